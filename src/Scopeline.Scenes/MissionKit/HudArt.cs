using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The HUD's own icons, drawn once by code and shared: the spotter's eye, the aim mark, the wind arrow and fan.</summary>
static class HudArt
{
    static Sprite Make(Texture2D tex) => Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);

    static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An eye: a lens-shaped outline round a filled pupil.</summary>
    public static Sprite Spotter(int n = 64) => ArtLibrary.Get("hud:spotter:" + n, () => Make(SpriteArt.Paint(n, n, (x, y) =>
    {
        float c = n * 0.5f;
        // Two circle arcs meeting at the corners of the eye make the lens.
        float r = n * 0.62f, off = n * 0.42f;
        float lens = MathF.Max(Circle(x, y, c, c - off, r), Circle(x, y, c, c + off, r));
        float outline = MathF.Abs(lens) - n * 0.035f;
        float pupil = Circle(x, y, c, c, n * 0.13f);
        return MathF.Min(outline, pupil);
    }, Color.white, "hud-spotter")));

    /// <summary>A ring with four ticks: the aim in / aim out mark.</summary>
    public static Sprite Aim(int n = 64) => ArtLibrary.Get("hud:aim:" + n, () => Make(SpriteArt.Paint(n, n, (x, y) =>
    {
        float c = n * 0.5f;
        float ring = MathF.Abs(Circle(x, y, c, c, n * 0.3f)) - n * 0.035f;
        float dx = MathF.Abs(x - c), dy = MathF.Abs(y - c);
        float vertical = MathF.Max(dx - n * 0.035f, MathF.Max(n * 0.16f - dy, dy - n * 0.46f));
        float horizontal = MathF.Max(dy - n * 0.035f, MathF.Max(n * 0.16f - dx, dx - n * 0.46f));
        return MathF.Min(ring, MathF.Min(vertical, horizontal));
    }, Color.white, "hud-aim")));

    /// <summary>An arrow pointing up, with a shaft: the wind's direction once the image is turned.</summary>
    public static Sprite WindArrow(int n = 64) => ArtLibrary.Get("hud:wind-arrow:" + n, () => Make(SpriteArt.Paint(n, n, (x, y) =>
    {
        float c = n * 0.5f;
        float shaft = MathF.Max(MathF.Abs(x - c) - n * 0.05f, MathF.Max(n * 0.12f - y, y - n * 0.6f));
        // The head: a triangle between y 0.55 and 0.92 of the height.
        float t = (y - n * 0.55f) / (n * 0.37f);
        float head = MathF.Max(MathF.Abs(x - c) - n * 0.22f * (1f - t), MathF.Max(n * 0.55f - y, y - n * 0.92f));
        return MathF.Min(shaft, head);
    }, Color.white, "hud-wind-arrow")));

    /// <summary>A three-bladed fan round a hub.</summary>
    public static Sprite Fan(int n = 64) => ArtLibrary.Get("hud:fan:" + n, () => Make(SpriteArt.Paint(n, n, (x, y) =>
    {
        float c = n * 0.5f;
        float dx = x - c, dy = y - c;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dy, dx);
        // Each blade is a wedge that narrows towards the hub.
        float sector = MathF.Abs(((a * 3f / MathF.PI / 2f) % 1f + 1f) % 1f - 0.5f) * (2f * MathF.PI / 3f);
        float blade = MathF.Max(sector * d - n * 0.09f, MathF.Max(n * 0.08f - d, d - n * 0.46f));
        float hub = d - n * 0.1f;
        return MathF.Min(blade, hub);
    }, Color.white, "hud-fan")));
}
