using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using EColor = Scopeline.Engine.Color;
using RlTexture = Raylib_cs.Texture2D;
using UIImage = Scopeline.Engine.UI.Image;
using UIText = Scopeline.Engine.UI.Text;

namespace Scopeline.Desktop;

/// <summary>
/// Canvases, drawn over every camera in sorting order, each graphic back to front at the screen corners the UI
/// system computed: images (simple, 9-sliced, filled horizontally, vertically or radially) and texts, with their
/// canvas-group alpha and mask clipping.
/// </summary>
public sealed partial class RaylibRenderer
{
    sealed class UiTextLines : IDisposable
    {
        public readonly List<NativeText> lines = new();
        public void Dispose() { foreach (var l in lines) l.Dispose(); }
    }

    readonly Dictionary<UIText, UiTextLines> uiTexts = new(ReferenceEqualityComparer.Instance);
    readonly List<UIText> staleUiTexts = new();
    int uiSweepFrame;
    int screenHeight;
    // Window column of the canvases' left edge: not 0 when they draw into the right eye.
    int canvasOriginX;
    readonly Vector2[] corners = new Vector2[4];
    readonly float[] fanAngles = new float[8];

    void DrawCanvases(EngineHost host, int screenWidth, int screenHeight)
    {
        this.screenHeight = screenHeight;
        SweepLayouts(static o => o is Component c && c);
        var ui = host.FindSystem<UISystem>();
        if (ui is null) return;
        // Controls may have moved since the pointer pass of this frame.
        ui.Refresh();
        lastOverlayTexture = uint.MaxValue;
        Rlgl.DisableBackfaceCulling();
        var canvases = ui.canvases;
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            var g = canvases[ci].graphics;
            for (int i = 0; i < g.Count; i++)
            {
                var graphic = g[i];
                if (!graphic || !graphic.isActiveAndEnabled) continue;
                var color = graphic.drawColor;
                if (color.a <= 0.002f) continue;
                bool clip = graphic.isClipped;
                if (clip) BeginClip(graphic.clipRect);
                if (graphic is UIImage img) DrawImage(img, color);
                else if (graphic is UIText txt) DrawUiText(txt, color);
                if (clip) EndClip();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        SweepUiTexts();
    }

    void BeginClip(Rect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(canvasOriginX + (int)MathF.Floor(r.x), (int)MathF.Floor(r.y), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
    }

    static void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>A point of the graphic's quad from normalised (u, v), in window pixels (y down).</summary>
    Vector2 At(float u, float v)
    {
        var p = corners[0] + (corners[3] - corners[0]) * u + (corners[1] - corners[0]) * v;
        return new Vector2(p.X, screenHeight - p.Y);
    }

    void DrawImage(UIImage img, EColor color)
    {
        img.GetScreenCorners(corners);
        var sprite = img.activeSprite;
        RlTexture tex = sprite is null ? TextureCache.White : textures.Get(sprite.texture);
        Vector4 uv = sprite?.uvRect ?? new Vector4(0, 0, 1, 1);
        if (img.type == UIImage.Type.Filled && img.isRadial)
        {
            DrawRadial(img, tex, uv, color);
            return;
        }
        if (img.type == UIImage.Type.Sliced && sprite is not null && sprite.border != Vector4.Zero)
        {
            DrawSliced(img, sprite, tex, uv, color);
            return;
        }
        var f = img.GetFillRect();
        if (f.width <= 0 || f.height <= 0) return;
        UiQuad(tex, color, f.x, f.y, f.xMax, f.yMax, uv, f.x, f.y, f.xMax, f.yMax);
    }

    /// <summary>Nine parts: the corners keep their size, the edges stretch one way, the middle both.</summary>
    void DrawSliced(UIImage img, Sprite sprite, RlTexture tex, Vector4 uv, EColor color)
    {
        var b = sprite.border; // left, bottom, right, top in texels (= canvas units)
        var size = img.rectTransform?.rect.size ?? Vector2.One;
        if (size.X <= 0 || size.Y <= 0) return;
        // Borders shrink together when the rectangle is smaller than they are.
        float sx = Math.Min(1f, size.X / Math.Max(b.X + b.Z, 1e-3f)), sy = Math.Min(1f, size.Y / Math.Max(b.Y + b.W, 1e-3f));
        Span<float> xs = stackalloc float[4] { 0f, b.X * sx / size.X, 1f - b.Z * sx / size.X, 1f };
        Span<float> ys = stackalloc float[4] { 0f, b.Y * sy / size.Y, 1f - b.W * sy / size.Y, 1f };
        float tw = sprite.texture.width, th = sprite.texture.height;
        Span<float> us = stackalloc float[4] { uv.X, uv.X + b.X / tw, uv.Z - b.Z / tw, uv.Z };
        Span<float> vs = stackalloc float[4] { uv.Y, uv.Y + b.Y / th, uv.W - b.W / th, uv.W };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !img.fillCenter) continue;
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                UiQuadUv(tex, color, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
            }
    }

    void UiQuad(RlTexture tex, EColor c, float x0, float y0, float x1, float y1, Vector4 uv, float fu0, float fv0, float fu1, float fv1)
    {
        float du = uv.Z - uv.X, dv = uv.W - uv.Y;
        UiQuadUv(tex, c, x0, y0, x1, y1, uv.X + du * fu0, uv.Y + dv * fv0, uv.X + du * fu1, uv.Y + dv * fv1);
    }

    /// <summary>A part of the graphic's quad between normalised (x0, y0) and (x1, y1), with texture coordinates.</summary>
    void UiQuadUv(RlTexture tex, EColor c, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        CountBatch(tex.Id);
        // A new mode starts a draw with the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        V2(At(x0, y0), u0, v0);
        V2(At(x1, y0), u1, v0);
        V2(At(x1, y1), u1, v1);
        V2(At(x0, y1), u0, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void V2(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// A radial fill as a fan from its centre to the rectangle's edge. The edge is split at the corners, so every
    /// triangle lies along one side and the fan is exact at any fill amount.
    /// </summary>
    void DrawRadial(UIImage img, RlTexture tex, Vector4 uv, EColor c)
    {
        img.GetRadialFill(out var centre, out float start, out float sweep);
        if (MathF.Abs(sweep) < 0.01f) return;
        float a0 = Math.Min(start, start + sweep), a1 = Math.Max(start, start + sweep);
        int n = 0;
        fanAngles[n++] = a0;
        // Corner directions seen from the centre, wherever in the turn they fall.
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(k == 1 || k == 2 ? 1 : 0, k >= 2 ? 1 : 0) - centre;
            if (corner == Vector2.Zero) continue;
            float ang = MathF.Atan2(corner.Y, corner.X) * 180f / MathF.PI;
            for (int turn = -1; turn <= 2; turn++)
            {
                float a = ang + 360f * turn;
                if (a > a0 && a < a1 && n < fanAngles.Length - 1) fanAngles[n++] = a;
            }
        }
        fanAngles[n++] = a1;
        Array.Sort(fanAngles, 0, n);
        float du = uv.Z - uv.X, dv = uv.W - uv.Y;
        CountBatch(tex.Id);
        // A new mode starts a draw with the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        for (int i = 0; i + 1 < n; i++)
        {
            var p0 = EdgePoint(centre, fanAngles[i]);
            var p1 = EdgePoint(centre, fanAngles[i + 1]);
            // Counter-clockwise in window pixels (y down) is clockwise in the normalised frame.
            V2(At(centre.X, centre.Y), uv.X + du * centre.X, uv.Y + dv * centre.Y);
            V2(At(p1.X, p1.Y), uv.X + du * p1.X, uv.Y + dv * p1.Y);
            V2(At(p0.X, p0.Y), uv.X + du * p0.X, uv.Y + dv * p0.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from <paramref name="c"/> at an angle (degrees) leaves the unit square.</summary>
    static Vector2 EdgePoint(Vector2 c, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = Math.Min(t, (1f - c.X) / d.X);
        else if (d.X < -1e-6f) t = Math.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = Math.Min(t, (1f - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = Math.Min(t, -c.Y / d.Y);
        if (t == float.MaxValue) t = 0f;
        var p = c + d * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    unsafe void DrawUiText(UIText t, EColor color)
    {
        string s = t.text;
        if (s.Length == 0) return;
        var lines = t.GetLines();
        if (lines.Count == 0) return;
        t.GetScreenCorners(corners);
        var rect = t.rectTransform?.rect ?? default;
        if (rect.width <= 0 && rect.height <= 0) return;
        if (!uiTexts.TryGetValue(t, out var cache)) uiTexts[t] = cache = new UiTextLines();
        while (cache.lines.Count < lines.Count) cache.lines.Add(new NativeText());
        float ppu = t.pixelsPerUnit;
        float size = t.fontSize * ppu;
        float lineH = FontTextMeasurer.LineFactor * t.fontSize;
        var font = fonts.Font;
        var rc = ToRl(color);
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            if (l.length == 0) continue;
            // Glyph boxes are one font size tall, centred in the line's height.
            float u = rect.width > 0 ? l.x / rect.width : 0f;
            float v = rect.height > 0 ? (l.top - (lineH - t.fontSize) * 0.5f) / rect.height : 0f;
            var topLeft = At(u, v);
            sbyte* p = cache.lines[i].Get(s, l.start, l.length);
            CountBatch(font.Texture.Id);
            Raylib.DrawTextEx(font, p, topLeft, size, 0f, rc);
        }
    }

    void SweepUiTexts()
    {
        if (++uiSweepFrame < 600) return;
        uiSweepFrame = 0;
        staleUiTexts.Clear();
        foreach (var kv in uiTexts) if (!kv.Key) staleUiTexts.Add(kv.Key);
        foreach (var k in staleUiTexts) { uiTexts[k].Dispose(); uiTexts.Remove(k); }
    }
}
