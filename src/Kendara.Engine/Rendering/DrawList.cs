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
/// </summary>
public struct DrawCommand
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
