using Sangar.Game.Missions;
using Sangar.Game.Npc;

namespace Sangar.Content.Templates;

/// <summary>
/// Raiders who are placed beforehand and hidden, with a squad brain that sets them on the player. The brain takes every
/// raider and node in the scene, so it is on only from <see cref="Begin"/> until the last of them is dead.
/// </summary>
/// <example><code>
/// var alleys = new Ambush("Alleys", facing: entrance, [byWell, byCart, onStairs], [inDoorway, behindArch]);
/// alleys.Control.LowCover(behindCart, enemy: entrance);
/// alleys.PostZone(centre, size: new(20, 6, 30));
/// trigger.OnEnter.Wire(alleys.Begin);
/// alleys.OnAllDead.Wire(OpenGate);
/// </code></example>
public sealed class Ambush
{
    /// <summary>With fewer, two quick deaths could skip a group before it has appeared.</summary>
    const int LeastBeforeAnotherGroup = 3;

    static readonly Template PostNode = new("Post", node => node.Add<AttackPosNode>());

    readonly SceneObject brain;

    /// <param name="groups">Where the raiders appear. Each group comes when one is left of the group before it.</param>
    public Ambush(string name, Vector3 facing, params Vector3[][] groups)
    {
        if (groups.SkipLast(1).Any(group => group.Length < LeastBeforeAnotherGroup))
            throw new ArgumentException($"Only the last group may have fewer than {LeastBeforeAnotherGroup} raiders.");

        // The pick-up counter is the game's one way of counting to a number.
        var root = new SceneObject(name);
        MoneyCollecting tally = root.Add(new MoneyCollecting { MaxMoney = groups.Sum(group => group.Length) });
        OnAllDead = tally.OnMoneyCollected;

        int placed = 0;
        foreach (Vector3[] group in groups)
        {
            Transform holder = root.Child(placed == 0 ? "First group" : "Auto group").Transform;
            foreach (Vector3 spot in group)
            {
                Template look = Soldiers.Raiders[placed++ % Soldiers.Raiders.Count];
                SceneObject raider = Soldiers.Place(look, spot, (facing - spot).Yaw(), holder).Owner;
                NPC_Cover_Distance_Shooter soldier = raider.Require<NPC_Cover_Distance_Shooter>();
                soldier.GettingAwayPos = Paths.Through("Retreat", spot).Points[0];
                soldier.OnDead.Wire(tally.CollectMoney);
            }
        }

        Control = root.Add<WaveControl>();
        Control.GatherWaves();
        brain = root.Child("Squad brain");
        brain.Switch(false);
        brain.Add(Brain());
        OnAllDead.Wire(() => brain.Switch(false));
    }

    /// <summary>Takes cover nodes and posts from <see cref="Combat"/>, as a wave does.</summary>
    public WaveControl Control { get; }
    public SceneEvent OnAllDead { get; }

    public void Begin()
    {
        brain.Switch(true);
        Control.StartWave(0);
    }

    /// <summary>
    /// Fills a box with posts, wherever the topmost thing is tagged <see cref="Tags.Ground"/>; so call it when the
    /// scenery stands. They are there from when the player first enters the box.
    /// </summary>
    public AttackPosNodePlacer PostZone(Vector3 centre, Vector3 size, float spacing = 3)
    {
        SceneObject zone = Control.Owner.Child("Post zone", centre);
        zone.Layer = Layer.Triggers;
        zone.Transform.LocalScale = size;
        zone.Add(new Collider { IsTrigger = true });
        AttackPosNodePlacer placer = zone.Add(
            new AttackPosNodePlacer
            {
                NodeTemplate = PostNode,
                LayerMask = LayerSet.Of(Layer.Default, Layer.Breakables),
                Tage = Tags.Ground,
                Density = spacing,
                PlaceOffset = Combat.StandingHeight,
                GizmizColor = Colour.Red with { A = 0.2f },
            }
        );
        placer.Place();
        return placer;
    }

    /// <summary>Every group fights every other, so the allies, whose tag is not the player's, are left out.</summary>
    static TargetFinder Brain() =>
        new()
        {
            Groups = [new() { GroupTage = Tags.Player }, new() { GroupTage = Tags.Raider }],
            EnviromentLayer = Layer.BlocksSight,
            LeastDistanceFromTarget = 6,
            MaxDistanceFromTarget = 28,
            MaximumDot = 0.5f,
            MaxDistanceLookingForCover = 42,
            DangerDistance = 6,
            InSightScore = 20,
            DistanceScore = 0.6f,
            EngagingTargetScore = 4,
            DangerDistanceScore = 12,
            AttackPosNodeCheckDelay = 12,
            CoverNodeCheckDelay = 4,
        };
}
