using static Sangar.Content.Art.People.Anatomy;

namespace Sangar.Content.Art.People;

/// <summary>
/// A way of walking. A planted foot moves back at exactly <paramref name="Speed"/>, so it stays put on the ground for
/// as long as the person is moved at that speed.
/// </summary>
/// <param name="Seconds">For two steps.</param>
/// <param name="Planted">The share of that time for which each foot is on the ground.</param>
/// <param name="Height">Of the hips, which go up and down by <paramref name="Bounce"/>.</param>
/// <param name="Lift">Of a swinging foot.</param>
public sealed record Gait(float Speed, float Seconds, float Planted, float Height, float Bounce, float Lift)
{
    /// <summary>
    /// Degrees that the hips turn for each direction, clockwise from forward, so that the legs do not cross.
    /// </summary>
    static readonly float[] HipTurns = [0, 35, 60, -35, 0, 35, -60, -35];

    public static Gait Stroll { get; } =
        new(Speed: 1.3f, Seconds: 0.98f, Planted: 0.56f, Height: 0.945f, Bounce: 0.02f, Lift: 0.06f);
    public static Gait Walk { get; } = Stroll with { Speed = 1.6f, Seconds = 0.86f, Height = 0.915f, Lift = 0.09f };
    public static Gait Creep { get; } = Walk with { Seconds = 0.72f, Height = 0.66f, Bounce = 0.012f, Lift = 0.07f };

    /// <summary>A runner is lowest over the planted foot, where a walker is highest.</summary>
    public static Gait Run { get; } =
        new(Speed: 4.2f, Seconds: 0.64f, Planted: 0.3f, Height: 0.9f, Bounce: -0.028f, Lift: 0.27f);

    internal MotionClip[] InEveryDirection() =>
        [.. HipTurns.Select((hipTurn, i) => Loop(phase => Legs(phase, heading: 360f * i / HipTurns.Length, hipTurn)))];

    internal MotionClip Loop(Func<float, Pose> poseAt) => MotionClip.Sampled(Seconds, loops: true, poseAt, steps: 20);

    /// <summary>At phase 0 the left foot comes down.</summary>
    internal Pose Legs(float phase, float heading = 0, float hipTurn = 0)
    {
        float rise = MathF.Cos((phase - Planted / 2) * 2 * MathF.Tau);
        float sway = Posing.Wave(phase, lag: -0.25f);
        Pose pose = Pose.Rest.WithHips(Height + Bounce * rise, yaw: hipTurn + 6 * sway);
        Vector3 ahead = Rotations.Euler(yaw: heading).Turn(Vectors.Forward);
        Vector3 across = Rotations.Euler(yaw: hipTurn).Turn(Vectors.Right);
        float forwardness = MathF.Cos((heading - hipTurn) * Scalar.RadiansPerDegree);

        foreach (int side in Sides)
        {
            (float travel, float lift, float tilt) = Step((phase + (side == Left ? 0 : 0.5f)) % 1);
            Vector3 spot = across * (side * 0.095f) + ahead * travel;
            pose = pose.WithFoot(side, spot.X, spot.Z, hipTurn + side * 5, lift, tilt * forwardness);
        }
        return pose;
    }

    (float Travel, float Lift, float Tilt) Step(float phase)
    {
        const float HeelStrike = -16;
        const float ToeOff = 38;
        float reach = Speed * Seconds * Planted;
        (float front, float back) = (reach * 0.45f, reach * -0.55f);
        if (phase < Planted)
        {
            float share = phase / Planted;
            float roll = HeelStrike * Scalar.SmoothStep(0.25f, 0, share) + ToeOff * Scalar.SmoothStep(0.6f, 1, share);
            return (Scalar.Blend(front, back, share), 0, roll);
        }

        // The foot leaves still trailing, and comes down already drawing back.
        float swing = (phase - Planted) / (1 - Planted);
        float followThrough = Speed * Seconds * (1 - Planted) * swing * (1 - swing) * (2 * swing - 1) * 0.7f;
        float eased = Scalar.SmoothStep(0, 1, swing);
        return (
            Scalar.Blend(back, front, eased) + followThrough,
            Lift * MathF.Sin(MathF.PI * MathF.Pow(swing, 0.8f)),
            Scalar.Blend(ToeOff, HeelStrike, eased) + Lift * 130 * MathF.Sin(MathF.PI * swing) * (1 - swing)
        );
    }
}
