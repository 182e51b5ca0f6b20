using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Screen pictures drawn by code, as sprites for the HUD: the scope view (black surround, soft lens edge, fine
/// crosshair with range marks), the aiming dot, the hit marker and the blood overlay. White parts take the
/// image's colour, so the game can tint and fade them.
/// </summary>
public static class Overlays
{
    /// <summary>The scope picture, <paramref name="size"/> pixels square, transparent inside the lens.</summary>
    public static Sprite ScopeSprite(int size = 512) => ArtLibrary.Get("sprite:scope:" + size, () =>
    {
        float c = size * 0.5f, lens = size * 0.47f, edge = size * 0.035f;
        var p = new Painter(size, size, Color.clear);
        // Black outside the lens, darkening towards the rim inside it.
        p.Radial(c, c, d => d >= lens ? Color.black : new Color(0, 0, 0, Smooth(lens - edge * 2.5f, lens, d) * 0.9f));
        c = MathF.Floor(c) + 0.5f; // hairs on pixel centres stay crisp
        float line = Math.Max(1f, size / 400f), post = Math.Max(3f, size / 60f);
        var ink = new Color(0.02f, 0.02f, 0.02f, 1f);
        p.Line(c - lens, c, c + lens, c, line, ink);
        p.Line(c, c - lens, c, c + lens, line, ink);
        // Heavy posts from the rim in to a third of the lens, leaving the centre clear.
        float gap = lens * 0.36f;
        p.Line(c - lens, c, c - gap, c, post, ink).Line(c + gap, c, c + lens, c, post, ink).Line(c, c - lens, c, c - gap, post, ink);
        // Range marks below the centre and along the horizontal line: a tick every step, longer every fifth.
        float step = lens * 0.06f;
        for (int i = 1; i * step < gap; i++)
        {
            float tick = (i % 5 == 0 ? 0.05f : 0.025f) * lens;
            p.Line(c - tick, c - i * step, c + tick, c - i * step, line, ink);
            p.Line(c + i * step, c - tick * 0.6f, c + i * step, c + tick * 0.6f, line, ink);
            p.Line(c - i * step, c - tick * 0.6f, c - i * step, c + tick * 0.6f, line, ink);
        }
        p.Disc(c, c, line * 1.6f, new Color(0.8f, 0.05f, 0.02f, 1f));
        return Sprite.Create(p.ToTexture("Scope", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
    });

    /// <summary>The aiming dot shown with the rifle lowered: a red dot in a thin dark ring.</summary>
    public static Sprite AimDot(int size = 32) => ArtLibrary.Get("sprite:dot:" + size, () =>
    {
        float c = size * 0.5f;
        var p = new Painter(size, size, Color.clear);
        p.Radial(c, c, d => new Color(0, 0, 0, 0.6f * Math.Clamp(1f - MathF.Abs(d - size * 0.38f) / 1.2f, 0f, 1f)));
        p.Disc(c, c, size * 0.16f, new Color(0.95f, 0.12f, 0.08f, 1f));
        return Centered(p, "AimDot");
    });

    /// <summary>The hit marker: four short diagonal strokes round an empty centre, white with a dark outline.</summary>
    public static Sprite HitMarker(int size = 64) => ArtLibrary.Get("sprite:hit:" + size, () =>
    {
        float c = size * 0.5f, inner = size * 0.16f, outer = size * 0.42f, w = Math.Max(2f, size / 14f);
        var p = new Painter(size, size, Color.clear);
        foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            float k = 0.7071f;
            p.Line(c + dx * inner * k, c + dy * inner * k, c + dx * outer * k, c + dy * outer * k, w + 2f, new Color(0, 0, 0, 0.7f));
        }
        foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            float k = 0.7071f;
            p.Line(c + dx * inner * k, c + dy * inner * k, c + dx * outer * k, c + dy * outer * k, w, Color.white);
        }
        return Centered(p, "HitMarker");
    });

    /// <summary>
    /// The screen blood: clear in the middle, thick red splashes towards the edges and corners. Drawn white-on-alpha
    /// in red tones; the overlay component fades it through its colour's alpha.
    /// </summary>
    public static Sprite BloodOverlay(int width = 256, int height = 144) => ArtLibrary.Get(Invariant($"sprite:blood:{width}x{height}"), () =>
    {
        var p = new Painter(width, height, Color.clear);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width * 2f - 1f, v = (y + 0.5f) / height * 2f - 1f;
                float r = MathF.Sqrt(u * u * 0.8f + v * v);
                // Large soft blobs with a crisp edge read as splashes, not as grain.
                float k = width / 256f;
                float splash = Painter.Noise(x / (18f * k), y / (18f * k), 77) * 0.7f + Painter.Noise(x / (7f * k), y / (7f * k), 78) * 0.3f;
                float a = Smooth(0.82f, 0.95f, r + (splash - 0.5f) * 0.6f);
                if (a <= 0f) continue;
                float dark = 0.36f + 0.26f * Painter.Noise(x / (10f * k), y / (10f * k), 79);
                p.Set(x, y, new Color(dark, 0.02f, 0.02f, MathF.Min(0.92f, a)));
            }
        return Sprite.Create(p.ToTexture("BloodOverlay", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f);
    });

    static Sprite Centered(Painter p, string name) =>
        Sprite.Create(p.ToTexture(name, FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, p.width, p.height), new Vector2(0.5f, 0.5f), 100f);

    static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
