namespace Sangar.Desktop.Rendering;

/// <summary>
/// The meshes of loose models, ready to be drawn. Those that a scene begins with stay until it ends; others are readied
/// when first drawn, and dropped when long unused.
/// </summary>
sealed class MeshStore(Gpu gpu)
{
    /// <summary>Pictures between two sweeps. A mesh that none of them showed is dropped.</summary>
    const int SweepInterval = 1200;

    readonly Dictionary<Mesh, LooseMesh> stored = [];
    readonly HashSet<Mesh> used = [];
    readonly HashSet<Mesh> kept = [];
    int pictures;

    public LooseMesh this[Mesh mesh]
    {
        get
        {
            used.Add(mesh);
            return stored.GetValueOrDefault(mesh) ?? (stored[mesh] = new LooseMesh(gpu, mesh));
        }
    }

    /// <summary>Readies meshes on all cores. A weapon and its hands would cost the frame that first shows them 40 ms.</summary>
    public void Keep(IEnumerable<Mesh> meshes)
    {
        Mesh[] fresh = [.. meshes.Where(kept.Add)];
        var readied = new LooseMesh[fresh.Length];
        Parallel.For(0, fresh.Length, i => readied[i] = new LooseMesh(gpu, fresh[i]));
        for (int i = 0; i < fresh.Length; i++)
            stored.Add(fresh[i], readied[i]);
    }

    public void BeginPicture()
    {
        if (++pictures % SweepInterval == 0)
            Sweep();
    }

    public void Clear()
    {
        used.Clear();
        kept.Clear();
        Sweep();
    }

    void Sweep()
    {
        foreach ((Mesh mesh, LooseMesh ready) in stored)
            if (!used.Contains(mesh) && !kept.Contains(mesh))
            {
                ready.Dispose();
                stored.Remove(mesh);
            }
        used.Clear();
    }
}
