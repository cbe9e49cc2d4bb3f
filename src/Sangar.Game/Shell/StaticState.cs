using Sangar.Game.Player;

namespace Sangar.Game.Shell;

/// <summary>
/// What the shell and the player keep in static fields, put back so that a new stage can begin as the program does.
/// </summary>
public static class StaticState
{
    public static void Reset()
    {
        MainData.Reset();
        SettingsUI.SettingData = default;
        LanguageSetter.Farsi = true;
    }
}
