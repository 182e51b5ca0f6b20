namespace Scopeline.Engine;

/// <summary>
/// An ordered list whose members know their own index (their slot, −1 when out), so removal is O(1): it leaves
/// a hole (null) that <see cref="Compact"/> closes at the end of the frame, keeping the order. Members may be
/// added or removed while a pass over the list runs.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    readonly List<T?> items;
    readonly Func<T, int> getSlot;
    readonly Action<T, int> setSlot;
    int holes;

    public SlotList(int capacity, Func<T, int> getSlot, Action<T, int> setSlot)
    {
        items = new List<T?>(capacity);
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    /// <summary>Length including holes; index up to this in a pass.</summary>
    public int Count => items.Count;

    /// <summary>Members present (holes not counted).</summary>
    public int Live => items.Count - holes;

    public T? this[int i] => items[i];

    public void Add(T item)
    {
        if (getSlot(item) >= 0) return;
        setSlot(item, items.Count);
        items.Add(item);
    }

    public void Remove(T item)
    {
        int s = getSlot(item);
        if (s < 0) return;
        items[s] = null;
        setSlot(item, -1);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var x = items[r];
            if (x is null) continue;
            items[w] = x;
            setSlot(x, w);
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    public void Clear()
    {
        foreach (var x in items) if (x is not null) setSlot(x, -1);
        items.Clear();
        holes = 0;
    }
}
