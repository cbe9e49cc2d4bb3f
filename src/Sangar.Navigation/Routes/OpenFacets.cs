namespace Sangar.Navigation.Routes;

/// <summary>
/// The facets that a search has reached but not yet expanded, cheapest estimate first. Each is held once: a better
/// estimate moves it up in place, so the heap never grows past the map and never holds stale entries.
/// </summary>
sealed class OpenFacets(int facets)
{
    /// <summary>
    /// Estimates sit beside their facets, so that sifting reads one array. The entry after the last is always endless,
    /// so a lone child is never taken for the smaller of two and choosing between them needs no branch.
    /// </summary>
    readonly (float Estimate, int Facet)[] heap = new (float, int)[facets + 1];

    /// <summary>Where each facet sits in the heap. Only read for facets that are in it, so it is never cleared.</summary>
    readonly int[] places = new int[facets];

    static readonly (float Estimate, int Facet) Endless = (float.PositiveInfinity, -1);

    int count;

    public void Clear()
    {
        count = 0;
        heap[0] = Endless;
    }

    public void Add(int facet, float estimate)
    {
        heap[count + 1] = Endless;
        MoveUp((estimate, facet), count++);
    }

    /// <summary>Lowers the estimate of a facet that is in the heap already.</summary>
    public void Lower(int facet, float estimate) => MoveUp((estimate, facet), places[facet]);

    public bool TryTake(out int facet)
    {
        if (count == 0)
        {
            facet = default;
            return false;
        }
        facet = heap[0].Facet;
        (float, int) last = heap[--count];
        heap[count] = Endless;
        if (count > 0)
            MoveDown(last, 0);
        return true;
    }

    void MoveUp((float Estimate, int Facet) entry, int place)
    {
        while (place > 0)
        {
            int parent = (place - 1) >> 1;
            if (heap[parent].Estimate <= entry.Estimate)
                break;
            Put(heap[parent], place);
            place = parent;
        }
        Put(entry, place);
    }

    void MoveDown((float Estimate, int Facet) entry, int place)
    {
        for (int child = 2 * place + 1; child < count; child = 2 * place + 1)
        {
            child += heap[child + 1].Estimate < heap[child].Estimate ? 1 : 0;
            if (heap[child].Estimate >= entry.Estimate)
                break;
            Put(heap[child], place);
            place = child;
        }
        Put(entry, place);
    }

    void Put((float Estimate, int Facet) entry, int place)
    {
        heap[place] = entry;
        places[entry.Facet] = place;
    }
}
