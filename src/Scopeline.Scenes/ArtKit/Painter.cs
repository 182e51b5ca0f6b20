using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Draws into a pixel buffer for code-made textures and sprites: fills, rectangles, discs, rings, lines and
/// value noise. Coordinates are pixels with y = 0 at the bottom row (the texture's own order).
/// </summary>
public sealed class Painter
{
    readonly Color32[] pixels;

    public Painter(int width, int height, Color fill)
    {
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
        Array.Fill(pixels, (Color32)fill);
    }

    public int width { get; }
    public int height { get; }

    public Color Get(int x, int y) => pixels[y * width + x];

    public void Set(int x, int y, Color c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c;
    }

    /// <summary>Lays <paramref name="c"/> over the pixel by its alpha.</summary>
    public void Blend(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Color under = pixels[y * width + x];
        float a = c.a + under.a * (1f - c.a);
        if (a <= 0f) return;
        var rgb = (c * c.a + under * (under.a * (1f - c.a))) * (1f / a);
        pixels[y * width + x] = new Color(rgb.r, rgb.g, rgb.b, a);
    }

    public Painter Rect(int x, int y, int w, int h, Color c)
    {
        for (int j = Math.Max(0, y); j < Math.Min(height, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(width, x + w); i++)
                pixels[j * width + i] = c;
        return this;
    }

    /// <summary>Multiplies every pixel by a noise factor between 1 − amount and 1 (grain, weathering).</summary>
    public Painter Grain(float amount, int seed, float cell = 1f)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float n = Noise(x / cell, y / cell, seed);
                Color c = pixels[y * width + x];
                float k = 1f - amount * n;
                pixels[y * width + x] = new Color(c.r * k, c.g * k, c.b * k, c.a);
            }
        return this;
    }

    /// <summary>
    /// Paints by distance from a centre: <paramref name="shade"/> gets the distance in pixels and returns
    /// a colour to blend over (alpha 0 leaves the pixel alone). Sampled at pixel centres.
    /// </summary>
    public Painter Radial(float cx, float cy, Func<float, Color> shade)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                var c = shade(MathF.Sqrt(dx * dx + dy * dy));
                if (c.a > 0f) Blend(x, y, c);
            }
        return this;
    }

    /// <summary>A line of the given width with soft (one pixel) edges.</summary>
    public Painter Line(float x0, float y0, float x1, float y1, float lineWidth, Color c)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        int minX = (int)MathF.Floor(MathF.Min(x0, x1) - lineWidth), maxX = (int)MathF.Ceiling(MathF.Max(x0, x1) + lineWidth);
        int minY = (int)MathF.Floor(MathF.Min(y0, y1) - lineWidth), maxY = (int)MathF.Ceiling(MathF.Max(y0, y1) + lineWidth);
        for (int y = Math.Max(0, minY); y <= Math.Min(height - 1, maxY); y++)
            for (int x = Math.Max(0, minX); x <= Math.Min(width - 1, maxX); x++)
            {
                float px = x + 0.5f - x0, py = y + 0.5f - y0;
                float t = len2 > 0f ? Math.Clamp((px * dx + py * dy) / len2, 0f, 1f) : 0f;
                float ex = px - t * dx, ey = py - t * dy;
                float d = MathF.Sqrt(ex * ex + ey * ey);
                float cover = Math.Clamp(lineWidth * 0.5f + 0.5f - d, 0f, 1f);
                if (cover > 0f) Blend(x, y, new Color(c.r, c.g, c.b, c.a * cover));
            }
        return this;
    }

    public Painter Disc(float cx, float cy, float radius, Color c) =>
        Radial(cx, cy, d => new Color(c.r, c.g, c.b, c.a * Math.Clamp(radius + 0.5f - d, 0f, 1f)));

    /// <summary>Smooth value noise in 0..1 on a unit lattice.</summary>
    public static float Noise(float x, float y, int seed)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(xi, yi, seed), b = Hash(xi + 1, yi, seed), c = Hash(xi, yi + 1, seed), d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>A repeatable pseudo-random value in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    public Texture2D ToTexture(string name, FilterMode filter = FilterMode.Bilinear, TextureWrapMode wrap = TextureWrapMode.Repeat) =>
        new(width, height, pixels) { name = name, filterMode = filter, wrapMode = wrap };
}
