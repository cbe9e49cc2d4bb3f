namespace Sangar.Platform.Timeline;

/// <summary>A row of a timeline, as the sequencer sees it.</summary>
public abstract class Track
{
    internal abstract Component? BoundComponent { get; }
    internal abstract IEnumerable<TrackClip> AllClips { get; }

    /// <summary>A last chance to arrange the clips before the track is saved into a timeline.</summary>
    protected internal virtual void BeforeSave() { }
}

/// <summary>A kind of track: it accepts one kind of clip, and is bound to one kind of component.</summary>
public abstract class Track<TClip, TBound> : Track
    where TClip : TrackClip
    where TBound : Component
{
    public TBound? Binding;
    public TClip[] Clips = [];

    internal sealed override Component? BoundComponent => Binding.Exists() ? Binding : null;
    internal sealed override IEnumerable<TrackClip> AllClips => Clips;
}
