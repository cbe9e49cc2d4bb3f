using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Sangar.Bench;

/// <summary>Times every game frame of the bot's playthrough of a level, without a window and without the bot's work.</summary>
internal sealed class FrameBenchmark(LevelRun run)
{
    readonly List<double> times = [];
    readonly long began = Stopwatch.GetTimestamp();
    long bytes;

    /// <summary>Milliseconds from asking for the level to the end of its first frame.</summary>
    double? load;

    public static JsonObject Run(string level)
    {
        using var run = new LevelRun(level);
        var benchmark = new FrameBenchmark(run);
        run.Play(benchmark.RunFrame);
        return benchmark.Figures(level);
    }

    void RunFrame(Stage stage)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        stage.RunFrame();
        double time = Timing.MillisecondsSince(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        load ??= Timing.MillisecondsSince(began);
        if (!run.IsUnderWay)
            return;
        times.Add(time);
        bytes += allocated;
    }

    JsonObject Figures(string level) =>
        new()
        {
            ["scene"] = level,
            ["mean_ms"] = Timing.Rounded(times.Average()),
            ["p99_ms"] = Timing.Rounded(Timing.Percentile(times, 0.99)),
            ["worst_ms"] = Timing.Rounded(times.Max()),
            ["bytes_per_frame"] = bytes / times.Count,
            ["load_ms"] = Math.Round(load!.Value),
            ["frames"] = times.Count,
        };
}
