/*
 * Runs actions through CActionSet inside a headless host, to fix which part of a frame steps them,
 * with how much time, and when the set goes away. Each test opens a TargetScene, creates a set
 * around a main action, advances the host by whole frames and then reads the target's local
 * position or the completion delegate's effects. Using a set as a bool asks whether it is still
 * alive, which is not the same as the reference being null. Many tests use 0.25 s frames because
 * floats hold that value exactly, which makes frame counts and positions exact too.
 */
using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class ActionSetTests
{
    /// <summary>
    /// A 100 s move of one unit per second, run for 15 frames of 0.04 s real time: how far it got is the action
    /// time the set handed it. Fixed-step modes get 0.02 per call; physics steps follow the scaled clock.
    /// </summary>
    [Theory]
    [InlineData(eActionUpdateMode.Frame_FPSDependant, 1f, 0.02f, 0.6f)]
    [InlineData(eActionUpdateMode.Frame_FPSDependant, 0.5f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.Frame_FPSDependant, 0f, 0.02f, 0f)]
    [InlineData(eActionUpdateMode.Frame_FPSIndependant, 1f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.Frame_FPSIndependant, 0f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.LateFrame_FPSDependant, 0.5f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.LateFrame_FPSDependant, 0f, 0.02f, 0f)]
    [InlineData(eActionUpdateMode.LateFrame_FPSIndependant, 0f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSDependant, 1f, 0.02f, 0.6f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSDependant, 1f, 0.04f, 0.6f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSDependant, 0f, 0.02f, 0f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSIndependant, 1f, 0.04f, 0.3f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSIndependant, 0.5f, 0.02f, 0.3f)]
    [InlineData(eActionUpdateMode.PhysicsStep_FPSIndependant, 0f, 0.02f, 0f)]
    public void ModeDecidesWhenAndByHowMuchTheTreeIsStepped(eActionUpdateMode mode, float timeScale, float physicsStep, float travelled)
    {
        using var scene = new TargetScene(frameTime: 0.04f);
        scene.Host.Time.timeScale = timeScale;
        scene.Host.Time.fixedDeltaTime = physicsStep;
        var set = CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(scene.Target, new Vector3(100f, 0f, 0f), 100f), null, mode);
        // The frames cover 15 × 0.04 = 0.6 s of real time. FPSDependant at scale 0.5 therefore
        // travels 0.3, while Frame_FPSIndependant travels 15 × 0.02 = 0.3 at any scale listed. For
        // PhysicsStep_FPSIndependant the number of physics steps matters: 0.6 s in steps of 0.04
        // gives 15 calls, and at scale 0.5 the remaining 0.3 s in steps of 0.02 gives 15 as well.
        // At scale 0 no physics step comes, so even that mode stands still.
        scene.Host.Step(15);
        Assert.Equal(travelled, scene.Target.localPosition.X, 1e-4f);
        Assert.True(set);
    }

    [Fact]
    public void LateFrameModeStepsAfterThePerFrameCalls()
    {
        using var scene = new TargetScene();
        var sampled = new List<float>();
        var probe = scene.Target.gameObject.AddComponent<PositionProbe>();
        // Frame one samples 0 and only afterwards does the set move the target to 0.02, which
        // frame two samples. The second frame's own move is never sampled. If the set stepped
        // before the probe, the list would begin with 0.02.
        probe.sample = () => sampled.Add(scene.Target.localPosition.X);
        CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(scene.Target, new Vector3(100f, 0f, 0f), 100f), null, eActionUpdateMode.LateFrame_FPSIndependant);
        scene.Host.Step(2);
        // The probe's per-frame call sees the previous frame's step.
        Assert.Equal(new[] { 0f, 0.02f }, sampled.Select(x => MathF.Round(x, 4)));
    }

    [Theory]
    [InlineData(1f, 51)]
    [InlineData(0.5f, 25)]
    public void OneSecondInFixedStepModeEndsOnFrame51(float duration, int frames)
    {
        // The 1/60 s frame time differs from 0.02 on purpose: in this mode only the number of
        // frames counts, so 0.5 s needs 25 frames whatever their real length.
        using var scene = new TargetScene(frameTime: 1f / 60f);
        int endedOn = -1;
        int frame = 0;
        var probe = scene.Target.gameObject.AddComponent<PositionProbe>();
        // The count goes up before the set steps in the same frame, so the delegate reads the
        // number of the frame it runs in, starting at 1.
        probe.sample = () => frame++;
        var set = CActionSet.CreateAndRunWithMainAction(CDelayTime.Delay(duration), () => endedOn = frame, eActionUpdateMode.Frame_FPSIndependant);
        // The five extra frames would expose a repeated completion, since a second call would
        // overwrite endedOn with a later number.
        scene.Host.Step(frames + 5);
        Assert.Equal(frames, endedOn);
        Assert.True(set);
    }

    [Fact]
    public void SequenceOfTwoOneSecondMovesEndsOnFrame102()
    {
        using var scene = new TargetScene();
        int frame = 0, endedOn = -1;
        var probe = scene.Target.gameObject.AddComponent<PositionProbe>();
        probe.sample = () => frame++;
        // Each child needs 51 steps of 0.02, and time left over in the first child's last step is
        // not passed on. The second child thus makes its first move on frame 52, to Y = 0.02, and
        // ends on frame 51 + 51 = 102.
        var seq = CSequence.SequenceWithActions(
            CMoveTo.Move(scene.Target, new Vector3(1f, 0f, 0f), 1f),
            CMoveTo.Move(scene.Target, new Vector3(1f, 1f, 0f), 1f));
        CActionSet.CreateAndRunWithMainAction(seq, () => endedOn = frame, eActionUpdateMode.Frame_FPSIndependant);
        scene.Host.Step(51);
        Assert.Equal(new Vector3(1f, 0f, 0f), scene.Target.localPosition);
        scene.Host.Step(1);
        Assert.Equal(0.02f, scene.Target.localPosition.Y, 1e-6f);
        scene.Host.Step(60);
        Assert.Equal(102, endedOn);
        Assert.Equal(new Vector3(1f, 1f, 0f), scene.Target.localPosition);
    }

    [Fact]
    public void SetLivesOnItsOwnObjectAndWithoutDelegateEndsItselfAfterTheMainAction()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        // A 0.5 s delay ends on the second 0.25 s frame. With no delegate nobody else is expected
        // to end the set, so it destroys its own game object and lets go of the main action.
        var set = CActionSet.CreateAndRunWithMainAction(CDelayTime.Delay(0.5f), null, eActionUpdateMode.Frame_FPSDependant);
        var go = set.gameObject;
        Assert.Equal("Action Set", go.name);
        Assert.Same(set, go.GetComponent<CActionSet>());
        Assert.Null(go.transform.parent);
        Assert.Equal(scene.Host.Engine.ActiveScene, go.scene);
        scene.Host.Step(1);
        Assert.True(set);
        scene.Host.Step(1);
        Assert.False(set);
        Assert.False(go);
        Assert.Null(set.mMainAction);
    }

    [Fact]
    public void WithDelegateTheSetSurvivesUntilItsOwnerStopsIt()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        int calls = 0;
        var set = CActionSet.CreateAndRunWithMainAction(CDelayTime.Delay(0.5f), () => calls++, eActionUpdateMode.Frame_FPSDependant);
        // The action ends on frame two; the other three frames show that the delegate is not
        // called again and that the set stays. Stopping it later does not call the delegate
        // either.
        scene.Host.Step(5);
        Assert.Equal(1, calls);
        Assert.True(set);
        set.Stop();
        scene.Host.Step(1);
        Assert.False(set);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DelegateMayStopTheSetInsideTheFinishingStep()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        // The lambda captures the variable, so it needs a value before the call that assigns it.
        // This works because the delay ends on a later frame; an action of zero length would
        // complete inside creation, while the variable is still null.
        CActionSet set = null!;
        set = CActionSet.CreateAndRunWithMainAction(CDelayTime.Delay(0.5f), () => set.Stop(), eActionUpdateMode.Frame_FPSDependant);
        scene.Host.Step(2);
        Assert.False(set);
    }

    [Fact]
    public void ZeroLengthTreeFinishesInsideCreationAndHasAskedForItsDestruction()
    {
        using var scene = new TargetScene();
        scene.Target.localPosition = new Vector3(2f, 0f, 0f);
        var set = CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 0f), null, eActionUpdateMode.Frame_FPSIndependant);
        // The target jumps from 2 to 10 before creation returns, without any frame. The set still
        // counts as alive here because its destruction only takes effect during the next frame.
        Assert.Equal(new Vector3(10f, 0f, 0f), scene.Target.localPosition);
        Assert.True(set);
        // Nothing runs in the frame that could end it, so the request was made during creation.
        scene.Host.Step(1);
        Assert.False(set);
    }

    [Fact]
    public void StopDuringARunKeepsTheLastValueAndCallsNothing()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        int calls = 0;
        var move = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 1f);
        var set = CActionSet.CreateAndRunWithMainAction(move, () => calls++, eActionUpdateMode.LateFrame_FPSDependant);
        // Two frames of 0.25 s bring the 1 s move to 10 × 0.5 = 5.
        scene.Host.Step(2);
        Assert.Equal(5f, scene.Target.localPosition.X);
        // Stopped before its after-per-frame call: that frame must not step it either.
        var probe = scene.Target.gameObject.AddComponent<PositionProbe>();
        // The probe runs on all three frames but the set is gone after the first, hence the check
        // before stopping it.
        probe.sample = () => { if (set) set.Stop(); };
        scene.Host.Step(3);
        Assert.False(set);
        Assert.Equal(5f, scene.Target.localPosition.X);
        Assert.Equal(0, calls);
        // Stopping neither finishes nor resets the action, so its state still reads as running
        // although nothing steps it any more.
        Assert.Equal(ActionState.ActionRun, move.State);
    }

    [Fact]
    public void CreatedSetWaitsForPlayAndFollowsPauseResumeAndSkip()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        int calls = 0;
        var move = CMoveTo.Move(scene.Target, new Vector3(10f, 0f, 0f), 1f);
        // Created without being run, the set lets two frames pass with no movement. After Play
        // each frame adds 10 × 0.25 = 2.5.
        var set = CActionSet.CreateWithMainAction(move, () => calls++, eActionUpdateMode.Frame_FPSDependant);
        scene.Host.Step(2);
        Assert.Equal(0f, scene.Target.localPosition.X);
        set.Play();
        scene.Host.Step(1);
        Assert.Equal(2.5f, scene.Target.localPosition.X);
        set.Pause();
        scene.Host.Step(2);
        Assert.Equal(2.5f, scene.Target.localPosition.X);
        set.Resume();
        scene.Host.Step(1);
        Assert.Equal(5f, scene.Target.localPosition.X);
        // Takes effect at once, without a frame: the end value is applied and the delegate is
        // called before Skip returns. Because a delegate was given, the set survives and can be
        // played again below.
        set.Skip();
        Assert.Equal(10f, scene.Target.localPosition.X);
        Assert.Equal(1, calls);
        // Play restarts from the beginning, from where the target now is.
        scene.Target.localPosition = Vector3.Zero;
        set.Play();
        scene.Host.Step(1);
        Assert.Equal(2.5f, scene.Target.localPosition.X);
        // The set hands the modifier on to its main action.
        set.setTimeModifier(2f);
        Assert.Equal(2f, move.mfTimeModifier);
    }

    [Fact]
    public void LoadingAnotherSceneEndsRunningSets()
    {
        using var scene = new TargetScene();
        var set = CActionSet.CreateAndRunWithMainAction(CDelayTime.Delay(10f), null, eActionUpdateMode.Frame_FPSIndependant);
        scene.Host.Step(1);
        // The set must be dead as soon as the load returns, with no extra frame. Stop and Skip are
        // then called on the dead set to show that a late call from an owner does not throw.
        scene.Host.LoadScene("other", _ => { });
        Assert.False(set);
        set.Stop();
        set.Skip();
    }

    [Fact]
    public void ActionsCanBeStartedFromACompletionInsideTheStep()
    {
        using var scene = new TargetScene(frameTime: 0.25f);
        CActionSet? second = null;
        var first = CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(scene.Target, new Vector3(1f, 0f, 0f), 0.5f), () =>
        {
            // Runs while the first set is still inside its finishing step on frame two. The new
            // move starts from (1, 0, 0), where the first one left the target.
            second = CActionSet.CreateAndRunWithMainAction(CMoveTo.Move(scene.Target, new Vector3(1f, 1f, 0f), 0.5f), null, eActionUpdateMode.Frame_FPSDependant);
        }, eActionUpdateMode.Frame_FPSDependant);
        scene.Host.Step(2);
        Assert.NotNull(second);
        // The second move needs two steps, so three frames are enough whether or not it is already
        // stepped in the frame that created it. It has no delegate and ends itself, while the
        // first set has one and stays.
        scene.Host.Step(3);
        Assert.Equal(new Vector3(1f, 1f, 0f), scene.Target.localPosition);
        Assert.False(second);
        Assert.True(first);
    }
}

/// <summary>Calls back from its per-frame hook.</summary>
public class PositionProbe : MonoBehaviour
{
    /// <summary>
    /// Null until a test assigns it after AddComponent; until then the per-frame call does nothing.
    /// </summary>
    public Action? sample;
    protected override void Update() => sample?.Invoke();
}
