namespace Scopeline.Engine;

/// <summary>Keys and events live in exact-size arrays kept in time order; adding one makes the next array.</summary>
internal static class ArrayInsert
{
    /// <summary>A copy of <paramref name="array"/> with <paramref name="item"/> at <paramref name="index"/>.</summary>
    public static T[] At<T>(T[] array, int index, T item)
    {
        var next = new T[array.Length + 1];
        Array.Copy(array, 0, next, 0, index);
        next[index] = item;
        Array.Copy(array, index, next, index + 1, array.Length - index);
        return next;
    }
}
