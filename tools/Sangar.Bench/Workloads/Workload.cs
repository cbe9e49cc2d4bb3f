using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sangar.Bench.Workloads;

/// <summary>Runs a workload file by its kind, and reads the pieces that the kinds have in common.</summary>
internal static class Workload
{
    public static JsonObject Run(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        JsonElement file = document.RootElement;
        string? kind = file.TryGetProperty("kind", out JsonElement name) ? name.GetString() : null;
        JsonObject figures = kind switch
        {
            "navigation" => NavigationWorkload.Run(file),
            "slicing" => SlicingWorkload.Run(file),
            "voronoi" => VoronoiWorkload.Run(file),
            "rays" => PhysicsWorkloads.Rays(file),
            "pile" => PhysicsWorkloads.Pile(file),
            "stack" => PhysicsWorkloads.Stack(file),
            _ => throw new InvalidDataException($"{path} is not a workload: its kind is \"{kind}\"."),
        };
        figures.Insert(0, "kind", kind);
        return figures;
    }

    /// <summary>Whether a figure is off by no more than a fraction of the expected one; never so for a NaN.</summary>
    public static bool IsWithin(double fraction, double figure, double expected) =>
        Math.Abs(figure - expected) <= fraction * expected;

    public static float Number(this JsonElement parent, string name) => parent.GetProperty(name).GetSingle();

    public static Vector3 Point(this JsonElement parent, string name) => parent.GetProperty(name).AsPoint();

    public static Vector3[] Points(this JsonElement parent, string name) => [.. parent.Items(name).Select(AsPoint)];

    /// <summary>The index triples of "triangles" as one flat list.</summary>
    public static int[] Triangles(this JsonElement parent) =>
        [.. parent.Items("triangles").SelectMany(triple => triple.EnumerateArray()).Select(index => index.GetInt32())];

    public static JsonElement[] Items(this JsonElement parent, string name) =>
        [.. parent.GetProperty(name).EnumerateArray()];

    static Vector3 AsPoint(this JsonElement triple) =>
        new(triple[0].GetSingle(), triple[1].GetSingle(), triple[2].GetSingle());
}
