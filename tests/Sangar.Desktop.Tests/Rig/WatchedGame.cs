namespace Sangar.Desktop.Tests;

/// <summary>
/// What this assembly does when it is run as a program: it is the game itself, with one component more, which tells a
/// test in another process when a scene is under way and when the quit callbacks come.
/// </summary>
sealed class WatchedGame : Component
{
    public const string Farewell = "Told to quit";

    /// <summary>Long enough for a scene to have faded in.</summary>
    const int SettlingFrames = 120;

    int frames;

    public static string Settled(string scene) => $"Settled in {scene}";

    /// <summary>Said by the pause callbacks, before the number of frames run so far.</summary>
    public static string Suspension(bool isSuspended) => isSuspended ? "Suspended at frame " : "Resumed at frame ";

    static int Main(string[] arguments)
    {
        Log.Written += (_, message) =>
        {
            if (message.StartsWith("Opened", StringComparison.Ordinal))
                new SceneObject("Watcher").Add<WatchedGame>();
        };
        return Program.Main(arguments);
    }

    protected override void Frame()
    {
        if (++frames == SettlingFrames)
            Console.WriteLine(Settled(World.SceneName));
    }

    protected override void SuspensionChanged(bool isSuspended) =>
        Console.WriteLine(Suspension(isSuspended) + Clock.FrameCount);

    protected override void Quitting() => Console.WriteLine(Farewell);
}
