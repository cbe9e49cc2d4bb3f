/*
 * Saves a small level through a Checkpoint, opens it again and checks what comes back.
 * PlayOnAndSave changes everything the record keeps and then saves; Reopen restarts, builds the
 * level anew and runs five frames, in which a restore takes place or not. Tests may alter the file
 * in between through SavedText. AssertAtTheStart describes a level that was not restored,
 * including the one line its conversation speaks. The fields point at the objects of the latest
 * build, so they must be read after the Reopen under test.
 */
using System.Text.Json.Nodes;
using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Missions;

public sealed class CheckpointTests : StageTest
{
    Checkpoint checkpoint = null!;
    KTV_FPS_Input player = null!;
    ObjectiveController objectives = null!;
    BackgroundMusicController music = null!;
    DoorBehavior gate = null!;
    /// <summary>
    /// Counts the conversation's event, and is the one trace of whether it was held again after a
    /// restore.
    /// </summary>
    int linesSpoken;

    string SavedText
    {
        get => File.ReadAllText(Path.Combine(Folder, "SaveData"));
        set => File.WriteAllText(Path.Combine(Folder, "SaveData"), value);
    }

    [Fact]
    public void A_level_opened_afresh_goes_on_from_its_save_and_leaves_the_file_alone()
    {
        PlayOnAndSave();
        string saved = SavedText;

        Reopen();

        Assert.Equal(new Vector3(4, 0, 9), player.Transform.Position);
        // Only the yaw of 250 comes back; the pitch of 40 that was set before the save is dropped.
        Assert.True(Rotations.Angle(Rotations.Euler(yaw: 250), player.Camera.LookTransform.Rotation) < 0.1f);
        Assert.Equal([0, 2], player.Inventory.Inventory);
        Assert.Equal(player.Inventory.Weapons[2], player.Inventory.CurrentWeapon);
        // The stock is still the first 100 rounds: 30 go to the restored weapon's magazine and 70
        // to the reserve.
        Assert.Equal((30, 70), (player.Inventory.Weapons[2].CurrentMagazine, player.Inventory.AmmoInventory[0]));
        Assert.Equal((1, 1), (objectives.CurrentObjective, music.CurrentMusicIndex));
        // The pistol was switched off and the bomb destroyed; a destroyed object is saved as
        // inactive and comes back so.
        Assert.Equal([true, false, false], checkpoint.SavableObjects.Select(savable => savable.IsActive));
        // The gate is back where the kick put it, while its closed position is still the origin.
        // Had the door taken the restored place for its closed one, it could not shut properly.
        Assert.Equal((Vectors.Up, Vector3.Zero), (gate.Transform.Position, gate.ClosePosition));
        Assert.True(checkpoint.SimpleTriggers[0].IsDone);
        Assert.True(checkpoint.WaveControllers[0] is { IsDone: true, EndCollider.IsTrigger: true });
        // The conversation was finished before the save and is a one-time one, so it must stay
        // silent.
        Assert.Equal(0, linesSpoken);
        // Though this level makes a first save, it must not do so when it has restored one.
        Assert.Equal(saved, SavedText);
    }

    /// <summary>
    /// The file left behind belongs to the scene Level, and Other is opened over it. With a first
    /// save, Other becomes the owner; without one, the old file stays.
    /// </summary>
    [Theory]
    [InlineData(true, "Other")]
    [InlineData(false, "Level")]
    public void Another_scenes_file_is_never_restored_and_only_a_first_save_replaces_it(bool savesFirst, string owner)
    {
        PlayOnAndSave();

        Reopen("Other", savesFirst);

        AssertAtTheStart();
        Assert.Equal(owner, JsonSaveSystem.LoadData<SaveData>("SaveData").CurrentScene);
    }

    /// <summary>
    /// Each case spoils one entry of a good record: lists shorter or longer than the level's,
    /// indexes below zero or one past the end, an empty inventory, and numbers that are finite as
    /// floats but whose squares overflow.
    /// </summary>
    [Theory]
    [InlineData("SavableObjectsActivity", "[true]")]
    [InlineData("SavableObjectsActivity", "[true, true, true, true]")]
    [InlineData("SimpleTrigger", "[true, false]")]
    [InlineData("SavableObjectsPosition", "[]")]
    [InlineData("SavableObjectsRotation", "[]")]
    [InlineData("SimpleTrigger", "[]")]
    [InlineData("DialogeManagers", "[]")]
    [InlineData("WaveControllers", "[]")]
    [InlineData("Inventory", "[]")]
    [InlineData("Inventory", "[3, 0]")]
    [InlineData("CurrentWeapon", "-1")]
    [InlineData("CurrentObjective", "2")]
    [InlineData("CurrentMusicIndex", "2")]
    [InlineData("PlayerPos", """{"x": 3e38}""")]
    [InlineData("CameraRotation", """{"w": 3e38}""")]
    public void A_record_that_does_not_fit_is_logged_and_changes_nothing(string key, string value)
    {
        PlayOnAndSave();
        JsonNode record = JsonNode.Parse(SavedText)!;
        record[key] = JsonNode.Parse(value);
        SavedText = record.ToJsonString();

        Reopen();

        Assert.Single(Logged, line => line.Contains("does not fit"));
        // One bad entry rejects the whole record; a restore that stopped halfway would show up
        // here as a moved player or gate.
        AssertAtTheStart();
        // The record still names this scene, so the first save leaves it in place even though it
        // was refused.
        Assert.Equal(record.ToJsonString(), SavedText);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_and_kept()
    {
        SavedText = "{\"PlayerPos\":";

        // The first save follows in the same start, so the unread text survives only because it is
        // put aside beforehand.
        Reopen();

        Assert.Contains("SaveData", Assert.Single(TakeErrors()));
        AssertAtTheStart();
        string aside = Assert.Single(Directory.GetFiles(Folder, "SaveData.*.unread"));
        Assert.Equal("{\"PlayerPos\":", File.ReadAllText(aside));
    }

    /// <summary>
    /// The first case is JSON that breaks off. The second is a link to a device that never ends, so
    /// reading it to the end would not finish.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayerPos\":")]
    [InlineData("/dev/zero")]
    public void A_record_that_cannot_be_read_starts_the_level_afresh_and_is_kept_aside_by_its_first_save(string damage)
    {
        // A path is a link to it; anything else is the text of the file.
        if (Path.IsPathRooted(damage))
            File.CreateSymbolicLink(Path.Combine(Folder, "SaveData"), damage);
        else
            SavedText = damage;

        Reopen();
        Assert.Contains("\"SaveData\"", Assert.Single(TakeErrors()));
        AssertAtTheStart();

        string aside = Assert.Single(Directory.GetFileSystemEntries(Folder, "SaveData.*.unread"));
        // LinkTarget is null for a plain file, and then the text is compared. For a link the
        // target is compared instead, which shows that the link itself was moved and avoids
        // reading the endless device.
        Assert.Equal(damage, new FileInfo(aside).LinkTarget ?? File.ReadAllText(aside));
        Assert.Single(Logged, line => line.Contains(aside));
        Assert.Equal("Level", JsonSaveSystem.LoadData<SaveData>("SaveData").CurrentScene);
    }

    void AssertAtTheStart()
    {
        Assert.Equal((Vector3.Zero, Vector3.Zero), (player.Transform.Position, gate.Transform.Position));
        Assert.Equal([0], player.Inventory.Inventory);
        // The conversation speaks once within the five frames of Reopen when a level starts
        // afresh, hence the 1.
        Assert.Equal((0, 0, 1), (objectives.CurrentObjective, music.CurrentMusicIndex, linesSpoken));
    }

    void PlayOnAndSave()
    {
        Reopen();
        player.Transform.Position = new Vector3(4, 0, 9);
        player.Inventory.AddWeapon(2);
        objectives.CleanAndSetNewObjective(1);
        music.StartMsuic(1);
        gate.Kick();
        checkpoint.SavableObjects[1].Switch(false);
        checkpoint.SavableObjects[2].Destroy();
        checkpoint.SimpleTriggers[0].IsDone = checkpoint.WaveControllers[0].IsDone = true;
        // The conversation needs frames to end, and it must be marked as done before the save, or
        // it would be held again after the restore.
        RunUntil(() => checkpoint.DlialogeManagers[0].IsDone);
        // Turned last, with no frame before the save, so the camera has no step in which to change
        // the view.
        player.Camera.LookTransform.Rotation = Rotations.Euler(pitch: 40, yaw: 250);
        checkpoint.SaveCheckpoint();
    }

    /// <summary>
    /// Restart comes first, so that quitting the old run has stored what it stores, and the counter
    /// is cleared before the new level can speak.
    /// </summary>
    void Reopen(string scene = "Level", bool savesFirst = true)
    {
        Restart();
        linesSpoken = 0;
        Open(() => BuildLevel(savesFirst), scene);
        RunFrames(5);
    }

    /// <summary>The checkpoint is made after what it must start before, and before what it must start after.</summary>
    void BuildLevel(bool savesFirst)
    {
        var level = new SceneObject("Level");
        player = BarePlayer.Build(owned: 0);
        // The lengths of these lists are what a record must match: three savables and one each of
        // conversation, trigger and wave controller.
        checkpoint = new Checkpoint
        {
            LoadCheckpoint = true,
            SaveFirstCheckpoint = savesFirst,
            SavableObjects = [level.Child("Gate"), level.Child("Pistol"), level.Child("Bomb")],
            DlialogeManagers = [Conversation(level)],
            SimpleTriggers = [level.Child("Trigger").Add<SimpleTrigger>()],
            WaveControllers =
            [
                level.Add(
                    new WaveControllerType2 { IsEnabled = false, EndCollider = level.Child("Bar").Add<Collider>() }
                ),
            ],
        };
        level.Child("Checkpoint").Add(checkpoint);

        var later = new SceneObject("Later");
        // The gate has to exist for the list above, but its door belongs to what starts after the
        // checkpoint, so it is moved under the later object.
        checkpoint.SavableObjects[0].Transform.MoveUnder(later.Transform);
        gate = checkpoint.SavableObjects[0].Add(new DoorBehavior { OpenPostion = Vectors.Up });
        objectives = later.Add(Objectives(later));
        // Two tracks, like the two objectives, make 1 the last valid index; the 2 in the spoiled
        // records is just past the end.
        SoundClip track = new("Track", seconds: 1, () => []);
        later.Child("First").Add<Speaker>();
        later.Child("Second").Add<Speaker>();
        music = later.Add(
            new BackgroundMusicController
            {
                MusicClips = [track, track],
                FirstStart = true,
                FadeSpeed = 1,
            }
        );
    }

    DlialogeManager Conversation(SceneObject level)
    {
        // One panel serves both speakers, as the tests look only at how often the event is raised.
        DialogeSegment panel = DialogueTests.Panel(level);
        return level.Add(
            new DlialogeManager
            {
                PlayerDialogeSegment = panel,
                CharacterDialogeSegment = panel,
                DialogeSegments = [new() { PlayerDialoge = true, DialogeEvent = new(() => linesSpoken++) }],
                OneTimeDialoge = true,
            }
        );
    }

    /// <summary>
    /// The template supplies an image, a child Mark and a child Text for each entry. Two objectives
    /// let the tests move from 0 to 1 and tell a restored level from a fresh one.
    /// </summary>
    static ObjectiveController Objectives(SceneObject parent) =>
        new()
        {
            DescriptionUIObject = new Template(
                "Entry",
                entry =>
                {
                    entry.Add<ImageBox>();
                    entry.Child("Mark").Add<ImageBox>();
                    entry.Child("Text").Add<Label>();
                }
            ),
            InstantiatePos = parent.Transform,
            Objetives = [new(), new()],
            FirstObjective = true,
        };
}
