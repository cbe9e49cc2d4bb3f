using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Sangar.Desktop.Rendering;

/// <summary>Which small cubes of a box have a surface in them: a rough copy of a shape that short rays cross quickly.</summary>
sealed class VoxelField
{
    /// <summary>Cubes are made larger than asked for where there would otherwise be more than this.</summary>
    const float MostCubes = 250e6f;
    const int RayCount = 20;
    const float Darkest = 0.3f;

    /// <summary>Spread over the half of the sky about +z, more densely where its light counts for more.</summary>
    static readonly Vector3[] Rays = [.. Enumerable.Range(0, RayCount).Select(SpiralRay)];

    readonly AxisBox box;
    readonly float cube;
    readonly int steps;
    readonly Vector128<int> strides;

    /// <summary>A word for each block of four cubes by four by four.</summary>
    readonly long[] blocks;

    /// <summary>Where surfaces are recorded and rays may start; it lies a ray's length inside the box.</summary>
    readonly AxisBox inner;

    /// <param name="rayLength">Metres within which things shade each other.</param>
    public VoxelField(AxisBox space, float finestCube, float rayLength)
    {
        inner = space;
        cube = MathF.Max(finestCube, MathF.Cbrt(inner.Size.X * inner.Size.Y * inner.Size.Z / MostCubes));
        steps = (int)MathF.Ceiling(rayLength / cube);
        box = inner.Grown((steps + 4) * cube);
        Vector3 counts = box.Size / (cube * 4) + Vector3.One;
        (int across, int high, int deep) = ((int)counts.X, (int)counts.Y, (int)counts.Z);
        strides = Vector128.Create(1, across * deep, across, 0);
        blocks = new long[across * high * deep];
    }

    public bool Covers(Vector3 point) => inner.Contains(point);

    /// <summary>Records surfaces. Several threads may do so at once.</summary>
    public void Add(SurfacePoint[] points, Face[] faces)
    {
        foreach (Face face in faces)
            Add(points[face.A].Position, points[face.B].Position, points[face.C].Position);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        const float samplesPerCube = 1.5f;
        int rows = (int)(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / cube * samplesPerCube) + 1;
        float columnsAtEnd = Vector3.Distance(b, c) / cube * samplesPerCube;
        for (int row = 0; row <= rows; row++)
        {
            float along = (float)row / rows;
            int columns = (int)(columnsAtEnd * along) + 1;
            (Vector3 point, Vector3 step) = (a + (b - a) * along, (c - b) * (along / columns));
            for (int column = 0; column <= columns; column++, point += step)
            {
                if (!Covers(point))
                    continue;
                (int block, long bit) = Locate((point - box.Min) / cube);
                if ((blocks[block] & bit) == 0)
                    Interlocked.Or(ref blocks[block], bit);
            }
        }
    }

    /// <summary>The share of the sky's light that reaches a point on a surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Openness(Vector3 point, Vector3 normal)
    {
        if (!Covers(point) || !(normal.LengthSquared() > 0.5f))
            return 1;
        var tangent = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vectors.Up : Vectors.Right));
        var bitangent = Vector3.Cross(normal, tangent);

        // Rays start clear of the cubes that the surface itself fills, of which a slanted one fills a thicker layer.
        Vector3 start = (point - box.Min) / cube + normal * (Vector3.Sum(Vector3.Abs(normal)) * 0.9f);
        float hidden = 0;
        foreach (Vector3 ray in Rays)
        {
            Vector3 direction = tangent * ray.X + bitangent * ray.Y + normal * ray.Z;
            Vector3 at = start + direction * 0.6f;
            for (int step = 0; step < steps; step++, at += direction)
                if (Locate(at) is var (block, bit) && (blocks[block] & bit) != 0)
                {
                    hidden += 1 - (float)(step * step) / (steps * steps);
                    break;
                }
        }
        return MathF.Max(Darkest, 1 - hidden / RayCount * 1.1f);
    }

    static Vector3 SpiralRay(int index)
    {
        const float goldenAngle = 2.39996f;
        float lean = MathF.Sqrt((index + 0.5f) / (RayCount + 1));
        (float sine, float cosine) = MathF.SinCos(index * goldenAngle);
        return new Vector3(cosine * lean, sine * lean, MathF.Sqrt(1 - lean * lean));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (int Block, long Bit) Locate(Vector3 cubes)
    {
        Vector128<int> whole = Vector128.ConvertToInt32Native(cubes.AsVector128());
        int bit = Vector128.Dot(whole & Vector128.Create(3), Vector128.Create(1, 4, 16, 0));
        return (Vector128.Dot(whole >> 2, strides), 1L << bit);
    }
}
