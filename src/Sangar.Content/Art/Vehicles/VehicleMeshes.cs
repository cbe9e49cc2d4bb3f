using static Sangar.Content.Art.Vehicles.VehiclePaints;

namespace Sangar.Content.Art.Vehicles;

/// <summary>The meshes of one style, made once and shared by all its vehicles.</summary>
sealed class VehicleMeshes
{
    static readonly Dictionary<(VehicleStyle, bool), VehicleMeshes> Made = [];

    VehicleMeshes(VehicleStyle style, bool lampsOn)
    {
        Body = MeshBuilder.Make(style.Name, mesh => new Coachwork(mesh, style, lampsOn).Draw());
        Glass = MeshBuilder.Make($"{style.Name} glass", mesh => DrawGlass(mesh, style));
        Wheel = MeshBuilder.Make($"{style.Name} wheel", mesh => DrawWheel(mesh, style));
    }

    public Mesh Body { get; }

    /// <summary>All the windows, as one convex solid.</summary>
    public Mesh Glass { get; }

    /// <summary>About its hub, on an axle along x. Both faces are alike, so it serves on either side.</summary>
    public Mesh Wheel { get; }

    public static VehicleMeshes Of(VehicleStyle style, bool lampsOn) =>
        Made.GetValueOrDefault((style, lampsOn)) ?? (Made[(style, lampsOn)] = new VehicleMeshes(style, lampsOn));

    static void DrawGlass(MeshBuilder mesh, VehicleStyle style)
    {
        Vector3[] right = Coachwork.CabinSide(style);
        mesh.Loft(
            new Paint(Colour.White, Finish.Metal),
            [.. right.Select(corner => corner with { X = -corner.X })],
            right
        );
    }

    static void DrawWheel(MeshBuilder mesh, VehicleStyle style)
    {
        const int Sides = 14;
        const int Vents = 5;
        const float Rim = 0.62f;
        float face = style.TyreWidth / style.WheelRadius / 2;
        float tread = style.IsWreck ? Rim + 0.12f : 1;
        Paint steel = style.IsWreck ? Rust : Chrome;
        foreach (float roll in (ReadOnlySpan<float>)[-90, 90])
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
