using System.Collections.Frozen;

namespace Sangar.Platform.Animation;

/// <summary>The layers that animate one kind of thing, each laid over those before it. Players share a graph.</summary>
/// <example><code>
/// var idle = new MotionState("Idle", idleClip);
/// var reloading = new MotionState("Reloading", reloadClip).To(idle, When.Finished, When.Off("Reload"));
/// idle.To(reloading, When.On("Reload"));
/// gun.Add(new MotionPlayer { Graph = new MotionGraph(new MotionLayer(idle, reloading)) });
/// </code></example>
public sealed class MotionGraph : IAsset
{
    public MotionGraph(params MotionLayer[] layers)
    {
        Layers = layers;
        Joints = [.. layers.SelectMany(layer => layer.Mask).Distinct()];
        Masks = [.. layers.Select(layer => Array.ConvertAll(layer.Mask, joint => Array.IndexOf(Joints, joint)))];

        MotionState[] states = [.. layers.SelectMany(layer => layer.States)];
        Pose[] poses =
        [
            .. states.SelectMany(state => state.Clips).SelectMany(clip => clip.Keys).Select(key => key.Pose),
        ];
        IsSwitched = Array.ConvertAll(Joints, joint => poses.Any(pose => pose[joint].Shown > 0));
        Parameters = ParametersOf(layers, states);

        foreach (MotionLayer layer in layers)
        foreach (MotionState state in layer.States)
            state.LayOut(layer.Mask);
    }

    public static MotionGraph Empty { get; } = new(new MotionLayer(new MotionState("Empty")));

    internal MotionLayer[] Layers { get; }
    internal string[] Joints { get; }

    /// <summary>For each layer, where its joints are in <see cref="Joints"/>.</summary>
    internal int[][] Masks { get; }

    /// <summary>For each joint, whether poses switch its object on and off.</summary>
    internal bool[] IsSwitched { get; }

    /// <summary>
    /// Where each parameter that a transition tests is kept in a player's values, with "X" and "Y" first. A player
    /// keeps any other that it is given by name, as a way added after the graph was made may test it.
    /// </summary>
    internal FrozenDictionary<string, int> Parameters { get; }

    static FrozenDictionary<string, int> ParametersOf(MotionLayer[] layers, MotionState[] states)
    {
        IEnumerable<string?> tested = layers
            .SelectMany(layer => layer.Exits)
            .Concat(states.SelectMany(state => state.Exits))
            .SelectMany(exit => exit.Conditions)
            .Select(condition => condition.Parameter);
        string[] names = [.. new[] { "X", "Y" }.Concat(tested.OfType<string>()).Distinct()];
        return names.Select((name, index) => KeyValuePair.Create(name, index)).ToFrozenDictionary();
    }
}
