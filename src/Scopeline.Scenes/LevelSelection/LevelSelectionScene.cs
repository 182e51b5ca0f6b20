/*
 * Builds the level map scene in code: the camera, the screen switcher, the map canvas with its
 * strip and panels, and the settings screen, wired together through the fields of one
 * GuiLevelSelectionCanvas. Build is an iterator that calls the private builders in turn and yields
 * a progress fraction between steps, so the scene is complete only once it has been run to its
 * end. The builders return what they made or write it straight into the map, and share one Kit
 * with the button owner and common sprites. Order matters: later children of the canvas lie over
 * earlier ones, and the shop pages need the strip and bottom panel. GlowPulse then runs each frame
 * on the highlight ring.
 */
using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.MenuMotion;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>What the map needs to know of the game's content.</summary>
public sealed class MapContent
{
    /// <summary>Per environment (map order) the design numbers of its levels that are built, in play order.</summary>
    public required IReadOnlyList<IReadOnlyList<int>> LevelIds { get; init; }
    /// <summary>The scene a level that is not built yet opens.</summary>
    public required string NotBuiltScene { get; init; }
    /// <summary>Whether the developer controls are shown.</summary>
    public bool Dev { get; init; }
}

/// <summary>
/// The level map scene: the long strip through the six environments with the 91 mission buttons, the mission
/// details and "Enter" along the bottom, the shop pages over it, the stand-alone settings screen beside it, the
/// loading overlay and the question before quitting. It builds region by region, so a load of it shows progress.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// Taken from the canvas class, so the name is defined in one place.
    /// </summary>
    public const string SettingsScreen = GuiLevelSelectionCanvas.SettingsScreenName;
    /// <summary>
    /// Names the canvas object and is also the switcher's default screen below, so the two uses
    /// must stay equal.
    /// </summary>
    public const string MapScreen = "GUILevelSelectionCanvas";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Nothing runs until the caller steps the iterator, and the map's fields are only partly
    /// filled between steps. The yielded values rise from 0.05 to 1; with six environments the
    /// regions account for 0.225, 0.35 and so on up to 0.85.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, MapContent content)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.05f, 0.06f, 0.08f);

        var switcher = new GameObject("GUIScreens").AddComponent<ScreenManager>();
        var canvas = UIFactory.CreateCanvas(MapScreen, 10);
        canvas.gameObject.AddComponent<CanvasGroup>();
        var map = canvas.gameObject.AddComponent<GuiLevelSelectionCanvas>();
        map._ShowDevControls = content.Dev;
        map._NotBuiltScene = content.NotBuiltScene;
        // The kit hands the map to the buttons as their owner, so the map component has to exist
        // first.
        var kit = new Kit(map);

        var strip = UIFactory.Create("Maps", canvas.transform);
        var stripRt = ((RectTransform)strip.transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(MapLayout.FarRightX, 0f), new Vector2(MapLayout.Width, MapLayout.Height));
        var scroll = strip.AddComponent<ScrollLimit>();
        // A smaller strip position brings later regions into view, so the far right of the map is
        // the lower limit and the far left the upper one. The strip starts at the lower limit.
        scroll._MaxX = MapLayout.FarLeftX;
        scroll._MinX = MapLayout.FarRightX;
        scroll._ScrollSpeed = 600f;
        scroll._SpringSpeed = 8f;
        map._Maps = stripRt;
        map._ScrollLimit = scroll;
        yield return 0.05f;

        int total = MissionCounts.Total;
        // Missions count from 1 and these arrays from 0, so mission m sits in slot m - 1. Region
        // fills both arrays for its own run of missions.
        var buttons = new GUIItemButton?[total];
        var done = new GameObject?[total];
        var regions = new GameObject?[MissionCounts.Environments.Count];
        var desIds = new LevelDesId[MissionCounts.Environments.Count];
        var built = new int[MissionCounts.Environments.Count];
        var templates = UIFactory.Create("LevelDesIds", strip.transform);
        templates.SetActive(false);
        // Number of the first mission of the current region, carried on by each region's count. If
        // a region began at 11 and had 15 missions, the next would begin at 26.
        int first = 1;
        for (int e = 0; e < MissionCounts.Environments.Count; e++)
        {
            int count = MissionCounts.PerEnvironment[e];
            regions[e] = Region(kit, strip.transform, e, first, count, buttons, done);
            // The content may list fewer environments than the map has. The rest get an empty
            // list, so their region is still drawn but counts 0 built levels; surplus lists are
            // not read.
            var ids = e < content.LevelIds.Count ? content.LevelIds[e] : [];
            desIds[e] = new LevelDesId { _Items = Designs(templates.transform, e, ids) };
            built[e] = ids.Count;
            first += count;
            // The regions share the span from 0.1 to 0.85, and yielding after each lets the caller
            // show progress between two painted pictures.
            yield return 0.1f + 0.75f * (e + 1) / MissionCounts.Environments.Count;
        }
        map._LevelNo = buttons;
        map._DoneMarks = done;
        map._LevelDesId = desIds;
        map._BuiltLevels = built;
        map._EnemyStrengthInLevel = new int[16];
        // Rises by 15 a slot: 100, 115, 130, up to 325 in slot 15.
        for (int i = 0; i < map._EnemyStrengthInLevel.Length; i++) map._EnemyStrengthInLevel[i] = 100 + 15 * i;
        // Made after the regions so that it lies over them, and a child of the strip so that it
        // scrolls along with the buttons.
        var highlight = Img(kit, "Highlight", strip.transform, new Color(1f, 0.95f, 0.7f, 0.9f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(118, 118), SpriteArt.Ring(128, 8));
        highlight.gameObject.AddComponent<GlowPulse>();
        map._Highlight = highlight.rectTransform;
        map._PageX = new float[MissionCounts.Environments.Count];
        for (int e = 0; e < map._PageX.Length; e++) map._PageX[e] = MapLayout.PageX(e);
        var culling = strip.AddComponent<MapRegionCulling>();
        culling._Strip = stripRt;
        culling._View = (RectTransform)canvas.transform;
        // The same array the loop filled, so the culling is set up only after the regions exist.
        culling._Regions = regions;
        culling._RegionWidth = MapLayout.RegionWidth;

        // Fills the map's text and panel fields itself; the returned root is needed by the shop
        // pages below.
        var bottom = BottomPanel(kit, canvas.transform, map);
        ClassicMap.ClassicMapEntry.Build(canvas.transform, map);
        map._PageBullets = PageBullets(kit, canvas.transform);
        var dev = DevControls(kit, canvas.transform);
        // The panel is built whatever content.Dev says and starts hidden; the map holds both the
        // panel and the flag.
        map._DevControls = dev;
        // Under the shop pages, which cover it when one opens.
        var training = TrainingCorner.Build(canvas.transform, map);
        // Takes the strip and the bottom panel through its context, so both must be built by now.
        // Being added later, the pages lie over them.
        map._Pages = ShopPages.Build(new PagesContext { Screen = eShopScreen.LevelMap, Owner = map, Maps = strip, BottomButtons = bottom }, canvas);
        // The page builder keeps its widgets in its own handler. The map has fields of its own for
        // them, which are filled here one by one; a widget added to the handler does not reach the
        // map by itself.
        map._GunsPage = map._Pages._GunsPage;
        map._EnergyPage = map._Pages._EnergyPage;
        map._CoinsPage = map._Pages._CoinsPage;
        map._SettingsPage = map._Pages._SettingsPage;
        map._Energy = map._Pages._Energy;
        map._EnergyAnimText = map._Pages._EnergyAnimText;
        map._CoinsValue = map._Pages._EarnedCoinsText;
        map._GunBtns = map._Pages._GunBtns;
        map._Gun1Holder = map._Pages._Gun1Holder;
        map._Gun2Holder = map._Pages._Gun2Holder;
        map._MusicOn = map._Pages._MusicOn;
        map._MusicOff = map._Pages._MusicOff;
        map._SfxOn = map._Pages._SfxOn;
        map._SfxOff = map._Pages._SfxOff;
        // Reads the rifle holders and the coins page from the handler, so it has to follow the
        // page builder.
        RifleShop(map._Pages);
        TrainingCorner.Pictures(training, canvas.transform);
        // The question and then the loading overlay come last on the canvas, which puts them above
        // the map and the shop pages, with the overlay on top.
        map._QuitPanel = QuitPanel(kit, canvas.transform);
        LoadingOverlay(kit, canvas.transform, map);
        yield return 0.92f;

        var settings = SettingsScreenBuilder.Build();
        switcher._GUIScreens = [canvas.gameObject, settings.gameObject];
        switcher._DefaultScreen = MapScreen;
        // Both screens are left inactive, the map too. The switcher has their list and the name of
        // the default one.
        foreach (var s in switcher._GUIScreens) s.SetActive(false);
        Debug.Log("map: ready");
        yield return 1f;
    }

    /// <summary>Stand-ins of the level templates that carry only their design number, as the map reads it.</summary>
    static GameObject[] Designs(Transform holder, int environment, IReadOnlyList<int> ids)
    {
        var items = new GameObject[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            // The environment counts from 0 in the name and the level from 1: the first level of
            // the first environment is Env0Level1.
            var go = new GameObject("Env" + environment.ToString(CultureInfo.InvariantCulture) + "Level" + (i + 1).ToString(CultureInfo.InvariantCulture));
            // Put under the inactive holder before the component is added, so the component joins
            // an object that is already inactive in the scene.
            go.transform.SetParent(holder, false);
            go.AddComponent<LevelImplementation>()._LevelID = ids[i];
            items[i] = go;
        }
        return items;
    }

    /// <summary>
    /// Made once for each build, so the widgets share these sprites instead of each creating its
    /// own.
    /// </summary>
    sealed class Kit(GUIItemsManager owner)
    {
        /// <summary>
        /// Every button built here reports to this manager through its GUIItemButton.
        /// </summary>
        public readonly GUIItemsManager Owner = owner;
        /// <summary>
        /// The corner radius is half the side, which gives fully round ends once the sprite is
        /// sliced to a wider shape.
        /// </summary>
        public readonly Sprite Pill = SpriteArt.RoundedRect(64, 64, 32);
        public readonly Sprite Rounded = SpriteArt.RoundedRect(64, 64, 18);
        public readonly Sprite Solid = SpriteArt.Solid();
    }

    // ---- the strip ----

    static GameObject Region(Kit kit, Transform strip, int e, int first, int count, GUIItemButton?[] buttons, GameObject?[] done)
    {
        // The palettes are indexed like the environments, so an environment without an entry in
        // MapArt.Looks throws here.
        var look = MapArt.Looks[e];
        // Left edge of the region on the strip. Button positions are given for the whole strip,
        // and taking x0 away makes them local to the region.
        float x0 = e * MapLayout.RegionWidth;
        var stops = new List<Vector2>(count + 2);
        // The road comes in from the region before and leaves toward the next.
        if (e > 0) stops.Add(MapLayout.Button(first - 1) - new Vector2(x0, 0f));
        // The region's own missions lie between the two optional neighbours, in mission order,
        // because the road joins the stops in the order of the list.
        for (int i = 0; i < count; i++) stops.Add(MapLayout.Button(first + i) - new Vector2(x0, 0f));
        // Skipped for the last region: with 91 missions its first + count is 92, and there is no
        // such button to lead to.
        if (first + count <= MissionCounts.Total) stops.Add(MapLayout.Button(first + count) - new Vector2(x0, 0f));
        var picture = UIFactory.CreateImage("Region" + (e + 1).ToString(CultureInfo.InvariantCulture) + " " + look.Title, strip, Color.white, MapArt.Region(e, stops));
        picture.type = Image.Type.Simple;
        // The picture is scenery and must not take presses meant for what lies around it.
        picture.raycastTarget = false;
        ((RectTransform)picture.transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x0, 0f), new Vector2(MapLayout.RegionWidth + 1f, MapLayout.Height));
        var region = picture.gameObject;

        var plate = Img(kit, "NamePlate", region.transform, new Color(0.04f, 0.05f, 0.07f, 0.62f), new Vector2(0f, 0.5f), new Vector2(420, 238), new Vector2(560, 92), kit.Rounded);
        Img(kit, "Accent", plate.transform, look.Accent, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(8, 68), kit.Pill);
        var title = Txt("Title", plate.transform, look.Title, 44, new Color(0.98f, 0.96f, 0.9f), new Vector2(0f, 0.5f), new Vector2(290, 14), new Vector2(520, 54));
        title.alignment = TextAnchor.MiddleLeft;
        int last = first + count - 1;
        var sub = Txt("Subtitle", plate.transform, look.Subtitle + "   \u2022   MISSIONS " + first.ToString(CultureInfo.InvariantCulture) + "\u2013" + last.ToString(CultureInfo.InvariantCulture), 18, look.Accent, new Vector2(0f, 0.5f), new Vector2(290, -26), new Vector2(520, 26));
        sub.alignment = TextAnchor.MiddleLeft;

        // The buttons are children of the region's picture, so hiding or moving the region takes
        // them along. The out argument writes the tick straight into its slot.
        for (int i = 0; i < count; i++)
        {
            int m = first + i;
            var at = MapLayout.Button(m) - new Vector2(x0, 0f);
            buttons[m - 1] = MissionButton(kit, region.transform, m, at, look, out done[m - 1]);
        }
        return region;
    }

    /// <summary>
    /// A mission button named with its number: the number, then (child 1) the lock over it, then the tick of a
    /// mission won. Chosen, it shows its brighter disc.
    /// </summary>
    static GUIItemButton MissionButton(Kit kit, Transform region, int m, Vector2 at, RegionLook look, out GameObject? tick)
    {
        var size = new Vector2(MapLayout.ButtonSize, MapLayout.ButtonSize);
        // The disc is painted in greys, so the accent colour tints it for its region while the rim
        // stays brighter than the face.
        var img = UIFactory.CreateImage(m.ToString(CultureInfo.InvariantCulture), region, look.Accent, MapArt.ButtonDisc(false));
        img.type = Image.Type.Simple;
        ((RectTransform)img.transform).At(new Vector2(0f, 0.5f), at, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.spriteState = new SpriteState { pressedSprite = MapArt.ButtonDisc(true) };
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = kit.Owner;
        // The creation order fixes the child indexes: number 0, lock 1, tick 2. A new child added
        // before the lock would shift it from the place the map expects.
        var number = Txt("Number", img.transform, m.ToString(CultureInfo.InvariantCulture), 28, new Color(0.08f, 0.07f, 0.06f), Centre, new Vector2(0, 6), new Vector2(70, 40));
        // Only the created object matters, not the reference to it.
        _ = number;
        // The number shows faintly through the lock, so the player can count the road ahead.
        var lockCover = UIFactory.CreateImage("Lock", img.transform, new Color(0.08f, 0.09f, 0.11f, 0.7f), MapArt.ButtonDisc(false));
        lockCover.type = Image.Type.Simple;
        // The cover spans the whole disc; with raycasts on it would take the presses of the button
        // below.
        lockCover.raycastTarget = false;
        ((RectTransform)lockCover.transform).Stretch();
        Img(kit, "Padlock", lockCover.transform, new Color(0.85f, 0.86f, 0.88f), new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(26, 26), MapArt.Padlock());
        var badge = Img(kit, "Done", img.transform, new Color(0.25f, 0.72f, 0.36f), new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(32, 32), SpriteArt.Circle(64));
        Img(kit, "Tick", badge.transform, Color.white, Centre, Vector2.Zero, new Vector2(22, 22), SpriteArt.Check(32, 5f));
        // A new button shows its lock and no tick. The tick goes back through the out parameter,
        // since the map keeps it apart from the button.
        badge.gameObject.SetActive(false);
        tick = badge.gameObject;
        return item;
    }

    /// <summary>
    /// The bullets are buttons that also carry a toggle: the button takes the press, the toggle
    /// shows which page is current.
    /// </summary>
    static PagingDelegate PageBullets(Kit kit, Transform canvas)
    {
        var row = UIFactory.Create("PageBullets", canvas);
        ((RectTransform)row.transform).At(new Vector2(0.5f, 1f), new Vector2(-10, -46), new Vector2(300, 40));
        int n = MissionCounts.Environments.Count;
        for (int i = 0; i < n; i++)
        {
            var look = MapArt.Looks[i];
            // With a step of 50 from -125, six bullets run from -125 to 125 and are centred in the
            // row. Another number of environments needs another start value.
            var bullet = Btn(kit, "Page" + (i + 1).ToString(CultureInfo.InvariantCulture), row.transform, new Color(0.06f, 0.08f, 0.09f, 0.82f), Centre, new Vector2(-125 + i * 50, 0), new Vector2(36, 36), SpriteArt.Circle(64));
            var dot = Img(kit, "Dot", bullet.transform, look.Accent, Centre, Vector2.Zero, new Vector2(18, 18), SpriteArt.Circle(64));
            var toggle = bullet.gameObject.AddComponent<Toggle>();
            toggle.graphic = dot;
            // Not interactable, so a press cannot flip the dot by itself; its state is set from
            // code, starting with the first page on.
            toggle.interactable = false;
            toggle.isOn = i == 0;
        }
        // Added last, when the bullets are already children of the row.
        return row.AddComponent<PagingDelegate>();
    }

    // ---- the details along the bottom ----

    static GameObject BottomPanel(Kit kit, Transform canvas, GuiLevelSelectionCanvas map)
    {
        // Spans the whole canvas and holds the card and the two side buttons, so they can be
        // handled as one object.
        var bottom = UIFactory.Create("BottomButtons", canvas);
        ((RectTransform)bottom.transform).Stretch();
        var card = Img(kit, "Details", bottom.transform, new Color(0.05f, 0.06f, 0.08f, 0.9f), new Vector2(0.5f, 0f), new Vector2(60, 92), new Vector2(1000, 156), kit.Rounded);
        Img(kit, "Accent", card.transform, new Color(1f, 0.78f, 0.3f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(940, 3), kit.Solid);
        // The texts given here stand until the map writes the details of the chosen mission into
        // these fields.
        map._TextMissionCount = Left(Txt("MissionCount", card.transform, "MISSION 1", 34, ShopPages.Ink, new Vector2(0f, 1f), new Vector2(150, -38), new Vector2(260, 44)));
        var chapter = Img(kit, "Chapter", card.transform, new Color(1f, 1f, 1f, 0.1f), new Vector2(0f, 1f), new Vector2(318, -38), new Vector2(64, 32), kit.Pill);
        map._LevelText = Txt("LevelText", chapter.transform, "01", 20, ShopPages.Amber, Centre, Vector2.Zero, new Vector2(60, 28));

        // This panel and LockedPanel fill the same card and are meant to show one at a time. The
        // mission number and chapter belong to the card itself, so they remain in both cases.
        var unlocked = UIFactory.Create("UnlockedPanel", card.transform);
        ((RectTransform)unlocked.transform).Stretch();
        map._UnlockedPanel = unlocked;
        var objective = Txt("Objective", unlocked.transform, "", 20, ShopPages.Muted, new Vector2(0f, 1f), new Vector2(345, -94), new Vector2(650, 70));
        objective.alignment = TextAnchor.UpperLeft;
        map._TextObjective = objective;
        map._TextMissionRewards = Left(Txt("Rewards", unlocked.transform, "", 22, ShopPages.Amber, new Vector2(0f, 0f), new Vector2(345, 22), new Vector2(650, 30)));
        var enter = Btn(kit, "Enter", unlocked.transform, new Color(0.86f, 0.3f, 0.18f, 1f), new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(220, 96), kit.Pill);
        Txt("Label", enter.transform, "ENTER", 40, ShopPages.Ink, Centre, new Vector2(0, 2), new Vector2(210, 60));

        var locked = UIFactory.Create("LockedPanel", card.transform);
        ((RectTransform)locked.transform).Stretch();
        map._LockedPanel = locked;
        Img(kit, "Padlock", locked.transform, ShopPages.Muted, new Vector2(0f, 0.5f), new Vector2(60, -14), new Vector2(54, 54), MapArt.Padlock());
        var lockText = Txt("LockText", locked.transform, GuiLevelSelectionCanvas.PlayPreviousLevels, 24, ShopPages.Ink, new Vector2(0f, 0.5f), new Vector2(500, -16), new Vector2(560, 96));
        map._LockText = lockText;
        var watch = Btn(kit, "WatchVideoUnlockBtn", locked.transform, ShopPages.Video, new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(220, 96), kit.Pill);
        Img(kit, "Icon", watch.transform, Color.white, new Vector2(0f, 0.5f), new Vector2(38, 0), new Vector2(34, 34), PageArt.Video());
        map._WatchVideoText = Txt("Label", watch.transform, GuiLevelSelectionCanvas.WatchTwoVideos, 22, ShopPages.Ink, Centre, new Vector2(20, 0), new Vector2(150, 70));
        map._WatchVideoBtn = watch.gameObject;
        // The card starts in its unlocked form; with both panels active their texts and buttons
        // would overlap.
        locked.SetActive(false);

        // The two side buttons hang on the root and not on the card, so the card's entry motion
        // does not move them.
        var rifles = Btn(kit, "Guns", bottom.transform, ShopPages.Neutral, new Vector2(0f, 0f), new Vector2(96, 132), new Vector2(150, 58), kit.Pill);
        Img(kit, "Icon", rifles.transform, Color.white, new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(46, 24), PageArt.Rifle(1));
        Txt("Label", rifles.transform, "RIFLES", 20, ShopPages.Ink, Centre, new Vector2(20, 0), new Vector2(90, 30));
        var options = Btn(kit, "OpenSettings", bottom.transform, ShopPages.Neutral, new Vector2(0f, 0f), new Vector2(96, 60), new Vector2(150, 58), kit.Pill);
        Img(kit, "Icon", options.transform, ShopPages.Ink, new Vector2(0.5f, 0.5f), new Vector2(-46, 0), new Vector2(28, 28), PageArt.Gear());
        Txt("Label", options.transform, "OPTIONS", 20, ShopPages.Ink, Centre, new Vector2(16, 0), new Vector2(100, 30));
        // The details rise into place when the map opens.
        ScreenMotion.MenuEntry(card.gameObject, card.transform.localPosition, card.color, new Vector2(0.94f, 0.94f), 0.05f, 0.4f);
        return bottom;
    }

    static void LoadingOverlay(Kit kit, Transform canvas, GuiLevelSelectionCanvas map)
    {
        // Unlike the images made by Img, this backdrop does not turn raycasts off, so while shown
        // it also keeps presses from the map behind it.
        var bg = UIFactory.CreateImage("ProgressBg", canvas, new Color(0.03f, 0.04f, 0.05f, 0.94f), kit.Solid);
        ((RectTransform)bg.transform).Stretch();
        Txt("Title", bg.transform, "MISSION BRIEFING", 40, ShopPages.Ink, Centre, new Vector2(0, 120), new Vector2(900, 56));
        map._TextObjectiveOnLoad = Txt("Objective", bg.transform, "", 26, ShopPages.Muted, Centre, new Vector2(0, 30), new Vector2(900, 110));
        Img(kit, "BarBack", bg.transform, new Color(1f, 1f, 1f, 0.1f), Centre, new Vector2(0, -90), new Vector2(640, 18), kit.Pill);
        var bar = Img(kit, "Bar", bg.transform, ShopPages.Amber, Centre, new Vector2(0, -90), new Vector2(640, 18), kit.Solid);
        // Must follow Img, which can set the type to Simple. As a filled image the bar grows from
        // empty through fillAmount, at a fixed size over its back plate.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        map._ProgressBar = bar;
        Txt("Hint", bg.transform, "GET INTO POSITION", 20, ShopPages.Amber, Centre, new Vector2(0, -130), new Vector2(600, 30));
        // Hidden until a mission loads; the map gets the overlay, its bar and its objective text
        // to drive.
        bg.gameObject.SetActive(false);
        map._ProgressBg = bg.gameObject;
    }

    static GameObject QuitPanel(Kit kit, Transform canvas)
    {
        // The dimmed backdrop covers the canvas, so the map cannot be pressed while the question
        // is open.
        var panel = UIFactory.CreateImage("QuitPanel", canvas, new Color(0f, 0f, 0f, 0.6f), kit.Solid);
        ((RectTransform)panel.transform).Stretch();
        var window = Img(kit, "Window", panel.transform, ShopPages.Window, Centre, Vector2.Zero, new Vector2(560, 280), kit.Rounded);
        Txt("Title", window.transform, "LEAVE THE GAME?", 36, ShopPages.Ink, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(500, 50));
        Txt("Line", window.transform, "Your progress is saved.", 22, ShopPages.Muted, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(500, 30));
        // The two buttons stand 240 apart and are 200 wide, which leaves a gap of 40 between them.
        var stay = Btn(kit, "QuitNo", window.transform, ShopPages.Buy, new Vector2(0.5f, 0f), new Vector2(-120, 60), new Vector2(200, 62), kit.Pill);
        Txt("Label", stay.transform, "STAY", 26, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(190, 44));
        var quit = Btn(kit, "QuitYes", window.transform, ShopPages.Neutral, new Vector2(0.5f, 0f), new Vector2(120, 60), new Vector2(200, 62), kit.Pill);
        Txt("Label", quit.transform, "QUIT", 26, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(190, 44));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static GameObject DevControls(Kit kit, Transform canvas)
    {
        var panel = UIFactory.Create("DevControls", canvas);
        // Below the pills at the top right (training, classic missions), above the details.
        ((RectTransform)panel.transform).At(new Vector2(1f, 0.5f), new Vector2(-90, -30), new Vector2(170, 300));
        Txt("Title", panel.transform, "DEVELOPER", 16, ShopPages.Amber, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(160, 22));
        // The two arrays are read with the same index: the name identifies the button, the label
        // is what it shows. Add or move entries in both.
        string[] names = ["Unlock28Levels", "UnlockAllLevels", "TempRestart", "Upgrade", "Currency"];
        string[] labels = ["UNLOCK 28", "UNLOCK ALL", "RESTART", "UPGRADE", "CURRENCY"];
        for (int i = 0; i < names.Length; i++)
        {
            // Buttons 44 high at a step of 52 leave gaps of 8; the fifth is placed at -258, inside
            // the panel's height of 300.
            var b = Btn(kit, names[i], panel.transform, new Color(0.35f, 0.2f, 0.45f, 0.95f), new Vector2(0.5f, 1f), new Vector2(0, -50 - i * 52), new Vector2(160, 44), kit.Pill);
            Txt("Label", b.transform, labels[i], 17, ShopPages.Ink, Centre, Vector2.Zero, new Vector2(150, 30));
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The rifle shop behind the rifle page: opening the page loads it, so the first rifle is always owned and the
    /// rifle statistics are set on the first opening.
    /// </summary>
    static void RifleShop(ShopPagesHandler pages)
    {
        // Without a rifle page there is nothing to hang the shop on, and the map works without it.
        if (pages._GunsPage == null) return;
        var shop = pages._GunsPage.AddComponent<GunHandler>();
        // Indexed like "GunSelected": slot 0 is unused, 1 and 2 are the two rifles.
        shop._Guns = [null, pages._Gun1Holder, pages._Gun2Holder];
        shop._GunsIds = ["1", "1", "2"];
        // The first rifle costs nothing and the second 25000 coins. The three arrays share their
        // index, so a new rifle needs an entry in each.
        shop._GunsUnlockCoins = [0, 0, 25000];
        shop._CoinScreen = pages._CoinsPage;
        pages._GunsPage.AddComponent<GunHolder>()._GunHandler = shop;
    }

    // ---- building blocks ----

    static Text Left(Text t)
    {
        // Returning the text lets the call wrap Txt inside an assignment.
        t.alignment = TextAnchor.MiddleLeft;
        return t;
    }

    /// <summary>
    /// The object's name is the only identity a button is given here, so renaming one affects
    /// whoever tells them apart by name. The image keeps its raycasts, as it is what the player
    /// presses.
    /// </summary>
    static GUIItemButton Btn(Kit kit, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        ((RectTransform)img.transform).At(anchor, pos, size);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var item = img.gameObject.AddComponent<GUIItemButton>();
        item._GUIItemsManager = kit.Owner;
        return item;
    }

    static Image Img(Kit kit, string name, Transform parent, Color color, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite)
    {
        // The parameter is not needed; it keeps the call shaped like Btn.
        _ = kit;
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        // Rounded panels keep their corners (sliced); icons and discs stretch as they are.
        if (sprite.border == Vector4.Zero) img.type = Image.Type.Simple;
        ((RectTransform)img.transform).At(anchor, pos, size);
        // Decoration often lies on a button, which must still get the press.
        img.raycastTarget = false;
        return img;
    }

    static Text Txt(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = UIFactory.CreateText(name, parent, text, size);
        ((RectTransform)t.transform).At(anchor, pos, box);
        t.color = color;
        // A label covers much of its button, so it has to let presses through.
        t.raycastTarget = false;
        return t;
    }
}

/// <summary>The ring around the chosen mission breathes, so the eye finds it on the map.</summary>
public sealed class GlowPulse : MonoBehaviour
{
    /// <summary>
    /// The size at rest. The pulse scales this value, not the current scale, so the factors do not
    /// pile up from frame to frame.
    /// </summary>
    [NonSerialized] Vector3 baseScale = Vector3.One;
    [NonSerialized] Image? image;

    protected override void Start()
    {
        baseScale = transform.localScale;
        image = GetComponent<Image>();
    }

    protected override void Update()
    {
        // Unscaled time keeps the ring moving when game time is slowed or stopped. At 3 radians a
        // second one breath takes about 2.1 seconds.
        float t = Time.unscaledTime * 3f;
        // Swings between 0.94 and 1.06 of the size at rest.
        float s = 1f + 0.06f * MathF.Sin(t);
        transform.localScale = baseScale * s;
        if (image != null)
        {
            var c = image.color;
            // The sine is mapped to 0 to 1 first, so the opacity runs from 0.65 to 0.95, in step
            // with the size. The colour is kept; the opacity the image was created with is
            // replaced.
            image.color = new Color(c.r, c.g, c.b, 0.65f + 0.3f * (0.5f + 0.5f * MathF.Sin(t)));
        }
    }
}
