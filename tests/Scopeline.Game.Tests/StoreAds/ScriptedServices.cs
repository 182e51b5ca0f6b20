/*
 * Provides scripted versions of the ad network, its two advert kinds and the store, for tests that
 * need full control over timing. Calls from the game are just counted or stored, and nothing is
 * answered until the test calls a Raise method or Ready. The one exception is the network's
 * Initialize, which completes at once.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.StoreAds;

/// <summary>An ad network driven by the test: it records what the game asks and raises the events on command.</summary>
public sealed class ScriptedNetwork : IAdNetwork
{
    public int Initialized;
    public readonly List<ScriptedRewarded> Rewarded = new();
    public readonly List<ScriptedFullScreen> FullScreen = new();

    /// <summary>
    /// Calls back before returning, so the game must cope with completion arriving inside its own
    /// call.
    /// </summary>
    public void Initialize(Action onComplete)
    {
        Initialized++;
        onComplete();
    }

    /// <summary>
    /// Each call makes a new advert and appends it, so list order is request order and the last
    /// entry is the newest. The unit id is not recorded.
    /// </summary>
    public IRewardedAdvert CreateRewarded(string unitId)
    {
        var ad = new ScriptedRewarded();
        Rewarded.Add(ad);
        return ad;
    }

    public IFullScreenAdvert CreateFullScreen(string unitId)
    {
        var ad = new ScriptedFullScreen();
        FullScreen.Add(ad);
        return ad;
    }
}

/// <summary>
/// The counters show what the game asked for, while the Raise methods play the network's part. No
/// order is enforced, so a test can raise events in sequences a real network might rarely produce.
/// </summary>
public sealed class ScriptedRewarded : IRewardedAdvert
{
    public int Loads, Shows;
    bool loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<double, string>? EarnedReward;
    public event Action? Closed;

    /// <summary>
    /// Counts the call and raises nothing; the test decides whether the load succeeds.
    /// </summary>
    public void Load(AdvertRequest request) => Loads++;
    public bool IsLoaded() => loaded;
    public void Show() => Shows++;

    /// <summary>
    /// The flag is set before the event, so a handler that asks IsLoaded before showing gets true.
    /// </summary>
    public void RaiseLoaded() { loaded = true; Loaded?.Invoke(); }
    public void RaiseFailedToLoad(string m) => FailedToLoad?.Invoke(m);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseFailedToShow(string m) => FailedToShow?.Invoke(m);
    public void RaiseEarned(double amount, string type) => EarnedReward?.Invoke(amount, type);
    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>
/// Works like the rewarded kind, but has no reward or failed-to-show event and adds one for leaving
/// the application.
/// </summary>
public sealed class ScriptedFullScreen : IFullScreenAdvert
{
    public int Loads, Shows;
    bool loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public void Load(AdvertRequest request) => Loads++;
    public bool IsLoaded() => loaded;
    public void Show() => Shows++;

    /// <summary>
    /// Sets the flag first here too, for handlers that check IsLoaded.
    /// </summary>
    public void RaiseLoaded() { loaded = true; Loaded?.Invoke(); }
    public void RaiseFailedToLoad(string m) => FailedToLoad?.Invoke(m);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseLeaving() => LeavingApplication?.Invoke();
}

/// <summary>A store driven by the test: it records the configuration and the purchases started.</summary>
public sealed class ScriptedStore : IStoreService, IStoreController, IStoreExtensions
{
    public StoreConfiguration? Configuration;
    public IStoreListener? Listener;
    public readonly List<StoreProduct> Products = new();
    public readonly List<StoreProduct> Started = new();

    /// <summary>
    /// Keeps the listener for Ready and builds one product per configured entry, in the same order.
    /// A second call would append to the list and not replace it.
    /// </summary>
    public void Initialize(StoreConfiguration configuration, IStoreListener listener)
    {
        Configuration = configuration;
        Listener = listener;
        // The "store." prefix makes the store's id differ from the game's id, so a test can see
        // which of the two is used.
        foreach (var (id, kind) in configuration.Products) Products.Add(new StoreProduct(id, "store." + id, kind));
    }

    /// <summary>
    /// Needs Initialize first, since the listener is null until then. The store passes itself as
    /// both controller and extensions.
    /// </summary>
    public void Ready() => Listener!.OnInitialized(this, this);

    public IReadOnlyList<StoreProduct> products => Products;
    /// <summary>
    /// Matches the exact id, including case, and gives null when there is none.
    /// </summary>
    public StoreProduct? WithID(string id) => Products.Find(p => p.definitionId == id);
    /// <summary>
    /// Records the request and never answers it; a test calls the listener itself to confirm or
    /// refuse a purchase.
    /// </summary>
    public void InitiatePurchase(StoreProduct product) => Started.Add(product);
}
