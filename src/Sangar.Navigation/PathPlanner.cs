using Sangar.Navigation.Routes;

namespace Sangar.Navigation;

/// <summary>Finds straightened paths on one walk map. It keeps its working memory, so it serves one thread.</summary>
public sealed class PathPlanner(WalkMap map)
{
    /// <summary>Metres, squared, within which a bend is the goal itself.</summary>
    const float SamePoint = 1e-6f;

    readonly RouteSearch search = new(map);
    readonly Route route = new(map);

    /// <summary>
    /// Replaces the corners by those of a path over the allowed areas, from the start to the goal with both included.
    /// Where no path goes the whole way it leaves none and returns false.
    /// </summary>
    public bool FindPath(Spot start, Spot goal, int areas, List<Vector3> corners)
    {
        corners.Clear();
        if (map.Facets[start.Facet].Island != map.Facets[goal.Facet].Island)
            return false;
        if (search.Find(start, goal, areas, route).Facet != goal.Facet)
            return false;
        corners.Add(start.Position);
        foreach (Bend bend in route.Bends)
        {
            if (Flat.DistanceSquared(bend.Point, goal.Plan) > SamePoint)
                corners.Add(map.SpotAt(bend.Point, route.GateOf(bend).Facet).Position);
        }
        corners.Add(goal.Position);
        return true;
    }
}
