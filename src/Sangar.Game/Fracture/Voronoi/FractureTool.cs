using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Cuts a mesh into chunks. A chunk is what the slicer leaves of the mesh after a cut along each face of one Voronoi
/// cell, so any closed mesh will do, and the cells are cut on all cores at once. Chunk 0 is the uncut source.
/// </summary>
public sealed class FractureTool : CutterObject
{
    // A chunk's two submeshes.
    const int Outside = 0;
    const int Inside = 1;

    readonly List<FragmentData> chunks = [];
    (MeshVertex[] Vertices, int[][] Submeshes)[] finished = [];
    bool removeIslands;

    /// <summary>
    /// The cuts are made round the origin, where numbers are finest, and this is added back at the end.
    /// </summary>
    Vector3 centre;

    internal FractureTool() { }

    /// <summary>Whether the unconnected parts of one cell become chunks of their own.</summary>
    public void SetRemoveIslands(bool remove) => removeIslands = remove;

    public void SetSourceMesh(CutterMesh mesh)
    {
        Release();
        centre = AxisBox.Around([.. mesh.Vertices.Select(vertex => vertex.position)]).Centre;
        MeshVertex[] centred = [.. mesh.Vertices.Select(vertex => vertex with { position = vertex.position - centre })];
        chunks.Add(AsChunk(MeshUtils.Write(centred, mesh.Indices)));
    }

    /// <summary>Adds the chunks that the sites' cells cut from a chunk, and says whether there were any.</summary>
    public bool VoronoiFracturing(int chunk, VoronoiSitesGenerator generator)
    {
        FragmentData source = chunks[chunk];
        source.CalculateBounds();
        Vector3[] sites = [.. generator.Sites.Select(site => site - centre)];
        int before = chunks.Count;
        VoronoiCell[] cells = VoronoiDiagram.Cells(sites, source.Bounds);
        var pieces = new FragmentData[cells.Length];
        Parallel.For(0, cells.Length, i => pieces[i] = CutToCell(source, cells[i], sites));
        foreach (FragmentData piece in pieces)
        {
            IEnumerable<FragmentData> parts = removeIslands
                ? MeshUtils.FindDisconnectedMeshes(piece.ToMesh()).Select(AsChunk)
                : [piece];
            chunks.AddRange(parts.Where(part => part.triangleCount > 0));
        }
        return chunks.Count > before;
    }

    public void FinalizeFracturing()
    {
        finished = new (MeshVertex[], int[][])[chunks.Count];
        Parallel.For(0, chunks.Count, i => finished[i] = FlatFaces.Simplify(chunks[i]));
        ShareCornersAndPlace();
    }

    public int GetChunkCount() => finished.Length;

    /// <summary>The faces made by the cuts, or the chunk's share of the surface. Both have the same vertices.</summary>
    public CutterMesh GetChunkMesh(int chunk, bool inside) =>
        new(finished[chunk].Vertices, finished[chunk].Submeshes[inside ? Inside : Outside]);

    public override void Release()
    {
        chunks.Clear();
        finished = [];
    }

    /// <summary>
    /// Neighbours reach a common corner by different cuts, and so an ulp or two apart; drawn so, the seam between them
    /// would let a pixel of what lies behind through here and there. Every corner takes the position of the first that
    /// it coincides with, chunk by chunk, and then its place round the centre.
    /// </summary>
    void ShareCornersAndPlace()
    {
        Vector3[] positions = [.. finished.SelectMany(chunk => chunk.Vertices.Select(vertex => vertex.position))];
        List<int>[] twins = MeshUtils.FindTwins(positions);
        int next = 0;
        foreach ((MeshVertex[] vertices, _) in finished)
        {
            for (int i = 0; i < vertices.Length; i++, next++)
            {
                if (twins[next] is [int first, ..] && first < next)
                    positions[next] = positions[first];
                vertices[i].position = centre + positions[next];
            }
        }
    }

    static FragmentData AsChunk(Mesh mesh) => new(mesh, materials: [null, null]);

    static FragmentData CutToCell(FragmentData piece, VoronoiCell cell, Vector3[] sites)
    {
        // The widest faces go first: the sooner the piece is small, the fewer triangles the other cuts split.
        foreach (VoronoiFace face in cell.Faces.OrderByDescending(face => face.Corners.Length))
        {
            if (face.Neighbour == VoronoiFace.Outside)
                continue;
            Vector3 other = sites[face.Neighbour];
            var inwards = Vector3.Normalize(cell.Site - other);
            MeshSlicer.Slice(piece, inwards, (cell.Site + other) / 2, Vector2.One, Vector2.Zero, out piece, out _);
        }
        return piece;
    }
}
