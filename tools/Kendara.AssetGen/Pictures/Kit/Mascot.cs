/*
 * Renders the mascot as four 600 by 600 pictures. Jobs hands out one deferred drawing per pose,
 * and Draw picks the hand positions, eyes, tilt and lift for that pose before passing them to
 * Body, which paints the same car each time. Hand positions are given in canvas space while Body
 * draws in a turned and raised space, so Inverse converts them first. Props such as the star and
 * sparkles are drawn outside Body and keep plain canvas coordinates. Painting runs back to front,
 * so the order of calls decides what covers what.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>
/// Joss, the game's mascot: a round little red car buddy with big eyes in its windscreen, in four
/// cheering poses (mascot1 arms up, mascot2 waving with a wink, mascot3 jumping, mascot4 holding a star).
/// </summary>
public static class Mascot
{
    public const int Size = 600;

    public static IEnumerable<PictureJob> Jobs()
    {
        for (var pose = 1; pose <= 4; pose++)
        {
            // The drawing runs later, when the job is rendered, and a for loop shares one variable
            // between its rounds. Without this copy, jobs rendered after the loop would see pose 5
            // and fall to the default case.
            var p = pose;
            yield return KitCatalog.Job($"mascot{p}", "mascot", Size, Size, k => Draw(k, p), 10);
        }
    }

    enum Eyes { Open, Happy, Wink }

    public static void Draw(Ink k, int pose)
    {
        k.Shadowed(() =>
        {
            switch (pose)
            {
                case 1:
                    Burst(k);
                    Body(k, new SKPoint(110, 140), new SKPoint(490, 140), Eyes.Open, 0, 0);
                    break;
                case 2:
                    // The marks centre on the left hand: 70 + 34 and 150 + 18 give (104, 168), the
                    // point passed to Body below. Move both together.
                    WaveMarks(k, 70, 150);
                    Body(k, new SKPoint(104, 168), new SKPoint(478, 420), Eyes.Wink, 0, 0);
                    break;
                case 3:
                    // Three speed lines under the jumping car, closing in towards the top: they
                    // start at x 230, 300 and 370 and end at 240, 300 and 360.
                    for (var i = 0; i < 3; i++)
                        k.Line(230 + i * 70, 560, 240 + i * 60, 530, 9, Light(Sky, 0.2f));
                    Body(k, new SKPoint(76, 280), new SKPoint(524, 230), Eyes.Happy, -8, -40);
                    Decor.TwinkleShape(k, 90, 110, 30, Light(Yellow, 0.2f));
                    Decor.TwinkleShape(k, 520, 90, 22, Light(Yellow, 0.2f));
                    break;
                default:
                    Body(k, new SKPoint(110, 400), new SKPoint(474, 148), Eyes.Open, 4, 0);
                    // The star goes over the finished body and so hides part of the right glove.
                    // The white circle after it paints the glove again on top, which makes the
                    // hand seem to hold the star.
                    using (var star = Decor.StarPath(490, 104, 74, 34, 5, 10))
                    {
                        k.Fill(star, Gold);
                        k.Clipped(star, () => k.SoftOval(470, 80, 24, 14, White.WithAlpha(170), 6));
                        k.Stroke(star, Outline, k.Outline);
                    }
                    k.Circle(474, 160, 30, White);
                    break;
            }
        });
    }

    static void Burst(Ink k)
    {
        SKColor[] cs = [Yellow, Pink, Sky, Lime];
        for (var i = 0; i < 8; i++)
        {
            // Eight dots sit 45 degrees apart on an ellipse, turned by 0.2 radians so that none
            // lies straight beside or above the car. The first lands near (565, 350), and the four
            // colours go round twice.
            var a = MathF.PI * 2 * i / 8 + 0.2f;
            k.Circle(300 + MathF.Cos(a) * 270, 300 + MathF.Sin(a) * 250, 10, cs[i % cs.Length], shade: false);
        }
    }

    static void WaveMarks(Ink k, float x, float y)
    {
        for (var i = 0; i < 2; i++)
        {
            using var arc = new SKPath();
            var r = 60 + i * 24f;
            // Skia counts angles clockwise from the right, so 200 to 250 degrees is the upper left
            // of each circle. The radii are 60 and 84.
            arc.AddArc(new SKRect(x + 34 - r, y + 18 - r, x + 34 + r, y + 18 + r), 200, 50);
            k.Stroke(arc, Outline, 7);
        }
    }

    static void Body(Ink k, SKPoint leftHand, SKPoint rightHand, Eyes eyes, float tilt, float lift)
    {
        k.C.Save();
        k.C.Translate(0, lift);
        k.C.RotateDegrees(tilt, 300, 340);
        // The hands are converted because the canvas is already moved and turned here; this keeps
        // them at the canvas points the caller gave, whatever the tilt and lift. The shoulders at
        // (190, 340) and (410, 340) move with the body.
        var l = Inverse(k, leftHand, tilt, lift);
        var r = Inverse(k, rightHand, tilt, lift);
        // arms behind the body
        k.Bar(190, 340, l.X, l.Y, 30, Dark(Red, 0.1f));
        k.Bar(410, 340, r.X, r.Y, 30, Dark(Red, 0.1f));
        // wheels peeking out below
        k.Box(168, 410, 84, 110, 30, Tyre);
        k.Box(348, 410, 84, 110, 30, Tyre);
        // antenna
        k.Bar(360, 170, 384, 96, 9, DarkGrey);
        k.Circle(388, 88, 18, Yellow);
        // body and cabin as one shape
        using var body = Ink.RoundRectPath(140, 236, 320, 240, 100);
        using var cabin = Ink.RoundRectPath(184, 126, 232, 170, 76);
        // Joining body and cabin into one path lets a single outline run round both, with no seam
        // where they overlap.
        using var shape = body.Op(cabin, SKPathOp.Union)!;
        k.Fill(shape, Red);
        k.Clipped(shape, () => k.SoftOval(230, 150, 60, 20, White.WithAlpha(110), 10));
        k.Stroke(shape, Outline, k.Outline);
        // windscreen with the eyes
        using var screen = Ink.RoundRectPath(208, 150, 184, 112, 44);
        k.Fill(screen, Glass);
        foreach (var (x, left) in new[] { (256f, true), (344f, false) })
        {
            // A wink closes only the right eye, by treating it as Happy; the left one stays open.
            var e = eyes == Eyes.Wink && !left ? Eyes.Happy : eyes;
            if (e == Eyes.Happy)
            {
                using var arc = new SKPath();
                // The arc runs over the top of the oval from 200 to 340 degrees, giving an eye
                // closed in a smile.
                arc.AddArc(new SKRect(x - 26, 196, x + 26, 240), 200, 140);
                k.Stroke(arc, Outline, 10);
            }
            else
            {
                k.Oval(x, 208, 30, 36, White, shade: false);
                using var pupil = Ink.CirclePath(x + 6, 214, 15);
                k.Flat(pupil, Outline);
                using var glint = Ink.CirclePath(x + 11, 207, 5);
                k.Flat(glint, White);
            }
        }
        // headlight cheeks and a big smile
        k.Circle(196, 340, 26, Lamp);
        k.Circle(404, 340, 26, Lamp);
        using var mouth = new SKPath();
        mouth.MoveTo(236, 322);
        mouth.QuadTo(300, 334, 364, 322);
        mouth.QuadTo(356, 408, 300, 410);
        mouth.QuadTo(244, 408, 236, 322);
        mouth.Close();
        k.Fill(mouth, Outline, shade: false);
        // The tongue reaches below the mouth, to 430 against 410, so it is clipped to the mouth's
        // shape.
        k.Clipped(mouth, () => k.Oval(300, 404, 40, 26, Pink, shade: false));
        k.Box(176, 440, 248, 32, 16, LightGrey);
        k.Box(262, 444, 76, 24, 8, White, shade: false);
        using var plate = Fonts.TextPathCentred("JOSS", 20, 300, 456);
        k.Flat(plate, Outline);
        // gloved hands on top of the arms
        k.Circle(l.X, l.Y, 32, White);
        k.Circle(r.X, r.Y, 32, White);
        k.C.Restore();
    }

    /// <summary>Maps a point given in canvas space into the tilted, lifted body space.</summary>
    static SKPoint Inverse(Ink k, SKPoint p, float tilt, float lift)
    {
        // Undoes Body's transform in reverse order: first the lift is taken off, then the turn is
        // reversed about the same pivot (300, 340). With a lift of -40, a hand at y 280 becomes
        // 320 before turning. The pivot must match the one in Body.
        var m = SKMatrix.CreateRotationDegrees(-tilt, 300, 340);
        return m.MapPoint(new SKPoint(p.X, p.Y - lift));
    }
}
