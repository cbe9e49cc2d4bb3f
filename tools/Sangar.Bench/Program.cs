/*
 * Runs the one benchmark that the command line names and prints its figures as a line of JSON on
 * standard output. Usage and error messages go to standard error, so that the output can be read
 * by another program. The exit code is 0 for figures, 1 for a run that failed and 2 for a command
 * that was not understood.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Sangar.Bench;
using Sangar.Bench.Workloads;
using Sangar.Desktop.Hosting;

const string Usage = """
    Usage: Sangar.Bench COMMAND
      workload FILE   run a file of one of the kinds in workloads/README.md
      frame LEVEL     time the game's frames while the bot plays Desert, Mountain or City
      draw LEVEL      time its pictures, in a window (with no desktop, under xvfb-run)
      start           time the game from its start to the menu, in a window
      crowd           time fights of 10, 40 and 160 soldiers
      wall            fracture a wall into 500 chunks and throw a ball through it
      leaks           load levels over and over in a window, and count what is still held
    """;

try
{
    // The patterns count the words as well, so "frame" with no level gives null and the usage.
    JsonObject? figures = args switch
    {
        ["workload", var file] => Workload.Run(file),
        ["frame", var level] => FrameBenchmark.Run(level),
        ["draw", var level] => DrawBenchmark.Run(level),
        ["start"] => StartBenchmark.Run(),
        ["crowd"] => CrowdBenchmark.Run(),
        ["wall"] => WallBenchmark.Run(),
        ["leaks"] => LeakCheck.Run(),
        _ => null,
    };
    if (figures is null)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
    Console.WriteLine(figures.ToJsonString());
    return 0;
}
catch (Exception error) when (error is IOException or JsonException or InvalidDataException or StartupException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
