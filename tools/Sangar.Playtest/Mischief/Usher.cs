using Sangar.Game.Player;

namespace Sangar.Playtest.Mischief;

/// <summary>
/// Does for the bot what a player would after the monkey: it closes the panels that were left open, and watches an
/// advert when the rounds have been shot away.
/// </summary>
sealed class Usher
{
    const int FramesBetweenPresses = 30;
    const float AdvertSeconds = 6;
    const int FewRounds = 10;

    static readonly string[] WaysBack = ["Dismiss", "Resume", "Close"];

    double? watchingSince;

    static bool LacksRounds => World.First<KTV_FPS_Inventory>() is not null && Progress.Rounds() < FewRounds;

    public void Act()
    {
        if (Clock.FrameCount % FramesBetweenPresses != 0)
            return;
        if (Shown("Close advert") is { } close)
        {
            if (Clock.RealNow > (watchingSince ??= Clock.RealNow) + AdvertSeconds)
                Press(close);
            return;
        }
        watchingSince = null;
        if (LacksRounds && Shown("Add ammunition") is { } offer)
            Press(offer);
        else if (LacksRounds || WaysBack.Any(name => Shown(name) is not null))
            Devices.Feed.Tap(Key.Escape);
    }

    static PushButton? Shown(string name) =>
        World.All<PushButton>().FirstOrDefault(button => button.Owner.Name == name);

    static void Press(PushButton button) => Devices.Feed.Tap(PointerChange.Mouse, button.Widget.Placement.Centre);
}
