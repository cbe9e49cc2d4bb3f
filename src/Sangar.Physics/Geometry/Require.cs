namespace Sangar.Physics.Geometry;

/// <summary>Refuses numbers at the door that would spread through contacts and joints to every other body.</summary>
static class Require
{
    /// <summary>Beyond this a value's square, once divided by a small mass, is no longer finite.</summary>
    const float Largest = 1e12f;

    public static float Finite(float value, string what) =>
        MathF.Abs(value) < Largest ? value : throw NotFinite(what, value);

    public static Vector3 Finite(Vector3 value, string what) =>
        value.LengthSquared() < Largest * Largest ? value : throw NotFinite(what, value);

    public static Pose Finite(in Pose pose, string what) =>
        pose.Rotation.LengthSquared() is > 1e-6f and < Largest
            ? new(Finite(pose.Position, what), pose.Rotation)
            : throw NotFinite(what, pose.Rotation);

    public static float NotNegative(float value, string what) =>
        Finite(value, what) >= 0 ? value : throw new ArgumentException($"{what} must not be negative, but is {value}.");

    public static Pose Normalised(in Pose pose) => pose with { Rotation = Quaternion.Normalize(pose.Rotation) };

    static ArgumentException NotFinite(string what, object value) => new($"{what} must be finite, but is {value}.");
}
