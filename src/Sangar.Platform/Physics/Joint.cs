using Sangar.Physics;
using Tie = Sangar.Physics.Joint;

namespace Sangar.Platform.Physics;

/// <summary>
/// Ties the body on its object to another, as the two stand when the joint is made. They do not collide.
/// </summary>
[Requires(typeof(Body))]
public abstract class Joint : PhysicsPart
{
    [NotCopied]
    Tie? tie;

    /// <summary>None ties it to the world. While that body is switched off or gone, the joint does nothing.</summary>
    public Body? OtherBody { get; init; }

    /// <summary>The poses of the two bodies count only when the joint is made.</summary>
    private protected override bool HeedsMoves => false;

    private protected abstract Tie MakeTie(RigidBody own, RigidBody? connected);

    private protected override void JoinedScene()
    {
        base.JoinedScene();
        if (tie is not null)
            return;
        Body own = Owner.Require<Body>();
        own.FollowTransform();
        OtherBody?.FollowTransform();
        tie = MakeTie(own.Rigid, OtherBody?.Rigid);
    }

    private protected override void Update()
    {
        if (tie is not { World: null })
            return;
        if (tie.A.World is not null && (tie.B is null || tie.B.World is not null))
            Simulation.Add(tie);
        else if (OtherBody is null || OtherBody.Exists())
            Space.WaitingJoints.Add(this);
    }

    private protected override void Withdraw()
    {
        if (tie is not null)
            Simulation.Remove(tie);
    }
}
