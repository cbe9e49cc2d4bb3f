/*
 * Builds the square, its mosque front, the two road gates and the depot, and records where
 * fighters can hide. Build runs the steps and fills the hideout arrays, which are empty until
 * then. The gate and door positions are computed from constants, so they can be read at any time.
 * Walls are given as runs from point to point, and the direction of a run decides which side it
 * faces. The houses behind the gates come from Town, and so do the dens in the arcades.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.City;

/// <summary>
/// The great square of "City": the mosque on its north side, a road from gate to gate before it, and the depot to the
/// east.
/// </summary>
sealed class Square(Site site, Town town)
{
    public const float GateWidth = 5.4f;
    public const float GateHeight = 5.8f;
    /// <summary>
    /// Centre line of the road. The asphalt, its markings, both gates and their fences are placed
    /// from it, and Ending sends the lorry along it.
    /// </summary>
    public const float RoadZ = 125;

    /// <summary>Metres from the middle to the east and west sides.</summary>
    const float Side = 22;
    const float South = 92;
    const float North = 132;
    const float DepotZ = 107;

    public Vector3 WestGate => site.At(-Side - 0.8f, RoadZ);
    public Vector3 EastGate => site.At(Side + 0.8f, RoadZ);
    public Vector3 DepotDoor => site.At(Side + 0.25f, DepotZ);
    public Vector3 StrongroomDoor => site.At(Side + Warehouse.HallDepth, DepotZ);
    public Vector3[] NorthHideouts { get; private set; } = [];
    public Vector3[] WestHideouts { get; private set; } = [];

    /// <summary>In the depot: by the strongroom, and by the door.</summary>
    public Vector3[] InnerOffices { get; private set; } = [];
    public Vector3[] OuterOffices { get; private set; } = [];

    public Square Build()
    {
        Ground();
        Arcades();
        Mosque();
        Gateways();
        Depot();
        return this;
    }

    void Ground()
    {
        // The slabs meet edge to edge without overlapping: flagstones up to z 122, asphalt from
        // 122 to 128, flagstones again up to 140. The side strips fill z 118 to 122 beyond x -28
        // and 22. Move a shared edge in both slabs, or a gap or a double surface appears.
        site.Put(Streets.Paving((-28, South), (Side, RoadZ - 3), Streets.Flagstones));
        site.Put(Streets.Paving((-52, RoadZ - 3), (52, RoadZ + 3), Streets.Asphalt));
        site.Put(Streets.Paving((-52, RoadZ + 3), (52, 140), Streets.Flagstones));
        site.Put(Streets.Paving((Side, 118), (52, RoadZ - 3), Streets.Flagstones));
        site.Put(Streets.Paving((-52, 118), (-28, RoadZ - 3), Streets.Flagstones));
        // The lines lie at z 122.3 and 127.7, which is 0.3 m inside each edge of the asphalt.
        foreach (float edge in (float[])[-2.7f, 2.7f])
            site.Put(Streets.Markings(length: 44, pitch: 2, width: 0.14f), 0, RoadZ + edge);

        site.Put(Streets.Star(radius: 6), 0, DepotZ);
        site.Put(Tilework.Fountain, 0, DepotZ);
        Effects.Spray.Spawn(site.At(0, DepotZ, above: 2.8f));
        foreach (int side in (int[])[-1, 1])
        {
            foreach ((float x, float z) in new[] { (9f, 99f), (9, 114), (17.5f, 120.6f) })
                site.Put(Lights.StreetLamp, side * x, z);
            // The ends of the strings repeat the x and z of the street lamps above, so move them
            // together.
            site.Put(Lights.Bulbs(site.At(side * 9, 114, above: 4.7f), site.At(side * 9, 99, above: 4.7f)));
            site.Put(Lights.Bulbs(site.At(side * 9, 114, above: 4.7f), site.At(side * 17.5f, 120.6f, above: 4.7f)));
            site.Put(Streets.Bench, side * 12, 93.2f, yaw: 180);
            Lights.Wash(site.At(side * 14, 128, above: 3), strength: 1, range: 11);
        }
        site.Put(Lights.StreetLamp, -18, 105);
        foreach ((float x, float z) in new[] { (0f, 115f), (0, 98), (-14, 111), (-16, 98), (13, 107) })
            Lights.Wash(site.At(x, z, above: 3.6f), strength: 0.8f, range: 10.5f);
        site.Put(Lights.Bulbs(site.At(-9, 114, above: 4.7f), site.At(-18, 105, above: 4.7f)));
        site.PutAny(Streets.PlaneTrees, (-17.5f, 95), (17, 95.5f), (-19, 117), (19, 116));
    }

    /// <summary>
    /// Goes round the square with its inside on the right of each run. Gaps are left on purpose: x
    /// -9 to 9 in the south for the way in from the bazaar, x -8 to 8 in the north for the mosque's
    /// porch, and the west side beyond z 118 for the gate.
    /// </summary>
    void Arcades()
    {
        site.Run(Tilework.Arcade, (Side, 96), (Side, South), (9, South));
        site.Run(Tilework.Arcade, (-9, South), (-Side, South), (-Side, 96));
        site.Run(Tilework.Arcade, (-Side, 101.6f), (-Side, 108.6f));
        site.Run(Tilework.Arcade, (-Side, 114.2f), (-Side, 118));
        WestHideouts = [.. Den((-Side, 96), (-Side, 101.6f)), .. Den((-Side, 108.6f), (-Side, 114.2f))];
        foreach ((float from, float to) in new[] { (-Side, -18f), (-12.4f, -8), (8, 12.4f), (18, Side) })
            site.Run(Tilework.Arcade, (from, North), (to, North));
        NorthHideouts = [.. Den((-18, North), (-12.4f, North)), .. Den((12.4f, North), (18, North))];
    }

    /// <summary>
    /// The gallery takes the place of the arcade along this stretch, and the hideout goes into the
    /// wall behind it. Both need the same two points in the same order.
    /// </summary>
    Vector3[] Den((float X, float Z) from, (float X, float Z) to)
    {
        site.Run(Tilework.Gallery, from, to);
        return Town.DenInWall(site, from, to);
    }

    void Mosque()
    {
        // Its width of 16 fills the gap that Arcades leaves between x -8 and 8.
        site.Put(Tilework.Porch(width: 16, height: 13.5f), 0, North);
        site.Put(Tilework.Minaret, -9.2f, North + 3.2f);
        site.Put(Tilework.Minaret, 9.2f, North + 3.2f);
        site.Put(Tilework.Dome, 0, 151, scale: 1.15f);
    }

    /// <summary>
    /// The gates open only for the lorry, so each has a street behind it that is seen and never walked.
    /// </summary>
    void Gateways()
    {
        // Centred on z 125 and turned across the road, a width of 14 reaches from z 118 to 132,
        // where the west and north arcades end.
        Template portal = Tilework.Portal(width: 14, height: 9.6f, GateWidth, GateHeight);
        foreach (Vector3 gate in (Vector3[])[WestGate, EastGate])
        {
            site.Put(portal, gate, yaw: 90);
            // Runs from z 121 to 129, one metre past the asphalt on both sides, so the barrier is
            // wider than the road.
            site.Fence(new Outline((gate.X, RoadZ - 4), (gate.X, RoadZ + 4)));
        }
        // Town numbers its houses in one sequence, so the looks of these depend on how many were
        // built before them.
        town.Row((-43, 131), (-24, 131), leastStoreys: 1);
        town.Row((-50, 118), (-50, 131), leastStoreys: 1);
        town.Row((24, 131), (50, 131), leastStoreys: 1);
        town.Row((50, 131), (50, 118), leastStoreys: 1);
    }

    void Depot()
    {
        site.Put(Streets.Paving((Side, 96), (Side + Warehouse.Depth, 118), Paint.Hex(0x989490, Finish.Rough)));
        site.Put(Warehouse.Building, Side, DepotZ, yaw: 90);
        Template office = Hideout.Of(Paint.Hex(0xc8c0b0, Finish.Rough), Palette.Iron);
        // The inner pair faces west and the outer pair east, towards each other along the hall.
        // Both pairs stand 7.6 m either side of DepotZ.
        InnerOffices = site.Hideouts(office, (49.2f, 99.4f, Compass.West), (49.2f, 114.6f, Compass.West));
        OuterOffices = site.Hideouts(office, (25, 99.4f, Compass.East), (25, 114.6f, Compass.East));

        site.Put(Warehouse.Container(Paint.Hex(0x2c74a8)), 34, 98);
        // Rests on the container below, hence the lift of 2.6; the slight turn and shift keep the
        // stack from lining up exactly.
        site.Put(Warehouse.Container(Palette.Saffron), site.At(34.6f, 98, above: 2.6f), yaw: 3);
        site.Put(Warehouse.Container(Paint.Hex(0x3c8858)), 40.5f, 116);
        site.Put(Warehouse.Container(Palette.Clay), site.At(40, 116, above: 2.6f), yaw: -2);
        foreach ((float x, float z) in new[] { (41f, 97.3f), (33.5f, 116.7f), (56, 97.3f), (56, 116.7f) })
            site.Put(Warehouse.Shelves, x, z);
        foreach (float z in (float[])[101.5f, 112.5f])
            site.Put(Warehouse.Shelves, 59, z, yaw: 90);
        site.Put(Defences.Banner, 59, DepotZ - 2, yaw: -90);
        site.Put(Warehouse.Safe, 59, DepotZ, yaw: 90);
        site.Put(Cloths.Rug(Palette.Madder), 55.8f, DepotZ, yaw: 90, scale: 1.5f);
    }
}
