using Sangar.Desktop.Hosting;
using Sangar.Playtest;

namespace Sangar.Bench;

/// <summary>The bot's playthrough of one level, which knows the frames of play from those of loading.</summary>
internal sealed class LevelRun : IDisposable
{
    readonly string level;
    readonly Playthrough playthrough;
    long builtInFrame;

    public LevelRun(string level)
    {
        if (!PlaytestOptions.Levels.Contains(level))
            throw new InvalidDataException($"Name one of the levels: {string.Join(", ", PlaytestOptions.Levels)}.");
        // The load races the precompiler, as when the game is started on this level.
        Precompiler.Begin();
        this.level = level;
        playthrough = new Playthrough(new PlaytestOptions(level));
        Stage.SceneBuilt += _ => builtInFrame = Clock.FrameCount;
    }

    public Stage Stage => playthrough.Stage;

    /// <summary>This is the level's first frame, in which its start steps run. There is another after each death.</summary>
    public bool IsStarting => Stage.SceneName == level && Clock.FrameCount == builtInFrame + 1;

    /// <summary>This frame is one of play: not the loading screen's, nor one in which a scene is built or started.</summary>
    public bool IsUnderWay => Stage.SceneName == level && Clock.FrameCount > builtInFrame + 1;

    /// <exception cref="InvalidDataException">The bot did not finish, so the figures are not the whole level's.</exception>
    public void Play(Action<Stage> runFrame)
    {
        playthrough.Play(runFrame);
        if (!playthrough.IsSuccess)
            throw new InvalidDataException($"The playthrough failed: {playthrough.Report().ToJsonString()}");
    }

    public void Dispose() => playthrough.Dispose();
}
