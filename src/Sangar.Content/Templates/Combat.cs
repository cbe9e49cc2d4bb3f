using Sangar.Game.Missions;
using Sangar.Game.Npc;

namespace Sangar.Content.Templates;

/// <summary>
/// Sets up fights between waves. All places are points on the ground, in the world. Give a wave a few more nodes than
/// it has soldiers at once, and spawn points that the player cannot see.
/// </summary>
/// <example><code>
/// WaveControllerType2 yard = Combat.RaiderWave("Yard", total: 7, atOnce: 3, behindGate, behindTower)
///     .LowCover(behindSandbags, enemy: entrance)
///     .HighCover(behindCorner, enemy: entrance, stepRight: -1)
///     .Post(onRoof);
/// trigger.OnEnter.Wire(yard.Begin);
/// yard.OnWaveEnd.Wire(OpenGate);
/// </code></example>
public static class Combat
{
    /// <summary>
    /// Nodes float, because sight is tested from them: at a standing soldier's eyes, or a crouching one's chest.
    /// </summary>
    public const float StandingHeight = 1.45f;
    const float CrouchingHeight = 0.6f;

    /// <summary>
    /// A wave that spawns raiders and sets them on the player and the allies. It is off until it begins.
    /// </summary>
    public static WaveControllerType2 RaiderWave(string name, int total, int atOnce, params Vector3[] spawnPoints)
    {
        WaveControllerType2 wave = Director(name, Tags.Player, Tags.Ally);
        wave.NPCs = [.. Soldiers.Raiders.Select(raider => raider.Prepared())];
        (wave.RemainingEnemy, wave.EnemyCountSameTime) = (total, atOnce);
        wave.SpawnPoints = Array.ConvertAll(spawnPoints, point => wave.Owner.Child("Spawn point", point).Transform);
        return wave;
    }

    /// <summary>
    /// Sets every ally in the scene on a raiders' wave, from nodes of its own; afterwards they follow again. Begin it
    /// with that wave or later, since it ends as soon as that wave is empty.
    /// </summary>
    public static WaveControllerType2 AlliedWave(string name, WaveControllerType2 against)
    {
        WaveControllerType2 wave = Director(name, Tags.Raider);
        (wave.NpcsAlreadyExists, wave.NpcsTag, wave.EnemyWave) = (true, Tags.Ally, against);
        wave.NonTargetState = TargetFinderMember.NonTargetStates.FollowTarget;
        return wave;
    }

    public static void Begin(this WaveControllerType2 wave) => wave.Owner.Switch(true);

    /// <summary>
    /// A spot about 0.6 m behind something 0.9 to 1.2 m high: the soldier crouches, and rises to fire.
    /// </summary>
    /// <param name="enemy">Roughly where the other side will be.</param>
    public static T LowCover<T>(this T fight, Vector3 spot, Vector3 enemy)
        where T : Component
    {
        Node(fight, "Low cover", spot + Vectors.Up * CrouchingHeight, Towards(spot, enemy))
            .Add(new CoverNode { CourchCover = true, ShootingPos = Vectors.Up * (StandingHeight - CrouchingHeight) });
        return fight;
    }

    /// <summary>A spot behind a corner or pillar: the soldier stands, and steps aside to fire.</summary>
    /// <param name="stepRight">Metres to the soldier's right as they face the enemy; below 0, to their left.</param>
    public static T HighCover<T>(this T fight, Vector3 spot, Vector3 enemy, float stepRight)
        where T : Component
    {
        Quaternion facing = Towards(spot, enemy);
        Node(fight, "High cover", spot + Vectors.Up * StandingHeight, facing)
            .Add(new CoverNode { ShootingPos = facing.Turn(Vectors.Right) * stepRight });
        return fight;
    }

    /// <summary>Spots in the open to stand and fire from.</summary>
    public static T Post<T>(this T fight, params Vector3[] spots)
        where T : Component
    {
        foreach (Vector3 spot in spots)
            Node(fight, "Post", spot + Vectors.Up * StandingHeight, Quaternion.Identity).Add<AttackPosNode>();
        return fight;
    }

    static SceneObject Node(Component fight, string name, Vector3 position, Quaternion rotation)
    {
        SceneObject node = fight.Owner.Child(name);
        node.Transform.SetPose(position, rotation);
        return node;
    }

    static Quaternion Towards(Vector3 spot, Vector3 enemy) => Rotations.Looking((enemy - spot).Flat());

    /// <summary>Soldiers want a line of fire most, then to be hidden; they close in, but keep 10 m off.</summary>
    static WaveControllerType2 Director(string name, params string[] targets)
    {
        var director = new SceneObject(name);
        director.Switch(false);
        return director.Add(
            new WaveControllerType2
            {
                TargetsTag = targets,
                EnviromentLayer = Layer.BlocksSight,
                InSightScore = 20,
                CoverIsHiddenScore = 10,
                CoverScore = 8,
                CurrentScore = 5,
                DistanceScore = 0.6f,
                DangerDistance = 10,
                DangerDistanceScore = 12,
                EngagingTargetScore = 4,
            }
        );
    }
}
