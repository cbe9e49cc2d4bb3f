using System.Diagnostics;
using System.Runtime.InteropServices;
using Sangar.Desktop.Sound;

namespace Sangar.Desktop.Hosting;

/// <summary>Plays a stage in a window in real time: as many game frames as are due, then one picture.</summary>
sealed class GameLoop(Stage stage, GameWindow window, SoundOutput? sound, int? frameLimit)
{
    /// <summary>Milliseconds between two looks at a window that the player has left.</summary>
    const int SuspendedNap = 50;

    readonly FramePacer pacer = new();
    volatile bool wasSignalled;

    long FramesLeft => frameLimit - Clock.FrameCount ?? long.MaxValue;
    bool IsOver => wasSignalled || window.WasClosed || stage.WantsToQuit || FramesLeft <= 0;

    /// <summary>Returns when the game, the player or the system asks to quit.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit);
        Action draw = window.Draw;
        var time = Stopwatch.StartNew();
        while (!IsOver)
        {
            window.Poll();
            sound?.SetPaused(window.IsSuspended);
            long due = window.IsSuspended ? 0 : Math.Min(pacer.TakeDue(time.Elapsed.TotalSeconds), FramesLeft);
            if (due == 0)
            {
                Thread.Sleep(window.IsSuspended ? SuspendedNap : 1);
                continue;
            }
            while (--due > 0)
                stage.RunFrame();
            stage.RunFrame(draw);
            sound?.Update();
            window.Show();
        }
    }

    /// <summary>Signals come on a thread of their own; the loop ends at its next turn, so that the game can save.</summary>
    void Quit(PosixSignalContext signal)
    {
        // A second signal is let through, in case the game hangs.
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
    }
}
