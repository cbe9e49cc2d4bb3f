namespace Sangar.Platform.Scenes;

/// <summary>
/// The game's log. It goes wherever the host sends it; tests and playtests fail on any unexpected error.
/// </summary>
public static class Log
{
    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>Meshes are cut on several threads, and a listener is told one line at a time.</summary>
    static readonly Lock Writing = new();

    public static event Action<Level, string>? Written;

    public static void Info(string message) => Write(Level.Info, message, null);

    public static void Warning(string message, SceneItem? where = null) => Write(Level.Warning, message, where);

    public static void Error(string message, SceneItem? where = null) => Write(Level.Error, message, where);

    /// <summary>
    /// A file that cannot be used is the player's trouble, not a bug, so it is told without a stack trace.
    /// </summary>
    public static void Error(Exception error, SceneItem? where = null) =>
        Error(error is IOException or InvalidDataException ? error.Message : error.ToString(), where);

    static void Write(Level level, string message, SceneItem? where)
    {
        lock (Writing)
            Written?.Invoke(level, where is null ? message : $"{where}: {message}");
    }
}
