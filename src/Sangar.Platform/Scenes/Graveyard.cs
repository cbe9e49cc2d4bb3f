namespace Sangar.Platform.Scenes;

/// <summary>
/// The objects and components whose destruction has been ordered for the end of this frame or a later one.
/// </summary>
sealed class Graveyard
{
    readonly PriorityQueue<SceneItem, (double Due, long Order)> doomed = new();
    long orders;

    public void Schedule(SceneItem item, float afterSeconds) =>
        doomed.Enqueue(item, (afterSeconds > 0 ? Clock.After(afterSeconds) : Clock.Now, orders++));

    public void DestroyDue()
    {
        while (doomed.TryPeek(out SceneItem? item, out var when) && (when.Due <= Clock.Now || item.IsGone))
        {
            doomed.Dequeue();
            if (item is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else
                ((Component)item).RemoveNow();
        }
    }
}
