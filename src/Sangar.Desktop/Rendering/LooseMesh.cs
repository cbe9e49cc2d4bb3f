namespace Sangar.Desktop.Rendering;

/// <summary>A mesh made ready to be drawn at any pose: its vertices on the graphics card, and its faces by importance.</summary>
sealed class LooseMesh : IDisposable
{
    /// <summary>Things at least this share of the size of a submesh's largest make its outline, and never vanish.</summary>
    const float OutlineShare = 0.5f;

    /// <summary>A mesh shades itself within this share of its size, and within so many metres at most.</summary>
    const float ShadingShare = 0.12f;
    const float FurthestShading = 0.25f;

    /// <summary>Fewer vertices than this are too far apart to carry shading.</summary>
    const int FewestShaded = 200;

    /// <summary>For each submesh, largest thing first, with the size of the thing that each face is part of.</summary>
    readonly (Face[] Faces, float[] Sizes)[] submeshes;

    readonly Gpu gpu;

    /// <summary>Emptied once they have been sent.</summary>
    SurfaceVertex[] vertices;
    Geometry? geometry;

    /// <summary>Any thread may make one: nothing is sent until it is drawn.</summary>
    public LooseMesh(Gpu gpu, Mesh mesh)
    {
        this.gpu = gpu;
        var points = new SurfacePoint[mesh.Positions.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = SurfacePoint.Of(mesh, i, Material.Painted.Paint);

        // A mesh without paints of its own may be a fragment, which must match the neighbours that it was cut from.
        StandsAlone = mesh.Paints is not null;
        submeshes = [.. mesh.Submeshes.Select(indices => Rank(points, indices, StandsAlone))];
        if (StandsAlone && points.Length >= FewestShaded)
            ShadeCreases(points, mesh.Bounds);
        vertices = SurfaceVertex.AllOf(points);
    }

    /// <summary>
    /// Whether the mesh may lose a face that falls between pixels. A fragment may not: the cuts leave slivers all over
    /// the surface that it shares with its neighbours, and each one left out would be a pinhole in it.
    /// </summary>
    public bool StandsAlone { get; }

    public Geometry Geometry => geometry ??= Send();

    /// <summary>The faces of those things in a submesh that are at least so large.</summary>
    public ReadOnlySpan<Face> Faces(int submesh, float leastSize)
    {
        (Face[] faces, float[] sizes) = submeshes[submesh];
        int count = faces.Length;
        while (count > 0 && sizes[count - 1] < leastSize)
            count--;
        return faces.AsSpan(0, count);
    }

    public void Dispose() => geometry?.Dispose();

    Geometry Send()
    {
        var sent = new Geometry(gpu, SurfaceVertex.Fields);
        sent.SetVertices<SurfaceVertex>(vertices);
        vertices = [];
        return sent;
    }

    static (Face[] Faces, float[] Sizes) Rank(SurfacePoint[] points, int[] indices, bool mayLoseDetails)
    {
        List<Face> faces = new(indices.Length / 3);
        for (int i = 0; i < indices.Length; i += 3)
            faces.Add(Face.Of(points, indices[i], indices[i + 1], indices[i + 2]));
        List<List<Face>> things = mayLoseDetails
            ? [.. Things.In(points, faces).OrderByDescending(Things.SizeOf)]
            : [faces];
        float[] sizes = new float[faces.Count];
        faces = new(faces.Count);
        float largest = 0;
        foreach (List<Face> thing in things)
        {
            float size = Things.SizeOf(thing);
            largest = MathF.Max(largest, size);
            sizes.AsSpan(faces.Count, thing.Count).Fill(size < largest * OutlineShare ? size : float.PositiveInfinity);
            faces.AddRange(thing);
        }
        return ([.. faces], sizes);
    }

    void ShadeCreases(SurfacePoint[] points, AxisBox bounds)
    {
        const int cubesPerRay = 8;
        float reach = Math.Clamp(bounds.Size.Length() * ShadingShare, 0.01f, FurthestShading);
        var field = new VoxelField(
            bounds.Grown(reach / cubesPerRay),
            finestCube: reach / cubesPerRay,
            rayLength: reach
        );
        foreach ((Face[] faces, _) in submeshes)
            field.Add(points, faces);
        foreach (ref SurfacePoint point in points.AsSpan())
            point.FarOpenness = point.Openness = MathF.Sqrt(field.Openness(point.Position, point.Normal));
    }
}
