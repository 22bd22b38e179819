using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>The interface kit: backgrounds, buttons, boxes, stars, mascot, numbers and the rest.</summary>
public static class KitCatalog
{
    public const int NumberSize = 300;

    /// <summary>The file name of a key: lower case, spaces as underscores ("Angka 0" → angka_0.png).</summary>
    public static string FileName(string key) => key.ToLowerInvariant().Replace(' ', '_') + ".png";

    internal static PictureJob Job(string key, string folder, int w, int h, Action<Ink> draw, float outline = 8)
        => new(key, $"pictures/{folder}/{FileName(key)}", w, h,
            () => Png.Render(w, h, c => draw(new Ink(c, outline))), folder);

    public static IReadOnlyList<PictureJob> All()
    {
        var list = new List<PictureJob>();
        list.AddRange(Backgrounds.Jobs());
        list.AddRange(Buttons.Jobs());
        list.AddRange(Boxes.Jobs());
        list.AddRange(Decor.Jobs());
        list.AddRange(Mascot.Jobs());
        list.AddRange(Numbers.Jobs());
        list.AddRange(GameIcons.Jobs());
        return list;
    }
}
