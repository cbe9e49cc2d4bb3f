namespace Sangar.Game.Missions.Tracks;

/// <summary>
/// The panels on which a cutscene's lines are shown: one for the player, and one following each speaker.
/// </summary>
public sealed class TimeLineDilaloge : Component
{
    public sealed class DialogeInstance
    {
        /// <summary>Only a label for the level's author.</summary>
        public string Name = "";
        public Label UiText = null!;
        public SceneObject Dialoge_obj = null!;

        /// <summary>The place in the world that a speaker's panel follows. The player's panel has none.</summary>
        public Transform? Position;
    }

    public DialogeInstance PlayerDialoge = new();
    public DialogeInstance[] characterDialoges = [];

    /// <summary>The main camera when left unset.</summary>
    public ViewCamera? camera;

    /// <summary>A speaker's line hides the player's panel, but no other speaker's.</summary>
    public void Show(bool Player, string Dialoge, Colour color, int i)
    {
        if (!Player && (i < 0 || i >= characterDialoges.Length))
            return;
        DialogeInstance panel = Player ? PlayerDialoge : characterDialoges[i];
        panel.Dialoge_obj.Switch(true);
        panel.UiText.Text = Dialoge;
        panel.UiText.Colour = color;
        if (!Player && camera is not null && panel.Position is { } anchor)
            panel.Dialoge_obj.Require<Widget>().ScreenPosition = camera.WorldToScreen(anchor.Position).AsVector2();
        Deactive(!Player);
    }

    public void Deactive()
    {
        Deactive(Player: true);
        Deactive(Player: false);
    }

    /// <summary>Hides the player's panel, or else those of all the speakers.</summary>
    public void Deactive(bool Player)
    {
        if (Player)
            PlayerDialoge.Dialoge_obj.Switch(false);
        else
            foreach (DialogeInstance panel in characterDialoges)
                panel.Dialoge_obj.Switch(false);
    }

    protected override void Start() => camera ??= ViewCamera.Main;
}
