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
    /// The scope picture: a black mask with a round window the height of the screen and the art kit's lens
    /// (tint, vignette, reflection, mil-dot reticle, power); shown only while the rifle is at the eye.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var root = UIFactory.Create("TargetAim", parent);
        ((RectTransform)root.transform).Stretch();
        var mask = UIFactory.CreateImage("Mask", root.transform, ScopeBlack, ScopeMaskSprite());
        ((RectTransform)mask.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ScopeDiameter + 20, ScopeDiameter + 20));
        mask.raycastTarget = false;
        // Beside the square the view is not drawn while the scope is up (the scope viewport clears it to black).
        ScopeLens.Build(root.transform, ScopeDiameter, PlayerPost.NormalFieldOfView);
        root.SetActive(false);
        return root;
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
