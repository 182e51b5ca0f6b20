/*
 * Pins down how a single action starts, advances, pauses, skips and ends. No host or scene is
 * involved: each test drives the action by hand, either calling runAction and then Update with
 * chosen steps, or letting Stepping.StepsToFinish do both and return the step count. Results are
 * read from mfCompletion, State, the values handed to the setter and the InternalCallBack hook.
 */
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class ActionCoreTests
{
    [Theory]
    // Fifty single-precision additions of 0.02 stay just below 1: a 1 s action needs a 51st step.
    [InlineData(1f, 0.02f, 51)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(2f, 0.02f, 101)]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1f, 3f, 1)]
    public void FixedStepsToFinish(float duration, float dt, int steps)
    {
        // A step longer than the action still ends at exactly 1: the row with 1 s and a 3 s step
        // takes one step, and the completion does not go on to 3.
        var a = CDelayTime.Delay(duration);
        Assert.Equal(steps, Stepping.StepsToFinish(a, dt));
        Assert.Equal(1f, a.mfCompletion);
    }

    [Fact]
    public void FirstStepAppliesRateTimesStepAndLastStepDropsLeftOverTime()
    {
        // Starting alone applies no value. The steps then add up to 0.25, 0.75 and 1.25, and the
        // last is cut to 1, so the setter never sees an overshoot.
        var seen = new List<float>();
        var a = CCompletionFromTo.Completion(1f, 0f, 1f, seen.Add);
        a.runAction();
        Assert.Empty(seen);
        a.Update(0.25f);
        a.Update(0.5f);
        a.Update(0.5f);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen);
        Assert.Equal(1f, a.mfCompletion);
        Assert.Equal(ActionState.ActionNotRunning, a.State);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NonPositiveDurationFinishesInsideRunWithEndValue(float duration)
    {
        // With no time to spend, runAction itself applies the end value, fires the hook and stops.
        // The start value 3 is never passed on and no Update is needed.
        var seen = new List<float>();
        int hooks = 0;
        var a = CCompletionFromTo.Completion(duration, 3f, 7f, seen.Add);
        a.InternalCallBack = _ => hooks++;
        a.runAction();
        Assert.Equal(new[] { 7f }, seen);
        Assert.Equal(1, hooks);
        Assert.Equal(ActionState.ActionNotRunning, a.State);
    }

    [Fact]
    public void SkipOnANeverStartedActionAppliesOneAndFiresTheHook()
    {
        // No runAction comes first, yet the setter receives 0 + (2 − 0) · 1 = 2 and the hook is
        // handed the action itself.
        var seen = new List<float>();
        CAction? finished = null;
        var a = CCompletionFromTo.Completion(1f, 0f, 2f, seen.Add);
        a.InternalCallBack = x => finished = x;
        a.skipAction();
        Assert.Same(a, finished);
        Assert.Equal(new[] { 2f }, seen);
    }

    [Fact]
    public void PauseAndResumeOnlyMoveBetweenRunAndPause()
    {
        // Resuming cannot start an idle action and pausing leaves it idle. Time passed to Update
        // during a pause is dropped, not saved up: the completion stays 0, and only the step after
        // resuming brings it to 0.5.
        var a = CDelayTime.Delay(1f);
        a.resumeAction();
        Assert.Equal(ActionState.ActionNotRunning, a.State);
        a.pauseAction();
        Assert.Equal(ActionState.ActionNotRunning, a.State);

        a.runAction();
        a.resumeAction();
        Assert.Equal(ActionState.ActionRun, a.State);
        a.pauseAction();
        Assert.Equal(ActionState.ActionPause, a.State);
        a.Update(0.5f);
        Assert.Equal(0f, a.mfCompletion);
        a.resumeAction();
        a.Update(0.5f);
        Assert.Equal(0.5f, a.mfCompletion);
    }

    [Fact]
    public void FinishedActionCanBeStartedAgainAndFiresEachTime()
    {
        // The hook stays attached after a finish, and a restart counts from zero again, so both
        // runs take 0.5 / 0.25 = 2 steps and fire once each.
        int hooks = 0;
        var a = CDelayTime.Delay(0.5f);
        a.InternalCallBack = _ => hooks++;
        Assert.Equal(2, Stepping.StepsToFinish(a, 0.25f));
        Assert.Equal(2, Stepping.StepsToFinish(a, 0.25f));
        Assert.Equal(2, hooks);
    }

    [Fact]
    public void LastStepUnderAnEaseAppliesTheEaseAtOne()
    {
        // The inner action gets the eased value of 1, which is 0.999 here, and is not forced to
        // its end value afterwards. Code that needs the exact end under this ease cannot rely on
        // the last step.
        var seen = new List<float>();
        var ease = CEaseExponential.EaseWith(CCompletionFromTo.Completion(1f, 0f, 1f, seen.Add), EaseType.EaseIn);
        Stepping.StepsToFinish(ease, 0.5f);
        Assert.Equal(0.999f, seen[^1], 6);
        Assert.Equal(ActionState.ActionNotRunning, ease.State);
    }

    [Fact]
    public void PlainActionTakesTimeAndItsReverseIsAOneSecondPlainAction()
    {
        // The reverse does not take over the 0.5 s duration; it has 1 s. Comparing GetType demands
        // exactly CAction, not a subclass.
        var a = new CAction { _Duration = 0.5f };
        Assert.Equal(2, Stepping.StepsToFinish(a, 0.25f));
        var r = a.reverseAction();
        Assert.Equal(typeof(CAction), r.GetType());
        Assert.Equal(1f, r._Duration);
        Assert.Equal(ActionState.ActionNotRunning, r.State);
    }

    [Fact]
    public void TimeModifierIsStoredButDoesNotChangeStepping()
    {
        var a = CDelayTime.Delay(1f);
        a.setTimeModifier(3f);
        Assert.Equal(3f, a.mfTimeModifier);
        Assert.Equal(4, Stepping.StepsToFinish(a, 0.25f));
    }
}
