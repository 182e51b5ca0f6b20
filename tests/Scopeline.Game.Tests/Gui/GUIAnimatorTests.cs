/*
 * Checks how GUIAnimator moves a canvas item to a recorded GUIAnimationState, and how a screen
 * waits for several items. Item sets up a CanvasFixture with one image and its animator, Away
 * supplies a target that differs from the starting layout, and AssertAt compares the item with a
 * state. AnimateToState returns the number of callbacks to expect and calls back on a later frame.
 * Animations advance a fixed 0.02 s per frame, so the tests count frames rather than seconds.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Actions;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// Time.timeScale and the current engine are static, so these tests must not overlap with others.
/// </summary>
[Collection("statics")]
public class GUIAnimatorTests
{
    /// <summary>
    /// Differs from the image's white in each channel, alpha included.
    /// </summary>
    static readonly Color Faded = new(0.2f, 0.4f, 0.6f, 0.5f);

    /// <summary>A state far from the item's starting layout in every property.</summary>
    static GUIAnimationState Away(eAnimatedStateType type, float time = 1f, float delay = 0.2f) => new()
    {
        _AnimatedStateType = type,
        _Position = new Vector3(300f, -120f, 0f),
        _Size = new Vector2(400f, 40f),
        _AnchorMin = new Vector2(0.25f, 0.5f),
        _AnchorMax = new Vector2(0.25f, 0.5f),
        _Pivot = new Vector2(0f, 1f),
        _Rotation = new Vector3(0f, 0f, 30f),
        _Scale = new Vector3(2f, 0.5f, 1f),
        _Color = Faded,
        _AnimationTime = time,
        _Delay = delay,
    };

    /// <summary>
    /// Returns the item after one frame, at the centre with a size of 200 by 80. The caller owns
    /// the fixture and disposes it, which also ends the host.
    /// </summary>
    static (CanvasFixture, GUIItemImage, GUIAnimator) Item(float fps = 60f)
    {
        var f = new CanvasFixture(fps);
        GUIItemImage item = null!;
        GUIAnimator animator = null!;
        // New objects go to the current engine, so this comes before the image is made.
        f.Host.Engine.MakeCurrent();
        item = f.Image("Play");
        animator = item.gameObject.AddComponent<GUIAnimator>();
        f.Step();
        return (f, item, animator);
    }

    /// <summary>
    /// Values must match exactly, since an animation has to end on its target and not near it. Only
    /// the rotation gets a tolerance, because it is read back as Euler angles.
    /// </summary>
    static void AssertAt(GUIAnimationState s, GUIItemImage item)
    {
        var rt = (RectTransform)item.transform;
        Assert.Equal(s._Position, rt.anchoredPosition3D);
        Assert.Equal(s._Size, rt.sizeDelta);
        Assert.Equal(s._AnchorMin, rt.anchorMin);
        Assert.Equal(s._AnchorMax, rt.anchorMax);
        Assert.Equal(s._Pivot, rt.pivot);
        VectorAssert.Near(s._Rotation, rt.eulerAngles, 1e-3f);
        Assert.Equal(s._Scale, rt.localScale);
        Assert.Equal(s._Color, item.GetColor());
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void AnItemLandsExactlyOnItsStateAfterTheSameNumberOfFramesWhateverTheFrameRate(float fps)
    {
        var (f, item, animator) = Item(fps);
        using var _ = f;
        var state = Away(eAnimatedStateType.PTPostEnter);
        animator.AddAnimationState(state);
        int calls = 0;
        Assert.Equal(1, animator.AnimateToState(eAnimatedStateType.PTPostEnter, () => calls++, false));
        // Away changes eight properties but seven tweens run, so not each property has one of its
        // own.
        Assert.Equal(7, animator.mTweens.Count);
        int frames = 0;
        // The limit of 500 frames turns a callback that never comes into a failure instead of an
        // endless loop.
        while (calls == 0 && frames < 500) { f.Step(); frames++; }
        // 0.2 s of delay and 1 s of tweens at a fixed 0.02 s per frame.
        Assert.InRange(frames, 60, 62);
        AssertAt(state, item);
        // Runs on past the end to catch a second callback.
        f.Step(20);
        Assert.Equal(1, calls);
        Assert.Null(animator.mActionSet);
    }

    [Fact]
    public void ItKeepsAnimatingWhileThePauseHoldsTheTimeScaleAtZero()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        var state = Away(eAnimatedStateType.LSPostExit, time: 0.5f, delay: 0f);
        animator.AddAnimationState(state);
        Time.timeScale = 0f;
        bool done = false;
        animator.AnimateToState(eAnimatedStateType.LSPostExit, () => done = true, false);
        f.Step(10);
        var halfway = ((RectTransform)item.transform).anchoredPosition3D;
        // Ten frames are 0.2 s of the 0.5 s, so X should be near 120 of 300. With the time scale
        // at zero, an animation on scaled time would still be at 0.
        Assert.True(halfway.X is > 100f and < 200f, $"halfway at {halfway}");
        Assert.True(f.Host.RunUntil(() => done, 30));
        AssertAt(state, item);
    }

    [Fact]
    public void AStateOnlyMovingThePositionRunsOneTween()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        // Records the current layout and then changes only the position, so the other properties
        // already match and need no tween.
        animator.SetAnimationStateWithType(eAnimatedStateType.ExtraState1);
        animator.GetAnimationStateWithType(eAnimatedStateType.ExtraState1)!._Position = new Vector3(0f, 50f, 0f);
        animator.AnimateToState(eAnimatedStateType.ExtraState1, null, false);
        Assert.IsType<Vantorin.CAction.CRTMoveTo>(Assert.Single(animator.mTweens));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void AStateIdenticalToTheLayoutCompletesAfterItsDelayAloneAndCallsBackOnce(float delay)
    {
        var (f, item, animator) = Item();
        using var _ = f;
        animator.SetAnimationStateWithType(eAnimatedStateType.PTPostEnter);
        animator.GetAnimationStateWithType(eAnimatedStateType.PTPostEnter)!._Delay = delay;
        int calls = 0;
        // Returns 1 even with nothing to move, because the callback is still to come.
        Assert.Equal(1, animator.AnimateToState(eAnimatedStateType.PTPostEnter, () => calls++, false));
        // Never inside the call, or a screen that is still counting its items would miss the report.
        Assert.Equal(0, calls);
        Assert.Empty(animator.mTweens);
        // Counts frames up to the callback, with a limit in case it never comes.
        int frames = 0;
        while (calls == 0 && frames < 100) { f.Step(); frames++; }
        // 0.3 s of fixed 0.02 s steps ends on the 15th or, in single precision, the 16th; no delay ends on the next frame.
        Assert.InRange(frames, delay == 0f ? 1 : 15, delay == 0f ? 1 : 16);
        f.Step(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AScreenWhoseItemsAreAlreadyInPlaceStillFinishesItsEntry()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        // The screen starts in portrait and turns to landscape on its first frame; record where the item is.
        animator.SetAnimationStateWithType(eAnimatedStateType.LSPostEnter);
        // Without a delay and with nothing to move, the entry should end within the five frames
        // allowed below.
        animator.GetAnimationStateWithType(eAnimatedStateType.LSPostEnter)!._Delay = 0f;
        bool entered = false;
        f.Screen.BeginEntry(() => entered = true);
        Assert.True(f.Screen.mbAnimating);
        Assert.True(f.Host.RunUntil(() => entered, 5));
        Assert.False(f.Screen.mbAnimating);
    }

    [Fact]
    public void AnItemWithoutTheStateReturnsZeroAndNeverCallsBack()
    {
        var (f, _, animator) = Item();
        using var __ = f;
        animator.AddAnimationState(Away(eAnimatedStateType.PTPostEnter));
        bool called = false;
        // Zero tells the caller to expect no callback; one that waited anyway would wait forever.
        Assert.Equal(0, animator.AnimateToState(eAnimatedStateType.LSPostExit, () => called = true, false));
        f.Step(100);
        Assert.False(called);
    }

    [Fact]
    public void ASecondRequestStopsTheFirstWhereItIsAndAnimatesFromThere()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        animator.AddAnimationState(Away(eAnimatedStateType.PTPostEnter, delay: 0f));
        // Describes the item's starting layout. The properties not set here keep the state's
        // defaults, which the final AssertAt also compares.
        var back = new GUIAnimationState { _AnimatedStateType = eAnimatedStateType.PTPostExit, _Position = Vector3.Zero, _Size = new Vector2(200f, 80f), _AnchorMin = new Vector2(0.5f, 0.5f), _AnchorMax = new Vector2(0.5f, 0.5f), _Delay = 0f };
        animator.AddAnimationState(back);
        var calls = new List<string>();
        animator.AnimateToState(eAnimatedStateType.PTPostEnter, () => calls.Add("enter"), false);
        // 25 frames are 0.5 s of the 1 s run, so the item is stopped on its way.
        f.Step(25);
        var rt = (RectTransform)item.transform;
        var where = rt.anchoredPosition3D;
        animator.AnimateToState(eAnimatedStateType.PTPostExit, () => calls.Add("exit"), false);
        f.Step();
        // The second run starts from where the first was stopped, not from the first's end.
        Assert.True(rt.anchoredPosition3D.X < where.X && rt.anchoredPosition3D.X > where.X * 0.9f, $"{where} then {rt.anchoredPosition3D}");
        Assert.True(f.Host.RunUntil(() => calls.Count > 0, 100));
        f.Step(60);
        // The first request's callback is dropped, not called late: 60 more frames bring nothing
        // but "exit".
        Assert.Equal(["exit"], calls);
        AssertAt(back, item);
    }

    [Fact]
    public void AnImmediateRequestWaitsOneHundredthOfASecondWhateverTheStatesDelay()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        animator.AddAnimationState(Away(eAnimatedStateType.LSPostEnter, time: 0.2f, delay: 3f));
        bool done = false;
        animator.AnimateToState(eAnimatedStateType.LSPostEnter, () => done = true, true);
        f.Step();
        // One frame of 0.02 s uses up the short delay, but the item has not moved yet.
        Assert.Equal(Vector3.Zero, ((RectTransform)item.transform).anchoredPosition3D);
        // 0.01 s of delay, then the state's own 0.2 s.
        Assert.True(f.Host.RunUntil(() => done, 12));
        // About 11 frames are needed, one for the delay and ten for 0.2 s. Had the state's own 3 s
        // delay applied, the limit of 12 would have run out.
        Assert.Equal(new Vector3(300f, -120f, 0f), ((RectTransform)item.transform).anchoredPosition3D);
    }

    [Fact]
    public void RecordingAStateTwiceOverwritesItInPlaceAndLoadingAppliesItAtOnce()
    {
        var (f, item, animator) = Item();
        using var _ = f;
        var rt = (RectTransform)item.transform;
        animator.SetAnimationStateWithType(eAnimatedStateType.PTPreEnter);
        rt.anchoredPosition = new Vector2(0f, -400f);
        item.SetColor(Color.clear);
        animator.SetAnimationStateWithType(eAnimatedStateType.ExtraState2);
        rt.anchoredPosition = new Vector2(10f, 10f);
        // PTPreEnter was recorded first and is now recorded again from the new position, so the
        // list keeps two entries.
        animator.SetAnimationStateWithType(eAnimatedStateType.PTPreEnter);
        Assert.Equal(2, animator._GUIAnimationState.Count);
        Assert.Equal(new Vector3(10f, 10f, 0f), animator.GetAnimationStateWithType(eAnimatedStateType.PTPreEnter)!._Position);

        // No frame is stepped before the checks, so loading must set the layout directly.
        animator.LoadAnimationStateWithType(eAnimatedStateType.ExtraState2);
        Assert.Equal(new Vector2(0f, -400f), rt.anchoredPosition);
        Assert.Equal(Color.clear, item.GetColor());
        Assert.Equal(eAnimatedStateType.ExtraState2, animator._EditorCurrentAnimationState);

        animator.RemoveAnimationState(eAnimatedStateType.ExtraState2);
        Assert.Null(animator.GetAnimationStateWithType(eAnimatedStateType.ExtraState2));
        // Removing a state that is already gone only writes a log line and does not throw.
        animator.RemoveAnimationState(eAnimatedStateType.ExtraState2);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("No animation data found with type: ExtraState2"));
    }

    [Fact]
    public void AScreenAnimatesAllItsItemsAndReportsWhenTheLastArrives()
    {
        var (f, first, a) = Item();
        using var _ = f;
        var second = f.Image("Quit");
        var b = second.gameObject.AddComponent<GUIAnimator>();
        a.AddAnimationState(Away(eAnimatedStateType.ExtraState3, time: 0.4f, delay: 0f));
        // The first item takes 0.4 s and this one 0.6 + 0.4 = 1 s, so the two end at clearly
        // different times.
        b.AddAnimationState(Away(eAnimatedStateType.ExtraState3, time: 0.4f, delay: 0.6f));
        int calls = 0;
        f.Screen.AnimateToState(eAnimatedStateType.ExtraState3, () => calls++, false);
        Assert.Equal(2, f.Screen.miExpectedCallBacks);
        // 30 frames are 0.6 s: the first item has arrived and the second is only starting, so the
        // screen must still count as animating.
        f.Step(30);
        Assert.True(f.Screen.mbAnimating);
        // The single callback comes with the last arrival, about 20 frames further on.
        Assert.True(f.Host.RunUntil(() => calls == 1, 40));
        Assert.False(f.Screen.mbAnimating);
        Assert.Equal(new Vector3(300f, -120f, 0f), ((RectTransform)second.transform).anchoredPosition3D);
    }
}
