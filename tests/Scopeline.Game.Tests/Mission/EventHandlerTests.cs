/*
 * Covers the rules that decide a mission: kills, friendly deaths, direct failures, the voice lines
 * they trigger and the delayed move to the result screen. Scene prepares a mission with given
 * totals, then tests report deaths through DeadStatus or fail the attempt directly and advance
 * simulated time past each delay. Once an attempt is decided its outcome stands until Reset, which
 * begins a new attempt but keeps the count of friendly deaths.
 */
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Mission;

[Collection("statics")]
public class EventHandlerTests
{
    const string Result = MissionEvents.ResultScreen;

    /// <summary>
    /// The seed gets the settings store as the scene is built. The audio record is cleared last, so
    /// that tests count only sounds started after the set-up.
    /// </summary>
    static MissionScene Scene(int enemies, int friendlies = 1, Action<SettingsStore>? seed = null)
    {
        var m = new MissionScene(seed);
        m.Step();
        m.Events.SetTotalEnimes(enemies, friendlies);
        m.Audio.ClearRecord();
        return m;
    }

    [Fact]
    public void ThreeEnemiesTwoGoodKillsThenVictoryVoiceAndResultThreeSecondsLater()
    {
        using var m = Scene(3);
        Assert.Equal("/3", m.Events._TotalEnemies!.text);
        Assert.Equal("0", m.Events._EnimesKilled!.text);

        m.Events.DeadStatus(false);
        m.Events.DeadStatus(false);
        // Voice lines start a moment after the event, not within DeadStatus, so 0.55 s must pass
        // before they can be counted.
        m.StepSeconds(0.55f);
        Assert.Equal(2, m.Played(MissionEvents.GoodKillClip));
        Assert.Equal("2", m.Events._EnimesKilled.text);

        m.Audio.ClearRecord();
        m.Events.DeadStatus(false);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
        Assert.True(m.Events._IsGameOver);
        Assert.Contains("All EnemiesKilled", m.Host.Log.Lines);
        // The outcome is already fixed here while the victory line is still waiting to start.
        Assert.Empty(m.Audio.Starts);
        m.StepSeconds(0.55f);
        Assert.Equal(1, m.Played(MissionEvents.VictoryClip));
        Assert.Equal(0, m.Played(MissionEvents.GoodKillClip));
        // The total is 0.55 + 2.3 = 2.85 s, just short of the 3 s delay; the next 0.2 s reaches
        // 3.05 and shows the result.
        m.StepSeconds(2.3f);
        Assert.NotEqual(Result, m.Screens.msSelectedScreen);
        m.StepSeconds(0.2f);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AFailureAfterTheLastKillDoesNotTakeTheSuccessBack()
    {
        using var m = Scene(1);
        m.Events.DeadStatus(false);
        m.StepSeconds(1f);
        m.Events.OnGameOverImediteCall();   // a civilian shot within the 3 s
        m.Events.DeadStatus(true);          // a friendly death is ignored once decided
        // Together with the first second this makes 3.2 s, past the result delay that began at the
        // last kill. The two failure calls neither change the outcome nor raise the friendly
        // count.
        m.StepSeconds(2.2f);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
        Assert.Equal(0, m.Events.miPlayerDeadCount);
    }

    [Fact]
    public void AFriendlyDeathFailsAndTheSinglePendingSlotPlaysTheFriendlyLineTwice()
    {
        using var m = Scene(3, friendlies: 1);
        m.Events.DeadStatus(true);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        Assert.True(m.Events.mbGameOverCallOnce);
        m.StepSeconds(0.55f);
        // One death leads to two plays, and both use the one pending clip, so the friendly line is
        // heard twice and the failed line not at all.
        Assert.Equal(2, m.Played(MissionEvents.FriendlyKilledClip));
        Assert.Equal(0, m.Played(MissionEvents.FailedClip));
        Assert.Equal(0, m.Played(MissionEvents.VictoryClip));
        // At 1.55 s the result is up: a friendly death has a delay of 1.5 s, against 3 s after a
        // success.
        m.StepSeconds(1f);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
    }

    [Fact]
    public void AfterRetryTheFriendlyCountIsKeptSoTheNextFriendlyDeathFailsAtOnce()
    {
        // With a limit of 2 the first friendly death is tolerated and the second ends the attempt.
        using var m = Scene(3, friendlies: 2);
        m.Events.DeadStatus(true);
        Assert.False(m.Events.mbGameOverCallOnce);
        m.Events.DeadStatus(true);
        Assert.True(m.Events.mbGameOverCallOnce);
        m.StepSeconds(2f);

        m.Events.Reset();
        m.Events.SetTotalEnimes(3, 2);
        Assert.False(m.Events.mbGameOverCallOnce);
        // The count was 2 before Reset and is kept, so this death makes it 3, at or over the limit
        // of 2, and fails the new attempt at once.
        m.Events.DeadStatus(true);
        Assert.True(m.Events.mbGameOverCallOnce);
        Assert.Equal(3, m.Events.miPlayerDeadCount);
    }

    /// <summary>
    /// A friendly death brings the result after 1.5 s and a last kill after 3 s; both delays must
    /// be dropped by a retry.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 3f)]
    public void RetryInsideTheResultDelayStartsACleanAttempt(bool friendlyDeath, float delay)
    {
        using var m = Scene(1, friendlies: 1);
        m.Events.DeadStatus(friendlyDeath);
        // The retry comes 0.5 s before the old result is due. The later wait of delay + 1 s runs
        // well past that moment, so a result left pending would replace the gameplay screen.
        m.StepSeconds(delay - 0.5f);
        m.Screens.msSelectedScreen = "GUIGamePlayCanvas";   // "Retry" from the pause screen
        m.Events.Reset();
        m.Events.SetTotalEnimes(1, 1);
        m.StepSeconds(delay + 1f);
        Assert.Equal("GUIGamePlayCanvas", m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbGameOverCallOnce);
        Assert.False(m.Events._IsGameOver);
    }

    [Fact]
    public void WithEffectsMutedNoVoiceLinePlaysNorIsScheduledAndTheOutcomeStands()
    {
        // The setting has to be seeded before the scene exists. IsInvoking is checked right after
        // the kill to show that no line is even queued, as opposed to being silenced later.
        using var m = Scene(2, seed: s => s.SetInt("SFX", 0));
        m.Events.DeadStatus(false);
        Assert.False(m.Sound.IsInvoking());
        m.Events.DeadStatus(false);
        m.StepSeconds(3.2f);
        Assert.Empty(m.Audio.Starts);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void ADirectFailurePlaysTheFailedLineStopsTheLevelAndRunsTheCallbacks()
    {
        using var m = Scene(3);
        var stopped = new GameObject("Truck");
        m.Events._ObjectsToStop = [stopped];
        int called = 0;
        // The callback list is not run by OnGameOver, which stops the listed objects and shows the
        // result at once. OnGameOverImediteCall runs it, even after the attempt has already
        // failed.
        m.Events._CallBackGameOver.Add(() => called++);
        m.Events.OnGameOver();
        Assert.False(stopped.activeSelf);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.Equal(0, called);
        Assert.False(m.Sound.IsGameplayActive);
        m.StepSeconds(0.55f);
        Assert.Equal(1, m.Played(MissionEvents.FailedClip));

        m.Events.OnGameOverImediteCall();
        Assert.Equal(1, called);
    }

    [Fact]
    public void TheBulletViewSwapsTheCameraParentAndTheScopeAndRestoresThem()
    {
        using var m = Scene(1);
        // The value 7 differs from the 50 used in the bullet view, so the final check proves that
        // the earlier zoom was remembered and put back.
        m.Scope.fieldOfView = 7f;
        m.Events.OnBulletAnimation(true);
        Assert.Same(m.BulletCamParent, m.PlayerCamera.transform.parent);
        Assert.Equal(50f, m.Scope.fieldOfView);
        Assert.Equal(30f, m.Scope.depth);
        Assert.True(m.BulletViewGuns[1].activeSelf);
        Assert.False(m.Control.mbStartZooming);

        m.Events.OnBulletAnimation(false);
        Assert.Same(m.PlayerCamParent, m.PlayerCamera.transform.parent);
        // Reparenting alone could leave an offset from the bullet camera, so the local position
        // must be zero again.
        Assert.Equal(System.Numerics.Vector3.Zero, m.PlayerCamera.transform.localPosition);
        Assert.Equal(7f, m.Scope.fieldOfView);
        Assert.Equal(0f, m.Scope.depth);
        Assert.False(m.BulletViewGuns[1].activeSelf);
        Assert.True(m.Control.mbStartZooming);
    }

    [Fact]
    public void AMissionSceneMarksTheRunAndQuittingClearsIt()
    {
        using var m = Scene(1);
        Assert.Equal(1, m.Host.Settings.GetInt("IsMenu"));
        Assert.False(m.Events.mbIsInTutorial);
        // The flag is 1 while a mission scene is up; the quit hooks set it to 0.
        m.Host.Engine.RunQuitHooks();
        Assert.Equal(0, m.Host.Settings.GetInt("IsMenu"));
    }

    [Fact]
    public void TheLastKillHidesTheScreenBloodAndResetRefillsTheAttempt()
    {
        using var m = Scene(1);
        var blood = new GameObject("Blood").AddComponent<BloodEffectOnScreen>();
        m.Hub._BloodEffectOnScreen = blood;
        // Head shots and bullets are put off their starting values first, so that Reset has
        // something to undo: 2 head shots become 0 and 2 bullets become 5.
        m.Shooter.miTotalHeadShots = 2;
        m.BindAmmoIcons();
        m.Context._miCurrentBullet = 2;
        m.Events.DeadStatus(false);
        Assert.False(blood.enabled);

        m.Events.Reset();
        Assert.Equal(0, m.Shooter.GetTotalHeadShot());
        Assert.Equal(5, m.Context._miCurrentBullet);
        Assert.Equal("5", m.AmmoText.text);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        Assert.False(m.Rifle.IsReloadActive);
    }

    [Fact]
    public void TheFirstFailReasonOfAnAttemptStandsAndANewAttemptStartsWithout()
    {
        using var m = Scene(2);
        Assert.Equal("", m.Events.GetFailReason());
        m.Events.SetFailReason(MissionEvents.TimeUpReason);
        // A second reason in the same attempt is ignored, both here and after the game is over;
        // Reset empties it.
        m.Events.SetFailReason(MissionEvents.SpottedReason);
        m.Events.OnGameOver();
        Assert.Equal(MissionEvents.TimeUpReason, m.Events.GetFailReason());
        m.Events.SetFailReason(MissionEvents.CivilianKilledReason);
        Assert.Equal(MissionEvents.TimeUpReason, m.Events.GetFailReason());

        m.Events.Reset();
        Assert.Equal("", m.Events.GetFailReason());
        // A friendly death that fails the attempt says so.
        m.Events.DeadStatus(true);
        Assert.Equal(MissionEvents.FriendlyKilledReason, m.Events.GetFailReason());
    }

    [Fact]
    public void ASuccessHasNoFailReason()
    {
        using var m = Scene(1);
        // A reason noted before the last kill must not survive the success.
        m.Events.SetFailReason(MissionEvents.SpottedReason);
        m.Events.DeadStatus(false);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
        Assert.Equal("", m.Events.GetFailReason());
    }
}
