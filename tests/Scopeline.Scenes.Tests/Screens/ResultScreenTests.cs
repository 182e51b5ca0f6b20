/*
 * Checks the screen shown after a mission: its texts, the coins it pays, the mission it unlocks,
 * the adverts it asks for and where its buttons lead. Most tests call ScreensRun.Finish with win
 * or loss, kills, enemies and head shots, which brings the screen up without playing; one also
 * lets the bot win a mission. Payment runs over time after the screen appears, so tests step the
 * host by small amounts and read the coins between steps. Levels, coins and energy are read from
 * the host's settings store, and BackToHud returns to play before the next Finish in the same run.
 */
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Environments;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Screens;

[Collection("missions")]
public class ResultScreenTests
{
    /// <summary>
    /// Returns the unlocked mission numbers in ascending order. The scan goes two past the total,
    /// so a key written beyond the last mission also shows up when two results are compared.
    /// </summary>
    static int[] LevelKeysSet(SettingsStore store)
    {
        var set = new List<int>();
        for (int n = 1; n <= MissionCounts.Total + 2; n++)
            if (store.GetInt(ProgressKeys.LevelKey(n)) == 1) set.Add(n);
        return [.. set];
    }

    [Fact]
    public void AWinWithFourKillsAndTwoHeadShotsShowsItsNumbersAndPaysHeadShotsThenKills()
    {
        using var run = new ScreensRun(1, s => s.SetInt(ProgressKeys.EarnedCoins, 1000));
        // Four kills at 100 make 400 and two head shots at 50 make 100, so the screen shows a
        // total of 500.
        run.Finish(true, 4, 4, 2);
        Assert.Equal("4/4", run.Result._EnemiesKilledText!.text);
        Assert.Equal("400 COINS", run.Result._MissionRewardText!.text);
        Assert.Equal("100 COINS", run.Result._HeadShotText!.text);
        Assert.Equal("500", run.Result._TotalCoinText!.text);
        Assert.True(run.Result._TitleSuccess!.activeInHierarchy);
        Assert.False(run.Result._TitleFailed!.activeInHierarchy);
        Assert.False(run.Result._FailReasonText!.gameObject.activeInHierarchy);
        // The screen came up in the last frame: head shots after one frame, kills half a second later.
        Assert.Equal(1000, run.Coins);
        run.Host.Step();
        Assert.Equal(1100, run.Coins);
        // Still short of the half second, so only the head shots are paid: 1000 + 100. The next
        // 0.1 s crosses it and adds the 400 for the kills.
        run.Host.StepSeconds(0.45f);
        Assert.Equal(1100, run.Coins);
        run.Host.StepSeconds(0.1f);
        Assert.Equal(1500, run.Coins);
        Assert.Equal("NEXT MISSION", run.Result._ObjectiveTitle!.text);
        Assert.Equal("CLEAR THE AREA", run.Result.Objective!.text);
    }

    [Theory]
    [InlineData("Retry")]
    [InlineData("Next")]
    [InlineData("Menu")]
    [InlineData("Back")]
    public void LeavingTheResultScreenEarlyStillPaysEverythingAndUnlocksTheNextMissionOnce(string how)
    {
        using var run = new ScreensRun(1, s => { s.SetInt(ProgressKeys.EarnedCoins, 0); s.SetInt(ProgressKeys.CurrentLevel, 1); s.SetInt(ProgressKeys.EnvironmentSelected, 0); });
        var before = LevelKeysSet(run.Host.Settings);
        run.Finish(true, 4, 4, 2);
        run.Host.StepSeconds(0.1f);
        // At 0.1 s the kill payment is still outstanding, which makes this an early exit. The 500
        // coins must be there straight after the press.
        Assert.True(run.Result.IsPaying);
        if (how == "Back") run.Back();
        else run.Tap(how);
        Assert.Equal(500, run.Coins);
        // Only mission 2 may be added. Distinct covers a store where it was unlocked already, and
        // Order matches the ascending scan.
        Assert.Equal([.. before.Append(2).Distinct().Order()], LevelKeysSet(run.Host.Settings));
        // Nothing more comes later, whatever the screen does on its way out.
        run.Host.StepSeconds(1f);
        // For Menu and Back the balance is checked only right after the press.
        if (how is "Retry" or "Next") Assert.Equal(500, run.Coins);
    }

    /// <summary>Environments 0 to 5 at their first, a middle and their last level.</summary>
    public static TheoryData<int> Environments() => new(Enumerable.Range(0, 6));

    [Theory]
    [MemberData(nameof(Environments))]
    public void AWinPaysAndUnlocksTheGlobalMissionAfterIt(int environment)
    {
        // Each entry is what must be added to a level number within its environment to get the
        // campaign-wide number. Environment 0 adds 0, so winning its level 1 unlocks mission 1 + 1
        // + 0 = 2.
        int[] offsets = [0, .. MissionCounts.MaxLevelsIn1()];
        int last = MissionCounts.PerEnvironment[environment];
        using var run = new ScreensRun(1, s => s.SetInt(ProgressKeys.EarnedCoins, 0));
        int paid = 0;
        // The middle level uses integer division: with 10 levels it is 11 / 2 = 5. The last level
        // matters most, because the mission it unlocks lies past the end of its own environment.
        foreach (int level in new[] { 1, (last + 1) / 2, last })
        {
            // As the map stores them with a start in that environment.
            run.Host.Settings.SetInt(ProgressKeys.EnvironmentSelected, environment);
            run.Host.Settings.SetInt(ProgressKeys.CurrentLevel, level);
            run.Finish(true, 3, 3, 1);
            run.Host.StepSeconds(0.6f);
            // Three kills at 100 and one head shot at 50. The sum runs across the loop, so a
            // payment made twice would show at the next check.
            paid += 350;
            Assert.Equal(paid, run.Coins);
            Assert.Equal(1, run.Host.Settings.GetInt(ProgressKeys.LevelKey(level + 1 + offsets[environment])));
            run.BackToHud();
        }
        // A failure pays nothing and unlocks nothing.
        var keys = LevelKeysSet(run.Host.Settings);
        // Kills and a head shot are passed on purpose: a failure must ignore them and not merely
        // have nothing to pay.
        run.Finish(false, 2, 3, 1);
        run.Host.StepSeconds(0.6f);
        Assert.Equal(paid, run.Coins);
        Assert.Equal(keys, LevelKeysSet(run.Host.Settings));
    }

    [Fact]
    public void FullScreenAdvertsFollowEveryFailureAndEverySecondWin()
    {
        using var run = new ScreensRun(1, s => s.SetInt(ProgressKeys.FullLevel, 0));
        var requests = new List<int>();
        foreach (bool win in new[] { true, true, false, true, true })
        {
            int before = run.Ads.FullScreenRequests;
            run.Finish(win, win ? 1 : 0, 1, 0);
            run.Host.Step(5);
            // Stores the requests made by this result alone. From a counter of 0 the first win
            // asks for none, the second asks for one, the failure asks for one, and the next two
            // wins again give 0 and 1.
            requests.Add(run.Ads.FullScreenRequests - before);
            // The sponsored break, when one shows, is closed as a player would.
            if (SponsoredBreak.current is { } shown && Scopeline.Engine.EngineObject.IsAlive(shown)) shown.Close();
            run.Host.Step(2);
            run.BackToHud();
        }
        Assert.Equal([0, 1, 1, 0, 1], requests);
    }

    [Theory]
    [InlineData("Retry")]
    [InlineData("Next")]
    public void WithoutEnergyRetryAndNextOfferTheEnergyPageAndStartNothing(string button)
    {
        using var run = new ScreensRun(1, s => { s.SetInt(ProgressKeys.Energy, 0); s.SetInt(ProgressKeys.EnergyCount, 3); });
        run.Finish(true, 1, 1, 0);
        var level = run.Hub._CityLevelHandler!.mgCurrentLevel;
        run.Tap(button);
        run.Host.Step(40);
        Assert.True(run.Find("EnergyPage").activeInHierarchy, "the energy page is offered");
        Assert.True(run.Result.gameObject.activeInHierarchy, "the result screen stays");
        Assert.Same(level, run.Hub._CityLevelHandler.mgCurrentLevel);
        // The count stays at 3, so the refused press was not booked as a start.
        Assert.Equal(3, run.Host.Settings.GetInt(ProgressKeys.EnergyCount));
        // The click flag must be free again, or the buttons would stay locked after the energy
        // page is closed.
        Assert.False(run.Result.isAnyBtnClicked);
    }

    [Fact]
    public void AFailureHidesNextMovesMenuAndRetryAndSaysWhy()
    {
        using var run = new ScreensRun(5);
        run.Finish(true, 3, 3, 0);
        var menu = (Engine.UI.RectTransform)run.Result._MenuBtn!.transform;
        var retry = (Engine.UI.RectTransform)run.Result._RetryBtn!.transform;
        // Taken from a win, where all three buttons show. The failure's positions are measured
        // against these, and the last win must return to them exactly, so the shifts cannot add up
        // from one showing to the next.
        float menuX = menu.anchoredPosition.X, retryX = retry.anchoredPosition.X;
        run.BackToHud();
        run.Finish(false, 1, 3, 0);
        Assert.False(run.Result._NextBtn!.activeInHierarchy);
        Assert.Equal(menuX + GUIGameOver.MenuShift, menu.anchoredPosition.X);
        Assert.Equal(retryX + GUIGameOver.RetryShift, retry.anchoredPosition.X);
        Assert.True(run.Result._TitleFailed!.activeInHierarchy);
        Assert.Equal(Scopeline.Game.EventHandler.TimeUpReason, run.Result._FailReasonText!.text);
        Assert.Equal("OBJECTIVE", run.Result._ObjectiveTitle!.text);
        Assert.Equal("CLEAR THE AREA IN 30 SECONDS", run.Result.Objective!.text);
        // Shown again after a win, the buttons are back where they were.
        run.BackToHud();
        run.Finish(true, 3, 3, 0);
        Assert.Equal(menuX, menu.anchoredPosition.X);
        Assert.Equal(retryX, retry.anchoredPosition.X);
    }

    [Fact]
    public void AfterAnEnvironmentsLastLevelTheResultShowsTheNextEnvironmentsFirstObjective()
    {
        // The campaign of this catalogue goes from the test range to the first environment.
        var catalog = new SceneCatalog([
            .. TestCatalog.Catalog.Environments.Where(e => e.Name != TestCatalog.Range),
            TestCatalog.Catalog.Find(TestCatalog.Range)! with { Next = SceneCatalog.Game.First.Name }]);
        var range = catalog.Find(TestCatalog.Range)!;
        // Starts on the range's last level, so the next objective can only come from the
        // environment that follows.
        using var run = new ScreensRun(range.Missions.Count, catalog: catalog, environment: TestCatalog.Range);
        run.Finish(true, 1, 1, 0);
        // LevelID counts from 1 while the objectives array counts from 0, hence the subtraction
        // below.
        int first = SceneCatalog.Game.First.Missions[0].LevelID;
        Assert.Equal(LevelHandler.Instance!._Objectives[first - 1], run.Result.Objective!.text);
    }

    [Fact]
    public void RetryOpensTheMissionInformationPageAndNextPlaysTheNextLevelFromTheMainMenuFlag()
    {
        using var run = new ScreensRun(1, s => s.SetInt(ProgressKeys.ClickedMission, 1));
        var host = run.Host;
        run.Hub._PlayerAnimation!.SetAnimation((int)ePlayerAni.shoot);
        host.Step(60);
        // One round was just fired, so the full magazine is the current count plus one. Retry has
        // to refill it.
        int full = LevelHandler.Instance!._miCurrentBullet + 1;
        run.Finish(false, 0, 1, 0);
        run.Tap("Retry");
        // The repeated request checks that a second press during the change does not disturb the
        // restart.
        run.Result.SetButtonClick("Retry");
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
        Assert.True(run.Hud.IsInfoPageShown(), "the information page opens");
        Assert.Equal(full, LevelHandler.Instance._miCurrentBullet);
        Assert.Equal("MISSION 1", run.Hud._MissionNo!.text);
        Assert.Equal("FIND AND KILL THE ENEMY SOLDIER", run.Hud._ObjectiveText!.text);
        Assert.False(run.Hud._Slider!.activeSelf, "the slider waits for OK");
        // The flag has done its work once the page is open; left set, it could affect a later
        // start.
        Assert.False(LevelHandler.Instance!.isFromGameOver);
        // The HUD's controls wait for the page: "Pause" does nothing, the back key closes the page.
        run.Hud.SetButtonClick("Pause");
        // Gives a wrongly accepted pause time to appear before the HUD is checked.
        host.Step(40);
        Assert.True(run.Hud.gameObject.activeInHierarchy);
        run.Back();
        Assert.False(run.Hud.IsInfoPageShown());
        Assert.True(run.Hud._Slider.activeSelf);
        Assert.False(run.Pause.gameObject.activeInHierarchy);

        var won = run.Play(BotMode.Play);
        Assert.True(won.Success, won.Line);
        run.Tap("Next");
        Assert.True(LevelHandler.Instance.isFromMainMenu);
        Assert.Equal(2, host.Settings.GetInt(ProgressKeys.ClickedMission));
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
        // This handler's index is zero-based, so 1 is the second level. Unlike Retry, Next goes
        // straight into play without the information page.
        Assert.Equal(1, run.Hub._CityLevelHandler!.GetLevel());
        Assert.False(run.Hud.IsInfoPageShown());
    }

    [Fact]
    public void NextAfterTheLastLevelLoadsTheNextEnvironment()
    {
        // The mission count is also the number of the last level, as levels are numbered from 1
        // here.
        using var run = new ScreensRun(SceneCatalog.Game.First.Missions.Count);
        run.Finish(true, 3, 3, 0);
        run.Tap("Next");
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == "RedFort", 120), "the next environment loads");
        // LevelHandler counts levels from 1, unlike the city handler's index, so this is the new
        // environment's first level.
        Assert.Equal(1, LevelHandler.Instance!.GetLevel());
    }
}
