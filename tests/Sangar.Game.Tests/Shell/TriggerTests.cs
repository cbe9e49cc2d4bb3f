/*
 * Drops a tagged body through a trigger volume at the origin and records which events the trigger
 * raises. With nothing underneath to stop it, the visitor falls in at the top and out at the
 * bottom within the two seconds.
 */
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

public sealed class TriggerTests : StageTest
{
    [Theory]
    [InlineData("Player", true, "enter")]
    [InlineData("Player", false, "enter stay exit")]
    [InlineData("Raider", true, "")]
    public void A_volume_answers_only_its_tag_and_only_once_when_so_set(string tag, bool oneTime, string expected)
    {
        List<string> heard = [];
        var volume = new SceneObject("Volume");
        volume.Add(new Collider { Form = new Form.Box(new Vector3(2)), IsTrigger = true });
        SimpleTrigger trigger = volume.Add(new SimpleTrigger { PlayerTag = "Player", OneTime = oneTime });
        trigger.OnEnter.Wire(() => heard.Add("enter"));
        trigger.OnStay.Wire(() => heard.Add("stay"));
        trigger.OnExit.Wire(() => heard.Add("exit"));

        var visitor = new SceneObject("Visitor") { Tag = tag };
        visitor.Transform.Position = Vectors.Up * 3;
        visitor.Add(new Collider { Form = new Form.Box(Vector3.One) });
        visitor.Add<Body>();
        RunSeconds(2);

        // Distinct keeps the first of each word, so a stay repeated over many steps counts once
        // while the order of first hearing still matters.
        Assert.Equal(expected, string.Join(' ', heard.Distinct()));
        Assert.Equal(expected == "enter", trigger.IsDone);
    }
}
