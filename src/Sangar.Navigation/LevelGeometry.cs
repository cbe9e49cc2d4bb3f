using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sangar.Navigation.Baking;

namespace Sangar.Navigation;

/// <summary>
/// The triangles that a walk map is baked from. Their outward normal is (b - a) x (c - a). Every closed shell among
/// them is a solid, with no ground inside it. Where two grounds coincide, the higher area number holds.
/// </summary>
public sealed class LevelGeometry
{
    /// <summary>Corners are numbered with x in bit 0, y in bit 1 and z in bit 2.</summary>
    static readonly int[] BoxTriangles =
    [
        .. Quad(0, 4, 6, 2),
        .. Quad(1, 3, 7, 5),
        .. Quad(0, 1, 5, 4),
        .. Quad(2, 6, 7, 3),
        .. Quad(0, 2, 3, 1),
        .. Quad(4, 5, 7, 6),
    ];

    readonly List<LevelTriangle> all = [];
    readonly ShellFinder shells = new();

    internal Vector3 Min { get; private set; } = new(float.PositiveInfinity);
    internal Vector3 Max { get; private set; } = new(float.NegativeInfinity);
    internal ReadOnlySpan<LevelTriangle> Triangles => CollectionsMarshal.AsSpan(all);

    /// <summary>Adds a solid box, centred on the origin of its placement.</summary>
    public void AddBox(Vector3 size, Matrix4x4 placement, byte area = 0)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Abs(size) * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        AddMesh(corners, BoxTriangles, placement, area);
    }

    /// <summary>Adds triangles of one area, given as index triples. A mesh that is refused adds nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Matrix4x4 placement, byte area = 0)
    {
        if (area is >= Areas.Count and not Areas.Obstacle)
            throw new ArgumentOutOfRangeException(nameof(area), area, $"There are only {Areas.Count} areas.");
        if (triangles.Length % 3 != 0 || triangles.ContainsAnyExceptInRange(0, int.MaxValue))
            throw new ArgumentException("Triangles must be triples of vertex indices.", nameof(triangles));
        if (triangles.ContainsAnyInRange(vertices.Length, int.MaxValue))
            throw new ArgumentException($"A triangle lies beyond the {vertices.Length} vertices.", nameof(triangles));

        Vector3[] placed = Place(vertices, placement);
        shells.Find(placed, triangles);
        (int second, int third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        all.EnsureCapacity(all.Count + triangles.Length / 3);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (
                placed[triangles[i]],
                placed[triangles[i + second]],
                placed[triangles[i + third]]
            );
            all.Add(new LevelTriangle(a, b, c, area, shells.IsClosed(triangles[i])));
            Min = Vector3.Min(Vector3.Min(Min, a), Vector3.Min(b, c));
            Max = Vector3.Max(Vector3.Max(Max, a), Vector3.Max(b, c));
        }
    }

    static Vector3[] Place(ReadOnlySpan<Vector3> vertices, Matrix4x4 placement)
    {
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = Vector3.Transform(vertices[i], placement);
            Flat.RequireFinite(placed[i], nameof(vertices));
        }
        return placed;
    }

    static int[] Quad(int a, int b, int c, int d) => [a, b, c, a, c, d];
}
