using System.Text;
using Raylib_cs;
using Scopeline.Engine.UI;

namespace Scopeline.Desktop;

/// <summary>Canvas text measured with the game's font, so layout on screen matches what is drawn.</summary>
public sealed unsafe class FontTextMeasurer : ITextMeasurer, IDisposable
{
    /// <summary>Line advance as a multiple of the font size (the glyphs sit in its middle).</summary>
    public const float LineFactor = 1.2f;
    readonly FontLibrary fonts;
    byte* scratch;
    int capacity;

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return 0f;
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > capacity)
        {
            if (scratch != null) System.Runtime.InteropServices.NativeMemory.Free(scratch);
            capacity = Math.Max(need, 256);
            scratch = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)capacity);
        }
        int len = Encoding.UTF8.GetBytes(text, new Span<byte>(scratch, capacity - 1));
        scratch[len] = 0;
        float w = Raylib.MeasureTextEx(fonts.Font, (sbyte*)scratch, FontLibrary.BaseSize, 0f).X;
        return w * fontSize / FontLibrary.BaseSize;
    }

    public float LineHeight(int fontSize) => LineFactor * fontSize;

    public void Dispose()
    {
        if (scratch != null) System.Runtime.InteropServices.NativeMemory.Free(scratch);
        scratch = null;
        capacity = 0;
    }
}
