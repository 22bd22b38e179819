/*
 * Holds the fixed colours of the pictures and the arithmetic that derives shades from them. Light
 * and Dark both go through Mix, with White and Outline as their targets, so changing either of
 * those two also shifts the shades derived from it. Ink.Fill builds its gradient this way, from a
 * lighter top to a darker bottom.
 */
using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Core;

/// <summary>The shared colours and line weights of every picture.</summary>
public static class Palette
{
    /// <summary>Outline width on a 512 px vehicle; kit pieces scale it to their size.</summary>
    public const float OutlineWidth = 9f;

    public static readonly SKColor Outline = new(0x2E, 0x2A, 0x3A);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDC);
    public static readonly SKColor Red = new(0xEE, 0x43, 0x4B);
    public static readonly SKColor Orange = new(0xFF, 0x96, 0x2B);
    public static readonly SKColor Yellow = new(0xFF, 0xD0, 0x38);
    public static readonly SKColor Gold = new(0xFF, 0xC1, 0x1E);
    public static readonly SKColor Green = new(0x4C, 0xC3, 0x5F);
    public static readonly SKColor Lime = new(0xA6, 0xDB, 0x3C);
    public static readonly SKColor Teal = new(0x1F, 0xBF, 0xB4);
    public static readonly SKColor Sky = new(0x5B, 0xC0, 0xF5);
    public static readonly SKColor Blue = new(0x3A, 0x86, 0xE8);
    public static readonly SKColor Navy = new(0x2C, 0x4A, 0x9A);
    public static readonly SKColor Purple = new(0x9B, 0x65, 0xE0);
    public static readonly SKColor Pink = new(0xFF, 0x7C, 0xB4);
    public static readonly SKColor Brown = new(0xA8, 0x66, 0x36);
    public static readonly SKColor Wood = new(0xC9, 0x86, 0x4A);
    public static readonly SKColor DarkBrown = new(0x6E, 0x40, 0x24);
    public static readonly SKColor Grey = new(0xB8, 0xC1, 0xCE);
    public static readonly SKColor LightGrey = new(0xE4, 0xE9, 0xF0);
    public static readonly SKColor DarkGrey = new(0x5C, 0x60, 0x70);
    public static readonly SKColor Tyre = new(0x3C, 0x37, 0x48);
    public static readonly SKColor Glass = new(0xB8, 0xE6, 0xFF);
    public static readonly SKColor Skin = new(0xF0, 0xC0, 0x96);
    public static readonly SKColor SkinDark = new(0xC8, 0x8A, 0x5C);
    public static readonly SKColor Hair = new(0x3A, 0x2A, 0x26);
    public static readonly SKColor Water = new(0x3E, 0xA8, 0xF0);
    public static readonly SKColor Lamp = new(0xFF, 0xF1, 0x9A);

    /// <summary>Mixes towards white by t (0…1).</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, White, t);

    /// <summary>Mixes towards the outline colour by t (0…1).</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Outline, t);

    /// <summary>
    /// Blends channel by channel: t = 0 gives a and t = 1 gives b. Alpha is blended as well, so
    /// lightening or darkening a translucent colour also makes it more opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // The difference is an int and may be negative. Dark(Red, 0.14) takes red from 238 towards
        // 46: 238 - 192 * 0.14 = 211.12, rounded to 211. The clamp keeps a t outside 0…1 from
        // wrapping the byte.
        byte L(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>
    /// Replaces the alpha outright and leaves red, green and blue as they are, unlike Mix.
    /// </summary>
    public static SKColor Alpha(SKColor c, byte a) => c.WithAlpha(a);
}
