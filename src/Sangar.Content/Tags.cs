namespace Sangar.Content;

/// <summary>The tags that scenes give their objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Raider = "Raider";
    public const string Ally = "Ally";

    /// <summary>The panels of a car that drives: what the car behind stops for.</summary>
    public const string Traffic = "Traffic";

    /// <summary>A raider's limbs: what turns the crosshair red.</summary>
    public const string Target = "Target";

    /// <summary>What a node placer may put nodes on.</summary>
    public const string Ground = "Ground";
}
