using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Draws the open scene from its main camera. It only reads the scene.</summary>
sealed class Renderer
{
    /// <summary>The near end of the depth range, kept for the hands so that nothing in the world is ever in front of them.</summary>
    const double HandsDepth = 0.05;
    const float LowestScale = 0.2f;

    static readonly Atmosphere DefaultAir = new();

    readonly Gpu gpu;
    readonly Viewpoint view;
    readonly LampSet lamps = new();
    readonly ShaderProgram sceneryProgram;
    readonly ShaderProgram cheapSceneryProgram;
    readonly ShaderProgram skyProgram;
    readonly Geometry screen;
    readonly Picture picture;
    readonly SunShadows shadows;
    readonly LooseModels models;
    readonly SpriteBatch sprites;
    readonly Effects effects;
    readonly ScreenPen pen;
    readonly uint constantsBuffer;

    /// <summary>Made while the first scene is built; none once they have been sent.</summary>
    Task<Patterns>? patterns;
    Scenery? scenery;
    Atmosphere air = DefaultAir;
    FrameConstants constants;

    public Renderer(Gpu gpu, Task<Patterns> patterns)
    {
        this.gpu = gpu;
        this.patterns = patterns;
        view = new Viewpoint(gpu.IsSoftware);
        sceneryProgram = new ShaderProgram(gpu, "surface", "surface");
        cheapSceneryProgram = new ShaderProgram(gpu, "surface", "surface", "CHEAP");
        skyProgram = new ShaderProgram(gpu, "screen", "sky");
        screen = new Geometry(gpu, fields: []);
        picture = new Picture(gpu);
        shadows = new SunShadows(gpu);
        models = new LooseModels(gpu);
        sprites = new SpriteBatch(gpu);
        effects = new Effects(sprites, view, lamps);
        pen = new ScreenPen(sprites, view);
        constantsBuffer = gpu.Make(Gpu.Kind.Buffer);
    }

    public bool ShowsEditorDrawings { get; set; }

    GL Gl => gpu.Gl;

    /// <summary>
    /// The game asks for a share of the screen's size as it first saw and stored it. The window may since have been
    /// resized, so it is that share that is kept, not the pixels.
    /// </summary>
    static float ResolutionScale =>
        Display.Resolution is var (_, height) && Preferences.GetInt("ScreenHeight") is var full and > 0
            ? Math.Clamp((float)height / full, LowestScale, 1)
            : 1;

    /// <summary>Lets go of all that was made for the scene; the next picture prepares the one that is open then.</summary>
    public void ForgetScene()
    {
        scenery?.Dispose();
        scenery = null;
        models.ForgetMeshes();
    }

    /// <summary>Sends what every scene is drawn with. The first picture does it if nobody has yet.</summary>
    public void SendPatterns()
    {
        if (patterns is not null)
            PatternTextures.Send(gpu, patterns.Result);
        patterns = null;
    }

    /// <summary>Fills the window, and leaves it bound with the depth test and blending off.</summary>
    public void Draw(Vector2 window)
    {
        gpu.Triangles = 0;
        if (ViewCamera.Main is not { } camera)
        {
            Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            Gl.Viewport(0, 0, (uint)window.X, (uint)window.Y);
            Gl.Clear((uint)GLEnum.ColorBufferBit);
            return;
        }
        SendPatterns();
        air = World.First<Atmosphere>() ?? DefaultAir;
        Vector2 pixels = window * ResolutionScale;
        view.Follow(camera, pixels);
        lamps.ReadScene();
        SetSolidState();
        Scenery still = UpToDateScenery();
        shadows.Follow(view);
        constants = new FrameConstants(view, air, shadows);
        picture.Begin(pixels);
        DrawSky();

        still.Cull(view);
        models.Gather(view, still, shadows);
        shadows.CastLoose(models);
        gpu.HandOver();
        picture.Resume();
        DrawSolids(still);
        DrawSeeThrough();
        Gl.Disable(GLEnum.DepthTest);
        picture.Present(screen, window);
    }

    void SetSolidState()
    {
        Gl.Enable(GLEnum.DepthTest);
        Gl.DepthFunc(GLEnum.Lequal);
        Gl.DepthRange(0.0, 1.0);
        Gl.Disable(GLEnum.Blend);
    }

    Scenery UpToDateScenery()
    {
        scenery ??= PrepareScene();
        if (scenery.NoticeChanges() is { } changed)
            shadows.Mend(scenery, changed);
        return scenery;
    }

    Scenery PrepareScene()
    {
        Model[] all = [.. World.Roots.SelectMany(root => root.AllBelow<Model>(includeInactive: true))];
        var still = new Scenery(gpu, all.Where(StillModel.Suits), air.Playground, lamps);
        models.Prepare(all.Where(model => !StillModel.Suits(model)));
        shadows.CastScenery(still, air);

        // The last scene and the bake leave much behind. Better to give it back now than in a fight.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return still;
    }

    /// <summary>
    /// Behind everything, and first: the sky's pixels are filled in by the other cores while this one chooses what to
    /// draw over them. Shading those that the scene then hides costs less than keeping the others waiting.
    /// </summary>
    void DrawSky()
    {
        Project(inHand: false);
        Gl.Disable(GLEnum.DepthTest);
        skyProgram.Use();
        screen.DrawInOrder(3);
        Gl.Enable(GLEnum.DepthTest);
        gpu.HandOver();
    }

    /// <summary>Near before far, so that what is hidden is never shaded.</summary>
    void DrawSolids(Scenery still)
    {
        Project(inHand: true);
        models.DrawSolid(inHand: true, lamps);
        Project(inHand: false);
        models.DrawSolid(inHand: false, lamps);
        gpu.HandOver();
        still.Draw(sceneryProgram, cheapSceneryProgram);
    }

    void DrawSeeThrough()
    {
        Gl.Enable(GLEnum.Blend);
        Gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        Gl.DepthMask(false);
        models.DrawSeeThrough(inHand: false, lamps);
        if (ShowsEditorDrawings)
            DrawEditorDrawings();
        effects.Draw(inHand: false, air);
        Project(inHand: true);
        models.DrawSeeThrough(inHand: true, lamps);
        effects.Draw(inHand: true, air);
        Gl.DepthMask(true);
        Gl.Disable(GLEnum.Blend);
    }

    /// <summary>They show through the scene, since some, like the links between chunks, lie inside what they describe.</summary>
    void DrawEditorDrawings()
    {
        Gl.Disable(GLEnum.DepthTest);
        pen.DrawScene();
        Gl.Enable(GLEnum.DepthTest);
    }

    void Project(bool inHand)
    {
        constants.ToClip = inHand ? view.HandsToClip : view.WorldToClip;
        Gl.BindBufferBase(GLEnum.UniformBuffer, 0, constantsBuffer);
        Gl.BufferData(GLEnum.UniformBuffer, new ReadOnlySpan<FrameConstants>(in constants), GLEnum.StreamDraw);
        Gl.DepthRange(inHand ? 0 : HandsDepth, inHand ? HandsDepth : 1);
    }
}
