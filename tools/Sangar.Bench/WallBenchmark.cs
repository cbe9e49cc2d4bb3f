using System.Text.Json.Nodes;
using Project.Scripts.Fractures;
using Sangar.Content;
using Sangar.Content.Templates;

namespace Sangar.Bench;

/// <summary>Fractures a wall into 500 chunks, lets it stand, and throws a heavy ball through it.</summary>
internal static class WallBenchmark
{
    const int IdleSteps = 250;
    const int CollapseSteps = 500;

    public static JsonObject Run() => EmptyStage.Use(Measure);

    static JsonObject Measure(Stage stage)
    {
        // At this speed every frame holds exactly one physics step.
        Clock.Scale = Clock.PhysicsDelta / Clock.RealDelta;
        new SceneObject("Ground").Add(new Collider { Form = new Form.Box(new(200, 1, 200), Centre: new(0, -0.5f, 0)) });
        Breakables.Wall(Vector3.Zero, yaw: 0, size: new(4, 3, 0.4f));

        // The wall's first frame, timed cold, as a player meets it.
        double fracture = Timing.Milliseconds(() => stage.RunFrame());
        double[] idle = TimeSteps(stage, IdleSteps);
        ThrowBall();
        double[] collapse = TimeSteps(stage, CollapseSteps);

        return new JsonObject
        {
            ["fracture_ms"] = Timing.Rounded(fracture),
            ["idle_ms_per_step"] = Timing.Rounded(idle.Average()),
            ["collapse_p99_ms"] = Timing.Rounded(Timing.Percentile(collapse, 0.99)),
            ["released"] = World.All<ChunkNode>().Count(chunk => chunk.Owner.Layer != Layer.FrozenChunks),
        };
    }

    static void ThrowBall()
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new(0, 1.7f, -3);
        ball.Add(new Collider { Form = new Form.Sphere(Radius: 0.35f) });
        ball.Add(new Body { Mass = 300, Velocity = Vectors.Forward * 22 });
    }

    static double[] TimeSteps(Stage stage, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Timing.Milliseconds(() => stage.RunFrame()))];
}
