using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>
/// Mencocokkan's shadows: each vehicle's outline filled in one flat white, its soft ground
/// shadow kept as it is, so the scene tints it to the shadow colour it wants.
/// </summary>
public static class Silhouettes
{
    public static string Key(string vehicle) => $"shadow_{vehicle}";

    public static IEnumerable<PictureJob> Jobs() =>
        VehicleCatalog.All.Select(v => new PictureJob(Key(v.Key), $"pictures/shadows/{Key(v.Key)}.png", VehicleFrame.Size, VehicleFrame.Size,
            () => Render(v), "shadows"));

    static byte[] Render(Vehicle v)
    {
        using var vehicle = VehicleFrame.RenderBitmap(v.Draw);
        using var image = SKImage.FromBitmap(vehicle);
        return Png.Render(VehicleFrame.Size, VehicleFrame.Size, c =>
        {
            c.DrawImage(image, 0, 0);
            using var fill = new SKPaint { Color = SKColors.White, BlendMode = SKBlendMode.SrcIn };
            c.DrawRect(0, 0, VehicleFrame.Size, VehicleFrame.Size, fill);
        });
    }
}
