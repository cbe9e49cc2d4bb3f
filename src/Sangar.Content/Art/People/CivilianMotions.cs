/*
 * Builds the one MotionGraph that civilians share, from poses worked out by formula. Most clips
 * come from a function that turns a phase of the loop into a Pose, which Loop samples; Hammering
 * sets its keys by hand and walking takes its loop from Gait. MakeGraph uses each activity's clip
 * in two states, one entered from idle through the "Activity" parameter and one to be played by
 * name. Idle is the hub that the parameter's states and walking return to.
 */
using static Sangar.Content.Art.People.Anatomy;
using static Sangar.Content.Art.People.Posing;

namespace Sangar.Content.Art.People;

/// <summary>
/// How civilians move. An <see cref="Activity"/> played by name goes on until they walk or another is played; "Idle"
/// hands them back to the one that the parameter "Activity" gives.
/// </summary>
public static class CivilianMotions
{
    /// <summary>
    /// Names passed to Show by the poses that hold a tool; the other poses here show none.
    /// </summary>
    public const string Broom = "Broom";
    public const string Hammer = "Hammer";
    public const string Ladle = "Ladle";

    const float FadeSeconds = 0.35f;

    /// <summary>
    /// At the full HipHeight the legs are exactly straight, as 0.98 - 0.05 - 0.43 - 0.42 = 0.08,
    /// the ankle's height. The hips must therefore sink a little before the feet can stand apart
    /// and still be reached.
    /// </summary>
    static Pose Standing =>
        Pose
            .Rest.WithHips(height: 0.972f, x: 0.012f, yaw: 4)
            .WithFoot(Left, x: -0.12f, z: 0.04f, yaw: -12)
            .WithFoot(Right, x: 0.11f, z: -0.02f, yaw: 12);

    static Pose Working =>
        Pose
            .Rest.WithHips(height: 0.96f, z: -0.05f, yaw: 10)
            .WithFoot(Left, x: -0.12f, z: 0.03f, yaw: -10)
            .WithFoot(Right, x: 0.12f, z: -0.1f, yaw: 24);

    public static MotionGraph Graph { get; } = MakeGraph();

    static MotionGraph MakeGraph()
    {
        MotionState idle = State(nameof(Activity.Idle), ClipOf(Activity.Idle));
        var walking = new MotionState("Walking", Gait.Stroll.Loop(Stroll)) { FadeSeconds = 0.2f };
        List<MotionState> states = [idle, walking.To(idle, When.Off("Walking"))];

        // Idle is left out because it is the hub and already has its state.
        foreach (Activity activity in Enum.GetValues<Activity>().Except([Activity.Idle]))
        {
            MotionClip clip = ClipOf(activity);
            // The state leaves for idle as soon as the number differs, so a change from Sweeping
            // to Sitting passes through idle. The prefix keeps its name apart from the state that
            // is played directly.
            MotionState chosen = State($"Busy {activity}", clip).To(idle, When.IsNot("Activity", (int)activity));
            idle.To(chosen, When.Is("Activity", (int)activity));
            // The state under the activity's plain name gets no transition of its own, so the
            // parameter cannot end it; walking can, since it is entered from any state. Renaming
            // an Activity renames this state.
            states.AddRange(chosen, State(activity.ToString(), clip));
        }
        return new MotionGraph(new MotionLayer([.. states]).FromAny(walking, When.On("Walking")));
    }

    static MotionState State(string name, MotionClip clip) => new(name, clip) { FadeSeconds = FadeSeconds };

    /// <summary>
    /// An activity without a case of its own falls through to Rest, as Idle does, without any
    /// error.
    /// </summary>
    static MotionClip ClipOf(Activity activity) =>
        activity switch
        {
            Activity.Sweeping => Loop(seconds: 1.5f, Sweep),
            Activity.Hammering => Hammering(),
            Activity.Stirring => Loop(seconds: 1.8f, Stir),
            Activity.Sitting => Loop(seconds: 8, Sit),
            Activity.Talking => Loop(seconds: 5, Talk),
            Activity.Waving => Loop(seconds: 0.8f, Greet),
            Activity.Pointing => Loop(seconds: 3, Point),
            Activity.Cowering => Loop(seconds: 1.2f, Cower),
            _ => Loop(seconds: 7, Rest),
        };

    /// <summary>
    /// The phase functions use whole numbers for times, so that each wave closes with the loop; a
    /// fraction would make a jump where it starts again.
    /// </summary>
    static MotionClip Loop(float seconds, Func<float, Pose> poseAt) =>
        MotionClip.Sampled(seconds, loops: true, poseAt, steps: 24);

    static Pose Rest(float phase) =>
        Standing
            .Turn(Chest, pitch: 1 + Wave(phase, times: 2), yaw: 3 * Wave(phase))
            .Gazing(pitch: 2, yaw: 12 * Wave(phase))
            .WithLooseArm(Left)
            .WithLooseArm(Right);

    static Pose Stroll(float phase)
    {
        // One swing drives both arms in opposite directions, up to 20 degrees each, and turns the
        // chest slightly with them.
        float swing = Wave(phase, lag: -0.22f);
        return Gait
            .Stroll.Legs(phase)
            .Turn(Chest, pitch: 4, yaw: -5 * swing)
            .Gazing(pitch: 2)
            .WithLooseArm(Left, -20 * swing)
            .WithLooseArm(Right, 20 * swing);
    }

    static Pose Sweep(float phase)
    {
        float stroke = Wave(phase);
        var top = new Vector3(-0.08f - 0.03f * stroke, 1.2f, 0.24f);
        // The lift is a quarter of a cycle away from the stroke and cut off below zero, so the
        // bristles rise by up to 0.05 on the way in one direction and stay at 0.03 on the way
        // back.
        var bristles = new Vector3(0.22f + 0.3f * stroke, 0.03f + 0.05f * Math.Max(Wave(phase, lag: -0.25f), 0), 0.66f);
        Vector3 down = (bristles - top).Direction();
        // Turns the fists so that their y axis runs along the broom. In mid-stroke with the
        // bristles low, down is about (0.23, -0.91, 0.33), which gives a pitch of -20 and a roll
        // of 14 degrees.
        Quaternion handle = Rotations.Euler(
            pitch: -MathF.Atan2(down.Z, -down.Y) * Scalar.DegreesPerRadian,
            roll: MathF.Asin(down.X) * Scalar.DegreesPerRadian
        );
        // Both fists are placed on the line from top to bristles, so they stay on the handle
        // throughout. The left one's yaw is multiplied on the right, which turns it about the
        // handle and not about the upright.
        return Working
            .Turn(Chest, pitch: 22, yaw: -4 + 9 * stroke)
            .Gazing(pitch: 36, yaw: 12 + 8 * stroke)
            .WithFist(Right, top + down * 0.3f, handle)
            .WithFist(Left, top, handle * Rotations.Euler(yaw: 60))
            .Show(Broom);
    }

    static MotionClip Hammering()
    {
        // The chest's yaw follows from the lean: 24 gives -6 degrees at the blow, and 12 gives 12
        // with the arm raised.
        Pose Blow(float lean, Vector3 fist, float pitch) =>
            Working
                .Turn(Chest, pitch: lean, yaw: (20 - lean) * 1.5f)
                .Gazing(pitch: 34)
                .WithFist(Left, new(-0.17f, 0.93f, 0.36f), Rotations.Euler(pitch: 25, yaw: 30))
                .WithFist(Right, fist, Rotations.Euler(pitch))
                .Show(Hammer);

        // The hammer strikes at 0, bounces 5 cm by 0.1, rests again at 0.3 and is raised by 0.96.
        // The remaining 0.14 seconds bring it down to the first key, which does not ease, so that
        // the blow lands hard.
        Pose struck = Blow(lean: 24, fist: new(0.09f, 0.92f, 0.28f), pitch: 80);
        return new MotionClip(seconds: 1.1f, loops: true)
            .Key(0, struck, eases: false)
            .Key(0.1f, Blow(lean: 23, fist: new(0.09f, 0.97f, 0.3f), pitch: 62))
            .Key(0.3f, struck)
            .Key(0.96f, Blow(lean: 12, fist: new(0.27f, 1.52f, 0.27f), pitch: -35));
    }

    static Pose Stir(float phase)
    {
        (float x, float z) = (Wave(phase), Wave(phase, lag: 0.25f));
        // The right fist goes round an ellipse, since x and z are a quarter of a cycle apart, and
        // the chest leans and turns with it.
        return Working
            .Turn(Chest, pitch: 19 + 2 * z, yaw: -8 + 4 * x)
            .Gazing(pitch: 34)
            .WithFist(Right, new(0.04f + 0.07f * x, 1.04f, 0.4f + 0.06f * z), Rotations.Euler(pitch: -14, yaw: -25))
            .WithFist(Left, new(-0.19f, 0.99f, -0.01f), Rotations.Euler(pitch: 45, yaw: 50), elbow: new(-1, 0, -0.4f))
            .Show(Ladle);
    }

    static Pose Sit(float phase)
    {
        Pose pose = Pose
            .Rest.WithHips(height: 0.56f)
            .Turn(Chest, pitch: 13 + 1.5f * Wave(phase, times: 2))
            .Gazing(pitch: 4, yaw: 22 * Wave(phase));
        foreach (int side in Sides)
            pose = pose.WithFoot(side, x: side * 0.17f, z: 0.42f + side * 0.04f, yaw: side * 14)
                .WithFist(side, new(side * 0.16f, 0.62f, 0.35f), Rotations.Euler(pitch: 15, roll: side * 75));
        return pose;
    }

    static Pose Talk(float phase)
    {
        Pose pose = Standing
            .Turn(Chest, pitch: 2 + 2 * Wave(phase, times: 3), yaw: 6 * Wave(phase))
            .Gazing(pitch: 1 + 4 * Wave(phase, times: 5), yaw: 5 * Wave(phase, times: 2), roll: 3 * Wave(phase));
        foreach (int side in Sides)
        {
            // Runs from 0 to 1 and is opposite for the two hands, so they take turns. When the
            // wave is 1, the right fist is out at x 0.29 and height 1.2, while the left rests at
            // -0.2 and 1. Beat is scaled by it, so a resting hand does not bob.
            float stress = (1 + side * Wave(phase)) / 2;
            float beat = Wave(phase, times: 4) * stress;
            var fist = new Vector3(
                side * (0.2f + 0.09f * stress),
                1 + 0.2f * stress + 0.04f * beat,
                0.2f + 0.15f * stress
            );
            pose = pose.WithFist(
                side,
                fist,
                Rotations.Euler(pitch: 35 - 55 * stress, yaw: side * 15, roll: side * -50)
            );
        }
        return pose;
    }

    static Pose Greet(float phase)
    {
        // The right-hand factor is applied first and sets the raised palm; the other then rocks it
        // between -30 and 14 degrees, in time with the fist's move sideways.
        Quaternion hand = Rotations.Euler(roll: -8 - 22 * Wave(phase)) * Rotations.Euler(pitch: -90, roll: 90);
        return Standing
            .Turn(Chest, roll: 4)
            .Gazing(pitch: -3, roll: 3)
            .WithLooseArm(Left)
            .WithFist(Right, new(0.38f + 0.1f * Wave(phase), 1.82f, 0.14f), hand, elbow: new(1, -0.6f, 0.2f));
    }

    static Pose Point(float phase) =>
        Standing
            .Turn(Chest, pitch: 3, yaw: -16)
            .Gazing(pitch: -3)
            .WithLooseArm(Left)
            .WithFist(Right, new(0.2f, 1.56f + 0.012f * Wave(phase, times: 2), 0.67f), Rotations.Euler(pitch: -12));

    static Pose Cower(float phase)
    {
        // The slow wave is breath and the one of six times is a tremble, five a second in a loop
        // of 1.2 seconds.
        Pose pose = Pose
            .Rest.WithHips(height: 0.42f, z: -0.17f)
            .Turn(Chest, pitch: 42 + 1.5f * Wave(phase), yaw: 1.2f * Wave(phase, times: 6))
            .Gazing(pitch: 52);
        foreach (int side in Sides)
            pose = pose.WithFoot(side, x: side * 0.15f, z: -0.02f, yaw: side * 16, tilt: 20)
                .WithFist(
                    side,
                    new(side * 0.1f, 1.01f, 0.25f),
                    Rotations.Euler(pitch: -110, roll: side * 15),
                    elbow: new(side * 0.35f, -0.6f, 1)
                );
        return pose;
    }
}
