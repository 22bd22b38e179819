namespace Kendara.AssetGen.Sounds;

public static class SoundGenerator
{
    public static int Run(string assetsFolder) => throw new NotImplementedException();
}
