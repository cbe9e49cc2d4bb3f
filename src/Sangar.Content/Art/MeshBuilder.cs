namespace Sangar.Content.Art;

/// <summary>
/// Builds every mesh of the game from faces and simple solids. Shapes are given in the present frame, which
/// <see cref="At(Vector3, float, float, float, float)"/> moves for the length of a <c>using</c> block.
/// </summary>
/// <param name="seed">For <see cref="Between"/>, so that art is uneven, and the same every time.</param>
public sealed partial class MeshBuilder(string name, int seed = 0)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Paint> paints = [];
    readonly List<int> triangles = [];
    readonly Random random = new(seed);
    Matrix4x4 frame = Matrix4x4.Identity;

    /// <summary>Metres by which the patterns are shifted, so that walls of one size do not all crack alike.</summary>
    public Vector2 PatternShift { get; set; }

    public static Mesh Make(string name, Action<MeshBuilder> draw, int seed = 0)
    {
        var builder = new MeshBuilder(name, seed);
        draw(builder);
        return builder.Build();
    }

    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    public bool Chance(float probability) => random.NextSingle() < probability;

    /// <summary>The paint a little lighter or darker, as one plank is beside the next.</summary>
    public Paint Varied(Paint paint, float amount = 0.08f) => paint.Shaded(Between(1 - amount, 1 + amount));

    public Scope At(Vector3 position = default, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        At(position, Rotations.Euler(pitch, yaw, roll), scale);

    public Scope At(Vector3 position, Quaternion rotation, float scale = 1) =>
        Within(
            Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateTranslation(position)
        );

    /// <summary>
    /// Mirrors x when <paramref name="side"/> is -1, so that a left half is written as the right one.
    /// </summary>
    public Scope Side(int side) => Within(Matrix4x4.CreateScale(side, 1, 1));

    /// <summary>A vertex with a normal of its own, for smooth surfaces; gives its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Paint paint)
    {
        positions.Add(Vector3.Transform(position, frame));
        normals.Add(Vector3.TransformNormal(normal, frame).Direction());
        uvs.Add(Projected(position, normal) + PatternShift);
        paints.Add(paint);
        return positions.Count - 1;
    }

    /// <summary>Clockwise as seen from the front. One without area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (positions[a] == positions[b] || positions[b] == positions[c] || positions[c] == positions[a])
            return;
        bool isMirrored = Vector3.Dot(Vector3.Cross(frame.X.AsVector3(), frame.Y.AsVector3()), frame.Z.AsVector3()) < 0;
        triangles.AddRange(a, isMirrored ? c : b, isMirrored ? b : c);
    }

    /// <summary>A flat convex face, its corners clockwise as seen from the front.</summary>
    public void Face(Paint paint, params ReadOnlySpan<Vector3> corners) =>
        Fan(paint, NormalOf(corners), corners, isReversed: false);

    /// <summary>
    /// A flat convex face that looks towards <paramref name="outward"/>, whichever way its corners run.
    /// </summary>
    public void FaceTowards(Vector3 outward, Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = NormalOf(corners);
        bool isReversed = Vector3.Dot(normal, outward) < 0;
        Fan(paint, isReversed ? -normal : normal, corners, isReversed);
    }

    /// <summary>
    /// A leaf or a cloth, seen from both sides. Both are lit partly from above, as if light came through.
    /// </summary>
    public void Sheet(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = NormalOf(corners);
        Fan(paint, normal * 0.6f + Vectors.Up * 0.7f, corners, isReversed: false);
        Fan(paint, normal * -0.6f + Vectors.Up * 0.7f, corners, isReversed: true);
    }

    /// <summary>One submesh that carries its own paints, to be drawn with <see cref="Material.Painted"/>.</summary>
    public Mesh Build() =>
        new([.. positions], [.. normals], [.. uvs], [.. triangles]) { Name = name, Paints = [.. paints] };

    /// <summary>
    /// A submesh and a material for each paint: for a mesh that is to be cut, which loses vertex paints.
    /// </summary>
    public (Mesh Mesh, Material[] Materials) BuildByPaint()
    {
        IGrouping<Paint, int[]>[] groups = [.. triangles.Chunk(3).GroupBy(triangle => paints[triangle[0]])];
        int[][] submeshes = [.. groups.Select(group => group.SelectMany(triangle => triangle).ToArray())];
        return (
            new Mesh([.. positions], [.. normals], [.. uvs], submeshes) { Name = name },
            [.. groups.Select(group => new Material(name, group.Key))]
        );
    }

    Scope Within(Matrix4x4 inner)
    {
        var scope = new Scope(this, frame);
        frame = inner * frame;
        return scope;
    }

    void Fan(Paint paint, Vector3 normal, ReadOnlySpan<Vector3> corners, bool isReversed)
    {
        if (normal == Vector3.Zero)
            return;
        int first = positions.Count;
        foreach (Vector3 corner in corners)
            Vertex(corner, normal, paint);
        for (int i = 2; i < corners.Length; i++)
            Triangle(first, first + (isReversed ? i : i - 1), first + (isReversed ? i - 1 : i));
    }

    static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        Vector3 sum = default;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum.LengthSquared() > 1e-24f ? Vector3.Normalize(sum) : Vector3.Zero;
    }

    /// <summary>The first coordinate runs along z where it can, so that wood grain follows a beam.</summary>
    static Vector2 Projected(Vector3 position, Vector3 normal)
    {
        Vector3 weight = Vector3.Abs(normal.Direction());
        return weight.Y > 0.7f ? new(position.Z, position.X)
            : weight.X > weight.Z ? new(position.Z, position.Y)
            : new(position.X, position.Y);
    }

    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.frame = outer;
    }
}
