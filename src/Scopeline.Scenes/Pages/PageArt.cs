/*
 * Draws the shop icons in code from signed distance shapes: each public method paints layer after
 * layer on a transparent Painter with Fill, then Make turns the pixels into a sprite. A shape is a
 * function that gives a pixel's distance to its edge, negative inside, mostly built from Circle,
 * Box and Polygon. Fill order matters, since a later layer covers an earlier one. Shapes treat y
 * as growing upwards and mostly scale with the requested size. ArtLibrary holds each result under
 * a text key, so callers asking with the same key share one sprite.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Pages;

/// <summary>
/// The shop pages' icons, drawn by code once and shared: the coin and a pile of coins, the energy bolt and its
/// cell, the settings gear, the video mark, the two rifles' silhouettes and the switch knobs.
/// </summary>
public static class PageArt
{
    public static readonly Color Gold = new(1f, 0.8f, 0.26f, 1f);
    static readonly Color GoldDark = new(0.74f, 0.5f, 0.1f, 1f);
    static readonly Color GoldLight = new(1f, 0.93f, 0.62f, 1f);

    /// <summary>Lays a shape (signed distance in pixels, negative inside) over the painter, anti-aliased.</summary>
    static void Fill(Painter p, Func<float, float, float> shape, Color c)
    {
        // Each call visits the whole canvas, however small the shape, so cost grows with the pixel
        // count times the number of layers.
        for (int y = 0; y < p.height; y++)
            for (int x = 0; x < p.width; x++)
            {
                // The shape is sampled at the pixel's centre and its distance becomes coverage:
                // −0.5 or less gives 1, an edge right through the centre gives 0.5, and +0.5 or
                // more gives 0. This makes a one-pixel soft edge only while the shape returns true
                // pixel distances; a scaled distance would blur or harden it.
                float a = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0f, 1f);
                if (a > 0f) p.Blend(x, y, new Color(c.r, c.g, c.b, c.a * a));
            }
    }

    /// <summary>
    /// The rect takes in the full texture and the pivot is its middle. Clamping keeps bilinear
    /// filtering from bleeding the opposite edge into the border.
    /// </summary>
    static Sprite Make(Painter p, string name) =>
        Sprite.Create(p.ToTexture(name, FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, p.width, p.height), new Vector2(0.5f, 0.5f), 100f);

    static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// hw and hh are half sizes measured from the centre, and r is the corner radius, all in
    /// pixels.
    /// </summary>
    static float Box(float x, float y, float cx, float cy, float hw, float hh, float r) => SpriteArt.RoundedBoxDistance(x, y, cx, cy, hw, hh, r);

    /// <summary>
    /// The points may run in either direction and the outline may be concave, as the star and the
    /// bolt are. The last point joins back to the first, so it must not be repeated.
    /// </summary>
    static float Polygon(float x, float y, ReadOnlySpan<Vector2> pts)
    {
        // Even-odd inside test with the distance to the nearest edge.
        float d = float.MaxValue;
        bool inside = false;
        var p = new Vector2(x, y);
        // j trails i by one and starts at the last point, so the first pass handles the closing
        // edge.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            var ab = b - a;
            // t is the nearest point's place along the edge, held to 0..1 so that it stays between
            // the end points. The floor on the squared length avoids dividing zero by zero when
            // two neighbouring points coincide.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            d = MathF.Min(d, Vector2.Distance(p, a + ab * t));
            // Counts the edges crossed by a ray going right from the pixel; an odd count means
            // inside. The first test also skips horizontal edges, so b.Y - a.Y is not zero when
            // the division runs.
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -d : d;
    }

    /// <summary>A gold coin with a rim, a shine and a raised star.</summary>
    public static Sprite Coin(int size = 64) => ArtLibrary.Get("pages:coin:" + size, () =>
    {
        var p = new Painter(size, size, Color.clear);
        DrawCoin(p, size * 0.5f, size * 0.5f, size * 0.47f);
        return Make(p, "Coin");
    });

    static void DrawCoin(Painter p, float cx, float cy, float r)
    {
        // The full dark disc goes down first; the gold one at 0.84 of its radius leaves a dark rim
        // 0.16 r wide.
        Fill(p, (x, y) => Circle(x, y, cx, cy, r), GoldDark);
        Fill(p, (x, y) => Circle(x, y, cx, cy, r * 0.84f), Gold);
        Fill(p, (x, y) => Circle(x, y, cx - r * 0.25f, cy + r * 0.28f, r * 0.26f), new Color(GoldLight.r, GoldLight.g, GoldLight.b, 0.55f));
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start straight up. Even ones are tips at 0.5 r and odd
            // ones are notches at 0.22 r, which gives five arms.
            float ang = MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = (i % 2 == 0 ? 0.5f : 0.22f) * r;
            star[i] = new Vector2(cx + MathF.Cos(ang) * rr, cy + MathF.Sin(ang) * rr);
        }
        // A lambda can't capture a Span, so the points are copied to an array for the shape to
        // use.
        var pts = star.ToArray();
        Fill(p, (x, y) => Polygon(x, y, pts), GoldDark);
    }

    /// <summary>A stack of coins: <paramref name="piles"/> columns of rising piles (the bigger the pack, the taller).</summary>
    public static Sprite CoinPile(int piles, int size = 128) => ArtLibrary.Get($"pages:pile:{piles}:{size}", () =>
    {
        var p = new Painter(size, size, Color.clear);
        float r = size * 0.17f;
        for (int k = 0; k < piles; k++)
        {
            // Columns are 0.3 of the size apart and centred as a group: three stand at 0.2, 0.5
            // and 0.8. A coin is 0.34 wide, so neighbours overlap slightly, and a fourth column
            // would run off both sides.
            float cx = piles == 1 ? size * 0.5f : size * (0.5f + (k - (piles - 1) * 0.5f) * 0.3f);
            // A single column has 5 coins; otherwise they rise to the right, so three columns hold
            // 4, 6 and 8.
            int height = piles == 1 ? 5 : 4 + 2 * k - (piles == 3 && k == 2 ? 0 : 0);
            for (int i = 0; i < height; i++)
            {
                // Coins rise by 0.5 r but are 0.64 r thick, so each one covers the top of the coin
                // below and must be drawn after it.
                float cy = size * 0.1f + i * r * 0.5f;
                Fill(p, (x, y) => Box(x, y, cx, cy, r, r * 0.32f, r * 0.32f), GoldDark);
                Fill(p, (x, y) => Box(x, y, cx, cy + r * 0.08f, r * 0.9f, r * 0.22f, r * 0.22f), Gold);
            }
        }
        // One coin standing against the piles.
        DrawCoin(p, size * (piles == 1 ? 0.74f : 0.8f), size * 0.24f, size * 0.17f);
        return Make(p, "CoinPile");
    });

    /// <summary>The energy bolt.</summary>
    public static Sprite Bolt(int size = 64) => ArtLibrary.Get("pages:bolt:" + size, () =>
    {
        var p = new Painter(size, size, Color.clear);
        float s = size;
        var pts = new[]
        {
            new Vector2(0.58f * s, 0.96f * s), new Vector2(0.2f * s, 0.44f * s), new Vector2(0.46f * s, 0.44f * s),
            new Vector2(0.36f * s, 0.04f * s), new Vector2(0.8f * s, 0.58f * s), new Vector2(0.53f * s, 0.58f * s),
        };
        Fill(p, (x, y) => Polygon(x, y, pts), Color.white);
        return Make(p, "Bolt");
    });

    /// <summary>A gear with eight teeth and a hole.</summary>
    public static Sprite Gear(int size = 64) => ArtLibrary.Get("pages:gear:" + size, () =>
    {
        var p = new Painter(size, size, Color.clear);
        float c = size * 0.5f, body = size * 0.3f, tooth = size * 0.42f, hole = size * 0.13f;
        Fill(p, (x, y) =>
        {
            float dx = x - c, dy = y - c, d = MathF.Sqrt(dx * dx + dy * dy);
            float a = MathF.Atan2(dy, dx);
            // cos(8a) peaks eight times a turn, the first at angle 0. The 0.2 threshold makes each
            // tooth about 20 of its 45 degrees. The radius jumps between body and tooth, so the
            // flanks are hard-edged while the round edges stay smooth.
            float teeth = MathF.Cos(a * 8f) > 0.2f ? tooth : body;
            // Taking the maximum with hole - d cuts the hole out, because a pixel nearer the
            // centre than hole turns positive, which is outside.
            return MathF.Max(d - teeth, hole - d);
        }, Color.white);
        return Make(p, "Gear");
    });

    /// <summary>A play mark in a ring (watch a video).</summary>
    public static Sprite Video(int size = 64) => ArtLibrary.Get("pages:video:" + size, () =>
    {
        var p = new Painter(size, size, Color.clear);
        float c = size * 0.5f;
        // The absolute distance to a circle, less half a thickness, makes a ring: at size 64 it
        // lies 2.88 pixels either side of radius 26.88.
        Fill(p, (x, y) => MathF.Abs(Circle(x, y, c, c, size * 0.42f)) - size * 0.045f, Color.white);
        var tri = new[] { new Vector2(size * 0.4f, size * 0.3f), new Vector2(size * 0.4f, size * 0.7f), new Vector2(size * 0.72f, size * 0.5f) };
        Fill(p, (x, y) => Polygon(x, y, tri), Color.white);
        return Make(p, "Video");
    });

    /// <summary>
    /// A rifle's side view, muzzle to the right: stock, body, scope on its mounts, barrel; the second rifle is
    /// longer, with a muzzle brake and a bipod.
    /// </summary>
    public static Sprite Rifle(int kind, int width = 512, int height = 160) => ArtLibrary.Get($"pages:rifle:{kind}:{width}", () =>
    {
        var p = new Painter(width, height, Color.clear);
        float w = width, h = height;
        var metal = new Color(0.22f, 0.25f, 0.27f, 1f);
        var dark = new Color(0.12f, 0.13f, 0.14f, 1f);
        var furniture = kind == 1 ? new Color(0.45f, 0.32f, 0.2f, 1f) : new Color(0.36f, 0.38f, 0.3f, 1f);
        // Only kind 1 gets the short barrel and brown furniture; the brake and bipod below need
        // exactly kind 2.
        float barrelEnd = kind == 1 ? 0.9f : 0.97f;
        var stock = new[]
        {
            new Vector2(0.02f * w, 0.24f * h), new Vector2(0.03f * w, 0.64f * h), new Vector2(0.08f * w, 0.66f * h),
            new Vector2(0.2f * w, 0.6f * h), new Vector2(0.32f * w, 0.58f * h), new Vector2(0.34f * w, 0.44f * h),
            new Vector2(0.28f * w, 0.42f * h), new Vector2(0.22f * w, 0.46f * h), new Vector2(0.17f * w, 0.38f * h),
            new Vector2(0.08f * w, 0.24f * h),
        };
        Fill(p, (x, y) => Polygon(x, y, stock), furniture);
        Fill(p, (x, y) => Box(x, y, 0.42f * w, 0.5f * h, 0.12f * w, 0.085f * h, 6f), metal);
        var grip = new[] { new Vector2(0.33f * w, 0.44f * h), new Vector2(0.38f * w, 0.44f * h), new Vector2(0.35f * w, 0.2f * h), new Vector2(0.3f * w, 0.2f * h) };
        Fill(p, (x, y) => Polygon(x, y, grip), furniture);
        Fill(p, (x, y) => Box(x, y, 0.6f * w, 0.49f * h, 0.1f * w, 0.06f * h, 8f), furniture);
        // The box runs from 0.6 of the width to barrelEnd, so for kind 1 its centre is 0.75 and
        // its half length 0.15. The added 1.5 pixels keep the barrel visible at small heights.
        Fill(p, (x, y) => Box(x, y, (0.6f + barrelEnd) * 0.5f * w, 0.52f * h, (barrelEnd - 0.6f) * 0.5f * w, 0.022f * h + 1.5f, 2f), dark);
        Fill(p, (x, y) => Box(x, y, 0.44f * w, 0.79f * h, 0.15f * w, 0.075f * h, 10f), dark);
        Fill(p, (x, y) => Box(x, y, 0.3f * w, 0.79f * h, 0.025f * w, 0.1f * h, 5f), dark);
        Fill(p, (x, y) => Box(x, y, 0.58f * w, 0.79f * h, 0.025f * w, 0.1f * h, 5f), dark);
        Fill(p, (x, y) => Box(x, y, 0.38f * w, 0.66f * h, 0.012f * w, 0.06f * h, 2f), metal);
        Fill(p, (x, y) => Box(x, y, 0.5f * w, 0.66f * h, 0.012f * w, 0.06f * h, 2f), metal);
        Fill(p, (x, y) => Box(x, y, 0.46f * w, 0.33f * h, 0.03f * w, 0.09f * h, 4f), metal);
        if (kind == 2)
        {
            Fill(p, (x, y) => Box(x, y, 0.955f * w, 0.52f * h, 0.02f * w, 0.05f * h, 2f), metal);
            // A slanted strip 3 pixels either side of its line, cut off 0.2 h above and below 0.3
            // h. The next fill flips the slant, so the two legs cross at 0.7 w.
            Fill(p, (x, y) => MathF.Max(MathF.Abs((x - 0.7f * w) + (y - 0.3f * h) * 0.35f) - 3f, MathF.Abs(y - 0.3f * h) - 0.2f * h), dark);
            Fill(p, (x, y) => MathF.Max(MathF.Abs((x - 0.7f * w) - (y - 0.3f * h) * 0.35f) - 3f, MathF.Abs(y - 0.3f * h) - 0.2f * h), dark);
        }
        return Make(p, "Rifle" + kind);
    });

    /// <summary>A scope's crosshair: a ring with four posts and a dot.</summary>
    public static Sprite Crosshair(int size = 64) => ArtLibrary.Get("pages:crosshair:" + size, () =>
    {
        var p = new Painter(size, size, Color.clear);
        float c = size * 0.5f, w = size * 0.05f;
        Fill(p, (x, y) => MathF.Abs(Circle(x, y, c, c, size * 0.36f)) - w, Color.white);
        // The posts stop short of the centre, leaving the dot clear.
        Fill(p, (x, y) => MathF.Max(MathF.Min(Box(x, y, c, c, size * 0.48f, w, 0f), Box(x, y, c, c, w, size * 0.48f, 0f)), -Circle(x, y, c, c, size * 0.16f)), Color.white);
        // At size 64 the dot's radius is 3.2 pixels inside a cleared circle of 10.24, which leaves
        // a gap of about 7 before the posts begin.
        Fill(p, (x, y) => Circle(x, y, c, c, size * 0.05f), Color.white);
        return Make(p, "Crosshair");
    });

    /// <summary>One cell of the energy bar: a rounded block with a small bolt cut into its light.</summary>
    public static Sprite Cell(int width = 40, int height = 56) => ArtLibrary.Get($"pages:cell:{width}x{height}", () =>
    {
        var p = new Painter(width, height, Color.clear);
        // The block stops one pixel short of each side, so its soft edge isn't cut off by the
        // texture border.
        Fill(p, (x, y) => Box(x, y, width * 0.5f, height * 0.5f, width * 0.5f - 1f, height * 0.5f - 1f, 7f), Color.white);
        Fill(p, (x, y) => Box(x, y, width * 0.5f, height * 0.68f, width * 0.5f - 6f, height * 0.14f, 4f), new Color(1f, 1f, 1f, 0.35f));
        return Make(p, "EnergyCell");
    });
}
