/*
 * Checks the menu demonstration and the slide helper on a headless host, with no input given. The
 * first test loads the whole menu scene and steps it to three chosen frames, reading positions and
 * alphas off the live objects. The second builds a one-card scene of its own and reads the states
 * stored in its animator, so it needs no stepping at all.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.MenuMotion;

namespace Scopeline.Scenes.Tests.MenuMotion;

/// <summary>The menu demonstration, headless: it enters, rests, leaves and comes back, the same at any frame rate.</summary>
public class MenuMotionSceneTests
{
    static HeadlessHost Load(float fps)
    {
        // The second argument is the length of one frame in seconds, about 0.033 at 30 and 0.007
        // at 144. The test takes the same number of steps at both rates.
        var host = new HeadlessHost(new HostOptions { Scenes = SceneCatalog.Game.Registry() }, 1f / fps);
        host.LoadScene(MenuMotionScene.Name);
        return host;
    }

    static GameObject Find(string name) => GameObject.Find(name)!;

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheMenuIsInPlaceAfterItsEntryGoneAfterItsExitAndBackOnTheNextRound(float fps)
    {
        using var host = Load(fps);
        var header = (RectTransform)Find("Header").transform;
        var play = Find("PLAY");
        // One step short of the exit frame, so the entry is over and the exit has not begun.
        host.Step(MotionMenuShow.ExitFrame - 1);
        Assert.Equal(new Vector3(0f, -80f, 0f), header.anchoredPosition3D);
        Assert.Equal(0.92f, header.GetComponent<Image>()!.color.a);
        Assert.Equal(new Vector3(0f, 150f, 0f), play.transform.localPosition);
        Assert.True(play.GetComponent<Image>()!.enabled);
        Assert.Equal(1f, play.GetComponent<Image>()!.color.a);

        // The steps now add up to LoopFrames - 1, the last frame of the first round, where
        // everything has left and faded out.
        host.Step(MotionMenuShow.LoopFrames - MotionMenuShow.ExitFrame);
        Assert.Equal(new Vector3(0f, 140f, 0f), header.anchoredPosition3D);
        Assert.Equal(0f, header.GetComponent<Image>()!.color.a);
        Assert.Equal(new Vector3(-420f, 150f, 0f), play.transform.localPosition);
        Assert.Equal(0f, play.GetComponent<Image>()!.color.a);
        Assert.Equal(0f, play.GetComponentInChildren<Text>()!.color.a);

        // The total is now LoopFrames + ExitFrame - 1, the same point of the second round as the
        // first check had in the first, so the same resting values are expected.
        host.Step(MotionMenuShow.ExitFrame);
        Assert.Equal(new Vector3(0f, -80f, 0f), header.anchoredPosition3D);
        Assert.Equal(new Vector3(0f, 150f, 0f), play.transform.localPosition);
        Assert.Equal(1f, play.GetComponentInChildren<Text>()!.color.a);
    }

    [Fact]
    public void SlideStatesGiveBothOrientationsTheSameEntryAndExit()
    {
        using var host = new HeadlessHost();
        GUIAnimator animator = null!;
        host.LoadScene("slide", _ =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            var image = UIFactory.CreateImage("Card", canvas.transform, Color.white);
            ((RectTransform)image.transform).anchoredPosition = new Vector2(10f, 20f);
            // Both vectors are offsets from the resting place (10, 20), not positions: the entry
            // starts at 20 + 300 = 320 in y and the exit ends at 10 - 500 = -490 in x.
            animator = ScreenMotion.SlideStates(image.gameObject.AddComponent<GUIItemImage>(), new Vector3(0f, 300f, 0f), new Vector3(-500f, 0f, 0f), exitDelay: 0.2f);
        });
        // No step has been taken here, so the card must already stand at its entry start once
        // loading returns.
        Assert.Equal(new Vector3(10f, 320f, 0f), ((RectTransform)animator.transform).anchoredPosition3D);
        foreach (var (pre, post, exit) in new[]
        {
            (eAnimatedStateType.PTPreEnter, eAnimatedStateType.PTPostEnter, eAnimatedStateType.PTPostExit),
            (eAnimatedStateType.LSPreEnter, eAnimatedStateType.LSPostEnter, eAnimatedStateType.LSPostExit),
        })
        {
            Assert.Equal(0f, animator.GetAnimationStateWithType(pre)!._Color.a);
            Assert.Equal(new Vector3(10f, 20f, 0f), animator.GetAnimationStateWithType(post)!._Position);
            Assert.Equal(1f, animator.GetAnimationStateWithType(post)!._Color.a);
            Assert.Equal(new Vector3(-490f, 20f, 0f), animator.GetAnimationStateWithType(exit)!._Position);
            Assert.Equal(0.2f, animator.GetAnimationStateWithType(exit)!._Delay);
        }
    }
}
