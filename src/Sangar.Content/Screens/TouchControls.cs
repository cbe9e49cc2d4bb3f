/*
 * Lays an area over the whole HUD, puts the input manager on it, and hangs the controls below it.
 * Each control is a widget whose owner gets a component: a touch pad for looking, a joystick for
 * walking, a button or a toggle for the rest. The look pad fills the window and is added first, so
 * that the stick and the buttons lie over it.
 */
using Sangar.Game.Player;

namespace Sangar.Content.Screens;

/// <summary>
/// The on-screen controls: a floating stick for the left thumb, and looking and buttons for the right.
/// </summary>
static class TouchControls
{
    const float StickReach = 64;
    const float ButtonSize = 76;

    public static void Add(Widget hud)
    {
        Widget controls = hud.Area("Touch controls", Widget.Filling());
        controls.Owner.Add<MB_InputManager>();
        controls.Area("Look", Widget.Filling()).Owner.Add(new MB_TouchPad { Name = "Look", Sensetivity = 0.14f });
        AddStick(controls);

        Button(
            controls,
            "Shoot",
            Icons.Round,
            Place.Square(Dock.BottomRight, size: 132, x: -124, y: 124),
            MB_Button.EventType.OnHold
        );
        Button(controls, "Reload", Icons.Again, Thumb(x: -30, y: 236), MB_Button.EventType.OnPress);
        Button(controls, "ChangeWeapon", Icons.Swap, Thumb(x: -128, y: 288), MB_Button.EventType.OnPress);
        Toggle(controls, "Aim", Icons.Sights, Thumb(x: -276, y: 152));
        Toggle(controls, "Crouch", Icons.Crouch, Thumb(x: -30, y: 48));
        // A second trigger on the left side, held like the first but with a name of its own.
        Button(
            controls,
            "Shoot1",
            Icons.Round,
            Place.Square(Dock.BottomLeft, size: 92, x: 30, y: 330),
            MB_Button.EventType.OnHold
        );
        Button(
            controls,
            "Run",
            Icons.Run,
            Place.Square(Dock.BottomLeft, ButtonSize, x: 136, y: 264),
            MB_Button.EventType.OnHold
        );
    }

    /// <summary>
    /// Offsets count from the bottom right corner, so a negative x moves a button inwards and a
    /// positive y moves it up.
    /// </summary>
    static Widget Thumb(float x, float y) => Place.Square(Dock.BottomRight, ButtonSize, x, y);

    static void AddStick(Widget controls)
    {
        // Anchors are fractions of the parent: the zone takes the left 38% of the width and the
        // lower 70% of the height.
        Widget zone = controls.Area(
            "Walk",
            new Widget { AnchorFrom = Dock.BottomLeft, AnchorTo = new Vector2(0.38f, 0.7f) }
        );
        Colour shade = Theme.Night with { A = 0.22f };
        // A faint mark of where the stick rests, 128 units wide like the ring. The joystick is not
        // given it, only the ring and the knob.
        Widget rest = zone.Image(
            "Rest",
            Place.Square(Dock.BottomLeft, 2 * StickReach, x: 110, y: 100),
            Shapes.Disc,
            shade
        ).Widget;
        rest.Image("Rim", Widget.Filling(), Shapes.Ring, Theme.Sand with { A = 0.35f });
        rest.Image("Star", Place.Square(Dock.Centre, size: 52), Shapes.Star, Theme.Sand with { A = 0.35f });
        // StickReach is both the joystick's Radious and half the ring's width, so the two stay in
        // step when it changes. Ring and knob start hidden, and the joystick holds their owners.
        zone.Owner.Add(
            new MB_Joystick
            {
                Name = "Walk",
                Radious = StickReach,
                Background = zone.Image("Ring", Place.Square(Dock.Centre, 2 * StickReach), Shapes.Ring, Theme.Sand)
                    .Hidden()
                    .Owner,
                JoyStick = zone.Image("Knob", Place.Square(Dock.Centre, size: 62), Shapes.Star, Theme.Saffron)
                    .Hidden()
                    .Owner,
            }
        );
    }

    static void Button(Widget controls, string name, Picture icon, Widget place, MB_Button.EventType kind) =>
        controls
            .Badge(name, place, icon)
            .Owner.Add(
                new MB_Button
                {
                    Name = name,
                    eventType = kind,
                    NormalColor = Theme.Glass,
                    OnPressColor = Theme.Saffron with { A = 0.75f },
                }
            );

    /// <summary>
    /// Takes no event kind and sets no colours, unlike Button, so MB_Toggle keeps its own defaults.
    /// </summary>
    static void Toggle(Widget controls, string name, Picture icon, Widget place) =>
        controls.Badge(name, place, icon).Owner.Add(new MB_Toggle { Name = name });
}
