namespace Sangar.Physics.Shapes;

/// <summary>
/// A solid form in its own frame, in metres. It never changes, so any number of fixtures may share it.
/// </summary>
public abstract class Shape
{
    /// <summary>Metres. A box or ball of no size is given this much, so that it has faces and a mass.</summary>
    private protected const float LeastHalfSize = 0.001f;

    public Aabb Bounds { get; private protected init; }

    internal virtual Aabb BoundsAt(in Pose pose) => Bounds.Placed(pose);

    /// <summary>Shortens <paramref name="reach"/> to where the ray enters. A ray from inside meets nothing.</summary>
    internal abstract bool Cast(in Ray ray, ref float reach, out Vector3 normal);
}
