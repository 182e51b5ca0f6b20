/*
 * Lays out a screen's shop overlay in code and gives the references to one ShopPagesHandler, which
 * works with them afterwards. Build first makes sure the services exist, then creates a root
 * carrying the handler and runs one method per page, each of which fills its own handler fields. A
 * Kit passes the shared sprites and the click owner down through these methods. The order of the
 * calls is also the drawing order: the pages come first, and the top bar, message line and flying
 * coin lie over them. The pages are built hidden, and the helpers at the end make the single
 * controls.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Pages;

/// <summary>What a screen tells the page builder about itself.</summary>
public sealed class PagesContext
{
    /// <summary>Which screen carries the pages (the level map also gets the rifle pages).</summary>
    public required eShopScreen Screen { get; init; }
    /// <summary>The screen the page controls report their clicks to; it passes them on to <see cref="ShopPagesHandler.SetButtonClick"/>.</summary>
    public required GUIItemsManager Owner { get; init; }
    /// <summary>The level map's map panel and bottom buttons, hidden while the rifle page is open.</summary>
    public GameObject? Maps { get; init; }
    /// <summary>
    /// Like Maps, this is handed to the handler as it is, and stays null on a screen that does not
    /// set it.
    /// </summary>
    public GameObject? BottomButtons { get; init; }
    /// <summary>Whether the balance, energy and settings buttons sit along the top of the screen.</summary>
    public bool TopBar { get; init; } = true;
}

/// <summary>
/// Builds the shared shop pages into a screen's canvas: the top bar with the energy bar, the balance and the
/// settings button, the energy, coins and settings pages, on the level map the rifle page and the rifle-2 trial,
/// the page message line and the flying coin. Also makes sure the scene has the refill clock and the two services
/// that survive scene loads (the advert and purchase components; extra copies remove themselves).
/// <code>
/// var pages = ShopPages.Build(new PagesContext { Screen = eShopScreen.Pause, Owner = pause }, pauseCanvas);
/// // in the screen: if (pages.SetButtonClick(pName)) return;   a start: if (!pages.StartMission()) return;
/// </code>
/// </summary>
public static class ShopPages
{
    /// <summary>
    /// The palette is shared: SettingsControls takes its colours from here too, so a change shows
    /// on the stand-alone settings screen as well.
    /// </summary>
    public static readonly Color Ink = new(0.95f, 0.93f, 0.85f, 1f);
    public static readonly Color Muted = new(0.64f, 0.68f, 0.68f, 1f);
    public static readonly Color Amber = new(1f, 0.78f, 0.3f, 1f);
    /// <summary>Chosen options and the rifle in use: deep enough for light text on it.</summary>
    public static readonly Color Chosen = new(0.86f, 0.52f, 0.1f, 1f);
    /// <summary>
    /// Partly see-through, so the scene shows behind the top bar's buttons; the window and card
    /// colours are opaque.
    /// </summary>
    public static readonly Color Bar = new(0.06f, 0.08f, 0.09f, 0.82f);
    public static readonly Color Window = new(0.09f, 0.12f, 0.14f, 1f);
    public static readonly Color CardColor = new(0.14f, 0.18f, 0.2f, 1f);
    public static readonly Color Buy = new(0.24f, 0.62f, 0.32f, 1f);
    public static readonly Color Video = new(0.2f, 0.45f, 0.78f, 1f);
    /// <summary>
    /// Also the resting colour of the rifle tabs. RifleTabs sets each tab to this or to Chosen, so
    /// a tab tinted in any other way is changed back at its next update.
    /// </summary>
    public static readonly Color Neutral = new(0.26f, 0.3f, 0.32f, 1f);
    public static readonly Color EnergyColor = new(0.35f, 0.85f, 1f, 1f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Shared by the pages of one Build call. The settings controls take only the owner from it and
    /// make their own set of sprites.
    /// </summary>
    sealed class Kit(GUIItemsManager owner)
    {
        public readonly GUIItemsManager Owner = owner;
        public readonly Sprite Rounded = SpriteArt.RoundedRect(64, 64, 18);
        public readonly Sprite Pill = SpriteArt.RoundedRect(64, 64, 32);
        public readonly Sprite Outline = SpriteArt.RoundedRect(64, 64, 32, 4);
        public readonly Sprite Solid = SpriteArt.Solid();
    }

    /// <summary>Builds the pages under <paramref name="canvas"/> and returns their handler.</summary>
    public static ShopPagesHandler Build(PagesContext context, Canvas canvas)
    {
        // Comes before any page is built, so the clock, adverts and purchases are there when the
        // handler is added.
        EnsureServices();
        var kit = new Kit(context.Owner);
        var root = UIFactory.Create("ShopPages", canvas.transform);
        ((RectTransform)root.transform).Stretch();
        var pages = root.AddComponent<ShopPagesHandler>();
        // The context is copied into the handler before the pages are made; Build keeps no link to
        // it afterwards.
        pages._Screen = context.Screen;
        pages._Maps = context.Maps;
        pages._BottomButtons = context.BottomButtons;

        // The pages get a holder of their own, made before the top bar. Later siblings draw over
        // earlier ones, so the bar stays visible above a page's dim backdrop.
        var pageHolder = UIFactory.Create("Pages", root.transform);
        ((RectTransform)pageHolder.transform).Stretch();
        EnergyPage(kit, pageHolder.transform, pages);
        CoinsPage(kit, pageHolder.transform, pages);
        SettingsPage(kit, pageHolder.transform, pages);
        // On other screens the rifle page and trial fields of the handler, such as _GunsPage and
        // _PurchasePanel, are left unset, so code that uses them has to allow for that.
        if (context.Screen == eShopScreen.LevelMap)
        {
            RiflesPage(kit, pageHolder.transform, pages);
            TrialOffer(kit, pageHolder.transform, pages);
        }
        TopBar(kit, root.transform, pages, context.TopBar);
        Message(kit, root.transform, pages);
        // Needs the canvas as well, because the height of the coin's arc depends on the canvas
        // scale.
        CoinTemplate(root.transform, pages, canvas);
        return pages;
    }

    /// <summary>The refill clock of this scene and the advert and purchase components of the run.</summary>
    public static void EnsureServices()
    {
        // Each component is created only when its static instance is missing, so the method can
        // run again for each screen that builds pages.
        if (InGameTimeHandler.instance == null) new GameObject("EnergyClock").AddComponent<InGameTimeHandler>();
        if (AdvertIntegration._instance == null) new GameObject("AdvertIntegration").AddComponent<AdvertIntegration>();
        if (IAPManager._instance == null) new GameObject("IAPManager").AddComponent<IAPManager>();
    }

    // ---- the top bar ----

    static void TopBar(Kit kit, Transform root, ShopPagesHandler pages, bool shown)
    {
        var bar = UIFactory.Create("TopBar", root);
        ((RectTransform)bar.transform).Stretch();
        // Positions are measured from a top corner, so y is negative going down. The energy button
        // at (190, -46), 340 by 64, covers 20 to 360 from the left and 14 to 78 below the top.
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        var energy = Button(kit, "Energy", bar.transform, Bar, topLeft, new Vector2(190, -46), new Vector2(340, 64), kit.Pill);
        Icon(energy.transform, "Bolt", PageArt.Bolt(), EnergyColor, new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(40, 40));
        var cells = UIFactory.Create("Cells", energy.transform);
        ((RectTransform)cells.transform).At(new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(200, 40));
        var cellSlots = new GameObject?[ProgressStore.MaxEnergy];
        var icons = new GameObject?[ProgressStore.MaxEnergy];
        for (int i = 0; i < ProgressStore.MaxEnergy; i++)
        {
            // Cells are 32 wide and 41 apart: the first is centred at 18 and the fifth at 18 + 4 *
            // 41 = 182, ending at 198 in a box of 200. A higher MaxEnergy would need a tighter
            // step or a wider box.
            var slot = Icon(cells.transform, "Slot" + (i + 1), PageArt.Cell(), new Color(1f, 1f, 1f, 0.12f), new Vector2(0f, 0.5f), new Vector2(18 + i * 41, 0), new Vector2(32, 40));
            cellSlots[i] = slot.gameObject;
        }
        // The lit cells after the empty slots, so they draw over them.
        for (int i = 0; i < ProgressStore.MaxEnergy; i++)
            icons[i] = Icon(cells.transform, "EnergyCell" + (i + 1), PageArt.Cell(), EnergyColor, new Vector2(0f, 0.5f), new Vector2(18 + i * 41, 0), new Vector2(32, 40)).gameObject;
        // Lies exactly over the fifth cell and stays hidden until it is needed. It comes last, so
        // it draws above the lit cells.
        var ghost = Icon(cells.transform, "FadingCell", PageArt.Cell(), EnergyColor, new Vector2(0f, 0.5f), new Vector2(18 + 4 * 41, 0), new Vector2(32, 40)).gameObject;
        ghost.SetActive(false);
        // Handler and effects get the same array, so both work on the same cell objects. Slots are
        // not in it: they stay as the dim background when a cell is hidden.
        pages._Energy = icons;
        PlusBadge(kit, energy.transform);

        // A child of the bar, not of the energy button, and placed just below it: the button ends
        // 78 below the top and this text starts at 84.
        var floating = Text("EnergyAnimText", bar.transform, "-1", 30, new Color(1f, 0.45f, 0.35f, 1f), topLeft, new Vector2(330, -104), new Vector2(80, 40));
        floating.gameObject.SetActive(false);
        pages._EnergyAnimText = floating;
        var gain = Text("EnergyGainText", bar.transform, "+1", 30, EnergyColor, topLeft, new Vector2(300, -100), new Vector2(80, 40));
        gain.gameObject.SetActive(false);
        // Added once the cells, ghost and gain text exist, since it is given all of them. The gain
        // text is passed twice, as the object to show and as the rectangle to place.
        var effects = bar.AddComponent<EnergyBarEffects>();
        effects._Cells = icons;
        effects._Ghost = ghost;
        effects._GainText = gain.gameObject;
        effects._GainAnchor = gain.rectTransform;

        var coins = Button(kit, "Coin", bar.transform, Bar, topRight, new Vector2(-238, -46), new Vector2(290, 64), kit.Pill);
        var coinIcon = Icon(coins.transform, "CoinIcon", PageArt.Coin(), Color.white, new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(44, 44));
        // The field receives the coin picture inside the balance button, not the button itself.
        pages._CoinsBtn = coinIcon.gameObject;
        var balance = Text("EarnedCoins", coins.transform, "0", 32, Ink, new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(170, 50));
        balance.alignment = TextAnchor.MiddleRight;
        pages._EarnedCoinsText = balance;
        PlusBadge(kit, coins.transform);

        var settings = Button(kit, "Settings", bar.transform, Bar, topRight, new Vector2(-50, -46), new Vector2(64, 64), kit.Pill);
        Icon(settings.transform, "Gear", PageArt.Gear(), Ink, Centre, Vector2.Zero, new Vector2(38, 38));
        // The bar is built even when it is not wanted, and only then hidden, so the handler's
        // energy and balance fields are set on every screen.
        bar.SetActive(shown);
    }

    /// <summary>
    /// A mark only: both pictures ignore the pointer, so a click on the plus reaches the button
    /// under it.
    /// </summary>
    static void PlusBadge(Kit kit, Transform parent)
    {
        var badge = Image("Plus", parent, Buy, new Vector2(1f, 0.5f), new Vector2(-26, 0), new Vector2(36, 36), kit.Pill);
        Icon(badge.transform, "Mark", SpriteArt.Plus(32, 5f), Ink, Centre, Vector2.Zero, new Vector2(20, 20));
    }

    // ---- the pages ----

    /// <summary>A page: a dim backdrop that takes the pointer, a window with a title and its close button.</summary>
    static (GameObject page, Transform window) Page(Kit kit, Transform parent, string name, string title, string close, Vector2 size, Sprite icon, Color iconColor)
    {
        // Made directly through UIFactory, since the Image helper would turn pointer hits off and
        // let clicks through to the screen behind.
        var page = UIFactory.CreateImage(name, parent, new Color(0f, 0f, 0f, 0.55f), kit.Solid);
        ((RectTransform)page.transform).Stretch();
        // Moved down by 30 to clear the top bar. On a canvas 720 high, the settings window of 590
        // starts 360 + 30 - 295 = 95 below the top, under a bar that ends at 78.
        var window = Image("Window", page.transform, Window, Centre, new Vector2(0, -30), size, kit.Rounded);
        Image("Accent", window.transform, Amber, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(size.X - 80, 4), kit.Solid);
        Icon(window.transform, "TitleIcon", icon, iconColor, new Vector2(0f, 1f), new Vector2(58, -48), new Vector2(40, 40));
        var t = Text("Title", window.transform, title, 36, Ink, new Vector2(0f, 1f), new Vector2(300, -48), new Vector2(440, 52));
        t.alignment = TextAnchor.MiddleLeft;
        // The close argument becomes the object's name, and that name is what the owner gets on a
        // click. It must therefore match the one the handler expects.
        var x = Button(kit, close, window.transform, Neutral, new Vector2(1f, 1f), new Vector2(-46, -46), new Vector2(52, 52), kit.Pill);
        Icon(x.transform, "Cross", SpriteArt.Cross(32, 5f), Ink, Centre, Vector2.Zero, new Vector2(22, 22));
        // Hidden only after the content is in place. Whatever the caller adds to the window later
        // joins an inactive page.
        page.gameObject.SetActive(false);
        return (page.gameObject, window.transform);
    }

    /// <summary>An offer card: a picture, a headline and a line under it.</summary>
    static Transform Card(Kit kit, Transform window, string name, Vector2 pos, Vector2 size, Sprite? picture, Color pictureColor, Vector2 pictureSize, string headline, string line, out GameObject? pictureObject)
    {
        // Picture and texts hang from opposite edges: the picture starts 20 below the top, and the
        // texts stand at 128 and 96 above the bottom. A picture 64 high gets y -20 - 32 = -52. The
        // space below the texts is left for the button that Offer adds.
        var card = Image(name, window, CardColor, Centre, pos, size, kit.Rounded);
        // Without a sprite no object is made and the caller gets null.
        pictureObject = picture is null ? null
            : Icon(card.transform, "Picture", picture, pictureColor, new Vector2(0.5f, 1f), new Vector2(0, -20 - pictureSize.Y * 0.5f), pictureSize).gameObject;
        Text("Headline", card.transform, headline, 30, Ink, new Vector2(0.5f, 0f), new Vector2(0, 128), new Vector2(size.X - 20, 40));
        Text("Line", card.transform, line, 19, Muted, new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(size.X - 20, 28));
        return card.transform;
    }

    static void EnergyPage(Kit kit, Transform parent, ShopPagesHandler pages)
    {
        var (page, window) = Page(kit, parent, "EnergyPage", "ENERGY", "EnergyPageClose", new Vector2(800, 500), PageArt.Bolt(), EnergyColor);
        pages._EnergyPage = page;
        pages._NextEnergyText = Text("NextEnergy", window, ShopPagesHandler.NextEnergyHeadline, 26, Muted, new Vector2(0.5f, 1f), new Vector2(0, -118), new Vector2(700, 72));
        // Minutes and seconds are separate texts, right-aligned against their unit letters, so the
        // letters stay put when a number goes from two digits to one. Both start empty.
        var minutes = Text("RefillMinutes", window, "", 50, Amber, new Vector2(0.5f, 1f), new Vector2(-60, -182), new Vector2(90, 62));
        minutes.alignment = TextAnchor.MiddleRight;
        Unit(minutes, "m");
        var seconds = Text("RefillSeconds", window, "", 50, Amber, new Vector2(0.5f, 1f), new Vector2(52, -182), new Vector2(90, 62));
        seconds.alignment = TextAnchor.MiddleRight;
        Unit(seconds, "s");
        pages._RefillTimeMinutes = minutes;
        pages._RefillTimeSeconds = seconds;

        var refill = Card(kit, window, "RefillCard", new Vector2(-180, -100), new Vector2(330, 240), PageArt.Bolt(96), EnergyColor, new Vector2(64, 64), "FULL ENERGY", "Fill all five cells", out _);
        // The amount is only a label here. The object name identifies the offer when it is
        // clicked, so changing one does not change the other.
        pages._RefillEnergy = Offer(kit, refill, "BuyEnergy", "5,000", Buy, PageArt.Coin());
        var video = Card(kit, window, "VideoCard", new Vector2(180, -100), new Vector2(330, 240), PageArt.Video(96), Ink, new Vector2(64, 64), "+1 ENERGY", "Watch a short video", out _);
        pages._WatchVideoEnergy = Offer(kit, video, "WatchVideoEnergy", "WATCH", Video, PageArt.Video());
    }

    static void CoinsPage(Kit kit, Transform parent, ShopPagesHandler pages)
    {
        var (page, window) = Page(kit, parent, "CoinsPage", "COINS", "CoinsPageClose", new Vector2(940, 500), PageArt.Coin(), Color.white);
        pages._CoinsPage = page;
        // Filled in card order through the out arguments: free coins, 10,000, then 25,000.
        var images = new GameObject?[3];
        var free = Card(kit, window, "FreeCoins", new Vector2(-300, -40), new Vector2(280, 330), PageArt.CoinPile(1), Color.white, new Vector2(120, 120), "1,000", "Free for a short video", out images[0]);
        Offer(kit, free, "WatchVideoCoins", "WATCH", Video, PageArt.Video());
        var small = Card(kit, window, "Pack10K", new Vector2(0, -40), new Vector2(280, 330), PageArt.CoinPile(2), Color.white, new Vector2(120, 120), "10,000", "Coins", out images[1]);
        var buy10 = Offer(kit, small, "BuyBtn2", "", Buy, null);
        // The offer is built with an empty label, and its text goes to the handler to receive the
        // price. The search must include inactive objects, since Page has already hidden
        // everything above it. The label is the only text inside the button, so the first match is
        // the right one.
        pages._Coin10K = buy10.GetComponentInChildren<Text>(true);
        var large = Card(kit, window, "Pack25K", new Vector2(300, -40), new Vector2(280, 330), PageArt.CoinPile(3), Color.white, new Vector2(120, 120), "25,000", "Coins", out images[2]);
        var buy25 = Offer(kit, large, "BuyBtn3", "", Buy, null);
        pages._Coin25K = buy25.GetComponentInChildren<Text>(true);
        // A child of the large card, added after its picture, so it lies over the top right
        // corner.
        var ribbon = Image("BestValue", large, Amber, new Vector2(1f, 1f), new Vector2(-58, -22), new Vector2(120, 30), kit.Pill);
        Text("Text", ribbon.transform, "BEST VALUE", 15, new Color(0.12f, 0.09f, 0.04f, 1f), Centre, Vector2.Zero, new Vector2(116, 26));
        pages._CoinsImage = images;
    }

    static void SettingsPage(Kit kit, Transform parent, ShopPagesHandler pages)
    {
        // Page and SettingsControls get the same size, because the tabs and the notice are placed
        // from it and must agree with the window drawn.
        var (page, window) = Page(kit, parent, "SettingsPage", "SETTINGS", "SettingsPageClose", SettingsControls.WindowSize, PageArt.Gear(), Ink);
        pages._SettingsPage = page;
        // The handler takes the music and effects switches as objects to show and hide, but the
        // two layout choices as buttons, since both of those remain visible and only change their
        // look.
        pages._DesktopOptions = SettingsControls.Build(kit.Owner, window, SettingsControls.WindowSize, out var switches);
        (pages._MusicOn, pages._MusicOff) = (switches.MusicOn.gameObject, switches.MusicOff.gameObject);
        (pages._SfxOn, pages._SfxOff) = (switches.SfxOn.gameObject, switches.SfxOff.gameObject);
        (pages._LeftCtrl, pages._RightCtrl) = (switches.LeftControls, switches.RightControls);
    }

    /// <summary>An on/off switch: two buttons in one place, each showing the state it is in (pressing it leaves that state).</summary>
    static (GameObject on, GameObject off) Switch(Kit kit, Transform window, string onName, string offName, float y)
    {
        var on = Button(kit, onName, window, Buy, Centre, new Vector2(200, y), new Vector2(140, 52), kit.Pill);
        Text("Label", on.transform, "ON", 24, Ink, Centre, new Vector2(-20, 0), new Vector2(80, 40));
        Icon(on.transform, "Knob", SpriteArt.Circle(64), Ink, new Vector2(1f, 0.5f), new Vector2(-28, 0), new Vector2(40, 40));
        var off = Button(kit, offName, window, Neutral, Centre, new Vector2(200, y), new Vector2(140, 52), kit.Pill);
        Text("Label", off.transform, "OFF", 24, Muted, Centre, new Vector2(20, 0), new Vector2(80, 40));
        Icon(off.transform, "Knob", SpriteArt.Circle(64), Muted, new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(40, 40));
        return (on.gameObject, off.gameObject);
    }

    /// <summary>One side of a two-way choice: an outline when not chosen, filled when chosen.</summary>
    static GUIItemButton Choice(Kit kit, Transform window, string name, string label, Vector2 pos)
    {
        var b = Button(kit, name, window, Chosen, Centre, pos, new Vector2(150, 50), kit.Outline, kit.Pill);
        Text("Label", b.transform, label, 19, Ink, Centre, Vector2.Zero, new Vector2(146, 40));
        return b;
    }

    static void RiflesPage(Kit kit, Transform parent, ShopPagesHandler pages)
    {
        var (page, window) = Page(kit, parent, "GunsPage", "RIFLES", "GunsPageClose", new Vector2(980, 540), PageArt.Crosshair(), Ink);
        pages._GunsPage = page;
        var tabs = UIFactory.Create("GunBtns", window);
        ((RectTransform)tabs.transform).Stretch();
        // The tabs have a holder of their own, so the handler can hide or show both at once.
        pages._GunBtns = tabs;
        var tab1 = Tab(kit, tabs.transform, "Gun1_Btn", "SL-7 MARKSMAN", new Vector2(-150, 160));
        var tab2 = Tab(kit, tabs.transform, "Gun2_Btn", "HX-50 LONG RANGE", new Vector2(150, 160));
        // The four numbers are bar lengths from 0 to 1, in the order damage, stability, zoom,
        // range.
        pages._Gun1Holder = Holder(kit, window, 1, "SL-7 MARKSMAN", "Light bolt action. Quick to raise and easy to steady.", [0.5f, 0.35f, 0.6f, 0.5f], "EquipGun1", out pages._Gun1Text);
        pages._Gun2Holder = Holder(kit, window, 2, "HX-50 LONG RANGE", "Heavy barrel and bipod. A five-round magazine.", [0.8f, 0.75f, 0.45f, 0.9f], "EquipGun2", out pages._Gun2Text);
        // The two holders fill the same area, so one must be hidden. The page starts on the first
        // rifle.
        pages._Gun2Holder.SetActive(false);
        var marks = tabs.AddComponent<RifleTabs>();
        // RifleTabs pairs tabs and holders by index and colours each tab by whether its holder is
        // active. Showing a holder is therefore enough to move the highlight, provided both lists
        // keep the same order.
        marks._Tabs = [tab1.mImage, tab2.mImage];
        marks._Holders = [pages._Gun1Holder, pages._Gun2Holder];
    }

    static GUIItemButton Tab(Kit kit, Transform parent, string name, string label, Vector2 pos)
    {
        // Built without a chosen sprite, as a tab shows its state by colour alone.
        var b = Button(kit, name, parent, Neutral, Centre, pos, new Vector2(280, 48), kit.Pill);
        Text("Label", b.transform, label, 20, Ink, Centre, Vector2.Zero, new Vector2(270, 40));
        return b;
    }

    /// <summary>
    /// Builds one rifle's view: picture, name, stat bars and equip button. The kind number picks
    /// the drawing and becomes part of the object's name.
    /// </summary>
    static GameObject Holder(Kit kit, Transform window, int kind, string title, string line, float[] stats, string equipName, out Text? equipText)
    {
        var holder = UIFactory.Create("Gun" + kind + "Holder", window);
        ((RectTransform)holder.transform).Stretch();
        Image("Stage", holder.transform, CardColor, Centre, new Vector2(0, 10), new Vector2(900, 230), kit.Rounded);
        Icon(holder.transform, "Rifle", PageArt.Rifle(kind), Color.white, Centre, new Vector2(-150, 30), new Vector2(560, 175));
        Text("Name", holder.transform, title, 26, Ink, Centre, new Vector2(270, 90), new Vector2(340, 36));
        var about = Text("About", holder.transform, line, 18, Muted, Centre, new Vector2(270, 50), new Vector2(340, 50));
        about.alignment = TextAnchor.UpperCenter;
        // Read with the same index as stats, which must hold at least four values or the loop
        // fails.
        string[] names = ["DAMAGE", "STABILITY", "ZOOM", "RANGE"];
        for (int i = 0; i < names.Length; i++)
        {
            // The lines go down by 26 from 8: 8, -18, -44, -70.
            float y = 8 - i * 26;
            var l = Text("Stat" + i, holder.transform, names[i], 15, Muted, Centre, new Vector2(160, y), new Vector2(110, 22));
            l.alignment = TextAnchor.MiddleLeft;
            Image("StatBack" + i, holder.transform, new Color(1f, 1f, 1f, 0.12f), Centre, new Vector2(320, y), new Vector2(200, 10), kit.Pill);
            // Drawn at full width over its dim back and then cut by the fill amount: a stat of
            // 0.35 shows 70 of the 200 units.
            var fill = Image("StatFill" + i, holder.transform, Amber, Centre, new Vector2(320, y), new Vector2(200, 10), kit.Solid);
            fill.type = Engine.UI.Image.Type.Filled;
            fill.fillMethod = Engine.UI.Image.FillMethod.Horizontal;
            fill.fillAmount = stats[i];
        }
        var equip = Button(kit, equipName, holder.transform, Chosen, Centre, new Vector2(0, -178), new Vector2(260, 60), kit.Outline, kit.Pill);
        // The starting word is a placeholder for the handler, which receives this text and can
        // replace it.
        equipText = Text("Label", equip.transform, "Equip", 26, Ink, Centre, Vector2.Zero, new Vector2(250, 46));
        return holder;
    }

    static void TrialOffer(Kit kit, Transform parent, ShopPagesHandler pages)
    {
        // Laid out separately from Page because its title is centred and it has no title icon. The
        // backdrop takes the pointer in the same way, so the map below cannot be clicked.
        var panel = UIFactory.CreateImage("PurchasePanel", parent, new Color(0f, 0f, 0f, 0.6f), kit.Solid);
        ((RectTransform)panel.transform).Stretch();
        var window = Image("Window", panel.transform, Window, Centre, new Vector2(0, -20), new Vector2(640, 420), kit.Rounded);
        Image("Accent", window.transform, Amber, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(560, 4), kit.Solid);
        Text("Title", window.transform, "TRY THE HX-50", 34, Ink, new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(520, 48));
        Text("Line", window.transform, "Take the long-range rifle into your next mission.", 20, Muted, new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(560, 30));
        Icon(window.transform, "Rifle", PageArt.Rifle(2), Color.white, Centre, new Vector2(0, 30), new Vector2(400, 125));
        // Position and size are given here because the defaults would put all three offers on the
        // same spot. The paid trial takes its own line, 130 above the bottom, and the other two
        // share the line at 56, 100 to each side.
        var trial = Offer(kit, window.transform, "Gun2TrailBuy", "1,000  ONE MISSION", Buy, PageArt.Coin(), new Vector2(0, 130), new Vector2(380, 62));
        _ = trial;
        var video = Offer(kit, window.transform, "Gun2TrailWatchVideo", "WATCH", Video, PageArt.Video(), new Vector2(-100, 56), new Vector2(180, 52));
        var own = Offer(kit, window.transform, "Gun2Purchase", "BUY", Neutral, null, new Vector2(100, 56), new Vector2(180, 52));
        // Offers the game does not make yet are shown unavailable.
        video.mButton!.interactable = false;
        own.mButton!.interactable = false;
        var x = Button(kit, "PurchasePopUpClose", window.transform, Neutral, new Vector2(1f, 1f), new Vector2(-44, -44), new Vector2(50, 50), kit.Pill);
        Icon(x.transform, "Cross", SpriteArt.Cross(32, 5f), Ink, Centre, Vector2.Zero, new Vector2(22, 22));
        panel.gameObject.SetActive(false);
        pages._PurchasePanel = panel.gameObject;
    }

    static void Message(Kit kit, Transform root, ShopPagesHandler pages)
    {
        // Builds the line in two stages: first a pill with the text inside, then the parent and
        // child are swapped, so that switching the text's object also switches the pill.
        var pill = Image("Message", root, new Color(0.05f, 0.06f, 0.07f, 0.95f), new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(820, 52), kit.Pill);
        var t = Text("Text", pill.transform, "", 22, Amber, Centre, Vector2.Zero, new Vector2(800, 44));
        pill.gameObject.SetActive(false);
        // The handler shows and hides the text's object: let it be the pill itself.
        pages._MessageText = t;
        // The text has to leave the pill before the pill goes under the text, or each would be the
        // other's parent. After the swap the text takes over the pill's place on screen, and the
        // pill stretches to fit it.
        t.transform.SetParent(root, false);
        pill.transform.SetParent(t.transform, false);
        ((RectTransform)t.transform).At(new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(820, 52));
        ((RectTransform)pill.transform).Stretch();
        // The pill stays active from here on; its visibility now follows the text's object, which
        // is hidden next.
        pill.gameObject.SetActive(true);
        t.gameObject.SetActive(false);
    }

    /// <summary>The coin that flies from an offer to the balance; its arc is a fixed share of the screen height.</summary>
    static void CoinTemplate(Transform root, ShopPagesHandler pages, Canvas canvas)
    {
        var holder = UIFactory.Create("CoinFx", root);
        ((RectTransform)holder.transform).Stretch();
        var coin = Icon(holder.transform, "FlyingCoin", PageArt.Coin(), Color.white, Centre, Vector2.Zero, new Vector2(40, 40));
        var flight = coin.gameObject.AddComponent<CoinAnimatios>();
        // Read once, at build time. The lower limit keeps the scale above zero, so the arc does
        // not collapse on a canvas with no scale yet.
        float worldPerUnit = MathF.Max(1e-4f, canvas.transform.lossyScale.X);
        // mfHeightY (2) times the curve's peak is the arc in world units: about 120 canvas units.
        float peak = 120f * worldPerUnit / flight.mfHeightY;
        // The coin starts and ends on its straight path and is highest at 45 percent of the
        // flight. With a scale of 0.01 and a height factor of 2, the peak is 120 * 0.01 / 2 = 0.6,
        // which gives 1.2 world units, or 120 canvas units.
        flight._CurveY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, peak), new Keyframe(1f, 0f));
        flight._AnimationSpeed = 1.5f;
        // Kept hidden: the handler gets it as the coin to fly.
        coin.gameObject.SetActive(false);
        pages._CoinAnimator = coin.gameObject;
    }

    // ---- building blocks ----

    static void Unit(Text value, string unit)
    {
        // A child of the number's text, anchored to its lower right corner, so it moves and hides
        // with the number.
        var t = Text("Unit", value.transform, unit, 26, Muted, new Vector2(1f, 0f), new Vector2(16, 22), new Vector2(30, 34));
        t.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>A buy or watch button along the bottom of a card, with an optional icon before its label.</summary>
    static GUIItemButton Offer(Kit kit, Transform card, string name, string label, Color color, Sprite? icon, Vector2? pos = null, Vector2? size = null)
    {
        // Without a position and size the button is 220 by 58 and centred 46 above the card's
        // bottom, just below the line that Card writes at 96.
        var box = size ?? new Vector2(220, 58);
        var b = Button(kit, name, card, color, new Vector2(0.5f, 0f), pos ?? new Vector2(0, 46), box, kit.Pill);
        // With an icon at the left end, the label moves 16 to the right to look centred in the
        // space that is left. In a box 220 wide the icon stands at -110 + 32 = -78.
        float shift = icon is null ? 0f : 16f;
        if (icon is not null) Icon(b.transform, "Icon", icon, Color.white, new Vector2(0.5f, 0.5f), new Vector2(-box.X * 0.5f + 32, 0), new Vector2(30, 30));
        Text("Label", b.transform, label, 24, Ink, Centre, new Vector2(shift, 0), new Vector2(box.X - 40, 44));
        return b;
    }

    /// <summary>A control that reports its name to the screen; <paramref name="selected"/> is its chosen look.</summary>
    static GUIItemButton Button(Kit kit, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite, Sprite? selected = null)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        // Left unset for plain buttons. A button with two looks keeps the chosen one here and the
        // normal one in _NormalImage.
        if (selected is not null) button.spriteState = new SpriteState { pressedSprite = selected };
        // Added after the picture is set: the item keeps it as its normal look.
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = kit.Owner;
        item.mImage = img;
        item.mButton = button;
        item._NormalImage = sprite;
        return item;
    }

    static Image Image(string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        // Panels, bars and badges must let the pointer through to the control or backdrop under
        // them.
        img.raycastTarget = false;
        return img;
    }

    static Image Icon(Transform parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        // The difference from Image: an icon is drawn as one whole picture scaled to its size,
        // whatever type UIFactory gave it.
        img.type = Engine.UI.Image.Type.Simple;
        ((RectTransform)img.transform).At(anchor, pos, size);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// Here size is the font size and box is the area the text is laid out in; alignment is left to
    /// the caller.
    /// </summary>
    static Text Text(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        return t;
    }
}
