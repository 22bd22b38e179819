namespace Kendara.AssetGen.Pictures;

public static class PictureGenerator
{
    public static int Run(string assetsFolder) => throw new NotImplementedException();
}
