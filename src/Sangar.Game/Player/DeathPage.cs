namespace Sangar.Game.Player;

/// <summary>
/// The fail page: it slows the game, fades in a panel and then the cause, and last offers its buttons.
/// </summary>
public sealed class DeathPage : Component
{
    /// <summary>Must be above 0, because the fades run on game time.</summary>
    public float TargetTimeScale;

    /// <summary>Alpha gained per second of game time.</summary>
    public float FadeSpeed;
    public ImageBox Pannel = null!;
    public Label CauseOfDeath = null!;
    public SceneObject Options = null!;

    bool started;

    /// <summary>Opens the page with the cause that the scene gave it.</summary>
    public void ShowFailPage() => Open(cause: null);

    public void ShowFailPage(string causeofdeath) => Open(causeofdeath);

    void Open(string? cause)
    {
        if (started)
            return;
        started = true;
        StartRoutine(Unfold(cause).GetEnumerator());
    }

    IEnumerable<Wait> Unfold(string? cause)
    {
        Clock.Scale = TargetTimeScale;
        foreach (Wait wait in FadeIn(Pannel))
            yield return wait;
        CauseOfDeath.Text = cause ?? CauseOfDeath.Text;
        foreach (Wait wait in FadeIn(CauseOfDeath))
            yield return wait;
        Options.Switch(true);
    }

    IEnumerable<Wait> FadeIn(Visual visual)
    {
        visual.Owner.Switch(true);
        float target = visual.Alpha;
        visual.Alpha = 0;
        while (visual.Alpha < target)
        {
            visual.Alpha += FadeSpeed * Clock.Delta;
            yield return Wait.EndOfFrame;
        }
    }
}
