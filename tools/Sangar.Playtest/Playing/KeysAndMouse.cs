/*
 * Turns an Intent into mouse movement and key states on the shared Feed. Carry moves the mouse and
 * then sets the keys through Hold, which Rest reuses with an empty intent to let go.
 */
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>The hands of a player at a desk.</summary>
sealed class KeysAndMouse : Hands
{
    /// <summary>A key is held when the way lies within 67 degrees of its own, which gives eight directions.</summary>
    const float KeyThreshold = 0.38f;

    public override void Carry(Intent intent, KTV_FPS_Input player)
    {
        // Needs a weapon in hand. A rotation speed of 2 and a mouse scale of 0.05 give 10 pixels a
        // degree; a turn that rounds to zero pixels is dropped, not carried over.
        float pixelsPerDegree = 1 / (player.Inventory.CurrentWeapon!.RotationSpeed * Devices.MouseScale);
        Vector2 pixels = intent.Turn * new Vector2(pixelsPerDegree, -pixelsPerDegree);
        Feed.MoveMouse(Vector2.Round(pixels));
        Hold(intent);
    }

    public override void Rest() => Hold(default);

    public override void Press(PushButton button)
    {
        if (button.Key == Key.None)
            Tap(PointerChange.Mouse, button);
        else
            Feed.Tap(button.Key);
    }

    static void Hold(Intent intent)
    {
        // Sets both held and released states, so no key outlasts its intent: a walk of (0.6, 0.8)
        // holds W and D.
        Feed.SetKey(Key.W, intent.Walk.Y > KeyThreshold);
        Feed.SetKey(Key.S, intent.Walk.Y < -KeyThreshold);
        Feed.SetKey(Key.D, intent.Walk.X > KeyThreshold);
        Feed.SetKey(Key.A, intent.Walk.X < -KeyThreshold);
        Feed.SetKey(Key.LeftShift, intent.Runs);
        Feed.SetKey(Key.LeftControl, intent.Crouches);
        Feed.SetKey(Key.MouseRight, intent.Aims);
        Feed.SetKey(Key.MouseLeft, intent.Fires);
        Feed.SetKey(Key.R, intent.Reloads);
        Feed.SetKey(Key.I, intent.ChangesWeapon);
    }
}
