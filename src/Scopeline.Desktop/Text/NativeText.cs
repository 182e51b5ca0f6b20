using System.Runtime.InteropServices;
using System.Text;

namespace Scopeline.Desktop;

/// <summary>
/// A text kept as a zero-terminated UTF-8 buffer for the drawing library. It is re-encoded only when the
/// text changes, so drawing an unchanged label costs no conversion and no garbage.
/// </summary>
public sealed unsafe class NativeText : IDisposable
{
    string? current;
    byte* buffer;
    int capacity;

    /// <summary>The buffer for <paramref name="text"/>, re-encoded if it differs from the last one.</summary>
    public sbyte* Get(string text)
    {
        if (buffer != null && (ReferenceEquals(text, current) || text == current)) return (sbyte*)buffer;
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > capacity)
        {
            if (buffer != null) NativeMemory.Free(buffer);
            capacity = Math.Max(need, 32);
            buffer = (byte*)NativeMemory.Alloc((nuint)capacity);
        }
        int len = Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, capacity - 1));
        buffer[len] = 0;
        current = text;
        source = null;
        Encodings++;
        return (sbyte*)buffer;
    }

    string? source;
    int sourceStart = -1, sourceLength = -1;

    /// <summary>The buffer for characters [start, start + length) of <paramref name="text"/>; re-encoded when that range or text changes.</summary>
    public sbyte* Get(string text, int start, int length)
    {
        if (buffer != null && ReferenceEquals(text, source) && start == sourceStart && length == sourceLength) return (sbyte*)buffer;
        var span = text.AsSpan(start, length);
        int need = Encoding.UTF8.GetMaxByteCount(length) + 1;
        if (need > capacity)
        {
            if (buffer != null) NativeMemory.Free(buffer);
            capacity = Math.Max(need, 32);
            buffer = (byte*)NativeMemory.Alloc((nuint)capacity);
        }
        int len = Encoding.UTF8.GetBytes(span, new Span<byte>(buffer, capacity - 1));
        buffer[len] = 0;
        source = text;
        sourceStart = start;
        sourceLength = length;
        current = null;
        Encodings++;
        return (sbyte*)buffer;
    }

    /// <summary>How many times any text was encoded (a changed text counts once).</summary>
    public static int Encodings { get; private set; }

    public void Dispose()
    {
        if (buffer != null) NativeMemory.Free(buffer);
        buffer = null;
        capacity = 0;
        current = null;
    }
}
