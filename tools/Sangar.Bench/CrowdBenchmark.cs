/*
 * Measures how long a frame takes as a firefight grows. Run goes through the sizes, and Measure
 * gives each a stage of its own, has SetUpFight lay out the ground, cover and both sides, and then
 * times a fixed number of frames. The deaths are reported next to the times, so that a reader can
 * tell whether the soldiers really fought.
 */
using System.Text.Json.Nodes;
using Sangar.Content.Templates;
using Sangar.Game.Missions;

namespace Sangar.Bench;

/// <summary>
/// Times fights between a line of allies and as many raiders, who are replaced as they fall. The front widens with the
/// count, so each soldier has the same room and cover in every fight.
/// </summary>
internal static class CrowdBenchmark
{
    /// <summary>
    /// Forty seconds of fighting at 60 frames a second.
    /// </summary>
    const int Frames = 60 * 40;
    const float MetresEach = 3.5f;
    const float NoMansLand = 16;

    static readonly int[] Counts = [10, 40, 160];

    public static JsonObject Run()
    {
        // The first fight only warms the runtime up.
        Measure(Counts[1]);
        return new JsonObject { ["fights"] = new JsonArray([.. Counts.Select(Measure)]) };
    }

    static JsonObject Measure(int soldiers) =>
        EmptyStage.Use(stage =>
        {
            WaveControllerType2 raiders = SetUpFight(soldiers / 2);
            // One untimed frame comes first, so its cost stays out of the mean, and the reserve is
            // read only after it.
            stage.RunFrame();
            int reserve = raiders.RemainingEnemy;
            double[] frames = [.. Enumerable.Range(0, Frames).Select(_ => Timing.Milliseconds(() => stage.RunFrame()))];
            return new JsonObject
            {
                ["soldiers"] = soldiers,
                ["mean_ms"] = Timing.Rounded(frames.Average()),
                ["ms_per_soldier"] = Timing.Rounded(frames.Average() / soldiers),
                ["deaths"] = reserve - raiders.RemainingEnemy,
            };
        });

    static WaveControllerType2 SetUpFight(int perSide)
    {
        // Spots 3.5 m apart about the middle. Dividing by 2f keeps the half: five a side run from
        // -8.75 to 5.25.
        Vector3[] front =
        [
            .. Enumerable.Range(0, perSide).Select(i => Vectors.Right * (i - perSide / 2f) * MetresEach),
        ];
        // The front is the middle line, z = 0. Cover stands 8 m to either side of it, and both
        // sides start 16 m away, behind their own cover.
        Vector3 towardsRaiders = Vectors.Forward * (NoMansLand / 2);
        Vector3[] rear = Array.ConvertAll(front, spot => spot + towardsRaiders * 2);
        // A reserve this large does not run out, so the fight lasts through all the timed frames.
        WaveControllerType2 raiders = Combat.RaiderWave("Raiders", total: int.MaxValue, atOnce: perSide, rear);
        WaveControllerType2 allies = Combat.AlliedWave("Allies", against: raiders);
        foreach (Vector3 spot in front)
        {
            Soldiers.Place(Soldiers.Ally, spot - towardsRaiders * 2, yaw: 0);
            DigIn(raiders, spot + towardsRaiders, enemy: spot);
            DigIn(allies, spot - towardsRaiders, enemy: spot);
        }

        // The depth of 48 reaches 8 m behind either starting line, and the width leaves a margin
        // of 10 m over the front.
        var field = new Vector3(perSide * MetresEach + 10, 1, NoMansLand * 3);
        Solid(Vectors.Up * -0.5f, field);
        // Baked after the cover and the ground have been placed, and before either side begins to
        // move.
        Walkways.Bake(new AxisBox(Vector3.Zero, field / 2 + Vectors.Up * 3));
        raiders.Begin();
        allies.Begin();
        return raiders;
    }

    static void DigIn(WaveControllerType2 side, Vector3 spot, Vector3 enemy)
    {
        // A slab 1 m high standing on the ground, 0.85 m from the spot on the enemy's side.
        Solid(spot + (enemy - spot).Direction() * 0.85f + Vectors.Up * 0.5f, size: new(1.4f, 1, 0.5f));
        // The post is 1.75 m to the side, clear of the slab, which reaches only 0.7 m from its
        // middle.
        side.LowCover(spot, enemy).Post(spot + Vectors.Right * (MetresEach / 2));
    }

    static void Solid(Vector3 centre, Vector3 size) =>
        new SceneObject("Solid").Add(new Collider { Form = new Form.Box(size, centre) });
}
