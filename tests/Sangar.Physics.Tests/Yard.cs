/*
 * Furnishes a physics world and steps it at a fixed rate. Fixed scenery goes through Block or
 * Terrain, which add fixtures without a body; things that move go through Drop, which adds a body
 * and then a fixture tied to it, and on which Car and Crate are built. Everything lands in the one
 * World, and time passes there only when Run is called.
 */
namespace Sangar.Physics.Tests;

/// <summary>A world to test in, with short ways to furnish and run it.</summary>
sealed class Yard
{
    public const float StepSeconds = 0.02f;

    public PhysicsWorld World { get; } = new();

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    /// <summary>A point in the cube from -1 to 1.</summary>
    public static Vector3 Scatter(Random random) =>
        new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;

    /// <summary>
    /// Four random numbers brought to length 1, as a quaternion must be to stand for a rotation.
    /// </summary>
    public static Quaternion AnyRotation(Random random) =>
        Quaternion.Normalize(new(Scatter(random), Scatter(random).X));

    /// <summary>Its top is at height 0.</summary>
    public Fixture Floor() => Block(new(0, -1, 0), size: new(400, 2, 400));

    /// <summary>
    /// Size is the full extent, while HullShape.Box takes half of it: the floor, 2 high about -1,
    /// has its top at 0.
    /// </summary>
    public Fixture Block(Vector3 centre, Vector3 size, Quaternion? rotation = null) =>
        World.Add(new Fixture(HullShape.Box(size / 2), new(centre, rotation ?? Quaternion.Identity)));

    /// <summary>A mesh of metre squares about the origin.</summary>
    public Fixture Terrain(int half, Func<float, float, float> heightAt)
    {
        // Points, not squares: a half of 4 gives 9 points and 8 squares a side.
        int side = 2 * half + 1;
        Vector3[] vertices =
        [
            .. from x in Enumerable.Range(-half, side)
            from z in Enumerable.Range(-half, side)
            select new Vector3(x, heightAt(x, z), z),
        ];
        List<int> indices = [];
        // Points run along z first, so i + 1 is the next in z and i + side the next in x. The last
        // row and the last point of each row start no square. With 9 a side, square 0 becomes the
        // triangles 0, 1, 9 and 1, 10, 9, both wound to face up.
        for (int i = 0; i < vertices.Length - side; i++)
            if (i % side != side - 1)
                indices.AddRange(i, i + 1, i + side, i + 1, i + side + 1, i + side);
        return World.Add(new Fixture(new MeshShape(vertices, [.. indices]), Pose.Identity));
    }

    /// <summary>A flight that rises along +z from the origin.</summary>
    public void Stairs(int steps, float rise, float tread)
    {
        // Each step is a solid block from the ground up, so the flight has no hollow underneath:
        // with a rise of 0.2 the third is 0.6 high about 0.3.
        for (int i = 0; i < steps; i++)
            Block(new(0, rise * (i + 1) / 2, tread * (i + 0.5f)), size: new(6, rise * (i + 1), tread));
    }

    public RigidBody Drop(Shape shape, Vector3 position, float mass = 1, Quaternion? rotation = null)
    {
        RigidBody body = World.Add(
            new RigidBody(new(position, rotation ?? Quaternion.Identity)) { Mass = mass, AngularDamping = 0.05f }
        );
        World.Add(new Fixture(shape, Pose.Identity, body));
        return body;
    }

    /// <summary>The front wheels come first.</summary>
    public (RigidBody Car, List<RayWheel> Wheels) Car(float mass, Pose pose)
    {
        RigidBody car = Drop(HullShape.Box(new(0.9f, 0.6f, 2.1f)), pose.Position, mass, pose.Rotation);
        // Relative to the body's middle, whose underside is at -0.6. Front is +z, and tests that
        // steer rely on this order.
        Vector3[] hubs =
        [
            new(-0.8f, -0.55f, 1.3f),
            new(0.8f, -0.55f, 1.3f),
            new(-0.8f, -0.55f, -1.3f),
            new(0.8f, -0.55f, -1.3f),
        ];
        return (car, [.. hubs.Select(hub => World.Add(new RayWheel(car) { Mount = Pose.At(hub), SubSteps = 12 }))]);
    }

    public RigidBody Crate(Vector3 position, float mass = 1) => Drop(HullShape.Box(new(0.5f)), position, mass);

    public void Run(float seconds, Action? afterEachStep = null)
    {
        // Rounded, because a quotient such as 1 / 0.02 may fall just short of a whole number and
        // lose a step. A time under half a step runs none.
        for (int step = 0; step < MathF.Round(seconds / StepSeconds); step++)
        {
            World.Step(StepSeconds);
            afterEachStep?.Invoke();
        }
    }
}
