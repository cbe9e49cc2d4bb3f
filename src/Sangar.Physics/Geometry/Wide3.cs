using System.Runtime.Intrinsics;

namespace Sangar.Physics.Geometry;

/// <summary>Eight vectors side by side, so that one instruction works on all of them.</summary>
readonly record struct Wide3(Vector256<float> X, Vector256<float> Y, Vector256<float> Z)
{
    public const int Lanes = 8;

    public Vector3 this[int lane] => new(X[lane], Y[lane], Z[lane]);

    public Wide3 With(int lane, Vector3 value) =>
        new(X.WithElement(lane, value.X), Y.WithElement(lane, value.Y), Z.WithElement(lane, value.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Dot(Vector3 other) => X * other.X + Y * other.Y + Z * other.Z;
}
