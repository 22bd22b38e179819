using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// Puts a vehicle drawing on its 512×512 transparent canvas: the drawing (with the house drop
/// shadow) is measured, centred, and shrunk only if it would cross the fixed transparent margin.
/// </summary>
public static class VehicleFrame
{
    public const int Size = 512;
    public const int Margin = 20;

    // The probe looks at a wide area around the canvas at half resolution.
    const int ProbeReach = 1024;
    const float ProbeScale = 0.5f;

    public static SKBitmap RenderBitmap(Action<Ink> draw)
    {
        using var recorder = new SKPictureRecorder();
        var rc = recorder.BeginRecording(new SKRect(-ProbeReach, -ProbeReach, Size + ProbeReach, Size + ProbeReach));
        var ink = new Ink(rc);
        ink.Shadowed(() => draw(ink));
        using var picture = recorder.EndRecording();

        SKRect bounds;
        var probeSize = (int)((Size + 2 * ProbeReach) * ProbeScale);
        using (var probe = Png.RenderBitmap(probeSize, probeSize, c =>
               {
                   c.Scale(ProbeScale);
                   c.Translate(ProbeReach, ProbeReach);
                   c.DrawPicture(picture);
               }))
        {
            var b = Png.OpaqueBounds(probe);
            if (b.IsEmpty)
                throw new InvalidOperationException("vehicle drawing is empty");
            bounds = new SKRect(b.Left / ProbeScale - ProbeReach - 2, b.Top / ProbeScale - ProbeReach - 2,
                b.Right / ProbeScale - ProbeReach + 2, b.Bottom / ProbeScale - ProbeReach + 2);
        }

        var room = Size - 2f * Margin;
        var scale = MathF.Min(1f, MathF.Min(room / bounds.Width, room / bounds.Height));
        // the half-resolution probe can miss the faintest shadow pixels: check the result, shrink if needed
        for (var attempt = 0; ; attempt++)
        {
            var s = scale;
            var bitmap = Png.RenderBitmap(Size, Size, c =>
            {
                c.Translate(Size / 2f, Size / 2f);
                c.Scale(s);
                c.Translate(-bounds.MidX, -bounds.MidY);
                c.DrawPicture(picture);
            });
            var used = Png.OpaqueBounds(bitmap);
            var overshoot = Math.Max(Math.Max(Margin - used.Left, Margin - used.Top), Math.Max(used.Right - (Size - Margin), used.Bottom - (Size - Margin)));
            if (overshoot <= 0 || attempt == 3)
                return bitmap;
            bitmap.Dispose();
            scale *= (room - 2f * overshoot - 2) / room;
        }
    }

    public static byte[] Render(Action<Ink> draw)
    {
        using var bitmap = RenderBitmap(draw);
        return Png.Encode(bitmap);
    }
}
