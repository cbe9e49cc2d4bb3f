namespace Sangar.Game.Player;

/// <summary>A touch button, which gives either a pulse of one frame or a held signal.</summary>
public sealed class MB_Button : TouchControl
{
    public enum EventType
    {
        OnPress,
        OnRelease,
        OnHold,
    }

    public Colour NormalColor;
    public Colour OnPressColor;
    public EventType eventType;
    public SceneEvent OnClick = new();

    /// <summary>Raised at the press, and at the end of each frame until the release.</summary>
    public SceneEvent OnHold = new();
    public SceneEvent OnRelease = new();

    ImageBox image = null!;
    IEnumerator<Wait> ClickUpdateRoutine = null!;
    Routine? holding;
    long pressedInFrame;

    // Nothing starts this.
    IEnumerator<Wait>? InputRoutine;

    public bool Input { get; set; }

    // Pointer events come before the start steps, so a finger that lands in the first frame must find this done.
    protected override void Created()
    {
        image = Owner.Require<ImageBox>();
        image.Colour = NormalColor;
        ClickUpdateRoutine = Hold();
        InputRoutine = Pulse();
    }

    protected override void PointerDown(Pointer pointer)
    {
        pressedInFrame = Clock.FrameCount;
        image.Colour = OnPressColor;
        OnClick.Raise();
        holding?.Stop();
        holding = StartRoutine(ClickUpdateRoutine);
        Signal(isDown: true, pulsingType: EventType.OnPress);
    }

    protected override void PointerUp(Pointer pointer)
    {
        image.Colour = NormalColor;
        OnRelease.Raise();
        holding?.Stop();
        Signal(isDown: false, pulsingType: EventType.OnRelease);

        // A tap that began and ended between two frames counts as held for one, as a key's does.
        if (eventType == EventType.OnHold && pressedInFrame == Clock.FrameCount)
            StartRoutine(Pulse());
    }

    // Switching the object off ends a pulse half way, which would otherwise signal for ever.
    protected override void SwitchedOff() => Input = false;

    void Signal(bool isDown, EventType pulsingType)
    {
        if (eventType == EventType.OnHold)
            Input = isDown;
        else if (eventType == pulsingType)
            StartRoutine(Pulse());
    }

    IEnumerator<Wait> Hold()
    {
        while (true)
        {
            OnHold.Raise();
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> Pulse()
    {
        Input = true;
        yield return Wait.EndOfFrame;
        Input = eventType == EventType.OnHold && holding is { IsRunning: true };
    }
}
