using Sangar.Game.Npc;
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Missions;

/// <summary>
/// Runs one wave from its first soldier to its last. It spawns or adopts them, and gives one of them a frame a target
/// and one of the nodes below it. A node is free exactly while it is in a pool; its own flags are the squad brain's.
/// </summary>
public sealed partial class WaveControllerType2 : Component
{
    public float DangerDistance;
    public float InSightScore;
    public float DistanceScore;
    public float EngagingTargetScore;

    /// <summary>
    /// Draws fire to a target within <see cref="DangerDistance"/>, and keeps soldiers off nodes that near it.
    /// </summary>
    public float DangerDistanceScore;

    /// <summary>Taken off a cover that the target can see into.</summary>
    public float CoverIsHiddenScore;
    public float CoverScore;

    /// <summary>For the target or node that a soldier already has, which keeps it from dithering.</summary>
    public float CurrentScore;
    public bool IsDone;

    /// <summary>What the members do once <see cref="EnemyWave"/> is wiped out.</summary>
    public NonTargetStates NonTargetState;
    public LayerSet EnviromentLayer;
    public Template[] NPCs = [];
    public string[] TargetsTag = [];
    public Transform[] SpawnPoints = [];
    public List<AttackPosNode> AvailableAttackNodes = [];
    public List<CoverNode> AvailableCoverNodes = [];

    /// <summary>The soldiers not yet spawned.</summary>
    public int RemainingEnemy;
    public int EnemyCountSameTime;
    public SceneEvent OnWaveEnd = new();
    public List<TargetFinderMember> CurrentWave = [];

    /// <summary>Bars the way until the wave ends.</summary>
    public Collider? EndCollider;

    /// <summary>Adopts the objects tagged <see cref="NpcsTag"/> in place of spawning.</summary>
    public bool NpcsAlreadyExists;
    public string NpcsTag = "";
    public WaveControllerType2? EnemyWave;

    /// <summary>Does nothing while no node is free.</summary>
    public void SpawnNPC(int num)
    {
        if (AvailableAttackNodes.Count == 0 && AvailableCoverNodes.Count == 0)
            return;
        if (NPCs.Length == 0 && num > 0)
            throw new InvalidOperationException($"{this} has no soldiers to spawn.");

        RemainingEnemy -= num;
        for (int i = 0; i < num; i++)
        {
            Template soldier = Dice.Pick(NPCs);
            Transform point = Dice.Pick(SpawnPoints);
            Enlist(soldier.Spawn(point.Position, point.Rotation), SpawnedMemberDied);
        }
    }

    protected override void Start()
    {
        if (IsDone)
            return;
        if (SpawnPoints.Length == 0)
            SpawnPoints = [Transform];
        AvailableAttackNodes = Owner.AllBelow<AttackPosNode>();
        AvailableCoverNodes = Owner.AllBelow<CoverNode>();

        if (NpcsAlreadyExists)
            foreach (SceneObject combatant in World.AllTagged(NpcsTag))
                Enlist(combatant, Discharge);
        else
            SpawnNPC(EnemyCountSameTime);
        StartRoutine(Settarget());
    }

    void Enlist(SceneObject combatant, Action<TargetFinderMember> whenDead)
    {
        TargetFinderMember member = combatant.Require<TargetFinderMember>();
        CurrentWave.Add(member);
        if (!member.IsPlayer)
            combatant.Require<NPC_Cover_Distance_Shooter>().OnDead.Listen(() => whenDead(member));
    }

    void Discharge(TargetFinderMember member)
    {
        CurrentWave.Remove(member);
        if (member.Target.Exists())
            member.Target.CurrentEngagingTarget--;
        ReturnNodes(member);
    }

    void SpawnedMemberDied(TargetFinderMember member)
    {
        Discharge(member);
        member.Target = null;
        if (RemainingEnemy > 0)
            SpawnNPC(1);
    }

    void ReturnNodes(TargetFinderMember member)
    {
        if (member.CurrentCover.Exists())
            AvailableCoverNodes.Add(member.CurrentCover);
        if (member.CurrentAttackPosNode.Exists())
            AvailableAttackNodes.Add(member.CurrentAttackPosNode);
    }

    IEnumerator<Wait> Settarget()
    {
        List<TargetFinderMember> targets = [];
        List<TargetFinderMember> members = [];
        while (true)
        {
            ListTargets(targets);
            yield return Wait.EndOfFrame;

            // Deaths change the wave between frames, so a pass works on a copy.
            members.Clear();
            members.AddRange(CurrentWave);
            foreach (TargetFinderMember member in members)
                if (member.Exists() && !member.IsDead && ChooseTarget(member, targets))
                {
                    ChooseNode(member);
                    yield return Wait.EndOfFrame;
                }
            EndPass();
        }
    }

    void ListTargets(List<TargetFinderMember> targets)
    {
        targets.Clear();
        foreach (string tag in TargetsTag)
        foreach (SceneObject combatant in World.AllTagged(tag))
            if (combatant.Get<TargetFinderMember>() is { } target)
                targets.Add(target);
    }

    /// <summary>Meant: when both waves are empty at once, the end step runs twice.</summary>
    void EndPass()
    {
        for (int i = CurrentWave.Count - 1; i >= 0; i--)
            if (!CurrentWave[i].Exists())
                Discharge(CurrentWave[i]);

        if (CurrentWave.Count == 0)
            SetEnd();
        if (EnemyWave.Exists() && EnemyWave.CurrentWave.Count == 0)
        {
            StandDown();
            SetEnd();
        }
    }

    void StandDown()
    {
        foreach (TargetFinderMember member in CurrentWave)
        {
            (member.CurrentCover, member.CurrentAttackPosNode) = (null, null);
            (member.MainState, member.NonTargetState) = (MainStates.NonTarget, NonTargetState);
        }
    }

    void SetEnd()
    {
        if (EndCollider.Exists())
            EndCollider.IsTrigger = true;
        IsDone = true;
        StopAllRoutines();
        OnWaveEnd.Raise();
        Log.Info("sad");
    }
}
