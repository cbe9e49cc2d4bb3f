namespace Sangar.Game.Shell;

/// <summary>The constants that can be tuned from afar.</summary>
public struct ChanbgableDataStruct
{
    bool IsLoaded;

    public string SaveName;

    /// <summary>The stock of rounds when none is stored yet.</summary>
    public int FirstAmmo;

    /// <summary>Rounds for one rewarded advert.</summary>
    public int AmmoAddition;

    /// <summary>Seconds between the advert timer's events.</summary>
    public int ShowAdDelay;

    public void Load()
    {
        if (!IsLoaded && JsonSaveSystem.DataExist(SaveName))
            this = JsonSaveSystem.LoadData<ChanbgableDataStruct>(SaveName) with { IsLoaded = true };
    }

    public readonly void Save() => JsonSaveSystem.SaveData(SaveName, this);
}
