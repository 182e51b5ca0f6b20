/*
 * Checks the components that move, turn, scale or tint an object along three curves: the plain one
 * on the game clock, the _FT one on a fixed step per frame, and the _UI one for images. Host and
 * UiHost build a scene with one such component and let the test adjust it through a callback. The
 * test then steps frames and compares the transform or image with the curve's value, usually added
 * to the base taken at the start. Curves here rise over one second and then hold, so stepping past
 * that point gives exact end values.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Actions;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Motion;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// Time.timeScale is static.
/// </summary>
[Collection("statics")]
public class CurveAnimationTests
{
    /// <summary>
    /// Non-zero with different components, so a lost base or a swapped axis changes the result.
    /// </summary>
    static readonly Vector3 Start = new(10f, 2f, -3f);

    /// <summary>A curve that rises from 0 to <paramref name="to"/> over one second and then holds.</summary>
    static AnimationCurve Ramp(float to) => AnimationCurve.Linear(0f, 0f, 1f, to);

    static HeadlessHost Host<T>(out T anim, float fps = 60f, Action<T>? configure = null) where T : AnimationWithCurves, new()
    {
        // A lambda cannot capture an out parameter, so the component is handed over through this
        // local.
        T a = null!;
        var host = new HeadlessHost(frameTime: 1f / fps);
        host.LoadScene("curves", _ =>
        {
            var go = new GameObject("Flag");
            // Inactive while it is set up, so the component is first enabled with its curves,
            // position and options in place.
            go.SetActive(false);
            go.transform.position = Start;
            a = go.AddComponent<T>();
            a._Xcurve = Ramp(5f);
            a._Ycurve = Ramp(-1f);
            a._Zcurve = Ramp(2f);
            // Runs after the defaults, so a test can override the curves and the starting
            // transform.
            configure?.Invoke(a);
            go.SetActive(true);
        });
        anim = a;
        return host;
    }

    [Fact]
    public void TheFirstSampleComesOneFrameAfterTheStartAtTheTimeOfOneStep()
    {
        using var host = Host<AnimationWithCurves>(out var a);
        Assert.Equal(Start, a.transform.position);
        host.Step();
        Assert.Equal(1f / 60f, a.mfValue, 6);
        // At curve time 1/60 each ramp has covered one sixtieth of its rise.
        VectorAssert.Near(Start + new Vector3(5f, -1f, 2f) / 60f, a.transform.position);
        Assert.Equal(new Vector3(5f, -1f, 2f) / 60f, a.mTargetVector);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void AfterTheLastKeyTheObjectRestsExactlyOnTheCurvesEndWhateverTheFrameRate(float fps)
    {
        using var host = Host<AnimationWithCurves>(out var a, fps);
        // Passes the last key at 1 s for each frame rate, and the curve holds its end from there,
        // so the comparison below needs no tolerance.
        host.StepSeconds(1.5f);
        Assert.Equal(Start + new Vector3(5f, -1f, 2f), a.transform.position);
    }

    [Theory]
    [InlineData(eProperty.Position)]
    [InlineData(eProperty.Scale)]
    public void WithoutInitialValuesTheCurvesAreTheValues(eProperty property)
    {
        using var host = Host<AnimationWithCurves>(out var a, configure: x =>
        {
            x._ModifyProperty = property;
            x._ConsiderInialValues = false;
            // A starting scale of 3 exposes a base added by mistake: the result would be (8, 2, 5)
            // instead of (5, -1, 2).
            x.transform.localScale = new Vector3(3f, 3f, 3f);
        });
        host.StepSeconds(2f);
        var expected = new Vector3(5f, -1f, 2f);
        Assert.Equal(expected, property == eProperty.Position ? a.transform.position : a.transform.localScale);
    }

    [Fact]
    public void TheCurveTimeFollowsTheGameClockAndItsTimeScale()
    {
        using var host = Host<AnimationWithCurves>(out var a);
        host.Step(30);
        float half = a.mfValue;
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(half, a.mfValue);
        Time.timeScale = 0.5f;
        host.Step(60);
        // The paused frames add nothing, and 60 frames of 1/60 s at half speed add 0.5.
        Assert.Equal(half + 0.5f, a.mfValue, 4);
    }

    [Fact]
    public void ReEnablingTakesTheAnimatedPlaceAsTheNewBase()
    {
        using var host = Host<AnimationWithCurves>(out var a);
        host.StepSeconds(1.5f);
        a.enabled = false;
        // Disabling clears the curve time but leaves the object in place. Enabling then takes that
        // place as the base, so the curves' end is added a second time: from x = 10 to 15, then to
        // 20.
        Assert.Equal(0f, a.mfValue);
        var moved = a.transform.position;
        host.Step(10);
        Assert.Equal(moved, a.transform.position);
        a.enabled = true;
        Assert.Equal(moved, a.mInitialPos);
        host.StepSeconds(1.5f);
        Assert.Equal(moved + new Vector3(5f, -1f, 2f), a.transform.position);
    }

    [Fact]
    public void StoppingKeepsTheLastValuesAndAnimateStartsAgainFromTimeZero()
    {
        // With _SelfStart off the object stays at Start until Animate is called.
        using var host = Host<AnimationWithCurves>(out var a, configure: x => x._SelfStart = false);
        host.Step(10);
        Assert.Equal(Start, a.transform.position);
        a.Animate();
        host.Step(30);
        var half = a.transform.position;
        a.StopAnimating();
        host.Step(10);
        Assert.Equal(half, a.transform.position);
        a.Animate();
        a.Animate();
        host.Step();
        // One routine, restarted: a single step of time, not two.
        Assert.Equal(1f / 60f, a.mfValue, 6);
    }

    [Fact]
    public void ARotationIgnoresTheStartingRotationButTheFixedStepOneAddsToIt()
    {
        var start = new Vector3(0f, 40f, 0f);
        // Only y has a rising curve; the keyless x and z curves give 0 and keep the expected angle
        // on one axis.
        void Turned(AnimationWithCurves x)
        {
            x._ModifyProperty = eProperty.Rotation;
            x.transform.eulerAngles = start;
            x._Xcurve = new AnimationCurve();
            x._Ycurve = Ramp(30f);
            x._Zcurve = new AnimationCurve();
        }
        using (var host = Host<AnimationWithCurves>(out var plain, configure: Turned))
        {
            host.StepSeconds(2f);
            VectorAssert.Near(new Vector3(0f, 30f, 0f), plain.transform.eulerAngles, 1e-3f);
        }
        using (var host = Host<AnimationWithCurves_FT>(out var fixedStep, configure: Turned))
        {
            host.StepSeconds(2f);
            // The starting 40 plus the curve's 30, where the plain component above ends at 30.
            VectorAssert.Near(new Vector3(0f, 70f, 0f), fixedStep.transform.eulerAngles, 1e-3f);
            Assert.Equal(new Vector3(0f, 70f, 0f), fixedStep.mTargetRot);
        }
    }

    /// <summary>
    /// Each frame adds 0.02 of curve time whatever its length: 30 frames give 0.6, 60 give 1.2 and
    /// 144 give 2.88. A time scale of 0 does not hold it back.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.6f)]
    [InlineData(60f, 1.2f)]
    [InlineData(144f, 2.88f)]
    public void TheFixedStepVariantAdvancesOnePhysicsStepPerFrameEvenWhilePaused(float fps, float curveSecondsPerSecond)
    {
        using var host = Host<AnimationWithCurves_FT>(out var a, fps, x => x._ModifyProperty = eProperty.Scale);
        Time.timeScale = 0f;
        host.Step((int)fps);
        // The first frame restarts the routine, so one second of frames holds one step less of curve time.
        Assert.Equal(curveSecondsPerSecond - 0.02f, a.mfValue, 3);
    }

    [Fact]
    public void TheFixedStepPositionWritesItsProbeLine()
    {
        // No configure action is passed, so the component keeps its default property, position,
        // whose path writes the line.
        using var host = Host<AnimationWithCurves_FT>(out _);
        host.Step(3);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("mTargetVector.x__", StringComparison.Ordinal));
    }

    /// <summary>
    /// The object stays active during setup, unlike in Host: this component takes its base and
    /// starts on its first frame, by which time the callback has finished.
    /// </summary>
    static HeadlessHost UiHost(out AnimationWithCurves_UI anim, Action<AnimationWithCurves_UI, Image> configure)
    {
        AnimationWithCurves_UI a = null!;
        var host = new HeadlessHost();
        host.LoadScene("ui curves", _ =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            var image = UIFactory.CreateImage("Glow", canvas.transform, new Color(0.2f, 0.3f, 0.4f, 0.8f));
            image.type = Image.Type.Filled;
            image.fillAmount = 0.25f;
            a = image.gameObject.AddComponent<AnimationWithCurves_UI>();
            a.mfSpeed = 1f;
            a._Xcurve = Ramp(0.5f);
            a._Ycurve = Ramp(1f);
            a._Zcurve = Ramp(0.1f);
            configure(a, image);
        });
        anim = a;
        return host;
    }

    [Theory]
    [InlineData(eProperty_UI.FillAmount)]
    [InlineData(eProperty_UI.color)]
    [InlineData(eProperty_UI.Alpha)]
    public void AUiCurveDrivesTheImagesFillColourOrAlpha(eProperty_UI property)
    {
        using var host = UiHost(out var anim, (x, _) => x._ModifyProperty = property);
        host.StepSeconds(1.5f);
        var image = anim.GetComponent<Image>()!;
        if (property == eProperty_UI.FillAmount)
        {
            // The base fill plus the curve's end.
            Assert.Equal(0.75f, image.fillAmount);
            return;
        }
        var c = image.color;
        // Colour: the curves give red, green and blue, the alpha stays; alpha: the x curve gives the alpha alone.
        if (property == eProperty_UI.color) Assert.Equal(new Color(0.5f, 1f, 0.1f, 0.8f), c);
        else Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.5f), c);
        Assert.Equal(c, anim.mTargetColor);
    }

    [Fact]
    public void AUiCurveWithSpeedZeroNeverLeavesTheValueAtTimeZero()
    {
        using var host = UiHost(out var anim, (x, _) =>
        {
            x._ModifyProperty = eProperty_UI.Scale;
            x.mfSpeed = 0f;
            // Starts at 1 rather than 0, so the value at time zero is visible: x scale gains 1,
            // while the y and z ramps start at 0 and add nothing.
            x._Xcurve = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        });
        var scale = anim.transform.localScale;
        host.StepSeconds(2f);
        Assert.Equal(scale + new Vector3(1f, 0f, 0f), anim.transform.localScale);
    }

    [Fact]
    public void AUiCurveKeepsTheBaseItTookOnItsFirstFrame()
    {
        using var host = UiHost(out var anim, (x, _) => x._ModifyProperty = eProperty_UI.Position);
        host.Step();
        var basePos = anim.mInitialPos;
        host.StepSeconds(1.5f);
        anim.enabled = false;
        // By now the curves have moved the object by (0.5, 1, 0.1), so a base taken again would
        // differ from basePos.
        anim.enabled = true;
        Assert.Equal(basePos, anim.mInitialPos);
        // Re-enabling does not start it again: only its first frame did.
        host.Step(10);
        Assert.Equal(0f, anim.mfValue);
    }
}
