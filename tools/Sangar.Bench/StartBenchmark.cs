using System.Diagnostics;
using System.Text.Json.Nodes;
using Sangar.Desktop;

namespace Sangar.Bench;

/// <summary>
/// Times the built game from its start until it has shown the menu's first picture and quit, each time with no saved
/// files. Quitting is counted too, since only the end of a process can be seen from outside.
/// </summary>
internal static class StartBenchmark
{
    const int Starts = 5;

    public static JsonObject Run()
    {
        double[] times = [.. Enumerable.Range(0, Starts).Select(_ => Timing.Milliseconds(ShowMenu))];
        return new JsonObject
        {
            ["menu_ms"] = Math.Round(Timing.Percentile(times, 0.5)),
            ["worst_menu_ms"] = Math.Round(times.Max()),
        };
    }

    static void ShowMenu()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("sangar-");
        string[] words = [typeof(GameWindow).Assembly.Location, "--frames", "1", "--data-dir", folder.FullName];
        using Process game = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardError = true })!;
        string complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();
        folder.Delete(recursive: true);
        if (game.ExitCode != 0)
            throw new InvalidDataException(complaint.Trim());
    }
}
