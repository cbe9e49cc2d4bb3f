/*
 * Lets a test start a real level at any beat and read its state. RestoreInto builds the level once
 * to learn what its checkpoint keeps, writes a matching record in which only the wanted beat is
 * active, and opens the level on that record. Player, HasFailed and Beat look in the current world
 * at each use, so they stay right when a scene is opened again.
 */
using Sangar.Content.Scripting;
using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Levels;

/// <summary>Plays one of the game's real levels from any of its beats.</summary>
public abstract class LevelTest(string level) : StageTest
{
    protected static KTV_FPS_Input Player => World.First<KTV_FPS_Input>()!;
    protected static bool HasFailed => World.First<DeathPage>()!.Pannel.Owner.IsActive;
    /// <summary>
    /// Single also asserts that exactly one beat is tagged at the time.
    /// </summary>
    protected static string Beat => Assert.Single(World.AllTagged(Mission.BeatTag)).Name;

    /// <summary>Opens the level from a checkpoint that was saved as the beat began.</summary>
    protected void RestoreInto(string beat, Vector3 at)
    {
        Stage.Author(level);
        Checkpoint checkpoint = World.First<Checkpoint>()!;
        SceneObject[] savables = checkpoint.SavableObjects;
        SaveData record = Mission.Unplayed(
            level,
            at,
            yaw: 0,
            new(
                savables.Length,
                checkpoint.SimpleTriggers.Length,
                checkpoint.DlialogeManagers.Length,
                checkpoint.WaveControllers.Length
            )
        );
        // The three arrays follow the order of SavableObjects, since the record refers to objects
        // by index. A beat name that matches none would leave them all inactive.
        record.SavableObjectsActivity = [.. savables.Select(savable => savable.Name == beat)];
        record.SavableObjectsPosition = [.. savables.Select(savable => savable.Transform.Position)];
        record.SavableObjectsRotation = [.. savables.Select(savable => savable.Transform.Rotation)];
        JsonSaveSystem.SaveData(Checkpoint.DataSaveName, record);
        Stage.Open(level);
    }
}
