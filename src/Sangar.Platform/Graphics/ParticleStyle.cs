namespace Sangar.Platform.Graphics;

/// <summary>How the particles of one effect are thrown, and how they age. They leave along the object's +z.</summary>
public sealed record ParticleStyle : IAsset
{
    /// <summary>How many there are at once. They all leave together, unless the effect is a stream.</summary>
    public int Count { get; init; } = 8;

    /// <summary>Each particle leaves again when its life is over, as smoke does.</summary>
    public bool IsStream { get; init; }
    public float Seconds { get; init; } = 0.5f;

    /// <summary>Half the size of the box that they start in.</summary>
    public Vector3 Scatter { get; init; }
    public float Speed { get; init; } = 2;

    /// <summary>0 is a jet, about 1 a wide cone, 10 every direction.</summary>
    public float Spread { get; init; } = 0.5f;

    /// <summary>The share of speed lost per second.</summary>
    public float Drag { get; init; }

    /// <summary>In world axes: gravity, lift or wind.</summary>
    public Vector3 Acceleration { get; init; }
    public float StartRadius { get; init; } = 0.05f;
    public float EndRadius { get; init; } = 0.05f;
    public Colour StartColour { get; init; } = Colour.White;
    public Colour EndColour { get; init; } = Colour.White with { A = 0 };

    /// <summary>A hard-edged chip in place of a soft puff.</summary>
    public bool IsChip { get; init; }

    /// <summary>Adds light in place of hiding what is behind: sparks and fire.</summary>
    public bool IsAdditive { get; init; }
}
