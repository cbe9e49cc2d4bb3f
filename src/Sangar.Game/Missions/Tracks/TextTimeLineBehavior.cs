namespace Sangar.Game.Missions.Tracks;

/// <summary>
/// Shows a <see cref="TextTimeLineClip"/>'s text while it is active, and empties the label when it stops.
/// </summary>
public sealed class TextTimeLineBehavior : ClipBehaviour
{
    public Vector3 Position;
    public Vector2 Width_Height;
    public string Text = "";
    public Colour color;
    public bool SetPosAndSize;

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
