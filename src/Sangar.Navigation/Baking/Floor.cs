using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Baking;

/// <summary>One cell of ground with room to stand on it. A column has one for each storey.</summary>
struct Floor
{
    public const int East = 0;
    public const int North = 1;
    public const int West = 2;
    public const int South = 3;

    /// <summary>The floor that a step in each direction reaches; 0 for none.</summary>
    public Neighbours Next;

    /// <summary>The patch that it belongs to; 0 for none.</summary>
    public int Patch;

    /// <summary><see cref="Areas.Obstacle"/> once it is found to be too near a wall or a drop.</summary>
    public byte Area;

    /// <summary>The squared distance in cells to the nearest wall or drop found so far; 0 while none is.</summary>
    public ushort WallDistance;

    public static int StepX(int direction) => (direction & 1) == 0 ? 1 - direction : 0;

    public static int StepZ(int direction) => (direction & 1) == 1 ? 2 - direction : 0;

    [InlineArray(4)]
    internal struct Neighbours
    {
        int first;
    }
}
