using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The look shared by the local stand-ins of the ad network and the store: a canvas over everything, a dark
/// backdrop that takes every pointer, cards, pills and buttons in the game's colours. Tracks whether one is open,
/// so the screens below leave the back key to it.
/// </summary>
public static class StandInUi
{
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.04f, 0.94f);
    public static readonly Color Card = new(0.09f, 0.12f, 0.14f, 1f);
    public static readonly Color CardEdge = new(1f, 0.78f, 0.3f, 0.55f);
    public static readonly Color Ink = new(0.95f, 0.93f, 0.85f, 1f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.66f, 1f);
    public static readonly Color Amber = new(1f, 0.78f, 0.3f, 1f);
    public static readonly Color Green = new(0.36f, 0.8f, 0.42f, 1f);
    public static readonly Color Red = new(0.86f, 0.3f, 0.22f, 1f);
    public static readonly Color ButtonDark = new(0.2f, 0.24f, 0.26f, 1f);

    /// <summary>Sorting order of the stand-ins: above every screen of the game.</summary>
    public const int SortingOrder = 1000;

    static int closedFrame = -1;
    // The host whose frame that was (another host's frame of the same number is not that frame), held weakly
    // so a finished host is not kept alive by it.
    static readonly WeakReference<EngineHost?> closedOn = new(null);

    /// <summary>True while a sponsored break or a test-store dialog is up, and in the frame one of them closed.</summary>
    public static bool IsOpen => SponsoredBreak.current != null || TestStoreDialog.current != null
        || (closedFrame == Time.frameCount && closedOn.TryGetTarget(out var host) && ReferenceEquals(host, EngineHost.CurrentOrNull));

    /// <summary>A stand-in closed: the key or tap that closed it is not also the screen's below.</summary>
    internal static void Closed()
    {
        closedFrame = Time.frameCount;
        closedOn.SetTarget(EngineHost.CurrentOrNull);
    }

    static Sprite? rounded, pill, solid;

    public static Sprite Rounded => rounded is not null && rounded.texture is not null ? rounded : rounded = SpriteArt.RoundedRect(64, 64, 18);
    public static Sprite Pill => pill is not null && pill.texture is not null ? pill : pill = SpriteArt.RoundedRect(64, 64, 32);
    public static Sprite Solid => solid is not null && solid.texture is not null ? solid : solid = SpriteArt.Solid();

    /// <summary>A full-screen canvas over everything with a backdrop that blocks the screens below.</summary>
    public static Canvas OverlayCanvas(string name)
    {
        var canvas = UIFactory.CreateCanvas(name, SortingOrder);
        var back = UIFactory.CreateImage("Backdrop", canvas.transform, Backdrop, Solid);
        ((RectTransform)back.transform).Stretch();
        return canvas;
    }

    public static Image Box(string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite? sprite = null)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite ?? Rounded);
        ((RectTransform)img.transform).At(anchor, pos, size);
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UIFactory.CreateText(name, parent, text, size, align);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        return t;
    }

    /// <summary>A pill button with a centred label; <paramref name="onClick"/> runs on a click.</summary>
    public static Button Button(string name, Transform parent, string label, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick, int fontSize = 26)
    {
        var img = UIFactory.CreateImage(name, parent, color, Pill);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.onClick.AddListener(onClick);
        var t = UIFactory.CreateText("Label", img.transform, label, fontSize);
        ((RectTransform)t.transform).Stretch();
        t.color = Ink;
        return button;
    }

    /// <summary>The label text of a button made by <see cref="Button"/>.</summary>
    public static Text? LabelOf(Button button) => button.GetComponentInChildren<Text>(true);
}
