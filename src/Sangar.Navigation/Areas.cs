namespace Sangar.Navigation;

/// <summary>Kinds of ground are numbered 0 to 31; a mask has one bit for each kind that may be walked on.</summary>
public static class Areas
{
    public const int Count = 32;

    /// <summary>The mask that allows every kind.</summary>
    public const int All = -1;

    /// <summary>Given in place of an area to geometry that is in the way but can never be stood on.</summary>
    public const byte Obstacle = byte.MaxValue;

    internal static bool Allows(int mask, byte area) => (mask >> area & 1) != 0;
}
