using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Core;

/// <summary>
/// Andika (a typeface made for children learning to read) from the repository's assets/fonts,
/// else the standard font folders, falling back to DejaVu Sans Bold and then to the renderer's
/// default face.
/// </summary>
public static class Fonts
{
    static readonly string[] Folders =
    [
        .. AssetPaths.TryFindAssetsFolder() is { } assets ? new[] { Path.Combine(assets, "fonts") } : [],
        "/usr/share/fonts/truetype/andika",
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts",
        "/usr/local/share/fonts",
    ];

    static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Andika-Bold.ttf", "Andika-Regular.ttf", "DejaVuSans-Bold.ttf"));

    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>Where the typeface came from (for the generator's log).</summary>
    public static string BoldSource { get; private set; } = "";

    static SKTypeface Load(params string[] names)
    {
        foreach (var name in names)
        {
            foreach (var folder in Folders)
            {
                if (!Directory.Exists(folder))
                    continue;
                var hit = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories)
                    .OrderBy(p => p, StringComparer.Ordinal).FirstOrDefault();
                if (hit != null && SKTypeface.FromFile(hit) is { } face)
                {
                    BoldSource = name;
                    return face;
                }
            }
        }
        BoldSource = "default";
        return SKTypeface.Default;
    }

    public static SKFont Font(float size) => new(Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>The outline of a text line, its baseline centred on (cx, baseline).</summary>
    public static SKPath TextPath(string text, float size, float cx, float baseline)
    {
        using var font = Font(size);
        var width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - width / 2, baseline));
    }

    /// <summary>The outline of a text line centred on (cx, cy) by its ink bounds.</summary>
    public static SKPath TextPathCentred(string text, float size, float cx, float cy)
    {
        using var font = Font(size);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }
}
