using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The game's one door to the ad network: rewarded videos that a screen asks for with a purpose and a callback,
/// and full-screen adverts between missions. One copy lives for the whole run; a second one removes itself.
/// </summary>
public class AdvertIntegration : MonoBehaviour
{
    /// <summary>Retries of a full-screen advert that failed to load, before this request is given up.</summary>
    public const int FullScreenRetries = 3;

    public static AdvertIntegration? _instance;
    public IFullScreenAdvert? interstitial;
    public Text? _Description;
    public string miAppID = "";
    public ReciverCallackVideoAds? mCallackVideoAds;
    public eVideoAdType mRequestedId;
    public IRewardedAdvert? rewardedAd;

    /// <summary>Advert unit of the full-screen adverts (an ad network account setting).</summary>
    public string _FullScreenUnitId = "scopeline-fullscreen";
    /// <summary>Advert unit of the rewarded videos (an ad network account setting).</summary>
    public string _RewardedUnitId = "scopeline-rewarded";
    /// <summary>Why the last rewarded video brought nothing (empty when it loaded and showed); the pages word their message by it.</summary>
    public string msVideoFailure = "";

    [NonSerialized] IAdNetwork? mNetwork;
    [NonSerialized] int miFullScreenRetries;

    const string DescriptionText = "VideoAds HandleRewardedAdLoaded event received";

    protected override void Awake() => miAppID = "scopeline-desktop";

    protected override void Start()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        Network.Initialize(() => { });
    }

    /// <summary>The network of this run: the one the host was given, else the local sponsored break.</summary>
    IAdNetwork Network => mNetwork ??= EngineHost.Current.GetService<IAdNetwork>() ?? new LocalAdNetwork(AdStandInMode.Ok);

    /// <summary>Loads a rewarded video for <paramref name="requestedId"/> and shows it once loaded; replaces any earlier request.</summary>
    public void RequestRewardedAds(eVideoAdType requestedId, ReciverCallackVideoAds? callback)
    {
        mCallackVideoAds = callback;
        mRequestedId = requestedId;
        msVideoFailure = "";
        var ad = Network.CreateRewarded(_RewardedUnitId);
        rewardedAd = ad;
        RewardedEvents.Listen(this, ad);
        ad.Load(new AdvertRequest());
    }

    /// <summary>Loads a full-screen advert and shows it once loaded.</summary>
    public void RequestInterstitial()
    {
        miFullScreenRetries = 0;
        LoadInterstitial();
    }

    void LoadInterstitial()
    {
        var ad = Network.CreateFullScreen(_FullScreenUnitId);
        interstitial = ad;
        ad.Loaded += HandleAdLoaded;
        ad.FailedToLoad += HandleFailedToReceiveAd;
        ad.Opening += HandleAdOpened;
        ad.Closed += HandleAdClosed;
        ad.LeavingApplication += HandleAdLeavingApplication;
        ad.Load(new AdvertRequest());
    }

    /// <summary>Shows the current full-screen advert when it has loaded.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }

    /// <summary>Shows the current rewarded video when it has loaded.</summary>
    public void SetShowRewardAds()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    void SetDescription()
    {
        if (_Description != null) _Description.text = DescriptionText;
    }

    void Report(bool received) => mCallackVideoAds?.Invoke(mRequestedId, received);

    void HandleAdLoaded()
    {
        ShowInterstitial();
        Debug.Log("HandleAdLoaded event received");
    }

    void HandleFailedToReceiveAd(string message)
    {
        // A network with nothing to show would be asked again every frame for ever; a few tries are enough.
        if (miFullScreenRetries < FullScreenRetries)
        {
            miFullScreenRetries++;
            LoadInterstitial();
        }
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
    }

    void HandleAdOpened() => Debug.Log("HandleAdOpened event received");

    void HandleAdClosed() => Debug.Log("HandleAdClosed event received");

    void HandleAdLeavingApplication() => Debug.Log("HandleAdLeavingApplication event received");

    /// <summary>
    /// The handlers of one rewarded video. Events report to whoever asked last, with the purpose asked last; a
    /// reward is passed on once per video, however often the network repeats it.
    /// </summary>
    sealed class RewardedEvents
    {
        readonly AdvertIntegration owner;
        readonly IRewardedAdvert ad;
        bool rewarded;

        /// <summary>Subscribes a fresh set of handlers to <paramref name="ad"/>; the video's events keep them alive.</summary>
        public static void Listen(AdvertIntegration owner, IRewardedAdvert ad) => _ = new RewardedEvents(owner, ad);

        RewardedEvents(AdvertIntegration owner, IRewardedAdvert ad)
        {
            this.owner = owner;
            this.ad = ad;
            ad.Loaded += OnLoaded;
            ad.FailedToLoad += OnFailedToLoad;
            ad.Opening += OnOpening;
            ad.FailedToShow += OnFailedToShow;
            ad.EarnedReward += OnEarnedReward;
            ad.Closed += OnClosed;
        }

        void OnLoaded()
        {
            Debug.Log("HandleRewardedAdLoaded event received");
            owner.SetDescription();
            if (ad.IsLoaded()) ad.Show();
        }

        void OnFailedToLoad(string message)
        {
            Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + message);
            owner.SetDescription();
            owner.msVideoFailure = message;
            owner.Report(false);
        }

        void OnOpening()
        {
            Debug.Log("HandleRewardedAdOpening event received");
            owner.SetDescription();
        }

        void OnFailedToShow(string message)
        {
            Debug.Log("HandleRewardedAdFailedToShow event received with message: " + message);
            owner.SetDescription();
            owner.msVideoFailure = message;
            owner.Report(false);
        }

        void OnEarnedReward(double amount, string type)
        {
            Debug.Log("HandleRewardedAdRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
            if (rewarded) return;
            rewarded = true;
            owner.Report(true);
        }

        void OnClosed()
        {
            Debug.Log("HandleRewardedAdClosed event received");
            owner.Report(false);
        }
    }
}
