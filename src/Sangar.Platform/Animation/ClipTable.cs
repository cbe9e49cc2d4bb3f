namespace Sangar.Platform.Animation;

/// <summary>A clip laid out for one layer: a row of joints for each key, so that sampling looks up no names.</summary>
sealed class ClipTable(MotionClip clip, string[] joints)
{
    readonly float[] times = [.. clip.Keys.Select(key => key.Time)];
    readonly JointPose[][] rows = [.. clip.Keys.Select(key => Array.ConvertAll(joints, joint => key.Pose[joint]))];

    /// <summary>Moves the pose towards the clip's by the weight; at 1 it is replaced.</summary>
    public void Sample(double time, float weight, Span<JointPose> pose)
    {
        if (weight <= 0)
            return;
        if (rows.Length == 0)
        {
            pose.Fill(JointPose.Rest);
            return;
        }

        (int key, int next, float fraction) = Locate((float)(clip.Loops ? time % clip.Seconds : time));
        (JointPose[] from, JointPose[] to) = (rows[key], rows[next]);
        for (int joint = 0; joint < pose.Length; joint++)
        {
            JointPose sample = key == next ? from[joint] : JointPose.Blend(from[joint], to[joint], fraction);
            pose[joint] = weight >= 1 ? sample : JointPose.Blend(pose[joint], sample, weight);
        }
    }

    (int Key, int Next, float Fraction) Locate(float time)
    {
        int key = 0;
        while (key + 1 < times.Length && times[key + 1] <= time)
            key++;

        bool isLast = key + 1 == times.Length;
        int next = isLast ? (clip.Loops ? 0 : key) : key + 1;
        float span = (isLast ? clip.Seconds : times[next]) - times[key];
        float fraction = span > 0 ? Scalar.ClampUnit((time - times[key]) / span) : 0;
        return (key, next, clip.Keys[next].Eases ? Scalar.SmoothStep(0, 1, fraction) : fraction);
    }
}
