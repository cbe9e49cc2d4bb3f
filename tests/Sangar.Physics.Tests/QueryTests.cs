/*
 * Checks rays, overlaps and box casts against answers worked out by hand or by plain arithmetic.
 * Each test fills its own Yard and asks the world's Queries, which write the fixtures they meet
 * into the shared list; a new query must replace what the last one left there, as the tests do not
 * clear it. The hull test joins queries to simulation: it probes a shape in the air, then lets it
 * fall and come to rest.
 */
namespace Sangar.Physics.Tests;

public sealed class QueryTests
{
    const int All = LayerMatrix.All;

    readonly Yard yard = new();
    readonly List<Fixture> found = [];

    WorldQueries Queries => yard.World.Queries;

    [Fact]
    public void A_ray_finds_the_nearest_solid_of_its_mask_that_it_does_not_start_in()
    {
        yard.Block(Vector3.Zero, Vector3.One);
        yard.Block(new(0, 0, 2), Vector3.One).IsTrigger = true;
        Fixture masked = yard.Block(new(0, 0, 4), Vector3.One);
        masked.Layer = 3;
        Fixture ball = yard.World.Add(new Fixture(new RoundShape(0.5f), Pose.At(new(0, 0, 6))));

        // The ray starts inside the first block and passes the trigger, so the block at 4 is hit
        // on its near face, at 3.5. The direction is 7 long, yet the distance comes out in metres.
        Assert.True(Queries.CastRay(Vector3.Zero, new(0, 0, 7), 100, All, out Hit hit));
        Assert.Equal(new Hit(masked, new(0, 0, 3.5f), -Vector3.UnitZ, 3.5f), hit);
        // Clearing bit 3 hides the block on layer 3, and the ray goes on to the ball at 6 - 0.5 =
        // 5.5.
        Assert.True(Queries.CastRay(Vector3.Zero, Vector3.UnitZ, 100, ~(1 << 3), out hit));
        Assert.Equal((ball, 5.5f), (hit.Fixture, hit.Distance));
        Assert.False(Queries.CastRay(Vector3.Zero, Vector3.UnitZ, 3.4f, All, out _));
        Assert.False(Queries.CastRay(Vector3.Zero, Vector3.Zero, 100, All, out _));
    }

    [Fact]
    public void Overlaps_agree_with_plain_distances_while_fixtures_come_move_and_go()
    {
        Random random = new(1);
        RoundShape ball = new(0.5f);
        List<Fixture> balls = [];
        for (int round = 0; round < 2000; round++)
        {
            balls.Add(yard.World.Add(new Fixture(ball, Pose.At(Yard.Scatter(random) * 8))));
            // Moves any ball, old or just added, so the search has to keep up with fixtures that
            // change place.
            balls[random.Next(balls.Count)].Place(ball, Pose.At(Yard.Scatter(random) * 8));
            if (round % 3 == 2)
            {
                yard.World.Remove(balls[0]);
                balls.RemoveAt(0);
            }
            Vector3 centre = Yard.Scatter(random) * 8;
            Queries.FindInSphere(centre, 1, All, found);
            // A ball of 0.5 meets a sphere of 1 when the centres are within 1.5. Sets are
            // compared, as the order of the results does not matter.
            Assert.Equal(
                balls.Where(one => Vector3.Distance(one.Pose.Position, centre) <= 1.5f).ToHashSet(),
                [.. found]
            );
        }
    }

    [Fact]
    public void Boxes_meet_the_shapes_and_not_their_bounds()
    {
        Fixture ground = yard.Terrain(4, (x, _) => x);
        Fixture diamond = yard.Block(new(0, 10, 0), new(2), Yard.About(Vector3.UnitY, 45));
        Vector3 half = new(0.2f);

        // Turned by 45 degrees, the block reaches 1.41 along x and z, so this box lies within its
        // bounds. But its nearest corner, at (1, 1), has x + z = 2, beyond the face at 1.41.
        Queries.FindInBox(Pose.At(new(1.2f, 10, 1.2f)), half, All, found);
        Assert.Empty(found);
        // The ground is as high as x: at the box's edge, x = 1.2, it stands above the box's
        // underside at 1.1.
        Queries.FindInBox(Pose.At(new(1, 1.3f, 0)), half, All, found);
        Assert.Equal([ground], found);
        Queries.CastBox(Pose.At(new(1.2f, 12, 1.2f)), half, travel: new(0, -12, 0), All, found);
        Assert.Equal([ground], found);
        // The box starts inside the diamond, which counts as met, and stops with its underside at
        // 0.8, above the ground there.
        Queries.CastBox(Pose.At(new(0, 10, 0)), half, travel: new(0, -9, 0), All, found);
        Assert.Equal([diamond], found);
    }

    [Theory]
    [InlineData(1, 1, 1, 12)]
    [InlineData(1, 1, 1, 60)]
    [InlineData(1, 0.001f, 1, 30)]
    [InlineData(1, 0, 1, 30)]
    [InlineData(1, 0, 0, 5)]
    [InlineData(0, 0, 0, 1)]
    public void A_hull_holds_its_points_and_rests_on_the_ground_however_flat(float x, float y, float z, int count)
    {
        // The sizes go down to a sheet, a line and a single point, which have no volume to build a
        // hull from in the usual way.
        Random random = new(count);
        yard.Floor();
        for (int i = 0; i < 20; i++)
        {
            Quaternion tilt = Yard.AnyRotation(random);
            Vector3[] points =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ => Vector3.Transform(Yard.Scatter(random) * new Vector3(x, y, z) / 2, tilt)),
            ];
            RigidBody body = yard.Drop(HullShape.Around(points), new(0, 2, 0));
            foreach (Vector3 point in points)
            {
                // A tiny sphere at each point must meet the hull and nothing else; the floor is
                // over a metre below, as the body has not fallen yet.
                Queries.FindInSphere(body.Pose.ToWorld(point), 0.001f, All, found);
                Assert.Single(found);
            }
            yard.Run(12);
            Assert.False(body.IsAwake, $"Hull {i} still moves.");
            Assert.InRange(points.Min(point => body.Pose.ToWorld(point).Y), -0.005f, 0.01f);
            yard.World.Remove(body);
        }
    }
}
