using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using EColor = Scopeline.Engine.Color;

namespace Scopeline.Desktop;

/// <summary>3D texts: laid out once per text change, drawn as glyph quads in the object's XY plane.</summary>
public sealed partial class RaylibRenderer
{
    readonly Dictionary<object, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    readonly List<object> staleLayouts = new();
    int layoutSweepFrame;

    /// <summary>The layout kept for a text owner (a 3D text or a UI text), updated to its current text.</summary>
    TextLayout LayoutFor(object owner, string text)
    {
        if (!layouts.TryGetValue(owner, out var l))
        {
            l = new TextLayout();
            layouts[owner] = l;
        }
        l.Set(text, fonts.Font);
        return l;
    }

    /// <summary>
    /// Glyph quads placed straight in the world through the text's transform. The drawing library's own text
    /// routine puts its quads at its 2D drawing depth, which in a 3D pass moves the letters a whole unit off
    /// the text's plane (behind whatever stands just behind them), so the quads are made here instead.
    /// </summary>
    unsafe void DrawText(TextMesh t)
    {
        var font = fonts.Font;
        var layout = LayoutFor(t, t.text);
        float lineHeight = t.lineHeight;
        float scale = lineHeight / FontLibrary.BaseSize;
        float blockW = layout.MaxWidth * scale;
        float step = lineHeight * t.lineSpacing;
        float blockH = lineHeight + (layout.LineCount - 1) * step;
        float left = -t.anchor.HorizontalFraction() * blockW;
        float top = (1f - t.anchor.VerticalFraction()) * blockH;
        var color = t.color * (t.sharedMaterial?.color ?? EColor.white);
        var toWorld = t.transform.localToWorldMatrix;
        var tex = font.Texture;
        // Glyph metrics are in the font's own pixels; the layout measured lines at the base size.
        float glyphScale = FontLibrary.BaseSize / (float)Math.Max(1, font.BaseSize) * scale;
        float pad = font.GlyphPadding;
        float texW = tex.Width, texH = tex.Height;
        for (int i = 0; i < layout.LineCount; i++)
        {
            float lw = layout.WidthOf(i) * scale;
            float x = left + t.alignment switch
            {
                TextAlignment.Center => (blockW - lw) * 0.5f,
                TextAlignment.Right => blockW - lw,
                _ => 0f,
            };
            float y = top - i * step;
            var line = layout.LineString(i);
            for (int c = 0; c < line.Length; c++)
            {
                int codepoint = line[c];
                if (char.IsHighSurrogate(line[c]) && c + 1 < line.Length) codepoint = char.ConvertToUtf32(line[c], line[++c]);
                int g = Raylib.GetGlyphIndex(font, codepoint);
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                if (codepoint != ' ' && codepoint != '\t')
                {
                    float x0 = x + (info.OffsetX - pad) * glyphScale, x1 = x0 + (rec.Width + 2f * pad) * glyphScale;
                    float y0 = y - (info.OffsetY - pad) * glyphScale, y1 = y0 - (rec.Height + 2f * pad) * glyphScale;
                    float u0 = (rec.X - pad) / texW, u1 = (rec.X + rec.Width + pad) / texW;
                    float v0 = (rec.Y - pad) / texH, v1 = (rec.Y + rec.Height + pad) / texH;
                    Quad(tex, color,
                        Vector3.Transform(new Vector3(x0, y1, 0f), toWorld), new Vector2(u0, v1),
                        Vector3.Transform(new Vector3(x1, y1, 0f), toWorld), new Vector2(u1, v1),
                        Vector3.Transform(new Vector3(x1, y0, 0f), toWorld), new Vector2(u1, v0),
                        Vector3.Transform(new Vector3(x0, y0, 0f), toWorld), new Vector2(u0, v0));
                }
                float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
                x += advance * glyphScale + TextLayout.Spacing * scale;
            }
        }
    }

    /// <summary>Drops layouts of texts that no longer exist (every few seconds, not per frame).</summary>
    void SweepLayouts(Func<object, bool> alive)
    {
        if (++layoutSweepFrame < 600) return;
        layoutSweepFrame = 0;
        staleLayouts.Clear();
        foreach (var kv in layouts) if (!alive(kv.Key)) staleLayouts.Add(kv.Key);
        foreach (var k in staleLayouts) { layouts[k].Dispose(); layouts.Remove(k); }
    }

    void DisposeText()
    {
        foreach (var l in layouts.Values) l.Dispose();
        layouts.Clear();
    }
}
