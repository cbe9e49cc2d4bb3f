namespace Sangar.Platform.Scenes;

/// <summary>Starts components in the declared order, and gives the started ones their recurring steps.</summary>
sealed class StepRunner(StageSetup setup)
{
    readonly Queue<Component>[] waiting =
    [
        .. Enumerable.Range(0, setup.StartOrder.Count + 1).Select(_ => new Queue<Component>()),
    ];
    readonly Roster<Component>[] takers =
    [
        .. Enumerable.Range(0, (int)Step.LateFrame + 1).Select(_ => new Roster<Component>()),
    ];
    readonly Roster<Component> firstInFrame = new();

    public void AwaitStart(Component component)
    {
        int rank = 0;
        while (rank < setup.StartOrder.Count && !setup.StartOrder[rank].Contains(component.GetType()))
            rank++;
        waiting[rank].Enqueue(component);
    }

    /// <summary>
    /// A start step may switch on something of an earlier rank, so each pick looks from the first rank again.
    /// </summary>
    public void StartPending()
    {
        for (int rank = 0; rank < waiting.Length; rank++)
            if (waiting[rank].TryDequeue(out Component? component))
            {
                component.StartIfDue();
                rank = -1;
            }
    }

    public void Set(Component component, bool takesSteps)
    {
        foreach (Step step in ComponentKind.Of(component.GetType()).RecurringSteps)
        {
            bool goesFirst = step == Step.Frame && setup.FirstInFrame.Contains(component.GetType());
            (goesFirst ? firstInFrame : takers[(int)step]).Set(component, takesSteps);
        }
    }

    public void Run(Step step)
    {
        StartPending();
        if (step == Step.Frame)
            Run(step, firstInFrame);
        Run(step, takers[(int)step]);
    }

    static void Run(Step step, Roster<Component> roster)
    {
        roster.CloseHoles();
        foreach (Component component in roster)
            component.Run(step);
    }
}
