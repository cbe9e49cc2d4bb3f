namespace Sangar.Game.Missions.Tracks;

/// <summary>The track through which a cutscene raises the level's events.</summary>
public sealed class EventIvnoke : Track<EventInvokeClip, TimeLineEventInvoker>;
