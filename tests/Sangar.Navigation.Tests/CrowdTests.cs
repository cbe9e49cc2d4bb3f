/*
 * Checks how a crowd behaves as a whole: passing a doorway, giving way in the open, gathering
 * round a shared goal, standing still, and keeping to hilly ground. A test bakes a TestLevel into
 * a map, hands it to a Party, sends travellers off and lets time pass through Walk or
 * WalkUntilAllArrive. The second of these fails by itself when someone is still short of the
 * destination, so some tests end on that call without a further assertion. Nothing is shared
 * between tests, and the random levels and crowds come from fixed seeds.
 */
namespace Sangar.Navigation.Tests;

public sealed class CrowdTests
{
    [Theory]
    [InlineData(1.2f, 3.5f)]
    [InlineData(1.2f, 1.5f)]
    [InlineData(2f, 5f)]
    public void Twelve_travellers_pass_one_doorway_from_both_sides(float width, float speed)
    {
        Party party = new(TestLevel.Doorway(width).Bake());
        for (int i = 0; i < 12; i++)
        {
            // Integer division puts pairs at x = -2.5 to 2.5, even numbers at z = -5 and odd ones
            // at z = 5. The goal is the start mirrored through the origin, so six from either side
            // need the gap at the same time.
            Vector3 start = new(i / 2 - 2.5f, 0, i % 2 == 0 ? -5 : 5);
            party.Send(start, -start).Speed = speed;
        }
        party.WalkUntilAllArrive(seconds: 30);
        Assert.All(
            party.Travellers,
            each => Assert.InRange(Vector3.Distance(each.Traveller.Position, each.Goal), 0, 0.1f)
        );
    }

    [Fact]
    public void Travellers_that_cross_in_the_open_never_touch()
    {
        Party party = new(TestLevel.Yard(30).Bake());
        for (int i = 0; i < 8; i++)
        {
            // Eight starts lie 45 degrees apart on a circle of radius 8 with the goals opposite,
            // so the straight ways all meet in the middle.
            var start = Vector3.Transform(Vector3.UnitX * 8, Matrix4x4.CreateRotationY(i * MathF.Tau / 8));
            party.Send(start, -start);
        }
        party.WalkUntilAllArrive(seconds: 8);
        // The upper bound matters too: it shows that the travellers did come close, so that the
        // lower one was put to the test.
        Assert.InRange(party.ClosestApproach, 0.6f, 3);
    }

    [Fact]
    public void Travellers_sent_to_one_place_gather_round_it_and_one_moves_up_when_it_is_free()
    {
        Party party = new(TestLevel.Yard().Bake());
        for (int i = 0; i < 10; i++)
            party.Send(new(i - 4.5f, 0, i % 2 == 0 ? -6 : 6), Vector3.Zero);
        party.WalkUntilAllArrive(seconds: 12);
        Assert.All(party.Travellers, each => Assert.InRange(each.Traveller.Position.Length(), 0, 3));

        // Dismissing whoever is nearest the middle leaves the outermost one, which then has the
        // farthest to move up.
        while (party.Travellers.Count > 1)
            party.Dismiss(party.Travellers.MinBy(each => each.Traveller.Position.Length()).Traveller);
        party.Walk(seconds: 3);
        Assert.InRange(party.Travellers[0].Traveller.Position.Length(), 0, 0.1f);
    }

    [Fact]
    public void One_who_stands_in_a_doorway_is_neither_shoved_nor_a_plug()
    {
        Party party = new(TestLevel.Doorway(1.2f).Bake());
        Traveller sentry = party.Send(Vector3.Zero, Vector3.Zero);
        Traveller visitor = party.Send(new(0, 0, -4), new(0, 0, 4));
        party.WalkUntilAllArrive(seconds: 10);
        Assert.Equal(0, sentry.Position.Length(), tolerance: 0.01);
        Assert.Equal(4, visitor.Position.Z, tolerance: 0.1);
    }

    [Fact]
    public void A_traveller_gathers_speed_stands_at_speed_zero_and_ends_as_near_as_it_can_get()
    {
        // At width 0 the two halves of the wall meet at x = 0, so the goal behind it is out of
        // reach and the destination must end just short of the wall.
        Party party = new(TestLevel.Doorway(0).Bake());
        Traveller traveller = party.Send(new(0, 0, -9), new(0, 1.5f, 5));
        (traveller.Speed, traveller.Acceleration) = (4, 8);
        Assert.InRange(traveller.Destination.Z, -0.9f, -0.5f);

        // A quarter of a second at 8 m/s² gives 2 m/s, half of the desired 4.
        party.Walk(seconds: 0.25f);
        Assert.Equal(2, traveller.Velocity.Z, tolerance: 0.1);
        Assert.Equal(4, traveller.DesiredVelocity.Z, tolerance: 0.1);
        (traveller.Speed, Vector3 halt) = (0, traveller.Position);
        party.Walk(seconds: 1);
        Assert.Equal(halt, traveller.Position);

        // The refused calls must leave the traveller able to finish its walk below.
        Assert.Throws<ArgumentException>(() => traveller.GoTo(new(float.NaN)));
        Assert.Throws<ArgumentOutOfRangeException>(() => traveller.Speed = float.NaN);
        traveller.Speed = 4;
        party.WalkUntilAllArrive(seconds: 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_large_crowd_crosses_a_village_with_its_feet_on_the_ground(int seed)
    {
        TestLevel level = TestLevel.Village(seed, side: 60, houses: 200);
        Party party = Party.Scattered(level.Bake(), seed);
        // Those who start on a roof, about 2 above the hills, would fail the height check. They
        // leave only this list: they stay in the crowd and still walk among the others, but are no
        // longer told their goal again or checked.
        party.Travellers.RemoveAll(each => HeightError(each.Traveller.Position) > 0.5f);
        for (int moment = 0; moment < 40; moment++)
        {
            party.Walk(seconds: 0.25f);
            Assert.DoesNotContain(
                party.Travellers,
                each => level.Touches(each.Traveller.Position) || HeightError(each.Traveller.Position) > 0.03f
            );
        }
        party.WalkUntilAllArrive(seconds: 35);
    }

    [Fact]
    public void A_warm_crowd_allocates_nothing_and_two_runs_end_alike()
    {
        WalkMap map = TestLevel.Village(seed: 4, side: 60, houses: 100).Bake();
        (Party first, Party second) = (Party.Scattered(map, seed: 4), Party.Scattered(map, seed: 4));
        // The first party warms up the code that both share. Both were made beforehand, so the
        // count covers only the walking of the second.
        first.Walk(seconds: 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.Walk(seconds: 5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(
            first.Travellers.Select(each => each.Traveller.Position),
            second.Travellers.Select(each => each.Traveller.Position)
        );
    }

    /// <summary>
    /// Holds only for levels whose ground is TestLevel.Hills.
    /// </summary>
    static float HeightError(Vector3 feet) => MathF.Abs(feet.Y - TestLevel.Hills(feet.X, feet.Z));
}
