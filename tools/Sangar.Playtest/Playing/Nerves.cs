using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Times the bot's dashes under a helicopter by ear: it stays in cover until a burst has just ended.</summary>
sealed class Nerves
{
    /// <summary>
    /// Seconds of silence by which it knows that a burst is over, and after which it is too late to go; for one with a
    /// person's reaction, the seconds for which it is not yet too late once it has reacted.
    /// </summary>
    const float Earliest = 0.35f;
    const float Latest = 0.8f;

    /// <summary>Seconds for which, once it has gone, it does not stop for cover.</summary>
    const float DashSeconds = 2.2f;

    /// <summary>A helicopter that has been silent for this many seconds is taken to have given up.</summary>
    const float GivenUp = 6;

    /// <summary>The share of full health that it wants before it goes.</summary>
    const float Fit = 0.6f;

    readonly KTV_FPS_Input player;
    readonly Manner manner;
    readonly Random luck;
    double? lastShot;
    double wentAt = double.MinValue;
    float reaction = Earliest;

    public Nerves(KTV_FPS_Input player, Manner manner, Random luck)
    {
        (this.player, this.manner, this.luck) = (player, manner, luck);
        Stage.Current.SoundFired += Hear;
    }

    public bool KeepsHeadDown(Eyes eyes)
    {
        if (World.First<Helicopter>() is null)
            return false;

        // One that has not fired yet is about to.
        double silence = Clock.Now - (lastShot ??= Clock.Now - Latest);
        if (silence > GivenUp || Clock.Now < wentAt + DashSeconds)
            return false;
        float latest = manner.Has(Trait.Dash) ? reaction + Latest - Earliest : Latest;
        if (silence <= reaction || silence >= latest || player.HealthShare(manner) < Fit)
            return eyes.IsSheltered(player.Transform.Position);
        wentAt = Clock.Now;
        return false;
    }

    void Hear(Speaker speaker, SoundClip clip)
    {
        if (!player.Exists())
            Stage.Current.SoundFired -= Hear;
        else if (speaker.Owner.Get<Helicopter>() is not null)
        {
            // Each shot may be the burst's last, so the reaction to the silence after it is drawn afresh.
            if (manner.Has(Trait.Dash))
                reaction = luck.Between(manner.DashReaction);
            lastShot = Clock.Now;
        }
    }
}
