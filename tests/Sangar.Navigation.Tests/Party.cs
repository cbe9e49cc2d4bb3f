namespace Sangar.Navigation.Tests;

/// <summary>A crowd that is led as soldiers are: each is told its goal again in every frame.</summary>
internal sealed class Party(WalkMap map)
{
    const float FrameSeconds = 1 / 60f;
    const float ArrivalDistance = 0.1f;

    readonly Crowd crowd = new(map);

    public List<(Walker Walker, Vector3 Goal)> Walkers { get; } = [];

    public float ClosestApproach { get; private set; } = float.MaxValue;

    public static Party Scattered(WalkMap map, int seed)
    {
        (Party party, Random random) = (new Party(map), new Random(seed));
        for (int i = 0; i < 160; i++)
            party.Send(TestLevel.RandomPoint(random, 58), TestLevel.RandomPoint(random, 58));
        return party;
    }

    public Walker Send(Vector3 from, Vector3 to)
    {
        Walker walker = crowd.Add(map.Near(from));
        walker.GoTo(to);
        Walkers.Add((walker, to));
        return walker;
    }

    public void Dismiss(Walker walker)
    {
        crowd.Remove(walker);
        Walkers.RemoveAll(each => each.Walker == walker);
    }

    public void Walk(float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            foreach ((Walker walker, Vector3 goal) in Walkers)
                walker.GoTo(goal);
            crowd.Step(FrameSeconds);
        }
    }

    public void WalkUntilAllArrive(float seconds)
    {
        for (float time = 0; time < seconds && Walkers.Any(IsUnderWay); time += FrameSeconds)
        {
            Walk(FrameSeconds);
            for (int i = 0; i < Walkers.Count; i++)
            for (int other = 0; other < i; other++)
                ClosestApproach = MathF.Min(
                    ClosestApproach,
                    Vector3.Distance(Walkers[i].Walker.Position, Walkers[other].Walker.Position)
                );
        }
        Assert.Empty(
            Walkers.Where(IsUnderWay).Select(each => (each.Walker.Position, each.Walker.Destination)).ToList()
        );
    }

    static bool IsUnderWay((Walker Walker, Vector3 Goal) each) =>
        Vector3.Distance(each.Walker.Position, each.Walker.Destination) >= ArrivalDistance;
}
