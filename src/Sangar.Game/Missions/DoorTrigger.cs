namespace Sangar.Game.Missions;

/// <summary>Keeps the doors below it open for as long as anything is inside its trigger.</summary>
public sealed class DoorTrigger : Component
{
    public DoorBehavior[] DoorBehavior = [];
    public int PeopleInTrigger;

    protected override void Start() => DoorBehavior = [.. Owner.AllBelow<DoorBehavior>()];

    protected override void TriggerEntered(Collider other)
    {
        Log.Info("sdad");
        PeopleInTrigger++;
        KickAll(open: true);
    }

    protected override void TriggerLeft(Collider other)
    {
        PeopleInTrigger--;
        if (PeopleInTrigger <= 0)
            KickAll(open: false);
    }

    void KickAll(bool open)
    {
        foreach (DoorBehavior door in DoorBehavior)
            door.Kick(open);
    }
}
