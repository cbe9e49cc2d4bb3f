/*
 * Fills the finished streets with cars, people and breakable goods. Add runs three independent
 * steps, each placing objects at fixed points on the Site. Those points are written to fit the
 * ground laid by Town and Square, so a change to a kerb, a pillar row or a wall there must be
 * followed here.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.City;

/// <summary>The traffic and the people of the boulevard, and the wares that break in the fights.</summary>
static class TownLife
{
    /// <summary>
    /// The "with" form takes a copy of the saloon style and changes only its paint, leaving the
    /// shared style as it is.
    /// </summary>
    public static VehicleStyle WhiteSaloon { get; } = VehicleStyle.Saloon with { Paint = Paint.Hex(0xe4e0d8) };
    public static VehicleStyle GreenSaloon { get; } = VehicleStyle.Saloon with { Paint = Paint.Hex(0x70a050) };

    public static void Add(Site site)
    {
        Traffic(site);
        People(site);
        Wares(site);
    }

    static void Traffic(Site site)
    {
        const float Lane = 7.8f;
        // The loop runs north on the east side and back south on the west. The moving cars start
        // on its long legs with a matching yaw: 0 at x 7.8 and 180 at x -7.8.
        Lanes.Loop(site.At(Lane, -63), site.At(Lane, -7), site.At(-Lane, -7), site.At(-Lane, -63));
        Cars.Driving(VehicleStyle.Taxi, site.At(Lane, -55), yaw: 0, lampsOn: true);
        Cars.Driving(WhiteSaloon, site.At(Lane, -24), yaw: 0, lampsOn: true);
        Cars.Driving(VehicleStyle.Pickup, site.At(-Lane, -16), yaw: 180, lampsOn: true);
        Cars.Driving(VehicleStyle.Taxi, site.At(-Lane, -48), yaw: 180, lampsOn: true);

        // At x 11.4 either way, the parked cars stand between the line at 10 and the kerb at 12.6,
        // clear of the traffic lane.
        Breakables.AlarmedCar(site.At(11.4f, -36), yaw: 0, GreenSaloon);
        Breakables.AlarmedCar(site.At(-11.4f, -30), yaw: 180);
        Breakables.AlarmedCar(site.At(-11.4f, -52), yaw: 180, VehicleStyle.Van);
    }

    static void People(Site site)
    {
        // Lifts a point to the height of the pavement, since these people stay on the garden's
        // walk or the side pavements.
        Vector3 On(float x, float z) => site.At(x, z, Streets.KerbHeight);
        Civilians.PasserBy(Outfits.Shopper, On(-1.4f, -24), On(-1.4f, -50), On(-0.6f, -24));
        Civilians.PasserBy(Outfits.Student, On(1.5f, -38), On(1.5f, -18), On(0.7f, -40));
        Civilians.PasserBy(Outfits.Clerk, On(14.6f, -44), On(14.6f, -8));
        Civilians.PasserBy(Outfits.Teacher, On(-14.6f, -12), On(-14.6f, -48));
        Civilians.Busy(Outfits.Elder, Activity.Sitting, On(-2.6f, -41.6f), yaw: 120);
        Civilians.Busy(Outfits.Cook, Activity.Stirring, On(3, -20.6f), yaw: -110);
    }

    static void Wares(Site site)
    {
        Breakables.Stall(site.At(-3.4f, 59), yaw: 140);
        Breakables.Stall(site.At(3.8f, 64), yaw: 215, Palette.Turquoise.Colour);
        Breakables.Stall(site.At(-3.9f, 71), yaw: 130, Palette.Turquoise.Colour);
        Breakables.Stall(site.At(3.6f, 83), yaw: 200);
        Breakables.Jars(site, height: 1, (5, 57.5f), (-5.1f, 62.5f), (5, 69), (-0.8f, 78.5f), (7.8f, 73), (-7.9f, 66));
        // The first crate is in the bazaar; the other two, with x beyond 22, are in the depot.
        Breakables.Crates(site, (-4.8f, 81), (38, 101), (44.5f, 113.4f));
        foreach ((float x, float z) in new[] { (-8.2f, 56f), (8.2f, 61), (-8.2f, 77), (8.2f, 80) })
            site.Put(Goods.Sacks, x, z, yaw: 90);
        foreach ((float x, float z) in new[] { (7.4f, 53f), (-7.4f, 60.5f), (7.4f, 67) })
            site.Put(Cloths.Rug(Palette.Madder), x, z, Dice.Between(-5, 5));
        site.PutAny([Goods.Pots], (-5, 53), (5.2f, 76.4f), (-8.3f, 71));
        // These barrels belong to the depot, except the one at x 20.9, which stands in the square
        // just outside its wall.
        site.PutAny(
            [Goods.RedBarrel, Goods.BlueBarrel],
            (37.8f, 97.4f),
            (37, 116.8f),
            (30, 97.3f),
            (20.9f, 112.4f),
            (53.2f, 101),
            (53.2f, 113)
        );
    }
}
