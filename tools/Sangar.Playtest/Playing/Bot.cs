using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>
/// Plays the game. It may read the world, but it acts only through the devices, with a person's delays and errors, and
/// it rolls its own dice. It knows no level: it goes where the objective's marker is, and fights whom it meets.
/// </summary>
/// <param name="manner">How well it plays; <see cref="Manner.Keen"/> when none is given.</param>
public sealed class Bot(int seed, Manner? manner = null)
{
    const float ReactionSeconds = 0.5f;
    const float ReadingSeconds = 3.5f;

    readonly Random luck = new(seed);
    readonly Hands hands = Hands.ForDevices();
    Fighter? fighter;
    PushButton? eyed;
    double eyedSince;

    /// <summary>In the menu it presses continue in place of new game.</summary>
    public bool Continues { get; init; }

    /// <summary>Feeds the input for the next frame.</summary>
    public void Act()
    {
        KTV_FPS_Input? player = World.First<KTV_FPS_Input>();
        if (player is null || player != fighter?.Player || World.First<PointerPanel>() is not null)
        {
            hands.Rest();
            if (player != fighter?.Player)
                fighter = player is null ? null : new Fighter(player, manner ?? Manner.Keen, luck);
        }
        else
            hands.Carry(fighter.Decide(), player);
        PressButtons();
    }

    void PressButtons()
    {
        PushButton? wanted = null;
        foreach (PushButton button in World.All<PushButton>())
            if (IsWanted(button) && wanted?.Key is null or Key.O)
                wanted = button;
        if (wanted != eyed)
            (eyed, eyedSince) = (wanted, Clock.RealNow);
        if (eyed is null || Clock.RealNow - eyedSince < (eyed.Key == Key.O ? ReadingSeconds : ReactionSeconds))
            return;
        hands.Press(eyed);
        eyedSince = Clock.RealNow;
    }

    bool IsWanted(PushButton button) =>
        button.Key is Key.E or Key.O
        || button.Owner.Name == "Retry"
        || button.Owner.Name == (Continues ? "Continue" : "New game");
}
