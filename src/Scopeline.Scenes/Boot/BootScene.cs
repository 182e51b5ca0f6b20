/*
 * Builds the boot screen in code: a camera, then one canvas with the backdrop, scope rings,
 * crosshair, titles and loading bar. Ring, Bar and Label place their pieces by offset from the
 * canvas centre. Nothing here moves the bar; Build ends by handing the fill image and the
 * percentage text to the LoadingScene component, which needs both to show progress.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.Boot;

/// <summary>
/// The boot scene: the game's title over a scope's crosshair, and the loading bar with "Loading...N%" that
/// follows the level map's load. The loader and its canvas survive the switch, so the bar is seen reaching 100 %.
/// </summary>
public static class BootScene
{
    /// <summary>
    /// Passed to every At call, so positions count from the middle of the canvas: the title sits at
    /// 80, the loading bar at -170.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        // Same colour as the backdrop, so the background looks alike with or without the canvas
        // over it.
        cam.backgroundColor = new Color(0.04f, 0.05f, 0.06f);

        var canvas = UIFactory.CreateCanvas("LoadingScene", 100);
        // Sits on the canvas's own object, so the bar and text, being its children, last as long
        // as the loader does.
        var loader = canvas.gameObject.AddComponent<LoadingScene>();
        var back = UIFactory.CreateImage("Backdrop", canvas.transform, new Color(0.04f, 0.05f, 0.06f, 1f), SpriteArt.Solid());
        ((RectTransform)back.transform).Stretch();
        back.raycastTarget = false;
        Ring(canvas.transform, "Scope", 420, 6, new Color(1f, 1f, 1f, 0.08f));
        Ring(canvas.transform, "ScopeInner", 180, 3, new Color(1f, 0.78f, 0.3f, 0.16f));
        // Both bars share the rings' centre at (0, 60); move one and the others must follow. At
        // 560 long they reach 280 from it, 70 beyond the outer ring's radius of 210.
        Bar(canvas.transform, "CrossH", new Vector2(0, 60), new Vector2(560, 2), new Color(1f, 1f, 1f, 0.08f));
        Bar(canvas.transform, "CrossV", new Vector2(0, 60), new Vector2(2, 560), new Color(1f, 1f, 1f, 0.08f));
        Label(canvas.transform, "Title", "SCOPELINE", 96, new Vector2(0, 80), new Vector2(1000, 120), ShopPages.Ink);
        Label(canvas.transform, "Tagline", "ONE SHOT. ONE MISSION.", 24, new Vector2(0, 4), new Vector2(800, 36), ShopPages.Amber);

        var pill = SpriteArt.RoundedRect(32, 32, 16);
        var track = UIFactory.CreateImage("ProgressBack", canvas.transform, new Color(1f, 1f, 1f, 0.1f), pill);
        ((RectTransform)track.transform).At(Centre, new Vector2(0, -170), new Vector2(620, 22));
        track.raycastTarget = false;
        // Same centre as the track but 8 units smaller each way, which leaves a rim of 4 all
        // round.
        var fill = UIFactory.CreateImage("ProgressBar", canvas.transform, ShopPages.Amber, SpriteArt.Solid());
        ((RectTransform)fill.transform).At(Centre, new Vector2(0, -170), new Vector2(612, 14));
        // Filled horizontally, the image shows the share given by fillAmount: 0.5 would show 306
        // of its 612 units. It starts at 0 to agree with the "Loading...0%" text.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        loader.progressbar = fill;
        loader._LoadingText = Label(canvas.transform, "LoadingText", "Loading...0%", 26, new Vector2(0, -214), new Vector2(600, 40), ShopPages.Muted);
    }

    static void Ring(Transform parent, string name, int size, int thickness, Color color)
    {
        // The same size goes to the sprite and to its rectangle, so the ring isn't stretched and
        // keeps the thickness asked for.
        var img = UIFactory.CreateImage(name, parent, color, SpriteArt.Ring(size, thickness));
        img.type = Image.Type.Simple;
        ((RectTransform)img.transform).At(Centre, new Vector2(0, 60), new Vector2(size, size));
        img.raycastTarget = false;
    }

    static void Bar(Transform parent, string name, Vector2 pos, Vector2 size, Color color)
    {
        var img = UIFactory.CreateImage(name, parent, color, SpriteArt.Solid());
        ((RectTransform)img.transform).At(Centre, pos, size);
        img.raycastTarget = false;
    }

    /// <summary>
    /// Returns the text so that Build can give the percentage line to the loader; the title and
    /// tagline stay as created.
    /// </summary>
    static Text Label(Transform parent, string name, string text, int size, Vector2 pos, Vector2 box, Color color)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(Centre, pos, box);
        t.color = color;
        return t;
    }
}
