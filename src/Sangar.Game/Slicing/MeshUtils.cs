namespace Sangar.Game.Slicing;

/// <summary>
/// Reads and writes meshes as <see cref="MeshVertex"/> records, finds the vertices that share a position, and splits
/// meshes into connected pieces.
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

    /// <summary>
    /// For each vertex, the way that the faces round it look, each face counting by its area: normals for a mesh that
    /// came without them.
    /// </summary>
    public static Vector3[] FaceNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles)
    {
        var normals = new Vector3[positions.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            Vector3 area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            (normals[a], normals[b], normals[c]) = (normals[a] + area, normals[b] + area, normals[c] + area);
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Direction(leastLength: 0);
        return normals;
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

    /// <summary>For each vertex, the others at its position in ascending order, found by a sweep along x.</summary>
    internal static List<int>[] FindTwins(Vector3[] positions)
    {
        List<int>[] twins = [.. positions.Select(_ => new List<int>())];
        int[] sweep = [.. Enumerable.Range(0, positions.Length).OrderBy(i => positions[i].X)];
        for (int i = 0; i < sweep.Length; i++)
        {
            Vector3 position = positions[sweep[i]];
            for (int j = i + 1; j < sweep.Length && positions[sweep[j]].X - position.X <= MathUtils.Tolerance; j++)
            {
                if (!MathUtils.Coincide(position, positions[sweep[j]]))
                    continue;
                twins[sweep[i]].Add(sweep[j]);
                twins[sweep[j]].Add(sweep[i]);
            }
        }
        foreach (List<int> list in twins)
            list.Sort();
        return twins;
    }
}
