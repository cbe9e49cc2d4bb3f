using Sangar.Desktop.Hosting;
using Sangar.Desktop.Interface;
using Sangar.Desktop.Rendering;

namespace Sangar.Desktop;

/// <summary>
/// A window on a stage, for the game and the tools alike. To show a frame: <c>window.Poll()</c>, then
/// <c>stage.RunFrame(window.Draw)</c>, then perhaps <c>window.SavePicture(path)</c>, then <c>window.Show()</c>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly Stage stage;
    readonly NativeWindow window;
    readonly WindowInput input;
    readonly Gpu gpu;
    readonly Renderer renderer;
    readonly InterfacePainter painter;
    int drawnScene;

    /// <exception cref="StartupException">The machine lacks something that the game needs.</exception>
    public GameWindow(Stage stage, bool isFullscreen = false)
    {
        this.stage = stage;
        // Painting them takes as long as opening the window, so both go on at once.
        Task<Patterns> patterns = Task.Run(() => new Patterns());
        window = new NativeWindow(isFullscreen);
        input = new WindowInput(window, stage);
        gpu = new Gpu(window.Gl);
        painter = new InterfacePainter(gpu);
        renderer = new Renderer(gpu, patterns);
        window.WaitForRefresh(!gpu.IsSoftware);
        Display.Size = window.Size;
    }

    /// <summary>The real keys, mouse and focus reach the game. Off for a bot, which feeds the devices itself.</summary>
    public bool TakesInput { get; init; }

    public bool ShowsEditorDrawings
    {
        get => renderer.ShowsEditorDrawings;
        init => renderer.ShowsEditorDrawings = value;
    }

    public bool WasClosed => input.WasClosed;

    /// <inheritdoc cref="WindowInput.IsSuspended"/>
    public bool IsSuspended => input.IsSuspended;

    public string RendererName => gpu.Name;

    /// <summary>How many OpenGL objects the renderer and the interface's caches hold.</summary>
    public int GraphicsObjects => gpu.ObjectCount;

    /// <summary>How many triangles the last picture took, its shadows included.</summary>
    public int Triangles => gpu.Triangles;

    /// <summary>Takes in what has happened to the window, and gives it the cursor that the game wants.</summary>
    public void Poll()
    {
        input.Poll(TakesInput);
        Display.Size = window.Size;
        if (TakesInput)
            window.Cursor = Devices.CursorInForce;
    }

    /// <summary>Draws the scene and the interface. The first picture of a scene also bakes its scenery.</summary>
    public void Draw()
    {
        if (drawnScene != stage.SceneNumber)
            ForgetLastScene();
        // A frame that builds a scene takes seconds, in which the window may have been resized. The graphics driver
        // draws into the window as it is now, so a picture at the size of the last poll would leave a band unpainted.
        Display.Size = window.CurrentSize;
        renderer.Draw(Display.Size);
        painter.Paint();
    }

    /// <summary>
    /// Sends the graphics card what every scene is drawn with, which would otherwise hold up the first picture. Worth
    /// calling while a scene is authored.
    /// </summary>
    public void Prepare() => renderer.SendPatterns();

    /// <summary>Saves what was last drawn as a PNG. Call it before <see cref="Show"/>.</summary>
    public void SavePicture(string path) => Screenshot.Save(window.Gl, Display.Size, path);

    /// <summary>Puts what was drawn on the screen. The software renderer does much of its work only now.</summary>
    public void Show() => window.Show();

    /// <summary>Waits until every picture is complete, for whoever is timing them.</summary>
    public void Finish() => window.Gl.Finish();

    public void Dispose()
    {
        painter.Dispose();
        window.Dispose();
    }

    void ForgetLastScene()
    {
        drawnScene = stage.SceneNumber;
        renderer.ForgetScene();
        painter.ForgetScene();
    }
}
