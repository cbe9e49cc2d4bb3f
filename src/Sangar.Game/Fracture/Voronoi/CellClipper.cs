namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Whittles a convex solid round the origin down by planes. A corner is the three faces that meet in it, in turn, and
/// an edge is an ordered pair of faces; so a clip only has to find the pairs whose reverse belongs to a kept corner.
/// </summary>
internal sealed class CellClipper
{
    const int BoxFaces = 6;

    /// <summary>As a fraction of a plane's distance: a corner no further beyond it than this is on it.</summary>
    const float Slack = 1e-6f;

    /// <summary>Each corner's place, with w zero, so that a dot product reads it in one load.</summary>
    Vector4[] positions = new Vector4[64];

    /// <summary>The faces that meet in each corner.</summary>
    Corner[] corners = new Corner[64];

    /// <summary>How far along the last clip's offset each corner lies, as its dot product with it.</summary>
    float[] heights = new float[64];
    int cornerCount;

    /// <summary>The site beyond each face there has been, including those since clipped away.</summary>
    readonly List<int> neighbours = [];

    /// <summary>
    /// For two faces, the corner in which the second follows the first, at <c>first * faceRoom + second</c>. A flat
    /// array, since this is read and written for every corner a clip touches.
    /// </summary>
    int[] cornerAt = new int[32 * 32];
    int faceRoom = 32;

    /// <summary>The box round the corners, which bounds how far along any offset they can lie.</summary>
    Vector4 lowest;
    Vector4 highest;

    /// <summary>The distance of the furthest corner.</summary>
    float furthest;

    /// <summary>
    /// The squared distance beyond which a site cannot clip the solid: twice that of its furthest corner.
    /// </summary>
    float reachSquared;

    /// <summary>
    /// Whether a site <paramref name="gap"/> along an axis, or further out the same way, might clip the solid. Such a
    /// site can only take a corner whose sphere through the origin it is inside, so it must be nearer the solid's
    /// side than the furthest corner's distance.
    /// </summary>
    public bool MayReachPast(int axis, float gap) =>
        gap >= 0 ? gap < highest[axis] + furthest : -gap < furthest - lowest[axis];

    public void StartFromBox(Vector3 min, Vector3 max)
    {
        neighbours.Clear();
        for (int face = 0; face < BoxFaces; face++)
            neighbours.Add(VoronoiFace.Outside);
        cornerCount = 0;
        for (int octant = 0; octant < 8; octant++)
        {
            (int x, int y, int z) = (octant & 1, octant >> 1 & 1, octant >> 2);
            Vector3 position = new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
            bool isMirrored = (x + y + z) % 2 == 0;
            Add(new Vector4(position, 0), isMirrored ? new Corner(x, 4 + z, 2 + y) : new Corner(x, 2 + y, 4 + z));
        }
        KeepCornersWithin(limit: 0, amongFirst: 0);
    }

    /// <summary>Cuts away what is nearer to the site at <paramref name="offset"/> than to the origin.</summary>
    public void Clip(int neighbour, Vector3 offset)
    {
        float distanceSquared = offset.LengthSquared();
        if (distanceSquared >= reachSquared)
            return;
        float plane = distanceSquared / 2;
        float limit = plane * (1 + Slack);
        var along = new Vector4(offset, 0);
        // Most sites that get this far still miss, and the corners' box says so without visiting a corner.
        Vector4 boxHeights = Vector4.MaxNative(lowest * along, highest * along);
        if (Vector4.Dot(boxHeights, Vector4.One) <= limit)
            return;
        if (!MeasureHeights(along, limit))
            return;
        int oldCount = cornerCount;
        for (int i = 0; i < oldCount; i++)
        {
            if (heights[i] <= limit)
                continue;
            Corner lost = corners[i];
            CutEdge(i, lost.A, lost.B, plane, limit);
            CutEdge(i, lost.B, lost.C, plane, limit);
            CutEdge(i, lost.C, lost.A, plane, limit);
        }
        neighbours.Add(neighbour);
        KeepCornersWithin(limit, amongFirst: oldCount);
    }

    /// <summary>Puts a corner on the new face where the edge from one lost corner crosses it, if the edge's far end
    /// is kept.</summary>
    void CutEdge(int lost, int first, int second, float plane, float limit)
    {
        int kept = cornerAt[second * faceRoom + first];
        float height = heights[kept];
        if (height > limit)
            return;
        float fraction = MathF.Max(plane - height, 0) / (heights[lost] - height);
        Add(Vector4.Lerp(positions[kept], positions[lost], fraction), new Corner(first, second, neighbours.Count));
    }

    public VoronoiCell ToCell(Vector3 site)
    {
        var vertices = new Vector3[cornerCount];
        List<VoronoiFace> faces = new(cornerCount / 2 + 2);
        Span<bool> traced = stackalloc bool[neighbours.Count];
        Span<int> outline = stackalloc int[cornerCount];
        for (int i = 0; i < cornerCount; i++)
        {
            vertices[i] = positions[i].AsVector3();
            foreach (int face in (ReadOnlySpan<int>)[corners[i].A, corners[i].B, corners[i].C])
            {
                if (!traced[face])
                    faces.Add(Trace(face, start: i, outline));
                traced[face] = true;
            }
        }
        return new VoronoiCell(site, vertices, [.. faces]);
    }

    VoronoiFace Trace(int face, int start, Span<int> outline)
    {
        int length = 0;
        int corner = start;
        do
        {
            outline[length++] = corner;
            corner = cornerAt[face * faceRoom + corners[corner].FaceBefore(face)];
        } while (corner != start);
        return new VoronoiFace(neighbours[face], [.. outline[..length]]);
    }

    /// <summary>Notes each corner's height along the offset, and says whether any lies beyond the limit.</summary>
    bool MeasureHeights(Vector4 along, float limit)
    {
        ReadOnlySpan<Vector4> at = positions.AsSpan(0, cornerCount);
        Span<float> height = heights.AsSpan(0, cornerCount);
        bool isAnyBeyond = false;
        for (int i = 0; i < at.Length; i++)
        {
            height[i] = Vector4.Dot(at[i], along);
            isAnyBeyond |= height[i] > limit;
        }
        return isAnyBeyond;
    }

    void Add(Vector4 position, Corner corner)
    {
        if (cornerCount == corners.Length)
        {
            Array.Resize(ref positions, 2 * cornerCount);
            Array.Resize(ref corners, 2 * cornerCount);
            Array.Resize(ref heights, 2 * cornerCount);
        }
        positions[cornerCount] = position;
        corners[cornerCount++] = corner;
    }

    /// <summary>
    /// Drops the old corners that lie beyond the limit, filling each gap from the end, and indexes the new corners and
    /// those that move. A corner that stays where it was keeps its entries, since no new corner shares an edge with it
    /// the same way round.
    /// </summary>
    void KeepCornersWithin(float limit, int amongFirst)
    {
        bool isIndexFresh = MakeRoomForFaces();
        int count = cornerCount;
        for (int i = amongFirst; i < count && !isIndexFresh; i++)
            Index(i);
        for (int i = 0; i < amongFirst && i < count; i++)
        {
            if (heights[i] <= limit)
                continue;
            do count--;
            while (count > i && count < amongFirst && heights[count] > limit);
            if (count == i)
                break;
            (positions[i], corners[i]) = (positions[count], corners[count]);
            if (!isIndexFresh)
                Index(i);
        }
        for (int i = 0; i < count && isIndexFresh; i++)
            Index(i);
        cornerCount = count;
        MeasureBounds();
    }

    void Index(int corner)
    {
        (int a, int b, int c) = corners[corner];
        cornerAt[a * faceRoom + b] = corner;
        cornerAt[b * faceRoom + c] = corner;
        cornerAt[c * faceRoom + a] = corner;
    }

    void MeasureBounds()
    {
        ReadOnlySpan<Vector4> at = positions.AsSpan(0, cornerCount);
        (Vector4 low, Vector4 high) = (at[0], at[0]);
        float furthestSquared = 0;
        foreach (Vector4 position in at)
        {
            (low, high) = (Vector4.MinNative(low, position), Vector4.MaxNative(high, position));
            furthestSquared = float.MaxNative(furthestSquared, position.LengthSquared());
        }
        (lowest, highest) = (low, high);
        furthest = MathF.Sqrt(furthestSquared);
        reachSquared = 4 * furthestSquared;
    }

    /// <summary>Widens the index to hold every face there has been, and says whether it had to start afresh.</summary>
    bool MakeRoomForFaces()
    {
        if (neighbours.Count <= faceRoom)
            return false;
        faceRoom = 2 * neighbours.Count;
        cornerAt = new int[faceRoom * faceRoom];
        return true;
    }

    readonly record struct Corner(int A, int B, int C)
    {
        public int FaceBefore(int face) =>
            face == A ? C
            : face == B ? A
            : B;
    }
}
