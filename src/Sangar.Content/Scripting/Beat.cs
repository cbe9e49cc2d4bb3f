using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Content.Scripting;

/// <summary>
/// One step of a level's story. What is below its root is on only while the beat lasts, and a restored beat begins
/// afresh. When it ends, the next one begins.
/// </summary>
public sealed class Beat
{
    /// <summary>Metres above a place on the ground at which its marker is shown.</summary>
    const float MarkerHeight = 1.3f;

    internal Beat(Mission mission, SceneObject root, SceneEvent begun)
    {
        (Mission, Root, OnBegin) = (mission, root, begun);
        OnBegin.Wire(mission.Screen.Objectives.ClearAllObjective);
    }

    public Mission Mission { get; }
    public SceneObject Root { get; }

    /// <summary>Raised when the beat begins, in play or by a restore.</summary>
    public SceneEvent OnBegin { get; }
    public SceneEvent OnEnd { get; } = new();

    /// <summary>Raised when play comes to the beat; not by a restore.</summary>
    internal SceneEvent OnReached { get; } = new();

    /// <summary>Does nothing unless the beat is under way, so a beat can have several ways to end.</summary>
    public void End()
    {
        if (!Root.IsActiveInScene)
            return;
        Root.Switch(false);
        OnEnd.Raise();
    }

    /// <summary>The game is saved as the beat begins, and a player who dies later comes back here.</summary>
    public void IsCheckpoint() => OnReached.Wire(Mission.SaveSoon);

    /// <summary>Changes the music. A checkpoint remembers it.</summary>
    public void Plays(Mood mood) => OnReached.Wire(() => Mission.Music.StartMsuic((int)mood));

    /// <summary>Shows an objective with a marker over each place on the ground, and gives the markers.</summary>
    public SceneObject[] Objective(Wording text, params Vector3[] places) =>
        Show(text, [.. places.Select(place => Mission.Screen.Target(place + Vectors.Up * MarkerHeight))]);

    /// <summary>Shows an objective whose marker hangs high over a place, so that it never hides a raider.</summary>
    public void FightObjective(Wording text, Vector3 place) => Objective(text, place + Vectors.Up * 4);

    /// <summary>Shows an objective whose marker follows something.</summary>
    public void Objective(Wording text, Transform followed, float above) =>
        Show(text, [Mission.Screen.Target(Vectors.Up * above, followed)]);

    /// <summary>Does each thing so many seconds after the one before, beginning with the beat.</summary>
    public void Chain(params (float Delay, Action Step)[] steps) =>
        Root.Child("Chain")
            .Add(
                new TimeEvents
                {
                    Events =
                    [
                        .. steps.Select(step => new TimeEvents.TimeEventObject
                        {
                            Auto = true,
                            Delay = step.Delay,
                            Event = new(step.Step),
                        }),
                    ],
                }
            );

    /// <summary>Ends when the player walks into a box, given by the middle of its floor.</summary>
    public void EndsAt(Vector3 foot, float width, float depth) =>
        Mission.Remembered(Mission.Zone(Root, foot, width, depth)).OnEnter.Wire(End);

    /// <summary>Raiders come from the spawn points as the beat begins, and the death of the last ends it.</summary>
    public WaveControllerType2 EndsWithWave(int total, int atOnce, params Vector3[] spawnPoints)
    {
        WaveControllerType2 wave = Wave(total, atOnce, spawnPoints);
        wave.OnWaveEnd.Wire(End);
        return wave;
    }

    /// <summary>Raiders come from the spawn points as the beat begins, and fight on whether it ends or not.</summary>
    public WaveControllerType2 Wave(int total, int atOnce, params Vector3[] spawnPoints)
    {
        WaveControllerType2 wave = Combat.RaiderWave($"{Root.Name}: raiders", total, atOnce, spawnPoints);
        Mission.Checkpoint.WaveControllers = [.. Mission.Checkpoint.WaveControllers, wave];
        OnBegin.Wire(wave.Begin);
        return wave;
    }

    /// <summary>The gate opens for good when the beat ends.</summary>
    public void Opens(Gate gate) => OnEnd.Wire(Mission.Opens(gate));

    /// <summary>A world button that can be pressed while the beat lasts.</summary>
    public SceneEvent Button(Wording caption, Vector3 position) =>
        Mission.Screen.WorldButton(caption, position, showDistance: 3, Root.Transform).OnClick;

    /// <summary>A conversation that begins with the beat, and is cut short if the beat ends first.</summary>
    public void Talk(params Line[] lines)
    {
        Transform[] heads = [.. lines.Select(line => line.Speaker).OfType<Transform>().Distinct()];
        var talk = new DlialogeManager
        {
            PlayerDialogeSegment = Mission.Screen.PlayerPanel,
            CharacterDialogeSegment = Mission.Screen.SpeakerPanel,
            OneTimeDialoge = true,
            Characters =
            [
                .. heads.Select(head => new DlialogeManager.Character
                {
                    Name = head.Owner.Path,
                    CharacterHeadTransform = head,
                }),
            ],
            DialogeSegments =
            [
                .. lines.Select(line => new DlialogeManager.DialogeIndex
                {
                    Dialoge = line.Text.Farsi,
                    SecondLanguageDialoge = line.Text.English,
                    PlayerDialoge = line.Speaker is null,
                    CharacterIndex = Math.Max(0, Array.IndexOf(heads, line.Speaker)),
                }),
            ],
        };
        Mission.Checkpoint.DlialogeManagers = [.. Mission.Checkpoint.DlialogeManagers, talk];
        Root.Child("Conversation").Add(talk);
    }

    /// <summary>Makes the whole beat a cutscene, which begins with the view on a point and ends the beat.</summary>
    public void Cutscene(Vector3 firstSight, Action<Cutscene> direct)
    {
        var cutscene = new Cutscene(this, firstSight);
        direct(cutscene);
        cutscene.Finish();
    }

    SceneObject[] Show(Wording text, SceneObject[] targets)
    {
        ObjectiveController objectives = Mission.Screen.Objectives;
        int index = objectives.Objetives.Length;
        objectives.Objetives =
        [
            .. objectives.Objetives,
            new()
            {
                Description = text.Farsi,
                SecondLanguageDescription = text.English,
                Color = Theme.Saffron,
                ObjectiveTargets = targets,
            },
        ];
        OnBegin.Wire(() => objectives.CleanAndSetNewObjective(index));
        return targets;
    }
}
