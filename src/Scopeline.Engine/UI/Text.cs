namespace Scopeline.Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>One laid-out line: characters [start, start + length) of the text, placed in the rectangle's local units.</summary>
public readonly struct TextLine(int start, int length, float x, float top, float width)
{
    public readonly int start = start;
    public readonly int length = length;
    /// <summary>Left edge, local units from the rectangle's left.</summary>
    public readonly float x = x;
    /// <summary>Top of the line, local units from the rectangle's bottom.</summary>
    public readonly float top = top;
    public readonly float width = width;
}

/// <summary>
/// A text label: "\n" breaks lines; lines wrap at word boundaries to the rectangle's width (or overflow), lines that do
/// not fit the height are dropped (or overflow), and the block is placed by <see cref="alignment"/>.
/// The layout is made lazily when read and kept until the text, size, settings or rectangle change.
/// </summary>
public sealed class Text : Graphic
{
    string textField = "";
    int fontSizeField = 14;
    TextAnchor alignmentField = TextAnchor.UpperLeft;
    HorizontalWrapMode hOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode vOverflow = VerticalWrapMode.Truncate;
    float lineSpacingField = 1f;
    /// <summary>Font name for the renderer (empty is the default font).</summary>
    public string font = "";

    [NonSerialized] readonly List<TextLine> lines = new();
    [NonSerialized] bool dirty = true;
    [NonSerialized] int laidOutVersion = -1;
    [NonSerialized] Rect laidOutRect;
    [NonSerialized] float preferredW, preferredH;

    public string text { get => textField; set { value ??= ""; if (value == textField) return; textField = value; dirty = true; } }
    public int fontSize { get => fontSizeField; set { if (value == fontSizeField) return; fontSizeField = Math.Max(0, value); dirty = true; } }
    public TextAnchor alignment { get => alignmentField; set { alignmentField = value; dirty = true; } }
    public HorizontalWrapMode horizontalOverflow { get => hOverflow; set { hOverflow = value; dirty = true; } }
    public VerticalWrapMode verticalOverflow { get => vOverflow; set { vOverflow = value; dirty = true; } }
    public float lineSpacing { get => lineSpacingField; set { lineSpacingField = value; dirty = true; } }

    static ITextMeasurer Measurer(EngineHost h) => h.GetService<ITextMeasurer>() ?? EstimatedTextMeasurer.Instance;

    /// <summary>Line height in local units (font line height × line spacing).</summary>
    public float lineHeight => Measurer(host).LineHeight(fontSizeField) * lineSpacingField;

    /// <summary>The laid-out lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        EnsureLayout();
        return lines;
    }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float preferredWidth { get { EnsureLayout(); return preferredW; } }
    /// <summary>Height of all lines as laid out.</summary>
    public float preferredHeight { get { EnsureLayout(); return preferredH; } }

    void EnsureLayout()
    {
        var rt = rectTransform;
        var r = rt?.rect ?? default;
        int v = rt?.layoutVersion ?? 0;
        if (!dirty && r == laidOutRect) { laidOutVersion = v; return; }
        dirty = false;
        laidOutVersion = v;
        laidOutRect = r;
        Build(r);
    }

    void Build(Rect r)
    {
        lines.Clear();
        var m = Measurer(host);
        string s = textField;
        float lh = m.LineHeight(fontSizeField) * lineSpacingField;
        bool wrap = hOverflow == HorizontalWrapMode.Wrap;
        float maxW = r.width;
        preferredW = 0f;
        // Lines first with x = width; placement after the block height is known.
        int i = 0;
        while (i <= s.Length)
        {
            int end = s.IndexOf('\n', i);
            if (end < 0) end = s.Length;
            int lineEnd = end > i && s[end - 1] == '\r' ? end - 1 : end;
            var whole = m.MeasureWidth(s.AsSpan(i, lineEnd - i), fontSizeField);
            if (whole > preferredW) preferredW = whole;
            if (!wrap || whole <= maxW) lines.Add(new TextLine(i, lineEnd - i, 0f, 0f, whole));
            else WrapParagraph(s, i, lineEnd, maxW, m);
            i = end + 1;
        }
        int count = lines.Count;
        if (vOverflow == VerticalWrapMode.Truncate && lh > 0f)
        {
            int fit = (int)MathF.Floor((r.height + 1e-3f) / lh);
            if (fit < count) { lines.RemoveRange(Math.Max(0, fit), count - Math.Max(0, fit)); count = lines.Count; }
        }
        preferredH = count * lh;
        int col = (int)alignmentField % 3, row = (int)alignmentField / 3;
        float blockTop = row switch { 0 => r.height, 1 => (r.height + preferredH) * 0.5f, _ => preferredH };
        for (int k = 0; k < count; k++)
        {
            var l = lines[k];
            float x = col switch { 0 => 0f, 1 => (r.width - l.width) * 0.5f, _ => r.width - l.width };
            lines[k] = new TextLine(l.start, l.length, x, blockTop - k * lh, l.width);
        }
    }

    void WrapParagraph(string s, int start, int end, float maxW, ITextMeasurer m)
    {
        int lineStart = start;
        while (lineStart < end)
        {
            // Skip the spaces a wrap left at the start of a line.
            while (lineStart < end && s[lineStart] == ' ') lineStart++;
            if (lineStart >= end) break;
            int best = -1, pos = lineStart;
            while (pos < end)
            {
                int next = pos;
                while (next < end && s[next] != ' ') next++;
                if (m.MeasureWidth(s.AsSpan(lineStart, next - lineStart), fontSizeField) > maxW) break;
                best = next;
                pos = next;
                while (pos < end && s[pos] == ' ') pos++;
            }
            if (best < 0)
            {
                // A word wider than the line is broken between characters (at least one per line).
                best = lineStart + 1;
                while (best < end && s[best] != ' ' && m.MeasureWidth(s.AsSpan(lineStart, best + 1 - lineStart), fontSizeField) <= maxW) best++;
            }
            int len = best - lineStart;
            lines.Add(new TextLine(lineStart, len, 0f, 0f, m.MeasureWidth(s.AsSpan(lineStart, len), fontSizeField)));
            lineStart = best;
        }
    }
}
