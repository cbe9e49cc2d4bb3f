namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Shares a box out among sites. Each cell starts as the box and is clipped by the other sites, near ones first, until
/// the rest are too far away to reach it. The sites are kept as a k-d tree: the middle of a range splits it.
/// </summary>
public sealed class VoronoiDiagram
{
    readonly Vector3[] sites;
    readonly int[] tree;

    /// <summary>The sites in the tree's order, so that a search reads them in turn.</summary>
    readonly Vector3[] treeSites;
    readonly int[] splitAxes;
    readonly CellClipper clipper = new();

    VoronoiDiagram(Vector3[] sites)
    {
        this.sites = sites;
        tree = [.. Enumerable.Range(0, sites.Length)];
        splitAxes = new int[sites.Length];
        Split(0, sites.Length, keys: new float[sites.Length]);
        treeSites = Array.ConvertAll(tree, site => sites[site]);
    }

    /// <summary>The cell of each site, in the sites' order.</summary>
    public static VoronoiCell[] Cells(Vector3[] sites, AxisBox box)
    {
        var diagram = new VoronoiDiagram(sites);
        var cells = new VoronoiCell[sites.Length];
        for (int site = 0; site < sites.Length; site++)
        {
            diagram.clipper.StartFromBox(box.Min - sites[site], box.Max - sites[site]);
            diagram.ClipByRange(site, 0, sites.Length);
            cells[site] = diagram.clipper.ToCell(sites[site]);
        }
        return cells;
    }

    void Split(int start, int end, float[] keys)
    {
        if (end - start < 2)
            return;
        int axis = WidestAxis(start, end);
        for (int i = start; i < end; i++)
            keys[i] = sites[tree[i]][axis];
        Array.Sort(keys, tree, start, end - start);
        int middle = (start + end) / 2;
        splitAxes[middle] = axis;
        Split(start, middle, keys);
        Split(middle + 1, end, keys);
    }

    int WidestAxis(int start, int end)
    {
        Vector3 min = sites[tree[start]];
        Vector3 max = min;
        for (int i = start + 1; i < end; i++)
            (min, max) = (Vector3.Min(min, sites[tree[i]]), Vector3.Max(max, sites[tree[i]]));
        Vector3 size = max - min;
        int wider = size.X > size.Y ? 0 : 1;
        return size[wider] > size.Z ? wider : 2;
    }

    void ClipByRange(int site, int start, int end)
    {
        if (start >= end)
            return;
        int middle = (start + end) / 2;
        Vector3 offset = treeSites[middle] - sites[site];
        float gap = offset[splitAxes[middle]];
        (int Start, int End) near = (start, middle);
        (int Start, int End) far = (middle + 1, end);
        if (gap < 0)
            (near, far) = (far, near);

        ClipByRange(site, near.Start, near.End);
        if (!clipper.MayReachPast(splitAxes[middle], gap))
            return;
        if (tree[middle] != site)
            clipper.Clip(tree[middle], offset);
        ClipByRange(site, far.Start, far.End);
    }
}
