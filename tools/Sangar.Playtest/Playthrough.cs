using System.Text.Json.Nodes;
using Sangar.Content;
using Sangar.Game.Shell;
using Sangar.Playtest.Playing;
using static System.FormattableString;

namespace Sangar.Playtest;

/// <summary>
/// One run of the bot through a level or the campaign, in a data folder of its own, and what came of it.
/// </summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>A bot that gets no further for this many seconds is stuck.</summary>
    const float Patience = 300;

    readonly PlaytestOptions options;
    readonly string folder = Directory.CreateTempSubdirectory("sangar-playtest-").FullName;
    readonly Referee referee = new();
    readonly HashSet<string> reached = [];
    Bot bot;
    int errors;
    int reloads;
    long frames;
    long lastProgress;
    string saved = "";
    Progress? beforeQuitting;
    bool isCompleted;

    public Playthrough(PlaytestOptions options)
    {
        this.options = options;
        Log.Written += Hear;
        Stage = NewStage();
        bot = new Bot(options.Seed);
    }

    public Stage Stage { get; private set; }

    /// <summary>Where each beat, death and error is told as it happens.</summary>
    public TextWriter Diary { get; init; } = TextWriter.Null;

    public bool IsSuccess => isCompleted && errors == 0;

    double Seconds => frames * (double)Clock.RealDelta;

    /// <param name="runFrame">Runs one frame of the stage; it may also time it or draw it.</param>
    public void Play(Action<Stage> runFrame)
    {
        Stage.Open(options.IsCampaign ? SangarGame.FirstScene : options.Subject);
        while (!isCompleted && (frames - lastProgress) * Clock.RealDelta < Patience)
        {
            bot.Act();
            runFrame(Stage);
            frames++;
            referee.Watch(Tell);
            NoteProgress();
            if (options.ReloadsCheckpoints)
                ReloadAfterEachSave();
        }
        if (!isCompleted)
            Tell($"Stuck. {Referee.Whereabouts()}");
    }

    public JsonObject Report() =>
        new()
        {
            ["completed"] = isCompleted,
            ["game_seconds"] = Math.Round(Seconds, 1),
            ["deaths"] = referee.Deaths,
            ["errors"] = errors,
            ["most_deaths_at_a_checkpoint"] = referee.MostDeathsAtACheckpoint,
            ["least_rounds"] = referee.LeastRounds,
            ["reloads"] = reloads,
        };

    /// <summary>Opens every scene, so ask this last.</summary>
    public IEnumerable<string> UnusedTypes() => Census.Unused(Stage);

    public void Dispose()
    {
        Stage.Dispose();
        Log.Written -= Hear;
        Directory.Delete(folder, recursive: true);
    }

    Stage NewStage() =>
        new(SangarGame.Setup(folder) with { Seed = options.Seed + reloads * 1000, UsesTouch = options.UsesTouch });

    void NoteProgress()
    {
        if (referee.Beat is { } beat && reached.Add(beat))
        {
            lastProgress = frames;
            Tell($"{beat} ({Progress.Rounds()} rounds)");
        }
        isCompleted = World.SceneName == MainData.LoadingSceneName && Preferences.GetText("Current Scene") == Goal();
    }

    string Goal() =>
        PlaytestOptions.Levels.SkipWhile(level => level != options.Subject).Skip(1).FirstOrDefault()
        ?? MainData.MainMenuSceneName;

    /// <summary>What was in hand and done before quitting must be so again once the level is back.</summary>
    void ReloadAfterEachSave()
    {
        if (referee.Beat is null)
            return;
        if (beforeQuitting is not null && Progress.Now() is var now && now != beforeQuitting)
            Log.Error($"The restore changed the game from {beforeQuitting} to {now}.");
        beforeQuitting = null;

        string record = Progress.SavedRecord();
        if (record == saved)
            return;
        (saved, beforeQuitting) = (record, Progress.Now());
        reloads++;
        Stage.Dispose();
        Stage = NewStage();
        bot = new Bot(options.Seed + reloads) { Continues = true };
        Stage.Open(SangarGame.FirstScene);
    }

    void Hear(Log.Level level, string message)
    {
        if (level == Log.Level.Error)
            errors++;
        if (level != Log.Level.Info && errors <= 20)
            Tell($"{level}: {message}");
    }

    void Tell(string news) => Diary.WriteLine(Invariant($"{Seconds, 7:F1}  {news}"));
}
