namespace Sangar.Navigation;

/// <summary>The body that a walk map is baked for, and how finely. Lengths are metres.</summary>
public sealed record BakeSettings
{
    /// <summary>How far the map keeps from walls and drops.</summary>
    public float Radius { get; init; } = 0.4f;

    public float Height { get; init; } = 1.8f;

    /// <summary>The highest edge that is stepped over.</summary>
    public float Step { get; init; } = 0.4f;

    public float SlopeDegrees { get; init; } = 45;

    /// <summary>Halving it makes a bake four times as long. A gap is open from about two radii and two cells.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>Only the ground between this corner and <see cref="Max"/> is baked.</summary>
    public Vector3 Min { get; init; } = new(float.NegativeInfinity);

    public Vector3 Max { get; init; } = new(float.PositiveInfinity);

    /// <exception cref="ArgumentException">No map can be baked with these settings.</exception>
    public void Validate()
    {
        bool sound =
            float.IsFinite(Radius + Height + CellSize)
            && CellSize > 0
            && Radius >= 0
            && Step >= 0
            && Height > Step
            && SlopeDegrees is >= 0 and < 90
            && Vector3.LessThanAll(Min, Max);
        if (!sound)
            throw new ArgumentException($"No walk map can be baked with {this}.");
    }
}
