/*
 * Stores triangles in flat arrays and finds them through a bounds tree, for box and ray queries.
 * Triangle t has its corners at 3t to 3t + 2, and its normal, ridge limit and tree leaf go by the
 * same t. The constructor fills corners and normals before it calls MeasureRidges, which reads
 * both.
 */
using System.Runtime.InteropServices;

namespace Sangar.Physics.Shapes;

/// <summary>Triangles of any form, for things that stand still. They are solid from the front only.</summary>
public sealed class MeshShape : Shape
{
    readonly Vector3[] corners;
    readonly Vector3[] normals;
    readonly float[] leastAlignments;
    readonly BoundsTree<int> tree;

    /// <param name="indices">Three to a triangle. Triangles without area are left out.</param>
    public MeshShape(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        List<Vector3> kept = new(indices.Length);
        List<Vector3> facing = [];
        List<(Aabb, int)> leaves = [];
        // One or two indices left over at the end are ignored: seven make two triangles.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            ReadOnlySpan<Vector3> triangle = [vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]];
            foreach (Vector3 corner in triangle)
                Require.Finite(corner, "A mesh's vertex");
            Vector3 normal = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).UnitOr(default);
            if (normal == default)
                continue;
            // Count is read before the normal is added, so it is the index this triangle is about
            // to get, and skipped triangles leave no gaps. Growing the box gives thickness to a
            // triangle that lies flat along an axis.
            leaves.Add((Aabb.Around(triangle).Grown(1e-4f), facing.Count));
            facing.Add(normal);
            kept.AddRange(triangle);
        }
        if (kept.Count == 0)
            throw new ArgumentException("A mesh shape needs a triangle with some area, but its mesh is empty.");

        (corners, normals) = ([.. kept], [.. facing]);
        Bounds = Aabb.Around(corners);
        tree = new(CollectionsMarshal.AsSpan(leaves));
        leastAlignments = MeasureRidges();
    }

    internal ReadOnlySpan<Vector3> Corners(int triangle) => corners.AsSpan(3 * triangle, 3);

    internal Vector3 Normal(int triangle) => normals[triangle];

    /// <summary>
    /// The cosine of the sharpest ridge on the triangle's rim. A contact normal that leans further than this comes
    /// from a seam inside the surface, and would trip whatever slides over it.
    /// </summary>
    internal float LeastAlignment(int triangle) => leastAlignments[triangle];

    internal void Collect(in Aabb bounds, List<int> triangles)
    {
        triangles.Clear();
        tree.Collect(bounds, LayerMatrix.All, triangles);
    }

    internal override bool Cast(in Ray ray, ref float reach, out Vector3 normal)
    {
        // Index stays at -1 unless a triangle is hit. The struct is passed by reference so that
        // what Test writes survives the walk.
        NearestTriangle nearest = new(corners);
        tree.Cast(ray, LayerMatrix.All, ref reach, ref nearest);
        normal = nearest.Index < 0 ? default : normals[nearest.Index];
        return nearest.Index >= 0;
    }

    /// <summary>
    /// Gives each triangle the least alignment of its three edges, less the leeway. A ridge that
    /// bends by 60 degrees gives 0.5 - 0.002 = 0.498, a flat seam or a valley 0.998, and an open
    /// edge or a ridge of 90 degrees or more -0.002.
    /// </summary>
    float[] MeasureRidges()
    {
        const float Leeway = 0.002f;
        Dictionary<(Vector3, Vector3), int> owners = new(corners.Length);
        // Neighbours that wind the same way run along a shared edge in opposite directions, hence
        // the swapped lookup below. Edges match by exact position, so vertices may be repeated
        // under different indices.
        for (int corner = 0; corner < corners.Length; corner++)
            owners[(corners[corner], corners[Next(corner)])] = corner / 3;

        float[] alignments = new float[normals.Length];
        Array.Fill(alignments, 1 - Leeway);
        for (int corner = 0; corner < corners.Length; corner++)
        {
            (Vector3 from, Vector3 to, Vector3 normal) = (corners[corner], corners[Next(corner)], normals[corner / 3]);
            float alignment = 0;
            if (owners.TryGetValue((to, from), out int neighbour))
            {
                // Across a ridge the cross product of the normals points along this triangle's
                // edge; in a valley it points against it.
                bool isValley = Vector3.Dot(Vector3.Cross(normal, normals[neighbour]), to - from) < 0;
                alignment = isValley ? 1 : MathF.Max(0, Vector3.Dot(normal, normals[neighbour]));
            }
            alignments[corner / 3] = MathF.Min(alignments[corner / 3], alignment - Leeway);
        }
        return alignments;

        // Wraps round within a triangle: 4 leads to 5, and 5 back to 3.
        static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;
    }

    struct NearestTriangle(Vector3[] corners) : IRayTarget<int>
    {
        /// <summary>Triangles overlap by this share, so that no ray slips through a seam.</summary>
        const float Overlap = 1e-4f;

        public int Index = -1;

        public void Test(int triangle, in Ray ray, ref float reach)
        {
            Vector3 a = corners[3 * triangle];
            (Vector3 toB, Vector3 toC) = (corners[3 * triangle + 1] - a, corners[3 * triangle + 2] - a);
            Vector3 across = Vector3.Cross(ray.Direction, toC);
            float facing = Vector3.Dot(toB, across);
            // Facing is positive only when the ray runs against the normal, so triangles seen from
            // behind or edge on are passed through.
            if (facing <= 0)
                return;
            Vector3 start = ray.Origin - a;
            Vector3 lever = Vector3.Cross(start, toB);
            (float ofB, float ofC) = (Vector3.Dot(start, across), Vector3.Dot(ray.Direction, lever));
            // The shares ofB and ofC are still multiplied by facing, so the leeway is too; the
            // division waits until the triangle is known to be hit.
            float leeway = Overlap * facing;
            if (ofB < -leeway || ofC < -leeway || ofB + ofC > facing + leeway)
                return;
            float distance = Vector3.Dot(toC, lever) / facing;
            // Each hit shortens reach, so later triangles must be at least as near, and the
            // nearest one remains.
            if (distance >= 0 && distance <= reach)
                (reach, Index) = (distance, triangle);
        }
    }
}
