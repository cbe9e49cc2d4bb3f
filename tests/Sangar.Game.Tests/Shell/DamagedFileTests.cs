/*
 * Plays the menu and the first level after one stored file has been spoilt. A first run leaves
 * sound files behind, Damaged turns the text of one into bad bytes, and a restart makes the game
 * read them. The log must then name the trouble, and a new game must still begin at its proper
 * place. Merged serves the rows that keep valid JSON but put wrong values into it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Sangar.Content.Scenes.Desert;
using Sangar.Content.Scripting;
using Sangar.Game.Player;
using Sangar.Game.Shell;
using Sangar.Game.Tests.Screens;

namespace Sangar.Game.Tests.Shell;

/// <summary>The real menu and the real first level, on each of the files that the game reads back.</summary>
public sealed class DamagedFileTests : ScreenTest
{
    const string Checkpoint = "SaveData";
    const string Settings = "Setting Data";
    /// <summary>
    /// Its rows expect "preferences" in lower case, since the search of the log is case-sensitive.
    /// </summary>
    const string Stored = "Preferences";

    const string CutShort = "cut short";
    const string Noise = "noise";

    /// <param name="damage">One of the two above, nothing to empty the file, or keys to be put into it.</param>
    /// <param name="complaint">Words that the log must then hold.</param>
    [Theory]
    [InlineData(Checkpoint, CutShort, Checkpoint)]
    [InlineData(Checkpoint, "", Checkpoint)]
    [InlineData(Checkpoint, Noise, Checkpoint)]
    [InlineData(Checkpoint, """{"Inventory":"all"}""", "Inventory")]
    [InlineData(Checkpoint, """{"CurrentWeapon":1e99}""", "CurrentWeapon")]
    [InlineData(Checkpoint, """{"CurrentObjective":-2147483648}""", "no objective")]
    [InlineData(Checkpoint, """{"PlayerPos":{"x":900,"y":-40,"z":0}}""", "outside the level")]
    [InlineData(Checkpoint, """{"PlayerPos":{"x":0,"y":-2.5,"z":0}}""", "outside the level")]
    [InlineData(Settings, CutShort, Settings)]
    [InlineData(Settings, "", Settings)]
    [InlineData(Settings, Noise, Settings)]
    [InlineData(Settings, """{"impacteffect":[3]}""", "impacteffect")]
    [InlineData(Settings, """{"sensetivity":3e38,"resolution":-1}""", "sensetivity")]
    [InlineData(Stored, CutShort, "preferences")]
    [InlineData(Stored, "", "preferences")]
    [InlineData(Stored, Noise, "preferences")]
    [InlineData(Stored, """{"TotalAmmo":"many","Current Scene":7}""", "TotalAmmo")]
    [InlineData(Stored, """{"TotalAmmo":-2147483648}""", "TotalAmmo")]
    [InlineData(Stored, """{"ScreenWidth":2147483647,"ScreenHeight":-1,"TotalAmmo":2147483647}""", "ScreenWidth")]
    public void The_game_starts_says_what_was_wrong_and_a_new_game_works(string file, string damage, string complaint)
    {
        // The damage is made from a file's sound text, so the file must exist first: the
        // checkpoint is saved here, and opening the menu has to leave the other two.
        JsonSaveSystem.SaveData(Checkpoint, DesertLevel.NewGame());
        OpenMenu();
        File.WriteAllBytes(Path.Combine(Folder, file), Damaged(DataFolder.Read(file), damage));
        Restart();

        OpenMenu();
        Click("Continue");
        RunSeconds(3);
        // Checked after Continue, so that complaints from the menu and from loading the level both
        // count.
        Assert.Contains(Logged, line => line.Contains(complaint));

        OpenMenu();
        Click("New game");
        RunSeconds(4);
        Assert.Equal("The wreck", Assert.Single(World.AllTagged(Mission.BeatTag)).Name);
        // Up to one unit from the start is allowed, as the player has been in the running level
        // for some seconds.
        Assert.InRange(
            Vector3.Distance(World.First<KTV_FPS_Input>()!.Transform.Position, DesertLevel.NewGame().PlayerPos),
            0,
            1
        );
        // Logged errors are expected here; only those that mention an exception fail the test.
        Assert.DoesNotContain(TakeErrors(), error => error.Contains("Exception"));
    }

    /// <summary>
    /// Half of a record has lost its closing brace, so it cannot parse. The noise has a fixed seed
    /// and is therefore the same 4096 bytes on every run.
    /// </summary>
    static byte[] Damaged(string sound, string damage) =>
        damage switch
        {
            CutShort => Encoding.UTF8.GetBytes(sound[..(sound.Length / 2)]),
            Noise => new Random(1).GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], 4096),
            "" => [],
            _ => Encoding.UTF8.GetBytes(Merged(sound, damage)),
        };

    static string Merged(string sound, string keys)
    {
        JsonNode record = JsonNode.Parse(sound)!;
        // A key is replaced whole or added, and the rest of the record stays sound. The clone is
        // needed because a JsonNode that already has a parent cannot be put into a second one.
        foreach ((string key, JsonNode? value) in JsonNode.Parse(keys)!.AsObject())
            record[key] = value!.DeepClone();
        return record.ToJsonString();
    }
}
