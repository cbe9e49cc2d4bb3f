using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Playtest;

/// <summary>How far a level has come and what the player has: all that a restore must bring back as it was.</summary>
sealed record Progress(string Scene, string Switches, int Objective, string Weapons, int Stock)
{
    public static Progress Now() =>
        new(
            World.SceneName,
            string.Join(
                ", ",
                World
                    .First<Checkpoint>()!
                    .SavableObjects.Where(savable => savable.IsActive)
                    .Select(savable => savable.Name)
            ),
            World.First<ObjectiveController>()!.CurrentObjective,
            string.Join(", ", World.First<KTV_FPS_Inventory>()!.Inventory),
            Rounds()
        );

    /// <summary>The text of the checkpoint's file; empty while there is none.</summary>
    public static string SavedRecord() =>
        DataFolder.Exists(Checkpoint.DataSaveName) ? DataFolder.Read(Checkpoint.DataSaveName) : "";

    /// <summary>In the reserve and in every magazine.</summary>
    public static int Rounds()
    {
        KTV_FPS_Inventory inventory = World.First<KTV_FPS_Inventory>()!;
        int rounds = inventory.AmmoInventory[0];
        foreach (KTV_FPS_Weapon weapon in inventory.Weapons)
            rounds += weapon.CurrentMagazine;
        return rounds;
    }
}
