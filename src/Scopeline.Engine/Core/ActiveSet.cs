namespace Scopeline.Engine;

/// <summary>
/// An ordered set that engine systems iterate each frame, for members that keep no slot of their own (the set
/// keeps them). Removal during a pass leaves a hole (null) that <see cref="Compact"/> closes afterwards, so a
/// callback may add or remove members while the pass runs.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    readonly SlotList<T> items;

    public ActiveSet()
    {
        items = new SlotList<T>(64, x => slots.TryGetValue(x, out int s) ? s : -1, SetSlot);
    }

    public int Count => items.Count;
    public T? this[int i] => items[i];

    public bool Contains(T item) => slots.ContainsKey(item);

    public void Add(T item) => items.Add(item);

    public void Remove(T item) => items.Remove(item);

    public void Compact() => items.Compact();

    void SetSlot(T item, int slot)
    {
        if (slot < 0) slots.Remove(item);
        else slots[item] = slot;
    }
}
