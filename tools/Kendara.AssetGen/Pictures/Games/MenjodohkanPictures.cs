using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>Pictures of the line-matching game: the arrow at the end of a drawn line and the clearing button.</summary>
public static class MenjodohkanPictures
{
    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("jodoh_arrow", "ui", 128, 128, Arrow, 7);
        yield return KitCatalog.Job("btn_trash", "ui", Buttons.RoundSize, Buttons.RoundSize, k => Buttons.RoundButton(k, Pink, Trash), 9);
    }

    /// <summary>
    /// A plump arrowhead pointing up, white so that the line's colour tints it; its dark outline
    /// keeps it visible on any pencil colour.
    /// </summary>
    static void Arrow(Ink k) => k.Shadowed(() => k.Poly(White, 12, 64, 14, 112, 104, 64, 84, 16, 104), 0.5f);

    /// <summary>A rubbish bin with its lid lifted a little.</summary>
    static void Trash(Ink k, SKColor bg)
    {
        using var body = Ink.PolyPathR(-38, -18, 6, 38, -18, 6, 30, 54, 10, -30, 54, 10);
        k.Fill(body, White, shade: false);
        foreach (var x in new[] { -14f, 0f, 14f })
            k.Line(x * 1.1f, -4, x, 42, 6, Dark(bg, 0.1f));
        k.C.Save();
        k.C.RotateDegrees(-12, 30, -30);
        k.Box(-48, -40, 96, 16, 6, White, shade: false);
        k.Box(-14, -54, 28, 16, 5, White, shade: false);
        k.C.Restore();
    }
}
