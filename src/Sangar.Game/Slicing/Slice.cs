/*
 * Cuts its object along a plane given in world space, which is first brought into the object's own
 * space. Fragmenter makes the pieces from a temporary template and puts them under a root that
 * later cuts reuse. The object is then switched off, not destroyed, and the completed event is
 * raised; without a mesh none of this happens.
 */
namespace Sangar.Game.Slicing;

/// <summary>Lets its object be cut in two.</summary>
[Requires(typeof(Model), typeof(Body))]
public sealed class Slice : Component
{
    public SliceOptions sliceOptions = new();
    public CallbackOptions callbackOptions = new();

    int currentSliceCount;

    [NotCopied]
    SceneObject? fragmentRoot;

    public void ComputeSlice(Vector3 sliceNormalWorld, Vector3 sliceOriginWorld)
    {
        if (Owner.Require<Model>().Mesh is null)
            return;
        if (!fragmentRoot.Exists())
            fragmentRoot = FragmentSetup.Root(Owner, "Slices");
        SceneObject template = CreateTemplate();
        Fragmenter.Slice(
            Owner,
            NormalToLocal(sliceNormalWorld),
            Transform.PointToLocal(sliceOriginWorld),
            sliceOptions,
            template,
            fragmentRoot.Transform
        );

        template.Destroy();
        Owner.Switch(false);
        callbackOptions.onCompleted?.Raise();
    }

    SceneObject CreateTemplate()
    {
        SceneObject template = FragmentSetup.TemplateWithBody(Owner, "Slice", sliceOptions.insideMaterial);
        // The count travels with the pieces: with a maximum of 1, the first halves carry a count
        // of 1 and can be cut, but their own pieces get no Slice.
        if (sliceOptions.enableReslicing && currentSliceCount < sliceOptions.maxResliceCount)
            template.Add(
                new Slice
                {
                    sliceOptions = sliceOptions,
                    callbackOptions = callbackOptions,
                    currentSliceCount = currentSliceCount + 1,
                }
            );
        return template;
    }

    /// <summary>A normal is multiplied by the scale that a point is divided by, or the plane would tilt.</summary>
    Vector3 NormalToLocal(Vector3 normal) =>
        Vector3.TransformNormal(normal, Matrix4x4.Transpose(Transform.ToWorld)).Direction() * normal.Length();
}
