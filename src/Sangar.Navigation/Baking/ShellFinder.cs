/*
 * Groups a mesh's triangles into connected parts and keeps a running sum for each, which comes to
 * zero when every edge is matched by one running the other way. The sums live at the roots of a
 * union-find forest over the welded vertices. Find must run before IsClosed, and each run replaces
 * the answers for the mesh before.
 */
using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>Tells which connected parts of a mesh are closed. Vertices at one position count as one.</summary>
sealed class ShellFinder
{
    int[] welded = [];
    int[] parents = [];

    /// <summary>For each part, a sum over its edges in which an edge and its reverse cancel out.</summary>
    long[] openness = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        Weld(vertices);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            (int a, int b, int c) = (welded[triangles[i]], welded[triangles[i + 1]], welded[triangles[i + 2]]);
            Join(a, b);
            Join(a, c);
            // After both joins the three corners share one root, so the sum goes to a single
            // entry. A triangle with two welded corners adds nothing.
            openness[Root(a)] += Signature(a, b) + Signature(b, c) + Signature(c, a);
        }
    }

    public bool IsClosed(int vertex) => openness[Root(welded[vertex])] == 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Weld(ReadOnlySpan<Vector3> vertices)
    {
        // The arrays only grow, so entries past the vertex count may be left from a larger mesh,
        // and triangles must not index them.
        if (welded.Length < vertices.Length)
            (welded, parents, openness) = (
                new int[vertices.Length],
                new int[vertices.Length],
                new long[vertices.Length]
            );
        Dictionary<Vector3, int> firstAt = new(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            welded[i] = firstAt.TryAdd(vertices[i], i) ? i : firstAt[vertices[i]];
            parents[i] = i;
            openness[i] = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Join(int first, int second)
    {
        (int kept, int merged) = (Root(first), Root(second));
        if (kept == merged)
            return;
        parents[merged] = kept;
        openness[kept] += openness[merged];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Root(int vertex)
    {
        while (parents[vertex] != vertex)
            vertex = parents[vertex] = parents[parents[vertex]];
        return vertex;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long Signature(int from, int to) => Scramble(from, to) - Scramble(to, from);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long Scramble(int high, int low)
    {
        const long OddMultiplier = 0x2545F4914F6CDD1D;
        long bits = ((long)high << 32 | (uint)low) * OddMultiplier;
        // Without the shift the result would be linear in the key, and each triangle would cancel
        // by itself, as (a - b) + (b - c) + (c - a) = 0, so that every mesh looked closed.
        return (bits ^ bits >>> 29) * OddMultiplier;
    }
}
