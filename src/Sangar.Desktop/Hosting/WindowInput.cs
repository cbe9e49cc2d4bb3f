using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Sangar.Desktop.Hosting;

/// <summary>Carries what happens to the window (keys, mouse, fingers, focus) to the stage.</summary>
sealed unsafe class WindowInput(NativeWindow window, Stage stage)
{
    /// <summary>
    /// Under a window manager that replays clicks, a very short one can be reported twice in a row. No hand presses
    /// again this soon after letting go.
    /// </summary>
    const ulong EchoNanoseconds = 10_000_000;

    /// <summary>The system's name for each finger that is down, at the number that the game knows it by.</summary>
    readonly List<SDL_FingerID?> fingers = [];
    ulong lastReleased;
    bool isMinimised;
    bool isOutOfFocus;

    public bool WasClosed { get; private set; }

    /// <summary>
    /// Minimised, or merely behind another window: either way the player is away, so the game stands still.
    /// </summary>
    public bool IsSuspended { get; private set; }

    /// <param name="feedsDevices">False to heed only the window's own state, while something else plays.</param>
    public void Poll(bool feedsDevices)
    {
        SDL_Event news;
        while (SDL_PollEvent(&news))
        {
            if (news.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                WasClosed = true;
            else if (feedsDevices)
                Feed(news);
        }
    }

    static Key KeyAt(SDL_Scancode place) =>
        place switch
        {
            SDL_SCANCODE_A => Key.A,
            SDL_SCANCODE_D => Key.D,
            SDL_SCANCODE_E => Key.E,
            SDL_SCANCODE_F => Key.F,
            SDL_SCANCODE_H => Key.H,
            SDL_SCANCODE_I => Key.I,
            SDL_SCANCODE_O => Key.O,
            SDL_SCANCODE_Q => Key.Q,
            SDL_SCANCODE_R => Key.R,
            SDL_SCANCODE_S => Key.S,
            SDL_SCANCODE_W => Key.W,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_SCANCODE_LCTRL => Key.LeftControl,
            _ => Key.None,
        };

    void Feed(in SDL_Event news)
    {
        switch (news.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !news.key.repeat:
                Devices.Feed.SetKey(KeyAt(news.key.scancode), news.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(news.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                Click(news.button);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch(news.tfinger, PointerChange.Phase.Down);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(news.tfinger, PointerChange.Phase.Move);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(news.tfinger, PointerChange.Phase.Up);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                isOutOfFocus = news.Type == SDL_EVENT_WINDOW_FOCUS_LOST;
                stage.SetFocus(!isOutOfFocus);
                UpdateSuspension();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                isMinimised = news.Type == SDL_EVENT_WINDOW_MINIMIZED;
                UpdateSuspension();
                break;
        }
    }

    void MoveMouse(in SDL_MouseMotionEvent motion)
    {
        Devices.Feed.MoveMouse(new Vector2(motion.xrel, -motion.yrel));
        if (window.Cursor != CursorHold.Locked)
            Devices.Feed.Point(PointerChange.Mouse, PointerChange.Phase.Move, OnScreen(motion.x, motion.y));
    }

    void Click(in SDL_MouseButtonEvent click)
    {
        if (click.Button == SDLButton.SDL_BUTTON_RIGHT)
            Devices.Feed.SetKey(Key.MouseRight, click.down);
        if (click.Button != SDLButton.SDL_BUTTON_LEFT)
            return;
        if (!click.down)
            lastReleased = click.timestamp;
        else if (click.timestamp - lastReleased < EchoNanoseconds)
            return;
        Devices.Feed.SetKey(Key.MouseLeft, click.down);

        // A hidden cursor presses nothing, but what it was already holding must still be let go.
        if (window.Cursor != CursorHold.Locked || !click.down)
        {
            PointerChange.Phase phase = click.down ? PointerChange.Phase.Down : PointerChange.Phase.Up;
            Devices.Feed.Point(PointerChange.Mouse, phase, OnScreen(click.x, click.y));
        }
    }

    void Touch(in SDL_TouchFingerEvent touch, PointerChange.Phase phase)
    {
        if (!fingers.Contains(null))
            fingers.Add(null);
        int number = fingers.IndexOf(phase == PointerChange.Phase.Down ? null : touch.fingerID);
        if (number < 0)
            return;
        fingers[number] = phase == PointerChange.Phase.Up ? null : touch.fingerID;
        Devices.Feed.Point(number, phase, new Vector2(touch.x, 1 - touch.y) * window.Size);
    }

    void UpdateSuspension()
    {
        if (IsSuspended != (isMinimised || isOutOfFocus))
            stage.SetSuspended(IsSuspended = !IsSuspended);
    }

    Vector2 OnScreen(float x, float y) => new(x * window.PixelDensity, window.Size.Y - y * window.PixelDensity);
}
