using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Missions;

// A record may come from another version of the scene, or from a text editor, and half a restore is worse than none.
public sealed partial class Checkpoint
{
    /// <summary>From the origin: far beyond any level.</summary>
    const float FarthestMetres = 10_000;

    /// <summary>What is wrong with the record, in words for the log; none when it can be restored.</summary>
    string? FindMisfit(SaveData record)
    {
        if (!HasTheScenesLengths(record))
            return "its lists are not as long as the scene's";
        if (!HasKnownWeapons(record))
            return "it names a weapon that the player cannot have";
        if (!IsIndex(record.CurrentObjective, Needed<ObjectiveController>().Objetives.Length))
            return $"there is no objective {record.CurrentObjective}";
        if (!HasKnownMusic(record))
            return $"there is no music track {record.CurrentMusicIndex}";
        if (!IsInLevel(record.PlayerPos))
            return "the player is outside the level";
        return HasUsablePoses(record) ? null : "it holds a pose that is out of all bounds";
    }

    /// <summary>Longer lists than the scene's may be another level's, with the scene's name written in.</summary>
    bool HasTheScenesLengths(SaveData record) =>
        record.SavableObjectsActivity.Count == SavableObjects.Length
        && record.SavableObjectsPosition.Count == SavableObjects.Length
        && record.SavableObjectsRotation.Count == SavableObjects.Length
        && record.SimpleTrigger.Count == SimpleTriggers.Length
        && record.DialogeManagers.Count == DlialogeManagers.Length
        && record.WaveControllers.Count == WaveControllers.Length;

    static bool HasKnownWeapons(SaveData record) =>
        IsIndex(record.CurrentWeapon, record.Inventory.Count)
        && record.Inventory.All(weapon => IsIndex(weapon, Needed<KTV_FPS_Inventory>().Weapons.Length));

    static bool HasKnownMusic(SaveData record) =>
        !record.IsPlayingMusic
        || World.First<BackgroundMusicController>() is not { } music
        || IsIndex(record.CurrentMusicIndex, music.MusicClips.Count);

    /// <summary>From under the ground the player would fall for ever.</summary>
    static bool IsInLevel(Vector3 feet) =>
        World.First<Atmosphere>()?.Playground is not { } level
        || level.Contains(feet) && !Casts.IsClear(feet + Vectors.Up, feet - Vectors.Up * level.Size.Y, LayerSet.All);

    static bool HasUsablePoses(SaveData record) =>
        record.SavableObjectsPosition.Append(record.PlayerPos).All(position => position.Length() < FarthestMetres)
        && record.SavableObjectsRotation.Append(record.CameraRotation).All(rotation => rotation.IsFinite());

    static bool IsIndex(int index, int count) => index >= 0 && index < count;
}
