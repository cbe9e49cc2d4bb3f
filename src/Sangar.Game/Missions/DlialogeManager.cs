using Sangar.Game.Player;

namespace Sangar.Game.Missions;

/// <summary>
/// Plays one conversation during play, beginning when it starts. Each line is typed out, stays for a while, and gives
/// way to the next by itself or at the press of its panel's button.
/// </summary>
public sealed class DlialogeManager : Component
{
    /// <summary>
    /// Seconds for each character typed. A routine resumes once a frame at most, so it is one a frame.
    /// </summary>
    public const float TimerPerChar = 0.01f;

    /// <summary>Seconds for which a line stays once it is typed.</summary>
    public const float TimePerDialoge = 7;

    public sealed class Character
    {
        /// <summary>Only a label for the level's author.</summary>
        public string Name = "";
        public Transform CharacterHeadTransform = null!;
    }

    /// <summary>One line.</summary>
    public sealed class DialogeIndex
    {
        public string Dialoge = "";
        public string SecondLanguageDialoge = "";

        /// <summary>The player speaks; otherwise the character at <see cref="CharacterIndex"/> does.</summary>
        public bool PlayerDialoge;
        public int CharacterIndex;

        /// <summary>Raised when the line starts.</summary>
        public SceneEvent DialogeEvent = new();
    }

    /// <summary>The main camera when left unset.</summary>
    public ViewCamera? Camera;
    public DialogeSegment PlayerDialogeSegment = null!;
    public DialogeSegment CharacterDialogeSegment = null!;
    public Character[] Characters = [];
    public DialogeIndex[] DialogeSegments = [];

    /// <summary>The conversation is done for good once it has ended.</summary>
    public bool OneTimeDialoge;

    /// <summary>Raised at the start of every line, and once more before the first.</summary>
    public SceneEvent OnStartDialoge = new();

    /// <summary>Raised before <see cref="IsDone"/> is set, so a checkpoint should be saved a frame later.</summary>
    public SceneEvent OnEndDialoge = new();
    public int CurrentdialogeIndex;
    public float CurrentNextDialogeTime;
    public string CurrentDialoge = "";
    public bool IsDone;

    // Nothing reads this: the panels' buttons carry the key.
    public Key NextDialogekey = Key.O;

    /// <summary>Shows a line, without making it the current one.</summary>
    public void StartDialoge(int i)
    {
        if (IsDone)
            return;
        TakeTheFloor();
        CloseAlldialoge();

        DialogeIndex line = DialogeSegments[i];
        DialogeSegment panel = PanelOf(line);
        panel.Owner.Switch(true);
        StartRoutine(
            ShowDialogeUpdate(panel.DialogeText, LanguageSetter.Farsi ? line.Dialoge : line.SecondLanguageDialoge)
        );
        if (!line.PlayerDialoge)
            StartRoutine(UpdateUIPos(Characters[line.CharacterIndex].CharacterHeadTransform));
        line.DialogeEvent.Raise();
    }

    public void MoveNextDialoge()
    {
        if (CurrentdialogeIndex < DialogeSegments.Length - 1)
        {
            StartDialoge(++CurrentdialogeIndex);
            return;
        }
        OnEndDialoge.Raise();
        CloseAlldialoge();
        if (OneTimeDialoge)
            IsDone = true;
    }

    /// <summary>Freezes every conversation of the scene, and hides this one's panels.</summary>
    public void CloseAlldialoge()
    {
        foreach (DlialogeManager manager in World.All<DlialogeManager>())
            manager.StopAllRoutines();
        PlayerDialogeSegment.Owner.Switch(false);
        CharacterDialogeSegment.Owner.Switch(false);
    }

    /// <summary>
    /// Takes the scene's first two panels, hidden as they usually are: the speakers', then the player's.
    /// </summary>
    [EditorCommand("Catch Dialoges")]
    public void CatchDialoges()
    {
        DialogeSegment[] panels =
        [
            .. World.Roots.SelectMany(root => root.AllBelow<DialogeSegment>(includeInactive: true)),
        ];
        (CharacterDialogeSegment, PlayerDialogeSegment) = panels is [var first, var second, ..]
            ? (first, second)
            : throw new InvalidOperationException("The scene needs two dialogue panels.");
    }

    protected override void Start()
    {
        if (IsDone)
            return;
        TakeTheFloor();
        StartDialoge(CurrentdialogeIndex);
    }

    protected override void SwitchedOff() => CloseAlldialoge();

    /// <summary>The panels are shared, so their buttons drive whichever conversation spoke last.</summary>
    void TakeTheFloor()
    {
        if (!Camera.Exists())
            Camera = ViewCamera.Main;
        OnStartDialoge.Raise();
        foreach (DialogeSegment panel in (ReadOnlySpan<DialogeSegment>)[PlayerDialogeSegment, CharacterDialogeSegment])
        {
            panel.NextButton.OnClick.RemoveAddedListeners();
            panel.NextButton.OnClick.Listen(MoveNextDialoge);
        }
    }

    IEnumerator<Wait> ShowDialogeUpdate(Label text, string dailoge)
    {
        PlayerDialogeSegment.Bar.Fill = CharacterDialogeSegment.Bar.Fill = 1;
        text.Text = CurrentDialoge = "";
        foreach (char letter in dailoge)
        {
            text.Text = CurrentDialoge += letter;
            yield return Wait.Seconds(TimerPerChar);
        }

        CurrentNextDialogeTime = TimePerDialoge;
        while (CurrentNextDialogeTime > 0)
        {
            CurrentNextDialogeTime -= Clock.Delta;
            PanelOf(DialogeSegments[CurrentdialogeIndex]).Bar.Fill = CurrentNextDialogeTime / TimePerDialoge;
            yield return Wait.NextFrame;
        }
        MoveNextDialoge();
    }

    IEnumerator<Wait> UpdateUIPos(Transform transform)
    {
        while (Camera is { } camera)
        {
            bool isInFront = Vector3.Dot(transform.Position - camera.Transform.Position, camera.Transform.Forward) > 0;
            CharacterDialogeSegment.Owner.Switch(isInFront);
            CharacterDialogeSegment.Widget.ScreenPosition = camera.WorldToScreen(transform.Position).AsVector2();
            yield return Wait.NextFrame;
        }
    }

    DialogeSegment PanelOf(DialogeIndex line) => line.PlayerDialoge ? PlayerDialogeSegment : CharacterDialogeSegment;
}
