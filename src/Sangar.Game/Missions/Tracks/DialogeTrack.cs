namespace Sangar.Game.Missions.Tracks;

/// <summary>The spoken lines of a cutscene.</summary>
public sealed class DialogeTrack : Track<DialogeClip, TimeLineDilaloge>
{
    /// <summary>Saving the track lays its clips out back to back, from the beginning of the timeline.</summary>
    public bool SetTheDialoges;

    /// <summary>Seconds of reading time for each character.</summary>
    public float DefaultTime = 0.085f;
    public float LeastDuration = 1;

    protected override void BeforeSave()
    {
        if (!SetTheDialoges)
            return;
        float time = 0;
        foreach (DialogeClip clip in Clips)
        {
            clip.Start = time;
            if (clip is { SizeSetting: true, text: { } text })
                clip.Duration = MathF.Max(DefaultTime * text.Length, LeastDuration);
            time = clip.End;
        }
    }
}
