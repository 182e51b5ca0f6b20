/*
 * Builds a playable mission with a working HUD for the tests and exposes its parts as fields. The
 * constructor hands Build to MissionScene as the scene-building callback, sets the retry flag if
 * asked, runs the first frame and then registers the enemies. Tests drive the result through Step
 * and Key, reach the mission's own objects through M, and dispose it to tear the mission down.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// The mission scene with the HUD "GUIGamePlayCanvas" as the switcher's first screen: a slider holder (track, knob),
/// ammunition panels with two and five icons, the information page, both control layouts and a locked-button list.
/// </summary>
public sealed class HudScene : IDisposable
{
    public const string Hud = "GUIGamePlayCanvas";

    public MissionScene M { get; }
    /// <summary>
    /// Build assigns these from inside the callback, which the compiler can't see, hence the null!
    /// initialisers.
    /// </summary>
    public GUIGamePlay Gui = null!;
    public GameObject Ammo1 = null!, Ammo2 = null!, InfoPage = null!, Left = null!, Right = null!, Holder = null!;
    public GUISlider Knob = null!;
    public Button ShootButton = null!;
    public Text MissionNo = null!, Objective = null!;

    public HudScene(Action<SettingsStore>? seed = null, bool fromGameOver = false, int levelId = 3)
    {
        // M is not assigned until the MissionScene constructor returns, so Build has to work on
        // its m argument and not on the property.
        M = new MissionScene(seed, m => Build(m, levelId));
        // The context is made outside the scene build, where it gets its creation step at once.
        if (fromGameOver) LevelHandler.Instance!.isFromGameOver = true;
        // The retry flag must be set before this frame, in which the HUD reads it and decides
        // whether to open the information page.
        M.Step();
        M.Events.SetTotalEnimes(3, 1);
    }

    void Build(MissionScene m, int levelId)
    {
        var canvas = UIFactory.CreateCanvas(Hud);
        var hud = canvas.gameObject;
        // The HUD stays inactive while its parts are attached. Build doesn't turn it back on;
        // naming it the default screen at the end leaves that to the switcher.
        hud.SetActive(false);
        hud.transform.SetParent(m.Screens.transform, false);
        // The Y and Z given here are arbitrary but tested: the layout choice has to leave them
        // alone while it replaces X.
        Holder = UIFactory.Create("SliderHolder", hud.transform);
        ((RectTransform)Holder.transform).anchoredPosition3D = new Vector3(0f, -40f, 2f);
        UIFactory.Create("Track", Holder.transform);
        Knob = UIFactory.Create("Slider", Holder.transform).AddComponent<GUISlider>();
        Ammo1 = Panel(hud, "AmmoGun1", 2);
        Ammo2 = Panel(hud, "AmmoGun2", 5);
        InfoPage = UIFactory.Create("MissionInfoPage", hud.transform);
        MissionNo = UIFactory.CreateText("MissionNo", InfoPage.transform, "");
        Objective = UIFactory.CreateText("Objective", InfoPage.transform, "");
        Left = UIFactory.Create("LeftControls", hud.transform);
        Right = UIFactory.Create("RightControls", hud.transform);
        ShootButton = UIFactory.CreateButton("Shoot", hud.transform);

        Gui = hud.AddComponent<GUIGamePlay>();
        Knob._GUIItemsManager = Gui;
        Gui._Handler = m.Hub;
        Gui._TargetAim = m.Overlay;
        Gui._TargetPoint = m.Dot;
        Gui._Slider = Holder;
        Gui._AmmoGun1 = Ammo1;
        Gui._AmmoGun2 = Ammo2;
        Gui._MissionInfoPage = InfoPage;
        Gui._MissionNo = MissionNo;
        Gui._ObjectiveText = Objective;
        Gui._GuiButtons = [ShootButton];
        Gui._LeftControls = Left;
        Gui._RightControls = Right;
        m.Hub._GUIGamePlay = Gui;
        m.Hub._Slider = Knob;

        var city = new GameObject("City").AddComponent<CityLevelHandler>();
        city._CurrentLevelImplementation = MissionScene.Child(city.gameObject, "Level").AddComponent<LevelImplementation>();
        // Selects the objective text by a number counted from 1, so the default 3 shows the third
        // objective.
        city._CurrentLevelImplementation._LevelID = levelId;
        m.Hub._CityLevelHandler = city;

        // The switcher woke before the screens were listed; link them as its creation step does.
        m.Screens._GUIScreens = [hud, m.PauseScreen, m.ResultScreen];
        foreach (var screen in m.Screens._GUIScreens) screen.GetComponent<GUIItemsManager>()!._ScreenManager = m.Screens;
        m.Screens._DefaultScreen = Hud;
    }

    static GameObject Panel(GameObject hud, string name, int icons)
    {
        var panel = UIFactory.Create(name, hud.transform);
        // Icons go in before the text, so child i is icon i. With two icons the children are
        // Icon0, Icon1 and then BulletCount at index 2; tests rely on this order.
        for (int i = 0; i < icons; i++) UIFactory.Create("Icon" + i, panel.transform);
        UIFactory.CreateText("BulletCount", panel.transform, "");
        return panel;
    }

    /// <summary>
    /// The screen the switcher was last asked for, which tells a test about a request without
    /// waiting for the screen to be shown.
    /// </summary>
    public string Asked => M.Screens.msSelectedScreen;
    public void Step(int frames = 1) => M.Step(frames);

    /// <summary>Down one frame, released the next.</summary>
    public void Key(KeyCode key)
    {
        // A test that needs two keys on the same frame has to call TapKey itself and step
        // afterwards, since this method runs the frames at once.
        M.Host.TapKey(key);
        M.Step(2);
    }

    public void Dispose() => M.Dispose();
}
