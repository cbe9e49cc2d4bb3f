using Sangar.Content;
using Sangar.Content.Scripting;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;
using static System.FormattableString;

namespace Sangar.Playtest;

/// <summary>Watches a playthrough for what a player would call unfair or broken, and logs it as an error.</summary>
sealed class Referee
{
    /// <summary>Frames between the looks that need not be taken in every one.</summary>
    const int Interval = 30;

    readonly Dictionary<string, int> deathsByRecord = [];
    readonly HashSet<TargetFinderMember> known = [];
    readonly HashSet<TargetFinderMember> reported = [];
    readonly List<Collider> touched = [];
    KTV_FPS_Input? player;
    SceneObject? beatRoot;

    /// <summary>A soldier must not appear in plain sight. Off for a player who goes where none is expected.</summary>
    public bool MindsEntrances { get; init; } = true;

    public int Deaths => deathsByRecord.Values.Sum();
    public int MostDeathsAtACheckpoint => deathsByRecord.Values.DefaultIfEmpty().Max();
    public int LeastRounds { get; private set; } = int.MaxValue;

    /// <summary>The level and its present beat; none outside a level, and until the level has started.</summary>
    public string? Beat { get; private set; }

    /// <summary>Whether the present beat is the level's last, from which its ending leads on.</summary>
    public bool IsAtTheEnd { get; private set; }

    /// <summary>From the death page's showing until the level starts again.</summary>
    public bool IsDead { get; private set; }

    public static string Whereabouts() =>
        string.Join(
            "; ",
            World
                .All<TargetFinderMember>()
                .Where(member => !member.IsDead)
                .Select(member => Invariant($"{member.Owner.Name} at {member.Transform.Position:F1}"))
        );

    public void Watch(Action<string> tell)
    {
        if (!player.Exists())
        {
            (player, Beat, IsAtTheEnd, IsDead) = (World.First<KTV_FPS_Input>(), null, false, false);
            known.Clear();
            known.UnionWith(World.All<TargetFinderMember>());
            return;
        }
        FollowScript();
        CountDeath(player, tell);
        LeastRounds = Math.Min(LeastRounds, Progress.Rounds());
        foreach (TargetFinderMember member in World.All<TargetFinderMember>())
            if (FindFault(member, player) is { } fault && reported.Add(member))
                Log.Error(Invariant($"{fault} at {member.Transform.Position:F1}, in {Beat}."), member.Owner);
    }

    void FollowScript()
    {
        if (Beat is not null && beatRoot is { IsActive: true })
            return;
        beatRoot = Array.Find(
            World.First<Checkpoint>()!.SavableObjects,
            savable => savable.IsActive && IsBeat(savable)
        );
        if (beatRoot is null)
            return;
        Beat = $"{World.SceneName}: {beatRoot.Name}";
        IsAtTheEnd = beatRoot == Array.FindLast(World.First<Checkpoint>()!.SavableObjects, IsBeat);
    }

    void CountDeath(KTV_FPS_Input player, Action<string> tell)
    {
        if (IsDead || !World.First<DeathPage>()!.Pannel.Owner.IsActive)
            return;
        IsDead = true;
        string record = Progress.SavedRecord();
        deathsByRecord[record] = deathsByRecord.GetValueOrDefault(record) + 1;
        tell(Invariant($"Died at {player.Transform.Position:F1}, in {Beat}"));
    }

    static bool IsBeat(SceneObject savable) => savable.Tag == Mission.BeatTag;

    string? FindFault(TargetFinderMember member, KTV_FPS_Input player)
    {
        Vector3 chest = member.Transform.Position + Vectors.Up * 1.3f;
        if (
            MindsEntrances
            && known.Add(member)
            && Casts.IsClear(player.Camera.Camera.Transform.Position, chest, Layer.BlocksSight)
        )
            return "Appeared in plain sight";
        if (Clock.FrameCount % Interval != 0 || member.IsDead)
            return null;
        if (!World.First<Atmosphere>()!.Playground.Contains(member.Transform.Position))
            return "Is outside the level";
        Casts.InSphere(chest, radius: 0.05f, LayerSet.Of(Layer.Default), touched);
        return !member.IsPlayer && touched.Exists(collider => !collider.IsTrigger && collider.Body is null)
            ? "Is inside a wall"
            : null;
    }
}
