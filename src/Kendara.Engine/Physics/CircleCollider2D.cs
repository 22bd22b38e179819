namespace Kendara.Engine;

/// <summary>
/// A circle around the offset. Without a radius of its own it fits the sprite's (or element's)
/// rectangle: half its larger side, centred on it. The world radius uses the larger scale axis.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    float? radiusValue;

    public float radius
    {
        get => LocalCircle().radius;
        set => radiusValue = Math.Max(0, value);
    }

    internal (Vector2 center, float radius) LocalCircle()
    {
        if (radiusValue is { } r) return (offset, r);
        if (DefaultLocalRect() is { } d) return (d.center + offset, Math.Max(d.width, d.height) / 2);
        return (offset, 0.5f);
    }

    internal override Shape2D WorldShape()
    {
        var (c, r) = LocalCircle();
        var m = transform.localToWorldMatrix;
        var s = m.Scale;
        return Shape2D.Circle(m.Apply(c), r * Math.Max(s.x, s.y));
    }
}
