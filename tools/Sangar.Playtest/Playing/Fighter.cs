using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>
/// The bot's mind for one life in a level: it hides when hurt, shoots whom it sees, and otherwise goes on. One with a
/// person's habits fights from cover, and looks for raiders that it has lost.
/// </summary>
sealed class Fighter(KTV_FPS_Input player, Manner manner, Random luck)
{
    /// <summary>Shares of full health at which it takes cover, and comes out again.</summary>
    const float Hurt = 0.5f;
    const float Rested = 0.9f;

    /// <summary>Seconds that it waits for a hidden raider to show before it goes looking.</summary>
    const float LullSeconds = 3;

    /// <summary>
    /// Seconds of peeking from cover without a raider in sight after which the cover is taken to be of no use, and
    /// seconds after leaving it before it takes cover again, so that it gets somewhere else first.
    /// </summary>
    const float UselessCoverSeconds = 6;
    const float OutOfCoverSeconds = 5;

    /// <summary>Metres about cover that was of no use within which it seeks none again.</summary>
    const float AbandonedReach = 3;

    /// <summary>
    /// Seconds that it fights from one cover before, with the raiders still farther than the metres of a close
    /// fight, it moves up to cover nearer them, if there is any: a duel across a courtyard wastes rounds on both sides.
    /// </summary>
    const float HoldSeconds = 15;
    const float CloseRange = 18;

    /// <summary>Seconds after the last raider seen or heard for which the fight is taken to go on.</summary>
    const float FightMemory = 8;

    readonly Eyes eyes = new(player, manner, luck);
    readonly Legs legs = new(player, luck);
    readonly Gunner gunner = new(player, manner, luck);
    readonly Errands errands = new(player);
    readonly Nerves nerves = new(player, manner, luck);
    readonly Searcher searcher = new(player, manner);
    Vector3? refuge;
    double refugeChosenAt;
    double leftCoverAt = double.MinValue;
    Vector3 abandoned = new(float.PositiveInfinity);
    Vector3 coverAt = new(float.PositiveInfinity);
    double coverTakenAt;
    bool isRecovering;
    bool isPeeking;
    double peekSwitchesAt;

    public KTV_FPS_Input Player => player;

    public Intent Decide()
    {
        Intent intent = default;
        if (!player.BehaviorOverride.CanMove)
            return intent;

        eyes.Watch();
        TargetFinderMember? foe = gunner.HasRounds ? eyes.Look() : null;
        ChooseRefuge();

        if (refuge is { } spot)
            Hide(spot, foe, ref intent);
        else if (foe is not null)
            gunner.Engage(foe, eyes.AimPoint, ref intent);
        else if (!nerves.KeepsHeadDown(eyes))
            Travel(ref intent);
        gunner.TendWeapon(isSafe: foe is null, ref intent);
        return intent;
    }

    /// <summary>Whether it fights from cover now: there is someone to fight, and it has not just left cover for good.</summary>
    bool WantsCover =>
        manner.Has(Trait.Cover)
        && gunner.HasRounds
        && eyes.IsUnderThreat
        && Clock.Now > leftCoverAt + OutOfCoverSeconds;

    void ChooseRefuge()
    {
        float health = player.HealthShare(manner);
        isRecovering = health < Hurt || isRecovering && health <= Rested;
        bool wantsCover = WantsCover;
        if (health > Rested && !wantsCover)
            refuge = null;
        else if ((refuge is not null || health < Hurt || wantsCover) && Clock.Now > refugeChosenAt + 1)
        {
            refugeChosenAt = Clock.Now;
            Func<Vector3, bool> suits = isRecovering || !wantsCover ? eyes.IsSheltered : IsPeekingSpot;
            if (refuge is not { } spot || !suits(spot))
                refuge = legs.FindNear(suits);
        }
    }

    /// <summary>Cover to fight from: it hides someone who crouches, but not the raiders from someone who stands.</summary>
    bool IsPeekingSpot(Vector3 spot) =>
        Vector3.Distance(spot, abandoned) > AbandonedReach && eyes.IsSheltered(spot) && eyes.CanPeekFrom(spot);

    /// <summary>Cover to fight from that is some way nearer the raider than where it is.</summary>
    bool IsNearerSpot(Vector3 spot, Sighting lead) =>
        Vector3.Distance(spot, lead.Place) < Vector3.Distance(player.Transform.Position, lead.Place) - AbandonedReach
        && IsPeekingSpot(spot);

    void Hide(Vector3 spot, TargetFinderMember? foe, ref Intent intent)
    {
        bool isThere = !legs.Approach(spot, within: 0.35f, ref intent);
        (intent.Crouches, intent.Runs) = (isThere, !isThere);
        if (isThere && manner.Has(Trait.Cover) && !isRecovering)
            PeekAndDuck(foe, ref intent);
        else if (foe is not null)
            gunner.Engage(foe, eyes.AimPoint, ref intent);
    }

    /// <summary>Stands up from cover to look and fire for a while, then ducks for a while, and leaves cover that shows it nobody.</summary>
    void PeekAndDuck(TargetFinderMember? foe, ref Intent intent)
    {
        if (Vector3.Distance(coverAt, player.Transform.Position) > AbandonedReach)
            (coverAt, coverTakenAt) = (player.Transform.Position, Clock.Now);
        if (Clock.Now >= peekSwitchesAt)
            (isPeeking, peekSwitchesAt) = (!isPeeking, Clock.Now + luck.Between(isPeeking ? manner.Duck : manner.Peek));
        intent.Crouches = !isPeeking;
        if (foe is not null)
            gunner.Engage(foe, eyes.AimPoint, ref intent);
        else if (eyes.Lead() is { } lost)
            gunner.Watch(lost.Sight, ref intent);
        if (foe is null && Clock.Now > eyes.LastSeen + UselessCoverSeconds && refuge is { } spot)
            (refuge, leftCoverAt, abandoned) = (null, Clock.Now, spot);
        else if (
            Clock.Now > coverTakenAt + HoldSeconds
            && eyes.Lead() is { } lead
            && Vector3.Distance(lead.Place, player.Transform.Position) > CloseRange
        )
        {
            coverTakenAt = Clock.Now;
            refuge = legs.FindNear(spot => IsNearerSpot(spot, lead)) ?? refuge;
        }
    }

    void Travel(ref Intent intent)
    {
        Sighting? raider = gunner.HasRounds ? eyes.Lead() : null;
        if (errands.Crate(isFighting: raider is not null, legs) is { } crate)
            Head(crate, crate, within: 0.5f, ref intent);
        else if (raider is { } lead && Clock.Now < eyes.LastSeen + LullSeconds)
            gunner.Watch(lead.Sight, ref intent);
        else if (raider is { } lost)
        {
            if (!Head(lost.Place, lost.Sight, within: 1.5f, ref intent))
                eyes.GiveUp(lost);
        }
        else if (IsFighting && searcher.Goal(eyes.Bearing) is { } goal)
        {
            if (!Head(goal, goal + Vectors.Up, within: 1.5f, ref intent))
                searcher.Reached();
            searcher.LookAround(legs.Heading, ref intent, gunner);
        }
        else if (errands.Marker() is { } marker)
        {
            Head(marker.Position, marker.Position, within: marker.Parent is null ? 0.7f : 3, ref intent);
            intent.Runs = Errands.IsUrgent;
            if (intent.Walk == Vector2.Zero && World.First<Bomb>() is { } bomb)
                gunner.Watch(bomb.Transform.Position, ref intent);
            else if (intent.Walk == Vector2.Zero && IsFighting)
                searcher.LookAround(legs.Heading, ref intent, gunner);
        }
    }

    /// <summary>Whether one who searches has reason to: a raider was seen, or heard near, a moment ago.</summary>
    bool IsFighting =>
        manner.Has(Trait.Search)
        && Math.Max(eyes.LastSeen, eyes.Bearing?.At ?? double.MinValue) > Clock.Now - FightMemory;

    /// <summary>
    /// Looks where it is going, and at the thing itself once that is near and in sight; false once it is there.
    /// </summary>
    bool Head(Vector3 place, Vector3 sight, float within, ref Intent intent)
    {
        Vector3 eye = player.Camera.Camera.Transform.Position;
        bool isWalking = legs.Approach(place, within, ref intent);
        bool isAtHand = Vector3.Distance(eye, sight) < 5 && Casts.IsClear(eye, sight, Layer.BlocksSight);
        bool isUnderfoot = (sight - eye).Flat().Length() < 0.9f;
        gunner.Watch(isUnderfoot || isWalking && !isAtHand ? eye + legs.Heading * 10 : sight, ref intent);
        return isWalking;
    }
}
