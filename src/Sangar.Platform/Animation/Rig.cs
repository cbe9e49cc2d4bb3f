namespace Sangar.Platform.Animation;

/// <summary>
/// The transforms that a graph's joints stand for below one object, with the poses they were built in.
/// </summary>
/// <remarks>
/// About half of a crowd's joints hold their pose from one frame to the next. The rig keeps what it last struck in one
/// array and leaves those joints alone, since reading each transform to find it unchanged is most of a strike's cost.
/// </remarks>
sealed class Rig
{
    readonly MotionGraph graph;
    readonly (Transform Joint, Vector3 Position, Quaternion Rotation)[] rests;
    readonly JointPose[] struck;
    readonly Action disturb;

    /// <summary>Something else has moved a joint since the last strike, or there was none.</summary>
    bool isDisturbed = true;

    public Rig(SceneObject root, MotionGraph graph)
    {
        this.graph = graph;
        rests =
        [
            .. graph
                .Joints.Select(name => Search(root.Transform, name) ?? throw Missing(name))
                .Select(joint => (joint, joint.LocalPosition, joint.LocalRotation)),
        ];
        struck = new JointPose[rests.Length];
        disturb = () => isDisturbed = true;
    }

    /// <summary>
    /// Listens to the joints. A copy of a rig belongs to copied transforms that were never listened to, so it has to
    /// claim them again before it may trust what it struck. It is copied rather than made anew because it keeps the
    /// rest poses, which joints copied in mid-motion no longer hold.
    /// </summary>
    public void Claim()
    {
        foreach ((Transform joint, _, _) in rests)
            joint.Disturbed += disturb;
        isDisturbed = true;
    }

    public void Strike(ReadOnlySpan<JointPose> pose)
    {
        bool isWhole = isDisturbed;
        isDisturbed = false;
        for (int i = 0; i < rests.Length; i++)
        {
            // A switch's listeners may move a later joint, which must then be struck again at once.
            if (!isWhole && !isDisturbed && !graph.IsSwitched[i] && pose[i] == struck[i])
                continue;
            (Transform joint, Vector3 position, Quaternion rotation) = rests[i];
            joint.Pose(position + pose[i].Shift, rotation * pose[i].Turn, disturb);
            struck[i] = pose[i];
            if (graph.IsSwitched[i])
                joint.Owner.Switch(pose[i].Shown > 0.5f);
        }
    }

    static InvalidOperationException Missing(string name) => new($"No joint is called \"{name}\".");

    static Transform? Search(Transform from, string name)
    {
        Transform? found = from.Owner.Name == name ? from : null;
        for (int i = 0; found is null && i < from.Children.Count; i++)
            found = Search(from.Children[i], name);
        return found;
    }
}
