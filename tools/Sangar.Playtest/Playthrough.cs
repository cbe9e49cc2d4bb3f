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
    readonly Ledger ledger = new();
    readonly Witness witness = new();
    readonly HashSet<string> reached = [];

    /// <summary>The levels whose last beat was reached and whose ending led on to what follows them, in order.</summary>
    readonly List<string> finished = [];
    Bot bot;
    int errors;
    int reloads;
    long frames;
    long lastProgress;
    string saved = "";
    Progress? beforeQuitting;
    string scene = "";
    string? ending;
    bool isOver;
    bool isCompleted;

    public Playthrough(PlaytestOptions options)
    {
        this.options = options;
        Log.Written += Hear;
        Stage = NewStage();
        bot = NewBot(options.Seed);
    }

    public Stage Stage { get; private set; }

    /// <summary>What the player had to go on at each hit.</summary>
    internal Witness Witness => witness;

    /// <summary>Where each beat, death and error is told as it happens.</summary>
    public TextWriter Diary { get; init; } = TextWriter.Null;

    public bool IsSuccess => isCompleted && errors == 0;

    double Seconds => frames * (double)Clock.RealDelta;

    /// <param name="runFrame">Runs one frame of the stage; it may also time it or draw it.</param>
    public void Play(Action<Stage> runFrame)
    {
        Stage.Open(options.IsCampaign ? SangarGame.FirstScene : options.Subject);
        while (!isOver && (frames - lastProgress) * Clock.RealDelta < Patience)
        {
            bot.Act();
            runFrame(Stage);
            frames++;
            referee.Watch(Tell);
            ledger.Note(referee.Beat, referee.IsDead);
            witness.Watch(referee.Beat, Tell);
            NoteProgress();
            if (options.ReloadsCheckpoints)
                ReloadAfterEachSave();
        }
        if (!isOver)
            Tell($"Stuck. {Referee.Whereabouts()}");
        else if (!isCompleted)
            Tell(
                $"Left for the menu having finished {(finished.Count == 0 ? "no level" : string.Join(", ", finished))}."
            );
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
            ["beats"] = ledger.Report(),
            ["hits"] = witness.Report(),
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

    Bot NewBot(int seed, bool continues = false) => new(seed, options.Manner) { Continues = continues };

    void NoteProgress()
    {
        if (referee.Beat is { } beat && reached.Add(beat))
        {
            lastProgress = frames;
            Tell($"{beat} ({Progress.Rounds()} rounds)");
        }
        if (referee.IsAtTheEnd)
            ending = World.SceneName;
        if (World.SceneName != scene)
            Arrive(World.SceneName);
    }

    /// <summary>
    /// On the way out of a level it counts the level as finished if its last beat was reached and it leads on to the
    /// next. The run is over on the way to the menu, or to the level after the one that it plays.
    /// </summary>
    void Arrive(string name)
    {
        (string left, scene) = (scene, name);
        if (name != MainData.LoadingSceneName)
            return;
        string destination = LoadingScene.Destination;
        if (ending == left && destination == After(left))
            finished.Add(left);
        ending = null;
        isOver =
            destination == MainData.MainMenuSceneName || !options.IsCampaign && destination == After(options.Subject);
        isCompleted = isOver && finished.SequenceEqual(options.IsCampaign ? PlaytestOptions.Levels : [options.Subject]);
    }

    static string After(string level) =>
        PlaytestOptions.Levels.SkipWhile(next => next != level).Skip(1).FirstOrDefault() ?? MainData.MainMenuSceneName;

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
        bot = NewBot(options.Seed + reloads, continues: true);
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
