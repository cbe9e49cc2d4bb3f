namespace Sangar.Physics;

/// <summary>What happened in the last step. The world may be changed freely while these are read.</summary>
public sealed class StepEvents
{
    public List<Impact> Impacts { get; } = [];

    public List<(TriggerPhase Phase, Fixture Trigger, Fixture Visitor)> Visits { get; } = [];

    /// <summary>These have left the world already.</summary>
    public List<(Joint Joint, float Force)> BrokenJoints { get; } = [];

    internal void Report(in Impact impact) => Impacts.Add(impact);

    internal void Report(TriggerPhase phase, Pair pair) =>
        Visits.Add(pair.A.IsTrigger ? (phase, pair.A, pair.B) : (phase, pair.B, pair.A));

    internal void Clear()
    {
        Impacts.Clear();
        Visits.Clear();
        BrokenJoints.Clear();
    }
}
