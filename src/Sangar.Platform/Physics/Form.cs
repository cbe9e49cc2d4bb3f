namespace Sangar.Platform.Physics;

/// <summary>The shape of a collider in its object's own space; the object's scale applies to it.</summary>
public abstract record Form : IAsset
{
    public sealed record Box(Vector3 Size, Vector3 Centre = default) : Form;

    public sealed record Sphere(float Radius, Vector3 Centre = default) : Form;

    /// <summary>Round the line between two points.</summary>
    public sealed record Capsule(Vector3 From, Vector3 To, float Radius) : Form;

    /// <summary>The convex hull of a mesh.</summary>
    public sealed record Hull(Mesh Mesh) : Form;

    /// <summary>A mesh as it is; only for objects without a body.</summary>
    public sealed record Triangles(Mesh Mesh) : Form;
}
