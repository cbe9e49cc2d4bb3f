namespace Sangar.Platform.Routines;

/// <summary>Timed work of a component, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly int generation;
    bool isOver;

    internal Routine(Component owner, IEnumerator<Wait> steps, int generation) =>
        (this.owner, this.steps, this.generation) = (owner, steps, generation);

    public bool IsRunning => !isOver && owner.StillRuns(generation);

    internal Wait Waiting { get; private set; }

    /// <summary>A routine that stops itself still runs on to its next wait.</summary>
    public void Stop() => isOver = true;

    /// <summary>Runs to the next wait, when the present one is over or <paramref name="force"/> says so.</summary>
    internal void Resume(bool force)
    {
        try
        {
            if (!IsRunning || !(force || Waiting.IsOver))
                return;
            if (steps.MoveNext())
                Waiting = steps.Current;
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Error(error, owner);
        }
    }
}
