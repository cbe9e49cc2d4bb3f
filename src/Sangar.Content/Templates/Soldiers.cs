using Sangar.Content.Art.People;
using Sangar.Content.Sound;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Content.Templates;

/// <summary>The raiders and the allies. <see cref="Combat"/> and <see cref="Ambush"/> set them fighting.</summary>
public static class Soldiers
{
    const string Shoulder = "Shoulder of the leader";

    static readonly Material Flame = new("Flame", new Paint(Colour.White, Glow: 1)) { IsAdditive = true };

    public static IReadOnlyList<Template> Raiders { get; } =
    [MakeRaider(Outfits.MaskedRaider), MakeRaider(Outfits.RedRaider), MakeRaider(Outfits.BeardedRaider)];

    /// <summary>The Vulture's best, who take a shot more and hit far harder.</summary>
    public static Template Bodyguard { get; } = MakeRaider(Outfits.Bodyguard, health: 130, damage: 13);

    /// <summary>
    /// He takes a magazine and more to bring down, and hits twice as hard as a raider: a player who trades shots with
    /// him in the open loses, but one who keeps to cover is not killed again and again.
    /// </summary>
    public static Template Vulture { get; } = MakeRaider(Outfits.Vulture, health: 500, damage: 15);

    /// <summary>
    /// A raider who holds his aim at long range, with half the others' spread. In a fight fought from afar, where the
    /// others' shots mostly miss, one among them is the one to duck from.
    /// </summary>
    public static Template Marksman { get; } = MakeRaider(Outfits.BeardedRaider, spread: 0.025f);

    /// <summary>
    /// Allies flinch but never die, so no stray shot can leave a level without its speaker or its escort.
    /// </summary>
    public static Template Ally { get; } = MakeAlly(Outfits.Ally);

    /// <inheritdoc cref="Ally"/>
    public static Template Captain { get; } = MakeAlly(Outfits.Captain);

    /// <summary>Stands a soldier in the scene, at ease until a wave director or the squad brain takes them.</summary>
    public static TargetFinderMember Place(Template soldier, Vector3 position, float yaw, Transform? parent = null) =>
        soldier.Spawn(position, Rotations.Euler(yaw: yaw), parent).Require<TargetFinderMember>();

    /// <summary>Has the soldier keep up with the leader whenever there is nobody to fight.</summary>
    public static TargetFinderMember Following(this TargetFinderMember soldier, Transform leader)
    {
        // A follower's spine points at what it follows, so that must not be the leader's feet.
        soldier.FollowTarget =
            leader.Children.FirstOrDefault(child => child.Owner.Name == Shoulder)
            ?? leader.Owner.Child(Shoulder, Vectors.Up * 1.1f).Transform;
        soldier.NonTargetState = TargetFinderMember.NonTargetStates.FollowTarget;
        return soldier;
    }

    static Template MakeRaider(Outfit outfit, float health = 100, float damage = 7.5f, float spread = 0.05f) =>
        new(
            outfit.Name,
            root =>
            {
                root.Tag = Tags.Raider;
                NPC_Cover_Distance_Shooter raider = Build(root, outfit, HandProps.RaiderRifle, out Ragdoll ragdoll);
                (raider.TotalHealth, raider.MinDamage, raider.MaxDamage) = (health, damage, damage - 0.5f);
                raider.MaxSpreadOffset = spread;
                raider.HitLayer = Layer.ShotByOthers;
                foreach (SceneObject limb in ragdoll.Limbs)
                {
                    limb.Tag = Tags.Target;
                    raider.OnDead.Wire(() => limb.Tag = SceneObject.NoTag);
                }
            }
        );

    static Template MakeAlly(Outfit outfit) =>
        new(
            outfit.Name,
            root =>
            {
                root.Tag = Tags.Ally;
                NPC_Cover_Distance_Shooter ally = Build(root, outfit, HandProps.AllyRifle, out Ragdoll ragdoll);
                (ally.TotalHealth, ally.MinDamage, ally.MaxDamage) = (float.PositiveInfinity, 25, 25);
                ally.MaxSpreadOffset = 0.04f;
                ally.HitLayer = Layer.ShotByOthers.Without(Layer.Player, Layer.Allies);
                ally.DefaultBodyLayer = Layer.Allies;
                foreach (SceneObject limb in ragdoll.Limbs)
                    limb.Require<HitBox>().Character = false;
                root.Add<HiddenFromWithin>();
            }
        );

    static NPC_Cover_Distance_Shooter Build(SceneObject root, Outfit outfit, Mesh weapon, out Ragdoll ragdoll)
    {
        root.Layer = Layer.People;
        var puppet = new Puppet(root, outfit);
        ragdoll = new Ragdoll(puppet);
        ragdoll.Build();
        puppet.Hold(SoldierMotions.Magazine, HandProps.Magazine, Anatomy.Left).Switch(false);
        root.Add(new MotionPlayer { Graph = SoldierMotions.Graph });
        root.Add(new PathAgent { Speed = 0, Acceleration = 16 });
        root.Add(
            new Speaker
            {
                Spatial = 1,
                Volume = 0.8f,
                MinDistance = 8,
                MaxDistance = 140,
            }
        );
        root.Add(
            new TargetFinderMember
            {
                PosOffset = Vectors.Up * 1.35f,
                EnviromentLayer = Layer.BlocksSight,
                FindCover = true,
                MinTimeBeforeChangeState = 2.5f,
                MaxTimeBefoeChangeState = 5,
            }
        );

        SceneObject rifle = puppet.Hold("Rifle", weapon);
        NPC_Cover_Distance_Shooter soldier = Drilled();
        soldier.Spine = puppet[Anatomy.Spine].Transform;
        soldier.Flare = Flare(rifle);

        // Shots start in front of the eyes and not at the muzzle, which can reach through a wall.
        soldier.Aim = soldier.Spine.Owner.Child("Aim", new(0.1f, 0.5f, 0.3f)).Transform;
        DropAtDeath(rifle, root.Add(soldier));
        return soldier;
    }

    /// <summary>Tuned so that three raiders at 15 m take 10 to 15 seconds to kill someone in the open.</summary>
    static NPC_Cover_Distance_Shooter Drilled() =>
        new()
        {
            DefaultBodyLayer = Layer.People,
            DeadBodyLayer = Layer.Ragdolls,
            FirstAttack = true,
            SmoothRotation = 9,
            WalkingAnimSmooth = 14,
            CloseDistance = 0.2f,
            WalkSpeed = Gait.Walk.Speed,
            RuningSpeed = Gait.Run.Speed,
            RunnigDistance = 1.8f,
            MinDistanceWaypointDetection = 0.8f,
            MaxDistanceWaypointDetection = 1.2f,
            MinDistanceFollow = 3,
            MaxDistanceFollow = 5.5f,
            MinDistanceAttack = 2.5f,
            MaxDistanceAttack = 120,
            MinCoverTime = 1.6f,
            MaxCoverTime = 2.8f,
            MinAttckTime = 1.2f,
            MaxAttackTime = 2,
            ShootClip = Sounds.SoldierRifle,
            MaxSpreadOffset = 0.05f,
            SpreadOffset = 1,
            FlareDelay = 0.06f,

            // The countdown spends a frame at zero before it fires, and rounds up to a whole frame.
            FireRate = SoldierMotions.ShotInterval - 1.5f * Clock.RealDelta,
            MagazineCapacitiy = 20,
            CurrentMagazine = 20,
            TimeForDeletingRagdoll = 6,
            TimeforDeleteBodyAfterDeath = 30,
        };

    static SceneObject Flare(SceneObject rifle)
    {
        SceneObject flare = rifle.Child("Flare", HandProps.Muzzle);
        flare.Add(
            new Model
            {
                Mesh = HandProps.Flash,
                Materials = [Flame],
                CastsShadow = false,
            }
        );
        flare.Add(new Glare { Colour = Colour.Hex(0xffc070), Radius = 0.45f });
        flare.Switch(false);
        return flare;
    }

    /// <summary>The rifle is nothing to the physics until its owner lets go of it.</summary>
    static void DropAtDeath(SceneObject rifle, NPC_Cover_Distance_Shooter soldier)
    {
        var shape = new Form.Box(new(0.05f, 0.16f, 0.86f), Centre: new(0, 0.04f, 0.17f));
        SceneObject dropped = soldier.Owner.Child("Dropped rifle");
        Body body = dropped.Add(new Body { Mass = 3.5f, AngularDamping = 1 });
        dropped.Add(new Collider { Form = shape });
        dropped.Switch(false);
        soldier.OnDead.Wire(() =>
        {
            dropped.Transform.SetPose(rifle.Transform.Position, rifle.Transform.Rotation);
            rifle.Transform.MoveUnder(dropped.Transform);
            dropped.Switch(true);

            // Without a roll it would land balanced on its magazine.
            body.AngularVelocity = dropped.Transform.Forward * 5 + Vectors.Up * 2;
        });
    }
}
