using Sangar.Content;
using Sangar.Desktop.Sound;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>
/// Hears raiders' gunfire as a person does through two loudspeakers: from the left or the right, nearer or farther by
/// its loudness, but not from ahead or behind. A damage arrow that comes up just after tells that, and gives a bearing.
/// </summary>
sealed class Ears
{
    /// <summary>Seconds after a shot within which an arrow that comes up is taken to point at that shot.</summary>
    const float ArrowFollowsShot = 0.5f;

    /// <summary>Metres about a guessed place within which it takes the ground that one could stand on there.</summary>
    const float GroundReach = 4;

    /// <summary>Metres above the feet that a raider heard is taken to fire from.</summary>
    const float ShoulderHeight = 1.3f;

    readonly KTV_FPS_Input player;
    readonly Manner manner;
    readonly Random luck;
    readonly HashSet<DamageIndicator> readArrows = [];
    float heardMetres;

    public Ears(KTV_FPS_Input player, Manner manner, Random luck)
    {
        (this.player, this.manner, this.luck) = (player, manner, luck);
        Stage.Current.SoundFired += Hear;
    }

    /// <summary>Where the last shot heard near at hand seems to have come from, and when it was heard.</summary>
    public Sighting? Shot { get; private set; }

    /// <summary>The way, flat, of the last shot heard near at hand or the last damage arrow read, and when.</summary>
    public (Vector3 Way, double At)? Bearing { get; private set; }

    Transform Eye => player.Camera.Camera.Transform;

    public void Forget() => Shot = null;

    /// <summary>Reads the damage arrows that have come up since the last frame.</summary>
    public void ReadArrows()
    {
        readArrows.RemoveWhere(arrow => !arrow.Exists());
        foreach (DamageIndicator arrow in World.All<DamageIndicator>())
            if (arrow.Owner.Require<ImageBox>().Colour.A < 1 && readArrows.Add(arrow))
                Read(arrow);
    }

    void Read(DamageIndicator arrow)
    {
        // The arrow turns against the clock for an attacker on the right, as the view's yaw turns with it.
        float degrees = -arrow.Widget.Rotation + luck.Jitter() * manner.ArrowError;
        Vector3 way = Towards(degrees);
        Bearing = (way, Clock.Now);
        if (Shot is { } shot && Clock.Now - shot.At < ArrowFollowsShot)
            Shot = Guess(way, heardMetres, shot.At);
    }

    void Hear(Speaker speaker, SoundClip clip)
    {
        if (!player.Exists())
        {
            Stage.Current.SoundFired -= Hear;
            return;
        }
        if (!IsRaidersShot(speaker, clip) || Hearing.Of(speaker, ViewCamera.Main) is not { Gain: > 0 } heard)
            return;

        // A person knows how loud a rifle is near at hand, and so how far off a quieter one is.
        heardMetres =
            speaker.MinDistance
            * MathF.Max(1, speaker.Volume / heard.Gain)
            * MathF.Exp(luck.Jitter() * manner.HeardDistanceError);
        float side = Math.Clamp(heard.Side, -1, 1);
        Vector3 way = Towards(MathF.Asin(side) * Scalar.DegreesPerRadian + luck.Jitter() * manner.HeardSideError);
        if (heardMetres < Eyes.HearingReach)
            (Shot, Bearing) = (Guess(way, heardMetres, Clock.Now), (way, Clock.Now));
    }

    static bool IsRaidersShot(Speaker speaker, SoundClip clip) =>
        speaker.Owner.Tag == Tags.Raider && speaker.Owner.Get<NPC_Cover_Distance_Shooter>()?.ShootClip == clip;

    Vector3 Towards(float degreesRight) => Rotations.Euler(yaw: Eye.Forward.Yaw() + degreesRight).Turn(Vectors.Forward);

    Sighting Guess(Vector3 way, float metres, double at)
    {
        Vector3 place = player.Transform.Position + way * metres;
        if (Walkways.TryFindNearest(place, radius: GroundReach, Walkways.AllAreas, out Vector3 ground))
            place = ground;
        return new(place, place + Vectors.Up * ShoulderHeight, at);
    }
}
