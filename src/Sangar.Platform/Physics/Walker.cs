using Sangar.Physics;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Platform.Physics;

/// <summary>
/// A character's upright capsule, standing on its object's origin. It goes where it is told, sliding along walls and
/// climbing steps and slopes. Setting the object's position takes it there at once.
/// </summary>
public sealed class Walker : Collider
{
    [NotCopied]
    CapsuleMover? mover;

    /// <summary>Carries the capsule, so that triggers notice it and debris falls off it.</summary>
    [NotCopied]
    RigidBody? rigid;

    public float Radius
    {
        get;
        set => Set(ref field, value);
    } = 0.35f;

    /// <summary>Under a low ceiling the capsule grows to this only as room is found.</summary>
    public float Height
    {
        get;
        set => Set(ref field, value);
    } = 1.8f;

    public float StepHeight { get; set; } = 0.4f;
    public float SlopeDegrees { get; set; } = 45;

    /// <summary>The last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move came to, per second.</summary>
    public Vector3 Velocity { get; private set; }

    public void Move(Vector3 displacement)
    {
        if (!IsLive)
            return;
        Vector3 from = Transform.Position;
        Space.CatchUp(from, from + displacement, Height + StepHeight, Space.Layers.Partners(Owner.Layer));
        CapsuleMover walking = FitMover();
        walking.Move(displacement);
        Transform.Position = walking.Feet;
        IsGrounded = walking.IsGrounded;
        Velocity = Clock.Delta > 0 ? (walking.Feet - from) / Clock.Delta : default;
        NoteChange();
    }

    private protected override void Update()
    {
        CapsuleMover walking = FitMover();
        Pose standing = Pose.At(walking.Feet);
        rigid ??= Simulation.Add(new RigidBody(standing) { IsKinematic = true });
        rigid.Pose = standing;
        Place(walking.Shape, Pose.At(Vectors.Up * (walking.Height / 2)), rigid);
    }

    private protected override void Withdraw()
    {
        base.Withdraw();
        if (rigid is not null)
            Simulation.Remove(rigid);
        rigid = null;
    }

    CapsuleMover FitMover()
    {
        mover ??= new(Simulation) { IsOwn = IsOwn };
        (mover.Feet, mover.Layer) = (Transform.Position, Owner.Layer);
        (mover.StepHeight, mover.SteepestSlope) = (StepHeight, SlopeDegrees * Scalar.RadiansPerDegree);
        mover.Resize(Radius, Height);
        return mover;
    }

    bool IsOwn(Fixture fixture) => Of(fixture).Transform.IsWithin(Transform);
}
