namespace Sangar.Platform.Animation;

/// <summary>A state machine that begins in its first state. Its mask is the joints that its clips name.</summary>
public sealed class MotionLayer(params MotionState[] states) : IAsset
{
    internal MotionState[] States => states;
    internal List<(MotionState To, When[] Conditions)> Exits { get; } = [];

    internal string[] Mask =>
        field ??= [
            .. states
                .SelectMany(state => state.Clips)
                .SelectMany(clip => clip.Keys)
                .SelectMany(key => key.Pose.Joints)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>Adds a way into a state from every other one, tried before their own ways out.</summary>
    public MotionLayer FromAny(MotionState next, params When[] conditions)
    {
        Exits.Add((next, conditions));
        return this;
    }
}
