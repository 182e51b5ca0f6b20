using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Vantorin.CAction;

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
        States(header, new Vector3(0f, 120f, 0f), new Vector3(0f, -80f, 0f), new Vector3(0f, 140f, 0f), enterDelay: 0f, exitDelay: 0.25f);

        var side = Panel(screenGo.transform, "MissionCard", new Vector2(1f, 0.5f), new Vector2(420f, 380f), Card);
        var sideTitle = Title(side.transform, "MISSION 1", 40, Accent);
        ((RectTransform)sideTitle.transform).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(0f, 56f));
        var brief = Title(side.transform, "Take out the gunman on the gate\nbefore he spots the convoy.", 22, Ink);
        ((RectTransform)brief.transform).Place(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(-40f, -120f));
        States(side, new Vector3(260f, -70f, 0f), new Vector3(-260f, -70f, 0f), new Vector3(260f, -70f, 0f), enterDelay: 0.15f, exitDelay: 0.1f);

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

    /// <summary>Off screen before entering, in place once entered, off screen again after leaving, for landscape screens.</summary>
    static void States(GUIItemImage item, Vector3 before, Vector3 entered, Vector3 after, float enterDelay, float exitDelay)
    {
        var rt = (RectTransform)item.transform;
        var animator = item.gameObject.AddComponent<GUIAnimator>();
        var easeOut = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        var easeIn = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        animator.AddAnimationState(State(eAnimatedStateType.LSPreEnter, rt, before, item.GetColor().WithAlpha(0f), easeOut, 0f));
        animator.AddAnimationState(State(eAnimatedStateType.LSPostEnter, rt, entered, item.GetColor(), easeOut, enterDelay));
        animator.AddAnimationState(State(eAnimatedStateType.LSPostExit, rt, after, item.GetColor().WithAlpha(0f), easeIn, exitDelay));
        animator.LoadAnimationStateWithType(eAnimatedStateType.LSPreEnter);
    }

    static GUIAnimationState State(eAnimatedStateType type, RectTransform rt, Vector3 position, Color color, AnimationCurve curve, float delay) => new()
    {
        _AnimatedStateType = type,
        _Curve = curve,
        _Position = position,
        _Size = rt.sizeDelta,
        _AnchorMin = rt.anchorMin,
        _AnchorMax = rt.anchorMax,
        _Pivot = rt.pivot,
        _Color = color,
        _AnimationTime = 0.5f,
        _Delay = delay,
    };

    static MotionMenuItem MenuButton(Transform column, string label, int index)
    {
        var image = UIFactory.CreateImage(label, column, ButtonColor, SpriteArt.RoundedRect(64, 64, 16));
        var rt = (RectTransform)image.transform;
        var home = new Vector3(0f, 150f - index * 100f, 0f);
        rt.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 80f));
        var text = Title(image.transform, label, 30, Ink);

        var item = image.gameObject.AddComponent<MotionMenuItem>();
        item._Home = home;
        item._Entry = Entry(image.gameObject, home, index == 0 ? Accent : ButtonColor, new Vector2(0.6f, 0.6f), 0.3f + 0.1f * index);
        item._Exit = Exit(image.gameObject, home + new Vector3(-420f, 0f, 0f), new Vector2(0.6f, 0.6f), 0.08f * index);
        // The label fades with its button; its place inside the button never changes.
        item._LabelEntry = Entry(text.gameObject, Vector3.Zero, Ink, Vector2.One, 0.3f + 0.1f * index);
        item._LabelExit = Exit(text.gameObject, Vector3.Zero, Vector2.One, 0.08f * index);
        return item;
    }

    static MenuItemEntryAnim Entry(GameObject go, Vector3 end, Color color, Vector2 startScale, float delay)
    {
        var a = go.AddComponent<MenuItemEntryAnim>();
        a._EndPos = end;
        a._StartScale = startScale;
        a._EndScale = Vector2.One;
        a._textColor = color;
        a._InitialStartDelay = delay;
        a._duration = 0.5f;
        a._VisibleOnStart = false;
        a._actionType = EaseActionType.EaseCubic;
        a._easeType = EaseType.EaseOut;
        // Laid out in canvas units for the window, not in the 3:4 screen units the adaptation expects.
        a._alignCenterAccordingToScreen = false;
        a._adjustSizeAccordingToScreen = false;
        return a;
    }

    static MenuItemExitAnim Exit(GameObject go, Vector3 end, Vector2 endScale, float delay)
    {
        var a = go.AddComponent<MenuItemExitAnim>();
        a._EndPos = end;
        a._StartScale = Vector2.One;
        a._EndScale = endScale;
        a._InitialStartDelay = delay;
        a._duration = 0.4f;
        a._actionType = EaseActionType.EaseCubic;
        a._easeType = EaseType.EaseIn;
        a._alignCenterAccordingToScreen = false;
        a._adjustSizeAccordingToScreen = false;
        return a;
    }
}
