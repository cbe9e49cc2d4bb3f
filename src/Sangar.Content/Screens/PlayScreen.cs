using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>
/// The whole screen of a level. A level makes one right after its player, and wires its script to what it offers.
/// </summary>
public sealed class PlayScreen
{
    const float LetterboxHeight = 76;

    readonly Widget hud;
    readonly Widget markers;
    readonly Widget worldButtons;
    readonly Widget letterbox;
    readonly Widget speech;
    readonly Fader curtain;

    public PlayScreen(PlayerRig player)
    {
        Widget screen = Kit.Screen("Play screen");
        screen.Owner.Add<ResoloutionSetter>();

        hud = screen.Area("HUD", Widget.Filling());
        Hud.AddDamage(hud, player.Health);
        markers = hud.Area("Markers", Widget.Filling());
        if (Devices.UsesTouch)
            TouchControls.Add(hud);
        Widget sights = Hud.AddCrosshair(hud, player.Crosshair);
        Hud.AddWeaponPanel(hud, player.Owner.Add<KTV_FPS_UI>());
        Objectives = Hud.AddObjectives(hud);
        worldButtons = hud.Area("World buttons", Widget.Filling());
        worldButtons.Owner.Tag = Virtual_Button.ParentTag;

        letterbox = AddLetterbox(screen);
        Caption = screen
            .Text(
                "Caption",
                Place.Across(Dock.Bottom, LetterboxHeight, left: Theme.Margin, right: Theme.Margin),
                size: 24,
                Theme.Sand,
                TextSide.Centre
            )
            .Shadowed();
        speech = screen.Area("Speech", Widget.Filling());
        SpeakerPanel = DialoguePanels.ForSpeakers(speech, keepsClearOf: [markers, sights]);
        PlayerPanel = DialoguePanels.ForPlayer(speech);

        Widget pages = Kit.Screen("Pages", order: 1);
        string level = World.SceneName;
        KTV_FPS_BehaviorOverride locks = player.Locks;

        // Under the pause panel, since a pause freezes a fade wherever it is.
        Fader = pages.AddFader();
        Pause = new PausePanel(
            hud,
            overTheWorld: [speech, markers, worldButtons],
            pages,
            leave: () => GoTo(MainData.MainMenuSceneName)
        );
        OnFailed.Wire(() =>
        {
            locks.LockheMoving(true);
            locks.LockTheLook(true);
            locks.LockTheShooting(true);
            screen.Opacity = 0;
        });
        DeathPage = FailPage.Add(pages, opened: OnFailed.Raise, retry: () => GoTo(level));
        Popups.Add(pages);

        // Over everything, and nothing can be pressed behind it.
        curtain = pages.AddFader(startsCovered: false);
        curtain.Image!.Owner.Add<PointerPanel>();
    }

    /// <summary>The level gives it its <see cref="ObjectiveController.Objetives"/>.</summary>
    public ObjectiveController Objectives { get; }

    /// <summary>The two panels that all of the level's conversations share.</summary>
    public DialogeSegment PlayerPanel { get; }
    public DialogeSegment SpeakerPanel { get; }

    /// <summary>For a cutscene's text track: a line in the lower bar.</summary>
    public Label Caption { get; }
    public DeathPage DeathPage { get; }
    public PausePanel Pause { get; }

    /// <summary>Raised as the fail page opens, whatever the cause.</summary>
    public SceneEvent OnFailed { get; } = new();

    /// <summary>Covers the window in black. It uncovers the level as that starts.</summary>
    public Fader Fader { get; }

    /// <summary>Fades out, and goes to a scene by way of the loading screen.</summary>
    public void GoTo(string sceneName) => curtain.StartToFade(sceneName);

    /// <summary>Swaps the HUD for a cutscene's bars, or back.</summary>
    public void ShowLetterbox(bool isShown)
    {
        letterbox.Owner.Switch(isShown);

        // Faded, not switched off: the touch controls, objectives and world buttons must go on working.
        hud.Opacity = isShown ? 0 : 1;
    }

    /// <summary>A target for an objective, at a place in the world or relative to a parent.</summary>
    public SceneObject Target(Vector3 position, Transform? parent = null)
    {
        var target = new SceneObject("Objective target", parent);
        target.Transform.LocalPosition = position;
        return target.Add(Hud.Marker(markers)).Hidden().Owner;
    }

    /// <summary>
    /// A button over a place in the world, pressed with E or a finger. Switch its object off to take it away.
    /// </summary>
    public Virtual_Button WorldButton(
        Wording caption,
        Vector3 position,
        float showDistance = 2.5f,
        Transform? parent = null
    )
    {
        var place = new SceneObject(caption.English, parent);
        place.Transform.LocalPosition = position;
        return place.Add(
            new Virtual_Button { Button = Hud.WorldButton(worldButtons, caption), ShowDistance = showDistance }
        );
    }

    /// <summary>What a cutscene's dialogue track is bound to, with a panel for each speaker in this order.</summary>
    public TimeLineDilaloge CutsceneDialogue(params Transform[] heads) => DialoguePanels.ForCutscene(speech, heads);

    /// <summary>Large words, such as the game's last, that fade in and out when the fader is started.</summary>
    public Fader TitleCard(Wording title)
    {
        Colour unseen = Theme.Sand with { A = 0 };
        Label text = speech
            .Text(
                "Title card",
                Place.Across(Dock.Centre, height: 130, y: 215, left: Theme.Margin, right: Theme.Margin),
                size: 76,
                unseen,
                TextSide.Centre
            )
            .In(Lettering.Title)
            .Shadowed()
            .Says(title)
            .Hidden();
        return speech
            .Owner.Child("Title fader")
            .Add(
                new Fader
                {
                    Text = text,
                    FadeInSpeed = 1.5f,
                    StayTime = 2.5f,
                    FadeOutSpeed = 1,
                }
            );
    }

    static Widget AddLetterbox(Widget screen)
    {
        Widget bars = screen.Area("Letterbox", Widget.Filling()).Hidden();
        bars.Image("Top", Place.Across(Dock.Top, LetterboxHeight), Picture.Solid, Colour.Black)
            .Widget.Entering(y: LetterboxHeight);
        bars.Image("Bottom", Place.Across(Dock.Bottom, LetterboxHeight), Picture.Solid, Colour.Black)
            .Widget.Entering(y: -LetterboxHeight);
        return bars;
    }
}
