/*
 * Runs the picture generator and its drawing helpers and checks the bytes, bounds and headers they
 * produce. xUnit builds a new instance for each test, so `_root` is different for each one and
 * `Dispose` clears it afterwards. Only the two-run test writes to disk, through `Folder` and
 * `ReadAll`; the others inspect bitmaps, text paths and icon bytes in memory.
 */
using System.Text.Json.Nodes;
using Kendara.AssetGen.Pictures;
using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Tests.Pictures;

/// <summary>The generator itself, run into scratch folders.</summary>
public sealed class PictureGeneratorTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "kendara-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never call `Folder` leave nothing on disk, and deleting a missing directory
        // would throw.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    string Folder(string name)
    {
        var path = Path.Combine(_root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Keys are relative paths with forward slashes, so the two runs share the same keys and
    /// "preview/kit.png" matches on Windows too.
    /// </summary>
    static Dictionary<string, byte[]> ReadAll(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes);

    [Fact]
    public void Two_runs_write_identical_bytes_and_keep_other_manifest_sections()
    {
        var a = Folder("a");
        var b = Folder("b");
        // Seeding the manifest before the run lets the end of the test prove that a section the
        // generator does not own survives.
        const string sounds = """{"sounds": [{"key": "button", "file": "sounds/button.wav"}]}""";
        File.WriteAllText(Path.Combine(a, "manifest.json"), sounds);
        File.WriteAllText(Path.Combine(b, "manifest.json"), sounds);

        Assert.Equal(0, PictureGenerator.Run(a));
        Assert.Equal(0, PictureGenerator.Run(b));

        var first = ReadAll(a);
        var second = ReadAll(b);
        // Comparing the file names first guarantees that the lookup `second[f.Key]` below finds an
        // entry.
        Assert.Equal(first.Keys.Order(StringComparer.Ordinal), second.Keys.Order(StringComparer.Ordinal));
        Assert.All(first, f => Assert.True(f.Value.AsSpan().SequenceEqual(second[f.Key]), $"{f.Key} differs between runs"));
        Assert.Contains("preview/vehicles.png", first.Keys);
        Assert.Contains("preview/kit.png", first.Keys);

        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(a, "manifest.json")))!;
        Assert.Equal("button", (string?)manifest["sounds"]![0]!["key"]);
        Assert.Equal(PictureCatalog.All().Count, manifest["pictures"]!.AsArray().Count);
    }

    [Fact]
    public void The_frame_centres_and_shrinks_a_drawing_that_would_cross_the_margin()
    {
        // a bar far wider than the canvas, drawn off-centre
        using var bitmap = VehicleFrame.RenderBitmap(k => k.Box(-300, 40, 1100, 60, 20, Palette.Red));
        var bounds = Png.OpaqueBounds(bitmap);
        Assert.True(bounds.Left >= VehicleFrame.Margin && bounds.Top >= VehicleFrame.Margin, bounds.ToString());
        Assert.True(bounds.Right <= 512 - VehicleFrame.Margin && bounds.Bottom <= 512 - VehicleFrame.Margin, bounds.ToString());
        // The canvas is 512 high, so its middle is 256, with 10 pixels allowed either way.
        Assert.InRange(bounds.MidY, 246, 266);
        Assert.True(bounds.Width > 512 - 2 * VehicleFrame.Margin - 4, "a wide drawing should use the full width");
    }

    [Fact]
    public void Text_uses_a_real_typeface()
    {
        // the generator's text (logo, numbers, labels) must come from Andika or DejaVu, not an empty face
        using var path = Fonts.TextPathCentred("Kendara 10", 100, 0, 0);
        Assert.False(path.IsEmpty);
        Assert.InRange(path.Bounds.Width, 300, 700);
        Assert.Contains(Fonts.BoldSource, new[] { "Andika-Bold.ttf", "Andika-Regular.ttf", "DejaVuSans-Bold.ttf", "default" });
    }

    [Fact]
    public void The_windows_icon_holds_every_size_as_a_picture_of_that_size()
    {
        var ico = AppIcon.RenderWindowsIcon();
        // An ICO file opens with a reserved zero and then type 1, both 16-bit little-endian; the
        // image count follows at byte 4.
        Assert.Equal(new byte[] { 0, 0, 1, 0 }, ico[..4]);
        var count = BitConverter.ToUInt16(ico, 4);
        Assert.Equal(AppIcon.WindowsSizes.Length, count);
        for (var i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so entry 2 starts at 38.
            // Each holds the image's byte length at +8 and its file offset at +12.
            var entry = 6 + 16 * i;
            var length = BitConverter.ToInt32(ico, entry + 8);
            var offset = BitConverter.ToInt32(ico, entry + 12);
            using var bitmap = SKBitmap.Decode(ico.AsSpan(offset, length));
            // The width field is one byte and cannot hold 256, so the format writes that size as
            // 0.
            var size = ico[entry] == 0 ? 256 : ico[entry];
            Assert.Equal(AppIcon.WindowsSizes[i], size);
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
        }
        // The largest is the launcher's icon itself.
        Assert.True(AppIcon.Render().AsSpan().SequenceEqual(ico.AsSpan(BitConverter.ToInt32(ico, 6 + 16 * (count - 1) + 12))));
    }
}
