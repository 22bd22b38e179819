/*
 * Answers the geometry questions of 2D colliders on a world-space shape: bounds, containment,
 * nearest point, overlap and ray hits. Each query first handles the circle from its centre and
 * radius, and otherwise walks the polygon paths. Paths close themselves: the edge loops start with
 * j at the last vertex, so the last-to-first edge is tested too. Contains settles the inside case
 * for nearest-point, ray and circle-polygon queries, and ClosestOnSegment underlies the edge
 * distances.
 */
namespace Kendara.Engine;

/// <summary>A collider's shape in world space: a circle, or one or more polygons (any simple polygon).</summary>
internal readonly struct Shape2D
{
    public readonly bool isCircle;
    public readonly Vector2 center;
    public readonly float radius;
    /// <summary>
    /// Held by reference, not copied. PolygonCollider2D refills the same arrays on its next
    /// WorldShape call, which changes a shape still being held. Empty for a circle.
    /// </summary>
    public readonly Vector2[][] paths;

    Shape2D(bool isCircle, Vector2 center, float radius, Vector2[][] paths)
    {
        this.isCircle = isCircle;
        this.center = center;
        this.radius = radius;
        this.paths = paths;
    }

    /// <summary>
    /// A negative radius is made positive, because Overlap adds radii and Raycast subtracts a root
    /// to find the near side.
    /// </summary>
    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, Math.Abs(radius), Array.Empty<Vector2[]>());
    public static Shape2D Polygons(params Vector2[][] paths) => new(false, default, 0, paths);

    public Bounds Bounds(float z)
    {
        if (isCircle) return new Bounds(new Vector3(center.x, center.y, z), new Vector3(radius * 2, radius * 2, 0));
        if (paths.Length == 1) return Engine.Bounds.Around(paths[0], z);
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var path in paths)
            foreach (var p in path)
            {
                x0 = Math.Min(x0, p.x);
                x1 = Math.Max(x1, p.x);
                y0 = Math.Min(y0, p.y);
                y1 = Math.Max(y1, p.y);
            }
        // With no points the limits keep their infinite start values, and their midpoint would be
        // NaN, so a zero-size box at the origin is returned.
        if (x0 > x1) return new Bounds(new Vector3(0, 0, z), Vector3.zero);
        return new Bounds(new Vector3((x0 + x1) / 2, (y0 + y1) / 2, z), new Vector3(x1 - x0, y1 - y0, 0));
    }

    public bool Contains(Vector2 p)
    {
        if (isCircle) return (p - center).sqrMagnitude <= radius * radius + 1e-9f;
        foreach (var path in paths)
            if (PolygonContains(path, p)) return true;
        return false;
    }

    /// <summary>Crossing-number test, with points on an edge counted as inside.</summary>
    static bool PolygonContains(Vector2[] poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (DistanceToSegmentSq(p, a, b) < 1e-10f) return true;
            // An edge counts only when exactly one end is above p, so a shared vertex is not
            // counted twice and a horizontal edge never reaches the division. In a square from 0
            // to 2, p = (1, 1) crosses only the edge at x = 2, giving one flip: inside.
            if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x) inside = !inside;
        }
        return inside;
    }

    public Vector2 ClosestPoint(Vector2 p)
    {
        if (Contains(p)) return p;
        if (isCircle) return center + (p - center).normalized * radius;
        // Returned unchanged when no path has a vertex.
        var best = p;
        var bestD = float.PositiveInfinity;
        foreach (var path in paths)
        {
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                var q = ClosestOnSegment(p, path[j], path[i]);
                var d = (q - p).sqrMagnitude;
                if (d < bestD)
                {
                    bestD = d;
                    best = q;
                }
            }
        }
        return best;
    }

    static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.sqrMagnitude;
        if (len < 1e-12f) return a;
        // Clamping keeps the result on the segment: for a = (0, 0), b = (4, 0), p = (6, 3), 24 /
        // 16 = 1.5 becomes 1, giving b.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return a + ab * t;
    }

    static float DistanceToSegmentSq(Vector2 p, Vector2 a, Vector2 b) => (ClosestOnSegment(p, a, b) - p).sqrMagnitude;

    static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 o, Vector2 x, Vector2 y) => (x.x - o.x) * (y.y - o.y) - (x.y - o.y) * (y.x - o.x);
        var d1 = Cross(c, d, a);
        var d2 = Cross(c, d, b);
        var d3 = Cross(a, b, c);
        var d4 = Cross(a, b, d);
        // A proper crossing needs each segment's ends strictly on opposite sides of the other;
        // touching and collinear cases fall to the distance checks below.
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return DistanceToSegmentSq(a, c, d) < 1e-10f || DistanceToSegmentSq(b, c, d) < 1e-10f
            || DistanceToSegmentSq(c, a, b) < 1e-10f || DistanceToSegmentSq(d, a, b) < 1e-10f;
    }

    /// <summary>True when the two shapes share at least a point.</summary>
    public static bool Overlap(in Shape2D s, in Shape2D t)
    {
        if (s.isCircle && t.isCircle)
        {
            var r = s.radius + t.radius;
            return (s.center - t.center).sqrMagnitude <= r * r;
        }
        if (s.isCircle) return CirclePolygons(s, t);
        if (t.isCircle) return CirclePolygons(t, s);
        foreach (var a in s.paths)
        {
            foreach (var b in t.paths)
            {
                if (a.Length == 0 || b.Length == 0) continue;
                // One vertex each is enough to catch a polygon wholly inside the other, where no
                // edges meet.
                if (PolygonContains(a, b[0]) || PolygonContains(b, a[0])) return true;
                for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
                    for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                        if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
            }
        }
        return false;
    }

    static bool CirclePolygons(in Shape2D circle, in Shape2D polys)
    {
        // Catches a small circle deep inside a polygon, farther from every edge than its radius.
        if (polys.Contains(circle.center)) return true;
        var r2 = circle.radius * circle.radius;
        foreach (var path in polys.paths)
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
                if (DistanceToSegmentSq(circle.center, path[j], path[i]) <= r2) return true;
        return false;
    }

    /// <summary>Distance along a ray (unit direction) to the shape: 0 when the origin is inside, null when missed.</summary>
    public float? Raycast(Vector2 origin, Vector2 dir, float maxDistance, out Vector2 normal)
    {
        // Also the normal left for a miss or an origin inside.
        normal = -dir;
        if (Contains(origin)) return 0;
        if (isCircle)
        {
            var oc = origin - center;
            var b = Vector2.Dot(oc, dir);
            var c = oc.sqrMagnitude - radius * radius;
            var disc = b * b - c;
            if (disc < 0) return null;
            // The nearer root, valid only for a unit dir. From (-5, 0) along (1, 0) to radius 2 at
            // the origin: b = -5, c = 21, disc = 4, t = 3.
            var t = -b - MathF.Sqrt(disc);
            if (t < 0 || t > maxDistance) return null;
            normal = (origin + dir * t - center).normalized;
            return t;
        }
        float? best = null;
        foreach (var path in paths)
        {
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                var a = path[j];
                var e = path[i] - a;
                // Solves origin + dir * t = a + e * u by cross products. From (0, 0) along (1, 0),
                // with a = (3, -1) and e = (0, 2): denom = 2, t = 3, u = 0.5. Near zero means
                // parallel, so the edge is skipped.
                var denom = dir.x * e.y - dir.y * e.x;
                if (MathF.Abs(denom) < 1e-12f) continue;
                var ao = a - origin;
                var t = (ao.x * e.y - ao.y * e.x) / denom;
                var u = (ao.x * dir.y - ao.y * dir.x) / denom;
                if (t < 0 || t > maxDistance || u < 0 || u > 1) continue;
                if (best == null || t < best)
                {
                    best = t;
                    var n = new Vector2(e.y, -e.x).normalized;
                    // Turned against the ray, so the path's winding order does not matter.
                    normal = Vector2.Dot(n, dir) > 0 ? -n : n;
                }
            }
        }
        return best;
    }
}
