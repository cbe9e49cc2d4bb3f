namespace Sangar.Game.Missions.Tracks;

/// <summary>The events that an event track can raise, by index.</summary>
public sealed class TimeLineEventInvoker : Component
{
    /// <summary>Raises the event at <see cref="FirstInvokeIndex"/> when the component starts.</summary>
    public bool FirstInvoke;
    public int FirstInvokeIndex;
    public SceneEvent[] Events = [];

    /// <summary>An index that names no event does nothing.</summary>
    public void Invoke(int i)
    {
        if (i >= 0 && i < Events.Length)
            Events[i].Raise();
    }

    protected override void Start()
    {
        if (FirstInvoke)
            Invoke(FirstInvokeIndex);
    }
}
