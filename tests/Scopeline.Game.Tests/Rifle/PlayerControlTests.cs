/*
 * Checks how touches, key input and the zoom slider turn the view and control aiming. Scene builds
 * a mission with a known sensitivity; the look tests send touches through m.Host, call Step so the
 * control can act on them, and read the transform's Euler angles. Turning is spread over frames,
 * so those tests step well past the last movement before reading a final angle. The zoom, recoil
 * and reset tests call the control directly and partly check it without a step.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game.Tests.Mission;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class PlayerControlTests
{
    const float Sensitivity = 10f;   // with the 0.02 s physics step: 5 pixels per degree

    /// <summary>
    /// The sensitivity is set in the configure callback, so it is in place before the first Step.
    /// Three enemies are registered because a mission whose last enemy is dead blocks looking.
    /// </summary>
    static MissionScene Scene()
    {
        var m = new MissionScene(configure: s => s.Control.mfTouchSensitivity = Sensitivity);
        m.Step();
        m.Events.SetTotalEnimes(3, 1);
        return m;
    }

    static Vector3 View(MissionScene m) => m.Control.transform.localEulerAngles;

    /// <summary>
    /// Moves a finger in ten equal parts, one frame each, then holds it still before lifting it.
    /// Each position is worked out from the starting point, so rounding does not build up.
    /// </summary>
    static void Drag(MissionScene m, int finger, Vector2 from, Vector2 by, int settleFrames = 240)
    {
        m.Host.TouchBegin(finger, from);
        m.Step();
        for (int i = 1; i <= 10; i++)
        {
            m.Host.TouchMove(finger, from + by * (i / 10f));
            m.Step();
        }
        // The turn lags behind the finger, so the finger rests here until the view has stopped and
        // callers can read the final angle.
        m.Step(settleFrames);
        m.Host.TouchEnd(finger);
        m.Step();
    }

    /// <summary>
    /// Euler angles can read back as 0 to 360, so 20 degrees left shows as 340 and becomes -20
    /// here.
    /// </summary>
    static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    [Theory]
    [InlineData(100f, 0f, 0f, 20f)]     // right turns right
    [InlineData(-100f, 0f, 0f, -20f)]
    [InlineData(0f, 50f, -10f, 0f)]     // up looks up
    [InlineData(0f, -50f, 10f, 0f)]
    [InlineData(-500f, 0f, 0f, -70f)]   // at most 70 degrees left
    [InlineData(500f, 0f, 0f, 50f)]     // 50 right
    [InlineData(0f, 400f, -30f, 0f)]    // 30 up
    [InlineData(0f, -400f, 50f, 0f)]    // 50 down
    public void ADragTurnsTheViewByPixelsTimesStepTimesSensitivityWithinTheLimits(float dx, float dy, float pitch, float yaw)
    {
        // At 0.2 degrees per pixel, 100 pixels give 20 degrees. The 500 pixel rows ask for 100
        // degrees and the 400 pixel rows for 80, so their results come from the limits.
        using var m = Scene();
        Drag(m, 0, new Vector2(600, 300), new Vector2(dx, dy));
        Assert.Equal(pitch, Signed(View(m).X), 1);
        Assert.Equal(yaw, Signed(View(m).Y), 1);
        Assert.False(m.Control.mbSingleTouchFlag);
    }

    /// <summary>A quick flick turns as far as the same drag made slowly; the view goes on turning after the release.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(30)]
    public void ADragOfNPixelsTurnsTheSameAngleWhateverItsSpeed(int frames)
    {
        using var m = Scene();
        var from = new Vector2(600, 300);
        m.Host.TouchBegin(0, from);
        m.Step();
        for (int i = 1; i <= frames; i++)
        {
            m.Host.TouchMove(0, from + new Vector2(100f * i / frames, 0f));
            m.Step();
        }
        // Released without settling: the rest of the turn must finish with no finger down.
        m.Host.TouchEnd(0);
        m.Step(240);
        // 100 px × 0.02 s × 10 = 20 degrees.
        Assert.InRange(Signed(View(m).Y), 19f, 21f);
        Assert.False(m.Control.mbSingleTouchFlag);
    }

    [Fact]
    public void ATouchThatBeginsWhileTheViewStillTurnsKeepsThePartNotYetTurned()
    {
        using var m = Scene();
        var from = new Vector2(600, 300);
        m.Host.TouchBegin(0, from);
        m.Step();
        m.Host.TouchMove(0, from + new Vector2(100f, 0f));
        m.Step();
        m.Host.TouchEnd(0);
        m.Step();
        // The new touch lands 500 pixels left of where the last one ended and does not move. Read
        // as a drag, that jump would be worth -100 degrees; it must add nothing, while the 20
        // degrees still owed must arrive.
        m.Host.TouchBegin(0, new Vector2(200, 200));
        m.Step(240);
        m.Host.TouchEnd(0);
        m.Step();
        Assert.InRange(Signed(View(m).Y), 19f, 21f);
    }

    /// <summary>
    /// Dragging past a limit holds the view at it without storing the excess: the first drag back turns the view
    /// at once, and however far the drag went the view never wraps round to the opposite limit.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f, 50f, -100f, 0f, 30f)]    // past the right limit, back left 100 px
    [InlineData(1200f, 0f, 50f, -100f, 0f, 30f)]   // far past it (240 degrees of drag)
    [InlineData(-1200f, 0f, -70f, 100f, 0f, -50f)] // past the left limit, back right
    [InlineData(0f, 1200f, -30f, 0f, -100f, -10f)] // past the top, back down
    [InlineData(0f, -1200f, 50f, 0f, 100f, 30f)]   // past the bottom, back up
    public void AnOverDragStopsAtTheLimitAndTheFirstReverseDragMovesTheView(float dx, float dy, float limit, float backX, float backY, float after)
    {
        using var m = Scene();
        bool yaw = dx != 0f;
        float Angle() => Signed(yaw ? View(m).Y : View(m).X);
        var from = new Vector2(600, 300);
        m.Host.TouchBegin(0, from);
        m.Step();
        for (int i = 1; i <= 40; i++)
        {
            m.Host.TouchMove(0, from + new Vector2(dx, dy) * (i / 40f));
            m.Step();
            // One range serves both axes: yaw may run from -70 to 50 and pitch from -30 to 50.
            // Checking in each frame also catches a passing overshoot.
            Assert.InRange(Angle(), -70.01f, 50.01f);
        }
        m.Step(240);
        m.Host.TouchEnd(0);
        m.Step();
        Assert.Equal(limit, Angle(), 1);
        // 100 pixels back are worth 20 degrees, so 50 becomes 30. Had the 240 degrees of a 1200
        // pixel drag been stored, 20 less would still be held at 50.
        Drag(m, 0, from, new Vector2(backX, backY));
        Assert.Equal(after, Angle(), 1);
    }

    public enum Blocker { SecondFinger, SliderFinger, FireHeld, LastEnemyDead, PauseShown }

    [Theory]
    [InlineData(Blocker.SecondFinger)]
    [InlineData(Blocker.SliderFinger)]
    [InlineData(Blocker.FireHeld)]
    [InlineData(Blocker.LastEnemyDead)]
    [InlineData(Blocker.PauseShown)]
    public void TheViewDoesNotTurnWhileLookingIsBlocked(Blocker blocker)
    {
        using var m = Scene();
        int dragFinger = 0;
        switch (blocker)
        {
            // Finger 0 stays down, so finger 1 drags with two touches on the screen.
            case Blocker.SecondFinger:
                m.Host.TouchBegin(0, new Vector2(100, 100));
                m.Step();
                dragFinger = 1;
                break;
            case Blocker.SliderFinger: m.Control.miTouchAvoidFingureID = 0; break;
            case Blocker.FireHeld: m.Context.isShootClicked = true; break;
            // One enemy replaces the three from Scene, so a single reported death leaves none.
            case Blocker.LastEnemyDead: m.Events.SetTotalEnimes(1, 1); m.Events.DeadStatus(false); break;
            case Blocker.PauseShown: m.PauseScreen.SetActive(true); break;
        }
        var before = View(m);
        Drag(m, dragFinger, new Vector2(600, 300), new Vector2(100, 60));
        Assert.Equal(before, View(m));
    }

    [Fact]
    public void AFingerTheSliderTakesAfterTheLookTrackedItIsLetGoAndAnotherFingerLooks()
    {
        using var m = Scene();
        m.Host.TouchBegin(0, new Vector2(100, 100));
        m.Step();
        Assert.True(m.Control.mbSingleTouchFlag);
        m.Control.miTouchAvoidFingureID = 0;   // the HUD records the slider's finger after the look saw it begin
        m.Host.TouchMove(0, new Vector2(100, 300));
        m.Step(30);
        Assert.Equal(Vector3.Zero, View(m));
        Assert.False(m.Control.mbSingleTouchFlag);
        // Finger 0 is still down but no longer counts for looking, so finger 1 can turn the view,
        // unlike in the SecondFinger case.
        Drag(m, 1, new Vector2(600, 300), new Vector2(100, 0));
        Assert.Equal(20f, Signed(View(m).Y), 1);
    }

    [Fact]
    public void KeysCanTurnTheViewLikeADrag()
    {
        using var m = Scene();
        m.Control.AddLookDelta(new Vector2(50, 0));
        m.Step(240);
        Assert.Equal(10f, Signed(View(m).Y), 1);
    }

    /// <summary>
    /// Above the threshold the field of view is 12 - 10 × value, so 0.06 gives 11.4. The threshold
    /// itself does not aim: 0.05 keeps 12 and not 11.5.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 12f)]
    [InlineData(0.05f, false, 12f)]
    [InlineData(0.06f, true, 11.4f)]
    [InlineData(0.5f, true, 7f)]
    [InlineData(1f, true, 2f)]
    public void TheSliderAboveFivePercentAimsAndSetsTheScopeFieldOfView(float value, bool aiming, float fov)
    {
        using var m = Scene();
        m.Control.SetSniperFieldOfView(value);
        Assert.Equal(aiming, m.Control.mbIsAimActive);
        Assert.Equal(aiming, m.Rifle.GetIsAimIn());
        Assert.Equal(fov, m.Control.GetSniperFOV(), 4);
        Assert.Equal(MissionScene.NormalFov, m.Scope.fieldOfView);   // applied once the rifle is at the eye
    }

    [Fact]
    public void ZoomChangesApplyAtOnceWhileTheScopeIsShownAndEndWhenTheSliderReturns()
    {
        using var m = Scene();
        m.Control.SetSniperFieldOfView(0.5f);
        m.Step(30);
        Assert.True(m.Control.mbStartZooming);
        Assert.Equal(7f, m.Scope.fieldOfView, 4);
        // No step follows the next two slider moves, so the scope must change inside the call.
        m.Control.SetSniperFieldOfView(1f);
        Assert.Equal(2f, m.Scope.fieldOfView, 4);
        m.Control.SetSniperFieldOfView(0.05f);
        Assert.False(m.Control.mbIsAimActive);
        Assert.False(m.Control.mbStartZooming);
        Assert.False(m.Rifle.GetIsAimIn());
        Assert.Equal(MissionScene.NormalFov, m.Scope.fieldOfView);
    }

    [Fact]
    public void SliderMovesDuringAReloadAreStoredOnly()
    {
        using var m = Scene();
        // Raised by hand in place of a real reload. Otherwise 0.7 would start aiming with a field
        // of view of 5.
        m.Rifle._IsReloadGun = true;
        m.Control.SetSniperFieldOfView(0.7f);
        Assert.Equal(0.7f, m.Control.GetZoomValue());
        Assert.False(m.Control.mbIsAimActive);
        Assert.Equal(12f, m.Control.GetSniperFOV());
    }

    [Fact]
    public void AimingLowersTheSensitivityAndTheShotKickIsHalvedAtTheEye()
    {
        using var _ = new CultureScope("en-US");
        using var m = Scene();
        m.Control.SetAim(true);
        Assert.Equal(Sensitivity * 0.3f, m.Control.mfTouchSensitivity, 4);
        Assert.Contains("mSpeed :3", m.Host.Log.Lines);
        m.Control.SetShootEffect();
        Assert.Equal(-0.25f, Signed(View(m).X), 3);
        m.Control.SetAim(false);
        Assert.Equal(Sensitivity, m.Control.mfTouchSensitivity);
        // Kicks add up and act at once: 0.25 degrees while aiming, then the full 0.5, which makes
        // 0.75 upwards.
        m.Control.SetShootEffect();
        Assert.Equal(-0.75f, Signed(View(m).X), 3);
    }

    [Fact]
    public void ResetReturnsZoomAndSliderToRestAndResetPosTakesTheNewStartingAngles()
    {
        using var m = Scene();
        m.Slider.tViewportValue = 0.8f;
        m.Control.SetSniperFieldOfView(0.8f);
        m.Control.Reset();
        Assert.False(m.Control.mbIsAimActive);
        Assert.Equal(0f, m.Slider.tViewportValue);

        m.Control.transform.localEulerAngles = new Vector3(12f, 30f, 0f);
        // The transform's present angles become the starting point for looking, so the 50 pixel
        // drag adds its 10 degrees to the yaw of 30 and leaves the pitch of 12.
        m.Control.ResetPos();
        Assert.Contains("StartPlayerControl", m.Host.Log.Lines);
        Drag(m, 0, new Vector2(600, 300), new Vector2(50, 0));
        Assert.Equal(40f, View(m).Y, 1);
        Assert.Equal(12f, View(m).X, 1);
    }
}
