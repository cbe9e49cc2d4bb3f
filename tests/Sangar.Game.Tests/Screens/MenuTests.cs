/*
 * Exercises the main menu by pointer, from the first scene to whatever a click leads to, and reads
 * the outcome from the scene name, the saved checkpoint, the display settings and the error log. A
 * test that needs a checkpoint writes it before OpenMenu, because the Continue label is judged as
 * soon as the menu has opened. TakeErrors is part of the expected result, so a refusal has to be
 * logged as well as harmless.
 */
using Sangar.Content;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Screens;

public sealed class MenuTests : ScreenTest
{
    public MenuTests()
    {
        // Empty scenes are enough, as the tests look only at the name of the scene reached. "Moon"
        // is not registered here, which is what makes a checkpoint naming it unsound.
        AddScene("Desert", () => { });
        AddScene("City", () => { });
    }

    [Fact]
    public void New_game_replaces_the_checkpoint_and_loads_for_two_and_a_half_seconds()
    {
        JsonSaveSystem.SaveData("SaveData", new SaveData { CurrentScene = "City" });
        OpenMenu();

        Click("New game");
        // The two runs bracket the limit: 2.45 s must still be loading, and 2.55 s in total must
        // be past it.
        RunSeconds(2.45f);
        Assert.Equal("Loading", World.SceneName);
        RunSeconds(0.1f);

        Assert.Equal(("Desert", 1f), (World.SceneName, Clock.Scale));
        Assert.Equal("Desert", JsonSaveSystem.LoadData<SaveData>("SaveData").CurrentScene);
    }

    /// <summary>
    /// The rows are a good checkpoint, an unknown scene, the loading screen itself, JSON cut short,
    /// and no file. Having no file is normal, so that row dims the button without logging an error.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentScene":"City"}""", "City", 1, 0)]
    [InlineData("""{"CurrentScene":"Moon"}""", "MainMenu", 0.1f, 1)]
    [InlineData("""{"CurrentScene":"Loading"}""", "MainMenu", 0.1f, 1)]
    [InlineData("""{"CurrentSce""", "MainMenu", 0.1f, 1)]
    [InlineData(null, "MainMenu", 0.1f, 0)]
    public void Continue_goes_only_where_a_sound_checkpoint_leads(string? file, string scene, float alpha, int errors)
    {
        if (file is not null)
            DataFolder.Write("SaveData", file);
        OpenMenu();
        Assert.Equal(alpha, Shown("Continue").Owner.Require<Label>().Alpha);

        Click("Continue");
        RunSeconds(3);

        Assert.Equal((scene, errors), (World.SceneName, TakeErrors().Length));
        // Continue must leave the file exactly as it was, even a broken one, and must not create
        // one where none existed.
        Assert.Equal(file, DataFolder.Exists("SaveData") ? DataFolder.Read("SaveData") : null);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Continue_to_a_scene_that_does_not_exist_is_dim_and_remembers_no_such_place(string name)
    {
        JsonSaveSystem.SaveData("SaveData", new SaveData { CurrentScene = name });
        OpenMenu();
        Assert.Equal(0.1f, Shown("Continue").Owner.Require<Label>().Alpha);

        Click("Continue");

        Assert.Contains($"\"{name}\"", Assert.Single(TakeErrors()));
        Assert.Equal("MainMenu", World.SceneName);
        Assert.False(Preferences.Has("Current Scene"));
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_menu_its_settings_and_the_loading_screen_fit_any_window(int width, int height)
    {
        Display.Size = new Vector2(width, height);
        OpenMenu();
        Click("Open settings");
        RunSeconds(0.5f);
        AssertApartAndInWindow("Title", "New game", "Quit", "Settings");

        Click("New game");
        RunSeconds(1);
        AssertApartAndInWindow("Heading", "Tip", "Status", "Controls");
    }

    [Fact]
    public void Settings_apply_at_once_and_outlast_the_run()
    {
        Display.Size = new Vector2(1920, 1080);
        OpenMenu();
        Assert.Equal((1536, 864), Display.Resolution);

        Click("Open settings");
        RunSeconds(0.5f);
        Click("Resolution/Slider", across: 0.999f);
        Click("View distance/Slider");
        Click("Music volume/Slider", across: 0.75f);
        Click("Switch");
        // Both sides are 0.3 of the window (1920 × 0.3 = 576), down from 0.8 at the start. Sliders
        // run from right to left, so pressing the music slider at 0.75 gives 0.25.
        Assert.Equal((576, 324), Display.Resolution);
        Assert.Equal((0.65f, 0.65f), (Display.DetailBias, World.First<LayerCulling>()!.Multiplier));
        Assert.Equal(0.25f, World.First<BackgroundMusicController>()!.TargetVolume);

        Restart();
        Assert.Equal((0.25f, false), (SettingsUI.SettingData.MusicSound, SettingsUI.SettingData.ImpactEffect));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        // A plain file takes the place of the parent folder, so no folder can be created beneath
        // it and each write fails.
        string blocker = Path.Combine(Folder, "A file");
        File.WriteAllText(blocker, "");
        StageSetup setup = Stage.Setup with { DataFolder = Path.Combine(blocker, "Data") };
        Stage.Dispose();
        using var stage = new Stage(setup);
        stage.Open(SangarGame.FirstScene);
        stage.RunFrame();

        Shown("New game").Owner.Require<PushButton>().Click();
        for (int frame = 0; frame < 160; frame++)
            stage.RunFrame();

        Assert.Equal("Desert", World.SceneName);
        string[] errors = TakeErrors();
        // Needed before Assert.All, which would pass on an empty array.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Contains("Could not write", error));
    }

    [Fact]
    public void Quit_ends_the_game_behind_a_fade()
    {
        OpenMenu();
        Click("Quit");

        // Checked straight after the click, so that quitting without the fade would fail.
        Assert.False(Stage.WantsToQuit);
        RunUntil(() => Stage.WantsToQuit, withinSeconds: 1);
    }
}
