namespace Sangar.Game.Npc;

/// <summary>
/// The blackboard of one combatant, the player included. The squad brain and the wave directors write on it what to
/// do, and the soldier's body acts it out.
/// </summary>
public sealed class TargetFinderMember : Component
{
    public enum MainStates
    {
        NonTarget,
        CoverAttack,
        NonCoverAttack,
        DistanceAttack,
    }

    public enum NonTargetStates
    {
        Idle,
        FollowWaypoint,
        FollowTarget,
        LookAtTarget,
    }

    public enum CoverStates
    {
        GettingCover,
        Covering,
        Shooting,
    }

    public enum DistanceAttackStates
    {
        Shooting,
        GettingAway,
        GoingToPlayer,
    }

    /// <summary>Says which of the three other states is in force; they keep their values meanwhile.</summary>
    public MainStates MainState;
    public NonTargetStates NonTargetState;
    public CoverStates CoverState;
    public DistanceAttackStates DistanceAttackState;
    public float MinTimeBeforeChangeState;
    public float MaxTimeBefoeChangeState;

    /// <summary>Seconds for which the member may still keep a node that has lost sight of its target.</summary>
    public float TimeBeforeChangeStateCurrent;

    /// <summary>From the object to where it fires from and is aimed at, in world axes.</summary>
    public Vector3 PosOffset;
    public LayerSet EnviromentLayer;
    public int GroupId;

    /// <summary>Positive draws fire; negative turns it away.</summary>
    public int AdditionalScore;

    /// <summary>How many combatants have this one as their target.</summary>
    public int CurrentEngagingTarget;
    public bool IsPlayer;
    public bool FindCover;
    public bool IsDead;
    public TargetFinderMember? Target;
    public CoverNode? CurrentCover;
    public AttackPosNode? CurrentAttackPosNode;
    public WayPoint? WayPoint;
    public Transform? FollowTarget;

    public Vector3 GetShootPos() => Transform.Position + PosOffset;

    /// <summary>
    /// Where sight and distance are judged from: a member's cover stands for it, wherever its body is.
    /// </summary>
    public Vector3 GetScanningPos() => CurrentCover.Exists() ? CurrentCover.GetShootPos() : GetShootPos();

    public bool SeeTarget() =>
        Target.Exists() && Casts.IsClear(GetScanningPos(), Target.GetScanningPos(), EnviromentLayer);

    public void SetChangeStateTimer() =>
        TimeBeforeChangeStateCurrent = Dice.Between(MinTimeBeforeChangeState, MaxTimeBefoeChangeState);

    public void SetBehavior(string BehaviorName)
    {
        switch (BehaviorName)
        {
            case "Follow WayPoint":
                (MainState, NonTargetState) = (MainStates.NonTarget, NonTargetStates.FollowWaypoint);
                break;
            case "Look at Target":
                (MainState, NonTargetState) = (MainStates.NonTarget, NonTargetStates.LookAtTarget);
                break;
            case "Shoot at Target":
                (DistanceAttackState, MainState) = (DistanceAttackStates.Shooting, MainStates.DistanceAttack);
                break;
        }
    }

    internal void Engage(TargetFinderMember target)
    {
        target.CurrentEngagingTarget++;
        Target = target;
    }

    internal void Disengage()
    {
        if (Target.Exists())
            Target.CurrentEngagingTarget--;
        Target = null;
    }

    protected override void Frame()
    {
        if (TimeBeforeChangeStateCurrent > 0)
            TimeBeforeChangeStateCurrent -= Clock.Delta;
    }
}
