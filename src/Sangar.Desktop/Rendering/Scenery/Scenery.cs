using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>A scene's static models, merged and lit once.</summary>
sealed class Scenery : IDisposable
{
    /// <summary>One core sets triangles up while the others fill in those that it has handed over.</summary>
    const int IndicesPerHelping = 3 * 5000;

    readonly Gpu gpu;
    readonly StillModel[] models;
    readonly Dictionary<Model, StillModel> byModel;
    readonly Region[] regions;
    readonly SceneryCuller culler;
    readonly Geometry geometry;
    readonly FaceList casters = new();
    Task choosing = Task.CompletedTask;

    public Scenery(Gpu gpu, IEnumerable<Model> still, AxisBox playground, LampSet lamps)
    {
        this.gpu = gpu;
        models = [.. still.Select(model => new StillModel(model))];
        byModel = models.ToDictionary(still => still.Model);
        (Piece[] pieces, SurfaceVertex[] vertices) = SceneryBake.Run(models, playground, lamps);
        regions = Region.Group(pieces);
        culler = new SceneryCuller(regions, gpu.IsSoftware);
        geometry = new Geometry(gpu, SurfaceVertex.Fields);
        geometry.SetVertices<SurfaceVertex>(vertices);
    }

    public bool Holds(Model model) => model.Owner.IsStatic && byModel.GetValueOrDefault(model) is { IsShown: true };

    /// <summary>Follows the models that were shown, hidden or destroyed, and gives the box round them, if any were.</summary>
    public AxisBox? NoticeChanges()
    {
        AxisBox? changed = null;
        foreach (StillModel model in models)
            if (model.IsShown != model.ShouldShow)
            {
                model.IsShown = !model.IsShown;
                AxisBox bounds = model.Mesh.Bounds.Transformed(model.ToWorld);
                changed = changed?.Including(bounds) ?? bounds;
            }
        return changed;
    }

    /// <summary>Draws what casts a shadow within a part of the sun's view.</summary>
    public void Cast(Frustum part, Vector3 towardsSun)
    {
        casters.Clear();
        foreach (Region region in regions)
            if (part.Touches(region.Bounds))
                foreach (BakedPiece piece in region.Pieces)
                    if (piece.Source is { IsShown: true, CastsShadow: true } && part.Touches(piece.Bounds))
                        casters.AddFacing(region.Faces(piece.Coarse), piece.FirstVertex, new Vector4(towardsSun, 0));
        geometry.SetIndices(casters.Indices, GLEnum.StreamDraw);
        geometry.DrawIndexed(first: 0, casters.Indices.Length);
    }

    /// <summary>
    /// Finds what <see cref="Hides"/> goes by, and has another core choose what <see cref="Draw"/> draws while this one
    /// sees to the loose models.
    /// </summary>
    public void Cull(Viewpoint view)
    {
        culler.FindCover(view);
        choosing = Task.Run(() => culler.ChooseFaces(view));
    }

    public bool Hides(AxisBox bounds) => culler.CoverMap.Hides(bounds);

    public void Draw(ShaderProgram full, ShaderProgram cheap)
    {
        choosing.Wait();
        DrawInHelpings(culler.Prominent.Indices, full);
        DrawInHelpings(culler.Slight.Indices, cheap);
    }

    public void Dispose() => geometry.Dispose();

    void DrawInHelpings(ReadOnlySpan<int> indices, ShaderProgram program)
    {
        program.Use();
        geometry.SetIndices(indices, GLEnum.StreamDraw);
        for (int first = 0; first < indices.Length; first += IndicesPerHelping)
        {
            geometry.DrawIndexed(first, Math.Min(IndicesPerHelping, indices.Length - first));
            gpu.HandOver();
        }
    }
}
