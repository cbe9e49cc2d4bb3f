/*
 * Turns triangles into one linked list per column, ordered by the bottom of each piece of matter
 * and threaded through a single growing array. The constructor does all the work: AddTriangle
 * sorts faces by slope, SampleCentres handles ground, ceilings and the skins of solids, and
 * AddWall slices steep faces row by row and cell by cell. Both ways end in Insert. Plan
 * coordinates are in cells from InCells onwards, while heights stay in metres.
 */
using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>
/// The level as a sorted list of matter in each column. Ground and ceilings are sampled at the centres of the cells,
/// which is quick and gives exact heights; walls mark every cell they touch, so that the thinnest one is not missed.
/// </summary>
sealed class MatterColumns
{
    /// <summary>Metres that a wall is moved inwards, so that one on a cell's border marks the cell behind it.</summary>
    const float WallInset = 0.001f;

    /// <summary>A triangle cut by two parallel planes has five corners at most.</summary>
    const int MostCorners = 5;

    readonly Grid grid;
    /// <summary>
    /// 0 marks a column with nothing in it.
    /// </summary>
    readonly int[] lowest;
    /// <summary>
    /// Scratch space for one row of one wall, reset by AddWallRow for the cells it is about to use.
    /// </summary>
    readonly float[] wallBottoms;
    readonly float[] wallTops;
    Matter[] matter;
    /// <summary>
    /// Entry 0 is never filled, because index 0 ends a list.
    /// </summary>
    int count = 1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MatterColumns(Grid grid, ReadOnlySpan<LevelTriangle> triangles, float slopeDegrees)
    {
        this.grid = grid;
        lowest = new int[grid.Columns];
        // The array needs no clearing, since Insert writes an entry whole before the count takes
        // it in. Readers must skip entry 0.
        matter = GC.AllocateUninitializedArray<Matter>(grid.Columns * 2 + 1);
        wallBottoms = new float[grid.Width];
        wallTops = new float[grid.Width];
        // The Y of a unit normal is the cosine of the slope: 45 degrees gives about 0.7071, less
        // 0.0001 so that rounding does not turn a face at the very limit into a wall.
        float leastRise = MathF.Cos(float.DegreesToRadians(slopeDegrees)) - 1e-4f;
        foreach (ref readonly LevelTriangle triangle in triangles)
            AddTriangle(triangle, leastRise);
    }

    public ReadOnlySpan<Matter> All => matter.AsSpan(0, count);

    /// <summary>For each column, where its list starts in <see cref="All"/>.</summary>
    public ReadOnlySpan<int> Lowest => lowest;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddTriangle(in LevelTriangle triangle, float leastRise)
    {
        var normal = Vector3.Normalize(Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A));
        bool isWall = MathF.Abs(normal.Y) < leastRise;
        if (isWall)
        {
            // The inset is in metres, so it comes before the change to cells. With cells of 0.2 m,
            // a wall at 3 that faces towards lower X moves to 3.005 and marks cell 3; one that
            // faces the other way moves to 2.995 and marks cell 2.
            Vector3 inset = normal * -WallInset;
            AddWall([InCells(triangle.A + inset), InCells(triangle.B + inset), InCells(triangle.C + inset)]);
        }
        // A steep face of a solid is sampled as well as marked, because the way up through a
        // cell's centre may enter or leave the solid there.
        if (!isWall || triangle.BoundsSolid)
        {
            byte area = normal.Y >= leastRise ? triangle.Area : Matter.NoGround;
            SampleCentres(InCells(triangle.A), InCells(triangle.B), InCells(triangle.C), area, triangle.BoundsSolid);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector3 InCells(Vector3 point) => grid.ToCells(point.Plan()).AtHeight(point.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SampleCentres(Vector3 a, Vector3 b, Vector3 c, byte area, bool boundsSolid)
    {
        int endRow = FirstCentreFrom(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), grid.Depth);
        for (int z = FirstCentreFrom(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), grid.Depth); z < endRow; z++)
        {
            Vector3 rising = default;
            Vector3 falling = default;
            CrossRow(a, b, z + 0.5f, ref rising, ref falling);
            CrossRow(b, c, z + 0.5f, ref rising, ref falling);
            CrossRow(c, a, z + 0.5f, ref rising, ref falling);
            // The winding that gives an upward normal puts the rising edge at the lower X. Going
            // up through such a face leaves the solid, hence -1.
            bool facesUp = rising.X < falling.X;
            (Vector3 from, Vector3 to) = facesUp ? (rising, falling) : (falling, rising);
            int entering = boundsSolid ? (facesUp ? -1 : 1) : 0;
            // If both crossings have the same X this divides by zero, but then the loop below has
            // no cells and the result goes unused.
            float gradient = (to.Y - from.Y) / (to.X - from.X);
            int end = FirstCentreFrom(to.X, grid.Width);
            for (int x = FirstCentreFrom(from.X, grid.Width); x < end; x++)
            {
                float height = from.Y + (x + 0.5f - from.X) * gradient;
                Insert(z * grid.Width + x, height, height, area, entering);
            }
        }
    }

    /// <summary>Both triangles of an edge get the very same crossing, so no centre is missed or met twice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void CrossRow(Vector3 from, Vector3 to, float z, ref Vector3 rising, ref Vector3 falling)
    {
        // Both branches pass the end with the lower Z first, so the arithmetic is the same
        // whichever way a triangle runs along the edge. The upper end is left out, so a corner
        // right on the row counts for one of two edges that climb through it.
        if (from.Z <= z && z < to.Z)
            rising = PointAt(from, to, z);
        else if (to.Z <= z && z < from.Z)
            falling = PointAt(to, from, z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 PointAt(Vector3 from, Vector3 to, float z) => from + (to - from) * ((z - from.Z) / (to.Z - from.Z));

    /// <summary>
    /// Gives the first cell whose centre is at or past the coordinate: 2.5 gives 2 and 2.6 gives 3.
    /// Used as an exclusive end too, it leaves a centre on a shared border to the next triangle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int FirstCentreFrom(float coordinate, int cells) =>
        (int)Math.Clamp(MathF.Ceiling(coordinate - 0.5f), 0, cells);

    /// <summary>
    /// The end is exclusive, and a cell that is only touched counts: 2.3 to 4 gives cells 2, 3 and
    /// 4. A range wholly outside the grid comes out empty.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (int First, int End) CellsTouched(float from, float to, int cells) =>
        ((int)Math.Clamp(from, 0, cells), (int)Math.Clamp(to + 1, 0, cells));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddWall(ReadOnlySpan<Vector3> triangle)
    {
        var min = Vector3.Min(triangle[0], Vector3.Min(triangle[1], triangle[2]));
        var max = Vector3.Max(triangle[0], Vector3.Max(triangle[1], triangle[2]));
        if (max.X < 0 || min.X >= grid.Width)
            return;
        Span<Vector3> beyond = stackalloc Vector3[MostCorners];
        Span<Vector3> inRow = stackalloc Vector3[MostCorners + 1];
        (int first, int end) = CellsTouched(min.Z, max.Z, grid.Depth);
        for (int z = first; z < end; z++)
        {
            // The first cut keeps what lies at or past the row's near border, the second what lies
            // at or before its far one.
            int corners = Cut(triangle, beyond, z, keptSide: 1);
            corners = Cut(beyond[..corners], inRow, z + 1, keptSide: -1);
            if (corners > 0)
                AddWallRow(inRow[..corners], z);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Cut(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, float z, float keptSide)
    {
        int corners = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            bool keeps = (polygon[i].Z - z) * keptSide >= 0;
            // The crossing goes in before the corner, which keeps the corners in order. The two
            // ends lie on different sides here, so PointAt does not divide by zero.
            if (keeps != (polygon[previous].Z - z) * keptSide >= 0)
                kept[corners++] = PointAt(polygon[previous], polygon[i], z);
            if (keeps)
                kept[corners++] = polygon[i];
        }
        return corners;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddWallRow(ReadOnlySpan<Vector3> piece, int z)
    {
        (float left, float right) = (piece[0].X, piece[0].X);
        foreach (Vector3 corner in piece)
            (left, right) = (float.MinNative(left, corner.X), float.MaxNative(right, corner.X));
        (int first, int end) = CellsTouched(left, right, grid.Width);
        for (int x = first; x < end; x++)
            (wallBottoms[x], wallTops[x]) = (float.MaxValue, float.MinValue);
        // The piece is flat and convex, so its lowest and highest points within a cell lie on its
        // outline, and following the edges is enough.
        for (int i = 0, previous = piece.Length - 1; i < piece.Length; previous = i++)
            WidenWall(piece[previous], piece[i]);
        for (int x = first; x < end; x++)
            Insert(z * grid.Width + x, wallBottoms[x], wallTops[x], Matter.NoGround, entering: 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void WidenWall(Vector3 from, Vector3 to)
    {
        if (from.X > to.X)
            (from, to) = (to, from);
        (int first, int end) = CellsTouched(from.X, to.X, grid.Width);
        float gradient = (to.Y - from.Y) / (to.X - from.X);
        for (int x = first; x < end; x++)
        {
            // An edge from X 2.5 at height 0 to X 4.5 at height 2 spans 0 to 0.5 in cell 2, 0.5 to
            // 1.5 in cell 3 and 1.5 to 2 in cell 4. An edge with no width in X takes the heights
            // of its ends and leaves the gradient unused.
            float enters = x <= from.X ? from.Y : from.Y + (x - from.X) * gradient;
            float leaves = x + 1 >= to.X ? to.Y : from.Y + (x + 1 - from.X) * gradient;
            wallBottoms[x] = float.MinNative(wallBottoms[x], float.MinNative(enters, leaves));
            wallTops[x] = float.MaxNative(wallTops[x], float.MaxNative(enters, leaves));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Insert(int column, float bottom, float top, byte area, int entering)
    {
        // The array must grow before the reference below is taken, or the new link could be
        // written into the old array.
        if (count == matter.Length)
            Array.Resize(ref matter, count * 2);
        ref int link = ref lowest[column];
        // The reference stands for the column's entry or for an Above alike, so the head of a list
        // needs no case of its own. Matter with an equal bottom goes above what is already there.
        while (link != 0 && matter[link].Bottom <= bottom)
            link = ref matter[link].Above;
        matter[count] = new Matter
        {
            Bottom = bottom,
            Top = top,
            Above = link,
            Area = area,
            Entering = (sbyte)entering,
        };
        link = count++;
    }
}
