using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>
/// Cuts a floor plan into patches, block by block and row by row. A patch ends where ground forks or joins.
/// </summary>
sealed class PatchCutter
{
    const int Several = -1;

    readonly FloorPlan plan;
    readonly Floor[] floors;
    readonly List<Patch> patches = [new Patch(number: 0, block: 0, firstRow: 0, Areas.Obstacle)];

    /// <summary>The strips of the row in hand, each with the patch south of it: 0, a number or Several.</summary>
    readonly List<(Strip Strip, int South)> row = [];

    /// <summary>The patches that the strips of the row in hand touch, once for each strip.</summary>
    readonly List<int> touched = [];

    PatchCutter(FloorPlan plan) => (this.plan, floors) = (plan, plan.Floors);

    /// <summary>
    /// The patches by their numbers, in the order of their blocks. Patch 0 is empty and stands for walls.
    /// </summary>
    public static List<Patch> Cut(FloorPlan plan)
    {
        PatchCutter cutter = new(plan);
        for (int block = 0; block < plan.Grid.BlocksWide * plan.Grid.BlocksDeep; block++)
            cutter.CutBlock(block);
        return cutter.patches;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CutBlock(int block)
    {
        Grid grid = plan.Grid;
        (int west, int south) = (block % grid.BlocksWide * Grid.BlockCells, block / grid.BlocksWide * Grid.BlockCells);
        int firstPatch = patches.Count;
        for (int z = south; z < Math.Min(south + Grid.BlockCells, grid.Depth); z++)
        {
            FindStrips(z, west, Math.Min(west + Grid.BlockCells, grid.Width), firstPatch);
            foreach ((Strip strip, int below) in row)
            {
                bool continues = below > 0 && touched.IndexOf(below) == touched.LastIndexOf(below);
                if (!continues)
                    patches.Add(new Patch(patches.Count, block, z, floors[strip.FirstFloor].Area));
                Extend(continues ? patches[below] : patches[^1], strip);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FindStrips(int z, int west, int east, int firstPatch)
    {
        row.Clear();
        touched.Clear();
        ReadOnlySpan<int> firstInColumn = plan.FirstInColumn.AsSpan(z * plan.Grid.Width);
        for (int x = west; x < east; x++)
        for (int floor = firstInColumn[x]; floor < firstInColumn[x + 1]; floor++)
        {
            byte area = floors[floor].Area;
            if (area != Areas.Obstacle && (x == west || floors[floors[floor].Next[Floor.West]].Area != area))
                FollowStrip(floor, x, east, firstPatch);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FollowStrip(int first, int x, int east, int firstPatch)
    {
        byte area = floors[first].Area;
        (int length, int south, int latest) = (0, 0, 0);
        for (int floor = first; x + length < east && floors[floor].Area == area; floor = floors[floor].Next[Floor.East])
        {
            length++;
            ref Floor below = ref floors[floors[floor].Next[Floor.South]];
            if (below.Patch < firstPatch || below.Area != area || below.Patch == latest)
                continue;
            latest = below.Patch;
            touched.Add(latest);
            south = south == 0 ? latest : Several;
        }
        row.Add((new Strip(x, length, first), south));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Extend(Patch patch, Strip strip)
    {
        patch.Strips.Add(strip);
        for (int i = 0, floor = strip.FirstFloor; i < strip.Length; i++, floor = floors[floor].Next[Floor.East])
            floors[floor].Patch = patch.Number;
    }
}
