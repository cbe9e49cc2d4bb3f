/*
 * Turns the command line into one of three runs, picked by the first word, and its outcome into
 * the exit code. A playthrough gives 0 or 1 by its success, the monkey gives 0 only when its cage
 * has no findings, a finished tally gives 0 whatever its runs met, and a StartupException gives 2.
 */
using System.Text.Json.Nodes;
using Sangar.Desktop.Hosting;
using Sangar.Playtest;
using Sangar.Playtest.Mischief;
using Sangar.Playtest.Tallying;

try
{
    return args switch
    {
        ["monkey", .. var words] => Rampage(new MonkeyOptions().With(words)),
        ["beats", .. var words] => Tabulate(TallyOptions.Parse(words)),
        _ => Play(PlaytestOptions.Parse(args)),
    };
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}

static int Play(PlaytestOptions options)
{
    using var playthrough = new Playthrough(options) { Diary = Console.Out };
    using Photographer? photographer = options.ShotsFolder is { } folder
        ? new(playthrough.Stage, folder, playthrough.Witness)
        : null;
    playthrough.Play(photographer is null ? stage => stage.RunFrame() : _ => photographer.RunFrame());

    JsonObject report = playthrough.Report();
    if (options.IsCampaign)
        report["unused"] = new JsonArray([.. playthrough.UnusedTypes().Select(name => JsonValue.Create(name))]);
    // Stays on one line and begins with a brace, because Tally looks for such a line in this
    // output.
    Console.WriteLine(report.ToJsonString());
    return playthrough.IsSuccess ? 0 : 1;
}

static int Tabulate(TallyOptions options)
{
    new Tally(options, Console.Out).Tell();
    return 0;
}

static int Rampage(MonkeyOptions options)
{
    using var cage = new Cage(options, Console.Out);
    new Monkey(cage, options.Seed).Rampage();
    Console.WriteLine(cage.Report().ToJsonString());
    return cage.Findings == 0 ? 0 : 1;
}
