/*
 * Drives one stage at a time for the monkey and keeps the tallies that outlive it. Each RunFrame
 * advances the stage, then lets the referee and the inspector look at the result, and restarts if
 * the game asked to quit. Errors reach the count through the log, which Hear listens to from
 * before the first start until after the last stage is disposed. Callers should read Stage afresh
 * after each frame, since a restart replaces it.
 */
using System.Text.Json.Nodes;
using Sangar.Content;
using static System.FormattableString;

namespace Sangar.Playtest.Mischief;

/// <summary>
/// The game as the monkey has it: started as often as it likes on one data folder, and watched all the while.
/// </summary>
sealed class Cage : IDisposable
{
    const int FindingsTold = 20;

    readonly MonkeyOptions options;
    readonly TextWriter diary;
    readonly string folder = Directory.CreateTempSubdirectory("sangar-monkey-").FullName;
    readonly Referee referee = new() { MindsEntrances = false };
    readonly Inspector inspector = new();
    readonly SortedSet<string> scenes = new(StringComparer.Ordinal);
    readonly HashSet<string> beats = [];
    long frames;
    int starts;

    public Cage(MonkeyOptions options, TextWriter diary)
    {
        (this.options, this.diary) = (options, diary);
        Log.Written += Hear;
        Stage = Start();
    }

    public Stage Stage { get; private set; }
    public int Findings { get; private set; }

    /// <inheritdoc cref="Referee.Beat"/>
    public string? Beat => referee.Beat;
    public int Deaths => referee.Deaths;
    /// <summary>
    /// Game time, counted in frames over all the starts, so it does not depend on how fast the
    /// machine runs them.
    /// </summary>
    public double Seconds => frames * (double)Clock.RealDelta;
    public bool IsTimeUp => Seconds >= options.Minutes * 60;

    public void RunFrame()
    {
        Stage.RunFrame();
        frames++;
        referee.Watch(Tell);
        inspector.Look();
        scenes.Add(World.SceneName);
        if (Beat is not null && beats.Add(Beat))
            Tell(Beat);
        if (Stage.WantsToQuit)
            Restart();
    }

    /// <summary>Quits, and starts again in the menu with the other control scheme.</summary>
    public void Restart()
    {
        Stage.Dispose();
        Stage = Start();
    }

    public void Tell(string news) => diary.WriteLine(Invariant($"{Seconds, 7:F1}  {news}"));

    public JsonObject Report() =>
        new()
        {
            ["seed"] = options.Seed,
            ["game_minutes"] = Math.Round(Seconds / 60, 1),
            ["findings"] = Findings,
            ["starts"] = starts,
            ["deaths"] = Deaths,
            ["beats"] = beats.Count,
            ["scenes"] = new JsonArray([.. scenes.Select(name => JsonValue.Create(name))]),
        };

    public void Dispose()
    {
        Stage.Dispose();
        Log.Written -= Hear;
        Directory.Delete(folder, recursive: true);
    }

    Stage Start()
    {
        // The first start takes the seed itself and later ones step by 1000. The next line sees
        // the count already raised: with seed 1, the first start has seed 1 and keys (1 + 1 is
        // even), the second seed 1001 and touch.
        int seed = options.Seed + 1000 * starts++;
        bool usesTouch = (options.Seed + starts) % 2 == 1;
        var stage = new Stage(SangarGame.Setup(folder) with { Seed = seed, UsesTouch = usesTouch });
        stage.Open(SangarGame.FirstScene);
        Tell(Devices.UsesTouch ? "Started, with touch" : "Started, with keys and mouse");
        return stage;
    }

    void Hear(Log.Level level, string message)
    {
        if (level == Log.Level.Error)
            Findings++;
        // The 20th error is still told and the 21st is only counted; from then on warnings are
        // left out too.
        if (level != Log.Level.Info && Findings <= FindingsTold)
            Tell($"{level}: {message}");
    }
}
