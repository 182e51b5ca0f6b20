/*
 * Tests the slow-motion bullet view, from launch to the return to normal play. Scene builds a
 * mission with a muzzle, a bullet with its own camera, swing curves and a blood burst template,
 * and one soldier 100 m away. SetBulletEffect launches the flight, and the victim is then handed
 * over in mgEnemy or mgCivilian. While mbStartAni is true the bullet flies in slow motion; on
 * arrival the victim dies and the burst appears. The view itself stays for 3 s more before the hub
 * and mission flags are cleared. Other tests cover the camera's path, a moving target, a shot
 * fired through the scope, and skipping.
 */
using System.Numerics;
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Rifle;

/// <summary>
/// Shares a collection with the other classes that touch static state, so xunit does not run them
/// side by side; a flight changes Time.timeScale for everything.
/// </summary>
[Collection("statics")]
public class BulletAnimationTests
{
    static readonly Vector3 Muzzle = new(0, 1, 1);

    /// <summary>
    /// What a test needs from the built scene. The fields are filled by Scene's callback, and
    /// disposing the flight disposes its mission.
    /// </summary>
    sealed class Flight : IDisposable
    {
        public MissionScene M = null!;
        public Soldier Target = null!;
        public Camera BulletCamera = null!;
        public GameObject Model = null!;
        public GameObject BloodTemplate = null!;
        public BulletAnimation Bullet => M.Bullet;
        public void Dispose() => M.Dispose();
    }

    /// <summary>
    /// The defaults suit most tests; the parameters vary the number of swing curves, the frame
    /// time, and whether the muzzle hangs directly on the rifle or one level deeper.
    /// </summary>
    static Flight Scene(int curves = 8, float frameTime = 1f / 60f, bool nestedMuzzle = false)
    {
        var f = new Flight();
        f.M = new MissionScene(configure: m =>
        {
            m.Host.FrameTime = frameTime;
            // The art kit's rifles keep the muzzle under the model that the recoil moves.
            var start = MissionScene.Child(nestedMuzzle ? MissionScene.Child(m.Guns[1], "Body") : m.Guns[1], "BulletStart");
            // Set in world space, so the flight starts at the same point however deep the muzzle
            // is nested.
            start.transform.position = Muzzle;
            var bullet = m.Bullet;
            f.Model = MissionScene.Child(bullet.gameObject, "Model");
            f.Model.AddComponent<BulletRotation>();
            var cam = MissionScene.Child(bullet.gameObject, "BulletCamera");
            f.BulletCamera = cam.AddComponent<Camera>();
            f.BulletCamera.fieldOfView = 30f;
            var campos = MissionScene.Child(bullet.gameObject, "Campos");
            // A local offset, so this point travels with the bullet.
            campos.transform.localPosition = new Vector3(1, 0.5f, 0);
            f.BloodTemplate = new GameObject("BloodBurst");
            // Only a template: it stays inactive, and what the tests count are the copies made
            // from it.
            f.BloodTemplate.SetActive(false);
            bullet._BulletCamera = cam.transform;
            bullet.mBulletModel = f.Model;
            bullet._Campos = campos;
            bullet._BulletParticalBlood = f.BloodTemplate;
            bullet._CameraCavePosX = new AnimationCurve[curves];
            // Each curve rises from 0 to a different height, 0.1 for the first and 0.8 for the
            // eighth, so the choice of curve changes how far the camera swings.
            for (int i = 0; i < curves; i++) bullet._CameraCavePosX[i] = AnimationCurve.EaseInOut(0f, 0f, 1f, 0.1f * (i + 1));
            f.Target = Soldiers.Make("Target", new Vector3(0, 0, 100));
        });
        f.M.Step();
        // The target is the only enemy, so his death wins the mission.
        f.M.Events.SetTotalEnimes(1, 1);
        return f;
    }

    /// <summary>
    /// Counts copies by the name the engine gives them, which leaves out the template itself. Only
    /// root objects are searched, so a burst parented to something would be missed.
    /// </summary>
    static int Bursts() => CountNamed("BloodBurst (copy)");

    static int CountNamed(string name)
    {
        int n = 0;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.name == name) n++;
        return n;
    }

    /// <summary>
    /// The frame counts are the same at 30 and 60 fps because the flight advances per frame and not
    /// by elapsed time. The third case checks that a nested muzzle changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 60f, true)]
    public void TheFlightTakesAFixedNumberOfFramesAtTwoPercentSpeed(float frameTime, bool nestedMuzzle)
    {
        using var f = Scene(frameTime: frameTime, nestedMuzzle: nestedMuzzle);
        var end = f.Target.Root.transform.position;
        f.Bullet.SetBulletEffect(end);
        f.Bullet.mgEnemy = f.Target.Animation;
        Assert.True(f.M.Hub._isBulletAnimating);
        Assert.True(f.M.Events._IsBulletEffect);
        Assert.True(f.Bullet.gameObject.activeSelf);
        Assert.Equal(Muzzle, f.Bullet.transform.position);

        int frames = 0, finalStretch = 0;
        // The limit of 1000 ends the loop if the bullet does not land; the exact count below then
        // fails instead of the test hanging.
        while (f.Bullet.mbStartAni && frames < 1000)
        {
            f.M.Step();
            frames++;
            // The zero test keeps the first frame at the final speed and ignores later ones.
            if (finalStretch == 0 && f.Bullet.mfSpeed == BulletAnimation.FinalStretchSpeed) finalStretch = frames;
            // Asked again after the step, because the landing frame itself restores the time scale
            // and kills the target.
            if (f.Bullet.mbStartAni)
            {
                Assert.Equal(BulletAnimation.SlowMotionTimeScale, Time.timeScale);
                Assert.False(f.Target.Animation.mbIsDead);
            }
        }
        Assert.Equal(87, finalStretch);
        // The final stretch starts on frame 87 and so takes the last 42 of the 129 frames.
        Assert.Equal(129, frames);
        // Exact equality: the bullet ends on the point itself and not merely near it.
        Assert.Equal(end, f.Bullet.transform.position);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Target.Animation.mbIsDead);
        Assert.Null(f.Bullet.mgEnemy);
        Assert.False(f.Model.activeSelf);
        Assert.Equal(BulletAnimation.ArrivalFieldOfView, f.BulletCamera.fieldOfView);
        Assert.Equal(1, Bursts());

        // The bullet view lasts 3 s more on the game clock, then play returns to normal.
        f.M.StepSeconds(2.9f);
        Assert.True(f.M.Hub._isBulletAnimating);
        // 2.9 s and 0.2 s make 3.1 s, just past the 3 s; the two checks enclose the moment at
        // which the view ends.
        f.M.StepSeconds(0.2f);
        Assert.False(f.M.Hub._isBulletAnimating);
        Assert.False(f.Bullet.GetIsBulletAniActive());
        Assert.False(f.M.Events._IsBulletEffect);
        Assert.Equal(1f, f.Bullet.mfSpeed);
    }

    [Fact]
    public void TheSwingingCameraKeepsOverTheGroundAndInFrontOfWalls()
    {
        using var f = Scene();
        // Ground whose top is just under the bullet's line, and a long wall where the camera swings out.
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        // The top lies at 0.4 + 0.4 = 0.8, below the muzzle's height of 1.
        ground.center = new Vector3(0, 0.4f, 50);
        ground.size = new Vector3(100, 0.8f, 200);
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        // Spans x from -3.5 to -2.5, so its face towards the bullet is at -2.5, the limit checked
        // for the camera below.
        wall.center = new Vector3(-3f, 5f, 50);
        wall.size = new Vector3(1f, 10f, 80f);
        f.Bullet.RandomCurve = 0;
        // Aims 1.3 above the target's root, so the line climbs slightly from 1 and stays clear of
        // the ground.
        f.Bullet.SetBulletEffect(f.Target.Root.transform.position + new Vector3(0, 1.3f, 0));
        int frames = 0;
        while (f.Bullet.mbStartAni && frames++ < 1000)
        {
            f.M.Step();
            var cam = f.BulletCamera.transform.position;
            var bullet = f.Bullet.transform.position;
            Assert.True(cam.Y >= 0.8f + BulletAnimation.CameraMinHeight - 0.01f, $"frame {frames}: the camera skims the ground at {cam}");
            var d = bullet - cam;
            // The ray ends at the bullet, so only something between the two counts as a hit, not
            // what lies beyond.
            Assert.False(Physics.Raycast(new Ray(cam, Vector3.Normalize(d)), d.Length()), $"frame {frames}: a wall stands between the camera {cam} and the bullet {bullet}");
            Assert.True(cam.X > -2.5f, $"frame {frames}: the camera is in or behind the wall at {cam}");
            // For the final stretch the camera is detached and stays behind, so the viewing angle
            // is checked only while it has a parent.
            if (f.BulletCamera.transform.parent != null)
            {
                // Riding with the bullet, the camera looks down the flight: the target ahead is inside its view.
                var toTarget = Vector3.Normalize(f.Bullet.mvEndPos - cam);
                // The angle between the view direction and the target, in degrees. Rounding can
                // push the dot product just past 1, where Acos gives NaN, hence the clamp.
                float off = MathF.Acos(Math.Clamp(Vector3.Dot(toTarget, f.BulletCamera.transform.forward), -1f, 1f)) * 180f / MathF.PI;
                Assert.True(off < 25f, $"frame {frames}: the target is {off:0}° off the view's centre");
            }
        }
    }

    [Fact]
    public void TheBulletFollowsAMovingTargetAndTheSwingCameraStaysBackForTheLastStretch()
    {
        using var f = Scene();
        var mover = new GameObject("Runner").transform;
        mover.position = new Vector3(0, 1, 60);
        // The bullet follows this object; the position passed to SetBulletEffect is only where the
        // runner stands at launch.
        f.M.Shooter.gObj = mover.gameObject;
        f.Bullet.SetBulletEffect(mover.position);
        Vector3 cameraAtStretch = default;
        while (f.Bullet.mbStartAni)
        {
            // The runner moves before each step, so the bullet can aim at his newest place. He
            // covers 0.2 per frame, and the final tolerance of 0.25 is little more than one such
            // move.
            mover.position += new Vector3(0.2f, 0, 0);
            f.M.Step();
            // The default value means not yet recorded, so this keeps the camera's place from the
            // first frame of the stretch, to compare after landing.
            if (f.Bullet.mfSpeed == BulletAnimation.FinalStretchSpeed && cameraAtStretch == default)
                cameraAtStretch = f.BulletCamera.transform.position;
        }
        Assert.True(Vector3.Distance(mover.position, f.Bullet.transform.position) < 0.25f);
        Assert.Null(f.BulletCamera.transform.parent);
        Assert.Equal(cameraAtStretch, f.BulletCamera.transform.position);
        // Without a soldier handed over, the burst still shows.
        Assert.Equal(1, Bursts());

        // The next flight takes the camera along again.
        f.M.StepSeconds(3.1f);
        f.Bullet.SetBulletEffect(mover.position);
        Assert.Same(f.Bullet.transform, f.BulletCamera.transform.parent);
    }

    [Fact]
    public void TheLastKillThroughTheScopeFliesTheBulletBeforeTheSoldierDies()
    {
        using var f = Scene();
        var body = f.Target.Body.gameObject;
        body.transform.position = new Vector3(0, 1, 100);
        body.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        f.M.Scope.transform.position = new Vector3(0, 1, 0);
        f.M.Scope.transform.rotation = Quaternion.Identity;
        f.M.Step();

        // Goes through the shooter instead of calling the bullet directly. As this is the last
        // enemy, the hit starts a flight and the death waits for its end.
        f.M.Shooter.SetShootCount(1);
        Assert.True(f.Bullet.mbStartAni);
        Assert.False(f.Target.Animation.mbIsDead);
        Assert.True(f.M.Host.RunUntil(() => !f.Bullet.mbStartAni, 200));
        Assert.True(f.Target.Animation.mbIsDead);
        Assert.True(f.M.Events.mbIsCurrentLevelSuccess);
    }

    /// <summary>
    /// Ten curves allow index 0 to 2, three choices; with seven or fewer none is left to choose
    /// from and the index falls back to 0 instead of leaving the array.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(7, 0, 0)]
    [InlineData(10, 0, 2)]
    public void AFlightPicksItsSwingCurveAmongThoseBeyondTheFirstSeven(int curves, int lowest, int highest)
    {
        for (int seed = 0; seed < 8; seed++)
        {
            using var f = Scene(curves);
            // Seeded after the scene is built and just before the launch that draws the number, so
            // building the scene cannot shift the draw.
            Scopeline.Engine.Random.InitState(seed);
            f.Bullet.SetBulletEffect(new Vector3(0, 1, 50));
            Assert.InRange(f.Bullet.RandomCurve, lowest, highest);
        }
    }

    [Fact]
    public void ACivilianTheBulletCarriesDiesOnArrivalAndFailsTheMission()
    {
        using var f = Scene();
        var civilian = new GameObject("Civilian").AddComponent<NavCivilienMovement>();
        f.Bullet.SetBulletEffect(new Vector3(0, 1, 50));
        // The civilian has a field of his own, because his death must fail the mission where a
        // soldier's counts towards winning it.
        f.Bullet.mgCivilian = civilian;
        Assert.True(f.M.Host.RunUntil(() => !f.Bullet.mbStartAni, 200));
        Assert.True(civilian.mbIsDead);
        Assert.Null(f.Bullet.mgCivilian);
        Assert.Equal(MissionEvents.CivilianKilledReason, f.M.Events.msFailReason);
    }

    /// <summary>Skipping lands the hit at once and ends the bullet view; the outcome is the one the flight had.</summary>
    [Theory]
    [InlineData(1)]    // just launched
    [InlineData(100)]  // in the final stretch
    [InlineData(200)]  // arrived, in the 3 s of bullet view after it
    public void SkippingTheBulletViewLandsTheHitAndReturnsToPlay(int framesBeforeSkip)
    {
        using var f = Scene();
        f.Bullet.SetBulletEffect(f.Target.Root.transform.position);
        f.Bullet.mgEnemy = f.Target.Animation;
        // A flight takes 129 frames with its final stretch from 87, so 100 falls inside the
        // stretch and 200 is 71 frames after landing, a little over 1 s into the 3 s.
        f.M.Step(framesBeforeSkip);
        f.Bullet.SkipBulletView();
        Assert.True(f.Target.Animation.mbIsDead);
        Assert.True(f.M.Events.mbIsCurrentLevelSuccess);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.M.Hub._isBulletAnimating);
        Assert.False(f.Bullet.GetIsBulletAniActive());
        Assert.False(f.M.Events._IsBulletEffect);
        // Holds in the third case too, where the hit had already landed: skipping then ends the
        // view without landing it again.
        Assert.Equal(1, Bursts());
        // Runs past the 3 s after which the view would have ended by itself, to show that nothing
        // left over from the flight adds a second burst or brings the view back.
        f.M.StepSeconds(3.5f);
        Assert.Equal(1, Bursts());
        Assert.False(f.M.Hub._isBulletAnimating);
    }
}
