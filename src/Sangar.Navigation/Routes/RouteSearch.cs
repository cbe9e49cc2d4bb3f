namespace Sangar.Navigation.Routes;

/// <summary>
/// A best-first search over facets. Each is entered at the point of its edge that is best on the way to the goal, so
/// that over open ground the search runs straight and its costs are true.
/// </summary>
sealed class RouteSearch
{
    readonly WalkMap map;

    /// <summary>Only the edges that lead to another facet, so that walls cost a search nothing.</summary>
    readonly Crossing[] crossings;

    /// <summary>A facet's crossings run from its entry here to the next facet's.</summary>
    readonly int[] firstCrossing;

    readonly Visit[] visits;
    readonly OpenFacets open;
    int search;

    public RouteSearch(WalkMap map)
    {
        this.map = map;
        (crossings, firstCrossing) = Gather(map);
        visits = new Visit[map.Facets.Length];
        open = new OpenFacets(map.Facets.Length);
    }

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
        open.Add(start.Facet, 0);
        while (open.TryTake(out int facet))
        {
            if (facet == goal.Facet)
                return true;
            Expand(facet, goal.Plan, areas);
        }
        return false;
    }

    void Expand(int facet, Vector2 goal, int areas)
    {
        ref Visit here = ref visits[facet];
        here.Done = true;
        foreach (ref readonly Crossing crossing in crossings.AsSpan(firstCrossing[facet]..firstCrossing[facet + 1]))
        {
            if (!crossing.CanCross(areas))
                continue;
            ref Visit there = ref visits[crossing.Beyond];
            bool seen = there.Search == search;
            if (seen && there.Done)
                continue;
            Vector2 entry = crossing.Best(here.Entry, goal);
            float walked = here.Walked + Flat.Distance(here.Entry, entry);
            float estimate = walked + Flat.Distance(entry, goal);
            if (seen && there.Estimate <= estimate)
                continue;
            there = new Visit
            {
                Search = search,
                Gate = crossing.Edge,
                Entry = entry,
                Walked = walked,
                Estimate = estimate,
            };
            if (seen)
                open.Lower(crossing.Beyond, estimate);
            else
                open.Add(crossing.Beyond, estimate);
        }
    }

    static (Crossing[] Crossings, int[] FirstCrossing) Gather(WalkMap map)
    {
        List<Crossing> crossings = [];
        var first = new int[map.Facets.Length + 1];
        for (int facet = 0; facet < map.Facets.Length; facet++)
        {
            first[facet] = crossings.Count;
            for (int number = map.Facets[facet].FirstEdge; number < map.Facets[facet].EndEdge; number++)
            {
                ref readonly Edge edge = ref map.Edges[number];
                if (edge.Beyond != Edge.Wall)
                    crossings.Add(new Crossing(edge, number, map.Facets[edge.Beyond].Area));
            }
        }
        first[^1] = crossings.Count;
        return ([.. crossings], first);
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
