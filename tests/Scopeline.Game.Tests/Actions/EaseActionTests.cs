/*
 * Pins down the ease wrappers, which sit around an inner action and bend the completion it works
 * with. A table reads the curves directly through Evaluate at 0, 0.5 and 1, and two shorter tests
 * add points where the table says too little. The remaining tests drive a whole ease with
 * runAction, Update and skipAction, then read the effect from a moved transform or from a list of
 * reported completions. Hooks are attached before runAction, because a zero-length ease finishes
 * inside that call.
 */
using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class EaseActionTests
{
    /// <summary>
    /// 0.5 to the power 0.5, the middle of a 0.5 s cubic ease-out.
    /// </summary>
    const float Sqrt05 = 0.70710677f;
    /// <summary>
    /// The exponential in-out curve does not start at 0: at p = 0 it gives 0.5 * 2^-10 = 2^-11, and
    /// it ends the same distance below 1.
    /// </summary>
    const float TwoPowMinus11 = 0.00048828125f;

    /// <summary>
    /// The duration is a parameter here because it shapes the cubic curve: the exponent is 1 /
    /// duration, so 1 s gives a straight line and 0.5 s gives a square.
    /// </summary>
    static CEaseAction Cubic(float duration, EaseType type) => CEaseCubic.EaseWith(CDelayTime.Delay(duration), type);
    /// <summary>
    /// Fixed at 1 s, as the expected values depend on the type alone. At p = 0 the ease-in formula
    /// would give 2^-10 - 0.001 = -0.0000234, outside the 1e-5 tolerance, so the table's 0 demands
    /// an end point of its own; so does the 1 at the end of ease-out.
    /// </summary>
    static CEaseAction Exponential(EaseType type) => CEaseExponential.EaseWith(CDelayTime.Delay(1f), type);
    static CEaseAction Elastic(EaseType type) => CEaseElastic.EaseWith(CDelayTime.Delay(1f), type);

    /// <summary>Each curve at 0, 0.5 and 1, worked out by hand.</summary>
    public static TheoryData<string, Func<CEaseAction>, float, float, float> Curves => new()
    {
        { "cubic 1 s in", () => Cubic(1f, EaseType.EaseIn), 0f, 0.5f, 1f },
        { "cubic 1 s out", () => Cubic(1f, EaseType.EaseOut), 0f, 0.5f, 1f },
        { "cubic 1 s in-out", () => Cubic(1f, EaseType.EaseInOut), 0f, 0.5f, 1f },
        // 0.5 s: exponent 2 in and in-out, 0.5 out.
        { "cubic 0.5 s in", () => Cubic(0.5f, EaseType.EaseIn), 0f, 0.25f, 1f },
        { "cubic 0.5 s out", () => Cubic(0.5f, EaseType.EaseOut), 0f, Sqrt05, 1f },
        { "cubic 0.5 s in-out", () => Cubic(0.5f, EaseType.EaseInOut), 0f, 0.5f, 1f },
        { "cubic unknown type", () => Cubic(0.5f, (EaseType)7), 0f, 0f, 0f },
        // In: 2^(10(p-1)) - 0.001; out: 1 - 2^(-10p); in-out: 0.5 * 2^(10(2p-1)) up to the middle.
        { "exponential in", () => Exponential(EaseType.EaseIn), 0f, 0.03125f - 0.001f, 0.999f },
        { "exponential out", () => Exponential(EaseType.EaseOut), 0f, 0.96875f, 1f },
        { "exponential in-out", () => Exponential(EaseType.EaseInOut), TwoPowMinus11, 0.5f, 1f - TwoPowMinus11 },
        // Period 0.3: at 0.5 the sine argument is a whole number of turns away from ±30 or -90 degrees.
        { "elastic in", () => Elastic(EaseType.EaseIn), 0f, -0.015625f, 1f },
        { "elastic out", () => Elastic(EaseType.EaseOut), 0f, 1.015625f, 1f },
        { "elastic in-out", () => Elastic(EaseType.EaseInOut), 0f, 0.5f, 1f },
        { "elastic unknown type", () => Elastic((EaseType)7), 0f, 0f, 0f },
        { "none", () => CEaseNone.EaseWith(CDelayTime.Delay(1f)), 0f, 0.5f, 1f },
        { "base", () => new CEaseAction(), 1f, 1f, 1f },
        { "curve, straight line", () => CEaseWRTCurve.EaseWith(CDelayTime.Delay(2f), AnimationCurve.DefaultEasing()), 0f, 0.5f, 1f },
        { "curve, there and back", () => CEaseWRTCurve.EaseWith(CDelayTime.Delay(1f), AnimationCurve.Flat((0f, 0f), (0.5f, 2f), (1f, 0f))), 0f, 2f, 0f },
    };

    /// <summary>
    /// Takes a factory instead of a finished ease, so a row builds its action when its test runs
    /// and shares no state with other rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void CurveAtZeroHalfAndOne(string name, Func<CEaseAction> make, float at0, float atHalf, float at1)
    {
        // The name just labels the row in the test results; the discard marks it as used.
        _ = name;
        var ease = make();
        ease.runAction();
        // A float as third argument is an absolute tolerance. Elsewhere in this class an integer
        // in that place means decimal places.
        Assert.Equal(at0, ease.Evaluate(0f), 1e-5f);
        Assert.Equal(atHalf, ease.Evaluate(0.5f), 1e-5f);
        Assert.Equal(at1, ease.Evaluate(1f), 1e-5f);
    }

    /// <summary>
    /// The middle of an in-out curve is 0.5 for both durations in the table, so the quarter points
    /// have to show the exponent. At 0.25 the half-curve is at 0.5, squared 0.25, halved 0.125;
    /// 0.75 mirrors that to 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.75f, 0.875f)]
    public void CubicInOutOfHalfASecondSquaresEachHalf(float p, float expected)
    {
        var ease = Cubic(0.5f, EaseType.EaseInOut);
        ease.runAction();
        Assert.Equal(expected, ease.Evaluate(p), 6);
    }

    /// <summary>
    /// With period 0.3 and a shift of a quarter period (0.075), the sine argument at 0.1 is 0.025 /
    /// 0.3 of a turn, or 30 degrees. That gives 1 + 2^-1 * 0.5 = 1.25, far beyond the 1.015625 seen
    /// half way.
    /// </summary>
    [Fact]
    public void ElasticOutOvershootsEarly()
    {
        var ease = Elastic(EaseType.EaseOut);
        ease.runAction();
        Assert.Equal(1.25f, ease.Evaluate(0.1f), 5);
    }

    /// <summary>
    /// A zero duration leaves no progress to ease, and 1 / duration has no finite value for the
    /// cubic exponent. The expected completion is therefore exactly 1 at whatever point is asked
    /// for, even for the exponential ease-in, whose normal curve stops at 0.999.
    /// </summary>
    [Theory]
    [InlineData(EaseActionType.EaseCubic)]
    [InlineData(EaseActionType.EaseExponential)]
    [InlineData(EaseActionType.EaseElastic)]
    public void ZeroLengthEaseFinishesInsideRunOnTheEndValueAndEvaluatesToOne(EaseActionType kind)
    {
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        var move = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 0f);
        CEaseAction ease = kind switch
        {
            EaseActionType.EaseCubic => CEaseCubic.EaseWith(move, EaseType.EaseIn),
            EaseActionType.EaseExponential => CEaseExponential.EaseWith(move, EaseType.EaseIn),
            _ => CEaseElastic.EaseWith(move, EaseType.EaseIn),
        };
        int hooks = 0;
        // Set before runAction, since the finish happens inside that call and a later hook would
        // miss it.
        ease.InternalCallBack = _ => hooks++;
        ease.runAction();
        Assert.Equal(1, hooks);
        Assert.Equal(ActionState.ActionNotRunning, ease.State);
        VectorAssert.Near(new Vector3(10f, 0f, 0f), scene.Target.localPosition);
        Assert.Equal(1f, ease.Evaluate(0.3f));
    }

    /// <summary>
    /// The final value comes from the curve, not from the destination: the peak at 0.5 puts the
    /// target on 10, then the closing 0 brings it back to its start of 2 although the move has
    /// finished.
    /// </summary>
    [Fact]
    public void CurveEndingAtZeroLeavesTheTargetAtItsStart()
    {
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        var ease = CEaseWRTCurve.EaseWith(CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 1f), AnimationCurve.Flat((0f, 0f), (0.5f, 1f), (1f, 0f)));
        ease.runAction();
        ease.Update(0.5f);
        Assert.Equal(10f, scene.Target.localPosition.X, 1e-4f);
        ease.Update(0.5f);
        Assert.Equal(ActionState.ActionNotRunning, ease.State);
        Assert.Equal(2f, scene.Target.localPosition.X, 1e-6f);
    }

    /// <summary>
    /// The last two calls have no assertion after them; the test fails if either throws on an ease
    /// with nothing inside.
    /// </summary>
    [Fact]
    public void EaseWithoutInnerActionNeverStarts()
    {
        var ease = new CEaseNone();
        ease.runAction();
        Assert.Equal(ActionState.ActionNotRunning, ease.State);
        ease.Update(1f);
        ease.skipAction();
    }

    [Fact]
    public void NestedEasesApplyTheInnerOneFirst()
    {
        using var scene = new TargetScene();
        // A 0.5 s cubic ease-in squares; the exponential ease-out inside it goes first.
        var move = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 0.5f);
        var ease = CEaseCubic.EaseWith(CEaseExponential.EaseWith(move, EaseType.EaseOut), EaseType.EaseIn);
        ease.runAction();
        ease.Update(0.125f);
        // 0.125 s of 0.5 s is p = 0.25, so the inner curve gives 1 - 2^-2.5 = 0.823 and the outer
        // square 0.678. In the other order it would be 0.25 squared, then 1 - 2^-0.625 = 0.352, so
        // the result tells the two apart.
        float exp = 1f - MathF.Pow(2f, -2.5f);
        Assert.Equal(10f * exp * exp, scene.Target.localPosition.X, 4);
    }

    [Fact]
    public void EaseAroundASequenceEasesEachChildOverItsOwnDuration()
    {
        using var scene = new TargetScene();
        var seq = CSequence.SequenceWithActions(
            CMoveBy.Move(scene.Target, new Vector3(10f, 0f, 0f), 1f),
            CMoveBy.Move(scene.Target, new Vector3(0f, 10f, 0f), 1f));
        var ease = CEaseExponential.EaseWith(seq, EaseType.EaseIn);
        int hooks = 0;
        ease.InternalCallBack = _ => hooks++;
        ease.runAction();
        ease.Update(0.5f);
        // Half way through the first one-second child: (2^-5 - 0.001) * 10 = 0.3025.
        Assert.Equal(0.3025f, scene.Target.localPosition.X, 4);
        ease.Update(0.5f);
        // The first child ended on its own eased end, 0.999 of the way, before the second began.
        Assert.Equal(9.99f, scene.Target.localPosition.X, 4);
        Assert.Equal(0f, scene.Target.localPosition.Y);
        ease.Update(0.5f);
        ease.Update(0.5f);
        Assert.Equal(9.99f, scene.Target.localPosition.Y, 4);
        // Two children finished, but the ease reports its end once, for the sequence as a whole.
        Assert.Equal(1, hooks);
        // Finishing takes the ease off every child again.
        Assert.Null(seq.mEase);
        Assert.All(seq.marrActions, a => Assert.Null(a.mEase));
    }

    /// <summary>
    /// The action inside the repeat reports the plain 0.5. Had the ease reached it, the value would
    /// have been 0.03025.
    /// </summary>
    [Fact]
    public void EaseAroundARepeatDoesNotReachItsInnerAction()
    {
        var seen = new List<float>();
        var repeat = CRepeat.Repeat(CCompletionFromTo.Completion(1f, 0f, 1f, seen.Add), 1);
        var ease = CEaseExponential.EaseWith(repeat, EaseType.EaseIn);
        ease.runAction();
        ease.Update(0.5f);
        Assert.Equal(new[] { 0.5f }, seen);
    }

    /// <summary>
    /// Skipping after a quarter of the way must land on the full destination, compared without
    /// tolerance, and not on the eased position of that moment.
    /// </summary>
    [Fact]
    public void SkippingAnEaseAppliesTheInnerEndValueAndFiresOnlyTheEaseHook()
    {
        using var scene = new TargetScene();
        var move = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 1f);
        var ease = CEaseCubic.EaseWith(move, EaseType.EaseIn);
        int easeHooks = 0;
        ease.InternalCallBack = _ => easeHooks++;
        ease.runAction();
        ease.Update(0.25f);
        ease.skipAction();
        Assert.Equal(1, easeHooks);
        Assert.Equal(10f, scene.Target.localPosition.X);
        Assert.Equal(ActionState.ActionNotRunning, ease.State);
        // Skipping leaves the inner action linked to its ease, unlike a normal finish, which
        // clears mEase.
        Assert.Same(ease, move.mEase);

        // Never started: the inner action still lands on its end value.
        scene.Target.localPosition = new Vector3(3f, 0f, 0f);
        var fresh = CEaseNone.EaseWith(CMoveTo.Move(scene.Target, new Vector3(-4f, 0f, 0f), 1f));
        fresh.skipAction();
        Assert.Equal(-4f, scene.Target.localPosition.X);
    }

    /// <summary>
    /// The update made while paused is dropped and not caught up later: three quarter-second
    /// updates report 0.25 and 0.5, with no 0.75. Starting adds no entry either.
    /// </summary>
    [Fact]
    public void PausedEaseStopsSteppingItsInnerAction()
    {
        var seen = new List<float>();
        var ease = CEaseNone.EaseWith(CCompletionFromTo.Completion(1f, 0f, 1f, seen.Add));
        ease.runAction();
        ease.Update(0.25f);
        ease.pauseAction();
        ease.Update(0.25f);
        ease.resumeAction();
        ease.Update(0.25f);
        Assert.Equal(new[] { 0.25f, 0.5f }, seen);
    }
}
