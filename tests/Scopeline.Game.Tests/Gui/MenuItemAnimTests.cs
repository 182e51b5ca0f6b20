/*
 * Tests the animations that bring menu items in and take them out. A start call applies the start
 * values, waits out a delay held by a separate marker object, tweens position, scale and colour,
 * and finally reports the item to a callback. Frames are counted instead of seconds, because the
 * animations advance by a fixed 0.02 s a frame whatever the frame rate. With the screen options
 * on, a start also rewrites the item's own end values.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Actions;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Gui;

[Collection("statics")]
public class MenuItemAnimTests
{
    static readonly Color Gold = new(1f, 0.8f, 0.3f, 1f);

    /// <summary>
    /// Leaves screen adaptation off unless asked, because it would change the end values that most
    /// callers compare exactly.
    /// </summary>
    static MenuItemEntryAnim Entry(CanvasFixture f, EaseActionType ease, bool adapt = false)
    {
        var item = f.Image("Play");
        var entry = item.gameObject.AddComponent<MenuItemEntryAnim>();
        entry._EndPos = new Vector3(0f, 120f, 0f);
        entry._StartScale = new Vector2(0.25f, 0.25f);
        entry._EndScale = Vector2.One;
        entry._textColor = Gold;
        entry._InitialStartDelay = 0.4f;
        entry._duration = 0.6f;
        entry._VisibleOnStart = false;
        entry._actionType = ease;
        entry._easeType = EaseType.EaseOut;
        entry._alignCenterAccordingToScreen = adapt;
        entry._adjustSizeAccordingToScreen = adapt;
        return entry;
    }

    [Theory]
    [InlineData(30f, EaseActionType.EaseNormal)]
    [InlineData(60f, EaseActionType.EaseNormal)]
    [InlineData(144f, EaseActionType.EaseNormal)]
    [InlineData(30f, EaseActionType.EaseCubic)]
    [InlineData(144f, EaseActionType.EaseCubic)]
    [InlineData(60f, EaseActionType.EaseElastic)]
    public void AnEntryWaitsItsDelayHiddenThenLandsExactlyOnItsEndValuesWhateverTheFrameRate(float fps, EaseActionType ease)
    {
        using var f = new CanvasFixture(fps);
        var entry = Entry(f, ease);
        f.Step();
        var image = entry.GetComponent<Image>()!;
        var reported = new List<GameObject>();
        // The start scale and the hiding take effect inside this call, so they are checked before
        // any frame runs.
        entry.beginAnimationWithCallBack(reported.Add);
        Assert.False(image.enabled);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), entry.transform.localScale);
        // Ten frames are 0.2 s, half of the delay, so the item must still be hidden.
        f.Step(10);
        Assert.False(image.enabled);
        int frames = 10;
        while (reported.Count == 0 && frames < 200) { f.Step(); frames++; }
        // 0.4 s of delay and 0.6 s of tween at a fixed 0.02 s per frame.
        Assert.InRange(frames, 50, 52);
        Assert.True(image.enabled);
        Assert.Equal(new Vector3(0f, 120f, 0f), entry.transform.localPosition);
        // An eased tween takes the Z scale from 1 to 0, since the two-component end scale has no
        // Z. An exit without ease keeps it at 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), entry.transform.localScale);
        Assert.Equal(Gold, image.color);
        // Runs well past the end to show that the callback comes once and is not repeated.
        f.Step(30);
        Assert.Equal([entry.gameObject], reported);
    }

    [Fact]
    public void AnEntryFadesInFromTransparentBlackAndKeepsGoingWhileTheGameIsPaused()
    {
        using var f = new CanvasFixture();
        var entry = Entry(f, EaseActionType.EaseNormal);
        entry._InitialStartDelay = 0f;
        f.Step();
        Time.timeScale = 0f;
        bool done = false;
        entry.beginAnimationWithCallBack(_ => done = true);
        // Two frames are about 0.04 s of a 0.6 s tween, so the colour has left transparent black
        // but is still close to it.
        f.Step(2);
        var image = entry.GetComponent<Image>()!;
        Assert.True(image.color.a is > 0f and < 0.2f, $"alpha {image.color.a}");
        Assert.True(image.color.r < 0.2f);
        // Forty frames are 0.8 s, enough for the tween even though the game clock stands still.
        Assert.True(f.Host.RunUntil(() => done, 40));
        Assert.Equal(Gold, image.color);
    }

    [Fact]
    public void OnASixteenByNineScreenTheEndHeightAndScaleAreAdaptedAndWrittenBack()
    {
        using var f = new CanvasFixture();
        var exit = f.Image("Quit").gameObject.AddComponent<MenuItemExitAnim>();
        exit._EndPos = new Vector3(0.2f, 0.7f, 0f);
        exit._StartScale = Vector2.One;
        exit._EndScale = Vector2.One;
        f.Step();
        exit.beginAnimationWithCallBack(null);
        Assert.Equal(1.78f, exit.mfCurrentResolution, 2);
        // The factor is 0.75 divided by the aspect ratio: 0.75 / (16/9) = 0.421875.
        Assert.Equal(0.42f, exit.mfResMultiplier, 2);
        // Heights are stretched away from the middle, 0.5: (0.7 - 0.5) / 0.421875 + 0.5 = 0.97.
        // Scales are simply divided: 1 / 0.421875 = 2.37.
        Assert.Equal(0.97f, exit._EndPos.Y, 2);
        Assert.Equal(2.37f, exit._EndScale.Y, 2);
        Assert.Equal(2.37f, exit.transform.localScale.Y, 2);
        // The adapted values are the item's own now: a second start adapts them again.
        exit.beginAnimationWithCallBack(null);
        // The same sums on the stored results: (0.974 - 0.5) / 0.421875 + 0.5 = 1.62 and 2.37 /
        // 0.421875 = 5.62. Starting an adapted item repeatedly therefore keeps enlarging it.
        Assert.Equal(1.62f, exit._EndPos.Y, 2);
        Assert.Equal(5.62f, exit._EndScale.Y, 2);
    }

    [Fact]
    public void AnEntryAlignedToTheScreenAlsoMovesTheItemsCurrentHeight()
    {
        using var f = new CanvasFixture();
        var entry = Entry(f, EaseActionType.EaseNormal, adapt: true);
        f.Step();
        // Read before the start call, which moves the item at once; the expected height is worked
        // out from this value.
        var p = entry.transform.position;
        entry.beginAnimationWithCallBack(null);
        Assert.Equal((p.Y - 0.5f) / 0.421875f + 0.5f, entry.transform.position.Y, 3);
        Assert.Equal(0.25f / 0.421875f, entry.transform.localScale.Y, 4);
    }

    [Fact]
    public void AnExitWithoutEaseReachesItsEndValuesAtOnceAfterTheDelayAndCallsBack()
    {
        using var f = new CanvasFixture();
        var exit = f.Image("Quit").gameObject.AddComponent<MenuItemExitAnim>();
        exit._EndPos = new Vector3(50f, -60f, 0f);
        exit._EndScale = new Vector2(0.5f, 0.5f);
        exit._InitialStartDelay = 0.1f;
        exit._actionType = EaseActionType.EaseNone;
        exit._alignCenterAccordingToScreen = false;
        exit._adjustSizeAccordingToScreen = false;
        f.Step();
        GameObject? reported = null;
        exit.beginAnimationWithCallBack(go => reported = go);
        // The delay lives in this named object, which exists as soon as the animation has been
        // started.
        Assert.Equal("BeginAnim Delay", exit.mAnimObj!.name);
        var marker = exit.mAnimObj;
        // Five frames add up to the 0.1 s delay, yet the callback is not due until one of the next
        // few frames.
        f.Step(5);
        Assert.Null(reported);
        Assert.True(f.Host.RunUntil(() => reported != null, 3));
        Assert.Equal(exit.gameObject, reported);
        // Without ease the end position is applied in world space, whereas the eased tests compare
        // the local position.
        Assert.Equal(new Vector3(50f, -60f, 0f), exit.transform.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), exit.transform.localScale);
        // Fading out makes the end colour transparent black.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), exit.GetComponent<Image>()!.color);
        // The marker is still there when the callback runs; it takes one more frame until it is
        // destroyed and the reference cleared.
        f.Step();
        Assert.False(EngineObject.IsAlive(marker));
        Assert.Null(exit.mAnimObj);
    }

    [Fact]
    public void ATextItemRecoloursItsTextWhenItHasNoImage()
    {
        using var f = new CanvasFixture();
        var text = UIFactory.CreateText("Title", f.Screen.transform, "SCOPELINE");
        var exit = text.gameObject.AddComponent<MenuItemExitAnim>();
        // Fading out would replace the end colour with transparent black, so it has to be off for
        // _EndColor to count.
        exit._FadeOut = false;
        exit._EndColor = Gold;
        exit._EndPos = new Vector3(0f, 200f, 0f);
        exit._InitialStartDelay = 0f;
        exit._duration = 0.3f;
        exit._alignCenterAccordingToScreen = false;
        exit._adjustSizeAccordingToScreen = false;
        f.Step();
        bool done = false;
        exit.beginAnimationWithCallBack(_ => done = true);
        Assert.True(f.Host.RunUntil(() => done, 30));
        Assert.Equal(Gold, text.color);
        VectorAssert.Near(new Vector3(0f, 200f, 0f), text.transform.localPosition);
    }
}
