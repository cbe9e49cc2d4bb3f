namespace Sangar.Game.Missions;

/// <summary>Counts pick-ups, and tells the level when the mission's amount has been collected.</summary>
public sealed class MoneyCollecting : Component
{
    public int MaxMoney;
    public int CurrentMoney;
    public SceneEvent OnMoneyCollected = new();

    public void CollectMoney()
    {
        CurrentMoney++;
        if (CurrentMoney == MaxMoney)
            OnMoneyCollected.Raise();
    }

    [EditorCommand("Debug")]
    public void Debug() => OnMoneyCollected.Raise();
}
