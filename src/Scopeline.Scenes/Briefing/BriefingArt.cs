using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Briefing;

/// <summary>The briefing's painted pieces: the tail of a speech bubble and the operations map on the table.</summary>
public static class BriefingArt
{
    /// <summary>A bubble's tail: a curved wedge pointing down, leaning left or right toward the speaker.</summary>
    public static Sprite Tail(bool leanLeft) => ArtLibrary.Get(leanLeft ? "sprite:tail:left" : "sprite:tail:right", () =>
    {
        const int w = 64, h = 64;
        // The wedge between two circles' edges: wide at the top, a point at the bottom.
        var tip = new Vector2(leanLeft ? 10f : w - 10f, 2f);
        Vector2 a = new(leanLeft ? 14f : w - 50f, h), b = new(leanLeft ? 50f : w - 14f, h);
        var tex = SpriteArt.Paint(w, h, (x, y) => Triangle(new Vector2(x, y), tip, a, b), Color.white, "bubble tail");
        return Sprite.Create(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f));
    });

    /// <summary>Signed distance to a triangle (negative inside).</summary>
    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(MathF.Min(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -d : d;
    }

    static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0f;

    static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The operations map pinned to the table: the town's streets in ink on worn paper, a red ring on the target.</summary>
    public static Texture2D OperationsMap => ArtLibrary.Get("tex:briefing-map", () =>
    {
        var p = new Painter(256, 160, new Color(0.86f, 0.8f, 0.64f));
        p.Grain(0.06f, 7, 2f);
        var ink = new Color(0.3f, 0.26f, 0.2f, 0.85f);
        for (int i = 0; i < 7; i++) p.Line(0, 18 + i * 22, 256, 10 + i * 24, i % 3 == 0 ? 3f : 1.4f, ink);
        for (int i = 0; i < 9; i++) p.Line(14 + i * 29, 0, 24 + i * 27, 160, i % 4 == 0 ? 3f : 1.2f, ink);
        for (int i = 0; i < 14; i++)
            p.Rect((int)(20 + 230 * Painter.Hash(i, 1, 3)) % 236, (int)(10 + 140 * Painter.Hash(i, 2, 3)) % 146, 12, 8, new Color(0.55f, 0.46f, 0.34f, 0.7f));
        var red = new Color(0.75f, 0.12f, 0.1f, 1f);
        for (int k = 0; k < 24; k++)
        {
            float a0 = k / 24f * MathF.Tau, a1 = (k + 1) / 24f * MathF.Tau;
            p.Line(176 + 14 * MathF.Cos(a0), 96 + 14 * MathF.Sin(a0), 176 + 14 * MathF.Cos(a1), 96 + 14 * MathF.Sin(a1), 2.5f, red);
        }
        p.Line(60, 40, 170, 90, 2f, new Color(0.1f, 0.25f, 0.6f, 0.9f));
        return p.ToTexture("briefing map", FilterMode.Bilinear, TextureWrapMode.Clamp);
    });
}
