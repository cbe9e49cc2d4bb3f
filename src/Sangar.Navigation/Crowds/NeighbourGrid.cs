namespace Sangar.Navigation.Crowds;

/// <summary>
/// Finds the walkers near one another through hashed squares, so that a crowd's cost grows with its size only.
/// </summary>
internal sealed class NeighbourGrid
{
    /// <summary>Metres within which walkers heed one another, and the side of a square.</summary>
    const float Range = 3;

    /// <summary>Metres of height that put two walkers on different storeys.</summary>
    const float Storey = 1.6f;

    /// <summary>The squares wrap round after this many each way; a power of two.</summary>
    const int Side = 64;

    readonly Walker?[] firstInSquare = new Walker?[Side * Side];

    public void Fill(List<Walker> walkers)
    {
        Array.Clear(firstInSquare);
        foreach (Walker walker in walkers)
        {
            ref Walker? first = ref firstInSquare[Square(walker.Plan, east: 0, north: 0)];
            (walker.NextInSquare, first) = (first, walker);
        }
    }

    /// <summary>Gives a walker its nearest neighbours, as many as it has room for.</summary>
    public void FindNeighbours(Walker walker)
    {
        Span<float> distances = stackalloc float[Walker.MostNeighbours];
        List<Walker> nearest = walker.Neighbours;
        nearest.Clear();
        for (int north = -1; north <= 1; north++)
        for (int east = -1; east <= 1; east++)
        for (
            Walker? other = firstInSquare[Square(walker.Plan, east, north)];
            other is not null;
            other = other.NextInSquare
        )
        {
            float distance = Vector2.DistanceSquared(walker.Plan, other.Plan);
            if (other == walker || distance > Range * Range || MathF.Abs(walker.Position.Y - other.Position.Y) > Storey)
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
