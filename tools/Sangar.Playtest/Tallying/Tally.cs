/*
 * Measures levels by starting this same program once for each level, bot and seed, and reading the
 * JSON line each process prints. Tell leads: PlayAll gathers the runs, then Summary condenses
 * those of one level and bot into a JsonObject, with a BeatSummary for each beat. The printed
 * table and the JSON file are both made from such summaries. Row and Totals read back by key what
 * the summaries wrote, so a key must be renamed in both places.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace Sangar.Playtest.Tallying;

/// <summary>
/// Plays each level over many seeds with both bots, each run in a process of its own, and tells for each beat what it
/// cost: how many runs reached it, its tries and deaths, its time, and how many runs met a long lull in its fight.
/// </summary>
sealed class Tally(TallyOptions options, TextWriter output)
{
    /// <summary>
    /// Game seconds of a lull, with someone to fight but nobody in sight, after which a player is lost.
    /// </summary>
    public const double LongLull = 30;

    /// <summary>
    /// The 30 s here is plain text and has to be changed together with LongLull.
    /// </summary>
    const string Legend = """
        runs: that reached the beat    tries: begun, once and again after each death    deaths: in the beat
        died: runs with a death in it    most: deaths in one run    med s: median game seconds spent in it
        lulls: runs with over 30 s in which there was someone to fight but none of them and the player could see
        the other (- where there was nobody to fight)
        """;

    public void Tell()
    {
        List<Run> runs = PlayAll();
        output.WriteLine(Legend);
        output.WriteLine();
        foreach (IGrouping<string, Run> level in runs.GroupBy(run => run.Level))
            Print(level.Key, [.. level]);
        if (options.JsonFile is { } file)
            File.WriteAllText(
                file,
                new JsonArray([.. Groups(runs).Select(group => Summary(group.Key, [.. group]))]).ToJsonString()
            );
    }

    /// <summary>
    /// Two levels over seeds 1 to 20 make 2 * 2 * 20 = 80 runs. The list is ordered by level, then
    /// the full bot before the one like a person, then seed.
    /// </summary>
    List<Run> PlayAll()
    {
        (string Level, bool IsLikeAPerson, int Seed)[] jobs =
        [
            .. from level in options.Levels
            from isLikeAPerson in (bool[])[false, true]
            from seed in options.Seeds
            select (level, isLikeAPerson, seed),
        ];
        // Each job writes only the slot of its own index, so the threads need no lock and the runs
        // keep the order of the jobs, whichever ends first. The grouping by level relies on that
        // order to print levels as the options list them.
        var runs = new Run[jobs.Length];
        Parallel.For(
            0,
            jobs.Length,
            new ParallelOptions { MaxDegreeOfParallelism = options.Jobs },
            i => runs[i] = Play(jobs[i].Level, jobs[i].IsLikeAPerson, jobs[i].Seed)
        );
        return [.. runs];
    }

    /// <summary>
    /// The level's name comes first, so the started process matches neither "monkey" nor "beats"
    /// and plays a single level.
    /// </summary>
    Run Play(string level, bool isLikeAPerson, int seed)
    {
        List<string> words = [level, "--seed", Invariant($"{seed}")];
        if (options.UsesTouch)
            words.Add("--touch");
        if (isLikeAPerson)
            words.Add("--like-a-person");
        // Traits go to the bot like a person alone; the full bot is started without them.
        if (isLikeAPerson && options.Traits is { } traits)
            words.AddRange(["--traits", traits]);
        var start = new ProcessStartInfo(Environment.ProcessPath!, words) { RedirectStandardOutput = true };
        using Process process = Process.Start(start)!;
        // Reading to the end has to come before waiting: a process that fills the pipe stops until
        // someone reads it, and would then never exit.
        string diary = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The diary is stored before its report is looked for, so a run that printed none still
        // leaves its diary behind.
        if (options.DiariesFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            string name = Invariant($"{level}-{(isLikeAPerson ? "person" : "full")}-{seed}.txt");
            File.WriteAllText(Path.Combine(folder, name), diary);
        }
        // Throws when no line starts with a brace, which ends the whole tally. The exit code is
        // not consulted, since a run that fails to complete still reports and is counted through
        // "completed".
        string line = diary.Split('\n').Last(line => line.StartsWith('{'));
        return new(level, isLikeAPerson, seed, JsonNode.Parse(line)!.AsObject());
    }

    static IEnumerable<IGrouping<(string Level, bool IsLikeAPerson), Run>> Groups(IEnumerable<Run> runs) =>
        runs.GroupBy(run => (run.Level, run.IsLikeAPerson));

    static string BotName(bool isLikeAPerson) => isLikeAPerson ? "like a person" : "full";

    /// <summary>
    /// Needs at least one run, as Max throws on an empty array. PlayAll meets this by playing every
    /// level with both bots.
    /// </summary>
    JsonObject Summary((string Level, bool IsLikeAPerson) key, Run[] runs) =>
        new()
        {
            ["level"] = key.Level,
            ["bot"] = BotName(key.IsLikeAPerson),
            ["touch"] = options.UsesTouch,
            ["seeds"] = Invariant($"{options.FirstSeed}-{options.LastSeed}"),
            ["runs"] = runs.Length,
            ["completed"] = runs.Count(run => run.IsCompleted),
            ["runs_with_deaths"] = runs.Count(run => run.Deaths > 0),
            ["deaths"] = runs.Sum(run => run.Deaths),
            ["most_deaths_at_a_checkpoint"] = runs.Max(run => run.MostDeathsAtACheckpoint),
            ["median_seconds"] = Median(runs.Select(run => run.Seconds)),
            ["beats"] = new JsonArray([.. BeatNames(runs).Select(beat => BeatSummary(beat, runs))]),
        };

    static JsonObject BeatSummary(string beat, Run[] runs)
    {
        // Holds one entry for each run that lists the beat, so its length serves as the number of
        // runs that reached it.
        JsonObject[] costs = [.. runs.SelectMany(run => run.Beats).Where(cost => (string)cost["beat"]! == beat)];
        int[] deaths = [.. costs.Select(cost => (int)cost["deaths"]!)];
        double[] lulls = [.. costs.Select(cost => (double)cost["longest_lull"]!)];
        return new()
        {
            ["beat"] = beat,
            ["fights"] = costs.Any(cost => (bool)cost["fights"]!),
            ["runs"] = costs.Length,
            ["tries"] = costs.Sum(cost => (int)cost["tries"]!),
            ["deaths"] = deaths.Sum(),
            ["runs_with_deaths"] = deaths.Count(count => count > 0),
            ["most_deaths_in_a_run"] = deaths.DefaultIfEmpty().Max(),
            ["median_seconds"] = Median(costs.Select(cost => (double)cost["seconds"]!)),
            ["runs_with_long_lulls"] = lulls.Count(lull => lull > LongLull),
            ["longest_lull"] = lulls.DefaultIfEmpty().Max(),
        };
    }

    /// <summary>Every beat that some run reached, in the order of the runs that reached most.</summary>
    static IEnumerable<string> BeatNames(Run[] runs) =>
        runs.Select(run => run.Beats.Select(cost => (string)cost["beat"]!).ToArray())
            .OrderByDescending(names => names.Length)
            .SelectMany(names => names)
            .Distinct();

    /// <summary>
    /// The rows come from the beats of both bots together, so a beat that only one of them reached
    /// still gets a row.
    /// </summary>
    void Print(string level, Run[] runs)
    {
        JsonObject full = Summary((level, false), [.. runs.Where(run => !run.IsLikeAPerson)]);
        JsonObject person = Summary((level, true), [.. runs.Where(run => run.IsLikeAPerson)]);
        output.WriteLine(
            Invariant(
                $"{level}, seeds {options.FirstSeed}-{options.LastSeed}, {(options.UsesTouch ? "touch" : "keys and mouse")}, a person's traits: {options.Traits ?? "all"}"
            )
        );
        output.WriteLine(Invariant($"{"", -28}  {"full bot", -45}  like a person"));
        string columns = "runs tries deaths died most   med s  lulls";
        output.WriteLine(Invariant($"{"beat", -28}  {columns, -45}  {columns}"));
        foreach (string beat in BeatNames(runs))
        {
            // Cuts off the level and the colon and space after it: in "City: Gate" the colon is at
            // 4, so the name starts at 6 and is "Gate".
            string name = beat[(beat.IndexOf(':') + 2)..];
            output.WriteLine(Invariant($"{name, -28}  {Row(full, beat), -45}  {Row(person, beat)}"));
        }
        output.WriteLine(Invariant($"{"completed", -28}  {Totals(full), -45}  {Totals(person)}"));
        output.WriteLine();
    }

    /// <summary>
    /// Gives an empty text for a beat that no run of this bot reached, which leaves its half of the
    /// row blank.
    /// </summary>
    static string Row(JsonObject summary, string beat)
    {
        if (summary["beats"]!.AsArray().FirstOrDefault(row => (string)row!["beat"]! == beat) is not { } found)
            return "";
        JsonObject row = found.AsObject();
        // A dash sets a beat without a fight apart from a fight that had no long lull, which shows
        // 0.
        string lulls = (bool)row["fights"]! ? Invariant($"{(int)row["runs_with_long_lulls"]!, 5}") : "    -";
        return Invariant(
            $"{(int)row["runs"]!, 4} {(int)row["tries"]!, 5} {(int)row["deaths"]!, 6} {(int)row["runs_with_deaths"]!, 4} {(int)row["most_deaths_in_a_run"]!, 4} {(double)row["median_seconds"]!, 7:F1} {lulls}"
        );
    }

    static string Totals(JsonObject summary) =>
        Invariant(
            $"{(int)summary["completed"]!}/{(int)summary["runs"]!}, {(int)summary["deaths"]!} deaths in {(int)summary["runs_with_deaths"]!} runs, at most {(int)summary["most_deaths_at_a_checkpoint"]!} at a checkpoint"
        );

    /// <summary>
    /// Takes the upper of the two middle values when their number is even: 10, 20, 30 and 40 give
    /// index 4 / 2 = 2, so 30. No values give 0.
    /// </summary>
    static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : Math.Round(sorted[sorted.Length / 2], 1);
    }
}
