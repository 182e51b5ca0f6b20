using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>The stand-alone settings screen beside the level map: music, sound effects and the control layout.</summary>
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
        var back = UIFactory.CreateImage("Backdrop", canvas.transform, Color.white, MapArt.Region(3, []));
        ((RectTransform)back.transform).Stretch();
        back.raycastTarget = false;
        var shade = UIFactory.CreateImage("Shade", canvas.transform, new Color(0.02f, 0.03f, 0.05f, 0.72f), SpriteArt.Solid());
        ((RectTransform)shade.transform).Stretch();
        shade.raycastTarget = false;

        var window = Img("Window", canvas.transform, ShopPages.Window, Centre, new Vector2(0, -10), new Vector2(760, 540), rounded);
        Img("Accent", window.transform, ShopPages.Amber, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(680, 4), SpriteArt.Solid());
        Img("TitleIcon", window.transform, ShopPages.Ink, new Vector2(0f, 1f), new Vector2(60, -56), new Vector2(44, 44), PageArt.Gear());
        var title = Txt("Title", window.transform, "OPTIONS", 40, ShopPages.Ink, new Vector2(0f, 1f), new Vector2(330, -56), new Vector2(460, 56));
        title.alignment = TextAnchor.MiddleLeft;
        var close = Btn(screen, "Close", window.transform, ShopPages.Neutral, new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(56, 56), pill);
        Img("Cross", close.transform, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(24, 24), SpriteArt.Cross(32, 5f));

        float[] rows = [110, 10, -90];
        string[] names = ["MUSIC", "SOUND EFFECTS", "CONTROLS"];
        string[] lines = ["The menu and mission music", "Shots, voices and clicks", "Which hand holds the zoom slider"];
        for (int i = 0; i < rows.Length; i++)
        {
            Img("Row" + (i + 1), window.transform, ShopPages.CardColor, Centre, new Vector2(0, rows[i] - 20), new Vector2(680, 84), rounded);
            var l = Txt("Label" + (i + 1), window.transform, names[i], 26, ShopPages.Ink, new Vector2(0f, 0.5f), new Vector2(230, rows[i] - 8), new Vector2(340, 36));
            l.alignment = TextAnchor.MiddleLeft;
            var d = Txt("Line" + (i + 1), window.transform, lines[i], 17, ShopPages.Muted, new Vector2(0f, 0.5f), new Vector2(230, rows[i] - 38), new Vector2(340, 24));
            d.alignment = TextAnchor.MiddleLeft;
        }
        (screen._SoundOn, screen._SoundOff) = Switch(screen, window.transform, "MusicOn", "MusicOff", rows[0] - 20, pill);
        (screen._SfxOn, screen._SfxOff) = Switch(screen, window.transform, "SFXOn", "SFXOff", rows[1] - 20, pill);
        screen._LeftCtrl = Choice(screen, window.transform, "LeftControls", "LEFT HAND", new Vector2(90, rows[2] - 20), pill);
        screen._RightCtrl = Choice(screen, window.transform, "RightControls", "RIGHT HAND", new Vector2(250, rows[2] - 20), pill);
        var hint = Txt("Hint", window.transform, "Esc returns to the map", 18, ShopPages.Muted, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(600, 26));
        _ = hint;
        return screen;
    }

    /// <summary>An on/off switch: two buttons in one place, each showing the state it is in.</summary>
    static (GUIItemButton on, GUIItemButton off) Switch(GUIItemsManager owner, Transform window, string onName, string offName, float y, Sprite pill)
    {
        var on = Btn(owner, onName, window, ShopPages.Buy, Centre, new Vector2(230, y), new Vector2(150, 56), pill);
        Txt("Label", on.transform, "ON", 26, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(140, 44));
        var off = Btn(owner, offName, window, ShopPages.Neutral, Centre, new Vector2(230, y), new Vector2(150, 56), pill);
        Txt("Label", off.transform, "OFF", 26, ShopPages.Muted, Centre, Vector2.Zero, new Vector2(140, 44));
        off.gameObject.SetActive(false);
        return (on, off);
    }

    /// <summary>One side of the layout choice: an outline, filled while it is the chosen one.</summary>
    static GUIItemButton Choice(GUIItemsManager owner, Transform window, string name, string label, Vector2 pos, Sprite pill)
    {
        var b = Btn(owner, name, window, ShopPages.Chosen, Centre, pos, new Vector2(150, 56), SpriteArt.RoundedRect(64, 64, 32, 4));
        b.mButton!.spriteState = new SpriteState { pressedSprite = pill };
        Txt("Label", b.transform, label, 20, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(140, 40));
        return b;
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
