using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sangar.Desktop.Hosting;

/// <summary>The system's window, with an OpenGL 3.3 context.</summary>
sealed unsafe class NativeWindow : IDisposable
{
    const string NoOpenGl =
        "Sangar needs OpenGL 3.3. Update your graphics driver (on Debian or Ubuntu: apt install libgl1 libgl1-mesa-dri).";

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    CursorHold cursor;

    public NativeWindow(bool isFullscreen)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (isFullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        // The frame that the window manager adds is known only once the window is up, so it is measured then.
        (_, Vector2 size) = FirstWindow.Within(ScreenRoom(SDL_GetPrimaryDisplay()), Vector2.Zero, Vector2.Zero);
        window = SDL_CreateWindow("Sangar", (int)size.X, (int)size.Y, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            SDL_Quit();
            throw new StartupException(NoOpenGl);
        }
        Vector2 least = FirstWindow.ChosenSize / 4;
        SDL_SetWindowMinimumSize(window, (int)least.X, (int)least.Y);
        if (!isFullscreen)
            FitOnScreen();
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>
    /// The size as it is now, not as it was at the last poll: the news of a resize is taken in, and kept for the next.
    /// </summary>
    public Vector2 CurrentSize
    {
        get
        {
            SDL_PumpEvents();
            return Size;
        }
    }

    /// <summary>Pixels to each of the units in which the system gives the mouse's place.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public CursorHold Cursor
    {
        get => cursor;
        set
        {
            if (cursor == value)
                return;
            cursor = value;
            SDL_SetWindowRelativeMouseMode(window, value == CursorHold.Locked);
            SDL_SetWindowMouseGrab(window, value == CursorHold.Confined);
        }
    }

    /// <summary>Whether <see cref="Show"/> waits for the screen's refresh, where the system can.</summary>
    public void WaitForRefresh(bool waits) => SDL_GL_SetSwapInterval(waits ? 1 : 0);

    public void Show() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Moves and shrinks the window where it and its frame stand partly off the screen.</summary>
    void FitOnScreen()
    {
        int top;
        int left;
        int bottom;
        int right;
        if (!SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right))
            top = left = bottom = right = 0;
        (Vector2 corner, Vector2 size) = FirstWindow.Within(
            ScreenRoom(SDL_GetDisplayForWindow(window)),
            new Vector2(left, top),
            new Vector2(right, bottom)
        );
        if (size == FirstWindow.ChosenSize)
            return;
        SDL_SetWindowSize(window, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(window, (int)corner.X, (int)corner.Y);
        SDL_SyncWindow(window);
    }

    /// <summary>The screen less its panels, or the window's chosen size where the system does not say.</summary>
    static (Vector2 Corner, Vector2 Size) ScreenRoom(SDL_DisplayID display)
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) && room is { w: > 0, h: > 0 }
            ? (new Vector2(room.x, room.y), new Vector2(room.w, room.h))
            : (Vector2.Zero, FirstWindow.ChosenSize);
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Looking for a Wayland display that is not there would print an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen for ever.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartupException(
                "There is no display to open a window on. Run Sangar from a desktop, or under xvfb-run."
            );
        }
    }
}
