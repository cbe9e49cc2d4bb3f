/*
 * Drives a real GameWindow in the test's own process with keys and mouse from the virtual desktop.
 * Begin opens the window on a scene with a player and waits until the cursor is held; after that
 * the game moves only when Play polls the window and runs frames. PlayUntil repeats short bursts
 * of Play until a condition holds, since desktop events arrive in their own time.
 */
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using SDL;
using static Sangar.Desktop.Tests.VirtualDesktop;

namespace Sangar.Desktop.Tests.Hosting;

[Collection(nameof(VirtualDesktop))]
public sealed class WindowInputTests : StageTest
{
    GameWindow window = null!;
    PlayerRig player = null!;
    PlayScreen screen = null!;

    static float Yaw => ViewCamera.Main!.Transform.Forward.Yaw();

    [Fact]
    public void Real_keys_and_mouse_walk_turn_fire_pause_and_resume_without_a_jerk()
    {
        using GameWindow opened = Begin();

        Do("keydown w");
        PlayUntil(() => player.Transform.Position.Z > 1, "a walk forwards");
        Do("keyup w mousemove_relative 200 0");
        PlayUntil(() => Yaw > 5, "a turn to the right");
        int rounds = player.Inventory.CurrentWeapon!.CurrentMagazine;
        Do("mousedown 1");
        PlayUntil(() => player.Inventory.CurrentWeapon.CurrentMagazine < rounds, "a shot");
        Do("mouseup 1");
        // Two seconds' worth of frames let the turn and the shot run out before the yaw and rounds
        // are noted for the comparison at the end.
        Play(frames: 120);
        (float yaw, rounds) = (Yaw, player.Inventory.CurrentWeapon.CurrentMagazine);

        Do("key Escape");
        PlayUntil(() => Clock.Scale == 0 && !IsCursorHeld(), "the pause to free the cursor");
        Play(frames: 60);
        // This movement and the click on Resume belong to the menu: neither may turn the view nor
        // fire a round once the game resumes.
        Do("mousemove_relative -- -300 100");
        Click(screen.Pause.Page.Owner.Find("Resume").Require<Widget>().Placement.Centre);
        PlayUntil(() => Clock.Scale == 1 && IsCursorHeld(), "the game to resume");
        Play(frames: 60);

        Assert.Equal(yaw, Yaw, tolerance: 0.05f);
        Assert.Equal(rounds, player.Inventory.CurrentWeapon.CurrentMagazine);
    }

    [Fact]
    public void The_game_follows_a_resize_and_lets_go_of_keys_and_cursor_when_minimised()
    {
        using GameWindow opened = Begin();

        Do("getactivewindow windowsize 800 600");
        PlayUntil(() => Display.Size == new Vector2(800, 600), "the new size");
        // The key goes down and stays down through the minimising, so only the game itself can let
        // go of it.
        Do("keydown w");
        PlayUntil(() => Devices.IsHeld(Key.W), "the key");
        Do("getactivewindow windowminimize");
        PlayUntil(() => window.IsSuspended && !IsCursorHeld() && !Devices.IsHeld(Key.W), "the game to let go");
        // The tests share one desktop, so the key must not be left down there.
        Do("keyup w");
    }

    static unsafe bool IsCursorHeld()
    {
        using SDLOpaquePointerArray<SDL_Window> windows = SDL3.SDL_GetWindows()!;
        // Looks at the first window only, so it expects the process to have no other open.
        return SDL3.SDL_GetWindowRelativeMouseMode(windows[0]);
    }

    GameWindow Begin()
    {
        // The field lets Play reach the window; the caller gets the same one and must dispose of
        // it.
        window = new GameWindow(Stage) { TakesInput = true };
        Open(() =>
        {
            Props.Ground();
            screen = new PlayScreen(player = NewPlayer(Armoury.Rifle));
        });
        WaitForGamesFocus();
        PlayUntil(() => IsCursorHeld(), "the cursor to be taken");
        Play(frames: 90);
        return window;
    }

    /// <summary>
    /// Polling comes before each frame so that the frame sees the newest input. The picture is
    /// drawn once for the whole batch.
    /// </summary>
    void Play(int frames)
    {
        for (int frame = 1; frame <= frames; frame++)
        {
            window.Poll();
            Stage.RunFrame();
        }
        window.Draw();
        window.Show();
    }

    /// <summary>
    /// The frames run inside the condition: a wait without them would never see the game change.
    /// </summary>
    void PlayUntil(Func<bool> isDone, string what) =>
        WaitUntil(
            () =>
            {
                Play(frames: 4);
                return isDone();
            },
            what
        );
}
