namespace Sangar.Navigation.Baking;

/// <summary>What one triangle puts into one column, between two heights.</summary>
internal struct Matter
{
    public float Bottom;
    public float Top;

    /// <summary>The next higher matter of the column; 0 ends the list.</summary>
    public int Above;

    /// <summary>The area of ground, or <see cref="Areas.Obstacle"/>.</summary>
    public byte Area;

    /// <summary>1 where the way up enters a solid, -1 where it leaves one.</summary>
    public sbyte Entering;
}
