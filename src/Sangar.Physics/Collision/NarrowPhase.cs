using System.Runtime.InteropServices;

namespace Sangar.Physics.Collision;

/// <summary>Finds where two shapes touch, or come within a margin of it.</summary>
sealed class NarrowPhase
{
    /// <summary>
    /// Metres by which a later kind of axis must win, so that a resting body does not flicker between two.
    /// </summary>
    const float AxisPreference = 0.001f;

    /// <summary>Metres. A shape whose centre is further behind a triangle has passed it, and is left alone.</summary>
    const float DeepestBehind = 0.03f;

    /// <summary>Metres. A second point nearer than this to the first steadies nothing.</summary>
    const float LeastSpacing = 0.02f;

    const float AnyAlignment = -2;

    readonly List<Touch> touches = [];
    readonly List<int> triangles = [];
    readonly FaceClipper clipper = new();
    readonly Polytope triangle = Polytope.Triangle();
    readonly Vector3[] placed = new Vector3[Polytope.MostVertices];
    readonly Vector3[] placedInB = new Vector3[Polytope.MostVertices];

    /// <summary>
    /// Whether a pair must be swapped: a mesh comes before a hull, that before a round shape, large before small.
    /// </summary>
    public static bool ComesSecond(Shape a, Shape b) =>
        (a, b) switch
        {
            (MeshShape, _) or (HullShape, RoundShape) => false,
            (_, MeshShape) or (RoundShape, HullShape) => true,
            _ => ((ConvexShape)a).OuterRadius < ((ConvexShape)b).OuterRadius,
        };

    /// <summary>The result is in the frame of <paramref name="a"/>, and lasts until the next call.</summary>
    public ReadOnlySpan<Touch> Collide(Shape a, ConvexShape b, in Pose poseB, float margin)
    {
        touches.Clear();
        Span<Vector3> core = placed.AsSpan(0, b.Core.Length);
        poseB.ToWorld(b.Core, core);
        if (a is MeshShape mesh)
            CollideMesh(mesh, b, core, poseB, margin);
        else if (a is HullShape hull)
            CollidePolytope(hull.Polytope, b, core, poseB, margin, AnyAlignment);
        else
            CollideRounds((RoundShape)a, core, b.Radius, margin);
        return CollectionsMarshal.AsSpan(touches);
    }

    void CollideMesh(MeshShape mesh, ConvexShape b, ReadOnlySpan<Vector3> core, in Pose poseB, float margin)
    {
        Vector3 centre = poseB.ToWorld(b.Centroid);
        mesh.Collect(Aabb.Around(core).Grown(b.Radius + margin), triangles);
        foreach (int index in triangles)
        {
            ReadOnlySpan<Vector3> corners = mesh.Corners(index);
            Vector3 normal = mesh.Normal(index);
            float gap = Vector3.Dot(normal, core[core.Furthest(-normal)] - corners[0]) - b.Radius;
            if (gap > margin || Vector3.Dot(normal, centre - corners[0]) < -DeepestBehind)
                continue;
            triangle.SetTriangle(corners, normal);
            CollidePolytope(triangle, b, core, poseB, margin, mesh.LeastAlignment(index));
        }
    }

    /// <param name="leastAlignment">A normal that agrees less with the first face's gives way to that face.</param>
    void CollidePolytope(
        Polytope a,
        ConvexShape b,
        ReadOnlySpan<Vector3> core,
        in Pose poseB,
        float margin,
        float leastAlignment
    )
    {
        (int face, float gap) = a.WidestGap(core);
        if (gap - b.Radius > margin)
            return;
        bool settled = b is HullShape hull
            ? TryOtherAxes(a, hull.Polytope, core, poseB, gap, margin, leastAlignment)
            : TryNearestPoints(a, core, b.Radius, margin, leastAlignment);
        if (settled)
            return;

        ref readonly Polytope.Face reference = ref a.Faces[face];
        ReadOnlySpan<int> incident = b is HullShape other
            ? other.Polytope.FaceTowards(poseB.Rotation.TurnBack(-reference.Normal)).Corners
            : Ends(core);
        int before = touches.Count;
        foreach (Vector3 point in clipper.Clip(reference, a.Vertices, incident, core, margin + b.Radius))
            AddRound(point, reference.Normal, reference.HeightOf(point), b.Radius);
        foreach (Vector3 point in clipper.OtherLowVertices(reference, a.Vertices, incident, core, margin))
            touches.Add(new(point, reference.Normal, reference.HeightOf(point)));
        if (touches.Count == before && a != triangle)
            AddNearest(a, core, b.Radius, reference.Normal, gap, margin);
    }

    /// <summary>
    /// Tries the second polytope's faces and the crossing edges; false when the first one's face is the best axis.
    /// </summary>
    bool TryOtherAxes(
        Polytope a,
        Polytope b,
        ReadOnlySpan<Vector3> verticesB,
        in Pose poseB,
        float gapA,
        float margin,
        float leastAlignment
    )
    {
        Span<Vector3> verticesA = placedInB.AsSpan(0, a.Vertices.Length);
        poseB.ToLocal(Pose.Identity).ToWorld(a.Vertices, verticesA);
        (int faceB, float gapB) = b.WidestGap(verticesA);
        if (gapB > margin)
            return true;
        EdgeAxis edges = EdgeAxis.Widest(a, b, verticesB, poseB.Rotation);
        if (edges.Gap > margin)
            return true;

        if (edges.Gap > MathF.Max(gapA, gapB) + 2 * AxisPreference)
        {
            if (Vector3.Dot(edges.Normal, a.Faces[0].Normal) < leastAlignment)
                return false;
            if (TryEdges(a, b, verticesB, edges, margin))
                return true;
        }

        ref readonly Polytope.Face reference = ref b.Faces[faceB];
        Vector3 normal = poseB.Rotation.Turn(-reference.Normal);
        if (gapB <= gapA + AxisPreference || Vector3.Dot(normal, a.Faces[0].Normal) < leastAlignment)
            return false;
        ReadOnlySpan<Vector3> clipped = clipper.Clip(
            reference,
            b.Vertices,
            a.FaceTowards(normal).Corners,
            verticesA,
            margin
        );
        foreach (Vector3 point in clipped)
            touches.Add(
                new(poseB.ToWorld(point) + normal * reference.HeightOf(point), normal, reference.HeightOf(point))
            );
        if (clipped.IsEmpty && a != triangle)
            AddNearest(a, verticesB, 0, normal, gapB, margin);
        return true;
    }

    /// <summary>
    /// False when overlapping polytopes' edges do not really cross, which leaves the contact to a face.
    /// </summary>
    bool TryEdges(Polytope a, Polytope b, ReadOnlySpan<Vector3> verticesB, in EdgeAxis edges, float margin)
    {
        (Polytope.Edge edgeA, Polytope.Edge edgeB) = (a.Edges[edges.EdgeA], b.Edges[edges.EdgeB]);
        (Vector3 onA, Vector3 onB) = VectorMaths.NearestOfSegments(
            a.Vertices[edgeA.From],
            a.Vertices[edgeA.To],
            verticesB[edgeB.From],
            verticesB[edgeB.To]
        );
        if ((onB - onA).Without(edges.Normal).Length() < LeastSpacing)
            touches.Add(new(onB, edges.Normal, edges.Gap));
        else if (edges.Gap <= 0)
            return false;
        else if (a != triangle)
            AddNearest(a, verticesB, 0, edges.Normal, edges.Gap, margin);
        return true;
    }

    /// <summary>
    /// Touches a round shape at its nearest point; false when its core is inside, or it meets a seam.
    /// </summary>
    bool TryNearestPoints(Polytope a, ReadOnlySpan<Vector3> core, float radius, float margin, float leastAlignment)
    {
        Gap gap = Gap.Between(a.Vertices, core);
        if (gap.Distance - radius > margin)
            return true;
        if (gap.IsOverlap || Vector3.Dot(gap.Normal, a.Faces[0].Normal) < leastAlignment)
            return false;
        Vector3 nearest = gap.Point + gap.Normal * gap.Distance;
        AddRound(nearest, gap.Normal, gap.Distance, radius);
        if (core.Length == 1)
            return true;

        // A capsule that lies on a face needs its other end held too.
        ref readonly Polytope.Face face = ref a.FaceTowards(gap.Normal);
        foreach (Vector3 end in clipper.Clip(face, a.Vertices, Ends(core), core, margin + radius))
            if (face.HeightOf(end) > 0 && Vector3.Distance(end, nearest) > LeastSpacing)
                AddRound(end, face.Normal, face.HeightOf(end), radius);
        return true;
    }

    /// <summary>For shapes that meet corner to corner, where nothing of one lies over the other's face.</summary>
    void AddNearest(Polytope a, ReadOnlySpan<Vector3> core, float radius, Vector3 axis, float gapOnAxis, float margin)
    {
        Gap gap = Gap.Between(a.Vertices, core);
        if (gap.IsOverlap)
            AddRound(gap.Point, axis, gapOnAxis, radius);
        else if (gap.Distance - radius <= margin)
            AddRound(gap.Point + gap.Normal * gap.Distance, gap.Normal, gap.Distance, radius);
    }

    void CollideRounds(RoundShape a, ReadOnlySpan<Vector3> core, float radius, float margin)
    {
        (Vector3 onA, Vector3 nearest) = VectorMaths.NearestOfSegments(a.Core[0], a.Core[^1], core[0], core[^1]);
        Add(onA, nearest);
        foreach (Vector3 end in core)
            if (Vector3.Distance(end, nearest) > LeastSpacing)
                Add(VectorMaths.NearestOnSegment(a.Core[0], a.Core[^1], end), end);

        void Add(Vector3 from, Vector3 to)
        {
            float height = Vector3.Distance(from, to) - a.Radius;
            if (height - radius <= margin)
                AddRound(to, (to - from).UnitOr(Vector3.UnitX), height, radius);
        }
    }

    void AddRound(Vector3 onCore, Vector3 normal, float height, float radius) =>
        touches.Add(new(onCore - normal * radius, normal, height - radius));

    static ReadOnlySpan<int> Ends(ReadOnlySpan<Vector3> core) => core.Length == 1 ? [0] : [0, 1];
}
