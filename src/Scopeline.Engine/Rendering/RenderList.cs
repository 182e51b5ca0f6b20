namespace Scopeline.Engine;

/// <summary>
/// A registry of live drawables for the renderer to walk by index (no allocation, no scene scan).
/// Adding and removing are constant time; removing moves the last entry into the gap, so the order is
/// deterministic but not the order of registration.
/// </summary>
public sealed class RenderList<T> where T : class
{
    internal delegate ref int SlotOf(T item);

    readonly SlotOf slotOf;
    T[] items = new T[16];
    int count;

    internal RenderList(SlotOf slotOf) => this.slotOf = slotOf;

    public int Count => count;

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return items[index];
        }
    }

    /// <summary>The live entries; valid until the next registration change.</summary>
    public ReadOnlySpan<T> AsSpan() => items.AsSpan(0, count);

    public Enumerator GetEnumerator() => new(this);

    internal void Add(T item)
    {
        ref int slot = ref slotOf(item);
        if (slot >= 0 && slot < count && ReferenceEquals(items[slot], item)) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = item;
        slot = count++;
    }

    internal void Remove(T item)
    {
        ref int slot = ref slotOf(item);
        int i = slot;
        if (i < 0 || i >= count || !ReferenceEquals(items[i], item)) return;
        int last = --count;
        if (i != last)
        {
            var moved = items[last];
            items[i] = moved;
            slotOf(moved) = i;
        }
        items[last] = null!;
        slot = -1;
    }

    internal void Clear()
    {
        for (int i = 0; i < count; i++) slotOf(items[i]) = -1;
        Array.Clear(items, 0, count);
        count = 0;
    }

    /// <summary>Walks the entries without allocating.</summary>
    public struct Enumerator
    {
        readonly RenderList<T> list;
        int index;

        internal Enumerator(RenderList<T> list) { this.list = list; index = -1; }

        public readonly T Current => list.items[index];
        public bool MoveNext() => ++index < list.count;
    }
}
