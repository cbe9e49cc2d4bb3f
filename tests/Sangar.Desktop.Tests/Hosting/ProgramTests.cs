/*
 * Runs the game as a process of its own on the virtual desktop and judges it from outside: by its
 * exit code, its output and error lines, its screenshot and the window in focus. Each test starts
 * a GameProcess, waits for a scene or for the exit, and acts through real clicks, keys or signals.
 * The test's own stage serves only to find where a menu button stands.
 */
using Sangar.Game.Shell;
using SkiaSharp;

namespace Sangar.Desktop.Tests.Hosting;

[Collection(nameof(VirtualDesktop))]
public sealed class ProgramTests : StageTest
{
    [Fact]
    public void New_game_leads_through_loading_into_the_first_level_and_closing_the_window_ends_it_cleanly()
    {
        // Found before the process starts, by laying out the same menu in the test's own stage;
        // the click lands only if both lay it out alike.
        Vector2 newGame = PlaceInMenu("New game");
        using var game = new GameProcess(Path.Combine(Folder, "Game"));
        game.WaitForScene(MainData.MainMenuSceneName);
        // Clicks and keys go to the desktop, not to the process, so the window must have the focus
        // first.
        VirtualDesktop.WaitForGamesFocus();

        VirtualDesktop.Click(newGame);
        game.WaitForScene(MainData.LoadingSceneName);
        game.WaitForScene(MainData.DesertSceneName);
        VirtualDesktop.Do("key alt+F4");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(WatchedGame.Farewell, game.Output);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Switching_to_another_window_in_a_level_stops_its_clock_until_the_focus_comes_back()
    {
        using var bystander = new BystanderWindow();
        using var game = new GameProcess(Folder, $"--scene {MainData.DesertSceneName}");
        game.WaitForScene(MainData.DesertSceneName);
        VirtualDesktop.WaitForGamesFocus();

        // Each switch returns the frame number that the game printed, so the differences below
        // count frames, not time.
        long away = SwitchWindows(game, BystanderWindow.Title, isSuspended: true);
        Thread.Sleep(1000);
        long back = SwitchWindows(game, "Sangar", isSuspended: false);
        Thread.Sleep(1000);
        long awayAgain = SwitchWindows(game, BystanderWindow.Title, isSuspended: true);

        // A whole second passed while the game was away, yet its frame number must not have moved.
        Assert.Equal(away, back);
        // The second in focus is worth about 60 frames; the wide range allows for the time that
        // the switches themselves take.
        Assert.InRange(awayAgain - back, 30, 120);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_raises_the_quit_callbacks(string signal)
    {
        using var game = new GameProcess(Folder);
        game.WaitForScene(MainData.MainMenuSceneName);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(WatchedGame.Farewell, game.Output);
    }

    [Fact]
    public void With_no_sound_and_a_data_folder_that_cannot_be_written_the_game_says_so_and_plays_on()
    {
        string blocker = Path.Combine(Folder, "A file");
        string screenshot = Path.Combine(Folder, "menu.png");
        // A plain file stands where a folder is needed, so nothing can be created below it,
        // whatever rights the user has.
        File.WriteAllText(blocker, "");

        // The frame limit ends the run by itself, so the wait for the exit needs no click or
        // signal.
        using var game = new GameProcess(Path.Combine(blocker, "Data"), $"--frames 120 --screenshot \"{screenshot}\"");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Output, line => line.Contains("silently"));
        Assert.NotEmpty(game.Errors);
        // Assert.All passes on an empty list, which is why the line before asks for at least one
        // error.
        Assert.All(game.Errors, line => Assert.Contains("Could not write", line));
        using var picture = SKBitmap.Decode(screenshot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Pixels.Distinct().Count() > 10_000, "The menu is all but blank.");
    }

    /// <summary>
    /// Attribute arguments must be constants, so {folder} stands for the test's folder until the
    /// test runs. A null setting adds nothing to the environment.
    /// </summary>
    [Theory]
    [InlineData("--fast", null, "--help")]
    [InlineData("--scene Moon", null, "MainMenu")]
    [InlineData("--frames none", null, "whole number")]
    [InlineData("--seed", null, "a value")]
    [InlineData("--frames 1 --screenshot /nowhere/menu.png", null, "--screenshot")]
    [InlineData("--services \"{folder}/services.json\"", null, "line 2 is not valid JSON")]
    [InlineData("--services \"{folder}/none.json\"", null, "cannot be used")]
    [InlineData("", "DISPLAY=", "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    [InlineData("", "FONTCONFIG_FILE={folder}/no fonts.conf", "fonts-noto-core")]
    public void What_keeps_the_game_from_running_is_told_in_one_line(string arguments, string? setting, string advice)
    {
        // This configuration names a cache but no font folder, so fontconfig finds no fonts.
        File.WriteAllText(
            Path.Combine(Folder, "no fonts.conf"),
            $"<fontconfig><cachedir>{Folder}</cachedir></fontconfig>"
        );
        File.WriteAllText(Path.Combine(Folder, "services.json"), "{\n  \"AdvertKey\": ,\n}");

        using var game = new GameProcess(
            Folder,
            arguments.Replace("{folder}", Folder),
            setting?.Replace("{folder}", Folder)
        );

        Assert.Equal(1, game.WaitForExit());
        // Assert.Single hands back the only error, so a second line fails the test as surely as
        // wrong advice does.
        Assert.Contains(advice, Assert.Single(game.Errors));
    }

    /// <summary>Alt-Tab, as a player presses it, and the frame at which the pause callbacks heard of it.</summary>
    static long SwitchWindows(GameProcess game, string focused, bool isSuspended)
    {
        string said = WatchedGame.Suspension(isSuspended);
        // The same words may stand in the output from an earlier switch, so they are counted
        // before the keys are pressed and the wait is for one more.
        int heard = game.Output.Count(line => line.StartsWith(said, StringComparison.Ordinal));
        VirtualDesktop.Do("key alt+Tab");
        VirtualDesktop.WaitUntil(() => VirtualDesktop.Do("getactivewindow getwindowname") == focused, focused);
        VirtualDesktop.WaitUntil(
            () => game.Output.Count(line => line.StartsWith(said, StringComparison.Ordinal)) > heard,
            said.Trim()
        );
        // What follows the prefix on the newest such line is the frame number.
        return long.Parse(game.Output.Last(line => line.StartsWith(said, StringComparison.Ordinal))[said.Length..]);
    }

    /// <summary>
    /// Single throws when no widget, or more than one, bears the button's name.
    /// </summary>
    Vector2 PlaceInMenu(string button)
    {
        Stage.Open(MainData.MainMenuSceneName);
        // A widget's placement includes its Slide, so a menu still making its entrance would give
        // a passing position.
        RunSeconds(2);
        return World.All<Widget>().Single(widget => widget.Owner.Name == button).Placement.Centre;
    }
}
