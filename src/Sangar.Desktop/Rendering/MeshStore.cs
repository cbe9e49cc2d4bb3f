namespace Sangar.Desktop.Rendering;

/// <summary>The meshes of loose models on the graphics card: sent when first drawn, and dropped when long unused.</summary>
sealed class MeshStore(Gpu gpu)
{
    /// <summary>Pictures between two sweeps. A mesh that none of them showed is dropped.</summary>
    const int SweepInterval = 1200;

    readonly Dictionary<Mesh, Geometry> stored = [];
    readonly HashSet<Mesh> used = [];
    int pictures;

    public Geometry this[Mesh mesh]
    {
        get
        {
            used.Add(mesh);
            return stored.GetValueOrDefault(mesh) ?? (stored[mesh] = Send(mesh));
        }
    }

    public void BeginPicture()
    {
        if (++pictures % SweepInterval == 0)
            Sweep();
    }

    public void Clear()
    {
        used.Clear();
        Sweep();
    }

    void Sweep()
    {
        foreach ((Mesh mesh, Geometry geometry) in stored)
            if (!used.Contains(mesh))
            {
                geometry.Dispose();
                stored.Remove(mesh);
            }
        used.Clear();
    }

    Geometry Send(Mesh mesh)
    {
        var vertices = new SurfaceVertex[mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = SurfaceVertex.Of(SurfacePoint.Of(mesh, i, Material.Painted.Paint));
        var geometry = new Geometry(gpu, SurfaceVertex.Fields);
        geometry.SetVertices<SurfaceVertex>(vertices);
        geometry.SetIndices(mesh.AllTriangles());
        return geometry;
    }
}
