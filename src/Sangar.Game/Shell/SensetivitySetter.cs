using Sangar.Game.Player;

namespace Sangar.Game.Shell;

/// <summary>On the player: applies the sensitivity setting to every weapon, owned or not.</summary>
public sealed class SensetivitySetter : Component
{
    /// <summary>The look speed at sensitivity 1.</summary>
    public float MaxSensetivity;

    public void Set(float v)
    {
        foreach (KTV_FPS_Weapon weapon in Owner.Require<KTV_FPS_Inventory>().Weapons)
            weapon.RotationSpeed = MaxSensetivity * v;
    }

    protected override void Start() => Set(SettingsUI.SettingData.Sensetivity);
}
