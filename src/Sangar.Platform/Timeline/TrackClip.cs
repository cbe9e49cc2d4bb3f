namespace Sangar.Platform.Timeline;

/// <summary>
/// A stretch of a track, with the values that its behaviour needs. Times are in seconds of game time.
/// </summary>
public abstract class TrackClip
{
    public float Start;
    public float Duration;

    public float End => Start + Duration;

    /// <summary>Called each time that the timeline is played from its beginning.</summary>
    protected internal abstract ClipBehaviour CreateBehaviour();
}
