using static Sangar.Content.Art.People.Anatomy;

namespace Sangar.Content.Art.People;

/// <summary>A person's jointed body, built below an object that stands on the ground.</summary>
public sealed class Puppet
{
    /// <summary>The name of the point in the middle of the head.</summary>
    public const string Face = "Face";

    readonly Dictionary<string, SceneObject> joints = [];

    public Puppet(SceneObject root, Outfit outfit)
    {
        Dictionary<string, Mesh> meshes = new BodyMeshes(outfit).ByJoint();
        foreach ((string name, (string? parent, Vector3 offset)) in Joints)
        {
            joints[name] = (parent is null ? root : joints[parent]).Child(name, offset);
            if (meshes.TryGetValue(name, out Mesh? mesh))
                joints[name].Add(new Model { Mesh = mesh });
        }
        joints[Head].Child(Face, Vectors.Up * 0.15f);
    }

    public SceneObject this[string joint] => joints[joint];

    /// <summary>Puts something into a fist.</summary>
    public SceneObject Hold(string name, Mesh mesh, int side = Right)
    {
        SceneObject held = joints[Hand(side)].Child(name, Vectors.Up * -PalmReach, Rotations.Euler(pitch: 90));
        held.Add(new Model { Mesh = mesh });
        return held;
    }
}
