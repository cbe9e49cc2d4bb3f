namespace Sangar.Game.Missions.Tracks;

/// <summary>The captions and titles of a cutscene, shown on one label.</summary>
public sealed class TextTimelineTrack : Track<TextTimeLineClip, Label>;
