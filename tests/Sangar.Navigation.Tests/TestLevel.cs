/*
 * Builds level geometry for the tests and bakes it into a WalkMap. Sheet, Box and Terrain add to
 * one LevelGeometry and return the level, so calls can be chained before Bake. Box also keeps the
 * inverse of its placement, from which Touches later judges independently of the baked map whether
 * a point is too near a box. Hills is the one height function behind the village terrain and the
 * random points, so those points lie on its ground.
 */
namespace Sangar.Navigation.Tests;

/// <summary>Small levels to bake, written as boxes on a ground.</summary>
sealed class TestLevel
{
    /// <summary>
    /// Only what came through Box is here. A box added straight to Geometry is baked but unknown to
    /// Touches.
    /// </summary>
    readonly List<(Vector3 Size, Matrix4x4 ToLocal)> boxes = [];

    public LevelGeometry Geometry { get; } = new();

    public static TestLevel Yard(float side = 20) => new TestLevel().Sheet(Vector3.Zero, side, side);

    /// <summary>A wall along z = 0 with a gap in its middle.</summary>
    public static TestLevel Doorway(float width)
    {
        Vector3 half = new(10, 3, 0.3f);
        // The boxes take full sizes: 10 long and centred 5 + width / 2 from the middle, their
        // inner ends lie at width / 2. For 1.2 the centres are at ±5.6 and the gap runs from -0.6
        // to 0.6. The outer ends reach the edge of the yard or beyond, so there is no way round.
        return Yard().Box(new(-5 - width / 2, 1.5f, 0), half).Box(new(5 + width / 2, 1.5f, 0), half);
    }

    /// <summary>
    /// Heights stay within ±1.5 and the gradient within 1.5 / 5 = 0.3, about 17 degrees, so the
    /// hills themselves stop nobody.
    /// </summary>
    public static float Hills(float x, float z) => 1.5f * MathF.Sin(x / 7) * MathF.Cos(z / 5);

    /// <summary>Hills strewn with boxes of every size and turn.</summary>
    public static TestLevel Village(int seed, int side, int houses)
    {
        TestLevel level = new TestLevel().Terrain(side, Hills);
        Random random = new(seed);
        for (int i = 0; i < houses; i++)
        {
            // One generator gives place, size and yaw in this order. Another order or an extra
            // draw changes the level that a seed stands for.
            Vector3 place = RandomPoint(random, side);
            Vector3 size = new(0.1f + 4 * random.NextSingle(), 4, 0.1f + 2 * random.NextSingle());
            // The box is 4 high and centred on the ground, so it reaches 2 below it and its roof
            // is 2 above.
            level.Box(place, size, yaw: 360 * random.NextSingle());
        }
        return level;
    }

    public static Vector3 RandomPoint(Random random, float side)
    {
        (float x, float z) = ((random.NextSingle() - 0.5f) * side, (random.NextSingle() - 0.5f) * side);
        return new Vector3(x, Hills(x, z), z);
    }

    public TestLevel Sheet(Vector3 centre, float width, float depth, byte area = 0, float yaw = 0)
    {
        // The corners span 2 units, hence the halved scale below. Both triangles are wound to face
        // up, as those of Terrain are.
        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        Matrix4x4 placement = Matrix4x4.CreateScale(width / 2, 1, depth / 2) * Placement(centre, yaw, pitch: 0);
        Geometry.AddMesh(corners, [0, 1, 2, 0, 2, 3], placement, area);
        return this;
    }

    public TestLevel Box(Vector3 centre, Vector3 size, float yaw = 0, float pitch = 0)
    {
        Matrix4x4 placement = Placement(centre, yaw, pitch);
        // Geometry comes first: if it refuses the box with an exception, the list stays as it was.
        Geometry.AddBox(size, placement);
        Matrix4x4.Invert(placement, out Matrix4x4 toLocal);
        boxes.Add((size, toLocal));
        return this;
    }

    public TestLevel Terrain(int side, Func<float, float, float> height)
    {
        // Cells are one metre wide, and a row of them needs one more vertex than it has cells:
        // side 20 gives 21 × 21 vertices from -10 to 10.
        int row = side + 1;
        Vector3[] vertices =
        [
            .. Enumerable
                .Range(0, row * row)
                .Select(i => (X: i % row - side / 2f, Z: i / row - side / 2f))
                .Select(point => new Vector3(point.X, height(point.X, point.Z), point.Z)),
        ];
        // The last vertex of a row and the whole last row start no cell, so they are left out.
        // Side 20 gives 400 cells of two triangles.
        int[] triangles =
        [
            .. Enumerable
                .Range(0, row * side)
                .Where(i => i % row < side)
                .SelectMany(i => new[] { i, i + row, i + row + 1, i, i + row + 1, i + 1 }),
        ];
        Geometry.AddMesh(vertices, triangles, Matrix4x4.Identity);
        return this;
    }

    public WalkMap Bake() => WalkMap.Bake(Geometry, new BakeSettings());

    /// <summary>Whether the knees of a body standing here are in a box, or within a hand of one.</summary>
    public bool Touches(Vector3 feet) =>
        boxes.Any(box =>
        {
            // In the box's own axes this is how far the point lies beyond the faces, negative on
            // an axis where it is between them. Clamping to zero leaves the distance to the box:
            // 2.05 along an axis of size 4 gives 0.05, which touches, and inside it is 0.
            Vector3 outside = Vector3.Abs(Vector3.Transform(feet + Vector3.UnitY / 2, box.ToLocal)) - box.Size / 2;
            return Vector3.Max(outside, Vector3.Zero).Length() < 0.1f;
        });

    /// <summary>
    /// The turn comes before the move, so a box turns about its own centre. Angles are in degrees.
    /// </summary>
    static Matrix4x4 Placement(Vector3 centre, float yaw, float pitch) =>
        Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), 0)
        * Matrix4x4.CreateTranslation(centre);
}
