namespace Sangar.Platform.Scenes;

/// <summary>
/// One run of the game, with or without a window: it holds the open scene and steps it a frame at a time. This is the
/// host's side; the rules reach the same things through <see cref="World"/>. There is one stage at a time.
/// </summary>
public sealed class Stage : IDisposable
{
    static Stage? current;

    readonly PointerRouter pointers = new();
    string? nextScene;

    public Stage(StageSetup setup)
    {
        if (current is not null)
            throw new InvalidOperationException("Dispose of the running stage before making another.");
        current = this;
        Setup = setup;
        Steps = new StepRunner(setup);
        Physics = new PhysicsSpace(setup.Layers);
        Clock.Reset();
        Dice.Seed(setup.Seed);
        Devices.Reset();
        Display.Reset();
        DataFolder.Forget();
        Preferences.Load();
        setup.ResetGame?.Invoke();
    }

    /// <summary>Raised when a scene has been built, before any of its steps.</summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Raised for each sound that is played once, over whatever its speaker is playing.</summary>
    public event Action<Speaker, SoundClip>? SoundFired;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public StageSetup Setup { get; }
    public string SceneName { get; private set; } = "";

    /// <summary>Grows with each scene that is built, so that a scene can be told from its own reloading.</summary>
    public int SceneNumber { get; private set; }

    /// <summary>False while a scene is authored.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The game has asked to end; the host should dispose of the stage.</summary>
    public bool WantsToQuit { get; internal set; }

    /// <summary>Everything is being destroyed, for a change of scene or the end of the run.</summary>
    internal bool IsClosingScene { get; private set; }

    internal SceneIndex Index { get; } = new();
    internal StepRunner Steps { get; }
    internal RoutineRunner Routines { get; } = new();
    internal Graveyard Graveyard { get; } = new();
    internal MainThreadQueue Queue { get; } = new();
    internal PhysicsSpace Physics { get; }
    internal NavigationSpace Navigation { get; } = new();

    /// <summary>Replaces the open scene at once. Its start steps come with the next frame.</summary>
    public void Open(string sceneName)
    {
        Author(sceneName);
        BeginPlay();
    }

    /// <summary>Replaces the open scene and stays in the authoring phase.</summary>
    public void Author(string sceneName)
    {
        Scene scene = SceneMaker(sceneName)();
        DestroyRoots(includeSurvivors: false);
        Navigation.Clear();
        SceneName = sceneName;
        SceneNumber++;
        IsPlaying = false;
        Dice.WhileAuthoring(scene.Build);
        TellAll(0, static (component, _) => component.CheckSettings());
        SceneBuilt?.Invoke(scene);
    }

    /// <summary>Ends the authoring phase.</summary>
    public void BeginPlay()
    {
        using MainThreadQueue.Scope scope = Queue.Enter();
        IsPlaying = true;
        foreach (SceneObject root in Index.Roots)
        foreach (Component component in root.AllBelow<Component>())
            component.UpdateLife();
    }

    /// <summary>Runs one frame: 1/60 s of real time.</summary>
    /// <param name="draw">Called at the point of the frame at which the scene is to be seen.</param>
    public void RunFrame(Action? draw = null)
    {
        using MainThreadQueue.Scope scope = Queue.Enter();
        Clock.BeginFrame();
        Devices.BeginFrame();
        pointers.Deliver();
        Queue.RunTurn();
        Steps.StartPending();
        RunPhysicsSteps();
        Steps.Run(Step.Frame);
        Routines.ResumeDue();
        Steps.Run(Step.Sequence);
        Navigation.MoveAgents(Clock.Delta);
        Steps.Run(Step.Animate);
        Steps.Run(Step.LateFrame);
        Steps.StartPending();
        draw?.Invoke();
        Routines.ResumeAtEndOfFrame();
        Graveyard.DestroyDue();
        ChangeSceneIfAsked();
        Index.CloseHoles();
        Preferences.Flush();
    }

    public void SetFocus(bool hasFocus)
    {
        Devices.SetFocus(hasFocus);
        TellAll(hasFocus, static (component, value) => component.FocusChanged(value));
        Preferences.Flush();
    }

    public void SetSuspended(bool isSuspended)
    {
        TellAll(isSuspended, static (component, value) => component.SuspensionChanged(value));
        Preferences.Flush();
    }

    /// <summary>Has every active component make its editor drawing.</summary>
    public void DrawInEditor(EditorPen pen) =>
        TellAll(
            pen,
            static (component, pen) =>
            {
                pen.Colour = Colour.White;
                component.DrawInEditor(pen);
            }
        );

    /// <summary>Quits: tells the components, destroys everything and writes the preferences.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        if (IsPlaying)
            TellAll(0, static (component, _) => component.Quitting());
        DestroyRoots(includeSurvivors: true);
        Preferences.Flush();
        current = null;
    }

    internal void OpenAtEndOfFrame(string sceneName)
    {
        SceneMaker(sceneName);
        nextScene = sceneName;
    }

    internal void Fire(Speaker speaker, SoundClip clip) => SoundFired?.Invoke(speaker, clip);

    Func<Scene> SceneMaker(string name) =>
        Setup.Scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene called \"{name}\".");

    void RunPhysicsSteps()
    {
        while (Clock.BeginPhysicsStep())
        {
            Steps.Run(Step.PhysicsStep);
            Physics.Simulate(Clock.PhysicsDelta);
        }
    }

    void ChangeSceneIfAsked()
    {
        if (nextScene is not { } name)
            return;
        nextScene = null;
        Open(name);
    }

    void DestroyRoots(bool includeSurvivors)
    {
        IsClosingScene = true;
        foreach (SceneObject root in Index.Roots)
            if (includeSurvivors || !root.SurvivesScenes)
                root.DestroyNow();
        Graveyard.DestroyDue();
        IsClosingScene = false;
    }

    void TellAll<T>(T news, Action<Component, T> notice)
    {
        using MainThreadQueue.Scope scope = Queue.Enter();
        foreach (Component component in Index.OfType(typeof(Component)))
            component.Tell(news, notice);
    }
}
