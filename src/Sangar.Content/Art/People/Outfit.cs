namespace Sangar.Content.Art.People;

/// <summary>How one person looks. What is absent is not worn.</summary>
public sealed record Outfit(string Name, Paint Shirt, Paint Trousers)
{
    public Paint Skin { get; init; } = Paint.Hex(0xd49c74);
    public Paint Hair { get; init; } = Paint.Hex(0x2c221c);
    public Paint Boots { get; init; } = Paint.Hex(0x3c2c22);
    public Paint Belt { get; init; } = Paint.Hex(0x4a3424);
    public Headwear Headwear { get; init; }
    public Paint Hat { get; init; }

    /// <summary>Metres that the beard hangs below the chin; at 0 it is cropped.</summary>
    public float? Beard { get; init; }

    /// <summary>A cloth over the nose and mouth.</summary>
    public Paint? Mask { get; init; }
    public Paint? Scarf { get; init; }
    public Paint? Waistcoat { get; init; }

    /// <summary>Pouches, knee pads, gloves and a pack: what makes a soldier.</summary>
    public Paint? Webbing { get; init; }

    /// <summary>Metres that the shirt hangs below the hips: 0.3 is a tunic, 0.75 a dress.</summary>
    public float Hem { get; init; }
    public bool IsWoman { get; init; }
}
