using System.Text.Json.Nodes;
using Sangar.Desktop.Hosting;
using Sangar.Playtest;

try
{
    var options = PlaytestOptions.Parse(args);
    using var playthrough = new Playthrough(options) { Diary = Console.Out };
    using Photographer? photographer = options.ShotsFolder is { } folder ? new(playthrough.Stage, folder) : null;
    playthrough.Play(photographer is null ? stage => stage.RunFrame() : _ => photographer.RunFrame());

    JsonObject report = playthrough.Report();
    if (options.IsCampaign)
        report["unused"] = new JsonArray([.. playthrough.UnusedTypes().Select(name => JsonValue.Create(name))]);
    Console.WriteLine(report.ToJsonString());
    return playthrough.IsSuccess ? 0 : 1;
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
