/*
 * Holds a 2D transform as two axis columns, (a, b) and (c, d), plus a translation (tx, ty). TRS
 * builds one, the product operator chains them, Apply maps points and Inverse undoes the mapping.
 * Values are immutable, so each operation returns a new map.
 */
namespace Kendara.Engine;

/// <summary>A 2D affine map: x' = a·x + c·y + tx, y' = b·x + d·y + ty.</summary>
public readonly struct Affine2D
{
    public readonly float a, b, c, d, tx, ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
        this.tx = tx;
        this.ty = ty;
    }

    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate · rotate (degrees about z) · scale.</summary>
    public static Affine2D TRS(float x, float y, float degrees, float sx, float sy)
    {
        // The columns are the rotated axes times their scale: 90 degrees with scale (2, 1) gives
        // (a, b) = (0, 2) and (c, d) = (-1, 0), up to rounding.
        var (s, co) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return new Affine2D(co * sx, s * sx, -s * sy, co * sy, x, y);
    }

    public Vector2 Apply(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);
    /// <summary>
    /// Leaves out the translation, as suits directions and offsets, which have no position.
    /// </summary>
    public Vector2 ApplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    /// <summary>
    /// The right operand acts first: a move by 5 in x times a scale by 2 takes x = 1 to 7, and the
    /// reverse order takes it to 12.
    /// </summary>
    public static Affine2D operator *(Affine2D m, Affine2D n) => new(
        m.a * n.a + m.c * n.b,
        m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d,
        m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx,
        m.b * n.tx + m.d * n.ty + m.ty);

    public Affine2D Inverse()
    {
        var det = a * d - b * c;
        // A map with a near-zero determinant, such as one with a zero scale axis, flattens the
        // plane and cannot be undone, so callers get Identity instead of infinities.
        if (MathF.Abs(det) < 1e-12f) return Identity;
        var id = 1 / det;
        return new Affine2D(d * id, -b * id, -c * id, a * id, (c * ty - d * tx) * id, (b * tx - a * ty) * id);
    }

    /// <summary>Rotation of the x axis in degrees.</summary>
    public float Rotation => MathF.Atan2(b, a) * Mathf.Rad2Deg;
    /// <summary>
    /// Lengths of the two columns, so never negative: a mirrored axis reports the same scale as an
    /// unmirrored one.
    /// </summary>
    public Vector2 Scale => new(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d));
}
