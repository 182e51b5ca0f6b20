/*
 * Tests how AdvertIntegration turns the events of an ad network into game callbacks, log lines and
 * retries. The Adverts fixture registers a ScriptedNetwork as the ad service, loads a scene
 * holding the component and steps one frame so it can initialise. A test then requests an advert,
 * takes the object that the network recorded, and raises its events by hand in the order it wants
 * to examine. Results are read from the recorded callbacks, the filtered log and the advert's load
 * and show counts.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.StoreAds;

[Collection("statics")]
public class AdvertIntegrationTests
{
    sealed class Adverts : IDisposable
    {
        public readonly ScriptedNetwork Network = new();
        public readonly HeadlessHost Host;
        public AdvertIntegration Ads = null!;
        public readonly List<(eVideoAdType, bool)> Calls = new();
        /// <summary>
        /// A second recorder, so a test can tell which of two callbacks was used.
        /// </summary>
        public readonly List<(eVideoAdType, bool)> OtherCalls = new();

        public Adverts()
        {
            var options = new HostOptions();
            // The service goes into the options before the host is built and is keyed by its
            // interface type, which is how the component gets the scripted network without knowing
            // of it.
            options.Services[typeof(IAdNetwork)] = Network;
            Host = new HeadlessHost(options);
            Host.LoadScene("ads", _ => Ads = new GameObject("AdvertIntegration").AddComponent<AdvertIntegration>());
            Host.Step();
        }

        public void Record(eVideoAdType id, bool received) => Calls.Add((id, received));
        public void RecordOther(eVideoAdType id, bool received) => OtherCalls.Add((id, received));
        /// <summary>
        /// Keeps just the log lines that start with "Handle", in order, so other engine or game
        /// output cannot disturb exact comparisons.
        /// </summary>
        public IEnumerable<string> AdLines => Host.Log.Lines.Where(l => l.StartsWith("Handle", StringComparison.Ordinal));
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AWatchedVideoIsShownOnceLoadedAndReportsTheRewardThenTheClose()
    {
        using var a = new Adverts();
        Assert.Equal(1, a.Network.Initialized);
        var description = new GameObject("Description").AddComponent<Text>();
        a.Ads._Description = description;
        a.Ads.RequestRewardedAds(eVideoAdType.Energy, a.Record);
        var video = a.Network.Rewarded.Single();
        // The request loads at once but must not show yet; the show comes from the Loaded event
        // raised next.
        Assert.Equal((1, 0), (video.Loads, video.Shows));
        video.RaiseLoaded();
        Assert.Equal(1, video.Shows);
        Assert.Equal("VideoAds HandleRewardedAdLoaded event received", description.text);
        video.RaiseOpening();
        video.RaiseEarned(1, "coins");
        video.RaiseClosed();
        // The callback runs twice for one watched video: true when the reward is earned, then
        // false when it closes. A caller must therefore not read the closing false as a lost
        // reward.
        Assert.Equal([(eVideoAdType.Energy, true), (eVideoAdType.Energy, false)], a.Calls);
        Assert.Equal(
        [
            "HandleRewardedAdLoaded event received", "HandleRewardedAdOpening event received",
            "HandleRewardedAdRewarded event received for 1 coins", "HandleRewardedAdClosed event received",
        ], a.AdLines);
    }

    [Theory]
    [InlineData("load", "HandleRewardedAdFailedToLoad event received with message: no fill")]
    [InlineData("show", "HandleRewardedAdFailedToShow event received with message: no fill")]
    [InlineData("early", "HandleRewardedAdClosed event received")]
    public void AVideoThatFailsOrIsClosedEarlyReportsNoRewardOnce(string how, string line)
    {
        using var a = new Adverts();
        a.Ads.RequestRewardedAds(eVideoAdType.Coin, a.Record);
        var video = a.Network.Rewarded.Single();
        // Each path ends the video without a reward: it never loads, it loads but cannot be shown,
        // or it opens and is closed before the reward.
        switch (how)
        {
            case "load": video.RaiseFailedToLoad("no fill"); break;
            case "show": video.RaiseLoaded(); video.RaiseFailedToShow("no fill"); break;
            default: video.RaiseLoaded(); video.RaiseOpening(); video.RaiseClosed(); break;
        }
        Assert.Equal([(eVideoAdType.Coin, false)], a.Calls);
        Assert.Contains(line, a.AdLines);
        // An early close is the player's choice and leaves the failure text empty; the two real
        // failures store the network's message.
        Assert.Equal(how == "early" ? "" : "no fill", a.Ads.msVideoFailure);
    }

    [Fact]
    public void ARewardTheNetworkRepeatsIsPassedOnOnce()
    {
        using var a = new Adverts();
        a.Ads.RequestRewardedAds(eVideoAdType.Coin, a.Record);
        var video = a.Network.Rewarded.Single();
        video.RaiseLoaded();
        video.RaiseEarned(1, "coins");
        // The repeated event must add no second true, or a caller that pays out on true would pay
        // twice.
        video.RaiseEarned(1, "coins");
        video.RaiseClosed();
        Assert.Equal([(eVideoAdType.Coin, true), (eVideoAdType.Coin, false)], a.Calls);
    }

    [Fact]
    public void ASecondRequestTakesOverTheEventsOfBothVideos()
    {
        using var a = new Adverts();
        a.Ads.RequestRewardedAds(eVideoAdType.Energy, a.RecordOther);
        a.Ads.RequestRewardedAds(eVideoAdType.Coin, a.Record);
        var (first, second) = (a.Network.Rewarded[0], a.Network.Rewarded[1]);
        // The first video was requested for Energy with the other callback, yet its reward arrives
        // as Coin through the second one. The callback and ad type belong to the component and not
        // to each video, so the latest request replaces both.
        first.RaiseLoaded();
        first.RaiseEarned(1, "coins");
        second.RaiseFailedToLoad("late");
        Assert.Empty(a.OtherCalls);
        Assert.Equal([(eVideoAdType.Coin, true), (eVideoAdType.Coin, false)], a.Calls);
        Assert.Same(second, a.Ads.rewardedAd);
    }

    [Fact]
    public void AFullScreenAdvertShowsWhenLoadedAndAFailedOneIsRetriedAFewTimes()
    {
        using var a = new Adverts();
        a.Ads.RequestInterstitial();
        var ad = a.Network.FullScreen.Single();
        ad.RaiseLoaded();
        ad.RaiseOpening();
        ad.RaiseClosed();
        ad.RaiseLeaving();
        Assert.Equal(1, ad.Shows);
        Assert.Equal(["HandleAdLoaded event received", "HandleAdOpened event received", "HandleAdClosed event received", "HandleAdLeavingApplication event received"], a.AdLines);

        // A network with nothing to show: the first request and its retries, then the game stops asking.
        a.Ads.RequestInterstitial();
        // The index is read afresh on each pass, so each failure hits the newest advert. While
        // retries remain, a failure creates the next advert; after that the further failures reach
        // the same last one and create nothing.
        for (int i = 0; i < 10; i++) a.Network.FullScreen[^1].RaiseFailedToLoad("no fill");
        // Counts the advert shown above, the first try of this request, and its retries.
        Assert.Equal(1 + 1 + AdvertIntegration.FullScreenRetries, a.Network.FullScreen.Count);
        // One load each shows that a retry creates a new advert and does not load the failed one
        // again.
        Assert.All(a.Network.FullScreen.Skip(1), f => Assert.Equal(1, f.Loads));
        // A later request starts a fresh round of tries.
        a.Ads.RequestInterstitial();
        a.Network.FullScreen[^1].RaiseFailedToLoad("no fill");
        // The two extra adverts are the new request and the retry after its failure, which shows
        // that the retry count starts again with each request.
        Assert.Equal(1 + 1 + AdvertIntegration.FullScreenRetries + 2, a.Network.FullScreen.Count);
    }

    [Fact]
    public void ASecondCopyRemovesItselfAndTheFirstSurvivesSceneLoads()
    {
        using var a = new Adverts();
        AdvertIntegration? copy = null;
        // The new scene brings its own component, as returning to a scene that contains one would.
        a.Host.LoadScene("next", _ => copy = new GameObject("AdvertIntegration").AddComponent<AdvertIntegration>());
        a.Host.Step(2);
        Assert.False(EngineObject.IsAlive(copy));
        Assert.Same(a.Ads, AdvertIntegration._instance);
        Assert.True(a.Ads.gameObject.activeInHierarchy);
        // Still one, so the copy removed itself without initialising the network again.
        Assert.Equal(1, a.Network.Initialized);
    }
}
