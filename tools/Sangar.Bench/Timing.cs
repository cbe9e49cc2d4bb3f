using System.Diagnostics;

namespace Sangar.Bench;

/// <summary>Times work on a noisy machine.</summary>
internal static class Timing
{
    /// <summary>Long enough for the runtime to replace its quick first code with the optimised one.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return MillisecondsSince(start);
    }

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    /// <summary>The median time of several repetitions after a warm-up.</summary>
    public static double MedianMilliseconds(Action work, int repetitions = 7)
    {
        long start = Stopwatch.GetTimestamp();
        do work();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
        return Percentile([.. Enumerable.Range(0, repetitions).Select(_ => Milliseconds(work))], 0.5);
    }

    public static double Percentile(IReadOnlyCollection<double> samples, double fraction) =>
        samples.Order().ElementAt(Math.Min(samples.Count - 1, (int)(samples.Count * fraction)));

    public static double Rounded(double figure) => Math.Round(figure, 4);
}
