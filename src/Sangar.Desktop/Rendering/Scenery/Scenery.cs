using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// A scene's static models, merged and lit once. Triangles are what the software renderer pays for, so each picture is
/// sent only those that are in view, large enough to see, and facing the eye.
/// </summary>
sealed class Scenery : IDisposable
{
    /// <summary>Metres within which pieces are drawn with their fine faces.</summary>
    public const float FineReach = 36;

    readonly StillModel[] models;
    readonly Dictionary<Model, StillModel> byModel;
    readonly Region[] regions;
    readonly List<Region> regionsInView = [];
    readonly Geometry geometry;
    readonly int[] indices;
    int indexCount;

    public Scenery(Gpu gpu, AxisBox playground, LampSet lamps)
    {
        IEnumerable<Model> all = World.Roots.SelectMany(root => root.AllBelow<Model>(includeInactive: true));
        models = [.. all.Where(StillModel.Suits).Select(model => new StillModel(model))];
        byModel = models.ToDictionary(still => still.Model);
        (Piece[] pieces, SurfaceVertex[] vertices) = SceneryBake.Run(models, playground, lamps);
        regions = Region.Group(pieces);
        indices = new int[pieces.Sum(piece => piece.Fine.Length) * 3];
        geometry = new Geometry(gpu, SurfaceVertex.Fields);
        geometry.SetVertices<SurfaceVertex>(vertices);
    }

    public bool Holds(Model model) => model.Owner.IsStatic && byModel.GetValueOrDefault(model) is { IsShown: true };

    public bool Hides(AxisBox bounds) => false;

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
        indexCount = 0;
        foreach (Region region in regions)
            if (part.Touches(region.Bounds))
                foreach (Piece piece in region.Pieces)
                    if (piece.Source is { IsShown: true, CastsShadow: true } && part.Touches(piece.Bounds))
                        AddFacing(piece.Coarse, piece.FirstVertex, new Vector4(towardsSun, 0));
        Draw();
    }

    /// <summary>Chooses the triangles for <see cref="Draw"/>, nearest first.</summary>
    public void Cull(Viewpoint view)
    {
        regionsInView.Clear();
        foreach (Region region in regions)
            if (view.Frustum.Touches(region.Bounds))
            {
                region.Metres = region.Bounds.DistanceTo(view.Eye);
                regionsInView.Add(region);
            }
        regionsInView.Sort(static (a, b) => a.Metres.CompareTo(b.Metres));
        indexCount = 0;
        foreach (Region region in regionsInView)
            AddSeen(region, view);
    }

    public void Draw()
    {
        geometry.SetIndices(indices.AsSpan(0, indexCount), GLEnum.StreamDraw);
        geometry.DrawIndexed(first: 0, indexCount);
    }

    public void Dispose() => geometry.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddSeen(Region region, Viewpoint view)
    {
        Frustum frustum = view.Frustum;
        foreach (Piece piece in region.Pieces)
        {
            if (piece.Size * view.ReachPerMetre < region.Metres)
                break;
            float metres = piece.Bounds.DistanceTo(view.Eye);
            if (
                piece.Source.IsShown
                && metres <= view.Reach(piece.Source.Layer, piece.Size)
                && frustum.Touches(piece.Bounds)
            )
                AddFacing(metres < FineReach ? piece.Fine : piece.Coarse, piece.FirstVertex, new Vector4(view.Eye, 1));
        }
    }

    /// <param name="viewer">A point, or with a w of 0 a direction.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddFacing(Face[] faces, int firstVertex, Vector4 viewer)
    {
        int count = indexCount;
        foreach (ref readonly Face face in faces.AsSpan())
        {
            // Writing each face and keeping only some is quicker than a branch that cannot be predicted.
            indices[count] = firstVertex + face.A;
            indices[count + 1] = firstVertex + face.B;
            indices[count + 2] = firstVertex + face.C;
            count += 3 * (Vector4.Dot(face.Plane, viewer) > 0 ? 1 : 0);
        }
        indexCount = count;
    }
}
