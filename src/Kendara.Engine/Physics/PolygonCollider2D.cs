namespace Kendara.Engine;

/// <summary>
/// One or more polygons (paths) in local units, moved by the offset; a point is inside when it
/// is inside any path. Without paths of its own it outlines the sprite's (or element's) rectangle.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    List<Vector2[]> pathList = new();

    /// <summary>The first path.</summary>
    public Vector2[] points
    {
        get => pathList.Count > 0 ? (Vector2[])pathList[0].Clone() : DefaultPath();
        set => SetPath(0, value);
    }

    public int pathCount
    {
        get => pathList.Count;
        set
        {
            while (pathList.Count > value) pathList.RemoveAt(pathList.Count - 1);
            while (pathList.Count < value) pathList.Add(Array.Empty<Vector2>());
        }
    }

    public Vector2[] GetPath(int index) => (Vector2[])pathList[index].Clone();

    public void SetPath(int index, Vector2[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        while (pathList.Count <= index) pathList.Add(Array.Empty<Vector2>());
        pathList[index] = (Vector2[])path.Clone();
    }

    /// <summary>Makes this a regular polygon with the given number of sides (a default shape).</summary>
    public void CreatePrimitive(int sides, Vector2 scale, Vector2 center)
    {
        var pts = new Vector2[Math.Max(3, sides)];
        for (var i = 0; i < pts.Length; i++)
        {
            var (s, c) = MathF.SinCos(2 * MathF.PI * i / pts.Length);
            pts[i] = center + new Vector2(c * scale.x / 2, s * scale.y / 2);
        }
        pathList = new List<Vector2[]> { pts };
    }

    Vector2[] DefaultPath()
    {
        var r = DefaultLocalRect() ?? new Rect(-0.5f, -0.5f, 1, 1);
        return new[] { new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax) };
    }

    internal override Shape2D WorldShape()
    {
        var m = transform.localToWorldMatrix;
        var src = pathList.Count > 0 ? pathList : new List<Vector2[]> { DefaultPath() };
        var result = new Vector2[src.Count][];
        for (var p = 0; p < src.Count; p++)
        {
            var path = src[p];
            var w = new Vector2[path.Length];
            for (var i = 0; i < path.Length; i++) w[i] = m.Apply(path[i] + offset);
            result[p] = w;
        }
        return Shape2D.Polygons(result);
    }
}
