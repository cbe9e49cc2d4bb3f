/*
 * Holds one vertex array and its triangle indices, and copies them out as separate arrays that the
 * caller allocates.
 */
using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture.Voronoi;

/// <summary>Triangles on their way into or out of the cutter. The getters fill arrays sized by the counts.</summary>
public sealed class CutterMesh : CutterObject
{
    /// <summary>
    /// Keeps the arrays uncopied, so the inside and outside meshes of one chunk share their
    /// vertices.
    /// </summary>
    internal CutterMesh(MeshVertex[] vertices, int[] indices) => (Vertices, Indices) = (vertices, indices);

    internal MeshVertex[] Vertices { get; private set; }

    internal int[] Indices { get; private set; }

    public int GetVerticesCount() => Vertices.Length;

    public int GetIndexesCount() => Indices.Length;

    public void GetVertices(Vector3[] positions) => Fill(positions, vertex => vertex.position);

    public void GetNormals(Vector3[] normals) => Fill(normals, vertex => vertex.normal);

    public void GetUVs(Vector2[] uvs) => Fill(uvs, vertex => vertex.uv);

    public void GetIndexes(int[] indices) => Indices.CopyTo(indices, 0);

    /// <summary>
    /// Swaps in empty arrays instead of clearing the old ones, which another mesh may still hold.
    /// </summary>
    public override void Release() => (Vertices, Indices) = ([], []);

    /// <summary>
    /// A longer array keeps its tail; a shorter one throws once it is full.
    /// </summary>
    void Fill<T>(T[] values, Func<MeshVertex, T> field)
    {
        for (int i = 0; i < Vertices.Length; i++)
            values[i] = field(Vertices[i]);
    }
}
