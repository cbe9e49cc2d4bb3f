using System.Reflection;

namespace Sangar.Platform.Editor;

/// <summary>Lists and runs the editor commands of a scene that is held in its authoring phase.</summary>
public static class LevelTools
{
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A line for each object that offers commands, switched on or not: its address, then their names.
    /// </summary>
    public static IEnumerable<string> ListCommands() =>
        from entry in SceneSnapshot.Addresses()
        let names = NamesOfCommands(entry.Key)
        where names.Length > 0
        select $"{entry.Value}: {names}";

    /// <summary>
    /// Runs a command on the authoring seed, and returns a line for each thing that it logged or changed.
    /// </summary>
    /// <param name="address">As it is listed; or the end of that, such as a name, if only one object fits.</param>
    /// <exception cref="ArgumentException">No one object offers that command.</exception>
    public static List<string> RunCommand(string address, string command)
    {
        Action run = Find(address, command);
        List<string> report = [];
        var before = new SceneSnapshot();
        Log.Written += Note;
        try
        {
            Dice.WhileAuthoring(run);
        }
        catch (Exception error)
        {
            Log.Error($"\"{command}\" failed: {error.Message}");
        }
        finally
        {
            Log.Written -= Note;
        }
        List<string> changes = [.. new SceneSnapshot().ChangesSince(before)];
        return [.. report, .. changes.DefaultIfEmpty("The scene and the saved files are as they were.")];

        void Note(Log.Level _, string message) => report.Add($"logged: {message}");
    }

    static Action Find(string address, string command)
    {
        Dictionary<SceneObject, string> addresses = SceneSnapshot.Addresses();
        SceneObject[] fitting = [.. addresses.Keys.Where(item => addresses[item] == address)];
        if (fitting is [])
            fitting =
            [
                .. addresses.Keys.Where(item => addresses[item].EndsWith($"/{address}", StringComparison.Ordinal)),
            ];
        if (fitting is [])
            throw new ArgumentException($"{World.SceneName} has no object called \"{address}\".");

        return fitting.SelectMany(CommandsOf).Where(offer => offer.Name == command).ToArray() switch
        {
            [var only] => only.Run,
            [] => throw new ArgumentException(
                $"\"{address}\" has no command \"{command}\". It has {(NamesOfCommands(fitting[0]) is [_, ..] names ? names : "none")}."
            ),
            var several when fitting.Length == 1 => several[0].Run,
            _ => throw new ArgumentException(
                $"Several objects are called \"{address}\": give the whole address, as it is listed."
            ),
        };
    }

    static string NamesOfCommands(SceneObject item) =>
        string.Join(", ", CommandsOf(item).Select(offer => $"\"{offer.Name}\""));

    static IEnumerable<(string Name, Action Run)> CommandsOf(SceneObject item) =>
        from component in item.Components
        from method in component.GetType().GetMethods(Methods)
        let command = method.GetCustomAttribute<EditorCommandAttribute>()
        where command is not null
        select (command.Name, method.CreateDelegate<Action>(component));
}
