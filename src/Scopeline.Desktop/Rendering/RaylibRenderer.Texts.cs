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
    /// Glyph quads placed on the CPU in the text's plane and carried into world space by its transform, like
    /// sprites: the text sits at its object's position and turns with it and its parents.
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
        var world = t.transform.localToWorldMatrix;
        var tex = font.Texture;
        float tw = tex.Width, th = tex.Height;
        float pad = font.GlyphPadding;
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
            // Pen position in font pixels at the base size, y down from the line's top.
            float pen = 0f;
            var line = layout.LineString(i);
            for (int k = 0; k < line.Length; k++)
            {
                int index = Raylib.GetGlyphIndex(font, line[k]);
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                if (line[k] != ' ' && line[k] != '\t')
                {
                    float gx = pen + glyph.OffsetX - pad, gy = glyph.OffsetY - pad;
                    float gw = rec.Width + 2f * pad, gh = rec.Height + 2f * pad;
                    float x0 = x + gx * scale, x1 = x + (gx + gw) * scale;
                    float y0 = y - gy * scale, y1 = y - (gy + gh) * scale;
                    float u0 = (rec.X - pad) / tw, u1 = (rec.X - pad + gw) / tw;
                    float v0 = (rec.Y - pad) / th, v1 = (rec.Y - pad + gh) / th;
                    Quad(tex, color,
                        Vector3.Transform(new Vector3(x0, y1, 0f), world), new Vector2(u0, v1),
                        Vector3.Transform(new Vector3(x1, y1, 0f), world), new Vector2(u1, v1),
                        Vector3.Transform(new Vector3(x1, y0, 0f), world), new Vector2(u1, v0),
                        Vector3.Transform(new Vector3(x0, y0, 0f), world), new Vector2(u0, v0));
                }
                pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) + TextLayout.Spacing;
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
