using System.Collections;

namespace Sangar.Platform.Scenes;

/// <summary>A live view of what a search found. Walking it with <c>foreach</c> allocates nothing.</summary>
public struct Listing<T> : IEnumerable<T>, IEnumerator<T>
    where T : class
{
    readonly IReadOnlyList<object?> slots;
    int next;

    internal Listing(IReadOnlyList<object?> slots) => this.slots = slots;

    public T Current { get; private set; } = null!;
    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        while (next < slots.Count)
            if (slots[next++] is T item)
            {
                Current = item;
                return true;
            }
        return false;
    }

    /// <summary>Replaces the list's contents with what is found now.</summary>
    public readonly void CopyTo(List<T> list)
    {
        list.Clear();
        foreach (T item in this)
            list.Add(item);
    }

    public readonly Listing<T> GetEnumerator() => new(slots);

    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IEnumerator.Reset() => next = 0;

    readonly void IDisposable.Dispose() { }
}
