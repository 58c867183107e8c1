/*
 * Gives vectors chainable helpers that return changed copies, and picks the nearest equivalent of
 * an angle. Since vectors are passed by value, a call whose result is dropped does nothing. The
 * small-value cut-offs share ZeroBelow, and the scaling helpers build on the setters.
 */
namespace Ruvo;

/// <summary>Copies of vectors with a part changed.</summary>
public static class VectorExtensions
{
    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };
    public static Vector2 SetXY(this Vector2 v, float xy) => new(xy);
    public static Vector3 ToVector3(this Vector2 v) => new(v, 0);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
    public static Vector3 SetXY(this Vector3 v, float xy) => v with { X = xy, Y = xy };
    public static Vector3 SetYZ(this Vector3 v, float yz) => v with { Y = yz, Z = yz };
    public static Vector3 X(this Vector3 v, float x) => v.SetX(x);
    public static Vector3 Y(this Vector3 v, float y) => v.SetY(y);
    public static Vector3 Z(this Vector3 v, float z) => v.SetZ(z);

    public static Vector3 ResetX(this Vector3 v) => v.SetX(0);
    public static Vector3 ResetY(this Vector3 v) => v.SetY(0);
    public static Vector3 ResetZ(this Vector3 v) => v.SetZ(0);
    public static Vector3 ResetZX(this Vector3 v) => v with { X = 0, Z = 0 };

    /// <summary>Has no effect, since the vector arrives as a copy.</summary>
    public static void Reset(this Vector3 v) { }

    /// <summary>
    /// Turns (0.0005, -0.0005, 2) into (0, 0, 2); each component is judged by itself.
    /// </summary>
    public static Vector3 ZEROe3(this Vector3 v) => v.ZeroBelow(0.001);
    public static Vector3 ZEROe4(this Vector3 v) => v.ZeroBelow(0.0001);
    public static Vector3 ZEROe5(this Vector3 v) => v.ZeroBelow(0.00001);

    public static Vector3 MultiX(this Vector3 v, float factor) => v.SetX(v.X * factor);
    public static Vector3 MultiY(this Vector3 v, float factor) => v.SetY(v.Y * factor);
    public static Vector3 MultiZ(this Vector3 v, float factor) => v.SetZ(v.Z * factor);
    public static Vector3 MultiYZ(this Vector3 v, float factor) => v.MultiY(factor).MultiZ(factor);
    public static Vector3 Multiply(this Vector3 v, Vector3 other) => v * other;
    /// <summary>
    /// Divides by component without a check, so a zero in other gives infinity or NaN.
    /// </summary>
    public static Vector3 Divide(this Vector3 v, Vector3 other) => v / other;
    /// <summary>
    /// Fills a new array and leaves the given points as they were.
    /// </summary>
    public static Vector3[] Add(this Vector3[] points, Vector3 offset) => Array.ConvertAll(points, point => point + offset);

    public static Vector3 Zero(this Vector3 v) => Vector3.Zero;
    public static Vector3 One(this Vector3 v) => Vector3.One;
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares signed values, not sizes: (-5, 1, 2) gives 2, and MinValue gives -5.
    /// </summary>
    public static float MaxValue(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
    public static float MinValue(this Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));
    public static float Average(this Vector3 v) => (v.X + v.Y + v.Z) * 0.33333334f;

    /// <summary>
    /// Takes the four components as the quaternion itself, with no normalising, unlike the Vector3
    /// overload, which treats its input as a direction.
    /// </summary>
    public static Quaternion ToQuaternion(this Vector4 v) => v.AsQuaternion();

    /// <summary>The upright rotation that turns the forward axis (+z) along the vector.</summary>
    public static Quaternion ToQuaternion(this Vector3 v) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(v.X, v.Z), -MathF.Atan2(v.Y, float.Hypot(v.X, v.Z)), 0);

    private static Vector3 ZeroBelow(this Vector3 v, double least)
    {
        return new(Cut(v.X), Cut(v.Y), Cut(v.Z));

        // The comparison is in double, where the float nearest 0.0001 lies just below the bound
        // and is cut, while the one nearest 0.001 lies just above its bound and stays.
        float Cut(float component) => Math.Abs((double)component) < least ? 0 : component;
    }
}

/// <summary>Arithmetic on angles.</summary>
public static class NumberExtensions
{
    /// <summary>The target angle, a turn less or a turn more: whichever is nearest.</summary>
    public static float closestRot(float from, float to)
    {
        // From 350 to 10 the distances are 340, 700 and 20, so the result is 370. It can lie
        // outside 0 to 360, which lets a plain interpolation take the short way. One turn either
        // way is considered, no more.
        float same = MathF.Abs(to - from), less = MathF.Abs(to - 360 - from), more = MathF.Abs(to + 360 - from);
        if (same < less && same < more)
            return to;

        // Ties with the unchanged angle also land here: from 0 to 180 gives -180.
        return less < more ? to - 360 : to + 360;
    }
}
