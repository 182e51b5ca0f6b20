using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The glass of the scope, laid over the view inside the round window: a faint tint, a vignette that darkens
/// towards the rim, a soft reflection in the upper left, a mil-dot reticle with hold-over marks, and the present
/// magnification ("4.0×") on the black ring. Shared by every environment's HUD.
/// </summary>
public static class ScopeLens
{
    static readonly Color Ink = new(0.02f, 0.02f, 0.02f, 0.95f);
    static readonly Color Label = new(1f, 0.78f, 0.3f, 0.9f);

    /// <summary>Builds the lens under <paramref name="parent"/> (centred), <paramref name="diameter"/> canvas units across.</summary>
    public static GameObject Build(Transform parent, float diameter, float normalFieldOfView)
    {
        var root = UIFactory.Create("Lens", parent);
        ((RectTransform)root.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, diameter));
        Image(root.transform, "Tint", new Color(0.55f, 0.75f, 0.7f, 0.07f), SpriteArt.Circle(64), diameter);
        Image(root.transform, "Vignette", Color.white, Vignette(), diameter);
        Image(root.transform, "Reflection", Color.white, Reflection(), diameter);
        Reticle(root.transform, diameter);
        var text = UIFactory.CreateText("Magnification", root.transform, "4.0×", 26, TextAnchor.MiddleRight);
        ((RectTransform)text.transform).At(new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.36f, diameter * 0.45f), new Vector2(150f, 40f));
        text.color = Label;
        var readout = root.AddComponent<ScopeMagnification>();
        readout._Label = text;
        readout._NormalFieldOfView = normalFieldOfView;
        return root;
    }

    /// <summary>
    /// Fine cross hairs, heavy posts from the rim, four mil dots each way from the centre (one mil apart at the
    /// scope's lowest power), hold-over ticks under the centre and the red centre dot.
    /// </summary>
    static void Reticle(Transform parent, float d)
    {
        float mil = d * 0.05f;
        Line(parent, "Cross H", new Vector2(d, 2.5f), Vector2.Zero);
        Line(parent, "Cross V", new Vector2(2.5f, d), Vector2.Zero);
        float postStart = mil * 5.5f, postLength = d * 0.5f - postStart;
        foreach (int s in new[] { -1, 1 })
        {
            Line(parent, "Post H", new Vector2(postLength, 9f), new Vector2(s * (postStart + postLength * 0.5f), 0f));
            Line(parent, "Post V", new Vector2(9f, postLength), new Vector2(0f, s * (postStart + postLength * 0.5f)));
            for (int i = 1; i <= 4; i++)
            {
                Dot(parent, "Mil dot", new Vector2(s * i * mil, 0f), 7f);
                Dot(parent, "Mil dot", new Vector2(0f, s * i * mil), 7f);
            }
        }
        // Hold-over marks between the dots below the centre: the drop at longer ranges.
        for (int i = 1; i <= 4; i++)
            Line(parent, "Range mark", new Vector2(i % 2 == 0 ? 26f : 16f, 2f), new Vector2(0f, -(i - 0.5f) * mil));
        var centre = UIFactory.CreateImage("Centre", parent, new Color(0.9f, 0.1f, 0.08f, 1f), SpriteArt.Circle(16));
        ((RectTransform)centre.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6, 6));
        centre.raycastTarget = false;
    }

    static void Image(Transform parent, string name, Color color, Sprite sprite, float size)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        img.raycastTarget = false;
    }

    static void Line(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var img = UIFactory.CreateImage(name, parent, Ink);
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), at, size);
        img.raycastTarget = false;
    }

    static void Dot(Transform parent, string name, Vector2 at, float size)
    {
        var img = UIFactory.CreateImage(name, parent, Ink, SpriteArt.Circle(16));
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        img.raycastTarget = false;
    }

    /// <summary>Clear in the middle, darkening over the outer fifth of the lens to nearly black at the rim.</summary>
    public static Sprite Vignette() => ArtLibrary.Get("sprite:lens-vignette", () =>
    {
        const int n = 256;
        var p = new Painter(n, n, Color.clear);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n * 2f - 1f, v = (y + 0.5f) / n * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float a = Smooth(0.8f, 0.975f, r) * 0.85f + Smooth(0.3f, 0.95f, r) * 0.12f;
                if (a > 0f) p.Set(x, y, new Color(0.01f, 0.015f, 0.02f, MathF.Min(a, 0.95f)));
            }
        return Sprite.Create(p.ToTexture("LensVignette", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    });

    /// <summary>A faint crescent of light in the upper left of the glass.</summary>
    public static Sprite Reflection() => ArtLibrary.Get("sprite:lens-reflection", () =>
    {
        const int n = 256;
        var p = new Painter(n, n, Color.clear);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n * 2f - 1f, v = (y + 0.5f) / n * 2f - 1f;
                // Inside the lens, outside a circle shifted down-right: a crescent hugging the upper-left rim.
                float outer = MathF.Sqrt(u * u + v * v), inner = MathF.Sqrt((u - 0.16f) * (u - 0.16f) + (v - 0.16f) * (v - 0.16f));
                float a = (1f - Smooth(0.88f, 0.96f, outer)) * Smooth(0.86f, 0.98f, inner) * Smooth(-0.2f, -0.7f, u + v) * 0.16f;
                if (a > 0f) p.Set(x, y, new Color(0.9f, 0.95f, 1f, a));
            }
        return Sprite.Create(p.ToTexture("LensReflection", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f);
    });

    static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>
/// Shows the scope's present power on the lens ring: how many times narrower the view is than the unzoomed one
/// (the ratio of the half-angle tangents), in tenths. The texts are made once, so zooming allocates nothing.
/// </summary>
public sealed class ScopeMagnification : MonoBehaviour
{
    public Text? _Label;
    public Camera? _View;
    public float _NormalFieldOfView = 50f;
    const int MaxTenths = 999;
    static readonly string[] texts = MakeTexts();
    int shownTenths = -1;

    static string[] MakeTexts()
    {
        var t = new string[MaxTenths + 1];
        for (int i = 0; i <= MaxTenths; i++) t[i] = (i / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "×";
        return t;
    }

    /// <summary>The power of a view of <paramref name="fieldOfView"/> degrees against one of <paramref name="normal"/> degrees.</summary>
    public static float Power(float normal, float fieldOfView) =>
        MathF.Tan(normal * 0.5f * MathF.PI / 180f) / MathF.Tan(Math.Max(fieldOfView, 0.01f) * 0.5f * MathF.PI / 180f);

    protected override void LateUpdate()
    {
        if (_Label == null) return;
        if (_View == null) _View = Camera.main;
        if (_View == null) return;
        int tenths = Math.Clamp((int)MathF.Round(Power(_NormalFieldOfView, _View.fieldOfView) * 10f), 0, MaxTenths);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        _Label.text = texts[tenths];
    }
}
