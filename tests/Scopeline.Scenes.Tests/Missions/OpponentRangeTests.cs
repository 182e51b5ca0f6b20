/*
 * Looks at the objects the level builder makes from opponent rows and at how they move and react
 * over time. Most tests open a range mission through the boot scene and let a waiting bot carry it
 * forward, then pick components out of the active scene. Others call the builder directly inside a
 * small scene of their own, which allows rows the range does not have. The remaining ones follow a
 * traffic car in the first environment and measure allocation with the scope up.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Environments.OpponentRange;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Tests.Missions;

/// <summary>What the level builder makes of the opponent rows, seen in the range's missions.</summary>
[Collection("missions")]
public class OpponentRangeTests
{
    static MissionRun Open(string kind) => new(OpponentRange.Name, OpponentRange.Level(kind), SceneCatalog.Game);

    /// <summary>
    /// Opens a mission and lets the bot wait through it for the given number of frames. The count
    /// starts at the boot scene, so the mission itself has run a little less. The bot ticks before
    /// each step so that its input is there for that frame. The caller disposes the run.
    /// </summary>
    static MissionRun Playing(string kind, int frames = 60)
    {
        var run = Open(kind);
        var bot = new BotPlayer(run.Host.Input, BotMode.Wait);
        for (int i = 0; i < frames; i++) { bot.Tick(); run.Host.Step(); }
        return run;
    }

    /// <summary>
    /// Gathers the components under every root of the active scene. Callers that add Single() also
    /// check that there is exactly one.
    /// </summary>
    static List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        foreach (var r in roots) found.AddRange(r.GetComponentsInChildren<T>());
        return found;
    }

    [Fact]
    public void ARowCountsTheEnemiesAndFriendsItPlacesOfEveryKind()
    {
        var range = SceneCatalog.Game.Find(OpponentRange.Name)!.Missions;
        // In the range every placed enemy must be killed, so a row whose count drifts from its
        // placements fails here.
        Assert.All(range, m => Assert.Equal(m.EnemiesToKill, m.EnemiesPlaced));
        var shootout = range[OpponentRange.Level("shootout") - 1];
        Assert.Equal(2, shootout.FriendsPlaced);
        Assert.Equal(4, range[OpponentRange.Level("squad advance") - 1].FriendsPlaced);
        var twoInACar = new Mission
        {
            LevelID = 22,
            EnemiesToKill = 2,
            Post = new Post(Vector3.Zero, Vector3.UnitZ),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [Vector3.Zero], Robbers = 2 }, new Vehicle("Tank") { Kind = VehicleKind.Tank, Route = [Vector3.Zero] }],
        };
        // The car counts its two robbers and the tank adds nothing: 2 + 0 = 2.
        Assert.Equal(2, twoInACar.EnemiesPlaced);
    }

    [Theory]
    [InlineData("escaping car", true)]
    [InlineData("shootout", false)]
    public void ALevelTurnsTheWindDisplayOnOrOff(string kind, bool wind)
    {
        using var run = Playing(kind);
        var meter = GameHandler.Find()!._GUIGamePlay!.GetComponent<WindMeter>()!;
        Assert.Equal(wind, meter.mbIsWindOn);
        Assert.Equal(wind, meter._WindDirection!.gameObject.activeSelf);
        Assert.Equal(wind, meter._WindSpeedText!.gameObject.activeSelf);
        // The speed is checked only with the wind on.
        if (wind) Assert.InRange(meter.mfWindSpeed, 0.1f, 2.6f);
    }

    [Fact]
    public void EachEnemyHasAnArrowMarkerOnTheHUDThatFollowsHisPointAndGoesWhenHeDies()
    {
        using var run = Playing("shootout");
        var markers = All<ArrowMarkers>().Single();
        var arrows = markers._Arrows!.GetComponentsInChildren<EnemiesArrow>();
        Assert.Equal(3, arrows.Length);
        var layer = GameHandler.Find()!._GUIGamePlay!.transform.Find("Threat arrows")!;
        Assert.Equal(3, layer.childCount);
        // Markers and arrows are paired by index, so the layer's children must keep the order in
        // which the arrows are found.
        for (int i = 0; i < arrows.Length; i++)
        {
            var marker = (RectTransform)layer.GetChild(i);
            Assert.True(marker.gameObject.activeSelf);
            Assert.Equal(new Vector2(arrows[i].mvSetPos.X, arrows[i].mvSetPos.Y), marker.anchorMin);
        }
        // A hit of 100 kills the first soldier. His marker is switched off but stays in the layer,
        // so the indexes of the others hold.
        arrows[0]._SoldierAnimation!.SetOnHitByPlayer(100);
        run.Host.Step();
        Assert.False(layer.GetChild(0).gameObject.activeSelf);
        Assert.True(layer.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void ThePatrolCarDrivesItsRouteWhileTheAmbushersFireOnItsBar()
    {
        using var run = Playing("protect the patrol car", 60 * 8);
        var car = All<TruckNav>().Single();
        Assert.True(car.transform.position.X > -45f + 5f, "the car drives");
        var crew = car.GetComponentInChildren<NavTargetShoot>()!;
        // Strictly between full and empty: the ambushers have hit the car, and it has survived
        // these 8 seconds.
        Assert.InRange(crew._HealthBar!.mfLife, 1f, 99f);
        // The crew has a NavTargetShoot too, so it is left out before the others' target is
        // checked.
        foreach (var ambusher in All<NavTargetShoot>().Where(n => n != crew)) Assert.Same(crew.transform, ambusher.mEnemyTarget);
    }

    [Fact]
    public void TheIntelTruckBurnsDownWhileATankRollsAlongTheXAxis()
    {
        using var run = Playing("protect the truck in 30 s", 60 * 10);
        var burn = All<HealthBarAutoReduce>().Single();
        // About 10 of the 30 seconds have passed, so a third of the bar is gone: 10 / 30 = 0.33.
        // The x scale shows what is left, about 0.67.
        Assert.InRange(burn.mfTime, 0.3f, 0.36f);
        Assert.Equal(1f - burn.mfTime, burn.transform.localScale.X, 3);
        var tank = All<TankMovement>().Single();
        // About 10 s of play at 5 units a second, from x = -80.
        Assert.InRange(tank.transform.position.X, -80f + 45f, -80f + 51f);
        // Only x may change as the tank rolls.
        Assert.Equal(125f, tank.transform.position.Z, 3);
    }

    [Fact]
    public void AGetawayCarWithTwoRobbersCarriesItsDriverAtTheWheelAndOneInTheBack()
    {
        using var host = new HeadlessHost();
        GameObject level = null!;
        host.LoadScene("getaway", _ =>
        {
            var post = new GameObject("Post").transform;
            var mission = new Mission
            {
                LevelID = 1,
                EnemiesToKill = 2,
                Post = new Post(Vector3.Zero, Vector3.UnitZ),
                Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [new(0, 0, 20), new(0, 0, 60)], Robbers = 2 }],
            };
            // The builder runs inside the load callback, so the level belongs to the new scene and
            // is assigned before LoadScene returns.
            level = LevelBuilder.Build(new GameObject("Levels").transform, 1, mission, new OpponentContext(post, null));
        });
        var car = level.GetComponentInChildren<TruckNav>()!;
        Assert.True(car._CheckForGameOver);
        var robbers = car.GetComponentsInChildren<SoldierAnimation>();
        Assert.Equal(2, robbers.Length);
        Assert.All(robbers, r => Assert.True(r._IsEnemy));
        // The driver is the robber linked to this car. He sits under the seat without a
        // NavMeshAgent, since the car carries him, while the other hangs directly under the car.
        var driver = robbers.Single(r => r._TruckNav == car);
        Assert.Equal(EnemiesState.Driving, driver._StartState);
        Assert.Equal("Seat", driver.transform.parent!.name);
        Assert.Null(driver.GetComponent<NavMeshAgent>());
        Assert.Equal(car.transform, robbers.Single(r => r != driver).transform.parent);
    }

    [Fact]
    public void AWatcherArmedByHisComradesDeathRaisesTheAlarmWhenHeTurnsAndTheHubHoldsTheLevelsAlarmSwitch()
    {
        using var host = new HeadlessHost();
        GameObject level = null!;
        GameHandler hub = null!;
        host.LoadScene("watch", _ =>
        {
            hub = new GameObject(GameHandler.ObjectName).AddComponent<GameHandler>();
            var mission = new Mission
            {
                LevelID = 1,
                EnemiesToKill = 2,
                Post = new Post(Vector3.Zero, Vector3.UnitZ),
                AlarmSwitch = true,
                Soldiers =
                [
                    new Soldier("Sentry") { At = new(0, 0, 30), Cover = [new(5, 0, 30)] },
                    new Soldier("Watcher") { At = new(10, 0, 30), Cover = [new(15, 0, 30)], TurnCheck = new TurnCheck(100f, 200f), WatchesOver = [0] },
                    new Soldier("Runner") { At = new(20, 0, 30), Cover = [new(25, 0, 30)] },
                ],
            };
            level = LevelBuilder.Build(new GameObject("Levels").transform, 1, mission, new OpponentContext(new GameObject("Post").transform, null));
        });
        host.Step();
        // The movers come in the order of the soldier rows: 0 is the sentry, 1 the watcher, 2 the
        // runner. WatchesOver = [0] therefore names the sentry.
        var movers = level.GetComponentsInChildren<NavEnemyMovement>();
        var watcher = movers[1];
        Assert.Same(hub._EnemiesAlert, level.GetComponent<EnemiesAlert>());

        // Turning into the window before his comrade falls means nothing.
        watcher.mvCurrEulerAngle = new Vector3(0f, 150f, 0f);
        host.Step(3);
        Assert.False(watcher.mbIsAlert);
        // Turned back out of the 100 to 200 degree window before the sentry dies. Otherwise the
        // watcher would already be facing into it at the death, and the armed but not yet turned
        // state could not be checked.
        watcher.mvCurrEulerAngle = Vector3.Zero;
        movers[0].GetComponent<SoldierAnimation>()!.SetOnHitByPlayer(100);
        host.Step(3);
        Assert.False(watcher.mbIsAlert);
        watcher.mvCurrEulerAngle = new Vector3(0f, 150f, 0f);
        host.Step(3);
        Assert.True(watcher.mbIsAlert);
        // The watcher's turn leaves the runner calm; it takes the level's alarm switch below to
        // alert him.
        Assert.False(movers[2].mbIsAlert);

        hub._EnemiesAlert!.SetAllSoliderAlert();
        Assert.True(movers[2].mbIsAlert);
        // Once the level is gone, the hub must not keep hold of its alarm switch.
        EngineObject.Destroy(level);
        host.Step();
        Assert.Null(hub._EnemiesAlert);
    }

    [Fact]
    public void TrafficDrivesItsLoopWithTheGamesTrafficMoverAndTurnsAtItsEnds()
    {
        // The fourth mission's car runs the north road from x = -120 to 120 and back at 8 units a second.
        using var run = new MissionRun(SceneCatalog.Game.First.Name, 4);
        // 20 seconds at 8 units is 160, which takes the car from -120 to about 40, still heading
        // for the far end at index 1. The range leaves room for the time spent before the level
        // runs.
        run.Host.StepSeconds(20f);
        var car = All<CarMovementNav>().Single();
        Assert.InRange(car.transform.position.X, 20f, 50f);
        Assert.Equal(1, car.miTargetIndex);
        // 38 seconds in all make 304 units: 240 to the far end and 64 back, so about 120 - 64 =
        // 56, now heading for index 0.
        run.Host.StepSeconds(18f);
        Assert.Equal(0, car.miTargetIndex);
        Assert.InRange(car.transform.position.X, 40f, 90f);
        Assert.Equal(117f, car.transform.position.Z, 1);
    }

    /// <summary>
    /// Measured while no one fires and before the squad's fire starts at its last position: a shot's muzzle flash,
    /// the countdown's text, the wind's speed text and a particle effect's first start allocate on their own
    /// (outside the opponents).
    /// </summary>
    [Theory]
    [InlineData("squad advance", 200)]
    [InlineData("two escaping robbers", 300)]
    public void SteadyPlayWithTheScopeUpAllocatesNothing(string kind, int frames)
    {
        // Uses Open rather than Playing because the same scouting bot must keep the scope up
        // through both loops.
        using var run = Open(kind);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        // Warm-up, so that loading and first-use allocations are over before anything is measured.
        for (int i = 0; i < frames; i++) { bot.Tick(); host.Step(); }
        // Without this check the test could pass while measuring play with the scope down.
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            bot.Tick();
            // The counter is read after the bot's tick, so only the host's step is measured, and
            // only on this thread. The sum must be exactly zero: a single small object in any
            // frame fails the test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
    }
}
