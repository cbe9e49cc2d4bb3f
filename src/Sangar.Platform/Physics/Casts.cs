using Sangar.Physics;

namespace Sangar.Platform.Physics;

/// <summary>
/// Questions to the colliders as they stand now, also while a scene is authored. None finds a trigger, which marks a
/// place and holds or stops nothing, and rays and lines pass through a collider that they start in. Lists are cleared,
/// then filled.
/// </summary>
public static class Casts
{
    static readonly List<Fixture> Fixtures = [];

    static PhysicsSpace Space => Stage.Current.Physics;

    /// <summary>The direction need not be a unit vector.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float length, LayerSet layers, out CastHit hit)
    {
        WorldQueries queries = Space.CatchUpAlong(origin, direction, length, layers);
        bool isHit = queries.CastRay(origin, direction, length, layers.Bits, out Hit met);
        hit = isHit ? new(Collider.Of(met.Fixture), met.Point, met.Normal, met.Distance) : default;
        return isHit;
    }

    public static bool IsClear(Vector3 from, Vector3 to, LayerSet layers) =>
        !Ray(from, to - from, Vector3.Distance(from, to), layers, out _);

    /// <summary>Everything that a box touches on its way, what it starts on included.</summary>
    public static void Box(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        float length,
        LayerSet layers,
        List<Collider> found
    )
    {
        Vector3 travel = direction.Direction() * length;
        WorldQueries queries = Space.CatchUp(centre, centre + travel, halfSize.Length(), layers);
        queries.CastBox(new(centre, rotation), halfSize, travel, layers.Bits, Fixtures);
        HandOver(found);
    }

    public static void InSphere(Vector3 centre, float radius, LayerSet layers, List<Collider> found)
    {
        Space.CatchUp(centre, centre, radius, layers).FindInSphere(centre, radius, layers.Bits, Fixtures);
        HandOver(found);
    }

    public static void InBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        LayerSet layers,
        List<Collider> found
    )
    {
        WorldQueries queries = Space.CatchUp(centre, centre, halfSize.Length(), layers);
        queries.FindInBox(new(centre, rotation), halfSize, layers.Bits, Fixtures);
        HandOver(found);
    }

    static void HandOver(List<Collider> found)
    {
        found.Clear();
        foreach (Fixture fixture in Fixtures)
            found.Add(Collider.Of(fixture));
        Fixtures.Clear();
    }
}
