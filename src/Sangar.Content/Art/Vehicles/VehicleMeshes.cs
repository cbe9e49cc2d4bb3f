/*
 * Builds and keeps the four meshes that a vehicle of a given style is put together from. Of is the
 * only way in: it looks up the style and lamp state, and on a miss runs the private constructor,
 * which makes all four at once. Coachwork draws the body and gives the outline for the glass,
 * while the driver and the wheel are drawn here from the style's measures.
 */
using static Sangar.Content.Art.Vehicles.VehiclePaints;

namespace Sangar.Content.Art.Vehicles;

/// <summary>The meshes of one style, made once and shared by all its vehicles.</summary>
sealed class VehicleMeshes
{
    /// <summary>
    /// VehicleStyle is a record, so the key compares by its values: a copy made using "with" that
    /// changes a value, such as the name, gets its own set.
    /// </summary>
    static readonly Dictionary<(VehicleStyle, bool), VehicleMeshes> Made = [];

    VehicleMeshes(VehicleStyle style, bool lampsOn)
    {
        // Only the body depends on the lamps.
        Body = MeshBuilder.Make(style.Name, mesh => new Coachwork(mesh, style, lampsOn).Draw());
        Glass = MeshBuilder.Make($"{style.Name} glass", mesh => DrawGlass(mesh, style));
        Wheel = MeshBuilder.Make($"{style.Name} wheel", mesh => DrawWheel(mesh, style));
        Driver = MeshBuilder.Make($"{style.Name} driver", mesh => DrawDriver(mesh, style));
    }

    public Mesh Body { get; }

    /// <summary>All the windows, as one convex solid.</summary>
    public Mesh Glass { get; }

    /// <summary>About its hub, on an axle along x. Both faces are alike, so it serves on either side.</summary>
    public Mesh Wheel { get; }

    /// <summary>As much of one as shows through the windows.</summary>
    public Mesh Driver { get; }

    public static VehicleMeshes Of(VehicleStyle style, bool lampsOn) =>
        Made.GetValueOrDefault((style, lampsOn)) ?? (Made[(style, lampsOn)] = new VehicleMeshes(style, lampsOn));

    static void DrawGlass(MeshBuilder mesh, VehicleStyle style)
    {
        // The left side is the same outline with x negated, point for point, so the loft can join
        // the two across the cabin.
        Vector3[] right = Coachwork.CabinSide(style);
        mesh.Loft(
            new Paint(Colour.White, Finish.Metal),
            [.. right.Select(corner => corner with { X = -corner.X })],
            right
        );
    }

    static void DrawDriver(MeshBuilder mesh, VehicleStyle style)
    {
        (Paint skin, Paint hair, Paint shirt) = (Paint.Hex(0xc8926a), Paint.Hex(0x201814), Palette.Linen);
        // The scale follows the cabin's height above the waist: about 1.01 for the saloon, 1.22
        // for the lorry.
        using (mesh.At(style.DriversSeat + Vectors.Forward * 0.17f, scale: style.SeatScale))
        {
            mesh.Block(Vector3.Zero, new(0.42f, 0.22f, 0.2f), shirt, bevel: 0.05f);
            mesh.Block(new(0, 0.22f, 0.02f), new(0.17f, 0.21f, 0.18f), skin, bevel: 0.035f);
            mesh.Block(new(0, 0.36f, 0.005f), new(0.19f, 0.1f, 0.2f), hair, bevel: 0.035f);
            mesh.Box(new(0, 0.28f, 0.11f), new(0.08f, 0.02f, 0.015f), hair);
            foreach (int side in (int[])[-1, 1])
                using (mesh.Side(side))
                {
                    // The sleeve ends here and the hand is centred here, so they move together.
                    var hand = new Vector3(0.14f, 0.15f, 0.42f);
                    mesh.Box(new(0.038f, 0.33f, 0.11f), new(0.028f, 0.018f, 0.01f), hair);
                    mesh.Beam(new(0.2f, 0.14f, 0), hand, width: 0.09f, height: 0.09f, shirt, taper: 0.75f);
                    mesh.Box(hand, new(0.075f), skin);
                }
        }
    }

    static void DrawWheel(MeshBuilder mesh, VehicleStyle style)
    {
        const int Sides = 14;
        const int Vents = 5;
        const float Rim = 0.62f;
        float face = style.TyreWidth / style.WheelRadius / 2;
        // A wreck's tyre shrinks to 0.74 of the radius. Its shoulder, at 0.88 of that, is 0.65,
        // still just outside the rim.
        float tread = style.IsWreck ? Rim + 0.12f : 1;
        Paint steel = style.IsWreck ? Rust : Chrome;
        // Each pass turns the lathe's axis onto the axle, once each way. Both profiles are in
        // wheel radii, and the tyre's starts at height 0, so the halves meet in the middle.
        foreach (float roll in (float[])[-90, 90])
            using (mesh.At(roll: roll, scale: style.WheelRadius))
            {
                mesh.Lathe(
                    Vector3.Zero,
                    Rubber,
                    [(tread, 0), (tread, face * 0.65f), (tread * 0.88f, face), (Rim, face)],
                    Sides
                );
                mesh.Lathe(
                    Vector3.Zero,
                    steel,
                    [(Rim, face), (0.54f, face * 0.8f), (0.26f, face * 0.8f), (0.18f, face * 1.05f), (0, face * 1.1f)],
                    Sides
                );
                for (int vent = 0; vent < Vents; vent++)
                    using (mesh.At(yaw: vent * 360f / Vents))
                        mesh.Box(new(0, face * 0.8f, 0.41f), new(0.2f, 0.02f, 0.13f), Underside);
            }
    }
}
