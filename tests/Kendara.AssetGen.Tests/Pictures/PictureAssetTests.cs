/*
 * Checks the picture files on disk against manifest.json, and the manifest against the generator's
 * catalogue. The manifest is parsed once and shared; Pictures and Sprites turn its nodes into
 * records, whose value equality lets the tests compare whole entries. Some tests gather problems
 * in a list and assert that it is empty, so one run reports all the bad entries. The last test
 * reads the pixels of each vehicle picture.
 */
using System.Text.Json.Nodes;
using Kendara.AssetGen.Pictures;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Tests.Pictures;

/// <summary>The committed pictures under assets/ and their manifest entries, as the game will load them.</summary>
public class PictureAssetTests
{
    static readonly string Assets = AssetPaths.FindAssetsFolder();

    sealed record Picture(string Key, string File, int Width, int Height);

    sealed record Sprite(string Key, string Picture, int X, int Y, int W, int H);

    /// <summary>
    /// Parsed on first use, so a missing or malformed manifest fails the tests that read it rather
    /// than the loading of the class.
    /// </summary>
    static readonly Lazy<JsonNode> Root = new(() => JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, "manifest.json")))!);

    static List<Picture> Pictures() => Root.Value["pictures"]!.AsArray()
        .Select(e => new Picture((string)e!["key"]!, (string)e["file"]!, (int)e["width"]!, (int)e["height"]!))
        .ToList();

    static List<Sprite> Sprites() => Root.Value["sprites"]!.AsArray()
        .Select(e => new Sprite((string)e!["key"]!, (string)e["picture"]!, (int)e["x"]!, (int)e["y"]!, (int)e["w"]!, (int)e["h"]!))
        .ToList();

    [Fact]
    public void Every_manifest_picture_exists_and_decodes_at_its_declared_size()
    {
        var problems = new List<string>();
        foreach (var p in Pictures())
        {
            var path = Path.Combine(Assets, p.File);
            if (!File.Exists(path))
            {
                problems.Add($"{p.Key}: missing {p.File}");
                continue;
            }
            // Decode returns null for data it can't read, which is reported apart from a wrong
            // size.
            using var bitmap = SKBitmap.Decode(path);
            if (bitmap == null)
                problems.Add($"{p.Key}: does not decode");
            else if (bitmap.Width != p.Width || bitmap.Height != p.Height)
                problems.Add($"{p.Key}: {bitmap.Width}x{bitmap.Height}, manifest says {p.Width}x{p.Height}");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Manifest_lists_exactly_what_the_generator_draws()
    {
        // Both sides are sorted by key, so the order of entries in the manifest is free, but key,
        // file and size must match one for one.
        var expected = PictureCatalog.All().Select(j => new Picture(j.Key, j.File, j.Width, j.Height)).OrderBy(p => p.Key, StringComparer.Ordinal);
        Assert.Equal(expected, Pictures().OrderBy(p => p.Key, StringComparer.Ordinal));
        // Pictures and sprites share one set of names here: a sprite may not reuse a picture's
        // key, nor may a key occur twice within either section.
        var keys = Pictures().Select(p => p.Key).Concat(Sprites().Select(s => s.Key)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Every_sprite_lies_inside_an_existing_picture()
    {
        var pictures = Pictures().ToDictionary(p => p.Key);
        // An unknown picture short-circuits the test, so p is read only after a successful lookup.
        // The right and bottom edges are exclusive: x 256 with width 256 just fits a picture 512
        // wide.
        var problems = Sprites()
            .Where(s => !pictures.TryGetValue(s.Picture, out var p)
                        || s.X < 0 || s.Y < 0 || s.W <= 0 || s.H <= 0 || s.X + s.W > p.Width || s.Y + s.H > p.Height)
            .Select(s => s.Key)
            .ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void Puzzle_pieces_and_number_aliases_are_named_as_the_game_asks()
    {
        var sprites = Sprites().ToDictionary(s => s.Key);
        for (var i = 1; i <= 26; i++)
        {
            // Pieces run row by row over the 512 x 512 picture: 1 top left, 2 top right, 3 bottom
            // left, 4 bottom right.
            Assert.Equal(new Sprite($"pic{i}_1", $"pic{i}", 0, 0, 256, 256), sprites[$"pic{i}_1"]);
            Assert.Equal(new Sprite($"pic{i}_2", $"pic{i}", 256, 0, 256, 256), sprites[$"pic{i}_2"]);
            Assert.Equal(new Sprite($"pic{i}_3", $"pic{i}", 0, 256, 256, 256), sprites[$"pic{i}_3"]);
            Assert.Equal(new Sprite($"pic{i}_4", $"pic{i}", 256, 256, 256, 256), sprites[$"pic{i}_4"]);
        }
        var pictures = Pictures().ToDictionary(p => p.Key);
        for (var n = 0; n <= 10; n++)
        {
            // The picture key has a space and the sprite key has none ("Angka 7" and "Angka7"),
            // which keeps the two distinct; the sprite covers the whole picture.
            var picture = pictures[$"Angka {n}"];
            Assert.Equal($"pictures/numbers/angka_{n}.png", picture.File);
            Assert.Equal(new Sprite($"Angka{n}", $"Angka {n}", 0, 0, picture.Width, picture.Height), sprites[$"Angka{n}"]);
        }
    }

    [Fact]
    public void The_vehicle_keys_are_pic1_to_pic26_in_catalogue_order()
    {
        var expected = Enumerable.Range(1, 26).Select(i => $"pic{i}").ToList();
        Assert.Equal(expected, VehicleCatalog.All.Select(v => v.Key));
        // Sorted by the number after "pic", as a text sort would put pic10 before pic2.
        Assert.Equal(expected, Pictures().Where(p => p.File.StartsWith("pictures/vehicles/", StringComparison.Ordinal))
            .Select(p => p.Key).OrderBy(k => int.Parse(k[3..])));
        Assert.Equal("AMBULANS", VehicleCatalog.All[0].Name);
        Assert.Equal("TRUK", VehicleCatalog.All[25].Name);
    }

    public static TheoryData<string> VehicleKeys() => [.. Enumerable.Range(1, 26).Select(i => $"pic{i}")];

    [Theory]
    [MemberData(nameof(VehicleKeys))]
    public void A_vehicle_has_a_clear_margin_and_plenty_of_colourful_content(string key)
    {
        using var bitmap = SKBitmap.Decode(Path.Combine(Assets, "pictures", "vehicles", key + ".png"));
        Assert.Equal(512, bitmap.Width);
        Assert.Equal(512, bitmap.Height);
        const int margin = 12;
        var opaque = 0;
        var colours = new HashSet<int>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // With a margin of 12 on 512 pixels, columns and rows 0 to 11 and 500 to 511 must
                // be fully transparent.
                var edge = x < margin || y < margin || x >= bitmap.Width - margin || y >= bitmap.Height - margin;
                if (edge)
                    Assert.True(c.Alpha == 0, $"{key}: pixel ({x},{y}) in the margin has alpha {c.Alpha}");
                // Soft, blended edge pixels are left out, so they add neither to the area nor to
                // the colour count.
                if (c.Alpha < 250)
                    continue;
                opaque++;
                // Keeps the top three bits of each channel, so near shades count as one colour.
                // Red 255, green 128, blue 0 gives 7, 4, 0, packed as 448 + 32 + 0 = 480.
                colours.Add((c.Red >> 5) << 6 | (c.Green >> 5) << 3 | (c.Blue >> 5));
            }
        }
        // More than a sixteenth of the canvas, 16384 pixels, must be solid.
        Assert.True(opaque > 512 * 512 / 16, $"{key}: only {opaque} opaque pixels");
        Assert.True(colours.Count >= 12, $"{key}: only {colours.Count} distinct colours");
    }
}
