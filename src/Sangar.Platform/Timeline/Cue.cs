namespace Sangar.Platform.Timeline;

/// <summary>How far one clip has come in one playing of its timeline.</summary>
sealed class Cue(Sequencer sequencer, Track track, TrackClip clip)
{
    /// <summary>No clip blends with another.</summary>
    const float Weight = 1;

    readonly ClipBehaviour behaviour = clip.CreateBehaviour();
    bool hasBegun;
    bool isActive;

    /// <summary>Even a clip that falls between two frames is active for one, so that no event is lost.</summary>
    public bool IsOver(double time) => hasBegun && time >= clip.End;

    public bool IsDue(double time) => time >= clip.Start && !IsOver(time);

    public void Step()
    {
        hasBegun = isActive = true;
        try
        {
            behaviour.Frame(track.BoundComponent, Weight);
        }
        catch (Exception error)
        {
            Log.Error(error, sequencer);
        }
    }

    public void Pause()
    {
        if (!isActive)
            return;
        isActive = false;
        sequencer.Tell(behaviour, static (_, behaviour) => behaviour.Pause());
    }
}
