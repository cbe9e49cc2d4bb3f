namespace Sangar.Physics.Collision;

/// <summary>
/// Finds the part of a polygon or segment that lies over a face, and the four points that best stand for it.
/// </summary>
sealed class FaceClipper
{
    const int MostPoints = 4;

    Vector3[] points = new Vector3[4 * Polytope.MostVertices];
    Vector3[] spare = new Vector3[4 * Polytope.MostVertices];

    /// <summary>The result holds the points within the margin of the face, and lasts until the next call.</summary>
    public ReadOnlySpan<Vector3> Clip(
        in Polytope.Face face,
        ReadOnlySpan<Vector3> faceVertices,
        ReadOnlySpan<int> corners,
        ReadOnlySpan<Vector3> cornerVertices,
        float margin
    )
    {
        int count = corners.Length;
        for (int i = 0; i < count; i++)
            points[i] = cornerVertices[corners[i]];

        Vector3 from = faceVertices[face.Corners[^1]];
        foreach (int corner in face.Corners)
        {
            count = CutAway(from, Vector3.Cross(faceVertices[corner] - from, face.Normal), count);
            if (count == 0)
                return [];
            from = faceVertices[corner];
        }

        int near = 0;
        for (int i = 0; i < count; i++)
            if (face.HeightOf(points[i]) <= margin)
                points[near++] = points[i];
        return near > MostPoints ? Reduce(points.AsSpan(0, near), face.Normal) : points.AsSpan(0, near);
    }

    /// <summary>
    /// The vertices other than <paramref name="corners"/> that are over the face and within the margin. Without them
    /// a shard with many small facets would rock for ever from one to the next.
    /// </summary>
    public ReadOnlySpan<Vector3> OtherLowVertices(
        in Polytope.Face face,
        ReadOnlySpan<Vector3> faceVertices,
        ReadOnlySpan<int> corners,
        ReadOnlySpan<Vector3> vertices,
        float margin
    )
    {
        int count = 0;
        for (int i = 0; i < vertices.Length; i++)
            if (face.HeightOf(vertices[i]) <= margin && !corners.Contains(i) && IsOver(face, faceVertices, vertices[i]))
                points[count++] = vertices[i];
        return count > MostPoints ? Reduce(points.AsSpan(0, count), face.Normal) : points.AsSpan(0, count);
    }

    static bool IsOver(in Polytope.Face face, ReadOnlySpan<Vector3> faceVertices, Vector3 point)
    {
        Vector3 from = faceVertices[face.Corners[^1]];
        foreach (int corner in face.Corners)
        {
            if (Vector3.Dot(point - from, Vector3.Cross(faceVertices[corner] - from, face.Normal)) > 0)
                return false;
            from = faceVertices[corner];
        }
        return true;
    }

    int CutAway(Vector3 onPlane, Vector3 outwards, int count)
    {
        (Vector3[] source, Vector3[] kept) = (points, spare);
        int left = 0;
        Vector3 previous = source[count - 1];
        float before = Vector3.Dot(previous - onPlane, outwards);
        for (int i = 0; i < count; i++)
        {
            Vector3 point = source[i];
            float height = Vector3.Dot(point - onPlane, outwards);
            bool isSegmentsWayBack = count == 2 && i == 0;
            if (before * height < 0 && !isSegmentsWayBack)
                kept[left++] = previous + (point - previous) * (before / (before - height));
            if (height <= 0)
                kept[left++] = point;
            (previous, before) = (point, height);
        }
        (points, spare) = (kept, source);
        return left;
    }

    /// <summary>The deepest point, the one furthest from it, and the furthest to each side of those two.</summary>
    ReadOnlySpan<Vector3> Reduce(ReadOnlySpan<Vector3> all, Vector3 normal)
    {
        // The slight tilt picks the same corner of a level face in every step, which keeps its impulse.
        Vector3 deepest = all[all.Furthest(0.01f * normal.Perpendicular() - normal)];
        Vector3 opposite = deepest;
        foreach (Vector3 point in all)
            if (Vector3.DistanceSquared(point, deepest) > Vector3.DistanceSquared(opposite, deepest))
                opposite = point;
        Vector3 side = Vector3.Cross(opposite - deepest, normal);

        int count = 0;
        foreach (
            Vector3 point in (ReadOnlySpan<Vector3>)
                [deepest, opposite, all[all.Furthest(side)], all[all.Furthest(-side)]]
        )
            if (!spare.AsSpan(0, count).Contains(point))
                spare[count++] = point;
        return spare.AsSpan(0, count);
    }
}
