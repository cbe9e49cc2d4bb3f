namespace Sangar.Game.Slicing;

/// <summary>
/// Reads and writes meshes as <see cref="MeshVertex"/> records, and splits them into connected pieces.
/// </summary>
public static class MeshUtils
{
    /// <summary>What every mesh written here holds for a vertex, in the order of <see cref="MeshVertex"/>.</summary>
    public static readonly IReadOnlyList<VertexPart> layout = [new("position", 3), new("normal", 3), new("uv", 2)];

    public static MeshVertex VertexAt(this Mesh mesh, int index) =>
        new(mesh.Positions[index], mesh.Normals[index], mesh.Uvs[index]);

    public static Mesh Write(ReadOnlySpan<MeshVertex> vertices, params int[][] submeshes)
    {
        var positions = new Vector3[vertices.Length];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            (positions[i], normals[i], uvs[i]) = (vertices[i].position, vertices[i].normal, vertices[i].uv);
        return new Mesh(positions, normals, uvs, submeshes);
    }

    /// <summary>The vertices that the index lists use, in their old order. The lists are renumbered to match.</summary>
    public static MeshVertex[] Compact(MeshVertex[] vertices, params int[][] submeshes)
    {
        bool[] isUsed = new bool[vertices.Length];
        foreach (int[] indices in submeshes)
        {
            foreach (int index in indices)
                isUsed[index] = true;
        }
        List<MeshVertex> used = [];
        int[] placeOf = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            placeOf[i] = used.Count;
            if (isUsed[i])
                used.Add(vertices[i]);
        }
        foreach (int[] indices in submeshes)
        {
            for (int i = 0; i < indices.Length; i++)
                indices[i] = placeOf[indices[i]];
        }
        return [.. used];
    }

    /// <summary>
    /// One mesh for each set of triangles that hang together by a vertex or a position, so that hard edges and
    /// texture seams part nothing. Every piece has all the source's submeshes, even if empty.
    /// </summary>
    public static Mesh[] FindDisconnectedMeshes(Mesh mesh) => [.. new PieceFinder(mesh).Pieces()];
}
