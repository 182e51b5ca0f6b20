/*
 * Builds the fixture's GUI from plain objects: a camera, the screens before it and the
 * ScreenManager that switches them. Build does the work in one pass, gathering each screen in a
 * list, then linking them all to the switcher and turning them off. Screen, Control and
 * CanvasButton make the repeated pieces. The result is a bag of references, from which BotMission
 * takes what it needs to wire the hub.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Tests.Bot;

/// <summary>
/// The fixture's screens, as collider controls in front of an orthographic GUI camera that stands far from
/// the world (100 screen pixels a unit on a 1280×720 screen): the start screen with "Play", the HUD with the
/// zoom slider (track, then the knob "Slider"), "Shoot", the rifle-1 magazine, the kill texts and the
/// countdown, and the pause and result screens.
/// </summary>
sealed class BotMissionScreens
{
    /// <summary>
    /// Half the knob's travel in units: from -1.9 to 1.9 is 3.8 units, or 380 pixels on screen.
    /// </summary>
    public const float SliderReach = 1.9f;

    public Camera Camera = null!;
    public ScreenManager Switcher = null!;
    public GUIGamePlay Hud = null!;
    public GUIPause Pause = null!;
    public GUIGameOver Result = null!;
    public GUISlider Slider = null!;
    public TimeCountInLevel Countdown = null!;
    public Text Total = null!, Killed = null!;

    /// <summary>
    /// Leaves the _Handler links of the switcher, HUD and countdown unset; BotMission fills them
    /// once the hub exists.
    /// </summary>
    public static BotMissionScreens Build(Vector3 origin, FixtureLevel level)
    {
        var s = new BotMissionScreens();
        var cameraGo = new GameObject("00 GUICamera") { layer = Layers.GUI };
        cameraGo.transform.position = origin;
        s.Camera = cameraGo.AddComponent<Camera>();
        s.Camera.orthographic = true;
        // Half the view's height: 7.2 units over 720 pixels gives the 100 pixels a unit that the
        // positions below count on, with x running from -6.4 to 6.4.
        s.Camera.orthographicSize = 3.6f;
        s.Camera.nearClipPlane = 0.05f;
        s.Camera.farClipPlane = 20f;
        s.Camera.depth = 10f;
        // The camera draws the GUI layer alone, so the knob and whatever Control makes are put on
        // that layer.
        s.Camera.cullingMask = 1 << Layers.GUI;

        var screens = new List<GameObject>();
        if (level.StartScreen)
        {
            var menu = Screen<GUIMenu>("GUIMenu", origin);
            Control<GUIButton>(menu.transform, "Play", Vector2.Zero, new Vector2(2.6f, 0.9f));
            screens.Add(menu.gameObject);
        }

        s.Hud = Screen<GUIGamePlay>("GUIGamePlayCanvas", origin);
        var hud = s.Hud.transform;
        var aim = BotMission.Node(hud, "TargetAim", Vector3.Zero).gameObject;
        aim.SetActive(false);
        var point = BotMission.Node(hud, "TargetPoint", Vector3.Zero).gameObject;
        var holder = BotMission.Node(hud, "ZoomSlider", new Vector3(-5.64f, -0.2f, 0f));
        BotMission.Node(holder, "Track", Vector3.Zero);
        // Starts at the lower limit, MinLocalPos. With the holder at -0.2 the knob's centre is at
        // -2.1, 210 pixels below the middle of the screen.
        var knob = BotMission.Node(holder, "Slider", new Vector3(0f, -SliderReach, 0f)).gameObject;
        knob.layer = Layers.GUI;
        knob.AddComponent<BoxCollider>().size = new Vector3(1.1f, 1.1f, 0.1f);
        s.Slider = knob.AddComponent<GUISlider>();
        s.Slider._GUIItemsManager = s.Hud;
        s.Slider.GuiCamera = s.Camera;
        s.Slider.SelectDirForSlide = GUISlider.SlideDirection.Vertical;
        s.Slider.MinLocalPos = -SliderReach;
        s.Slider.MaxLocalPos = SliderReach;
        // Exactly one control named "Shoot" is made, and the canvas form wins if both flags are
        // set. The collider forms centre on pixel 640 + 520 = 1160 across and 360 - 230 = 130 up,
        // 170 pixels a side.
        if (level.CanvasFireButton) CanvasButton(hud, s.Hud, "Shoot");
        else if (level.PointerFireButton) Control<GUIButton>(hud, "Shoot", new Vector2(5.2f, -2.3f), new Vector2(1.7f, 1.7f));
        else Control<GUIButtonMultiTouch>(hud, "Shoot", new Vector2(5.2f, -2.3f), new Vector2(1.7f, 1.7f));
        var ammo = BotMission.Node(hud, "AmmoGun1", new Vector3(3.2f, -3.1f, 0f));
        BotMission.Node(ammo, "Bullet1", Vector3.Zero);
        BotMission.Node(ammo, "Bullet2", Vector3.Zero);
        BotMission.Node(ammo, "BulletCount", Vector3.Zero).gameObject.AddComponent<Text>();
        s.Killed = BotMission.Node(hud, "EnimesKilled", new Vector3(-5f, 3f, 0f)).gameObject.AddComponent<Text>();
        s.Total = BotMission.Node(hud, "TotalEnemies", new Vector3(-4.5f, 3f, 0f)).gameObject.AddComponent<Text>();
        var timer = BotMission.Node(hud, "Countdown", new Vector3(0f, 3.2f, 0f));
        var timerText = BotMission.Node(timer, "TimeCount", Vector3.Zero).gameObject.AddComponent<Text>();
        // Sits on the HUD's root object, so it is switched on and off together with the HUD.
        s.Countdown = hud.gameObject.AddComponent<TimeCountInLevel>();
        s.Countdown._TimeCount = timerText;
        s.Countdown._GuiGamePlay = hud.gameObject;
        s.Hud._TargetAim = aim;
        s.Hud._TargetPoint = point;
        s.Hud._Slider = holder.gameObject;
        s.Hud._GUICamera = s.Camera;
        s.Hud._AmmoGun1 = ammo.gameObject;
        screens.Add(hud.gameObject);

        s.Pause = Screen<GUIPause>("GUIPauseCanvas", origin);
        screens.Add(s.Pause.gameObject);
        s.Result = Screen<GUIGameOver>("GUIGameOverCanvas", origin);
        screens.Add(s.Result.gameObject);

        s.Switcher = new GameObject("GUIScreens").AddComponent<ScreenManager>();
        s.Switcher._GUIScreens = screens;
        // Runs after the last screen is added, since a screen missing from the list would get no
        // link and stay active. The lookup by base class works because Screen only accepts
        // GUIItemsManager types.
        foreach (var screen in screens)
        {
            screen.GetComponent<GUIItemsManager>()!._ScreenManager = s.Switcher;
            screen.SetActive(false);
        }
        // Must equal the object name given to Screen above; "GUIMenu" is in the list only when the
        // level asks for a start screen.
        s.Switcher._DefaultScreen = level.StartScreen ? "GUIMenu" : "GUIGamePlayCanvas";
        return s;
    }

    /// <summary>A screen: a root object five units in front of the GUI camera (its controls find it as their root).</summary>
    static T Screen<T>(string name, Vector3 origin) where T : GUIItemsManager, new()
    {
        // Five units ahead lies well within the camera's clip range of 0.05 to 20.
        var go = new GameObject(name);
        go.transform.position = origin + new Vector3(0f, 0f, 5f);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Makes the canvas form of the fire button at the same place as the collider forms: 1280 - 120
    /// = 1160 across, 130 up from the bottom. The canvas hangs under the HUD so that it shows and
    /// hides with it.
    /// </summary>
    static void CanvasButton(Transform hud, GUIItemsManager screen, string name)
    {
        var canvas = UIFactory.CreateCanvas("HUD buttons");
        canvas.transform.SetParent(hud, false);
        var button = UIFactory.CreateButton(name, canvas.transform, "FIRE");
        ((RectTransform)button.transform).At(new Vector2(1f, 0f), new Vector2(-120f, 130f), new Vector2(170f, 170f));
        // This button is handed its screen directly, unlike the collider controls, which find
        // theirs as their root.
        button.gameObject.AddComponent<GUIItemButton>()._GUIItemsManager = screen;
    }

    /// <summary>
    /// Position and size are in units on the screen's own plane, so a size of 1.7 is 170 pixels.
    /// The box collider gives the control its touch area.
    /// </summary>
    static void Control<T>(Transform screen, string name, Vector2 at, Vector2 size) where T : MonoBehaviour, new()
    {
        var go = BotMission.Node(screen, name, new Vector3(at, 0f)).gameObject;
        go.layer = Layers.GUI;
        go.AddComponent<BoxCollider>().size = new Vector3(size, 0.1f);
        go.AddComponent<T>();
    }
}
