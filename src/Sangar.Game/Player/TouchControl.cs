namespace Sangar.Game.Player;

/// <summary>
/// An on-screen control that <see cref="MB_InputManager"/> finds by name. It knows nothing of the player.
/// </summary>
public abstract class TouchControl : PointerTarget
{
    /// <summary>Unique among the controls of its kind.</summary>
    public string Name = "";
}
