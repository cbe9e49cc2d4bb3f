/*
 * Wraps a polytope as a solid whose mass properties, bounds and radii are worked out once, in the
 * constructor. Box and Around check their input and leave the building to PolytopeBuilder. Radius
 * stays zero, so the surface is the hull of the corners itself. Cast clips a ray against the face
 * planes.
 */
namespace Sangar.Physics.Shapes;

/// <summary>A convex solid with flat faces: a box, or the hull of any points.</summary>
public sealed class HullShape : ConvexShape
{
    HullShape(Polytope polytope)
    {
        Polytope = polytope;
        Core = polytope.Vertices;
        Bounds = Aabb.Around(Core);
        (Volume, Centroid, Inertia) = Weigh(polytope);
        // The centroid lies behind the faces, so the widest gap is negative; its opposite is the
        // distance to the nearest face. Weigh must have set Centroid by now.
        InnerRadius = -polytope.WidestGap([Centroid]).Gap;
        foreach (Vector3 corner in Core)
            OuterRadius = MathF.Max(OuterRadius, Vector3.Distance(corner, Centroid));
    }

    internal Polytope Polytope { get; }

    public static HullShape Box(Vector3 halfExtents) =>
        new(
            PolytopeBuilder.Box(
                Vector3.Max(Vector3.Abs(Require.Finite(halfExtents, "A box's size")), new(LeastHalfSize))
            )
        );

    /// <summary>
    /// Flat points are given a few millimetres of thickness; of very many, the 64 that matter most are kept.
    /// </summary>
    public static HullShape Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            throw new ArgumentException("A hull needs at least one point, but its mesh is empty.");
        foreach (Vector3 point in points)
            Require.Finite(point, "A hull's point");
        return new(PolytopeBuilder.Around(points));
    }

    internal override Aabb BoundsAt(in Pose pose)
    {
        Matrix3 turn = Matrix3.From(pose.Rotation);
        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (Vector3 corner in Core)
        {
            Vector3 turned = turn * corner;
            (min, max) = (Vector3.MinNative(min, turned), Vector3.MaxNative(max, turned));
        }
        return new(min + pose.Position, max + pose.Position);
    }

    /// <summary>
    /// Keeps the last entry through a plane that faces the ray and the first exit through one that
    /// faces away. For a box of half size 1, a ray from x = -3 along +x enters at 2 and leaves at
    /// 4. Only a hit changes reach; normal means nothing after a miss.
    /// </summary>
    internal override bool Cast(in Ray ray, ref float reach, out Vector3 normal)
    {
        normal = default;
        (float entry, float exit) = (-1, reach);
        foreach (ref readonly Polytope.Face face in Polytope.Faces.AsSpan())
        {
            float height = face.HeightOf(ray.Origin);
            float descent = -Vector3.Dot(face.Normal, ray.Direction);
            if (height > 0 && descent <= 0)
                return false;
            // Multiplying instead of dividing gives the same comparison, as descent is positive
            // here. The starting entry of -1 loses to the first plane that the ray starts outside.
            if (height > 0 && height > entry * descent)
                (entry, normal) = (height / descent, face.Normal);
            else if (descent < 0)
                exit = float.MinNative(exit, height / descent);
        }
        // An entry still at -1 means that the ray starts inside, which counts as a miss.
        if (entry < 0 || entry > exit)
            return false;
        reach = entry;
        return true;
    }

    /// <summary>Sums the tetrahedra between an inner point and a fan over each face.</summary>
    static (float Volume, Vector3 Centroid, Matrix3 Inertia) Weigh(Polytope polytope)
    {
        float volume = 0;
        Vector3 moment = default;
        Matrix3 spread = default;
        foreach (Polytope.Face face in polytope.Faces)
        {
            for (int i = 2; i < face.Corners.Length; i++)
            {
                Vector3 a = polytope.Vertices[face.Corners[0]] - polytope.Centre;
                Vector3 b = polytope.Vertices[face.Corners[i - 1]] - polytope.Centre;
                Vector3 c = polytope.Vertices[face.Corners[i]] - polytope.Centre;
                // Measured from an inner point the tetrahedra do not overlap, so the absolute
                // value gives the right sum whichever way a face winds.
                float part = MathF.Abs(Vector3.Dot(a, Vector3.Cross(b, c))) / 6;
                volume += part;
                // The fourth corner is the origin, so the tetrahedron's centroid is a quarter of
                // the sum.
                moment += (a + b + c) * (part / 4);
                spread +=
                    (Matrix3.Outer(a) + Matrix3.Outer(b) + Matrix3.Outer(c) + Matrix3.Outer(a + b + c)) * (part / 20);
            }
        }
        Vector3 offset = moment / volume;
        // Dividing by volume makes the mass one; taking away the offset's outer product moves the
        // reference point to the centroid.
        spread = spread * (1 / volume) + Matrix3.Outer(offset) * -1;
        // Inertia is the trace on the diagonal less the spread.
        return (volume, polytope.Centre + offset, Matrix3.Diagonal(new(spread.Trace)) + spread * -1);
    }
}
