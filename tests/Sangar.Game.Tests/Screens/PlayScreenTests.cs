/*
 * Plays a small level with the play screen on top and checks its controls, its pause and fail
 * pages and its layout. Every test enters through OpenLevel, whose callback builds the ground, the
 * player and the screen and stores the last two in fields. Tests add their own dialogue, markers
 * or buttons through the script argument, which runs inside that same callback. Input then goes
 * through keys, clicks or raw pointer events, and results are read from the clock, the cursor, the
 * widgets and the player.
 */
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Screens;

public sealed class PlayScreenTests : ScreenTest
{
    /// <summary>
    /// Both fields are set when the scene is built, not by a constructor, so they are null until
    /// OpenLevel runs. Loading the level again replaces them, which the retry test relies on.
    /// </summary>
    PlayerRig player = null!;
    PlayScreen screen = null!;

    [Fact]
    public void Escape_stops_the_clock_and_frees_the_cursor_and_sensitivity_reaches_every_weapon()
    {
        OpenLevel();
        Tap(Key.Escape);
        RunSeconds(0.5f);
        Assert.Equal((0f, CursorHold.None), (Clock.Scale, Devices.CursorInForce));

        // Read before the slider moves, as the expected speed is relative to it: before / 0.4 is
        // 2.5 times the old speed, reached at the slider's left end.
        float before = player.Inventory.Weapons[0].RotationSpeed;
        Click("Look sensitivity/Slider", across: 0.001f);
        Tap(Key.Escape);

        Assert.Equal((1f, CursorHold.Locked), (Clock.Scale, Devices.CursorInForce));
        Assert.All(
            player.Inventory.Weapons,
            weapon => Assert.Equal(before / 0.4f, weapon.RotationSpeed, tolerance: 0.001f)
        );
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_pause_panel_fits_any_window_and_hides_what_stands_still_over_the_world_under_it(
        int width,
        int height
    )
    {
        Display.Size = new Vector2(width, height);
        OpenLevel(() =>
        {
            new SceneObject("Talk").Add(
                new DlialogeManager
                {
                    PlayerDialogeSegment = screen.PlayerPanel,
                    CharacterDialogeSegment = screen.SpeakerPanel,
                    DialogeSegments = [new() { Dialoge = "سلام", PlayerDialoge = true }],
                }
            );
            screen.Target(new Vector3(3, 1, 20)).Switch(true);
            screen.WorldButton(new Wording("باز کن", "Open"), new Vector3(0, 1.5f, 1));
        });
        // The widgets are looked up while the game runs and the references kept, so the same
        // objects can be checked during the pause and after it.
        Widget[] overTheWorld = [Shown("Player's line"), Shown("Marker"), Shown("World button")];
        AssertApartAndInWindow("Player's line", "Weapon", "Pause button");

        Tap(Key.Escape);
        RunSeconds(0.5f);
        AssertApartAndInWindow("Pause/Settings", "Pause/Side", "Pause/Band", "Pause button");
        // The widgets still exist during the pause; what must change is the opacity in force, to 0
        // and then back to 1 as soon as the panel is closed.
        Assert.All(overTheWorld, widget => Assert.Equal(0, widget.OpacityInForce));
        Tap(Key.Escape);
        Assert.All(overTheWorld, widget => Assert.Equal(1, widget.OpacityInForce));
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_speakers_panel_keeps_clear_of_the_crosshair_in_any_window(int width, int height)
    {
        Display.Size = new Vector2(width, height);
        Transform head = null!;
        OpenLevel(() =>
        {
            // Created inside the callback so that the dialogue can refer to it, but placed only
            // after opening, when there is a camera to measure from.
            head = new SceneObject("Head").Transform;
            new SceneObject("Talk").Add(
                new DlialogeManager
                {
                    PlayerDialogeSegment = screen.PlayerPanel,
                    CharacterDialogeSegment = screen.SpeakerPanel,
                    Characters = [new() { CharacterHeadTransform = head }],
                    DialogeSegments = [new() { Dialoge = "بچه‌ها، راه بیفتید!" }],
                }
            );
        });

        // A speaker a few metres ahead, whose head is a little below the middle of the view: the panel over it
        // would cover the upper half of the crosshair.
        Transform eye = ViewCamera.Main!.Transform;
        // Half a unit down at 6 units ahead is about 5 degrees below the line of sight.
        head.Position = eye.Position + eye.Forward * 6 - eye.Up * 0.5f;
        // The panel's placement has to catch up with the moved head before it is measured.
        RunFrames(2);

        AssertApartAndInWindow("Speaker's line", "Crosshair", "Weapon", "Pause button");
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(600, 1000, false)]
    [InlineData(1280, 720, true)]
    [InlineData(600, 1000, true)]
    [InlineData(720, 1600, true)]
    public void The_corners_of_the_fight_keep_apart_in_any_window(int width, int height, bool usesTouch)
    {
        // Restarting comes first, so that the window size and the level belong to the new run with
        // the chosen kind of input.
        Restart(usesTouch);
        Display.Size = new Vector2(width, height);
        OpenLevel(() => screen.Objectives.Objetives = [new() { Description = "به دروازه برو" }]);
        // Filling the list does not choose an objective; this picks the one at index 0, and its
        // widget must be present for the layout check.
        screen.Objectives.CleanAndSetNewObjective(0);
        KTP_Notification.Notif(new KTP_Notification_Message { Type = Popups.Toast, Title = "بازی ذخیره شد" });
        RunSeconds(0.5f);

        AssertApartAndInWindow("Objective", "Toast", "Weapon", "Pause button");
    }

    [Fact]
    public void The_pause_panel_leads_to_the_menu()
    {
        AddScene("MainMenu", () => { });
        OpenLevel();
        Tap(Key.Escape);
        RunSeconds(0.5f);
        Click("Menu");

        RunUntil(() => World.SceneName == "MainMenu", withinSeconds: 4);
        // Pausing set the scale to 0, so leaving through the panel has to restore it or the next
        // scene would stand still.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_fail_page_locks_the_player_cannot_be_paused_and_leads_to_another_try()
    {
        OpenLevel();
        // Kept aside because Retry builds the level again and puts a new rig in the field.
        PlayerRig fallen = player;
        screen.DeathPage.ShowFailPage();
        RunUntil(() => IsShown("Retry"), withinSeconds: 2);
        Tap(Key.Escape);
        // One negated "or" covers four conditions: the test fails if the pause panel opened or if
        // any one of the locks lets the player act.
        Assert.False(IsShown("Pause") || fallen.Locks.CanMove || fallen.Locks.CanLook || fallen.Locks.CanShoot);

        Click("Retry");
        // A different rig in the field is the sign that the scene callback has run a second time.
        RunUntil(() => player != fallen, withinSeconds: 4);
        RunFrames();
        Assert.Equal((1f, CursorHold.Locked), (Clock.Scale, Devices.CursorInForce));
    }

    [Fact]
    public void E_presses_a_world_button_and_O_skips_a_line()
    {
        // Collects both outcomes in one list, so the final comparison checks their order and that
        // each happened exactly once.
        List<string> done = [];
        OpenLevel(() =>
        {
            screen
                .WorldButton(new Wording("باز کن", "Open"), new Vector3(0, 1.5f, 1))
                .OnClick.Wire(() => done.Add("opened"));
            new SceneObject("Talk").Add(
                new DlialogeManager
                {
                    PlayerDialogeSegment = screen.PlayerPanel,
                    CharacterDialogeSegment = screen.SpeakerPanel,
                    DialogeSegments = [new() { Dialoge = "سلام", PlayerDialoge = true }],
                    OnEndDialoge = new(() => done.Add("said")),
                }
            );
        });

        Tap(Key.E);
        Tap(Key.O);
        Assert.Equal(["opened", "said"], done);
    }

    [Fact]
    public void Three_fingers_walk_turn_and_fire_at_once()
    {
        Restart(usesTouch: true);
        OpenLevel();
        int loaded = player.Inventory.CurrentWeapon!.CurrentMagazine;
        // Finger 0 will walk, finger 1 will look and finger 2 holds the trigger. The ids must stay
        // the same from Down to Move, as they tell the fingers apart.
        Devices.Feed.Point(0, PointerChange.Phase.Down, new Vector2(200, 160));
        Devices.Feed.Point(1, PointerChange.Phase.Down, new Vector2(700, 400));
        Devices.Feed.Point(2, PointerChange.Phase.Down, Shown("Shoot").Placement.Centre);
        // Lets the presses register at their starting points, so that the moves below count as
        // drags of 100 pixels from there.
        RunFrames();
        Devices.Feed.Point(0, PointerChange.Phase.Move, new Vector2(200, 260));
        Devices.Feed.Point(1, PointerChange.Phase.Move, new Vector2(800, 400));
        RunSeconds(1);

        // The walking finger is dragged along y only, so the gain in X shows that the turn bent
        // the path while the walk went on.
        Assert.True(player.Transform.Position is { X: > 0.5f, Z: > 2 });
        Assert.True(player.Inventory.CurrentWeapon!.CurrentMagazine < loaded);
    }

    /// <summary>
    /// The order inside the callback matters: the screen needs the player, and the script may use
    /// both. The callback also runs again, script included, when the level is reloaded.
    /// </summary>
    void OpenLevel(Action? script = null)
    {
        Open(() =>
        {
            LayGround(side: 50);
            player = NewPlayer(Armoury.Rifle);
            screen = new PlayScreen(player);
            script?.Invoke();
        });
        RunSeconds(1);
    }
}
