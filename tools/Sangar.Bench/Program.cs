using System.Text.Json;
using System.Text.Json.Nodes;
using Sangar.Bench;
using Sangar.Bench.Workloads;

const string Usage = """
    Usage: Sangar.Bench COMMAND
      workload FILE   run a file of one of the kinds in workloads/README.md
      crowd           time fights of 10, 40 and 160 soldiers
      wall            fracture a wall into 500 chunks and throw a ball through it
    """;

try
{
    JsonObject? figures = args switch
    {
        ["workload", var file] => Workload.Run(file),
        ["crowd"] => CrowdBenchmark.Run(),
        ["wall"] => WallBenchmark.Run(),
        _ => null,
    };
    if (figures is null)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
    Console.WriteLine(figures.ToJsonString());
    return 0;
}
catch (Exception error) when (error is IOException or JsonException or InvalidDataException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
