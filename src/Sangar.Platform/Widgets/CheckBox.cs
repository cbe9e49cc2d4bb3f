namespace Sangar.Platform.Widgets;

/// <summary>A switch that a click turns on and off.</summary>
public sealed class CheckBox : PointerTarget
{
    public SceneEvent<bool> OnChange = new();

    /// <summary>Shown while the switch is on.</summary>
    public SceneObject? Mark;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnChange.Raise(value);
        }
    }

    protected internal override void PointerClicked(Pointer pointer) => IsOn = !IsOn;

    protected override void LateFrame() => Mark?.Switch(IsOn);
}
