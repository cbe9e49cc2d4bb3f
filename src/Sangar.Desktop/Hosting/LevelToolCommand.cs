/*
 * Runs a level tool chosen by the first word of the arguments. Run picks the tool and hands it to
 * Print as a delegate, because it works on the authored scene and so has to wait until Print has
 * built the stage.
 */
using Sangar.Content;

namespace Sangar.Desktop.Hosting;

/// <summary>The level tools on the command line: each builds a scene, and leaves it in its authoring phase.</summary>
static class LevelToolCommand
{
    /// <returns>The exit code: 1 when an error was logged.</returns>
    public static int Run(string[] arguments)
    {
        int errors = 0;
        // Subscribed before a stage is built, so that errors logged while the scene is being
        // authored also make the exit code 1.
        Log.Written += (level, _) => errors += level == Log.Level.Error ? 1 : 0;
        switch (arguments)
        {
            case ["commands", var scene, .. var options]:
                Print(
                    scene,
                    options,
                    () => LevelTools.ListCommands().DefaultIfEmpty($"{scene} has no editor commands.")
                );
                break;
            case ["command", var scene, var address, var command, .. var options]:
                Print(scene, options, () => RunCommand(address, command));
                break;
            default:
                throw new StartupException("Write ./play commands SCENE, or ./play command SCENE OBJECT \"Name\".");
        }
        return errors > 0 ? 1 : 0;
    }

    static void Print(string scene, string[] options, Func<IEnumerable<string>> tool)
    {
        // A misspelt option is refused here, though only the data folder is used. The stage
        // outlives the loop below, so a lazily listed tool still finds its scene.
        using var stage = new Stage(SangarGame.Setup(Options.Parse(options).DataFolder));
        stage.Author(Options.KnownScene(scene));
        foreach (string line in tool())
            Console.WriteLine(line);
    }

    static List<string> RunCommand(string address, string command)
    {
        try
        {
            return LevelTools.RunCommand(address, command);
        }
        catch (ArgumentException mistake)
        {
            throw new StartupException($"{mistake.Message} Run ./play commands {World.SceneName} to see them all.");
        }
    }
}
