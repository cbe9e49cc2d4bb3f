using Sangar.Game.Player;
using static Sangar.Platform.Input.PointerChange;

namespace Sangar.Playtest.Playing;

/// <summary>The hands of a player on a touch screen, with a finger for each job.</summary>
sealed class Fingers : Hands
{
    const int Stick = 0;
    const int Look = 1;
    const int Trigger = 2;
    const int Sprint = 3;
    const int Tapper = 4;

    /// <summary>Where the thumbs land, as shares of the window, clear of every button.</summary>
    static readonly Vector2 StickHome = new(0.14f, 0.24f);
    static readonly Vector2 LookHome = new(0.8f, 0.72f);

    /// <summary>Pixels that a thumb slides before it is lifted and put back.</summary>
    const float Stroke = 180;

    readonly Vector2?[] touching = new Vector2?[Tapper];

    public override void Carry(Intent intent, KTV_FPS_Input player)
    {
        if (player.MobileInput is not { } controls)
            return;
        Vector2 stick = StickHome * Display.Size;
        Slide(
            Stick,
            stick,
            intent.Walk == Vector2.Zero ? null : stick + intent.Walk * controls.Joysticks["Walk"].Radious
        );
        Swipe(intent.Turn / (player.Inventory.CurrentWeapon!.RotationSpeed * controls.TouchPads["Look"].Sensetivity));

        // The run button drives the player straight on, so it is only for when that is the way.
        Hold(Sprint, controls.Buttons["Run"], intent.Runs && intent.Walk.Y > 0.95f);
        Hold(Trigger, controls.Buttons["Shoot"], intent.Fires);
        if (intent.Aims != controls.GetToggles("Aim"))
            Tap(Tapper, controls.Toggles["Aim"]);
        else if (intent.Crouches != controls.GetToggles("Crouch"))
            Tap(Tapper, controls.Toggles["Crouch"]);
        else if (intent.Reloads || intent.ChangesWeapon)
            Tap(Tapper, controls.Buttons[intent.Reloads ? "Reload" : "ChangeWeapon"]);
    }

    public override void Rest()
    {
        for (int finger = 0; finger < touching.Length; finger++)
            Slide(finger, landing: default, to: null);
    }

    public override void Press(PushButton button) => Tap(Tapper, button);

    void Swipe(Vector2 pixels)
    {
        Vector2 home = LookHome * Display.Size;
        Vector2 from = touching[Look] ?? home;
        Slide(Look, home, Vector2.Distance(from, home) > Stroke ? null : from + pixels with { Y = -pixels.Y });
    }

    void Hold(int finger, MB_Button button, bool isHeld)
    {
        Vector2 middle = button.Owner.Require<Widget>().Placement.Centre;
        Slide(finger, middle, isHeld ? middle : null);
    }

    /// <summary>Moves a finger, landing it first if it is in the air; to nowhere lifts it.</summary>
    void Slide(int finger, Vector2 landing, Vector2? to)
    {
        if (to is { } point)
        {
            if (touching[finger] is null)
                Feed.Point(finger, Phase.Down, landing);
            Feed.Point(finger, Phase.Move, point);
        }
        else if (touching[finger] is { } last)
            Feed.Point(finger, Phase.Up, last);
        touching[finger] = to;
    }
}
