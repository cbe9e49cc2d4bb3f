namespace Sangar.Platform.Physics;

/// <summary>A collider's physical material.</summary>
public sealed record Grip(float Friction = 0.6f, float Bounce = 0) : IAsset
{
    public static Grip Ordinary { get; } = new();
}
