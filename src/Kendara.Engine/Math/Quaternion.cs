namespace Kendara.Engine;

/// <summary>
/// A rotation. The engine is 2D, so a rotation is an angle about z in degrees; the type exists so
/// that "no rotation" and Euler angles read as they do everywhere else.
/// </summary>
public readonly struct Quaternion : IEquatable<Quaternion>
{
    public readonly float z;

    Quaternion(float zDegrees) => z = Mathf.Repeat(zDegrees, 360f);

    public static Quaternion identity => new(0);
    public static Quaternion Euler(float x, float y, float z) => new(z);
    public static Quaternion Euler(Vector3 angles) => new(angles.z);

    public Vector3 eulerAngles => new(0, 0, z);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(a.z + b.z);
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var r = q.z * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(r);
        return new Vector3(v.x * c - v.y * s, v.x * s + v.y * c, v.z);
    }

    public bool Equals(Quaternion other) => Mathf.Abs(Mathf.DeltaAngle(z, other.z)) < 1e-4f;
    public override bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override int GetHashCode() => z.GetHashCode();
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);
}
