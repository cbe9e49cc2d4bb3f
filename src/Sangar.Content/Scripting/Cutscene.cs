/*
 * Turns a script of calls into clips on a sequencer that belongs to one beat. The writing methods
 * stamp each item with the running time in now and gather lines, captions and cues in lists, while
 * Animate saves its track at once. Beat.Cutscene creates the object, lets the caller write, and
 * then calls Finish, which copies the lists into tracks, so nothing may be written after it. The
 * view and the player's locks are taken over when the beat begins, and given back by the last cue.
 */
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;

namespace Sangar.Content.Scripting;

/// <summary>
/// Writes a timeline from top to bottom, as a director would. Lines and pauses take time; everything else begins at
/// the present moment and runs alongside.
/// </summary>
public sealed class Cutscene
{
    const float StrollingSpeed = 2.2f;
    const float ReadingSecondsPerLetter = 0.075f;
    const float LeastLineSeconds = 2.2f;

    readonly Beat beat;
    readonly PlayerRig player;
    readonly Sequencer sequencer;
    readonly DoorBehavior gaze;
    readonly List<Transform> heads = [];
    readonly List<DialogeClip> lines = [];
    readonly List<TextTimeLineClip> captions = [];
    readonly List<(float Time, Action Step)> cues = [];
    float now;

    internal Cutscene(Beat beat, Vector3 firstSight)
    {
        this.beat = beat;
        player = beat.Mission.Player;
        sequencer = beat.Root.Add(new Sequencer { PlaysOnStart = true });

        // The view is held on this point, which eases from place to place as a sliding door does.
        gaze = beat.Root.Child("Gaze", firstSight).Add(new DoorBehavior { Speed = 1.3f });
        // Nothing is taken over while the script is being written, only once the beat begins, be
        // it in play or by a restore.
        beat.OnBegin.Wire(() =>
        {
            beat.Mission.Screen.ShowLetterbox(true);
            ShowHands(false);
            player.Locks.LockheMoving(true);
            player.Locks.LockTheShooting(true);
            player.Locks.OverrideLook(gaze.Transform);
            player.Movement.WalkingSpeed = StrollingSpeed;
        });
    }

    /// <summary>
    /// Captions, walks and turns of the view do not move the time on, so a pause must follow to
    /// give them room. Without one at the end, the last cue would end the beat as they start.
    /// </summary>
    public void Pause(float seconds) => now += seconds;

    /// <summary>
    /// The step runs at the time reached so far: after pauses of 2 and 3 seconds it is stamped 5.
    /// </summary>
    public void Do(Action step) => cues.Add((now, step));

    /// <summary>Words in the lower bar.</summary>
    public void Caption(Wording text, float seconds) =>
        captions.Add(
            new()
            {
                Start = now,
                Duration = seconds,
                Text = text.Farsi,
                color = Theme.Sand,
            }
        );

    public void Say(Transform head, Wording text)
    {
        // A head keeps the index of its first line, so speakers A, B, A give 0, 1, 0. Finish hands
        // the heads over in this same order.
        if (!heads.Contains(head))
            heads.Add(head);
        Speak(text, heads.IndexOf(head));
    }

    /// <summary>The player's line.</summary>
    public void Reply(Wording text) => Speak(text, speaker: null);

    public void TurnViewTo(Vector3 point) =>
        Do(() =>
        {
            // Set inside the cue because all turns share one gaze. Set while writing, the last
            // point would replace the earlier ones before play.
            gaze.OpenPostion = point;
            gaze.Kick(open: true);
        });

    public void WalkTo(Vector3 point)
    {
        // The destination is made now, below the beat's root, and the cue only hands it to the
        // player. The script does not wait for the arrival.
        Transform destination = beat.Root.Child("Destination", point).Transform;
        Do(() => player.Locks.OverrideDestination(destination));
    }

    /// <summary>Has someone play an animation state. A clip plays its state as it ends, so this one ends now.</summary>
    public void Animate(SceneObject actor, string state) =>
        sequencer.Save(
            new TimelineAnimationTrack
            {
                Binding = beat
                    .Root.Child("Cast")
                    .Add(new TimelineAnimationController { Animators = [actor.Require<MotionPlayer>()] }),
                Clips =
                [
                    new()
                    {
                        // At 5 seconds the clip runs from 4.9 to 5. At 0 there is no room before
                        // it, so it runs from 0 to 0.1.
                        Start = MathF.Max(0, now - 0.1f),
                        Duration = 0.1f,
                        StateName = state,
                    },
                ],
            }
        );

    internal void Finish()
    {
        PlayScreen screen = beat.Mission.Screen;
        // Read while writing, before the beat's start sets the strolling speed. Read inside the
        // cue, it would give back that slow speed.
        float walkingSpeed = player.Movement.WalkingSpeed;
        // This cue must be added before the cue track is saved below. Ending the beat comes last
        // in it, because that starts the next beat, whose own locks or letterbox the release would
        // otherwise undo.
        Do(() =>
        {
            screen.ShowLetterbox(false);
            ShowHands(true);
            player.Locks.Release();
            player.Movement.WalkingSpeed = walkingSpeed;
            beat.End();
        });
        sequencer.Save(new TextTimelineTrack { Binding = screen.Caption, Clips = [.. captions] });
        sequencer.Save(new DialogeTrack { Binding = screen.CutsceneDialogue([.. heads]), Clips = [.. lines] });
        // Events and clips are both made from cues in the same order, so a clip's Startindex finds
        // its step: the third cue has index 2.
        sequencer.Save(
            new EventIvnoke
            {
                Binding = beat
                    .Root.Child("Cues")
                    .Add(new TimeLineEventInvoker { Events = [.. cues.Select(cue => new SceneEvent(cue.Step))] }),
                Clips =
                [
                    .. cues.Select(
                        (cue, index) =>
                            new EventInvokeClip
                            {
                                Start = cue.Time,
                                StartInvoke = true,
                                Startindex = index,
                            }
                    ),
                ],
            }
        );
    }

    void ShowHands(bool areShown)
    {
        // Inactive models are included, so one that is switched on during the scene stays hidden
        // too.
        foreach (Model model in player.View.Camera.Owner.AllBelow<Model>(includeInactive: true))
            model.IsEnabled = areShown;
    }

    void Speak(Wording text, int? speaker)
    {
        // Timed by the Farsi text, which is the one shown. 40 letters give 3.8 seconds, while 18
        // or fewer get the least, 2.2.
        float seconds = MathF.Max(LeastLineSeconds, 0.8f + text.Farsi.Length * ReadingSecondsPerLetter);
        lines.Add(
            new()
            {
                Start = now,
                Duration = seconds,
                text = text.Farsi,
                color = Theme.Sand,
                Player = speaker is null,
                Person = speaker ?? 0,
            }
        );
        now += seconds;
    }
}
