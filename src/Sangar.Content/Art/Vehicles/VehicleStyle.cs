namespace Sangar.Content.Art.Vehicles;

/// <summary>
/// A kind of vehicle, in metres from the ground under its middle, facing +z. Another colour is
/// <c>VehicleStyle.Saloon with { Paint = … }</c>.
/// </summary>
public sealed record VehicleStyle
{
    public static VehicleStyle Saloon { get; } =
        new()
        {
            Name = "Saloon",
            Paint = Paint.Hex(0x3f8f9a),
            Cabin = new(Front: 0.85f, RoofFront: 0.35f, RoofRear: -0.85f, Rear: -1.3f, Roof: 1.47f, Pillar: -0.25f),
        };

    public static VehicleStyle Taxi { get; } =
        Saloon with
        {
            Name = "Taxi",
            Paint = Paint.Hex(0xf0b020),
            Fittings = VehicleFittings.Taxi,
        };

    public static VehicleStyle Pickup { get; } =
        new()
        {
            Name = "Pickup",
            Paint = Paint.Hex(0x2c62b8),
            HalfWidth = 0.88f,
            Nose = 2.3f,
            Tail = -2.35f,
            Sill = 0.38f,
            Waist = 1.1f,
            FrontAxle = 1.5f,
            RearAxle = -1.3f,
            WheelRadius = 0.37f,
            Cabin = new(Front: 1.05f, RoofFront: 0.7f, RoofRear: -0.15f, Rear: -0.25f, Roof: 1.72f),
            Fittings = VehicleFittings.PickupBed,
            Load = new AxisBox(Centre: new(0, 1.2f, -1.33f), Extents: new(0.84f, 0.15f, 0.98f)),
            Mass = 1600,
        };

    public static VehicleStyle Van { get; } =
        new()
        {
            Name = "Van",
            Paint = Paint.Hex(0xe4dccb),
            HalfWidth = 0.92f,
            Nose = 2.25f,
            Tail = -2.25f,
            Sill = 0.32f,
            Waist = 1.2f,
            FrontAxle = 1.4f,
            WheelRadius = 0.35f,
            Cabin = new(Front: 1.7f, RoofFront: 1.2f, RoofRear: 0.35f, Rear: 0.35f, Roof: 1.98f) { Lean = 0.1f },
            Fittings = VehicleFittings.VanBack,
            Load = new AxisBox(Centre: new(0, 1.6f, -0.93f), Extents: new(0.85f, 0.4f, 1.28f)),
            Mass = 1800,
        };

    /// <summary>
    /// The relief convoy's. Its panels end behind the cab; the rest is chassis and load. Relief white, since the
    /// city's raiders fight in front of it and an orange cab swallowed their red.
    /// </summary>
    public static VehicleStyle Lorry { get; } =
        new()
        {
            Name = "Lorry",
            Paint = Paint.Hex(0xdcdcd2),
            HalfWidth = 1.1f,
            Nose = 3.3f,
            Tail = -3.3f,
            PanelsEnd = 0.65f,
            Sill = 0.6f,
            Waist = 1.7f,
            FrontAxle = 2.25f,
            RearAxle = -1.75f,
            WheelRadius = 0.52f,
            Cabin = new(Front: 2.05f, RoofFront: 1.8f, RoofRear: 0.8f, Rear: 0.72f, Roof: 2.48f) { Lean = 0.1f },
            Fittings = VehicleFittings.LorryBack,
            Load = new AxisBox(Centre: new(0, 2.15f, -1.38f), Extents: new(1.16f, 0.95f, 1.9f)),
            Mass = 3500,
        };

    public static VehicleStyle WreckedLorry { get; } =
        Lorry with
        {
            Name = "Wrecked lorry",
            Paint = Paint.Hex(0x6a4430, Finish.Rough),
            Fittings = VehicleFittings.BurntLorryBack,
            Load = new AxisBox(Centre: new(0, 1.6f, -1.38f), Extents: new(1.16f, 0.4f, 1.9f)),
            IsWreck = true,
        };

    public required string Name { get; init; }
    public required Paint Paint { get; init; }
    public required Cabin Cabin { get; init; }
    public float HalfWidth { get; init; } = 0.85f;
    public float Nose { get; init; } = 2.15f;
    public float Tail { get; init; } = -2.15f;

    /// <summary>Where the painted panels end, if not at the tail.</summary>
    public float? PanelsEnd { get; init; }

    /// <summary>The lower and upper edges of the doors.</summary>
    public float Sill { get; init; } = 0.26f;
    public float Waist { get; init; } = 0.96f;
    public float FrontAxle { get; init; } = 1.35f;
    public float RearAxle { get; init; } = -1.25f;
    public float WheelRadius { get; init; } = 0.32f;

    /// <summary>Kilograms.</summary>
    public float Mass { get; init; } = 1300;

    /// <summary>Draws what sets this kind apart: a sign, a bed, a canvas tilt.</summary>
    public Action<MeshBuilder, VehicleStyle>? Fittings { get; init; }

    /// <summary>The solid part of the fittings.</summary>
    public AxisBox? Load { get; init; }

    /// <summary>Burnt out: no glass, no lamps, and down on its rims.</summary>
    public bool IsWreck { get; init; }

    public float TyreWidth => WheelRadius * 0.7f;

    /// <summary>The centre of the right headlamp.</summary>
    public Vector3 Headlamp => new(HalfWidth - 0.27f, float.Lerp(Sill, Waist, 0.62f), Nose);

    /// <summary>The centre of the right rear lamp.</summary>
    public Vector3 RearLamp => new(HalfWidth - 0.27f, MathF.Min(Headlamp.Y + 0.03f, 1), Tail);

    /// <summary>The back of the left front seat, where it rises above the waist.</summary>
    public Vector3 DriversSeat => new(HalfWidth * -0.42f, Waist - 0.05f, Cabin.Pillar ?? Cabin.RoofRear + 0.18f);

    /// <summary>A tall cabin shows more of its seats and its driver.</summary>
    public float SeatScale => 0.6f + (Cabin.Roof - Waist) * 0.8f;

    /// <summary>A wheel's centre; <paramref name="side"/> is -1 for the left and 1 for the right.</summary>
    public Vector3 Hub(int side, float axle) => new(side * (HalfWidth - TyreWidth / 2), WheelRadius, axle);
}
