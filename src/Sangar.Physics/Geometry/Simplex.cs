namespace Sangar.Physics.Geometry;

/// <summary>
/// Up to four points of the difference of two convex sets, and the place among them nearest the origin.
/// </summary>
struct Simplex
{
    Corners corners;
    int count;

    /// <summary>From the first set's nearest point to the second's; zero once the origin is enclosed.</summary>
    public Vector3 Nearest { get; private set; }

    public Vector3 OnFirst { get; private set; }

    public readonly bool Holds(Vector3 difference)
    {
        for (int i = 0; i < count; i++)
            if (corners[i].Difference == difference)
                return true;
        return false;
    }

    /// <summary>Adds a corner, and keeps only the corners that the nearest place lies between.</summary>
    public void Add(Vector3 onFirst, Vector3 difference, bool mayEnclose)
    {
        Corner added = new(onFirst, difference);
        this = count switch
        {
            0 => Point(added),
            1 => Segment(corners[0], added),
            2 => Triangle(corners[0], corners[1], added),
            _ => Tetrahedron(corners[0], corners[1], corners[2], added, mayEnclose),
        };
    }

    static Simplex Point(in Corner a) => Of([a], a.Difference, a.OnFirst);

    static Simplex Segment(in Corner a, in Corner b)
    {
        Vector3 along = b.Difference - a.Difference;
        float share = -Vector3.Dot(a.Difference, along) / along.LengthSquared();
        if (share is not (> 0 and < 1))
            return Point(share <= 0 ? a : b);
        // Projecting a second time removes the rounding of a long segment, which would tilt the direction.
        Vector3 nearest = a.Difference + along * share;
        nearest -= along * (Vector3.Dot(nearest, along) / along.LengthSquared());
        return Of([a, b], nearest, Vector3.Lerp(a.OnFirst, b.OnFirst, share));
    }

    static Simplex Triangle(in Corner a, in Corner b, in Corner added)
    {
        (Vector3 p, Vector3 q, Vector3 r) = (a.Difference, b.Difference, added.Difference);
        Vector3 normal = Vector3.Cross(q - p, r - p);
        float ofA = Vector3.Dot(normal, Vector3.Cross(q, r - q));
        float ofB = Vector3.Dot(normal, Vector3.Cross(r, p - r));
        float ofAdded = Vector3.Dot(normal, Vector3.Cross(p, q - p));
        if (ofA <= 0 || ofB <= 0 || ofAdded <= 0)
            return Nearer(Segment(a, added), Segment(b, added));
        Vector3 onFirst = (a.OnFirst * ofA + b.OnFirst * ofB + added.OnFirst * ofAdded) / (ofA + ofB + ofAdded);
        return Of([a, b, added], normal * (Vector3.Dot(normal, p) / normal.LengthSquared()), onFirst);
    }

    static Simplex Tetrahedron(in Corner a, in Corner b, in Corner c, in Corner added, bool mayEnclose)
    {
        if (mayEnclose && IsInside(a, b, added, c) && IsInside(b, c, added, a) && IsInside(c, a, added, b))
            return Of([added], Vector3.Zero, added.OnFirst);
        return Nearer(Nearer(Triangle(a, b, added), Triangle(b, c, added)), Triangle(c, a, added));
    }

    /// <summary>Whether the origin is on the same side of a face as the opposite corner.</summary>
    static bool IsInside(in Corner a, in Corner b, in Corner c, in Corner opposite)
    {
        Vector3 normal = Vector3.Cross(b.Difference - a.Difference, c.Difference - a.Difference);
        return Vector3.Dot(normal, a.Difference) * Vector3.Dot(normal, opposite.Difference - a.Difference) < 0;
    }

    static Simplex Nearer(in Simplex a, in Simplex b) => a.Nearest.LengthSquared() <= b.Nearest.LengthSquared() ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Simplex Of(ReadOnlySpan<Corner> kept, Vector3 nearest, Vector3 onFirst)
    {
        Simplex simplex = new()
        {
            count = kept.Length,
            Nearest = nearest,
            OnFirst = onFirst,
        };
        for (int i = 0; i < kept.Length; i++)
            simplex.corners[i] = kept[i];
        return simplex;
    }

    readonly record struct Corner(Vector3 OnFirst, Vector3 Difference);

    [InlineArray(3)]
    struct Corners
    {
        Corner first;
    }
}
