namespace Kendara.Desktop.Rendering;

/// <summary>A rectangle of framebuffer pixels (y down), from (X0, Y0) inclusive to (X1, Y1) exclusive.</summary>
public readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest whole-pixel rectangle around the given floating-point bounds, grown by <paramref name="pad"/> on every side.</summary>
    public static ScreenRect Around(float minX, float minY, float maxX, float maxY, float pad) =>
        new((int)MathF.Floor(minX - pad), (int)MathF.Floor(minY - pad), (int)MathF.Ceiling(maxX + pad), (int)MathF.Ceiling(maxY + pad));

    public static ScreenRect Of(Viewport v) => new(v.X, v.Y, v.X + v.Width, v.Y + v.Height);

    public ScreenRect Intersect(ScreenRect o) =>
        new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public ScreenRect Union(ScreenRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public bool Overlaps(ScreenRect o) => !Intersect(o).IsEmpty;
}
