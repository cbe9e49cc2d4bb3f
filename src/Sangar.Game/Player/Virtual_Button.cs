namespace Sangar.Game.Player;

/// <summary>A button on the screen over its object's place in the world, shown while that is ahead and near.</summary>
public sealed class Virtual_Button : Component
{
    /// <summary>The tag of the widget under which the buttons are made.</summary>
    public const string ParentTag = "Button Instantiate";

    const float DelaySeconds = 0.5f;

    public Picture? Sprite;

    /// <summary>The pattern to copy, until the copy takes its place.</summary>
    public SceneObject Button = null!;
    public SceneEvent OnClick = new();
    public float ShowDistance;

    ViewCamera? Camera;
    bool isMade;

    // Not only at the start: switching the object off ends the wait, and the button would never be made.
    protected override void SwitchedOn()
    {
        StopAllRoutines();
        if (!isMade)
            StartRoutine(MakeButton());
    }

    protected override void Frame()
    {
        if (!isMade || !Camera.Exists())
            return;
        Vector3 offset = Transform.Position - Camera.Transform.Position;
        Button.Switch(Vector3.Dot(offset, Camera.Transform.Forward) > 0 && offset.Length() < ShowDistance);
        Button.Require<Widget>().ScreenPosition = Camera.WorldToScreen(Transform.Position).AsVector2();
    }

    protected override void SwitchedOff()
    {
        if (isMade)
            Button.Switch(false);
    }

    protected override void Destroyed()
    {
        if (isMade)
            Button.Destroy();
    }

    IEnumerator<Wait> MakeButton()
    {
        yield return Wait.Seconds(DelaySeconds);
        Camera = ViewCamera.Main;
        SceneObject parent =
            World.FirstTagged(ParentTag) ?? throw new InvalidOperationException($"Nothing is tagged \"{ParentTag}\".");
        Button = Button.Copy(parent.Transform);
        isMade = true;
        // It is not yet known whether the place is in sight.
        Button.Switch(false);
        Button.Require<PushButton>().OnClick = OnClick;
        if (Sprite is not null)
            Button.Require<ImageBox>().Picture = Sprite;
    }
}
