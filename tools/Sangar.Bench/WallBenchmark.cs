/*
 * Measures a breakable wall in three phases: the frame that fractures it, a stretch in which it
 * stands, and the steps after a ball is thrown. Run measures one cold wall and then several warm
 * ones, and reports the medians of the warm ones beside the cold figures. Each wall has its own
 * stage and its own seed. The phases must keep their order, since each starts from the state that
 * the last one left.
 */
using System.Text.Json.Nodes;
using Project.Scripts.Fractures;
using Sangar.Content;
using Sangar.Content.Templates;
using Sangar.Desktop.Hosting;

namespace Sangar.Bench;

/// <summary>Fractures a wall into 500 chunks, lets it stand, and throws a heavy ball through it.</summary>
internal static class WallBenchmark
{
    const int IdleSteps = 250;
    const int CollapseSteps = 500;
    const int Walls = 5;

    /// <summary>The medians over several walls, after a first that is made while the code is still being compiled.</summary>
    public static JsonObject Run()
    {
        Precompiler.Begin();
        Figures cold = Measure(seed: 0);
        Figures[] warm = [.. Enumerable.Range(1, Walls).Select(Measure)];
        // With five walls this takes index 2 of the sorted figures, the third.
        double Median(Func<Figures, double> figure) => Timing.Rounded(Timing.Percentile([.. warm.Select(figure)], 0.5));
        return new JsonObject
        {
            ["fracture_ms"] = Median(wall => wall.Fracture),
            ["idle_ms_per_step"] = Median(wall => wall.Idle),
            ["collapse_p99_ms"] = Median(wall => wall.Collapse),
            ["released"] = Median(wall => wall.Released),
            ["cold_fracture_ms"] = Timing.Rounded(cold.Fracture),
            ["cold_collapse_p99_ms"] = Timing.Rounded(cold.Collapse),
        };
    }

    static Figures Measure(int seed) => EmptyStage.Use(stage => Measure(stage, seed));

    static Figures Measure(Stage stage, int seed)
    {
        Dice.Seed(seed);
        // At this speed every frame holds exactly one physics step.
        Clock.Scale = Clock.PhysicsDelta / Clock.RealDelta;
        new SceneObject("Ground").Add(new Collider { Form = new Form.Box(new(200, 1, 200), Centre: new(0, -0.5f, 0)) });
        Breakables.Wall(Vector3.Zero, yaw: 0, size: new(4, 3, 0.4f));

        // The wall breaks up in the first frame after it is placed, and the figure includes
        // whatever else that frame does.
        double fracture = Timing.Milliseconds(() => stage.RunFrame());
        double[] idle = TimeSteps(stage, IdleSteps);
        ThrowBall();
        double[] collapse = TimeSteps(stage, CollapseSteps);

        int released = World.All<ChunkNode>().Count(chunk => chunk.Owner.Layer != Layer.FrozenChunks);
        // Of 500 sorted steps, the 99th percentile is index 495, so the four slowest are left out.
        return new Figures(fracture, idle.Average(), Timing.Percentile(collapse, 0.99), released);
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

    readonly record struct Figures(double Fracture, double Idle, double Collapse, int Released);
}
