namespace Sangar.Platform.Widgets;

/// <summary>
/// A button, pressed with a pointer or its key. It animates in real time, so it works while the game is paused.
/// </summary>
public sealed class PushButton : PointerTarget
{
    const float PressedScale = 0.96f;
    const float ScalePerSecond = 1;
    const float HighlightPerSecond = 9;

    public SceneEvent OnClick = new();

    /// <summary>Presses the button while it is shown; of several with one key, the one drawn last.</summary>
    public Key Key;

    /// <summary>Fades in while a pointer is over the button.</summary>
    public Widget? Highlight;

    /// <summary>Played by the nearest speaker above the button.</summary>
    public SoundClip? Sound;

    bool isHovered;
    bool isPressed;

    public void Click()
    {
        Owner.GetAbove<Speaker>()?.PlayOnce(Sound);
        OnClick.Raise();
    }

    protected internal override void PointerEntered(Pointer pointer) => isHovered = true;

    protected internal override void PointerExited(Pointer pointer) => isHovered = false;

    protected internal override void PointerDown(Pointer pointer) => isPressed = true;

    protected internal override void PointerUp(Pointer pointer) => isPressed = false;

    protected internal override void PointerClicked(Pointer pointer) => Click();

    protected override void SwitchedOn()
    {
        Widget.Scale = 1;
        Highlight?.Opacity = 0;
    }

    protected override void LateFrame()
    {
        float scale = isPressed && isHovered ? PressedScale : 1;
        Widget.Scale = Scalar.Approach(Widget.Scale, scale, ScalePerSecond * Clock.RealDelta);
        Highlight?.Opacity = Scalar.Approach(
            Highlight.Opacity,
            isHovered ? 1 : 0,
            HighlightPerSecond * Clock.RealDelta
        );
    }
}
