/*
 * Drives a four-wheeled car over flat ground and a slope, and checks it by position, speed and
 * sleep. Yard builds the world and steps it, while the tests only set torques and steering between
 * runs. The phases of a test share one car, so each starts from the state the last one left.
 */
namespace Sangar.Physics.Tests;

public sealed class CarTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(800)]
    [InlineData(2500)]
    public void A_car_settles_drives_turns_and_brakes_without_tipping(float mass)
    {
        yard.Floor();
        (RigidBody car, List<RayWheel> wheels) = yard.Car(mass, Pose.At(new(0, 1.5f, -50)));
        Run(3);
        Assert.False(car.IsAwake);
        Assert.Equal(0.9f, car.Pose.Position.Y, 0.01f);
        Assert.All(wheels, wheel => Assert.Equal(wheel.Radius, wheel.Pose.Position.Y, 0.01f));

        wheels.ForEach(wheel => wheel.MotorTorque = 400);
        // Mass cancels out: four wheels at 400 accelerate the car by 1600 / (radius * mass), which
        // over mass / 300 seconds gives 5.33 / radius for 800 and 2500 alike.
        Run(mass / 300);
        Assert.InRange(car.Velocity.Z, 12, 16);
        Assert.Equal(0, car.Pose.Position.X, 0.3f);
        Assert.Equal(car.Velocity.Z / (MathF.Tau * wheels[0].Radius) * 60, wheels[0].Rpm, 10f);

        wheels.ForEach(wheel => wheel.MotorTorque = 0);
        wheels[0].Steering = wheels[1].Steering = float.DegreesToRadians(40);
        Run(2);
        Assert.True(car.Pose.Position.X > 4 && car.Velocity.Length() > 2, $"At {car.Pose.Position}, {car.Velocity}.");

        wheels.ForEach(wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (400, 3000));
        Run(4);
        Assert.False(car.IsAwake);

        void Run(float seconds) =>
            yard.Run(seconds, () => Assert.True(Vector3.Transform(Vector3.UnitY, car.Pose.Rotation).Y > 0.98f));
    }

    [Fact]
    public void A_braked_car_holds_on_a_hill_and_rolls_when_let_go()
    {
        // Tilted so that +z points downhill. At 9.81 of gravity, two seconds of free rolling give
        // about 9.81 * sin 12 * 2 = 4.1, which is why the range ends at 4.2.
        Quaternion slope = Yard.About(Vector3.UnitX, 12);
        yard.Block(Vector3.Zero, new(100, 1, 100), slope);
        (RigidBody car, List<RayWheel> wheels) = yard.Car(mass: 1200, new(new(0, 1.45f, 0), slope));
        wheels.ForEach(wheel => wheel.BrakeTorque = 1000);
        yard.Run(4);
        Assert.False(car.IsAwake);
        wheels.ForEach(wheel => wheel.BrakeTorque = 0);
        yard.Run(2);
        Assert.InRange(car.Velocity.Z, 3, 4.2f);
    }
}
