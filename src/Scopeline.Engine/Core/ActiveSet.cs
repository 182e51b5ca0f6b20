namespace Scopeline.Engine;

/// <summary>
/// An ordered set that engine systems iterate each frame. Removal during a pass leaves a hole (null) that
/// <see cref="Compact"/> closes afterwards, so a callback may add or remove members while the pass runs.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    readonly List<T?> items = new(64);
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    int holes;

    public int Count => items.Count;
    public T? this[int i] => items[i];

    public bool Contains(T item) => slots.ContainsKey(item);

    public void Add(T item)
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out int s)) return;
        items[s] = null;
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
            slots[x] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
