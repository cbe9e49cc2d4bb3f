/*
 * Places the village's walls, houses, doorways and clutter on the site, and tells the level where
 * to hang gates and where raiders come out. Build works from south to north, and the street and
 * the alleys leave their north side open for the next part to close. The gates' places can be read
 * at any time, but the hideouts are only known once Build has set the guardrooms. Pieces meet by
 * plain numbers, so an archway's width and the ends of the walls beside it have to be changed
 * together.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using static Sangar.Content.Art.Scenery.Compass;

namespace Sangar.Content.Scenes.Desert;

/// <summary>
/// The buildings of "Desert", from south to north: the street, the caravanserai's courtyard, the storehouse, the alleys
/// and the gate yard. What the fights hide behind is placed by the fights.
/// </summary>
sealed class Village(Site site)
{
    /// <summary>
    /// The level makes its gates with these same widths, so that gate and opening fit.
    /// </summary>
    public const float ArchWidth = 3;
    public const float StoreDoorWidth = 1.8f;
    public const float GateWidth = 4.4f;

    static readonly Template Guardroom = Hideout.Of(Mudbrick.Ochre, Mudbrick.Plaster with { Finish = Finish.Plain });
    static readonly Paint Green = Paint.Hex(0x4c7c4c, Finish.Wood);
    static readonly Paint Blue = Palette.Indigo with { Finish = Finish.Wood };

    /// <summary>
    /// Also the next house's seed, so a house added in between gives the later ones other seeds.
    /// </summary>
    int houses;

    public Vector3 CourtyardArch => site.At(0, 22);
    public Vector3 CourtyardExit => site.At(11, 60);
    public Vector3 StoreDoor => site.At(11, 66);
    public Vector3 StoreExit => site.At(11, 75);
    public Vector3 AlleyExit => site.At(3, 114);
    public Vector3 NorthGate => site.At(0, 148);

    /// <summary>
    /// Empty until Build has run, so a fight set up earlier would have nowhere to send raiders
    /// from.
    /// </summary>
    public Vector3[] CourtyardHideouts { get; private set; } = [];
    public Vector3[] AlleyHideouts { get; private set; } = [];
    public Vector3[] GateHideouts { get; private set; } = [];

    public Village Build()
    {
        Street();
        StreetLife();
        Courtyard();
        Storehouse();
        Alleys();
        GateYard();
        return this;
    }

    /// <summary>
    /// Passed by name to the site's Run, which asks it for pieces of the length it needs.
    /// </summary>
    static Template Wall(float length) => Mudbrick.Wall(length, height: 3);

    static Template Rampart(float length) => Mudbrick.Wall(length, height: 4.6f);

    void House(MudHouse house, float x, float z, float facing) =>
        site.Put((house with { Seed = houses++ }).Build(), x, z, facing);

    void Street()
    {
        site.Put(Mudbrick.Archway(width: 7, height: 5.6f, wayWidth: 3.8f, wayHeight: 4.4f), 0, -25);
        // The archway is 7 wide, so the walls meet it at -3.5 and 3.5. Like the other long runs,
        // these go clockwise seen from above, with the inside on the right; keep that for pieces
        // whose two sides differ. They stop at z = 22, where the courtyard's arcade closes the
        // street.
        site.Run(Wall, (-3.5f, -25), (-17, -25), (-17, 22));
        site.Run(Wall, (17, 22), (17, -25), (3.5f, -25));

        House(new(Width: 7, Depth: 6.4f) { Plaster = Mudbrick.Pale, HasDome = true }, -10, -18, East + 6);
        House(new(Width: 6.4f, Depth: 6, Storeys: 2) { Plaster = Mudbrick.Ochre, Woodwork = Blue }, -11, -8, East - 4);
        House(new(Width: 8, Depth: 5.5f) { Awning = Palette.Turquoise }, -13.4f, 3, East);
        House(new(Width: 7, Depth: 6.4f) { Plaster = Mudbrick.Pale, HasWindTower = true }, -10.4f, 14, East - 8);
        House(new(Width: 7, Depth: 6.5f) { Awning = Palette.Madder }, 10.2f, -16.5f, West - 10);
        House(new(Width: 6.4f, Depth: 6.4f, Storeys: 2) { Plaster = Mudbrick.Pale, Woodwork = Green }, 12, -6.5f, West);
        House(new(Width: 6.4f, Depth: 5.5f) { Plaster = Mudbrick.Ochre, HasDome = true }, 13.4f, 3, West);
        House(
            new(Width: 8, Depth: 7, Storeys: 2) { Awning = Palette.Saffron, HasWindTower = true },
            10.4f,
            13.5f,
            West
        );
        site.PutAny(
            Plants.Palms,
            (-6, -29),
            (7.5f, -28),
            (5.8f, -10.8f),
            (-7.4f, 8.2f),
            (8, 6.6f),
            (-14.5f, -2.8f),
            (-5.5f, 19.5f),
            (14, -22)
        );
    }

    void StreetLife()
    {
        site.Put(Mudbrick.Well, -5, 0, yaw: 20);
        site.Put(Mudbrick.Oven, 7.4f, -1.4f);
        site.Put(Goods.Cart, -4.6f, -13, yaw: 160);
        site.Put(Goods.Sacks, 5.9f, -18.2f, West - 10);
        site.Put(Goods.Sacks, -9.8f, 4.6f, East);
        site.Put(Cloths.Rug(Palette.Madder), -9.2f, 2, yaw: 4);
        site.Put(Cloths.Rug(Palette.Madder), 5.6f, 11.2f, yaw: -6);
        site.Put(Goods.BlueBarrel, -7.2f, -4.2f);
        site.Put(Goods.RedBarrel, 6.6f, -12.2f);
        site.PutAny(
            [Goods.Pots],
            (-6.3f, -20.5f),
            (8.2f, -8.6f),
            (-3.6f, 1.2f),
            (10, 0.6f),
            (-6.6f, 12),
            (3.2f, 20.4f)
        );
        // The ends are plain points and heights chosen to suit the house fronts, so whoever moves
        // a house must move them too.
        site.Put(Cloths.Bunting(site.At(-8, -7, above: 5.8f), site.At(8.8f, -6, above: 6)));
        site.Put(Cloths.Bunting(site.At(-7.6f, 16.5f, above: 3.9f), site.At(6.9f, 12, above: 6.2f)));
        site.Put(Cloths.Washing(site.At(-8.6f, -14.4f, above: 3), site.At(-9, -11.2f, above: 3.1f)));
    }

    void Courtyard()
    {
        site.Put(Mudbrick.Archway(width: 7, height: 6.6f, ArchWidth, wayHeight: 4), CourtyardArch);
        // Stands off the middle, at x = 11 and 6 wide, which fills the gap from 8 to 14 between
        // the two arcades below.
        site.Put(Mudbrick.Archway(width: 6, height: 5.8f, ArchWidth, wayHeight: 4), CourtyardExit);
        site.Run(Mudbrick.Arcade, (-3.5f, 22), (-17, 22), (-17, 60), (8, 60));
        site.Run(Mudbrick.Arcade, (14, 60), (17, 60), (17, 22), (3.5f, 22));
        foreach ((float x, float z) in new[] { (-17.6f, 22f), (17.6f, 22f), (-17.6f, 60.5f), (17.6f, 60.5f) })
            site.Put(Mudbrick.Tower, x, z);
        // Both lie at the far end and face the way in, so the raiders come at the player from the
        // front.
        CourtyardHideouts = site.Hideouts(Guardroom, (-12, 56.8f, South), (3, 56.8f, South));

        site.Put(Mudbrick.Pool(width: 5, depth: 4), 0, 40);
        site.Put(Defences.Watchtower, -4.8f, 55.5f, yaw: 8);
        site.Put(Defences.Banner, 7, 57.5f, yaw: 200);
        site.PutAny(Plants.Palms, (-13.5f, 28), (13.6f, 31), (-13.8f, 46), (13.8f, 50));
        site.PutAny([Goods.Pots], (-15.4f, 36), (15.4f, 42), (-6, 23.6f));
        site.Put(Cloths.Rug(Palette.Madder), 14.6f, 37, yaw: 3);
        site.Put(Cloths.Bunting(site.At(-16.4f, 38, above: 4.7f), site.At(-5.6f, 54, above: 6)));
        // Stands behind the north arcade, outside the courtyard, as something to see above it.
        House(
            new(Width: 11, Depth: 9, Storeys: 2)
            {
                Plaster = Mudbrick.Pale,
                HasDome = true,
                HasWindTower = true,
            },
            -4,
            67,
            South
        );
    }

    void Storehouse()
    {
        // The middle between the doors is z = 70.5, so a depth of 9 puts the ends at 66 and 75, on
        // the doors themselves. Moving one door means changing the depth as well.
        site.Put(Mudbrick.Storehouse(width: 8, depth: 9, StoreDoorWidth), (StoreDoor + StoreExit) / 2);
        // These two short walls close the sides of the passage from the courtyard, so the player
        // cannot slip round the storehouse.
        site.Run(Wall, (7.4f, 60.6f), (7.4f, 65.8f));
        site.Run(Wall, (14.6f, 65.8f), (14.6f, 60.6f));
        site.Put(Goods.Supplies, 8.3f, 68, yaw: 90);
        site.Put(Goods.Supplies, 13.8f, 73.6f, yaw: 92);
        site.Put(Goods.Sacks, 8, 72.6f, East);
        site.PutAny([Goods.Pots], (8.6f, 64.6f), (14, 67));
    }

    void Alleys()
    {
        // The gap from 7 to 15 is filled by the storehouse, 8 wide, so the way in from the south
        // leads through it. The north side is left to the gate yard's rampart.
        site.Run(Wall, (7, 75), (-20, 75), (-20, 114));
        site.Run(Wall, (22, 114), (22, 75), (15, 75));

        House(
            new(Width: 8, Depth: 7.6f, Storeys: 2) { Plaster = Mudbrick.Ochre, Awning = Palette.Turquoise },
            2.6f,
            79.4f,
            East
        );
        House(new(Width: 8, Depth: 5.6f) { HasDome = true, Woodwork = Blue }, 18.8f, 80.5f, West);
        House(new(Width: 9, Depth: 7) { Plaster = Mudbrick.Pale, HasWindTower = true }, -13, 79, North);
        House(new(Width: 8, Depth: 6.4f, Storeys: 2) { Woodwork = Green }, 13.5f, 98, South);
        House(
            new(Width: 6.4f, Depth: 6)
            {
                Plaster = Mudbrick.Pale,
                Awning = Palette.Madder,
                HasDome = true,
            },
            -2.5f,
            97,
            South + 8
        );
        House(new(Width: 9, Depth: 6, Storeys: 2) { Plaster = Mudbrick.Ochre, Woodwork = Blue }, -16.6f, 95, East);
        // The order counts, since the ambush picks every second spot of this array for its second
        // group.
        AlleyHideouts = site.Hideouts(Guardroom, (-9, 111, South), (15, 111, South));

        site.PutAny(Plants.Palms, (15, 87), (-7.5f, 84), (-17, 106), (8.4f, 111));
        site.PutAny([Goods.Pots], (7, 82.6f), (10.4f, 94.2f), (-13, 91), (-5.4f, 93.4f));
        site.Put(Cloths.Washing(site.At(6.4f, 82.6f, above: 4.6f), site.At(16, 83.6f, above: 3.8f)));
        site.Put(Cloths.Washing(site.At(0.8f, 98, above: 3.8f), site.At(9.5f, 97, above: 4.8f)));
        site.Put(Cloths.Bunting(site.At(5, 83.4f, above: 6.2f), site.At(12, 94.8f, above: 6.2f)));
    }

    void GateYard()
    {
        site.Put(Mudbrick.Archway(width: 7, height: 6, ArchWidth, wayHeight: 4), AlleyExit);
        site.Put(Mudbrick.Archway(width: 9, height: 8, GateWidth, wayHeight: 5.4f), NorthGate);
        // Serves two places: the stretch at z = 114 also shuts the alleys, apart from the arch
        // between -0.5 and 6.5.
        site.Run(Rampart, (-0.5f, 114), (-20, 114), (-20, 148), (-4.5f, 148));
        site.Run(Rampart, (4.5f, 148), (22, 148), (22, 114), (6.5f, 114));
        site.Put(Mudbrick.Tower, -6.4f, 148.4f, scale: 1.2f);
        site.Put(Mudbrick.Tower, 6.4f, 148.4f, scale: 1.2f);
        GateHideouts = site.Hideouts(Guardroom, (-15, 144.8f, South), (16.5f, 144.8f, South));

        House(new(Width: 9, Depth: 5.5f) { Awning = Palette.Madder, Plaster = Mudbrick.Pale }, 18.8f, 126, West);
        site.Put(Defences.Watchtower, -15.5f, 132, yaw: -10);
        site.Put(Defences.Banner, -4.2f, 145.4f, yaw: 190);
        site.Put(Defences.Banner, 4.2f, 145.4f, yaw: 200);
        // The last two stand beyond the north gate, where they come into view once it is blown.
        site.PutAny(Plants.Palms, (-16, 119), (18, 135), (11, 117), (-9, 156), (10, 160));
    }
}
