namespace Sangar.Navigation.Baking;

/// <summary>The square cells that the ground plan is cut into. Columns are numbered row by row.</summary>
readonly record struct Grid(Vector2 Origin, float CellSize, int Width, int Depth)
{
    /// <summary>Cells along a block's side. No facet is larger, which keeps searches fair and look-ups local.</summary>
    public const int BlockCells = 40;

    /// <summary>A bake needs some 60 bytes for each.</summary>
    const double MostColumns = 32e6;

    public int Columns => Width * Depth;
    public int BlocksWide => (Width + BlockCells - 1) / BlockCells;
    public int BlocksDeep => (Depth + BlockCells - 1) / BlockCells;

    public static Grid Covering(Vector2 min, Vector2 max, float cellSize)
    {
        if (!Vector2.LessThanAll(min, max))
            return new Grid(Vector2.Zero, cellSize, Width: 1, Depth: 1);
        (double width, double depth) = (
            Math.Ceiling((max.X - min.X) / cellSize),
            Math.Ceiling((max.Y - min.Y) / cellSize)
        );
        if (width * depth > MostColumns)
            throw new ArgumentException($"The ground from {min} to {max} is too large for cells of {cellSize} m.");
        return new Grid(min, cellSize, (int)width, (int)depth);
    }

    public Vector2 ToCells(Vector2 point) => (point - Origin) / CellSize;

    public Vector2 ToWorld(Vector2 cells) => Origin + cells * CellSize;

    /// <summary>The block that holds a point, or the nearest one.</summary>
    public (int X, int Z) BlockAt(Vector2 point)
    {
        var last = new Vector2(BlocksWide - 1, BlocksDeep - 1);
        var block = Vector2.Clamp(ToCells(point) / BlockCells, Vector2.Zero, last);
        return ((int)block.X, (int)block.Y);
    }
}
