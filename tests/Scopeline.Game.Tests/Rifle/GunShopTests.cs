/*
 * Checks the rifle shop: first-time setup, paging, buying, and the panels tied to the selected
 * rifle. A nested fixture stores coins and selection, builds the shop with its page closed, and
 * opens the page last, which starts the shop's setup. Tests then call the click handlers directly
 * and read the results from the settings store and from which objects are active. Ownership is
 * kept as a string of rifle ids, so "12" means that rifles 1 and 2 are owned.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Rifle;

/// <summary>
/// The map is reached through a static instance that the fixture overwrites, so these tests must
/// not run in parallel with others in the collection.
/// </summary>
[Collection("statics")]
public class GunShopTests
{
    sealed class Shop : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public GunHandler Handler = null!;
        public GameObject Page = null!, CoinPage = null!;
        public GameObject[] Models = null!;
        public GuiLevelSelectionCanvas Map = null!;

        public Shop(int coins, int selected = 1)
        {
            // Coins and selection are stored before the scene loads, so that components reading
            // them on start find the test's values.
            Host.Settings.SetInt("EarnedCoins", coins);
            Host.Settings.SetInt("GunSelected", selected);
            Host.LoadScene("map", _ =>
            {
                Map = new GameObject("GUILevelSelectionCanvas").AddComponent<GuiLevelSelectionCanvas>();
                var shop = new GameObject("GunShop");
                Handler = shop.AddComponent<GunHandler>();
                Models = [new GameObject("Unused"), new GameObject("Rifle1"), new GameObject("Rifle2")];
                Handler._Guns = Models;
                // The three arrays run parallel and are indexed by the same gun index. Index 0 is
                // a filler that repeats id 1 at no cost, which lets rifle ids match their indices.
                Handler._GunsIds = ["1", "1", "2"];
                Handler._GunsUnlockCoins = [0, 0, 1000];
                Handler._Equiped = new GameObject("Equiped").AddComponent<Button>();
                Handler._Get = new GameObject("Get").AddComponent<Button>();
                Handler._GetText = new GameObject("GetText").AddComponent<Text>();
                CoinPage = new GameObject("CoinsPage");
                CoinPage.SetActive(false);
                Handler._CoinScreen = CoinPage;
                Page = new GameObject("GunsPage");
                Page.AddComponent<GunHolder>()._GunHandler = Handler;
                Page.SetActive(false);
            });
            GuiLevelSelectionCanvas.instance = Map;
            // Opened only after the handler is wired and the map instance is set, because opening
            // is what makes the shop read them.
            Page.SetActive(true);
        }

        public SettingsStore Store => Host.Settings;
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheFirstOpeningStoresTheStatisticsAndShowsTheSelectedRifle()
    {
        using var shop = new Shop(coins: 0);
        int[] stored = [.. new[] { "GunDamage", "GunStablity", "GunZoom", "GunReload", "GunRange", "GunClipSize" }.Select(shop.Store.GetInt)];
        // Same order as the keys above: damage 50, stability 0, zoom 2, reload 2, range 2, clip
        // size 1.
        Assert.Equal([50, 0, 2, 2, 2, 1], stored);
        Assert.Equal(1, shop.Store.GetInt("InitGun"));
        Assert.Equal("1", shop.Store.GetString("activeguns"));
        Assert.Equal([false, true, false], shop.Models.Select(g => g.activeSelf));
        // The shown rifle is already the selected one, so there is nothing left to equip.
        Assert.False(shop.Handler._Equiped!.interactable);

        // Opening again must not repeat the setup: damage would grow past 50 or the owned string
        // would become "11".
        shop.Page.SetActive(false);
        shop.Page.SetActive(true);
        Assert.Equal(50, shop.Store.GetInt("GunDamage"));
        Assert.Equal("1", shop.Store.GetString("activeguns"));
        shop.Handler.SetGunPropertires((int)GunProperites.Range, 3);
        // The setter adds to the stored value and does not replace it: 2 + 3 = 5.
        Assert.Equal(5, shop.Store.GetInt("GunRange"));
        Assert.Equal(5, shop.Handler.GetGunPropertires((int)GunProperites.Range));
    }

    /// <summary>
    /// With three entries, going back from 0 lands on 2 and going on from 2 lands on 0. The third
    /// case is a plain step back that needs no wrap.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 2, 0)]
    [InlineData(false, 1, 0)]
    public void PagingWrapsAround(bool next, int from, int to)
    {
        using var shop = new Shop(coins: 0);
        shop.Handler.miGunIndex = from;
        shop.Handler.OnClickNextGun(next);
        Assert.Equal(to, shop.Handler.miGunIndex);
        Assert.True(shop.Models[to].activeSelf);
        Assert.Single(shop.Models, g => g.activeSelf);
    }

    [Fact]
    public void AnUnownedRifleOffersItsPriceAndBuyingWithExactlyThePriceLeavesNoCoins()
    {
        using var shop = new Shop(coins: 1000);
        shop.Handler.OnClickNextGun(true);
        Assert.True(shop.Handler._Get!.gameObject.activeSelf);
        Assert.False(shop.Handler._Equiped!.gameObject.activeSelf);
        Assert.Equal("1000", shop.Handler._GetText!.text);

        shop.Handler.OnClickActiveGun();
        // 1000 - 1000 = 0: having exactly the price is enough. Buying also adds the id to the
        // owned string and selects the rifle in the same click.
        Assert.Equal(0, shop.Store.GetInt("EarnedCoins"));
        Assert.Equal("12", shop.Store.GetString("activeguns"));
        Assert.Equal(2, shop.Store.GetInt("GunSelected"));
        Assert.False(shop.Handler._Get.gameObject.activeSelf);
        Assert.True(shop.Handler._Equiped.gameObject.activeSelf);
        Assert.False(shop.Handler._Equiped.interactable);
        // The map's own coin value must follow the purchase, or it would go on showing the old
        // balance.
        Assert.Equal(0, shop.Map.CoinsValue);
    }

    /// <summary>
    /// One coin below the price is the nearest failing case. The shop's models are hidden while the
    /// coin page is up, and neither coins nor selection change.
    /// </summary>
    [Fact]
    public void ShortOfCoinsTheCoinPageOpensAndNothingIsSpent()
    {
        using var shop = new Shop(coins: 999);
        shop.Handler.OnClickNextGun(true);
        shop.Handler.OnClickActiveGun();
        Assert.True(shop.CoinPage.activeSelf);
        Assert.All(shop.Models, g => Assert.False(g.activeSelf));
        Assert.Equal(999, shop.Store.GetInt("EarnedCoins"));
        Assert.Equal(1, shop.Store.GetInt("GunSelected"));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void EachRiflesPanelShowsOnlyForTheSelectedRifle(int selected, bool first, bool second)
    {
        using var host = new HeadlessHost();
        host.Settings.SetInt("GunSelected", selected);
        GunProperties? a = null, b = null;
        host.LoadScene("map", _ =>
        {
            a = new GameObject("Panel1").AddComponent<GunProperties>();
            // The id is assigned after the component is added, so the comparison with the stored
            // selection has to happen later, once loading has finished.
            a._ID = 1;
            b = new GameObject("Panel2").AddComponent<GunProperties>();
            b._ID = 2;
        });
        Assert.Equal(first, a!.gameObject.activeSelf);
        Assert.Equal(second, b!.gameObject.activeSelf);
    }
}
