/*
 * Drives a Crowd in fixed frames of a sixtieth of a second and remembers what each traveller was
 * sent to do. Send and Dismiss keep the crowd and the Travellers list in step, while Walk repeats
 * the goals and steps the crowd. WalkUntilAllArrive builds on Walk, one frame at a time, and is
 * what updates ClosestApproach.
 */
namespace Sangar.Navigation.Tests;

/// <summary>A crowd that is led as soldiers are: each is told its goal again in every frame.</summary>
sealed class Party(WalkMap map)
{
    const float FrameSeconds = 1 / 60f;
    const float ArrivalDistance = 0.1f;

    readonly Crowd crowd = new(map);

    public List<(Traveller Traveller, Vector3 Goal)> Travellers { get; } = [];

    public float ClosestApproach { get; private set; } = float.MaxValue;

    /// <summary>
    /// Points span 58, so on a village of side 60 they stay a metre inside the border. One seed
    /// gives the same party again, because the draws come in a fixed order.
    /// </summary>
    public static Party Scattered(WalkMap map, int seed)
    {
        (Party party, Random random) = (new Party(map), new Random(seed));
        for (int i = 0; i < 160; i++)
            party.Send(TestLevel.RandomPoint(random, 58), TestLevel.RandomPoint(random, 58));
        return party;
    }

    /// <summary>
    /// The traveller starts on the ground nearest to the given point, and the test fails if there
    /// is none within 10. The goal is kept as given, not moved to the ground.
    /// </summary>
    public Traveller Send(Vector3 from, Vector3 to)
    {
        Traveller traveller = crowd.Add(map.Near(from));
        traveller.GoTo(to);
        Travellers.Add((traveller, to));
        return traveller;
    }

    public void Dismiss(Traveller traveller)
    {
        crowd.Remove(traveller);
        Travellers.RemoveAll(each => each.Traveller == traveller);
    }

    public void Walk(float seconds)
    {
        // Rounding keeps a quotient such as 14.9999 from costing or adding a frame: 0.25 seconds
        // are 15 frames, and FrameSeconds itself is one.
        for (int frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            foreach ((Traveller traveller, Vector3 goal) in Travellers)
                traveller.GoTo(goal);
            crowd.Step(FrameSeconds);
        }
    }

    public void WalkUntilAllArrive(float seconds)
    {
        for (float time = 0; time < seconds && Travellers.Any(IsUnderWay); time += FrameSeconds)
        {
            Walk(FrameSeconds);
            for (int i = 0; i < Travellers.Count; i++)
            for (int other = 0; other < i; other++)
                ClosestApproach = MathF.Min(
                    ClosestApproach,
                    Vector3.Distance(Travellers[i].Traveller.Position, Travellers[other].Traveller.Position)
                );
        }
        // Listing position and destination makes a failure show who is stuck and where.
        Assert.Empty(
            Travellers.Where(IsUnderWay).Select(each => (each.Traveller.Position, each.Traveller.Destination)).ToList()
        );
    }

    /// <summary>
    /// Measured to the destination that the traveller has settled on, not to the goal, which may be
    /// walled off or taken by others.
    /// </summary>
    static bool IsUnderWay((Traveller Traveller, Vector3 Goal) each) =>
        Vector3.Distance(each.Traveller.Position, each.Traveller.Destination) >= ArrivalDistance;
}
