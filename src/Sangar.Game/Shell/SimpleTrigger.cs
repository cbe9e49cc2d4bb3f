namespace Sangar.Game.Shell;

/// <summary>The trigger volume of level scripts: it raises its events for colliders with one tag.</summary>
public sealed class SimpleTrigger : Component
{
    public string PlayerTag = "";

    /// <summary>The first event of any kind is the last.</summary>
    public bool OneTime = true;
    public SceneEvent OnEnter = new();
    public SceneEvent OnStay = new();
    public SceneEvent OnExit = new();
    public bool IsDone;

    protected override void TriggerEntered(Collider other) => Handle(other, OnEnter);

    protected override void TriggerStayed(Collider other) => Handle(other, OnStay);

    protected override void TriggerLeft(Collider other) => Handle(other, OnExit);

    void Handle(Collider other, SceneEvent happening)
    {
        if (IsDone || other.Owner.Tag != PlayerTag)
            return;
        happening.Raise();
        if (OneTime)
            IsDone = true;
    }
}
