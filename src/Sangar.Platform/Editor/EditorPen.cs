namespace Sangar.Platform.Editor;

/// <summary>What components make their editor drawings with, in world space.</summary>
public abstract class EditorPen
{
    /// <summary>White at the start of each component's drawing.</summary>
    public Colour Colour { get; set; }

    /// <summary>Some drawings are only for the object that the author is looking at.</summary>
    public abstract bool IsSelected(SceneObject sceneObject);

    public abstract void Line(Vector3 from, Vector3 to);

    public abstract void Sphere(Vector3 centre, float radius);

    public abstract void WireSphere(Vector3 centre, float radius);

    public abstract void Box(Vector3 centre, Vector3 size);

    public abstract void Mesh(Mesh mesh, Vector3 position, Quaternion rotation);
}
