namespace Sangar.Platform.Animation;

/// <summary>How far one joint is from its rest: shifted in its parent's space, turned about its own axes.</summary>
readonly record struct JointPose(Vector3 Shift, Quaternion Turn, float Shown)
{
    public static JointPose Rest => new(Vector3.Zero, Quaternion.Identity, Shown: 0);

    public static JointPose Blend(in JointPose from, in JointPose to, float fraction) =>
        new(
            Vector3.Lerp(from.Shift, to.Shift, fraction),
            Quaternion.Lerp(from.Turn, to.Turn, fraction),
            from.Shown + (to.Shown - from.Shown) * fraction
        );

    public JointPose Plus(in JointPose other) => new(Shift + other.Shift, Turn * other.Turn, Shown + other.Shown);
}
