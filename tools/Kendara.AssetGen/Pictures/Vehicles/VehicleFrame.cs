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
    const int Pad = 256;

    public static SKBitmap RenderBitmap(Action<Ink> draw)
    {
        using var recorder = new SKPictureRecorder();
        var rc = recorder.BeginRecording(new SKRect(-Pad, -Pad, Size + Pad, Size + Pad));
        var ink = new Ink(rc);
        ink.Shadowed(() => draw(ink));
        using var picture = recorder.EndRecording();

        SKRectI bounds;
        using (var probe = Png.RenderBitmap(Size + 2 * Pad, Size + 2 * Pad, c =>
               {
                   c.Translate(Pad, Pad);
                   c.DrawPicture(picture);
               }))
        {
            bounds = Png.OpaqueBounds(probe);
        }
        if (bounds.IsEmpty)
            throw new InvalidOperationException("vehicle drawing is empty");

        var w = bounds.Width + 2f;
        var h = bounds.Height + 2f;
        var room = Size - 2f * Margin;
        var scale = MathF.Min(1f, MathF.Min(room / w, room / h));
        var cx = bounds.MidX - Pad;
        var cy = bounds.MidY - Pad;
        return Png.RenderBitmap(Size, Size, c =>
        {
            c.Translate(Size / 2f, Size / 2f);
            c.Scale(scale);
            c.Translate(-cx, -cy);
            c.DrawPicture(picture);
        });
    }

    public static byte[] Render(Action<Ink> draw)
    {
        using var bitmap = RenderBitmap(draw);
        return Png.Encode(bitmap);
    }
}
