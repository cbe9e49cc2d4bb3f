namespace Sangar.Platform.Scenes;

/// <summary>
/// A set in order of arrival that may change while it is walked: whoever leaves is skipped, whoever joins is reached.
/// Leavers leave holes, which the stage closes between frames.
/// </summary>
sealed class Roster<T>
    where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    public void Set(T item, bool isMember)
    {
        if (isMember && places.TryAdd(item, slots.Count))
            slots.Add(item);
        else if (!isMember && places.Remove(item, out int place))
            slots[place] = null;
    }

    /// <summary>Waits until half is holes, so that something that flickers on and off costs little.</summary>
    public void CloseHoles()
    {
        if (slots.Count <= places.Count * 2)
            return;
        slots.RemoveAll(static item => item is null);
        for (int place = 0; place < slots.Count; place++)
            places[slots[place]!] = place;
    }

    public Listing<TAs> As<TAs>()
        where TAs : class => new(slots);

    public Listing<T> GetEnumerator() => As<T>();
}
