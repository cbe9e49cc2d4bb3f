/*
 * Times three physics workloads and checks their results. Rays builds a fixed scene and compares
 * the hit distances with the file's, while Pile and Stack both go through Simulate, which steps a
 * freshly filled world in each run, and then judge where the bodies ended. Populate, ShapeOf and
 * PoseOf turn the file's JSON into fixtures and bodies. The bodies have to stay in the file's
 * order, since Stack matches the last one to its entry in the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Sangar.Physics;
using Sangar.Physics.Shapes;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Bench.Workloads;

/// <summary>Rays through a level, a pile of bodies in a pit and a stack of boxes.</summary>
internal static class PhysicsWorkloads
{
    public static JsonObject Rays(JsonElement file)
    {
        const int Casts = 100_000;
        const float Tolerance = 0.01f;
        PhysicsWorld world = new();
        world.Add(new Fixture(new MeshShape(file.Points("vertices"), file.Triangles()), Pose.Identity));
        foreach (JsonElement item in file.Items("statics"))
            world.Add(new Fixture(ShapeOf(item), PoseOf(item)));
        float reach = file.Number("max_distance");
        (Vector3 Origin, Vector3 Direction)[] rays =
        [
            .. file.Items("rays").Select(ray => (ray.Point("origin"), ray.Point("direction"))),
        ];

        double milliseconds = Timing.MedianMilliseconds(() =>
        {
            for (int i = 0; i < Casts; i++)
                Cast(i % rays.Length);
        });
        // Distance i belongs to ray i, so the file may not list more distances than rays.
        int wrong = file.GetProperty("expected")
            .Items("distances")
            .Where((expected, i) => !Agrees(Cast(i), expected))
            .Count();
        return new() { ["ms_per_100k_casts"] = Timing.Rounded(milliseconds), ["wrong"] = wrong };

        float? Cast(int i) =>
            world.Queries.CastRay(rays[i].Origin, rays[i].Direction, reach, LayerMatrix.All, out Hit hit)
                ? hit.Distance
                : null;

        // A null in the file means that the ray should hit nothing. When a distance is expected
        // but the ray missed, the difference is null, which fits no range and counts as wrong.
        static bool Agrees(float? found, JsonElement expected) =>
            expected.ValueKind == JsonValueKind.Null
                ? found is null
                : found - expected.GetSingle() is >= -Tolerance and <= Tolerance;
    }

    public static JsonObject Pile(JsonElement file)
    {
        (double milliseconds, RigidBody[] bodies) = Simulate(file);
        JsonElement pit = file.GetProperty("pit");
        (Vector3 min, Vector3 max) = (pit.Point("min"), pit.Point("max"));
        // Clamping leaves a point inside the pit as it is, so a body has escaped when its position
        // is outside the pit on at least one axis.
        return new()
        {
            ["ms_per_step"] = Timing.Rounded(milliseconds),
            ["escaped"] = bodies.Count(body => Vector3.Clamp(body.Pose.Position, min, max) != body.Pose.Position),
            ["max_speed"] = Timing.Rounded(bodies.Max(body => body.Velocity.Length())),
            ["mean_height"] = Timing.Rounded(bodies.Average(body => body.Pose.Position.Y)),
        };
    }

    public static JsonObject Stack(JsonElement file)
    {
        (double milliseconds, RigidBody[] bodies) = Simulate(file);
        // The distance is measured in all three directions, so settling downwards counts as drift
        // too.
        float drift = Vector3.Distance(bodies[^1].Pose.Position, file.Items("bodies")[^1].Point("position"));
        return new() { ["ms_per_step"] = Timing.Rounded(milliseconds), ["top_drift"] = Timing.Rounded(drift) };
    }

    /// <summary>Runs the file several times from the start; the early runs warm up and the median time is kept.</summary>
    static (double MillisecondsPerStep, RigidBody[] Bodies) Simulate(JsonElement file)
    {
        const int Runs = 7;
        int steps = file.GetProperty("steps").GetInt32();
        float seconds = file.Number("time_step");
        List<double> times = [];
        RigidBody[] bodies = [];
        for (int run = 0; run < Runs; run++)
        {
            // The file gives gravity as a positive number, so 9.81 becomes (0, -9.81, 0). Sleep is
            // off so that bodies at rest still cost their share of each step.
            PhysicsWorld world = new() { Gravity = -Vector3.UnitY * file.Number("gravity"), AllowsSleep = false };
            // Filling the world stays out of the timing. The caller gets the bodies of the last
            // run.
            bodies = Populate(world, file);
            times.Add(
                Timing.Milliseconds(() =>
                {
                    for (int step = 0; step < steps; step++)
                        world.Step(seconds);
                })
            );
        }
        return (Timing.Percentile(times, 0.5) / steps, bodies);
    }

    static RigidBody[] Populate(PhysicsWorld world, JsonElement file)
    {
        foreach (JsonElement item in file.Items("statics"))
            AddFixture(item, PoseOf(item), null);
        return [.. file.Items("bodies").Select(AddBody)];

        RigidBody AddBody(JsonElement item)
        {
            RigidBody body = world.Add(new RigidBody(PoseOf(item)) { Mass = item.Number("mass") });
            // The body carries the pose from the file, so its fixture sits at the body's own
            // origin; a static fixture has no body and takes the pose itself.
            AddFixture(item, Pose.Identity, body);
            return body;
        }

        void AddFixture(JsonElement item, Pose pose, RigidBody? body) =>
            world.Add(
                new Fixture(ShapeOf(item), pose, body)
                {
                    Friction = file.Number("friction"),
                    Bounce = file.Number("restitution"),
                }
            );
    }

    static Shape ShapeOf(JsonElement item) =>
        item.GetProperty("shape").GetString() switch
        {
            "box" => HullShape.Box(item.Point("half_extents")),
            "sphere" => new RoundShape(item.Number("radius")),
            "capsule" => new RoundShape(item.Number("radius"), item.Number("half_length")),
            "hull" => HullShape.Around(item.Points("points")),
            var other => throw new InvalidDataException($"There is no shape \"{other}\"."),
        };

    /// <summary>
    /// Point takes the first three of the four rotation numbers and the fourth is read here: [0, 0,
    /// 0, 1] means no turn.
    /// </summary>
    static Pose PoseOf(JsonElement item) =>
        new(item.Point("position"), new(item.Point("rotation"), item.GetProperty("rotation")[3].GetSingle()));
}
