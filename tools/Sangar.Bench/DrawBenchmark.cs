using System.Diagnostics;
using System.Text.Json.Nodes;
using Sangar.Desktop;
using Sangar.Desktop.Sound;
using Sangar.Game.Shell;
using static System.FormattableString;

namespace Sangar.Bench;

/// <summary>
/// Times pictures all through the bot's playthrough of a level, in a window and with the game's default settings. Each
/// is timed from the first call that draws it until it is finished and on the screen.
/// </summary>
internal sealed class DrawBenchmark(LevelRun run, GameWindow window, SoundOutput? sound)
{
    const int FramesApart = 15;

    readonly List<double> times = [];
    readonly List<double> triangles = [];

    /// <summary>Milliseconds for the first picture, which bakes the scenery. It is not among the times.</summary>
    double? bake;

    public static JsonObject Run(string level)
    {
        using var run = new LevelRun(level);
        using var window = new GameWindow(run.Stage);
        using SoundOutput? sound = SoundOutput.Open(run.Stage);
        var benchmark = new DrawBenchmark(run, window, sound);
        run.Play(stage => stage.RunFrame(benchmark.Sample));
        return benchmark.Figures(level);
    }

    void Sample()
    {
        if (run.IsStarting)
        {
            double first = Timing.Milliseconds(ShowPicture);
            bake ??= first;
        }
        else if (run.IsUnderWay && Clock.FrameCount % FramesApart == 0)
        {
            times.Add(Timing.Milliseconds(ShowPicture));
            triangles.Add(window.Triangles);
            sound?.Update();
        }
    }

    void ShowPicture()
    {
        window.Poll();
        window.Draw();
        window.Show();
        window.Finish();
    }

    JsonObject Figures(string level) =>
        new()
        {
            ["scene"] = level,
            ["median_ms"] = Timing.Rounded(Timing.Percentile(times, 0.5)),
            ["p99_ms"] = Timing.Rounded(Timing.Percentile(times, 0.99)),
            ["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            ["bake_ms"] = Math.Round(bake!.Value),
            ["median_triangles"] = Timing.Percentile(triangles, 0.5),
            ["p99_triangles"] = Timing.Percentile(triangles, 0.99),
            ["pictures"] = times.Count,
            ["renderer"] = window.RendererName,
            ["window"] = Invariant($"{Display.Size.X}x{Display.Size.Y}"),
            ["settings"] = Invariant($"default, with a resolution scale of {SettingsUI.SettingData.Resolution}"),
            ["includes"] = "finishing and showing each picture",
            ["sound"] = sound is not null,
        };
}
