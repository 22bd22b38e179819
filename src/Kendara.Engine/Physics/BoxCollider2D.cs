namespace Kendara.Engine;

/// <summary>
/// A rectangle centred on the offset. Without a size of its own it takes the sprite's (or the
/// user-interface element's) rectangle; with <see cref="autoFitToRect"/> it always covers the
/// element's current rectangle, the offset moving it from there.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2? sizeValue;

    /// <summary>Size in local units.</summary>
    public Vector2 size
    {
        get => LocalBox().size;
        set => sizeValue = value;
    }

    public bool autoFitToRect { get; set; }
    public float edgeRadius { get; set; }

    internal Rect LocalBox()
    {
        if (autoFitToRect && transform is RectTransform rt)
        {
            var r = rt.rect;
            return new Rect(r.x + offset.x, r.y + offset.y, r.width, r.height);
        }
        if (sizeValue is { } s) return new Rect(offset.x - s.x / 2, offset.y - s.y / 2, s.x, s.y);
        if (DefaultLocalRect() is { } d) return new Rect(d.x + offset.x, d.y + offset.y, d.width, d.height);
        return new Rect(offset.x - 0.5f, offset.y - 0.5f, 1, 1);
    }

    // The world outline, refilled on each call: the physics step asks every frame.
    readonly Vector2[][] world = { new Vector2[4] };

    internal override Shape2D WorldShape()
    {
        var r = LocalBox();
        var m = transform.localToWorldMatrix;
        var corners = world[0];
        corners[0] = m.Apply(new Vector2(r.xMin, r.yMin));
        corners[1] = m.Apply(new Vector2(r.xMax, r.yMin));
        corners[2] = m.Apply(new Vector2(r.xMax, r.yMax));
        corners[3] = m.Apply(new Vector2(r.xMin, r.yMax));
        return Shape2D.Polygons(world);
    }
}
