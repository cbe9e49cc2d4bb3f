using Sangar.Content.Art.Scenery;
using Sangar.Content.Screens;
using Sangar.Content.Sound;
using Sangar.Content.Texts;
using Sangar.Game.Missions;

namespace Sangar.Content.Scripting;

/// <summary>Bags of money to collect.</summary>
public static class Loot
{
    static readonly Wording BagTaken = new("یک کیسه پول برداشتی", "You took a bag of money");

    /// <summary>
    /// Stands a marked bag at each place, to be taken by walking up to it; the last ends the beat. A checkpoint does
    /// not keep the count, so none may fall within the beat.
    /// </summary>
    public static void EndsByCollecting(this Beat beat, Wording objective, params Vector3[] places)
    {
        Mission mission = beat.Mission;
        MoneyCollecting purse = beat.Root.Add(new MoneyCollecting { MaxMoney = places.Length });
        purse.OnMoneyCollected.Wire(beat.End);
        Action announce = mission.Toast(BagTaken, Icons.Tick, Sounds.Money);
        foreach ((Vector3 place, SceneObject marker) in places.Zip(beat.Objective(objective, places)))
        {
            SceneObject bag = Bag(place);
            Mission
                .Zone(beat.Root, place, width: 2.4f, depth: 2.4f)
                .OnEnter.Wire(
                    () => marker.Switch(false),
                    mission.Lasting("Bag taken", () => bag.Switch(false)),
                    announce,
                    purse.CollectMoney
                );
        }
    }

    static SceneObject Bag(Vector3 place)
    {
        var bag = new SceneObject("Money bag");
        bag.Transform.Position = place;
        bag.Add(new Model { Mesh = Warehouse.MoneyBag });
        Supplies.AddGlint(bag, above: 0.9f, radius: 0.8f, brightness: 0.3f);
        return bag;
    }
}
