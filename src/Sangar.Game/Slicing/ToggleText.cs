namespace Sangar.Game.Slicing;

/// <summary>Shows and hides a text at the press of a key.</summary>
public sealed class ToggleText : Component
{
    public Key toggleKey;
    public SceneObject textObject = null!;

    protected override void Frame()
    {
        if (Devices.WentDown(toggleKey))
            textObject.Switch(!textObject.IsActive);
    }
}
