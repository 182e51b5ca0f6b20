namespace Scopeline.Game;

/// <summary>An empty advert request; the network fills in what it needs.</summary>
public sealed class AdvertRequest { }

/// <summary>
/// The ad network the game talks to. Every event is raised on the game's main thread (a network working on
/// another thread posts its events to the host first), each at most once per advert handle.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs when it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>A fresh rewarded video for the advert unit.</summary>
    IRewardedAdvert CreateRewarded(string unitId);

    /// <summary>A fresh full-screen advert for the advert unit.</summary>
    IFullScreenAdvert CreateFullScreen(string unitId);
}

/// <summary>One rewarded video: load it, show it once it has loaded, hear how it went.</summary>
public interface IRewardedAdvert
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    /// <summary>The player watched far enough: the amount and kind of the reward.</summary>
    event Action<double, string>? EarnedReward;
    event Action? Closed;

    void Load(AdvertRequest request);
    bool IsLoaded();
    void Show();
}

/// <summary>One full-screen advert between missions.</summary>
public interface IFullScreenAdvert
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;

    void Load(AdvertRequest request);
    bool IsLoaded();
    void Show();
}
