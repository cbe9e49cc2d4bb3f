using Sangar.Navigation.Baking;

namespace Sangar.Navigation;

/// <summary>
/// A level's navigation mesh: where a body's feet can be, as convex facets joined at their edges. It never changes.
/// </summary>
public sealed class WalkMap
{
    const int AnyIsland = 0;

    readonly Grid grid;
    readonly Relief relief;

    /// <summary>A block's facets run from its entry here to the next block's.</summary>
    readonly int[] firstInBlock;

    WalkMap(FloorPlan plan)
    {
        grid = plan.Grid;
        List<Patch> patches = PatchCutter.Cut(plan);
        (Facets, Edges) = FacetJoiner.Join(grid, patches, Outliner.Draw(plan, patches));
        relief = new Relief(plan, patches);
        firstInBlock = new int[grid.BlocksWide * grid.BlocksDeep + 1];
        foreach (Facet facet in Facets)
            firstInBlock[patches[facet.Patch].Block + 1]++;
        for (int block = 1; block < firstInBlock.Length; block++)
            firstInBlock[block] += firstInBlock[block - 1];
    }

    internal Facet[] Facets { get; }
    internal Edge[] Edges { get; }

    /// <summary>Geometry with no ground in it gives a map on which nothing is found.</summary>
    public static WalkMap Bake(LevelGeometry level, BakeSettings settings)
    {
        settings.Validate();
        var grid = Grid.Covering(
            Vector3.Max(level.Min, settings.Min).Plan(),
            Vector3.Min(level.Max, settings.Max).Plan(),
            settings.CellSize
        );
        return new WalkMap(
            new FloorPlan(grid, new MatterColumns(grid, level.Triangles, settings.SlopeDegrees), settings)
        );
    }

    /// <summary>Finds the nearest spot on the allowed areas, if there is one within the radius.</summary>
    public bool FindNearest(Vector3 point, float radius, int areas, out Spot spot) =>
        FindNearest(point, radius, areas, AnyIsland, out spot);

    /// <summary>The nearest spot on the allowed areas of the island that another spot is on, however far.</summary>
    internal Spot NearestOnIsland(Vector3 point, int areas, Spot on) =>
        FindNearest(point, float.PositiveInfinity, areas, Facets[on.Facet].Island, out Spot spot) ? spot : on;

    internal Spot SpotAt(Vector2 point, int facet) =>
        new(point.AtHeight(relief.HeightAt(point, Facets[facet].Patch)), facet);

    internal bool CanCross(in Edge edge, int areas) =>
        edge.Beyond != Edge.Wall && Areas.Allows(areas, Facets[edge.Beyond].Area);

    internal Vector2 NearestInFacet(Vector2 point, int facet)
    {
        (Vector2 nearest, float least) = (point, float.PositiveInfinity);
        foreach (ref readonly Edge edge in Edges.AsSpan(Facets[facet].FirstEdge..Facets[facet].EndEdge))
        {
            if (edge.Inside(point) >= 0)
                continue;
            Vector2 onEdge = edge.Nearest(point);
            float distance = Flat.DistanceSquared(point, onEdge);
            if (distance < least)
                (nearest, least) = (onEdge, distance);
        }
        return nearest;
    }

    /// <summary>Looks close by first, and twice as far each time that finds nothing.</summary>
    bool FindNearest(Vector3 point, float radius, int areas, int island, out Spot spot)
    {
        Flat.RequireFinite(point);
        for (float within = 1; within < radius; within *= 2)
        {
            if (FindWithin(point, within, areas, island, out spot))
                return true;
            if (within > Vector2.Distance(point.Plan(), grid.Origin) + (grid.Width + grid.Depth) * grid.CellSize)
                break;
        }
        return FindWithin(point, radius, areas, island, out spot);
    }

    bool FindWithin(Vector3 point, float radius, int areas, int island, out Spot spot)
    {
        (spot, bool found, float least, Vector2 plan) = (default, false, radius * radius, point.Plan());
        if (!(radius >= 0))
            return false;
        (int west, int south) = grid.BlockAt(plan - new Vector2(radius));
        (int east, int north) = grid.BlockAt(plan + new Vector2(radius));
        for (int row = south * grid.BlocksWide; row <= north * grid.BlocksWide; row += grid.BlocksWide)
        for (int number = firstInBlock[row + west]; number < firstInBlock[row + east + 1]; number++)
        {
            ref readonly Facet facet = ref Facets[number];
            if (Flat.DistanceSquared(plan, Vector2.ClampNative(plan, facet.Min, facet.Max)) > least)
                continue;
            if (!Areas.Allows(areas, facet.Area) || island != AnyIsland && island != facet.Island)
                continue;
            Vector2 nearest = NearestInFacet(plan, number);
            if (Flat.DistanceSquared(plan, nearest) > least)
                continue;
            Spot candidate = SpotAt(nearest, number);
            float distance = Vector3.DistanceSquared(point, candidate.Position);
            if (distance <= least)
                (spot, found, least) = (candidate, true, distance);
        }
        return found;
    }
}
