/*
 * Turns the command line into an immutable record that Playthrough reads to set up the stage and
 * the bot. Parse checks the subject, then With takes the options one at a time from the front,
 * each step working on a changed copy, so a repeated option keeps its last value. Words that don't
 * fit end in a StartupException, mostly with the usage text.
 */
using System.Globalization;
using Sangar.Desktop.Hosting;
using Sangar.Game.Shell;
using Sangar.Playtest.Mischief;
using Sangar.Playtest.Playing;
using Sangar.Playtest.Tallying;

namespace Sangar.Playtest;

/// <summary>What to play, and how.</summary>
/// <param name="Subject">A level's name, or "campaign" for all of them from the menu's new game.</param>
public sealed record PlaytestOptions(string Subject)
{
    public const string Campaign = "campaign";

    /// <summary>
    /// Must stay above Usage, since static fields are initialised in the order they are written.
    /// The names come sorted by value, so the range cuts off None at the front and All at the end.
    /// </summary>
    static readonly string TraitNames = string.Join(", ", Enum.GetNames<Trait>()[1..^1]).ToLowerInvariant();

    static readonly string Usage = $"""
        Usage: Sangar.Playtest Desert|Mountain|City|campaign [OPTIONS]
          --seed N               seeds the game and the bot
          --touch                play with fingers in place of keys and mouse
          --like-a-person        see, react, aim and fire no better than a person new to the game
          --traits LIST          with --like-a-person, only these of a person's senses and habits: all, none, or
                                 some of {TraitNames} joined by commas
          --shots DIR            play in a window, and save a picture every few seconds
          --reload-checkpoints   quit after each save, and continue from the files alone
           or: {MonkeyOptions.Usage}
          gives random input of every kind in every scene, and fails on whatever breaks
           or: {TallyOptions.Usage}
          plays each level over the seeds with both bots, and tells what each beat cost
        """;

    /// <summary>
    /// The order counts: Playthrough takes the next level from it, and a campaign is completed only
    /// if the levels were finished in this sequence.
    /// </summary>
    public static IReadOnlyList<string> Levels { get; } =
    [MainData.DesertSceneName, MainData.MountainSceneName, MainData.CitySceneName];

    public int Seed { get; init; } = 1;
    public bool UsesTouch { get; init; }
    public bool IsLikeAPerson { get; init; }
    /// <summary>
    /// Takes effect only together with IsLikeAPerson; the keen manner ignores it.
    /// </summary>
    public Trait Traits { get; init; } = Trait.All;
    public string? ShotsFolder { get; init; }
    public bool ReloadsCheckpoints { get; init; }

    public bool IsCampaign => Subject == Campaign;

    /// <exception cref="StartupException">The words are not understood.</exception>
    public static PlaytestOptions Parse(string[] words) =>
        words is [var subject, .. var rest] && (subject == Campaign || Levels.Contains(subject))
            ? new PlaytestOptions(subject).With(rest)
            : throw new StartupException(Usage);

    /// <summary>
    /// The clash of two options is tested once no words are left, so their order doesn't matter,
    /// and that case must precede the plain empty one. An option whose value is missing or
    /// unreadable fails its pattern and falls to the last case, which names the option itself.
    /// </summary>
    PlaytestOptions With(string[] words) =>
        words switch
        {
            [] when ReloadsCheckpoints && ShotsFolder is not null => throw new StartupException(
                "Give --shots or --reload-checkpoints, not both: quitting closes the window."
            ),
            [] => this,
            ["--seed", var text, .. var rest] when IsNumber(text, out int seed) => Seeded(seed).With(rest),
            ["--touch", .. var rest] => (this with { UsesTouch = true }).With(rest),
            ["--like-a-person", .. var rest] => (this with { IsLikeAPerson = true }).With(rest),
            ["--traits", var text, .. var rest] when ParseTraits(text) is { } traits => (
                this with
                {
                    Traits = traits,
                }
            ).With(rest),
            ["--shots", var folder, .. var rest] => (this with { ShotsFolder = folder }).With(rest),
            ["--reload-checkpoints", .. var rest] => (this with { ReloadsCheckpoints = true }).With(rest),
            _ => throw new StartupException($"\"{words[0]}\" is not understood here.\n{Usage}"),
        };

    /// <summary>The manner that the bot plays in.</summary>
    public Manner Manner => IsLikeAPerson ? Manner.Person with { Traits = Traits } : Manner.Keen;

    /// <summary>None where a name is not a trait's.</summary>
    public static Trait? ParseTraits(string text)
    {
        Trait traits = Trait.None;
        // "hearing,cover" gives 1 | 128 = 129. Enum.TryParse would also take digits such as "3",
        // so numbers are turned away separately. An empty entry fails as well, while "none" yields
        // Trait.None, which is not null and so counts as understood.
        foreach (string name in text.Split(','))
            if (Enum.TryParse(name, ignoreCase: true, out Trait trait) && !int.TryParse(name, out _))
                traits |= trait;
            else
                return null;
        return traits;
    }

    PlaytestOptions Seeded(int seed) => this with { Seed = seed };

    /// <summary>
    /// Accepts a leading minus sign; a number too large for an int is refused.
    /// </summary>
    static bool IsNumber(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);
}
