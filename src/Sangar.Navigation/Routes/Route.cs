using System.Runtime.InteropServices;

namespace Sangar.Navigation.Routes;

/// <summary>
/// A way across a walk map as the edges to pass, its gates. It stays good wherever the traveller is in the first facet
/// and the goal in the last; the line to walk is a string pulled taut through the gates.
/// </summary>
sealed class Route(WalkMap map)
{
    /// <summary>Metres, squared, within which a point is on a gate and so as good as through it.</summary>
    const float OnGate = 1e-6f;

    /// <summary>
    /// Each pass frees the string from the bends that have no wall at them; few routes need over three.
    /// </summary>
    const int MostPasses = 12;

    const int UsualGates = 128;

    readonly Edge[] edges = map.Edges;

    /// <summary>The last gate comes first, so that passing one shortens the list from its end.</summary>
    readonly List<int> gates = new(UsualGates);
    readonly List<int> spare = new(UsualGates);
    readonly List<Bend> bends = new(UsualGates);

    public void Clear() => gates.Clear();

    /// <summary>Puts a gate before all others. Going through an edge and straight back is no way at all.</summary>
    public void Prepend(int edge)
    {
        if (gates.Count > 0 && gates[^1] == edges[edge].Twin)
            gates.RemoveAt(gates.Count - 1);
        else
            gates.Add(edge);
    }

    /// <summary>Notes that the traveller went through an edge, and tells whether that was the way ahead.</summary>
    public bool Pass(int edge)
    {
        int before = gates.Count;
        Prepend(edges[edge].Twin);
        return gates.Count < before;
    }

    public ref readonly Edge GateOf(Bend bend) => ref edges[gates[bend.Gate]];

    /// <summary>
    /// The bends from the point last tightened from to the goal, in order. They are good until the gates change.
    /// </summary>
    public ReadOnlySpan<Bend> Bends => CollectionsMarshal.AsSpan(bends);

    /// <summary>Finds the first bend; false when the goal is in plain sight.</summary>
    public bool FirstBend(Vector2 from, Vector2 goal, out Bend bend) => FindBend(from, gates.Count - 1, goal, out bend);

    /// <summary>Moves on to the following bend; false when the goal is in plain sight.</summary>
    public bool NextBend(Vector2 goal, ref Bend bend) => FindBend(bend.Point, bend.Gate - 1, goal, out bend);

    /// <summary>Lifts the route over every corner of facets that it bends at though nothing stands there.</summary>
    public void Tighten(Vector2 from, Vector2 goal, int areas)
    {
        int pass = 0;
        while (pass < MostPasses && LiftOverFreeBends(from, goal, areas))
            pass++;
        // A pass that lifts nothing has listed the bends on its way; one that gave up at the limit has not.
        if (pass == MostPasses)
            ListBends(from, goal);
    }

    /// <summary>Narrows the view through one gate after another, until one side of it closes over the other.</summary>
    bool FindBend(Vector2 from, int gate, Vector2 goal, out Bend bend)
    {
        ReadOnlySpan<int> order = CollectionsMarshal.AsSpan(gates);
        while (gate >= 0 && Flat.DistanceSquared(edges[order[gate]].Nearest(from), from) < OnGate)
            gate--;
        (Vector2 left, Vector2 right, int leftGate, int rightGate) = (default, default, gate, gate);
        for (; gate >= -1; gate--)
        {
            Vector2 newLeft = (gate < 0 ? goal : edges[order[gate]].End) - from;
            Vector2 newRight = (gate < 0 ? goal : edges[order[gate]].Start) - from;
            if (Flat.Cross(left, newRight) > 0)
            {
                bend = new Bend(edges[order[leftGate]].End, leftGate, OnLeft: true);
                return true;
            }
            if (Flat.Cross(right, newLeft) < 0)
            {
                bend = new Bend(edges[order[rightGate]].Start, rightGate, OnLeft: false);
                return true;
            }
            if (Flat.Cross(left, newLeft) <= 0)
                (left, leftGate) = (newLeft, gate);
            if (Flat.Cross(right, newRight) >= 0)
                (right, rightGate) = (newRight, gate);
        }
        bend = default;
        return false;
    }

    bool LiftOverFreeBends(Vector2 from, Vector2 goal, int areas)
    {
        spare.Clear();
        bends.Clear();
        int uncopied = gates.Count - 1;
        for (bool found = FirstBend(from, goal, out Bend bend); found; found = NextBend(goal, ref bend))
        {
            bends.Add(bend);
            (int first, int last) = GatesAt(bend);
            if (first > uncopied)
                continue;
            int before = spare.Count;
            CopyToSpare(uncopied, first + 1);
            if (GoRoundOtherSide(gates[first], edges[gates[last]].Beyond, bend.OnLeft, areas))
                uncopied = last - 1;
            else
                spare.RemoveRange(before, spare.Count - before);
        }
        if (uncopied == gates.Count - 1)
            return false;
        CopyToSpare(uncopied, 0);
        gates.Clear();
        for (int i = spare.Count - 1; i >= 0; i--)
            Prepend(spare[i]);
        return true;
    }

    void ListBends(Vector2 from, Vector2 goal)
    {
        bends.Clear();
        for (bool found = FirstBend(from, goal, out Bend bend); found; found = NextBend(goal, ref bend))
            bends.Add(bend);
    }

    void CopyToSpare(int first, int last)
    {
        for (int gate = first; gate >= last; gate--)
            spare.Add(gates[gate]);
    }

    /// <summary>The run of gates that all end at a bend, in the order of travel.</summary>
    (int First, int Last) GatesAt(Bend bend)
    {
        (int first, int last) = (bend.Gate, bend.Gate);
        while (first + 1 < gates.Count && EndsAt(first + 1, bend))
            first++;
        while (last > 0 && EndsAt(last - 1, bend))
            last--;
        return (first, last);
    }

    bool EndsAt(int gate, Bend bend) => (bend.OnLeft ? edges[gates[gate]].End : edges[gates[gate]].Start) == bend.Point;

    /// <summary>Adds the gates that pass one end of an edge on its other side; false if a wall is in the way.</summary>
    bool GoRoundOtherSide(int edge, int toFacet, bool roundEnd, int areas)
    {
        while (edges[edge].Facet != toFacet)
        {
            ref readonly Facet facet = ref map.Facets[edges[edge].Facet];
            if (roundEnd)
                edge = edge + 1 == facet.EndEdge ? facet.FirstEdge : edge + 1;
            else
                edge = edge == facet.FirstEdge ? facet.EndEdge - 1 : edge - 1;
            if (!map.CanCross(edges[edge], areas))
                return false;
            spare.Add(edge);
            edge = edges[edge].Twin;
        }
        return true;
    }
}
