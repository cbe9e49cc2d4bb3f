namespace Sangar.Platform.Animation;

/// <summary>
/// Key poses and named events along a stretch of time. A loop runs from its last key back to its first.
/// </summary>
/// <example>
/// <c>new MotionClip(seconds: 1).Key(0, Pose.Rest).Key(0.4f, tilted).Event(0.4f, "Mag Out").Key(1, Pose.Rest)</c>
/// </example>
public sealed class MotionClip(float seconds, bool loops = false) : IAsset
{
    readonly List<(float Time, Pose Pose, bool Eases)> keys = [];
    readonly List<(float Time, string Name)> events = [];

    public float Seconds { get; } = seconds > 0 ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds));
    public bool Loops => loops;

    internal IReadOnlyList<(float Time, Pose Pose, bool Eases)> Keys => keys;
    internal IReadOnlyList<(float Time, string Name)> Events => events;

    /// <summary>One pose, held for as long as its state lasts.</summary>
    public static MotionClip Still(Pose pose) => new MotionClip(seconds: 1, loops: true).Key(0, pose);

    /// <summary>A clip from a formula, which is given the share of the clip that has passed.</summary>
    public static MotionClip Sampled(float seconds, bool loops, Func<float, Pose> poseAt, int steps = 16)
    {
        var clip = new MotionClip(seconds, loops);
        for (int step = 0; step < (loops ? steps : steps + 1); step++)
            clip.Key(seconds * step / steps, poseAt((float)step / steps), eases: false);
        return clip;
    }

    /// <param name="eases">The move to this key starts and ends slowly; otherwise its speed is even.</param>
    public MotionClip Key(float time, Pose pose, bool eases = true)
    {
        if (keys.Count > 0 && time <= keys[^1].Time)
            throw new ArgumentException("Keys must be given in order of time.", nameof(time));
        keys.Add((time, pose, eases));
        return this;
    }

    /// <summary>Tells each <see cref="IClipListener"/> on the player's object when the clip passes this time.</summary>
    public MotionClip Event(float time, string name)
    {
        events.Add((time, name));
        return this;
    }
}
