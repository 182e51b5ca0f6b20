/*
 * Guards the frame loop against garbage: one mission holds a fleeing civilian, a looping car, a
 * truck with a turning wheel, a tank and an arrow tracking an enemy, and its steps must allocate
 * no managed memory. The scene is built and run in first, then the thread's allocation counter is
 * read before and after 300 steps.
 */
using System.Numerics;
using Scopeline.Engine;
using Spinner = Scopeline.Game.LoopingEffects.Rotation;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class BystanderAllocationTests
{
    [Fact]
    public void FleeingTrafficAndArrowsAllocateNothingPerFrame()
    {
        NavCivilienMovement civ = null!;
        using var m = Bystanders.Mission(s =>
        {
            var root = Bystanders.City(s, out _);
            // The flee point is 400 units off and the speed only 2, so he is still on his way when
            // the measured frames end.
            civ = Bystanders.Civilian(root, new Vector3(0f, 0f, 400f), speed: 2f);

            var car = MissionScene.Child(root, "Car");
            Bystanders.Agent(car, 6f);
            var loop = MissionScene.Child(root, "Loop");
            Bystanders.Point(loop, "A", new Vector3(20f, 0f, 0f));
            Bystanders.Point(loop, "B", new Vector3(20f, 0f, 20f));
            car.AddComponent<CarMovementNav>()._Target = loop.transform;

            var truck = MissionScene.Child(root, "Truck");
            Bystanders.Agent(truck, 1f);
            var route = MissionScene.Child(root, "Route");
            Bystanders.Point(route, "End", new Vector3(-300f, 0f, 0f));
            var nav = truck.AddComponent<TruckNav>();
            nav._TargetDestination = route.transform;
            var wheel = MissionScene.Child(truck, "Wheel").AddComponent<Spinner>();
            wheel._AngleRotate = Vector3.UnitX;
            wheel._SpeedToRotate = 90f;
            nav._Tyres.Add(wheel);

            MissionScene.Child(root, "Tank").AddComponent<TankMovement>();

            var camera = new GameObject("ViewCamera").AddComponent<Camera>();
            var arrows = new GameObject("Arrows");
            arrows.AddComponent<EnemiesArrowHandler>()._SniperCameraMain = camera;
            var enemy = MissionScene.Child(root, "Enemy");
            enemy.transform.position = new Vector3(5f, 0f, 30f);
            enemy.AddComponent<SoldierAnimation>();
            MissionScene.Child(arrows, "Arrow").AddComponent<EnemiesArrow>()._Target = enemy.transform;
        });
        m.Step();
        civ.SetCivilenAlert(true);
        // These steps let one-time allocations, such as those on first use, happen before the
        // count starts.
        m.Step(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        m.Step(300);
        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this, a civilian who had stopped would let the test pass while measuring no
        // fleeing.
        Assert.True(civ.mbIsMove);
    }
}
