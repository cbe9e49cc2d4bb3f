using System.Diagnostics;

namespace Sangar.Desktop.Tests;

/// <summary>A display of the tests' own, with a window manager, and a hand on its keys and mouse.</summary>
[CollectionDefinition(nameof(VirtualDesktop))]
public sealed class VirtualDesktop : IDisposable, ICollectionFixture<VirtualDesktop>
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly Process server;
    readonly Process manager;

    public VirtualDesktop()
    {
        server = StartTethered("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset");
        NativeEnvironment.Set("DISPLAY", $":{server.StandardOutput.ReadLine()}");
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
        manager = StartTethered("openbox", "--sm-disable");
        WaitForWindowManager();
    }

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public static string Do(string commands)
    {
        using Process tool = Start("xdotool", commands);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public static void WaitUntil(Func<bool> isDone, string what)
    {
        for (var time = Stopwatch.StartNew(); !isDone(); Thread.Sleep(10))
            Assert.True(time.Elapsed < Patience, $"Gave up waiting for {what}.");
    }

    /// <summary>
    /// Until a window manager runs, xdotool reads 0 desktops. One that has set up its properties may still be starting,
    /// and a window that asks to be shown then can wait for good; on a fresh system, where the manager's first start
    /// is slow, the first test's window did. So the manager must first have acted on a request: one desktop more, and
    /// back.
    /// </summary>
    static void WaitForWindowManager()
    {
        int desktops = 0;
        WaitUntil(() => int.TryParse(Do("get_num_desktops"), out desktops) && desktops > 0, "the window manager");
        foreach (int count in (int[])[desktops + 1, desktops])
            WaitUntil(
                () => Do($"set_num_desktops {count} get_num_desktops") == $"{count}",
                "the window manager to answer"
            );
    }

    public static void WaitForGamesFocus() =>
        WaitUntil(() => Do("getactivewindow getwindowname") == "Sangar", "the window to get the focus");

    /// <param name="point">Pixels from the bottom left of the game's window.</param>
    public static void Click(Vector2 point) =>
        Do(
            $"mousemove --window {Do("getactivewindow")} {(int)point.X} {(int)(Display.Size.Y - point.Y)} sleep 0.1 click 1"
        );

    public void Dispose()
    {
        foreach (Process process in (Process[])[manager, server])
        {
            process.StandardInput.Close();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>
    /// Starts a program that lasts as long as the tests hold on to it, even if they are killed. A shell starts it and
    /// reads a pipe from this process; once the pipe closes, the shell asks the program to end (asked nicely, the
    /// server removes its socket) and waits for it.
    /// </summary>
    static Process StartTethered(string program, string arguments)
    {
        const string Tether = "\"$@\" & program=$!; read -r _; kill $program; wait $program";
        var start = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in (string[])["-c", Tether, "sh", program, .. arguments.Split(' ')])
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    static Process Start(string program, string arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
}
