namespace Sangar.Platform.Routines;

/// <summary>
/// The queue that the stage empties once a frame, whatever the time scale, and asynchronous work on it.
/// </summary>
public static class MainThread
{
    /// <summary>Runs the action on the queue's next turn.</summary>
    public static void Post(Action action) => Stage.Current.Queue.Post(action);

    /// <summary>
    /// Starts asynchronous work now. Its awaits resume on the main thread, and its failure is logged.
    /// </summary>
    public static void Start(Func<Task> work)
    {
        using MainThreadQueue.Scope scope = Stage.Current.Queue.Enter();
        _ = Watch(work);
    }

    /// <summary>Waits real seconds, counted in frames. For work begun with <see cref="Start"/>.</summary>
    public static async Task RealSeconds(float seconds)
    {
        long lastFrame = Clock.FrameCount + (long)MathF.Round(seconds / Clock.RealDelta);
        do await Task.Yield();
        while (Clock.FrameCount < lastFrame);
    }

    static async Task Watch(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
