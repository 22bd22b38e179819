namespace Kendara.Engine;

/// <summary>
/// Base of the 2D colliders: a shape on an object that point queries, raycasts, triggers and
/// pointer presses can hit. Shapes are in the object's own space (moved by <see cref="offset"/>)
/// and follow its transform, rotation and scale included.
/// </summary>
public abstract class Collider2D : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
    public Vector2 offset { get; set; }

    /// <summary>The world box around the shape.</summary>
    public Bounds bounds
    {
        get
        {
            var s = WorldShape();
            return s.Bounds(transform.position.z);
        }
    }

    /// <summary>True when the world point is inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    /// <summary>True when this collider's shape overlaps the other's.</summary>
    public bool IsTouching(Collider2D other) => Shape2D.Overlap(WorldShape(), other.WorldShape());

    /// <summary>The nearest point of the shape to a world point (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point) => WorldShape().ClosestPoint(point);

    internal abstract Shape2D WorldShape();

    /// <summary>The picture or rectangle the collider takes its default size from, in local space.</summary>
    internal Rect? DefaultLocalRect()
    {
        var sr = gameObject.GetComponent<SpriteRenderer>();
        if (sr?.sprite != null) return sr.LocalRect();
        if (transform is RectTransform rt) return rt.rect;
        return null;
    }
}
