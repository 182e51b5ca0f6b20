/*
 * Runs Animator components through a headless host with a fixed frame time, so clip time after a
 * number of steps can be worked out by hand. Each test fills an AnimatorController with states,
 * builds a figure inside the LoadScene callback, steps the host and then reads bone positions,
 * event counts or the state's time. The integer parameter "State" picks the state whose number was
 * passed to AddState. Changes to it show up at the next step, so the order of writes and steps
 * matters throughout.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Expected calls are frames × frame time × speed / length: 30 × 0.1 × 2 / 1 = 6. In the last
    /// row 2 × 0.3 / 0.1 = 6, so a frame must fire the event for each loop it spans.
    /// </summary>
    [Theory]
    // clip length, real frame time, animator speed, frames, expected event calls
    [InlineData(1f, 0.1f, 1f, 30, 3)]
    [InlineData(1f, 0.1f, 2f, 10, 2)]
    [InlineData(1f, 0.1f, 2f, 30, 6)]
    [InlineData(0.1f, 0.3f, 1f, 2, 6)]   // every frame covers three loops
    public void LoopingClipFiresItsEventOncePerLoop(float length, float frameTime, float speed, int frames, int expected)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        // The event sits at mid-clip, so a small rounding error in the summed time at a loop
        // boundary can't change the count.
        var fire = AnimationFixtures.HipsAt("Fire", 1f, length).AddEvent(length / 2f, nameof(EventCounter.SetShootFlame));
        var controller = new AnimatorController();
        controller.AddState(0, fire, crossFade: 0f);
        EventCounter events = null!;
        SecondCounter second = null!;
        host.LoadScene("fixture", s =>
        {
            var f = AnimationFixtures.Figure(controller);
            f.animator.speed = speed;
            events = f.events;
            second = f.root.AddComponent<SecondCounter>();
        });
        host.Step(frames);
        Assert.Equal(expected, events.shots);
        // Both components have a method of the event's name, and each must be called, not just the
        // first one found.
        Assert.Equal(expected, second.shots);
    }

    [Fact]
    public void CrossFadeBlendsPosesAndOutgoingEventsStillFire()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var idle = AnimationFixtures.HipsAt("Idle", 0f).AddEvent(0.6f, nameof(EventCounter.SetShootFlame));
        var walk = AnimationFixtures.HipsAt("Walk", 10f);
        var controller = new AnimatorController();
        controller.AddState(0, idle, crossFade: 0f);
        // The fade time belongs to the state being entered, so going from 0 to 1 takes one second,
        // or four frames of 0.25 s.
        controller.AddState(1, walk, crossFade: 1f);
        FigureParts f = null!;
        host.LoadScene("fixture", s => f = AnimationFixtures.Figure(controller));
        host.Step(2);                       // idle at 0.5 s
        Assert.Equal(0f, f.hips.localPosition.X);
        f.animator.SetInteger("State", 1);
        host.Step();
        Assert.True(f.animator.isInTransition);
        // A quarter of the fade is done: 0 × 0.75 + 10 × 0.25 = 2.5. The next frame gives 5.
        Assert.Equal(2.5f, f.hips.localPosition.X, 4);
        Assert.Equal(1, f.events.shots);    // idle passed 0.6 s while fading out
        host.Step();
        Assert.Equal(5f, f.hips.localPosition.X, 4);
        // Four frames complete the fade, so only the walk pose is left and the current state is 1.
        host.Step(2);
        Assert.Equal(10f, f.hips.localPosition.X, 4);
        Assert.False(f.animator.isInTransition);
        Assert.Equal(1, f.animator.currentStateValue);
    }

    [Fact]
    public void WritingTheCurrentStateAgainDoesNotRestartIt()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var controller = new AnimatorController();
        controller.AddState(0, AnimationFixtures.HipsAt("Idle", 0f), crossFade: 0f);
        // Ten seconds long, so the state's time can't wrap during the test and a drop can only
        // mean a restart.
        controller.AddState(1, AnimationFixtures.HipsAt("Run", 1f, length: 10f), crossFade: 0f);
        Animator animator = null!;
        host.LoadScene("fixture", s => animator = AnimationFixtures.Figure(controller).animator);
        animator.SetInteger("State", 1);
        host.Step(5);
        animator.SetInteger("State", 1);
        host.Step();
        // Five frames and one more give 0.6; a restart on the second write would give 0.1.
        Assert.Equal(0.6f, animator.currentStateTime, 4);
        // Leaving and coming back within one frame is no change either.
        animator.SetInteger("State", 0);
        animator.SetInteger("State", 1);
        host.Step();
        Assert.Equal(0.7f, animator.currentStateTime, 4);
        animator.SetInteger("State", 0);
        // This step between the two writes lets the animator really leave state 1, so the return
        // counts as a change and its time starts from zero.
        host.Step();
        animator.SetInteger("State", 1);
        host.Step();
        Assert.Equal(0.1f, animator.currentStateTime, 4);
    }

    [Fact]
    public void OnceClipHoldsItsLastPoseAndFiresItsEndEventOnce()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        // The path "Missing/Bone" matches nothing in the figure. That curve must be passed over
        // without stopping the two that do match.
        var knock = new AnimationClip("Knock", WrapMode.Once)
            .SetCurve("Hips", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 3f))
            .SetCurve("Hips/Spine", ClipProperty.LocalEulerX, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("Missing/Bone", ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddEvent(1f, nameof(EventCounter.OnCompleteKnockedBackward));
        var controller = new AnimatorController();
        controller.AddState(0, knock, crossFade: 0f);
        FigureParts f = null!;
        host.LoadScene("fixture", s => f = AnimationFixtures.Figure(controller));
        // Runs 2.5 s, well past the one-second clip. A looping clip would have moved on from the
        // end pose and fired the event again; the event also sits exactly on the clip's end, which
        // must still count as reached.
        host.Step(25);
        Assert.Equal(3f, f.hips.localPosition.X, 4);
        Assert.Equal(90f, f.spine.localEulerAngles.X, 2);
        Assert.Equal(1, f.events.knocks);
    }

    [Fact]
    public void ControllerIsSharedByCopiesAndEachCopyMovesItsOwnBones()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var controller = new AnimatorController();
        controller.AddState(0, AnimationFixtures.HipsAt("Idle", 0f), crossFade: 0f);
        controller.AddState(1, AnimationFixtures.HipsAt("Run", 4f), crossFade: 0f);
        GameObject template = null!;
        host.LoadScene("fixture", s => template = AnimationFixtures.Figure(controller).root);
        // The copy is made after the scene has loaded. It shares the controller object, but its
        // parameter values and its bones must be its own.
        var copy = EngineObject.Instantiate(template);
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.Same(controller, copyAnimator.runtimeAnimatorController);
        copyAnimator.SetInteger("State", 1);
        host.Step();
        Assert.Equal(4f, copy.transform.Find("Hips")!.localPosition.X);
        // If the copy's animator were still bound to the template's bones, the 4 would show up
        // here.
        Assert.Equal(0f, template.transform.Find("Hips")!.localPosition.X);
        Assert.Equal(0, template.GetComponent<Animator>()!.GetInteger("State"));
    }

    [Fact]
    public void AThrowingEventHandlerIsReportedAndOthersStillRun()
    {
        // With this off, the handler's exception is recorded in the engine's list and Step
        // returns, so the asserts below can run.
        using var host = new HeadlessHost(frameTime: 0.1f) { FailOnException = false };
        var controller = new AnimatorController();
        controller.AddState(0, AnimationFixtures.HipsAt("Fire", 0f).AddEvent(0.05f, nameof(EventCounter.SetShootFlame)), crossFade: 0f);
        SecondCounter second = null!;
        host.LoadScene("fixture", s =>
        {
            var f = AnimationFixtures.Figure(controller);
            // This counter throws, and the second receiver on the same object must get the event
            // all the same. The event at 0.05 s lies inside the first 0.1 s frame, so one step is
            // enough.
            f.events.throwOnShot = true;
            second = f.root.AddComponent<SecondCounter>();
        });
        host.Step();
        Assert.Equal(1, second.shots);
        Assert.Single(host.Engine.Exceptions);
        Assert.Contains("SetShootFlame", host.Engine.Exceptions[0].where);
    }

    [Fact]
    public void PausedGameFreezesTheAnimator()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var controller = new AnimatorController();
        controller.AddState(0, AnimationFixtures.HipsAt("Fire", 0f).AddEvent(0.5f, nameof(EventCounter.SetShootFlame)), crossFade: 0f);
        FigureParts f = null!;
        host.LoadScene("fixture", s => f = AnimationFixtures.Figure(controller));
        host.Step(3);
        host.Time.timeScale = 0f;
        // Twenty unpaused frames would add 2 s and pass the event at 0.5. With a time scale of
        // zero the state stays at 0.3 and nothing fires.
        host.Step(20);
        Assert.Equal(0.3f, f.animator.currentStateTime, 4);
        Assert.Equal(0, f.events.shots);
    }

    /// <summary>The receiver of an event no other test fires, so its first firing is the first in the process.</summary>
    public sealed class LateEventReceiver : MonoBehaviour
    {
        public int calls;
        public void OnLateSignalForTheAllocationTest() => calls++;
    }

    [Fact]
    public void AnEventFiringForTheFirstTimeLongAfterLoadAllocatesNothing()
    {
        // Idle for a while, then a clip whose event fires once: the first lookup of its method happened at bind.
        using var host = new HeadlessHost(frameTime: 0.1f);
        var signal = AnimationFixtures.HipsAt("Signal", 0f, 1f, WrapMode.Once).AddEvent(0.5f, nameof(LateEventReceiver.OnLateSignalForTheAllocationTest));
        var controller = new AnimatorController();
        controller.AddState(0, AnimationFixtures.HipsAt("Idle", 0f), crossFade: 0f);
        controller.AddState(1, signal, crossFade: 0f);
        Animator animator = null!;
        LateEventReceiver receiver = null!;
        host.LoadScene("fixture", s =>
        {
            var f = AnimationFixtures.Figure(controller);
            animator = f.animator;
            receiver = f.root.AddComponent<LateEventReceiver>();
        });
        // Lets one-time work of the first frames finish before anything is measured.
        host.Step(20);
        animator.SetInteger(AnimatorController.StateParameter, 1);
        // Takes the state change out of the measurement. The signal clip is now at 0.2 s, with its
        // event still ahead at 0.5.
        host.Step(2);
        // The counter covers this thread alone, so tests running on other threads don't disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Carries the clip from 0.2 to 1.2 s, across both the event and the clip's end.
        host.Step(10);
        // Taken before the asserts, which may allocate themselves.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, receiver.calls);
        Assert.Equal(0, bytes);
    }
}
