using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>All that the bot can do to the game: feed its devices.</summary>
abstract class Hands
{
    protected static InputFeed Feed => Devices.Feed;

    /// <summary>Those that suit the stage's control scheme.</summary>
    public static Hands ForDevices() => Devices.UsesTouch ? new Fingers() : new KeysAndMouse();

    public abstract void Carry(Intent intent, KTV_FPS_Input player);

    /// <summary>Lets go of everything.</summary>
    public abstract void Rest();

    public abstract void Press(PushButton button);

    protected static void Tap(int pointer, Component control) =>
        Feed.Tap(pointer, control.Owner.Require<Widget>().Placement.Centre);
}
