/*
 * Stores a box as centre and half size, and derives size, min and max from them. Changes to a
 * corner and growth around points go through SetMinMax, which recomputes both fields. Contains and
 * Intersects test x and y only, while Encapsulate, Expand and ClosestPoint also work on z.
 */
namespace Kendara.Engine;

/// <summary>An axis-aligned box in world units (z is carried along but 2D code ignores it).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    Vector3 ext;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        ext = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => ext * 2;
        set => ext = value * 0.5f;
    }

    public Vector3 extents
    {
        readonly get => ext;
        set => ext = value;
    }

    public Vector3 min
    {
        readonly get => center - ext;
        // Moves one corner and holds the other: a box from 0 to 4 whose min becomes 2 gets centre
        // 3 and extent 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + ext;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Here min and max are the parameters, which hide the properties, so writing ext first
        // does not disturb the next line.
        ext = (max - min) * 0.5f;
        center = min + ext;
    }

    /// <summary>True when the point is inside or on the box in x and y.</summary>
    public readonly bool Contains(Vector3 point) =>
        point.x >= center.x - ext.x && point.x <= center.x + ext.x && point.y >= center.y - ext.y && point.y <= center.y + ext.y;

    /// <summary>
    /// Boxes that only touch at an edge count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        min.x <= o.max.x && max.x >= o.min.x && min.y <= o.max.y && max.y >= o.min.y;

    public void Encapsulate(Vector3 point)
    {
        // A default box is a point at the origin, so growing it keeps the origin inside.
        var lo = min;
        var hi = max;
        SetMinMax(new Vector3(Math.Min(lo.x, point.x), Math.Min(lo.y, point.y), Math.Min(lo.z, point.z)),
            new Vector3(Math.Max(hi.x, point.x), Math.Max(hi.y, point.y), Math.Max(hi.z, point.z)));
    }

    public void Encapsulate(Bounds b)
    {
        Encapsulate(b.min);
        Encapsulate(b.max);
    }

    /// <summary>
    /// The amount is added to the whole size, half on each side: Expand(2) turns a size of 4 into
    /// 6.
    /// </summary>
    public void Expand(float amount) => ext += new Vector3(amount, amount, amount) * 0.5f;

    /// <summary>
    /// Math.Clamp throws when min exceeds max, so the extents must not be negative.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 p) =>
        new(Math.Clamp(p.x, min.x, max.x), Math.Clamp(p.y, min.y, max.y), Math.Clamp(p.z, min.z, max.z));

    /// <summary>The smallest box around the points.</summary>
    internal static Bounds Around(ReadOnlySpan<Vector2> points, float z)
    {
        if (points.Length == 0) return new Bounds(new Vector3(0, 0, z), Vector3.zero);
        // Starts from the first point rather than zero, so the origin is not drawn into the box.
        float x0 = points[0].x, x1 = x0, y0 = points[0].y, y1 = y0;
        foreach (var p in points)
        {
            x0 = Math.Min(x0, p.x);
            x1 = Math.Max(x1, p.x);
            y0 = Math.Min(y0, p.y);
            y1 = Math.Max(y1, p.y);
        }
        return new Bounds(new Vector3((x0 + x1) / 2, (y0 + y1) / 2, z), new Vector3(x1 - x0, y1 - y0, 0));
    }

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.ext == b.ext;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);
    public readonly bool Equals(Bounds other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, ext);
    public override readonly string ToString() => $"Center: {center}, Extents: {ext}";
}
