using System.Runtime.CompilerServices;
using Sangar.Navigation.Baking;

namespace Sangar.Navigation;

/// <summary>
/// The height of the ground. Facets are flat drawings; heights come from the cells that they were drawn round.
/// </summary>
sealed class Relief
{
    readonly Grid grid;
    readonly int[] firstInColumn;
    readonly float[] heights;
    readonly float reach;

    /// <summary>For each patch, its cells as arrays, which a query reads without going through lists.</summary>
    readonly PatchCells[] patches;

    public Relief(FloorPlan plan, List<Patch> patches)
    {
        (grid, firstInColumn, heights, reach) = (plan.Grid, plan.FirstInColumn, plan.Heights, plan.Reach);
        this.patches = [.. patches.Select(patch => Gather(patch, plan))];
    }

    /// <summary>Blends the four cells round a point, on the storey of a patch that holds it or nearly does.</summary>
    public float HeightAt(Vector2 point, int patch)
    {
        Vector2 cells = grid.ToCells(point);
        float storey = NearestCellHeight(patch, (int)cells.X, (int)cells.Y);
        (int x, int z) = (
            Math.Clamp((int)(cells.X - 0.5f), 0, grid.Width - 2),
            Math.Clamp((int)(cells.Y - 0.5f), 0, grid.Depth - 2)
        );
        int column = z * grid.Width + x;
        float east = cells.X - 0.5f - x;
        float southern = float.Lerp(HeightNear(column, storey), HeightNear(column + 1, storey), east);
        column += grid.Width;
        float northern = float.Lerp(HeightNear(column, storey), HeightNear(column + 1, storey), east);
        return float.Lerp(southern, northern, cells.Y - 0.5f - z);
    }

    /// <summary>A smoothed outline strays from its cells, so the nearest may lie in the next row.</summary>
    float NearestCellHeight(int number, int x, int z)
    {
        ref readonly PatchCells patch = ref patches[number];
        (Strip[] strips, float[] own, int[] starts) = (patch.Strips, patch.Heights, patch.Starts);
        int middle = Math.Clamp(z - patch.FirstRow, 0, starts.Length - 1);
        (float height, int least) = (0, int.MaxValue);
        for (int row = Math.Max(0, middle - 1); row < Math.Min(starts.Length, middle + 2) && least > 0; row++)
        {
            Strip strip = strips[row];
            int along = Math.Clamp(x - strip.X, 0, strip.Length - 1);
            int distance = Math.Abs(x - strip.X - along) + Math.Abs(row - middle);
            if (distance < least)
                (height, least) = (own[starts[row] + along], distance);
        }
        return height;
    }

    float HeightNear(int column, float storey)
    {
        for (int floor = firstInColumn[column]; floor < firstInColumn[column + 1]; floor++)
        {
            // A corner cell is two steps away.
            if (MathF.Abs(heights[floor] - storey) <= 2 * reach)
                return heights[floor];
        }
        return storey;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static PatchCells Gather(Patch patch, FloorPlan plan)
    {
        (int[] starts, int count) = (new int[patch.Strips.Count], 0);
        for (int row = 0; row < starts.Length; row++)
            (starts[row], count) = (count, count + patch.Strips[row].Length);
        var own = new float[count];
        for (int row = 0; row < starts.Length; row++)
        {
            Strip strip = patch.Strips[row];
            for (
                int i = 0, floor = strip.FirstFloor;
                i < strip.Length;
                i++, floor = plan.Floors[floor].Next[Floor.East]
            )
                own[starts[row] + i] = plan.Heights[floor];
        }
        return new PatchCells(patch.FirstRow, [.. patch.Strips], own, starts);
    }

    /// <summary>A patch's strips, their heights one after another, and where each strip starts among them.</summary>
    readonly record struct PatchCells(int FirstRow, Strip[] Strips, float[] Heights, int[] Starts);
}
