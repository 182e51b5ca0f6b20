/*
 * Plays whole missions or long stretches of them with the bot and checks timing, hints,
 * allocations, how a shot figure falls, and the bullet camera. Tests either hand control to
 * MissionRun.Play or tick a BotPlayer themselves, always before the host's step, so that the frame
 * sees the bot's input. Results are then read from the live scene objects or from the host's
 * settings store.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>
/// xUnit does not run classes of one collection in parallel. These tests find their objects through
/// static lookups, so two missions running at once could find each other's.
/// </summary>
[Collection("missions")]
public class MissionPlayTests
{
    [Fact]
    public void TheTimedLevelEndsThirtySecondsAfterItStarts()
    {
        using var run = new MissionRun(5);
        var r = run.Play(BotMode.Wait);
        // The mission may not end early, and the extra second and a half leaves room for the end
        // to be noticed.
        Assert.InRange(r.Seconds, 30f, 31.5f);
    }

    [Fact]
    public void LevelOneHintsFindThenZoomThenFireAndEachGoesOnceDone()
    {
        using var run = new MissionRun(1);
        var host = run.Host;
        // The wait's result is not used; the assertion after it reports a hint that failed to
        // show.
        host.RunUntil(() => GameObject.Find("EnemyText") != null, 120);
        Assert.NotNull(GameObject.Find("EnemyText"));
        host.StepSeconds(1.6f);
        Assert.Null(GameObject.Find("EnemyText"));
        Assert.NotNull(GameObject.Find("ZoomInTurtorial"));
        // The bot takes over the mission already running, so the zoom and fire hints are cleared
        // by its real play.
        var r = run.Play(BotMode.Play);
        Assert.True(r.Success, r.Line);
        Assert.Equal(2, host.Settings.GetInt(ProgressKeys.OneTimeTu));
        Assert.Null(GameObject.Find("ShootTurtorial"));
    }

    [Fact]
    public void LaterLevelsShowNoHintsEvenOnAFreshStore()
    {
        using var run = new MissionRun(2);
        var r = run.Play(BotMode.Play, maxFrames: 240);
        // With the scope down the missing fire hint would prove little, so the zoom is confirmed
        // first.
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the bot zoomed in");
        Assert.Null(GameObject.Find("ShootTurtorial"));
        // The stored hint progress must stay at zero, so playing a later level does not use up the
        // hints of level one.
        Assert.Equal(0, run.Host.Settings.GetInt(ProgressKeys.OneTimeTu));
    }

    [Fact]
    public void SteadyPlayWithTheScopeUpAllocatesNothing()
    {
        using var run = new MissionRun(2);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        // These frames let one-time allocations of the opening happen before counting starts, and
        // give the bot time to raise the scope.
        for (int i = 0; i < 400; i++) { bot.Tick(); host.Step(); }
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            bot.Tick(); // the bot's own looking is not the game's
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The total must be exactly zero, so a single small object made in one of the 600 frames
        // fails the test.
        Assert.Equal(0, bytes);
    }
}

/// <summary>Figures stand and fall on the surface under them, not on the ground plane beneath a platform.</summary>
[Collection("missions")]
public class StandingGroundTests
{
    [Fact]
    public void TheGunmanOnTheCanopyPlatformStandsOnItAndFallsOntoIt()
    {
        using var run = new MissionRun(3);
        var host = run.Host;
        host.Step(10);
        var gunman = GameObject.Find("Gunman")!;
        var hostage = GameObject.Find("Hostage")!;
        // The canopy platform's top is at 0.4; a figure placed on the ground plane would read
        // about 0.
        Assert.Equal(0.4f, gunman.transform.position.Y, 2);
        Assert.Equal(0.4f, hostage.transform.position.Y, 2);
        var pool = gunman.transform.Find("Blood pool")!.gameObject;
        Assert.False(pool.activeSelf, "no blood before the hit");
        // The hit is given straight to the animation, so no aiming or bullet takes part and the
        // fall starts at a known moment.
        gunman.GetComponent<SoldierAnimation>()!.SetOnHitByPlayer(100);
        host.StepSeconds(4f);
        // Blood has spread on the platform under him.
        Assert.True(pool.activeSelf);
        // Four seconds later the pool must have grown to its spread size, within 0.1 either way of
        // 1.6.
        Assert.InRange(pool.transform.localScale.X, 1.5f, 1.7f);
        var hips = gunman.GetComponentsInChildren<Transform>().First(t => t.name == "Hips");
        Assert.True(MathF.Abs(pool.transform.position.X - hips.position.X) < 0.05f && MathF.Abs(pool.transform.position.Z - hips.position.Z) < 0.05f, "the pool lies under the hips");
        // Finds the lowest point of the body's visible meshes. The blood pool and the ground
        // shadow are left out because they are not part of the body; the limit of 0.3 lets a limb
        // sink up to 0.1 into the platform's top at 0.4.
        float lowest = float.MaxValue;
        foreach (var r in gunman.GetComponentsInChildren<MeshRenderer>())
            if (r.enabled && r.gameObject.activeInHierarchy && r.gameObject != pool && r.gameObject.name != "Ground shadow") lowest = MathF.Min(lowest, r.bounds.min.Y);
        Assert.True(lowest > 0.3f, $"the fallen gunman reaches down to {lowest}, into the platform");
    }
}

/// <summary>The bullet camera of the winning shot, as the program plays it.</summary>
[Collection("missions")]
public class BulletCameraTests
{
    [Fact]
    public void TheFlightStartsAtTheRifleAndTheCameraKeepsAboveTheGround()
    {
        using var run = new MissionRun(1);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Play);
        BulletAnimation? bullet = null;
        var eye = GameObject.Find("SniperCamera");
        int frames = 0;
        // The limit of 3600 frames keeps the test from hanging if the bot never lands the winning
        // shot; the assertion after the loop then fails.
        while (frames++ < 60 * 60)
        {
            bot.Tick();
            host.Step();
            eye ??= GameObject.Find("SniperCamera");
            bullet = GameHandler.Find()?._BulletAnimation;
            // Stops on the first frame seen in flight, so the loop below can follow the camera
            // from there.
            if (bullet != null && bullet.mbStartAni) break;
        }
        Assert.True(bullet != null && bullet.mbStartAni, "the winning shot flies in the bullet camera");
        var post = GameObject.Find("PlayerBase")!.transform.position;
        Assert.True(Vector3.Distance(bullet!.mvStartPos, post) < 2.5f, $"the flight starts at {bullet.mvStartPos}, not at the rifle by the post {post}");
        // The frame count carries on from the search, so both loops share one budget: after 3000
        // frames of play, about 600 are left for the flight.
        while (bullet.mbStartAni && frames++ < 60 * 60)
        {
            host.Step();
            var cam = bullet._BulletCamera!.position;
            // The camera is checked after each step of the flight, with 0.05 of slack below its
            // minimum height.
            Assert.True(cam.Y > BulletAnimation.CameraMinHeight - 0.05f, $"the camera skims the ground at {cam}");
        }
    }
}
