namespace Sangar.Game.Slicing;

/// <summary>The events of a fracture or a slice. Either may be absent.</summary>
public sealed class CallbackOptions
{
    /// <summary>Raised when a fracture is set off; never by slicing or prefracturing.</summary>
    public SceneEvent<(Collider? instigator, SceneObject fracturedObject, Vector3 point)>? onFracture;

    public SceneEvent? onCompleted;

    public void CallOnFracture(Collider? instigator, SceneObject fracturedObject, Vector3 point) =>
        onFracture?.Raise((instigator, fracturedObject, point));
}
