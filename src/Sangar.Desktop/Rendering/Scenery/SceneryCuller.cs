using System.Runtime.CompilerServices;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// Chooses the scenery's triangles for one picture. They are what the software renderer pays for, so it gets only those
/// that are in view, not behind a wall, large enough to see, and facing the eye.
/// </summary>
sealed class SceneryCuller(Region[] regions, bool isSoftware)
{
    /// <summary>A face serves as cover from up to this many times its own size away.</summary>
    const float CoverReach = 50;

    readonly List<Region> inView = [];

    public CoverMap CoverMap { get; } = new();

    /// <summary>Nearest first, as is <see cref="Slight"/>.</summary>
    public FaceList Prominent { get; } = new();

    /// <summary>What is small on the screen, and may be shaded more cheaply.</summary>
    public FaceList Slight { get; } = new();

    /// <summary>Draws the <see cref="CoverMap"/>.</summary>
    public void FindCover(Viewpoint view)
    {
        FindRegions(view);
        CoverMap.Clear(view.WorldToClip);
        foreach (Region region in inView)
            if (region.Covers.Length > 0 && !CoverMap.Hides(region.Bounds))
                AddCover(region, view);
    }

    /// <summary>Follows <see cref="FindCover"/>. It writes only the two lists, so another thread may run it.</summary>
    public void ChooseFaces(Viewpoint view)
    {
        Prominent.Clear();
        Slight.Clear();
        foreach (Region region in inView)
            if (!CoverMap.Hides(region.Bounds))
                AddPieces(region, view);
    }

    void FindRegions(Viewpoint view)
    {
        inView.Clear();
        foreach (Region region in regions)
            if (view.Frustum.Touches(region.Bounds))
            {
                region.Metres = region.Bounds.DistanceTo(view.Eye);
                inView.Add(region);
            }
        inView.Sort(static (a, b) => a.Metres.CompareTo(b.Metres));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddCover(Region region, Viewpoint view)
    {
        const float level = 0.98f;
        var eye = new Vector4(view.Eye, 1);
        foreach (ref readonly Cover cover in region.Covers.AsSpan())
        {
            if (cover.Size * CoverReach < region.Metres)
                break;

            // Level ground is most of what there is, and hides nothing.
            if (cover.Plane.Y < level && Vector4.Dot(cover.Plane, eye) > 0 && cover.Source.IsShown)
                if (Vector3.Distance(cover.A, view.Eye) < view.Reach(cover.Source.Layer, cover.Size / 2))
                    CoverMap.Add(cover.A, cover.B, cover.C);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddPieces(Region region, Viewpoint view)
    {
        Frustum frustum = view.Frustum;
        foreach (ref readonly BakedPiece piece in region.Pieces.AsSpan())
        {
            if (piece.Size * view.ReachPerMetre < region.Metres)
                break;
            float metres = piece.Bounds.DistanceTo(view.Eye);
            if (!piece.Source.IsShown || metres > view.Reach(piece.Source.Layer, piece.Size))
                continue;
            if (!frustum.Touches(piece.Bounds) || CoverMap.Hides(piece.Bounds))
                continue;
            bool isSlight = isSoftware && Viewpoint.IsSlight(piece.Size, metres);
            ReadOnlySpan<Face> faces = region.Faces(metres < view.FineReach ? piece.Fine : piece.Coarse);
            (isSlight ? Slight : Prominent).AddFacing(
                faces,
                piece.FirstVertex,
                new Vector4(view.Eye, 1),
                view.LeastFacing(metres)
            );
        }
    }
}
