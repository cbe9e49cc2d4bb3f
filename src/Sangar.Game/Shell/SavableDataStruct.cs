/*
 * Keeps the player's progress through JsonSaveSystem under SaveName, which picks the record and so
 * has to be set before Load or Save is called.
 */
namespace Sangar.Game.Shell;

/// <summary>The player's purse and upgrades. Of these, play reads only the coins and the scrap.</summary>
public struct SavableDataStruct
{
    bool IsLoaded;

    public string SaveName;
    public float CurrentHealth;
    public int TotalAmmo;
    public int TotalCoin;
    public int TotalScrap;
    public int Credit;
    public int CurrentHealthUpgradeStep;
    public float Resoloution;
    public float Sensetivity;
    public float EnviromentSound;
    public float MusicSound;
    public bool AutoShoot;
    public List<bool> OpenedSideLevel;

    public SavableDataStruct() => (SaveName, OpenedSideLevel) = ("", []);

    public void Load()
    {
        // Replaces the whole struct, SaveName included. With no record IsLoaded stays false, so a
        // later call looks again.
        if (!IsLoaded && JsonSaveSystem.DataExist(SaveName))
            this = JsonSaveSystem.LoadData<SavableDataStruct>(SaveName) with { IsLoaded = true };
    }

    public readonly void Save() => JsonSaveSystem.SaveData(SaveName, this);
}
