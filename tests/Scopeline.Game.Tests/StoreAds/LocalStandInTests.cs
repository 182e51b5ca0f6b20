/*
 * Runs the local ad network and the local test store through the same interfaces the game uses, in
 * each of their modes. The advert tests request a break through AdvertIntegration, step frames so
 * the SponsoredBreak view can open, and close it as a player would. The store test skips
 * IAPManager and uses a small Listener that records each answer. The open views and the time scale
 * are static, so these tests share the "statics" collection.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.StoreAds;

/// <summary>The desktop's own sponsored break and test store, driven as a player would through their buttons.</summary>
[Collection("statics")]
public class LocalStandInTests
{
    /// <summary>
    /// Builds a host whose ad service is the local network in the given mode. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, AdvertIntegration ads) WithBreaks(AdStandInMode mode)
    {
        var options = new HostOptions();
        // A reward after two seconds lets the cases fall on either side of it: 2.5 s earns it and
        // 1 s does not.
        options.Services[typeof(IAdNetwork)] = new LocalAdNetwork(mode) { RewardSeconds = 2f };
        var host = new HeadlessHost(options);
        AdvertIntegration ads = null!;
        host.LoadScene("ads", _ => ads = new GameObject("AdvertIntegration").AddComponent<AdvertIntegration>());
        host.Step();
        return (host, ads);
    }

    [Theory]
    // mode, seconds watched before the button → reports
    [InlineData(AdStandInMode.Ok, 2.5f, "True False")]
    [InlineData(AdStandInMode.Ok, 1f, "False")]
    [InlineData(AdStandInMode.None, 0f, "False")]
    [InlineData(AdStandInMode.Fail, 0f, "False")]
    public void ARewardedBreakReportsLikeAVideo(AdStandInMode mode, float watch, string reports)
    {
        var (host, ads) = WithBreaks(mode);
        using var _ = host;
        var got = new List<bool>();
        ads.RequestRewardedAds(eVideoAdType.Coin, (_, r) => got.Add(r));
        host.Step(3);
        // The other modes open no view, so there is nothing to watch or close.
        if (mode == AdStandInMode.Ok)
        {
            var view = SponsoredBreak.current!;
            Assert.True(view._IsRewarded);
            // The break plays on real time: a paused game does not stop it.
            Time.timeScale = 0f;
            host.StepSeconds(watch);
            // Time scale is static and would otherwise stay at zero for the frames and tests that
            // follow.
            Time.timeScale = 1f;
            Assert.Equal(watch >= 2f, view.Rewarded);
            view.Close();
        }
        // Reports are read after further frames, so the close has time to reach the game.
        host.Step(2);
        Assert.Null(SponsoredBreak.current);
        // Watching 2.5 s gives "True False", the reward and then the close; 1 s gives just the
        // "False" of the close.
        Assert.Equal(reports, string.Join(" ", got));
        Assert.False(StandInUi.IsOpen);
    }

    /// <summary>
    /// The last number matters in the None mode alone, where it is the first try plus its retries.
    /// Ok and Fail must log no failure to receive an advert, so the assertion expects zero for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(AdStandInMode.Ok, true, 1)]
    [InlineData(AdStandInMode.Fail, false, 1)]
    [InlineData(AdStandInMode.None, false, 1 + AdvertIntegration.FullScreenRetries)]
    public void AFullScreenBreakCanBeClosedAtOnceAndAnEmptyNetworkIsAskedOnlyAFewTimes(AdStandInMode mode, bool shown, int failuresOrLoads)
    {
        var (host, ads) = WithBreaks(mode);
        using var _ = host;
        ads.RequestInterstitial();
        // Ten frames leave room for the retries of the None mode to run out.
        host.Step(10);
        Assert.Equal(shown, SponsoredBreak.current != null);
        if (shown)
        {
            Assert.False(SponsoredBreak.current!._IsRewarded);
            SponsoredBreak.current.Close();
            host.Step();
            Assert.Contains("HandleAdClosed event received", host.Log.Lines);
        }
        int failures = host.Log.Lines.Count(l => l.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal));
        Assert.Equal(mode == AdStandInMode.None ? failuresOrLoads : 0, failures);
    }

    [Theory]
    [InlineData(StoreStandInMode.Ok, true, "bought")]
    [InlineData(StoreStandInMode.Ok, false, "UserCancelled")]
    [InlineData(StoreStandInMode.Cancel, true, "UserCancelled")]
    [InlineData(StoreStandInMode.Fail, true, "PaymentDeclined")]
    public void TheTestStoreAnswersOnTheNextFrame(StoreStandInMode mode, bool pressBuy, string answer)
    {
        using var host = new HeadlessHost();
        var store = new LocalStore(mode);
        var listener = new Listener();
        store.Initialize(new StoreConfiguration().AddProduct("sniper_coins_10k", eStoreProductKind.Consumable), listener);
        host.Step();
        var product = listener.Controller!.WithID("sniper_coins_10k")!;
        // The store knows just the products in its configuration, and an id outside it gives null.
        Assert.Null(listener.Controller.WithID("sniper_coins_25k"));
        listener.Controller.InitiatePurchase(product);
        var dialog = TestStoreDialog.current!;
        Assert.Equal("Buy 10,000 coins?", dialog._Question!.text);
        if (pressBuy) dialog.Buy(); else dialog.Cancel();
        // A second press after the dialog has been answered must change nothing, whether the first
        // was Buy or Cancel; the single answer below proves it.
        dialog.Buy();
        // Nothing may be reported inside the button press itself; the answer comes with the next
        // frame.
        Assert.Empty(listener.Answers);
        host.Step();
        Assert.Equal([answer], listener.Answers);
        Assert.Null(TestStoreDialog.current);
    }

    /// <summary>
    /// Turns each reply into one word, so a test can compare the whole sequence of answers.
    /// </summary>
    sealed class Listener : IStoreListener
    {
        public IStoreController? Controller;
        public readonly List<string> Answers = new();
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => Controller = controller;
        public void OnInitializeFailed(string reason) => Answers.Add("init failed");
        public ePurchaseProcessing ProcessPurchase(StorePurchase e) { Answers.Add("bought"); return ePurchaseProcessing.Complete; }
        public void OnPurchaseFailed(StoreProduct product, ePurchaseFailure reason) => Answers.Add(reason.ToString());
    }
}
