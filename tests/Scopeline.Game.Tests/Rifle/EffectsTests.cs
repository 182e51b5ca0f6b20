/*
 * Exercises small visual components one at a time in a headless host: tracer rounds, a scaling
 * highlight, the wind display and two touch-driven cameras. Each test builds its objects in the
 * scene-load callback, because components need their fields wired before the first frames run. It
 * then advances simulated time and compares positions, scales or texts with values worked out from
 * the configured speeds. Random results are checked against ranges and rules rather than exact
 * numbers.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Rifle;

public class EffectsTests
{
    /// <summary>
    /// The pool holds one inactive round, so the first request must take it and a second one made
    /// during its flight finds none idle.
    /// </summary>
    [Fact]
    public void TracersFlyFromTheMuzzleToNearTheTargetAndOnlyIdleRoundsAreUsed()
    {
        using var host = new HeadlessHost();
        BulletRayHandler? pool = null;
        BulletRay? round = null;
        host.LoadScene("tracers", _ =>
        {
            var target = new GameObject("Player");
            target.transform.position = new Vector3(0f, 0f, 50f);
            round = new GameObject("Round").AddComponent<BulletRay>();
            round._Target = target.transform;
            round._Speed = 2f;
            round.gameObject.SetActive(false);
            pool = new GameObject("Tracers").AddComponent<BulletRayHandler>();
            pool._BulletRay = [round];
        });
        pool!.SetBulletActive(new Vector3(0f, 1f, 0f));
        Assert.True(round!.gameObject.activeSelf);
        var end = round.mvEndPos;
        // The end point is the target at (0, 0, 50) plus a whole-number offset from -4 to 3 on
        // each axis; taking 50 off Z leaves just the offset.
        foreach (float axis in new[] { end.X, end.Y, end.Z - 50f })
        {
            Assert.InRange(axis, -4f, 3f);
            Assert.Equal(MathF.Round(axis), axis);
        }
        pool.SetBulletActive(new Vector3(9f, 9f, 9f));
        // The start still belongs to the first request, so the second did not restart the round in
        // flight.
        Assert.Equal(new Vector3(0f, 1f, 0f), round.mvStartPos);

        // At speed 2 progress grows by 2 per second, so a quarter second gives 0.5.
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, round.mfProgress, 2);
        host.StepSeconds(0.3f);
        Assert.False(round.gameObject.activeSelf);
        // After 0.55 seconds progress would be 1.1, but the flight ends at 0.95 and the round goes
        // idle just short of its end point. From (0, 1, 0) to (0, 0, 50) that is (0, 0.05, 47.5).
        Assert.Equal(0.95f, round.mfProgress);
        Assert.Equal(round.mvStartPos + (end - round.mvStartPos) * 0.95f, round.transform.position);
    }

    /// <summary>
    /// Zooming out grows the highlight to its configured scale and hands the controls back. Zooming
    /// in shrinks it to nothing, leaves them off and deactivates the highlight.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHighlightScalesInOrOutAndRestoresItsColliders(bool zoomOut)
    {
        using var host = new HeadlessHost();
        GuiZoomHighlight? highlight = null;
        BoxCollider? button = null;
        GameObject? label = null;
        host.LoadScene("cardboard", _ =>
        {
            button = new GameObject("Button").AddComponent<BoxCollider>();
            label = new GameObject("Label");
            var colliders = new GameObject("Colliders").AddComponent<ActiveCollider>();
            colliders._Objects = [button];
            colliders._ActiveObjects = [label];
            highlight = new GameObject("Monitor").AddComponent<GuiZoomHighlight>();
            highlight._ZoomScaleValue = new Vector3(2f, 2f, 2f);
            highlight._ZoomingSpeed = 2f;
            highlight._ActiveCollider = colliders;
        });
        highlight!.SetZoom(zoomOut);
        // Controls go off as soon as the zoom begins, in both directions, so nothing can be
        // pressed while the picture is moving.
        Assert.False(button!.enabled);
        Assert.False(label!.activeSelf);
        host.StepSeconds(0.25f);
        // Speed 2 makes the zoom last half a second. Halfway, 0 to 2 and 2 to 0 both pass through
        // 1, so one check serves both directions.
        Assert.Equal(1f, highlight.transform.localScale.X, 1);
        host.StepSeconds(0.3f);
        Assert.Equal(zoomOut ? 2f : 0f, highlight.transform.localScale.X);
        Assert.Equal(zoomOut, button.enabled);
        Assert.Equal(zoomOut, label.activeSelf);
        Assert.Equal(zoomOut, highlight.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void TheFlickeringWindSpeedReadsAsTheSpeedWrittenInThePlayersCulture(string cultureName)
    {
        // The culture belongs to the running thread, so it is put back in the finally block;
        // otherwise later tests on that thread would format numbers differently.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var culture = System.Globalization.CultureInfo.GetCultureInfo(cultureName);
            System.Globalization.CultureInfo.CurrentCulture = culture;
            using var host = new HeadlessHost();
            WindMeter? meter = null;
            host.LoadScene("hud", _ =>
            {
                meter = new GameObject("HUD").AddComponent<WindMeter>();
                meter._WindSpeedText = new GameObject("Speed").AddComponent<TextMesh>();
            });
            meter!.SetWindControl(true);
            var seen = new HashSet<string>();
            // Thirty seconds of frames, collected in a set, give the random text time to take many
            // different values.
            for (int i = 0; i < 60 * 30; i++)
            {
                host.Step();
                seen.Add(meter._WindSpeedText!.text);
            }
            // An empty text can be seen before the first number is written, and it would fail to
            // parse.
            seen.Remove("");
            Assert.True(seen.Count >= 5, "the speed flickered");
            foreach (var t in seen)
            {
                float v = float.Parse(t, culture);
                // Writing the parsed number again must give the same text, which rules out a wrong
                // decimal separator: 1.25 has to read "1,25" in German.
                Assert.Equal(v.ToString(culture), t);
                // At most two decimals may be shown: 1.25 passes, while 1.257 would be cut to 1.25
                // and differ.
                Assert.Equal(MathF.Truncate(v * 100f) / 100f, v);
            }
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void TheWindDisplayShowsARandomWindAndHidesWhenSwitchedOff()
    {
        using var host = new HeadlessHost();
        WindMeter? meter = null;
        host.LoadScene("hud", _ =>
        {
            meter = new GameObject("HUD").AddComponent<WindMeter>();
            meter._WindDirection = new GameObject("Arrow").AddComponent<WindDirection>();
            meter._WindFan = new GameObject("Fan").AddComponent<WindFan>();
            meter._WindSpeedText = new GameObject("Speed").AddComponent<TextMesh>();
        });
        meter!.SetWindControl(true);
        meter.GetWindDirectionSpeed(out var direction, out var speed);
        Assert.InRange(meter.miWindAngle, 0, 359);
        Assert.InRange(speed, 0.1f, 2.6f);
        // The direction has unit length and the strength is returned separately, so a caller must
        // multiply the two.
        Assert.Equal(1f, direction.Length(), 4);
        // The fan spins against the sign of the wind's X part; an X of exactly 0 counts with the
        // negative side and gives 1.
        Assert.Equal(direction.X > 0f ? -1f : 1f, meter._WindFan!.mfDirection);
        host.StepSeconds(2.5f);
        // The flickering text may stray above the wind's own upper bound of 2.6, so the accepted
        // range is wider than the one for the speed.
        Assert.InRange(float.Parse(meter._WindSpeedText!.text, System.Globalization.CultureInfo.CurrentCulture), 0f, 2.8f);
        Assert.NotEqual(0f, meter._WindFan.mfSpinRate);

        meter.SetWindControl(false);
        Assert.False(meter._WindFan.gameObject.activeSelf);
        Assert.False(meter._WindDirection!.gameObject.activeSelf);
        Assert.False(meter._WindSpeedText.gameObject.activeSelf);
    }

    /// <summary>
    /// The roll starts at 40 and is sent towards 0. One frame may move it by at most 10 degrees, so
    /// it cannot jump, and three seconds later it must lie between 5 and 10.
    /// </summary>
    [Fact]
    public void TheWindArrowTurnsFromItsOwnRollAndKeepsItsOtherAngles()
    {
        using var host = new HeadlessHost();
        WindDirection? arrow = null;
        host.LoadScene("hud", _ =>
        {
            arrow = new GameObject("Arrow").AddComponent<WindDirection>();
            arrow.transform.localEulerAngles = new Vector3(10f, 20f, 40f);
        });
        arrow!.SetWindAngle(0f);
        host.Step();
        var angles = arrow.transform.localEulerAngles;
        Assert.Equal(10f, angles.X, 2);
        Assert.Equal(20f, angles.Y, 2);
        Assert.InRange(angles.Z, 30f, 40f);
        host.StepSeconds(3f);
        Assert.InRange(arrow.transform.localEulerAngles.Z, 5f, 10f);
    }
}

/// <summary>
/// CameraMovement publishes itself through a static instance, so these tests share the collection
/// that is not run in parallel.
/// </summary>
[Collection("statics")]
public class FreeLookTests
{
    [Fact]
    public void TheFreeLookCameraTurnsWithTheFirstFingerAndKeepsItsPitchOffsetInRange()
    {
        using var host = new HeadlessHost();
        CameraMovement? look = null;
        host.LoadScene("menu", _ =>
        {
            look = new GameObject("Camera").AddComponent<CameraMovement>();
            look.mfTouchSensitivity = 10f;
            look.mfMinLim = -20f;
        });
        host.Step();
        host.TouchBegin(0, new(500, 300));
        host.Step();
        host.TouchBegin(1, new(100, 100));
        // Both fingers move in the same frame. The second one's 300 pixels to the right would
        // change the yaw if it were counted.
        host.TouchMove(0, new(550, 500));
        host.TouchMove(1, new(400, 100));
        host.Step(240);
        Assert.Same(look, CameraMovement.instance);
        // The long upward drag is stopped by mfMinLim at -20, which the transform reports as 360 -
        // 20 = 340.
        Assert.Equal(-20f, look!.mfXOffSet, 3);
        Assert.Equal(10f, look.mfYOffSet, 1);
        Assert.Equal(10f, look.transform.eulerAngles.Y, 1);
        Assert.Equal(340f, look.transform.eulerAngles.X, 1);

        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void TheTestControlScalesItsSpeedToAFullHdWidthAndChasesEachFramesMovement()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 960, ScreenHeight = 540 });
        ControlTest? look = null;
        host.LoadScene("test", _ => (look = new GameObject("View").AddComponent<ControlTest>()).mfTouchSensitivity = 5f);
        host.Step();
        // The sensitivity is multiplied by 1920 / width: 5 · 1920 / 960 = 10, so a drag across a
        // narrower screen turns the view as far.
        Assert.Equal(10f, look!.mfSpeed);
        host.TouchBegin(0, new(500, 300));
        host.Step();
        host.TouchMove(0, new(600, 300));
        host.Step();
        Assert.Equal(new(100, 0), look.mvTargetPos);
        // After one frame the view has started to turn; the range leaves room for easing, so no
        // exact angle is required.
        Assert.InRange(look.transform.localEulerAngles.Y, 0.1f, 50f);
        host.Step(240);
        // The finger is still down but no longer moves. The target is each frame's movement and
        // not a running total, so it falls back to zero.
        Assert.Equal(System.Numerics.Vector2.Zero, look.mvTargetPos);
        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.True(host.Engine.QuitRequested);
    }
}
