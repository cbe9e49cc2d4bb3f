/*
 * Plays the game by touch alone and checks what the on-screen controls pass on to the player's
 * input. The array of controls ties everything together: an index is both a control's place in the
 * row and the number of its finger. The constructor fills the array, restarts with touch on, and
 * only then opens the scene, whose callback builds the controls. Touch sends one change for a
 * control's finger and runs one frame.
 */
using Sangar.Content.Templates;
using Sangar.Game.Player;
using static Sangar.Platform.Input.PointerChange;

namespace Sangar.Game.Tests.Player;

/// <summary>
/// The controls stand in a row of squares along the foot of the window, each with a finger of its own.
/// </summary>
public sealed class TouchTests : PlayerTest
{
    /// <summary>
    /// In pixels. Seven squares take 1050, and a finger that goes more than 75 from a middle has
    /// left its square.
    /// </summary>
    const float Side = 150;

    readonly MB_Button shoot = new() { Name = "Shoot1", eventType = MB_Button.EventType.OnHold };
    readonly MB_Button run = new() { Name = "Run", eventType = MB_Button.EventType.OnHold };
    readonly MB_Button change = new() { Name = "ChangeWeapon" };
    readonly MB_Toggle aim = new() { Name = "Aim" };
    readonly MB_Joystick walk = new() { Name = "Walk" };
    readonly MB_TouchPad look = new() { Name = "Look", Sensetivity = 2 };
    readonly MB_Axis pedal = new() { Name = "Pedal", AxisSpeed = 2 };
    readonly TouchControl[] controls;

    public TouchTests()
    {
        // Must be filled before Play, which calls BuildControls.
        controls = [shoot, run, change, aim, walk, look, pedal];
        Restart(usesTouch: true);
        Play([Armoury.Rifle, Armoury.Pistol, Armoury.Shotgun], BuildControls);
    }

    [Fact]
    public void A_held_button_signals_until_it_is_let_go_and_a_pressed_one_once()
    {
        int holds = 0;
        shoot.OnHold.Listen(() => holds++);

        Touch(shoot, Phase.Down);
        RunFrames(29);
        Touch(shoot, Phase.Up);
        RunSeconds(0.5f);
        // Signals come in 1 + 29 + 1 = 31 frames, about half a second, in which the rifle fires 5
        // of its 30 rounds. The half second run after the release adds neither signals nor shots.
        Assert.Equal((25, 31), (Weapon.CurrentMagazine, holds));

        Touch(change, Phase.Down);
        RunSeconds(1);
        Touch(change, Phase.Up);
        // Held for a second, the button may switch only once. With three weapons carried, a second
        // signal would show as index 2.
        Assert.Equal(1, Player.Inventory.CurrentWeaponIndex);
    }

    [Fact]
    public void A_tap_between_two_frames_fires_one_shot()
    {
        // Fed directly instead of through Touch, so that no frame runs between the press and the
        // release.
        Devices.Feed.Point(Array.IndexOf(controls, shoot), Phase.Down, shoot.Widget.Placement.Centre);
        Touch(shoot, Phase.Up);
        RunSeconds(0.5f);

        Assert.Equal(1, Weapon.MagazineTank - Weapon.CurrentMagazine);
    }

    [Fact]
    public void A_button_that_is_hidden_as_it_is_pressed_does_not_go_on_signalling()
    {
        Devices.Feed.Point(Array.IndexOf(controls, change), Phase.Down, change.Widget.Placement.Centre);
        // Queued to run on the main thread in the same frame as the press, so the button is
        // switched off before it could see a release.
        MainThread.Post(() => change.Owner.Switch(false));
        RunFrames(2);

        Assert.False(Player.Input.ChangeWeaponInput);
    }

    [Fact]
    public void A_toggle_turns_over_with_each_tap()
    {
        foreach (bool expected in (bool[])[true, false])
        {
            Touch(aim, Phase.Down);
            Touch(aim, Phase.Up);
            Assert.Equal(expected, Player.Input.IsAiming);
        }
    }

    [Fact]
    public void The_stick_tilts_as_far_as_its_rim_and_running_pushes_it_further()
    {
        Touch(walk, Phase.Down);
        Touch(walk, Phase.Move, x: 25);
        // The rim is 50 pixels from the middle, so 25 gives half a tilt. At 100 the knob stops at
        // 50.
        Assert.Equal((0.5f, 0), (Player.Input.HorizontalInput, Player.Input.VerticalInput));

        Touch(walk, Phase.Move, y: 100);
        Vector2 knob = walk.JoyStick.Require<Widget>().ScreenPosition;
        Assert.Equal(new Vector2(0, 50), knob - walk.Background.Require<Widget>().ScreenPosition);

        Touch(run, Phase.Down);
        // Running adds 1 to the stick's own 1, but only from the frame after the press. Once the
        // stick is let go, the 1 from running remains.
        Assert.Equal(1, Player.Input.VerticalInput);
        RunFrames();
        Assert.Equal(2, Player.Input.VerticalInput);
        Touch(walk, Phase.Up);
        Assert.Equal(1, Player.Input.VerticalInput);
        Assert.False(walk.JoyStick.IsActive);
    }

    [Fact]
    public void The_pad_gathers_slow_movement_and_follows_a_finger_that_leaves_it()
    {
        Touch(look, Phase.Down);
        for (int frame = 1; frame <= 10; frame++)
        {
            Touch(look, Phase.Move, x: frame * 0.1f);
            // Movement of up to a pixel in all is held back but not lost: at 3 pixels the whole
            // way since the press arrives at once, times the sensitivity of 2.
            Assert.Equal(Vector2.Zero, look.Input);
        }
        Touch(look, Phase.Move, x: 3);
        Assert.Equal(6, look.Input.X, tolerance: 0.01f);

        Touch(look, Phase.Move, x: Side);
        RunFrames(2);
        // The finger ends 150 from the pad's middle, well inside the next square, and the view
        // must have turned by the full distance, slow start included.
        Assert.Equal(Side * look.Sensetivity * Weapon.RotationSpeed, Player.View.Yangle, tolerance: 0.1f);
    }

    [Fact]
    public void The_axis_ramps_up_while_held_and_down_after()
    {
        float Value() => Player.Input.MobileInput!.GetAxis("Pedal");

        Touch(pedal, Phase.Down);
        RunSeconds(0.25f);
        // At a speed of 2, a quarter of a second gives 0.5, and the frame run by Touch adds a
        // little. Going down from 1 takes half a second, so 0.6 is enough to reach 0 and stop
        // there.
        Assert.InRange(Value(), 0.5f, 0.6f);
        RunSeconds(1);
        Assert.Equal(1, Value());
        Touch(pedal, Phase.Up);
        RunSeconds(0.6f);
        Assert.Equal(0, Value());
    }

    void BuildControls()
    {
        var screen = new SceneObject("Screen");
        screen.Add<Overlay>();
        screen.Add<MB_InputManager>();
        foreach ((int place, TouchControl control) in controls.Index())
        {
            Widget square = Image(screen.Transform).Widget;
            (square.Anchor, square.Size, square.Offset) = (Dock.BottomLeft, new(Side), new(place * Side, 0));
            // Added after the square has its size and anchor, and before the walk stick gets its
            // two images, which need the stick's Transform as their parent.
            square.Owner.Add(control);
        }
        (walk.Background, walk.JoyStick) = (Image(walk.Transform).Owner, Image(walk.Transform).Owner);
    }

    /// <summary>Runs a frame in which the control's finger does something, some pixels from its middle.</summary>
    void Touch(TouchControl control, Phase what, float x = 0, float y = 0)
    {
        Devices.Feed.Point(Array.IndexOf(controls, control), what, control.Widget.Placement.Centre + new Vector2(x, y));
        RunFrames();
    }
}
