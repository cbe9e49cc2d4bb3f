/*
 * Splits a mesh into its connected pieces. The constructor lists the triangles at each vertex, and
 * Pieces starts a search from each vertex that no earlier piece has reached. GrowPiece numbers the
 * vertices as the search meets them, while Take adds triangles and queues their corners and twins.
 * The marks in placeOf and taken outlast a piece, so one instance can enumerate its pieces only
 * once.
 */
namespace Sangar.Game.Slicing;

/// <summary>The breadth-first search behind <see cref="MeshUtils.FindDisconnectedMeshes"/>.</summary>
internal sealed class PieceFinder
{
    const int Unreached = -1;

    readonly Mesh mesh;
    readonly List<(int Submesh, int Start)> triangles = [];
    readonly List<int>[] trianglesOf;
    readonly List<int>[] twinsOf;
    readonly bool[] taken;

    /// <summary>Each vertex's index in its own piece.</summary>
    readonly int[] placeOf;

    public PieceFinder(Mesh mesh)
    {
        this.mesh = mesh;
        trianglesOf = [.. mesh.Positions.Select(_ => new List<int>())];
        for (int submesh = 0; submesh < mesh.Submeshes.Count; submesh++)
        {
            for (int start = 0; start < mesh.Submeshes[submesh].Length; start += 3)
            {
                foreach (int corner in mesh.Submeshes[submesh].AsSpan(start, 3))
                    trianglesOf[corner].Add(triangles.Count);
                triangles.Add((submesh, start));
            }
        }
        twinsOf = MeshUtils.FindTwins(mesh.Positions);
        taken = new bool[triangles.Count];
        placeOf = [.. mesh.Positions.Select(_ => Unreached)];
    }

    public IEnumerable<Mesh> Pieces()
    {
        for (int vertex = 0; vertex < placeOf.Length; vertex++)
        {
            // A vertex that no triangle uses becomes a piece of its own, without triangles.
            if (placeOf[vertex] == Unreached)
                yield return GrowPiece(vertex);
        }
    }

    Mesh GrowPiece(int seed)
    {
        List<MeshVertex> vertices = [];
        List<int>[] submeshes = [.. mesh.Submeshes.Select(_ => new List<int>())];
        Queue<int> frontier = new([seed]);
        while (frontier.TryDequeue(out int vertex))
        {
            // Several triangles and twins can queue the same vertex before its turn, and only the
            // first entry may give it a place.
            if (placeOf[vertex] != Unreached)
                continue;
            placeOf[vertex] = vertices.Count;
            vertices.Add(mesh.VertexAt(vertex));
            foreach (int triangle in trianglesOf[vertex])
                Take(triangle, submeshes, frontier);
        }
        // Triangles hold the mesh's own indices until the queue is empty, because a corner can be
        // added before it has a place.
        return MeshUtils.Write([.. vertices], [.. submeshes.Select(list => list.Select(i => placeOf[i]).ToArray())]);
    }

    void Take(int triangle, List<int>[] submeshes, Queue<int> frontier)
    {
        if (taken[triangle])
            return;
        taken[triangle] = true;
        (int submesh, int start) = triangles[triangle];
        foreach (int corner in mesh.Submeshes[submesh].AsSpan(start, 3))
        {
            submeshes[submesh].Add(corner);
            frontier.Enqueue(corner);
            // Twins are found from positions alone, so the search also crosses seams where
            // triangles share no index.
            twinsOf[corner].ForEach(frontier.Enqueue);
        }
    }
}
