/*
 * Turns the patches cut from a floor plan into polygons with whole-number corners. Draw first
 * traces the patches cell by cell, then smooths each outline one shared side at a time, so that
 * two neighbours reduce the same points to the same result. An outline that fails IsSimple goes
 * back to its steps, and its neighbours are smoothed again to match. Trace and Smooth share one
 * list of points, which each clears, fills and copies out.
 */
using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>
/// Draws each patch's outline, anticlockwise, and smooths its steps so that neighbours still fit exactly.
/// </summary>
sealed class Outliner
{
    /// <summary>Cells that a smoothed side may stray. Under 1 a slanting wall stays a flight of steps.</summary>
    const float Tolerance = 1.1f;

    readonly Floor[] floors;
    readonly List<Patch> patches;
    readonly List<OutlinePoint> points = [];

    Outliner(Floor[] floors, List<Patch> patches) => (this.floors, this.patches) = (floors, patches);

    /// <summary>The outlines by patch number.</summary>
    public static OutlinePoint[][] Draw(FloorPlan plan, List<Patch> patches)
    {
        Outliner outliner = new(plan.Floors, patches);
        OutlinePoint[][] stepped =
        [
            [],
            .. patches.Skip(1).Select(outliner.Trace),
        ];
        OutlinePoint[][] outlines = [.. stepped];
        Queue<int> waiting = new(Enumerable.Range(1, patches.Count - 1));
        while (waiting.TryDequeue(out int number))
        {
            Patch patch = patches[number];
            outlines[number] = outliner.Smooth(patch, stepped[number]);
            if (patch.KeepsSteps || IsSimple(outlines[number]))
                continue;
            // Smooth reads this flag on both sides of a border, so the patch and its neighbours
            // all need another turn. It is set at most once for a patch and not cleared, so the
            // queue runs dry.
            patch.KeepsSteps = true;
            waiting.Enqueue(number);
            foreach (
                int neighbour in stepped[number].Select(point => point.Beyond).Where(other => other > 0).Distinct()
            )
                waiting.Enqueue(neighbour);
        }
        return outlines;
    }

    /// <summary>Walks round with the outside on the right, noting each turn and each change of neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    OutlinePoint[] Trace(Patch patch)
    {
        points.Clear();
        Strip start = patch.Strips[0];
        (int floor, int x, int z, int outward) = (start.FirstFloor, start.X, patch.FirstRow, Floor.South);
        int lastOutward = -1;
        do
        {
            int next = floors[floor].Next[outward];
            int beyond = floors[next].Patch;
            if (beyond == patch.Number)
            {
                (floor, x, z) = (next, x + Floor.StepX(outward), z + Floor.StepZ(outward));
                // Having stepped into the next cell, the walk looks to its right first, which
                // keeps it along the outside. At a border it turns left instead.
                outward = (outward + 3) % 4;
                continue;
            }
            if (outward != lastOutward || beyond != points[^1].Beyond)
            {
                // Where the side starts when walked anticlockwise: for cell (2, 5), south starts
                // at (2, 5), east at (3, 5), north at (3, 6) and west at (2, 6).
                int cornerX = outward is Floor.East or Floor.North ? x + 1 : x;
                int cornerZ = outward is Floor.North or Floor.West ? z + 1 : z;
                points.Add(new OutlinePoint(cornerX, cornerZ, beyond));
            }
            (lastOutward, outward) = (outward, (outward + 1) % 4);
        } while (floor != start.FirstFloor || outward != Floor.South);
        return [.. points];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    OutlinePoint[] Smooth(Patch patch, OutlinePoint[] stepped)
    {
        if (patch.KeepsSteps)
            return stepped;
        int count = stepped.Length;
        int first = 0;
        // A shared side may run over the end of the array, so the ring is turned to start where
        // the neighbour changes. With one neighbour all round, first reaches count and the
        // remainder brings it back to 0.
        while (first < count && stepped[first].Beyond == stepped[(first + count - 1) % count].Beyond)
            first++;
        OutlinePoint[] ring = [.. stepped.AsSpan(first), .. stepped.AsSpan(0, first), stepped[first % count]];

        points.Clear();
        for (int from = 0, to = 1; from < count; from = to++)
        {
            Patch beyond = patches[ring[from].Beyond];
            while (to < count && ring[to].Beyond == beyond.Number && !beyond.KeepsSteps)
                to++;
            // A patch that lies wholly within another keeps its steps, since the two would not start at one point.
            if (to - from == count && beyond.Number != 0)
                return [];
            AddSmoothed(ring.AsSpan(from..(to + 1)));
        }
        return [.. points];
    }

    /// <summary>
    /// Adds a side without its last point. Walked backwards it keeps the same points, as the neighbour must.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddSmoothed(ReadOnlySpan<OutlinePoint> side)
    {
        (OutlinePoint from, OutlinePoint to) = (side[0], side[^1]);
        // Both patches must measure from the same end, so that rounding and ties pick the same
        // point.
        bool backwards = from.X > to.X || from.X == to.X && from.Z > to.Z;
        (Vector2 start, Vector2 end) = backwards ? (to.Cells, from.Cells) : (from.Cells, to.Cells);
        (int farthest, float most) = (0, Tolerance * Tolerance);
        for (int step = 1; step < side.Length - 1; step++)
        {
            int i = backwards ? side.Length - 1 - step : step;
            Vector2 point = side[i].Cells;
            // A wall that runs all the way round starts and ends at one point, where the segment
            // formula would divide zero by zero.
            float stray = Vector2.DistanceSquared(
                point,
                start == end ? start : Flat.NearestOnSegment(point, start, end)
            );
            if (stray > most)
                (farthest, most) = (i, stray);
        }
        // Index 0 is never a candidate, so here it means that no point strays too far. In the
        // steps (0, 0), (1, 0), (1, 1), (2, 1), (2, 2) the greatest squared stray is 0.5, under
        // 1.21, so only (0, 0) is added and the next side supplies the end.
        if (farthest == 0)
        {
            points.Add(from);
            return;
        }
        AddSmoothed(side[..(farthest + 1)]);
        AddSmoothed(side[farthest..]);
    }

    /// <summary>
    /// Sides that merely touch count as crossing, but adjacent ones are skipped because they share
    /// a corner. The area is doubled and signed, so an empty, flat or clockwise outline fails too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsSimple(OutlinePoint[] outline)
    {
        (int count, int area) = (outline.Length, 0);
        for (int i = 0; i < count; i++)
        {
            (OutlinePoint from, OutlinePoint to) = (outline[i], outline[(i + 1) % count]);
            area += OutlinePoint.Turn(outline[0], from, to);
            for (int other = i + 2; other < (i == 0 ? count - 1 : count); other++)
            {
                if (OutlinePoint.Meet(from, to, outline[other], outline[(other + 1) % count]))
                    return false;
            }
        }
        return area > 0;
    }
}
