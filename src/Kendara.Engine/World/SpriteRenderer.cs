namespace Kendara.Engine;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's pixel size over its pixels per unit,
/// placed by its pivot, tinted by <see cref="color"/>, sorted by <see cref="sortingOrder"/>.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public bool enabled { get; set; } = true;
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public int sortingOrder { get; set; }
    /// <summary>Kept for scenes that set it; the engine has a single sorting layer.</summary>
    public string sortingLayerName { get; set; } = "Default";
    public int sortingLayerID { get; set; }

    public bool isVisible => enabled && sprite != null && gameObject.activeInHierarchy;

    /// <summary>The sprite's rectangle in the object's own space (before flips).</summary>
    internal Rect LocalRect()
    {
        if (sprite == null) return new Rect(0, 0, 0, 0);
        var size = sprite.size;
        return new Rect(-sprite.pivot.x * size.x, -sprite.pivot.y * size.y, size.x, size.y);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right of the picture.</summary>
    internal void WorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect();
        var m = transform.localToWorldMatrix;
        float x0 = r.xMin, x1 = r.xMax, y0 = r.yMin, y1 = r.yMax;
        if (flipX) (x0, x1) = (-x1, -x0);
        if (flipY) (y0, y1) = (-y1, -y0);
        // A flipped picture keeps its own corner order: its left edge is drawn on the right.
        var l = flipX ? x1 : x0;
        var rr = flipX ? x0 : x1;
        var b = flipY ? y1 : y0;
        var t = flipY ? y0 : y1;
        corners[0] = m.Apply(new Vector2(l, b));
        corners[1] = m.Apply(new Vector2(l, t));
        corners[2] = m.Apply(new Vector2(rr, t));
        corners[3] = m.Apply(new Vector2(rr, b));
    }

    /// <summary>The world box around the drawn sprite (empty at the position without a sprite).</summary>
    public Bounds bounds
    {
        get
        {
            if (sprite == null) return new Bounds(transform.position, Vector3.zero);
            Span<Vector2> c = stackalloc Vector2[4];
            WorldCorners(c);
            return Bounds.Around(c, transform.position.z);
        }
    }

    internal void Emit(DrawList list, in ScreenMap map)
    {
        if (sprite == null || color.a <= 0) return;
        Span<Vector2> c = stackalloc Vector2[4];
        WorldCorners(c);
        list.Add(new DrawCommand
        {
            kind = DrawKind.Quad,
            sprite = sprite,
            p0 = map.ToScreen(c[0]),
            p1 = map.ToScreen(c[1]),
            p2 = map.ToScreen(c[2]),
            p3 = map.ToScreen(c[3]),
            color = color,
            fillMethod = FillMethod.None,
            fillAmount = 1,
        });
    }
}
