using System.Runtime.InteropServices;
using System.Text;
using Sangar.Game.Missions;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

/// <summary>
/// The one rule for every stored file: what cannot be read whole is kept aside, byte for byte, before anything is
/// written over it, and the game goes on with what it could keep.
/// </summary>
public sealed class StoredFileTests : StageTest
{
    const string Bom = "\uFEFF";
    const string Truncated = "truncated";
    const string NotUtf8 = "not UTF-8";
    const string Pipe = "pipe";
    const string Link = "link";

    /// <summary>Far more than the trial that found the race needed to hang the game four times.</summary>
    const int RacedStarts = 200;

    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData("Preferences", """{"TotalAmmo":345}""")]
    [InlineData("SaveData", """{"CurrentScene":"City"}""")]
    [InlineData("Setting Data", """{"resolution":0.5,"musicsound":0.25}""")]
    public void A_byte_order_mark_is_passed_over(string file, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Bom + text);
        File.WriteAllBytes(Path.Combine(Folder, file), bytes);
        Restart();

        switch (file)
        {
            case "Preferences":
                Assert.Equal(345, Preferences.GetInt(Ammo_Saver.AmmoSaveName));
                break;
            case "SaveData":
                Assert.Equal("City", JsonSaveSystem.LoadData<SaveData>(file).CurrentScene);
                break;
            default:
                Assert.Equal((0.5f, 0.25f), (SettingsUI.SettingData.Resolution, SettingsUI.SettingData.MusicSound));
                break;
        }
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Folder, file)));
        Assert.Single(Directory.GetFileSystemEntries(Folder));
    }

    [Theory]
    [InlineData("Setting Data", Truncated)]
    [InlineData("Setting Data", NotUtf8)]
    [InlineData("Setting Data", Pipe)]
    [InlineData("Setting Data", Link)]
    [InlineData("SaveData", Truncated)]
    [InlineData("SaveData", NotUtf8)]
    [InlineData("SaveData", Pipe)]
    [InlineData("Preferences", NotUtf8)]
    [InlineData("Preferences", Link)]
    public void A_file_that_cannot_be_read_is_kept_aside_before_it_is_written_over(string file, string damage)
    {
        string path = Path.Combine(Folder, file);
        byte[] original = Damage(path, damage);
        Restart();

        ReadAndWriteAgain(file);

        TakeErrors();
        string aside = Assert.Single(Directory.GetFileSystemEntries(Folder, file + ".*.unread"));
        Assert.Contains($"\"{file}\"", Assert.Single(Logged, line => line.Contains(aside)));
        var kept = new FileInfo(aside);
        Assert.Equal(damage is Pipe or Link, kept.LinkTarget is not null || kept.Length == 0);
        if (damage is Truncated or NotUtf8)
            Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.StartsWith("{", DataFolder.Read(file));
    }

    /// <param name="stored">What "TotalAmmo" holds.</param>
    /// <param name="isKeptAside">Whether the file is kept aside because something in it had to be dropped or cut.</param>
    [Theory]
    [InlineData("345", 345, false)]
    [InlineData("345.0", 345, false)]
    [InlineData("3.45e2", 345, false)]
    [InlineData("\"345\"", 345, false)]
    [InlineData("3000000000", int.MaxValue, true)]
    [InlineData("345.5", 0, true)]
    [InlineData("[345]", 0, true)]
    public void A_stock_that_plainly_states_its_rounds_keeps_them(string stored, int rounds, bool isKeptAside)
    {
        string text = $$"""{"TotalAmmo":{{stored}},"ScreenWidth":1920}""";
        File.WriteAllText(Path.Combine(Folder, "Preferences"), text);
        Restart();

        Assert.Equal(rounds, Preferences.GetInt(Ammo_Saver.AmmoSaveName));
        Assert.Equal(1920, Preferences.GetInt("ScreenWidth"));
        Preferences.Set("ScreenHeight", 1080);
        RunFrames();

        string[] aside = Directory.GetFiles(Folder, "Preferences.*.unread");
        Assert.Equal(isKeptAside, aside.Length == 1);
        if (isKeptAside)
            Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.Equal(1080, Preferences.GetInt("ScreenHeight"));
        TakeErrors();
    }

    /// <summary>
    /// Another process of the player's swaps a plain file and a pipe over each stored name in turn as fast as it can,
    /// while the game starts again and again. A store that looks at the name and then opens it anew would sooner or
    /// later open the pipe and wait in the kernel for a writer that never comes.
    /// </summary>
    [Fact]
    public void A_pipe_swapped_in_while_the_game_starts_never_holds_it_up()
    {
        string[] names = ["Preferences", "Setting Data", "SaveData"];
        using var stop = new CancellationTokenSource();
        var swapper = new Thread(() => Swap(names, stop.Token)) { IsBackground = true };
        swapper.Start();
        try
        {
            for (int start = 0; start < RacedStarts; start++)
            {
                Exception? failure = null;
                var starting = new Thread(() => failure = Caught(StartOnce)) { IsBackground = true };
                starting.Start();
                Assert.True(starting.Join(StartLimit), $"Start {start + 1} of {RacedStarts} hung.");
                Assert.Null(failure);
            }
        }
        finally
        {
            stop.Cancel();
            swapper.Join();
        }
        TakeErrors();
    }

    static Exception? Caught(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    void StartOnce()
    {
        Restart();
        SettingsUI.SettingData.Load();
        try
        {
            _ = JsonSaveSystem.LoadData<SaveData>(SaveData.FileName);
        }
        catch (IOException)
        {
            // A pipe or a file that is not there: the continue button would dim.
        }
    }

    void Swap(string[] names, CancellationToken stop)
    {
        for (long turn = 0; !stop.IsCancellationRequested; turn++)
        {
            string path = Path.Combine(Folder, names[turn % names.Length]);
            string draft = Path.Combine(Folder, $"swap {turn}");
            try
            {
                if (turn / names.Length % 2 == 0)
                    File.WriteAllText(draft, "{}");
                else
                    MakePipe(draft);
                File.Move(draft, path, overwrite: true);
            }
            catch (IOException)
            {
                // The store moved the name aside under the swapper's feet: the next turn makes another.
            }
        }
    }

    void ReadAndWriteAgain(string file)
    {
        switch (file)
        {
            case "Setting Data":
                _ = SettingsUI.SettingData.Resolution;
                SettingsUI.SettingData.MusicSound = 0.25f;
                Assert.Contains("\"musicsound\":0.25", DataFolder.Read(file));
                break;
            case "SaveData":
                Assert.Throws<IOException>(() => JsonSaveSystem.LoadData<SaveData>(file));
                JsonSaveSystem.SaveData(file, new SaveData { CurrentScene = "City" });
                break;
            default:
                Preferences.Set(Ammo_Saver.AmmoSaveName, 20);
                RunFrames();
                break;
        }
    }

    /// <returns>The bytes of a damaged plain file, or none.</returns>
    static byte[] Damage(string path, string damage)
    {
        byte[] bytes = damage switch
        {
            Truncated => """{"resolution":0.5,"musicsound":0.3"""u8.ToArray(),
            NotUtf8 => [.. """{"CurrentScene":"Cit"""u8, 0xFF, 0xFE, .. "\"}"u8],
            _ => [],
        };
        if (damage == Pipe)
            MakePipe(path);
        else if (damage == Link)
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            File.WriteAllBytes(path, bytes);
        return bytes;
    }

    static void MakePipe(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
            throw new IOException($"No pipe could be made: error {Marshal.GetLastPInvokeError()}.");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, uint mode);
}
