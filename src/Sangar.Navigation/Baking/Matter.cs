namespace Sangar.Navigation.Baking;

/// <summary>What one triangle puts into one column, between two heights.</summary>
struct Matter
{
    /// <summary>The area of walls and ceilings.</summary>
    public const byte NoGround = Areas.Count;

    public float Bottom;
    public float Top;

    /// <summary>The next higher matter of the column; 0 ends the list.</summary>
    public int Above;

    /// <summary>An area, <see cref="Areas.Obstacle"/> or <see cref="NoGround"/>.</summary>
    public byte Area;

    /// <summary>1 where the way up enters a solid, -1 where it leaves one.</summary>
    public sbyte Entering;
}
