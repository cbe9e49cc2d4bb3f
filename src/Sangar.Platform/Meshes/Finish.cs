namespace Sangar.Platform.Meshes;

/// <summary>The fine pattern that the renderer lays over a surface's colour.</summary>
public enum Finish : byte
{
    Plain,

    /// <summary>Wind ripples; snow has them too.</summary>
    Sand,

    /// <summary>Mottled, with brick showing where it has fallen away.</summary>
    Plaster,

    /// <summary>Grain along the first texture coordinate.</summary>
    Wood,

    /// <summary>No pattern, but a sheen.</summary>
    Metal,

    /// <summary>Courses of brick or dressed stone; paving, when it lies flat.</summary>
    Masonry,

    /// <summary>Speckle and blotches: rock, concrete, asphalt.</summary>
    Rough,
}
