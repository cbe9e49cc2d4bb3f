namespace Sangar.Game.Shell;

/// <summary>
/// Fades an image, a text or both in, holds them and fades them out. Each raises the events for itself.
/// </summary>
public sealed class Fader : Component
{
    /// <summary>Alpha a second of game time, as is <see cref="FadeOutSpeed"/>.</summary>
    public float FadeInSpeed;
    public float StayTime;
    public float FadeOutSpeed;
    public Label? Text;
    public ImageBox? Image;

    /// <summary>Raised when an element is opaque.</summary>
    public SceneEvent OnFade = new();
    public SceneEvent OnEndFade = new();

    /// <summary>Fade when the scene starts, beginning opaque. Only an image's fade clears it.</summary>
    public bool StartFade;

    Colour ImageColor;
    Colour TextColor;

    public void StartToFade()
    {
        StopAllRoutines();
        if (Image.Exists())
            StartRoutine(FadeImage(Image));
        if (Text.Exists())
            StartRoutine(FadeText(Text));
    }

    public void StartToFade(Action? onfadeevent)
    {
        OnFade.RemoveAddedListeners();
        if (onfadeevent is not null)
            OnFade.Listen(onfadeevent);
        StartToFade();
    }

    /// <summary>Lets time run again, and changes scene once the screen is covered.</summary>
    public void StartToFade(string SceneName)
    {
        Clock.Scale = 1;
        StartToFade(() => LoadingScene.LoadScene(SceneName));
    }

    protected override void Start()
    {
        if (StartFade)
            StartToFade();
    }

    IEnumerator<Wait> FadeImage(ImageBox image)
    {
        image.Owner.Switch(true);
        ImageColor = image.Colour;
        float a = image.Alpha = StartFade ? 1 : 0;
        StartFade = false;
        return Fade(image, ImageColor, a);
    }

    /// <summary>
    /// The text is not made clear first, so one that is opaque already skips its fade-in and goes out at a stroke.
    /// </summary>
    IEnumerator<Wait> FadeText(Label text)
    {
        text.Owner.Switch(true);
        TextColor = text.Colour;
        float a = StartFade ? text.Alpha = 1 : 0;
        return Fade(text, TextColor, a);
    }

    IEnumerator<Wait> Fade(Visual element, Colour colour, float a)
    {
        while (element.Alpha < 1)
        {
            a += FadeInSpeed * Clock.Delta;
            element.Colour = colour with { A = a };
            yield return Wait.EndOfFrame;
        }
        OnFade.Raise();
        yield return Wait.Seconds(StayTime);
        while (element.Alpha > 0)
        {
            a -= FadeOutSpeed * Clock.Delta;
            element.Colour = colour with { A = a };
            yield return Wait.EndOfFrame;
        }
        element.Owner.Switch(false);
        OnEndFade.Raise();
    }
}
