namespace Sangar.Game.Shell;

/// <summary>Everything that the rules keep in static fields, so that a new stage can begin as the program does.</summary>
public static class StaticState
{
    public static void Reset()
    {
        MainData.Reset();
        SettingsUI.SettingData = default;
    }
}
