using Sangar.Navigation.Crowds;
using Sangar.Navigation.Routes;

namespace Sangar.Navigation;

/// <summary>The walkers on one walk map, moved together so that they avoid one another.</summary>
public sealed class Crowd(WalkMap map)
{
    readonly List<Walker> walkers = [];
    readonly NeighbourGrid grid = new();
    readonly RouteSearch search = new(map);
    int joined;

    /// <summary>Adds a walker that stands at a spot of this crowd's map.</summary>
    public Walker Add(Spot spot)
    {
        Walker walker = new(map, search, spot, joined++);
        walkers.Add(walker);
        return walker;
    }

    public void Remove(Walker walker) => walkers.Remove(walker);

    /// <summary>Every walker decides from where all the others were, so their order makes no difference.</summary>
    public void Step(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step must be a finite, forward time.");
        if (seconds == 0)
            return;
        grid.Fill(walkers);
        foreach (Walker walker in walkers)
        {
            grid.FindNeighbours(walker);
            walker.Steer(seconds);
        }
        foreach (Walker walker in walkers)
            walker.Accelerate(seconds);
        foreach (Walker walker in walkers)
            walker.Shift = Avoidance.Part(walker, seconds);
        foreach (Walker walker in walkers)
            walker.Move(seconds);
    }
}
