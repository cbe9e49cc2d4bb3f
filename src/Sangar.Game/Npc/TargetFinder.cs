using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Npc;

/// <summary>
/// A level's squad brain. It sorts the combatants into groups by tag, sets each group against all others, and gives
/// one soldier a frame a target and a place to fight from.
/// </summary>
public sealed partial class TargetFinder : Component
{
    /// <summary>One side of the fight.</summary>
    public sealed class Group
    {
        public string GroupTage = "";
        public SceneObject[] Members = [];
    }

    // Nothing uses this.
    public enum IdleState
    {
        Idle,
        FollowTarget,
        FollowWaypoint,
    }

    /// <summary>No candidate is chosen with this score or less.</summary>
    internal const float HopelessScore = -100000;
    const float FarAway = 100000;

    /// <summary>With <see cref="LeastDistanceFromTarget"/>, the band of distances at which soldiers fight.</summary>
    public float MaxDistanceFromTarget;
    public float LeastDistanceFromTarget;

    /// <summary>
    /// A node beyond the target is refused when its direction agrees with the target's by more than this.
    /// </summary>
    public float MaximumDot;

    /// <summary>Bounds the way to a node and the distance to the target together.</summary>
    public float MaxDistanceLookingForCover;
    public float DangerDistance;
    public float InSightScore;
    public float DistanceScore;
    public float EngagingTargetScore;
    public float DangerDistanceScore;

    /// <summary>Nodes rated in a frame.</summary>
    public int AttackPosNodeCheckDelay;

    /// <inheritdoc cref="AttackPosNodeCheckDelay"/>
    public int CoverNodeCheckDelay;
    public LayerSet EnviromentLayer;
    public Group[] Groups = [];
    public CoverNode[] CoverNodes = [];
    public AttackPosNode[] AttackPosNodes = [];

    protected override void Start()
    {
        StartRoutine(CheckNodes(() => AttackPosNodes = FindNodes(AttackPosNodes), () => AttackPosNodeCheckDelay));
        StartRoutine(CheckNodes(() => CoverNodes = FindNodes(CoverNodes), () => CoverNodeCheckDelay));
        StartRoutine(SetTargets());
    }

    IEnumerator<Wait> SetTargets()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            RefreshGroups();
            yield return Wait.EndOfFrame;

            foreach (Group group in Groups)
            foreach (SceneObject combatant in group.Members)
            {
                yield return Wait.EndOfFrame;
                if (MemberOf(combatant) is { IsPlayer: false } member)
                    Handle(member);
            }
        }
    }

    void RefreshGroups()
    {
        for (int id = 0; id < Groups.Length; id++)
        {
            Group group = Groups[id];
            group.Members = Refreshed(group.Members, World.AllTagged(group.GroupTage));
            foreach (SceneObject combatant in group.Members)
                MemberOf(combatant)?.GroupId = id;
        }
    }

    void Handle(TargetFinderMember npc)
    {
        if (npc.IsDead)
        {
            Release(ref npc.CurrentCover);
            Release(ref npc.CurrentAttackPosNode);
            npc.Disengage();
            return;
        }

        if (npc.CurrentAttackPosNode is { Owner.IsActiveInScene: false })
            Release(ref npc.CurrentAttackPosNode);
        if (npc.CurrentCover is { Owner.IsActiveInScene: false })
            Release(ref npc.CurrentCover);

        if (FindTarget(npc, out float closestDistance))
            ChooseAttack(npc, closestDistance);
        else
            npc.MainState = MainStates.NonTarget;
    }

    void ChooseAttack(TargetFinderMember npc, float closestDistance)
    {
        if (IsClear(npc.GetScanningPos(), npc.Target!.GetScanningPos()))
            npc.SetChangeStateTimer();

        // Meant: a member that may not take cover still reserves one, and is scanned there.
        if (FindCover(npc) && npc.FindCover)
        {
            if (npc.MainState != MainStates.CoverAttack)
                (npc.CoverState, npc.MainState) = (CoverStates.GettingCover, MainStates.CoverAttack);
        }
        else if (FindAttackPosNode(npc))
            npc.MainState = MainStates.NonCoverAttack;
        else
        {
            npc.MainState = MainStates.DistanceAttack;
            npc.DistanceAttackState =
                !npc.SeeTarget() || closestDistance > MaxDistanceFromTarget ? DistanceAttackStates.GoingToPlayer
                : closestDistance < LeastDistanceFromTarget ? DistanceAttackStates.GettingAway
                : DistanceAttackStates.Shooting;
        }
    }

    /// <summary>The closest distance counts the dead too.</summary>
    bool FindTarget(TargetFinderMember npc, out float ClosestDistance)
    {
        ClosestDistance = FarAway;
        npc.Disengage();

        (TargetFinderMember? chosen, float best) = (null, HopelessScore);
        Vector3 eye = npc.GetScanningPos();
        for (int id = 0; id < Groups.Length; id++)
            foreach (SceneObject combatant in id == npc.GroupId ? [] : Groups[id].Members)
            {
                if (MemberOf(combatant) is not { } enemy)
                    continue;
                float distance = Vector3.Distance(enemy.GetScanningPos(), eye);
                ClosestDistance = Math.Min(ClosestDistance, distance);
                if (!enemy.IsDead && Score(enemy, eye, distance) is var score && score > best)
                    (chosen, best) = (enemy, score);
            }

        if (chosen is not null)
            npc.Engage(chosen);
        return chosen is not null;
    }

    float Score(TargetFinderMember enemy, Vector3 eye, float distance) =>
        (IsClear(enemy.GetScanningPos(), eye) ? InSightScore : 0)
        + (MaxDistanceFromTarget - distance) * DistanceScore
        - EngagingTargetScore * enemy.CurrentEngagingTarget
        + (distance < DangerDistance ? DangerDistanceScore : 0)
        + enemy.AdditionalScore;

    bool IsClear(Vector3 from, Vector3 to) => Casts.IsClear(from, to, EnviromentLayer);

    static TargetFinderMember? MemberOf(SceneObject combatant) =>
        combatant.Exists() ? combatant.Get<TargetFinderMember>() : null;

    /// <summary>
    /// What a search found; the array already held when nothing has changed, which spares making one.
    /// </summary>
    static T[] Refreshed<T>(T[] held, Listing<T> found)
        where T : class
    {
        int count = 0;
        foreach (T item in found)
            if (count == held.Length || held[count++] != item)
                return [.. found];
        return count == held.Length ? held : held[..count];
    }
}
