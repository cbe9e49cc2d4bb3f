/*
 * Checks the game's own records: the checkpoint, the settings, the constants, the game state and
 * the preferences. Tests write through the game's save calls or plant a file by hand, then compare
 * the bytes on disk or what is read back. Restart stands for a new run of the game, as it drops
 * what was held in memory. Between them they hold the saves to one text in each tested culture, to
 * old or new records but no mixture, and to defaults or limits in place of bad settings.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

public sealed class SaveTests : StageTest
{
    /// <summary>
    /// What a settings file holds when no value differs from its default; field order and number
    /// format count, since it is compared as text.
    /// </summary>
    const string DefaultSettings =
        """{"resolution":0.8,"renderdistance":1,"impacteffect":true,"musicsound":1,"sensetivity":0.4}""";

    string SettingsPath => Path.Combine(Folder, "Setting Data");

    [Theory]
    [InlineData("en-GB")]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void Files_are_the_same_in_every_culture(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Reading a setting while no file exists is what writes the default file that is
            // checked below.
            Assert.True(SettingsUI.SettingData.ImpactEffect);
            MainData.ConstantValues.Save();
            // The sign, the fraction and the thousands are the parts of a number that cultures
            // write differently.
            JsonSaveSystem.SaveData("SaveData", new SaveData { PlayerPos = new(-1.5f, 1234.25f, 0), Inventory = [-2] });
            Preferences.Set("Number", -1200);
            // The frames let the preferences reach the disk before their file is read.
            RunFrames();

            Assert.Equal(DefaultSettings, DataFolder.Read("Setting Data"));
            Assert.Equal(
                """{"SaveName":"Changable Data","FirstAmmo":100,"AmmoAddition":100,"ShowAdDelay":50}""",
                DataFolder.Read("Changable Data")
            );
            Assert.StartsWith(
                """{"PlayerPos":{"x":-1.5,"y":1234.25,"z":0},"CameraRotation":{"x":0,"y":0,"z":0,"w":0},"Inventory":[-2],""",
                DataFolder.Read("SaveData")
            );
            Assert.Equal("""{"Number":-1200}""", DataFolder.Read("Preferences"));
            Assert.Equal(new Vector3(-1.5f, 1234.25f, 0), JsonSaveSystem.LoadData<SaveData>("SaveData").PlayerPos);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_whole_records()
    {
        // The wait before the kill grows from 0 to 33 ms in steps of 3, so that the kills fall at
        // different points of a save.
        for (int round = 0; round < 12; round++)
        {
            // Runs this test assembly as a program, which starts EndlessSaver with the folder as
            // its only argument.
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, Folder])
            {
                RedirectStandardOutput = true,
            };
            using Process saver = Process.Start(start)!;
            // The program prints a count only after a full round of saving, so one line proves
            // that whole records exist; null would mean that it ended early.
            Assert.NotNull(saver.StandardOutput.ReadLine());
            Thread.Sleep(3 * round);
            saver.Kill();
            saver.WaitForExit();
            Restart();

            SaveData record = JsonSaveSystem.LoadData<SaveData>(SaveData.FileName);
            // The record vouches for itself: round 7 of the saver stores objective 7 and 4000
            // sevens, so a mixture of two saves would not match.
            Assert.Equal(Enumerable.Repeat(record.CurrentObjective, EndlessSaver.RecordLength), record.Inventory);
            Assert.Equal(EndlessSaver.RecordLength, Preferences.GetText("Long text").Length);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_fails_half_way_leaves_the_old_record(bool holdsNoNumber)
    {
        // A name as long as the folder takes leaves no room for the draft's.
        string name = holdsNoNumber ? "SaveData" : new string('S', 255);
        File.WriteAllText(Path.Combine(Folder, name), Records.ToJson(new SaveData { CurrentScene = "City" }));
        // JSON has no number for NaN, so this save fails while the text is being made; the long
        // name fails at the file instead.
        var record = new SaveData { PlayerPos = new(holdsNoNumber ? float.NaN : 0, 0, 0) };

        Assert.Throws<IOException>(() => JsonSaveSystem.SaveData(name, record));
        Assert.Equal("City", JsonSaveSystem.LoadData<SaveData>(name).CurrentScene);
        // A failed save must not leave its draft behind.
        Assert.Single(Directory.GetFiles(Folder));
    }

    /// <summary>
    /// The backslash is refused even on Unix, where a file name could hold it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../Escape")]
    [InlineData("/Escape")]
    [InlineData("a\\b")]
    public void A_record_name_must_be_a_plain_file_name(string name) =>
        Assert.Throws<IOException>(() => JsonSaveSystem.SaveData(name, new SaveData()));

    [Fact]
    public void Unreadable_settings_are_logged_once_and_left_alone_until_the_player_saves()
    {
        File.WriteAllText(SettingsPath, "{\"resolution\":");

        Assert.Throws<IOException>(() => JsonSaveSystem.LoadData<SettingsUI.SettingsData>("Setting Data"));
        // A direct load throws, while the settings property falls back to its defaults. Reading it
        // twice logs one error and does not touch the file.
        Assert.Equal((0.8f, 0.4f), (SettingsUI.SettingData.Resolution, SettingsUI.SettingData.Sensetivity));
        Assert.Single(TakeErrors());
        Assert.Equal("{\"resolution\":", File.ReadAllText(SettingsPath));

        // The value equals the default, yet setting it still saves, and only then is the broken
        // file replaced.
        SettingsUI.SettingData.MusicSound = 1;
        Assert.Equal(DefaultSettings, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Absent_settings_read_as_nothing_and_wild_ones_as_the_nearest_that_is_usable()
    {
        File.WriteAllText(SettingsPath, """{"resolution":0,"renderdistance":1e9,"sensetivity":-3}""");
        ref SettingsUI.SettingsData settings = ref SettingsUI.SettingData;

        // A setting missing from a file that parses reads as false or 0, not as its default of
        // true or 1.
        Assert.Equal((false, 0f), (settings.ImpactEffect, settings.MusicSound));
        // Values out of range go to the nearest limit: 0 becomes 0.3, 1e9 becomes 1 and -3 becomes
        // 0.05.
        Assert.Equal((0.3f, 1f, 0.05f), (settings.Resolution, settings.RenderDistance, settings.Sensetivity));
    }

    /// <param name="key">The one setting that the file spoils; the others hold usable values.</param>
    [Theory]
    [InlineData("resolution", "\"high\"")]
    [InlineData("impacteffect", "[3]")]
    [InlineData("sensetivity", "1e39")]
    public void One_bad_setting_takes_its_default_and_the_others_keep_what_the_file_says(string key, string bad)
    {
        var good = (JsonObject)
            JsonNode.Parse(
                """{"resolution":0.5,"renderdistance":0.7,"impacteffect":false,"musicsound":0.3,"sensetivity":0.9}"""
            )!;
        JsonObject spoilt = (JsonObject)good.DeepClone();
        spoilt[key] = JsonNode.Parse(bad);
        File.WriteAllText(SettingsPath, spoilt.ToJsonString());

        // Assigning the value to itself changes nothing but forces a save, which shows on disk
        // what was made of the file.
        SettingsUI.SettingData.MusicSound = SettingsUI.SettingData.MusicSound;

        // Only the spoilt key is expected at its default: 1e39 is too large for a float, so
        // sensetivity becomes 0.4 while resolution stays at 0.5.
        good[key] = JsonNode.Parse(DefaultSettings)![key]!.DeepClone();
        Assert.Equal(good.ToJsonString(), File.ReadAllText(SettingsPath));
        Assert.Single(Logged, line => line.Contains(key));
    }

    /// <summary>Anyone who may write into the folder may have left a link where a careless save would write.</summary>
    [Fact]
    public void A_link_at_a_drafts_name_is_left_alone_and_the_record_is_saved()
    {
        string victim = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "Elsewhere")).FullName, "Victim");
        File.WriteAllText(victim, "mine");
        string[] names = ["SaveData", "Setting Data", "Changable Data", "Savable Data", "Preferences"];
        // A save that opened its draft under this name and followed the link would overwrite the
        // victim.
        foreach (string name in names)
            File.CreateSymbolicLink(Path.Combine(Folder, name + ".new"), victim);

        JsonSaveSystem.SaveData("SaveData", new SaveData { CurrentScene = "City" });
        Assert.True(SettingsUI.SettingData.ImpactEffect);
        MainData.ConstantValues.Save();
        MainData.SavableData.Save();
        Preferences.Set("TotalAmmo", 351);
        // After the restart the values below have to come from the files and not from memory.
        Restart();

        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.All(names, name => Assert.StartsWith("{", DataFolder.Read(name)));
        Assert.Equal("City", JsonSaveSystem.LoadData<SaveData>("SaveData").CurrentScene);
        Assert.Equal(DefaultSettings, DataFolder.Read("Setting Data"));
        Assert.Equal(351, Preferences.GetInt("TotalAmmo"));
    }

    [Fact]
    public void The_game_state_is_loaded_once_and_a_new_stage_forgets_it()
    {
        MainData.SavableData.TotalCoin = 7;
        MainData.SavableData.Save();
        Restart();
        // The saved 7 is not read by itself: until Load is called, a new stage shows the starting
        // amount.
        Assert.Equal(1_000_000, MainData.SavableData.TotalCoin);

        MainData.SavableData.Load();
        MainData.SavableData.TotalCoin++;
        // A second Load must not read the file again, which would bring back 7 and lose the coin
        // just added.
        MainData.SavableData.Load();
        Assert.Equal(8, MainData.SavableData.TotalCoin);
    }

    [Fact]
    public void A_saver_hears_every_reason_to_save()
    {
        Saver saver = new SceneObject("Saver").Add<Saver>();
        Stage.SetFocus(false);
        Stage.SetFocus(true);
        Stage.SetSuspended(true);
        // Ending the stage accounts for the last three reasons, in that order; the saver object is
        // still held here, so its list can be read afterwards.
        Restart();

        Assert.Equal(["focus", "focus", "pause", "quit", "disable", "destroy"], saver.Reasons);
    }

    sealed class Saver : SaveEvent
    {
        public List<string> Reasons { get; } = [];

        public override void OnSave(string s) => Reasons.Add(s);
    }
}
