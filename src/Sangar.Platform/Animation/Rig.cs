namespace Sangar.Platform.Animation;

/// <summary>
/// The transforms that a graph's joints stand for below one object, with the poses they were built in.
/// </summary>
sealed class Rig(SceneObject root, MotionGraph graph)
{
    readonly (Transform Joint, Vector3 Position, Quaternion Rotation)[] rests =
    [
        .. graph
            .Joints.Select(name => Search(root.Transform, name) ?? throw Missing(name))
            .Select(joint => (joint, joint.LocalPosition, joint.LocalRotation)),
    ];

    public void Strike(ReadOnlySpan<JointPose> pose)
    {
        for (int i = 0; i < rests.Length; i++)
        {
            (Transform joint, Vector3 position, Quaternion rotation) = rests[i];
            joint.LocalPosition = position + pose[i].Shift;
            joint.LocalRotation = rotation * pose[i].Turn;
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
