/*
 * Press and release each replace the running ramp with one toward 1 or 0, which moves Axis a step
 * per frame.
 */
namespace Sangar.Game.Player;

/// <summary>A touch pedal, whose value rises to 1 while it is held and falls to 0 after.</summary>
public sealed class MB_Axis : TouchControl
{
    /// <summary>Per second.</summary>
    public float AxisSpeed;
    public Colour NormalColor;
    public Colour PressedColor;

    ImageBox image = null!;

    public float Axis { get; set; }

    protected override void Created() => image = Owner.Require<ImageBox>();

    protected override void PointerDown(Pointer pointer) => Head(goal: 1, PressedColor);

    protected override void PointerUp(Pointer pointer) => Head(goal: 0, NormalColor);

    void Head(float goal, Colour colour)
    {
        // Two ramps with opposite goals would pull Axis both ways and might never end.
        StopAllRoutines();
        StartRoutine(Ramp(goal));
        image.Colour = colour;
    }

    IEnumerator<Wait> Ramp(float goal)
    {
        while (Axis != goal)
        {
            // The clamp lands the last step exactly on the goal, so the loop can end: 0.9 plus 0.3
            // gives 1.
            Axis = Scalar.ClampUnit(Axis + (goal > Axis ? AxisSpeed : -AxisSpeed) * Clock.Delta);
            yield return Wait.EndOfFrame;
        }
    }
}
