using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures;

/// <summary>
/// The application's icon: the bus on a rounded sky-blue tile, for the window, the desktop
/// launcher and the release folders, and as a Windows icon file (the same drawing at the
/// sizes Windows shows) for the executable. It lives beside the pictures but not in the
/// manifest, because no scene draws it.
/// </summary>
public static class AppIcon
{
    public const int Size = 256;
    public const string File = "icon/kendara.png";
    public const string WindowsFile = "icon/kendara.ico";

    /// <summary>The sizes in the Windows icon file: the shell's small, list, large and tile views.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    public static byte[] Render() => Render(Size);

    /// <summary>The icon drawn at <paramref name="size"/> pixels square (not scaled down from a bitmap).</summary>
    public static byte[] Render(int size)
    {
        using var bus = VehicleFrame.RenderBitmap(Bus.Draw);
        return Png.Render(size, size, c =>
        {
            c.Scale(size / (float)Size);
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

    /// <summary>
    /// A Windows icon file holding each of <see cref="WindowsSizes"/> as a PNG image (which
    /// Windows reads from Vista on): the header, one directory entry per image, then the images.
    /// </summary>
    public static byte[] RenderWindowsIcon()
    {
        var images = WindowsSizes.Select(Render).ToArray();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Length);
        var offset = 6 + 16 * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var size = WindowsSizes[i];
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>Writes the icon and the Windows icon file under the assets folder when their bytes changed.</summary>
    public static void Write(string assetsFolder)
    {
        PictureGenerator.WriteIfChanged(Path.Combine(assetsFolder, File), Render());
        PictureGenerator.WriteIfChanged(Path.Combine(assetsFolder, WindowsFile), RenderWindowsIcon());
    }
}
