/*
 * Builds the settings window in code and returns the page component that owns it. Build puts the
 * canvas, a CanvasGroup and the SettingsPageCanvas on one object, then layers a picture, a shade
 * and the window over it. SettingsControls fills the window and hands back its switches, which
 * Build copies into the page's fields. The private helpers create each piece and place it by
 * anchor, position and size. The page component has to exist before the close button, which takes
 * it as owner.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>The stand-alone settings screen beside the level map: the settings controls every settings page carries, in a window of its own.</summary>
public static class SettingsScreenBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SettingsPageCanvas Build()
    {
        var canvas = UIFactory.CreateCanvas(LevelSelectionScene.SettingsScreen, 20);
        canvas.gameObject.AddComponent<CanvasGroup>();
        var screen = canvas.gameObject.AddComponent<SettingsPageCanvas>();
        var pill = SpriteArt.RoundedRect(64, 64, 32);
        var rounded = SpriteArt.RoundedRect(64, 64, 18);
        // Later siblings draw over earlier ones, so the order of creation is the layering: the
        // picture, then the 72% opaque shade that darkens it, then the window.
        var back = UIFactory.CreateImage("Backdrop", canvas.transform, Color.white, MapArt.Region(3, []));
        ((RectTransform)back.transform).Stretch();
        back.raycastTarget = false;
        var shade = UIFactory.CreateImage("Shade", canvas.transform, new Color(0.02f, 0.03f, 0.05f, 0.72f), SpriteArt.Solid());
        ((RectTransform)shade.transform).Stretch();
        shade.raycastTarget = false;

        var size = SettingsControls.WindowSize;
        var window = Img("Window", canvas.transform, ShopPages.Window, Centre, new Vector2(0, -10), size, rounded);
        // The strip is 80 units narrower than the window, so once centred it leaves 40 free on
        // each side.
        Img("Accent", window.transform, ShopPages.Amber, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(size.X - 80, 4), SpriteArt.Solid());
        Img("TitleIcon", window.transform, ShopPages.Ink, new Vector2(0f, 1f), new Vector2(60, -52), new Vector2(44, 44), PageArt.Gear());
        var title = Txt("Title", window.transform, "OPTIONS", 40, ShopPages.Ink, new Vector2(0f, 1f), new Vector2(330, -52), new Vector2(460, 56));
        title.alignment = TextAnchor.MiddleLeft;
        var close = Btn(screen, "Close", window.transform, ShopPages.Neutral, new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(56, 56), pill);
        Img("Cross", close.transform, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(24, 24), SpriteArt.Cross(32, 5f));
        // The controls get the same size as the window they fill. Their switches come back through
        // the out value, and the pairs below must keep on with on and left with left.
        screen._DesktopOptions = SettingsControls.Build(screen, window.transform, size, out var switches);
        (screen._SoundOn, screen._SoundOff) = (switches.MusicOn, switches.MusicOff);
        (screen._SfxOn, screen._SfxOff) = (switches.SfxOn, switches.SfxOff);
        (screen._LeftCtrl, screen._RightCtrl) = (switches.LeftControls, switches.RightControls);
        return screen;
    }

    static GUIItemButton Btn(GUIItemsManager owner, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = owner;
        item.mImage = img;
        item.mButton = button;
        item._NormalImage = sprite;
        return item;
    }

    static Image Img(string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        // Decoration takes no clicks, so a press on the cross reaches the close button's own image
        // beneath it.
        img.raycastTarget = false;
        return img;
    }

    static Text Txt(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        return t;
    }
}
