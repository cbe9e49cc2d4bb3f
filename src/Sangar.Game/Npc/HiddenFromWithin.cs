namespace Sangar.Game.Npc;

/// <summary>
/// Hides its object's models while the camera is inside them. Allies never bar the player's way, so the player may
/// step into one who holds the same cover, and would otherwise look out through the inside of a head.
/// </summary>
public sealed class HiddenFromWithin : Component
{
    /// <summary>Metres: a little beyond the camera's nearest drawing distance, which would cut a limb open.</summary>
    const float Margin = 0.15f;

    /// <summary>Metres from the object beyond which no limb can come near the camera.</summary>
    const float Reach = 2.5f;

    /// <summary>Those that it hid, to be shown again; the others it leaves as they are.</summary>
    [NotCopied]
    readonly List<Model> hidden = [];

    [NotCopied]
    Model[] models = [];

    protected override void Start() => models = [.. Owner.AllBelow<Model>(includeInactive: true)];

    protected override void LateFrame()
    {
        if (ViewCamera.Main is { } camera && Surrounds(camera.Transform.Position))
        {
            // Again each frame, for what comes on meanwhile, such as a muzzle flash.
            foreach (Model model in models)
                if (model.IsLive)
                {
                    model.IsEnabled = false;
                    hidden.Add(model);
                }
        }
        else
            ShowAgain();
    }

    protected override void SwitchedOff() => ShowAgain();

    void ShowAgain()
    {
        foreach (Model model in hidden)
            model.IsEnabled = true;
        hidden.Clear();
    }

    bool Surrounds(Vector3 eye)
    {
        if (Vector3.DistanceSquared(eye, Transform.Position) > Reach * Reach)
            return false;
        foreach (Model model in models)
            if (
                (model.IsLive || hidden.Contains(model))
                && model.Mesh is { } mesh
                && IsNear(model.Transform, mesh, eye)
            )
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
