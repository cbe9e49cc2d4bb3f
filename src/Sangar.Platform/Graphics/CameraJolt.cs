namespace Sangar.Platform.Graphics;

/// <summary>A source of impulses that shake the main camera: a weapon's recoil, a blast.</summary>
public sealed class CameraJolt : Component
{
    /// <summary>Degrees of pitch, yaw and roll at strength 1. Yaw and roll go to either side by turns.</summary>
    public Vector3 Degrees = new(-1, 0.2f, 0.3f);

    public void Fire(float strength)
    {
        ViewCamera.Main?.Kick(Degrees * strength);
        Degrees *= new Vector3(1, -1, -1);
    }
}
