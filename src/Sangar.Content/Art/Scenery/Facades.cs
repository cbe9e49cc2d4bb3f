namespace Sangar.Content.Art.Scenery;

/// <summary>Walls with openings. A facade stands in the plane z = 0 about x = 0 and looks towards -z.</summary>
public static class Facades
{
    /// <summary>How far walls reach below their floor, so that uneven ground never shows under them.</summary>
    public const float Footing = 0.4f;

    /// <summary>The face of a wall, with a reveal of the given depth in each opening and nothing behind it.</summary>
    public static void Facade(
        this MeshBuilder mesh,
        float width,
        float height,
        Paint paint,
        float reveal,
        IReadOnlyList<Opening> openings
    )
    {
        float[] levels =
        [
            .. openings
                .SelectMany(hole => new[] { hole.Sill, hole.Top })
                .Append(-Footing)
                .Append(height)
                .Distinct()
                .Order(),
        ];
        float[] posts =
        [
            .. openings
                .SelectMany(hole => new[] { hole.Left, hole.Right })
                .Append(-width / 2)
                .Append(width / 2)
                .Distinct()
                .Order(),
        ];
        foreach ((float low, float high) in levels.Zip(levels.Skip(1)))
        foreach ((float left, float right) in posts.Zip(posts.Skip(1)))
            if (!openings.Any(hole => hole.Left <= left && hole.Right >= right && hole.Sill <= low && hole.Top >= high))
                mesh.Face(paint, new(left, low, 0), new(left, high, 0), new(right, high, 0), new(right, low, 0));
        foreach (Opening opening in openings)
            mesh.Reveal(opening, paint, reveal);
    }

    /// <summary>Closes an opening at a depth: with gloom, glass or the back of a niche.</summary>
    public static void Fill(this MeshBuilder mesh, Opening opening, float depth, Paint paint) =>
        mesh.Face(paint, [.. opening.Edge().Select(point => point with { Z = depth })]);

    /// <summary>A band of tiles or stone round an opening, standing a little proud of the wall.</summary>
    public static void Surround(this MeshBuilder mesh, Opening opening, float width, Paint paint)
    {
        Vector3[] edge = opening.Edge();
        foreach ((Vector3 from, Vector3 to) in edge.Zip(edge.Skip(1)))
        {
            Vector3 outward = Vector3.Cross(Vectors.Forward, to - from).Direction() * (width / 2 - 0.01f);
            using (
                mesh.At(
                    (from + to) / 2 + outward,
                    roll: MathF.Atan2(to.Y - from.Y, to.X - from.X) * Scalar.DegreesPerRadian
                )
            )
                mesh.Box(
                    Vector3.Zero,
                    new(Vector3.Distance(from, to) + width * 0.45f, width, mesh.Between(0.1f, 0.12f)),
                    paint
                );
        }
    }

    /// <summary>
    /// Runs <paramref name="draw"/> for the front (0), left, back and right of a box, with that side's length.
    /// </summary>
    public static void EachSide(this MeshBuilder mesh, float width, float depth, Action<int, float> draw)
    {
        for (int side = 0; side < 4; side++)
            using (mesh.At(yaw: side * 90))
            using (mesh.At(new Vector3(0, 0, -(side % 2 == 0 ? depth : width) / 2)))
                draw(side, side % 2 == 0 ? width : depth);
    }

    /// <summary>The middles of as many bays of about this width as fit a length.</summary>
    public static float[] Bays(float length, float bayWidth)
    {
        int count = Math.Max(1, (int)(length / bayWidth));
        return [.. Enumerable.Range(0, count).Select(bay => (bay + 0.5f) * length / count - length / 2)];
    }

    /// <summary>A free-standing wall along x with one way through it, seen from both sides and solid.</summary>
    public static void PiercedWall(this Piece piece, Vector3 size, Opening way, Paint paint, float z = 0)
    {
        MeshBuilder mesh = piece.Mesh;
        Paint coping = paint with { Finish = Finish.Plain };
        using (mesh.At(new Vector3(0, 0, z)))
        {
            mesh.EachSide(
                size.X,
                size.Z,
                (side, length) =>
                    mesh.Facade(
                        length,
                        size.Y,
                        paint,
                        size.Z / 2,
                        side % 2 == 1 ? [] : [way with { X = side == 0 ? way.X : -way.X }]
                    )
            );
            mesh.Block(new(0, size.Y, 0), new(size.X + 0.16f, 0.18f, size.Z + 0.16f), coping, bevel: 0.05f);
        }
        foreach ((float left, float right) in new[] { (-size.X / 2, way.Left), (way.Right, size.X / 2) })
            piece.Solid(new((left + right) / 2, -Footing, z), new(right - left, size.Y + Footing, size.Z));
        piece.Solid(new(way.X, way.Top, z), new(way.Width, size.Y - way.Top, size.Z));
    }

    static void Reveal(this MeshBuilder mesh, Opening opening, Paint paint, float depth)
    {
        Vector3[] edge = opening.Edge();
        Paint inner = paint.Shaded(0.92f) with { Finish = Finish.Plain };
        Vector3 back = Vectors.Forward * depth;
        for (int i = 0; i < edge.Length; i++)
        {
            (Vector3 from, Vector3 to) = (edge[i], edge[(i + 1) % edge.Length]);
            mesh.Face(inner, from, to, to + back, from + back);
            if (from.X != to.X && from.Y != to.Y)
                mesh.Face(
                    paint,
                    from,
                    new(from.X + to.X < 2 * opening.X ? opening.Left : opening.Right, opening.Top, 0),
                    to
                );
        }
    }
}
