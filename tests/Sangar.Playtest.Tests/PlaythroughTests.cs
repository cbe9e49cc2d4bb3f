using Sangar.Game.Player;
using static Sangar.Platform.Input.PointerChange;

namespace Sangar.Playtest.Tests;

public sealed class PlaythroughTests
{
    /// <summary>Game seconds into the level at which the quitter opens the pause panel.</summary>
    const int QuitsAfter = 20;

    [Theory]
    [InlineData("City")]
    [InlineData(PlaytestOptions.Campaign)]
    public void A_run_that_leaves_for_the_menu_before_the_end_is_not_completed(string subject)
    {
        using var playthrough = new Playthrough(PlaytestOptions.Parse([subject, "--seed", "101"]));
        var quitter = new Quitter();
        playthrough.Play(stage =>
        {
            quitter.Act();
            stage.RunFrame();
        });

        Assert.True(quitter.HasLeft);
        Assert.False(playthrough.IsSuccess);
        Assert.False((bool)playthrough.Report()["completed"]!);

        // The run is over at the menu, rather than waiting there until the bot is taken for stuck.
        Assert.InRange((double)playthrough.Report()["game_seconds"]!, 0, QuitsAfter + 60);
    }

    /// <summary>Opens the pause panel some way into the level, and presses its "Menu".</summary>
    sealed class Quitter
    {
        int framesInLevel;

        public bool HasLeft { get; private set; }

        public void Act()
        {
            if (HasLeft || World.First<KTV_FPS_Input>() is null)
                return;
            framesInLevel++;
            if (framesInLevel == QuitsAfter * 60)
                Devices.Feed.SetKey(Key.Escape, isDown: true);
            else if (framesInLevel == QuitsAfter * 60 + 1)
                Devices.Feed.SetKey(Key.Escape, isDown: false);
            else if (
                framesInLevel > QuitsAfter * 60 + 30
                && World.All<PushButton>().FirstOrDefault(button => button.Owner.Name == "Menu") is { } menu
            )
            {
                Vector2 middle = menu.Owner.Require<Widget>().Placement.Centre;
                Devices.Feed.Point(Mouse, Phase.Down, middle);
                Devices.Feed.Point(Mouse, Phase.Up, middle);
                HasLeft = true;
            }
        }
    }
}
