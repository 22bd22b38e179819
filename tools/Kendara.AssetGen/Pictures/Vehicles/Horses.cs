using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>How a horse moves: walking with one front hoof lifted, or trotting on diagonal pairs.</summary>
public enum Gait { Walk, Trot }

/// <summary>What a horse wears besides its bridle: a saddle cloth and collar, or a belly band and a plume.</summary>
public enum Harness { Blanket, Plume }

/// <summary>One horse's colours, gait and harness.</summary>
public sealed record HorseLook(SKColor Coat, SKColor Mane, Gait Gait, Harness Harness);

/// <summary>
/// A friendly horse facing right; <c>x</c> is its rump, <c>g</c> the ground. Body, neck, head and
/// the near legs are one silhouette, so each leg grows out of the body and tapers through knee or
/// hock to a dark hoof; the far legs stand behind in a darker shade.
/// </summary>
public static class Horses
{
    // A leg from inside the body down to the ground: (dx, dy, width) from the rump and the ground.
    sealed record Legs(float[] FarHind, float[] FarFront, float[] NearHind, float[] NearFront);

    static readonly Legs Walking = new(
        [62, -124, 38, 52, -72, 22, 60, -24, 16, 64, 0, 15],
        [130, -120, 32, 128, -68, 20, 130, -24, 16, 132, 0, 15],
        [40, -126, 42, 20, -70, 24, 28, -24, 16, 32, 0, 15],
        [146, -120, 34, 168, -76, 20, 162, -44, 16, 152, -30, 15]);

    static readonly Legs Trotting = new(
        [62, -124, 38, 42, -80, 22, 58, -50, 16, 68, -38, 15],
        [132, -120, 32, 150, -68, 20, 164, -24, 16, 170, 0, 15],
        [40, -126, 42, 12, -70, 24, 12, -24, 16, 16, 0, 15],
        [146, -120, 34, 180, -90, 20, 178, -58, 16, 166, -46, 15]);

    // The head and neck turn about the base of the neck: held high at a walk, stretched forward at a trot.
    static float HeadTilt(Gait gait) => gait == Gait.Trot ? 14f : 0f;
    static SKPoint NeckBase(float x, float g) => new(x + 140, g - 160);

    /// <summary>Where the reins attach (the bit) for a horse drawn at the same place.</summary>
    public static SKPoint Bit(float x, float g, HorseLook look)
        => SKMatrix.CreateRotationDegrees(HeadTilt(look.Gait), NeckBase(x, g).X, NeckBase(x, g).Y).MapPoint(x + 206, g - 184);

    public static void Draw(Ink k, float x, float g, HorseLook look)
    {
        var coat = look.Coat;
        var far = Dark(coat, coat.Red > 200 ? 0.16f : 0.25f);
        var legs = look.Gait == Gait.Trot ? Trotting : Walking;
        var tilt = SKMatrix.CreateRotationDegrees(HeadTilt(look.Gait), NeckBase(x, g).X, NeckBase(x, g).Y);

        // far legs and the tail behind the body
        foreach (var leg in new[] { legs.FarHind, legs.FarFront })
        {
            using var p = Limb(x, g, leg);
            k.Fill(p, far);
            Hoof(k, x, g, leg);
        }
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 12, g - 168);
            if (look.Gait == Gait.Trot)
                tail.CubicTo(x - 30, g - 174, x - 52, g - 136, x - 44, g - 100);
            else
                tail.CubicTo(x - 26, g - 160, x - 34, g - 110, x - 16, g - 74);
            k.BarPath(tail, 24, look.Mane);
        }

        // body, neck, head, ear and near legs as one silhouette
        using var body = Ink.OvalPath(x + 84, g - 146, 88, 48);
        using var neck = Ink.PolyPath(16, x + 114, g - 176, x + 150, g - 246, x + 190, g - 232, x + 170, g - 128);
        using var head = Ink.PolyPathR(x + 142, g - 252, 18, x + 178, g - 266, 16, x + 236, g - 206, 18, x + 230, g - 176, 16, x + 198, g - 174, 12, x + 164, g - 206, 10);
        using var ear = Ink.PolyPath(4, x + 150, g - 256, x + 158, g - 290, x + 174, g - 262);
        using var top = Union(neck, head, ear);
        top.Transform(tilt);
        using var hind = Limb(x, g, legs.NearHind);
        using var front = Limb(x, g, legs.NearFront);
        using var horse = Union(body, top, hind, front);
        k.Fill(horse, coat);
        Hoof(k, x, g, legs.NearHind);
        Hoof(k, x, g, legs.NearFront);

        if (look.Harness == Harness.Blanket)
            SaddleCloth(k, x, g, horse);
        else
            BellyBand(k, x, g, horse);

        k.C.Save();
        k.C.Concat(in tilt);
        Mane(k, x, g, look.Mane);
        Face(k, x, g, coat, horse, tilt);
        if (look.Harness == Harness.Blanket)
        {
            k.Bar(x + 130, g - 212, x + 172, g - 150, 14, Red);
            k.Bar(x + 130, g - 212, x + 172, g - 150, 4, Yellow);
        }
        else
        {
            k.Bar(x + 130, g - 212, x + 172, g - 150, 14, Blue);
            for (var i = 0; i < 3; i++)
                k.Circle(x + 138 + i * 14, g - 200 + i * 20, 5, Gold, shade: false);
            Plume(k, x, g);
        }
        k.C.Restore();
    }

    static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], SKPathOp.Union)!;
            result.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>A leg as one tapered shape through its points.</summary>
    static SKPath Limb(float x, float g, float[] leg)
    {
        var n = leg.Length / 3;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
            pts[i] = new SKPoint(x + leg[3 * i], g + leg[3 * i + 1]);
        var left = new List<float>();
        var right = new List<float>();
        for (var i = 0; i < n; i++)
        {
            var a = pts[Math.Max(0, i - 1)];
            var b = pts[Math.Min(n - 1, i + 1)];
            var (ux, uy) = Ink.Direction(a, b);
            var (nx, ny) = (-uy, ux);
            var w = leg[3 * i + 2] / 2;
            left.AddRange([pts[i].X + nx * w, pts[i].Y + ny * w]);
            right.InsertRange(0, [pts[i].X - nx * w, pts[i].Y - ny * w]);
        }
        return Ink.PolyPath(6, [.. left, .. right]);
    }

    /// <summary>The dark hoof at the foot of a leg, turned along its last stretch.</summary>
    static void Hoof(Ink k, float x, float g, float[] leg)
    {
        var n = leg.Length / 3;
        var end = new SKPoint(x + leg[3 * n - 3], g + leg[3 * n - 2]);
        var before = new SKPoint(x + leg[3 * n - 6], g + leg[3 * n - 5]);
        var (ux, uy) = Ink.Direction(before, end);
        var (nx, ny) = (-uy, ux);
        var w = leg[3 * n - 1] / 2 + 2;
        k.Poly(Outline, 3,
            end.X - ux * 14 - nx * w, end.Y - uy * 14 - ny * w,
            end.X - ux * 14 + nx * w, end.Y - uy * 14 + ny * w,
            end.X + nx * (w + 3), end.Y + ny * (w + 3),
            end.X - nx * (w + 1), end.Y - ny * (w + 1));
    }

    static void Mane(Ink k, float x, float g, SKColor mane)
    {
        using var m = new SKPath();
        m.MoveTo(x + 154, g - 258);
        m.QuadTo(x + 128, g - 222, x + 112, g - 170);
        k.BarPath(m, 20, mane);
        // a forelock between the ears
        k.Bar(x + 160, g - 258, x + 174, g - 244, 12, mane);
    }

    static void Face(Ink k, float x, float g, SKColor coat, SKPath horse, SKMatrix tilt)
    {
        using (var eyeWhite = Ink.CirclePath(x + 186, g - 234, 8))
            k.Flat(eyeWhite, White);
        using (var eye = Ink.CirclePath(x + 187, g - 234, 5.5f))
            k.Flat(eye, Outline);
        using (var shineEye = Ink.CirclePath(x + 189, g - 236, 2))
            k.Flat(shineEye, White);
        var light = coat.Red > 200 && coat.Green > 200;
        var muzzleColour = light ? new SKColor(0xF2, 0xC4, 0xC4) : Light(coat, 0.3f).WithAlpha(190);
        // the silhouette is in picture space; undo the head's turn to clip in its frame
        using var local = new SKPath(horse);
        local.Transform(tilt.Invert());
        using (var muzzle = Ink.OvalPath(x + 222, g - 190, 18, 16))
            k.Clipped(local, () => k.Flat(muzzle, muzzleColour));
        var nose = light ? DarkGrey : Dark(coat, 0.6f);
        using (var nostril = Ink.CirclePath(x + 226, g - 194, 3.5f))
            k.Flat(nostril, nose);
        using (var smile = new SKPath())
        {
            smile.MoveTo(x + 208, g - 180);
            smile.QuadTo(x + 218, g - 174, x + 228, g - 180);
            k.Stroke(smile, nose, 3.5f);
        }
        // bridle: brow band, cheek strap and noseband in leather, a brass ring for the bit
        var leather = Dark(DarkBrown, 0.3f);
        k.Line(x + 160, g - 244, x + 176, g - 258, 6, leather);
        k.Line(x + 168, g - 240, x + 204, g - 184, 6, leather);
        k.Line(x + 196, g - 200, x + 232, g - 208, 6, leather);
        using (var ring = Ink.CirclePath(x + 206, g - 184, 6))
            k.Stroke(ring, Gold, 4);
    }

    /// <summary>A red saddle cloth with a yellow border over the back.</summary>
    static void SaddleCloth(Ink k, float x, float g, SKPath horse)
    {
        using var cloth = Ink.PolyPathR(x + 54, g - 200, 6, x + 128, g - 200, 6, x + 132, g - 128, 14, x + 50, g - 128, 14);
        k.Clipped(horse, () =>
        {
            k.Fill(cloth, Red);
            k.Clipped(cloth, () => k.Band(x + 40, g - 146, 100, 16, Yellow));
        });
    }

    /// <summary>A blue belly band with a brass buckle.</summary>
    static void BellyBand(Ink k, float x, float g, SKPath horse)
    {
        using var band = Ink.PolyPathR(x + 100, g - 204, 4, x + 126, g - 204, 4, x + 130, g - 90, 4, x + 104, g - 90, 4);
        k.Clipped(horse, () => k.Fill(band, Blue));
        k.Box(x + 106, g - 132, 20, 16, 4, Gold);
    }

    /// <summary>A tall red plume on the crown, the delman horse's finery.</summary>
    static void Plume(Ink k, float x, float g)
    {
        using var plume = new SKPath();
        plume.MoveTo(x + 164, g - 262);
        plume.CubicTo(x + 140, g - 286, x + 146, g - 322, x + 170, g - 336);
        plume.CubicTo(x + 176, g - 310, x + 188, g - 288, x + 172, g - 262);
        plume.Close();
        k.Fill(plume, Red);
        k.Shine(x + 158, g - 296, x + 164, g - 318, 5, 150);
        k.Circle(x + 168, g - 262, 7, Gold);
    }
}
