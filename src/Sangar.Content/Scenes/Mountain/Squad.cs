using Sangar.Content.Art.Scenery;
using Sangar.Content.Scripting;
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using Sangar.Game.Npc;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>
/// Captain Mehran and his road guards. A checkpoint keeps where they stand but not their orders, so they follow the
/// player unless the present beat says otherwise.
/// </summary>
sealed class Squad
{
    const string Patrol = "Follow WayPoint";
    const string Halt = "Look at Target";

    readonly TargetFinderMember[] guards;
    readonly TargetFinderMember player;

    public Squad(Mission mission, Site site)
    {
        player = mission.Player.Member;
        Captain = Soldiers.Place(Soldiers.Captain, site.At(-0.6f, -48), yaw: 165);
        guards =
        [
            Soldiers.Place(Soldiers.Ally, site.At(-5.6f, -47), yaw: 135),
            Soldiers.Place(Soldiers.Ally, site.At(-2.8f, -46.4f), yaw: 195),
            Soldiers.Place(Soldiers.Ally, site.At(6.6f, -42.4f), yaw: 20),
        ];
        NPC_Cover_Distance_Shooter captain = Captain.Owner.Require<NPC_Cover_Distance_Shooter>();
        (captain.MinDistanceFollow, captain.MaxDistanceFollow) = (2.2f, 2.8f);
        foreach (TargetFinderMember soldier in Everyone)
            mission.Remember(soldier.Owner);
        FallIn();

        Radio = mission.Player.View.Camera.Owner.Child("Radio", new(-0.56f, -0.42f, 1)).Transform;
    }

    public TargetFinderMember Captain { get; }

    /// <summary>Always in view, so the captain is heard from here when he may be behind the player.</summary>
    public Transform Radio { get; }

    TargetFinderMember[] Everyone => [Captain, .. guards];

    public void FallIn()
    {
        foreach (TargetFinderMember soldier in Everyone)
        {
            soldier.Target = null;
            soldier.Following(player.Transform);
        }
    }

    /// <summary>They stop where they are, and the captain turns to the player.</summary>
    public void StandFast()
    {
        foreach (TargetFinderMember soldier in Everyone)
        {
            soldier.Target = soldier == Captain ? player : null;
            soldier.SetBehavior(Halt);
        }
    }

    /// <summary>Gives the order to stay behind, while the last guard walks a round.</summary>
    public Action Hold(WayPoint round) =>
        () =>
        {
            StandFast();
            guards[^1].WayPoint = round;
            guards[^1].SetBehavior(Patrol);
        };

    /// <summary>Gives the order for the captain to keep near a mark at the height of his chest.</summary>
    public Action SendCaptain(Transform mark) => () => Captain.FollowTarget = mark;

    /// <summary>Sets the squad on a beat's raiders, and gives its wave, which needs nodes.</summary>
    public static WaveControllerType2 Fights(Beat beat, WaveControllerType2 raiders)
    {
        WaveControllerType2 allies = Combat.AlliedWave($"{beat.Root.Name}: allies", raiders);
        beat.OnBegin.Wire(allies.Begin);
        return allies;
    }
}
