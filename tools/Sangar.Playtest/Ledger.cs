using System.Text.Json.Nodes;
using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest;

/// <summary>
/// Keeps what each beat of a run cost, and times the lulls of its fights: the stretches in which raiders or a
/// helicopter are left but neither they nor the player can see the other. A lull is what a player meets as a fight
/// that has gone quiet for no reason that they can find.
/// </summary>
sealed class Ledger
{
    /// <summary>Frames between the looks for a line of sight, a tenth of a second.</summary>
    const int Interval = 6;

    readonly List<BeatCost> costs = [];
    BeatCost? current;
    double seconds;
    double quietSince;
    bool wasDead;

    public IReadOnlyList<BeatCost> Costs => costs;

    /// <summary>Takes a frame into the account: the beat that it was in, and whether the player was dead.</summary>
    public void Note(string? beat, bool isDead)
    {
        seconds += Clock.RealDelta;
        if (isDead && !wasDead && current is not null)
        {
            // Whichever beat the restore goes back to is tried again.
            current.Deaths++;
            current = null;
        }
        wasDead = isDead;
        if (beat is null || isDead)
            return;
        if (beat != current?.Beat)
        {
            current = costs.Find(cost => cost.Beat == beat) ?? Add(new BeatCost(beat));
            current.Tries++;
            quietSince = seconds;
        }
        current.Seconds += Clock.RealDelta;
        if (Clock.FrameCount % Interval == 0)
            TimeTheLull(current);
    }

    public JsonArray Report() => [.. costs.Select(cost => cost.Report())];

    BeatCost Add(BeatCost cost)
    {
        costs.Add(cost);
        return cost;
    }

    void TimeTheLull(BeatCost cost)
    {
        (bool lives, bool isInSight) = Look();
        cost.Fights |= lives;
        if (!lives || isInSight)
            quietSince = seconds;
        cost.LongestLull = Math.Max(cost.LongestLull, seconds - quietSince);
    }

    /// <summary>
    /// Whether any raider or helicopter is left to fight, and whether any of them and the player have a clear line to
    /// each other.
    /// </summary>
    static (bool Lives, bool IsInSight) Look()
    {
        if (World.First<KTV_FPS_Input>() is not { } player)
            return (false, false);
        Vector3 eye = player.Camera.Camera.Transform.Position;
        Helicopter? helicopter = World.First<Helicopter>();
        if (helicopter is not null && Casts.IsClear(helicopter.Transform.Position, eye, Layer.BlocksSight))
            return (true, true);
        bool lives = helicopter is not null;
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
        {
            if (raider.Require<TargetFinderMember>() is not { IsDead: false } member)
                continue;
            lives = true;
            if (Casts.IsClear(member.GetShootPos(), eye, Layer.BlocksSight))
                return (true, true);
        }
        return (lives, false);
    }
}
