/*
 * Checks timed GUI effects (scaling, zooming, typed text) and the way a screen waits for the
 * animations of its items. The effect tests start a change, step the host and compare the scale or
 * text just before and after the expected end. The screen tests replace the item animator with
 * HeldAnimator, which keeps the callback until the test runs it, or with StateLog, which finishes
 * at once and records the requested states. The class shares the "statics" collection, so it does
 * not run in parallel with other tests there; one test here writes the static Time.timeScale.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Gui;

[Collection("statics")]
public class TransitionAndWidgetTests
{
    /// <summary>
    /// Steps one frame after building, so start-up code has run before a test makes its first call.
    /// </summary>
    static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost();
        host.LoadScene("fixture", _ => build());
        host.Step();
        return host;
    }

    /// <summary>
    /// The panel's own scale of 2 is the open size. X and Y take part in the transition while Z is
    /// left out, so Z stays at 2 even when the panel is closed.
    /// </summary>
    static GUIScaleTransition Panel(float delay = 0f)
    {
        var go = new GameObject("Panel");
        go.transform.localScale = new Vector3(2f, 2f, 2f);
        var t = go.AddComponent<GUIScaleTransition>();
        t._X = true;
        t._Y = true;
        t._Speed = 5f;
        t._DelayTime = delay;
        return t;
    }

    /// <summary>
    /// Each frame moves a tenth of the way, so nine frames give 0.9 × 2 = 1.8 and the tenth gives
    /// 2. The case with time scale 0 would stay at zero if progress were taken from scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASpeedFiveTransitionOpensInTenFramesWhateverTheTimeScale(float timeScale)
    {
        GUIScaleTransition t = null!;
        using var host = Host(() => t = Panel());
        Time.timeScale = timeScale;
        t.SetScaleTrans(true, true);
        Assert.Equal(new Vector3(0f, 0f, 2f), t.transform.localScale);
        host.Step(9);
        Assert.Equal(1.8f, t.transform.localScale.X, 4);
        host.Step();
        Assert.Equal(new Vector3(2f, 2f, 2f), t.transform.localScale);
        Assert.False(t.pStartAni);
    }

    [Fact]
    public void AnOpeningWaitsItsDelayOnRealTimeAndAClosingInterruptsItFromTheOwnScale()
    {
        GUIScaleTransition t = null!;
        using var host = Host(() => t = Panel(delay: 0.5f));
        t.SetScaleTrans(true, true);
        // 0.45 s is still inside the 0.5 s delay, and the next 0.2 s ends 0.15 s into the growth.
        host.StepSeconds(0.45f);
        Assert.Equal(0f, t.transform.localScale.X);
        host.StepSeconds(0.2f);
        Assert.True(t.transform.localScale.X > 0f);
        t.SetScaleTrans(true, false);
        host.Step();
        // Closing skips the delay and starts from the panel's own 2, not from the partly grown
        // scale: one frame takes off a tenth, leaving 1.8. After nine more the scale is zero, yet
        // the object stays active.
        Assert.Equal(1.8f, t.transform.localScale.X, 4);
        host.Step(9);
        Assert.Equal(0f, t.transform.localScale.X, 4);
        Assert.True(t.gameObject.activeSelf);
    }

    /// <summary>
    /// A backward move jumps to mvEndPos at once and shrinks to mvStartPos. At speed 2 it is over
    /// within 0.6 s, and then _OnCompleteActive decides whether the object stays active.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABackwardScaleMoveEndsAtTheStartScaleShownOnlyWhenAskedTo(bool stayShown)
    {
        GUIScaleMove move = null!;
        using var host = Host(() =>
        {
            move = new GameObject("Briefing").AddComponent<GUIScaleMove>();
            move.mvStartPos = Vector3.One;
            move.mvEndPos = new Vector3(3f, 3f, 3f);
            move._Speed = 2f;
            move._OnCompleteActive = stayShown;
        });
        move.SetMovement(false);
        Assert.Equal(move.mvEndPos, move.transform.localScale);
        host.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, move.transform.localScale);
        Assert.Equal(stayShown, move.gameObject.activeSelf);
    }

    [Fact]
    public void ARestartedProgressRingDropsTheEarlierCallback()
    {
        ProgressBarContinuousMove ring = null!;
        using var host = Host(() =>
        {
            ring = new GameObject("Ring").AddComponent<ProgressBarContinuousMove>();
            ring._Target = ring.transform;
            ring._ZoomScaleMin = Vector3.Zero;
            ring._ZoomScaleMax = Vector3.One;
            ring._ZoomingSpeed = 2f;
        });
        var calls = new List<string>();
        ring.SetZoom(true, () => calls.Add("first"));
        host.StepSeconds(0.3f);
        // The first zoom is still running at 0.3 s. The restart jumps to the full scale, replaces
        // the pending callback and shrinks the ring, which is switched off at the end.
        ring.SetZoom(false, () => calls.Add("second"));
        Assert.Equal(Vector3.One, ring.transform.localScale);
        host.StepSeconds(0.6f);
        Assert.Equal(["second"], calls);
        Assert.Equal(Vector3.Zero, ring.transform.localScale);
        Assert.False(ring.gameObject.activeSelf);
    }

    [Fact]
    public void TypingTenCharactersTakesHalfASecondWithATypingSoundEach()
    {
        // The typing clip is appended to the clips already there, because the sound handler must
        // know it by name for the plays to be counted.
        using var m = new MissionScene(configure: s =>
            s.Sound._AudioClip = [.. s.Sound._AudioClip, AudioClip.Create(GUITypeText.TypeSound, new float[441], 1, 44100)]);
        var label = new GameObject("Briefing");
        label.AddComponent<TextMesh>();
        var typer = label.AddComponent<GUITypeText>();
        typer._Delay = 0.05f;
        typer._SoundHandler = m.Sound;
        m.Step();
        typer.SetText("0123456789");
        // Ten characters at 0.05 s each need 0.5 s, so typing is still active at 0.3 s and
        // finished at 0.55 s.
        m.StepSeconds(0.3f);
        Assert.True(typer.mbIsActive);
        m.StepSeconds(0.25f);
        Assert.False(typer.mbIsActive);
        Assert.Equal("0123456789", label.GetComponent<TextMesh>()!.text);
        Assert.Equal(10, m.Played(GUITypeText.TypeSound));
    }

    /// <summary>
    /// Stands for an animation of any length: it returns 1 to announce one callback and holds that
    /// callback until the test invokes Pending.
    /// </summary>
    sealed class HeldAnimator : GUIAnimator
    {
        public Action? Pending;
        public override int AnimateToState(eAnimatedStateType pType, Action? pCallBack, bool pImmediate)
        {
            Pending = pCallBack;
            return 1;
        }
    }

    [Fact]
    public void AScreenWithoutItemAnimationsFinishesAtOnceAndCallsBothCallbacks()
    {
        GUIItemsManager screen = null!;
        using var host = Host(() =>
        {
            screen = new GameObject("Screen").AddComponent<GUIItemsManager>();
            GuiBits.Child(screen.gameObject, "Title").AddComponent<GUIItemText>();
        });
        var calls = new List<string>();
        // No frame is stepped after BeginEntry, so both callbacks must run inside the call, the
        // screen's own before the one passed in.
        screen.ActionCompleteCallBack = () => calls.Add("complete");
        screen.BeginEntry(() => calls.Add("entry"));
        Assert.False(screen.mbAnimating);
        Assert.Equal(["complete", "entry"], calls);
    }

    [Fact]
    public void TurningTheDeviceWhileAnItemAnimatesChangesNothingUntilTheAnimationEnds()
    {
        GUIItemsManager screen = null!;
        HeldAnimator animator = null!;
        using var host = new HeadlessHost();
        host.LoadScene("fixture", _ =>
        {
            screen = new GameObject("Screen").AddComponent<GUIItemsManager>();
            var item = GuiBits.Child(screen.gameObject, "Panel");
            item.AddComponent<GUIItemPanel>();
            animator = item.AddComponent<HeldAnimator>();
        });
        host.Step();
        Assert.Equal(eGUIOrientation.LandScape, screen.mGUIOrientation);
        // The start-up animation is held by the animator, so the screen is busy from its first
        // frame.
        Assert.True(screen.mbAnimating);
        host.Engine.ScreenWidth = 720;
        host.Engine.ScreenHeight = 1280;
        host.Step(3);
        Assert.Equal(eGUIOrientation.LandScape, screen.mGUIOrientation);
        // Running the callback ends the animation, and the following frame picks up the new screen
        // shape.
        animator.Pending!();
        host.Step();
        Assert.Equal(eGUIOrientation.Portrait, screen.mGUIOrientation);
    }

    [Fact]
    public void TheCompletionCallbacksRunOnceWhenTheLastItemReportsBack()
    {
        GUIItemsManager screen = null!;
        HeldAnimator first = null!, second = null!;
        using var host = Host(() =>
        {
            screen = new GameObject("Screen").AddComponent<GUIItemsManager>();
            first = GuiBits.Child(screen.gameObject, "Title").AddComponent<HeldAnimator>();
            first.gameObject.AddComponent<GUIItemText>();
            second = GuiBits.Child(screen.gameObject, "Panel").AddComponent<HeldAnimator>();
            second.gameObject.AddComponent<GUIItemPanel>();
        });
        var calls = new List<string>();
        screen.ActionCompleteCallBack = () => calls.Add("complete");
        screen.AnimateToState(eAnimatedStateType.ExtraState1, () => calls.Add("done"), false);
        // Each of the two animators returned 1, so the screen waits for two reports, and the first
        // one alone must not trigger the callbacks.
        Assert.Equal(2, screen.miExpectedCallBacks);
        first.Pending!();
        Assert.True(screen.mbAnimating);
        Assert.Empty(calls);
        second.Pending!();
        Assert.False(screen.mbAnimating);
        // A late second report from an item must not finish the animation again.
        first.Pending!();
        Assert.Equal(["complete", "done"], calls);
    }

    /// <summary>
    /// Returns 0, so the screen has no callback to wait for and goes straight on. The suffix in the
    /// log separates states set immediately from animated ones.
    /// </summary>
    sealed class StateLog : GUIAnimator
    {
        public List<string> Log = new();
        public override int AnimateToState(eAnimatedStateType pType, Action? pCallBack, bool pImmediate)
        {
            Log.Add(pType + (pImmediate ? " at once" : ""));
            return 0;
        }
    }

    /// <summary>
    /// A turn first puts the items in the portrait entered state at once; then the entry or exit
    /// proper is animated from there. An exit therefore logs PTPostEnter at once before PTPostExit.
    /// </summary>
    [Theory]
    [InlineData(true, "PTPostEnter at once|PTPostEnter")]
    [InlineData(false, "PTPostEnter at once|PTPostExit")]
    public void EntryAndExitFirstFollowATurnOfTheDevice(bool entry, string expected)
    {
        GUIItemsManager screen = null!;
        StateLog animator = null!;
        using var host = Host(() =>
        {
            screen = new GameObject("Screen").AddComponent<GUIItemsManager>();
            animator = GuiBits.Child(screen.gameObject, "Panel").AddComponent<StateLog>();
            animator.gameObject.AddComponent<GUIItemPanel>();
        });
        Assert.Equal(["LSPostEnter at once"], animator.Log);
        animator.Log.Clear();
        host.Engine.ScreenWidth = 720;
        host.Engine.ScreenHeight = 1280;
        // No frame is stepped after the size change, so BeginEntry and BeginExit must notice the
        // turn themselves.
        if (entry) screen.BeginEntry(null);
        else screen.BeginExit(null);
        Assert.Equal(eGUIOrientation.Portrait, screen.mGUIOrientation);
        Assert.Equal(expected, string.Join("|", animator.Log));
    }
}
