/*
 * Runs the player's life bar, the tanker's countdown bar, the bars above soldiers and a floating
 * bar in small mission scenes, checking both the numbers and what an empty bar sets off. Each test
 * builds its objects inside the MissionScene configure callback, steps one frame so that they
 * start, then drives the bar by direct calls or by letting time pass. The mission outcome is read
 * from the selected screen, the success flag and the count of failure clips. The scenes share
 * static state, so the class sits in the "statics" collection, whose tests do not run in parallel
 * with each other.
 */
using System.Numerics;
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class HealthTests
{
    /// <summary>
    /// Builds a started mission with a HUD. The callback fills hud while the MissionScene is being
    /// constructed, so it is set by the time the tuple is returned. The audio record is cleared
    /// last, so a later count of played clips covers only what the test itself causes.
    /// </summary>
    static (MissionScene m, MissionHud hud) Scene()
    {
        MissionHud hud = null!;
        var m = new MissionScene(configure: scene => hud = MissionHud.Add(scene));
        m.Step();
        m.Events.SetTotalEnimes(3, 1);
        m.Audio.ClearRecord();
        return (m, hud);
    }

    /// <summary>
    /// The rows sit on both sides of empty: 99 shots of 1 leave 1 of 100, and the hundredth ends
    /// the mission. The last row overshoots: 10 less 25 must stop at 0 and not go to -15.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 99, 1f, false)]
    [InlineData(100f, 1f, 100, 0f, true)]
    [InlineData(100f, 25f, 3, 25f, false)]
    [InlineData(100f, 25f, 4, 0f, true)]
    [InlineData(10f, 25f, 1, 0f, true)]
    public void EnemyShotsDrainTheLifeBarAndAnEmptyBarEndsTheMissionOnce(float life, float power, int shots, float left, bool lost)
    {
        var (m, hud) = Scene();
        using var _ = m;
        // The bar only takes shots while it is active; with SetActive(false) the same reductions
        // are ignored, as the next test shows.
        hud.Life.SetActive(true);
        Assert.True(hud.LifeBase.activeSelf);
        hud.Life.SetPercentage(life);
        for (int i = 0; i < shots; i++) hud.Life.SetPercentageReduce(power);
        Assert.Equal(left, hud.Life.mfLife, 3);
        // The fill is the life as a fraction of 100, so 25 life shows as 0.25.
        Assert.Equal(left / 100f, hud.LifeFill.fillAmount, 3);
        Assert.Equal(lost, m.Screens.msSelectedScreen == MissionEvents.ResultScreen);

        if (!lost) return;
        // Shots after the end are ignored: the mission is lost once, with one failure line.
        hud.Life.SetPercentageReduce(power);
        // The clip count is read 0.6 seconds later, so a second failure line from the extra shot
        // would have had time to show up as well.
        m.StepSeconds(0.6f);
        Assert.Equal(0f, hud.Life.mfLife);
        Assert.Equal(1, m.Played(MissionEvents.FailedClip));
    }

    [Fact]
    public void OutsideLifeBasedMissionsEnemyShotsLeaveTheBarAlone()
    {
        var (m, hud) = Scene();
        using var _ = m;
        hud.Life.SetActive(false);
        Assert.False(hud.LifeBase.activeSelf);
        // 200 shots of 25 come to 5000, fifty times a full bar, so even a small part of the damage
        // getting through would be seen.
        for (int i = 0; i < 200; i++) hud.Life.SetPercentageReduce(25f);
        Assert.Equal(100f, hud.Life.mfLife);
        Assert.NotEqual(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
    }

    [Fact]
    public void ATankerCountdownAtFivePercentASecondLastsTwentySeconds()
    {
        HealthBarAutoReduce bar = null!;
        TruckNav truck = null!;
        GameObject blast = null!;
        using var m = new MissionScene(configure: _ =>
        {
            truck = new GameObject("Tanker").AddComponent<TruckNav>();
            blast = new GameObject("Explosion");
            blast.SetActive(false);
            bar = new GameObject("TankerBar").AddComponent<HealthBarAutoReduce>();
            // _Duration works as the share of the bar lost per second, not as a length of time: 1
            // / 0.05 gives 20 seconds.
            bar._Duration = 0.05f;
            bar._TruckNav = truck;
            bar._ExplotionPartical = blast;
        });
        m.Step();
        // After 19.8 seconds the width should be 1 - 19.8 * 0.05 = 0.01. The range below leaves
        // room for rounding and for a frame more or less.
        m.StepSeconds(19.8f);
        Assert.True(bar.mbIsActive);
        Assert.InRange(bar.transform.localScale.X, 0.005f, 0.02f);
        Assert.False(truck.mbIsDead);

        // This brings the total to about 20.1 seconds, just past empty. The width must then be
        // exactly 0, and the truck's death, the explosion and the result screen must all have
        // followed.
        m.StepSeconds(0.3f);
        Assert.False(bar.mbIsActive);
        Assert.Equal(0f, bar.transform.localScale.X);
        Assert.True(truck.mbIsDead);
        Assert.True(blast.activeSelf);
        Assert.Equal(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
    }

    [Fact]
    public void TheTankerBarFreezesWhenTheMissionEndsOtherwise()
    {
        HealthBarAutoReduce bar = null!;
        using var m = new MissionScene(configure: _ =>
        {
            bar = new GameObject("TankerBar").AddComponent<HealthBarAutoReduce>();
            bar._Duration = 0.05f;
        });
        m.Step();
        // With a total of one enemy, the single DeadStatus(false) below completes the mission as a
        // success while the bar is still about three quarters full.
        m.Events.SetTotalEnimes(1, 1);
        m.StepSeconds(5f);
        m.Events.DeadStatus(false);
        float frozen = bar.transform.localScale.X;
        // Twenty more seconds would take the countdown to 25, well past its 20-second life, so an
        // unchanged width proves that it stopped.
        m.StepSeconds(20f);
        Assert.False(bar.mbIsActive);
        Assert.Equal(frozen, bar.transform.localScale.X);
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AHeadBarWithItsOwnLifeKillsItsSoldierAtTheTwentiethFivePointHit()
    {
        Soldier s = null!;
        using var m = new MissionScene(configure: _ => s = Soldiers.Make("Fighter", Vector3.Zero));
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        // 19 hits of 5 take 95 of 100, leaving the soldier alive on his last 5 points.
        for (int i = 0; i < 19; i++) s.Bar.SetPercentageReduce(5f);
        Assert.False(s.Animation.mbIsDead);
        Assert.Equal(5f, s.Bar.mfLife, 3);
        s.Bar.SetPercentageReduce(5f);
        Assert.True(s.Animation.mbIsDead);
        Assert.Equal(0f, s.Bar.transform.localScale.X);
        // activeInHierarchy is also false when a parent is switched off, so this holds whether the
        // bar itself or its holder was hidden.
        Assert.False(s.Bar.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AHealthStoreTakesItsAmountPerHitDownToZero()
    {
        Soldier s = null!;
        HealthStatus status = null!;
        using var m = new MissionScene(configure: _ =>
        {
            s = Soldiers.Make("Fighter", Vector3.Zero);
            status = s.Root.AddComponent<HealthStatus>();
            status._HealthBar = s.Bar;
            // _LifeAbility is the amount lost per hit, not the total. From 100, three hits give
            // 60, 20 and then 0, the last one stopping short of -20.
            status._LifeAbility = 40f;
        });
        m.Step();
        // The expected widths are fractions of the bar's initial scale, so the test does not
        // depend on how wide the bar was built.
        float width = s.Bar.mvInitScale.X;
        status.SetOnFire();
        Assert.Equal(width * 0.6f, s.Bar.transform.localScale.X, 4);
        status.SetOnFire();
        status.SetOnFire();
        Assert.Equal(0f, status.mfHealth);
        Assert.Equal(0f, s.Bar.transform.localScale.X);
        // Emptying this store only shrinks the bar. Unlike a bar that keeps its own life, it does
        // not kill the soldier.
        Assert.False(s.Animation.mbIsDead);
    }

    [Fact]
    public void AFloatingBarFollowsItsCharacterAndFacesWhereTheCameraWas()
    {
        HealthHandler floating = null!;
        Transform character = null!;
        using var m = new MissionScene(configure: _ =>
        {
            character = new GameObject("Character").transform;
            character.position = new Vector3(10, 0, 10);
            floating = new GameObject("FloatingBar").AddComponent<HealthHandler>();
            floating._Character = character;
            floating.mvDistance = new Vector3(0, 2, 0);
        });
        m.Step();
        // The move comes after the first frame, so the bar must follow on each step and not only
        // place itself at the start. The expected position is (20, 0, 10) plus the offset (0, 2,
        // 0).
        character.position = new Vector3(20, 0, 10);
        m.Step();
        Assert.Equal(new Vector3(20, 2, 10), floating.transform.position);
        // The direction is taken from mvCamPos, the camera position held by the bar, and not from
        // the live camera.
        var toCamera = Vector3.Normalize(floating.mvCamPos - floating.transform.position);
        Assert.True(Vector3.Dot(floating.transform.forward, toCamera) > 0.999f);
    }
}
