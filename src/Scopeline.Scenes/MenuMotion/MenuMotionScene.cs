/*
 * Builds a demonstration menu: a camera with a flat background, a header, a mission card and a
 * column of four buttons. Build gives the header and card their sliding states through
 * ScreenMotion, while MenuButton gives each button, and its label separately, an entry and an exit
 * animation. Nothing is played here; the MotionMenuShow added last receives the screen and the
 * filled button array. Staggered delays set the order in which the parts come and go.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.MenuMotion;

/// <summary>
/// A small menu that comes in and goes out again, over and over: a header and a side card move between their
/// layout states through their GUI animators, and the menu buttons enter and leave one by one with their own
/// delayed, eased animations. It shows how a front-end screen wires these up.
/// </summary>
public static class MenuMotionScene
{
    public const string Name = "MenuMotion";

    static readonly Color Backdrop = new(0.07f, 0.09f, 0.11f, 1f);
    static readonly Color Card = new(0.13f, 0.16f, 0.19f, 0.92f);
    static readonly Color Accent = new(0.86f, 0.24f, 0.16f, 1f);
    static readonly Color ButtonColor = new(0.2f, 0.25f, 0.3f, 1f);
    static readonly Color Ink = new(0.95f, 0.93f, 0.85f, 1f);

    /// <summary>
    /// Each text is both the object's name and its label, and its index sets the button's place and
    /// delays. A fifth entry would sit at y = -250, below the 420-high column.
    /// </summary>
    static readonly string[] Buttons = ["PLAY", "MISSIONS", "RIFLES", "SETTINGS"];

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Backdrop;

        var canvas = UIFactory.CreateCanvas("MenuCanvas");
        var screenGo = UIFactory.Create("GUIMotionMenu", canvas.transform);
        ((RectTransform)screenGo.transform).Stretch();
        var screen = screenGo.AddComponent<MotionMenuScreen>();

        var header = Panel(screenGo.transform, "Header", new Vector2(0.5f, 1f), new Vector2(1180f, 110f), Card);
        Title(header.transform, "SCOPELINE", 64, Ink);
        ((RectTransform)header.transform).anchoredPosition = new Vector2(0f, -80f);
        ScreenMotion.SlideStates(header, new Vector3(0f, 200f, 0f), new Vector3(0f, 220f, 0f), enterDelay: 0f, exitDelay: 0.25f);

        var side = Panel(screenGo.transform, "MissionCard", new Vector2(1f, 0.5f), new Vector2(420f, 380f), Card);
        var sideTitle = Title(side.transform, "MISSION 1", 40, Accent);
        ((RectTransform)sideTitle.transform).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(0f, 56f));
        // Title stretches the text over the card, and Place then overrides that. The size of (-40,
        // -120) is taken off the card's 420 by 380, giving 380 by 260; shifted 30 down, it starts
        // 90 below the card's top, clear of the title that ends at 80.
        var brief = Title(side.transform, "Take out the gunman on the gate\nbefore he spots the convoy.", 22, Ink);
        ((RectTransform)brief.transform).Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(-40f, -120f));
        ((RectTransform)side.transform).anchoredPosition = new Vector2(-260f, -70f);
        // The card enters 0.15 after the header and leaves 0.15 ahead of it, as its exit delay is
        // 0.1 against 0.25.
        ScreenMotion.SlideStates(side, new Vector3(520f, 0f, 0f), new Vector3(520f, 0f, 0f), enterDelay: 0.15f, exitDelay: 0.1f);

        // The buttons sit in a plain column (not an item of the screen): they move by their own menu item animations.
        var column = UIFactory.Create("MenuColumn", screenGo.transform);
        ((RectTransform)column.transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(330f, -70f), new Vector2(420f, 420f));
        var items = new MotionMenuItem[Buttons.Length];
        for (int i = 0; i < Buttons.Length; i++)
            items[i] = MenuButton(column.transform, Buttons[i], i);

        var show = screenGo.AddComponent<MotionMenuShow>();
        show._Screen = screen;
        show._Items = items;
    }

    static GUIItemImage Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Color color)
    {
        var image = UIFactory.CreateImage(name, parent, color, SpriteArt.RoundedRect(64, 64, 18));
        ((RectTransform)image.transform).Place(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // The panels are only backgrounds, so they let clicks through.
        image.raycastTarget = false;
        return image.gameObject.AddComponent<GUIItemImage>();
    }

    static Text Title(Transform parent, string text, int size, Color color)
    {
        var t = UIFactory.CreateText("Label", parent, text, size);
        ((RectTransform)t.transform).Stretch();
        t.color = color;
        return t;
    }

    static MotionMenuItem MenuButton(Transform column, string label, int index)
    {
        var image = UIFactory.CreateImage(label, column, ButtonColor, SpriteArt.RoundedRect(64, 64, 16));
        var rt = (RectTransform)image.transform;
        // Homes run 150, 50, -50, -150 from the column's middle, so the 80-high buttons stand 20
        // apart. The button itself is placed at zero; its home goes to the item and the
        // animations.
        var home = new Vector3(0f, 150f - index * 100f, 0f);
        rt.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 80f));
        var text = Title(image.transform, label, 30, Ink);

        var item = image.gameObject.AddComponent<MotionMenuItem>();
        item._Home = home;
        // The image is created in ButtonColor, so PLAY gets its accent colour from this animation.
        // Entry delays run 0.3, 0.4, 0.5, 0.6 down the column.
        item._Entry = ScreenMotion.MenuEntry(image.gameObject, home, index == 0 ? Accent : ButtonColor, new Vector2(0.6f, 0.6f), 0.3f + 0.1f * index);
        item._Exit = ScreenMotion.MenuExit(image.gameObject, home + new Vector3(-420f, 0f, 0f), new Vector2(0.6f, 0.6f), 0.08f * index);
        // The label fades with its button; its place inside the button never changes.
        item._LabelEntry = ScreenMotion.MenuEntry(text.gameObject, Vector3.Zero, Ink, Vector2.One, 0.3f + 0.1f * index);
        // The label's delays repeat the button's formulas, so change both together or the text
        // will fade out of step with its button.
        item._LabelExit = ScreenMotion.MenuExit(text.gameObject, Vector3.Zero, Vector2.One, 0.08f * index);
        return item;
    }
}
