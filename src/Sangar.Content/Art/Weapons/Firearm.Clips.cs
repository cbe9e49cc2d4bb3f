using Sangar.Game.Player;

namespace Sangar.Content.Art.Weapons;

// The states that the weapon rules ask for, and how a stance becomes a pose.
public abstract partial class Firearm
{
    const string GunJoint = "Gun";
    const string ActionJoint = "Action";
    const string LoadJoint = "Load";
    const string CaseJoint = "Case";
    const string HandJoint = "Left hand";
    const string LeftArmJoint = "Left arm";
    const string RightArmJoint = "Right arm";
    const float PutAwaySeconds = 0.22f;

    static readonly Stance Lowered = new(Gun: new(X: 3, Y: -24, Z: -8, Pitch: 38, Yaw: -18, Roll: 14));
    static readonly Nudge CaseFlight = new(X: 26, Y: 9, Z: 4, Pitch: 70, Yaw: 140);

    /// <summary>A shot, which ends at rest.</summary>
    private protected abstract MotionClip Shot { get; }

    /// <summary>What follows a shot while the player's other commands are heard again, if anything does.</summary>
    private protected virtual MotionClip? Recovery => null;

    /// <summary>A whole reload, or a loop that loads one round.</summary>
    private protected abstract MotionClip Reload { get; }

    MotionGraph Graph => field ??= BuildGraph();

    MotionClip BringingOut =>
        new MotionClip(seconds: 0.45f)
            .Key(0, PoseOf(Lowered))
            .Key(0.3f, PoseOf(new(Gun: new(Y: 0.5f, Z: 0.6f, Pitch: -2, Roll: -3))))
            .Key(0.45f, PoseOf(default));

    /// <summary>A clip that lasts until its last key.</summary>
    private protected MotionClip Clip(bool loops, params ReadOnlySpan<(float Time, Stance Stance)> keys)
    {
        var clip = new MotionClip(keys[^1].Time, loops);
        foreach ((float time, Stance stance) in keys)
            clip.Key(time, PoseOf(stance));
        return clip;
    }

    /// <summary>The stance in which the left hand has the load, this far from its seat.</summary>
    private protected Stance Carrying(Nudge gun, Nudge load)
    {
        Vector3 reach = LoadGrip - LeftHand.HeldCentre;
        return new Stance(gun, Hand: load + new Nudge(reach.X, reach.Y, reach.Z), load);
    }

    MotionGraph BuildGraph()
    {
        var idle = new MotionState("Idle", MotionClip.Still(PoseOf(default))) { FadeSeconds = 0.22f };
        var bringingOut = new MotionState("Get Weapon", BringingOut).To(idle, When.Finished);
        var recovering = new MotionState("Recovering", Recovery) { FadeSeconds = 0 }.To(idle, When.Finished);
        var shooting = new MotionState("Shooting", Shot) { FadeSeconds = 0 };
        shooting.To(Recovery is null ? idle : recovering, When.Finished);
        var reloading = new MotionState("Reloading", Reload) { FadeSeconds = 0.2f };
        idle.To(reloading.To(idle, When.Finished, When.Off("Reload")), When.On("Reload"));

        // It is all fade, so the gun sinks from wherever it was, even half brought out.
        var puttingAway = new MotionState("Changing Weapon", Clip(loops: false, (PutAwaySeconds, Lowered)))
        {
            FadeSeconds = PutAwaySeconds,
            Behaviour = () => new StateMachine(),
        }.To(idle, When.Finished);

        var layer = new MotionLayer(bringingOut, idle, shooting, recovering, reloading, puttingAway);
        return new MotionGraph(layer.FromAny(puttingAway, When.Triggered("Change")));
    }

    Pose PoseOf(Stance stance)
    {
        Pose pose = Pose.Rest;
        float flown = stance.Case ?? 1;
        (string, Nudge)[] nudges = [(GunJoint, stance.Gun), (HandJoint, stance.Hand), (LoadJoint, stance.Load)];
        foreach ((string joint, Nudge nudge) in nudges)
            pose = pose.Move(joint, nudge.Shift * Gunsmith.Centimetre).Turn(joint, nudge.Turn);
        pose = pose.Move(ActionJoint, z: -stance.Action * Gunsmith.Centimetre)
            .Move(CaseJoint, CaseFlight.Shift * flown * Gunsmith.Centimetre)
            .Turn(CaseJoint, Rotations.Sweep(Quaternion.Identity, CaseFlight.Turn, flown))
            .Turn(LeftArmJoint, TowardsElbow(LeftHand, stance.Hand, stance.Gun))
            .Turn(RightArmJoint, TowardsElbow(RightHand, default, stance.Gun));
        return stance.Case is null ? pose : pose.Show(CaseJoint);
    }

    /// <summary>The turn at the wrist that keeps a forearm leading to its elbow.</summary>
    Quaternion TowardsElbow(Hold hold, Nudge hand, Nudge gun)
    {
        static Vector3 Moved(Vector3 point, Nudge nudge, Vector3 pivot) =>
            pivot + nudge.Shift + nudge.Turn.Turn(point - pivot);

        Vector3 wrist = Moved(Moved(hold.Wrist, hand, hold.HeldCentre), gun, RightHand.HeldCentre);
        return (gun.Turn * hand.Turn).Inverse() * Rotations.Looking(hold.Elbow - wrist);
    }
}
