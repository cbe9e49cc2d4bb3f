namespace Sangar.Game.Shell;

/// <summary>A checkpoint as it is saved. Its lists match those of the level's checkpoint by index alone.</summary>
public sealed class SaveData
{
    public const string FileName = "SaveData";

    public Vector3 PlayerPos;

    /// <summary>Only its yaw is restored.</summary>
    public Quaternion CameraRotation;
    public List<int> Inventory = [];
    public int CurrentWeapon;
    public int CurrentMusicIndex;
    public bool IsPlayingMusic;
    public string CurrentScene = "";

    /// <summary>Always empty. It stays here because the fields' order is the file's.</summary>
    public List<bool> TriggersPassed = [];
    public int CurrentObjective;
    public List<bool> SavableObjectsActivity = [];
    public List<Vector3> SavableObjectsPosition = [];
    public List<Quaternion> SavableObjectsRotation = [];
    public List<bool> WaveControllers = [];
    public List<bool> DialogeManagers = [];
    public List<bool> SimpleTrigger = [];
}
