using System.Globalization;

namespace Sangar.Platform.Widgets;

/// <summary>
/// Marks its object's place on the screen while it is switched on. When the place is out of sight the badge stays near
/// the window's edge, and its arrow points the way to turn.
/// </summary>
public sealed class TargetMarker : Component
{
    const int MostMetres = 999;

    /// <summary>
    /// The share of the window within which the badge moves, which keeps it clear of the corners' displays.
    /// </summary>
    static readonly Vector2 Reach = new(0.88f, 0.6f);
    static readonly string?[] Numerals = new string?[MostMetres + 1];

    public Colour Colour = Colour.White;

    /// <summary>The widget that is moved; the other three are parts of it. The arrow's picture points up.</summary>
    public Widget? Badge;
    public ImageBox? Pin;
    public ImageBox? Arrow;
    public Label? Distance;

    protected override void SwitchedOff() => Badge?.Owner.Switch(false);

    protected override void LateFrame()
    {
        if (Badge is null || ViewCamera.Main is not { } camera)
            return;
        Vector3 projected = camera.WorldToScreen(Transform.Position);
        Vector2 fromCentre = new Vector2(projected.X, projected.Y) - Display.Size / 2;
        bool isBehind = projected.Z <= 0;

        // The projection of a point behind the camera is mirrored, and what matters there is which way to turn.
        if (isBehind)
            fromCentre = new Vector2(fromCentre.X > 0 ? -Display.Size.X : Display.Size.X, 0);
        Vector2 reached = Vector2.Abs(fromCentre) / (Display.Size / 2 * Reach);
        float excess = MathF.Max(reached.X, reached.Y);

        Badge.Owner.Switch(true);
        Badge.ScreenPosition = Display.Size / 2 + fromCentre / MathF.Max(excess, 1);
        Pin?.Colour = Colour;
        Arrow?.Colour = Colour with { A = excess > 1 ? 1 : 0 };
        Arrow?.Widget.Rotation = MathF.Atan2(-fromCentre.X, fromCentre.Y) * Scalar.DegreesPerRadian;
        int metres = (int)MathF.Min(Vector3.Distance(Transform.Position, camera.Transform.Position), MostMetres);
        Distance?.Text = Numerals[metres] ??= metres.ToString(CultureInfo.InvariantCulture);
    }
}
