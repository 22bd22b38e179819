/*
 * Dispatches on the first argument to the picture or sound generator and returns its exit code; a
 * missing or unknown word prints the usage and returns 2.
 */
using Kendara.AssetGen;
using Kendara.AssetGen.Pictures;
using Kendara.AssetGen.Sounds;

// Regenerates everything under assets/: `pictures`, `sounds` or `all`.
var what = args.Length > 0 ? args[0] : "";
var assets = args.Length > 1 ? Path.GetFullPath(args[1]) : AssetPaths.FindAssetsFolder();

switch (what)
{
    case "pictures":
        return PictureGenerator.Run(assets);
    case "sounds":
        return SoundGenerator.Run(assets);
    case "all":
        var rc = PictureGenerator.Run(assets);
        // Sounds are generated only if pictures returned 0.
        return rc != 0 ? rc : SoundGenerator.Run(assets);
    default:
        Console.Error.WriteLine("usage: Kendara.AssetGen pictures|sounds|all [ASSETS_FOLDER]");
        return 2;
}
