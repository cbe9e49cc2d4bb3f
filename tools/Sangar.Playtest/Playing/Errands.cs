/*
 * Picks places to walk to and leaves the walking to the caller. Fighter's Travel asks for a crate
 * first and turns to the marker only when there is no crate, raider or search to see to. Markers
 * are measured afresh in a straight line on each call, while a chosen crate is remembered between
 * calls.
 */
using Sangar.Content.Scripting;
using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Playtest.Playing;

/// <summary>Where there is reason to go: the objective's marker, and ammunition.</summary>
sealed class Errands(KTV_FPS_Input player)
{
    /// <summary>
    /// With more rounds than this, it passes crates by; with fewer than the other, it leaves a fight for one.
    /// </summary>
    const int Plenty = 300;
    const int Few = 25;

    SimpleTrigger? crate;
    /// <summary>
    /// Starts so low that the first search is due at once.
    /// </summary>
    double lookedAt = double.MinValue;

    public static bool IsUrgent => World.First<Bomb>() is not null || World.First<Helicopter>() is not null;

    public Transform? Marker()
    {
        (Transform? nearest, float least) = (null, float.MaxValue);
        foreach (TargetMarker marker in World.All<TargetMarker>())
            if (
                Vector3.Distance(marker.Transform.Position, player.Transform.Position) is var distance
                && distance < least
            )
                (nearest, least) = (marker.Transform, distance);
        return nearest;
    }

    public Vector3? Crate(bool isFighting, Legs legs)
    {
        int rounds = Progress.Rounds();
        if (rounds > (isFighting ? Few : Plenty) || World.First<Bomb>() is not null)
            return null;
        // A chosen crate is kept until it is done, even if another comes nearer; without one, it
        // searches at most once a second, successful or not. With 24 rounds it looks within 80 m,
        // with 25 only 14.
        if (crate is not { IsDone: false } && Clock.Now > lookedAt + 1)
            (crate, lookedAt) = (Nearest(within: rounds < Few ? 80 : 14, legs), Clock.Now);
        return crate is { IsDone: false } ? crate.Transform.Position : null;
    }

    /// <summary>
    /// Each match shrinks the limit to its own walking distance, so the last one kept is the
    /// nearest.
    /// </summary>
    static SimpleTrigger? Nearest(float within, Legs legs)
    {
        SimpleTrigger? nearest = null;
        foreach (SceneObject zone in World.AllTagged(Supplies.CrateTag))
            if (
                zone.Require<SimpleTrigger>() is { IsDone: false } full
                && legs.WalkingDistance(zone.Transform.Position) is var metres
                && metres < within
            )
                (nearest, within) = (full, metres);
        return nearest;
    }
}
