using Sangar.Content;
using Sangar.Content.Templates;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Npc;

/// <summary>
/// Flat ground to fight on, with a stand-in for the player at the origin who counts the damage taken.
/// </summary>
public abstract class BattlefieldTest : StageTest
{
    protected TargetFinderMember Player { get; private set; } = null!;
    protected List<float> Wounds { get; } = [];

    /// <summary>
    /// Searches the world anew at each call, so a raider that has just died is gone from the next
    /// list.
    /// </summary>
    protected static List<TargetFinderMember> LivingRaiders =>
        [.. World.All<TargetFinderMember>().Where(member => member is { Owner.Tag: Tags.Raider, IsDead: false })];

    /// <summary>
    /// The order matters: the player must exist before build, which may use it as a target, and the
    /// walkways are baked last so that they take in the walls that build has added.
    /// </summary>
    protected void OpenField(Action build) =>
        Open(() =>
        {
            LayGround(side: 80).Tag = Tags.Ground;
            Player = StandIn();
            build();
            Walkways.Bake(new AxisBox(Vector3.Zero, new(40, 5, 40)));
        });

    /// <summary>
    /// The foot is the middle of the wall's base, so the box is raised by half its height: a wall
    /// of 1.1 on the ground has its centre at 0.55.
    /// </summary>
    protected static SceneObject Wall(Vector3 foot, Vector3 size) =>
        new SceneObject("Wall").Add(new Collider { Form = new Form.Box(size, foot + Vectors.Up * size.Y / 2) }).Owner;

    protected static TargetFinderMember Raider(Vector3 position) =>
        Soldiers.Place(Soldiers.Raiders[0], position, yaw: 180);

    protected static NPC_Cover_Distance_Shooter BodyOf(TargetFinderMember member) =>
        member.Owner.Require<NPC_Cover_Distance_Shooter>();

    /// <summary>
    /// Calls the hit box directly, so neither aim nor spread plays a part. The point lies slightly
    /// above the limb's origin and towards negative Z, the side that a raider at yaw 180 turns to
    /// the player.
    /// </summary>
    protected void Shoot(TargetFinderMember soldier, string limb, float damage)
    {
        Transform part = soldier.Owner.Find(limb).Transform;
        Vector3 point = part.Position + new Vector3(0, 0.1f, -0.1f);
        part.Owner.Require<HitBox>().Hit(Player.Transform, damage, Force: 4, point, Quaternion.Identity);
    }

    protected void Kill(TargetFinderMember soldier) => Shoot(soldier, "Chest", damage: 1000);

    TargetFinderMember StandIn()
    {
        var player = new SceneObject("Player") { Tag = Tags.Player, Layer = Layer.Player };
        player.Add<Walker>();
        player.Add<HitBox>();
        player.Add(new WoundCounter(Wounds));
        return player.Add(new TargetFinderMember { IsPlayer = true, PosOffset = Vectors.Up * 1.2f });
    }

    sealed class WoundCounter(List<float> wounds) : Component, HealthControl
    {
        public void Hit(
            Transform Enemy,
            float Damage,
            Vector3 HitPosition,
            Quaternion HitRotation,
            Vector3 Velocity,
            SceneObject HittedObject,
            int HitReaction
        ) => wounds.Add(Damage);
    }
}
