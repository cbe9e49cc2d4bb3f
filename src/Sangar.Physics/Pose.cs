/*
 * Places points and other poses by turning first and shifting second, and goes back by undoing the
 * two in reverse. The rotation must have unit length, since its conjugate serves as its inverse.
 */
namespace Sangar.Physics;

/// <summary>A place and a turn, without scale: scale is built into shapes.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose At(Vector3 position) => new(position, Quaternion.Identity);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToWorld(Vector3 point) => Position + Rotation.Turn(point);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToLocal(Vector3 point) => Rotation.TurnBack(point - Position);

    public Pose ToWorld(in Pose local) => new(ToWorld(local.Position), Rotation * local.Rotation);

    public Pose ToLocal(in Pose world) => new(ToLocal(world.Position), Quaternion.Conjugate(Rotation) * world.Rotation);

    /// <summary>
    /// Builds the matrix once for the whole batch. The target span must be at least as long as the
    /// source.
    /// </summary>
    internal void ToWorld(ReadOnlySpan<Vector3> points, Span<Vector3> placed)
    {
        Matrix3 turn = Matrix3.From(Rotation);
        for (int i = 0; i < points.Length; i++)
            placed[i] = Position + turn * points[i];
    }
}
