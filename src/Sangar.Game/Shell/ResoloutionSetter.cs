namespace Sangar.Game.Shell;

/// <summary>Applies the resolution setting, as a share of the screen's size on the very first run.</summary>
public sealed class ResoloutionSetter : Component
{
    const string WidthName = "ScreenWidth";
    const string HeightName = "ScreenHeight";
    const int MostPixels = 65_536;

    /// <summary>A factor that leaves no pixels, or is not a number, changes nothing.</summary>
    public static void SetResoloution(float Value)
    {
        float factor = Scalar.ClampUnit(Value);
        // On a desktop the window stands for the screen: its size is stored, and the request scales the 3D picture.
        Display.RequestResolution(
            (int)(factor * Preferences.GetInt(WidthName)),
            (int)(factor * Preferences.GetInt(HeightName))
        );
    }

    protected override void Start()
    {
        if (!HoldsSize(WidthName) || !HoldsSize(HeightName))
        {
            Preferences.Set(WidthName, (int)Display.Size.X);
            Preferences.Set(HeightName, (int)Display.Size.Y);
        }
        SetResoloution(SettingsUI.SettingData.Resolution);
    }

    static bool HoldsSize(string name)
    {
        bool isSize = Preferences.GetInt(name) is > 0 and <= MostPixels;
        if (!isSize && Preferences.Has(name))
            Log.Warning($"The preference \"{name}\" is no screen's size, so the window's is taken anew.");
        return isSize;
    }
}
