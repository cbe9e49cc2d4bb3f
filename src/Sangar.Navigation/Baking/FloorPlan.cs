using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>Every cell that can be stood on, linked to those a step away. Floor 0 stands for none.</summary>
sealed class FloorPlan
{
    /// <summary>Metres within which two grounds coincide, as a road laid on the terrain does.</summary>
    const float SameGround = 0.03f;

    readonly BakeSettings settings;
    readonly float[] ceilings;
    int count = 1;

    public FloorPlan(Grid grid, MatterColumns columns, BakeSettings settings)
    {
        this.settings = settings;
        Grid = grid;
        FirstInColumn = new int[grid.Columns + 1];
        int most = CountGrounds(columns.All) + 1;
        (Floors, Heights, ceilings) = (new Floor[most], new float[most], new float[most]);
        Floors[0].Area = Areas.Obstacle;
        FindFloors(columns);
        LinkFloors();
        KeepClearOfWalls();
    }

    public Grid Grid { get; }
    public Floor[] Floors { get; }
    public float[] Heights { get; }

    /// <summary>A column's floors run from its entry here to the next column's.</summary>
    public int[] FirstInColumn { get; }

    /// <summary>The greatest difference in height between linked floors.</summary>
    public float Reach =>
        MathF.Max(settings.Step, Grid.CellSize * MathF.Tan(float.DegreesToRadians(settings.SlopeDegrees))) + 0.001f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int CountGrounds(ReadOnlySpan<Matter> all)
    {
        int grounds = 0;
        foreach (ref readonly Matter matter in all[1..])
            grounds += matter.Area < Areas.Count ? 1 : 0;
        return grounds;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FindFloors(MatterColumns columns)
    {
        ReadOnlySpan<Matter> all = columns.All;
        ReadOnlySpan<int> lowest = columns.Lowest;
        for (int column = 0; column < lowest.Length; column++)
        {
            FirstInColumn[column] = count;
            for (int next = lowest[column]; next != 0; )
                next = ClimbToOpenAir(all, next);
        }
        FirstInColumn[^1] = count;
    }

    /// <summary>
    /// Goes up to the next gap that a body fits in, adds the floor under it, and returns the matter over it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ClimbToOpenAir(ReadOnlySpan<Matter> all, int next)
    {
        (float top, float ground, byte area, int solids) = (float.MinValue, float.MinValue, Areas.Obstacle, 0);
        do
        {
            ref readonly Matter matter = ref all[next];
            top = float.MaxNative(top, matter.Top);
            solids += matter.Entering;
            if (matter.Area != Matter.NoGround)
            {
                area = matter.Top - ground < SameGround ? Math.Max(area, matter.Area) : matter.Area;
                ground = matter.Top;
            }
            next = matter.Above;
        } while (next != 0 && (solids > 0 || all[next].Bottom < top + settings.Height));

        bool canStand = area != Areas.Obstacle && ground >= top - settings.Step;
        if (canStand && ground >= settings.Min.Y && ground <= settings.Max.Y)
        {
            Floors[count].Area = area;
            Heights[count] = ground;
            ceilings[count++] = next == 0 ? float.MaxValue : all[next].Bottom;
        }
        return next;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LinkFloors()
    {
        (int width, int depth, float reach) = (Grid.Width, Grid.Depth, Reach);
        for (int z = 0, column = 0; z < depth; z++)
        for (int x = 0; x < width; x++, column++)
        for (int floor = FirstInColumn[column]; floor < FirstInColumn[column + 1]; floor++)
        {
            if (x + 1 < width)
                Link(floor, column + 1, Floor.East, Floor.West, reach);
            if (z + 1 < depth)
                Link(floor, column + width, Floor.North, Floor.South, reach);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Link(int floor, int column, int there, int back, float reach)
    {
        for (int other = FirstInColumn[column]; other < FirstInColumn[column + 1]; other++)
        {
            float headroom =
                float.MinNative(ceilings[floor], ceilings[other]) - float.MaxNative(Heights[floor], Heights[other]);
            if (MathF.Abs(Heights[floor] - Heights[other]) > reach || headroom < settings.Height)
                continue;
            Floors[floor].Next[there] = other;
            Floors[other].Next[back] = floor;
            return;
        }
    }

    /// <summary>
    /// Spreads inwards from every missing link, so the work grows with the walls and not with the ground.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void KeepClearOfWalls()
    {
        // A wall stands half a cell from its cell's centre on average, and so does the map's edge: the two cancel.
        float radius = MathF.Max(1, settings.Radius / Grid.CellSize + 0.45f);
        int limit = (int)MathF.Min(radius * radius, ushort.MaxValue);
        Queue<Front> fronts = new();
        for (int floor = 1; floor < count; floor++)
        for (int direction = 0; direction < 4; direction++)
        {
            if (Floors[floor].Next[direction] == 0)
                Spread(fronts, new Front(floor, -Floor.StepX(direction), -Floor.StepZ(direction)), limit);
        }
        while (fronts.TryDequeue(out Front front))
        {
            for (int direction = 0; direction < 4; direction++)
            {
                int next = Floors[front.Floor].Next[direction];
                if (next != 0)
                    Spread(
                        fronts,
                        new Front(next, front.X + Floor.StepX(direction), front.Z + Floor.StepZ(direction)),
                        limit
                    );
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Spread(Queue<Front> fronts, Front front, int limit)
    {
        ref Floor floor = ref Floors[front.Floor];
        int distance = front.X * front.X + front.Z * front.Z;
        if (distance == 0 || distance > limit || floor.WallDistance != 0 && floor.WallDistance <= distance)
            return;
        floor.WallDistance = (ushort)distance;
        floor.Area = Areas.Obstacle;
        fronts.Enqueue(front);
    }

    /// <summary>A floor and its offset in cells from the wall that the spreading began at.</summary>
    readonly record struct Front(int Floor, int X, int Z);
}
