using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The scope picture of the HUD: a black mask with a round window, the reticle and its centre.</summary>
static class ScopeOverlay
{
    public static readonly Color ScopeBlack = new(0.02f, 0.02f, 0.02f, 1f);

    /// <summary>Height of the scope's round window, in reference pixels.</summary>
    public const float ScopeDiameter = 700f;

    /// <summary>
    /// The scope picture: a black mask with a round window the height of the screen, the reticle's cross and
    /// its posts; shown only while the rifle is at the eye.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var root = UIFactory.Create("TargetAim", parent);
        ((RectTransform)root.transform).Stretch();
        var mask = UIFactory.CreateImage("Mask", root.transform, ScopeBlack, ScopeMaskSprite());
        ((RectTransform)mask.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ScopeDiameter + 20, ScopeDiameter + 20));
        mask.raycastTarget = false;
        // Beside the square the view is not drawn while the scope is up (the scope viewport clears it to black).
        var reticle = new Color(0.02f, 0.02f, 0.02f, 0.95f);
        Line(root.transform, "Cross H", new Vector2(ScopeDiameter, 2.5f), reticle);
        Line(root.transform, "Cross V", new Vector2(2.5f, ScopeDiameter), reticle);
        foreach (float off in new[] { -240f, 240f })
        {
            Line(root.transform, "Post H", new Vector2(ScopeDiameter * 0.5f - 110f, 9f), reticle, new Vector2(off > 0 ? off * 0.5f + 150f : off * 0.5f - 150f, 0f));
            Line(root.transform, "Post V", new Vector2(9f, ScopeDiameter * 0.5f - 110f), reticle, new Vector2(0f, off > 0 ? off * 0.5f + 150f : off * 0.5f - 150f));
        }
        var dot = UIFactory.CreateImage("Centre", root.transform, new Color(0.9f, 0.1f, 0.08f, 1f), SpriteArt.Circle(16));
        ((RectTransform)dot.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6, 6));
        dot.raycastTarget = false;
        root.SetActive(false);
        return root;
    }

    static void Line(Transform parent, string name, Vector2 size, Color color, Vector2 pos = default)
    {
        var img = UIFactory.CreateImage(name, parent, color);
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), pos, size);
        img.raycastTarget = false;
    }

    /// <summary>The mask's picture, made once per run and shared: nothing changes it once made.</summary>
    static Sprite ScopeMaskSprite() => ArtLibrary.Get("sprite:scope-mask", static () =>
    {
        const int n = 256;
        float r = n * 0.5f - 6f;
        var tex = SpriteArt.Paint(n, n, (x, y) =>
        {
            float d = MathF.Sqrt((x - n * 0.5f) * (x - n * 0.5f) + (y - n * 0.5f) * (y - n * 0.5f));
            return r - d;
        }, Color.white, "scope-mask");
        return Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    });
}
