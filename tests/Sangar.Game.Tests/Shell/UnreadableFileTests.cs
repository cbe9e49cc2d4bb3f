using System.Diagnostics;
using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Shell;
using Sangar.Game.Tests.Screens;

namespace Sangar.Game.Tests.Shell;

/// <summary>The real menu on files that cannot be read at all, as a careless or hostile neighbour leaves them.</summary>
public sealed class UnreadableFileTests : ScreenTest
{
    const string Pipe = "pipe";
    const string Endless = "link to /dev/zero";

    string PreferencesPath => Path.Combine(Folder, "Preferences");

    /// <param name="value">Put in place of one preference that the menu fills in when it is missing.</param>
    [Theory]
    [InlineData("NaN", false)]
    [InlineData("true", true)]
    public void The_players_rounds_outlast_preferences_that_cannot_be_read(string value, bool isReadable)
    {
        Preferences.Set(Ammo_Saver.AmmoSaveName, 351);
        Preferences.Set("ScreenWidth", 1920);
        RunFrames();
        string damaged = File.ReadAllText(PreferencesPath).Replace("1920", value);
        File.WriteAllText(PreferencesPath, damaged);
        Restart();

        OpenMenu();

        string complaint = Assert.Single(TakeErrors());
        if (isReadable)
        {
            Assert.Contains("ScreenWidth", complaint);
            Assert.Equal(351, Preferences.GetInt(Ammo_Saver.AmmoSaveName));
            return;
        }
        string aside = Assert.Single(Directory.GetFiles(Folder), file => File.ReadAllText(file) == damaged);
        Assert.Contains(aside, complaint);
        Assert.Contains("\"TotalAmmo\":100", File.ReadAllText(PreferencesPath));
    }

    [Theory]
    [InlineData("Preferences", Pipe)]
    [InlineData("Preferences", Endless)]
    [InlineData("SaveData", Pipe)]
    [InlineData("SaveData", Endless)]
    [InlineData("Setting Data", Pipe)]
    [InlineData("Setting Data", Endless)]
    public void A_file_that_is_no_plain_file_is_refused_at_once_in_one_line(string file, string kind)
    {
        OpenMenu();
        JsonSaveSystem.SaveData(SaveData.FileName, new SaveData { CurrentScene = "City" });
        string path = Path.Combine(Folder, file);
        File.Delete(path);
        if (kind == Pipe)
            MakePipe(path);
        else
            File.CreateSymbolicLink(path, "/dev/zero");
        Logged.Clear();

        // The menu's building is left out of the time: the files are read as the stage is made and as the menu starts.
        var time = Stopwatch.StartNew();
        Restart();
        time.Stop();
        Stage.Author(SangarGame.FirstScene);
        time.Start();
        Stage.BeginPlay();
        RunFrames();
        time.Stop();

        Assert.Contains($"\"{file}\"", Assert.Single(Logged));
        Assert.Single(TakeErrors());
        Assert.InRange(time.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    static void MakePipe(string path)
    {
        using Process maker = Process.Start("mkfifo", [path]);
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
    }
}
