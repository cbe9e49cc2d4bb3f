namespace Sangar.Desktop.Rendering;

/// <summary>The meshes of loose models on the graphics card: sent when first drawn, and dropped when long unused.</summary>
sealed class MeshStore(Gpu gpu)
{
    /// <summary>Pictures between two sweeps. A mesh that none of them showed is dropped.</summary>
    const int SweepInterval = 1200;

    readonly Dictionary<Mesh, LooseMesh> stored = [];
    readonly HashSet<Mesh> used = [];
    int pictures;

    public LooseMesh this[Mesh mesh]
    {
        get
        {
            used.Add(mesh);
            return stored.GetValueOrDefault(mesh) ?? (stored[mesh] = new LooseMesh(gpu, mesh));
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
        foreach ((Mesh mesh, LooseMesh ready) in stored)
            if (!used.Contains(mesh))
            {
                ready.Dispose();
                stored.Remove(mesh);
            }
        used.Clear();
    }
}
