namespace Sangar.Desktop.Rendering;

/// <summary>Turns static models into lit pieces and one array of vertices, on all cores.</summary>
static class SceneryBake
{
    public static (Piece[] Pieces, SurfaceVertex[] Vertices) Run(StillModel[] models, AxisBox playground, LampSet lamps)
    {
        var cut = new List<Piece>[models.Length];
        Parallel.For(0, models.Length, i => cut[i] = new PieceCutter(models[i], playground).Cut());
        Piece[] pieces = [.. cut.SelectMany(ofModel => ofModel)];

        var field = new VoxelField(playground, finestCube: 0.12f, rayLength: 1.7f);
        Parallel.ForEach(pieces, piece => Record(piece, field, playground));
        Parallel.ForEach(pieces, piece => piece.Covers = Cover.AllOf(piece));
        Parallel.ForEach(pieces, piece => new LightBaker(piece, field, lamps).Bake());
        return (pieces, Pack(pieces));
    }

    static void Record(Piece piece, VoxelField field, AxisBox playground)
    {
        bool isNear = playground.DistanceTo(piece.Bounds.Centre) <= piece.Bounds.Extents.Length();
        if (isNear && piece.Source is { IsShown: true, CastsShadow: true })
            field.Add(piece.Points, piece.Coarse);
    }

    static SurfaceVertex[] Pack(Piece[] pieces)
    {
        int count = 0;
        foreach (Piece piece in pieces)
            (piece.FirstVertex, count) = (count, count + piece.Points.Length);
        var vertices = new SurfaceVertex[count];
        Parallel.ForEach(
            pieces,
            piece =>
            {
                for (int i = 0; i < piece.Points.Length; i++)
                    vertices[piece.FirstVertex + i] = SurfaceVertex.Of(piece.Points[i]);
                piece.Points = [];
            }
        );
        return vertices;
    }
}
