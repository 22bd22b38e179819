using Kendara.AssetGen.Pictures.Games;
using Kendara.AssetGen.Pictures.Kit;
using Kendara.AssetGen.Pictures.Tracing;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures;

/// <summary>One generated picture: its manifest key, its file under assets/, its size and how to draw it.</summary>
public sealed record PictureJob(string Key, string File, int Width, int Height, Func<byte[]> Render, string Group);

/// <summary>Every picture the generator writes, in a stable order.</summary>
public static class PictureCatalog
{
    public const string VehicleGroup = "vehicles";

    public static IReadOnlyList<PictureJob> Vehicles() =>
        VehicleCatalog.All
            .Select(v => new PictureJob(v.Key, $"pictures/vehicles/{v.Key}.png", VehicleFrame.Size, VehicleFrame.Size,
                () => VehicleFrame.Render(v.Draw), VehicleGroup))
            .ToList();

    public static IReadOnlyList<PictureJob> All() =>
    [
        .. Vehicles(), .. KitCatalog.All(), .. DragGamePictures.Jobs(), .. PuzzlePieces.Jobs(), .. Silhouettes.Jobs(),
        .. AcakKataPictures.Jobs(), .. MengingatPictures.Jobs(), .. AturHurufPictures.Jobs(), .. MenjodohkanPictures.Jobs(),
        .. TracingPictures.Jobs(),
    ];

    /// <summary>The four puzzle quadrants of each vehicle and the whole-picture aliases of the numbers.</summary>
    public static IReadOnlyList<SpriteRect> Sprites()
    {
        var list = new List<SpriteRect>();
        var half = VehicleFrame.Size / 2;
        foreach (var v in VehicleCatalog.All)
        {
            list.Add(new SpriteRect($"{v.Key}_1", v.Key, 0, 0, half, half));
            list.Add(new SpriteRect($"{v.Key}_2", v.Key, half, 0, half, half));
            list.Add(new SpriteRect($"{v.Key}_3", v.Key, 0, half, half, half));
            list.Add(new SpriteRect($"{v.Key}_4", v.Key, half, half, half, half));
        }
        for (var n = 0; n <= 10; n++)
            list.Add(new SpriteRect($"Angka{n}", $"Angka {n}", 0, 0, KitCatalog.NumberSize, KitCatalog.NumberSize));
        return list;
    }
}

/// <summary>A named rectangle of a picture (origin at the picture's top left).</summary>
public sealed record SpriteRect(string Key, string Picture, int X, int Y, int W, int H);
