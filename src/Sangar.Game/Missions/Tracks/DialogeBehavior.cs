namespace Sangar.Game.Missions.Tracks;

/// <summary>Shows a <see cref="DialogeClip"/>'s line while it is active, and hides every panel when it stops.</summary>
sealed class DialogeBehavior(Colour color, string text, bool Player, int Person) : ClipBehaviour
{
    TimeLineDilaloge? panels;

    protected override void Frame(Component? bound, float weight)
    {
        panels = bound as TimeLineDilaloge;
        panels?.Show(Player, text, color with { A = weight }, Person);
    }

    protected override void Pause() => panels?.Deactive();
}
