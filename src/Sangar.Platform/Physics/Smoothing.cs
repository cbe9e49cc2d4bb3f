namespace Sangar.Platform.Physics;

/// <summary>
/// Where things are drawn. There are five physics steps to six frames, so a simulated body would stand still in one
/// frame of six; it is shown part of the way through its last step instead. The rules go by the transform itself.
/// </summary>
public static class Smoothing
{
    extension(Transform transform)
    {
        public Matrix4x4 ShownToWorld =>
            Carrier(transform) is { } body ? transform.ToWorld * body.Rewind(Clock.StepAhead) : transform.ToWorld;

        public Vector3 ShownPosition => transform.ShownToWorld.Translation;
    }

    /// <summary>The nearest body, here or above, that the last step moved.</summary>
    static Body? Carrier(Transform transform)
    {
        for (Transform? level = transform; level is not null; level = level.Parent)
            if (level.Owner.Get<Body>() is { HasJustMoved: true } body)
                return body;
        return null;
    }
}
