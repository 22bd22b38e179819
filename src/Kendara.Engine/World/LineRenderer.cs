namespace Kendara.Engine;

/// <summary>
/// A polyline through its points (world space, or the object's space when
/// <see cref="useWorldSpace"/> is off) with a width and colour blended from start to end.
/// </summary>
public sealed class LineRenderer : Component, ICloneAware
{
    Vector3[] points = Array.Empty<Vector3>();

    public bool enabled { get; set; } = true;
    public bool useWorldSpace { get; set; } = true;
    public float startWidth { get; set; } = 1;
    public float endWidth { get; set; } = 1;
    public float widthMultiplier { get; set; } = 1;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    public Material material { get; set; } = new();
    public int sortingOrder { get; set; }
    public string sortingLayerName { get; set; } = "Default";
    /// <summary>Above zero the line's ends are drawn round (the host picks the smoothness itself).</summary>
    public int numCapVertices { get; set; }
    /// <summary>Kept for scenes that set it; the host always rounds the joins.</summary>
    public int numCornerVertices { get; set; }
    public bool loop { get; set; }

    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= points.Length) throw new ArgumentOutOfRangeException(nameof(index), $"Line has {points.Length} positions.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(Vector3[] positions)
    {
        points = (Vector3[])positions.Clone();
    }

    /// <summary>Copies the positions into the array; returns how many.</summary>
    public int GetPositions(Vector3[] into)
    {
        var n = Math.Min(into.Length, points.Length);
        Array.Copy(points, into, n);
        return n;
    }

    internal Vector2 WorldPoint(int i) => useWorldSpace ? points[i] : transform.TransformPoint(points[i]);

    public Bounds bounds
    {
        get
        {
            Span<Vector2> pts = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++) pts[i] = WorldPoint(i);
            return Bounds.Around(pts, 0);
        }
    }

    internal void Emit(DrawList list, in ScreenMap map)
    {
        if (points.Length < 2) return;
        var mc = material?.color ?? Color.white;
        var c0 = startColor * mc;
        var c1 = endColor * mc;
        if (c0.a <= 0 && c1.a <= 0) return;
        var n = points.Length + (loop ? 1 : 0);
        var screen = new Vector2[n];
        for (var i = 0; i < points.Length; i++) screen[i] = map.ToScreen(WorldPoint(i));
        if (loop) screen[n - 1] = screen[0];
        var ppu = map.PixelsPerUnit;
        list.Add(new DrawCommand
        {
            kind = DrawKind.Line,
            points = screen,
            widthStart = startWidth * widthMultiplier * ppu,
            widthEnd = endWidth * widthMultiplier * ppu,
            color = c0,
            colorEnd = c1,
            roundCaps = numCapVertices > 0,
        });
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap) => material = new Material(material);
}
