namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>The interface kit: backgrounds, buttons, boxes, stars, mascot, numbers and the rest.</summary>
public static class KitCatalog
{
    public const int NumberSize = 300;

    public static IReadOnlyList<PictureJob> All() => [];
}
