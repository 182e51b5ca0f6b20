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
}
