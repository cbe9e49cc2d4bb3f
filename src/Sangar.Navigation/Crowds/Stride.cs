using Sangar.Navigation.Routes;

namespace Sangar.Navigation.Crowds;

/// <summary>A short move over a walk map, from facet to facet, that slides along the walls it meets.</summary>
static class Stride
{
    /// <summary>Metres that a point may lie outside its facet; more than rounding, less than any real move.</summary>
    const float Slack = 1e-4f;

    /// <summary>Edges met in one move. In a sharp corner the sliding never settles, and the move ends there.</summary>
    const int MostEdges = 16;

    /// <summary>Keeps the route up to date, and tells whether the move left it.</summary>
    public static Spot Take(WalkMap map, Spot start, Vector2 move, int areas, Route route, out bool strayed)
    {
        (Vector2 at, Vector2 target, int facet) = (start.Plan, start.Plan + move, start.Facet);
        strayed = false;
        for (int met = 0; met < MostEdges; met++)
        {
            if (!FindExit(map, facet, ref at, target, out int exit))
                return map.SpotAt(target, facet);
            ref readonly Edge edge = ref map.Edges[exit];
            if (map.CanCross(edge, areas))
            {
                strayed |= !route.Pass(exit);
                facet = edge.Beyond;
            }
            else
            {
                var along = Vector2.Normalize(edge.End - edge.Start);
                target = at + along * Vector2.Dot(target - at, along);
            }
        }
        return map.SpotAt(at, facet);
    }

    /// <summary>Finds the edge by which the way to the target leaves a facet, and moves up to it.</summary>
    static bool FindExit(WalkMap map, int facet, ref Vector2 at, Vector2 target, out int exit)
    {
        (exit, Vector2 from, float leastMiss) = (-1, at, float.PositiveInfinity);
        for (int number = map.Facets[facet].FirstEdge; number < map.Facets[facet].EndEdge; number++)
        {
            ref readonly Edge edge = ref map.Edges[number];
            float outside = -edge.Inside(target);
            if (outside <= 0 || outside <= Slack * Vector2.Distance(edge.Start, edge.End))
                continue;
            float inside = MathF.Max(0, edge.Inside(from));
            var onLine = Vector2.Lerp(from, target, inside / (inside + outside));
            Vector2 onEdge = edge.Nearest(onLine);
            // At a corner a way through is better than a wall.
            float miss = Vector2.Distance(onLine, onEdge) + (edge.Beyond == Edge.Wall ? Slack : 0);
            if (miss < leastMiss)
                (exit, at, leastMiss) = (number, onEdge, miss);
        }
        return exit >= 0;
    }
}
