using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Notices raiders as a person does: those in view or firing, and only after a moment.</summary>
sealed class Eyes(KTV_FPS_Input player, Manner manner, Random luck)
{
    /// <summary>The cosine of half the angle that it takes in.</summary>
    const float FieldOfView = 0.7f;
    const float FarthestShot = 42;
    const float CrouchedCrown = 1.2f;

    /// <summary>Metres within which a shot is heard clearly enough to tell where it came from.</summary>
    const float Hearing = 60;

    /// <summary>
    /// Seconds for which a raider who ducks is still in mind: when he shows again it has only to fire, as its eyes and
    /// its aim are on where he went down.
    /// </summary>
    const float Attention = 2;

    /// <summary>Metres up the spine: the chest, and the head for when only that shows.</summary>
    static readonly float[] Marks = [0.25f, 0.58f];

    readonly Dictionary<TargetFinderMember, Sighting> recalled = [];
    readonly List<TargetFinderMember> forgotten = [];
    TargetFinderMember? noticed;
    TargetFinderMember? lastShotAt;
    double readyAt;

    public Vector3 AimPoint { get; private set; }

    /// <summary>When it last had a raider to shoot at.</summary>
    public double LastSeen { get; private set; } = double.MinValue;

    Transform Eye => player.Camera.Camera.Transform;

    /// <summary>Keeps in mind the raiders that it sees and hears now, and lets go of those long gone.</summary>
    public void Watch()
    {
        if (manner.IsAllKnowing)
            return;
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
        {
            TargetFinderMember member = raider.Require<TargetFinderMember>();
            if (IsSeen(member) || IsHeard(member))
                recalled[member] = new(member.Transform.Position, member.GetShootPos(), Clock.Now);
        }
        foreach (TargetFinderMember member in recalled.Keys)
            if (!member.Exists() || member.IsDead)
                forgotten.Add(member);
        foreach (TargetFinderMember member in forgotten)
            recalled.Remove(member);
        forgotten.Clear();
    }

    /// <summary>Whether nobody who shoots, and whom it knows of, can see someone who crouches at the spot.</summary>
    public bool IsSheltered(Vector3 spot)
    {
        Vector3 crown = spot + Vectors.Up * (CrouchedCrown - 0.15f);
        foreach (Vector3 sight in Threats())
            if (Casts.IsClear(sight, crown, Layer.BlocksSight))
                return false;
        return World.First<Helicopter>() is not { } helicopter
            || !Casts.IsClear(helicopter.Transform.Position, crown, Layer.BlocksSight);
    }

    /// <summary>The raider to shoot at now, if any. It stays with one for as long as he shows.</summary>
    public TargetFinderMember? Look()
    {
        if (!noticed.Exists() || !Shows(noticed))
        {
            noticed = Nearest();
            if (noticed != lastShotAt || Clock.Now > LastSeen + Attention)
                readyAt =
                    Clock.Now
                    + manner.FastestReaction
                    + luck.NextDouble() * (manner.SlowestReaction - manner.FastestReaction);
        }
        if (noticed is null || Clock.Now < readyAt)
            return null;
        (LastSeen, lastShotAt) = (Clock.Now, noticed);
        return noticed;
    }

    /// <summary>
    /// The raider to go after when none shows: the nearest of all, or for one who knows only what it has seen, the
    /// nearest where it last saw or heard him.
    /// </summary>
    public Sighting? Lead()
    {
        Sighting? nearest = null;
        float least = float.MaxValue;
        foreach (Sighting sighting in Known())
            if (Vector3.Distance(sighting.Place, Eye.Position) is var distance && distance < least)
                (nearest, least) = (sighting, distance);
        return nearest;
    }

    /// <summary>It has looked where the raider was, and he is not there.</summary>
    public void GiveUp(Sighting lead)
    {
        foreach ((TargetFinderMember member, Sighting sighting) in recalled)
            if (sighting == lead)
                forgotten.Add(member);
    }

    IEnumerable<Sighting> Known()
    {
        if (!manner.IsAllKnowing)
            return recalled.Values;
        return World
            .AllTagged(Tags.Raider)
            .Select(raider => raider.Require<TargetFinderMember>())
            .Where(member => !member.IsDead)
            .Select(member => new Sighting(member.Transform.Position, member.GetShootPos(), Clock.Now));
    }

    IEnumerable<Vector3> Threats() =>
        Known()
            .Where(sighting => manner.IsAllKnowing || Clock.Now - sighting.At <= manner.MemorySeconds)
            .Select(sighting => sighting.Sight);

    TargetFinderMember? Nearest()
    {
        (TargetFinderMember? nearest, float least) = (null, float.MaxValue);
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
        {
            TargetFinderMember member = raider.Require<TargetFinderMember>();
            float distance = Vector3.Distance(raider.Transform.Position, Eye.Position);
            if (distance < least && (IsSeen(member) || manner.IsAllKnowing && IsFiring(member) && Shows(member)))
                (nearest, least) = (member, distance);
        }
        return nearest;
    }

    bool IsSeen(TargetFinderMember member) =>
        Vector3.Dot((member.Transform.Position - player.Transform.Position).Direction(), Eye.Forward) > FieldOfView
        && Shows(member);

    bool IsHeard(TargetFinderMember member) =>
        IsFiring(member) && Vector3.Distance(member.Transform.Position, Eye.Position) < Hearing;

    static bool IsFiring(TargetFinderMember member) =>
        !member.IsDead && member.Owner.Require<NPC_Cover_Distance_Shooter>().Flare.IsActive;

    bool Shows(TargetFinderMember raider)
    {
        if (raider.IsDead || Vector3.Distance(raider.Transform.Position, Eye.Position) > FarthestShot)
            return false;
        Transform spine = raider.Owner.Require<NPC_Cover_Distance_Shooter>().Spine;
        foreach (float mark in Marks)
        {
            Vector3 point = spine.Position + spine.Up * mark;
            if (!Casts.IsClear(Eye.Position, point, Layer.BlocksSight.With(Layer.Vehicles)))
                continue;
            AimPoint = point;
            return true;
        }
        return false;
    }
}
