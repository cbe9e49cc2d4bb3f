/*
 * Drives AI cars on small road layouts built in code and checks their speed, position and messages
 * as time runs. OpenTown or a test's own scene lays the ground, the lanes and the baked walkways
 * and adds the cars to a shared list, which is empty until the scene has been opened. Tests then
 * set destinations or obstacles, run the stage and read the cars' state from their transforms and
 * bodies.
 */
using Sangar.Content;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Templates;
using Sangar.Game.Traffic;

namespace Sangar.Game.Tests.Traffic;

public sealed class TrafficTests : StageTest
{
    /// <summary>
    /// Metres between the middles of parallel streets, and from a street's middle to its lanes and kerbs.
    /// </summary>
    const float Pitch = 44;
    /// <summary>
    /// Traffic each way keeps 2 metres from the middle, so opposing lanes are 4 metres apart.
    /// </summary>
    const float LaneOffset = 2;
    /// <summary>
    /// A street is thus 12 metres wide, which leaves 32 of the 44 for a block.
    /// </summary>
    const float KerbOffset = 6;

    /// <summary>
    /// One for each block, so the length of this list also sets the number of blocks and the most
    /// cars a town can have.
    /// </summary>
    static readonly VehicleStyle[] Styles =
    [
        VehicleStyle.Saloon,
        VehicleStyle.Taxi,
        VehicleStyle.Pickup,
        VehicleStyle.Van,
        VehicleStyle.Lorry,
        VehicleStyle.Saloon,
    ];

    readonly List<CarAI> cars = [];

    [Fact]
    public void Six_cars_patrol_a_grid_of_streets_for_ten_minutes()
    {
        OpenTown(carCount: 6);
        float[] driven = new float[cars.Count];
        for (int halfMinute = 0; halfMinute < 20; halfMinute++)
        {
            // Started again every half minute, so that a car which gets stuck late is not covered
            // by its earlier driving.
            Array.Clear(driven);
            for (int moment = 0; moment < 120; moment++)
            {
                RunSeconds(0.25f);
                Assert.All(cars, AssertUprightAndOnTheRoad);
                // Distance is summed from speeds sampled four times a second, so driving in
                // circles counts as well.
                for (int i = 0; i < cars.Count; i++)
                    driven[i] += Speed(cars[i]) * 0.25f;
            }
            // Over 30 seconds this is an average of about 2.7 to 8.7 metres a second.
            Assert.All(driven, metres => Assert.InRange(metres, 80, 260));
        }
    }

    [Fact]
    public void A_car_stops_for_the_player_and_drives_on_as_soon_as_anyone_steps_aside()
    {
        OpenTown(carCount: 1);
        CarAI car = cars[0];
        // The car starts facing +z, so this is 20 metres ahead in its own lane.
        Vector3 crossing = car.Transform.Position + Vectors.Forward * 20;
        Walker player = new SceneObject("Player") { Tag = Tags.Player, Layer = Layer.Player }.Add(new Walker());
        player.Transform.Position = crossing;

        RunSeconds(10);
        Assert.Equal(0, Speed(car), tolerance: 0.05);
        // Measured from the car's front and not its middle: it must stop short of the player, but
        // not far off.
        Assert.InRange(crossing.Z - car.carFront.Position.Z, 1, 6);

        // The copy stays in the lane when the player steps out of it. The car is cleared to move
        // all the same, as one departure is enough.
        SceneObject lingerer = player.Owner.Copy();
        RunSeconds(0.1f);
        player.Transform.Position += Vectors.Right * -3;
        RunSeconds(0.1f);
        Assert.True(car.move);

        // Clears the lane, so that the car can really pass the crossing.
        lingerer.Destroy();
        RunUntil(() => car.Transform.Position.Z > crossing.Z, withinSeconds: 5);
    }

    [Fact]
    public void A_car_with_a_destination_arrives_says_so_once_and_stays()
    {
        OpenTown(carCount: 1);
        (CarAI car, int arrivals) = (cars[0], 0);
        car.CustomDestination = new SceneObject("Depot").Transform;
        // At (30, 42), on the far side of the first block's loop. The car starts at (2, 12), so it
        // drives 30 metres, turns right and goes 28 more.
        car.CustomDestination.Position = new(Pitch - 14, 0, Pitch - LaneOffset);
        car.OnDestination.Listen(() => arrivals++);

        // Longer than the drive should take, so that a second arrival or a car creeping on would
        // be noticed.
        RunSeconds(40);

        Assert.Equal(1, arrivals);
        Assert.Equal(0, Speed(car), tolerance: 0.05);
        Assert.InRange(
            Vector3.Distance(car.Transform.Position, car.CustomDestination.Position),
            0,
            car.DistanceToArrival
        );
    }

    [Theory]
    [InlineData(true, "Failed to generate a Custom path. Waypoints are outside the AIFOV. Generating a new one")]
    [InlineData(false, "No custom destination assigned and Patrol is set to false")]
    public void A_car_with_no_way_ahead_stands_and_says_why(bool hasDestinationBehind, string message)
    {
        OpenTown(carCount: 1);
        (CarAI car, Vector3 start) = (cars[0], cars[0].Transform.Position);
        (car.Patrol, car.Debugger) = (false, true);
        // As a child of the car the depot moves with it and stays 10 metres behind, wherever the
        // car goes.
        if (hasDestinationBehind)
            car.CustomDestination = car.Owner.Child("Depot", Vectors.Forward * -10).Transform;

        RunSeconds(2);

        // The message may be repeated while the car stands, but no other may appear.
        Assert.Equal([message], Logged.Distinct());
        Assert.Equal(0, Vector3.Distance(start, car.Transform.Position), tolerance: 0.1);
    }

    [Fact]
    public void A_corner_at_the_cars_own_position_steers_straight()
    {
        // Until its first path, the corner that a car steers to is the origin.
        Open(() => cars.Add(Cars.Driving(VehicleStyle.Taxi, Vector3.Zero, yaw: 0)));
        // Turned beforehand, so that the 0 below has to come from the car and not from a wheel
        // never touched.
        cars[0].frontLeft.SteerDegrees = 10;
        RunFrames(2);
        Assert.Equal(0, cars[0].frontLeft.SteerDegrees);
    }

    /// <summary>
    /// A side of 1 turns right and -1 turns left, on the same route mirrored. The two speed ranges
    /// do not overlap.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4.5f)]
    [InlineData(-1, 5.4f, 7)]
    public void Only_a_right_turn_slows_a_car(int side, float leastSpeed, float mostSpeed)
    {
        Open(() =>
        {
            LayGround(side: 400);
            Lanes.Route(Vector3.Zero, new(0, 0, 40), new(side * 40, 0, 40));
            Walkways.Bake(new AxisBox(Vector3.Zero, Extents: new(60)));
            cars.Add(Cars.Driving(VehicleStyle.Saloon, Vector3.Zero, yaw: 0));
            cars[0].CustomDestination = new SceneObject("Depot").Transform;
            cars[0].CustomDestination!.Position = new(side * 40, 0, 40);
        });
        float slowest = float.MaxValue;
        // Leaves out the start from rest, which would otherwise be the slowest moment. Measuring
        // runs from 15 metres before the corner to 15 past it.
        RunUntil(() => cars[0].Transform.Position.Z > 25);
        RunUntil(() =>
        {
            slowest = MathF.Min(slowest, Speed(cars[0]));
            return MathF.Abs(cars[0].Transform.Position.X) > 15;
        });
        Assert.InRange(slowest, leastSpeed, mostSpeed);
    }

    static float Speed(CarAI car) => car.Owner.Require<Body>().Velocity.Length();

    static void AssertUprightAndOnTheRoad(CarAI car)
    {
        // Streets lie at multiples of 44, and the remainder is the signed distance to the nearest:
        // 42 gives -2, so 2 metres.
        static float FromStreet(float coordinate) => MathF.Abs(MathF.IEEERemainder(coordinate, Pitch));

        // 0.98 allows a lean of about 11 degrees; the little above 1 is for rounding.
        Assert.InRange(car.Transform.Up.Y, 0.98f, 1.001f);
        // Being near a street along either axis is enough, since a car going along one is usually
        // far from those that cross it.
        foreach (Transform wheel in (Transform[])[car.wheelFL, car.wheelFR, car.wheelBL, car.wheelBR])
            Assert.InRange(MathF.Min(FromStreet(wheel.Position.X), FromStreet(wheel.Position.Z)), 0, KerbOffset);
    }

    /// <summary>Three blocks by two, with two-way streets between them and a car going round each.</summary>
    void OpenTown(int carCount) =>
        Open(() =>
        {
            LayGround(side: 400);
            for (int block = 0; block < Styles.Length; block++)
            {
                // Blocks are numbered along x first. Block 4 is in column 1 and row 1, with its
                // centre at (66, 66).
                var centre = new Vector3(block % 3 + 0.5f, 0, block / 3 + 0.5f) * Pitch;
                (float lane, float side) = (Pitch / 2 - LaneOffset, Pitch - 2 * KerbOffset);
                // Takes -1 to 1 across the loop of lanes, whose corners are 20 metres from the
                // centre.
                Vector3 At(float x, float z) => centre + new Vector3(x, 0, z) * lane;

                // The box is centred on the ground, so only 0.15 of its 0.3 metres stands up as a
                // kerb.
                new SceneObject("Pavement").Add(new Collider { Form = new Form.Box(new(side, 0.3f, side), centre) });
                // Narrower by 4, which leaves 2 metres of pavement on each side.
                new SceneObject("Houses").Add(
                    new Collider { Form = new Form.Box(new(side - 4, 16, side - 4), centre) }
                );
                // Each loop goes +z first and then turns right at each corner. Neighbouring blocks
                // therefore run in opposite directions along the street between them.
                Lanes.Loop(At(-1, -1), At(-1, 1), At(1, 1), At(1, -1));
                // The car starts a quarter of the way up the loop's first side, already facing
                // along it.
                if (block < carCount)
                    cars.Add(Cars.Driving(Styles[block], At(-1, -0.5f), yaw: 0));
            }
            // Reaches 10 metres beyond the outer blocks: x from -10 to 142 and z from -10 to 98.
            Walkways.Bake(AxisBox.Between(new(-10), new(3 * Pitch + 10, 10, 2 * Pitch + 10)));
        });
}
