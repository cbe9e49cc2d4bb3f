/*
 * Makes a facet of each convex piece that ConvexSplitter cuts from a patch's outline, with its
 * edges in one unbroken run of the shared edge list. Pair links two edges that run opposite ways
 * between the same corners, as soon as the second one arrives. Islands spread through those links,
 * so they are numbered after the last facet is in.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sangar.Navigation.Baking;

/// <summary>
/// Turns the patches' outlines into facets, joins them at their shared edges and numbers the islands.
/// </summary>
sealed class FacetJoiner
{
    readonly Grid grid;
    readonly List<Facet> facets = [];
    readonly List<Edge> edges = [];

    /// <summary>
    /// Edges that wait for their twins, by their ends; the start names the patch beyond, the end their own.
    /// </summary>
    readonly Dictionary<(OutlinePoint Start, OutlinePoint End), int> unpaired = [];

    FacetJoiner(Grid grid) => this.grid = grid;

    public static (Facet[] Facets, Edge[] Edges) Join(Grid grid, List<Patch> patches, OutlinePoint[][] outlines)
    {
        FacetJoiner joiner = new(grid);
        List<OutlinePoint[]> pieces = [];
        foreach (Patch patch in patches.Skip(1))
        {
            pieces.Clear();
            ConvexSplitter.Split(outlines[patch.Number], patch.Number, pieces);
            foreach (OutlinePoint[] piece in pieces)
                joiner.AddFacet(patch, piece);
        }
        joiner.NumberIslands();
        return ([.. joiner.facets], [.. joiner.edges]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddFacet(Patch patch, OutlinePoint[] corners)
    {
        Facet facet = new()
        {
            FirstEdge = edges.Count,
            EndEdge = edges.Count + corners.Length,
            Patch = patch.Number,
            Area = patch.Area,
            Min = new Vector2(float.MaxValue),
            Max = new Vector2(float.MinValue),
        };
        for (int i = 0; i < corners.Length; i++)
        {
            (OutlinePoint from, OutlinePoint to) = (corners[i], corners[(i + 1) % corners.Length]);
            Vector2 start = grid.ToWorld(from.Cells);
            (facet.Min, facet.Max) = (Vector2.Min(facet.Min, start), Vector2.Max(facet.Max, start));
            // The facet joins the list only after its edges, so the count is already its own
            // index.
            edges.Add(new Edge(start, grid.ToWorld(to.Cells), facets.Count));
            if (from.Beyond != 0)
                Pair(edges.Count - 1, from, to with { Beyond = patch.Number });
        }
        facets.Add(facet);
    }

    void Pair(int edge, OutlinePoint start, OutlinePoint end)
    {
        // A twin's key is this one reversed. Patch 3's edge from P to Q, facing patch 5, waits as
        // (P 5, Q 3); patch 5's edge has the key (Q 3, P 5) and finds it.
        if (!unpaired.Remove((end, start), out int twin))
        {
            unpaired[(start, end)] = edge;
            return;
        }
        // The span writes into the list's own storage, so no edge may be added while it is in use.
        Span<Edge> all = CollectionsMarshal.AsSpan(edges);
        (all[edge].Twin, all[edge].Beyond) = (twin, all[twin].Facet);
        (all[twin].Twin, all[twin].Beyond) = (edge, all[edge].Facet);
    }

    void NumberIslands()
    {
        Span<Facet> all = CollectionsMarshal.AsSpan(facets);
        Stack<int> reached = new();
        for (int seed = 0; seed < all.Length; seed++)
        {
            reached.Push(seed);
            while (reached.TryPop(out int facet))
            {
                if (facet == Edge.Wall || all[facet].Island != 0)
                    continue;
                // Numbers can skip: if facets 0 and 2 are joined and 1 stands alone, the three get
                // 1, 2 and 1.
                all[facet].Island = seed + 1;
                for (int edge = all[facet].FirstEdge; edge < all[facet].EndEdge; edge++)
                    reached.Push(edges[edge].Beyond);
            }
        }
    }
}
