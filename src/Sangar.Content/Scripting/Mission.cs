using Sangar.Content.Screens;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;
using Sangar.Game.Shell;

namespace Sangar.Content.Scripting;

/// <summary>
/// What every level has: a player, a screen, music, a checkpoint, and a row of <see cref="Beat"/>s. It only wires the
/// game's own components together, and does nothing itself once the scene is built.
/// </summary>
/// <remarks>
/// A checkpoint keeps little more than which objects are on. So all progress is kept in switches: empty objects whose
/// start step brings about their effects, and does so again when a restore switches them on.
/// </remarks>
public sealed class Mission
{
    /// <summary>Tells the beats from the other switches.</summary>
    public const string BeatTag = "Beat";

    readonly SceneObject script = new("Script");
    readonly List<Beat> beats = [];
    readonly TimeEvents saver;
    readonly Speaker chimes;

    /// <param name="music">A track for each <see cref="Mood"/> that the level has, in their order.</param>
    public Mission(PlayerRig player, SoundClip ambience, params ReadOnlySpan<SoundClip> music)
    {
        Player = player;
        Screen = new PlayScreen(player);
        Music = Jukebox.Add(music);
        chimes = player.Owner.Add(new Speaker { Volume = 0.6f });
        new SceneObject("Ambience").Add(
            new Speaker
            {
                Clip = ambience,
                Loops = true,
                PlaysWhenSwitchedOn = true,
                Volume = 0.5f,
            }
        );
        Checkpoint = new SceneObject("Checkpoint").Add(
            new Checkpoint { LoadCheckpoint = true, SaveFirstCheckpoint = true }
        );

        // The story does not go on behind the fail page: no save, no cutscene, and no way into the next level.
        Screen.OnFailed.Wire(() => script.Switch(false));

        // A trigger or a conversation is marked done only after its event, and the new beat has yet to start.
        Action announce = Toast(new("بازی ذخیره شد", "Checkpoint"), Icons.Flag, Sounds.Chime);
        saver = script
            .Child("Saver")
            .Add(
                new TimeEvents { Events = [new() { Delay = 0.05f, Event = new(Checkpoint.SaveCheckpoint, announce) }] }
            );
    }

    public PlayerRig Player { get; }
    public PlayScreen Screen { get; }
    public BackgroundMusicController Music { get; }
    public Checkpoint Checkpoint { get; }

    /// <summary>
    /// The record of a level that nobody has played yet: its first switch is on, and nothing is done.
    /// </summary>
    public static SaveData Unplayed(string sceneName, Vector3 position, float yaw, CheckpointLengths lengths) =>
        new()
        {
            CurrentScene = sceneName,
            PlayerPos = position,
            CameraRotation = Rotations.Euler(yaw: yaw),
            Inventory = [Armoury.EmptyHands],
            SavableObjectsActivity = [.. Enumerable.Range(0, lengths.Savables).Select(index => index == 0)],
            SavableObjectsPosition = [.. Enumerable.Repeat(Vector3.Zero, lengths.Savables)],
            SavableObjectsRotation = [.. Enumerable.Repeat(Quaternion.Identity, lengths.Savables)],
            WaveControllers = [.. Enumerable.Repeat(false, lengths.Waves)],
            DialogeManagers = [.. Enumerable.Repeat(false, lengths.Dialogues)],
            SimpleTrigger = [.. Enumerable.Repeat(false, lengths.Triggers)],
        };

    /// <summary>The beat after the last one made. The first is on from the start.</summary>
    public Beat Next(string name)
    {
        SceneEvent begun = new();
        SceneObject root = NewSwitch(name, begun);
        root.Tag = BeatTag;
        var beat = new Beat(this, root, begun);
        if (beats is [.., var last])
        {
            Remember(root);
            last.OnEnd.Wire(() => root.Switch(true), beat.OnReached.Raise);
        }
        else
        {
            Checkpoint.SavableObjects = [root, .. Checkpoint.SavableObjects];
            root.Switch(true);
        }
        beats.Add(beat);
        return beat;
    }

    /// <summary>
    /// The next beat as a quiet walk to a goal, from which a player who dies further on starts again.
    /// </summary>
    public Beat Approach(string name, Wording objective, Vector3 goal)
    {
        Beat beat = Next(name);
        beat.IsCheckpoint();
        beat.Plays(Mood.Calm);
        beat.Objective(objective, goal);
        return beat;
    }

    /// <summary>Gives a call that opens the gate for good.</summary>
    public Action Opens(Gate gate) => Lasting("Gate open", gate.Open);

    /// <summary>
    /// Gives a call that brings the effects about for good: a restore of a later checkpoint repeats them.
    /// </summary>
    public Action Lasting(string name, params ReadOnlySpan<Action> effects)
    {
        SceneObject milestone = NewSwitch(name, new SceneEvent(effects));
        Remember(milestone);
        return () => milestone.Switch(true);
    }

    /// <summary>Gives a call that shows a short notice at the top of the screen, with a sound.</summary>
    public Action Toast(Wording text, Picture icon, SoundClip sound)
    {
        var wizard = script
            .Child("Notice")
            .Add(
                new KTP_NotificationWizard
                {
                    Type = Popups.Toast,
                    Title = text.Farsi,
                    Icon = icon,
                    Time = 1.8f,
                }
            );
        return () =>
        {
            wizard.Notice();
            Sound(sound);
        };
    }

    /// <summary>Plays a sound at the player's ear.</summary>
    public void Sound(SoundClip clip) => chimes.PlayOnce(clip);

    public void Fail(Wording cause) => Screen.DeathPage.ShowFailPage(cause.Farsi);

    /// <summary>A box that tells when the player first walks into it. The foot is the middle of its floor.</summary>
    public static SimpleTrigger Zone(SceneObject parent, Vector3 foot, float width, float depth, float yaw = 0)
    {
        const float Height = 8;
        var zone = new SceneObject("Zone", parent.Transform) { Layer = Layer.Triggers };
        zone.Transform.SetPose(foot, Rotations.Euler(yaw: yaw));
        zone.Add(
            new Collider { Form = new Form.Box(new(width, Height, depth), Vectors.Up * (Height / 4)), IsTrigger = true }
        );
        return zone.Add(new SimpleTrigger { PlayerTag = Tags.Player });
    }

    /// <summary>Has the checkpoint remember where the object is, and whether it is on.</summary>
    public void Remember(SceneObject thing) => Checkpoint.SavableObjects = [.. Checkpoint.SavableObjects, thing];

    /// <summary>Has the checkpoint remember whether the trigger has fired.</summary>
    public SimpleTrigger Remembered(SimpleTrigger trigger)
    {
        Checkpoint.SimpleTriggers = [.. Checkpoint.SimpleTriggers, trigger];
        return trigger;
    }

    internal void SaveSoon() => saver.StatDelayEvent(0);

    SceneObject NewSwitch(string name, SceneEvent effects)
    {
        SceneObject root = script.Child(name);
        root.Add(new TimeLineEventInvoker { FirstInvoke = true, Events = [effects] });
        root.Switch(false);
        return root;
    }
}
