/*
 * Draws the symbols for the round buttons, each around the origin, and leaves placing them to the
 * caller: Buttons.RoundButton moves the canvas to the disc and scales it before calling. The
 * public methods share one signature so that they can sit in a table as Action<Ink, SKColor>.
 * Cut-outs are not real holes but shapes painted in bg, so they must come after the white and look
 * right only on a disc of that colour. Small private helpers hold the parts that several symbols
 * share.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>
/// The white glyphs of the round buttons, drawn around (0, 0) within about ±64 units.
/// <paramref name="bg"/> is the disc colour, used where a glyph has a cut-out.
/// </summary>
public static class Icons
{
    public static void Back(Ink k, SKColor bg) => k.Poly(White, 8, -60, 0, -6, -50, -6, -20, 54, -20, 54, 20, -6, 20, -6, 50);

    public static void Next(Ink k, SKColor bg) => Chevron(k, 1);

    public static void Prev(Ink k, SKColor bg) => Chevron(k, -1);

    /// <summary>
    /// Only x is multiplied by dir, so 1 puts the tip at x = 26 and -1 mirrors it to -26 without
    /// changing the height.
    /// </summary>
    static void Chevron(Ink k, float dir)
    {
        using var p = new SKPath();
        p.MoveTo(-18 * dir, -46);
        p.LineTo(26 * dir, 0);
        p.LineTo(-18 * dir, 46);
        k.BarPath(p, 30, White);
    }

    /// <summary>
    /// The triangle's box is centred on x = 11, not 0. Its corners average -4, so the mass of the
    /// shape sits close to the disc's middle.
    /// </summary>
    public static void Play(Ink k, SKColor bg) => k.Poly(White, 12, -34, -52, 56, 0, -34, 52);

    public static void Home(Ink k, SKColor bg)
    {
        using var roof = Ink.PolyPath(8, -64, -2, 0, -58, 64, -2);
        using var house = Ink.RoundRectPath(-44, -18, 88, 74, 8);
        // Roof and walls become one shape, so no edge shows between them. The door ends at y = 56,
        // level with the walls, and so looks open at the bottom.
        using var shape = roof.Op(house, SKPathOp.Union)!;
        k.Fill(shape, White, shade: false);
        k.Box(-14, 16, 28, 40, 6, bg, shade: false);
    }

    public static void Help(Ink k, SKColor bg) => Glyph(k, "?", 150);

    public static void Credits(Ink k, SKColor bg) => Glyph(k, "i", 150);

    static void Glyph(Ink k, string text, float size)
    {
        using var p = Fonts.TextPathCentred(text, size, 0, 0);
        k.Fill(p, White, shade: false);
    }

    public static void Speaker(Ink k, SKColor bg)
    {
        k.Poly(White, 6, -58, -20, -30, -20, 4, -50, 4, 50, -30, 20, -58, 20);
        Waves(k, 14, 2);
    }

    /// <summary>
    /// Draws quarter arcs facing right, with radii 22, 44 and so on around (x, 0). For Speaker the
    /// second reaches 14 + 44 = 58, or 63.5 with half the line width; a third would leave the ±64
    /// area.
    /// </summary>
    static void Waves(Ink k, float x, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var r = 22 + i * 22f;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(x - r, -r, x + r, r), -45, 90);
            k.BarPath(arc, 11, White);
        }
    }

    /// <summary>A single note with sound waves (vehicle sound).</summary>
    public static void Sound(Ink k, SKColor bg)
    {
        Note(k, -40, 0);
        Waves(k, 10, 2);
    }

    static void Note(Ink k, float x, float y)
    {
        k.Bar(x + 10, y + 30, x + 10, y - 52, 11, White);
        using (var flag = new SKPath())
        {
            flag.MoveTo(x + 10, y - 52);
            flag.QuadTo(x + 36, y - 40, x + 32, y - 18);
            k.BarPath(flag, 10, White);
        }
        k.C.Save();
        // Tilts only the note's head, about its own centre. Save and Restore keep the turn away
        // from whatever is drawn next.
        k.C.RotateDegrees(-20, x - 6, y + 34);
        k.Oval(x - 6, y + 34, 22, 16, White, shade: false);
        k.C.Restore();
    }

    /// <summary>Two beamed notes (music).</summary>
    public static void Music(Ink k, SKColor bg)
    {
        using (var beam = Ink.PolyPath(4, -20, -52, 42, -64, 42, -44, -20, -32))
            k.Fill(beam, White, shade: false);
        k.Bar(-16, 34, -16, -44, 11, White);
        k.Bar(38, 22, 38, -56, 11, White);
        // Each head sits 16 left of and 4 below the foot of its stem, as in Note. The right note
        // is 12 higher throughout, matching the slope of the beam.
        foreach (var (x, y) in new[] { (-32f, 38f), (22f, 26f) })
        {
            k.C.Save();
            k.C.RotateDegrees(-20, x, y);
            k.Oval(x, y, 22, 16, White, shade: false);
            k.C.Restore();
        }
    }

    /// <summary>
    /// Draws the normal symbol first and then the strike, which has to lie on top; changes to Music
    /// show up here too.
    /// </summary>
    public static void MusicOff(Ink k, SKColor bg)
    {
        Music(k, bg);
        Strike(k);
    }

    static void Strike(Ink k) => k.Bar(-58, -58, 58, 58, 14, Red);

    public static void Captions(Ink k, SKColor bg)
    {
        using var bubble = Ink.RoundRectPath(-62, -44, 124, 80, 22);
        using var tail = Ink.PolyPath(4, -30, 30, -36, 62, 2, 30);
        // The tail starts at y = 30, inside the bubble that ends at 36, so the union leaves no
        // seam. The letters are centred at -4, the bubble's middle.
        using var shape = bubble.Op(tail, SKPathOp.Union)!;
        k.Fill(shape, White, shade: false);
        using var cc = Fonts.TextPathCentred("CC", 58, 0, -4);
        k.Flat(cc, bg);
    }

    public static void CaptionsOff(Ink k, SKColor bg)
    {
        Captions(k, bg);
        Strike(k);
    }

    public static void Close(Ink k, SKColor bg) => Cross(k, 46, 28);

    public static void No(Ink k, SKColor bg) => Cross(k, 44, 32);

    static void Cross(Ink k, float r, float w)
    {
        // Both arms belong to one path and are drawn in one call. With two calls, the second arm's
        // outline would cut across the first.
        using var p = new SKPath();
        p.MoveTo(-r, -r);
        p.LineTo(r, r);
        p.MoveTo(r, -r);
        p.LineTo(-r, r);
        k.BarPath(p, w, White);
    }

    public static void Yes(Ink k, SKColor bg)
    {
        using var p = new SKPath();
        p.MoveTo(-46, 2);
        p.LineTo(-14, 34);
        p.LineTo(48, -36);
        k.BarPath(p, 30, White);
    }

    public static void Options(Ink k, SKColor bg)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four corners per tooth, 11.25 degrees apart: two at radius 60, then two at 44. The
            // half step puts the first two at -5.6 and +5.6 degrees, which centres a tooth on the
            // right-hand axis.
            var a = MathF.PI * 2 * (i - 0.5f) / (teeth * 4);
            var r = (i % 4) is 0 or 1 ? 60f : 44f;
            var pt = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
            if (i == 0) gear.MoveTo(pt); else gear.LineTo(pt);
        }
        gear.Close();
        k.Fill(gear, White, shade: false);
        k.Circle(0, 0, 20, bg, shade: false);
    }

    public static void Exit(Ink k, SKColor bg)
    {
        // door frame, open door, arrow going out
        k.Box(-56, -58, 66, 116, 8, White, shade: false);
        // Opens the white frame with the disc colour. The door leaf then covers most of the
        // opening, and the strip left uncovered makes it look ajar.
        k.Box(-44, -46, 42, 92, 4, bg, shade: false);
        k.Poly(White, 4, -44, -46, -8, -34, -8, 56, -44, 46);
        k.Poly(White, 6, 4, -12, 28, -12, 28, -32, 62, 0, 28, 32, 28, 12, 4, 12);
    }

    public static void Reset(Ink k, SKColor bg)
    {
        using var arc = new SKPath();
        // Sweeps clockwise from -60 to 230 degrees, leaving a 70 degree gap for the arrowhead.
        arc.AddArc(new SKRect(-46, -46, 46, 46), -60, 290);
        k.BarPath(arc, 22, White);
        // arrowhead at the start of the arc, pointing back along the way round
        var a = -60 * MathF.PI / 180;
        var p = new SKPoint(MathF.Cos(a) * 46, MathF.Sin(a) * 46);
        // The direction along the circle against the sweep, into the gap; n points outwards from
        // the centre. At -60 degrees d is about (-0.87, -0.5) and n is (0.5, -0.87).
        var d = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
        var n = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The tip lies 30 along d from p = (23, -39.8), at about (-3, -55). The two back corners
        // lie 28 to either side along n and 6 behind, so the head overlaps the end of the arc.
        k.Poly(White, 4, p.X + d.X * 30, p.Y + d.Y * 30, p.X + n.X * 28 - d.X * 6, p.Y + n.Y * 28 - d.Y * 6,
            p.X - n.X * 28 - d.X * 6, p.Y - n.Y * 28 - d.Y * 6);
    }

    public static void Album(Ink k, SKColor bg)
    {
        // The remainder gives the column and whole-number division the row: i = 3 lands at (6, 6).
        // Steps of 60 with 48 px boxes leave 12 px gaps and span -54 to 54.
        for (var i = 0; i < 4; i++)
            k.Box(-54 + i % 2 * 60, -54 + i / 2 * 60, 48, 48, 10, White, shade: false);
    }

    /// <summary>A framed picture: hills under a sun, the gallery's pictures.</summary>
    public static void Gallery(Ink k, SKColor bg)
    {
        k.Box(-60, -50, 120, 100, 12, White, shade: false);
        k.Box(-46, -36, 92, 72, 6, bg, shade: false);
        k.Circle(22, -14, 12, White, shade: false);
        // The hills' base at y = 36 meets the lower edge of the window, so they merge with the
        // white frame. They must follow the window, which would cover them.
        k.Poly(White, 4, -46, 36, -16, -4, 6, 20, 20, 8, 46, 36);
    }

    /// <summary>A game controller: a cross on the left, two buttons on the right.</summary>
    public static void Gamepad(Ink k, SKColor bg)
    {
        using var body = Ink.RoundRectPath(-64, -34, 128, 72, 34);
        k.Fill(body, White, shade: false);
        // Both bars of the cross share the centre (-26, 0), so moving one means moving the other.
        k.Box(-44, -6, 36, 12, 3, bg, shade: false);
        k.Box(-32, -18, 12, 36, 3, bg, shade: false);
        k.Circle(26, -8, 9, bg, shade: false);
        k.Circle(44, 10, 9, bg, shade: false);
    }
}
