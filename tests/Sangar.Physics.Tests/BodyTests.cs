/*
 * Checks the physics world by what bodies do: resting, sliding, bouncing, being reported in events
 * and refusing bad values. The tests set their scene through a Yard and let time pass with Run,
 * whose callback reads state or events along the way. Expected figures mostly follow from free
 * fall and friction, with a tolerance for stepping. Since xUnit makes a new instance for each
 * test, the yard field always starts out fresh. The two allocation tests step the world
 * themselves, so that only their own loop is counted.
 */
namespace Sangar.Physics.Tests;

public sealed class BodyTests
{
    readonly Yard yard = new();

    [Fact]
    public void A_stack_sleeps_and_wakes_only_when_its_support_really_changes()
    {
        yard.Floor();
        (RigidBody bottom, RigidBody top) = (yard.Crate(new(0, 0.5f, 0)), yard.Crate(new(0.1f, 1.5f, 0)));
        yard.Run(1);
        Assert.False(top.IsAwake);

        // Setting a pose to what it already is must not wake the stack.
        bottom.Pose = bottom.Pose;
        yard.Run(0.1f);
        Assert.Empty(yard.World.MovedBodies);

        // Losing its support must wake the sleeping crate, which then falls from 1.5 to its
        // resting height of 0.5.
        yard.World.Remove(bottom);
        yard.Run(2);
        Assert.Equal(0.5f, top.Pose.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(35, true)]
    public void A_crate_slides_only_on_a_slope_steeper_than_its_friction(float degrees, bool slides)
    {
        Quaternion tilt = Yard.About(Vector3.UnitZ, degrees);
        yard.Block(Vector3.Zero, new(40, 1, 40), tilt);
        // Half the thickness of the slab and half the crate make 1 along the tilted normal, so the
        // crate starts exactly in contact.
        Vector3 start = Vector3.Transform(Vector3.UnitY, tilt);
        RigidBody crate = yard.Drop(HullShape.Box(new(0.5f)), start, rotation: tilt);
        yard.Run(2);
        // At friction 0.6 the limit is atan 0.6, about 31 degrees. At 35 degrees the crate gains
        // 9.81 × (0.574 - 0.6 × 0.819) = 0.81 m/s² and covers about 1.6 metres in 2 seconds.
        Assert.InRange(Vector3.Distance(start, crate.Pose.Position), slides ? 1.4f : 0, slides ? 1.9f : 0.01f);
    }

    /// <summary>
    /// With the same friction on the floor and the wall, a plank slides below atan((1 - f²) / 2f) from the floor:
    /// 28 degrees at 0.6. Friction that held a point only along the way that it already moved would let the steep
    /// one slip too.
    /// </summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(34, false)]
    public void A_plank_leaning_on_a_wall_stands_only_when_steep_enough_for_its_friction(float degrees, bool slides)
    {
        const float HalfThickness = 0.02f;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        yard.Floor();
        // The wall's face is at x = 0, and its height of 10 is far more than the plank reaches.
        yard.Block(new(-1, 5, 0), new(2, 10, 4));
        // Its lower edge is on the floor and its upper edge against the wall.
        Vector3 start = new(cos + HalfThickness * sin, sin + HalfThickness * cos, 0);
        RigidBody plank = yard.Drop(
            HullShape.Box(new(1, HalfThickness, 0.3f)),
            start,
            rotation: Yard.About(Vector3.UnitZ, 180 - degrees)
        );
        yard.Run(3);
        Assert.InRange(Vector3.Distance(start, plank.Pose.Position), slides ? 0.3f : 0, slides ? 2 : 0.01f);
    }

    [Fact]
    public void A_crate_slides_over_the_seams_of_a_mesh_without_tripping()
    {
        yard.Terrain(20, (_, _) => 0);
        RigidBody crate = yard.Drop(HullShape.Box(new(0.4f, 0.1f, 0.4f)), new(-10, 0.1f, 0.3f));
        crate.Velocity = new(12, 0, 0);
        // Checking the height during the whole run catches a hop over a seam that the final
        // position would hide.
        yard.Run(3, () => Assert.Equal(0.1f, crate.Pose.Position.Y, 0.005f));
        // Friction stops the crate after v² / 2μg = 144 / 11.77 = 12.2 metres, near x = 2.2. That
        // takes about 2 of the 3 seconds.
        Assert.Equal(-10 + 12 * 12 / (2 * 0.6f * 9.81f), crate.Pose.Position.X, 0.3f);
    }

    [Fact]
    public void Fast_debris_never_passes_through_terrain_and_comes_to_rest()
    {
        Random random = new(2);
        yard.Terrain(60, Bowl);
        List<RigidBody> debris = [];
        for (int i = 0; i < 150; i++)
        {
            // Every other shard is squashed to a twentieth of the thickness of the rest, the
            // hardest kind to stop at speed.
            Vector3 size = new(0.2f, i % 2 == 0 ? 0.005f : 0.1f, 0.1f);
            var shard = HullShape.Around([.. Enumerable.Range(0, 10).Select(_ => Yard.Scatter(random) * size)]);
            debris.Add(yard.Drop(shard, Yard.Scatter(random) * 2 + new Vector3(0, 4, 0), mass: 0.1f + i % 5));
            // Downward speed grows with the index up to 59 m/s, after which it starts again from
            // 0.
            debris[^1].Velocity = Yard.Scatter(random) * 3 - Vector3.UnitY * (i % 60);
            debris[^1].AngularVelocity = Yard.Scatter(random) * 10;
        }
        yard.Run(12);
        // Compares the centre of mass with the exact height function, leaving 0.05 for the flat
        // triangles and slight sinking.
        Assert.All(
            debris,
            shard => Assert.True(shard.CentreOfMass.Y > Bowl(shard.CentreOfMass.X, shard.CentreOfMass.Z) - 0.05f)
        );
        Assert.DoesNotContain(debris, shard => shard.IsAwake);

        // The bowl is 9 high at 30 from the middle, which keeps debris from leaving, and the
        // ripples make its floor uneven.
        static float Bowl(float x, float z) => 0.01f * (x * x + z * z) + 0.1f * MathF.Sin(x) * MathF.Sin(z);
    }

    [Fact]
    public void A_landing_is_reported_once_with_its_whole_impulse()
    {
        yard.Floor();
        yard.Drop(new RoundShape(0.5f), new(0, 5.5f, 0), mass: 3);
        List<Impact> impacts = [];
        // Impacts are gathered over the whole run, so a landing split over several steps or a
        // report while the ball rests would break the single match below.
        yard.Run(3, () => impacts.AddRange(yard.World.Events.Impacts));

        Impact landing = Assert.Single(impacts);
        // The bottom of the ball falls 5 metres and lands at 9.9 m/s, which for a mass of 3 is an
        // impulse of 29.7.
        Assert.Equal(3 * MathF.Sqrt(2 * 9.81f * 5), landing.Impulse.Length(), 1f);
        Assert.True(landing.Point.Length() < 0.01f);
    }

    [Fact]
    public void A_bouncy_ball_comes_back_to_the_square_of_its_bounce()
    {
        yard.Floor().Bounce = 1;
        RigidBody ball = yard.Drop(new RoundShape(0.5f), new(0, 4.5f, 0));
        float highest = 0;
        // The ball falls 4 metres and lands after 0.9 seconds. This first second gets past that,
        // so that the starting height is not taken for the highest point.
        yard.Run(1);
        yard.Run(1, () => highest = MathF.Max(highest, ball.Pose.Position.Y));
        // Height goes with the square of speed: coming back 1 metre out of 4 means that half the
        // speed was kept.
        Assert.Equal(0.5f + 4 * 0.25f, highest, 0.1f);
    }

    [Fact]
    public void A_trigger_reports_a_body_that_falls_through_it()
    {
        yard.Block(new(0, -3, 0), new(2)).IsTrigger = true;
        // This small block sits inside the trigger on another layer. The expected list has one
        // enter and one exit, which leaves no room for visits of its own.
        yard.Block(new(0, -3, 0), new(0.1f)).Layer = 1;
        // At x = 0.9 the crate overlaps the trigger, which ends at x = 1, but falls clear of the
        // small block in its middle.
        yard.Crate(new(0.9f, 0, 0));
        List<TriggerPhase> phases = [];
        yard.Run(2, () => phases.AddRange(yard.World.Events.Visits.Select(visit => visit.Phase)));
        // With fewer than two reports Repeat gets a negative count and throws, so that case fails
        // as well.
        Assert.Equal(
            [TriggerPhase.Enter, .. Enumerable.Repeat(TriggerPhase.Stay, phases.Count - 2), TriggerPhase.Exit],
            phases
        );
        // The crate overlaps the trigger while its centre falls from -1.5 to -4.5, from about 0.55
        // to 0.96 seconds; the range is the number of steps in that time.
        Assert.InRange(phases.Count, 20, 23);
    }

    [Fact]
    public void Values_that_are_not_finite_and_empty_meshes_are_refused_and_change_nothing()
    {
        yard.Floor();
        (RigidBody bottom, RigidBody top) = (yard.Crate(new(0, 0.5f, 0)), yard.Crate(new(0, 1.5f, 0)));
        Vector3 bad = new(0, float.NaN, 0);
        Action[] attempts =
        [
            () => bottom.AddForce(bad),
            () => bottom.AddForce(new(float.MaxValue)),
            () => bottom.Velocity = new(float.PositiveInfinity),
            () => bottom.Pose = Pose.At(bad),
            () => bottom.Pose = new(Vector3.Zero, new(bad, 1)),
            () => bottom.Mass = float.NaN,
            () => HullShape.Around([]),
            () => HullShape.Around([bad]),
            () => _ = new MeshShape([Vector3.Zero, Vector3.One], [0, 1, 1]),
        ];
        // Throws wants exactly ArgumentException, not a type derived from it, and the message must
        // name the reason.
        Assert.All(
            attempts,
            attempt => Assert.Matches("finite|empty", Assert.Throws<ArgumentException>(attempt).Message)
        );
        // Had a refused value got into the lower crate, the stack would not still stand here.
        yard.Run(1);
        Assert.Equal(1.5f, top.Pose.Position.Y, 0.01f);
    }

    [Fact]
    public void Two_runs_end_alike_and_a_warm_one_allocates_nothing()
    {
        // The first call runs in a yard of its own and its count is dropped. The poses must then
        // match exactly, without tolerance.
        Assert.Equal(Tumble(new(), out _), Tumble(yard, out long allocated));
        Assert.Equal(0, allocated);

        static Pose[] Tumble(Yard yard, out long allocated)
        {
            Random random = new(3);
            yard.Floor();
            yard.Block(Vector3.Zero, new(3)).IsTrigger = true;
            Shape[] shapes = [HullShape.Box(new(0.3f)), new RoundShape(0.3f), new RoundShape(0.2f, 0.3f)];
            // The starts are put in an array because they are used again for every round; a lazy
            // sequence would draw new random numbers each time.
            Pose[] starts =
            [
                .. Enumerable
                    .Range(0, 60)
                    .Select(i => new Pose(
                        Yard.Scatter(random) + Vector3.UnitY * (2 + i / 4f),
                        Yard.AnyRotation(random)
                    )),
            ];
            RigidBody[] bodies =
            [
                .. starts.Select((start, i) => yard.Drop(shapes[i % 3], start.Position, 1, start.Rotation)),
            ];
            List<Fixture> found = new(bodies.Length + 1);
            allocated = 0;
            // The whole heap falls first, so that the half that is measured needs no more room than there is.
            foreach (int count in new[] { bodies.Length, bodies.Length / 2 })
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                // Only pose and velocity are put back. In the second round the other half of the
                // bodies stay where the first round left them.
                for (int i = 0; i < count; i++)
                    (bodies[i].Pose, bodies[i].Velocity) = (starts[i], Vector3.Zero);
                for (int step = 0; step < 300; step++)
                {
                    yard.World.Step(Yard.StepSeconds);
                    // The queries run inside the measured loop, so they must not allocate either.
                    yard.World.Queries.CastRay(new(0, 9, 0), -Vector3.UnitY, 20, LayerMatrix.All, out _);
                    yard.World.Queries.FindInSphere(Vector3.Zero, 2, LayerMatrix.All, found);
                    yard.World.Queries.CastBox(starts[0], Vector3.One, -Vector3.UnitY, LayerMatrix.All, found);
                }
                // Each round overwrites the figure, so only the last one is reported.
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return [.. bodies.Select(body => body.Pose)];
        }
    }

    [Fact]
    public void A_warm_car_walker_ragdoll_and_weld_step_and_are_asked_about_without_allocating()
    {
        yard.Floor();
        yard.Stairs(steps: 6, rise: 0.2f, tread: 0.4f);
        (RigidBody car, List<RayWheel> wheels) = yard.Car(mass: 1200, Pose.At(new(-8, 1.5f, -20)));
        var ragdoll = new Ragdoll(yard, feet: new(0, 1.4f, 1));
        RigidBody beam = yard.Crate(new(5, 0.5f, 0));
        // The high break force is there to keep the weld whole, so that the joint is still at work
        // in the measured round.
        yard.World.Add(new WeldJoint(yard.Crate(new(5, 1.5f, 0)), beam) { BreakForce = 1e6f });
        var walker = new CapsuleMover(yard.World) { Feet = new(2, 0, -3) };
        walker.Resize(0.3f, 1.8f);
        List<Fixture> found = new(64);

        long allocated = 0;
        // Pools grow until they hold the most contacts that ever come at once, which takes the tumbling figure a few
        // throws; the last round must need no more.
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Throwing the ragdoll and lifting the welded beam anew sets them moving in each
            // round; otherwise the last one might measure bodies at rest.
            foreach (RigidBody limb in ragdoll.Limbs)
                limb.Velocity = new(0, 0, -2);
            beam.Velocity = Vector3.UnitY;
            for (int step = 0; step < 300; step++)
            {
                // The first two wheels steer and all of them drive, set again before every step.
                for (int i = 0; i < wheels.Count; i++)
                    (wheels[i].MotorTorque, wheels[i].Steering) = (150, i < 2 ? 0.4f : 0);
                // The steady downward part presses the walker to the ground while it weaves
                // sideways and advances 0.03 a step.
                walker.Move(new(0.02f * MathF.Cos(step * 0.03f), -0.1f, 0.03f));
                yard.World.Step(Yard.StepSeconds);
                yard.World.Queries.FindInBox(Pose.At(walker.Feet), new(1.5f), LayerMatrix.All, found);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(car.Velocity.Length() > 1, "The car stood still, so its wheels were not measured at work.");
        // A query that found nothing would prove little about allocation.
        Assert.NotEmpty(found);
    }
}
