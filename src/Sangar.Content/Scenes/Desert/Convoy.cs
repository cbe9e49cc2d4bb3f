/*
 * Sets out a wrecked convoy: three burning lorries, a parked pickup and scattered goods. Wreck
 * places each lorry with its fire and smoke and returns its position, and Lay passes on only the
 * first.
 */
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.Desert;

/// <summary>What the raiders left of the relief convoy.</summary>
static class Convoy
{
    /// <summary>Gives the place of the lorry that burns nearest the player.</summary>
    public static Vector3 Lay(Site site)
    {
        // Nothing is measured here: the first lorry is simply taken as the nearest. If the wrecks
        // are moved, keep the nearest one on this line.
        Vector3 nearest = Wreck(site, -4.4f, -53, yaw: -32);
        Wreck(site, 6, -41, yaw: 48);
        Wreck(site, -5, -71.5f, yaw: 75);
        Cars.Parked(VehicleStyle.Pickup, site.At(7.5f, -58), yaw: 115);

        site.Put(Goods.Supplies, -6.5f, -44, yaw: 25);
        site.Put(Goods.RedBarrel, 4.4f, -53.5f);
        site.Put(Goods.BlueBarrel, 5.2f, -52.8f);
        site.PutAny(
            [Goods.Parcel],
            (-1.8f, -57.4f),
            (-2.9f, -58.4f),
            (-1.4f, -55.2f),
            (3.2f, -45),
            (4, -46),
            (-3.6f, -46),
            (3.6f, -60)
        );
        Breakables.Crate(site.At(4.6f, -48), yaw: 20);
        Breakables.Crate(site.At(-3.4f, -42), yaw: 55, size: 0.8f);
        return nearest;
    }

    static Vector3 Wreck(Site site, float x, float z, float yaw)
    {
        Transform lorry = Cars.Parked(VehicleStyle.WreckedLorry, site.At(x, z), yaw).Transform;
        // The point is given in the lorry's own space, 1.5 up and 2 forward, so the flames follow
        // its yaw.
        Vector3 engine = lorry.PointToWorld(new(0, 1.5f, 2));
        Effects.Fire.Spawn(engine);
        Effects.SmokeColumn.Spawn(engine);
        return lorry.Position;
    }
}
