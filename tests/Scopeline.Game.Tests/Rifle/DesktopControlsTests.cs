/*
 * Checks how mouse, keyboard and touch input drive the view, the scope, firing and reloading. A
 * nested fixture writes settings into the store, builds a HUD scene, attaches the desktop controls
 * and steps two frames; its helpers then change one input and step the scene so that the controls
 * can react. Tests read the outcome from the view's angles, the slider knob, the rifle's flags and
 * the shot count. Expected turns come from a separate projection formula, so the controls are not
 * compared with their own arithmetic.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Rifle;

/// <summary>
/// These tests read static state such as Cursor and the cached DesktopSettings. Sharing one
/// collection keeps xUnit from running them in parallel with the other classes of that collection.
/// </summary>
[Collection("statics")]
public class DesktopControlsTests
{
    /// <summary>The HUD scene with the desktop controls on the view and a window-like input that can capture.</summary>
    sealed class Desk : IDisposable
    {
        public readonly HudScene H;
        public readonly DesktopControls Controls;
        public MissionScene M => H.M;
        public ScriptedInput In => H.M.Host.Input;

        public Desk(Action<DesktopSettings>? settings = null, bool canCapture = true)
        {
            // Without a settings callback nothing is written, so such a test runs on whatever the
            // settings read from an untouched store.
            H = new HudScene(seed: s =>
            {
                if (settings == null) return;
                var d = new DesktopSettings();
                settings(d);
                Write(s, d);
            });
            // Set before the controls are added, so that they never see the wrong capture ability
            // in their first frames.
            In.CanCapturePointer = canCapture;
            Controls = M.Control.gameObject.AddComponent<DesktopControls>();
            H.Step(2);
        }

        public float Yaw => Signed(M.Control.transform.localEulerAngles.Y);
        public float Pitch => Signed(M.Control.transform.localEulerAngles.X);

        public void Mouse(float dx, float dy)
        {
            In.MoveMouseBy(new Vector2(dx, dy));
            H.Step();
        }

        /// <summary>
        /// Changes the button and steps one frame. A click therefore takes two calls, and a button
        /// left down stays held through later steps.
        /// </summary>
        public void Button(int b, bool held)
        {
            In.SetButton(b, held);
            H.Step();
        }

        /// <summary>
        /// Holds the key for the given number of frames, then steps one more with it released, so
        /// the scene advances frames + 1 times.
        /// </summary>
        public void Hold(KeyCode k, int frames)
        {
            In.PressKey(k);
            H.Step(frames);
            In.ReleaseKey(k);
            H.Step();
        }

        public void Dispose() => H.Dispose();
    }

    // Written as the settings page will: through the model, into the store.
    static void Write(SettingsStore s, DesktopSettings d)
    {
        s.SetInt(DesktopSettings.SchemeKey, (int)d.Scheme);
        s.SetFloat(DesktopSettings.SensitivityKey, d.Sensitivity);
        s.SetInt(DesktopSettings.InvertYKey, d.InvertY ? 1 : 0);
        s.SetInt(DesktopSettings.ScopeToggleKey, d.ScopeToggle ? 1 : 0);
        // Comes after the four writes, so that settings read again from the store are complete.
        DesktopSettings.Invalidate();
    }

    /// <summary>
    /// Euler angles read as 0 to 360 here, so a small turn left or up appears just under 360. Above
    /// 180 a full circle is taken off: 350 becomes -10, while 180 stays 180.
    /// </summary>
    static float Signed(float a) => a > 180f ? a - 360f : a;

    /// <summary>
    /// One pixel at the picture's centre spans 2·tan(fov/2)/height radians. With 100 pixels,
    /// sensitivity 1, a 60-degree view and height 720 that is 100 · 1.1547 / 720 = 0.160 radians,
    /// or about 9.19 degrees.
    /// </summary>
    static float ExpectedDegrees(float pixels, float sensitivity, float fov, float height)
        => pixels * sensitivity * 2f * MathF.Tan(fov * 0.5f * MathF.PI / 180f) / height * 180f / MathF.PI;

    /// <summary>
    /// Escape has to both ask for the pause screen and release the pointer; the 30 frames leave
    /// time for the screen change.
    /// </summary>
    [Fact]
    public void InPlayTheMouseLookSchemeCapturesThePointerAndLetsItGoWhenPaused()
    {
        using var d = new Desk();
        Assert.True(Cursor.captured);
        Assert.True(Cursor.isCaptured);
        d.H.Key(KeyCode.Escape);
        Assert.Equal(GUIGamePlay.PauseScreen, d.H.Asked);
        d.H.Step(30);
        Assert.False(Cursor.captured);
        Assert.False(Cursor.isCaptured);
    }

    [Theory]
    [InlineData(100f, 0f, 1f, false)]
    [InlineData(-250f, 0f, 1f, false)]
    [InlineData(0f, 80f, 1f, false)]   // mouse up looks up
    [InlineData(0f, 80f, 1f, true)]    // inverted: mouse up looks down
    [InlineData(120f, -60f, 0.5f, false)]
    [InlineData(120f, 0f, 2.5f, false)]
    public void TheMouseTurnsTheViewByTheAngleItsPixelsSpan(float dx, float dy, float sensitivity, bool invert)
    {
        using var d = new Desk(s => { s.Sensitivity = sensitivity; s.InvertY = invert; });
        // The turn is linear in pixels, so four quarter moves must add up to the same angle as the
        // whole distance.
        for (int i = 0; i < 4; i++) d.Mouse(dx / 4f, dy / 4f);
        float fov = MissionScene.NormalFov, height = 720f;
        Assert.Equal(ExpectedDegrees(dx, sensitivity, fov, height), d.Yaw, 3);
        float up = invert ? -dy : dy;
        // Looking up is a negative pitch: 80 pixels up at sensitivity 1 gives about -7.35 degrees,
        // and inverting flips the sign.
        Assert.Equal(-ExpectedDegrees(up, sensitivity, fov, height), d.Pitch, 3);
    }

    /// <summary>A mouse pixel moves the picture by about one screen pixel at every zoom: the turn scales with tan(fov/2).</summary>
    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AtEveryZoomAMousePixelTurnsTheAngleOneScreenPixelSpans(float zoom)
    {
        using var d = new Desk();
        d.M.Control.SetSniperFieldOfView(zoom);
        d.M.Control.SetActiveZooming(true);
        float fov = d.M.Scope.fieldOfView;
        // The magnified view narrows linearly with zoom: 0.06 gives 11.4 degrees, 0.5 gives 7 and
        // 1 gives 2.
        Assert.Equal(12f - 10f * zoom, fov, 3);
        d.Mouse(200f, 0f);
        Assert.Equal(ExpectedDegrees(200f, 1f, fov, 720f), d.Yaw, 3);
        // On the screen: the angle's projection at the picture's focal length is 200 pixels.
        float focal = 360f / MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        // Compared in whole pixels because the turn is linear while the projection uses a tangent.
        // At 11.4 degrees the result is about 200.2, which still rounds to 200.
        Assert.Equal(200f, focal * MathF.Tan(d.Yaw * MathF.PI / 180f), 0);
    }

    [Fact]
    public void TheMouseTurnsThroughTheLookLimitsAndDoesNotTurnWhilePaused()
    {
        using var d = new Desk();
        // Far more than the yaw range, so the view stops at its limit of 50 degrees.
        d.Mouse(100000f, 0f);
        Assert.Equal(50f, d.Yaw, 2);
        // The excess must not be stored: a small move back has to turn the view at once, without
        // first working off the overshoot.
        d.Mouse(-20f, 0f);
        Assert.True(d.Yaw < 50f);
        float yaw = d.Yaw;
        d.M.Screens.LoadScreen(GUIGamePlay.PauseScreen);
        d.H.Step(3);
        d.Mouse(300f, 0f);
        Assert.Equal(yaw, d.Yaw, 3);
    }

    [Fact]
    public void LeftClickFiresAndTheRightButtonHoldsTheScopeUp()
    {
        using var d = new Desk();
        d.Button(0, true);
        Assert.Equal(1, d.M.Shooter.miShootCount);
        d.Button(0, false);
        // Waits out the shot's half-second window, during which the rifle ignores zoom commands.
        d.M.StepSeconds(0.6f);

        d.Button(1, true);
        Assert.Equal(DesktopControls.DefaultScopeZoom, d.H.Knob.tViewportValue, 3);
        Assert.True(d.M.Control.mbIsAimActive);
        Assert.True(d.M.Rifle.mbIsAimIn);
        // Two scroll units raise the zoom by 0.2, that is 0.1 per unit.
        d.M.Host.Input.Scroll(2f);
        d.H.Step();
        Assert.Equal(DesktopControls.DefaultScopeZoom + 0.2f, d.H.Knob.tViewportValue, 3);
        d.Button(1, false);
        Assert.Equal(0f, d.H.Knob.tViewportValue);
        Assert.False(d.M.Control.mbIsAimActive);
        Assert.False(d.M.Rifle.mbIsAimIn);
        // The scope comes up again at the zoom last used.
        d.Button(1, true);
        Assert.Equal(DesktopControls.DefaultScopeZoom + 0.2f, d.H.Knob.tViewportValue, 3);
    }

    /// <summary>
    /// Both halves of each click are sent, which shows that the release leaves the scope as the
    /// press set it.
    /// </summary>
    [Fact]
    public void WithTheToggleSettingEachRightClickRaisesOrLowersTheScope()
    {
        using var d = new Desk(s => s.ScopeToggle = true);
        d.Button(1, true);
        d.Button(1, false);
        Assert.True(d.M.Control.mbIsAimActive);
        d.Button(1, true);
        d.Button(1, false);
        Assert.False(d.M.Control.mbIsAimActive);
    }

    [Fact]
    public void TheTouchSchemeNeverCapturesAndTheMouseStaysAFinger()
    {
        using var d = new Desk(s => s.Scheme = DesktopControlScheme.Touch);
        Assert.False(Cursor.captured);
        d.Button(0, true);
        d.Button(0, false);
        Assert.Equal(0, d.M.Shooter.miShootCount);
        // No button is down here, so under touch rules the move is no drag and must not turn the
        // view.
        d.Mouse(300f, 0f);
        Assert.Equal(0f, d.Yaw, 3);
        // A right click toggles the aim, as the HUD's aim button does.
        d.Button(1, true);
        d.Button(1, false);
        Assert.True(d.M.Rifle.mbIsAimIn);
    }

    [Fact]
    public void AnInputThatCannotCaptureLeavesTheMouseToTheTouchRules()
    {
        // The bot player's fingers: finger 0 is the left button, and it must not fire on every drag.
        using var d = new Desk(canCapture: false);
        // captured holds what the game asked for and isCaptured whether the input granted it. The
        // mouse rules must follow the second, or touches would fire shots.
        Assert.True(Cursor.captured);
        Assert.False(Cursor.isCaptured);
        d.M.Host.TouchBegin(0, new Vector2(600, 300));
        d.H.Step();
        d.M.Host.TouchEnd(0);
        d.H.Step();
        Assert.Equal(0, d.M.Shooter.miShootCount);
    }

    /// <summary>
    /// A drag of 300 pixels held for a second must neither register as a single touch nor turn the
    /// view while the pointer is captured.
    /// </summary>
    [Fact]
    public void WhileCapturedTheLeftButtonIsNoFinger()
    {
        using var d = new Desk();
        d.M.Host.TouchBegin(0, new Vector2(600, 300));
        d.H.Step();
        d.M.Host.TouchMove(0, new Vector2(900, 300));
        d.H.Step(60);
        d.M.Host.TouchEnd(0);
        d.H.Step();
        Assert.False(d.M.Control.mbSingleTouchFlag);
        Assert.Equal(0f, d.Yaw, 3);
    }

    [Theory]
    [InlineData(KeyCode.D, 1f, 0f)]
    [InlineData(KeyCode.RightArrow, 1f, 0f)]
    [InlineData(KeyCode.A, -1f, 0f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0f)]
    [InlineData(KeyCode.W, 0f, -1f)]
    [InlineData(KeyCode.UpArrow, 0f, -1f)]
    [InlineData(KeyCode.S, 0f, 1f)]
    [InlineData(KeyCode.DownArrow, 0f, 1f)]
    public void TheLookKeysTurnAShareOfTheFieldOfViewPerSecond(KeyCode key, float yawSign, float pitchSign)
    {
        using var d = new Desk();
        d.Hold(key, 30);
        // 30 frames of 1/60 s at 0.6 of the 60-degree view per second: 18 degrees (the last frame's release turns none).
        float expected = DesktopControls.KeyTurnRate * MissionScene.NormalFov * 30f / 60f;
        Assert.Equal(expected * yawSign, d.Yaw, 1);
        // The axis that the key does not drive has a sign of 0, so this pair of checks also proves
        // that a key leaves the other axis alone.
        Assert.Equal(expected * pitchSign, d.Pitch, 1);
    }

    /// <summary>
    /// Half a second of holding moves the slider by 0.4, a rate of 0.8 per second. The lowering
    /// keys start at 0 and must stay there instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.E, 0.4f)]
    [InlineData(KeyCode.Equals, 0.4f)]
    [InlineData(KeyCode.Q, 0f)]
    [InlineData(KeyCode.Minus, 0f)]
    public void TheZoomKeysMoveTheSlider(KeyCode key, float expected)
    {
        using var d = new Desk();
        d.Hold(key, 30);
        Assert.Equal(expected, d.H.Knob.tViewportValue, 2);
        Assert.Equal(expected, d.M.Control.GetZoomValue(), 2);
    }

    [Fact]
    public void TheReloadKeyReloadsAMagazineThatIsNotFullAndOnlyThen()
    {
        using var d = new Desk();
        d.M.BindAmmoIcons();
        // The magazine is still full with five rounds, so the key has no effect.
        d.H.Key(KeyCode.R);
        Assert.False(d.M.Rifle.IsReload);

        d.H.Key(KeyCode.Space);
        Assert.Equal(4, d.M.Context._miCurrentBullet);
        d.H.Key(KeyCode.R);
        Assert.False(d.M.Rifle.IsReload); // the shot's window is still open
        d.M.StepSeconds(0.6f);
        d.H.Key(KeyCode.R);
        Assert.True(d.M.Rifle.IsReload);
        Assert.True(d.M.Rifle.IsReloadActive);
        Assert.Equal(1, d.M.Played("GunReload"));
        // A fire key during the reload must be dropped: the shot count stays at the one shot fired
        // before it.
        d.H.Key(KeyCode.Space);
        Assert.Equal(1, d.M.Shooter.miShootCount);
        d.M.StepSeconds(1.5f);
        Assert.False(d.M.Rifle.IsReload);
        Assert.False(d.M.Rifle.IsReloadActive);
        Assert.Equal(5, d.M.Context._miCurrentBullet);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    public void AKeyOrAClickSkipsTheBulletCamera(string how)
    {
        using var d = new Desk();
        var soldier = Soldiers.Make("Target", new Vector3(0, 0, 50));
        d.H.Step();
        // With a single enemy in the level, its death alone is enough for success.
        d.M.Events.SetTotalEnimes(1, 1);
        d.M.Bullet.SetBulletEffect(new Vector3(0, 0, 50));
        // The bullet is started by hand, so its victim is assigned here too; skipping the flight
        // must still deliver the kill.
        d.M.Bullet.mgEnemy = soldier.Animation;
        d.H.Step(5);
        Assert.True(d.M.Hub._isBulletAnimating);
        if (how == "key") d.H.Key(KeyCode.Return);
        else d.Button(0, true);
        Assert.False(d.M.Hub._isBulletAnimating);
        Assert.True(soldier.Animation.mbIsDead);
        Assert.True(d.M.Events.mbIsCurrentLevelSuccess);
        // The click that skips the flight must not also count as a shot.
        Assert.Equal(0, d.M.Shooter.miShootCount);
    }

    [Fact]
    public void AScopeHeldUpDuringAShotComesUpOnceTheRifleIsReady()
    {
        using var d = new Desk();
        d.Button(0, true);
        d.Button(0, false);
        d.Button(1, true);
        // The shot's clip still runs: the rifle ignores the zoom for now.
        Assert.False(d.M.Control.mbIsAimActive);
        // The right button stays down and no new press is sent, so the controls must keep retrying
        // the held scope until the shot's window closes.
        d.M.StepSeconds(0.6f);
        Assert.True(d.M.Control.mbIsAimActive);
        Assert.True(d.M.Rifle.mbIsAimIn);
        d.Button(1, false);
        d.H.Step();
        Assert.False(d.M.Control.mbIsAimActive);
    }
}
