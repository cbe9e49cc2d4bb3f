/*
 * Puts up the level's lasting buildings and dressing on a site that is already laid. Build runs
 * one method for each place and returns the object, after which MountainLevel reads from it the
 * points its beats need: the gate, the breach, the sheds and the raiders' hideouts. Places are
 * given as x and z, with z growing northwards, and walls are laid in runs whose ends must meet the
 * gatehouses and gaps between them. The level adds its own cover, gates and people among these, so
 * moving a building here can mean moving something there.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Scripting;
using Sangar.Content.Templates;
using static Sangar.Content.Art.Scenery.Compass;
using static Sangar.Content.Scenes.Mountain.Slopes;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>
/// What is built in "Mountain", from south to north: the road guards' post, the hamlet, the bridges, the toll yard, the
/// ridge's sheds and the fort. What the fights hide behind is placed by the fights.
/// </summary>
sealed class Outposts(Site site)
{
    /// <summary>
    /// Both the opening in the gatehouse and the gate that MountainLevel hangs in it have this
    /// width.
    /// </summary>
    public const float TollGateWidth = 3.6f;
    /// <summary>
    /// The rampart leaves this gap and the level's weak wall fills it: 2.7 to either side of x =
    /// -7, from -9.7 to -4.3.
    /// </summary>
    public const float BreachWidth = 5.4f;

    const float FootbridgeX = -22;
    /// <summary>
    /// The z of the fort's south wall, shared by its gatehouse, ramparts, front towers and breach.
    /// </summary>
    const float FortFront = 222;

    static readonly Template Guardroom = Hideout.Of(Stonework.Ashlar, Highlands.Snow);
    static readonly Template RaidersTent = Timberwork.Tent(Palette.Madder.Shaded(0.85f));

    public Vector3 TollGate => site.At(2, 112);
    public Vector3 Breach => site.At(-7, FortFront);

    /// <summary>The middles of the roofs along the ridge.</summary>
    public Vector3[] Sheds =>
        [site.At(6.5f, 129), site.At(-1.5f, 146), site.At(7.5f, 164), site.At(-0.5f, 182), site.At(6, 199)];

    /// <summary>
    /// Both lists are empty until Build has run, so a wave made before that would have nowhere to
    /// come from. The toll yard's two serve the bridge fight and the counterattack alike.
    /// </summary>
    public Vector3[] TollHideouts { get; private set; } = [];
    public Vector3[] FortHideouts { get; private set; } = [];

    public Outposts Build()
    {
        GuardPost();
        Hamlet();
        Bridges();
        TollYard();
        Ridge();
        FortWalls();
        FortYard();
        return this;
    }

    void GuardPost()
    {
        // The compass names are yaws in degrees, so East + 35 is a turn of 35 degrees on from
        // east.
        site.Put(Stonework.Cottage(width: 7, depth: 5, Palette.Indigo), -9.5f, -41, East + 35);
        site.Put(Timberwork.Campfire, -4.2f, -48.5f);
        site.Put(Timberwork.Tent(Palette.Indigo), -12, -52, East);
        site.Put(Timberwork.Woodpile, -9, -47.4f, yaw: 30);
        site.Put(Timberwork.Signpost, 5.6f, -47);
        site.Put(Defences.Sandbags, 7, -41, yaw: 20);
        site.Put(Goods.Supplies, -4.2f, -36.5f, yaw: 25);
        site.PutAny([Goods.BlueBarrel], (-5, -38.6f), (9.2f, -42.6f), (9.8f, -43.3f));
        Cars.Parked(VehicleStyle.Pickup, site.At(7, -63), yaw: -12);
        site.PutAny(Pines.Near, (11, -50), (-13.5f, -60), (11.5f, -35), (-7, -30), (14, -16), (-7.5f, -14));
        site.PutAny(Highlands.Boulders, (-5, -22), (12, -10), (15.5f, -25), (-8, -63));
    }

    void Hamlet()
    {
        site.Put(Stonework.Cottage(width: 7, depth: 5, Palette.Turquoise), -12.5f, 3, East + 25);
        site.Put(Stonework.Cottage(width: 6.6f, depth: 5.4f, Palette.Saffron, height: 6.2f), -11, 19, East + 40);
        site.Put(Stonework.Cottage(width: 5, depth: 4.4f, Palette.Madder), 9.5f, 10, West - 35);
        // Runs between fixed points beside the second and third cottages and does not follow them
        // if they are moved.
        site.Put(Cloths.Bunting(site.At(-8.4f, 18, above: 5), site.At(7.4f, 10, above: 3.4f)));
        site.Put(Timberwork.Woodpile, -7.6f, 9.5f, yaw: 70);
        site.Put(Timberwork.Campfire, 5.5f, 4.5f);
        site.Put(Goods.Sacks, -7.6f, -0.5f, East + 25);
        site.PutAny([Goods.Pots], (-8.8f, 5.4f), (7.6f, 7.2f));
        Breakables.Fence(site.At(-5, 24), site.At(-1, 27));
        site.PutAny(Pines.Near, (12.5f, 0), (-17, 12), (12, 21), (-9, 30), (17, 38), (-26, 38));
        site.PutAny(Highlands.Boulders, (-2, 32), (14, 28), (-20, 27));
    }

    void Bridges()
    {
        const float Middle = (NearRim + FarRim) / 2;
        // One unit longer than the gorge is wide and centred on it, so each end rests half a unit
        // on its bank.
        const float Length = FarRim - NearRim + 1;
        site.Put(Stonework.Bridge(Length, GorgeDepth), new Vector3(0, RimHeight, Middle));
        // The height is taken at the near rim and only then is z moved to the middle, where the
        // ground itself is the gorge's floor.
        site.Put(Timberwork.Footbridge(Length), site.At(FootbridgeX, NearRim) with { Z = Middle });

        (float X, float HalfWidth)[] crossings =
        [
            (FootbridgeX, Timberwork.FootbridgeWidth / 2),
            (0, Stonework.BridgeWidth / 2),
        ];
        // Two fences for each crossing, along both edges of its deck from rim to rim.
        foreach ((float x, float half) in crossings)
        foreach (int side in (int[])[-1, 1])
            site.Fence(new Outline((x + side * half, NearRim), (x + side * half, FarRim)));
        // Closes each rim from x = -30 to 20 and leaves open only the two crossings. The pieces
        // find the openings by index, so the footbridge must stay first in crossings and the stone
        // bridge second.
        foreach (float rim in (float[])[NearRim, FarRim])
        {
            site.Railing(new Outline((-30, rim), (FootbridgeX - crossings[0].HalfWidth, rim)));
            site.Railing(new Outline((FootbridgeX + crossings[0].HalfWidth, rim), (-16, rim)));
            site.Fence(new Outline((-16, rim), (-13, rim)));
            site.Railing(new Outline((-13, rim), (-crossings[1].HalfWidth, rim)));
            site.Railing(new Outline((crossings[1].HalfWidth, rim), (20, rim)));
        }
        site.Put(Timberwork.Signpost, -11, 35);
    }

    void TollYard()
    {
        // The gatehouse is 8 wide about x = 2, so it fills -2 to 6, which is where the ramparts on
        // either side stop and start again.
        site.Put(Stonework.Gatehouse(width: 8, height: 6.4f, TollGateWidth, wayHeight: 4.2f), TollGate);
        site.Run(Stonework.Rampart, (-27, 112), (-2, 112));
        site.Run(Stonework.Rampart, (6, 112), (19, 112));
        site.Put(Stonework.Tower(radius: 2.4f, height: 10), 19.5f, 112);
        // Both stand inside the rampart and face south, towards the bridge, so the raiders come
        // out at the player.
        TollHideouts = site.Hideouts(Guardroom, (-7.5f, 108.8f, South), (12, 108.8f, South));

        site.Put(Stonework.Cottage(width: 7, depth: 5, Palette.Madder), 16, 94, West);
        site.Put(Timberwork.Woodpile, 16, 99.4f);
        site.Put(RaidersTent, -26, 92, East);
        site.Put(RaidersTent, -10, 100, East + 30);
        site.Put(Timberwork.Campfire, -5, 97.5f);
        site.Put(Defences.Banner, 4.2f, 81.5f, yaw: 170);
        site.Put(Defences.Banner, -18, 82, yaw: 190);
        site.PutAny([Goods.RedBarrel], (12.6f, 89.6f), (12.4f, 90.4f), (-3, 109.6f), (7, 110));
        site.PutAny(Pines.Near, (-27, 84), (-26, 102), (18, 103), (18, 84));
        Breakables.Crates(site, (12.4f, 99), (11.2f, 99.4f), (-2.6f, 89), (-10.5f, 95));
    }

    void Ridge()
    {
        foreach (Vector3 shed in Sheds)
        {
            site.Put(Timberwork.SnowShed, shed);
            // Each shed's barrel keeps its distance from the roof's middle: the first, at (6.5,
            // 129), has it at (8, 130.8). It is given by x and z and so finds its own ground,
            // which may differ from the shed's.
            site.Put(Goods.RedBarrel, shed.X + 1.5f, shed.Z + 1.8f);
        }
        site.PutAny(
            Highlands.Boulders,
            (-4, 120),
            (7, 140),
            (-4, 159),
            (7.5f, 174),
            (-8.5f, 190),
            (-14, 207),
            (16, 210)
        );
        site.PutAny(Pines.Near, (-17, 213), (-8.5f, 196));
        // These two stand well west of the sheds, whose x stays between -1.5 and 7.5, and so are
        // scenery and not cover.
        site.Put(Highlands.Pinnacle(radius: 4, height: 36), -34, 160);
        site.Put(Highlands.Pinnacle(radius: 3, height: 27), -27, 186);
    }

    void FortWalls()
    {
        const float GateWidth = 4;
        Vector3 gate = site.At(8, FortFront);
        // At 9 wide about x = 8 it fills 3.5 to 12.5, the two ends of the ramparts below.
        site.Put(Stonework.Gatehouse(width: 9, height: 8, GateWidth, wayHeight: 5), gate);

        // It never opens, so the navigation mesh must not lead through it.
        foreach (Collider leaf in Gate.Swinging(gate, GateWidth, height: 5, Palette.Iron).Root.AllBelow<Collider>())
            leaf.Owner.Layer = Layer.Default;
        // The short piece between the breach and the gatehouse, from x = -4.3 to 3.5.
        site.Run(Stonework.Rampart, (Breach.X + BreachWidth / 2, FortFront), (3.5f, FortFront));
        // Goes round the other three sides and back along the front to x = -9.7. With the piece
        // above it closes the fort but for the gatehouse and the breach.
        site.Run(
            Stonework.Rampart,
            (12.5f, FortFront),
            (20, FortFront),
            (20, 258),
            (-20, 258),
            (-20, FortFront),
            (Breach.X - BreachWidth / 2, FortFront)
        );
        // A tower on each corner of the run above, so the corners are given in both lists and must
        // change together.
        site.PutAny(
            [Stonework.Tower(radius: 2.9f, height: 11)],
            (-20, FortFront),
            (20, FortFront),
            (-20, 258),
            (20, 258)
        );
        site.Put(Stonework.Keep(width: 13, depth: 9), 0, 256);
        site.Put(Stonework.Tower(radius: 2.8f, height: 19), -6.5f, 259);
    }

    void FortYard()
    {
        // Two hideouts stand at the back and face south, and the third is by the east wall and
        // faces west, so that all open on the yard.
        FortHideouts = site.Hideouts(Guardroom, (-13, 254.8f, South), (13, 254.8f, South), (16.8f, 243, West));
        // This side is left free round (-15, 235), where the level's last stretch parks the lorry,
        // with its driver at (-10.8, 237).
        site.Put(RaidersTent, -16.8f, 244, East);
        site.Put(RaidersTent, 16.6f, 234, West);
        site.Put(Timberwork.Campfire, 12.4f, 234.5f);
        site.Put(Goods.Supplies, 14, 225, yaw: 10);
        site.Put(Timberwork.Campfire, -12.4f, 240.6f);
        site.Put(Timberwork.Campfire, 4, 247.5f);
        site.Put(Defences.Banner, -4.5f, 250, yaw: 190);
        site.Put(Cloths.Bunting(site.At(-19, 232, above: 5), site.At(-5, 251.4f, above: 6.4f)));
        site.PutAny(
            [Goods.RedBarrel, Goods.BlueBarrel],
            (17.6f, 227),
            (18.2f, 227.8f),
            (-17.8f, 228),
            (7.8f, 250.6f),
            (-8, 250.6f)
        );
        Breakables.Crates(site, (-1, 234), (0.1f, 234.4f), (-14, 230), (13, 238.4f), (-7.4f, 247), (15.8f, 226.4f));
    }
}
