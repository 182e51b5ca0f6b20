/*
 * Takes an enemy soldier through patrol, alarm, attack and death and checks his state, pose and
 * timing. Scene builds a mission with one soldier and runs its first frame, so a test that uses it
 * starts with him already on patrol; tests that need another layout build their own MissionScene.
 * The large theory fires one trigger per row and compares the name StateOf derives from his flags,
 * together with his pose. Delayed steps are checked either by asking whether a call is pending or
 * by stepping past the time it is due.
 */
using System.Numerics;
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class EnemyBehaviourTests
{
    /// <summary>
    /// Frame limit for each wait. The waits assert what RunUntil returns, so a change that does not
    /// come fails the test.
    /// </summary>
    const int Frames = 600;
    /// <summary>
    /// The soldier starts at the origin, halfway between the two points, and walks towards index 0
    /// first, which is along positive Z.
    /// </summary>
    static readonly Vector3[] Route = [new(0, 0, 6), new(0, 0, -6)];
    /// <summary>
    /// Both points lie off the patrol line. Their order matters, because an alarmed soldier carries
    /// his patrol index over: leaving index 0, he runs to (6, 0, 6).
    /// </summary>
    static readonly Vector3[] Cover = [new(6, 0, 0), new(6, 0, 6)];

    /// <summary>A mission scene with one enemy soldier patrolling from the origin, and a friendly soldier's hit part 20 units away.</summary>
    static (MissionScene m, Soldier s, Transform friend) Scene(bool route = true, Action<Soldier>? configure = null)
    {
        // Both locals are filled by the configure callback, which has to run before the first Step
        // and the return below.
        Soldier s = null!;
        Transform friend = null!;
        var m = new MissionScene(configure: scene =>
        {
            friend = new GameObject("Friend").transform;
            // Farther away than AttackStopDistance, so an attacker has to run before he can stop
            // and fire.
            friend.position = new Vector3(-20, 0, 0);
            s = Soldiers.Make("Enemy", Vector3.Zero, route ? Route : null, Cover, configure: configure);
        });
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        return (m, s, friend);
    }

    /// <summary>The soldier's state, named as in the behaviour table, from his four flags.</summary>
    static string StateOf(NavEnemyMovement n) =>
        n.mbIsDead ? "Dead"
        : n.mbIsAttack ? "Attack run"
        : n.mbIsMove ? (n.mbIsAlert ? "Alarm run" : "Patrol walk")
        : n.mbIsAlert ? "Alarm hold" : "Patrol pause";

    /// <summary>
    /// Each row gives a trigger, the expected state name and the expected pose. The trigger text
    /// picks both the scene setup and the case in the switch below, so a new trigger that needs any
    /// action must be added there under the same text. The two first-frame rows have no case,
    /// because building the scene is all they need.
    /// </summary>
    public static TheoryData<string, string, EnemiesState> Transitions => new()
    {
        { "first frame with waypoints", "Patrol walk", EnemiesState.Walking },
        { "first frame without waypoints", "Patrol pause", EnemiesState.Idle },
        { "arrival", "Patrol pause", EnemiesState.Idle },
        { "pause over", "Patrol walk", EnemiesState.Walking },
        { "alarm", "Alarm hold", EnemiesState.PointStand },
        { "alarm again", "Alarm hold", EnemiesState.PointStand },
        { "alarm hold over", "Alarm run", EnemiesState.Run },
        { "cover reached", "Alarm hold", EnemiesState.SquatFire },
        { "marked cover reached", "Alarm hold", EnemiesState.FlatFire },
        { "spotted", "Patrol pause", EnemiesState.Idle },
        { "spotted, delay over", "Attack run", EnemiesState.FireRun },
        { "attacker close enough", "Patrol pause", EnemiesState.StandFire },
        { "spotted on a building", "Patrol pause", EnemiesState.StandFire },
        { "killed while pointing", "Dead", EnemiesState.DieStand },
        { "alarm after death", "Dead", EnemiesState.DieStand },
        { "spotted after death", "Dead", EnemiesState.DieStand },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void PatrolAlarmAttackAndDeath(string trigger, string state, EnemiesState pose)
    {
        var (m, s, friend) = Scene(route: trigger != "first frame without waypoints", configure: x =>
        {
            // One second separates the two spotted rows: a single frame after the sighting he
            // still waits, and after 1.05 s he is running.
            x.Mover._DelayForAttack = 1f;
            x.Mover._IsStandOnBuilding = trigger == "spotted on a building";
            // Only child 1 is marked, since that is the cover point the run from patrol index 0
            // ends at.
            if (trigger == "marked cover reached")
                x.Cover.GetChild(1).gameObject.AddComponent<NavTargetAnimation>()._AniState = EnemiesState.FlatFire;
        });
        using var _ = m;
        var n = s.Mover;
        switch (trigger)
        {
            case "arrival":
                Assert.True(m.Host.RunUntil(() => !n.mbIsMove, Frames));
                // The pause is a pending SetNextTarget call; when it comes due he walks on to the
                // next index.
                Assert.True(n.IsInvoking(nameof(NavEnemyMovement.SetNextTarget)));
                break;
            case "pause over":
                Assert.True(m.Host.RunUntil(() => !n.mbIsMove, Frames));
                Assert.True(m.Host.RunUntil(() => n.mbIsMove, Frames));
                Assert.Equal(1, n.miTargetIndex);
                break;
            case "alarm":
                n.SetSoliderAlert();
                Assert.Equal(NavEnemyMovement.AlarmSpeed, s.Agent.speed);
                // _Target is the parent of the points. Swapping it from the route to the cover
                // makes the same index count cover points from now on.
                Assert.Same(s.Cover, n._Target);
                break;
            case "alarm again":
                n.SetSoliderAlert();
                // A frame passes after the first alarm so that a second one which restarted the
                // hold could show up as a changed position.
                m.Step();
                var held = n.mvCurrPos;
                n.SetSoliderAlert();
                Assert.Equal(held, n.mvCurrPos);
                break;
            case "alarm hold over":
                n.SetSoliderAlert();
                Assert.True(m.Host.RunUntil(() => n.mbIsMove, Frames));
                // The patrol index is kept, so the run goes to the cover point after it.
                Assert.Equal(1, n.miTargetIndex);
                break;
            case "cover reached":
            case "marked cover reached":
                n.SetSoliderAlert();
                // Two waits are needed: he stands still during the hold, so waiting only for the
                // end of the run would succeed before it began.
                Assert.True(m.Host.RunUntil(() => n.mbIsMove, Frames));
                Assert.True(m.Host.RunUntil(() => !n.mbIsMove, Frames));
                Assert.True(Vector3.Distance(s.Root.transform.position, Cover[1]) <= NavEnemyMovement.ArrivalDistance);
                break;
            case "spotted":
                n.SetTargetAttack(friend);
                break;
            case "spotted, delay over":
                n.SetTargetAttack(friend);
                // Just past the 1 s attack delay. He attacks at twice the agent's normal speed.
                m.StepSeconds(1.05f);
                Assert.Equal(2 * Soldiers.AgentSpeed, s.Agent.speed);
                break;
            case "attacker close enough":
                n.SetTargetAttack(friend);
                Assert.True(m.Host.RunUntil(() => n.mbIsAttack, Frames));
                Assert.True(m.Host.RunUntil(() => !n.mbIsAttack, Frames));
                Assert.True(Vector3.Distance(s.Root.transform.position, friend.position) <= NavEnemyMovement.AttackStopDistance);
                break;
            case "spotted on a building":
                n.SetTargetAttack(friend);
                // On a building there is no delay and no run: the end of the mission is already
                // pending when the sighting call returns.
                Assert.True(n.IsInvoking(nameof(NavEnemyMovement.SetGameOver)));
                break;
            case "killed while pointing":
                n.SetSoliderAlert();
                s.Animation.SetOnHitByPlayer(100);
                break;
            case "spotted after death":
                n.SetSoliderAlert();
                s.Animation.SetOnHitByPlayer(100);
                n.SetTargetAttack(friend);
                // A dead soldier must not even schedule the attack; checking only his pose would
                // miss a call due later.
                Assert.False(n.IsInvoking(nameof(NavEnemyMovement.ActiveTarget)));
                break;
            case "alarm after death":
                n.SetSoliderAlert();
                s.Animation.SetOnHitByPlayer(100);
                // These are the methods a delayed call or a neighbour could still reach after his
                // death. Each is called directly, and none may bring him out of the dead state or
                // its pose.
                n.SetSoliderAlertNeighbourAlert();
                n.SetNextTarget();
                n.ActiveTarget();
                break;
        }
        // One more frame lets the per-frame code act on the new flags before state and pose are
        // compared.
        m.Step();
        // "Patrol pause" only means that all four flags are off. It therefore also stands for a
        // soldier waiting out his attack delay and for one who has stopped to fire.
        Assert.Equal(state, StateOf(n));
        Assert.Equal(pose, s.Pose);
    }

    [Fact]
    public void AnAlarmedSoldierWithFourCoverPointsAtIndexTwoRunsToThreeThenRoundTheLoop()
    {
        var cover = new Vector3[] { new(5, 0, 0), new(5, 0, 5), new(0, 0, 5), new(-5, 0, 5) };
        Soldier s = null!;
        using var m = new MissionScene(configure: _ => s = Soldiers.Make("Enemy", Vector3.Zero, Route, cover,
            configure: x => x.Mover.miTargetIndex = 1));
        m.Step();
        // Index 2 exists among the four cover points but not on the two-point route, so it is set
        // only after the first frame has used the route.
        s.Mover.miTargetIndex = 2;
        s.Mover.SetSoliderAlert();
        var visited = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // Called directly instead of waiting out each hold and run. The index goes up by one
            // and wraps at four: 2 to 3, then 0, 1, 2 and 3 again.
            s.Mover.SetNextTarget();
            visited.Add(s.Mover.miTargetIndex);
            Assert.Equal(cover[s.Mover.miTargetIndex], s.Mover.mtTarget);
        }
        Assert.Equal([3, 0, 1, 2, 3], visited);
    }

    /// <summary>
    /// With a single point the next index wraps from 0 back to 0, so the walk has no length. It
    /// must still end in a new pause with the next step pending, or the patrol would stall.
    /// </summary>
    [Fact]
    public void APatrolOfOnePointReturnsToItAgainAndAgain()
    {
        Soldier s = null!;
        using var m = new MissionScene(configure: _ => s = Soldiers.Make("Enemy", Vector3.Zero, [new(0, 0, 6)], Cover));
        m.Step();
        var n = s.Mover;
        Assert.True(m.Host.RunUntil(() => !n.mbIsMove, Frames));
        Assert.True(m.Host.RunUntil(() => n.mbIsMove, Frames));
        // Already there: the next frame counts as arrival and the pause starts over.
        m.Step(2);
        Assert.False(n.mbIsMove);
        Assert.Equal(0, n.miTargetIndex);
        Assert.True(n.IsInvoking(nameof(NavEnemyMovement.SetNextTarget)));
    }

    [Fact]
    public void ADeathArmsTheTurnChecksAndSendsTheCiviliansRunning()
    {
        EnemyKillOnTurn turn = null!;
        NavCivilienMovement civilian = null!;
        var (m, s, _) = Scene(configure: x =>
        {
            turn = new GameObject("Turn check").AddComponent<EnemyKillOnTurn>();
            civilian = new GameObject("Civilian").AddComponent<NavCivilienMovement>();
            // A null entry stands before the real one in both lists, so the test also shows that
            // empty slots are passed over without stopping the loop.
            x.Mover._EnemyKillOnTurn.Add(null!);
            x.Mover._EnemyKillOnTurn.Add(turn);
            x.Mover._CivilienAlert.Add(null!);
            x.Mover._CivilienAlert.Add(civilian);
            x.Mover._IsCivilenAlertOnKill = true;
        });
        using var _m = m;
        // A hit of 100 kills at once. No alarm was raised before it, so the civilian's alert can
        // only come from the death.
        s.Animation.SetOnHitByPlayer(100);
        Assert.True(turn.IsDead);
        Assert.True(civilian.mbIsAlert);
    }

    [Fact]
    public void AFixedAlarmDelayReplacesTheRandomOne()
    {
        var (m, s, _) = Scene(configure: x =>
        {
            x.Mover.mbIsAlertFixedTimeTargetFire = true;
            x.Mover.mfIsAlertDeleayTimeTargetFire = 0.5f;
        });
        using var _m = m;
        s.Mover.SetSoliderAlert();
        // 0.4 s is short of the fixed 0.5 s and 0.6 s is past it, which pins the delay between the
        // two.
        m.StepSeconds(0.4f);
        Assert.False(s.Mover.mbIsMove);
        m.StepSeconds(0.2f);
        Assert.True(s.Mover.mbIsMove);
        Assert.Equal(EnemiesState.Run, s.Pose);
    }

    /// <summary>
    /// Three steps on one soldier who has no cover: a plain alarm changes nothing, the same alarm
    /// with _IsSingleShoot set still changes nothing, and only SetSoliderAlertNeighbourAlert
    /// applies the rule and loses the mission.
    /// </summary>
    [Fact]
    public void WithoutCoverPointsAnAlarmIsIgnoredButTheSingleShotRuleStillEndsTheMission()
    {
        Soldier loner = null!, neighbour = null!;
        using var m = new MissionScene(configure: scene =>
        {
            neighbour = Soldiers.Make("Neighbour", new Vector3(10, 0, 0), Route, Cover);
            loner = Soldiers.Make("Loner", Vector3.Zero, Route, configure: x => x.Mover._NeighbourAlert.Add(neighbour.Mover));
            scene.Hub._CityLevelHandler = new GameObject("Environment").AddComponent<CityLevelHandler>();
        });
        m.Step();
        m.Hub._CityLevelHandler!._CurrentLevelImplementation = new GameObject("Rules").AddComponent<LevelImplementation>();
        loner.Mover.SetSoliderAlert();
        Assert.False(neighbour.Mover.mbIsAlert);
        Assert.False(loner.Mover.mbIsAlert);

        loner.Mover._IsSingleShoot = true;
        loner.Mover.SetSoliderAlert();
        // Longer than the 1.05 s that suffices below, so a result wrongly started by
        // SetSoliderAlert would be on screen by now.
        m.StepSeconds(1.2f);
        Assert.NotEqual(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);

        loner.Mover.SetSoliderAlertNeighbourAlert();
        Assert.Contains("_IsSingleShoot_True", m.Host.Log.Lines);
        Assert.False(loner.Mover.mbIsAlert);
        m.StepSeconds(1.05f);
        Assert.Equal(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AWalkingSoldierHaltsWhileTheBulletCameraRunsAndWalksOnAfterwards()
    {
        var (m, s, _) = Scene();
        using var _m = m;
        m.StepSeconds(0.3f);
        m.Hub._isBulletAnimating = true;
        // A few frames let the agent come to rest before the halting place is noted; the next 30
        // may then shift him by less than 0.05 units.
        m.Step(3);
        var halted = s.Root.transform.position;
        m.Step(30);
        Assert.True(Vector3.Distance(halted, s.Root.transform.position) < 0.05f);
        // The halt leaves the movement flag set. He is only held back, which is why he walks on
        // without a new order once the camera is done.
        Assert.True(s.Mover.mbIsMove);

        m.Hub._isBulletAnimating = false;
        m.StepSeconds(0.5f);
        Assert.True(s.Root.transform.position.Z > halted.Z + 0.5f);
    }

    /// <summary>
    /// What counts is whether the attack had begun when he was shot. With the 1 s delay, death at
    /// 0.5 s prevents the loss, while death at 1.5 s comes too late; on a building the attack
    /// begins at once, so even 0.5 s is too late.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 1.5f, true)]
    public void ASpottedFriendEndsTheMissionThreeSecondsAfterTheAttackStartsEvenIfTheSoldierIsShotMeanwhile(
        bool onBuilding, float shotAfter, bool missionLost)
    {
        var (m, s, friend) = Scene(configure: x =>
        {
            x.Mover._IsStandOnBuilding = onBuilding;
            x.Mover._DelayForAttack = 1f;
        });
        using var _ = m;
        s.Mover.SetTargetAttack(friend);
        m.StepSeconds(shotAfter);
        s.Animation.SetOnHitByPlayer(100);
        Assert.True(s.Mover.mbIsDead);

        // The attack starts at once on a building, else after the 1 s delay; the mission ends 3 s after that.
        float attackStart = onBuilding ? 0f : 1f;
        // Stops 0.1 s before the end is due, counted from the sighting. For the last case that is
        // 1 + 3 - 1.5 - 0.1 = 2.4 s more, or 3.9 s in all, and the next 0.2 s crosses the 4 s
        // mark.
        m.StepSeconds(attackStart + s.Mover.mfGameOverDelay - shotAfter - 0.1f);
        Assert.NotEqual(MissionEvents.ResultScreen, m.Screens.msSelectedScreen);
        m.StepSeconds(0.2f);
        Assert.Equal(missionLost, m.Screens.msSelectedScreen == MissionEvents.ResultScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void ASoldierWhoSpotsAFriendWhileWalkingStandsWhereHeSawHim()
    {
        // A 5 s delay outlasts the test, so any movement after the sighting would be left over
        // from the patrol and not the attack.
        var (m, s, friend) = Scene(configure: x => x.Mover._DelayForAttack = 5f);
        using var _m = m;
        m.StepSeconds(0.8f);
        var seenAt = s.Root.transform.position;
        Assert.True(seenAt.Z > 1f);
        s.Mover.SetTargetAttack(friend);
        m.StepSeconds(1f);
        // The margin allows for the agent's last bit of motion as it comes to a stop.
        Assert.True(Vector3.Distance(seenAt, s.Root.transform.position) < 0.3f);
    }

    [Fact]
    public void ADeadSoldierIsHeldUprightWhereHeFell()
    {
        var (m, s, _) = Scene();
        using var _m = m;
        m.StepSeconds(0.5f);
        // Tilted by hand just before the shot, so the zero pitch checked below must come from the
        // death handling. The heading of 45 degrees has to survive it.
        s.Root.transform.eulerAngles = new Vector3(30, 45, 0);
        s.Animation.SetOnHitByPlayer(100);
        var fell = s.Root.transform.position;
        Assert.Equal(0f, s.Mover.mvCurrEulerAngle.X);
        Assert.Equal(45f, s.Mover.mvCurrEulerAngle.Y, 2);
        Assert.True(s.Agent.isStopped);

        m.StepSeconds(2f);
        // Two seconds later both place and upright angle still hold, so the recorded pose is
        // applied to the transform and not merely stored.
        Assert.Equal(fell, s.Root.transform.position);
        Assert.Equal(0f, s.Root.transform.eulerAngles.X, 2);
    }
}
