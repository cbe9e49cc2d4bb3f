using System.Collections.Concurrent;
using System.Diagnostics;

namespace Sangar.Desktop.Tests;

/// <summary>The game in a process of its own, with no sound device.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;

    /// <param name="setting">One more environment variable, as NAME=value.</param>
    public GameProcess(string dataFolder, string arguments = "", string? setting = null)
    {
        // A shell that runs the tests in the background would have the game ignore Ctrl-C.
        string game = $"--default-signal=INT dotnet \"{typeof(WatchedGame).Assembly.Location}\"";
        var start = new ProcessStartInfo("env", $"{game} --data-dir \"{dataFolder}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["ALSOFT_DRIVERS"] = "none" },
        };
        if (setting?.Split('=') is [var name, var value])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = [];
    public ConcurrentQueue<string> Errors { get; } = [];

    public void WaitForScene(string name)
    {
        VirtualDesktop.WaitUntil(() => Output.Contains(WatchedGame.Settled(name)) || process.HasExited, name);
        Assert.False(process.HasExited, $"The game ended early: {string.Join('\n', Errors)}");
    }

    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(VirtualDesktop.Patience), "The game did not end.");

        // Only this form waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }

    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
