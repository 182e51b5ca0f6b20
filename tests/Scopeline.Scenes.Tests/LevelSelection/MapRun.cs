using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.LevelSelection;

/// <summary>
/// The game as the program starts it: the boot scene, then the level map, on a host with a pinned clock and
/// culture, the desktop's stand-ins for the ad network and the store, and a store that can be carried into a
/// second run.
/// </summary>
sealed class MapRun : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 18, 0, 0);
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;
    public readonly HeadlessHost Host;
    public readonly LocalAdNetwork Ads;
    public DateTime Now = Start;

    public MapRun(SettingsStore? settings = null, Action<SettingsStore>? preset = null, bool openMap = true)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Ads = new LocalAdNetwork(AdStandInMode.Ok) { RewardSeconds = 1f };
        var options = new HostOptions
        {
            Scenes = SceneCatalog.Game.Registry(),
            Settings = settings ?? new SettingsStore(),
            Clock = () => Now,
            ScreenWidth = 1280,
            ScreenHeight = 720,
        };
        options.Services[typeof(IAdNetwork)] = Ads;
        options.Services[typeof(IStoreService)] = new LocalStore(StoreStandInMode.Ok);
        Host = new HeadlessHost(options);
        Host.Engine.MakeCurrent();
        preset?.Invoke(Host.Settings);
        Host.LoadScene(SceneCatalog.Boot);
        if (openMap) WaitForMap();
    }

    public SettingsStore Settings => Host.Settings;
    public GuiLevelSelectionCanvas Map => GuiLevelSelectionCanvas.instance ?? throw new InvalidOperationException("the map is not up");

    /// <summary>Steps until the map is up and its details are shown.</summary>
    public void WaitForMap()
    {
        Assert.True(Host.RunUntil(() => GuiLevelSelectionCanvas.instance is { } m && m.gameObject.activeInHierarchy && m._TextMissionCount != null, 600), "the map came up");
        Host.Step(2);
    }

    public bool MapIsActiveScene => SceneManager.GetActiveScene().name == SceneCatalog.LevelSelection;

    public GameObject Find(string name) => FindIn(Map.transform, name) ?? throw new InvalidOperationException("no object named " + name);

    static GameObject? FindIn(Transform t, string name)
    {
        if (t.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public bool Shown(string name) => Find(name).activeInHierarchy;

    /// <summary>A tap in the middle of the named control.</summary>
    public void Tap(string name)
    {
        Host.UIRefresh();
        var graphic = Find(name).GetComponent<Graphic>() ?? throw new InvalidOperationException(name + " has no picture");
        Assert.True(graphic.gameObject.activeInHierarchy, name + " is on screen");
        var r = graphic.screenRect;
        Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>Brings mission <paramref name="m"/>'s region into view with the page keys, then taps its button.</summary>
    public void TapMission(int m)
    {
        var (e, _) = GuiLevelSelectionCanvas.EnvironmentOf(m, MissionCounts.MaxLevelsIn1());
        Map.GlideToPage(e);
        Host.StepSeconds(1f);
        Tap(m.ToString(CultureInfo.InvariantCulture));
    }

    public bool Locked(int m) => Find(m.ToString(CultureInfo.InvariantCulture)).transform.GetChild(1).gameObject.activeSelf;

    public string Text(string name) => Find(name).GetComponent<Text>()!.text;

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = savedCulture;
    }
}
