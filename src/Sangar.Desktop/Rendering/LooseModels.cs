using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Draws, one by one, the models that are not merged into the scenery: what moves, and what is see-through.</summary>
sealed class LooseModels(Gpu gpu)
{
    /// <summary>Metres. Details smaller than this, or than the share of their distance, cast no shadow.</summary>
    const float SmallestCaster = 0.05f;
    const float SmallestCasterShare = 0.007f;

    /// <summary>Metres below a thing that its shadow is taken to fall, when asking whether that can be seen.</summary>
    const float ShadowDrop = 2.5f;

    /// <summary>What moves draws the eye, so its details are kept this many times as far as the scenery's.</summary>
    const float DetailReach = 1.4f;

    /// <summary>Light added to the hands, so that a dark weapon still reads in the shade.</summary>
    static readonly Vector3 HandsFill = new(0.22f, 0.2f, 0.18f);

    /// <summary>A plane that is a metre from every point.</summary>
    static readonly Vector4 NoCut = Vector4.UnitW;

    readonly ShaderProgram plain = new(gpu, "surface", "surface", "LOOSE");
    readonly ShaderProgram cheap = new(gpu, "surface", "surface", "LOOSE", "CHEAP");
    readonly ShaderProgram special = new(gpu, "surface", "surface", "LOOSE", "SPECIAL");
    readonly MeshStore meshes = new(gpu);
    readonly FaceList faces = new();
    readonly Geometry indices = new(gpu, fields: []);
    readonly List<Part> casters = [];
    readonly List<Part> seen = [];

    /// <summary>
    /// Moves later submeshes a hair straight away from the eye. The cut faces between chunks reach the surface at their
    /// edges, and would otherwise win a pixel of it here and there.
    /// </summary>
    Matrix4x4 stepBack;

    public void Prepare(IEnumerable<Model> loose) => meshes.Keep(loose.Select(model => model.Mesh).OfType<Mesh>());

    public void ForgetMeshes() => meshes.Clear();

    /// <summary>Finds the faces that this picture and its shadows need.</summary>
    public void Gather(Viewpoint view, Scenery scenery, SunShadows shadows)
    {
        meshes.BeginPicture();
        stepBack = Matrix4x4.CreateScale(1.0003f, view.Eye);
        faces.Clear();
        casters.Clear();
        seen.Clear();
        foreach (Model model in World.All<Model>())
            if (model is { IsLive: true, Mesh: not null } && !scenery.Holds(model))
                Consider(model, view, scenery, shadows);
        seen.Sort(static (a, b) => (a.Metres, a.First).CompareTo((b.Metres, b.First)));
        indices.SetIndices(faces.Indices, GLEnum.StreamDraw);
    }

    public void Cast(ShaderProgram caster, Matrix4x4 worldToMap)
    {
        foreach (Part part in casters)
        {
            caster.Set("toMap", part.ToWorld * worldToMap);
            DrawFaces(part);
        }
    }

    public void DrawSolid(bool inHand, LampSet lamps)
    {
        foreach (Part part in seen)
            if (part.IsInHand == inHand && !part.Material.IsSeeThrough())
                Draw(part, lamps);
    }

    public void DrawSeeThrough(bool inHand, LampSet lamps)
    {
        for (int i = seen.Count - 1; i >= 0; i--)
            if (seen[i].IsInHand == inHand && seen[i].Material.IsSeeThrough())
                Draw(seen[i], lamps);
    }

    void Consider(Model model, Viewpoint view, Scenery scenery, SunShadows shadows)
    {
        Matrix4x4 toWorld = model.Transform.ShownToWorld;
        AxisBox bounds = model.Mesh!.Bounds.Transformed(toWorld);
        float metres = bounds.DistanceTo(view.Eye);
        float size = MathF.Max(bounds.Size.Length(), 2 * model.WholeSize);
        if (metres > view.Reach(model.Owner.Layer, size))
            return;
        var whole = new Part(model, toWorld, bounds, metres, IsInHand: view.Hands.Contains(model.Owner.Layer));
        if (!model.ShowsOnlyShadow && view.Frustum.Touches(bounds) && (whole.IsInHand || !scenery.Hides(bounds)))
            AddParts(
                seen,
                whole,
                new Vector4(view.Eye, 1),
                leastSize: metres / (view.ReachPerMetre * DetailReach),
                view.LeastFacing(metres)
            );

        if (!model.CastsShadow || whole.IsInHand || size < metres * SmallestCasterShare || !shadows.Follows(bounds))
            return;
        AxisBox shadow = shadows.Swept(bounds, drop: ShadowDrop + MathF.Max(0, bounds.Max.Y - view.Eye.Y));
        if (view.Frustum.Touches(shadow) && !scenery.Hides(shadow))
            AddParts(
                casters,
                whole,
                shadows.TowardsSun.AsVector4(),
                MathF.Max(SmallestCaster, metres * SmallestCasterShare)
            );
    }

    /// <param name="viewer">A point, or with a w of 0 a direction.</param>
    void AddParts(List<Part> parts, in Part whole, Vector4 viewer, float leastSize, float leastFacing = 0)
    {
        Model model = whole.Model;
        if (!Matrix4x4.Invert(whole.ToWorld, out Matrix4x4 toLocal))
            return;
        LooseMesh mesh = meshes[model.Mesh!];
        Vector3 scale = Vector3.Abs(model.Transform.WorldScale);
        leastSize /= MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        leastFacing = mesh.StandsAlone ? leastFacing / (scale.X * scale.Y * scale.Z) : 0;
        for (int submesh = 0; submesh < model.Mesh!.Submeshes.Count; submesh++)
        {
            if (parts == casters && model.MaterialOf(submesh).IsSeeThrough())
                continue;
            int first = faces.Indices.Length;
            faces.AddFacing(
                mesh.Faces(submesh, leastSize),
                firstVertex: 0,
                Vector4.Transform(viewer, toLocal),
                leastFacing
            );
            if (faces.Indices.Length - first is var count and > 0)
                parts.Add(whole with { Mesh = mesh, Submesh = submesh, First = first, Count = count });
        }
    }

    void Draw(in Part part, LampSet lamps)
    {
        Material material = part.Material;
        Paint paint = material.Paint;
        Vector4? cut = material.CutPlane();
        float size = MathF.Max(part.Bounds.Size.Length(), 2 * part.Model.WholeSize);
        ShaderProgram program =
            material.IsSeeThrough() || cut is not null ? special
            : gpu.IsSoftware && paint.Finish == Finish.Plain && Viewpoint.IsSlight(size, part.Metres) ? cheap
            : plain;
        (Vector3 lamplight, Vector3 towardsLamps) = lamps.Around(part.Bounds.Centre);
        program.Use();
        program.Set("toWorld", part.Submesh == 0 ? part.ToWorld : part.ToWorld * stepBack);
        program.Set("tint", paint.Colour.AsVector());
        program.Set("materialTraits", new Vector4(paint.Glow, (int)paint.Finish, material.IsAdditive ? 0 : 1, 0));
        program.Set("lampLight", (part.IsInHand ? lamplight + HandsFill : lamplight).AsVector4());
        program.Set("towardsLamps", towardsLamps.AsVector4());
        if (program == special)
            program.Set("cutPlane", cut ?? NoCut);
        DrawFaces(part);
    }

    void DrawFaces(in Part part) => part.Mesh!.Geometry.DrawIndexed(part.First, part.Count, indices);

    /// <summary>The chosen faces of one submesh of a model: a stretch of the picture's indices.</summary>
    readonly record struct Part(Model Model, Matrix4x4 ToWorld, AxisBox Bounds, float Metres, bool IsInHand)
    {
        public LooseMesh? Mesh { get; init; }
        public int Submesh { get; init; }
        public int First { get; init; }
        public int Count { get; init; }

        public Material Material => Model.MaterialOf(Submesh);
    }
}
