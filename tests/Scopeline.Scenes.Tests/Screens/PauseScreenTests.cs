/*
 * Checks that pausing freezes an attempt completely and that each way out of the pause leaves the
 * right state behind. The tests start a mission through ScreensRun, open the pause by the back key
 * or the HUD's "Pause" button, wait for the screen to become active, then resume, retry or go to
 * the menu. Snapshot captures the attempt at one moment so that two moments can be compared, and
 * DelayedMark shows whether delayed calls are held too. Time.timeScale is the common signal: 0
 * while paused, 1 as soon as the pause is left.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Screens;

/// <summary>A delayed call on the game clock, to see whether the pause holds it.</summary>
sealed class DelayedMark : MonoBehaviour
{
    public bool Called;
    public void Mark() => Called = true;
}

/// <summary>
/// Time.timeScale and LevelHandler.Instance are static, so two missions at once would disturb each
/// other. xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("missions")]
public class PauseScreenTests
{
    /// <summary>Everything of an attempt the pause must leave exactly as it was.</summary>
    sealed record Snapshot(float GameTime, Vector3[] Soldiers, string Countdown, int Magazine, Vector3 View)
    {
        public static Snapshot Of(ScreensRun run)
        {
            var hub = run.Hub;
            var level = hub._CityLevelHandler!.mgCurrentLevel!;
            // ToArray reads the positions now. A lazy query would be evaluated again at the
            // comparison and would always match the current state.
            var soldiers = level.GetComponentsInChildren<SoldierAnimation>().Select(s => s.transform.position).ToArray();
            return new Snapshot(Time.time, soldiers, hub._TimeCountInLevel!._TimeCount!.text,
                LevelHandler.Instance!._miCurrentBullet, hub._PlayerControl!.transform.eulerAngles);
        }

        public void AssertSame(Snapshot other)
        {
            // The fields are compared one by one because a record's own equality compares the
            // Soldiers array by reference, and two snapshots never share one. Assert.Equal
            // compares its elements in order.
            Assert.Equal(GameTime, other.GameTime);
            Assert.Equal(Soldiers, other.Soldiers);
            Assert.Equal(Countdown, other.Countdown);
            Assert.Equal(Magazine, other.Magazine);
            Assert.Equal(View, other.View);
        }
    }

    [Fact]
    public void FortySecondsPausedMoveNoSoldierNoCountdownAndNoDelayedCallWhileThePanelStillOpens()
    {
        using var run = new ScreensRun(5);
        var host = run.Host;
        // Into play for a moment: the soldiers walk, the 30 s clock runs; one shot leaves the magazine short.
        run.Play(BotMode.Wait, maxFrames: 120);
        // A full magazine would look the same after an unwanted reload, so one shot is spent to
        // make the count worth comparing.
        run.Hub._PlayerAnimation!.SetAnimation((int)ePlayerAni.shoot);
        host.Step(60);
        var mark = new GameObject("Mark").AddComponent<DelayedMark>();
        // Due one second of game time from now. The pause must begin before that, so that the call
        // is still pending through the 40 paused seconds.
        mark.Invoke(nameof(DelayedMark.Mark), 1f);

        run.Back();
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60), "Escape did not pause");
        Assert.Equal(0f, Time.timeScale);
        var card = run.Find("PausePanel").transform;
        // Read right after the screen appears, while the opening is still under way; a later read
        // would find the card at full size.
        Assert.True(card.localScale.X < 1f, "the panel opens from smaller");
        var paused = Snapshot.Of(run);

        // Longer than the whole 30-second mission, so a countdown that ran during the pause would
        // have reached zero and failed the mission.
        host.StepSeconds(40f);
        Snapshot.Of(run).AssertSame(paused);
        Assert.False(mark.Called, "a delayed call ran during the pause");
        Assert.False(run.Events.mbGameOverCallOnce, "the countdown failed the mission during the pause");
        // The panel's opening runs on real time and is done.
        Assert.Equal(1f, card.localScale.X, 3);

        run.Tap("Resume");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60), "Resume did not return to play");
        Assert.Equal(paused.Magazine, LevelHandler.Instance!._miCurrentBullet);
        // The clock goes on from where it stood: the mission still has its time left.
        var rest = run.Play(BotMode.Wait);
        Assert.False(rest.Success);
        Assert.True(mark.Called);
        // The unused part of the 30 seconds is played out after the pause. The lower bound of 26
        // allows for the few seconds spent before pausing; a clock that had lost the paused time
        // would end far sooner.
        Assert.InRange(Time.time - paused.GameTime, 26f, 30.5f);
    }

    [Theory]
    [InlineData("Resume")]
    [InlineData("Back")]
    public void ResumeAndTheBackKeyGiveBackTheExactAttempt(string how)
    {
        using var run = new ScreensRun(2);
        var host = run.Host;
        run.Play(BotMode.Wait, maxFrames: 90);
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        var paused = Snapshot.Of(run);
        host.StepSeconds(5f);
        if (how == "Back") run.Back();
        else run.Tap("Resume");
        Assert.Equal(1f, Time.timeScale);
        // The first frame back in play starts from the paused state.
        var after = Snapshot.Of(run);
        Assert.Equal(paused.Soldiers.Length, after.Soldiers.Length);
        Assert.Equal(paused.Countdown, after.Countdown);
        Assert.Equal(paused.Magazine, after.Magazine);
        Assert.Equal(paused.View, after.View);
        // Resuming may cost a frame or so of game time, but none of the five paused seconds may
        // appear here.
        Assert.InRange(Time.time - paused.GameTime, 0f, 0.05f);
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
    }

    [Fact]
    public void RetryFromThePauseSpendsAStartRestartsOnceAndOpensStraightIntoPlay()
    {
        // Chosen so that a single start shows in both values: energy goes from 5 to 4 and the
        // count from 6 back to 0.
        using var run = new ScreensRun(3, s => { s.SetInt(ProgressKeys.Energy, 5); s.SetInt(ProgressKeys.EnergyCount, 6); });
        var host = run.Host;
        run.Play(BotMode.Wait, maxFrames: 60);
        var before = run.Hub._CityLevelHandler!.mgCurrentLevel;
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        run.Tap("Retry");
        // A second request straight after the tap, as from a double press. It must neither spend
        // again nor restart again.
        run.Pause.SetButtonClick("Retry");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4, host.Settings.GetInt(ProgressKeys.Energy));
        Assert.Equal(0, host.Settings.GetInt(ProgressKeys.EnergyCount));
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
        // A different level object proves that the mission was rebuilt and not merely resumed. The
        // handler's level index is zero-based, so mission 3 is index 2.
        Assert.NotSame(before, run.Hub._CityLevelHandler.mgCurrentLevel);
        Assert.Equal(2, run.Hub._CityLevelHandler.GetLevel());
        Assert.False(run.Hud.IsInfoPageShown(), "the pause's retry opens no information page");
    }

    [Fact]
    public void RetryWithoutEnergyOpensTheEnergyPageAndKeepsTheGamePaused()
    {
        using var run = new ScreensRun(2, s => s.SetInt(ProgressKeys.Energy, 0));
        var host = run.Host;
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        run.Tap("Retry");
        Assert.True(run.Find("EnergyPage").activeInHierarchy, "the energy page is offered");
        // A refused retry must not leave the pause: time stays stopped and the start count stays
        // at 0 while the page is open.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, host.Settings.GetInt(ProgressKeys.EnergyCount));
        // The back key closes the page first, then resumes.
        run.Back();
        Assert.False(run.Find("EnergyPage").activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        run.Back();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ThePauseShowsTheMissionItsObjectiveAndRewardAndHidesTheRewardInTraining()
    {
        using var run = new ScreensRun(2, s => s.SetInt(ProgressKeys.ClickedMission, 2));
        var host = run.Host;
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        Assert.Equal("2", run.TextOf("MissionNo"));
        Assert.Equal("CLEAR THE AREA", run.TextOf("Objective"));
        Assert.Equal("300 COINS", run.TextOf("TextMissionRewards"));
        Assert.True(run.Find("MissionRewardsTitle").activeInHierarchy);

        run.Tap("Resume");
        Assert.True(host.RunUntil(() => run.Hud.gameObject.activeInHierarchy, 60));
        // Written while play is running, so the second opening of the pause has to read the
        // setting afresh. The same screen showed the reward a moment ago and must now hide its
        // text, title and divider.
        host.Settings.SetInt(ProgressKeys.TutorialSegements, 2);
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        Assert.False(run.Find("TextMissionRewards").activeInHierarchy);
        Assert.False(run.Find("MissionRewardsTitle").activeInHierarchy);
        Assert.False(run.Find("Divider2").activeInHierarchy);
    }

    [Fact]
    public void MenuDuringARifleTwoTrialEndsTheTrialAndLoadsTheLevelMap()
    {
        using var run = new ScreensRun(1, s => { s.SetInt(ProgressKeys.Gun2TrailEnabled, 1); s.SetInt(ProgressKeys.GunSelected, 2); });
        var host = run.Host;
        run.Hud.SetButtonClick("Pause");
        Assert.True(host.RunUntil(() => run.Pause.gameObject.activeInHierarchy, 60));
        run.Tap("Menu");
        // Time must run again before the map loads, since the time scale is global and a 0 would
        // carry over into the next scene.
        Assert.Equal(1f, Time.timeScale);
        // Leaving by the menu both clears the trial flag and puts the selection back from rifle 2
        // to rifle 1, so the trial rifle does not stay selected.
        Assert.Equal(0, host.Settings.GetInt(ProgressKeys.Gun2TrailEnabled));
        Assert.Equal(1, host.Settings.GetInt(ProgressKeys.GunSelected));
        // Build index 1, the level map (until the map is built, its stand-in opens a mission again at once).
        Assert.Equal(SceneCatalog.LevelSelection, host.Engine.ActiveScene.name);
    }
}
