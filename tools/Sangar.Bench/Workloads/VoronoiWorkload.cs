/*
 * Times the division of a box into cells round the file's sites and counts the cells whose volume
 * is off.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Sangar.Game.Fracture.Voronoi;

namespace Sangar.Bench.Workloads;

/// <summary>Shares a box out among sites, as the Voronoi cutter does before it cuts.</summary>
internal static class VoronoiWorkload
{
    const double Tolerance = 0.001;

    public static JsonObject Run(JsonElement file)
    {
        Vector3[] sites = file.Points("sites");
        JsonElement corners = file.GetProperty("box");
        var box = AxisBox.Between(corners.Point("min"), corners.Point("max"));
        IEnumerable<double> expected = file.GetProperty("expected").Items("volumes").Select(item => item.GetDouble());

        float[] volumes = [];
        // The timed work stores its volumes, so those of the last repetition are judged.
        double ms = Timing.MedianMilliseconds(() =>
            volumes = [.. VoronoiDiagram.Cells(sites, box).Select(cell => cell.Volume())]
        );
        // Cell i is compared with volume i of the file; for an expected 2, an error up to 0.002
        // passes.
        return new JsonObject
        {
            ["ms"] = Timing.Rounded(ms),
            ["wrong"] = volumes.Zip(expected).Count(pair => !Workload.IsWithin(Tolerance, pair.First, pair.Second)),
        };
    }
}
