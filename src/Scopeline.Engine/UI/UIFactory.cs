using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>Builds canvas items in code (scene builders and tests).</summary>
public static class UIFactory
{
    /// <summary>An object on the UI layer with a rect transform, under <paramref name="parent"/> (keeping its anchored layout).</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name) { layer = Layers.UI };
        var rt = go.AddComponent<RectTransform>();
        if (parent is not null) rt.SetParent(parent, false);
        else rt.ForceUpdateRectTransforms();
        return go;
    }

    /// <summary>A root canvas scaled from a reference resolution (1280×720 by default, matching the height by default).</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, Vector2? referenceResolution = null, float matchWidthOrHeight = 1f)
    {
        var go = Create(name);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = referenceResolution ?? new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = go.AddComponent<Canvas>(); // after the scaler: the canvas sizes itself when enabled
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>Sets anchors, pivot, anchored position and size in one go.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>Fills the parent's rectangle.</summary>
    public static RectTransform Stretch(this RectTransform rt)
        => rt.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A centred item of a size at an anchor point of the parent.</summary>
    public static RectTransform At(this RectTransform rt, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
        => rt.Place(anchor, anchor, new Vector2(0.5f, 0.5f), anchoredPosition, size);

    public static Image CreateImage(string name, Transform parent, Color color, Sprite? sprite = null)
    {
        var img = Create(name, parent).AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        if (sprite is not null && sprite.border != Vector4.Zero) img.type = Image.Type.Sliced;
        return img;
    }

    public static Text CreateText(string name, Transform parent, string text, int fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Create(name, parent).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button with a background image and, when given, a centred label filling it.</summary>
    public static Button CreateButton(string name, Transform parent, string? label = null, Sprite? sprite = null)
    {
        var img = CreateImage(name, parent, Color.white, sprite);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (label is not null) ((RectTransform)CreateText("Label", img.transform, label, 24).transform).Stretch();
        return button;
    }
}
