/*
 * Fills the finished village with people and with things that break, at fixed coordinates that
 * must suit the walls and houses already there. The people keep to the street, south of the
 * courtyard's arch at z = 22, while crates, jars and barrels are also spread over the places of
 * the fights, as far as the north gate.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.Desert;

/// <summary>The villagers at their work, and the crates, jars and fences that break in the fights.</summary>
static class VillageLife
{
    public static void Add(Site site)
    {
        Villagers(site);
        Breakables.Crates(
            site,
            (-3.4f, 33.5f),
            (-4.5f, 33.9f),
            (4.6f, 47),
            (13.5f, 26),
            (14.5f, 26.6f),
            (-14.5f, 52),
            (13.6f, 89),
            (-2.4f, 88),
            (8, 105),
            (-9, 121),
            (9, 144),
            (10.2f, 144.4f)
        );
        // Rests on the first two crates, about midway between them and 1 up, so move all three
        // together.
        Breakables.Crate(site.At(-3.9f, 33.7f, above: 1), yaw: 35, size: 0.7f, Palette.Olive.Colour);
        Breakables.Jars(
            site,
            height: 0.8f,
            (3.1f, 37.4f),
            (-3.1f, 42.6f),
            (9, 33),
            (-14.8f, 33),
            (13, 44),
            (15.4f, 84.8f),
            (9, 94),
            (0.6f, 93),
            (15, 122),
            (3.6f, 18.5f)
        );
        Breakables.Fence(site.At(-12, 88), site.At(-12, 84));
        Breakables.Fence(site.At(-6.6f, -1.8f), site.At(-9, -4));
        Breakables.Stall(site.At(-12.6f, 33), yaw: 80);
        Breakables.Stall(site.At(-4.8f, 7), yaw: 100, Palette.Turquoise.Colour);
        site.PutAny(
            [Goods.RedBarrel, Goods.BlueBarrel],
            (9.4f, 32.2f),
            (-9, 44),
            (-8.4f, 44.6f),
            (7.2f, 96.4f),
            (-7.6f, 124.6f),
            (8.2f, 139.6f),
            (-2, 146)
        );
    }

    static void Villagers(Site site)
    {
        Civilians.Busy(Outfits.Weaver, Activity.Sweeping, site.At(-4.4f, -17.5f), yaw: 110);
        Civilians.Busy(Outfits.Farmer, Activity.Talking, site.At(4.4f, -16.8f), yaw: -30);
        Civilians.Busy(Outfits.Cook, Activity.Stirring, site.At(5.2f, -2.6f), yaw: -115);
        // He sits on the rug that the village lays at (-9.2, 2), so the two belong together.
        Civilians.Busy(Outfits.Elder, Activity.Sitting, site.At(-8.6f, 1.6f), yaw: 110);
        Civilians.Busy(Outfits.Elder, Activity.Idle, site.At(3.7f, -15.4f), yaw: 150);
        // The four points lead down one side of the street, across, and back up the other.
        Civilians.PasserBy(Outfits.Weaver, site.At(-3, 3), site.At(-3, -9), site.At(3, -8), site.At(3.5f, 4));
    }
}
