using Sangar.Navigation;

namespace Sangar.Platform.Navigation;

/// <summary>Where agents can walk in the open scene. An area mask has a bit for each area's number.</summary>
public static class Walkways
{
    public const int AllAreas = Areas.All;

    /// <summary>Metres from the allowed areas within which the ends of a path must lie.</summary>
    const float EndReach = 5;

    static NavigationSpace Space => Stage.Current.Navigation;

    /// <summary>
    /// Bakes the mesh from the solid colliders, on the walkable layers, that have no body and are active now. It keeps
    /// 0.4 m from walls, so a doorway should be 1.2 m wide. Where two grounds coincide, the later area of the game's
    /// list holds. The baking itself goes on on another core, and the first question about the mesh waits for it.
    /// </summary>
    public static void Bake(AxisBox region)
    {
        LevelGeometry level = new();
        foreach (Collider collider in World.All<Collider>())
            if (IsScenery(collider))
                level.Add(collider.Form, collider.Transform.ToWorld, AreaOf(collider));
        var settings = new BakeSettings { Min = region.Min, Max = region.Max };
        settings.Validate();
        Space.Use(Task.Run(() => WalkMap.Bake(level, settings)));
    }

    /// <summary>-1 for a name that is no area.</summary>
    public static int AreaNamed(string name)
    {
        IReadOnlyList<string> names = Stage.Current.Setup.Areas;
        for (int number = 0; number < names.Count; number++)
            if (names[number] == name)
                return number;
        return -1;
    }

    /// <summary>Finding nothing leaves the point itself as the nearest.</summary>
    public static bool TryFindNearest(Vector3 point, float radius, int areas, out Vector3 nearest)
    {
        bool isFound = Space.Map.FindNearest(point, radius, areas, out Spot spot);
        nearest = isFound ? spot.Position : point;
        return isFound;
    }

    /// <summary>Fills the list with the corners, both ends included. False when the end cannot be reached.</summary>
    public static bool TryFindPath(Vector3 from, Vector3 to, int areas, List<Vector3> corners)
    {
        corners.Clear();
        return Space.Map.FindNearest(from, EndReach, areas, out Spot start)
            && Space.Map.FindNearest(to, EndReach, areas, out Spot end)
            && Space.Planner.FindPath(start, end, areas, corners);
    }

    static bool IsScenery(Collider collider) =>
        collider is { IsLive: true, IsTrigger: false, Body: null } and not Walker
        && Layers.Current.Walkable.Contains(collider.Owner.Layer);

    static byte AreaOf(Collider collider) =>
        collider.Area is not { } name ? Areas.Obstacle
        : AreaNamed(name) is var number and >= 0 ? (byte)number
        : throw new InvalidOperationException($"{collider} lies in \"{name}\", which is no navigation area.");
}
