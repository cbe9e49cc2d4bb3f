using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// The way into the cutter: the same seed, mesh and number of sites always give the same chunks. A mesh without
/// normals is given those of its faces.
/// </summary>
public static class VoronoiCutter
{
    internal static Random Generator { get; private set; } = new(0);

    public static void SetSeed(int seed) => Generator = new Random(seed);

    public static CutterMesh CreateMesh(
        Vector3[] positions,
        Vector3[] normals,
        Vector2[] uvs,
        int vertexCount,
        int[] indices,
        int indexCount
    )
    {
        if (normals.Length < vertexCount)
            normals = MeshUtils.FaceNormals(positions.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
        var vertices = new MeshVertex[vertexCount];
        for (int i = 0; i < vertexCount; i++)
            vertices[i] = new MeshVertex(positions[i], normals[i], uvs[i]);
        return new CutterMesh(vertices, indices[..indexCount]);
    }

    public static FractureTool CreateFractureTool() => new();
}
