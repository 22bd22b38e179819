using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>Acak Kata's letter tile: a chunky key with a warm orange base under a cream face.</summary>
public static class AcakKataPictures
{
    public const int TileSize = 200;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("tile_huruf", "games", TileSize, TileSize, LetterTile, 8);
    }

    /// <summary>
    /// The face is drawn plain so the letter on it (laid on by the game in the literacy font) reads
    /// clearly; a tile with no letter is the space, still clearly a tile to tap.
    /// </summary>
    static void LetterTile(Ink k)
    {
        k.Shadowed(() =>
        {
            using var bottom = Ink.RoundRectPath(10, 18, 176, 170, 34);
            k.Fill(bottom, Orange, shade: false);
            using var top = Ink.RoundRectPath(10, 8, 176, 160, 34);
            k.Fill(top, Cream);
            k.Clipped(top, () =>
            {
                k.SoftOval(64, 30, 44, 13, White.WithAlpha(220), 6);
                using var rim = Ink.RoundRectPath(22, 20, 152, 136, 26);
                k.Stroke(rim, Light(Orange, 0.62f), 6);
            });
            k.Stroke(top, Outline, k.Outline);
        }, 0.6f);
    }
}
