/*
 * Checks timed UI motions by stepping a scene frame by frame and reading positions, alphas and
 * fill amounts between frames. Small builders put one sliding hint, one button with a backing
 * image, or one circling dot on a canvas fixture with a chosen frame rate. The tests then step
 * that fixture, either a fixed number of frames or through Until, whose frame count is compared
 * with seconds times frame rate. The coin test needs a key press and a loaded scene, so it steps a
 * headless host instead.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Motion;

/// <summary>
/// xUnit does not run test classes that share a collection name in parallel with each other.
/// </summary>
[Collection("statics")]
public class UiMotionTests
{
    /// <summary>
    /// Corners of a 100 by 50 rectangle, in order around it. A Left hint runs P1, P2, P3; a Right
    /// hint runs P3, P4, P1.
    /// </summary>
    static readonly Vector3 P1 = new(0f, 0f, 0f), P2 = new(100f, 0f, 0f), P3 = new(100f, -50f, 0f), P4 = new(0f, -50f, 0f);

    static SmoothTranaslate Hint(CanvasFixture f, eImageType type, Vector3? second = null)
    {
        GameObject Point(string name, Vector3 at)
        {
            var go = UIFactory.Create(name, f.Screen.transform);
            go.transform.localPosition = at;
            return go;
        }
        var image = UIFactory.CreateImage("Hand", f.Screen.transform, Color.white);
        // The component is added while its object is inactive, and the object is activated last,
        // so the points, speed and image type are set before the hint first becomes active.
        image.gameObject.SetActive(false);
        var hint = image.gameObject.AddComponent<SmoothTranaslate>();
        hint.Point1 = Point("Point1", P1);
        hint.Point2 = Point("Point2", second ?? P2);
        hint.Point3 = Point("Point3", P3);
        hint.Point4 = Point("Point4", P4);
        hint.Speed = 200f;
        hint._Image = type;
        image.gameObject.SetActive(true);
        return hint;
    }

    /// <summary>Steps until the element stands at <paramref name="at"/>; the number of frames it took.</summary>
    static int Until(CanvasFixture f, Func<bool> reached, int max = 400)
    {
        // Returns 0 without stepping if the condition already holds. The cap makes a motion that
        // never arrives fail the assertion instead of looping forever, which matters because
        // callers wait on exact float equality.
        int n = 0;
        while (!reached() && n < max) { f.Step(); n++; }
        Assert.True(reached(), "never got there");
        return n;
    }

    [Theory]
    [InlineData(eImageType.Left, 30f)]
    [InlineData(eImageType.Left, 144f)]
    [InlineData(eImageType.Right, 60f)]
    [InlineData(eImageType.Right, 144f)]
    public void AHintSlidesDropsOrRisesExactlyOntoItsPointsFadesAndStartsOverWhateverTheFrameRate(eImageType type, float fps)
    {
        bool left = type == eImageType.Left;
        // Left slides from x 0 to 100 along y 0 and then drops to -50; Right slides from x 100 to
        // 0 along y -50 and then rises to 0.
        float startX = left ? 0f : 100f, slideX = left ? 100f : 0f, turnY = left ? -50f : 0f;
        using var f = new CanvasFixture(fps);
        var hint = Hint(f, type);
        var image = hint.GetComponent<Image>()!;
        Assert.Equal(startX, hint.transform.localPosition.X);
        // Slide 100 units at 200 units a second, then turn 50 units.
        int slide = Until(f, () => hint.transform.localPosition.X == slideX);
        // Half a second of sliding is 15 frames at 30 fps and 72 at 144, give or take one. The
        // turn below takes a quarter of a second, so 36 frames at 144.
        Assert.InRange(slide, 0.5f * fps - 1, 0.5f * fps + 1);
        Assert.Equal(new Vector3(slideX, left ? 0f : -50f, 0f), hint.transform.localPosition);
        int turn = Until(f, () => hint.transform.localPosition.Y == turnY);
        Assert.InRange(turn, 0.25f * fps - 1, 0.25f * fps + 1);
        Assert.Equal(left ? P3 : P1, hint.transform.localPosition);
        Assert.Equal(1f, image.color.a);
        Until(f, () => image.color.a <= 0.01f);
        // Never exactly transparent or opaque at the turns.
        Assert.True(image.color.a > 0f);
        Until(f, () => image.color.a >= 0.99f);
        Assert.True(image.color.a < 1f);
        f.Step();
        // Placed back on its first point and, in the same frame, one step on its way.
        Assert.Equal(type == eImageType.Left ? 0f : -50f, hint.transform.localPosition.Y);
        // At 30 fps one step is 200 / 30, about 6.667 units, so the restart spends no frame
        // standing on the first point.
        Assert.Equal(200f / fps, MathF.Abs(hint.transform.localPosition.X - startX), 3);
    }

    [Fact]
    public void AHintWhoseSecondPointIsAboveTheFirstGoesStraightToItsDrop()
    {
        using var f = new CanvasFixture();
        // Point 2 lies at y 80, above point 1 at y 0. Heading from (0, 0) to point 3 at (100, -50)
        // makes x grow and y fall on the very first step.
        var hint = Hint(f, eImageType.Left, second: new Vector3(0f, 80f, 0f));
        f.Step();
        // The first move already heads for point 3, not up to point 2.
        Assert.True(hint.transform.localPosition.Y < 0f && hint.transform.localPosition.X > 0f, $"{hint.transform.localPosition}");
    }

    static (CanvasFixture, ButtonFade, Image) FadeButton(float fps)
    {
        // The fade sits on a child, yet the image it drives is the parent's. That image starts
        // full, so finding it at 0 after the single step proves the fade emptied it. The caller
        // receives the fixture undisposed and must dispose it.
        var f = new CanvasFixture(fps);
        var back = UIFactory.CreateImage("Backing", f.Screen.transform, Color.white);
        back.type = Image.Type.Filled;
        back.fillAmount = 1f;
        var button = UIFactory.Create("Button", back.transform);
        var fade = button.AddComponent<ButtonFade>();
        f.Step();
        return (f, fade, back);
    }

    [Theory]
    [InlineData(30f, 1)]
    [InlineData(60f, 11)]
    [InlineData(144f, 41)]
    public void AButtonFillEndsExactlyFullWhateverTheFrameRate(float fps, int atMost)
    {
        var (f, fade, back) = FadeButton(fps);
        using var _ = f;
        Assert.Equal(0f, back.fillAmount);
        fade.ImageState(0);
        int frames = 0;
        // The cap of 200 frames ends the loop if the fill stalls, and the exact comparison below
        // then fails.
        while (back.fillAmount < 1f && frames < 200) { f.Step(); frames++; }
        Assert.Equal(1f, back.fillAmount);
        // At 50 frames per second or fewer the first step completes it.
        Assert.True(frames <= atMost, $"{frames} frames");
    }

    [Fact]
    public void FillingThenAtOnceEmptyingLeavesOnlyTheEmptyingRunning()
    {
        var (f, fade, back) = FadeButton(60f);
        using var _ = f;
        fade.ImageState(0);
        fade.ImageState(1);
        // Read after both calls and before any step; a value under a half shows that the fill
        // request did not jump the image to full.
        float last = back.fillAmount;
        Assert.True(last < 0.5f);
        for (int i = 0; i < 120; i++)
        {
            f.Step();
            // A fill still running beside the emptying would push the amount up in some frame, so
            // the value is compared with the previous one after every step.
            Assert.True(back.fillAmount <= last);
            last = back.fillAmount;
        }
        Assert.Equal(0f, back.fillAmount);
        // State 0 fills and state 1 empties; 7 is neither, and it must leave the empty image
        // alone.
        fade.ImageState(7);
        f.Step();
        Assert.Equal(0f, back.fillAmount);
    }

    [Fact]
    public void DisablingTheFadeEmptiesTheImage()
    {
        var (f, fade, back) = FadeButton(60f);
        using var _ = f;
        fade.ImageState(0);
        f.Step(20);
        // The fill needs at most 11 frames at 60 fps, so 20 frames are enough to complete it. No
        // step follows the disable, so the emptying has to happen within the assignment itself.
        fade.enabled = false;
        Assert.Equal(0f, back.fillAmount);
    }

    static UiTest Circler(CanvasFixture f, Vector2 corner)
    {
        var image = UIFactory.CreateImage("Dot", f.Screen.transform, Color.white);
        var rt = (RectTransform)image.transform;
        rt.Place(corner, corner, corner, Vector2.Zero, new Vector2(40f, 40f));
        return image.gameObject.AddComponent<UiTest>();
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void AnElementCirclesItsParentClockwiseAndFadesAtTheBottomRightCorner(float fps)
    {
        using var f = new CanvasFixture(fps);
        // Anchor (0, 1) is the top left corner, so the clockwise path is (1, 1), (1, 0), then (0,
        // 0).
        var dot = Circler(f, new Vector2(0f, 1f));
        var rt = (RectTransform)dot.transform;
        var image = dot.GetComponent<Image>()!;
        // One parent size per second: a second to each corner.
        Assert.InRange(Until(f, () => rt.anchorMax == new Vector2(1f, 1f)), fps - 1, fps + 1);
        Assert.Equal(new Vector2(1f, 1f), rt.pivot);
        Assert.Equal(new Vector2(1f, 1f), rt.anchorMin);
        Assert.InRange(Until(f, () => rt.anchorMax == new Vector2(1f, 0f)), fps - 1, fps + 1);
        f.Step();
        Assert.True(image.color.a < 1f);
        Until(f, () => image.color.a == 1f);
        // The fade ends just below 0.01 with the alpha set back to exactly 1; the element waits there a second.
        Assert.Equal(new Vector2(1f, 0f), rt.anchorMax);
        Until(f, () => rt.anchorMax.X < 1f, 30);
        // Counting starts only once the element has already left the corner, so the lower bound is
        // looser than for the earlier sides: 54 to 61 frames at 60 fps.
        Assert.InRange(Until(f, () => rt.anchorMax == new Vector2(0f, 0f)), 0.9f * fps, fps + 1);
        Assert.Equal(1f, image.color.a);
    }

    [Fact]
    public void AnElementWhoseAnchorsAreAtNoCornerStaysWhereItIs()
    {
        using var f = new CanvasFixture();
        var dot = Circler(f, new Vector2(0.5f, 0.5f));
        f.Step(60);
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)dot.transform).anchorMax);
    }

    [Fact]
    public void HoldingReturnForOneFrameThrowsABurstOfTenCoinsSpacedOnTheGameClock()
    {
        using var host = new HeadlessHost();
        AnimationTest test = null!;
        GameObject holder = null!;
        host.LoadScene("coins", _ =>
        {
            holder = new GameObject("Page");
            var row = new GameObject("Row");
            row.transform.SetParent(holder.transform, false);
            var coin = new GameObject("Coin");
            coin.transform.SetParent(row.transform, false);
            coin.transform.position = new Vector3(4f, 2f, 0f);
            coin.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
            coin.SetActive(false);
            test = new GameObject("Tester").AddComponent<AnimationTest>();
            test._CoinAnimator = coin;
            test._CoinsBtn = new GameObject("Coins");
        });
        host.PressKey(KeyCode.Return);
        host.Step();
        // The key is down for a single step, so the copies counted from here on appear without it
        // being held.
        host.ReleaseKey(KeyCode.Return);
        // The copies land under Page, the coin's grandparent. Subtracting one leaves out Row,
        // which is already there.
        int Copies() => holder.transform.childCount - 1;
        host.Step();
        Assert.Equal(1, Copies());
        host.StepSeconds(0.4f);
        // One copy at first, about six after 0.4 seconds and ten after 0.8 show that the burst is
        // spread over time rather than thrown in one frame.
        Assert.InRange(Copies(), 5, 7);
        host.StepSeconds(0.4f);
        Assert.Equal(10, Copies());
        // Row is child 0, so child 1 is the first copy. It must be active although the coin it was
        // copied from is inactive.
        var copy = holder.transform.GetChild(1);
        Assert.True(copy.gameObject.activeSelf);
        Assert.Equal(new Vector3(4f, 2f, 0f), copy.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), copy.localScale);
    }
}
