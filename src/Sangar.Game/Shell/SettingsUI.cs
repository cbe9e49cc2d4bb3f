/*
 * Copies SettingData onto the controls at Start, then lets each control's OnChange call the
 * matching Set method. A Set method writes the setting, which also saves it, and most then push
 * the value to what uses it in the running scene. SettingData is static, so it outlives the page,
 * and SensetivitySetter reads it without going through the page.
 */
namespace Sangar.Game.Shell;

/// <summary>
/// The settings page: it shows the settings on its controls, and stores and applies each change at once.
/// </summary>
public sealed partial class SettingsUI : Component
{
    /// <summary>
    /// Has to stay a field: the first read of a setting loads the file into the struct itself, and
    /// on the copy that a property returns, that load would be lost and repeated at every read.
    /// </summary>
    public static SettingsData SettingData;

    public SlideBar ResolutionSlider = null!;
    public SlideBar RenderDistanceSlider = null!;
    public SlideBar MusicSoundSlider = null!;
    public SlideBar SensetivitySlider = null!;
    public CheckBox ImpactEffectToggle = null!;

    PerLayerSetter? PerLayerSetter;
    BackgroundMusicController? BackgroundMusic;
    SensetivitySetter? SensetivitySetter;

    public void SetResolution(float v)
    {
        SettingData.Resolution = v;
        ResoloutionSetter.SetResoloution(v);
    }

    public void SetRenderDistance(float v)
    {
        SettingData.RenderDistance = v;
        Display.DetailBias = v;
        if (PerLayerSetter.Exists())
            PerLayerSetter.Set(v);
    }

    public void SetMusicSound(float v)
    {
        SettingData.MusicSound = v;
        if (BackgroundMusic.Exists())
            BackgroundMusic.SetVolume(v);
    }

    public void SetSensetivity(float v)
    {
        SettingData.Sensetivity = v;
        if (SensetivitySetter.Exists())
            SensetivitySetter.Set(v);
    }

    public void SetImpcatEffect(bool v) => SettingData.ImpactEffect = v;

    protected override void Start()
    {
        // The scene may lack any of these. The Set methods then skip that step, and the value is
        // stored all the same.
        SensetivitySetter = World.First<SensetivitySetter>();
        PerLayerSetter = World.First<PerLayerSetter>();
        BackgroundMusic = World.First<BackgroundMusicController>();

        // Shown before it listens, so that showing stores nothing.
        ShowSettings();
        ListenToControls();
    }

    void ShowSettings()
    {
        ResolutionSlider.Value = SettingData.Resolution;
        RenderDistanceSlider.Value = SettingData.RenderDistance;
        MusicSoundSlider.Value = SettingData.MusicSound;
        SensetivitySlider.Value = SettingData.Sensetivity;
        ImpactEffectToggle.IsOn = SettingData.ImpactEffect;
    }

    void ListenToControls()
    {
        ResolutionSlider.OnChange.Listen(SetResolution);
        RenderDistanceSlider.OnChange.Listen(SetRenderDistance);
        MusicSoundSlider.OnChange.Listen(SetMusicSound);
        SensetivitySlider.OnChange.Listen(SetSensetivity);
        ImpactEffectToggle.OnChange.Listen(SetImpcatEffect);
    }
}
