using System.Runtime.Intrinsics;

namespace Sangar.Physics.Geometry;

/// <summary>
/// The corners, faces and edges of a convex solid, or of one triangle, as contact finding needs them.
/// </summary>
sealed class Polytope
{
    /// <summary>Bounds the cost of a contact and the stack that finding it takes.</summary>
    public const int MostVertices = 64;

    public readonly Vector3[] Vertices;
    public readonly Face[] Faces;
    public readonly Edge[] Edges;
    public readonly FaceBlock[] FaceBlocks;
    public readonly EdgeBlock[] EdgeBlocks;

    public Polytope(Vector3[] vertices, Face[] faces, Edge[] edges)
    {
        (Vertices, Faces, Edges) = (vertices, faces, edges);
        FaceBlocks = new FaceBlock[(faces.Length + Wide3.Lanes - 1) / Wide3.Lanes];
        EdgeBlocks = new EdgeBlock[(edges.Length + Wide3.Lanes - 1) / Wide3.Lanes];
        Pack();
    }

    /// <summary>A point inside.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>A one-sided triangle, to be filled again and again by <see cref="SetTriangle"/>.</summary>
    public static Polytope Triangle() => new(new Vector3[3], [new(default, 0, [0, 1, 2])], new Edge[3]);

    public void SetTriangle(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        corners.CopyTo(Vertices);
        Faces[0] = Faces[0] with { Normal = normal, Offset = Vector3.Dot(normal, corners[0]) };
        for (int i = 0; i < 3; i++)
            Edges[i] = new(i, (i + 1) % 3, normal, -normal);
        Pack();
    }

    public ref readonly Face FaceTowards(Vector3 direction)
    {
        int best = 0;
        float most = float.MinValue;
        for (int i = 0; i < Faces.Length; i++)
        {
            float alignment = Vector3.Dot(Faces[i].Normal, direction);
            if (alignment > most)
                (best, most) = (i, alignment);
        }
        return ref Faces[best];
    }

    /// <summary>The face that all the points are furthest outside, and by how much (negative inside).</summary>
    public (int Face, float Gap) WidestGap(ReadOnlySpan<Vector3> points)
    {
        (int Face, float Gap) widest = (0, float.MinValue);
        for (int block = 0; block < FaceBlocks.Length; block++)
        {
            Wide3 normals = FaceBlocks[block].Normals;
            Vector256<float> lowest = Vector256.Create(float.MaxValue);
            foreach (Vector3 point in points)
                lowest = Vector256.MinNative(lowest, normals.Dot(point));
            Vector256<float> gaps = lowest - FaceBlocks[block].Offsets;
            int first = block * Wide3.Lanes;
            for (int lane = 0; lane < Math.Min(Wide3.Lanes, Faces.Length - first); lane++)
                if (gaps[lane] > widest.Gap)
                    widest = (first + lane, gaps[lane]);
        }
        return widest;
    }

    void Pack()
    {
        Vector3 sum = default;
        foreach (Vector3 vertex in Vertices)
            sum += vertex;
        Centre = sum / Vertices.Length;

        for (int i = 0; i < Faces.Length; i++)
        {
            ref FaceBlock block = ref FaceBlocks[i / Wide3.Lanes];
            block.Normals = block.Normals.With(i % Wide3.Lanes, Faces[i].Normal);
            block.Offsets = block.Offsets.WithElement(i % Wide3.Lanes, Faces[i].Offset);
        }
        for (int i = 0; i < Edges.Length; i++)
        {
            ref EdgeBlock block = ref EdgeBlocks[i / Wide3.Lanes];
            (Edge edge, int lane) = (Edges[i], i % Wide3.Lanes);
            block.Starts = block.Starts.With(lane, Vertices[edge.From] - Centre);
            block.Directions = block.Directions.With(lane, (Vertices[edge.To] - Vertices[edge.From]).UnitOr(default));
            block.Lefts = block.Lefts.With(lane, edge.Left);
            block.Rights = block.Rights.With(lane, edge.Right);
        }
    }

    /// <summary>A convex polygon whose corners wind so that (b - a) x (c - a) is the outward normal.</summary>
    public readonly record struct Face(Vector3 Normal, float Offset, int[] Corners)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float HeightOf(Vector3 point) => Vector3.Dot(Normal, point) - Offset;
    }

    /// <summary>An edge with the normals of its two faces; it runs along Left x Right.</summary>
    public readonly record struct Edge(int From, int To, Vector3 Left, Vector3 Right);

    public struct FaceBlock
    {
        public Wide3 Normals;
        public Vector256<float> Offsets;
    }

    /// <summary>Eight edges, with starts measured from the centre. Spare lanes are zero and never match.</summary>
    public struct EdgeBlock
    {
        public Wide3 Starts;
        public Wide3 Directions;
        public Wide3 Lefts;
        public Wide3 Rights;
    }
}
