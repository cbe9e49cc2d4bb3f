namespace Sangar.Platform.Maths;

/// <summary>
/// Rotations in degrees. <c>a * b</c> turns by b first, then by a. Positive pitch looks down, positive yaw turns right.
/// </summary>
public static class Rotations
{
    /// <summary>Applies roll (z), then pitch (x), then yaw (y).</summary>
    public static Quaternion Euler(float pitch = 0, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.RadiansPerDegree,
            pitch * Scalar.RadiansPerDegree,
            roll * Scalar.RadiansPerDegree
        );

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * Scalar.RadiansPerDegree);

    /// <summary>Points +z along the direction, without roll. No direction gives no rotation.</summary>
    public static Quaternion Looking(Vector3 direction) => Euler(direction.Pitch(), direction.Yaw());

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>Pitch, yaw and roll as x, y and z, each within 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Vector3 forward = rotation.Turn(Vectors.Forward);
        Vector3 right = rotation.Turn(Vectors.Right);
        // Looking straight up or down, yaw and roll are one turn: it is all given to yaw.
        bool isVertical = MathF.Abs(forward.Y) > 0.999999f;
        float yaw = isVertical ? right.Yaw() - 90 : forward.Yaw();
        float roll = isVertical ? 0 : MathF.Atan2(right.Y, rotation.Turn(Vectors.Up).Y) * Scalar.DegreesPerRadian;
        return new(Scalar.Wrap360(forward.Pitch()), Scalar.Wrap360(yaw), Scalar.Wrap360(roll));
    }

    /// <summary>The degrees of the shortest turn from one rotation to the other.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        Quaternion turn = from.Inverse() * to;
        return 2
            * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
            * Scalar.DegreesPerRadian;
    }

    /// <summary>Normalised linear interpolation along the shorter arc; the fraction is clamped to 0..1.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float fraction) =>
        from == Quaternion.Zero ? to : Quaternion.Lerp(from, to, Scalar.ClampUnit(fraction));

    /// <summary>Spherical interpolation along the shorter arc; the fraction is clamped to 0..1.</summary>
    public static Quaternion Sweep(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.ClampUnit(fraction)));

    public static bool IsFinite(this Quaternion rotation) => float.IsFinite(rotation.LengthSquared());
}
