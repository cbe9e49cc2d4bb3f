namespace Sangar.Navigation.Crowds;

/// <summary>
/// Finds the travellers near one another through hashed squares, so that a crowd's cost grows with its size only.
/// </summary>
sealed class NeighbourGrid
{
    /// <summary>Metres within which travellers heed one another, and the side of a square.</summary>
    const float Range = 3;

    /// <summary>Metres of height that put two travellers on different storeys.</summary>
    const float Storey = 1.6f;

    /// <summary>The squares wrap round after this many each way; a power of two.</summary>
    const int Side = 64;

    readonly Traveller?[] firstInSquare = new Traveller?[Side * Side];

    public void Fill(List<Traveller> travellers)
    {
        Array.Clear(firstInSquare);
        foreach (Traveller traveller in travellers)
        {
            ref Traveller? first = ref firstInSquare[Square(traveller.Plan, east: 0, north: 0)];
            (traveller.NextInSquare, first) = (first, traveller);
        }
    }

    /// <summary>Gives a traveller its nearest neighbours, as many as it has room for.</summary>
    public void FindNeighbours(Traveller traveller)
    {
        Span<float> distances = stackalloc float[Traveller.MostNeighbours];
        List<Traveller> nearest = traveller.Neighbours;
        nearest.Clear();
        for (int north = -1; north <= 1; north++)
        for (int east = -1; east <= 1; east++)
        for (
            Traveller? other = firstInSquare[Square(traveller.Plan, east, north)];
            other is not null;
            other = other.NextInSquare
        )
        {
            float distance = Vector2.DistanceSquared(traveller.Plan, other.Plan);
            if (
                other == traveller
                || distance > Range * Range
                || MathF.Abs(traveller.Position.Y - other.Position.Y) > Storey
            )
                continue;
            if (nearest.Count < distances.Length)
            {
                distances[nearest.Count] = distance;
                nearest.Add(other);
                continue;
            }
            int farthest = IndexOfGreatest(distances);
            if (distance < distances[farthest])
                (distances[farthest], nearest[farthest]) = (distance, other);
        }
    }

    static int IndexOfGreatest(ReadOnlySpan<float> values)
    {
        int greatest = 0;
        for (int i = 1; i < values.Length; i++)
            greatest = values[i] > values[greatest] ? i : greatest;
        return greatest;
    }

    static int Square(Vector2 point, int east, int north) =>
        ((int)MathF.Floor(point.Y / Range) + north & Side - 1) * Side
        + ((int)MathF.Floor(point.X / Range) + east & Side - 1);
}
