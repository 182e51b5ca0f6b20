using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.ClassicMap;

/// <summary>What the older map shows of the game's content: the design numbers of each town's playable levels.</summary>
public sealed class ClassicMapContent
{
    /// <summary>"BrokenCity" levels that can be played, in play order (missions 1 on).</summary>
    public required IReadOnlyList<int> BrokenCityLevelIds { get; init; }
    /// <summary>"IraqFlats" levels that can be played, in play order (missions 29 on).</summary>
    public required IReadOnlyList<int> IraqFlatsLevelIds { get; init; }
    /// <summary>The main level map's scene.</summary>
    public string MainMapScene { get; init; } = SceneCatalog.LevelSelection;
}

/// <summary>
/// The older level map: a dusk-lit strip of land with the ruined town on its left and the desert town of flat
/// roofs and palms beyond, the mission numbers standing on stone plinths along it as 3D lettering, and the map's
/// texts on a panel that travels with the camera. Only missions that can be played are shown: the ruined town's
/// and the desert town's, numbered as the older map numbers them.
/// </summary>
public static class ClassicMapScene
{
    public const string Name = "ClassicMissions";
    /// <summary>Space between two mission plinths along the strip.</summary>
    public const float Spacing = 3.6f;
    /// <summary>Extra space between the two towns.</summary>
    public const float TownGap = 7f;
    /// <summary>The camera's height, distance in front of the plinths and downward pitch.</summary>
    static readonly Vector3 CameraAt = new(0f, 5.2f, -17f);
    const float CameraPitch = 7f, FieldOfView = 40f;
    /// <summary>How far in front of the camera its panel hangs.</summary>
    const float PanelDistance = 3f;

    static readonly Color Ivory = new(1f, 0.94f, 0.8f);
    static readonly Color Amber = new(1f, 0.76f, 0.3f);
    static readonly Color Concrete = new(0.44f, 0.42f, 0.4f);
    static readonly Color Sandstone = new(0.6f, 0.47f, 0.32f);
    static readonly Color Slate = new(0.12f, 0.13f, 0.15f);
    static readonly Color EnterRed = new(0.86f, 0.3f, 0.18f);

    /// <summary>The x of each mission's plinth, in the order <see cref="Missions"/> gives them.</summary>
    public static float[] PlinthX(ClassicMapContent content)
    {
        var missions = Missions(content);
        var xs = new float[missions.Length];
        for (int i = 0; i < missions.Length; i++)
            xs[i] = i * Spacing + (missions[i] > GuiLevelSelection.BrokenCityMissions ? Spacing + TownGap : 0f);
        return xs;
    }

    /// <summary>The mission numbers the map shows: the ruined town's from 1, the desert town's from 29.</summary>
    public static int[] Missions(ClassicMapContent content)
    {
        int broken = Math.Min(content.BrokenCityLevelIds.Count, GuiLevelSelection.BrokenCityMissions);
        var list = new int[broken + content.IraqFlatsLevelIds.Count];
        for (int i = 0; i < broken; i++) list[i] = i + 1;
        for (int i = 0; i < content.IraqFlatsLevelIds.Count; i++) list[broken + i] = GuiLevelSelection.BrokenCityMissions + 1 + i;
        return list;
    }

    public static void Build(Scene scene, ClassicMapContent content)
    {
        _ = scene;
        var sun = Lighting();
        var missions = Missions(content);
        var xs = PlinthX(content);
        float first = xs.Length > 0 ? xs[0] : 0f;
        float last = xs.Length > 0 ? xs[^1] : 0f;
        // The desert town's stretch starts after the ruined town's last plinth.
        int brokenCount = Math.Min(content.BrokenCityLevelIds.Count, GuiLevelSelection.BrokenCityMissions);
        float brokenEnd = brokenCount > 0 ? xs[brokenCount - 1] : 0f;
        float flatsStart = brokenEnd + Spacing + TownGap;
        float flatsEnd = content.IraqFlatsLevelIds.Count > 0 ? last : flatsStart + 3f * Spacing;

        var root = new GameObject("GuiLevelSelection");
        var map = root.AddComponent<GuiLevelSelection>();
        map._MainMapScene = content.MainMapScene;
        map._LevelDesId = [Designs(root.transform, "BrokenCity", content.BrokenCityLevelIds, brokenCount), Designs(root.transform, "IraqFlats", content.IraqFlatsLevelIds, content.IraqFlatsLevelIds.Count)];
        map._EnemyStrengthInLevel = new int[50];
        for (int i = 0; i < map._EnemyStrengthInLevel.Length; i++) map._EnemyStrengthInLevel[i] = 100 + 15 * i;

        // The ends of the row stand a little in from the view's edges; with no desert missions yet the camera
        // reaches the desert town's sign, which says they are coming.
        float inset = HalfWidthAt(-CameraAt.Z) * 0.6f;
        float minX = first + inset;
        float maxX = Math.Max(minX, (content.IraqFlatsLevelIds.Count > 0 ? last : flatsStart + Spacing) - inset);
        var camera = MapCamera(root.transform, minX, maxX);
        map._Camera = camera.transform;
        map._Scroll = camera.GetComponent<ScrollCameScript>();
        map._HalfViewWidth = HalfWidthAt(-CameraAt.Z);
        map._ScrollStep = Spacing * 2f;

        Land(first - 30f, Math.Max(flatsEnd, last) + 40f);
        RuinedTown(first - 20f, brokenEnd + Spacing * 0.5f + TownGap * 0.5f);
        DesertTown(flatsStart - Spacing * 0.5f - TownGap * 0.5f, Math.Max(flatsEnd, last) + 30f);

        var plinths = new GameObject("Missions");
        plinths.transform.SetParent(root.transform, false);
        map._LevelColider = plinths;
        map._Icon = new GUIButton?[missions.Length];
        map._IconMission = missions;
        var art = new IconArt();
        for (int i = 0; i < missions.Length; i++)
            map._Icon[i] = Plinth(plinths.transform, missions[i], new Vector3(xs[i], 0f, ZOf(i)), art, sun);
        TownSign(root.transform, "BROKEN CITY", brokenCount > 0 ? "MISSIONS 1\u2013" + brokenCount.ToString(CultureInfo.InvariantCulture) : "",
            new Vector3((first + brokenEnd) * 0.5f, 0f, 6f), sun);
        int flats = content.IraqFlatsLevelIds.Count;
        TownSign(root.transform, "IRAQ FLATS", flats > 0
            ? "MISSIONS 29\u2013" + (GuiLevelSelection.BrokenCityMissions + flats).ToString(CultureInfo.InvariantCulture)
            : "COMING SOON", new Vector3(flats > 0 ? flatsStart + Math.Min(flats - 1, 3) * Spacing * 0.5f : flatsStart + Spacing, 0f, 6f), sun);
        map._Highlight = Marker(root.transform);
        var hover = root.AddComponent<PlinthHover>();
        hover._Map = map;
        hover._Hover = art.Hover;

        Panel(camera.transform, map, sun);
        Debug.Log("classic map: ready");
    }

    /// <summary>The plinths step back and forth a little, so the row reads as placed on the land rather than ruled.</summary>
    static float ZOf(int i) => (i % 2) * 1.2f;

    static float HalfWidthAt(float distance) => distance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * (16f / 9f);

    /// <summary>Dusk through dust: a warm low sun from behind the camera lights the plinths' faces.</summary>
    static Light Lighting()
    {
        RenderSettings.skyTopColor = new Color(0.26f, 0.3f, 0.46f);
        RenderSettings.skyHorizonColor = new Color(0.93f, 0.66f, 0.42f);
        RenderSettings.ambientLight = new Color(0.42f, 0.38f, 0.36f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.78f, 0.6f, 0.46f);
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 150f;
        var sun = ArtParts.Node(null, "Sun", Vector3.Zero, new Vector3(28f, 18f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.82f, 0.6f);
        sun.intensity = 0.95f;
        RenderSettings.sun = sun;
        return sun;
    }

    static GameObject MapCamera(Transform root, float minX, float maxX)
    {
        var go = new GameObject("MapCamera") { tag = Camera.MainCameraTag };
        go.transform.SetParent(root, false);
        go.transform.localPosition = new Vector3(minX, CameraAt.Y, CameraAt.Z);
        go.transform.localEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Skybox;
        cam.fieldOfView = FieldOfView;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 260f;
        go.AddComponent<AudioListener>();
        var scroll = go.AddComponent<ScrollCameScript>();
        scroll._MinX = minX;
        scroll._MaxY = maxX;
        // The land under the pointer follows it: world units per pixel at the plinths, through the axis' scale and one frame.
        float unitsPerPixel = 2f * -CameraAt.Z * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) / 720f;
        scroll._ScrollSpeed = unitsPerPixel * 10f * 60f;
        return go;
    }

    /// <summary>Stand-ins of the level templates that carry only their design number, as the map reads it.</summary>
    static LevelDesId Designs(Transform root, string town, IReadOnlyList<int> ids, int count)
    {
        var holder = new GameObject(town + " levels");
        holder.transform.SetParent(root, false);
        holder.SetActive(false);
        var items = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(town + "Level" + (i + 1).ToString(CultureInfo.InvariantCulture));
            go.transform.SetParent(holder.transform, false);
            go.AddComponent<LevelImplementation>()._LevelID = ids[i];
            items[i] = go;
        }
        return new LevelDesId { _Items = items };
    }

    // ---- the land ----

    static void Land(float fromX, float toX)
    {
        var ground = ArtParts.Node(null, "Land", Vector3.Zero).transform;
        float mid = (fromX + toX) * 0.5f, length = toX - fromX + 80f;
        Ground.Patch(ground, new Vector3(mid, 0f, 40f), new Vector2(length, 160f), GroundKind.Dirt, 6f).name = "Dust";
        Ground.Road(ground, new Vector3(mid, 0.01f, 9.5f), 90f, length, 5f).name = "Road";
        // A peak every 40 units or so: a peak's foot reaches out about one and a half spacings, so wider spacing
        // (a long map with few peaks) would bring the feet forward over the plinths.
        float range = length + 200f;
        Backdrop.Mountains(ground, new Vector3(mid, -6f, 120f), 0f, range, 38f, Math.Max(4, (int)(range / 40f)), seed: 4, snowLine: 0.95f);
    }

    static void RuinedTown(float fromX, float toX)
    {
        var town = ArtParts.Node(null, "Ruined town", Vector3.Zero).transform;
        float w = toX - fromX;
        Ruins.BrokenBlock(town, new Vector3(fromX + w * 0.08f, 0f, 30f), 8f, 10f, 8f, 4, seed: 1);
        Ruins.BrokenBlock(town, new Vector3(fromX + w * 0.42f, 0f, 40f), -6f, 12f, 9f, 5, seed: 2);
        Ruins.BrokenBlock(town, new Vector3(fromX + w * 0.82f, 0f, 28f), 14f, 9f, 8f, 3, seed: 3);
        Ruins.BrokenBlock(town, new Vector3(fromX + w * 1.02f, 0f, 46f), 0f, 11f, 8f, 4, seed: 4);
        Domes.Minaret(town, new Vector3(fromX + w * 0.62f, 0f, 48f), 24f, 1.3f, 2, new Color(0.78f, 0.7f, 0.58f), new Color(0.42f, 0.5f, 0.46f));
        Ruins.BurntCar(town, new Vector3(fromX + w * 0.3f, 0f, 15f), 70f, seed: 1);
        Ruins.BurntCar(town, new Vector3(fromX + w * 0.9f, 0f, 14f), -20f, seed: 2);
        Ruins.RubbleHeap(town, new Vector3(fromX + w * 0.55f, 0f, 13f), 2.4f, seed: 1);
        Ruins.RubbleHeap(town, new Vector3(fromX + w * 0.12f, 0f, 17f), 2f, seed: 2);
        Ruins.SmokeColumn(town, new Vector3(fromX + w * 0.35f, 0f, 34f), 26f);
        Ruins.SmokeColumn(town, new Vector3(fromX + w * 0.95f, 0f, 38f), 20f, fire: false);
    }

    static void DesertTown(float fromX, float toX)
    {
        var town = ArtParts.Node(null, "Desert town", Vector3.Zero).transform;
        int n = 0;
        for (float x = fromX + 4f; x < toX; x += 15f, n++)
        {
            int floors = 1 + n % 2;
            Buildings.Block(town, new Vector3(x, 0f, 30f + (n % 3) * 5f), (n % 2) * 6f - 3f, 3 + n % 2, 3, floors, Facade.Plaster);
            if (n % 3 != 1) Buildings.Block(town, new Vector3(x + 7f, 0f, 44f), 2f, 4, 3, 2, Facade.Plaster);
            Props.Palm(town, new Vector3(x + 5f, 0f, 17f + (n % 2) * 4f), n * 37f);
            if (n % 2 == 0) Props.Palm(town, new Vector3(x + 10.5f, 0f, 22f), n * 53f);
        }
    }

    // ---- the missions ----

    /// <summary>The sprites a plinth's frame swaps between: a faint edge, and the bright edge of the chosen one.</summary>
    sealed class IconArt
    {
        public readonly Sprite Normal = Frame(new Color(1f, 0.94f, 0.8f, 0.28f), 5);
        public readonly Sprite Selected = Frame(new Color(1f, 0.8f, 0.3f, 1f), 11);
        public readonly Sprite Hover = Frame(new Color(1f, 0.94f, 0.8f, 0.85f), 7);
        public readonly Mesh Slab = ArtLibrary.Box(new Vector3(2.5f, 2.5f, 0.7f));
        public readonly Mesh Foot = ArtLibrary.Box(new Vector3(2.9f, 0.35f, 1.1f));

        static Sprite Frame(Color color, int outline)
        {
            const int size = 128;
            float h = size * 0.5f;
            var tex = SpriteArt.Paint(size, size, (x, y) =>
                MathF.Abs(SpriteArt.RoundedBoxDistance(x, y, h, h, h - 4f - outline * 0.5f, h - 4f - outline * 0.5f, 14f)) - outline * 0.5f, color, "plinth frame");
            // 128 texels over the plinth's 2.5-unit face.
            return Sprite.Create(tex, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), size / 2.5f);
        }
    }

    /// <summary>
    /// A mission's plinth named with its number: the stone slab on its foot, the number standing out of its face,
    /// the frame that shows it chosen, and the collider the pointer clicks.
    /// </summary>
    static GUIButton Plinth(Transform parent, int mission, Vector3 foot, IconArt art, Light sun)
    {
        string label = mission.ToString(CultureInfo.InvariantCulture);
        var stone = mission > GuiLevelSelection.BrokenCityMissions ? Sandstone : Concrete;
        var go = new GameObject(label);
        go.transform.SetParent(parent, false);
        // The object sits at the slab's face, where its frame is drawn.
        go.transform.localPosition = foot + new Vector3(0f, 1.75f, -0.36f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2.6f, 3.1f, 1.2f);
        box.center = new Vector3(0f, -0.15f, 0.36f);
        var frame = go.AddComponent<SpriteRenderer>();
        frame.sprite = art.Normal;
        var button = go.AddComponent<GUIButton>();
        button._Normal = art.Normal;
        button._Selected = art.Selected;
        button._Over = art.Selected;
        ArtParts.Part(go.transform, "Slab", art.Slab, ArtLibrary.Solid(stone), new Vector3(0f, 0f, 0.36f));
        ArtParts.Part(go.transform, "Foot", art.Foot, ArtLibrary.Solid(new Color(stone.r * 0.8f, stone.g * 0.8f, stone.b * 0.8f)), new Vector3(0f, -1.55f, 0.36f));
        // The number stands out of the face by its own depth.
        Text3D.Make(go.transform, "Number", label, new Vector3(0f, 0.02f, -0.3f), 1.3f, Ivory, sun, 0.28f);
        return button;
    }

    /// <summary>A town's name board standing behind its first plinths, with the missions it holds.</summary>
    static void TownSign(Transform root, string title, string line, Vector3 foot, Light sun)
    {
        var sign = ArtParts.Node(root, "Sign " + title, foot);
        ArtParts.Part(sign.transform, "Post", ArtLibrary.Box(new Vector3(0.2f, 5.6f, 0.2f)), ArtLibrary.Solid(new Color(0.3f, 0.22f, 0.15f)), new Vector3(-3.6f, 2.8f, 0.2f));
        ArtParts.Part(sign.transform, "Post", ArtLibrary.Box(new Vector3(0.2f, 5.6f, 0.2f)), ArtLibrary.Solid(new Color(0.3f, 0.22f, 0.15f)), new Vector3(3.6f, 2.8f, 0.2f));
        ArtParts.Part(sign.transform, "Board", ArtLibrary.Box(new Vector3(8.2f, 1.9f, 0.2f)), ArtLibrary.Solid(new Color(0.2f, 0.17f, 0.14f)), new Vector3(0f, 5.2f, 0.2f));
        Text3D.Make(sign.transform, "Title", title, new Vector3(0f, 5.5f, -0.02f), 0.95f, Amber, sun, 0.1f);
        if (line.Length > 0) Text3D.Make(sign.transform, "Missions", line, new Vector3(0f, 4.68f, -0.02f), 0.42f, Ivory, sun, 0.05f);
    }

    /// <summary>The chosen mission's marker: a gold chevron bobbing over its plinth.</summary>
    static Transform Marker(Transform root)
    {
        var marker = ArtParts.Node(root, "Highlight", Vector3.Zero);
        var bob = ArtParts.Node(marker.transform, "Chevron", Vector3.Zero, new Vector3(0f, 0f, -90f));
        var arrow = bob.AddComponent<SpriteRenderer>();
        var tex = SpriteArt.Arrow(64);
        arrow.sprite = Sprite.Create(tex.texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f / 0.9f);
        arrow.color = Amber;
        bob.AddComponent<MarkerBob>();
        return marker.transform;
    }

    // ---- the panel with the camera ----

    static void Panel(Transform camera, GuiLevelSelection map, Light sun)
    {
        float d = PanelDistance;
        float halfH = d * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f), halfW = halfH * 16f / 9f;
        var panel = ArtParts.Node(camera, "Panel", new Vector3(0f, 0f, d));
        // The panel's texts are lit by a light of their own: they face the camera, not the sun.
        var face = ArtParts.Node(panel.transform, "Panel light", Vector3.Zero, new Vector3(20f, 10f, 0f)).AddComponent<Light>();
        face.color = new Color(1f, 0.95f, 0.88f);
        face.intensity = 0.75f;
        face.enabled = false;

        Text3D.Make(panel.transform, "Title", "CLASSIC MISSIONS", new Vector3(0f, halfH - 0.14f, 0f), 0.13f, Amber, face, 0.02f);
        var back = HudButton(panel.transform, GuiLevelSelection.MainMapButton, "MAIN MAP", new Vector3(-halfW + 0.36f, halfH - 0.15f, 0f), new Vector2(0.6f, 0.17f), new Color(0.24f, 0.26f, 0.3f), face, 0.065f);
        var arrow = ArtParts.Node(back.transform, "Arrow", new Vector3(-0.22f, 0f, -0.03f), new Vector3(0f, 0f, 180f)).AddComponent<SpriteRenderer>();
        arrow.sprite = Sprite.Create(SpriteArt.Arrow(64).texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f / 0.07f);

        // The details along the bottom.
        float y = -halfH + 0.3f;
        ArtParts.Part(panel.transform, "Details", ArtLibrary.Box(new Vector3(halfW * 2f - 0.2f, 0.5f, 0.04f)), ArtLibrary.Solid(Slate), new Vector3(0f, y, 0.06f));
        ArtParts.Part(panel.transform, "Accent", ArtLibrary.Box(new Vector3(halfW * 2f - 0.3f, 0.012f, 0.01f)), ArtLibrary.Unlit(Amber), new Vector3(0f, y + 0.225f, 0.03f));
        var blocker = panel.transform.Find("Details")!.gameObject.AddComponent<BoxCollider>();
        blocker.size = new Vector3(halfW * 2f - 0.2f, 0.5f, 0.04f);
        Text3D.Make(panel.transform, "MissionLabel", "MISSION", new Vector3(-halfW + 0.42f, y + 0.13f, 0f), 0.06f, Amber, face, 0.01f);
        map._TextMissionCount = Text3D.Make(panel.transform, "MissionCount", "1", new Vector3(-halfW + 0.42f, y - 0.05f, 0f), 0.22f, Ivory, face, 0.03f);
        map._TextObjective = Text3D.Make(panel.transform, "Objective", "", new Vector3(-halfW + 0.8f, y + 0.17f, 0f), 0.062f, Ivory, face, 0.008f,
            TextAnchor.UpperLeft, TextAlignment.Left);
        map._ObjectiveLineChars = 48;
        HudButton(panel.transform, "Enter", "ENTER", new Vector3(halfW - 0.42f, y, 0f), new Vector2(0.6f, 0.3f), EnterRed, face, 0.11f);
        ArtParts.Part(panel.transform, "HintBar", ArtLibrary.Box(new Vector3(2.75f, 0.075f, 0.01f)), ArtLibrary.Unlit(new Color(0.1f, 0.09f, 0.09f)), new Vector3(0f, halfH - 0.27f, 0.03f));
        Text3D.Make(panel.transform, "Hint", "DRAG, WHEEL OR ARROW KEYS TO SCROLL  \u2022  CLICK A MISSION  \u2022  ENTER TO START  \u2022  ESC FOR THE MAIN MAP",
            new Vector3(0f, halfH - 0.27f, 0f), 0.042f, new Color(1f, 0.94f, 0.8f, 0.85f), face, 0.004f);

        LoadingPanel(camera, map, face);
    }

    /// <summary>A button hanging with the camera: a lit slab with its label, named as the map reads it.</summary>
    static GameObject HudButton(Transform parent, string name, string label, Vector3 at, Vector2 size, Color color, Light light, float textHeight)
    {
        var go = ArtParts.Node(parent, name, at);
        ArtParts.Show(go, ArtLibrary.Box(new Vector3(size.X, size.Y, 0.05f)), ArtLibrary.Solid(color));
        go.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 0.05f);
        go.AddComponent<GUIButton>();
        Text3D.Make(go.transform, "Label", label, new Vector3(name == GuiLevelSelection.MainMapButton ? 0.05f : 0f, 0f, -0.03f), textHeight, Ivory, light, textHeight * 0.12f);
        return go;
    }

    /// <summary>The panel over everything while a mission loads: its briefing and the line that grows with the load.</summary>
    static void LoadingPanel(Transform camera, GuiLevelSelection map, Light light)
    {
        const float d = 1.5f;
        float halfH = d * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f), halfW = halfH * 16f / 9f;
        var bg = ArtParts.Node(camera, "ProgressBg", new Vector3(0f, 0f, d));
        ArtParts.Part(bg.transform, "Shade", ArtLibrary.Box(new Vector3(halfW * 2.4f, halfH * 2.4f, 0.01f)), ArtLibrary.Unlit(new Color(0.05f, 0.05f, 0.06f)), new Vector3(0f, 0f, 0.05f));
        Text3D.Make(bg.transform, "Title", "MISSION BRIEFING", new Vector3(0f, 0.2f, 0f), 0.075f, Amber, light, 0.01f);
        map._TextObjectiveOnLoad = Text3D.Make(bg.transform, "Objective", "", new Vector3(0f, 0.06f, 0f), 0.04f, Ivory, light, 0.004f);
        map._ObjectiveOnLoadLineChars = 52;
        ArtParts.Part(bg.transform, "LineBack", ArtLibrary.Box(new Vector3(1.2f, 0.016f, 0.005f)), ArtLibrary.Unlit(new Color(0.25f, 0.24f, 0.22f)), new Vector3(0f, -0.12f, 0.01f));
        // The line grows from its left end: a pivot there, scaled in x, with the bar along its unit length.
        var line = ArtParts.Node(bg.transform, "ProgressLine", new Vector3(-0.6f, -0.12f, 0f));
        ArtParts.Part(line.transform, "Bar", ArtLibrary.Box(new Vector3(1f, 0.018f, 0.006f)), ArtLibrary.Unlit(Amber), new Vector3(0.5f, 0f, 0f));
        line.transform.localScale = new Vector3(1.2f, 1f, 1f);
        map._ProgressLine = line.transform;
        Text3D.Make(bg.transform, "Hint", "GET INTO POSITION", new Vector3(0f, -0.19f, 0f), 0.035f, Amber, light, 0.004f);
        bg.SetActive(false);
        map._ProgressBg = bg;
    }
}

/// <summary>The chosen mission's marker bobs gently, so the eye finds it.</summary>
public sealed class MarkerBob : MonoBehaviour
{
    protected override void Update()
    {
        transform.localPosition = new Vector3(0f, 0.18f * MathF.Sin(Time.unscaledTime * 3f), 0f);
    }
}
