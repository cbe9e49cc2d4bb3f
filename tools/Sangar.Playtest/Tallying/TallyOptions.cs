using System.Globalization;
using Sangar.Desktop.Hosting;

namespace Sangar.Playtest.Tallying;

/// <summary>Which levels to play over which seeds, for the report by beat.</summary>
/// <param name="Levels">The levels' names, in their order in the game.</param>
sealed record TallyOptions(IReadOnlyList<string> Levels)
{
    public const string Usage =
        "Sangar.Playtest beats Desert|Mountain|City|all [--seeds FIRST-LAST] [--touch] [--jobs N] [--json FILE] [--diaries DIR] [--traits LIST]";

    public int FirstSeed { get; init; } = 1;
    public int LastSeed { get; init; } = 20;
    public bool UsesTouch { get; init; }

    /// <summary>Runs at once, each in a process of its own.</summary>
    public int Jobs { get; init; } = 6;

    /// <summary>Where the report is written as JSON too, if anywhere.</summary>
    public string? JsonFile { get; init; }

    /// <summary>Where each run's diary is kept, if anywhere.</summary>
    public string? DiariesFolder { get; init; }

    /// <summary>What the bot like a person is given of a person's senses and habits, as its option's words.</summary>
    public string? Traits { get; init; }

    public IEnumerable<int> Seeds => Enumerable.Range(FirstSeed, LastSeed - FirstSeed + 1);

    /// <exception cref="StartupException">The words are not understood.</exception>
    public static TallyOptions Parse(string[] words) =>
        words switch
        {
            ["all", .. var rest] => new TallyOptions(PlaytestOptions.Levels).With(rest),
            [var level, .. var rest] when PlaytestOptions.Levels.Contains(level) => new TallyOptions([level]).With(
                rest
            ),
            _ => throw new StartupException($"Usage: {Usage}"),
        };

    TallyOptions With(string[] words) =>
        words switch
        {
            [] => this,
            ["--seeds", var text, .. var rest] when Range(text) is { } seeds => (
                this with
                {
                    FirstSeed = seeds.First,
                    LastSeed = seeds.Last,
                }
            ).With(rest),
            ["--touch", .. var rest] => (this with { UsesTouch = true }).With(rest),
            ["--jobs", var text, .. var rest] when Number(text) is > 0 and int jobs => (this with { Jobs = jobs }).With(
                rest
            ),
            ["--json", var file, .. var rest] => (this with { JsonFile = file }).With(rest),
            ["--traits", var text, .. var rest] when PlaytestOptions.ParseTraits(text) is not null => (
                this with
                {
                    Traits = text,
                }
            ).With(rest),
            ["--diaries", var folder, .. var rest] => (this with { DiariesFolder = folder }).With(rest),
            _ => throw new StartupException($"\"{words[0]}\" is not understood here.\nUsage: {Usage}"),
        };

    static (int First, int Last)? Range(string text) =>
        text.Split('-') is [var first, var last] && Number(first) is { } from && Number(last) is { } to && from <= to
            ? (from, to)
            : null;

    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
