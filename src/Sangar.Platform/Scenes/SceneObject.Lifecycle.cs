namespace Sangar.Platform.Scenes;

// Switching on and off, and destruction.
public sealed partial class SceneObject
{
    /// <summary>Spare work lists. A step may switch further objects, so one list would not do.</summary>
    static readonly Stack<List<Component>> SpareLists = [];

    bool isDying;
    bool isGone;

    /// <summary>The object's own switch, whatever its parents'.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Switched on, below parents that all are, and in a scene rather than a template.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>None for the original that a template keeps.</summary>
    internal Stage? Stage { get; private set; }
    internal bool SurvivesScenes { get; private set; }
    internal override bool IsGone => isGone;

    public void Switch(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        UpdateActivity();
    }

    /// <summary>Moves the object to the top of the scene and keeps it through every scene change.</summary>
    public void KeepAcrossScenes()
    {
        Transform.MoveUnder(null);
        SurvivesScenes = true;
    }

    /// <summary>
    /// Destroys the object and its descendants at the end of this frame, or of one after some game time.
    /// </summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (Stage is { IsPlaying: true })
            Stage.Graveyard.Schedule(this, afterSeconds);
        else
            DestroyNow();
    }

    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        UpdateActivity();
        List<Component> doomed = BorrowList();
        Gather(doomed, includeInactive: true);
        foreach (Component component in doomed)
            component.BidFarewell();
        ReturnList(doomed);
        Stage?.Index.Roots.Set(this, false);
        Transform.Unlink();
        MarkGone();
    }

    internal void ParentChanged()
    {
        Stage?.Index.Roots.Set(this, Transform.Parent is null);
        UpdateActivity();
        for (int i = 0; i < components.Count; i++)
            components[i].ParentChanged();
    }

    /// <summary>Brings a fresh copy to life, now that all of it is in place.</summary>
    SceneObject EnterScene()
    {
        if (!Template.IsBuilding)
            JoinStage(Stage.Current);
        ParentChanged();
        return this;
    }

    void JoinStage(Stage stage)
    {
        Stage = stage;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.JoinStage(stage);
    }

    /// <summary>
    /// The whole tree changes state before any step runs, so that a step never sees half of a switch.
    /// </summary>
    void UpdateActivity()
    {
        List<Component> affected = BorrowList();
        SpreadActivity(affected);
        foreach (Component component in affected)
            component.UpdatePresence();
        foreach (Component component in affected)
            component.UpdateLife();
        ReturnList(affected);
    }

    void SpreadActivity(List<Component> affected)
    {
        bool isActive = IsActive && !isDying && Stage is not null && Transform.Parent?.Owner.IsActiveInScene != false;
        if (isActive == IsActiveInScene)
            return;
        IsActiveInScene = isActive;
        ListByTag(isActive);
        affected.AddRange(components);
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.SpreadActivity(affected);
    }

    void MarkGone()
    {
        isDying = isGone = true;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.MarkGone();
    }

    static List<Component> BorrowList() => SpareLists.TryPop(out List<Component>? list) ? list : [];

    static void ReturnList(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }
}
