namespace Kendara.Engine;

public enum DrawKind
{
    /// <summary>A sprite (or, without one, a solid rectangle), possibly partly filled.</summary>
    Quad,
    /// <summary>A text in a box.</summary>
    Text,
    /// <summary>A polyline with widths and colours.</summary>
    Line,
}

/// <summary>How much of a quad a filled image shows.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// One thing to draw. Positions are screen pixels with the origin at the bottom-left; a quad's
/// corners already include position, rotation and scale, in the order bottom-left, top-left,
/// top-right, bottom-right of the sprite (so flips and rotations need nothing more).
/// Two commands are equal when they draw the same (see <see cref="Equals(DrawCommand)"/>).
/// </summary>
public struct DrawCommand : IEquatable<DrawCommand>
{
    public DrawKind kind;
    public Sprite? sprite;
    public Vector2 p0, p1, p2, p3;
    /// <summary>Tint and alpha, with every enclosing canvas group's alpha already multiplied in.</summary>
    public Color color;
    public FillMethod fillMethod;
    public int fillOrigin;
    public bool fillClockwise;
    public float fillAmount;
    public string? text;
    public float fontSize;
    public TextAnchor alignment;
    public bool wrap;
    public bool bold;
    public Color outlineColor;
    public float outlineWidth;
    public Vector2[]? points;
    public float widthStart, widthEnd;
    public Color colorEnd;
    /// <summary>A line's two ends are half discs instead of square cuts.</summary>
    public bool roundCaps;
    /// <summary>When set, only the part inside <see cref="clip"/> (screen pixels) is visible.</summary>
    public bool hasClip;
    public Rect clip;

    /// <summary>
    /// Whether the two draw the same thing: every field alike, sprites by reference (a sprite
    /// never changes), texts by value, line points element by element (a line may be rebuilt
    /// in a new array every frame), the clip only when there is one. A field added to the
    /// command belongs here too.
    /// </summary>
    public readonly bool Equals(DrawCommand o) =>
        kind == o.kind && ReferenceEquals(sprite, o.sprite)
        && p0 == o.p0 && p1 == o.p1 && p2 == o.p2 && p3 == o.p3
        && color == o.color && fillMethod == o.fillMethod && fillOrigin == o.fillOrigin
        && fillClockwise == o.fillClockwise && fillAmount == o.fillAmount
        && text == o.text && fontSize == o.fontSize && alignment == o.alignment && wrap == o.wrap && bold == o.bold
        && outlineColor == o.outlineColor && outlineWidth == o.outlineWidth
        && SamePoints(points, o.points) && widthStart == o.widthStart && widthEnd == o.widthEnd && colorEnd == o.colorEnd
        && roundCaps == o.roundCaps
        && hasClip == o.hasClip && (!hasClip || clip == o.clip);

    public override readonly bool Equals(object? obj) => obj is DrawCommand c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(kind, sprite, p0, p2, color, text, points?.Length ?? -1);

    public static bool operator ==(DrawCommand a, DrawCommand b) => a.Equals(b);
    public static bool operator !=(DrawCommand a, DrawCommand b) => !a.Equals(b);

    static bool SamePoints(Vector2[]? a, Vector2[]? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null || a.Length != b.Length) return false;
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}

/// <summary>The frame's picture as an ordered list, first drawn first; rebuilt every frame.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = new(1024);

    public int Count => commands.Count;
    public DrawCommand this[int index] => commands[index];
    public IReadOnlyList<DrawCommand> Commands => commands;
    /// <summary>The colour the screen is cleared to before drawing.</summary>
    public Color background = Color.black;

    public void Clear() => commands.Clear();
    public void Add(in DrawCommand c) => commands.Add(c);
}
