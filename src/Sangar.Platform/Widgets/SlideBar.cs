namespace Sangar.Platform.Widgets;

/// <summary>A slider. Its least value is at the right end, where reading begins.</summary>
public sealed class SlideBar : PointerTarget
{
    /// <summary>
    /// A drag moves in this many steps, so that a trembling hand does not raise a change in every frame.
    /// </summary>
    const int Steps = 100;

    public float Min;
    public float Max = 1;
    public SceneEvent<float> OnChange = new();
    public ImageBox? Bar;

    /// <summary>A child widget, which is anchored at the value.</summary>
    public Widget? Handle;

    public float Value
    {
        get;
        set
        {
            float within = Math.Clamp(value, Min, Max);
            if (field == within || float.IsNaN(within))
                return;
            field = within;
            OnChange.Raise(within);
        }
    }

    /// <summary>Pixels from the pointer to the handle's centre, kept while the handle is held.</summary>
    Vector2 grip;

    /// <summary>At an end of the track half the handle stands beyond it, and that half takes the pointer too.</summary>
    protected internal override bool Reaches(Vector2 point) => base.Reaches(point) || HandleReaches(point);

    /// <summary>A press on the handle takes it where it stands; one elsewhere on the track moves it there.</summary>
    protected internal override void PointerDown(Pointer pointer)
    {
        grip = HandleReaches(pointer.Position) ? Handle!.ScreenPosition - pointer.Position : Vector2.Zero;
        if (grip == Vector2.Zero)
            PointerDragged(pointer);
    }

    protected internal override void PointerDragged(Pointer pointer)
    {
        float fraction = 1 - Widget.Placement.FractionAt(pointer.Position + grip).X;
        Value = MathF.Round(Scalar.Blend(Min, Max, fraction) / Max * Steps) * Max / Steps;
    }

    bool HandleReaches(Vector2 point) => Handle is { IsLive: true } && Handle.Placement.Contains(point);

    protected override void LateFrame()
    {
        float fraction = (Value - Min) / (Max - Min);
        Bar?.Fill = fraction;
        if (Handle is not null)
            Handle.AnchorFrom = Handle.AnchorTo = new Vector2(1 - fraction, 0.5f);
    }
}
