using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>How the local sponsored break behaves (the "--ads" switch).</summary>
public enum AdStandInMode
{
    /// <summary>Nothing to show: every advert fails to load.</summary>
    None,
    /// <summary>Adverts load and play; a rewarded one rewards when its countdown runs out.</summary>
    Ok,
    /// <summary>Adverts load but fail to show.</summary>
    Fail,
}

/// <summary>
/// The desktop's ad network: no network at all. A "video" is the game's own sponsored break, drawn over the
/// screens; nothing is downloaded, tracked or sent anywhere. Events come on later frames, on the main thread, in
/// the order a real network delivers them.
/// </summary>
public sealed class LocalAdNetwork(AdStandInMode mode) : IAdNetwork
{
    public const string NoFillMessage = "No sponsored break is available right now";
    public const string ShowFailedMessage = "The sponsored break could not be shown";

    public AdStandInMode Mode { get; set; } = mode;

    /// <summary>Seconds a rewarded break plays before its reward; a full-screen break can be closed at once.</summary>
    public float RewardSeconds { get; set; } = 5f;

    public void Initialize(Action onComplete) => Later(onComplete);

    public IRewardedAdvert CreateRewarded(string unitId) => new Rewarded(this);

    public IFullScreenAdvert CreateFullScreen(string unitId) => new FullScreen(this);

    static void Later(Action a) => EngineHost.Current.Post(a);

    sealed class Rewarded(LocalAdNetwork network) : IRewardedAdvert
    {
        bool loaded, shown;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<double, string>? EarnedReward;
        public event Action? Closed;

        public void Load(AdvertRequest request) => Later(() =>
        {
            if (network.Mode == AdStandInMode.None) { FailedToLoad?.Invoke(NoFillMessage); return; }
            loaded = true;
            Loaded?.Invoke();
        });

        public bool IsLoaded() => loaded && !shown;

        public void Show()
        {
            if (!IsLoaded()) return;
            shown = true;
            if (network.Mode == AdStandInMode.Fail) { Later(() => FailedToShow?.Invoke(ShowFailedMessage)); return; }
            SponsoredBreak.Open(network.RewardSeconds, true,
                () => Opening?.Invoke(), () => EarnedReward?.Invoke(1, "reward"), () => Closed?.Invoke());
        }
    }

    sealed class FullScreen(LocalAdNetwork network) : IFullScreenAdvert
    {
        bool loaded, shown;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        // Never raised: the break opens nothing outside the game.
        public event Action? LeavingApplication { add { } remove { } }

        public void Load(AdvertRequest request) => Later(() =>
        {
            if (network.Mode == AdStandInMode.None) { FailedToLoad?.Invoke(NoFillMessage); return; }
            loaded = true;
            Loaded?.Invoke();
        });

        public bool IsLoaded() => loaded && !shown;

        public void Show()
        {
            if (!IsLoaded()) return;
            shown = true;
            // A full-screen advert that cannot be shown simply does not appear; its kind has no event for it.
            if (network.Mode == AdStandInMode.Fail) return;
            SponsoredBreak.Open(0f, false, () => Opening?.Invoke(), null, () => Closed?.Invoke());
        }
    }
}
