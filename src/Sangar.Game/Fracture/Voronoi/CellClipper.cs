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

    Corner[] corners = new Corner[64];
    int cornerCount;

    /// <summary>The site beyond each face there has been, including those since clipped away.</summary>
    readonly List<int> neighbours = [];

    /// <summary>For two faces, the corner in which the second follows the first.</summary>
    int[,] cornerAt = new int[32, 32];

    /// <summary>
    /// The squared distance beyond which a site cannot clip the solid: twice that of its furthest corner.
    /// </summary>
    public float ReachSquared { get; private set; }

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
            Add(isMirrored ? new Corner(position, x, 4 + z, 2 + y) : new Corner(position, x, 2 + y, 4 + z));
        }
        KeepCornersWithin(Vector3.Zero, limit: 0);
    }

    /// <summary>Cuts away what is nearer to the site at <paramref name="offset"/> than to the origin.</summary>
    public void Clip(int neighbour, Vector3 offset)
    {
        float distanceSquared = offset.LengthSquared();
        if (distanceSquared >= ReachSquared)
            return;
        float plane = distanceSquared / 2;
        float limit = plane * (1 + Slack);
        int oldCount = cornerCount;
        for (int i = 0; i < oldCount; i++)
        {
            if (Vector3.Dot(corners[i].Position, offset) <= limit)
                continue;
            Corner lost = corners[i];
            CutEdge(lost.Position, lost.A, lost.B);
            CutEdge(lost.Position, lost.B, lost.C);
            CutEdge(lost.Position, lost.C, lost.A);
        }
        if (cornerCount == oldCount)
            return;
        neighbours.Add(neighbour);
        KeepCornersWithin(offset, limit, amongFirst: oldCount);

        void CutEdge(Vector3 lost, int first, int second)
        {
            Vector3 kept = corners[cornerAt[second, first]].Position;
            float height = Vector3.Dot(kept, offset);
            if (height > limit)
                return;
            float fraction = MathF.Max(plane - height, 0) / (Vector3.Dot(lost, offset) - height);
            Add(new Corner(Vector3.Lerp(kept, lost, fraction), first, second, neighbours.Count));
        }
    }

    public VoronoiCell ToCell(Vector3 site)
    {
        var vertices = new Vector3[cornerCount];
        List<VoronoiFace> faces = new(cornerCount / 2 + 2);
        Span<bool> traced = stackalloc bool[neighbours.Count];
        for (int i = 0; i < cornerCount; i++)
        {
            vertices[i] = corners[i].Position;
            foreach (int face in (ReadOnlySpan<int>)[corners[i].A, corners[i].B, corners[i].C])
            {
                if (!traced[face])
                    faces.Add(Trace(face, start: i));
                traced[face] = true;
            }
        }
        return new VoronoiCell(site, vertices, [.. faces]);
    }

    VoronoiFace Trace(int face, int start)
    {
        Span<int> outline = stackalloc int[cornerCount];
        int length = 0;
        int corner = start;
        do
        {
            outline[length++] = corner;
            corner = cornerAt[face, corners[corner].FaceBefore(face)];
        } while (corner != start);
        return new VoronoiFace(neighbours[face], [.. outline[..length]]);
    }

    void Add(Corner corner)
    {
        if (cornerCount == corners.Length)
            Array.Resize(ref corners, 2 * cornerCount);
        corners[cornerCount++] = corner;
    }

    /// <summary>Drops the old corners that lie beyond a plane, and indexes the rest afresh.</summary>
    void KeepCornersWithin(Vector3 offset, float limit, int amongFirst = 0)
    {
        if (neighbours.Count > cornerAt.GetLength(0))
            cornerAt = new int[2 * neighbours.Count, 2 * neighbours.Count];
        int kept = 0;
        float furthestSquared = 0;
        for (int i = 0; i < cornerCount; i++)
        {
            Corner corner = corners[i];
            if (i < amongFirst && Vector3.Dot(corner.Position, offset) > limit)
                continue;
            cornerAt[corner.A, corner.B] = cornerAt[corner.B, corner.C] = cornerAt[corner.C, corner.A] = kept;
            corners[kept++] = corner;
            furthestSquared = float.MaxNative(furthestSquared, corner.Position.LengthSquared());
        }
        cornerCount = kept;
        ReachSquared = 4 * furthestSquared;
    }

    readonly record struct Corner(Vector3 Position, int A, int B, int C)
    {
        public int FaceBefore(int face) =>
            face == A ? C
            : face == B ? A
            : B;
    }
}
