using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ClassicMap;
using Scopeline.Scenes.Pages;
using Scopeline.Scenes.Tests.Environments.Range;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.ClassicMap;

/// <summary>
/// The program from its boot scene to the main map, on a pinned clock, with a catalogue of the game's scenes — or
/// one where the desert town is built too (the practice range standing in for its world and its four levels) — and
/// steps that drive the older map through input alone.
/// </summary>
sealed class ClassicMapRun : IDisposable
{
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;
    public readonly HeadlessHost Host;
    public readonly SceneCatalog Catalog;

    /// <summary>The game's catalogue with "IraqFlats" built: the range's world and missions under its name.</summary>
    public static SceneCatalog BothTownsBuilt { get; } = new(
        [.. SceneCatalog.Game.Environments.Select(e => e.Name == GuiLevelSelection.IraqFlatsScene
            ? new EnvironmentEntry(e.Name, EnvironmentKind.City, c => new RangeWorld(c), RangeMissions.All, null)
            : e)],
        SceneCatalog.Game.Ranges);

    public ClassicMapRun(SceneCatalog? catalog = null, SettingsStore? settings = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Catalog = catalog ?? SceneCatalog.Game;
        var options = new HostOptions
        {
            Scenes = Catalog.Registry(),
            Settings = settings ?? new SettingsStore(),
            Clock = () => new DateTime(2026, 12, 24, 18, 0, 0),
            ScreenWidth = 1280,
            ScreenHeight = 720,
        };
        options.Services[typeof(IAdNetwork)] = new LocalAdNetwork(AdStandInMode.Ok);
        options.Services[typeof(IStoreService)] = new LocalStore(StoreStandInMode.Ok);
        Host = new HeadlessHost(options);
        Host.Engine.MakeCurrent();
        Host.LoadScene(SceneCatalog.Boot);
        WaitForMainMap();
    }

    public SettingsStore Settings => Host.Settings;
    public GuiLevelSelection Classic => GuiLevelSelection.instance ?? throw new InvalidOperationException("the older map is not up");
    public string ActiveScene => SceneManager.GetActiveScene().name;

    public void WaitForMainMap()
    {
        Assert.True(Host.RunUntil(() => ActiveScene == SceneCatalog.LevelSelection && GuiLevelSelectionCanvas.instance is { } m && m.gameObject.activeInHierarchy, 600), "the main map came up");
        Host.Step(2);
    }

    public void WaitForClassicMap()
    {
        Assert.True(Host.RunUntil(() => ActiveScene == ClassicMapScene.Name && GuiLevelSelection.instance != null, 300), "the older map came up");
        Host.Step(2);
    }

    /// <summary>Taps the main map's pill and waits for the older map.</summary>
    public void OpenClassicMap()
    {
        Host.UIRefresh();
        var map = GuiLevelSelectionCanvas.instance!;
        var pill = Find(map.transform, ClassicMapEntry.ButtonName) ?? throw new InvalidOperationException("no classic missions button on the main map");
        var r = pill.GetComponent<Graphic>()!.screenRect;
        Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
        WaitForClassicMap();
    }

    static GameObject? Find(Transform t, string name)
    {
        if (t.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public Camera MapCamera => Classic._Camera!.GetComponent<Camera>()!;

    /// <summary>Where the named object of the older map shows on the screen, and whether it is well inside the view.</summary>
    public (Vector2 point, bool inView) OnScreen(string name)
    {
        var go = Find(Classic.transform, name) ?? throw new InvalidOperationException("no object named " + name + " on the older map");
        var v = MapCamera.WorldToViewportPoint(go.transform.position);
        bool inView = v.Z > 0f && v.X > 0.08f && v.X < 0.92f && v.Y > 0.1f && v.Y < 0.95f;
        return (new Vector2(v.X * 1280f, v.Y * 720f), inView);
    }

    /// <summary>Scrolls with the arrow keys until mission <paramref name="mission"/>'s plinth is in view, then clicks it.</summary>
    public void ClickMission(int mission)
    {
        string name = mission.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < 60 && !OnScreen(name).inView; i++)
        {
            var v = MapCamera.WorldToViewportPoint(Find(Classic.transform, name)!.transform.position);
            Host.TapKey(v.X > 0.5f ? KeyCode.RightArrow : KeyCode.LeftArrow);
            Host.StepSeconds(0.5f);
        }
        var (point, inView) = OnScreen(name);
        Assert.True(inView, "mission " + name + " came into view");
        Host.Tap(point);
    }

    /// <summary>Clicks a button hanging with the camera (its face is at its origin).</summary>
    public void Click(string name)
    {
        var (point, inView) = OnScreen(name);
        Assert.True(inView, name + " is on screen");
        Host.Tap(point);
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = savedCulture;
    }
}
