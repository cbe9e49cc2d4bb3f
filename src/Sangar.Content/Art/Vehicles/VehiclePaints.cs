/*
 * Holds the colours common to all styles, built once and read by name through "using static".
 * Headlamp and RearLamp are paints here, but positions on VehicleStyle.
 */
namespace Sangar.Content.Art.Vehicles;

/// <summary>What all vehicles are trimmed with.</summary>
static class VehiclePaints
{
    public static Paint Rubber { get; } = Paint.Hex(0x242426);
    public static Paint Underside { get; } = Paint.Hex(0x18181a);
    public static Paint Chrome { get; } = Paint.Hex(0xb8bcc0, Finish.Metal);
    public static Paint Seat { get; } = Paint.Hex(0x6a4634);
    public static Paint Plate { get; } = Paint.Hex(0xf0eee4);
    public static Paint Soot { get; } = Paint.Hex(0x2a2522, Finish.Rough);
    public static Paint Rust { get; } = Paint.Hex(0x84482a, Finish.Rough);
    public static Paint Headlamp { get; } = Paint.Hex(0xfff2cc);
    public static Paint RearLamp { get; } = Paint.Hex(0xc82018);
    public static Paint Indicator { get; } = Paint.Hex(0xf09020);

    /// <summary>
    /// A material, not a paint, with an alpha below 1 to be seen through. Inside VehicleMeshes the
    /// plain name Glass means the mesh instead.
    /// </summary>
    public static Material Glass { get; } =
        new("Vehicle glass", new Paint(Colour.Hex(0x35505e, alpha: 0.62f), Finish.Metal));
}
