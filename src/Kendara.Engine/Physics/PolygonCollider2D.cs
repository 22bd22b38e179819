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
        var path = new Vector2[4];
        FillDefaultPath(path);
        return path;
    }

    void FillDefaultPath(Vector2[] path)
    {
        var r = DefaultLocalRect() ?? new Rect(-0.5f, -0.5f, 1, 1);
        path[0] = new Vector2(r.xMin, r.yMin);
        path[1] = new Vector2(r.xMax, r.yMin);
        path[2] = new Vector2(r.xMax, r.yMax);
        path[3] = new Vector2(r.xMin, r.yMax);
    }

    // The world outlines, refilled on each call and reallocated only when the paths change
    // length: the physics step asks every frame. A shape is read before the next call.
    Vector2[][] world = Array.Empty<Vector2[]>();
    readonly Vector2[] defaultPath = new Vector2[4];

    internal override Shape2D WorldShape()
    {
        var m = transform.localToWorldMatrix;
        var count = Math.Max(1, pathList.Count);
        if (world.Length != count) world = new Vector2[count][];
        for (var p = 0; p < count; p++)
        {
            Vector2[] path;
            if (pathList.Count > 0) path = pathList[p];
            else
            {
                FillDefaultPath(defaultPath);
                path = defaultPath;
            }
            if (world[p] == null || world[p].Length != path.Length) world[p] = new Vector2[path.Length];
            var w = world[p];
            for (var i = 0; i < path.Length; i++) w[i] = m.Apply(path[i] + offset);
        }
        return Shape2D.Polygons(world);
    }
}
