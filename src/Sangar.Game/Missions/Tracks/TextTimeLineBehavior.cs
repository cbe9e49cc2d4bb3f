namespace Sangar.Game.Missions.Tracks;

/// <summary>Shows a <see cref="TextTimeLineClip"/>'s text while it is active, and empties the label when it stops.</summary>
sealed class TextTimeLineBehavior(Vector3 Position, Vector2 Width_Height, string Text, Colour color, bool SetPosAndSize)
    : ClipBehaviour
{
    Label? TextMesh;

    protected override void Frame(Component? bound, float weight)
    {
        TextMesh = bound as Label;
        if (TextMesh is null)
            return;
        if (SetPosAndSize)
        {
            TextMesh.Widget.ScreenPosition = Position.AsVector2();
            TextMesh.Widget.Size = Width_Height;
        }
        TextMesh.Text = Text;
        TextMesh.Colour = color with { A = weight };
    }

    protected override void Pause() => TextMesh?.Text = "";
}
