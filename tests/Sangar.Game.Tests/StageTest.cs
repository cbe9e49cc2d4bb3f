using System.Diagnostics;
using Sangar.Content;
using Sangar.Content.Sound;
using Sangar.Content.Templates;

// There is one stage at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Sangar.Game.Tests;

/// <summary>
/// Gives a test the game's own stage, empty and playing, with a data folder of its own. The test fails if it leaves a
/// logged error that it did not take.
/// </summary>
public abstract class StageTest : IDisposable
{
    /// <summary>So long that only a hang outlasts it, however busy the machine.</summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Dictionary<string, Func<Scene>> scenes = new(SangarGame.Scenes);
    readonly List<string> errors = [];

    protected StageTest()
    {
        Log.Written += Hear;
        Stage = NewStage(usesTouch: false);
    }

    protected Stage Stage { get; private set; }
    protected string Folder { get; } = Directory.CreateTempSubdirectory("sangar-").FullName;

    /// <summary>Every line of the log, of any level.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Log.Written -= Hear;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, $"Errors were logged:\n{string.Join('\n', errors.Distinct().Take(5))}");
    }

    /// <summary>A solid square about the origin, with its top at height 0.</summary>
    protected static SceneObject LayGround(float side) =>
        new SceneObject("Ground")
            .Add(new Collider { Form = new Form.Box(new(side, 1, side), Vectors.Up * -0.5f) })
            .Owner;

    /// <summary>The game's own player, at the origin and facing +z.</summary>
    protected static PlayerRig NewPlayer(params int[] weapons) => new(Vector3.Zero, yaw: 0, Sounds.SandStep, weapons);

    protected void AddScene(string name, Action build) => scenes[name] = () => new ScriptedScene(build);

    /// <summary>Authors a scene and opens it. Its start steps come with the next frame.</summary>
    protected void Open(Action build, string name = "Test")
    {
        AddScene(name, build);
        Stage.Open(name);
    }

    /// <summary>Quits, and starts again from the files alone.</summary>
    protected void Restart(bool usesTouch = false)
    {
        Stage.Dispose();
        Stage = NewStage(usesTouch);
    }

    protected void RunFrames(int count = 1)
    {
        for (int frame = 0; frame < count; frame++)
            Stage.RunFrame();
    }

    /// <summary>Real seconds.</summary>
    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Clock.RealDelta));

    protected void RunUntil(Func<bool> isDone, float withinSeconds = 10)
    {
        for (int frame = 0; !isDone(); frame++)
        {
            Assert.True(frame * Clock.RealDelta < withinSeconds, $"Still waiting after {withinSeconds} s.");
            Stage.RunFrame();
        }
    }

    /// <summary>For waiting on another thread, which takes real time while frames here take none.</summary>
    protected void RunInRealTimeUntil(Func<bool> isDone)
    {
        for (var time = Stopwatch.StartNew(); !isDone(); Thread.Sleep(1))
        {
            Assert.True(time.Elapsed < Patience, "The work on another thread never finished.");
            RunFrames();
        }
    }

    /// <summary>Presses and releases a key, and runs the frame that sees it.</summary>
    protected void Tap(Key key)
    {
        Devices.Feed.SetKey(key, isDown: true);
        Devices.Feed.SetKey(key, isDown: false);
        RunFrames();
    }

    /// <summary>The errors logged so far, which the test thereby expects.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    /// <summary>Lets a class of tests change how its stages are set up.</summary>
    protected virtual StageSetup Adjust(StageSetup setup) => setup;

    Stage NewStage(bool usesTouch) =>
        new(Adjust(SangarGame.Setup(Folder) with { Scenes = scenes, Seed = 1, UsesTouch = usesTouch }));

    void Hear(Log.Level level, string message)
    {
        Logged.Add(message);
        if (level == Log.Level.Error)
            errors.Add(message);
    }

    sealed class ScriptedScene(Action build) : Scene
    {
        protected override void Build() => build();
    }
}
