namespace Sangar.Physics.Geometry;

/// <summary>The shortest way from one convex set of points to another.</summary>
/// <param name="Point">Where it starts, on the first set.</param>
/// <param name="Normal">Its direction; zero when the sets overlap.</param>
readonly record struct Gap(Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>Metres. Nearer than this the direction is mostly rounding.</summary>
    const float Touching = 2e-5f;

    const int MostRounds = 24;

    public bool IsOverlap => Distance == 0;

    /// <summary>The Gilbert-Johnson-Keerthi search, with the second set moved by <paramref name="shift"/>.</summary>
    public static Gap Between(ReadOnlySpan<Vector3> first, ReadOnlySpan<Vector3> second, Vector3 shift = default)
    {
        const float Converged = 1 - 1e-5f;
        Simplex simplex = default;
        simplex.Add(first[0], second[0] + shift - first[0], mayEnclose: false);
        for (int round = 0; round < MostRounds; round++)
        {
            Vector3 nearest = simplex.Nearest;
            float squared = nearest.LengthSquared();
            if (squared < Touching * Touching)
                return new(simplex.OnFirst, default, 0);
            Vector3 onFirst = first[first.Furthest(nearest)];
            Vector3 difference = second[second.Furthest(-nearest)] + shift - onFirst;
            float bound = Vector3.Dot(difference, nearest);
            if (bound > squared * Converged || simplex.Holds(difference))
                break;
            simplex.Add(onFirst, difference, mayEnclose: bound <= 0);
        }
        float distance = simplex.Nearest.Length();
        return distance < Touching
            ? new(simplex.OnFirst, default, 0)
            : new(simplex.OnFirst, simplex.Nearest / distance, distance);
    }

    /// <summary>
    /// Moves the second set along <paramref name="travel"/> until it is within <paramref name="clearance"/> of the
    /// first. Sets that start that near stop it only if it would come nearer, so it can slide along or leave them.
    /// </summary>
    public static bool Closes(
        ReadOnlySpan<Vector3> first,
        ReadOnlySpan<Vector3> second,
        Vector3 travel,
        float clearance,
        out float share,
        out Gap gap
    )
    {
        const float Tolerance = 2e-4f;
        share = 0;
        gap = Between(first, second);
        for (int round = 0; round < MostRounds; round++)
        {
            // Distance along a straight path is convex, so its tangent never oversteps.
            float closing = -Vector3.Dot(travel, gap.Normal);
            float room = MathF.Max(0, gap.Distance - clearance);
            if (closing * (1 - share) <= room + (round == 0 ? Tolerance : 0))
                return false;
            if (room < Tolerance)
                break;
            share += room / closing;
            Gap next = Between(first, second, travel * share);
            if (next.IsOverlap)
                break;
            gap = next;
        }
        return true;
    }
}
