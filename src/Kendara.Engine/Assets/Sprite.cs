namespace Kendara.Engine;

/// <summary>
/// A picture or part of one. Game logic compares sprite names ("pic5", "Angka 7"), so the name
/// is the asset key. <see cref="rect"/> is in texture pixels measured from the top-left corner.
/// </summary>
public sealed class Sprite : Object
{
    public Sprite(string name, string? file, Rect rect, int textureWidth, int textureHeight, bool missing = false)
    {
        this.name = name;
        this.file = file;
        this.rect = rect;
        this.textureWidth = textureWidth;
        this.textureHeight = textureHeight;
        this.missing = missing;
    }

    /// <summary>The PNG under the assets folder, or null for a picture that could not be found.</summary>
    public string? file { get; }
    public Rect rect { get; }
    public int textureWidth { get; }
    public int textureHeight { get; }
    /// <summary>Normalised pivot inside the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);
    public float pixelsPerUnit { get; init; } = 100;
    /// <summary>True when the asset was missing; the renderer draws a visible placeholder.</summary>
    public bool missing { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
    public float aspect => rect.height <= 0 ? 1 : rect.width / rect.height;

    /// <summary>A sprite without artwork (a plain rectangle) of the given pixel size.</summary>
    public static Sprite Placeholder(string name, int width = 256, int height = 256, bool missing = true) =>
        new(name, null, new Rect(0, 0, width, height), width, height, missing);
}
