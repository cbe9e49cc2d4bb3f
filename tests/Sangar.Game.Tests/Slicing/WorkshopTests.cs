/*
 * Plays the Workshop scene through its controls, as a visitor would. The constructor opens the
 * scene anew for each test and runs a frame so that its start steps are done. Helpers then place
 * the camera's parent before an exhibit found by its root name, tap keys or fire a shot, and the
 * tests look at which objects are still active and what has appeared beside them.
 */
using Sangar.Content;
using Sangar.Game.Fracture;
using Sangar.Game.Player;
using Sangar.Game.Slicing;

namespace Sangar.Game.Tests.Slicing;

public sealed class WorkshopTests : StageTest
{
    public WorkshopTests()
    {
        Stage.Open("Workshop");
        RunFrames();
    }

    static Transform Camera => ViewCamera.Main!.Transform;

    [Fact]
    public void Each_exhibit_breaks_at_its_own_trigger_and_no_other()
    {
        string[] exhibits = ["Breaks when struck", "Breaks when approached", "Breaks at a key"];
        // Read again at each call. A broken exhibit is only made inactive, so its root can still
        // be found by name.
        IEnumerable<bool> Whole() => exhibits.Select(name => Root(name).IsActive);
        RunSeconds(1);
        Assert.Equal([true, true, true], Whole());

        // Struck first, to show that a ball does not break the exhibit that waits for a key.
        ThrowAt("Breaks at a key");
        ThrowAt("Breaks when struck");
        Assert.Equal([false, true, true], Whole());
        Assert.Single(World.Roots, root => root.Name == "Breaks when struckFragments");
        // Two balls have been thrown by now, yet only one is left.
        Assert.Single(World.AllTagged(Projectile.Tag));

        StandBefore("Breaks when approached", metres: 1.5f);
        Tap(Key.F);
        RunSeconds(1);
        Assert.Equal([false, false, false], Whole());
    }

    [Fact]
    public void A_ball_releases_all_of_the_prefractured_column()
    {
        // Collected before the throw, so the same bodies are checked before and after it.
        List<Body> fragments = Root("PrefracturedFragments").AllBelow<Body>();
        RunSeconds(1);
        // Counted after a second of play, which shows that the column does not come loose unaided.
        Assert.Equal(32, fragments.Count(body => body.Locks == AxisLocks.All));

        ThrowAt("Prefractured");

        Assert.All(fragments, body => Assert.Equal(AxisLocks.None, body.Locks));
    }

    [Fact]
    public void The_blade_shows_its_cut_and_then_makes_it()
    {
        SceneObject stone = Root("Sliceable");
        Material material = stone.Require<Model>().Materials[0]!;
        StandBefore("Sliceable", metres: 2);
        Tap(Key.R);
        Tap(Key.Q);
        RunFrames(5);
        Assert.True(material.TryGetProperty("CutPlaneNormal", out Vector4 normal));
        // The plane is tilted by 1.5 degrees, which gives its normal an X of about -0.026.
        Assert.Equal(-MathF.Sin(1.5f * Scalar.RadiansPerDegree), normal.X, 1e-4);

        Tap(Key.LeftShift);

        Assert.False(stone.IsActive);
        // Each half carries a Slice of its own and so can be cut again.
        Assert.Equal(2, Root("SliceableSlices").AllBelow<Slice>().Count);
    }

    [Fact]
    public void The_camera_ignores_the_mouse_at_first_and_never_looks_straight_up()
    {
        Devices.Feed.MoveMouse(new(300, 300));
        RunSeconds(1);
        Assert.Equal(Vectors.Forward, Camera.Forward);

        // Far more than is needed to reach the limit, which stops the pitch 10 degrees short of
        // vertical.
        Devices.Feed.MoveMouse(new(0, 5000));
        RunFrames();
        Assert.Equal(-80, Camera.Forward.Pitch(), 0.01);
    }

    [Fact]
    public void A_crate_takes_the_one_on_top_with_it_and_a_window_loses_only_the_shard_that_is_hit()
    {
        // Destroyed crates may still be in the world, so they are left out by their flag.
        int Crates() =>
            World
                .All<BrekableObjectHealthManager>()
                .Count(prop => prop.Owner.Name == "CrateFragments" && !prop.IsDestruction);
        int Shards() => World.First<Glass>()!.Owner.AllBelow<Model>().Count;
        (int crates, int shards) = (Crates(), Shards());

        Shoot(from: new(-5.9f, 0.4f, 4), at: new(-5.9f, 0.4f, 6.6f));
        Shoot(from: new(8, 1, 2), at: new(10.5f, 1, 3));

        // One hit on the lower crate costs two, and the hit on the window costs one shard.
        Assert.Equal((crates - 2, shards - 1), (Crates(), Shards()));
    }

    static SceneObject Root(string name) => World.Roots.First(root => root.Name == name);

    /// <summary>
    /// Moves the parent and leaves the camera's own turn alone. The exhibit is then straight ahead,
    /// towards +z.
    /// </summary>
    static void StandBefore(string exhibit, float metres) =>
        Camera.Parent!.Position = Root(exhibit).Transform.Position + new Vector3(0, 0.1f, -metres);

    void ThrowAt(string exhibit)
    {
        StandBefore(exhibit, metres: 3);
        Tap(Key.MouseLeft);
        // Gives the ball time to cover the 3 metres and the exhibit time to react.
        RunSeconds(0.5f);
    }

    /// <summary>
    /// Does without a weapon: a ray finds the first collider that the player's shots can meet, and
    /// its hit box is struck directly. The assertion stops a badly aimed shot from passing
    /// unnoticed.
    /// </summary>
    void Shoot(Vector3 from, Vector3 at)
    {
        Assert.True(Casts.Ray(from, at - from, 10, Layer.ShotByPlayer, out CastHit hit));
        hit.Collider.Owner.Require<HitBox>().Hit(Camera, Damage: 100, Force: 4, hit.Point, Quaternion.Identity);
        RunFrames();
    }
}
