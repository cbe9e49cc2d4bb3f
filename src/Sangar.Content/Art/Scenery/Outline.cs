namespace Sangar.Content.Art.Scenery;

/// <summary>A line over the ground, by its (x, z) corners: a road, or the edge of a level.</summary>
public sealed class Outline(params (float X, float Z)[] corners)
{
    readonly Vector2[] points = [.. corners.Select(corner => new Vector2(corner.X, corner.Z))];

    public IEnumerable<(Vector3 From, Vector3 To)> Stretches =>
        points.Zip(points.Skip(1), (from, to) => (OnPlane(from), OnPlane(to)));

    /// <summary>The same line, led back to its first corner.</summary>
    public Outline Closed() => new([.. corners, corners[0]]);

    /// <summary>The line with its corners cut off twice over, which makes a road of a zigzag.</summary>
    public Outline Rounded() => CornersCut().CornersCut();

    public float DistanceTo(float x, float z)
    {
        var point = new Vector2(x, z);
        float least = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 along = points[i] - points[i - 1];
            float share = Scalar.ClampUnit(Vector2.Dot(point - points[i - 1], along) / along.LengthSquared());
            least = MathF.Min(least, Vector2.DistanceSquared(point, points[i - 1] + along * share));
        }
        return MathF.Sqrt(least);
    }

    /// <summary>For a closed line: metres outside it, negative inside.</summary>
    public float DistanceOutside(float x, float z)
    {
        bool isInside = false;
        for (int i = 1; i < points.Length; i++)
        {
            (Vector2 a, Vector2 b) = (points[i - 1], points[i]);
            if (a.Y > z != b.Y > z && x < a.X + (b.X - a.X) * (z - a.Y) / (b.Y - a.Y))
                isInside = !isInside;
        }
        return isInside ? -DistanceTo(x, z) : DistanceTo(x, z);
    }

    /// <summary>
    /// Points at height 0 about <paramref name="spacing"/> apart, each with the way that the line runs there.
    /// </summary>
    public IEnumerable<(Vector3 Point, Vector3 Heading)> Walk(float spacing)
    {
        foreach ((Vector3 from, Vector3 to) in Stretches)
        {
            int steps = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / spacing));
            for (int step = 0; step < steps; step++)
                yield return (Vector3.Lerp(from, to, (float)step / steps), (to - from).Direction());
        }
    }

    Outline CornersCut() =>
        new([
            corners[0],
            .. points
                .Zip(points.Skip(1))
                .SelectMany(pair =>
                    new[] { Vector2.Lerp(pair.First, pair.Second, 0.25f), Vector2.Lerp(pair.First, pair.Second, 0.75f) }
                )
                .Select(point => (point.X, point.Y)),
            corners[^1],
        ]);

    static Vector3 OnPlane(Vector2 point) => new(point.X, 0, point.Y);
}
