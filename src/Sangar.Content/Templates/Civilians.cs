using Sangar.Content.Art.People;
using Sangar.Game.Missions;
using Sangar.Game.Npc;

namespace Sangar.Content.Templates;

/// <summary>
/// Puts people who do not fight into a scene, dressed from <see cref="Outfits"/>. A cutscene can play any
/// <see cref="Activity"/> on them by its name.
/// </summary>
public static class Civilians
{
    /// <summary>A path cannot be walked twice, so a passer-by's lists its points this many times.</summary>
    const int Laps = 200;

    static readonly Dictionary<Outfit, Template> Bodies = [];

    /// <summary>
    /// Someone who stays on one spot, with the anvil, pot or stool that they need. It needs no navigation mesh.
    /// </summary>
    public static MotionPlayer Busy(Outfit outfit, Activity activity, Vector3 position, float yaw)
    {
        SceneObject person = Place(outfit, position, yaw);
        person.Add(new NPC_PlayAnimation { AnimationName = activity.ToString() });
        Mesh? furniture = activity switch
        {
            Activity.Hammering => HandProps.Anvil,
            Activity.Stirring => HandProps.Pot,
            Activity.Sitting => HandProps.Stool,
            _ => null,
        };
        if (furniture is not null)
            person.Child(furniture.Name).Add(new Model { Mesh = furniture });
        return person.Require<MotionPlayer>();
    }

    /// <summary>Someone who stays on one spot, and whom the script poses by an activity's name.</summary>
    public static NPC_Animation Posed(Outfit outfit, Activity first, Vector3 position, float yaw) =>
        Place(outfit, position, yaw).Add(new NPC_Animation { FirstStateName = first.ToString() });

    /// <summary>Someone who takes the scene's commands. Given a path, they can lead the player along it.</summary>
    public static Simple_NPC Actor(Outfit outfit, Vector3 position, float yaw, Transform player, WayPoint? path = null)
    {
        SceneObject person = Place(outfit, position, yaw);
        person.Add(new PathAgent { Speed = 0 });
        return person.Add(
            new Simple_NPC
            {
                Player = player,
                WayPoint = path,
                SmoothRotation = 5,
                FollowDistance = 9,
                WalkSpeed = Gait.Stroll.Speed,
                PointDistanceDetect = 0.8f,
            }
        );
    }

    /// <summary>Walks round and round some points of the navigation mesh, from the first.</summary>
    public static Simple_NPC PasserBy(Outfit outfit, params Vector3[] round)
    {
        WayPoint path = Paths.Through($"{outfit.Name}'s round", round);
        path.Points = [.. Enumerable.Repeat(path.Points, Laps).SelectMany(lap => lap)];
        Simple_NPC walker = Actor(outfit, round[0], (round[1] - round[0]).Yaw(), player: path.Transform, path);
        walker.FollowDistance = float.PositiveInfinity;
        walker.State = Simple_NPC.NPC_State.WalkOnWayPoint;
        return walker;
    }

    /// <summary>The middle of a civilian's or a soldier's head, for a dialogue panel or a camera.</summary>
    public static Transform Head(this Component person) => person.Owner.Find(Puppet.Face).Transform;

    static SceneObject Place(Outfit outfit, Vector3 position, float yaw)
    {
        if (!Bodies.TryGetValue(outfit, out Template? body))
            Bodies[outfit] = body = new Template(outfit.Name, root => Build(root, outfit));
        return body.Spawn(position, Rotations.Euler(yaw: yaw));
    }

    static void Build(SceneObject root, Outfit outfit)
    {
        root.Layer = Layer.People;
        var puppet = new Puppet(root, outfit);
        puppet.Hold(CivilianMotions.Broom, HandProps.Broom).Switch(false);
        puppet.Hold(CivilianMotions.Hammer, HandProps.Hammer).Switch(false);
        puppet.Hold(CivilianMotions.Ladle, HandProps.Ladle).Switch(false);
        root.Add(new MotionPlayer { Graph = CivilianMotions.Graph });

        // The body is what lets doors and other triggers notice them.
        root.Add(new Body { IsKinematic = true });
        root.Add(new Collider { Form = new Form.Capsule(Vectors.Up * 0.25f, Vectors.Up * 1.3f, Radius: 0.24f) });
    }
}
