using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Pages;

/// <summary>
/// A small front-end scene that carries the shop pages on their own, as the level map carries them: a title, a
/// mission card with "PLAY" (a real start, spending energy as the map does) and "RIFLES", and the top bar. It shows
/// the pages without the map around them; the pages' window test uses it.
/// </summary>
public static class ShopScene
{
    public const string Name = "Shop";

    public static void Build(Scene scene)
    {
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.05f, 0.07f, 0.09f);

        var canvas = UIFactory.CreateCanvas("GUILevelSelectionCanvas", 10);
        var screen = canvas.gameObject.AddComponent<ShopSceneScreen>();
        canvas.gameObject.AddComponent<CanvasGroup>();
        var back = UIFactory.CreateImage("Backdrop", canvas.transform, Color.white, Backdrop());
        ((RectTransform)back.transform).Stretch();
        back.raycastTarget = false;

        var map = UIFactory.Create("Maps", canvas.transform);
        ((RectTransform)map.transform).Stretch();
        var title = UIFactory.CreateText("Title", map.transform, "SCOPELINE", 84);
        ((RectTransform)title.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(900, 110));
        title.color = ShopPages.Ink;
        var line = UIFactory.CreateText("Line", map.transform, "MISSION 1  \u2022  INDIA GATE", 26);
        ((RectTransform)line.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0, 78), new Vector2(900, 40));
        line.color = ShopPages.Amber;
        var objective = UIFactory.CreateText("Objective", map.transform, "An enemy soldier patrols in front of the arch. Take him out with one clean shot.", 22);
        ((RectTransform)objective.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(820, 40));
        objective.color = ShopPages.Muted;

        var bottom = UIFactory.Create("BottomButtons", canvas.transform);
        ((RectTransform)bottom.transform).Stretch();
        var play = MenuButton(screen, bottom.transform, "Enter", "PLAY", new Color(0.86f, 0.3f, 0.18f, 1f), new Vector2(0, -90), new Vector2(300, 86), 40);
        _ = play;
        MenuButton(screen, bottom.transform, "Guns", "RIFLES", ShopPages.Neutral, new Vector2(0, -200), new Vector2(220, 60), 26);

        screen._Pages = ShopPages.Build(new PagesContext
        {
            Screen = eShopScreen.LevelMap, Owner = screen, Maps = map, BottomButtons = bottom,
        }, canvas);
        Debug.Log("shop: ready");
    }

    static GUIItemButton MenuButton(GUIItemsManager owner, Transform parent, string name, string label, Color color, Vector2 pos, Vector2 size, int fontSize)
    {
        var img = UIFactory.CreateImage(name, parent, color, SpriteArt.RoundedRect(64, 64, 32));
        ((RectTransform)img.transform).At(new Vector2(0.5f, 0.5f), pos, size);
        img.gameObject.AddComponent<Button>().targetGraphic = img;
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = owner;
        var t = UIFactory.CreateText("Label", img.transform, label, fontSize);
        ((RectTransform)t.transform).Stretch();
        t.color = ShopPages.Ink;
        return item;
    }

    /// <summary>A dusk sky over a city skyline, dark enough for the pages to read over it.</summary>
    static Sprite Backdrop() => ArtLibrary.Get("pages:backdrop", () =>
    {
        const int w = 320, h = 180;
        var p = new Painter(w, h, Color.black);
        for (int y = 0; y < h; y++)
        {
            float t = y / (float)h;
            var c = Color.Lerp(new Color(0.32f, 0.2f, 0.16f, 1f), new Color(0.06f, 0.09f, 0.14f, 1f), MathF.Pow(t, 0.7f));
            p.Rect(0, y, w, 1, c);
        }
        var rng = new System.Random(7);
        int x = 0;
        while (x < w)
        {
            int bw = rng.Next(8, 22), bh = rng.Next(14, 52);
            p.Rect(x, 0, bw, bh, new Color(0.04f, 0.05f, 0.07f, 1f));
            x += bw + rng.Next(0, 3);
        }
        // The arch in the middle of the skyline.
        p.Rect(140, 0, 12, 70, new Color(0.05f, 0.06f, 0.08f, 1f)).Rect(168, 0, 12, 70, new Color(0.05f, 0.06f, 0.08f, 1f)).Rect(136, 66, 48, 12, new Color(0.05f, 0.06f, 0.08f, 1f));
        return Sprite.Create(p.ToTexture("ShopBackdrop", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f);
    });
}

/// <summary>The front-end screen of <see cref="ShopScene"/>: passes page controls on and starts the mission.</summary>
public sealed class ShopSceneScreen : GUIItemsManager
{
    public ShopPagesHandler? _Pages;
    public string _MissionScene = "IndiaGate";

    public override void SetButtonClick(string pName)
    {
        if (_Pages == null) return;
        if (_Pages.SetButtonClick(pName)) return;
        if (pName != "Enter" || !_Pages.StartMission()) return;
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(1);
        SceneManager.LoadScene(_MissionScene);
    }

    // The pages read the back key themselves; the base step would pass it on a second time.
    protected override void Update() { }
}
