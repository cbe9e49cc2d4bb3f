using Sangar.Game.Shell;

namespace Sangar.Game.Services;

/// <summary>
/// The advert timer: raises its event again and again, at the interval that the remote constants give.
/// </summary>
public sealed class TimeEvent : Component
{
    public SceneEvent Event = new();

    protected override void Start() => StartRoutine(Updatecour());

    IEnumerator<Wait> Updatecour()
    {
        while (true)
        {
            yield return Wait.Seconds(MainData.ConstantValues.ShowAdDelay);
            Event.Raise();
        }
    }
}
