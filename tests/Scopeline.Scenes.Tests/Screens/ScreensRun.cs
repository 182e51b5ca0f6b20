using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.Tests.Screens;

/// <summary>The desktop's advert stand-in, counting the full-screen adverts the game asks for.</summary>
sealed class CountingAdNetwork : IAdNetwork
{
    readonly LocalAdNetwork inner = new(AdStandInMode.Ok);
    public int FullScreenRequests { get; private set; }

    public void Initialize(Action onComplete) => inner.Initialize(onComplete);
    public IRewardedAdvert CreateRewarded(string unitId) => inner.CreateRewarded(unitId);

    public IFullScreenAdvert CreateFullScreen(string unitId)
    {
        FullScreenRequests++;
        return inner.CreateFullScreen(unitId);
    }
}

/// <summary>
/// A mission of the catalogue opened as the program opens it, with the advert stand-in counted, and the few moves a
/// player makes on the mission's screens: taps on their buttons, the back key, a mission ended on demand.
/// </summary>
sealed class ScreensRun : IDisposable
{
    public HeadlessHost Host { get; }
    public CountingAdNetwork Ads { get; } = new();

    public ScreensRun(int level = 1, Action<SettingsStore>? seed = null, SceneCatalog? catalog = null, string? environment = null)
    {
        var cat = catalog ?? SceneCatalog.Game;
        var options = new HostOptions { Scenes = cat.Registry(environment ?? cat.First.Name, level) };
        options.Services[typeof(IAdNetwork)] = Ads;
        options.Services[typeof(IStoreService)] = new LocalStore(StoreStandInMode.Ok);
        // The survivors of an earlier test's host belong to that host; this run makes its own.
        AdvertIntegration._instance = null;
        IAPManager._instance = null;
        Host = new HeadlessHost(options);
        Host.Engine.MakeCurrent();
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        Host.Settings.SetInt(ProgressKeys.TutorialSegements, 3);
        seed?.Invoke(Host.Settings);
        Host.LoadScene(SceneCatalog.Boot);
        Assert.True(Host.RunUntil(() => GameHandler.Find() is { } h && h._GUIGamePlay!.gameObject.activeInHierarchy, 300), "the mission did not open");
        Host.Step(5);
    }

    public GameHandler Hub => GameHandler.Find()!;
    public MissionEvents Events => Hub._EventHandler!;
    public GUIPause Pause => Hub._GUIPause!;
    public GUIGameOver Result => Hub._GUIGameOver!;
    public GUIGamePlay Hud => Hub._GUIGamePlay!;
    public int Coins => Host.Settings.GetInt(ProgressKeys.EarnedCoins);

    public BotResult Play(BotMode mode, int maxFrames = 60 * 120) => BotRunner.Play(Host.Engine, Host.Input, mode, maxFrames);

    /// <summary>Ends the attempt as the referee does, with the counts given, and waits for the result screen.</summary>
    public void Finish(bool success, int kills, int total, int headShots)
    {
        var events = Events;
        events.miTotalEnimesLevel = total;
        events.miEnemiesDeadCount = kills;
        events.mbIsCurrentLevelSuccess = success;
        if (!success) events.SetFailReason(MissionEvents.TimeUpReason);
        Hub._ShootHandler!.SetTotalHeadShot(headShots);
        events.OnGameOverImediteCall();
        events.OnGameOver();
        Assert.True(Host.RunUntil(() => Result.gameObject.activeInHierarchy, 60), "the result screen did not show");
    }

    /// <summary>Back to play on the HUD, without the screens (between two finished attempts of a table).</summary>
    public void BackToHud()
    {
        Events.Reset();
        Hub._ScreenManager!.LoadScreen(GUIGameOver.HudScreen);
        Assert.True(Host.RunUntil(() => Hud.gameObject.activeInHierarchy, 60), "the HUD did not come back");
    }

    /// <summary>A click on a canvas button of the shown screens, by name, as the mouse gives it.</summary>
    public void Tap(string name)
    {
        Host.UIRefresh();
        var graphic = Find(name).GetComponent<Graphic>() ?? throw new InvalidOperationException(name + " has no picture");
        Assert.True(graphic.gameObject.activeInHierarchy, name + " is not shown");
        var r = graphic.screenRect;
        Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>A press held on one of the HUD's collider controls for <paramref name="frames"/> frames.</summary>
    public void Hold(GameObject control, int frames)
    {
        var camera = Hud._GUICamera!;
        var p = camera.WorldToScreenPoint(control.transform.position);
        Host.TouchBegin(0, new Vector2(p.X, p.Y));
        Host.Step(frames);
        Host.TouchEnd(0);
        Host.Step();
    }

    /// <summary>The back key pressed and released.</summary>
    public void Back()
    {
        Host.PressKey(KeyCode.Escape);
        Host.Step();
        Host.ReleaseKey(KeyCode.Escape);
        Host.Step();
    }

    public GameObject Find(string name)
    {
        foreach (var screen in Hub._ScreenManager!._GUIScreens)
            if (screen.activeInHierarchy && FindIn(screen.transform, name) is { } found && found.activeInHierarchy) return found;
        foreach (var screen in Hub._ScreenManager!._GUIScreens)
            if (FindIn(screen.transform, name) is { } found) return found;
        throw new InvalidOperationException("no object named " + name);
    }

    public static GameObject? FindIn(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public string TextOf(string name) => Find(name).GetComponent<Text>()!.text;

    public void Dispose()
    {
        Host.Dispose();
        // A sponsored break left up by a test belongs to this host only.
        SponsoredBreak.current = null;
    }
}

static class HostUi
{
    public static void UIRefresh(this HeadlessHost host) => host.Engine.GetSystem<UISystem>().Refresh();
}
