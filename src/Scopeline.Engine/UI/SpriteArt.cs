using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// Sprites drawn by code for the screens: rounded rectangles (9-sliced by their corner radius), circles, rings and
/// simple icons. Shapes are white with smooth one-texel edges so an image's colour tints them. Make them while
/// building a scene, not per frame.
/// </summary>
public static class SpriteArt
{
    /// <summary>A shape as a signed distance in texels: negative inside.</summary>
    public delegate float Shape(float x, float y);

    /// <summary>Paints a shape into a new texture: coverage from the distance, anti-aliased over one texel.</summary>
    public static Texture2D Paint(int width, int height, Shape shape, Color color, string name = "")
    {
        var tex = new Texture2D(width, height) { name = name };
        var px = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float d = shape(x + 0.5f, y + 0.5f);
                float a = Math.Clamp(0.5f - d, 0f, 1f) * color.a;
                px[y * width + x] = new Color(color.r, color.g, color.b, a);
            }
        tex.SetPixels32(px);
        tex.Apply();
        return tex;
    }

    static Sprite Make(Texture2D tex, Vector4 border = default)
        => Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>Distance to a rounded box centred at (cx, cy) with half sizes hw, hh and corner radius r.</summary>
    public static float RoundedBoxDistance(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x - cx) - (hw - r), qy = MathF.Abs(y - cy) - (hh - r);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>A filled rounded rectangle, 9-sliced by its radius; with an outline only when <paramref name="outline"/> &gt; 0.</summary>
    public static Sprite RoundedRect(int width, int height, int radius, int outline = 0)
    {
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        float hw = width * 0.5f, hh = height * 0.5f;
        Shape s = outline > 0
            ? (x, y) => MathF.Abs(RoundedBoxDistance(x, y, hw, hh, hw - outline * 0.5f, hh - outline * 0.5f, Math.Max(0, radius - outline * 0.5f))) - outline * 0.5f
            : (x, y) => RoundedBoxDistance(x, y, hw, hh, hw, hh, radius);
        int b = Math.Min(Math.Max(radius, outline), Math.Min(width, height) / 2);
        return Make(Paint(width, height, s, Color.white, $"rounded {width}x{height} r{radius}"), new Vector4(b, b, b, b));
    }

    /// <summary>A filled disc.</summary>
    public static Sprite Circle(int diameter)
    {
        float r = diameter * 0.5f;
        return Make(Paint(diameter, diameter, (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2(r, r)) - r, Color.white, $"circle {diameter}"));
    }

    /// <summary>A ring of the given thickness (radial fills of it draw progress arcs).</summary>
    public static Sprite Ring(int diameter, int thickness)
    {
        float r = diameter * 0.5f, mid = r - thickness * 0.5f;
        return Make(Paint(diameter, diameter, (x, y) => MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(r, r)) - mid) - thickness * 0.5f, Color.white, $"ring {diameter}"));
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Edge distances are positive outside for counter-clockwise corners; flip them for clockwise ones.
        float winding = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0f ? 1f : -1f;
        float e0 = Edge(p, a, b), e1 = Edge(p, b, c), e2 = Edge(p, c, a);
        return MathF.Max(MathF.Max(winding * e0, winding * e1), winding * e2);
    }

    static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var n = Vector2.Normalize(new Vector2(d.Y, -d.X));
        return Vector2.Dot(p - a, n);
    }

    /// <summary>An "X" of two strokes.</summary>
    public static Sprite Cross(int size, float thickness)
    {
        float m = thickness;
        return Make(Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y);
            return MathF.Min(Segment(p, new(m, m), new(size - m, size - m), thickness * 0.5f), Segment(p, new(m, size - m), new(size - m, m), thickness * 0.5f));
        }, Color.white, "cross"));
    }

    /// <summary>A "+" of two strokes.</summary>
    public static Sprite Plus(int size, float thickness)
    {
        float h = size * 0.5f, m = thickness;
        return Make(Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y);
            return MathF.Min(Segment(p, new(m, h), new(size - m, h), thickness * 0.5f), Segment(p, new(h, m), new(h, size - m), thickness * 0.5f));
        }, Color.white, "plus"));
    }

    /// <summary>A check mark.</summary>
    public static Sprite Check(int size, float thickness)
    {
        float m = thickness;
        return Make(Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y);
            var a = new Vector2(m, size * 0.5f);
            var b = new Vector2(size * 0.4f, m);
            var c = new Vector2(size - m, size - m);
            return MathF.Min(Segment(p, a, b, thickness * 0.5f), Segment(p, b, c, thickness * 0.5f));
        }, Color.white, "check"));
    }

    /// <summary>A filled triangle pointing right (play, next); rotate the image for other directions.</summary>
    public static Sprite Arrow(int size)
    {
        float m = size * 0.1f;
        return Make(Paint(size, size, (x, y) => Triangle(new Vector2(x, y), new(m, m), new(m, size - m), new(size - m, size * 0.5f)), Color.white, "arrow"));
    }

    /// <summary>Two vertical bars (pause).</summary>
    public static Sprite Pause(int size)
    {
        float w = size * 0.14f, m = size * 0.12f;
        return Make(Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y);
            return MathF.Min(Segment(p, new(size * 0.32f, m + w), new(size * 0.32f, size - m - w), w), Segment(p, new(size * 0.68f, m + w), new(size * 0.68f, size - m - w), w));
        }, Color.white, "pause"));
    }

    /// <summary>A plain white texel block (solid panels).</summary>
    public static Sprite Solid(int size = 4) => Make(Paint(size, size, (_, _) => -1f, Color.white, "solid"));
}
