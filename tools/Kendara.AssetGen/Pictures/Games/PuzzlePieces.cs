using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>
/// The cut pictures of Puzzle: each vehicle on a card of its own sky, cut into four square
/// pieces (top left, top right, bottom left, bottom right), each piece with its own outline and
/// rounded corners so that it reads as a tile a finger can pick up, and so that no quarter is
/// an empty corner of sky alone.
/// </summary>
public static class PuzzlePieces
{
    public const int Card = 512, Piece = Card / 2;

    /// <summary>The sprite name of piece <paramref name="piece"/> (1 to 4) of a vehicle ("puzzle_pic5_2").</summary>
    public static string Key(string vehicle, int piece) => $"puzzle_{vehicle}_{piece}";

    static readonly SKColor[] Skies = [Light(Sky, 0.45f), Light(Teal, 0.55f), Light(Gold, 0.55f), Light(Pink, 0.55f), Light(Lime, 0.5f), Light(Purple, 0.6f)];

    public static IEnumerable<PictureJob> Jobs()
    {
        for (var i = 0; i < VehicleCatalog.All.Count; i++)
        {
            var v = VehicleCatalog.All[i];
            var sky = Skies[i % Skies.Length];
            var card = new Lazy<SKBitmap>(() => RenderCard(v, sky));
            for (var q = 1; q <= 4; q++)
            {
                var piece = q;
                yield return new PictureJob(Key(v.Key, piece), $"pictures/puzzle/{Key(v.Key, piece)}.png", Piece, Piece,
                    () => Png.Render(Piece, Piece, c => Cut(c, card.Value, piece)), "puzzle");
            }
        }
    }

    static SKBitmap RenderCard(Vehicle v, SKColor sky)
    {
        using var vehicle = VehicleFrame.RenderBitmap(v.Draw);
        return Png.RenderBitmap(Card, Card, c =>
        {
            using var skyPaint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Card),
                    [Light(sky, 0.5f), sky], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, Card, Card, skyPaint);
            using var ground = new SKPaint { IsAntialias = true, Color = Light(Green, 0.35f) };
            c.DrawOval(new SKRect(-80, Card * 0.74f, Card + 80, Card * 1.25f), ground);
            using var sun = new SKPaint { IsAntialias = true, Color = White.WithAlpha(150) };
            c.DrawCircle(Card * 0.16f, Card * 0.15f, 34, sun);
            c.DrawCircle(Card * 0.78f, Card * 0.2f, 22, sun);
            var inset = 18;
            using var image = SKImage.FromBitmap(vehicle);
            c.DrawImage(image, new SKRect(inset, inset, Card - inset, Card - inset), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    /// <summary>Piece q: its quarter of the card, clipped to a tile with a big radius at the card's own corner.</summary>
    static void Cut(SKCanvas c, SKBitmap card, int q)
    {
        var right = q is 2 or 4;
        var bottom = q is 3 or 4;
        const float inner = 16, outer = 52, line = 9;
        var h = line / 2;
        using var tile = Ink.PolyPathR(
            h, h, !right && !bottom ? outer : inner,
            Piece - h, h, right && !bottom ? outer : inner,
            Piece - h, Piece - h, right && bottom ? outer : inner,
            h, Piece - h, !right && bottom ? outer : inner);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        c.DrawBitmap(card, right ? -Piece : 0, bottom ? -Piece : 0);
        c.Restore();
        using var sheen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = White.WithAlpha(140) };
        using var inside = Ink.PolyPathR(
            h + 7, h + 7, (!right && !bottom ? outer : inner) - 6,
            Piece - h - 7, h + 7, (right && !bottom ? outer : inner) - 6,
            Piece - h - 7, Piece - h - 7, (right && bottom ? outer : inner) - 6,
            h + 7, Piece - h - 7, (!right && bottom ? outer : inner) - 6);
        c.DrawPath(inside, sheen);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = line, Color = Outline, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tile, outline);
    }
}
