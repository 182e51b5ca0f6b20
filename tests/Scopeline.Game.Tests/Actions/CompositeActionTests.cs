/*
 * Checks in which order, and on which step, sequences, spawns, repeats and call actions run their
 * children. The rows of Timelines build a tree whose leaves mark themselves in a Trace, and
 * Timeline runs that tree and compares the whole log as one string. The other tests call
 * runAction, Update, pauseAction and skipAction themselves, mostly to check that a composite
 * passes these on to its children and reports its own end only once.
 */
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class CompositeActionTests
{
    /// <summary>
    /// Columns are label, builder, step length, step limit and expected log. Step 0 means inside
    /// runAction. An instant child runs in the very step that ended the child before it (c@2 after
    /// a.end@2), but a timed child first moves one step later (b.first@3). Zero-length composites
    /// log only done@0, as their children are not run. The endless repeat has no done because the
    /// limit of 6 steps cuts it off. In the reversed sequence the value falls from 1 to 0, so
    /// a.end, which marks a value of 1, is absent.
    /// </summary>
    public static TheoryData<string, Func<Trace, CAction>, float, int, string> Timelines => new()
    {
        { "delay then call", t => CSequence.SequenceWithActions(CDelayTime.Delay(0.5f), t.Call("call")), 0.02f, 1000, "call@25 done@25" },
        { "two 1 s children", t => CSequence.SequenceWithActions(t.Timed("a", 1f), t.Timed("b", 1f)), 0.02f, 1000,
            "a.first@1 a.end@51 b.first@52 b.end@102 done@102" },
        { "sequence of zero length", t => CSequence.SequenceWithActions(t.Timed("a", 0f), t.Timed("b", 0f)), 0.25f, 10, "done@0" },
        { "empty sequence", t => CSequence.SequenceWithActions(), 0.25f, 10, "done@0" },
        { "instant children only", t => CSequence.SequenceWithActions(t.Call("a"), t.Call("b")), 0.25f, 10, "a@0 b@0 done@0" },
        { "call between timed", t => CSequence.SequenceWithActions(t.Timed("a", 0.5f), t.Call("c"), t.Timed("b", 0.5f)), 0.25f, 10,
            "a.first@1 a.end@2 c@2 b.first@3 b.end@4 done@4" },
        { "spawn of zero length", t => CSpawnAction.SpawnWithActions(t.Timed("a", 0f), t.Timed("b", 0f)), 0.25f, 10, "done@0" },
        { "spawn ends with longest", t => CSpawnAction.SpawnWithActions(t.Timed("a", 0.5f), t.Timed("b", 1f)), 0.25f, 10,
            "a.first@1 b.first@1 a.end@2 b.end@4 done@4" },
        { "spawn with instant child", t => CSpawnAction.SpawnWithActions(t.Call("c"), t.Timed("b", 0.5f)), 0.25f, 10,
            "c@0 b.first@1 b.end@2 done@2" },
        { "repeat zero times", t => CRepeat.Repeat(t.Timed("a", 0.5f), 0), 0.25f, 10, "done@0" },
        { "repeat three times", t => CRepeat.Repeat(t.Timed("a", 0.5f), 3), 0.25f, 20,
            "a.first@1 a.end@2 a.first@3 a.end@4 a.first@5 a.end@6 done@6" },
        { "repeat for ever", t => CRepeat.Repeat(t.Timed("a", 0.5f), -1), 0.25f, 6,
            "a.first@1 a.end@2 a.first@3 a.end@4 a.first@5 a.end@6" },
        { "repeat of an instant action", t => CRepeat.Repeat(t.Call("c"), 3), 0.25f, 10, "c@0 c@0 c@0 done@0" },
        { "delay reverse keeps length", t => CDelayTime.Delay(0.5f).reverseAction(), 0.25f, 10, "done@2" },
        { "sequence reverse runs children backwards", t => CSequence.SequenceWithActions(CDelayTime.Delay(0.5f), t.Timed("a", 0.25f)).reverseAction(), 0.25f, 10,
            "a.first@1 done@3" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Timeline(string name, Func<Trace, CAction> build, float dt, int maxSteps, string expected)
    {
        // The label only tells the cases apart in test results.
        _ = name;
        var t = new Trace();
        // The builder must get the same Trace that runs the tree, or the children's marks would
        // land in another log.
        Assert.Equal(expected, t.Run(build(t), dt, maxSteps).ToString());
    }

    [Fact]
    public void CompositeDurationsFollowTheirChildren()
    {
        // A sequence adds its children (0.5 + 1 = 1.5) and a spawn takes the longest, or 0 when
        // empty. A repeat reports 1 although two runs of 3 s take longer, and CCallFunc reports 1
        // although it ends at once, so _Duration does not tell how long those two run.
        Assert.Equal(1.5f, CSequence.SequenceWithActions(CDelayTime.Delay(0.5f), CDelayTime.Delay(1f))._Duration);
        Assert.Equal(1f, CSpawnAction.SpawnWithActions(CDelayTime.Delay(0.5f), CDelayTime.Delay(1f))._Duration);
        Assert.Equal(0f, CSpawnAction.SpawnWithActions()._Duration);
        Assert.Equal(1f, CRepeat.Repeat(CDelayTime.Delay(3f), 2)._Duration);
        Assert.Equal(1f, CCallFunc.CallBackWith(null)._Duration);
        Assert.Equal(0f, CCallFuncWithObj.CallBackWith(null, null)._Duration);
        Assert.Equal(2f, CSequence.SequenceWithActions(new List<CAction> { CDelayTime.Delay(1f), CDelayTime.Delay(1f) })._Duration);
    }

    [Fact]
    public void EndlessRepeatOfAnInstantActionNeverFinishesAndDoesNotLockTheFrame()
    {
        int calls = 0;
        bool done = false;
        var r = CRepeat.Repeat(CCallFunc.CallBackWith(() => calls++), -1);
        r.InternalCallBack = _ => done = true;
        r.runAction();
        // The start may already make calls, so they are subtracted. Ten updates then have to add
        // 10 to 20 calls, one or two each. A repeat that looped within one step until it was
        // finished would never return here.
        int atStart = calls;
        for (int i = 0; i < 10; i++) r.Update(0.02f);
        Assert.False(done);
        Assert.Equal(ActionState.ActionRun, r.State);
        Assert.InRange(calls - atStart, 10, 20);
    }

    [Fact]
    public void PausingASequencePausesItsChildrenAndResumingContinues()
    {
        var t = new Trace();
        var seq = CSequence.SequenceWithActions(t.Timed("a", 0.5f), t.Timed("b", 0.5f));
        seq.runAction();
        seq.Update(0.25f);
        seq.pauseAction();
        Assert.Equal(ActionState.ActionPause, seq.State);
        // This step must be lost. The two steps after resuming then end a and begin b; had the
        // paused one counted, b.end would appear in the log as well.
        seq.Update(0.25f);
        seq.resumeAction();
        seq.Update(0.25f);
        seq.Update(0.25f);
        t.Step = 0;
        Assert.Equal("a.first@0 a.end@0 b.first@0", t.ToString());
    }

    [Fact]
    public void SkippingASequenceFinishesEveryChildAndTheSequenceOnce()
    {
        var t = new Trace();
        int done = 0;
        var seq = CSequence.SequenceWithActions(t.Timed("a", 1f), t.Call("c"), t.Timed("b", 1f));
        seq.InternalCallBack = _ => done++;
        // Skipping without a start still visits the children in order. Each timed child jumps
        // straight to 1, which marks its first and its end value together, and the call in between
        // runs once.
        seq.skipAction();
        Assert.Equal("a.first@0 a.end@0 c@0 b.first@0 b.end@0", t.ToString());
        Assert.Equal(1, done);
        Assert.Equal(ActionState.ActionNotRunning, seq.State);
    }

    [Fact]
    public void SkippingASpawnFinishesEveryChild()
    {
        var t = new Trace();
        int done = 0;
        var spawn = CSpawnAction.SpawnWithActions(t.Timed("a", 1f), t.Timed("b", 2f));
        spawn.InternalCallBack = _ => done++;
        spawn.runAction();
        // This step marks both first values (a at 0.5, b at 0.25), so the skip adds only the two
        // ends, and the spawn reports a single finish.
        spawn.Update(0.25f);
        spawn.skipAction();
        Assert.Equal("a.first@0 b.first@0 a.end@0 b.end@0", t.ToString());
        Assert.Equal(1, done);
    }

    [Fact]
    public void SkippingARepeatEndsOnlyTheCurrentRun()
    {
        var t = new Trace();
        int done = 0;
        var r = CRepeat.Repeat(t.Timed("a", 1f), 2);
        r.InternalCallBack = _ => done++;
        r.runAction();
        // Ends the first of two runs and leaves the repeat running on its second, so the hook
        // stays silent until the next skip. Skipping a whole repeat takes one call per run left.
        r.skipAction();
        Assert.Equal(0, done);
        Assert.Equal(ActionState.ActionRun, r.State);
        r.skipAction();
        Assert.Equal(1, done);
        Assert.Equal("a.first@0 a.end@0 a.first@0 a.end@0", t.ToString());
    }

    [Fact]
    public void RestartingACompositeRestartsItsChildren()
    {
        var t = new Trace();
        var seq = CSequence.SequenceWithActions(t.Timed("a", 0.5f), t.Timed("b", 0.5f));
        t.Run(seq, 0.25f);
        // Run resets the step counter but keeps old events, so they are cleared to leave only the
        // second run. The log then matches a fresh run, which shows that both children started
        // over from zero.
        t.Events.Clear();
        t.Run(seq, 0.25f);
        Assert.Equal("a.first@1 a.end@2 b.first@3 b.end@4 done@4", t.ToString());
    }

    [Fact]
    public void CompletionFromToRisesToExactlyTheEndAndItsReverseFalls()
    {
        var seen = new List<float>();
        var a = CCompletionFromTo.Completion(1f, 10f, 20f, seen.Add);
        Stepping.StepsToFinish(a, 0.25f);
        Assert.Equal(new[] { 12.5f, 15f, 17.5f, 20f }, seen);
        seen.Clear();
        // The reverse reports to the same list, hence the clearing above. It runs from 20 down to
        // 10: the first quarter gives 20 − 10 · 0.25 = 17.5, and the last step lands exactly on
        // 10.
        Stepping.StepsToFinish(a.reverseAction(), 0.25f);
        Assert.Equal(new[] { 17.5f, 15f, 12.5f, 10f }, seen);
    }

    [Fact]
    public void CallActionsRunTheirFunctionOnStartAndAgainOnSkip()
    {
        int calls = 0;
        Scopeline.Engine.GameObject? received = null;
        var call = CCallFunc.CallBackWith(() => calls++);
        call.runAction();
        // The action already ended inside runAction, yet skipping calls the function a second
        // time. Code that skips a finished call action must expect that repeat.
        call.skipAction();
        Assert.Equal(2, calls);
        Assert.Equal(ActionState.ActionNotRunning, call.State);
        // A null function is accepted, and running it must not throw.
        CCallFunc.CallBackWith(null).runAction();

        // The scene is needed only to supply a real game object, which the callback must receive
        // as the same instance.
        using var scene = new TargetScene();
        var withObj = CCallFuncWithObj.CallBackWith(o => received = o, scene.Target.gameObject);
        withObj.runAction();
        Assert.Same(scene.Target.gameObject, received);
    }
}
