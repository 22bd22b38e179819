using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures;

/// <summary>
/// The application's icon: the bus on a rounded sky-blue tile, for the window, the desktop
/// launcher and the release folders. It lives beside the pictures but not in the manifest,
/// because no scene draws it.
/// </summary>
public static class AppIcon
{
    public const int Size = 256;
    public const string File = "icon/kendara.png";

    public static byte[] Render()
    {
        using var bus = VehicleFrame.RenderBitmap(Bus.Draw);
        return Png.Render(Size, Size, c =>
        {
            var tile = new SKRoundRect(new SKRect(8, 8, Size - 8, Size - 8), 52);
            using var fill = new SKPaint { IsAntialias = true, Color = Palette.Sky };
            using var edge = new SKPaint { IsAntialias = true, Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
            c.DrawRoundRect(tile, fill);
            c.DrawRoundRect(tile, edge);
            var inset = 28f;
            using var image = SKImage.FromBitmap(bus);
            c.DrawImage(image, new SKRect(inset, inset, Size - inset, Size - inset), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    /// <summary>Writes the icon under the assets folder when its bytes changed.</summary>
    public static void Write(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, File);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var png = Render();
        if (!System.IO.File.Exists(path) || !System.IO.File.ReadAllBytes(path).AsSpan().SequenceEqual(png))
            System.IO.File.WriteAllBytes(path, png);
    }
}
