/*
 * Walks a capsule through small levels and checks where its feet end up. The constructor gives
 * each test a fresh Yard and a mover standing 2 m short of the origin, where most obstacles begin;
 * a test then furnishes the yard and calls Walk, which moves the capsule frame by frame and
 * demands ground under it after each. The last test drives the mover directly, since there it may
 * fall, and looks for overlaps with the level instead.
 */
namespace Sangar.Physics.Tests;

public sealed class MoverTests
{
    const float Radius = 0.35f;
    const float Height = 1.8f;

    readonly Yard yard = new();
    readonly CapsuleMover mover;

    public MoverTests()
    {
        mover = new(yard.World) { StepHeight = 0.4f, Feet = new(0, 0, -2) };
        mover.Resize(Radius, Height);
    }

    [Theory]
    [InlineData(0.1f, 0.07f, true)]
    [InlineData(0.38f, 0.07f, true)]
    [InlineData(0.38f, 0.01f, true)]
    [InlineData(0.45f, 0.07f, false)]
    [InlineData(0.6f, 0.3f, false)]
    public void A_ledge_is_climbed_only_up_to_the_step_height(float height, float stride, bool climbs)
    {
        yard.Floor();
        yard.Block(new(0, height / 2, 10), new(10, height, 20));
        // The frame count makes up about 4 m at any stride, from z = -2 to 2. The block's face is
        // at z = 0, so a mover that cannot climb stops one radius before it.
        Walk(new(0, 0, stride), frames: (int)(4 / stride));
        Assert.Equal(climbs ? height : 0, mover.Feet.Y, 0.02f);
        Assert.Equal(climbs ? 2 : -Radius, mover.Feet.Z, 0.1f);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void A_slope_is_climbed_only_up_to_the_limit(float degrees, bool climbs)
    {
        yard.Terrain(10, (_, z) => MathF.Max(0, z) * MathF.Tan(float.DegreesToRadians(degrees)));
        Walk(new(0, 0, 0.07f), frames: 100);
        // A hundred strides of 0.07 lead from -2 to 5, so climbing must not shorten the stride
        // along z. At 50 degrees the round foot touches the slope early, at 0.35 * (cos 50 - 1) /
        // sin 50 = -0.16.
        Assert.InRange(mover.Feet.Z, climbs ? 4.9f : -0.3f, climbs ? 5.1f : 0);
    }

    [Fact]
    public void It_keeps_to_stairs_both_ways_at_full_speed_without_any_fall()
    {
        yard.Floor();
        yard.Stairs(steps: 12, rise: 0.2f, tread: 0.28f);
        // With no fall in the stride, only the mover itself can keep the feet on the steps on the
        // way down. 52 frames lead to z = 3.2, on the top step, which starts at 3.08.
        Walk(new(0, 0, 0.1f), frames: 52, fall: 0);
        Assert.Equal(2.4f, mover.Feet.Y, 0.02f);
        Walk(new(0, 0, -0.1f), frames: 52, fall: 0);
        Assert.True(Vector3.Distance(new(0, 0, -2), mover.Feet) < 0.1f);
    }

    [Fact]
    public void It_slides_along_a_wall_of_many_blocks_and_stops_in_the_corner()
    {
        yard.Floor();
        for (int x = -2; x < 8; x++)
            yard.Block(new(x, 1, 0.5f), new(1, 2, 1));
        yard.Block(new(7.5f, 1, -2), new(1, 2, 6));
        Walk(new(0.05f, 0, 0.05f), frames: 100);
        // The wall takes the z part of the stride and must leave the x part whole across the seams
        // between blocks: 100 * 0.05 = 5.
        Assert.Equal(5, mover.Feet.X, 0.02f);
        Walk(new(0.05f, 0, 0.05f), frames: 100);
        Assert.True(Vector3.Distance(new(7 - Radius, 0, -Radius), mover.Feet) < 0.03f);
    }

    [Fact]
    public void It_stands_up_only_as_far_as_the_ceiling_allows()
    {
        yard.Floor();
        // The underside is at 1.7 - 0.5 = 1.2, over z from 0 to 2. The first walk ends below it at
        // z = 1, the second beyond it at z = 4.
        yard.Block(new(0, 1.7f, 1), new(4, 1, 2));
        mover.Resize(Radius, 1);
        Walk(new(0, 0, 0.1f), frames: 30);
        mover.Resize(Radius, Height);
        Assert.Equal(1.2f, mover.Height, 0.03f);
        Walk(new(0, 0, 0.1f), frames: 30);
        // Resize settled for 1.2 under the ceiling, so the full height has to be asked for again
        // outside.
        mover.Resize(Radius, Height);
        Assert.Equal((Height, true), (mover.Height, mover.Feet.Z > 3.9f));
    }

    [Fact]
    public void Driven_at_random_it_never_ends_inside_or_under_the_level()
    {
        Random random = new(4);
        // Beyond 14 m the ground shoots up to 30 and fences the mover in. Inside, it does not dip
        // below -1, which is why feet under -1.1 count as fallen through.
        yard.Terrain(
            16,
            (x, z) =>
                MathF.Max(MathF.Abs(x), MathF.Abs(z)) > 14
                    ? 30
                    : MathF.Sin(x / 2) * MathF.Cos(z / 3) + 0.3f * random.NextSingle()
        );
        yard.Stairs(steps: 10, rise: 0.25f, tread: 0.3f);
        for (int i = 0; i < 70; i++)
        {
            Vector3 size = Vector3.Abs(Yard.Scatter(random)) + new Vector3(0.02f);
            Shape shape = i % 5 == 0 ? new RoundShape(size.X / 2, size.Y) : HullShape.Box(size);
            yard.World.Add(
                new Fixture(
                    shape,
                    new(
                        Yard.Scatter(random) * new Vector3(14, 2, 14),
                        i % 2 == 0 ? Quaternion.Identity : Yard.AnyRotation(random)
                    )
                )
            );
        }
        mover.Feet = new(0, 8, 0);

        List<Fixture> found = [];
        HashSet<(int, int)> visited = [];
        Vector3 stride = default;
        for (int frame = 0; frame < 100_000; frame++)
        {
            if (frame % 40 == 0)
            {
                // One change of course in ten is violent, up to 1 m a frame along x and z, which
                // is more than the capsule's own width; the others reach 0.15.
                stride = (Yard.Scatter(random) * (frame % 400 == 0 ? 1 : 0.15f)) with { Y = -0.15f };
                mover.Resize(Radius, random.Next(3) == 0 ? 1 : Height);
            }
            mover.Move(stride);
            // Spheres at the foot, middle and top of the capsule stand in for its whole body, at
            // whatever height Resize allowed.
            foreach (float height in (float[])[Radius, mover.Height / 2, mover.Height - Radius])
            {
                yard.World.Queries.FindInSphere(mover.Feet + Vector3.UnitY * height, Radius, LayerMatrix.All, found);
                Assert.True(found.Count == 0 && mover.Feet.Y > -1.1f, $"Frame {frame} ends at {mover.Feet}.");
            }
            // Floor rather than a bare cast, which would round -0.5 and 0.5 into the same cell.
            // The count of metre cells shows that the mover got about and did not pass by being
            // stuck.
            visited.Add(((int)MathF.Floor(mover.Feet.X), (int)MathF.Floor(mover.Feet.Z)));
        }
        Assert.InRange(visited.Count, 600, 28 * 28);
    }

    void Walk(Vector3 stride, int frames, float fall = 0.02f)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            mover.Move(stride - Vector3.UnitY * fall);
            Assert.True(mover.IsGrounded, $"Airborne at {mover.Feet}.");
        }
    }
}
