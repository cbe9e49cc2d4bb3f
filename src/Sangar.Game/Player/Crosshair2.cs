namespace Sangar.Game.Player;

/// <summary>Keeps an image on the screen over its object's place in the world.</summary>
public sealed class Crosshair2 : Component
{
    public Template Image = null!;

    [NotCopied]
    Widget? marker;

    protected override void SwitchedOn()
    {
        marker = Image.Spawn(World.First<Overlay>()?.Transform).Require<Widget>();
        // A hit comes in the middle of a frame, which is drawn before the first frame step.
        Follow();
    }

    protected override void Frame() => Follow();

    protected override void SwitchedOff() => marker?.Owner.Destroy();

    void Follow()
    {
        if (ViewCamera.Main is { } camera)
            marker?.ScreenPosition = camera.WorldToScreen(Transform.Position).AsVector2();
    }
}
