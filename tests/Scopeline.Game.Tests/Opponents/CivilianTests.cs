/*
 * Drives a civilian through alarm, flight and death in a simulated mission and checks his flags,
 * pose, position and the mission's outcome. Each test builds its scene in the callback given to
 * Bystanders.Mission, which also fills the locals that start as null!. It then steps frames, calls
 * a method such as SetCivilenAlert or SetDead, and reads the result back. Poses are compared as
 * integers: Bystanders.State against a CivilenState member cast to int.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class CivilianTests
{
    const string Result = EventHandler.ResultScreen;

    [Fact]
    public void AnAlarmedCivilianRunsToItsFleePointOnceAndStandsThere()
    {
        NavCivilienMovement civ = null!;
        NavEnemyMovement enemy = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out var rules);
            civ = Bystanders.Civilian(root, new Vector3(20f, 0f, 0f));
            enemy = Bystanders.Enemy(root, rules);
        });
        m.Step(3);
        Assert.False(civ.mbIsMove);
        Assert.Equal((int)CivilenState.Idle, Bystanders.State(civ));

        // No frame runs between the alarm and the checks, so the flags and the running pose have
        // to be set inside the call itself.
        civ.SetCivilenAlert(true);
        Assert.True(civ.mbIsMove && civ.mbIsAlert);
        Assert.Equal((int)CivilenState.Run, Bystanders.State(civ));
        m.Step(30);
        // A flee point moved after the flight started does not redirect it, nor does a second alarm.
        civ._Target!.position = new Vector3(-20f, 0f, 0f);
        civ.SetCivilenAlert(true);
        Assert.Equal(new Vector3(20f, 0f, 0f), civ.mtTarget);

        // The limit makes a civilian who never arrives fail the test instead of hanging it.
        Assert.True(m.Host.RunUntil(() => !civ.mbIsMove, 600));
        Assert.True(Vector3.Distance(civ.transform.position, new Vector3(20f, 0f, 0f)) <= NavCivilienMovement.ArrivalDistance);
        Assert.Equal((int)CivilenState.Idle, Bystanders.State(civ));
        Assert.True(Vector3.Distance(civ.mvCurrPos, new Vector3(20f, 0f, 0f)) <= NavCivilienMovement.ArrivalDistance);
        // Another 60 frames show that arrival is final. Fleeing alone neither ends the mission nor
        // alarms the enemy, whereas a civilian's death does both.
        m.Step(60);
        Assert.False(civ.mbIsMove);
        Assert.False(m.Events._IsGameOver);
        Assert.False(enemy.mbIsAlert);
    }

    /// <summary>
    /// Two routes lead to the same end: an earlier SetCivilenAlert(false) makes the later real
    /// alarm start no run, and a null _Target leaves nowhere to run to. mbIsAlert becomes true in
    /// both, so that flag alone does not mean the civilian is moving.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFalseAlarmOrAMissingFleePointMarksTheCivilianWithoutMovingIt(bool falseAlarmFirst)
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s => civ = Bystanders.Civilian(Bystanders.City(s, out _), new Vector3(20f, 0f, 0f)));
        m.Step();
        if (falseAlarmFirst) civ.SetCivilenAlert(false);
        else civ._Target = null;
        civ.SetCivilenAlert(true);
        m.Step(60);
        Assert.True(civ.mbIsAlert);
        Assert.False(civ.mbIsMove);
        // The vector passed to Bystanders.Civilian is the flee point, not the starting place; he
        // starts at the origin and must still be there.
        Assert.Equal(Vector3.Zero, civ.transform.position);
        Assert.Equal((int)CivilenState.Idle, Bystanders.State(civ));
    }

    [Fact]
    public void ACivilianSetToFleeFromTheStartRunsOnItsFirstFrame()
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s =>
        {
            civ = Bystanders.Civilian(Bystanders.City(s, out _), new Vector3(0f, 0f, 15f));
            // Set while the scene is being built, so the first frame already sees it and no alarm
            // call is needed.
            civ._InitStart = true;
        });
        m.Step();
        Assert.True(civ.mbIsMove);
        Assert.Equal(new Vector3(0f, 0f, 15f), civ.mtTarget);
        Assert.Equal((int)CivilenState.Run, Bystanders.State(civ));
    }

    /// <summary>
    /// SetDead marks the mission lost at once, but the result screen follows about two seconds
    /// later, so the flag and the screen are checked separately.
    /// </summary>
    [Fact]
    public void ACivilianShotWhileFleeingStopsAndLosesTheMissionWithTheResultTwoSecondsLater()
    {
        NavCivilienMovement civ = null!;
        NavEnemyMovement enemy = null!;
        LevelImplementation rules = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out rules);
            civ = Bystanders.Civilian(root, new Vector3(40f, 0f, 0f));
            enemy = Bystanders.Enemy(root, rules);
        });
        m.Step();
        Bystanders.PlayLevel(m, rules);
        m.Events.SetTotalEnimes(2, 1);
        civ.SetCivilenAlert(true);
        m.Step(30);
        // Sounds played before the shot are dropped, so the later count can only come from the
        // death.
        m.Audio.ClearRecord();

        civ.SetDead(true);
        // Being more than 1 unit along X proves he was shot on the run. The same position is
        // compared again at the end to show that the agent no longer carries him on.
        var where = civ.transform.position;
        Assert.True(where.X > 1f);
        Assert.True(civ.mbIsDead);
        Assert.False(civ.mbIsMove);
        Assert.True(civ.mAgent!.isStopped);
        Assert.Equal((int)CivilenState.Dead, Bystanders.State(civ));
        Assert.Contains("CivilianState_2", m.Host.Log.Lines);
        Assert.True(m.Events._IsGameOver);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        Assert.True(enemy.mbIsAlert);

        civ.SetDead(true);   // a second report changes nothing
        m.StepSeconds(0.55f);
        // The failure voice was queued first; the sound service's single pending slot now holds this line.
        Assert.NotEqual(0, m.Played(Bystanders.CivilianKilledClip));
        // 0.55 + 1.3 = 1.85 s after the shot the screen must not be up yet; 0.2 s more makes 2.05
        // s, just past the two-second delay.
        m.StepSeconds(1.3f);
        Assert.NotEqual(Result, m.Screens.msSelectedScreen);
        m.StepSeconds(0.2f);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.Equal(where, civ.transform.position);
        // One log line for two SetDead calls shows that the second did not enter the death state
        // again.
        Assert.Single(m.Host.Log.Lines, l => l == "CivilianState_2");
    }

    [Fact]
    public void ADeadCivilianHasZeroPitchInItsRecordedHeading()
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s => civ = Bystanders.Civilian(Bystanders.City(s, out _), new Vector3(20f, 0f, 0f)));
        m.Step();
        // Tilted 20 degrees forward and turned 90 degrees: the recorded angles must drop the tilt
        // and keep the turn. The turn is compared to 3 decimals because it may pass through a
        // rotation and back.
        civ.transform.eulerAngles = new Vector3(20f, 90f, 0f);
        civ.SetDead(true);
        Assert.Equal(0f, civ.mvCurrEulerAngle.X);
        Assert.Equal(90f, civ.mvCurrEulerAngle.Y, 3);
    }

    /// <summary>
    /// Without an animator the civilian is still marked dead, but the mission is not lost. The 2.5
    /// s wait is longer than the two-second result delay, so a screen that was merely late would
    /// show up here.
    /// </summary>
    [Fact]
    public void ACivilianWithoutAnAnimatorDiesWithoutEndingTheMission()
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s => civ = Bystanders.Civilian(Bystanders.City(s, out _), new Vector3(20f, 0f, 0f), animator: false));
        m.Step();
        civ.SetDead(true);
        m.StepSeconds(2.5f);
        Assert.True(civ.mbIsDead);
        Assert.False(m.Events._IsGameOver);
        Assert.NotEqual(Result, m.Screens.msSelectedScreen);
    }

    /// <summary>
    /// With linkedInScene false the hit part has no reference to its civilian, and the shot must
    /// still reach him; the part is a child of his object.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotOnTheCivilianHitZoneKillsIt(bool linkedInScene)
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s =>
        {
            civ = Bystanders.Civilian(Bystanders.City(s, out _), new Vector3(20f, 0f, 0f));
            // Moves him, and with him the child hit box added below, 30 units out along Z, where
            // the shot fired by SetShootCount(1) strikes the box.
            civ.transform.position = new Vector3(0f, 0f, 30f);
            var zone = MissionScene.Child(civ.gameObject, "Body");
            zone.tag = EnemiesTriggerLook.HitPartsTag;
            zone.AddComponent<BoxCollider>().size = new Vector3(2f, 4f, 2f);
            var hit = zone.AddComponent<HitId>();
            if (linkedInScene) hit._CivilinAnimation = civ;
            hit._HitPlace = eHitPlace.Body;
        });
        m.Step();
        m.Events.SetTotalEnimes(3, 1);
        m.Shooter.SetShootCount(1);
        Assert.True(civ.mbIsDead);
        Assert.True(m.Events._IsGameOver);
    }

    [Fact]
    public void TheConfiguredPoseIsShownOnTheFirstFrameOnlyWhenSwitchedOn()
    {
        CivilinAnimation on = null!, off = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            on = Bystanders.Civilian(root, Vector3.One).GetComponent<CivilinAnimation>()!;
            on._IsActiveInitAnimation = true;
            on._CivilenState = CivilenState.Arrest;
            var second = Bystanders.Civilian(root, Vector3.One);
            second.name = "Civilian2";
            off = second.GetComponent<CivilinAnimation>()!;
            // A pose is configured here too, but _IsActiveInitAnimation stays unset, so this
            // civilian has to show Idle instead.
            off._CivilenState = CivilenState.Scar;
        });
        m.Step();
        Assert.Equal((int)CivilenState.Arrest, Bystanders.State(on));
        Assert.Equal((int)CivilenState.Idle, Bystanders.State(off));
        Assert.Equal("Arrest", on._AnimState);
        // The test never assigns _Handler, so the component must have found the scene's hub by the
        // end of the first frame.
        Assert.Same(m.Hub, on._Handler);
    }

    [Fact]
    public void AHostageTakersFirstShotKillsTheCivilianAndLosesTheMission()
    {
        NavCivilienMovement civ = null!;
        AnimationCallBack shooter = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out var rules);
            civ = Bystanders.Civilian(root, new Vector3(20f, 0f, 0f));
            var soldier = Bystanders.Enemy(root, rules, "HostageTaker");
            // This link alone makes the civilian the victim; no hit part or collider is set up in
            // this test.
            soldier._TargetToShoot = civ.transform;
            soldier.gameObject.AddComponent<SoldierAnimation>()._IsEnemy = true;
            shooter = soldier.gameObject.AddComponent<AnimationCallBack>();
        });
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        // Called directly in place of the firing animation, so one call is one shot and the death
        // can be checked without stepping a frame.
        shooter.SetShootFlame();
        Assert.True(civ.mbIsDead);
        Assert.True(m.Events._IsGameOver);
        m.StepSeconds(2.1f);
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AnAlarmedSoldierSendsHisCiviliansFleeing()
    {
        NavCivilienMovement civ = null!;
        NavEnemyMovement soldier = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out var rules);
            civ = Bystanders.Civilian(root, new Vector3(20f, 0f, 0f));
            soldier = Bystanders.Enemy(root, rules);
            // The soldier passes his own alarm on to the civilians in this list within the same
            // call, so they run before the next frame.
            soldier._CivilienAlert.Add(civ);
        });
        m.Step();
        soldier.SetSoliderAlert();
        Assert.True(civ.mbIsMove);
        Assert.Equal((int)CivilenState.Run, Bystanders.State(civ));
    }
}
