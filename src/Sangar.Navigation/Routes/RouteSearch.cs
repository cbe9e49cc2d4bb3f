namespace Sangar.Navigation.Routes;

/// <summary>
/// A best-first search over facets. Each is entered at the point of its edge that is best on the way to the goal, so
/// that over open ground the search runs straight and its costs are true.
/// </summary>
sealed class RouteSearch(WalkMap map)
{
    readonly Visit[] visits = new Visit[map.Facets.Length];
    readonly PriorityQueue<int, float> open = new(map.Facets.Length);
    int search;

    /// <summary>
    /// Fills the route and returns where it ends: at the goal, or else as near to it as the areas allow.
    /// </summary>
    public Spot Find(Spot start, Spot goal, int areas, Route route)
    {
        Spot end = Explore(start, goal, areas) ? goal : NearestVisited(goal);
        route.Clear();
        for (int facet = end.Facet; facet != start.Facet; facet = map.Edges[visits[facet].Gate].Facet)
            route.Prepend(visits[facet].Gate);
        route.Tighten(start.Plan, end.Plan, areas);
        return end;
    }

    bool Explore(Spot start, Spot goal, int areas)
    {
        search++;
        open.Clear();
        visits[start.Facet] = new Visit { Search = search, Entry = start.Plan };
        open.Enqueue(start.Facet, 0);
        while (open.TryDequeue(out int facet, out _))
        {
            if (facet == goal.Facet)
                return true;
            if (!visits[facet].Done)
                Expand(facet, goal.Plan, areas);
        }
        return false;
    }

    void Expand(int facet, Vector2 goal, int areas)
    {
        ref Visit here = ref visits[facet];
        here.Done = true;
        for (int gate = map.Facets[facet].FirstEdge; gate < map.Facets[facet].EndEdge; gate++)
        {
            ref readonly Edge edge = ref map.Edges[gate];
            if (!map.CanCross(edge, areas))
                continue;
            ref Visit there = ref visits[edge.Beyond];
            bool seen = there.Search == search;
            if (seen && there.Done)
                continue;
            Vector2 entry = BestCrossing(edge, here.Entry, goal);
            float walked = here.Walked + Vector2.Distance(here.Entry, entry);
            float estimate = walked + Vector2.Distance(entry, goal);
            if (seen && there.Estimate <= estimate)
                continue;
            there = new Visit
            {
                Search = search,
                Gate = gate,
                Entry = entry,
                Walked = walked,
                Estimate = estimate,
            };
            open.Enqueue(edge.Beyond, estimate);
        }
    }

    /// <summary>
    /// The point of an edge that makes the way through it shortest. A goal on the near side acts as its mirror image.
    /// </summary>
    static Vector2 BestCrossing(in Edge edge, Vector2 from, Vector2 goal)
    {
        (float near, float far) = (MathF.Abs(edge.Inside(from)), MathF.Abs(edge.Inside(goal)));
        return edge.Nearest(Vector2.Lerp(from, goal, near / (near + far + 1e-9f)));
    }

    Spot NearestVisited(Spot goal)
    {
        (int nearest, float least) = (0, float.PositiveInfinity);
        for (int facet = 0; facet < visits.Length; facet++)
        {
            if (visits[facet].Search != search)
                continue;
            float distance = Vector2.DistanceSquared(map.NearestInFacet(goal.Plan, facet), goal.Plan);
            if (distance < least)
                (nearest, least) = (facet, distance);
        }
        return map.SpotAt(map.NearestInFacet(goal.Plan, nearest), nearest);
    }

    struct Visit
    {
        /// <summary>The search that wrote this; what an earlier one wrote counts as nothing.</summary>
        public int Search;
        public int Gate;
        public Vector2 Entry;
        public float Walked;
        public float Estimate;
        public bool Done;
    }
}
