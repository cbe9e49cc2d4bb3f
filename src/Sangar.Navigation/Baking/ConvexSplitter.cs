/*
 * Cuts an outline in two along the cheapest line that BestCut finds, then treats both halves alike
 * until no cut is offered, and adds what remains to the caller's list. A point's Beyond belongs to
 * the edge that starts at it, so each half ends in a copied corner that names the patch itself. No
 * state is kept between calls.
 */
using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>Splits a simple anticlockwise outline into convex ones, by short cuts from its inward corners.</summary>
static class ConvexSplitter
{
    /// <summary>How much longer, squared, a cut may be if it leaves no inward corner where it starts.</summary>
    const float WorthOfResolving = 9;

    /// <summary>Both sides of a cut have the patch itself beyond them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Split(OutlinePoint[] outline, int patch, List<OutlinePoint[]> pieces)
    {
        (int from, int to) = BestCut(outline);
        // BestCut gives (0, 0) when it finds nothing, and a real cut has its lower index first.
        if (from == to)
        {
            pieces.Add(outline);
            return;
        }
        // With six corners and a cut from 1 to 4, the halves are 1, 2, 3, 4 and 4, 5, 0, 1.
        Split([.. outline.AsSpan(from..to), outline[to] with { Beyond = patch }], patch, pieces);
        Split(
            [.. outline.AsSpan(to), .. outline.AsSpan(0, from), outline[from] with { Beyond = patch }],
            patch,
            pieces
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int From, int To) BestCut(OutlinePoint[] outline)
    {
        (int From, int To) best = default;
        float least = float.MaxValue;
        for (int from = 0; from < outline.Length; from++)
        {
            (OutlinePoint before, OutlinePoint corner, OutlinePoint after) = Around(outline, from);
            if (OutlinePoint.Turn(before, corner, after) >= 0)
                continue;
            for (int to = 0; to < outline.Length; to++)
            {
                OutlinePoint end = outline[to];
                // A cut resolves the corner if neither angle left there turns inwards. One of
                // length 2 that does costs 4, and beats one of length 1 that does not, at 9.
                bool resolves =
                    OutlinePoint.Turn(before, corner, end) >= 0 && OutlinePoint.Turn(corner, after, end) >= 0;
                float cost = Vector2.DistanceSquared(corner.Cells, end.Cells) * (resolves ? 1 : WorthOfResolving);
                if (
                    cost < least
                    && LooksInside(outline, from, end)
                    && LooksInside(outline, to, corner)
                    && IsClear(outline, from, to)
                )
                    (least, best) = (cost, (Math.Min(from, to), Math.Max(from, to)));
            }
        }
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (OutlinePoint Before, OutlinePoint Corner, OutlinePoint After) Around(OutlinePoint[] outline, int i) =>
        (outline[i == 0 ? outline.Length - 1 : i - 1], outline[i], outline[i + 1 == outline.Length ? 0 : i + 1]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool LooksInside(OutlinePoint[] outline, int from, OutlinePoint target)
    {
        (OutlinePoint before, OutlinePoint corner, OutlinePoint after) = Around(outline, from);
        bool leftOfIncoming = OutlinePoint.Turn(before, corner, target) > 0;
        bool leftOfOutgoing = OutlinePoint.Turn(corner, after, target) > 0;
        // An outward corner has the inside to the left of both its edges, an inward one to the
        // left of either. The strict tests turn down the corner's own neighbours, so a cut does
        // not retrace an edge.
        return OutlinePoint.Turn(before, corner, after) >= 0
            ? leftOfIncoming && leftOfOutgoing
            : leftOfIncoming || leftOfOutgoing;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsClear(OutlinePoint[] outline, int from, int to)
    {
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            // These edges touch the cut at its ends, which must not count as crossing it.
            bool adjoins = i == from || i == to || previous == from || previous == to;
            if (!adjoins && OutlinePoint.Meet(outline[from], outline[to], outline[previous], outline[i]))
                return false;
        }
        return true;
    }
}
