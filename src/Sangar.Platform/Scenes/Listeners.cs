namespace Sangar.Platform.Scenes;

/// <summary>
/// The listeners of an event. Wired ones are part of the scene: they run first, stay, and follow a copy, calling the
/// copies of what they name. Those added at run time can be removed, and are not copied.
/// </summary>
public abstract class Listeners<TCall>
    where TCall : Delegate
{
    // Arrays are replaced, never changed, so a listener may add or remove others while the event is raised.
    TCall[] wired = [];

    [NotCopied]
    TCall[] added = [];

    public void Wire(params ReadOnlySpan<TCall> calls) => wired = [.. wired, .. calls];

    public void Listen(TCall call) => added = [.. added, call];

    public void RemoveAddedListeners() => added = [];

    protected void Raise<T>(T value, Action<TCall, T> invoke)
    {
        TCall[] addedBefore = added;
        CallEach(wired, value, invoke);
        CallEach(addedBefore, value, invoke);
    }

    static void CallEach<T>(TCall[] calls, T value, Action<TCall, T> invoke)
    {
        foreach (TCall call in calls)
            try
            {
                invoke(call, value);
            }
            catch (Exception error)
            {
                Log.Error(error, call.Target as SceneItem);
            }
    }
}
