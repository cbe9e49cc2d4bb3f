using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// The sun's two shadow maps: a large one of the scenery, drawn once and mended where something comes or goes, and a
/// small one of the loose things ahead of the camera, drawn for every picture.
/// </summary>
sealed class SunShadows
{
    /// <summary>Metres to a texel of the scenery's map, until it would outgrow <see cref="LargestSide"/>.</summary>
    const float FinestTexel = 0.025f;
    const int LargestSide = 6144;

    /// <summary>Metres of ground that the moving map covers each way.</summary>
    const float MovingSpan = 52;

    /// <summary>Metres that the moving map adds for things that stand above or below the camera.</summary>
    const float MovingHeadroom = 8;

    readonly Gpu gpu;
    readonly ShaderProgram caster;
    readonly ShadowMap still;
    readonly ShadowMap moving;
    Matrix4x4 worldToSun;
    Frustum followed;

    public SunShadows(Gpu gpu)
    {
        this.gpu = gpu;
        caster = new ShaderProgram(gpu, "caster", "caster");
        still = new ShadowMap(gpu, Sampler.StillShadows);
        moving = new ShadowMap(gpu, Sampler.MovingShadows);
        int side = gpu.IsSoftware ? 1280 : 3072;
        moving.Resize(side, side);
    }

    public Vector3 TowardsSun { get; private set; }

    /// <summary>To the scenery's map, as 0..1 each way.</summary>
    public Matrix4x4 WorldToStill =>
        worldToSun * Matrix4x4.CreateTranslation(-still.Box.Min) * Matrix4x4.CreateScale(Vector3.One / still.Box.Size);

    public (Vector3 Scale, Vector3 Offset) StillToMoving =>
        (still.Box.Size / moving.Box.Size, (still.Box.Min - moving.Box.Min) / moving.Box.Size);

    public Vector2 StillTexel => new(1f / still.Width, 1f / still.Height);

    /// <summary>Metres by which a surface is lifted before it is looked up, so that it does not shade itself.</summary>
    public float Lift => 0.02f + still.Box.Size.X / still.Width;

    public void CastScenery(Scenery scenery, Atmosphere air)
    {
        TowardsSun = air.TowardsSun.Direction();
        worldToSun = Matrix4x4.CreateFromQuaternion(Rotations.Looking(-TowardsSun).Inverse());
        still.Box = air.Playground.Grown(4).Transformed(worldToSun);
        Vector3 size = still.Box.Size;
        float texel = MathF.Max(FinestTexel, MathF.Max(size.X, size.Y) / LargestSide);
        still.Resize((int)(size.X / texel), (int)(size.Y / texel));
        Recast(scenery, still.Box);
    }

    /// <summary>Draws the scenery's shadows again where these bounds, in the world, fall on the map.</summary>
    public void Mend(Scenery scenery, AxisBox bounds) => Recast(scenery, bounds.Transformed(worldToSun).Grown(0.5f));

    /// <summary>Lays the moving map over the ground ahead of the camera.</summary>
    public void Follow(Viewpoint view)
    {
        Vector3 size = new(MovingSpan, MovingSpan * MathF.Abs(TowardsSun.Y) + MovingHeadroom, still.Box.Size.Z);
        Vector3 centre = Vector3.Transform(view.Eye + view.Forward.Flat() * (MovingSpan * 0.36f), worldToSun);

        // Moving by whole texels keeps the edges of shadows from crawling.
        Vector3 texel = size / moving.Width;
        moving.Box = new AxisBox((Vector3.Round(centre / texel) * texel) with { Z = still.Box.Centre.Z }, size / 2);
        followed = new Frustum(worldToSun * moving.SunToClip);
    }

    /// <summary>Whether the moving map takes in something with these bounds.</summary>
    public bool Follows(AxisBox bounds) => followed.Touches(bounds);

    /// <summary>The box round a thing and its shadow, as far as that reaches in falling so many metres.</summary>
    public AxisBox Swept(AxisBox bounds, float drop)
    {
        const float lowestSun = 0.1f;
        Vector3 half = TowardsSun * (drop / MathF.Max(TowardsSun.Y, lowestSun) / 2);
        return new AxisBox(bounds.Centre - half, bounds.Extents + Vector3.Abs(half));
    }

    public void CastLoose(LooseModels models)
    {
        Begin(moving, moving.Box);
        models.Cast(caster, worldToSun * moving.SunToClip);
        End();
    }

    void Recast(Scenery scenery, AxisBox part)
    {
        Begin(still, part);
        caster.Set("toMap", worldToSun * still.SunToClip);
        Matrix4x4 toPart =
            Matrix4x4.CreateTranslation(-part.Centre) * Matrix4x4.CreateScale(Vector3.One / part.Extents);
        scenery.Cast(new Frustum(worldToSun * toPart), TowardsSun);
        End();
    }

    void Begin(ShadowMap map, AxisBox part)
    {
        gpu.Gl.Enable(GLEnum.ScissorTest);
        gpu.Gl.DepthRange(0, 1);
        gpu.Gl.Enable(GLEnum.PolygonOffsetFill);
        gpu.Gl.PolygonOffset(factor: 1.5f, units: 2);
        map.BeginDrawing(part);
        caster.Use();
    }

    void End()
    {
        gpu.Gl.Disable(GLEnum.ScissorTest);
        gpu.Gl.Disable(GLEnum.PolygonOffsetFill);
    }
}
