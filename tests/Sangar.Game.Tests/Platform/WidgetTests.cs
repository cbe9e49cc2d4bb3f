/*
 * Checks where widgets land on a screen overlay and how pointer and key input reaches the buttons
 * and sliders built on them. The constructor makes one overlay object, and the tests hang their
 * widgets below it. Input is queued through Devices.Feed and takes effect when frames are run,
 * which Drag does itself. Clicked buttons leave their names in a shared list. Expected positions
 * are window pixels with y pointing up, and at 1280 by 720 one widget unit is one pixel.
 */
using static Sangar.Platform.Input.PointerChange;

namespace Sangar.Game.Tests.Platform;

public sealed class WidgetTests : StageTest
{
    static readonly Vector2 Middle = new(640, 360);

    readonly SceneObject screen;
    /// <summary>
    /// Filled by the handler that AddButton gives its button, so a test can check the order of
    /// clicks as well as their absence.
    /// </summary>
    readonly List<string> clicks = [];

    public WidgetTests() => screen = new SceneObject("Screen").Add<Overlay>().Owner;

    /// <summary>
    /// The expected centre is the corner less the offset and half the size, both times the
    /// overlay's scale. At 2560 by 1440 the scale is 2, so x = 2560 - 2 * (20 + 100) = 2320. At
    /// 2000 by 720 the height holds it at 1. At 640 by 1000 it is 1000 / 1280 = 0.78125, so x = 640
    /// - 93.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1160, 675)]
    [InlineData(2560, 1440, 2320, 1350)]
    [InlineData(2000, 720, 1880, 675)]
    [InlineData(640, 1000, 546.25f, 964.84375f)]
    public void A_widget_keeps_to_its_corner_at_any_window_size(float width, float height, float x, float y)
    {
        Display.Size = new Vector2(width, height);
        Widget corner = screen
            .Child("Corner")
            .Add(
                new Widget
                {
                    Anchor = Dock.TopRight,
                    Size = new(200, 50),
                    Offset = new(-20, -20),
                }
            );

        Assert.Equal(new Vector2(x, y), corner.Placement.Centre);
    }

    [Fact]
    public void A_screen_position_holds_under_a_turned_parent_and_can_be_kept_on_screen()
    {
        Display.Size = new Vector2(1920, 1080);
        Widget turned = screen
            .Child("Turned")
            .Add(
                new Widget
                {
                    Rotation = 30,
                    Scale = 2,
                    Size = new(100),
                }
            );
        Widget pinned = turned.Owner.Child("Pinned").Add(new Widget { Anchor = Dock.Bottom, Size = new(40) });
        Widget speech = screen.Child("Speech").Add(new Widget { Size = new(200, 100), ScreenMargin = 10 });

        // The setter has to work back through the parent's turn and doubled scale to a local
        // place, so the value read back is compared with a small tolerance for rounding.
        pinned.ScreenPosition = new Vector2(300, 900);
        speech.ScreenPosition = new Vector2(-500, 4000);

        Assert.True(Vector2.Distance(new(300, 900), pinned.ScreenPosition) < 0.01f);
        // The scale here is 1.5, so the widget covers 300 by 150 pixels and its margin is 15. The
        // far-off request is pulled in to x = 150 + 15 and y = 1080 - 75 - 15.
        Assert.Equal(new Vector2(165, 990), speech.ScreenPosition);
    }

    [Fact]
    public void An_upright_window_keeps_a_square_ones_scale_and_gives_a_widget_its_upright_place_after_its_entrance()
    {
        Display.Size = new Vector2(1000, 1000);
        float square = Overlay.Scale;
        Widget card = screen
            .Child("Card")
            .Add(
                new Widget
                {
                    Anchor = Dock.Left,
                    Size = new(300, 100),
                    WhenUpright = new Widget { Anchor = Dock.Top, Size = new(300, 100) },
                }
            );
        card.Owner.Add(new Entrance { From = new Vector2(0, 40) });

        Display.Size = new Vector2(600, 1000);
        // The entrance starts the card 40 units off its place, and half a second must be enough
        // for it to leave no shift behind.
        RunSeconds(0.5f);
        Assert.Equal(square, Overlay.Scale);
        Assert.Equal(new Vector2(300, 1000 - 50 * square), card.Placement.Centre);

        Display.Size = new Vector2(1000, 600);
        // No frame runs between the resize and this read, so Placement must follow Display.Size at
        // once and drop the upright layout again.
        Assert.Equal(new Vector2(150 * Overlay.Scale, 300), card.Placement.Centre);
    }

    /// <summary>
    /// The panel reaches 46 above and 230 beside its centre, the marker 32 each way, and a gap of 6
    /// is kept. In the first row the panel rises to 330 + 32 + 6 + 46 = 414. In the second that
    /// would be 644, above the 574 that the margin allows, so it keeps its height and moves to x =
    /// 600 + 32 + 6 + 230 = 868. A hidden marker moves nothing.
    /// </summary>
    [Theory]
    [InlineData(640, 330, true, 640, 414)]
    [InlineData(600, 560, true, 868, 540)]
    [InlineData(640, 330, false, 640, 300)]
    public void A_panel_rises_clear_of_a_shown_marker_or_steps_aside_where_the_top_stops_it(
        float markerX,
        float markerY,
        bool isShown,
        float x,
        float y
    )
    {
        Widget markers = screen.Child("Markers").Add(Widget.Filling());
        Widget marker = markers.Owner.Child("Marker").Add(new Widget { Size = new(64) });
        marker.ScreenPosition = new Vector2(markerX, markerY);
        marker.Owner.Switch(isShown);
        Widget panel = screen
            .Child("Panel")
            .Add(
                new Widget
                {
                    Size = new(460, 92),
                    ScreenMargin = 100,
                    KeepsClearOf = [markers],
                }
            );

        panel.ScreenPosition = new Vector2(640, markerY == 560 ? 540 : 300);

        Assert.Equal(new Vector2(x, y), panel.Placement.Centre);
    }

    [Fact]
    public void A_stack_closes_up_when_a_child_is_hidden()
    {
        SceneObject stack = screen.Child("Stack").Add(new Widget { StackGap = 10 }).Owner;
        Widget[] rows = [.. Enumerable.Range(0, 3).Select(_ => stack.Child("Row").Add(new Widget { Size = new(40) }))];

        // A row takes 40 plus a gap of 10, so the third sits two steps, or 100, below the first.
        // With the first row hidden only one step is left, and the rows close up without a frame
        // being run.
        Assert.Equal(Middle.Y - 100, rows[2].ScreenPosition.Y);
        rows[0].Owner.Switch(false);
        Assert.Equal(Middle.Y - 50, rows[2].ScreenPosition.Y);
    }

    [Fact]
    public void A_click_reaches_the_top_button_and_only_when_it_ends_there()
    {
        AddButton("Under", screen);
        AddButton("Over", screen);

        // Both buttons cover the middle. The first drag starts on them and ends outside, the
        // second does the reverse, and neither may count as a click.
        Drag(Mouse, Middle, Vector2.Zero);
        Drag(Mouse, Vector2.Zero, Middle);
        Assert.Empty(clicks);
        Drag(Mouse, Middle, Middle);
        Assert.Equal(["Over"], clicks);
    }

    [Fact]
    public void A_panel_frees_the_cursor_and_shields_the_game_and_the_buttons_under_it()
    {
        Devices.Cursor = CursorHold.Locked;
        PushButton pause = AddButton("Pause", screen, Key.Escape);
        SceneObject panel = screen.Child("Panel").Add<PointerPanel>().Owner;
        panel.Switch(false);
        pause.OnClick.Wire(() => panel.Switch(true));
        AddButton("Resume", panel, Key.Escape).OnClick.Wire(() => panel.Switch(false));

        // While the cursor is locked a press in the middle must not click the pause button that
        // lies there.
        Drag(Mouse, Middle, Middle);
        Assert.Empty(clicks);
        Tap(Key.Escape);
        // Both buttons listen to Escape, so a free cursor here also shows that the one tap did not
        // go on to press Resume and close the panel again.
        Assert.Equal(CursorHold.None, Devices.CursorInForce);
        // The key is left down on purpose. The press that closes the panel belongs to the panel,
        // so the game must not see it as held once the cursor is locked again.
        Devices.Feed.SetKey(Key.MouseLeft, isDown: true);
        Drag(Mouse, Middle, Middle);

        Assert.Equal(["Pause", "Resume"], clicks);
        Assert.Equal(CursorHold.Locked, Devices.CursorInForce);
        Assert.False(Devices.IsHeld(Key.MouseLeft));
    }

    [Fact]
    public void Each_finger_keeps_the_slider_that_it_landed_on()
    {
        SlideBar[] bars = [AddSlider(y: 100), AddSlider(y: -100)];
        Devices.Feed.Point(0, Phase.Down, Middle + new Vector2(0, 100));
        Devices.Feed.Point(1, Phase.Down, Middle - new Vector2(0, 100));
        Devices.Feed.Point(0, Phase.Move, Middle + new Vector2(50, -100));
        Devices.Feed.Point(1, Phase.Move, Vector2.Zero);
        RunFrames();

        // Values grow from right to left. The first finger ends at x = 690 on a bar from 540 to
        // 740, which gives (740 - 690) / 200 = 0.25, although it is by then at the other bar's
        // height. The second ends far to the left and is clamped to 1.
        Assert.Equal([0.25f, 1], bars.Select(bar => bar.Value));
    }

    [Theory]
    [InlineData(1, -1, 0.75f)]
    [InlineData(0, 1, 0.25f)]
    public void A_slider_at_an_end_is_grabbed_by_the_outer_half_of_its_handle(float value, float outward, float after)
    {
        SlideBar bar = AddSlider(y: 0);
        bar.Handle = bar.Owner.Child("Handle").Add(new Widget { Size = new(30) });
        bar.Value = value;
        RunFrames();
        // The handle's centre stands on the end of the bar, so a point 10 further out is on the
        // handle but outside the bar. Dragging 50 inwards changes the value by 50 / 200 = 0.25.
        Vector2 outerHalf = bar.Handle.ScreenPosition + new Vector2(outward * 10, 0);

        Drag(Mouse, outerHalf, outerHalf - new Vector2(outward * 50, 0));

        Assert.Equal(after, bar.Value);
    }

    [Fact]
    public void A_slider_handle_keeps_its_grip_where_it_was_taken()
    {
        SlideBar bar = AddSlider(y: 0);
        bar.Handle = bar.Owner.Child("Handle").Add(new Widget { Size = new(30) });
        bar.Value = 0.5f;
        RunFrames();
        Vector2 grip = bar.Handle.ScreenPosition + new Vector2(12, 0);

        Devices.Feed.Point(Mouse, Phase.Down, grip);
        RunFrames();
        // Pressing 12 pixels off the handle's centre must not make the handle jump to the pointer.
        // Only the later movement counts, and 20 pixels to the left add 20 / 200 = 0.1.
        Assert.Equal(0.5f, bar.Value);
        Drag(Mouse, grip, grip - new Vector2(20, 0));
        Assert.Equal(0.6f, bar.Value);
    }

    /// <summary>
    /// The camera looks along +z from the origin. Markers out of view go to 0.88 of the half width
    /// from the middle, so 640 + 563.2 = 1203.2 on the right. A target behind and slightly to the
    /// right must go to the right edge too, where a plain projection would mirror it to the left.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 640, false)]
    [InlineData(50, 10, 1203.2f, true)]
    [InlineData(1, -10, 1203.2f, true)]
    [InlineData(-1, -10, 76.8f, true)]
    public void A_marker_out_of_sight_goes_to_the_side_to_turn_to(float x, float z, float screenX, bool showsArrow)
    {
        new SceneObject("Camera").Add<ViewCamera>();
        ImageBox arrow = screen.Child("Badge").Add<ImageBox>();
        TargetMarker marker = new SceneObject("Target").Add(new TargetMarker { Badge = arrow.Widget, Arrow = arrow });
        marker.Transform.Position = new Vector3(x, 0, z);
        RunFrames();

        Assert.Equal(screenX, arrow.Widget.ScreenPosition.X, tolerance: 0.1f);
        Assert.Equal(showsArrow, arrow.Alpha > 0);
    }

    PushButton AddButton(string name, SceneObject parent, Key key = Key.None)
    {
        PushButton button = parent.Child(name).Add(new PushButton { Key = key, OnClick = new(() => clicks.Add(name)) });
        button.Widget.Size = new Vector2(200, 50);
        return button;
    }

    SlideBar AddSlider(float y) =>
        screen.Child("Slider").Add(new Widget { Size = new(200, 40), Offset = new(0, y) }).Owner.Add<SlideBar>();

    /// <summary>
    /// All three changes are queued before a frame runs, so the whole press has to be handled
    /// within one frame.
    /// </summary>
    void Drag(int id, Vector2 from, Vector2 to)
    {
        Devices.Feed.Point(id, Phase.Down, from);
        Devices.Feed.Point(id, Phase.Move, to);
        Devices.Feed.Point(id, Phase.Up, to);
        RunFrames();
    }
}
