/*
 * Runs the bake in stages, each finished before the next begins: cutting, recording shadow casters
 * in one voxel field, finding covers, baking light and packing vertices. Openness is right only
 * once the field holds its casters, and Bake empties the Points that Record reads, so the stages
 * can't be swapped.
 */
namespace Sangar.Desktop.Rendering;

/// <summary>Turns static models into lit pieces and one array of vertices, on all cores.</summary>
static class SceneryBake
{
    public static (Piece[] Pieces, SurfaceVertex[] Vertices) Run(StillModel[] models, AxisBox playground, LampSet lamps)
    {
        var cut = new List<Piece>[models.Length];
        using var cutters = new ThreadLocal<PieceCutter>(() => new PieceCutter(playground));
        Parallel.For(0, models.Length, i => cut[i] = cutters.Value!.Cut(models[i]));
        Piece[] pieces = [.. cut.SelectMany(ofModel => ofModel)];

        var field = new VoxelField(playground, finestCube: 0.12f, rayLength: 1.7f);
        Parallel.ForEach(pieces, piece => Record(piece, field, playground));
        Parallel.ForEach(pieces, piece => piece.Covers = Cover.AllOf(piece));
        using var bakers = new ThreadLocal<LightBaker>(() => new LightBaker(field, lamps));
        Parallel.ForEach(pieces, piece => bakers.Value!.Bake(piece));
        return (pieces, Pack(pieces));
    }

    static void Record(Piece piece, VoxelField field, AxisBox playground)
    {
        // Half the box's diagonal serves as its radius: with extents of 3, 4 and 0 it is near up
        // to 5 m away.
        bool isNear = playground.DistanceTo(piece.Bounds.Centre) <= piece.Bounds.Extents.Length();
        if (isNear && piece.Source is { IsShown: true, CastsShadow: true })
            field.Add(piece.Points, piece.Coarse);
    }

    static SurfaceVertex[] Pack(Piece[] pieces)
    {
        int count = 0;
        // The right side is read first, so pieces of 4, 6 and 3 vertices begin at 0, 4 and 10, and
        // the count ends at 13.
        foreach (Piece piece in pieces)
            (piece.FirstVertex, count) = (count, count + piece.Vertices.Length);
        var vertices = new SurfaceVertex[count];
        foreach (Piece piece in pieces)
            piece.Vertices.CopyTo(vertices, piece.FirstVertex);
        return vertices;
    }
}
