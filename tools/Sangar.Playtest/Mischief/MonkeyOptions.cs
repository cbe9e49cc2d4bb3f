using System.Globalization;
using Sangar.Desktop.Hosting;

namespace Sangar.Playtest.Mischief;

/// <summary>How the monkey is to be let loose.</summary>
/// <param name="Minutes">Of play, at sixty frames a second.</param>
sealed record MonkeyOptions(int Seed = 1, int Minutes = 30)
{
    public const string Usage = "Sangar.Playtest monkey [--seed N] [--minutes M]";

    /// <exception cref="StartupException">The words are not understood.</exception>
    public MonkeyOptions With(string[] words) =>
        words switch
        {
            [] => this,
            ["--seed", var text, .. var rest] when Number(text) is { } seed => (this with { Seed = seed }).With(rest),
            ["--minutes", var text, .. var rest] when Number(text) is > 0 and int count => Lasting(count).With(rest),
            _ => throw new StartupException($"\"{words[0]}\" is not understood here.\nUsage: {Usage}"),
        };

    MonkeyOptions Lasting(int minutes) => this with { Minutes = minutes };

    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
