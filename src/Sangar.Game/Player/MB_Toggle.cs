namespace Sangar.Game.Player;

/// <summary>A touch switch that each tap turns over.</summary>
public sealed class MB_Toggle : TouchControl
{
    public bool Input { get; set; }

    protected override void PointerClicked(Pointer pointer) => Input = !Input;
}
