/*
 * Checks two scene props frame by frame: a part that keeps turning towards a target until its
 * soldier is dead, and a door that slides to a set local X and stays there. Both are built in a
 * Bystanders mission and then moved only by stepping frames.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class PropsTests
{
    [Fact]
    public void ALookAtKeepsItsPartAimedUntilTheSoldierDies()
    {
        lookAt head = null!;
        Transform target = null!;
        using var m = Bystanders.Mission(s =>
        {
            target = new GameObject("Player").transform;
            target.position = new Vector3(10f, 0f, 0f);
            head = new GameObject("Head").AddComponent<lookAt>();
            head._Target = target;
        });
        m.Step();
        Assert.True(Vector3.Distance(head.transform.forward, Vector3.UnitX) < 1e-4f);
        target.position = new Vector3(0f, 0f, -10f);
        m.Step();
        Assert.True(Vector3.Distance(head.transform.forward, -Vector3.UnitZ) < 1e-4f);

        head.SetDead(true);
        // The target jumps to the -X side, but the part must keep facing -Z, its last aim before
        // SetDead.
        target.position = new Vector3(-10f, 0f, 0f);
        m.Step();
        Assert.True(Vector3.Distance(head.transform.forward, -Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void ADoorSlidesOpenAlongItsLocalXOnceAndStops()
    {
        DoorExit door = null!;
        using var m = Bystanders.Mission(s =>
        {
            var frame = new GameObject("Frame");
            // The frame's offset separates local from world X: the door starts at local 1 but
            // world 101, so measuring the target of 4 in world space would fail.
            frame.transform.position = new Vector3(100f, 0f, 0f);
            door = MissionScene.Child(frame, "Door").AddComponent<DoorExit>();
            door.transform.localPosition = new Vector3(1f, 2f, 3f);
            door._TargetXpos = 4f;
            door._Speed = 0.5f;
        });
        m.Step();
        Assert.True(m.Host.RunUntil(() => !door.pStartAni, 200));
        var open = door.transform.localPosition;
        // The door may overshoot by up to one frame's travel, which is _Speed times the frame time
        // times 3, or 1.5 units a second here.
        float step = 0.5f * m.Host.FrameTime * 3f;
        Assert.InRange(open.X, 4f, 4f + step);
        Assert.Equal(2f, open.Y);
        Assert.Equal(3f, open.Z);
        // Thirty further frames catch a door that creeps on after its animation flag has cleared.
        m.Step(30);
        Assert.Equal(open, door.transform.localPosition);
    }
}
