/*
 * Paints the map's region pictures and button marks pixel by pixel and returns them as sprites,
 * requested from ArtLibrary under a text key. Region works from back to front: sky, hazy skyline,
 * landmark, ground, water, road and grain, so each layer covers the one before. The landmark
 * painters are put together from a few shape helpers that measure in pixels with y upward from the
 * horizon row. PxOf, PyOf and PyF turn the layout's units into those pixels. Random details use
 * fixed seeds, so a region looks the same on each run.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>The palette of one region of the map.</summary>
public sealed record RegionLook(string Title, string Subtitle, Color SkyTop, Color SkyLow, Color Far, Color Landmark, Color Detail, Color Ground, Color Path, Color Accent);

/// <summary>
/// The pictures of the map, painted at start-up: each environment's region with its sky, its landmark's silhouette,
/// its ground and the road between its mission buttons, and the small marks of the buttons.
/// </summary>
public static class MapArt
{
    /// <summary>Pixels of a region picture, stretched over <see cref="MapLayout.RegionWidth"/> × 720 units (1.8 units a pixel).</summary>
    public const int PicW = 1286, PicH = 400;
    /// <summary>Where across its region a landmark stands: in the first screen of the region.</summary>
    const float Spot = 0.36f;

    /// <summary>
    /// The index is the environment's number. It picks the palette here and the landmark in
    /// Region's switch, so the order of the two must match.
    /// </summary>
    public static readonly RegionLook[] Looks =
    [
        new("INDIA GATE", "THE CAPITAL AT DUSK",
            new Color(0.16f, 0.13f, 0.22f), new Color(0.93f, 0.55f, 0.3f), new Color(0.38f, 0.25f, 0.28f),
            new Color(0.2f, 0.12f, 0.12f), new Color(0.55f, 0.32f, 0.22f), new Color(0.2f, 0.25f, 0.14f),
            new Color(0.86f, 0.72f, 0.5f), new Color(1f, 0.62f, 0.3f)),
        new("RED FORT", "THE OLD CITY'S WALLS",
            new Color(0.3f, 0.42f, 0.6f), new Color(0.98f, 0.78f, 0.52f), new Color(0.62f, 0.5f, 0.44f),
            new Color(0.5f, 0.16f, 0.1f), new Color(0.78f, 0.34f, 0.22f), new Color(0.46f, 0.36f, 0.22f),
            new Color(0.93f, 0.82f, 0.62f), new Color(0.9f, 0.3f, 0.2f)),
        new("SRINAGAR", "THE LAKE IN THE MOUNTAINS",
            new Color(0.42f, 0.58f, 0.74f), new Color(0.82f, 0.88f, 0.9f), new Color(0.5f, 0.58f, 0.68f),
            new Color(0.24f, 0.3f, 0.34f), new Color(0.56f, 0.42f, 0.3f), new Color(0.22f, 0.36f, 0.4f),
            new Color(0.86f, 0.9f, 0.88f), new Color(0.45f, 0.8f, 0.95f)),
        new("TAJ MAHAL", "THE MARBLE TOMB BY THE RIVER",
            new Color(0.24f, 0.5f, 0.82f), new Color(0.74f, 0.86f, 0.96f), new Color(0.62f, 0.72f, 0.8f),
            new Color(0.93f, 0.93f, 0.9f), new Color(0.7f, 0.72f, 0.74f), new Color(0.3f, 0.46f, 0.24f),
            new Color(0.95f, 0.92f, 0.84f), new Color(0.96f, 0.96f, 0.9f)),
        new("CHARMINAR", "THE BAZAAR AT NIGHTFALL",
            new Color(0.12f, 0.1f, 0.26f), new Color(0.78f, 0.4f, 0.42f), new Color(0.34f, 0.24f, 0.36f),
            new Color(0.16f, 0.12f, 0.18f), new Color(0.96f, 0.72f, 0.36f), new Color(0.22f, 0.17f, 0.18f),
            new Color(0.88f, 0.7f, 0.48f), new Color(1f, 0.75f, 0.35f)),
        new("HAWA MAHAL", "THE PALACE OF WINDS",
            new Color(0.66f, 0.6f, 0.56f), new Color(0.98f, 0.86f, 0.66f), new Color(0.82f, 0.68f, 0.6f),
            new Color(0.82f, 0.42f, 0.42f), new Color(0.98f, 0.74f, 0.66f), new Color(0.64f, 0.5f, 0.36f),
            new Color(0.98f, 0.9f, 0.74f), new Color(1f, 0.5f, 0.55f)),
    ];

    /// <summary>The picture of region <paramref name="region"/>, with the road through <paramref name="stops"/> (canvas units, region-local x).</summary>
    public static Sprite Region(int region, IReadOnlyList<Vector2> stops) => ArtLibrary.Get("map:region:" + region.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
    {
        // An index outside the palettes throws here, before anything is painted. The key names
        // only the region, so its stops should be the same at each request.
        var look = Looks[region];
        var p = new Painter(PicW, PicH, look.SkyTop);
        int horizon = PyOf(MapLayout.Horizon);
        // The gradient starts at the horizon; rows below it have t = 0 and are covered by the
        // ground later. The power 0.8 brings the upper colour in a little sooner: halfway up, t =
        // 0.5 becomes about 0.57.
        for (int y = 0; y < PicH; y++)
        {
            float t = Math.Clamp((y - horizon) / (float)(PicH - horizon), 0f, 1f);
            p.Rect(0, y, PicW, 1, Color.Lerp(look.SkyLow, look.SkyTop, MathF.Pow(t, 0.8f)));
        }
        // One generator serves the skyline and then the Srinagar and Charminar painters, so an
        // added or removed draw here also changes those landmarks.
        var rng = new System.Random(31 + region * 17);
        // A far skyline in haze, then the landmark, then the ground.
        int x = 0;
        while (x < PicW)
        {
            // The upper bound of Next is exclusive: houses are 14 to 39 wide and 10 to 33 high,
            // with gaps of 0 to 5.
            int bw = rng.Next(14, 40), bh = rng.Next(10, 34);
            p.Rect(x, horizon, bw, bh, look.Far);
            x += bw + rng.Next(0, 6);
        }
        switch (region)
        {
            case 0: IndiaGate(p, look, horizon); break;
            case 1: RedFort(p, look, horizon); break;
            case 2: SriNager(p, look, horizon, rng); break;
            case 3: Tajmahal(p, look, horizon); break;
            case 4: Charminar(p, look, horizon, rng); break;
            default: Hawa(p, look, horizon); break;
        }
        // Painted after the landmark, so anything that reaches below the horizon is covered. The
        // tone rises from 0.55 at the bottom edge to the full colour at the horizon.
        for (int y = 0; y < horizon; y++)
        {
            float t = y / (float)horizon;
            p.Rect(0, y, PicW, 1, Color.Lerp(Shade(look.Ground, 0.55f), look.Ground, t));
        }
        // Water lies in the ground area, so it must follow the ground, and it comes before the
        // road so that the road stays visible.
        if (region == 2) Lake(p, look, horizon);
        if (region == 3) Pool(p, look, horizon);
        Road(p, look, stops);
        // The grain goes over the finished picture, road included, which ties the flat shapes
        // together.
        p.Grain(0.06f, 7 + region, 3f);
        var tex = p.ToTexture("MapRegion" + region, FilterMode.Bilinear, TextureWrapMode.Clamp);
        return Sprite.Create(tex, new Rect(0, 0, PicW, PicH), new Vector2(0.5f, 0.5f), 100f);
    });

    /// <summary>
    /// The result is not clamped: a stop in the neighbouring region lands left of 0 or right of
    /// PicW, and so the road runs off the picture's edge.
    /// </summary>
    static float PxOf(float localX) => localX / MapLayout.RegionWidth * PicW;
    /// <summary>
    /// Layout heights are measured from the middle of the map. With a height of 720, y = 0 becomes
    /// row 200, and y = 90 becomes row 250.
    /// </summary>
    static int PyOf(float y) => (int)((y + MapLayout.Height * 0.5f) / MapLayout.Height * PicH);
    /// <summary>
    /// The same mapping without cutting to whole rows, for the road's slanted lines.
    /// </summary>
    static float PyF(float y) => (y + MapLayout.Height * 0.5f) / MapLayout.Height * PicH;

    /// <summary>A soft trail with a dashed centre line joining the stops, in order.</summary>
    static void Road(Painter p, RegionLook look, IReadOnlyList<Vector2> stops)
    {
        // The road is drawn in three full passes, dark border, fill, dashes. Doing each piece
        // completely in turn would lay the next border over the fill already drawn at the joint.
        // Fewer than two stops draw nothing.
        var edge = new Color(0f, 0f, 0f, 0.35f);
        for (int i = 0; i + 1 < stops.Count; i++)
            p.Line(PxOf(stops[i].X), PyF(stops[i].Y), PxOf(stops[i + 1].X), PyF(stops[i + 1].Y), 9f, edge);
        for (int i = 0; i + 1 < stops.Count; i++)
            p.Line(PxOf(stops[i].X), PyF(stops[i].Y), PxOf(stops[i + 1].X), PyF(stops[i + 1].Y), 6f, Shade(look.Path, 0.8f));
        for (int i = 0; i + 1 < stops.Count; i++)
        {
            var a = new Vector2(PxOf(stops[i].X), PyF(stops[i].Y));
            var b = new Vector2(PxOf(stops[i + 1].X), PyF(stops[i + 1].Y));
            float len = Vector2.Distance(a, b);
            // Dashes are 5 long and start every 12, from 4 after the stop. A piece 30 long gets
            // two, at 4 and 16, since 28 + 4 is past its end. Pieces of 8 or less get none, so two
            // equal stops never lead to a division by zero.
            for (float s = 4f; s + 4f < len; s += 12f)
            {
                var u = Vector2.Lerp(a, b, s / len);
                // The last dash may start less than 5 before the end, so its far end is held at
                // the stop.
                var v = Vector2.Lerp(a, b, MathF.Min(1f, (s + 5f) / len));
                p.Line(u.X, u.Y, v.X, v.Y, 2f, look.Path);
            }
        }
    }

    // ---- silhouette pieces (pixels, y up) ----

    /// <summary>A darker or lighter tone of <paramref name="c"/>, as opaque as it was.</summary>
    static Color Shade(Color c, float f) => new(Math.Clamp(c.r * f, 0f, 1f), Math.Clamp(c.g * f, 0f, 1f), Math.Clamp(c.b * f, 0f, 1f), c.a);

    /// <summary>
    /// Takes two corners, not a size. Start and size are rounded apart: 10.4 to 12.6 starts at 10
    /// and is 2 wide. Shapes narrower than half a pixel vanish.
    /// </summary>
    static void Box(Painter p, float x0, float y0, float x1, float y1, Color c) =>
        p.Rect((int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(x1 - x0), (int)MathF.Round(y1 - y0), c);

    /// <summary>The upper half of a disc: a dome on a drum.</summary>
    static void Dome(Painter p, float cx, float baseY, float r, Color c, float stretch = 1f)
    {
        // Rows start at the base, so the lower half is never visited. The extra row and columns
        // make up for the cut to whole numbers, and the test below decides.
        for (int y = (int)baseY; y <= (int)(baseY + r * stretch) + 1; y++)
            for (int x = (int)(cx - r) - 1; x <= (int)(cx + r) + 1; x++)
            {
                // Measures from the pixel's centre, scaled so that the dome's edge lies at
                // distance 1. The stretch changes the height only: radius 20 with 0.8 gives a dome
                // 16 high.
                float dx = (x + 0.5f - cx) / r, dy = (y + 0.5f - baseY) / (r * stretch);
                float d = dx * dx + dy * dy;
                if (d <= 1f) p.Blend(x, y, c);
            }
    }

    /// <summary>An onion dome: wider than its base, closing to a point.</summary>
    static void Onion(Painter p, float cx, float baseY, float r, Color c)
    {
        float h = r * 2.1f;
        for (int y = (int)baseY; y <= (int)(baseY + h); y++)
        {
            float t = (y - baseY) / h;
            // The sine gives the bulge and the last factor narrows it upward. The half width
            // starts near 0.45 r and is widest, about 0.9 r, at t = 0.28; for r = 44 that is about
            // 20 and 40 pixels.
            float w = r * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.25f + 0.15f)) * (1f - t * 0.35f);
            if (w > 0f) Box(p, cx - w, y, cx + w, y + 1, c);
        }
        Box(p, cx - 0.8f, baseY + h, cx + 0.8f, baseY + h + r * 0.5f, c);
    }

    /// <summary>
    /// Narrows evenly from the full width at the base: with half width 4 and height 40 it is 2 to
    /// each side halfway up. A height of 0 draws no row, so the division is not reached.
    /// </summary>
    static void Spire(Painter p, float cx, float baseY, float halfWidth, float height, Color c)
    {
        for (int y = (int)baseY; y < (int)(baseY + height); y++)
        {
            float w = halfWidth * (1f - (y - baseY) / height);
            Box(p, cx - w, y, cx + w, y + 1, c);
        }
    }

    /// <summary>
    /// The round top is part of the height: half width 18 and height 64 give 46 of straight sides
    /// and 18 of curve. The height should not be less than the half width. Openings are painted
    /// over a wall, so the wall must come first.
    /// </summary>
    static void Arch(Painter p, float cx, float baseY, float halfWidth, float height, Color c)
    {
        Box(p, cx - halfWidth, baseY, cx + halfWidth, baseY + height - halfWidth, c);
        Dome(p, cx, baseY + height - halfWidth, halfWidth, c);
    }

    static void Minaret(Painter p, float cx, float baseY, float height, float width, Color body, Color cap)
    {
        Box(p, cx - width * 0.5f, baseY, cx + width * 0.5f, baseY + height, body);
        // Three rings, a little wider than the shaft, at 1, 2 and 3 parts of 3.6, so the highest
        // stays below the cap. For a height of 120 they sit at about 33, 67 and 100.
        for (int i = 1; i <= 3; i++) Box(p, cx - width * 0.7f, baseY + height * i / 3.6f, cx + width * 0.7f, baseY + height * i / 3.6f + 2, cap);
        Dome(p, cx, baseY + height, width * 0.7f, cap, 1.3f);
    }

    static void Trees(Painter p, int horizon, float from, float to, Color c, int seed)
    {
        // Has its own seed, so trees do not disturb the region's random sequence, and each row can
        // differ. Crowns have a radius of 5 to 9 and stand 9 to 17 apart, so many overlap.
        var rng = new System.Random(seed);
        for (float x = from; x < to; x += rng.Next(9, 18))
        {
            float r = rng.Next(5, 10);
            Dome(p, x, horizon, r, c, 1.4f);
        }
    }

    // ---- the landmarks ----

    static void IndiaGate(Painter p, RegionLook k, int h)
    {
        // About pixel 463 of 1286. The landmark's measures are offsets from this centre and from
        // the horizon row h.
        float cx = PicW * Spot;
        // Lawns and the avenue's rows of trees first, the arch over them.
        Trees(p, h, 20, cx - 120, Shade(k.Landmark, 0.9f), 3);
        // The rows of trees stop 120 short of the centre on both sides, clear of the base, which
        // reaches 78.
        Trees(p, h, cx + 120, PicW - 20, Shade(k.Landmark, 0.9f), 4);
        Box(p, cx - 78, h, cx + 78, h + 8, k.Landmark);
        // Two legs from 34 to 70 on each side, joined by the block above, leave the space for the
        // opening.
        Box(p, cx - 70, h + 8, cx - 34, h + 150, k.Landmark);
        Box(p, cx + 34, h + 8, cx + 70, h + 150, k.Landmark);
        Box(p, cx - 34, h + 100, cx + 34, h + 150, k.Landmark);
        Dome(p, cx, h + 100, 34, Shade(k.Landmark, 0.98f), 0.001f);
        // The arch's opening, lit by the sky behind it.
        Arch(p, cx, h + 8, 30, 96, Color.Lerp(k.SkyLow, k.SkyTop, 0.15f));
        // The top is stacked without gaps: each piece starts where the one below ends, at 150, 164
        // and 176 above the horizon. Changing one height means moving those above it.
        Box(p, cx - 76, h + 150, cx + 76, h + 164, k.Landmark);
        Box(p, cx - 60, h + 164, cx + 60, h + 176, k.Landmark);
        Dome(p, cx, h + 176, 22, k.Landmark, 0.35f);
        Box(p, cx - 48, h + 126, cx + 48, h + 130, k.Detail);
        // The eternal flame in front.
        Box(p, cx - 10, h, cx + 10, h + 5, k.Detail);
        Dome(p, cx, h + 5, 4, new Color(1f, 0.7f, 0.3f), 1.6f);
    }

    static void RedFort(Painter p, RegionLook k, int h)
    {
        // A long crenellated wall across the region, round bastions, the gate in the middle.
        Box(p, 30, h, PicW - 30, h + 70, k.Landmark);
        // Merlons 7 wide at a step of 12, which leaves gaps of 5.
        for (float x = 30; x < PicW - 30; x += 12) Box(p, x, h + 70, x + 7, h + 78, k.Landmark);
        for (int i = 0; i < 5; i++)
        {
            // Spreads five bastions evenly from 80 to PicW - 80, about 281 pixels apart.
            float bx = 80 + i * (PicW - 160) / 4f;
            Box(p, bx - 16, h, bx + 16, h + 86, Shade(k.Landmark, 0.92f));
            Dome(p, bx, h + 86, 14, k.Detail, 0.9f);
        }
        float cx = PicW * Spot;
        // Painted after the wall and bastions so that the gate stands in front of them. The much
        // darker tone of the arch makes it read as an opening.
        Box(p, cx - 56, h, cx + 56, h + 130, Shade(k.Landmark, 0.95f));
        Arch(p, cx, h, 18, 64, Shade(k.Landmark, 0.45f));
        for (float x = cx - 56; x < cx + 56; x += 10) Box(p, x, h + 130, x + 6, h + 137, k.Landmark);
        // Two domed pavilions on top of the gate and one between.
        foreach (float dx in new[] { -38f, 38f })
        {
            // Starts at 137, the top of the gate's merlons, so the pavilions rest on them.
            Box(p, cx + dx - 12, h + 137, cx + dx + 12, h + 156, k.Detail);
            Dome(p, cx + dx, h + 156, 13, new Color(0.96f, 0.93f, 0.86f), 1f);
        }
        Box(p, cx - 20, h + 137, cx + 20, h + 150, k.Detail);
        Dome(p, cx, h + 150, 16, new Color(0.96f, 0.93f, 0.86f), 0.6f);
        // The mast begins at 158, just inside the dome that ends near 160, so no gap shows between
        // them.
        Box(p, cx - 1, h + 158, cx + 1, h + 178, k.Landmark);
    }

    static void SriNager(Painter p, RegionLook k, int h, System.Random rng)
    {
        // Snow-topped mountains behind the lake.
        float[] peaks = [0.06f, 0.2f, 0.34f, 0.48f, 0.62f, 0.77f, 0.92f];
        // Painted from left to right, so each mountain overlaps the one before it.
        foreach (float share in peaks)
        {
            float px = share * PicW;
            // Heights run from 110 to 169 and half widths from 150 to 209. The height is drawn
            // first; swapping the two calls would change the mountains.
            float height = 110 + rng.Next(0, 60), half = 150 + rng.Next(0, 60);
            for (int y = h; y < h + height; y++)
            {
                float w = half * (1f - (y - h) / height);
                // Snow covers the part above 72 percent of the height: on a peak of 150 it begins
                // about 108 above the horizon.
                var c = y > h + height * 0.72f ? new Color(0.95f, 0.97f, 1f) : Shade(k.Landmark, 1.25f);
                Box(p, px - w, y, px + w, y + 1, c);
            }
        }
        // Poplars and wooden houses along the far shore.
        for (float x = 20; x < PicW; x += 36)
        {
            // Each step of 36 holds a house 22 wide and a poplar from 26 to 34, so neighbours do
            // not touch. The roof is 28 wide and hangs 3 over each wall.
            Box(p, x, h, x + 22, h + 18, k.Detail);
            Spire(p, x + 11, h + 18, 14, 12, Shade(k.Detail, 0.7f));
            Spire(p, x + 30, h, 4, 40, new Color(0.16f, 0.3f, 0.2f));
        }
    }

    static void Lake(Painter p, RegionLook k, int h)
    {
        // The lake fills the foreground's upper band, with houseboats on it.
        var water = Color.Lerp(k.SkyLow, k.Ground, 0.5f);
        // A band of 48 rows directly below the horizon, darkest at its near edge and at full tone
        // by the far shore.
        for (int y = h - 48; y < h; y++) p.Rect(0, y, PicW, 1, Color.Lerp(Shade(water, 0.8f), water, (y - (h - 48)) / 48f));
        // Glints 14 long every 40 pixels, on each fifth row. The remainder gives each row another
        // start, so they do not line up in columns, without using random numbers.
        for (int y = h - 46; y < h; y += 5) for (int x = (y * 37) % 29; x < PicW; x += 40) p.Rect(x, y, 14, 1, Shade(new Color(1f, 1f, 1f, 1f), 0.85f));
        for (float x = 60; x < PicW; x += 150)
        {
            // Hull, cabin and roof stack up from h - 22. The roof ends at h + 6, so the boats rise
            // a little over the shoreline, which is possible as the lake is painted after the far
            // shore.
            Box(p, x, h - 22, x + 64, h - 12, k.Detail);
            Box(p, x + 6, h - 12, x + 58, h - 2, Shade(k.Detail, 1.3f));
            Spire(p, x + 32, h - 2, 30, 8, Shade(k.Detail, 0.8f));
        }
    }

    static void Tajmahal(Painter p, RegionLook k, int h)
    {
        float cx = PicW * Spot;
        // The trees leave 170 free on each side, more than the plinth's 150.
        Trees(p, h, 30, cx - 170, new Color(0.16f, 0.32f, 0.18f), 9);
        Trees(p, h, cx + 170, PicW - 30, new Color(0.16f, 0.32f, 0.18f), 10);
        // The plinth, the four minarets at its corners, the hall and the great dome.
        Box(p, cx - 150, h, cx + 150, h + 14, Shade(k.Landmark, 0.96f));
        foreach (float dx in new[] { -140f, 140f })
            Minaret(p, cx + dx, h + 14, 120, 8, k.Landmark, k.Landmark);
        Box(p, cx - 76, h + 14, cx + 76, h + 96, k.Landmark);
        Arch(p, cx, h + 20, 18, 66, k.Detail);
        foreach (float dx in new[] { -50f, 50f }) Arch(p, cx + dx, h + 24, 10, 44, k.Detail);
        Box(p, cx - 40, h + 96, cx + 40, h + 110, k.Landmark);
        // The dome starts 2 below the top of its drum, so rounding cannot open a gap between them.
        Onion(p, cx, h + 108, 44, k.Landmark);
        foreach (float dx in new[] { -62f, 62f })
        {
            Box(p, cx + dx - 10, h + 96, cx + dx + 10, h + 112, k.Landmark);
            Dome(p, cx + dx, h + 112, 11, k.Landmark, 1.2f);
        }
    }

    static void Pool(Painter p, RegionLook k, int h)
    {
        // The long reflecting pool runs toward the tomb.
        float cx = PicW * Spot;
        for (int y = 4; y < h; y++)
        {
            // Widens toward the viewer, which gives the depth: 12 to each side at the horizon and
            // 47 a hundred rows below it.
            float half = 12 + (h - y) * 0.35f;
            Box(p, cx - half, y, cx + half, y + 1, Color.Lerp(k.SkyTop, k.SkyLow, 0.6f));
        }
    }

    static void Charminar(Painter p, RegionLook k, int h, System.Random rng)
    {
        float cx = PicW * Spot;
        // Bazaar rooftops with awnings and warm lamps.
        for (float x = 10; x < PicW; x += rng.Next(26, 46))
        {
            // Drawn before the test below, so the skipped houses use up random numbers too, and
            // changing the clear space leaves the sizes of the others as they were.
            float bh = rng.Next(24, 52);
            // Keeps the square around the monument free. The test uses the house's left edge, so
            // one on the left, 30 wide, can come within 80 of the centre, still outside the body's
            // 74.
            if (MathF.Abs(x - cx) < 110) continue;
            Box(p, x, h, x + 30, h + bh, Shade(k.Landmark, 1.3f));
            Box(p, x - 2, h + bh * 0.45f, x + 32, h + bh * 0.45f + 3, Shade(k.Accent, 0.7f));
            p.Blend((int)x + 8, (int)(h + bh * 0.7f), k.Detail);
            p.Blend((int)x + 20, (int)(h + bh * 0.7f), k.Detail);
        }
        // The square monument: four great arches, a gallery, four minarets.
        Box(p, cx - 74, h, cx + 74, h + 120, k.Landmark);
        // Filled with a mix of the sky colours, so the arch looks open to the sky behind.
        Arch(p, cx, h, 34, 96, Color.Lerp(k.SkyLow, k.SkyTop, 0.4f));
        Box(p, cx - 70, h + 104, cx + 70, h + 108, Shade(k.Detail, 0.8f));
        for (float x = cx - 60; x <= cx + 60; x += 15) Arch(p, x, h + 108, 4, 10, Shade(k.Detail, 0.9f));
        foreach (float dx in new[] { -70f, 70f })
            Minaret(p, cx + dx, h, 190, 14, k.Landmark, k.Landmark);
        Dome(p, cx, h + 120, 20, k.Landmark, 0.8f);
    }

    static void Hawa(Painter p, RegionLook k, int h)
    {
        float cx = PicW * Spot;
        // Colonnaded shops along the road, the tiers of the façade rising to a point.
        Box(p, 20, h, PicW - 20, h + 30, Shade(k.Landmark, 0.85f));
        for (float x = 24; x < PicW - 24; x += 14) Arch(p, x + 5, h, 4, 20, Shade(k.Landmark, 0.6f));
        int tiers = 5;
        for (int t = 0; t < tiers; t++)
        {
            // The half widths are 200, 166, 132, 98 and 64, and each tier is 30 high, standing on
            // the one below; the last ends at h + 180, where the crowning dome starts.
            float half = 200 - t * 34, y0 = h + 30 + t * 30;
            Box(p, cx - half, y0, cx + half, y0 + 30, Shade(k.Landmark, (1f - t * 0.03f)));
            for (float x = cx - half + 6; x < cx + half - 8; x += 12)
            {
                Arch(p, x + 4, y0 + 8, 3.5f, 16, k.Detail);
                Box(p, x, y0 + 6, x + 9, y0 + 7, Shade(new Color(1f, 1f, 1f), 0.9f));
            }
            // Stepping by the half width puts domes at the left end, middle and right end. The
            // next tier is painted over the middle one but is 34 narrower on each side, so the end
            // domes stay visible.
            for (float x = cx - half; x <= cx + half; x += half) Dome(p, x, y0 + 30, 7, k.Landmark, 1.1f);
        }
        Dome(p, cx, h + 30 + tiers * 30, 14, k.Landmark, 1.4f);
    }

    // ---- button marks ----

    /// <summary>A padlock, white on clear.</summary>
    public static Sprite Padlock() => ArtLibrary.Get("map:padlock", () =>
    {
        // The clear pixels are white with no opacity, so smoothing at the edges does not mix in a
        // dark colour.
        var p = new Painter(48, 48, new Color(1f, 1f, 1f, 0f));
        Box(p, 10, 4, 38, 26, Color.white);
        // The shackle is half an ellipse of dots 5 thick, from (34, 26) over (24, 38) to (14, 26).
        // The steps are shorter than a pixel, so the dots join into a line.
        for (float a = 0f; a <= MathF.PI; a += 0.05f)
        {
            float x = 24 + MathF.Cos(a) * 10, y = 26 + MathF.Sin(a) * 12;
            p.Line(x, y, x, y, 5f, Color.white);
        }
        Box(p, 13, 26, 17, 30, Color.white);
        Box(p, 31, 26, 35, 30, Color.white);
        // The keyhole is nearly black, so it stays dark whatever colour the image is tinted with.
        Box(p, 22, 10, 26, 18, new Color(0.1f, 0.1f, 0.1f, 1f));
        return Sprite.Create(p.ToTexture("Padlock", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, 48, 48), new Vector2(0.5f, 0.5f), 100f);
    });

    /// <summary>The round mission button: a disc with a light rim.</summary>
    public static Sprite ButtonDisc(bool chosen) => ArtLibrary.Get(chosen ? "map:disc:chosen" : "map:disc", () =>
    {
        const int n = 96;
        var p = new Painter(n, n, new Color(1f, 1f, 1f, 0f));
        // The radius is 46 in a picture of 96, which leaves 2 pixels around the disc for its soft
        // edge.
        float c = n * 0.5f, r = n * 0.5f - 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                // Smooths the edge over one pixel: full up to a distance of 45.5, half at 46 and
                // nothing from 46.5 on.
                float cover = Math.Clamp(r + 0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                float rim = chosen ? 9f : 5f;
                // A bright rim, a face lighter at the top.
                float shade = d > r - rim ? 1f : 0.78f + 0.22f * (y / (float)n);
                // Equal amounts of red, green and blue let the image colour tint the disc. The
                // face runs from 0.78 at the bottom to nearly 1 at the top, and the edge softness
                // goes into the opacity.
                p.Set(x, y, new Color(shade, shade, shade, cover));
            }
        return Sprite.Create(p.ToTexture(chosen ? "MapDiscChosen" : "MapDisc", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    });
}
