namespace Sangar.Navigation.Baking;

/// <summary>
/// Ground of one area in one block, as a stack of strips with one in each row. So it has no holes and never lies over
/// itself, and its outline is a simple polygon.
/// </summary>
sealed class Patch(int number, int block, int firstRow, byte area)
{
    public int Number => number;
    public int Block => block;
    public int FirstRow => firstRow;
    public byte Area => area;
    public List<Strip> Strips { get; } = [];

    /// <summary>Set when smoothing would fold the outline over itself, as it can where the patch is thin.</summary>
    public bool KeepsSteps { get; set; }
}
