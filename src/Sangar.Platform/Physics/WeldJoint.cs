using Sangar.Physics;

namespace Sangar.Platform.Physics;

/// <summary>Holds two bodies rigidly together until it must carry more than its break force.</summary>
public sealed class WeldJoint : Joint
{
    public float BreakForce { get; init; } = float.PositiveInfinity;

    private protected override Sangar.Physics.Joint MakeTie(RigidBody own, RigidBody? connected) =>
        new Sangar.Physics.WeldJoint(own, connected) { Owner = this, BreakForce = BreakForce };
}
