namespace Sangar.Physics.Geometry;

/// <summary>A rotation or an inertia, as three columns.</summary>
readonly record struct Matrix3(Vector3 X, Vector3 Y, Vector3 Z)
{
    public float Trace => X.X + Y.Y + Z.Z;

    public Matrix3 Transposed => new(new(X.X, Y.X, Z.X), new(X.Y, Y.Y, Z.Y), new(X.Z, Y.Z, Z.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix3 Diagonal(Vector3 d) => new(Vector3.UnitX * d, Vector3.UnitY * d, Vector3.UnitZ * d);

    public static Matrix3 From(Quaternion q) =>
        new(q.Turn(Vector3.UnitX), q.Turn(Vector3.UnitY), q.Turn(Vector3.UnitZ));

    public static Matrix3 Outer(Vector3 v) => new(v * v.X, v * v.Y, v * v.Z);

    /// <summary>The inertia of a unit mass at an offset.</summary>
    public static Matrix3 PointInertia(Vector3 offset) => Diagonal(new(offset.LengthSquared())) + Outer(offset) * -1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(in Matrix3 m, Vector3 v) => m.X * v.X + m.Y * v.Y + m.Z * v.Z;

    public static Matrix3 operator *(in Matrix3 a, in Matrix3 b) => new(a * b.X, a * b.Y, a * b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix3 operator *(in Matrix3 m, float factor) => new(m.X * factor, m.Y * factor, m.Z * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix3 operator +(in Matrix3 a, in Matrix3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>This inertia, seen from outside a frame with the given rotation.</summary>
    public Matrix3 Turned(Quaternion rotation)
    {
        Matrix3 turn = From(rotation);
        return turn * this * turn.Transposed;
    }

    /// <summary>The inverse of a symmetric matrix, or zero when it has none.</summary>
    public Matrix3 SymmetricInverse()
    {
        float trace = Trace;
        if (trace <= 0)
            return default;

        // Dividing by the trace keeps the determinant of a splinter's inertia within a float's range.
        float scale = 1 / trace;
        (Vector3 x, Vector3 y, Vector3 z) = this * scale;
        Vector3 first = Vector3.Cross(y, z);
        float determinant = Vector3.Dot(x, first);
        if (determinant < 1e-12f)
            return default;
        return new Matrix3(first, Vector3.Cross(z, x), Vector3.Cross(x, y)) * (scale / determinant);
    }
}
