using System.Collections.Concurrent;

namespace Sangar.Platform.Routines;

/// <summary>
/// Work handed to the main thread from any thread. An <c>await</c> in game code comes back through it.
/// </summary>
sealed class MainThreadQueue : SynchronizationContext
{
    readonly ConcurrentQueue<Action> work = new();

    public void Post(Action action) => work.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    /// <summary>What is posted during a turn waits for the next one.</summary>
    public void RunTurn()
    {
        for (int count = work.Count; count > 0 && work.TryDequeue(out Action? action); count--)
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
