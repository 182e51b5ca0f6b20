/*
 * Checks effects that run by themselves once shown: glow sweep, alpha pulse, ping-pong, spin,
 * swipe rotation, fire particles and the frame rate label. Each test puts one effect on a canvas
 * or in a scene, steps a known number of frames and compares the result with hand-worked values.
 * Some effects advance a fixed amount per frame and others by elapsed time, so the chosen frame
 * rate is part of several expected numbers. Glow and Burning hold the setup shared by the glow and
 * fire tests.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Actions;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Motion;

/// <summary>
/// LevelHandler.Instance is static, so these tests share a collection, which xUnit runs one test at
/// a time.
/// </summary>
[Collection("statics")]
public class LoopingEffectTests
{
    static GlowAnimation Glow(CanvasFixture f, GlowAnimation.eGlow_Type type, float endX)
    {
        var image = UIFactory.CreateImage("Glow", f.Screen.transform, new Color(1f, 1f, 0.8f, 0.3f));
        // Hidden until the speeds, type and end position are set, because showing the object is
        // what starts the sweep.
        image.gameObject.SetActive(false);
        image.transform.localPosition = new Vector3(-100f, 0f, 0f);
        var glow = image.gameObject.AddComponent<GlowAnimation>();
        glow.Speed = 10f;
        glow.FadeSpeed = 2f;
        glow.Glow_type = type;
        glow.End_Pos = new Vector3(endX, 0f, 0f);
        image.gameObject.SetActive(true);
        return glow;
    }

    [Fact]
    public void AGlowEndingLeftOfItsStartVanishesInItsFirstFrame()
    {
        using var f = new CanvasFixture();
        // The end at -300 lies left of the start at -100, so the sweep counts as finished on its
        // first step, and the Middle type hides without a fade.
        var glow = Glow(f, GlowAnimation.eGlow_Type.Middle, -300f);
        f.Step();
        Assert.False(glow.gameObject.activeSelf);
    }

    [Fact]
    public void ATopGlowSweepsOnceAFixedDistancePerFrameFadesToNothingAndReplaysWhenShownAgain()
    {
        using var f = new CanvasFixture(144f);
        var glow = Glow(f, GlowAnimation.eGlow_Type.Top, 100f);
        var image = glow.GetComponent<Image>()!;
        // The image was created with alpha 0.3; showing the glow raises it to 1.
        Assert.Equal(1f, image.color.a);
        f.Step(19);
        // -100 + 19 × 10 = 90, with no regard to the 144 frames a second. The next frame reaches
        // 100 and starts the fade.
        Assert.Equal(90f, glow.transform.localPosition.X, 3);
        f.Step();
        Assert.True(glow.isStartFading);
        // Alpha 1 fading at 2 a second.
        f.Host.StepSeconds(0.45f);
        // After 0.45 s the fade has taken 0.9, so 0.1 is left; it runs out at 0.5 s, within the
        // next step.
        Assert.True(glow.gameObject.activeSelf);
        f.Host.StepSeconds(0.1f);
        Assert.False(glow.gameObject.activeSelf);
        Assert.Equal(0f, image.color.a);
        glow.gameObject.SetActive(true);
        Assert.Equal(new Vector3(-100f, 0f, 0f), glow.transform.localPosition);
        Assert.Equal(1f, image.color.a);
    }

    [Fact]
    public void APulseAddsTheCurveToTheImagesAlphaAndResumesWhereItLeftOff()
    {
        using var f = new CanvasFixture();
        var image = UIFactory.CreateImage("Halo", f.Screen.transform, new Color(1f, 0f, 0f, 0.25f));
        var pulse = image.gameObject.AddComponent<PlayerBGGlowEffect>();
        pulse._Speed = 2f;
        pulse._Curve = AnimationCurve.Linear(0f, 0f, 4f, 0.5f);
        f.Host.StepSeconds(1f);
        // One second at speed 2 is curve time 2, halfway along the curve, which adds 0.25 to the
        // image's own 0.25.
        Assert.Equal(0.25f + 0.25f, image.color.a, 3);
        pulse.enabled = false;
        f.Host.StepSeconds(1f);
        pulse.enabled = true;
        f.Host.StepSeconds(0.5f);
        // The disabled second adds nothing: 2 + 0.5 × 2 = 3, where the curve gives 0.375. The base
        // is still the first alpha, not the one reached before the pause.
        Assert.Equal(3f, pulse.mfTime, 2);
        Assert.Equal(0.25f + 0.375f, image.color.a, 4);
        Assert.Equal(new Color(1f, 0f, 0f, image.color.a), image.color);
    }

    /// <summary>
    /// At four frames a second these are 1, 2, 3 and 4 seconds: the offset climbs to its length of
    /// 2, then falls to 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(8, 2f)]
    [InlineData(12, 1f)]
    [InlineData(16, 0f)]
    public void APingPongRisesToItsLengthAndFallsBack(int frames, float offset)
    {
        // Quarter-second frames keep the game clock exact.
        using var host = new HeadlessHost(frameTime: 0.25f);
        PingPong pong = null!;
        host.LoadScene("pong", _ =>
        {
            pong = new GameObject("Arrow").AddComponent<PingPong>();
            pong.transform.localPosition = new Vector3(3f, 1f, 2f);
            pong._AngleX = 2f;
            pong._Speed = 1f;
        });
        host.Step(frames);
        Assert.Equal(new Vector3(3f + offset, 1f, 2f), pong.transform.localPosition);
    }

    [Fact]
    public void AUiSpinTurnsAFixedAnglePerFrameAndStopsWhileItsParentIsHidden()
    {
        using var f = new CanvasFixture(30f);
        var holder = UIFactory.Create("Holder", f.Screen.transform);
        var spin = UIFactory.Create("Loader", holder.transform).AddComponent<UIRotation>();
        spin.Direction = new Vector3(0f, 0f, -1f);
        spin.Speed = 3f;
        f.Step(10);
        // Ten frames of -3 degrees make -30, which reads back as 330.
        VectorAssert.Near(new Vector3(0f, 0f, 330f), spin.transform.localEulerAngles, 1e-2f);
        holder.SetActive(false);
        f.Step(10);
        holder.SetActive(true);
        f.Step(10);
        // The ten hidden frames do not count, so the total is -60 degrees and not -90.
        VectorAssert.Near(new Vector3(0f, 0f, 300f), spin.transform.localEulerAngles, 1e-2f);
    }

    [Fact]
    public void TheMenuRifleKeepsItsRotationUntilATargetIsSetAndIgnoresSwipesWhileAButtonIsHeld()
    {
        using var host = new HeadlessHost();
        RotateOnSwipe rifle = null!;
        host.LoadScene("menu", _ =>
        {
            rifle = new GameObject("Rifle").AddComponent<RotateOnSwipe>();
            rifle.transform.eulerAngles = new Vector3(0f, 25f, 0f);
            rifle.mfTouchSensitivity = 50f;
        });
        host.Step(30);
        VectorAssert.Near(new Vector3(0f, 25f, 0f), rifle.transform.eulerAngles, 1e-3f);
        // While this is true the target set below is not followed. Clearing it lets the same
        // target take effect without a second call.
        LevelHandler.Instance!.isMainMenuBtnClicked = true;
        rifle.SetTargetPos(-300f, 0f);
        host.Step(30);
        VectorAssert.Near(new Vector3(0f, 25f, 0f), rifle.transform.eulerAngles, 1e-3f);
        LevelHandler.Instance!.isMainMenuBtnClicked = false;
        host.Step(30);
        // A swipe to the left turns the model to the left, from no yaw at all: the start angle is not the base.
        Assert.True(rifle.mfYOffSet < 0f);
        // Repeat brings the negative offset into the 0 to 360 range of the angle read back, so -30
        // would compare as 330.
        Assert.Equal(Mathf.Repeat(rifle.mfYOffSet, 360f), rifle.transform.eulerAngles.Y, 1);
    }

    /// <summary>
    /// Builds a burning object with one particle record. The record varies nothing by default, so
    /// configure switches on just what a test needs.
    /// </summary>
    static HeadlessHost Burning(out Fire fire, out ParticleSystem smoke, Action<ParticleHelper> configure)
    {
        Fire f = null!;
        ParticleSystem p = null!;
        var host = new HeadlessHost();
        host.LoadScene("fire", _ =>
        {
            var go = new GameObject("Fire");
            p = go.AddComponent<ParticleSystem>();
            p.startColor = new Color(1f, 0.5f, 0.1f, 0.2f);
            p.emissionRate = 5f;
            f = go.AddComponent<Fire>();
            var record = new ParticleHelper { part = p };
            configure(record);
            f.particles.Add(record);
        });
        fire = f;
        smoke = p;
        return host;
    }

    [Fact]
    public void AFireWithoutAnAlphaRateStillFlickersUpToItsLimitByItsVariation()
    {
        using var host = Burning(out _, out var flames, r =>
        {
            r.varyAlpha = true;
            r.maxAlpha = 0.8f;
            r.alphaVariation = 0.01f;
        });
        float last = flames.startColor.a;
        host.Step(30);
        Assert.True(flames.startColor.a > last);
        host.Step(600);
        // The limit is tested before each step, so the last step may pass it by at most one variation.
        Assert.InRange(flames.startColor.a, 0.8f, 0.81f);
        float top = flames.startColor.a;
        host.Step(60);
        Assert.Equal(top, flames.startColor.a);
    }

    [Fact]
    public void AFireRaisesItsEmissionAtItsRateUntilTheMaximum()
    {
        using var host = Burning(out _, out var flames, r =>
        {
            r.varyEmission = true;
            r.maxEmission = 20f;
            r.emissionIncreaseRate = 6f;
        });
        host.StepSeconds(1f);
        // 5 + 6 × 1 s = 11. The maximum of 20 is reached after 2.5 s, and the 0.1 allowed above it
        // below is one step at 60 frames a second.
        Assert.Equal(11f, flames.emissionRate, 2);
        host.StepSeconds(5f);
        Assert.InRange(flames.emissionRate, 20f, 20.1f);
        Assert.Equal(new Color(1f, 0.5f, 0.1f, 0.2f), flames.startColor);
    }

    [Fact]
    public void AParticleRecordLowersAlphaAndEmissionDownToItsMinimum()
    {
        using var host = Burning(out _, out var flames, _ => { });
        // Driven by hand, while the record held by Fire varies nothing and so does not work
        // against it. Half a second at these rates would take 0.3 alpha and 15 emission, more than
        // there is, so both stop at their minimum, give or take one step.
        var record = new ParticleHelper { part = flames, minAlpha = 0.1f, alphaDecreaseRate = 0.6f, minEmission = 2f, emissionDecreaseRate = 30f };
        host.Engine.MakeCurrent();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            record.DecreaseAlpha();
            record.DecreaseEmission();
        }
        Assert.InRange(flames.startColor.a, 0.09f, 0.1f);
        Assert.InRange(flames.emissionRate, 1.5f, 2f);
    }

    [Fact]
    public void TheFrameRateFigureShowsZeroUntilTheFirstIntervalThenTheFramesOverTheTime()
    {
        using var host = new HeadlessHost(frameTime: 0.51f / 31f);
        FPS counter = null!;
        host.LoadScene("fps", _ =>
        {
            counter = new GameObject("FPS").AddComponent<FPS>();
            counter._ShowGui = true;
            counter._NeededFPS = 45;
        });
        // About 0.33 s, which ends before the first interval does, so the label still shows 0.
        host.Step(20);
        Assert.Equal(45, host.Engine.TargetFrameRate);
        Assert.Equal("0", counter.Label!.text);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), counter.Label.color);
        // Thirty frames since the interval began and one more now: 31 frames over 0.51 s.
        counter.frames = 30;
        // The next step adds one FrameTime to the clock, which puts it 0.51 s past this value; the
        // extra 1e-4 keeps rounding from leaving it short. 31 / 0.51 is about 60.8, shown as 61.
        counter.lastInterval = host.Time.realtimeSinceStartup + host.FrameTime - 0.51f - 1e-4f;
        host.Step();
        Assert.Equal(61f, counter.fps, 0);
        Assert.Equal("61", counter.Label.text);
        counter._ShowGui = false;
        host.Step();
        Assert.False(counter.Label.enabled);
    }
}
