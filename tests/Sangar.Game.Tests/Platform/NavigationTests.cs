/*
 * Bakes a navigation mesh over a small yard and checks the paths found on it and the agents that
 * walk it. OpenYard lays the ground, adds the test's scenery and bakes last, since scenery has to
 * be there to be taken into the mesh. South and North lie on either side of the origin, where the
 * obstacles stand.
 */
using Sangar.Content;

namespace Sangar.Game.Tests.Platform;

public sealed class NavigationTests : StageTest
{
    static readonly Vector3 South = new(0, 0, -8);
    static readonly Vector3 North = new(0, 0, 8);
    static readonly Form Wall = new Form.Box(new(6, 4, 1));

    [Theory]
    [InlineData("wall", true)]
    [InlineData("boulder", true)]
    [InlineData("pillar", true)]
    [InlineData("pond", true)]
    [InlineData("trigger", false)]
    [InlineData("loose", false)]
    [InlineData("clutter", false)]
    [InlineData("disabled", false)]
    public void Paths_go_round_solid_scenery_only(string kind, bool isInTheWay)
    {
        OpenYard(() =>
        {
            var thing = new SceneObject(kind) { Layer = kind == "clutter" ? Layer.Clutter : Layer.Default };
            // Having a body, even a kinematic one, makes the thing loose, and paths then ignore
            // it.
            if (kind == "loose")
                thing.Add(new Body { IsKinematic = true });
            // The last case uses one wall for five kinds, which differ from the plain wall in a
            // single setting each. The pond is only 0.1 high, so it tests the null Area and not
            // height.
            thing.Add(
                kind switch
                {
                    "boulder" => new Collider { Form = new Form.Sphere(Radius: 4) },
                    "pillar" => new Collider { Form = new Form.Capsule(Vector3.Zero, Vectors.Up * 3, Radius: 0.3f) },
                    "pond" => new Collider { Form = new Form.Box(new(6, 0.1f, 6)), Area = null },
                    _ => new Collider
                    {
                        Form = Wall,
                        IsTrigger = kind == "trigger",
                        IsEnabled = kind != "disabled",
                    },
                }
            );
        });
        List<Vector3> corners = [];

        Assert.True(Walkways.TryFindPath(South, North, Walkways.AllAreas, corners));
        // A straight path has just its two ends, so a third corner means a detour.
        Assert.Equal(isInTheWay, corners.Count > 2);
    }

    [Fact]
    public void A_copied_agent_walks_round_a_wall_facing_its_way_and_arrives()
    {
        var template = new Template("Soldier", soldier => soldier.Add<PathAgent>());
        OpenYard(() => new SceneObject("Wall").Add(new Collider { Form = Wall }));
        PathAgent agent = template.Spawn(North + Vectors.Up).Require<PathAgent>();

        agent.Destination = South + Vectors.Up * 1.5f;
        // The destination was given 1.5 above the ground and reads back as the point on the
        // ground.
        Assert.Equal(0, Vector3.Distance(South, agent.Destination), tolerance: 0.01);
        RunUntil(() => agent.Transform.Position.Z < 0);
        // The wall reaches 3 to either side, so halfway along the agent must be beyond that with
        // some clearance, and facing south.
        Assert.True(MathF.Abs(agent.Transform.Position.X) > 3.2f && agent.Transform.Forward.Z < -0.8f);
        RunUntil(() => Vector3.Distance(agent.Transform.Position, South) < 0.1f);
    }

    [Fact]
    public void An_agent_carries_on_from_where_it_is_put_and_lets_go_when_disabled()
    {
        OpenYard(() => { });
        PathAgent agent = new SceneObject("Guide").Add(new PathAgent { TurnsObject = false });
        agent.Destination = North;
        RunSeconds(1);

        // The destination is still North, 8 away along X. A second's walk from the new place
        // should leave the agent between 4 and 7.
        agent.Transform.Position = new(8, 0, 8);
        RunSeconds(1);
        Assert.InRange(agent.Transform.Position.X, 4, 7);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);

        // While disabled it leaves the object where it was put, even 1 above the ground. Once
        // enabled it comes down to the ground at South and stays, so it no longer heads for North.
        agent.IsEnabled = false;
        agent.Transform.Position = South + Vectors.Up;
        RunSeconds(1);
        Assert.Equal(South + Vectors.Up, agent.Transform.Position);
        agent.IsEnabled = true;
        RunSeconds(1);
        Assert.Equal(0, Vector3.Distance(South, agent.Transform.Position), tolerance: 0.01);
    }

    [Fact]
    public void The_mesh_goes_with_its_scene_and_an_agent_without_one_warns_once()
    {
        OpenYard(() => { });
        // The new scene is not baked, so the first yard's mesh would have to linger for the agent
        // to move. A second of frames must still log one warning only.
        Open(() => new SceneObject("Stray").Add<PathAgent>().Destination = North, name: "Bare");
        RunSeconds(1);

        Assert.Equal(Vector3.Zero, World.First<PathAgent>()!.Transform.Position);
        Assert.Single(Logged, line => line.Contains("no navigation mesh"));
    }

    void OpenYard(Action furnish) =>
        Open(() =>
        {
            LayGround(side: 30);
            furnish();
            Walkways.Bake(new AxisBox(Vector3.Zero, Extents: new(20)));
        });
}
