/*
 * Builds the graph of a soldier's motions from poses computed in code. A Carriage says how the
 * rifle is held, Holding turns it into chest and fists, and Sighting, Breathing, Recoil and Reload
 * make poses and clips of that. Legs, Arms and Actions wrap the clips in states and join them into
 * layers, which Graph builds when the class is initialised. The first two layers follow the
 * parameters "Moving State", "Covering", "Aiming" and "Shoot". In the third no transition leads
 * into an action or flinch, so these must be started by name.
 */
using Sangar.Game.Player;
using static Sangar.Content.Art.People.Anatomy;
using static Sangar.Content.Art.People.Posing;

namespace Sangar.Content.Art.People;

/// <summary>
/// How soldiers move: the legs on the first layer, the rifle's carriage on the second, and reloading and flinching on
/// the third. Cutscenes can play "Signalling" and "Pointing", which end by themselves.
/// </summary>
public static class SoldierMotions
{
    /// <summary>Seconds from shot to shot, which the recoil keeps time with.</summary>
    public const float ShotInterval = 1 / 3f;

    /// <summary>What the left hand brings from its pouch.</summary>
    public const string Magazine = "Magazine";

    /// <summary>
    /// The values handled are 0 for standing still, 1 for walking and 2 for running; the legs'
    /// layer has no transition for another number.
    /// </summary>
    const string MovingState = "Moving State";

    /// <summary>Where the left hand goes, in the rifle's own space.</summary>
    static Vector3 Handguard => new(-0.005f, 0.05f, 0.27f);
    /// <summary>
    /// An offset from the grip, like its neighbours: Holding turns it with the rifle, so it holds
    /// good for any Carriage.
    /// </summary>
    static Vector3 MagazineWell => new(-0.02f, -0.04f, 0.14f);
    static Vector3 Bolt => new(-0.03f, 0.12f, 0.08f);

    static Carriage Shouldered => new(Lean: 7, Twist: 36, Grip: new(0.105f, 1.445f, 0.25f), Muzzle: Vector3.Zero);
    static Carriage Lowered => new(Lean: 3, Twist: 16, Grip: new(0.12f, 1.19f, 0.22f), Muzzle: new(24, -42, -12));
    static Carriage Hunched => new(Lean: 36, Twist: 14, Grip: new(0.14f, 1.05f, 0.36f), Muzzle: new(-14, -62, -10));
    static Carriage Canted => new(Lean: 9, Twist: 20, Grip: new(0.15f, 1.3f, 0.27f), Muzzle: new(-42, -16, -24));

    /// <summary>
    /// The places and carriages are computed at each access, so their order in the class does not
    /// matter here. A stored static that the clips need would have to stand above this line, as
    /// initialisers run from top to bottom.
    /// </summary>
    public static MotionGraph Graph { get; } = new(Legs(), Arms(), Actions());

    static MotionLayer Legs()
    {
        MotionState Moving(string name, Pose standing, Gait gait) =>
            new(name, MotionClip.Still(standing)) { Strides = gait.InEveryDirection(), FadeSeconds = 0.28f };

        // The feet stand 0.34 m apart from front to back, left foot first, to suit the chest that
        // Holding twists to the right.
        Pose braced = Pose
            .Rest.WithHips(height: 0.935f, yaw: 22)
            .WithFoot(Left, x: -0.12f, z: 0.17f, yaw: 4)
            .WithFoot(Right, x: 0.16f, z: -0.17f, yaw: 44);
        Pose kneeling = Pose
            .Rest.WithHips(height: 0.46f, z: -0.16f, yaw: 18)
            .WithFoot(Left, x: -0.14f, z: 0.17f, yaw: -6)
            .WithFoot(Right, x: 0.11f, z: -0.3f, yaw: 22, tilt: 62);

        // Exactly one transition below fits any state from 0 to 2: cover matters at 0, where it
        // picks crouching over the braced stand of "Walking", and is ignored at 1 and 2.
        MotionState walking = Moving("Walking", braced, Gait.Walk);
        MotionState crouched = Moving("Crouched", kneeling, Gait.Creep);
        MotionState running = Moving("Running", braced, Gait.Run);

        // The gait is 0 until the soldier's first late step, so crouching also asks for cover.
        return new MotionLayer(walking, crouched, running)
            .FromAny(crouched, When.Is(MovingState, 0), When.On("Covering"))
            .FromAny(walking, When.Is(MovingState, 0), When.Off("Covering"))
            .FromAny(walking, When.Is(MovingState, 1))
            .FromAny(running, When.Is(MovingState, 2));
    }

    static MotionLayer Arms()
    {
        var ready = new MotionState("Ready", Breathing(Lowered, glance: 22)) { FadeSeconds = 0.3f };
        var hunched = new MotionState("Hunched", Breathing(Hunched, glance: 14)) { FadeSeconds = 0.28f };
        var aiming = new MotionState("Aiming", MotionClip.Still(Sighting(Shouldered))) { FadeSeconds = 0.2f };
        // The behaviour is a factory because the graph is static: it holds a way to make one, not
        // an instance.
        var firing = new MotionState("Firing", Recoil()) { FadeSeconds = 0.2f, Behaviour = () => new StateMachine() };

        // Firing is entered from aiming alone, so "Shoot" does nothing until the rifle is up. When
        // "Aiming" goes off, the transitions from any state below also end the firing.
        aiming.To(firing, When.On("Shoot"));
        firing.To(aiming, When.Off("Shoot"));
        ready.To(aiming, When.On("Aiming"));
        hunched.To(aiming, When.On("Aiming"));
        // With "Aiming" off, a soldier in cover who stands still hunches, and one who moves or has
        // no cover is ready. The two ways to ready may both hold, which is harmless as they share
        // a target.
        return new MotionLayer(ready, hunched, aiming, firing)
            .FromAny(hunched, When.Off("Aiming"), When.On("Covering"), When.Is(MovingState, 0))
            .FromAny(ready, When.Off("Aiming"), When.Off("Covering"))
            .FromAny(ready, When.Off("Aiming"), When.IsNot(MovingState, 0));
    }

    static MotionLayer Actions()
    {
        var none = new MotionState("No action") { FadeSeconds = 0.22f };
        // The clip's length decides how long the action lasts, since its end leads back to the
        // empty state.
        MotionState Action(string name, MotionClip clip) =>
            new MotionState(name, clip) { FadeSeconds = 0.22f }.To(none, When.Finished);
        MotionState Flinch(string name, float pitch, float yaw, float roll) =>
            new MotionState(name, Jolt(pitch, yaw, roll))
            {
                Tag = "Hit",
                IsAdditive = true,
                FadeSeconds = 0.06f,
            }.To(none, When.Finished);

        return new MotionLayer(
            none,
            Action("Reloading", Reload()),
            Action("Signalling", Signal()),
            Action("Pointing", Point()),
            Flinch("Upper Right Hit Reaction", pitch: -17, yaw: 22, roll: -8),
            Flinch("Upper Left Hit Reaction", pitch: -17, yaw: -24, roll: 9),
            Flinch("Down Hit Reaction", pitch: 24, yaw: -8, roll: 6)
        );
    }

    /// <summary>
    /// The glance is stretched by 1.6 and then clamped, so the head rests at either side for a
    /// while instead of turning at once. The waves have to end where they began, or the loop would
    /// jump.
    /// </summary>
    static MotionClip Breathing(Carriage carriage, float glance) =>
        MotionClip.Sampled(
            seconds: 6.5f,
            loops: true,
            phase =>
                Holding(carriage with { Lean = carriage.Lean + 1.2f * Wave(phase, times: 2) })
                    .Gazing(pitch: carriage.Lean / 4, yaw: glance * Math.Clamp(1.6f * Wave(phase), -1, 1)),
            steps: 24
        );

    /// <summary>
    /// The clip is as long as the time between shots, so one loop is one kick, at its height after
    /// 0.04 s.
    /// </summary>
    static MotionClip Recoil()
    {
        Carriage kicked = Shouldered with
        {
            Lean = Shouldered.Lean - 3,
            Twist = Shouldered.Twist + 2,
            Grip = Shouldered.Grip + new Vector3(0, 0.008f, -0.045f),
            Muzzle = new(-4, 0, 0),
        };
        return new MotionClip(ShotInterval, loops: true).Key(0, Sighting(Shouldered)).Key(0.04f, Sighting(kicked));
    }

    static MotionClip Reload()
    {
        Pose HandAt(Vector3 onRifle) => Holding(Canted, onRifle).Gazing(pitch: 24, yaw: 6);
        // The pouch is on the body, so this fist is placed in the body's space and replaces the
        // one that Holding put on the handguard.
        Pose atPouch = HandAt(Handguard).WithFist(Left, new(-0.22f, 1.02f, 0.1f), Rotations.Euler(pitch: 55, yaw: 20));
        Vector3 belowWell = MagazineWell - Vectors.Up * 0.13f;

        // The magazine shows from 0.5 s, when the hand has left the well, to 1.17 s, just before
        // it is back. The equal keys at 0.78 and 0.9 keep the hand at the pouch, and the last key
        // returns it to the handguard.
        return new MotionClip(seconds: 2)
            .Key(0, HandAt(Handguard))
            .Key(0.3f, HandAt(MagazineWell))
            .Key(0.5f, HandAt(belowWell).Show(Magazine))
            .Key(0.78f, atPouch.Show(Magazine))
            .Key(0.9f, atPouch.Show(Magazine))
            .Key(1.17f, HandAt(belowWell).Show(Magazine))
            .Key(1.3f, HandAt(MagazineWell))
            .Key(1.55f, HandAt(Bolt))
            .Key(1.7f, HandAt(Bolt - Vectors.Forward * 0.1f))
            .Key(2, Holding(Canted).Gazing());
    }

    static MotionClip Signal()
    {
        Pose Arm(float z, float pitch) =>
            Holding(Lowered).Gazing().WithFist(Left, new(-0.3f, 1.72f, z), Rotations.Euler(pitch));
        (Pose back, Pose forward) = (Arm(z: 0.02f, pitch: -105), Arm(z: 0.38f, pitch: -45));
        // The poses alternate every 0.3 s, so the arm swings forward twice.
        return new MotionClip(seconds: 1.5f).Key(0.25f, back).Key(0.55f, forward).Key(0.85f, back).Key(1.15f, forward);
    }

    /// <summary>
    /// One key is enough for a still pose, but the length matters: the state ends when the 2
    /// seconds are over.
    /// </summary>
    static MotionClip Point() =>
        new MotionClip(seconds: 2).Key(
            time: 0,
            Holding(Lowered).Gazing().WithFist(Left, new(-0.22f, 1.54f, 0.64f), Rotations.Euler(pitch: -10))
        );

    /// <summary>
    /// It starts and ends at rest, so that as an additive motion it adds nothing at either end. The
    /// head lags behind the chest: for a pitch of 24 the chest goes to 24 and then 19.2 degrees,
    /// the head to 7.2 and then 16.8.
    /// </summary>
    static MotionClip Jolt(float pitch, float yaw, float roll) =>
        new MotionClip(seconds: 0.42f)
            .Key(0, Pose.Rest)
            .Key(0.08f, Pose.Rest.Turn(Chest, pitch, yaw, roll).Turn(Head, pitch * 0.3f))
            .Key(0.18f, Pose.Rest.Turn(Chest, pitch * 0.8f, yaw * 0.7f, roll).Turn(Head, pitch * 0.7f, yaw * 0.4f))
            .Key(0.42f, Pose.Rest);

    /// <summary>
    /// Aiming and both keys of the recoil share this gaze, so the head stays at the sights while
    /// the rifle kicks.
    /// </summary>
    static Pose Sighting(Carriage carriage) => Holding(carriage).Gazing(pitch: 7, yaw: 4, roll: -11);

    static Pose Holding(Carriage carriage, Vector3? leftHand = null)
    {
        Quaternion rifle = Rotations.Euler(carriage.Muzzle);
        // For Shouldered, whose rifle is not turned, the handguard comes to (0.1, 1.495, 0.52).
        // Both fists hang on the grip and the rifle's angles, so a changed carriage takes both
        // hands along.
        Vector3 support = carriage.Grip + rifle.Turn(leftHand ?? Handguard);
        return Pose
            .Rest.Facing(Chest, Rotations.Euler(carriage.Lean) * Rotations.Euler(yaw: carriage.Twist))
            .WithFist(Right, carriage.Grip, rifle, elbow: new(1, -0.9f, -0.3f))
            .WithFist(Left, support, rifle * Rotations.Euler(pitch: -30, yaw: 45, roll: 50), elbow: new(-0.4f, -1, 0));
    }

    /// <summary>
    /// How the rifle is carried: the chest's degrees, the place of the grip, and the rifle's own angles.
    /// </summary>
    readonly record struct Carriage(float Lean, float Twist, Vector3 Grip, Vector3 Muzzle);
}
