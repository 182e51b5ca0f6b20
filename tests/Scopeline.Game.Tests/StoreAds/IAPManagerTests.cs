/*
 * Tests IAPManager against a ScriptedStore: product registration, purchase requests, crediting of
 * coins and failure logs. The Purchases fixture registers the store as a service and steps one
 * frame, after which the store holds the configuration but has not reported itself ready. Tests
 * call Ready when they need a working store, or call the listener methods directly to act as the
 * store's replies. Outcomes are read from the log, the saved coin balance and the list of
 * purchases started.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.StoreAds;

[Collection("statics")]
public class IAPManagerTests
{
    sealed class Purchases : IDisposable
    {
        public readonly ScriptedStore Store = new();
        public readonly HeadlessHost Host;
        public IAPManager Iap = null!;

        public Purchases()
        {
            var options = new HostOptions();
            options.Services[typeof(IStoreService)] = Store;
            Host = new HeadlessHost(options);
            Host.LoadScene("iap", _ => Iap = new GameObject("IAPManager").AddComponent<IAPManager>());
            Host.Step();
        }

        public IReadOnlyList<string> Log => Host.Log.Lines;
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheTwoPacksAreRegisteredAsConsumablesAndAPurchaseWaitsForTheStore()
    {
        using var p = new Purchases();
        // Compared in order, since the scripted store builds its product list in this order and a
        // later test picks a product by index.
        Assert.Equal([("sniper_coins_10k", eStoreProductKind.Consumable), ("sniper_coins_25k", eStoreProductKind.Consumable)], p.Store.Configuration!.Products);
        // Ready has not been called, so this request must be logged and dropped; it is not queued
        // for later.
        p.Iap.Buy10KFruits();
        Assert.Contains("BuyProductID FAIL. Not initialized.", p.Log);
        Assert.Empty(p.Store.Started);

        p.Store.Ready();
        Assert.Contains("OnInitialized: PASS", p.Log);
        p.Iap.Buy25KFruits();
        Assert.Equal("sniper_coins_25k", p.Store.Started.Single().definitionId);
        Assert.Contains("Purchasing product asychronously: 'sniper_coins_25k'", p.Log);
    }

    [Theory]
    [InlineData("sniper_coins_99k")]
    [InlineData("sniper_coins_10k")]
    public void AProductTheStoreDoesNotSellIsNotBought(string id)
    {
        using var p = new Purchases();
        p.Store.Ready();
        // Index 0 is the 10k pack, the first registered. The two cases thus cover an id the store
        // has never heard of and a known product that is not for sale, and both end in the same
        // log line.
        p.Store.Products[0].availableToPurchase = false;
        p.Iap.BuyProductID(id);
        Assert.Empty(p.Store.Started);
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", p.Log);
    }

    [Theory]
    [InlineData("sniper_coins_10k", 10000, "AddClick")]
    [InlineData("sniper_coins_25k", 25000, "ProcessPurchase: PASS. Product: 'sniper_coins_25k'")]
    [InlineData("SNIPER_COINS_10K", 0, "ProcessPurchase: FAIL. Unrecognized product: 'SNIPER_COINS_10K'")]
    public void AConfirmedPurchaseIsCreditedEvenWithoutItsScreenAndAlwaysCompletes(string id, int coins, string line)
    {
        using var p = new Purchases();
        // A balance above zero shows that coins are added and do not overwrite it: 7 plus 10,000
        // gives 10,007.
        p.Host.Settings.SetInt("EarnedCoins", 7);
        p.Iap.Value = 1;
        // Called without Ready and with no shop screen in the scene, because a confirmed purchase
        // must be credited whatever is on display.
        var result = p.Iap.ProcessPurchase(new StorePurchase(new StoreProduct(id, "store." + id, eStoreProductKind.Consumable)));
        // Complete is expected even for the upper-case id, which matches no pack because ids are
        // compared by exact case and so earns nothing.
        Assert.Equal(ePurchaseProcessing.Complete, result);
        Assert.Equal(7 + coins, p.Host.Settings.GetInt("EarnedCoins"));
        Assert.Contains(line, p.Log);
    }

    [Fact]
    public void AFailedPurchaseIsLoggedAndCreditsNothing()
    {
        using var p = new Purchases();
        p.Iap.OnPurchaseFailed(new StoreProduct("sniper_coins_10k", "store.sniper_coins_10k", eStoreProductKind.Consumable), ePurchaseFailure.UserCancelled);
        // The message carries the store's own id with its "store." prefix, not the id used in the
        // game.
        Assert.Contains("OnPurchaseFailed: FAIL. Product: 'store.sniper_coins_10k', PurchaseFailureReason: UserCancelled", p.Log);
        Assert.Equal(0, p.Host.Settings.GetInt("EarnedCoins"));
        p.Iap.OnInitializeFailed("NoProductsAvailable");
        Assert.Contains("OnInitializeFailed InitializationFailureReason:NoProductsAvailable", p.Log);
    }
}
