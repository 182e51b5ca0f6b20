/*
 * Builds the map's training corner and its picture panel, and paints the mouse shown on them. Call
 * Build first: it creates the TrainingEntry that owns the buttons, and Pictures then needs that
 * entry, both as owner of NEXT and CLOSE and to store the finished panel in it. Pictures makes
 * three pages through Picture, all switched off, and leaves the panel itself off too. The small
 * helpers create and place the pieces, and MouseArt draws each mouse pixel by pixel from distances
 * to rounded boxes.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>
/// The level map's corner for learning: the "TRAINING" pill under the coins bar (with the bobbing pointer beside
/// it while the player is still in training), the round "?" beside the page bullets, and the "HOW TO PLAY"
/// picture panel of the desktop controls it opens: looking around, the scope, the shot.
/// </summary>
public static class TrainingCorner
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Top = new(0.5f, 1f);

    public static TrainingEntry Build(Transform canvas, GuiLevelSelectionCanvas map)
    {
        // The corner is stretched over the whole canvas so that the top-right anchors below
        // measure from the canvas corner. It gets no graphic here, so it adds nothing of its own
        // that could catch clicks.
        var corner = UIFactory.Create("TrainingCorner", canvas);
        ((RectTransform)corner.transform).Stretch();
        var entry = corner.AddComponent<TrainingEntry>();
        entry._Map = map;
        var pill = SpriteArt.RoundedRect(64, 64, 32);

        var training = Button(entry, TrainingEntry.TrainingButton, corner.transform, new Color(0.24f, 0.42f, 0.26f, 0.95f), TopRight, new Vector2(-120f, -122f), new Vector2(200f, 55f), pill);
        Img(training.transform, "Icon", ShopPages.Ink, SpriteArt.Ring(48, 5), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(28f, 28f));
        Img(training.transform, "Dot", ShopPages.Ink, SpriteArt.Circle(16), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(8f, 8f));
        Txt(training.transform, "Label", "TRAINING", 22, ShopPages.Ink, Centre, new Vector2(16f, 0f), new Vector2(140f, 34f));

        // The pointer bobs beside the pill, pointing at it.
        var holder = UIFactory.Create("TrainingPointer", corner.transform);
        ((RectTransform)holder.transform).At(TopRight, new Vector2(-250f, -122f), new Vector2(48f, 48f));
        // The bobbing component goes on the arrow, a child, so the holder keeps its place. The
        // pill's left edge is at -120 - 100 = -220 and the 48-wide holder ends at -250 + 24 =
        // -226, which leaves 6 units between them.
        var arrow = Img(holder.transform, "Arrow", ShopPages.Amber, SpriteArt.Arrow(64), Centre, Vector2.Zero, new Vector2(40f, 40f));
        var bob = arrow.gameObject.AddComponent<TutorialAniButton>();
        bob._IsLocal = true;
        bob._PosY = 12f;
        bob._Speed = 1.4f;
        // The entry gets the holder, not the arrow; switching the holder off hides the arrow with
        // it.
        entry._Pointer = holder;

        var help = Button(entry, TrainingEntry.HowToPlayButton, corner.transform, ShopPages.Bar, TopRight, new Vector2(-430f, -46f), new Vector2(58f, 58f), pill);
        Txt(help.transform, "Label", "?", 30, ShopPages.Amber, Centre, new Vector2(0f, 1f), new Vector2(50f, 50f));

        return entry;
    }

    /// <summary>The picture panel over the whole map (built over the shop pages): a window with the three pictures, "NEXT" and "CLOSE".</summary>
    public static TutorialScript Pictures(TrainingEntry entry, Transform canvas)
    {
        var panel = UIFactory.CreateImage("TutorialPanel", canvas, new Color(0f, 0f, 0f, 0.62f), SpriteArt.Solid());
        ((RectTransform)panel.transform).Stretch();
        // The dim backdrop takes the taps, so nothing on the map behind it is pressed.
        panel.raycastTarget = true;
        // Img turns raycasts off, so a tap on the window passes to the panel behind it, which
        // stops it there.
        var window = Img(panel.transform, "Window", ShopPages.Window, SpriteArt.RoundedRect(64, 64, 18), Centre, Vector2.Zero, new Vector2(820f, 520f));
        // Slicing stretches the middle of the 64 by 64 sprite to 820 by 520 and leaves its corners
        // their own size.
        window.type = Image.Type.Sliced;
        Txt(window.transform, "Title", "HOW TO PLAY", 34, ShopPages.Ink, Top, new Vector2(0f, -46f), new Vector2(600f, 46f));
        Img(window.transform, "Accent", ShopPages.Amber, SpriteArt.Solid(), Top, new Vector2(0f, -80f), new Vector2(740f, 3f));

        var script = panel.gameObject.AddComponent<TutorialScript>();
        script.TutorialPanel = panel.gameObject;
        // The array order must agree with the "1 / 3" to "3 / 3" written in the headings, which
        // are plain text and don't follow the array's length. A fourth picture means editing each
        // heading.
        script.Images =
        [
            Picture(window.transform, "Picture1", "1 / 3   LOOK AROUND", MouseArt.Mouse(0), ["W", "A", "S", "D"],
                "Move the mouse to look around.\nW A S D or the arrow keys turn the view too."),
            Picture(window.transform, "Picture2", "2 / 3   RAISE THE SCOPE", MouseArt.Mouse(2), ["E", "Q"],
                "Hold the right mouse button to raise the scope.\nE zooms in, Q zooms out."),
            Picture(window.transform, "Picture3", "3 / 3   TAKE THE SHOT", MouseArt.Mouse(1), ["SPACE", "R", "TAB"],
                "Left click or Space fires. R reloads,\nTab shows the objective, Esc pauses."),
        ];
        var next = Button(entry, TrainingEntry.NextButton, window.transform, ShopPages.Buy, new Vector2(1f, 0f), new Vector2(-120f, 56f), new Vector2(180f, 60f), SpriteArt.RoundedRect(64, 64, 30));
        Txt(next.transform, "Label", "NEXT", 24, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(170f, 40f));
        // CLOSE has exactly the same place and size as NEXT, so only one of the two may be active
        // at a time. The panel starts with NEXT showing and CLOSE switched off.
        var close = Button(entry, TrainingEntry.CloseButton, window.transform, ShopPages.Neutral, new Vector2(1f, 0f), new Vector2(-120f, 56f), new Vector2(180f, 60f), SpriteArt.RoundedRect(64, 64, 30));
        Txt(close.transform, "Label", "CLOSE", 24, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(170f, 40f));
        script.NextButton = next.gameObject;
        script.CloseButton = close.gameObject;
        close.gameObject.SetActive(false);
        // The panel starts hidden, and so does each page in it. Activating the panel alone would
        // show an empty window: one of the Images has to be switched on as well.
        panel.gameObject.SetActive(false);
        entry._Pictures = script;
        return script;
    }

    /// <summary>One picture: its heading, the mouse with the button that matters lit, the keys, and two lines that say it.</summary>
    static GameObject Picture(Transform window, string name, string heading, Sprite mouse, string[] keys, string caption)
    {
        var page = UIFactory.Create(name, window);
        ((RectTransform)page.transform).Stretch();
        Txt(page.transform, "Heading", heading, 22, ShopPages.Amber, Top, new Vector2(0f, -112f), new Vector2(700f, 32f));
        var stage = Img(page.transform, "Stage", ShopPages.CardColor, SpriteArt.RoundedRect(64, 64, 16), Top, new Vector2(0f, -240f), new Vector2(700f, 200f));
        stage.type = Image.Type.Sliced;
        Img(stage.transform, "Mouse", Color.white, mouse, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(110f, 164f));
        Txt(stage.transform, "Or", "AND", 18, ShopPages.Muted, Centre, new Vector2(-90f, 0f), new Vector2(80f, 30f));
        float x = 10f;
        for (int i = 0; i < keys.Length; i++)
        {
            // A single letter gets a square 64 cap; longer names grow by 16 per character, so
            // "TAB" is 56 + 48 = 104 wide and "SPACE" is 56 + 80 = 136.
            float w = keys[i].Length > 1 ? 56f + 16f * keys[i].Length : 64f;
            // x is the left edge of the cap, so half the width is added to get its middle. For
            // SPACE, R and TAB, x runs 10, 160, 238, and the last cap ends at 350 + 238 + 104 =
            // 692, just inside the 700-wide stage. A longer set of keys would run over the edge.
            var cap = Img(stage.transform, "Key " + keys[i], new Color(0.9f, 0.88f, 0.82f, 1f), SpriteArt.RoundedRect(48, 48, 10), new Vector2(0f, 0.5f), new Vector2(350f + x + w * 0.5f, 0f), new Vector2(w, 64f));
            cap.type = Image.Type.Sliced;
            Txt(cap.transform, "Letter", keys[i], 22, new Color(0.1f, 0.1f, 0.1f, 1f), Centre, Vector2.Zero, new Vector2(w, 40f));
            x += w + 14f;
        }
        // Measured from the window's top, the caption covers 353 to 423. The stage ends at 340 and
        // the buttons begin at 434, so a third line of text has no room to grow into.
        var text = Txt(page.transform, "Caption", caption, 22, ShopPages.Ink, Top, new Vector2(0f, -388f), new Vector2(720f, 70f));
        text.lineSpacing = 1.15f;
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Unlike Img and Txt, this leaves raycastTarget as the factory set it, since the image is what
    /// receives the press. The owner links the item to the TrainingEntry.
    /// </summary>
    static GUIItemButton Button(GUIItemsManager owner, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = owner;
        return item;
    }

    static Image Img(Transform parent, string name, Color color, Sprite sprite, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        // A sprite without a border has no corners to keep, so it is drawn whole. One with a
        // border keeps the type the factory chose unless the caller sets another.
        if (sprite.border == Vector4.Zero) img.type = Image.Type.Simple;
        ((RectTransform)img.transform).At(anchor, pos, size);
        img.raycastTarget = false;
        return img;
    }

    static Text Txt(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        t.raycastTarget = false;
        return t;
    }
}

/// <summary>A computer mouse painted for the picture panel, with one of its buttons lit.</summary>
public static class MouseArt
{
    /// <summary><paramref name="lit"/>: 0 none, 1 the left button, 2 the right one.</summary>
    public static Sprite Mouse(int lit) => ArtLibrary.Get("sprite:mouse:" + lit.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
    {
        const int w = 110, h = 164;
        var p = new Painter(w, h, new Color(0f, 0f, 0f, 0f));
        var body = new Color(0.78f, 0.8f, 0.82f, 1f);
        var shade = new Color(0.62f, 0.65f, 0.68f, 1f);
        var line = new Color(0.16f, 0.17f, 0.19f, 1f);
        var glow = new Color(1f, 0.72f, 0.22f, 1f);
        // Rows with y above split (98.4) hold the two buttons, and the rest is the palm part. cx
        // divides left from right.
        float cx = w * 0.5f, cy = h * 0.5f, split = h * 0.6f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                // The distance is negative inside the body and positive outside, taken at the
                // pixel's centre. Pixels more than 1 outside stay transparent.
                float d = SpriteArt.RoundedBoxDistance(fx, fy, cx, cy, w * 0.5f - 3f, h * 0.5f - 3f, 46f);
                if (d > 1f) continue;
                Color c = fy > split ? body : shade;
                // Colours are laid on in order and the last one wins, so the seams, wheel and
                // outline below must come after the glow or a lit button would cover them.
                if (fy > split && ((lit == 1 && fx < cx) || (lit == 2 && fx > cx))) c = glow;
                // The seam between the buttons and under them, and the wheel.
                if (fy > split && MathF.Abs(fx - cx) < 1.5f) c = line;
                // Pixel centres within 1.5 of split are rows 97, 98 and 99, a line three pixels
                // thick.
                if (MathF.Abs(fy - split) < 1.5f) c = line;
                if (SpriteArt.RoundedBoxDistance(fx, fy, cx, split + 26f, 7f, 15f, 7f) < 0f) c = line;
                // The outline takes the outermost 3 pixels inside the edge and the soft pixel
                // beyond it.
                if (d > -3f) c = line;
                // Alpha fades over one pixel outside the edge to smooth it: d = 0 or less is
                // solid, 0.5 is half, 1 is clear.
                float a = Math.Clamp(1f - d, 0f, 1f);
                p.Set(x, y, new Color(c.r, c.g, c.b, a));
            }
        return Sprite.Create(p.ToTexture("mouse", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f));
    });
}
