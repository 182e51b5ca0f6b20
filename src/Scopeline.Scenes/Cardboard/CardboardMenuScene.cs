using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Cardboard;

/// <summary>
/// The head-mounted level selection: a dim briefing room around the player's head, a pointer in front that swings
/// towards the mission monitor on the right, the monitor with its dwell bar, the panel of the four "BrokenCity"
/// missions that zooms up on it, "Exit" low on the left, the gaze ring and the loading line. Every gaze target is a
/// collider tagged "CardboardBtn" under the screen's root, named as the screen compares.
/// </summary>
public static class CardboardMenuScene
{
    public const string Name = "CardboardLevelSelection";
    public const string ScreenName = "GuiLevelSelectionCardBoard";
    public const string CameraName = "CardboardCamera";
    public const string Monitor = "LevelSelectionMonitor";
    public const string Border = "LevelBorder";
    public const string Exit = "Exit";

    /// <summary>Height of the player's eyes above the floor.</summary>
    public const float EyeHeight = 1.6f;
    /// <summary>Where the monitor stands: degrees to the right of the first view, and its distance.</summary>
    public const float MonitorYaw = 35f, MonitorDistance = 6f;
    /// <summary>Where "Exit" stands: degrees to the left of the first view and below it.</summary>
    public const float ExitYaw = -40f, ExitPitch = 14f, ExitDistance = 5f;
    /// <summary>Dwell bar progress per second: a gaze of about 1.7 s brings the missions up.</summary>
    public const float DwellSpeed = 0.6f;

    static readonly Color Wall = new(0.11f, 0.14f, 0.18f, 1f);
    static readonly Color Floor = new(0.07f, 0.08f, 0.1f, 1f);
    static readonly Color Frame = new(0.2f, 0.24f, 0.28f, 1f);
    static readonly Color Screen = new(0.05f, 0.2f, 0.22f, 1f);
    static readonly Color Glow = new(0.35f, 0.95f, 0.75f, 1f);
    static readonly Color Button = new(0.12f, 0.36f, 0.3f, 1f);
    static readonly Color ExitRed = new(0.55f, 0.12f, 0.1f, 1f);
    static readonly Color ButtonLit = new(0.2f, 0.62f, 0.5f, 1f);
    static readonly Color ExitLit = new(0.85f, 0.2f, 0.15f, 1f);
    static readonly Color Amber = new(1f, 0.72f, 0.25f, 1f);
    static readonly Color Ink = new(0.92f, 0.96f, 0.94f, 1f);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.56f, 1f);
        // The screen's root first: gaze buttons take it from their root when they are made.
        var root = new GameObject(ScreenName);
        var menu = root.AddComponent<GuiLevelSelectionCardBoard>();
        var gaze = root.AddComponent<GUIButtonCardBoard>();

        var camGo = ArtParts.Node(root.transform, CameraName, new Vector3(0f, EyeHeight, 0f));
        camGo.tag = Camera.MainCameraTag;
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 70f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 60f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.03f, 0.04f, 0.06f, 1f);
        camGo.AddComponent<AudioListener>();
        camGo.AddComponent<AudioSource>().playOnAwake = false;
        gaze.mcCameraCardBoard = camGo.transform;
        gaze.mvEulerAngle = camGo.transform.localEulerAngles;
        gaze._TurnWithHead = true;

        var light = new GameObject("Light").AddComponent<Light>();
        light.type = LightType.Directional;
        light.transform.rotation = Rotation.Euler(55f, 20f, 0f);
        light.intensity = 0.8f;

        var sound = new GameObject("Sound");
        sound.AddComponent<AudioSource>().playOnAwake = false;
        var handler = sound.AddComponent<SoundHandler>();
        handler._AudioClip = MissionAudio.Effects();

        Room(root.transform);
        var pointer = TurnPointer(root.transform);
        var (monitor, bar) = MonitorStand(root.transform);
        var (panel, panelObject) = MissionPanel(root.transform);
        var exit = ExitButton(root.transform);
        var border = ArtParts.Node(root.transform, Border, Place(MonitorYaw, 0f, MonitorDistance + 0.6f), new Vector3(0f, MonitorYaw, 0f));
        border.tag = GUIButtonCardBoard.GazeTag;
        border.AddComponent<BoxCollider>().size = new Vector3(16f, 9f, 0.1f);
        border.AddComponent<GUIButton>();

        var (loading, line) = LoadingLine();
        var ring = GazeRing();
        LeaveNote(gaze);

        menu._levelBar = bar;
        menu._levelMonitor = panel;
        menu._ProgressLine = line;
        menu._ProgressBar = loading;
        menu._LevelCamera = camGo;
        menu._LevelColider = [monitor, border, exit, panelObject, pointer];
        menu._GUIScaleTransition = [Transition(monitor.transform.Find("Frame")!), Transition(exit.transform.Find("Plate")!)];

        var screens = new GameObject("GUIScreens").AddComponent<ScreenManager>();
        screens._GUIScreens.Add(root);
        screens._DefaultScreen = ScreenName;
        _ = ring;
    }

    /// <summary>A point at <paramref name="yaw"/> right and <paramref name="pitch"/> down of the first view, at eye height.</summary>
    public static Vector3 Place(float yaw, float pitch, float distance)
    {
        var dir = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(pitch, yaw, 0f));
        return new Vector3(0f, EyeHeight, 0f) + dir * distance;
    }

    static void Room(Transform root)
    {
        var room = ArtParts.Node(root, "Room", Vector3.Zero);
        ArtParts.Part(room.transform, "Floor", ArtLibrary.Box(new Vector3(24f, 0.1f, 24f)), ArtLibrary.Solid(Floor), new Vector3(0f, -0.05f, 0f), isStatic: true);
        // A ring of wall panels with lit strips, close enough to feel like a room in both eyes.
        for (int i = 0; i < 16; i++)
        {
            float yaw = i * 22.5f;
            var at = new Vector3(0f, 2f, 0f) + Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f)) * 10f;
            var panel = ArtParts.Part(room.transform, "Wall " + i.ToString(CultureInfo.InvariantCulture), ArtLibrary.Box(new Vector3(4.1f, 4f, 0.3f)), ArtLibrary.Solid(Wall), at, new Vector3(0f, yaw, 0f), isStatic: true);
            ArtParts.Part(panel.transform, "Strip", ArtLibrary.Box(new Vector3(3.6f, 0.08f, 0.05f)), ArtLibrary.Unlit(new Color(0.2f, 0.5f, 0.45f, 1f)), new Vector3(0f, 1.2f, -0.18f), isStatic: true);
        }
        var title = Text(room.transform, "Title", "HEAD-MOUNTED MISSIONS", Place(0f, -12f, 7f), 0f, 0.05f, Ink);
        title.fontSize = 60;
        Text(room.transform, "Hint", "TURN YOUR HEAD TO THE MONITOR", Place(0f, -6f, 7f), 0f, 0.03f, Amber).fontSize = 60;
    }

    /// <summary>A needle in front of the first view that swings over to the monitor, again and again.</summary>
    static GameObject TurnPointer(Transform root)
    {
        var pivot = ArtParts.Node(root, "TurnPointer", new Vector3(0f, EyeHeight - 0.55f, 2.2f));
        var mat = ArtLibrary.Unlit(Amber);
        ArtParts.Part(pivot.transform, "Shaft", ArtLibrary.Box(new Vector3(0.05f, 0.02f, 0.6f)), mat, new Vector3(0f, 0f, 0.3f));
        ArtParts.Part(pivot.transform, "HeadLeft", ArtLibrary.Box(new Vector3(0.04f, 0.02f, 0.22f)), mat, new Vector3(-0.06f, 0f, 0.55f), new Vector3(0f, 35f, 0f));
        ArtParts.Part(pivot.transform, "HeadRight", ArtLibrary.Box(new Vector3(0.04f, 0.02f, 0.22f)), mat, new Vector3(0.06f, 0f, 0.55f), new Vector3(0f, -35f, 0f));
        var swing = pivot.AddComponent<TutorialAngleCardBoard>();
        swing._Y = true;
        swing._Angle = new Vector3(0f, MonitorYaw + 20f, 0f);
        swing._Speed = 0.8f;
        return pivot;
    }

    /// <summary>The monitor the gaze dwells on, with its dwell bar along the bottom edge.</summary>
    static (GameObject monitor, ProgressBarContinuousMove bar) MonitorStand(Transform root)
    {
        var monitor = ArtParts.Node(root, Monitor, Place(MonitorYaw, 0f, MonitorDistance), new Vector3(0f, MonitorYaw, 0f));
        monitor.tag = GUIButtonCardBoard.GazeTag;
        monitor.AddComponent<BoxCollider>().size = new Vector3(4.2f, 2.6f, 0.2f);
        monitor.AddComponent<GUIButton>();
        var frame = ArtParts.Part(monitor.transform, "Frame", ArtLibrary.Box(new Vector3(4.2f, 2.6f, 0.15f)), ArtLibrary.Solid(Frame), Vector3.Zero);
        ArtParts.Part(frame.transform, "Screen", ArtLibrary.Box(new Vector3(3.9f, 2.3f, 0.02f)), ArtLibrary.Unlit(Screen), new Vector3(0f, 0f, -0.085f));
        Text(frame.transform, "Caption", "MISSIONS", new Vector3(0f, 0.35f, -0.1f), 0f, 0.06f, Glow, local: true).fontSize = 60;
        Text(frame.transform, "Look", "KEEP LOOKING HERE", new Vector3(0f, -0.35f, -0.1f), 0f, 0.025f, Ink, local: true).fontSize = 60;

        var barGo = ArtParts.Node(monitor.transform, "DwellBar", new Vector3(0f, -1.5f, -0.1f));
        ArtParts.Part(barGo.transform, "Track", ArtLibrary.Box(new Vector3(4f, 0.12f, 0.02f)), ArtLibrary.Unlit(new Color(0.1f, 0.12f, 0.14f, 1f)), new Vector3(0f, 0f, 0.02f));
        var fill = ArtParts.Node(barGo.transform, "Fill", new Vector3(-2f, 0f, 0f));
        ArtParts.Part(fill.transform, "Bar", ArtLibrary.Box(new Vector3(4f, 0.12f, 0.03f)), ArtLibrary.Unlit(Glow), new Vector3(2f, 0f, 0f));
        var bar = barGo.AddComponent<ProgressBarContinuousMove>();
        bar._Target = fill.transform;
        bar._ZoomScaleMin = new Vector3(0f, 1f, 1f);
        bar._ZoomScaleMax = Vector3.One;
        bar._ZoomingSpeed = DwellSpeed;
        barGo.SetActive(false);
        return (monitor, bar);
    }

    /// <summary>The zooming panel of the four missions, just in front of the monitor, hidden until the dwell is done.</summary>
    static (GuiZoomHighlight panel, GameObject go) MissionPanel(Transform root)
    {
        var go = ArtParts.Node(root, "MissionPanel", Place(MonitorYaw, 0f, MonitorDistance - 0.35f), new Vector3(0f, MonitorYaw, 0f));
        // The panel's own collider stops a gaze between the buttons from reaching the monitor behind it.
        go.AddComponent<BoxCollider>().size = new Vector3(4.4f, 2.8f, 0.05f);
        ArtParts.Part(go.transform, "Backing", ArtLibrary.Box(new Vector3(4.4f, 2.8f, 0.04f)), ArtLibrary.Unlit(new Color(0.04f, 0.1f, 0.11f, 1f)), new Vector3(0f, 0f, 0.03f));
        var colliders = new Collider[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.05f : 1.05f, y = i < 2 ? 0.6f : -0.6f;
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var b = ArtParts.Part(go.transform, "AfganMission" + n, ArtLibrary.Box(new Vector3(1.9f, 1f, 0.06f)), ArtLibrary.Unlit(Button), new Vector3(x, y, -0.02f));
            b.tag = GUIButtonCardBoard.GazeTag;
            var c = b.AddComponent<BoxCollider>();
            c.size = new Vector3(1.9f, 1f, 0.1f);
            colliders[i] = c;
            Tint(b, b.AddComponent<GUIButton>(), ButtonLit);
            Text(b.transform, "Label", "MISSION " + n, new Vector3(0f, 0.12f, -0.05f), 0f, 0.035f, Ink, local: true).fontSize = 60;
            Text(b.transform, "Place", "BROKEN CITY", new Vector3(0f, -0.22f, -0.05f), 0f, 0.02f, Glow, local: true).fontSize = 60;
        }
        var active = go.AddComponent<ActiveCollider>();
        active._Objects = colliders;
        var zoom = go.AddComponent<GuiZoomHighlight>();
        zoom._ZoomScaleValue = Vector3.One;
        zoom._ZoomingSpeed = 3f;
        zoom._ActiveCollider = active;
        go.transform.localScale = Vector3.Zero;
        go.SetActive(false);
        return (zoom, go);
    }

    static GameObject ExitButton(Transform root)
    {
        var exit = ArtParts.Node(root, Exit, Place(ExitYaw, ExitPitch, ExitDistance), new Vector3(ExitPitch, ExitYaw, 0f));
        exit.tag = GUIButtonCardBoard.GazeTag;
        exit.AddComponent<BoxCollider>().size = new Vector3(1.4f, 0.6f, 0.1f);
        var button = exit.AddComponent<GUIButton>();
        var plate = ArtParts.Part(exit.transform, "Plate", ArtLibrary.Box(new Vector3(1.4f, 0.6f, 0.06f)), ArtLibrary.Unlit(ExitRed), Vector3.Zero);
        Tint(plate, button, ExitLit);
        Text(plate.transform, "Label", "EXIT", new Vector3(0f, 0f, -0.05f), 0f, 0.04f, Ink, local: true).fontSize = 60;
        return exit;
    }

    /// <summary>The loading overlay: a caption over a line that grows with the load's progress.</summary>
    static (GameObject overlay, Transform line) LoadingLine()
    {
        var canvas = UIFactory.CreateCanvas("CardboardLoading", 20);
        var rt = (RectTransform)canvas.transform;
        var holder = UIFactory.Create("ProgressBar", rt);
        ((RectTransform)holder.transform).Stretch();
        ((RectTransform)UIFactory.CreateText("Caption", holder.transform, "LOADING", 40).transform).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(600f, 60f));
        var track = UIFactory.CreateImage("Track", holder.transform, new Color(0.15f, 0.18f, 0.2f, 1f));
        ((RectTransform)track.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 16f));
        var line = UIFactory.CreateImage("ProgressLine", track.transform, Glow);
        ((RectTransform)line.transform).Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(600f, 0f));
        line.transform.localScale = new Vector3(0f, 1f, 1f);
        holder.SetActive(false);
        return (holder, line.transform);
    }

    /// <summary>The note shown while Escape has let the pointer go: look again, or leave the viewer.</summary>
    static void LeaveNote(GUIButtonCardBoard gaze)
    {
        var canvas = UIFactory.CreateCanvas("CardboardLeave", 25);
        var panel = UIFactory.CreateImage("Note", canvas.transform, new Color(0.02f, 0.03f, 0.04f, 0.85f));
        ((RectTransform)panel.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(560f, 110f));
        panel.raycastTarget = false;
        var text = UIFactory.CreateText("Text", panel.transform, CardboardLeave.Note, 22);
        ((RectTransform)text.transform).Stretch();
        text.color = Amber;
        panel.gameObject.SetActive(false);
        var leave = canvas.gameObject.AddComponent<CardboardLeave>();
        leave._Gaze = gaze;
        leave._Panel = panel.gameObject;
    }

    /// <summary>The gaze ring at the pointer, over everything.</summary>
    public static GazePointer GazeRing()
    {
        var canvas = UIFactory.CreateCanvas("GazePointer", 30);
        var ring = UIFactory.CreateImage("Ring", canvas.transform, Color.white, CardboardArt.GazeRing());
        ((RectTransform)ring.transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        ring.raycastTarget = false;
        var pointer = canvas.gameObject.AddComponent<GazePointer>();
        pointer._Ring = (RectTransform)ring.transform;
        pointer._Canvas = canvas;
        return pointer;
    }

    /// <summary>The panel lights while the gaze rests on its button.</summary>
    static void Tint(GameObject panel, GUIButton button, Color lit)
    {
        var tint = panel.AddComponent<GazeTint>();
        tint._Button = button;
        tint._Panel = panel.GetComponent<MeshRenderer>();
        tint._Over = lit;
    }

    static TextMesh Text(Transform parent, string name, string text, Vector3 at, float yaw, float size, Color color, bool local = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (local) go.transform.localPosition = at;
        else
        {
            go.transform.position = at;
            go.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        }
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = size;
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        t.color = color;
        return t;
    }

    /// <summary>A panel that grows in when the screen opens and shrinks away when a mission is chosen.</summary>
    static GUIScaleTransition Transition(Transform visual)
    {
        var t = visual.gameObject.AddComponent<GUIScaleTransition>();
        t._X = t._Y = t._Z = true;
        t._TransistScale = new Vector3(0.01f, 0.01f, 0.01f);
        t._Speed = 3f;
        return t;
    }
}
