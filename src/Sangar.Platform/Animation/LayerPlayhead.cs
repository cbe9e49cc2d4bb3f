/*
 * Keeps one layer's current state and clock, and blends its pose over what earlier layers left.
 * Enter starts a state and perhaps a fade, Advance moves the clocks and ends the fade, and Apply
 * writes the joints. The fade's source is either a state that plays on or a frozen mix.
 */
namespace Sangar.Platform.Animation;

/// <summary>Where one player is in one layer, and what it is fading from.</summary>
sealed class LayerPlayhead(MotionLayer layer)
{
    /// <summary>When a fade cuts into another, it starts from that one's last mix, frozen.</summary>
    readonly JointPose[] frozen = new JointPose[layer.Mask.Length];
    readonly JointPose[] lastMix = new JointPose[layer.Mask.Length];
    readonly StateBehaviour?[] behaviours = Array.ConvertAll(layer.States, state => state.Behaviour?.Invoke());

    /// <summary>
    /// Null during a fade means that the frozen mix is the source.
    /// </summary>
    MotionState? fadingFrom;
    double fadingFromTime;
    bool isFading;
    bool hasMixed;

    public MotionState State { get; private set; } = layer.States[0];
    public double Time { get; private set; }

    /// <summary>The state's behaviour has been told that it began.</summary>
    public bool IsAnnounced { get; set; }

    public IReadOnlyList<StateBehaviour?> Behaviours => behaviours;

    public StateBehaviour? BehaviourOf(MotionState state) => behaviours[Array.IndexOf(layer.States, state)];

    /// <summary>
    /// The old fade source may stay, since Enter overwrites it when no fade is running.
    /// </summary>
    public void Rewind() => (State, Time, IsAnnounced, isFading, hasMixed) = (layer.States[0], 0, false, false, false);

    public void Enter(MotionState next)
    {
        // If a fade is cut before it was ever mixed, its target was never seen, so the older
        // source is kept and its clock runs on.
        if (!isFading)
            (fadingFrom, fadingFromTime) = (State, Time);
        else if (hasMixed)
        {
            fadingFrom = null;
            lastMix.CopyTo(frozen);
        }
        (State, Time, IsAnnounced, isFading, hasMixed) = (next, 0, false, next.FadeSeconds > 0, false);
    }

    public void Advance(float seconds)
    {
        Time += seconds;
        fadingFromTime += seconds;
        isFading &= Time < State.FadeSeconds;
    }

    public void Apply(Vector2 heading, int[] mask, Span<JointPose> whole)
    {
        // A state without a clip leaves the earlier layers' joints alone, but a fade into it must
        // still be drawn.
        if (State.Clip is null && !isFading)
            return;

        Span<JointPose> pose = stackalloc JointPose[mask.Length];
        for (int joint = 0; joint < mask.Length; joint++)
            pose[joint] = whole[mask[joint]];

        if (isFading)
            ApplyFade(heading, pose);
        else
            State.Apply(Time, heading, pose);

        for (int joint = 0; joint < mask.Length; joint++)
            whole[mask[joint]] = pose[joint];
    }

    void ApplyFade(Vector2 heading, Span<JointPose> pose)
    {
        // A playing source is laid over the earlier layers' pose, as the new state is; a frozen
        // mix already contains one.
        Span<JointPose> from = stackalloc JointPose[pose.Length];
        (fadingFrom is null ? frozen : pose).CopyTo(from);
        fadingFrom?.Apply(fadingFromTime, heading, from);
        State.Apply(Time, heading, pose);

        // With a fade of 0.2 seconds, 0.1 seconds in gives a share of 0.5, half of each pose.
        float share = Scalar.SmoothStep(0, State.FadeSeconds, (float)Time);
        for (int joint = 0; joint < pose.Length; joint++)
            pose[joint] = JointPose.Blend(from[joint], pose[joint], share);
        pose.CopyTo(lastMix);
        hasMixed = true;
    }
}
