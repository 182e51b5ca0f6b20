using System.Numerics;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>
/// A text split into lines, each kept as a native string with its width measured at the font's base size.
/// Rebuilt only when the text changes; drawing an unchanged text allocates and encodes nothing.
/// </summary>
public sealed unsafe class TextLayout : IDisposable
{
    /// <summary>Letter spacing in pixels at the base size.</summary>
    public const float Spacing = 0f;
    string? text;
    readonly List<NativeText> lines = new();
    readonly List<float> widths = new();
    int lineCount;

    public int LineCount => lineCount;
    public float WidthOf(int line) => widths[line];
    public sbyte* LineText(int line) => lines[line].Get(lineStrings[line]);
    readonly List<string> lineStrings = new();
    /// <summary>The characters of line <paramref name="line"/>.</summary>
    public string LineString(int line) => lineStrings[line];

    /// <summary>Widest line at the base size.</summary>
    public float MaxWidth { get; private set; }

    public void Set(string value, Font font)
    {
        if (text is not null && (ReferenceEquals(value, text) || value == text)) return;
        text = value;
        var parts = value.Split('\n');
        lineCount = parts.Length;
        while (lines.Count < lineCount) { lines.Add(new NativeText()); widths.Add(0); lineStrings.Add(""); }
        MaxWidth = 0;
        for (int i = 0; i < lineCount; i++)
        {
            lineStrings[i] = parts[i].TrimEnd('\r');
            sbyte* p = lines[i].Get(lineStrings[i]);
            float w = Raylib.MeasureTextEx(font, p, FontLibrary.BaseSize, Spacing).X;
            widths[i] = w;
            MaxWidth = Math.Max(MaxWidth, w);
        }
    }

    /// <summary>Draws line <paramref name="line"/> at a pixel position (top-left, y down) and size.</summary>
    public void DrawLine(Font font, int line, Vector2 topLeft, float size, Raylib_cs.Color color)
        => Raylib.DrawTextEx(font, LineText(line), topLeft, size, Spacing * size / FontLibrary.BaseSize, color);

    public void Dispose()
    {
        foreach (var l in lines) l.Dispose();
        lines.Clear();
    }
}
