namespace Sangar.Game.Npc;

/// <summary>
/// Leaves its object's models out of the picture while the camera is inside them, though not out of the shadows.
/// Allies never bar the player's way, so the player may step into one who holds the same cover, and would otherwise
/// look out through the inside of a head.
/// </summary>
public sealed class HiddenFromWithin : Component
{
    /// <summary>Metres: a little beyond the camera's nearest drawing distance, which would cut a limb open.</summary>
    const float Margin = 0.15f;

    /// <summary>Metres from the object beyond which no limb can come near the camera.</summary>
    const float Reach = 2.5f;

    [NotCopied]
    Model[] models = [];

    [NotCopied]
    bool isHiding;

    protected override void Start() => models = [.. Owner.AllBelow<Model>(includeInactive: true)];

    protected override void LateFrame() => Hide(ViewCamera.Main is { } camera && Surrounds(camera.Transform.Position));

    protected override void SwitchedOff() => Hide(false);

    /// <summary>
    /// Sets the models that are switched off too, so that one that comes on meanwhile, such as a muzzle flash, is hidden
    /// from its first picture.
    /// </summary>
    void Hide(bool hides)
    {
        if (hides == isHiding)
            return;
        isHiding = hides;
        foreach (Model model in models)
            model.ShowsOnlyShadow = hides;
    }

    bool Surrounds(Vector3 eye)
    {
        if (Vector3.DistanceSquared(eye, Transform.Position) > Reach * Reach)
            return false;
        foreach (Model model in models)
            if (model is { IsLive: true, Mesh: { } mesh } && IsNear(model.Transform, mesh, eye))
                return true;
        return false;
    }

    /// <summary>Measured in the model's own space, where a limb's box fits it closely whichever way it turns.</summary>
    static bool IsNear(Transform at, Mesh mesh, Vector3 eye)
    {
        Vector3 reach = mesh.Bounds.Extents + new Vector3(Margin) / Vector3.Abs(at.WorldScale);
        return (mesh.Bounds with { Extents = reach }).Contains(at.PointToLocal(eye));
    }
}
