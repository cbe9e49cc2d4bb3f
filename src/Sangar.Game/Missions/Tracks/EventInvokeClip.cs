namespace Sangar.Game.Missions.Tracks;

/// <summary>Raises one of the invoker's events when it starts, another when it stops, or both.</summary>
public sealed class EventInvokeClip : TrackClip
{
    public bool StartInvoke;
    public int Startindex;
    public bool EndInvoke;
    public int Endindex;

    protected override ClipBehaviour CreateBehaviour() =>
        new TimeLineInvokeBehavior
        {
            StartInvoke = StartInvoke,
            Startindex = Startindex,
            EndInvoke = EndInvoke,
            Endindex = Endindex,
        };
}
