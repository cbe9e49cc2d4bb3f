namespace Sangar.Game.Missions.Tracks;

/// <summary>Shows a <see cref="DialogeClip"/>'s line while it is active, and hides every panel when it stops.</summary>
public sealed class DialogeBehavior : ClipBehaviour
{
    public Colour color;
    public string text = "";
    public bool Player;
    public int Person;

    TimeLineDilaloge? panels;

    protected override void Frame(Component? bound, float weight)
    {
        panels = bound as TimeLineDilaloge;
        panels?.Show(Player, text, color with { A = weight }, Person);
    }

    protected override void Pause() => panels?.Deactive();
}
