using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.Tests.Pages;

/// <summary>The screen of the fixture: passes page controls on, and remembers the names the pages left to it.</summary>
public sealed class PagesScreen : GUIItemsManager
{
    public ShopPagesHandler? Pages;
    public readonly List<string> Unhandled = new();

    public override void SetButtonClick(string pName)
    {
        if (Pages != null && !Pages.SetButtonClick(pName)) Unhandled.Add(pName);
    }

    protected override void Update() { }
}

/// <summary>
/// One screen carrying the shop pages, built with the game's page builder, on a host with a pinned clock and
/// culture and the desktop's stand-ins for the ad network and the store.
/// </summary>
public sealed class PagesScene : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 18, 0, 0);

    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;
    public readonly HeadlessHost Host;
    public readonly LocalAdNetwork Ads;
    public readonly LocalStore Store;
    public DateTime Now = Start;
    public ShopPagesHandler Pages = null!;
    public PagesScreen Screen = null!;
    public GameObject Map = null!, Bottom = null!;

    public PagesScene(eShopScreen screen = eShopScreen.LevelMap, Action<SettingsStore>? preset = null,
        AdStandInMode ads = AdStandInMode.Ok, StoreStandInMode store = StoreStandInMode.Ok, SettingsStore? settings = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Ads = new LocalAdNetwork(ads) { RewardSeconds = 1f };
        Store = new LocalStore(store);
        var options = new HostOptions { Clock = () => Now, Settings = settings ?? new SettingsStore() };
        options.Services[typeof(IAdNetwork)] = Ads;
        options.Services[typeof(IStoreService)] = Store;
        // The survivors and stand-ins an earlier test's host left in the game's class-wide fields belong to that host.
        AdvertIntegration._instance = null;
        IAPManager._instance = null;
        SponsoredBreak.current = null;
        TestStoreDialog.current = null;
        Host = new HeadlessHost(options);
        Host.Engine.MakeCurrent();
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        preset?.Invoke(Host.Settings);
        Host.LoadScene("pages", _ => Build(screen));
        Host.Step(2);
    }

    void Build(eShopScreen screen)
    {
        var canvas = UIFactory.CreateCanvas("Screen");
        Screen = canvas.gameObject.AddComponent<PagesScreen>();
        Map = UIFactory.Create("Maps", canvas.transform);
        Bottom = UIFactory.Create("BottomButtons", canvas.transform);
        // The level map's own button that opens the rifle page.
        var guns = UIFactory.CreateImage("Guns", Bottom.transform, Color.white);
        ((RectTransform)guns.transform).At(new System.Numerics.Vector2(0.5f, 0.1f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 40));
        guns.gameObject.AddComponent<Button>();
        guns.gameObject.AddComponent<GUIItemButton>()._GUIItemsManager = Screen;
        Pages = ShopPages.Build(new PagesContext { Screen = screen, Owner = Screen, Maps = Map, BottomButtons = Bottom }, canvas);
        Screen.Pages = Pages;
    }

    public int Coins => Host.Settings.GetInt("EarnedCoins");
    public int Energy => Host.Settings.GetInt("Energy");
    public IReadOnlyList<string> Log => Host.Log.Lines;

    /// <summary>A scene object under the pages by name, shown or not.</summary>
    public GameObject Find(string name) => FindIn(Screen.transform, name) ?? throw new InvalidOperationException("no object named " + name);

    public bool Has(string name) => FindIn(Pages.transform, name) is not null;

    /// <summary>Coins sent to the balance stay in the air for the whole test step, so they can be counted.</summary>
    public void SlowCoins() => Pages._CoinAnimator!.GetComponent<CoinAnimatios>()!._AnimationSpeed = 0.05f;

    static GameObject? FindIn(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public bool Shown(string name) => Find(name).activeInHierarchy;

    /// <summary>A tap in the middle of the named control, as a player's finger (or the mouse) gives it.</summary>
    public void Tap(string name)
    {
        Host.UIRefresh();
        var graphic = Find(name).GetComponent<Graphic>() ?? throw new InvalidOperationException(name + " has no picture");
        var r = graphic.screenRect;
        Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>Taps a control of the sponsored break or the test store's dialog.</summary>
    public void TapOverlay(Component overlay, string name)
    {
        Host.UIRefresh();
        var graphic = FindIn(overlay.transform, name)!.GetComponent<Graphic>()!;
        var r = graphic.screenRect;
        Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    public int FlyingCoins()
    {
        int n = 0;
        foreach (var c in Pages.GetComponentsInChildren<CoinAnimatios>()) if (c.gameObject != Pages._CoinAnimator) n++;
        return n;
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = savedCulture;
    }
}

static class HostUi
{
    /// <summary>Lays the canvases out now, so screen rectangles are current before a tap.</summary>
    public static void UIRefresh(this HeadlessHost host) => host.Engine.GetSystem<UISystem>().Refresh();
}
