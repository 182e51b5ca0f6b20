/*
 * Plays the energy, coin, rifle and settings pages as they appear on the level map, the pause
 * screen and the result screen, and checks balances, messages and which pages are shown. A test
 * presets the store, builds a PagesScene and presses controls, either by a tap or straight through
 * SetButtonClick where a tap could not reach them. Videos and purchases answer through an overlay,
 * SponsoredBreak or TestStoreDialog, which the test must finish before it reads the outcome. The
 * stored balance and the counter on the page are separate: the balance is credited first, and the
 * counter follows over later frames.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Tests.Pages;

/// <summary>
/// The tests here use class-wide state such as SponsoredBreak.current, TestStoreDialog.current and
/// Time.timeScale, so they must not run beside other tests that use the same host fixture.
/// </summary>
[Collection("missions")]
public class ShopPagesTests
{
    /// <summary>
    /// Returns an action that PagesScene runs over the first-run values before it builds the pages,
    /// so these two numbers are what the pages first show.
    /// </summary>
    static Action<SettingsStore> With(int energy, int coins) => s =>
    {
        s.SetInt("Energy", energy);
        s.SetInt("EarnedCoins", coins);
    };

    [Theory]
    [InlineData(eShopScreen.LevelMap, true)]
    [InlineData(eShopScreen.Pause, false)]
    [InlineData(eShopScreen.Result, false)]
    public void EveryPageControlIsBuiltAndTheRiflePagesOnlyOnTheLevelMap(eShopScreen screen, bool rifles)
    {
        using var s = new PagesScene(screen);
        foreach (var name in new[]
        {
            "Energy", "EnergyPageClose", "BuyEnergy", "WatchVideoEnergy", "Coin", "CoinsPageClose", "WatchVideoCoins",
            "BuyBtn2", "BuyBtn3", "Settings", "SettingsPageClose", "MusicOn", "MusicOff", "SFXOn", "SFXOff",
            "LeftControls", "RightControls",
        })
            Assert.True(s.Has(name), name);
        // Guns is skipped because the fixture puts that button on every screen itself, outside the
        // pages. The other names belong to the rifle pages and must be missing on the pause and
        // result screens.
        foreach (var name in new[] { "Guns", "GunsPageClose", "Gun1_Btn", "Gun2_Btn", "EquipGun1", "EquipGun2", "Gun2TrailBuy", "PurchasePopUpClose", "Gun2Purchase", "Gun2TrailWatchVideo" })
            if (name != "Guns") Assert.Equal(rifles, s.Has(name));
        // Building the pages must leave them closed; they open only on a press.
        Assert.All(new[] { s.Pages._EnergyPage, s.Pages._CoinsPage, s.Pages._SettingsPage }, p => Assert.False(p!.activeSelf));
        Assert.Equal(5, s.Pages._Energy.Length);
        Assert.Equal(3, s.Pages._CoinsImage.Length);
        Assert.Equal("\u20B9 299", s.Pages._Coin10K!.text);
        Assert.Equal("\u20B9 799", s.Pages._Coin25K!.text);
        Assert.NotNull(InGameTimeHandler.instance);
    }

    /// <summary>
    /// The bar holds five units, so 4 is the last value that still offers a refill and 5 the first
    /// that disables both buttons.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheEnergyPageFollowsTheBar(int energy, bool full)
    {
        using var s = new PagesScene(preset: With(energy, 9000));
        s.Tap("Energy");
        Assert.True(s.Shown("EnergyPage"));
        Assert.Equal(full ? "Energy Full\nGet back to kill" : "Next energy in", s.Pages._NextEnergyText!.text);
        Assert.Equal(!full, s.Pages._RefillEnergy!.mButton!.interactable);
        Assert.Equal(!full, s.Pages._WatchVideoEnergy!.mButton!.interactable);
        // One lamp is lit for each unit, so the number of active lamps must equal the stored
        // energy.
        int lit = s.Pages._Energy.Count(c => c!.activeSelf);
        Assert.Equal(energy, lit);
    }

    /// <summary>
    /// The price is 5,000 whatever is missing from the bar: 12,000 coins at energy 4 leave 7,000
    /// and a bar of 5. At 4,999 nothing is taken and the coins page opens, and a full bar costs
    /// nothing.
    /// </summary>
    [Theory]
    // energy, coins → energy, coins, coins page shown
    [InlineData(3, 5000, 5, 0, false)]
    [InlineData(4, 12000, 5, 7000, false)]
    [InlineData(0, 5000, 5, 0, false)]
    [InlineData(3, 4999, 3, 4999, true)]
    [InlineData(5, 9000, 5, 9000, false)]
    public void BuyingAFullBarNeedsFiveThousandCoinsAndOpensTheCoinsPageWithout(int energy, int coins, int energyAfter, int coinsAfter, bool coinsPage)
    {
        using var s = new PagesScene(preset: With(energy, coins));
        s.Tap("Energy");
        s.Tap("BuyEnergy");
        Assert.Equal(energyAfter, s.Energy);
        Assert.Equal(coinsAfter, s.Coins);
        Assert.Equal(coinsPage, s.Shown("CoinsPage"));
        // The coins page replaces the energy page, so exactly one of the two is shown after the
        // press.
        Assert.Equal(!coinsPage, s.Shown("EnergyPage"));
    }

    [Fact]
    public void ShortOfCoinsOnThePauseScreenTheSettingsPageClosesWithTheEnergyPage()
    {
        using var s = new PagesScene(eShopScreen.Pause, With(2, 100));
        s.Pages._SettingsPage!.SetActive(true);
        // Sent directly, because the energy page was never opened and its button could not be
        // tapped. The returned true means that the pages handled the name.
        Assert.True(s.Pages.SetButtonClick("BuyEnergy"));
        Assert.True(s.Shown("CoinsPage"));
        Assert.False(s.Shown("SettingsPage"));
    }

    [Fact]
    public void AWatchedEnergyVideoAddsOneUnitOnceAndAFullBarAsksForNoVideo()
    {
        using var s = new PagesScene(preset: With(3, 0));
        s.Tap("Energy");
        s.Tap("WatchVideoEnergy");
        // The video does not appear within the tap itself, so frames are run until the break
        // exists.
        Assert.True(s.Host.RunUntil(() => SponsoredBreak.current != null, 10));
        // These frames are fewer than the one second of watching that PagesScene sets as the
        // reward time, so no unit may have arrived yet.
        s.Host.Step(30);
        Assert.Equal(3, s.Energy);
        // The reward is granted when it is earned, and the closing report after it grants nothing more.
        s.Host.StepSeconds(1f);
        Assert.Equal(4, s.Energy);
        s.TapOverlay(SponsoredBreak.current!, "CloseBreak");
        s.Host.Step(3);
        Assert.Equal(4, s.Energy);
        Assert.Equal("Next energy in", s.Pages._NextEnergyText!.text);

        s.Host.Settings.SetInt("Energy", 5);
        // The energy was written behind the page's back, so the page is told to read it again.
        s.Pages.CheckEnergyPage();
        // The button is disabled on a full bar and a tap would not get through, so the name is
        // sent directly to show that the handler refuses as well.
        Assert.True(s.Pages.SetButtonClick("WatchVideoEnergy"));
        s.Host.Step(5);
        Assert.Null(SponsoredBreak.current);
        Assert.Equal(5, s.Energy);
    }

    [Fact]
    public void AnEnergyVideoEndingAfterTheClockFilledTheBarAddsNothing()
    {
        using var s = new PagesScene(preset: With(4, 0));
        s.Tap("Energy");
        s.Tap("WatchVideoEnergy");
        Assert.True(s.Host.RunUntil(() => SponsoredBreak.current != null, 10));
        // The host's clock reads Now, so moving it six minutes on lets the timer give the missing
        // unit while the video is still running.
        s.Now = s.Now.AddMinutes(6);
        s.Host.Step();
        Assert.Equal(5, s.Energy);
        // Passes the reward time, so the video does earn its reward; the bar must still stay at 5
        // and not go to 6.
        s.Host.StepSeconds(1.2f);
        s.TapOverlay(SponsoredBreak.current!, "CloseBreak");
        s.Host.Step(3);
        Assert.Equal(5, s.Energy);
        Assert.Equal("Energy Full\nGet back to kill", s.Pages._NextEnergyText!.text);
    }

    /// <summary>
    /// Closing the video early and having no video at all give different messages. A network with
    /// nothing to show and one that fails give the same one.
    /// </summary>
    [Theory]
    [InlineData(AdStandInMode.Ok, true, 1000, null)]
    [InlineData(AdStandInMode.Ok, false, 0, ShopPagesHandler.VideoClosedMessage)]
    [InlineData(AdStandInMode.None, false, 0, ShopPagesHandler.NoVideoMessage)]
    [InlineData(AdStandInMode.Fail, false, 0, ShopPagesHandler.NoVideoMessage)]
    public void ACoinVideoPaysAThousandOnlyWhenWatchedToTheEnd(AdStandInMode mode, bool watchToEnd, int coins, string? message)
    {
        using var s = new PagesScene(preset: With(5, 0), ads: mode);
        // Slowed coins are still in the air when they are counted below; at normal speed some
        // could have landed by then.
        s.SlowCoins();
        s.Tap("Coin");
        s.Tap("WatchVideoCoins");
        s.Host.Step(3);
        // A break opens only in the Ok mode; in the other modes there is nothing to watch or
        // close. Watching for 1.2 seconds passes the reward time of one second.
        if (mode == AdStandInMode.Ok)
        {
            Assert.NotNull(SponsoredBreak.current);
            if (watchToEnd) s.Host.StepSeconds(1.2f);
            s.TapOverlay(SponsoredBreak.current!, "CloseBreak");
        }
        s.Host.StepSeconds(0.5f);
        Assert.Null(SponsoredBreak.current);
        Assert.Equal(coins, s.Coins);
        // A paid video sends five coins flying, and an unpaid one none.
        Assert.Equal(coins > 0 ? 5 : 0, s.FlyingCoins());
        if (message is null) Assert.False(s.Pages._MessageText!.gameObject.activeSelf);
        else
        {
            Assert.True(s.Pages._MessageText!.gameObject.activeSelf);
            Assert.Equal(message, s.Pages._MessageText.text);
        }
        // Nothing arrives later either: the balance stays where it is.
        s.Host.StepSeconds(2f);
        Assert.Equal(coins, s.Coins);
    }

    /// <summary>
    /// In the Cancel and Fail rows Buy is pressed all the same, so the refusal comes from the
    /// store's answer and not from the button.
    /// </summary>
    [Theory]
    [InlineData("BuyBtn2", StoreStandInMode.Ok, true, 10000, null)]
    [InlineData("BuyBtn3", StoreStandInMode.Ok, true, 25000, null)]
    [InlineData("BuyBtn2", StoreStandInMode.Ok, false, 0, ShopPagesHandler.PurchaseCancelledMessage)]
    [InlineData("BuyBtn2", StoreStandInMode.Cancel, true, 0, ShopPagesHandler.PurchaseCancelledMessage)]
    [InlineData("BuyBtn3", StoreStandInMode.Fail, true, 0, ShopPagesHandler.PurchaseFailedMessage)]
    public void ACoinPackIsCreditedOnceWhenTheTestStoreConfirms(string button, StoreStandInMode mode, bool pressBuy, int coins, string? message)
    {
        using var s = new PagesScene(preset: With(5, 0), store: mode);
        s.SlowCoins();
        s.Tap("Coin");
        s.Tap(button);
        var dialog = TestStoreDialog.current;
        Assert.NotNull(dialog);
        Assert.Equal(button == "BuyBtn2" ? "Buy 10,000 coins?" : "Buy 25,000 coins?", dialog._Question!.text);
        s.TapOverlay(dialog, pressBuy ? "StoreBuy" : "StoreCancel");
        s.Host.StepSeconds(1f);
        Assert.Null(TestStoreDialog.current);
        // The whole pack is in the balance while its coins are still flying, so the credit does
        // not wait for the animation.
        Assert.Equal(coins, s.Coins);
        Assert.Equal(coins > 0 ? 10 : 0, s.FlyingCoins());
        Assert.Equal(message is not null, s.Pages._MessageText!.gameObject.activeSelf);
        if (message is not null) Assert.Equal(message, s.Pages._MessageText.text);
        // The counter reaches the balance without passing it.
        int max = 0;
        // The highest value is kept for each frame, because a counter that overshot and then
        // settled back would pass a check of its final value alone.
        for (int i = 0; i < 600; i++) { s.Host.Step(); max = Math.Max(max, s.Pages.CoinsValue); }
        Assert.Equal(coins, s.Pages.CoinsValue);
        Assert.Equal(coins, max);
        // PagesScene sets the culture to en-US, so 10000 must read 10,000.
        Assert.Equal(coins.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), s.Pages._EarnedCoinsText!.text);
    }

    [Theory]
    [InlineData(eShopScreen.LevelMap, 0)]
    [InlineData(eShopScreen.Pause, 1)]
    [InlineData(eShopScreen.Result, 2)]
    public void EachScreenAnnouncesItselfAsTheBuyer(eShopScreen screen, int value)
    {
        using var s = new PagesScene(screen, With(5, 0));
        s.Pages.SetButtonClick("BuyBtn2");
        // The number tells the shared purchase service which screen asked. It must be set by the
        // press, before the store answers.
        Assert.Equal(value, IAPManager._instance!.Value);
        // Only the pause screen writes this line to the log.
        Assert.Equal(screen == eShopScreen.Pause, s.Log.Contains("ButtonClicked"));
        TestStoreDialog.current!.Buy();
        s.Host.Step(2);
        Assert.Equal(10000, s.Coins);
    }

    [Fact]
    public void APurchaseConfirmedAfterItsScreenIsGoneStillAddsTheCoins()
    {
        using var s = new PagesScene(eShopScreen.Pause, With(5, 40));
        s.Pages.SetButtonClick("BuyBtn3");
        // The dialog is held in a local, because the purchase is confirmed after the scene that
        // opened it has gone.
        var dialog = TestStoreDialog.current!;
        s.Host.LoadScene("elsewhere", _ => { });
        // Shows that no pause page is left to receive the coins, so the credit below must reach
        // the store without one: 40 + 25,000 = 25,040.
        Assert.Null(ShopPagesHandler.Of(eShopScreen.Pause));
        dialog.Buy();
        s.Host.Step(2);
        Assert.Equal(25040, s.Coins);
    }

    /// <summary>
    /// A switch's button names the present state, and pressing it moves to the other one: MusicOn
    /// is shown while music is on, and a tap on it stores 0 and brings up MusicOff.
    /// </summary>
    [Theory]
    [InlineData("MusicOn", "Music", 0, "MusicOff")]
    [InlineData("MusicOff", "Music", 1, "MusicOn")]
    [InlineData("SFXOn", "SFX", 0, "SFXOff")]
    [InlineData("SFXOff", "SFX", 1, "SFXOn")]
    public void EachSwitchShowsTheStateItIsIn(string press, string key, int value, string shownAfter)
    {
        // The pressed switch must start in the state its button names, or that button would be
        // hidden and could not be tapped. For MusicOff the first expression gives 1 - 1 = 0, and
        // for the other rows 1.
        using var s = new PagesScene(preset: st => { st.SetInt("Music", 1 - (press == "MusicOff" ? 1 : 0)); st.SetInt("SFX", press == "SFXOff" ? 0 : 1); });
        s.Tap("Settings");
        s.Tap(press);
        Assert.Equal(value, s.Host.Settings.GetInt(key));
        Assert.True(s.Shown(shownAfter));
        Assert.False(s.Shown(press));
    }

    [Theory]
    [InlineData("LeftControls", 0)]
    [InlineData("RightControls", 1)]
    public void TheChosenControlLayoutIsMarked(string press, int value)
    {
        // Starts from the other layout, so the tap has to change both the stored value and the
        // marks.
        using var s = new PagesScene(preset: st => st.SetInt("Controls", 1 - value));
        s.Tap("Settings");
        s.Tap(press);
        Assert.Equal(value, s.Host.Settings.GetInt("Controls"));
        var chosen = value == 1 ? s.Pages._RightCtrl! : s.Pages._LeftCtrl!;
        var other = value == 1 ? s.Pages._LeftCtrl! : s.Pages._RightCtrl!;
        Assert.Same(chosen.mButton!.spriteState.pressedSprite, chosen.mImage!.sprite);
        // The button not chosen must be back to its normal picture, so the two can't both look
        // selected.
        Assert.Same(other._NormalImage, other.mImage!.sprite);
    }

    [Theory]
    // owned outright, trial active, coins → rifle selected, offer shown, coins after
    [InlineData(1, 0, 0, 2, false, 0)]
    [InlineData(0, 1, 0, 2, false, 0)]
    [InlineData(0, 0, 5000, 1, true, 5000)]
    public void EquippingRifleTwoNeedsOwnershipOrATrialElseTheOfferOpens(int owned, int trial, int coins, int selected, bool offer, int coinsAfter)
    {
        using var s = new PagesScene(preset: st => { st.SetInt("Gun2Unlocked", owned); st.SetInt("Gun2TrailEnabled", trial); st.SetInt("EarnedCoins", coins); });
        s.Tap("Guns");
        Assert.True(s.Shown("GunsPage"));
        // The rifle page hides the map and its bottom buttons while it is open.
        Assert.False(s.Map.activeSelf);
        Assert.False(s.Bottom.activeSelf);
        // Choosing a rifle here only changes which one is displayed; equipping it is the separate
        // press below.
        s.Tap("Gun2_Btn");
        Assert.True(s.Pages._Gun2Holder!.activeSelf);
        Assert.False(s.Pages._Gun1Holder!.activeSelf);
        s.Tap("EquipGun2");
        Assert.Equal(selected, s.Host.Settings.GetInt("GunSelected"));
        Assert.Equal(offer, s.Shown("PurchasePanel"));
        // In the last row 5,000 coins would pay for a trial, but pressing Equip only opens the
        // offer and spends nothing.
        Assert.Equal(coinsAfter, s.Coins);
        if (!offer) Assert.Equal("Equipped", s.Pages._Gun2Text!.text);
    }

    /// <summary>
    /// 1,000 is exactly enough and leaves 0; at 999 the offer stays open and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void TheTrialCostsAThousandAndEquipsRifleTwoAtOnce(int coins, bool bought)
    {
        using var s = new PagesScene(preset: With(5, coins));
        s.Tap("Guns");
        s.Tap("Gun2_Btn");
        s.Tap("EquipGun2");
        s.Tap("Gun2TrailBuy");
        Assert.Equal(bought ? 2 : 1, s.Host.Settings.GetInt("GunSelected"));
        Assert.Equal(bought ? 1 : 0, s.Host.Settings.GetInt("Gun2TrailEnabled"));
        Assert.Equal(bought ? 0 : coins, s.Coins);
        Assert.Equal(!bought, s.Shown("PurchasePanel"));
        Assert.Equal(bought ? "Equipped" : "Equip", s.Pages._Gun2Text!.text);
        // The two labels must change together, so that one rifle alone reads as equipped.
        Assert.Equal(bought ? "Equip" : "Equipped", s.Pages._Gun1Text!.text);
        s.Tap("Gun1_Btn");
        s.Tap("EquipGun1");
        Assert.Equal(1, s.Host.Settings.GetInt("GunSelected"));
        Assert.Equal("Equipped", s.Pages._Gun1Text.text);
    }

    [Fact]
    public void TheBackKeyClosesTheOpenPageAndClosingRestoresTheMap()
    {
        using var s = new PagesScene();
        int backs = 0;
        // Called for a back press that finds no page open, so the count shows which presses the
        // pages kept to themselves.
        s.Pages._BackWithoutPage = () => backs++;
        s.Tap("Guns");
        s.Host.TapKey(KeyCode.Escape);
        s.Host.Step(2);
        Assert.False(s.Shown("GunsPage"));
        Assert.True(s.Map.activeSelf);
        Assert.True(s.Bottom.activeSelf);
        // The first Escape closed the rifle page and must not be passed on as well.
        Assert.Equal(0, backs);
        s.Host.TapKey(KeyCode.Escape);
        s.Host.Step(2);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void TheBackKeyIsLeftToTheStoreDialogWhileItIsOpen()
    {
        using var s = new PagesScene(preset: With(5, 0));
        s.Tap("Coin");
        s.Tap("BuyBtn2");
        // One press may close only one layer: the dialog goes, the coins page under it stays, and
        // nothing is credited.
        s.Host.TapKey(KeyCode.Escape);
        s.Host.Step(3);
        Assert.Null(TestStoreDialog.current);
        Assert.True(s.Shown("CoinsPage"));
        Assert.Equal(0, s.Coins);
    }

    /// <summary>
    /// One unit is enough to start. A refused start opens the energy page and leaves the start
    /// count at 0.
    /// </summary>
    [Theory]
    [InlineData(eShopScreen.LevelMap, 0, false)]
    [InlineData(eShopScreen.Result, 0, false)]
    [InlineData(eShopScreen.Pause, 1, true)]
    [InlineData(eShopScreen.LevelMap, 5, true)]
    public void AStartWithoutEnergyOpensTheEnergyPageInstead(eShopScreen screen, int energy, bool starts)
    {
        using var s = new PagesScene(screen, With(energy, 0));
        Assert.Equal(starts, s.Pages.StartMission());
        Assert.Equal(!starts, s.Shown("EnergyPage"));
        Assert.Equal(starts, s.Pages._EnergyAnimText!.gameObject.activeSelf);
        // The text shows the starts made so far out of the seven that use up one unit.
        if (starts) Assert.Equal("1/7", s.Pages._EnergyAnimText.text);
        Assert.Equal(starts ? 1 : 0, s.Host.Settings.GetInt("EnergyCount"));
    }

    [Fact]
    public void SevenStartsTakeOneUnitAndTheBarShowsIt()
    {
        using var s = new PagesScene(preset: With(5, 0));
        for (int i = 0; i < 6; i++) Assert.True(s.Pages.StartMission());
        // Six starts only raise the count; the seventh takes a unit and sets the count back to 0,
        // so the bar goes from 5 to 4.
        Assert.Equal((5, 6), (s.Energy, s.Host.Settings.GetInt("EnergyCount")));
        Assert.True(s.Pages.StartMission());
        Assert.Equal((4, 0), (s.Energy, s.Host.Settings.GetInt("EnergyCount")));
        Assert.Equal("-1", s.Pages._EnergyAnimText!.text);
        Assert.Equal(4, s.Pages._Energy.Count(c => c!.activeSelf));
    }

    [Fact]
    public void TheResultScreenCountsOneCoinPerFrame()
    {
        using var s = new PagesScene(eShopScreen.Result, With(5, 0));
        // Written after the scene is up, so the counter still stands at 0 and has to catch up: ten
        // frames bring it to 10 of 30.
        s.Host.Settings.SetInt("EarnedCoins", 30);
        s.Host.Step(10);
        Assert.Equal(10, s.Pages.CoinsValue);
        s.Host.Settings.SetInt("EarnedCoins", 5);
        s.Host.Step(10);
        // The counter also follows a balance that falls below what it shows, here from 10 down to
        // 5.
        Assert.Equal(5, s.Pages.CoinsValue);
    }

    [Fact]
    public void TheServicesKeepOneSurvivingCopyAcrossSceneLoads()
    {
        using var s = new PagesScene();
        // Both services are noted before any further load, so that the later checks can tell the
        // surviving objects from new copies.
        var ads = AdvertIntegration._instance;
        var store = IAPManager._instance;
        var copies = new List<Component>();
        for (int i = 0; i < 2; i++)
        {
            s.Host.LoadScene("again" + i, _ =>
            {
                var canvas = UIFactory.CreateCanvas("Screen");
                var screen = canvas.gameObject.AddComponent<PagesScreen>();
                // The builder adds fresh copies; they must remove themselves.
                copies.Add(new GameObject("AdvertIntegration").AddComponent<AdvertIntegration>());
                copies.Add(new GameObject("IAPManager").AddComponent<IAPManager>());
                screen.Pages = Scopeline.Scenes.Pages.ShopPages.Build(new Scopeline.Scenes.Pages.PagesContext { Screen = eShopScreen.Pause, Owner = screen }, canvas);
            });
            // The frames give the extra copies time to remove themselves before the next load and
            // the checks.
            s.Host.Step(3);
        }
        Assert.Same(ads, AdvertIntegration._instance);
        Assert.Same(store, IAPManager._instance);
        Assert.True(ads!.gameObject.activeInHierarchy);
        // Asks the engine whether the object is alive, because the list still holds a reference to
        // a component after it is destroyed.
        Assert.All(copies, c => Assert.False(EngineObject.IsAlive(c), c.name + " copy survived"));
        // The survivor still serves the new scene's pages.
        s.Host.Settings.SetInt("EarnedCoins", 0);
        // The pages are looked up anew, because s.Pages belonged to the first scene, which has
        // been unloaded.
        ShopPagesHandler.Of(eShopScreen.Pause)!.SetButtonClick("BuyBtn2");
        TestStoreDialog.current!.Buy();
        s.Host.Step(2);
        Assert.Equal(10000, s.Coins);
    }

    [Fact]
    public void OnThePausedPauseScreenTheCoinsStillFlyAndTheCounterStillCounts()
    {
        using var s = new PagesScene(eShopScreen.Pause, With(5, 0));
        // A time scale of 0 is how the game stands while paused, so coins moved by scaled time
        // would never land. The scale is class-wide, so it is put back in the finally block, even
        // after a failed check, or later tests would run frozen.
        Time.timeScale = 0f;
        try
        {
            s.Pages.Coin10k();
            int most = 0;
            // The peak is tracked frame by frame, because a single count could fall before the
            // coins have started or after some have landed.
            for (int i = 0; i < 60; i++) { s.Host.Step(); most = Math.Max(most, s.FlyingCoins()); }
            Assert.True(most >= 5, $"coins in the air at once: {most}");
            s.Host.StepSeconds(2f);
            Assert.Equal(0, s.FlyingCoins());
            Assert.Equal(10000, s.Pages.CoinsValue);
        }
        finally { Time.timeScale = 1f; }
    }
}
