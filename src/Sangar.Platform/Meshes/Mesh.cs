namespace Sangar.Platform.Meshes;

/// <summary>
/// Triangles in one index list for each submesh. A triangle's outward normal is (b - a) x (c - a). The arrays are
/// never changed once the mesh is made, which is why objects, colliders and the renderer can all share one.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, params int[][] submeshes) : IAsset
{
    public string Name { get; set; } = "Mesh";

    public Vector3[] Positions => positions;
    public Vector3[] Normals => normals;

    /// <summary>In metres along the surface; each finish has its own scale.</summary>
    public Vector2[] Uvs => uvs;
    public IReadOnlyList<int[]> Submeshes => submeshes;

    /// <summary>
    /// A look for each vertex, so that a many-coloured thing is one submesh. Absent, the material gives it.
    /// </summary>
    public Paint[]? Paints { get; init; }

    /// <summary>False for a mesh that is only to be drawn, and not to be cut.</summary>
    public bool IsReadable { get; init; } = true;

    public AxisBox Bounds { get; } = AxisBox.Around(positions);

    /// <summary>The index lists of all submeshes, one after another.</summary>
    public int[] AllTriangles() => submeshes is [var only] ? only : [.. submeshes.SelectMany(indices => indices)];

    public override string ToString() => Name;
}
