using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Draws, one by one, the models that are not merged into the scenery: what moves, and what is see-through.</summary>
sealed class LooseModels(Gpu gpu)
{
    /// <summary>Things smaller than this share of their distance cast no shadow.</summary>
    const float SmallestCaster = 0.006f;

    /// <summary>A plane that is a metre from every point.</summary>
    static readonly Vector4 NoCut = Vector4.UnitW;

    readonly ShaderProgram plain = new(gpu, "surface", "surface", "LOOSE");
    readonly ShaderProgram special = new(gpu, "surface", "surface", "LOOSE", "SPECIAL");
    readonly MeshStore meshes = new(gpu);
    readonly List<Entry> casters = [];
    readonly List<Entry> seen = [];

    /// <summary>
    /// Moves later submeshes a hair straight away from the eye. The cut faces between chunks reach the surface at their
    /// edges, and would otherwise win a pixel of it here and there.
    /// </summary>
    Matrix4x4 stepBack;

    public void ForgetMeshes() => meshes.Clear();

    /// <summary>Finds what this picture needs, nearest first.</summary>
    public void Gather(Viewpoint view, Scenery scenery)
    {
        meshes.BeginPicture();
        stepBack = Matrix4x4.CreateScale(1.0003f, view.Eye);
        casters.Clear();
        seen.Clear();
        foreach (Model model in World.All<Model>())
        {
            if (!model.IsLive || model.Mesh is not { } mesh || scenery.Holds(model))
                continue;
            AxisBox bounds = mesh.Bounds.Transformed(model.Transform.ToWorld);
            var entry = new Entry(
                model,
                mesh,
                bounds,
                bounds.DistanceTo(view.Eye),
                view.Hands.Contains(model.Owner.Layer)
            );
            float size = MathF.Max(bounds.Size.Length(), 2 * model.WholeSize);
            if (entry.Metres > view.Reach(model.Owner.Layer, size / 2))
                continue;
            if (model.CastsShadow && !entry.IsInHand && size > entry.Metres * SmallestCaster)
                casters.Add(entry);
            if (view.Frustum.Touches(bounds) && (entry.IsInHand || !scenery.Hides(bounds)))
                seen.Add(entry);
        }
        seen.Sort(static (a, b) => a.Metres.CompareTo(b.Metres));
    }

    public void Cast(ShaderProgram caster, Matrix4x4 worldToMap)
    {
        var covered = new Frustum(worldToMap);
        foreach (Entry entry in casters)
            if (covered.Touches(entry.Bounds))
            {
                caster.Set("toMap", entry.Model.Transform.ToWorld * worldToMap);
                for (int submesh = 0; submesh < entry.Mesh.Submeshes.Count; submesh++)
                    if (!entry.Model.MaterialOf(submesh).IsSeeThrough())
                        DrawSubmesh(entry, submesh);
            }
    }

    public void DrawSolid(bool inHand, LampSet lamps)
    {
        foreach (Entry entry in seen)
            if (entry.IsInHand == inHand)
                Draw(entry, lamps, seeThrough: false);
    }

    public void DrawSeeThrough(bool inHand, LampSet lamps)
    {
        for (int i = seen.Count - 1; i >= 0; i--)
            if (seen[i].IsInHand == inHand)
                Draw(seen[i], lamps, seeThrough: true);
    }

    void Draw(in Entry entry, LampSet lamps, bool seeThrough)
    {
        for (int submesh = 0; submesh < entry.Mesh.Submeshes.Count; submesh++)
        {
            Material material = entry.Model.MaterialOf(submesh);
            if (material.IsSeeThrough() != seeThrough)
                continue;
            Paint paint = material.Paint;
            Vector4? cut = material.CutPlane();
            (Vector3 lamplight, Vector3 towardsLamps) = lamps.Around(entry.Bounds.Centre);
            ShaderProgram program = seeThrough || cut is not null ? special : plain;
            program.Use();
            Matrix4x4 toWorld = entry.Model.Transform.ToWorld;
            program.Set("toWorld", submesh == 0 ? toWorld : toWorld * stepBack);
            program.Set("tint", paint.Colour.AsVector());
            program.Set("materialTraits", new Vector4(paint.Glow, (int)paint.Finish, material.IsAdditive ? 0 : 1, 0));
            program.Set("lampLight", lamplight.AsVector4());
            program.Set("towardsLamps", towardsLamps.AsVector4());
            if (program == special)
                program.Set("cutPlane", cut ?? NoCut);
            DrawSubmesh(entry, submesh);
        }
    }

    void DrawSubmesh(in Entry entry, int submesh)
    {
        int first = 0;
        for (int earlier = 0; earlier < submesh; earlier++)
            first += entry.Mesh.Submeshes[earlier].Length;
        bool isMirrored = entry.Model.Transform.ToWorld.GetDeterminant() < 0;
        if (isMirrored)
            gpu.Gl.FrontFace(GLEnum.Ccw);
        meshes[entry.Mesh].DrawIndexed(first, entry.Mesh.Submeshes[submesh].Length);
        if (isMirrored)
            gpu.Gl.FrontFace(GLEnum.CW);
    }

    readonly record struct Entry(Model Model, Mesh Mesh, AxisBox Bounds, float Metres, bool IsInHand);
}
