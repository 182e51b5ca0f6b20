/*
 * Drives one guard along a three-point route and checks his walk, his alarm, his death and the
 * ways he can lose the player the mission. Scene builds the pool, the post and the guard, but he
 * stays inactive until SetTargetToEnemy gives him the route, so nearly every test steps once and
 * then makes that call. SetAlertEnemies on the pool raises the alarm, and RunUntil advances frames
 * until the guard stops, sets off or ends the mission. GuardFire and InfiltratorGoal are added
 * only by the tests that need them, before the first step.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

/// <summary>Infiltration guards: walking their route, the alarm of any shot, and facing the player.</summary>
[Collection("statics")]
public class InfiltrationTests
{
    /// <summary>
    /// Handles to the objects of one scene. The null! fields are filled while Scene constructs the
    /// mission, so they may be used as soon as Scene has returned.
    /// </summary>
    sealed class Patrol
    {
        public InFiltrateHandler Pool = null!;
        public Transform Post = null!;
        public Soldier Soldier = null!;
        public NavTargetSniperShoot Guard = null!;
        public List<Transform> Route = new();
    }

    /// <summary>A guard pool with one guard (inactive until given a route), the player post it faces, and a route of three points.</summary>
    static MissionScene Scene(out Patrol p, EnemiesState? alarmPose = EnemiesState.SquatFire)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and p is
        // assigned from it afterwards.
        var patrol = new Patrol();
        var m = new MissionScene(configure: s =>
        {
            patrol.Post = new GameObject("Post").transform;
            patrol.Post.position = new Vector3(0, 10, -60);
            var pool = new GameObject("Guards");
            patrol.Pool = pool.AddComponent<InFiltrateHandler>();
            patrol.Pool._Sniper = patrol.Post;
            s.Hub._InFiltrateHandler = patrol.Pool;
            // Two legs of 12 units with a right-angle turn, so the points are far enough apart to
            // tell one arrival from the next.
            Vector3[] points = [new(0, 0, 0), new(12, 0, 0), new(12, 0, 12)];
            for (int i = 0; i < points.Length; i++)
            {
                var point = new GameObject("Point " + i).transform;
                point.position = points[i];
                // The pose a point asks of an alarmed guard is a component on the point. Passing
                // null leaves it off, which brings out the guard's default pose.
                if (alarmPose is { } pose) point.gameObject.AddComponent<NavTargetAnimation>()._AniState = pose;
                patrol.Route.Add(point);
            }
            // He is placed 30 units away from the first point, so being found there later shows
            // that receiving the route moved him.
            patrol.Soldier = Soldiers.Make("Guard", new Vector3(-30, 0, 0), patrol: false, configure: x =>
            {
                x.Root.transform.SetParent(pool.transform, true);
                patrol.Guard = x.Root.AddComponent<NavTargetSniperShoot>();
                x.Animation._NavTargetSniperShoot = patrol.Guard;
            });
            // Switched off only once his components are in place. SetTargetToEnemy is what
            // switches him on.
            patrol.Soldier.Root.SetActive(false);
            patrol.Pool.NavTargetSniperShoot = [patrol.Guard];
        });
        p = patrol;
        return m;
    }

    /// <summary>
    /// Compares directions on the ground plane only, because the post is 10 units up and the guard
    /// turns without tilting. A dot product above 0.99 allows about 8 degrees of error.
    /// </summary>
    static bool FacesPost(Patrol p)
    {
        var d = p.Post.position - p.Guard.transform.position;
        d.Y = 0f;
        return Vector3.Dot(p.Guard.transform.forward, Vector3.Normalize(d)) > 0.99f;
    }

    [Fact]
    public void AGuardGivenHisRouteAppearsAtItsStartWalksToEachPointAndPointsThere()
    {
        using var m = Scene(out var p);
        m.Step();
        Assert.False(p.Soldier.Root.activeSelf);
        p.Pool.SetTargetToEnemy([.. p.Route]);
        Assert.Same(p.Post, p.Guard._Sniper);
        Assert.True(p.Soldier.Root.activeSelf);
        Assert.Equal(EnemiesState.Walking, p.Soldier.Pose);

        // He starts at the first point, which is also his first goal: he points at once, then walks on.
        Assert.True(m.Host.RunUntil(() => !p.Guard.mbIsMove, 60));
        Assert.Equal(EnemiesState.PointStand, p.Soldier.Pose);
        Assert.True(Vector3.Distance(p.Guard.transform.position, p.Route[0].position) < 0.01f);
        // He must leave the point within this limit of 302. Only on setting off does the target
        // index go from 0 to 1.
        Assert.True(m.Host.RunUntil(() => p.Guard.mbIsMove, 60 * 5 + 2));
        Assert.Equal(1, p.Guard.miTargetIndex);
        Assert.Equal(EnemiesState.Walking, p.Soldier.Pose);
        Assert.True(m.Host.RunUntil(() => !p.Guard.mbIsMove, 600));
        // On a walked leg, a stop counts as arrival anywhere within ArrivalDistance, so the exact
        // position is not asserted as it was at the start.
        Assert.True(Vector3.Distance(p.Guard.transform.position, p.Route[1].position) <= NavTargetSniperShoot.ArrivalDistance);
        // A calm guard points at his stop without turning to the player; only an alarmed one does.
        Assert.False(p.Guard.mbActiveLookAtSniper);
    }

    [Fact]
    public void EveryPlayerShotAlarmsTheGuardDoublingHisSpeedAndAtEachPointHeTakesItsPoseFacingThePlayer()
    {
        using var m = Scene(out var p);
        m.Step();
        p.Pool.SetTargetToEnemy([.. p.Route]);
        // Read before the alarm, since each alarm multiplies the current speed and the calm value
        // is lost afterwards.
        float calm = p.Soldier.Agent.speed;

        // Shot resolution alarms the pool on every hit of a shot (the ground, a wall, a soldier).
        p.Pool.SetAlertEnemies();
        Assert.True(p.Guard.mbIsAlert);
        Assert.Equal(2 * calm, p.Soldier.Agent.speed);
        Assert.True(p.Guard.mbIsMove);
        Assert.Equal(EnemiesState.Run, p.Soldier.Pose);
        // A second alarm doubles the already doubled speed: 2 becomes 4 times the calm value.
        // Being alert already does not block it.
        p.Pool.SetAlertEnemies();
        Assert.Equal(4 * calm, p.Soldier.Agent.speed);

        Assert.True(m.Host.RunUntil(() => !p.Guard.mbIsMove, 600));
        Assert.Equal(EnemiesState.SquatFire, p.Soldier.Pose);
        Assert.True(p.Guard.mbActiveLookAtSniper);
        // The agent brings him the last metres onto the point; then he stands facing the player.
        m.StepSeconds(1.5f);
        Assert.True(FacesPost(p));

        // Setting off again he stops facing the player.
        Assert.True(m.Host.RunUntil(() => p.Guard.mbIsMove, 60 * 5 + 2));
        Assert.False(p.Guard.mbActiveLookAtSniper);
        Assert.Equal(EnemiesState.Run, p.Soldier.Pose);
    }

    [Fact]
    public void AnAlarmedGuardAtAPointWithoutAPoseFiresStandingAndAShotGuardStaysDown()
    {
        using var m = Scene(out var p, alarmPose: null);
        m.Step();
        // The total is two and only one guard dies, so his death does not complete the mission and
        // the rest of the test runs in an open one.
        m.Events.SetTotalEnimes(2, 1);
        p.Pool.SetTargetToEnemy([.. p.Route]);
        m.Step();
        p.Pool.SetAlertEnemies();
        Assert.True(m.Host.RunUntil(() => !p.Guard.mbIsMove, 600));
        Assert.Equal(EnemiesState.StandFire, p.Soldier.Pose);

        // 100 points is a soldier's full health, so one hit kills. The guard component has to
        // learn of it too, or the next alarm would set him running again.
        p.Soldier.Animation.SetOnHitByPlayer(100);
        Assert.True(p.Guard.mbIsDead);
        // Vector3 is a value type, so this keeps the position at death even if the transform moves
        // later.
        var where = p.Guard.transform.position;
        p.Pool.SetAlertEnemies();
        m.StepSeconds(8f);
        Assert.Equal(where, p.Guard.transform.position);
        Assert.Equal(1, m.Events.miEnemiesDeadCount);
    }

    [Fact]
    public void AGuardThatGetsThePlayerEndsTheMissionAsLost()
    {
        using var m = Scene(out var p);
        m.Step();
        p.Pool.SetTargetToEnemy([.. p.Route]);
        m.Step();
        // Called directly, without an alarm or a shot, to check the ending by itself.
        p.Guard.SetGameOver();
        Assert.Equal(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        m.StepSeconds(0.6f);
        Assert.Equal(1, m.Played(EventHandler.FailedClip));
    }

    [Fact]
    public void AnAlarmedGuardWhoOpensFireHasThePlayerAFixedTimeLaterButACalmOnesShotsDoNothing()
    {
        using var m = Scene(out var p);
        var fire = p.Soldier.Root.AddComponent<GuardFire>();
        fire._Guard = p.Guard;
        m.Step();
        p.Pool.SetTargetToEnemy([.. p.Route]);
        m.Step();
        // A shot fired while calm must not start the countdown, not even one that would end the
        // mission later.
        fire.SetShootFlame();
        m.StepSeconds(4f);
        Assert.NotEqual(EventHandler.ResultScreen, m.Screens.msSelectedScreen);

        p.Pool.SetAlertEnemies();
        fire.SetShootFlame();
        // The second shot must not bring the end forward: the result is still absent 0.1 seconds
        // before mfGameOverDelay has passed and present 0.1 seconds after it.
        fire.SetShootFlame();
        m.StepSeconds(p.Guard.mfGameOverDelay - 0.1f);
        Assert.NotEqual(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        m.StepSeconds(0.2f);
        Assert.Equal(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInfiltratorWhoGetsToHisGoalAliveLosesTheMissionCalmOrAlarmed(bool alarmed)
    {
        using var m = Scene(out var p);
        var goal = p.Soldier.Root.AddComponent<InfiltratorGoal>();
        goal._Guard = p.Guard;
        m.Step();
        m.Events.SetTotalEnimes(1, 1);
        p.Pool.SetTargetToEnemy([.. p.Route]);
        m.Step();
        if (alarmed) p.Pool.SetAlertEnemies();
        // Passing his first points is nothing; the last one is the way in.
        Assert.True(m.Host.RunUntil(() => p.Guard.miTargetIndex == 1 && !p.Guard.mbIsMove, 60 * 60));
        // Two more frames give InfiltratorGoal the chance to see the stop, so a goal that fired at
        // any point would be caught here.
        m.Step(2);
        Assert.NotEqual(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        Assert.True(m.Host.RunUntil(() => m.Screens.msSelectedScreen == EventHandler.ResultScreen, 60 * 60));
        // Being near the third point rules out a loss triggered somewhere along the way.
        Assert.True(Vector3.Distance(p.Guard.transform.position, p.Route[2].position) <= NavTargetSniperShoot.ArrivalDistance);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        Assert.Equal(EventHandler.InfiltratedReason, m.Events.GetFailReason());
    }

    [Fact]
    public void AnInfiltratorKilledOnTheWayNeverGetsIn()
    {
        using var m = Scene(out var p);
        p.Soldier.Root.AddComponent<InfiltratorGoal>()._Guard = p.Guard;
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        p.Pool.SetTargetToEnemy([.. p.Route]);
        // The index turns 1 as he leaves the first point, so he is shot with the goal still two
        // legs away.
        Assert.True(m.Host.RunUntil(() => p.Guard.miTargetIndex == 1, 60 * 10));
        p.Soldier.Animation.SetOnHitByPlayer(100);
        // Long enough for a guard who kept walking to show up at the goal.
        m.StepSeconds(40f);
        Assert.NotEqual(EventHandler.ResultScreen, m.Screens.msSelectedScreen);
        Assert.Equal("", m.Events.GetFailReason());
    }

    [Fact]
    public void AGuardWhoGetsThePlayerSaysSoOnTheResult()
    {
        using var m = Scene(out var p);
        var fire = p.Soldier.Root.AddComponent<GuardFire>();
        fire._Guard = p.Guard;
        m.Step();
        p.Pool.SetTargetToEnemy([.. p.Route]);
        // The alarm has to come before the shot, because a calm guard's shot starts no countdown.
        p.Pool.SetAlertEnemies();
        fire.SetShootFlame();
        m.StepSeconds(p.Guard.mfGameOverDelay + 0.1f);
        Assert.Equal(EventHandler.PlayerKilledReason, m.Events.GetFailReason());
    }

    [Fact]
    public void TheLevelStartHandsTheRoutesOutThroughTheLevelManagerAndTheHubForgetsThePoolWithTheLevel()
    {
        using var m = Scene(out var p);
        var level = new GameObject("Level");
        var pivots = level.AddComponent<LevelSoldierPivots>();
        // One entry holds one guard's whole route, so the pool's single guard gets all three
        // points.
        pivots._SoliderPivots = [new LevelSoldierPivots.SoliderPivot { Pivots = [.. p.Route] }];
        var manager = level.AddComponent<InFiltrateLevelManager>();
        manager._LevelSoldierPivots = [pivots];
        // Scene has already put the pool on the hub. Clearing it here means the check below passes
        // only if InfiltrationStart registers it.
        m.Hub._InFiltrateHandler = null;
        var start = level.AddComponent<InfiltrationStart>();
        start._Pool = p.Pool;
        start._LevelManager = manager;
        m.Step();
        Assert.Same(p.Pool, m.Hub._InFiltrateHandler);
        Assert.Same(p.Pool, manager._InFiltrateHandler);
        // One guard has been handed a route, so the pool's index has moved on from 0 to 1.
        Assert.Equal(1, p.Pool.miIndex);
        Assert.Equal(p.Route, p.Guard._Target);
        Assert.True(p.Soldier.Root.activeSelf);

        // The pool lives on its own object outside the level, so it is the level's removal, not
        // the pool's, that must clear the hub's reference.
        EngineObject.Destroy(level);
        m.Step();
        Assert.Null(m.Hub._InFiltrateHandler);
    }
}
