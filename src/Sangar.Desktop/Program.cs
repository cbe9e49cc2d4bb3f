/*
 * Runs the game from the command line, or hands over to the level tool when the first argument is
 * "commands" or "command". Play sets up the stage, has its scene authored on a worker thread while
 * the window opens on this one, then runs the loop and saves a last picture if one was asked for.
 * A StartupException on any of these paths ends as a message on the error stream and exit code 1.
 */
using System.Diagnostics;
using Sangar.Content;
using Sangar.Desktop.Hosting;
using Sangar.Desktop.Sound;

namespace Sangar.Desktop;

static class Program
{
    public static int Main(string[] arguments)
    {
        Log.Written += WriteToConsole;
        try
        {
            if (arguments is ["commands" or "command", ..])
                return LevelToolCommand.Run(arguments);
            var options = Options.Parse(arguments);
            if (options.WantsHelp)
                Console.WriteLine(Options.Help);
            else
                Play(options);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    static void Play(Options options)
    {
        Precompiler.Begin();
        SangarGame.PrepareAhead();
        StageSetup setup = SangarGame.Setup(options.DataFolder, options.Services) with
        {
            Seed = options.Seed,
            UsesTouch = options.UsesTouch,
            OpenInBrowser = page =>
                Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose(),
        };
        // Disposal runs in reverse, so the sound and the window, which were both given the stage,
        // go before it does.
        using var stage = new Stage(setup);
        using GameWindow window = OpenWindowWhileAuthoring(stage, options);
        using SoundOutput? sound = SoundOutput.Open(stage);
        if (sound is null)
            Log.Info("No sound device was found, so the game plays silently.");
        // The first scene was authored before this handler was attached, so it is announced by the
        // direct call below.
        stage.SceneBuilt += _ => AnnounceScene();
        AnnounceScene();
        stage.BeginPlay();
        new GameLoop(stage, window, sound, options.Frames).Run();
        if (options.Screenshot is { } path)
            SaveLastFrame(window, path);
    }

    /// <summary>
    /// Each takes a few tenths of a second, and they share nothing: no step runs while a scene is authored. What is left
    /// of the wait goes on sending the window what every scene needs.
    /// </summary>
    static GameWindow OpenWindowWhileAuthoring(Stage stage, Options options)
    {
        Task authoring = Task.Run(() => stage.Author(options.Scene));
        try
        {
            var window = new GameWindow(stage, options.IsFullscreen)
            {
                TakesInput = true,
                ShowsEditorDrawings = options.ShowsEditorDrawings,
            };
            window.Prepare();
            return window;
        }
        finally
        {
            // Waiting in the finally block means that authoring has ended even when the window
            // fails to open, so the stage is not disposed under it. GetResult rethrows the task's
            // own exception, not an AggregateException, so a StartupException from authoring still
            // reaches the catch in Main.
            authoring.GetAwaiter().GetResult();
        }
    }

    static void AnnounceScene() => Log.Info($"Opened \"{World.SceneName}\".");

    static void SaveLastFrame(GameWindow window, string path)
    {
        try
        {
            window.Draw();
            window.SavePicture(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Turned into the one exception type that Main reports as a plain message.
            throw new StartupException($"Give --screenshot a file that can be written. {error.Message}");
        }
    }

    static void WriteToConsole(Log.Level level, string message)
    {
        if (level == Log.Level.Info)
            Console.WriteLine(message);
        else
            Console.Error.WriteLine($"{level}: {message}");
    }
}
