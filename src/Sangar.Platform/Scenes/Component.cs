namespace Sangar.Platform.Scenes;

/// <summary>
/// One aspect of a scene object. Subclasses override the steps that they need. No step runs while a scene is being
/// authored, and an exception in one is logged without ending the frame.
/// </summary>
public abstract partial class Component : SceneItem
{
    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;

    /// <summary>A disabled component takes no frame steps. Its routines go on, and it still hears contacts.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Owner is null)
                return;
            UpdatePresence();
            UpdateLife();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>
    /// Runs the routine up to its first wait, now. It ends when the object is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps, routineGeneration);
        if (isListed)
            Owner.Stage!.Routines.Start(routine);
        else
            routine.Stop();
        return routine;
    }

    public void StopAllRoutines() => routineGeneration++;

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Remove()
    {
        if (Owner.Stage is { IsPlaying: true } stage)
            stage.Graveyard.Schedule(this, afterSeconds: 0);
        else
            RemoveNow();
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>Once, when its object is first active in play; before any start step of the scene.</summary>
    protected virtual void Created() { }

    /// <summary>Each time that it becomes enabled on an active object.</summary>
    protected virtual void SwitchedOn() { }

    /// <summary>Once, before its first frame step, in the game's start order.</summary>
    protected virtual void Start() { }

    /// <summary>Before each step of the simulation; <see cref="Clock.Delta"/> is the step's length here.</summary>
    protected virtual void PhysicsStep() { }

    protected virtual void Frame() { }

    /// <summary>After every frame step, routine and animation of the frame.</summary>
    protected virtual void LateFrame() { }

    /// <summary>Each time that it is disabled or its object switched off, and before it is destroyed.</summary>
    protected virtual void SwitchedOff() { }

    /// <summary>Only for a component that was created. The rest of its object can still be used.</summary>
    protected virtual void Destroyed() { }

    /// <summary>Contacts reach the objects of both colliders, and the objects of their bodies.</summary>
    protected internal virtual void TriggerEntered(Collider other) { }

    protected internal virtual void TriggerStayed(Collider other) { }

    protected internal virtual void TriggerLeft(Collider other) { }

    protected internal virtual void Collided(Impact impact) { }

    /// <summary>A joint on this object broke. The joint is gone by the next physics step.</summary>
    protected internal virtual void JointBroke(float force) { }

    protected internal virtual void FocusChanged(bool hasFocus) { }

    /// <summary>The program was put away, or brought back.</summary>
    protected internal virtual void SuspensionChanged(bool isSuspended) { }

    protected internal virtual void Quitting() { }

    /// <summary>When the scene's authoring ends: a chance to warn about the values that it was given.</summary>
    protected internal virtual void CheckSettings() { }

    /// <summary>What the level tools show of this component.</summary>
    protected internal virtual void DrawInEditor(EditorPen pen) { }

    /// <summary>The platform's own steps: timelines, then (after the agents) animation.</summary>
    private protected virtual void Sequence() { }

    private protected virtual void Animate() { }

    /// <summary>When <see cref="IsLive"/> changes. Unlike the play steps, also while the scene is authored.</summary>
    private protected virtual void JoinedScene() { }

    private protected virtual void LeftScene() { }

    internal virtual void LayerChanged() { }

    internal virtual void ParentChanged() { }
}
