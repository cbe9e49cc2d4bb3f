namespace Sangar.Game.Slicing;

/// <summary>
/// A blade the size of its mesh: Q and E roll it, and Left Shift cuts every <see cref="Slice"/> in front of it. While
/// its trigger touches an object with a highlight material, that material shows where the cut would go.
/// </summary>
public sealed class PlaneSlicer : Component
{
    /// <summary>How the name of a material that shows the cut begins.</summary>
    public const string HighlightMaterial = "HighlightSlice";

    const string PlaneNormal = "CutPlaneNormal";
    const string PlaneOrigin = "CutPlaneOrigin";

    static readonly Vector4 Nowhere = new(new Vector3(float.PositiveInfinity), 0);

    /// <summary>Degrees a frame.</summary>
    public float RotationSensitivity = 1;

    protected override void Frame()
    {
        if (Devices.IsHeld(Key.Q))
            Transform.Turn(Rotations.About(Vectors.Forward, RotationSensitivity));
        if (Devices.IsHeld(Key.E))
            Transform.Turn(Rotations.About(Vectors.Forward, -RotationSensitivity));
        if (Devices.WentDown(Key.LeftShift))
            Cut();
    }

    protected override void TriggerStayed(Collider other)
    {
        if (HighlightOf(other) is not { } highlight)
            return;
        highlight.SetProperty(PlaneNormal, new Vector4(Transform.Up, 0));
        highlight.SetProperty(PlaneOrigin, new Vector4(Transform.Position, 0));
    }

    protected override void TriggerLeft(Collider other) => HighlightOf(other)?.SetProperty(PlaneOrigin, Nowhere);

    static Material? HighlightOf(Collider other) =>
        other.Owner.Get<Model>()?.OwnMaterial() is { } material
        && material.Name.StartsWith(HighlightMaterial, StringComparison.Ordinal)
            ? material
            : null;

    void Cut()
    {
        Vector3 halfSize = Owner.Require<Model>().Mesh!.Bounds.Extents * Transform.LocalScale;
        List<Collider> met = [];
        Casts.Box(
            Transform.Position,
            halfSize,
            Transform.Rotation,
            Transform.Forward,
            halfSize.Z,
            Layers.Current.SeenByCasts,
            met
        );
        // An object met by several of its colliders is still cut once, or it would leave two sets of halves.
        foreach (Slice slice in met.Select(collider => collider.Owner.Get<Slice>()).OfType<Slice>().Distinct())
        {
            slice.Owner.Get<Model>()?.OwnMaterial()?.SetProperty(PlaneOrigin, Nowhere);
            slice.ComputeSlice(Transform.Up, Transform.Position);
        }
    }
}
