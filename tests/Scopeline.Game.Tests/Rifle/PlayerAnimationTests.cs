/*
 * Checks the timing of the rifle: shot window, magazine, reload, raising to the eye and the scope
 * overlay. The helpers prepare a scene, send shoot commands, raise the rifle and empty the
 * magazine; tests then advance time to just before and just after an expected change. Slider,
 * control, rifle and camera each hold part of the aim state, so many checks compare them with one
 * another. A shot blocks further commands for half a second, and the waits between steps are built
 * around that.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class PlayerAnimationTests
{
    /// <summary>
    /// The configure callback goes to the scene's constructor, so its changes are in place before
    /// the first step.
    /// </summary>
    static MissionScene Scene(Action<MissionScene>? configure = null, int width = 1280, int height = 720)
    {
        var m = new MissionScene(configure: configure, width: width, height: height);
        m.Step();
        m.BindAmmoIcons();
        m.Events.SetTotalEnimes(3, 1);
        return m;
    }

    static void Fire(MissionScene m) => m.Rifle.SetAnimation((int)ePlayerAni.shoot);

    /// <summary>
    /// Sets the slider as well as the control, because a reload later looks at the slider to decide
    /// whether to raise the rifle again.
    /// </summary>
    static void RaiseToEye(MissionScene m, float slider = 0.5f)
    {
        m.Slider.tViewportValue = slider;
        m.Control.SetSniperFieldOfView(slider);
        m.Step(60);
        Assert.True(m.Overlay.activeSelf);
    }

    static void FireMagazine(MissionScene m)
    {
        for (int i = 0; i < 5; i++)
        {
            Fire(m);
            // 0.55 seconds clears the half-second window, so no shot is dropped. There is no wait
            // after the fifth, so callers measure time from the shot that empties the magazine.
            if (i < 4) m.StepSeconds(0.55f);
        }
    }

    [Fact]
    public void AFireCommandWithinHalfASecondOfTheLastShotIsIgnored()
    {
        using var m = Scene();
        Fire(m);
        Assert.True(m.Guns[1].GetComponent<Animation>()!.IsPlaying(PlayerAnimation.ShootClip));
        m.StepSeconds(0.3f);
        Fire(m);
        Assert.Equal(1, m.Shooter.miShootCount);
        // 0.55 seconds after the first shot but only 0.25 after the ignored command, which shows
        // that an ignored command does not restart the window.
        m.StepSeconds(0.25f);
        Fire(m);
        Assert.Equal(2, m.Shooter.miShootCount);
    }

    [Fact]
    public void TheFifthShotEmptiesTheMagazineWhichShowsZeroForASecondThenFive()
    {
        using var m = Scene();
        Assert.Equal("5", m.AmmoText.text);
        // Hidden by hand so that the refill can be seen switching the icons back on.
        m.Icons[0].SetActive(false);
        m.Icons[1].SetActive(false);
        FireMagazine(m);
        Assert.Equal("0", m.AmmoText.text);
        m.StepSeconds(0.9f);
        Assert.Equal("0", m.AmmoText.text);
        Assert.True(m.Rifle.IsReload);
        Assert.True(m.Guns[1].GetComponent<Animation>()!.IsPlaying(PlayerAnimation.BoltClip));
        Assert.Equal(1, m.Played("GunReload"));
        // This brings the time since the last shot from 0.9 to 1.05 seconds, past the refill at
        // one second.
        m.StepSeconds(0.15f);
        Assert.Equal("5", m.AmmoText.text);
        Assert.True(m.Icons[0].activeSelf && m.Icons[1].activeSelf);
        m.StepSeconds(1f);
        Assert.False(m.Rifle.IsReload);
        Assert.False(m.Rifle.IsReloadActive);
        Fire(m);
        Assert.Equal(6, m.Shooter.miShootCount);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void EmptyingAtTheEyeLowersBoltsAndRaisesAgainOnlyWhileTheSliderIsUp(float sliderAfter, bool raisedAgain)
    {
        using var m = Scene();
        RaiseToEye(m);
        FireMagazine(m);
        // Changed after the last shot but before the rifle would rise again. The value at that
        // later moment counts, not the one from when firing began.
        m.Slider.tViewportValue = sliderAfter;
        m.StepSeconds(0.55f);
        Assert.False(m.Rifle.GetIsAimIn());
        m.StepSeconds(0.3f);
        Assert.True(m.Dot.activeSelf);
        Assert.True(m.Guns[1].GetComponent<Animation>()!.IsPlaying(PlayerAnimation.BoltClip));
        m.StepSeconds(1.5f);
        Assert.False(m.Rifle.IsReload);
        Assert.Equal(raisedAgain, m.Rifle.GetIsAimIn());
        Assert.Equal(raisedAgain, m.Overlay.activeSelf);
    }

    [Fact]
    public void ThroughAReloadAtTheEyeTheViewIsMagnifiedOnlyWhileTheScopePictureIsUp()
    {
        using var m = Scene();
        RaiseToEye(m);
        float normal = m.Rifle.mfNormalFOV;
        FireMagazine(m);
        for (int frame = 0; frame < 240; frame++)
        {
            // Sends the slider's value every frame, as a player holding it would, so the reload
            // has to resist repeated zoom requests.
            m.Control.SetSniperFieldOfView(m.Slider.tViewportValue);
            m.Step();
            bool magnified = m.Scope.fieldOfView < normal - 0.01f;
            Assert.False(magnified && !m.Overlay.activeSelf, $"frame {frame}: a magnified view without the scope picture");
        }
        // Proves that the scope came back within the four seconds, so the loop covered lowering,
        // reload and raising.
        Assert.True(m.Overlay.activeSelf);
    }

    [Fact]
    public void TheLoweringRifleLeavesTheMiddleOfTheViewAtOnce()
    {
        using var m = Scene();
        // The fixture's stand-in clips pose the rifle's root; here only the raise and lower place it.
        m.Guns[1].GetComponent<Animation>()!.enabled = false;
        RaiseToEye(m);
        FireMagazine(m);
        m.StepSeconds(0.55f);
        Assert.False(m.Rifle.GetIsAimIn());
        // Just after the lowering starts the rifle is already below the line of sight, not over the aim point.
        m.Step(2);
        var gun = m.Rifle._Gun!.localPosition;
        // At least 0.1 below the eye position after two frames: a slow, even descent would fail
        // here.
        Assert.True(gun.Y < m.Rifle.mvAimTargetPos.Y - 0.1f, $"the rifle is still at the eye: {gun}");
    }

    [Fact]
    public void AReloadCompletesEvenWhenTheMagazineRefillsBeforeASlowLoweringEnds()
    {
        // At speed 1 raising and lowering take a whole second each, which is why the wait before
        // firing is 1.1 seconds.
        using var m = Scene(s => s.Rifle._AimAniSpeed = 1f);
        m.Slider.tViewportValue = 0.5f;
        m.Control.SetSniperFieldOfView(0.5f);
        m.StepSeconds(1.1f);
        FireMagazine(m);
        m.StepSeconds(1.6f);   // refilled after 1 s, lowering done after 1.5 s
        Assert.Equal(5, m.Context._miCurrentBullet);
        // The magazine is already full at this point, so the bolt must be driven by the running
        // reload and not by the bullet count.
        Assert.True(m.Guns[1].GetComponent<Animation>()!.IsPlaying(PlayerAnimation.BoltClip));
        m.StepSeconds(1.3f);
        Assert.False(m.Rifle.IsReloadActive);
        Fire(m);
        Assert.Equal(6, m.Shooter.miShootCount);
    }

    /// <summary>
    /// The cases are 16:9, 4:3 and 16:10. Their depths do not lie on one line: interpolating the
    /// first two would give about 0.336 for 16:10, not 0.3.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.401f)]
    [InlineData(1024, 768, 0.239f)]
    [InlineData(1280, 800, 0.3f)]
    public void TheLoweredRiflePositionFollowsTheScreenShape(int width, int height, float z)
    {
        using var m = Scene(width: width, height: height);
        Assert.Equal(z, m.Rifle.mvAimInitPos.Z, 5);
    }

    [Fact]
    public void RaisingShowsTheScopeAtTheEyeAndLoweringBringsBackTheDot()
    {
        using var m = Scene();
        Assert.True(m.Guns[1].activeSelf);
        m.Control.SetSniperFieldOfView(0.8f);
        Assert.Equal(1, m.Played("zoomLens"));
        m.Step(10);
        Assert.False(m.Overlay.activeSelf);
        // Raising takes between 10 and 20 frames, and the overlay waits for its end.
        m.Step(10);
        Assert.True(m.Overlay.activeSelf);
        Assert.False(m.Dot.activeSelf);
        Assert.False(m.Guns[1].activeSelf);
        Assert.Equal(m.Rifle.mvAimTargetPos, m.Guns[1].transform.localPosition);
        // Zoom 0.8 gives 12 - 10 · 0.8 = 4 degrees.
        Assert.Equal(4f, m.Scope.fieldOfView, 4);
        Assert.True(m.Control.mbIsInAim);

        m.Control.SetSniperFieldOfView(0f);
        // Checked without a step in between: lowering removes the overlay and restores the view at
        // once, and just the rifle's movement takes time.
        Assert.False(m.Overlay.activeSelf);
        Assert.True(m.Dot.activeSelf);
        Assert.True(m.Guns[1].activeSelf);
        Assert.Equal(MissionScene.NormalFov, m.Scope.fieldOfView);
        m.Step(20);
        Assert.Equal(m.Rifle.mvAimInitPos, m.Guns[1].transform.localPosition);
        Assert.Equal(2, m.Played("zoomLens"));
    }

    [Fact]
    public void WhileTheBulletCameraRunsTheShotKeepsZoomInputBlocked()
    {
        using var m = Scene();
        m.Bullet.mbIsBulletAniActive = true;
        Fire(m);
        m.StepSeconds(0.6f);
        // The shot's window is over and no reload runs, yet this flag stays set while the bullet
        // camera is active. Zoom requests are ignored until Reset clears it.
        Assert.True(m.Rifle._IsReloadGun);
        Assert.False(m.Rifle.IsReloadActive);
        m.Control.SetSniperFieldOfView(0.5f);
        Assert.False(m.Control.mbIsAimActive);
        m.Rifle.Reset();
        m.Control.SetSniperFieldOfView(0.5f);
        Assert.True(m.Control.mbIsAimActive);
    }

    [Fact]
    public void TheScopeCheckKeepsTheOverlayInStepWithTheCamera()
    {
        using var m = Scene();
        m.Rifle.SetScopeCheckStatus(true);
        // Changes the camera directly, past the control, so only the periodic check can bring the
        // overlay into line.
        m.Scope.fieldOfView = 5f;
        m.StepSeconds(0.9f);
        Assert.False(m.Overlay.activeSelf);
        // The first check acts between 0.9 and 1.1 seconds after the start; the next change is
        // picked up within 0.55 seconds.
        m.StepSeconds(0.2f);
        Assert.True(m.Overlay.activeSelf);
        Assert.False(m.Dot.activeSelf);
        Assert.True(m.Control.mbIsInAim);
        m.Scope.fieldOfView = MissionScene.NormalFov;
        m.StepSeconds(0.55f);
        Assert.False(m.Overlay.activeSelf);
        Assert.True(m.Dot.activeSelf);
        Assert.False(m.Control.mbIsInAim);

        m.Rifle.SetScopeCheckStatus(false);
        m.Scope.fieldOfView = 5f;
        m.StepSeconds(1.5f);
        Assert.False(m.Overlay.activeSelf);
    }

    [Fact]
    public void TheScopeCheckWaitsOutTheShotWindow()
    {
        using var m = Scene();
        m.Rifle.SetScopeCheckStatus(true);
        m.Scope.fieldOfView = 5f;
        m.StepSeconds(0.9f);
        // Fired just before the check is due. At 1.1 seconds the window is still open and the
        // overlay must wait; at 1.6 seconds it has closed and the overlay may appear.
        Fire(m);
        m.StepSeconds(0.2f);
        Assert.False(m.Overlay.activeSelf);
        Assert.True(m.Dot.activeSelf);
        m.StepSeconds(0.5f);
        Assert.True(m.Overlay.activeSelf);
    }

    /// <summary>
    /// The slider is still up when the reload ends, which would normally raise the rifle again.
    /// Since the mission is over, the aim must stay off and the slider returns to 0.
    /// </summary>
    [Fact]
    public void AReloadThatEndsAfterTheMissionEndedPutsTheControlsAtRest()
    {
        using var m = Scene();
        RaiseToEye(m);
        FireMagazine(m);
        m.Events.OnGameOverImediteCall();
        m.StepSeconds(2.5f);
        Assert.False(m.Rifle.IsReload);
        Assert.False(m.Control.mbIsAimActive);
        Assert.Equal(0f, m.Slider.tViewportValue);
    }
}
