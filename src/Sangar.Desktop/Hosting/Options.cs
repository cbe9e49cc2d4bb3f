/*
 * Turns the words of the command line into one immutable record, starting from the defaults of its
 * properties. Parse takes words off a queue, and an option that needs a value takes the next word
 * from that same queue through Value or Number. Scene names, numbers and the services file are
 * checked during parsing, and what those checks refuse surfaces as a StartupException whose
 * message is meant for the player.
 */
using System.Globalization;
using Sangar.Content;
using Sangar.Game.Services;

namespace Sangar.Desktop.Hosting;

/// <summary>What the command line asks for.</summary>
sealed record Options
{
    public const string Help = """
        Sangar, a first-person shooter in Persian.

        Usage: ./play [options]

          --scene NAME       start in this scene in place of the menu
          --data-dir DIR     keep saves and settings here
          --services FILE    take advert, remote constant and leaderboard settings from this JSON file
          --seed N           make chance repeatable
          --touch            use the touch controls, with fingers or the mouse
          --fullscreen       fill the screen
          --frames N         quit after N game frames
          --screenshot FILE  save the last frame as a PNG
          --gizmos           show the editor drawings: nodes, routes, triggers
          --help             show this text

        Level tools, which need no window and may be followed by --data-dir:
          ./play commands SCENE                list the editor commands on the scene's objects
          ./play command SCENE OBJECT "Name"   run one, and report what it did
        """;

    public string Scene { get; init; } = SangarGame.FirstScene;
    public string DataFolder { get; init; } = UsersDataFolder();
    public ServiceSettings Services { get; init; } = new();
    /// <summary>
    /// Drawn once for each new record and carried along by its copies, so a run without --seed
    /// still has one fixed seed. The default is never negative, but --seed accepts negative numbers
    /// too.
    /// </summary>
    public int Seed { get; init; } = Random.Shared.Next();
    public bool UsesTouch { get; init; }
    public bool IsFullscreen { get; init; }
    /// <summary>
    /// Null when --frames is not given; Number refuses anything below 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool ShowsEditorDrawings { get; init; }
    public bool WantsHelp { get; init; }

    /// <summary>
    /// Each option replaces the record with a changed copy, so the last of a repeated option wins:
    /// --seed 1 --seed 2 gives 2. Asking for help does not end the parsing, and a bad word after
    /// --help still throws.
    /// </summary>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        Queue<string> words = new(arguments);
        while (words.TryDequeue(out string? option))
            options = option switch
            {
                "--scene" => options with { Scene = KnownScene(Value(option, words)) },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value(option, words)) },
                "--services" => options with { Services = ReadServices(Value(option, words)) },
                "--seed" => options with { Seed = Number(option, words, least: int.MinValue) },
                "--touch" => options with { UsesTouch = true },
                "--fullscreen" => options with { IsFullscreen = true },
                "--frames" => options with { Frames = Number(option, words, least: 1) },
                "--screenshot" => options with { Screenshot = Value(option, words) },
                "--gizmos" => options with { ShowsEditorDrawings = true },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new StartupException($"There is no option \"{option}\". Run with --help to see them all."),
            };
        return options;
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet. The default check would
    /// give none, and the saves would land in the working directory.
    /// </summary>
    static string UsersDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Sangar"
        );

    /// <summary>
    /// A following word that starts with two dashes counts as a missing value, so "--scene --touch"
    /// is refused and does not look for a scene called --touch. One dash is let through, which is
    /// what allows "--seed -5".
    /// </summary>
    static string Value(string option, Queue<string> words) =>
        words.TryDequeue(out string? value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"Give {option} a value. Run with --help to see how.");

    /// <summary>
    /// A number too large for an int fails to parse and gets the same message as a word that is no
    /// number.
    /// </summary>
    static int Number(string option, Queue<string> words, int least) =>
        int.TryParse(Value(option, words), CultureInfo.InvariantCulture, out int number) && number >= least
            ? number
            : throw new StartupException($"Give {option} a whole number{(least > 0 ? " above 0" : "")}.");

    /// <summary>
    /// Only InvalidDataException becomes a message for the player; other failures pass through as
    /// they are.
    /// </summary>
    static ServiceSettings ReadServices(string path)
    {
        try
        {
            return ServiceSettings.Load(path);
        }
        catch (InvalidDataException problem)
        {
            throw new StartupException(problem.Message);
        }
    }

    /// <summary>
    /// Also called by LevelToolCommand, whose scene name does not come through Parse.
    /// </summary>
    public static string KnownScene(string name) =>
        SangarGame.Scenes.ContainsKey(name)
            ? name
            : throw new StartupException(
                $"There is no scene called \"{name}\". Choose one of: {string.Join(", ", SangarGame.Scenes.Keys)}."
            );
}
