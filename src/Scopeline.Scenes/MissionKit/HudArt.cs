using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The HUD's own icons, drawn once by code and shared: the spotter's eye and the aim mark.</summary>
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
}
