namespace Sangar.Platform.Animation;

/// <summary>
/// Plays a graph on its object and the objects below. Switched off, it leaves them as they stand and forgets its
/// states and parameters, so that it begins from its first states when it comes back.
/// </summary>
public sealed class MotionPlayer : Component
{
    /// <summary>How fast a blend follows "X" and "Y", per second, so that a sudden stop is still a step.</summary>
    const float HeadingRate = 7;

    /// <summary>The graph's parameters, where it keeps them; the few others by name.</summary>
    float[]? values;
    Dictionary<string, float>? others;
    Vector2 heading;
    Rig? rig;

    /// <summary>A copy's rig has to listen to the copied joints before it may skip any.</summary>
    [NotCopied]
    bool isRigClaimed;

    /// <summary>
    /// Counts changes of state. A listener may change anything, so a step ends when it sees this move.
    /// </summary>
    int changes;

    public MotionGraph Graph { get; init; } = MotionGraph.Empty;

    LayerPlayhead[] Playheads => field ??= Array.ConvertAll(Graph.Layers, layer => new LayerPlayhead(layer));

    float[] Values => values ??= new float[Graph.Parameters.Count];

    public void Set(string parameter, bool value) => Set(parameter, value ? 1f : 0f);

    /// <summary>For whole numbers too.</summary>
    public void Set(string parameter, float value)
    {
        if (Graph.Parameters.TryGetValue(parameter, out int index))
            Values[index] = value;
        else
            (others ??= [])[parameter] = value;
    }

    public void Trigger(string parameter) => Set(parameter, true);

    public float Value(string parameter) =>
        Graph.Parameters.TryGetValue(parameter, out int index) ? Values[index]
        : others?.TryGetValue(parameter, out float value) == true ? value
        : 0;

    public bool IsIn(string stateName, int layer = 0) => Playheads[layer].State.Name == stateName;

    public bool HasTag(string tag, int layer = 0) => Playheads[layer].State.Tag == tag;

    /// <summary>This player's first state behaviour of a class, or none.</summary>
    public T? Behaviour<T>()
        where T : StateBehaviour => Playheads.SelectMany(playhead => playhead.Behaviours).OfType<T>().FirstOrDefault();

    /// <summary>
    /// Begins the state now, also when it is playing, in whichever layer has it. No such state, no change.
    /// </summary>
    public void Play(string stateName)
    {
        for (int layer = 0; layer < Graph.Layers.Length; layer++)
            foreach (MotionState state in Graph.Layers[layer].States)
                if (state.Name == stateName)
                {
                    Switch(layer, state);
                    return;
                }
    }

    protected override void SwitchedOn() => StrikePose();

    protected override void SwitchedOff()
    {
        changes++;
        Array.Clear(Values);
        others?.Clear();
        heading = Vector2.Zero;
        foreach (LayerPlayhead playhead in Playheads)
            playhead.Rewind();
    }

    private protected override void Animate()
    {
        heading.X = Scalar.Approach(heading.X, Values[0], HeadingRate * Clock.Delta);
        heading.Y = Scalar.Approach(heading.Y, Values[1], HeadingRate * Clock.Delta);
        for (int layer = 0; layer < Playheads.Length && IsLive; layer++)
            Advance(layer);
        if (IsLive)
            StrikePose();
    }

    void Advance(int layer)
    {
        LayerPlayhead playhead = Playheads[layer];
        int changesBefore = changes;
        Announce(layer);

        (MotionState state, double before) = (playhead.State, playhead.Time);
        playhead.Advance(Clock.Delta);
        RaiseEvents(state.Clip, before, playhead.Time);
        if (changes == changesBefore)
            playhead.BehaviourOf(state)?.OnStateUpdate(this, state, layer);
        if (changes != changesBefore)
            return;

        bool isFinished =
            state.Clip is not { } clip
            || playhead.Time >= (clip.Loops ? Math.Floor(before / clip.Seconds) + 1 : 1) * clip.Seconds;
        MotionState? next =
            TakeExit(Graph.Layers[layer].Exits, isFinished, except: state) ?? TakeExit(state.Exits, isFinished, null);
        if (next is not null)
            Switch(layer, next);
    }

    void RaiseEvents(MotionClip? clip, double from, double to)
    {
        for (int i = 0; i < clip?.Events.Count; i++)
        {
            (float time, string name) = clip.Events[i];
            double due = clip.Loops
                ? time + Math.Max(0, Math.Ceiling((from - time) / clip.Seconds)) * clip.Seconds
                : time;
            if (due >= from && due < to)
                for (int c = 0; c < Owner.Components.Count; c++)
                    (Owner.Components[c] as IClipListener)?.InvokeEvent(name);
        }
    }

    MotionState? TakeExit(List<(MotionState To, When[] Conditions)> exits, bool isFinished, MotionState? except)
    {
        foreach ((MotionState next, When[] conditions) in exits)
            if (next != except && AllHold(conditions, isFinished))
            {
                foreach (When condition in conditions)
                    if (condition.IsTrigger)
                        Set(condition.Parameter!, false);
                return next;
            }
        return null;
    }

    bool AllHold(When[] conditions, bool isFinished)
    {
        foreach (When condition in conditions)
            if (condition.Parameter is { } name ? (Value(name) == condition.Value) == condition.IsNegated : !isFinished)
                return false;
        return true;
    }

    void Switch(int layer, MotionState next)
    {
        LayerPlayhead playhead = Playheads[layer];
        (MotionState left, bool wasAnnounced) = (playhead.State, playhead.IsAnnounced);
        int change = ++changes;
        playhead.Enter(next);
        if (wasAnnounced)
            playhead.BehaviourOf(left)?.OnStateExit(this, left, layer);
        if (changes == change && IsLive)
            Announce(layer);
    }

    void Announce(int layer)
    {
        LayerPlayhead playhead = Playheads[layer];
        if (playhead.IsAnnounced)
            return;
        playhead.IsAnnounced = true;
        playhead.BehaviourOf(playhead.State)?.OnStateEnter(this, playhead.State, layer);
    }

    void StrikePose()
    {
        Span<JointPose> pose = stackalloc JointPose[Graph.Joints.Length];
        pose.Fill(JointPose.Rest);
        for (int layer = 0; layer < Playheads.Length; layer++)
            Playheads[layer].Apply(heading, Graph.Masks[layer], pose);
        rig ??= new Rig(Owner, Graph);
        if (!isRigClaimed)
        {
            rig.Claim();
            isRigClaimed = true;
        }
        rig.Strike(pose);
    }
}
