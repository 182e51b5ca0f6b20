using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The pieces every mission screen is made of: the screen canvas, backdrops, labels and controls.</summary>
static class ScreenWidgets
{
    public static readonly Color Panel = new(0.05f, 0.07f, 0.08f, 0.55f);
    public static readonly Color Ink = new(0.95f, 0.93f, 0.85f, 1f);
    public static readonly Color Amber = new(1f, 0.78f, 0.3f, 1f);

    /// <summary>A screen canvas drawn by the GUI camera, with its items manager and a canvas group.</summary>
    public static T Screen<T>(Camera guiCamera, string name, int order) where T : GUIItemsManager, new()
    {
        var canvas = UIFactory.CreateCanvas(name, order);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = guiCamera;
        canvas.planeDistance = 1f;
        var items = canvas.gameObject.AddComponent<T>();
        items._RenderingOrder = order;
        canvas.gameObject.AddComponent<CanvasGroup>();
        return items;
    }

    public static void Fill(Transform parent, string name, Color color)
    {
        var img = UIFactory.CreateImage(name, parent, color);
        ((RectTransform)img.transform).Stretch();
        img.raycastTarget = false;
    }

    public static Text Label(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 pos, Vector2 box, Color color)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        return t;
    }

    /// <summary>A control that reports to its screen by its name: a collider on the GUI layer under the picture.</summary>
    public static GameObject Control<T>(Transform parent, string name, string label, Vector2 anchor, Vector2 pos, Vector2 size, Color color, Sprite? sprite = null)
        where T : MonoBehaviour, new()
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite ?? SpriteArt.RoundedRect(48, 48, 14));
        ((RectTransform)img.transform).At(anchor, pos, size);
        img.raycastTarget = false;
        img.gameObject.layer = Layers.GUI;
        img.gameObject.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 10f);
        img.gameObject.AddComponent<T>();
        var t = UIFactory.CreateText("Label", img.transform, label, 30);
        ((RectTransform)t.transform).Stretch();
        t.color = Ink;
        return img.gameObject;
    }

    public static readonly Color Card = new(0.07f, 0.09f, 0.11f, 0.94f);
    public static readonly Color Muted = new(0.64f, 0.68f, 0.68f, 1f);
    public static readonly Color Neutral = new(0.26f, 0.3f, 0.32f, 1f);
    public static readonly Color Go = new(0.24f, 0.62f, 0.32f, 1f);
    public static readonly Color Success = new(0.45f, 0.9f, 0.5f, 1f);
    public static readonly Color Failure = new(1f, 0.38f, 0.3f, 1f);

    /// <summary>
    /// A canvas button of a menu screen (pause, result): a click reports its name to <paramref name="owner"/>, as the
    /// shop pages' buttons do.
    /// </summary>
    public static GUIItemButton MenuButton(GUIItemsManager owner, Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize = 28)
    {
        var sprite = SpriteArt.RoundedRect(64, 64, 32);
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = owner;
        item.mImage = img;
        item.mButton = button;
        item._NormalImage = sprite;
        var t = UIFactory.CreateText("Label", img.transform, label, fontSize);
        ((RectTransform)t.transform).Stretch();
        t.color = Ink;
        t.raycastTarget = false;
        return item;
    }

    /// <summary>A rounded card in the middle of a screen, opened by a short grow on real time (it runs while the game is paused).</summary>
    public static (Image card, GUIScaleTransition opening) CardPanel(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var card = UIFactory.CreateImage(name, parent, Card, SpriteArt.RoundedRect(64, 64, 18));
        ((RectTransform)card.transform).At(new Vector2(0.5f, 0.5f), pos, size);
        card.raycastTarget = false;
        var stripe = UIFactory.CreateImage("Stripe", card.transform, Amber, SpriteArt.RoundedRect(16, 16, 4));
        ((RectTransform)stripe.transform).At(new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(120, 6));
        stripe.raycastTarget = false;
        var opening = card.gameObject.AddComponent<GUIScaleTransition>();
        opening._X = true;
        opening._Y = true;
        opening._TransistScale = new Vector3(0.86f, 0.86f, 1f);
        opening._Speed = 5f;
        // The transition may have woken before it was configured: its two scales are set here.
        opening.mvStartScale = Vector3.One;
        opening.mvEndScale = opening._TransistScale;
        opening.mbIsStartCalled = true;
        return (card, opening);
    }

    /// <summary>A thin rule across a card.</summary>
    public static GameObject Divider(Transform parent, string name, float y, float width)
    {
        var line = UIFactory.CreateImage(name, parent, new Color(1f, 1f, 1f, 0.12f));
        ((RectTransform)line.transform).At(new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(width, 2));
        line.raycastTarget = false;
        return line.gameObject;
    }
}
