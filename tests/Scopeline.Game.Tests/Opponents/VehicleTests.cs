/*
 * Tests what moves on its own in a mission: trucks with a route, cars on a loop, the sliding tank
 * and the spinning part used for wheels and fans. Most tests build their objects in the callback
 * of Bystanders.Mission, step once so that the components start, and then run frames until a
 * target index or position is reached. A truck drives its route once and can lose the mission at
 * the end, while a car goes round again. The tank and spinner tests change the frame time to show
 * which movement depends on it.
 */
using System.Numerics;
using Scopeline.Engine;
using Spinner = Scopeline.Game.LoopingEffects.Rotation;

namespace Scopeline.Game.Tests.Opponents;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters because
/// the engine keeps its scene and clock in statics.
/// </summary>
[Collection("statics")]
public class VehicleTests
{
    /// <summary>
    /// The same screen ends a won and a lost mission, so the tests read mbIsCurrentLevelSuccess
    /// beside it to tell the two apart.
    /// </summary>
    const string Result = EventHandler.ResultScreen;

    /// <summary>
    /// Builds a truck with two wheels and a route whose points are driven in the order given. With
    /// no points the route parent stays childless, which one test relies on.
    /// </summary>
    static TruckNav Truck(GameObject root, bool checkForGameOver, params Vector3[] route)
    {
        var go = MissionScene.Child(root, "Truck");
        Bystanders.Agent(go, 8f);
        var truck = go.AddComponent<TruckNav>();
        // The route hangs under the root and not under the truck; as the truck's child its points
        // would travel along with it.
        var parent = MissionScene.Child(root, "Route");
        for (int i = 0; i < route.Length; i++) Bystanders.Point(parent, "Point" + i, route[i]);
        truck._TargetDestination = parent.transform;
        truck._CheckForGameOver = checkForGameOver;
        for (int i = 0; i < 2; i++)
        {
            var wheel = MissionScene.Child(go, "Wheel" + i).AddComponent<Spinner>();
            wheel._AngleRotate = new Vector3(360f, 0f, 0f);
            wheel._SpeedToRotate = 1f;
            wheel._UpdateOnTime = true;
            wheel._RelatedToLocal = true;
            truck._Tyres.Add(wheel);
        }
        return truck;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATruckDrivesItsRouteOnceAndItsEndLosesTheMissionOnlyWhenChecked(bool check)
    {
        TruckNav truck = null!;
        using var m = Bystanders.Mission(s => truck = Truck(Bystanders.City(s, out _), check, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f)));
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        Assert.True(truck.mbIsMove);
        Assert.True(truck._Tyres[0].IsActive);

        // miTargetIndex is also the number of points reached: 1 after the first, and 2, one past
        // the last index, when this route of two is done.
        Assert.True(m.Host.RunUntil(() => truck.miTargetIndex == 1, 600));
        // The wheels stop at the first route point although the truck drives on.
        Assert.False(truck._Tyres[0].IsActive);
        Assert.True(truck.mbIsMove);

        Assert.True(m.Host.RunUntil(() => truck.miTargetIndex == 2, 600));
        Assert.True(Vector3.Distance(truck.transform.position, new Vector3(10f, 0f, 10f)) <= TruckNav.ArrivalDistance);
        Assert.True(truck.mAgent!.isStopped);
        // One line covers both cases: with the check the result screen must be showing, without it
        // the screen must not be.
        Assert.Equal(check, m.Screens.msSelectedScreen == Result);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
        m.Step(30);
        Assert.False(truck.mbIsMove);
    }

    [Fact]
    public void AfterTheMissionIsWonTheTruckReachingItsEndDoesNotTurnItIntoALoss()
    {
        TruckNav truck = null!;
        using var m = Bystanders.Mission(s => truck = Truck(Bystanders.City(s, out _), true, new Vector3(0f, 0f, 6f)));
        m.Step();
        m.Events.SetTotalEnimes(1, 1);
        // With a total of 1 this single death wins the mission, so the result screen is already up
        // while the truck still drives.
        m.Events.DeadStatus(false);
        Assert.True(m.Host.RunUntil(() => truck.miTargetIndex == 1, 600));
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        // The screen is the same for a loss, so only this flag shows that the win was kept.
        Assert.True(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void ATruckWhoseDriverIsShotStopsWhereItIsAndNeverArrives()
    {
        TruckNav truck = null!;
        SoldierAnimation driver = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            truck = Truck(root, true, new Vector3(0f, 0f, 40f));
            driver = MissionScene.Child(truck.gameObject, "Driver").AddComponent<SoldierAnimation>();
            driver._IsEnemy = true;
            // The link by which the driver's death reaches the truck; being its child in the scene
            // only makes him ride along.
            driver._TruckNav = truck;
        });
        m.Step();
        // Three enemies, so the driver's death does not end the mission and a result screen could
        // come only from the truck arriving.
        m.Events.SetTotalEnimes(3, 1);
        m.Step(30);
        driver.SetOnHitByPlayer(100);
        Assert.True(truck.mbIsDead);
        Assert.True(truck.mAgent!.isStopped);
        Assert.False(truck._Tyres[1].IsActive);
        var where = truck.transform.position;
        m.StepSeconds(10f);
        Assert.Equal(where, truck.transform.position);
        Assert.Equal(0, truck.miTargetIndex);
        Assert.NotEqual(Result, m.Screens.msSelectedScreen);
    }

    /// <summary>
    /// Without children the route parent itself serves as the one point: it becomes the target, and
    /// reaching it counts as the end of the route, with the index going from 0 to 1.
    /// </summary>
    [Fact]
    public void ATruckWithAChildlessRouteDrivesToTheRouteParentAndEndsThere()
    {
        TruckNav truck = null!;
        using var m = Bystanders.Mission(s =>
        {
            truck = Truck(Bystanders.City(s, out _), true);
            truck._TargetDestination!.position = new Vector3(8f, 0f, 0f);
        });
        m.Step();
        m.Events.SetTotalEnimes(1, 1);
        Assert.Equal(new Vector3(8f, 0f, 0f), truck.mtTarget);
        Assert.True(m.Host.RunUntil(() => m.Screens.msSelectedScreen == Result, 600));
        Assert.Equal(1, truck.miTargetIndex);
    }

    /// <summary>
    /// The index after each arrival, starting from 0. With three points it goes 1, 2, then wraps to
    /// 0 and on to 1; with one point it wraps to 0 each time.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    public void ACarDrivesRoundItsLoopForEver(int points, int[] indices)
    {
        CarMovementNav car = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            var go = MissionScene.Child(root, "Car");
            Bystanders.Agent(go, 10f);
            car = go.AddComponent<CarMovementNav>();
            var loop = MissionScene.Child(root, "Loop");
            var corners = new[] { new Vector3(0f, 0f, 12f), new Vector3(12f, 0f, 12f), new Vector3(12f, 0f, 0f) };
            for (int i = 0; i < points; i++) Bystanders.Point(loop, "P" + i, corners[i]);
            car._Target = loop.transform;
        });
        m.Step();
        Assert.True(car.mbIsMove);
        for (int n = 0; n < indices.Length; n++)
        {
            int before = car.miTargetIndex;
            // Taken before the wait, because on arrival the car replaces mtTarget with its next
            // point.
            var goal = car.mtTarget;
            // Each arrival moves the car on at once to the next point (the same one on a one-point loop).
            Assert.True(m.Host.RunUntil(() => Vector3.Distance(car.transform.position, goal) <= CarMovementNav.ArrivalDistance, 600));
            // One more frame gives the car time to act on the position that ended the wait.
            m.Step();
            Assert.Equal(indices[n], car.miTargetIndex);
            Assert.True(car.mbIsMove);
            // On a one-point loop the goal stays the same, so the next wait can end at once; these
            // frames let the car run on between the checks.
            if (points == 1) m.Step(10);
        }
    }

    /// <summary>
    /// Unlike the truck, a car does not fall back to the parent of its points: with no children it
    /// has no target and stays put.
    /// </summary>
    [Fact]
    public void ACarWithAnEmptyLoopNeverMoves()
    {
        CarMovementNav car = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            var go = MissionScene.Child(root, "Car");
            Bystanders.Agent(go, 10f);
            car = go.AddComponent<CarMovementNav>();
            car._Target = MissionScene.Child(root, "Loop").transform;
        });
        m.Step(60);
        Assert.False(car.mbIsMove);
        Assert.Equal(Vector3.Zero, car.transform.position);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ATankSlidesFiveUnitsPerSecondAlongWorldXAtAnyFrameRate(int fps)
    {
        TankMovement tank = null!;
        using var m = Bystanders.Mission(s =>
        {
            var go = new GameObject("Tank");
            // Turned a quarter, the tank has its own x axis along world Z. A slide along its own
            // axis would then show up in Z, which is checked to stay 0.
            go.transform.eulerAngles = new Vector3(0f, 90f, 0f);
            tank = go.AddComponent<TankMovement>();
        });
        m.Host.FrameTime = 1f / fps;
        m.Step();
        // Measured after the first step, so the starting frame does not count towards the
        // distance.
        float x0 = tank.transform.position.X;
        // Two seconds of frames at any rate: 60 frames of 5/30 or 288 frames of 5/144 both make 10
        // units.
        m.Step(fps * 2);
        Assert.Equal(10f, tank.transform.position.X - x0, 3);
        Assert.Equal(0f, tank.transform.position.Z, 4);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    [InlineData(true, 60)]
    public void ASpinnerTurnsByAFixedStepPerFrameOrByFrameTime(bool onTime, int fps)
    {
        Spinner spin = null!;
        using var m = Bystanders.Mission(s =>
        {
            spin = new GameObject("Fan").AddComponent<Spinner>();
            spin._AngleRotate = new Vector3(0f, 1f, 0f);
            spin._SpeedToRotate = onTime ? 180f : 100f;
            spin._UpdateOnTime = onTime;
        });
        m.Host.FrameTime = 1f / fps;
        m.Step();
        float y0 = spin.transform.eulerAngles.Y;
        // 30 frames: 30 × 0.02 × 100 = 60 degrees whatever the frame rate; on time, 180 per second of frames.
        m.Step(30);
        // Euler angles wrap at 360, so the difference is brought back into 0 to 360. This works
        // because no case turns a full circle.
        float turned = Mathf.Repeat(spin.transform.eulerAngles.Y - y0, 360f);
        // On time, 30 frames make 180 degrees at 30 fps but 90 at 60 fps.
        float expected = onTime ? 180f * 30 / fps : 60f;
        Assert.Equal(expected, turned, 2);
        spin.SetActive(false);
        m.Step(10);
        // Ten frames after being switched off the angle is still the one reached before.
        Assert.Equal(Mathf.Repeat(y0 + expected, 360f), spin.transform.eulerAngles.Y, 2);
    }
}
