namespace Sangar.Platform.Maths;

/// <summary>Directions and vector operations in the game's space: +x right, +y up, +z forward.</summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    const float LeastLength = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 vector, float leastLength = LeastLength) =>
        vector.Length() is var length && length > leastLength ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Direction(Vector3, float)"/>
    public static Vector2 Direction(this Vector2 vector) =>
        vector.Length() is var length and > LeastLength ? vector / length : Vector2.Zero;

    /// <summary>Interpolates without overshooting: the fraction is clamped to 0..1.</summary>
    public static Vector3 Blend(Vector3 from, Vector3 to, float fraction) =>
        from + (to - from) * Scalar.ClampUnit(fraction);

    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>Degrees from +z to the vector's horizontal direction; positive to the right.</summary>
    public static float Yaw(this Vector3 vector) => MathF.Atan2(vector.X, vector.Z) * Scalar.DegreesPerRadian;

    /// <summary>Degrees below the horizon.</summary>
    public static float Pitch(this Vector3 vector) =>
        MathF.Atan2(-vector.Y, vector.Flat().Length()) * Scalar.DegreesPerRadian;

    public static bool IsFinite(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
}
