namespace Sangar.Game.Missions.Tracks;

/// <summary>The changes of animation state in a cutscene, for one character or a group.</summary>
public sealed class TimelineAnimationTrack : Track<TimelineAnimationClip, TimelineAnimationController>;
