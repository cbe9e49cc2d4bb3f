namespace Sangar.Game.Missions.Tracks;

/// <summary>
/// Raises an <see cref="EventInvokeClip"/>'s events, each time that the clip becomes active and stops.
/// </summary>
public sealed class TimeLineInvokeBehavior : ClipBehaviour
{
    public bool StartInvoke;
    public int Startindex;
    public bool EndInvoke;
    public int Endindex;

    TimeLineEventInvoker? invoker;
    bool firstInvoked;

    protected override void Frame(Component? bound, float weight)
    {
        if (!invoker.Exists())
            invoker = bound as TimeLineEventInvoker;
        if (!firstInvoked && StartInvoke)
            invoker?.Invoke(Startindex);
        firstInvoked = true;
    }

    protected override void Pause()
    {
        if (EndInvoke && invoker.Exists())
            invoker.Invoke(Endindex);
        firstInvoked = false;
    }
}
