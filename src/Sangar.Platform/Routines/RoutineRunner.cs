namespace Sangar.Platform.Routines;

/// <summary>Resumes the stage's routines, oldest first.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routine.Resume(force: true);
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void ResumeDue()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(force: false);
    }

    /// <summary>A routine started from here waits for the end of the next frame.</summary>
    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            if (routines[i].Waiting.IsForEndOfFrame)
                routines[i].Resume(force: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
