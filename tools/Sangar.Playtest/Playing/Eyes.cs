using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Notices raiders as a person does: those in view or firing, and only after a moment.</summary>
sealed class Eyes
{
    /// <summary>The cosine of half the angle that it takes in, when it does not go by the screen.</summary>
    const float FieldOfView = 0.7f;
    const float CrouchedCrown = 1.2f;
    const float StandingEye = 1.6f;

    /// <summary>
    /// Metres within which a shot is heard clearly enough to tell where it came from, and seems to be a fight that it
    /// is in, not one far off that it may leave be.
    /// </summary>
    internal const float HearingReach = 60;

    /// <summary>
    /// Seconds for which a raider who ducks is still in mind: when he shows again it has only to fire, as its eyes and
    /// its aim are on where he went down.
    /// </summary>
    const float Attention = 2;

    /// <summary>Metres up the spine: the chest, and the head for when only that shows.</summary>
    internal static readonly float[] Marks = [0.25f, 0.58f];

    /// <summary>What hides a raider from a person, vehicles aside: walls and the like, and breakable props.</summary>
    internal static readonly LayerSet PersonsSight = Layer.BlocksSight.With(Layer.Breakables);

    /// <summary>Metres above the feet of the shins, thighs and hips, which show with the chest and head.</summary>
    static readonly float[] LowerMarks = [0.3f, 0.65f, 0.95f];

    /// <summary>A standing man's height in metres, as it shows on the screen.</summary>
    const float Stature = 1.75f;

    /// <summary>
    /// The light, as its brightness, that a sunlit raider stands in on a clear afternoon: there he is made out
    /// quickest. In the shade the sky lights him, and the eye, used to the shade, takes a share of the sun as well.
    /// </summary>
    static readonly float AfternoonLight = Brightness(new Atmosphere().Sunlight + new Atmosphere().SkyLight);
    const float ShadeShare = 0.5f;

    readonly KTV_FPS_Input player;
    readonly Manner manner;
    readonly Random luck;
    readonly Ears? ears;
    readonly LayerSet sightLayers;
    readonly Dictionary<TargetFinderMember, Sighting> recalled = [];
    readonly List<TargetFinderMember> forgotten = [];
    readonly Dictionary<TargetFinderMember, Glimpse> glimpses = [];
    TargetFinderMember? noticed;
    TargetFinderMember? lastShotAt;
    TargetFinderMember? makingOut;
    double lastShowed = double.MinValue;
    double readyAt;

    public Eyes(KTV_FPS_Input player, Manner manner, Random luck)
    {
        (this.player, this.manner, this.luck) = (player, manner, luck);
        ears = manner.Has(Trait.Hearing) || manner.Has(Trait.Search) ? new Ears(player, manner, luck) : null;
        sightLayers = manner.Has(Trait.Props) ? PersonsSight : Layer.BlocksSight;
    }

    public Vector3 AimPoint { get; private set; }

    /// <summary>When it last had a raider to shoot at.</summary>
    public double LastSeen { get; private set; } = double.MinValue;

    /// <summary>The way of the last shot heard or damage arrow read, and when; none for who hears exactly.</summary>
    public (Vector3 Way, double At)? Bearing => ears?.Bearing;

    Transform Eye => player.Camera.Camera.Transform;

    /// <summary>Keeps in mind the raiders that it sees and hears now, and lets go of those long gone.</summary>
    public void Watch()
    {
        if (manner.IsAllKnowing)
            return;
        ears?.ReadArrows();
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
        {
            TargetFinderMember member = raider.Require<TargetFinderMember>();
            if (IsSeen(member) || !manner.Has(Trait.Hearing) && IsHeard(member))
                recalled[member] = new(member.Transform.Position, member.GetShootPos(), Clock.Now);
        }
        foreach (TargetFinderMember member in recalled.Keys)
            if (!member.Exists() || member.IsDead)
                forgotten.Add(member);
        foreach (TargetFinderMember member in forgotten)
        {
            recalled.Remove(member);
            glimpses.Remove(member);
        }
        forgotten.Clear();
    }

    /// <summary>Whether nobody who shoots, and whom it knows of, can see someone who crouches at the spot.</summary>
    public bool IsSheltered(Vector3 spot)
    {
        Vector3 crown = spot + Vectors.Up * (CrouchedCrown - 0.15f);
        foreach (Vector3 sight in Threats())
            if (Casts.IsClear(sight, crown, sightLayers))
                return false;
        return World.First<Helicopter>() is not { } helicopter
            || !Casts.IsClear(helicopter.Transform.Position, crown, Layer.BlocksSight);
    }

    /// <summary>Whether someone who stands up at the spot can see where one whom it knows of shoots from.</summary>
    public bool CanPeekFrom(Vector3 spot)
    {
        Vector3 eye = spot + Vectors.Up * StandingEye;
        foreach (Vector3 sight in Threats())
            if (Casts.IsClear(eye, sight, sightLayers))
                return true;
        return false;
    }

    /// <summary>Whether it knows of anyone who has shot or been seen in the last few seconds.</summary>
    public bool IsUnderThreat => Threats().Any();

    /// <summary>The raider to shoot at now, if any. It stays with one for as long as he shows.</summary>
    public TargetFinderMember? Look()
    {
        if (!noticed.Exists() || !Shows(noticed))
            Notice(Nearest());
        if (noticed is null)
            return null;
        lastShowed = Clock.Now;
        if (!IsMadeOut())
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
        if (ears?.Shot == lead)
            ears.Forget();
    }

    /// <summary>
    /// Starts the reaction to a raider who has come into sight, unless he was in sight a moment ago. Without a person's
    /// attention to one who ducks, nobody in sight starts it too, so that one who shows again costs a whole reaction.
    /// </summary>
    void Notice(TargetFinderMember? raider)
    {
        noticed = raider;
        if (manner.Has(Trait.Repeek) && (raider is null || IsInMind(raider)))
            return;
        if (noticed == lastShotAt && Clock.Now <= LastSeen + Attention)
            return;
        makingOut = raider;
        if (!manner.Has(Trait.Spotting))
            readyAt =
                Clock.Now
                + manner.FastestReaction
                + luck.NextDouble() * (manner.SlowestReaction - manner.FastestReaction);
        else if (raider is not null)
            glimpses[raider] = new(luck.Between((manner.FastestReaction, manner.SlowestReaction)), 0, Clock.Now);
    }

    /// <summary>Whether it was making the raider out, or had made him out, a moment ago.</summary>
    bool IsInMind(TargetFinderMember raider) =>
        manner.Has(Trait.Spotting)
            ? glimpses.TryGetValue(raider, out Glimpse glimpse) && Clock.Now <= glimpse.LastShown + Attention
            : raider == makingOut && Clock.Now <= lastShowed + Attention;

    /// <summary>
    /// Whether it has made out the raider that it noticed. A person makes out one who shows much of himself, near and
    /// in the light, in a reaction; one who is small on the screen, or in the dark, takes longer for each moment.
    /// </summary>
    bool IsMadeOut()
    {
        if (!manner.Has(Trait.Spotting))
            return Clock.Now >= readyAt;
        if (!glimpses.TryGetValue(noticed!, out Glimpse glimpse))
            return true;
        float seconds =
            glimpse.Reaction + manner.SpottingPixelSeconds / MathF.Max(PixelsShown(noticed!), 1) * Darkness(noticed!);
        glimpses[noticed!] = glimpse = glimpse with
        {
            MadeOut = glimpse.MadeOut + Clock.Delta / seconds,
            LastShown = Clock.Now,
        };
        return glimpse.MadeOut >= 1;
    }

    /// <summary>How many pixels tall the part of him that can be seen is.</summary>
    float PixelsShown(TargetFinderMember raider)
    {
        Transform spine = raider.Owner.Require<NPC_Cover_Distance_Shooter>().Spine;
        int clear = 0;
        foreach (float mark in Marks)
            clear += IsClear(spine.Position + spine.Up * mark) ? 1 : 0;
        foreach (float height in LowerMarks)
            clear += IsClear(raider.Transform.Position + Vectors.Up * height) ? 1 : 0;
        ViewCamera camera = player.Camera.Camera;
        float metres = MathF.Max(Vector3.Distance(raider.Transform.Position, Eye.Position), 1);
        float pixelsPerMetre =
            Display.Size.Y / 2 / (MathF.Tan(camera.FieldOfView / 2 * Scalar.RadiansPerDegree) * metres);
        return Stature * pixelsPerMetre * clear / (Marks.Length + LowerMarks.Length);
    }

    /// <summary>How many times slower than in the afternoon's sun he is made out in the light where he stands.</summary>
    float Darkness(TargetFinderMember raider)
    {
        if (World.First<Atmosphere>() is not { } air)
            return 1;
        Vector3 chest = raider.GetShootPos();
        bool isSunlit = Casts.IsClear(chest, chest + air.TowardsSun * 200, Layer.BlocksSight);
        float light = Brightness(air.SkyLight) + Brightness(air.Sunlight) * (isSunlit ? 1 : ShadeShare);
        return Math.Clamp(AfternoonLight / light, 1, manner.DarkestSlowing);
    }

    bool IsClear(Vector3 point) => Casts.IsClear(Eye.Position, point, sightLayers.With(Layer.Vehicles));

    static float Brightness(Vector3 light) => Vector3.Dot(light, new Vector3(0.2126f, 0.7152f, 0.0722f));

    IEnumerable<Sighting> Known()
    {
        if (!manner.IsAllKnowing)
            return manner.Has(Trait.Hearing) && ears?.Shot is { } shot && Clock.Now - shot.At <= manner.MemorySeconds
                ? recalled.Values.Append(shot)
                : recalled.Values;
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

    bool IsSeen(TargetFinderMember member) => IsInView(member) && Shows(member);

    bool IsInView(TargetFinderMember member)
    {
        if (!manner.Has(Trait.View))
            return Vector3.Dot((member.Transform.Position - player.Transform.Position).Direction(), Eye.Forward)
                > FieldOfView;
        return IsOnScreen(player.Camera.Camera, member.GetShootPos());
    }

    /// <summary>Whether the point is drawn within the window: in front of the camera, and inside its edges.</summary>
    internal static bool IsOnScreen(ViewCamera camera, Vector3 point)
    {
        Vector3 onScreen = camera.WorldToScreen(point);
        Vector2 pixel = new(onScreen.X, onScreen.Y);
        return onScreen.Z > 0 && pixel == Vector2.Clamp(pixel, Vector2.Zero, Display.Size);
    }

    bool IsHeard(TargetFinderMember member) =>
        IsFiring(member) && Vector3.Distance(member.Transform.Position, Eye.Position) < HearingReach;

    static bool IsFiring(TargetFinderMember member) =>
        !member.IsDead && member.Owner.Require<NPC_Cover_Distance_Shooter>().Flare.IsActive;

    bool Shows(TargetFinderMember raider)
    {
        float farthest = manner.Has(Trait.FarSight) ? manner.FarthestSight : Manner.Keen.FarthestSight;
        if (raider.IsDead || Vector3.Distance(raider.Transform.Position, Eye.Position) > farthest)
            return false;
        Transform spine = raider.Owner.Require<NPC_Cover_Distance_Shooter>().Spine;
        foreach (float mark in Marks)
        {
            Vector3 point = spine.Position + spine.Up * mark;
            if (!IsClear(point))
                continue;
            AimPoint = point;
            return true;
        }
        return false;
    }

    /// <summary>How far it has made out a raider, as a share, the reaction that it began with, and when he last showed.</summary>
    readonly record struct Glimpse(float Reaction, float MadeOut, double LastShown);
}
