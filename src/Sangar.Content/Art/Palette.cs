namespace Sangar.Content.Art;

/// <summary>The paints that recur throughout the game. A level's own colours are kept with its scenery.</summary>
public static class Palette
{
    public static Paint Timber { get; } = Paint.Hex(0x6e4c32, Finish.Wood);
    public static Paint Plank { get; } = Paint.Hex(0xa87c4c, Finish.Wood);
    public static Paint Iron { get; } = Paint.Hex(0x3a3e44, Finish.Metal);
    public static Paint Sacking { get; } = Paint.Hex(0xc8ac7c);
    public static Paint Linen { get; } = Paint.Hex(0xeadcbc);
    public static Paint Clay { get; } = Paint.Hex(0xb8683c);

    /// <summary>The dark of an opening.</summary>
    public static Paint Gloom { get; } = Paint.Hex(0x1c1614);

    public static Paint Turquoise { get; } = Paint.Hex(0x2f8a8c);
    public static Paint Madder { get; } = Paint.Hex(0xb8402e);
    public static Paint Saffron { get; } = Paint.Hex(0xe0a030);
    public static Paint Indigo { get; } = Paint.Hex(0x34508c);
    public static Paint Olive { get; } = Paint.Hex(0x74804e);
}
