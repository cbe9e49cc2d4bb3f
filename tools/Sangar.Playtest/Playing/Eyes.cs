using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Notices raiders as a person does: those in view or firing, and only after a moment.</summary>
sealed class Eyes(KTV_FPS_Input player, Random luck)
{
    /// <summary>The cosine of half the angle that it takes in.</summary>
    const float FieldOfView = 0.7f;
    const float FarthestShot = 42;
    const float CrouchedCrown = 1.2f;

    /// <summary>Metres up the spine: the chest, and the head for when only that shows.</summary>
    static readonly float[] Marks = [0.25f, 0.58f];

    TargetFinderMember? noticed;
    double readyAt;

    public Vector3 AimPoint { get; private set; }

    Transform Eye => player.Camera.Camera.Transform;

    /// <summary>Whether nobody who shoots can see someone who crouches at the spot.</summary>
    public static bool IsSheltered(Vector3 spot)
    {
        Vector3 crown = spot + Vectors.Up * (CrouchedCrown - 0.15f);
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
            if (
                raider.Require<TargetFinderMember>() is { IsDead: false } member
                && Casts.IsClear(member.GetShootPos(), crown, Layer.BlocksSight)
            )
                return false;
        return World.First<Helicopter>() is not { } helicopter
            || !Casts.IsClear(helicopter.Transform.Position, crown, Layer.BlocksSight);
    }

    /// <summary>The raider to shoot at now, if any. It stays with one for as long as he shows.</summary>
    public TargetFinderMember? Look()
    {
        if (!noticed.Exists() || !Shows(noticed))
        {
            noticed = Nearest(mustCatchTheEye: true);
            readyAt = Clock.Now + 0.25 + luck.NextDouble() * 0.25;
        }
        return noticed is not null && Clock.Now >= readyAt ? noticed : null;
    }

    public TargetFinderMember? NearestRaider() => Nearest(mustCatchTheEye: false);

    TargetFinderMember? Nearest(bool mustCatchTheEye)
    {
        (TargetFinderMember? nearest, float least) = (null, float.MaxValue);
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
        {
            TargetFinderMember member = raider.Require<TargetFinderMember>();
            float distance = Vector3.Distance(raider.Transform.Position, Eye.Position);
            if (!member.IsDead && distance < least && (!mustCatchTheEye || CatchesTheEye(raider) && Shows(member)))
                (nearest, least) = (member, distance);
        }
        return nearest;
    }

    bool CatchesTheEye(SceneObject raider) =>
        Vector3.Dot((raider.Transform.Position - player.Transform.Position).Direction(), Eye.Forward) > FieldOfView
        || raider.Require<NPC_Cover_Distance_Shooter>().Flare.IsActive;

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
