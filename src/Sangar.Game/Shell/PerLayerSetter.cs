namespace Sangar.Game.Shell;

/// <summary>Applies the render distance setting to the culling on its own object.</summary>
public sealed class PerLayerSetter : Component
{
    LayerCulling culling = null!;

    public void Set(float v) => culling.Multiplier = v;

    protected override void Start()
    {
        culling = Owner.Require<LayerCulling>();
        Set(SettingsUI.SettingData.RenderDistance);
    }
}
