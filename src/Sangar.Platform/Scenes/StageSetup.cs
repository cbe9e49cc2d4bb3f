namespace Sangar.Platform.Scenes;

/// <summary>What the platform must be told about a game, and about one run of it.</summary>
public sealed record StageSetup
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; }

    /// <summary>The scenes offer touch controls in place of keys and mouse.</summary>
    public bool UsesTouch { get; init; }

    public IReadOnlyDictionary<string, Func<Scene>> Scenes { get; init; } = new Dictionary<string, Func<Scene>>();
    public Layers Layers { get; init; } = new();

    /// <summary>The names of the navigation areas, by number.</summary>
    public IReadOnlyList<string> Areas { get; init; } = ["Walkable"];

    /// <summary>Groups of component classes that start in this order, before all others.</summary>
    public IReadOnlyList<Type[]> StartOrder { get; init; } = [];

    /// <summary>Component classes whose frame step comes before all others.</summary>
    public Type[] FirstInFrame { get; init; } = [];

    /// <summary>How long a web request may take, from asking to the end of the answer.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>How the host opens a web page; none where there is no desktop.</summary>
    public Action<Uri>? OpenInBrowser { get; init; }

    /// <summary>
    /// Puts the game's static state back, so that a second stage in one process begins as the first did.
    /// </summary>
    public Action? ResetGame { get; init; }
}
