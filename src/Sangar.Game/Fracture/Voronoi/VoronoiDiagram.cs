namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Shares a box out among sites. Each cell starts as the box and is clipped by the other sites, near ones first, until
/// the rest are too far away to reach it. The sites are kept as a k-d tree: the middle of a range splits it.
/// A neighbour goes both ways, so each cell is first clipped by the sites whose cells, already made, touch it: those
/// planes are all faces, and the search that follows finds few left to cut.
/// </summary>
public sealed class VoronoiDiagram
{
    const int None = -1;

    readonly Vector3[] sites;
    readonly int[] tree;

    /// <summary>The sites in the tree's order, so that a search reads them in turn.</summary>
    readonly Vector3[] treeSites;
    readonly int[] splitAxes;
    readonly CellClipper clipper = new();

    /// <summary>For each site, the first of the sites known to be its neighbours, or <see cref="None"/>.</summary>
    readonly int[] firstKnown;

    /// <summary>The known neighbours of all sites, each list linked through <c>Next</c>.</summary>
    readonly List<(int Site, int Next)> known = [];

    /// <summary>For each site, the last cell that it has clipped, or its own once that cell is begun.</summary>
    readonly int[] clippedFor;

    /// <summary>Whether each site's cell is made, so that it needs no more neighbours known.</summary>
    readonly bool[] isMade;

    VoronoiDiagram(Vector3[] sites)
    {
        this.sites = sites;
        tree = [.. Enumerable.Range(0, sites.Length)];
        splitAxes = new int[sites.Length];
        Split(0, sites.Length, keys: new float[sites.Length]);
        treeSites = Array.ConvertAll(tree, site => sites[site]);
        firstKnown = new int[sites.Length];
        Array.Fill(firstKnown, None);
        clippedFor = new int[sites.Length];
        Array.Fill(clippedFor, None);
        isMade = new bool[sites.Length];
    }

    /// <summary>The cell of each site, in the sites' order.</summary>
    public static VoronoiCell[] Cells(Vector3[] sites, AxisBox box)
    {
        var diagram = new VoronoiDiagram(sites);
        var cells = new VoronoiCell[sites.Length];
        // In the tree's order the cells made just before are mostly near, so many of a cell's faces are known.
        foreach (int site in diagram.tree)
            cells[site] = diagram.Cell(site, box);
        return cells;
    }

    VoronoiCell Cell(int site, AxisBox box)
    {
        Vector3 at = sites[site];
        clipper.StartFromBox(box.Min - at, box.Max - at);
        clippedFor[site] = site;
        for (int link = firstKnown[site]; link != None; link = known[link].Next)
            ClipBy(site, known[link].Site, sites[known[link].Site] - at);
        ClipByRange(site, 0, sites.Length);
        VoronoiCell cell = clipper.ToCell(at);
        isMade[site] = true;
        foreach (VoronoiFace face in cell.Faces)
        {
            if (face.Neighbour == VoronoiFace.Outside || isMade[face.Neighbour])
                continue;
            known.Add((site, firstKnown[face.Neighbour]));
            firstKnown[face.Neighbour] = known.Count - 1;
        }
        return cell;
    }

    void ClipBy(int site, int other, Vector3 offset)
    {
        clippedFor[other] = site;
        clipper.Clip(other, offset);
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
        if (clippedFor[tree[middle]] != site)
            ClipBy(site, tree[middle], offset);
        ClipByRange(site, far.Start, far.End);
    }
}
