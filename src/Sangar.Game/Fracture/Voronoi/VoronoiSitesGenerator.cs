using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Scatters the sites of a fracture through the solid part of a mesh, which may be concave or hollow.
/// </summary>
public sealed class VoronoiSitesGenerator : CutterObject
{
    /// <summary>
    /// Enough for a shell that fills a hundredth of its box; a mesh that encloses nothing gets no sites.
    /// </summary>
    const int AttemptsPerSite = 500;

    readonly CutterMesh mesh;

    VoronoiSitesGenerator(CutterMesh mesh) => this.mesh = mesh;

    internal List<Vector3> Sites { get; } = [];

    public static VoronoiSitesGenerator Create(CutterMesh mesh) => new(mesh);

    public void UniformlyGenerateSitesInMesh(int count)
    {
        if (mesh.Indices.Length == 0)
            return;
        var box = AxisBox.Around([.. mesh.Vertices.Select(vertex => vertex.position)]);
        Random random = VoronoiCutter.Generator;
        int wanted = Sites.Count + count;
        for (long attempt = 0; attempt < (long)count * AttemptsPerSite && Sites.Count < wanted; attempt++)
        {
            Vector3 point =
                box.Min + box.Size * new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
            if (IsInside(point))
                Sites.Add(point);
        }
    }

    public override void Release() => Sites.Clear();

    /// <summary>
    /// Whether a ray from the point along +z leaves the surface more often than it enters, or the reverse.
    /// </summary>
    bool IsInside(Vector3 point)
    {
        (MeshVertex[] vertices, int[] indices) = (mesh.Vertices, mesh.Indices);
        Vector2 ray = point.AsVector2();
        int crossings = 0;
        for (int i = 0; i < indices.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (
                vertices[indices[i]].position,
                vertices[indices[i + 1]].position,
                vertices[indices[i + 2]].position
            );
            double weightA = MathUtils.Orientation(b.AsVector2(), c.AsVector2(), ray);
            double weightB = MathUtils.Orientation(c.AsVector2(), a.AsVector2(), ray);
            double weightC = MathUtils.Orientation(a.AsVector2(), b.AsVector2(), ray);
            if (weightA * weightB <= 0 || weightA * weightC <= 0)
                continue;
            if ((weightA * a.Z + weightB * b.Z + weightC * c.Z) / (weightA + weightB + weightC) > point.Z)
                crossings += Math.Sign(weightA);
        }
        return crossings != 0;
    }
}
