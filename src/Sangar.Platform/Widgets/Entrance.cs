namespace Sangar.Platform.Widgets;

/// <summary>Fades and slides its widget into place each time that it is switched on, in real time.</summary>
public sealed class Entrance : WidgetPart
{
    public float Seconds = 0.22f;
    public float DelaySeconds;

    /// <summary>Where it comes from, in reference units from its place.</summary>
    public Vector2 From;

    float elapsed;

    protected override void SwitchedOn()
    {
        elapsed = 0;
        Pose();
    }

    protected override void LateFrame()
    {
        if (elapsed > DelaySeconds + Seconds)
            return;
        elapsed += Clock.RealDelta;
        Pose();
    }

    void Pose()
    {
        float left = 1 - Scalar.ClampUnit((elapsed - DelaySeconds) / Seconds);
        Widget.Opacity = 1 - left * left;
        Widget.Slide = From * (left * left * left);
    }
}
