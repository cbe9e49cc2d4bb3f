namespace Sangar.Platform.Animation;

/// <summary>A state of a layer, with the ways out of it. Without a clip it shows the layers below.</summary>
public sealed class MotionState(string name, MotionClip? clip = null) : IAsset
{
    ClipTable? table;
    ClipTable[] strideTables = [];

    public string Name => name;
    public string? Tag { get; init; }

    /// <summary>How long the pose takes to become this state's. The state itself begins at once.</summary>
    public float FadeSeconds { get; init; } = 0.1f;

    /// <summary>Its clip is added to the layers below, in place of replacing them.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>
    /// Loops of one length for moving in directions evenly spaced, clockwise from forward. The parameters "X" (right)
    /// and "Y" (forward) choose between them, and towards (0, 0) they give way to the state's own clip.
    /// </summary>
    public MotionClip[] Strides { get; init; } = [];

    /// <summary>Makes each player's behaviour for this state.</summary>
    public Func<StateBehaviour>? Behaviour { get; init; }

    internal MotionClip? Clip => clip;
    internal IEnumerable<MotionClip> Clips => clip is null ? Strides : Strides.Prepend(clip);
    internal List<(MotionState To, When[] Conditions)> Exits { get; } = [];

    /// <summary>Adds a way out, taken when all of its conditions hold. Earlier ways are tried first.</summary>
    public MotionState To(MotionState next, params When[] conditions)
    {
        Exits.Add((next, conditions));
        return this;
    }

    public override string ToString() => name;

    internal void LayOut(string[] joints)
    {
        table = clip is null ? null : new ClipTable(clip, joints);
        strideTables = Array.ConvertAll(Strides, stride => new ClipTable(stride, joints));
    }

    /// <summary>Lays this state over the pose of the layers below.</summary>
    internal void Apply(double time, Vector2 heading, Span<JointPose> pose)
    {
        if (table is null)
            return;

        Span<JointPose> own = IsAdditive ? stackalloc JointPose[pose.Length] : pose;
        float pace = Math.Min(heading.Length(), 1);
        if (strideTables.Length == 0 || pace < 0.01f)
            table.Sample(time, weight: 1, own);
        else
        {
            SampleStrides(time, heading, own);
            table.Sample(time, weight: pace > 0.99f ? 0 : 1 - pace, own);
        }

        if (IsAdditive)
            for (int joint = 0; joint < pose.Length; joint++)
                pose[joint] = pose[joint].Plus(own[joint]);
    }

    void SampleStrides(double time, Vector2 heading, Span<JointPose> pose)
    {
        float place = (MathF.Atan2(heading.X, heading.Y) / MathF.Tau + 1) * strideTables.Length;
        int first = (int)place;
        strideTables[first % strideTables.Length].Sample(time, weight: 1, pose);
        strideTables[(first + 1) % strideTables.Length].Sample(time, weight: place - first, pose);
    }
}
