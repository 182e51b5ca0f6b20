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
        var color = ToRl(t.color * (t.sharedMaterial?.color ?? EColor.white));
        // Glyphs are laid out in pixels, y down; this maps them into the object's plane, then into drawing space.
        var model = Matrix4x4.CreateScale(scale, -scale, 1f) * Handedness.Mirror(t.transform.localToWorldMatrix);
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
            var m = Matrix4x4.CreateTranslation(x / scale, -y / scale, 0f) * model;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf((float*)&m);
            layout.DrawLine(font, i, Vector2.Zero, FontLibrary.BaseSize, color);
            Rlgl.PopMatrix();
            CountBatch(font.Texture.Id);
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
