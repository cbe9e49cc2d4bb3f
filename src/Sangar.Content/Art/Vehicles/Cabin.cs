namespace Sangar.Content.Art.Vehicles;

/// <summary>
/// The glazed part of a vehicle, above its waist: where the windscreen and the rear window start and end along z, and
/// the roof's height. A door pillar stands at <paramref name="Pillar"/>, if there is one.
/// </summary>
public sealed record Cabin(float Front, float RoofFront, float RoofRear, float Rear, float Roof, float? Pillar = null)
{
    /// <summary>Metres by which the sides lean in from the waist to the roof.</summary>
    public float Lean { get; init; } = 0.14f;
}
