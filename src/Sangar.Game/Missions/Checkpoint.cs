using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Missions;

/// <summary>
/// Saves a level's progress, and restores it when the level is opened again. The record names nothing: its lists are
/// matched to the lists here by index. Ammunition is kept apart, by <see cref="Ammo_Saver"/>.
/// </summary>
public sealed partial class Checkpoint : Component
{
    public const string DataSaveName = "SaveData";

    /// <summary>Restores at the start, when the file belongs to this scene.</summary>
    public bool LoadCheckpoint;

    /// <summary>Saves at the start, when there was nothing to restore.</summary>
    public bool SaveFirstCheckpoint;

    /// <summary>Objects whose own switch and world pose are kept.</summary>
    public SceneObject[] SavableObjects = [];
    public DlialogeManager[] DlialogeManagers = [];
    public WaveControllerType2[] WaveControllers = [];
    public SimpleTrigger[] SimpleTriggers = [];

    [EditorCommand("Debug Save")]
    public void SaveCheckpoint()
    {
        KTV_FPS_Camera camera = Needed<KTV_FPS_Camera>();
        KTV_FPS_Inventory inventory = Needed<KTV_FPS_Inventory>();
        BackgroundMusicController? music = World.First<BackgroundMusicController>();
        SaveData record = new()
        {
            CurrentScene = World.SceneName,
            PlayerPos = camera.Transform.Position,
            CameraRotation = camera.LookTransform.Rotation,
            Inventory = [.. inventory.Inventory],
            CurrentWeapon = inventory.CurrentWeaponIndex,
            CurrentMusicIndex = music?.CurrentMusicIndex ?? 0,
            IsPlayingMusic = music?.IsPlaying ?? false,
            CurrentObjective = Needed<ObjectiveController>().CurrentObjective,
            SavableObjectsActivity = [.. SavableObjects.Select(savable => savable.Exists() && savable.IsActive)],
            SavableObjectsPosition = [.. SavableObjects.Select(savable => savable.Transform.Position)],
            SavableObjectsRotation = [.. SavableObjects.Select(savable => savable.Transform.Rotation)],
            SimpleTrigger = [.. SimpleTriggers.Select(trigger => trigger.IsDone)],
            DialogeManagers = [.. DlialogeManagers.Select(dialogue => dialogue.IsDone)],
            WaveControllers = [.. WaveControllers.Select(wave => wave.IsDone)],
        };
        JsonSaveSystem.SaveData(DataSaveName, record);
    }

    /// <summary>Restores from the file, whichever scene wrote it. A record that does not fit changes nothing.</summary>
    public void LoadCkeckpoint()
    {
        SaveData record = JsonSaveSystem.LoadData<SaveData>(DataSaveName);
        if (FindMisfit(record) is { } misfit)
        {
            Log.Warning($"The checkpoint does not fit this scene, and is not restored: {misfit}.", this);
            return;
        }
        RestorePlayer(record);
        Needed<ObjectiveController>().CleanAndSetNewObjective(record.CurrentObjective);
        RestoreObjects(record);
        RestoreDoneFlags(record);
        if (record.IsPlayingMusic)
            World.First<BackgroundMusicController>()?.StartMsuic(record.CurrentMusicIndex);
    }

    [EditorCommand("Delete Save")]
    public void DeleteData() => JsonSaveSystem.DeleteData(DataSaveName);

    /// <summary>
    /// A record that cannot be read is reported, and the level starts as if there were none: the first save, here or
    /// later, keeps the file aside before it writes.
    /// </summary>
    protected override void Start()
    {
        SaveData? record;
        try
        {
            record = JsonSaveSystem.DataExist(DataSaveName) ? JsonSaveSystem.LoadData<SaveData>(DataSaveName) : null;
        }
        catch (IOException error)
        {
            Log.Error($"{error.Message} The level starts afresh, and its next save keeps the file aside.", this);
            record = null;
        }
        if (record?.CurrentScene == World.SceneName && LoadCheckpoint)
            LoadCkeckpoint();
        else if (SaveFirstCheckpoint)
            SaveCheckpoint();
    }

    static void RestorePlayer(SaveData record)
    {
        KTV_FPS_Inventory inventory = Needed<KTV_FPS_Inventory>();
        inventory.Inventory = [.. record.Inventory];
        inventory.CurrentWeaponIndex = record.CurrentWeapon;
        inventory.GetWeapon();

        // Only the yaw: the player comes back looking at the horizon.
        KTV_FPS_Camera camera = Needed<KTV_FPS_Camera>();
        camera.Transform.Position = record.PlayerPos;
        camera.LookTransform.Rotation = Rotations.Euler(yaw: record.CameraRotation.ToEuler().Y);
    }

    void RestoreObjects(SaveData record)
    {
        foreach ((int i, SceneObject savable) in SavableObjects.Index().Where(entry => entry.Item.Exists()))
        {
            // An agent takes up its object's place on the navigation mesh only when it is enabled.
            PathAgent? agent = savable.Get<PathAgent>();
            agent?.IsEnabled = false;
            savable.Switch(record.SavableObjectsActivity[i]);
            savable.Transform.SetPose(record.SavableObjectsPosition[i], record.SavableObjectsRotation[i]);
            agent?.IsEnabled = true;
        }
    }

    void RestoreDoneFlags(SaveData record)
    {
        foreach ((int i, SimpleTrigger trigger) in SimpleTriggers.Index())
            trigger.IsDone = record.SimpleTrigger[i];
        foreach ((int i, DlialogeManager dialogue) in DlialogeManagers.Index())
            dialogue.IsDone = record.DialogeManagers[i];
        foreach ((int i, WaveControllerType2 wave) in WaveControllers.Index())
        {
            wave.IsDone = record.WaveControllers[i];
            if (wave.EndCollider.Exists())
                wave.EndCollider.IsTrigger = wave.IsDone;
        }
    }

    static T Needed<T>()
        where T : Component =>
        World.First<T>() ?? throw new InvalidOperationException($"A checkpoint needs a {typeof(T).Name} in its scene.");
}
