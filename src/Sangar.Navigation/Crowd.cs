using Sangar.Navigation.Crowds;
using Sangar.Navigation.Routes;

namespace Sangar.Navigation;

/// <summary>The travellers on one walk map, moved together so that they avoid one another.</summary>
public sealed class Crowd(WalkMap map)
{
    readonly List<Traveller> travellers = [];
    readonly NeighbourGrid grid = new();
    readonly RouteSearch search = new(map);
    int joined;

    /// <summary>Adds a traveller that stands at a spot of this crowd's map.</summary>
    public Traveller Add(Spot spot)
    {
        Traveller traveller = new(map, search, spot, joined++);
        travellers.Add(traveller);
        return traveller;
    }

    public void Remove(Traveller traveller) => travellers.Remove(traveller);

    /// <summary>Every traveller decides from where all the others were, so their order makes no difference.</summary>
    public void Step(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step must be a finite, forward time.");
        if (seconds == 0)
            return;
        grid.Fill(travellers);
        foreach (Traveller traveller in travellers)
        {
            grid.FindNeighbours(traveller);
            traveller.Steer(seconds);
        }
        foreach (Traveller traveller in travellers)
            traveller.Accelerate(seconds);
        foreach (Traveller traveller in travellers)
            traveller.Shift = Avoidance.Part(traveller, seconds);
        foreach (Traveller traveller in travellers)
            traveller.Move(seconds);
    }
}
