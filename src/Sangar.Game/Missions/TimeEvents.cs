namespace Sangar.Game.Missions;

/// <summary>Raises events one after another, each after its own delay, so that a level can script a sequence.</summary>
public sealed class TimeEvents : Component
{
    public sealed class TimeEventObject
    {
        /// <summary>Follows the step before it by itself; the first step then follows the component's start.</summary>
        public bool Auto;

        /// <summary>Seconds of game time.</summary>
        public float Delay;
        public SceneEvent Event = new();
    }

    public TimeEventObject[] Events = [];

    /// <summary>Starts a chain at this step, beside any that is already running.</summary>
    public void StatDelayEvent(int Index) => StartRoutine(StartDelayEvents(Index));

    protected override void Start() => StartIfAuto(0);

    IEnumerator<Wait> StartDelayEvents(int Index)
    {
        yield return Wait.Seconds(Events[Index].Delay);
        Events[Index].Event.Raise();
        if (Index < Events.Length - 1)
            StartIfAuto(Index + 1);
    }

    void StartIfAuto(int index)
    {
        if (Events[index].Auto)
            StatDelayEvent(index);
    }
}
