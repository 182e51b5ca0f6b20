/*
 * Runs GUITutorial in a headless host and checks the text, picture and flags that each tutorial
 * step leaves behind. TutorialScene builds the tutorial screen with its references filled in, and
 * registers a small LevelSelection scene so that the load at the end has a target. StepTo brings
 * the screen to a given step; a test then asks for more steps with SetTutorial and moves simulated
 * time to just before or just after ShowDelay and LoadDelay. Each test owns its scene and disposes
 * it at the end.
 */
using Scopeline.Engine;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Frontend;

/// <summary>
/// xUnit never runs two tests of one collection at the same time. That matters because new
/// GameObject names no host, so objects land in whichever engine is current.
/// </summary>
[Collection("statics")]
public class GUITutorialTests
{
    sealed class TutorialScene : IDisposable
    {
        public readonly HeadlessHost Host;
        public GUITutorial Tutorial = null!;
        public TextMesh Text = null!;
        public GameObject[] Pictures = null!;

        /// <summary>
        /// With loadMenu false the tutorial stays in its own scene after the last step.
        /// </summary>
        public TutorialScene(bool loadMenu = true)
        {
            var scenes = new SceneRegistry()
                .Add("Tutorial", _ => Build(loadMenu))
                .Add("LevelSelection", _ => new GameObject("Map").SetActive(true));
            Host = new HeadlessHost(new HostOptions { Scenes = scenes });
            Host.LoadScene("Tutorial");
            Host.Step();
        }

        void Build(bool loadMenu)
        {
            var root = new GameObject("GUITutorial");
            Tutorial = root.AddComponent<GUITutorial>();
            Tutorial._LoadMenuWhenDone = loadMenu;
            Text = GuiBits.Child(root, "InstructionText").AddComponent<TextMesh>();
            Tutorial._InstructionText = Text;
            Tutorial._Bg = GuiBits.Child(root, "Bg");
            Tutorial._InsText = GuiBits.Child(root, "InsText");
            Tutorial._Enemy = GuiBits.Child(root, "Enemy");
            Tutorial.EnemyArrow = GuiBits.Child(root, "EnemyArrow");
            // Both start hidden, so an active enemy at step 3 can only come from the tutorial
            // itself.
            Tutorial._Enemy.SetActive(false);
            Tutorial.EnemyArrow.SetActive(false);
            Pictures = new GameObject[5];
            for (int i = 0; i < 5; i++) Pictures[i] = GuiBits.Child(root, "Instruction" + (i + 1));
            Tutorial._Instruction = Pictures;
        }

        /// <summary>Asks for each step after the first up to <paramref name="last"/>, letting each one show.</summary>
        public void StepTo(int last)
        {
            // The screen asks for step 1 by itself, so only the wait is needed for it and
            // SetTutorial starts at 2. The extra 0.05 s puts each wait safely past the delay.
            if (last < 1) return;
            Host.StepSeconds(GUITutorial.ShowDelay + 0.05f);
            for (int n = 2; n <= last; n++)
            {
                Tutorial.SetTutorial(n);
                Host.StepSeconds(GUITutorial.ShowDelay + 0.05f);
            }
        }

        /// <summary>
        /// Gives the 1-based number of the one active picture, 0 for none and -1 for several. With
        /// pictures 1 and 2 active, shown goes from 1 to -1, and a third would keep it at -1.
        /// </summary>
        public int ShownPicture()
        {
            int shown = 0;
            for (int i = 0; i < Pictures.Length; i++)
                if (Pictures[i].activeSelf) shown = shown == 0 ? i + 1 : -1;
            return shown;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1, "Click \nTo Zoom-In")]
    [InlineData(2, "Look Down \nOr \nMove Fast To \nZoom-Out")]
    [InlineData(3, "Aim for Target\nClick To \nShoot Enemy")]
    [InlineData(4, "Turn To Pause")]
    public void EachStepShowsItsTextAndOnlyItsPictureTwoSecondsAfterItIsAskedFor(int step, string text)
    {
        using var s = new TutorialScene();
        s.StepTo(step - 1);
        if (step > 1) s.Tutorial.SetTutorial(step);
        // Asking for a step hides the background at once, and it comes back together with the
        // text. Step 1 is left out because no call here asks for it.
        if (step > 1) Assert.False(s.Tutorial._Bg!.activeSelf);
        // Stops 0.1 s short of the delay, where the old text must still stand; the next 0.15 s
        // ends 0.05 s past it.
        s.Host.StepSeconds(GUITutorial.ShowDelay - 0.1f);
        Assert.NotEqual(text, s.Text.text);
        s.Host.StepSeconds(0.15f);
        Assert.Equal(text, s.Text.text);
        Assert.Equal(step, s.ShownPicture());
        Assert.True(s.Tutorial._Bg!.activeSelf);
        Assert.True(s.Tutorial._InsText!.activeSelf);
        Assert.Equal(step >= 3, s.Tutorial._Enemy!.activeSelf);
        Assert.Equal(step == 4, s.Tutorial.mbStartPause);
    }

    [Fact]
    public void AStepOutOfOrderIsIgnored()
    {
        using var s = new TutorialScene();
        s.StepTo(1);
        // At step 1 only step 2 may follow: 3 skips ahead and 1 repeats, so neither changes the
        // number or the text.
        s.Tutorial.SetTutorial(3);
        s.Tutorial.SetTutorial(1);
        s.Host.StepSeconds(GUITutorial.ShowDelay + 0.1f);
        Assert.Equal(1, s.Tutorial.miInsNo);
        Assert.Equal("Click \nTo Zoom-In", s.Text.text);
        Assert.True(s.Tutorial._IsTutorialOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheFourthStepTheLastOneIsTakenEvenWithTheScreenHiddenAndLoadsTheMapWhenItShould(bool loadMenu)
    {
        using var s = new TutorialScene(loadMenu);
        s.StepTo(3);
        s.Tutorial.gameObject.SetActive(false);
        // Before the fourth step a hidden screen takes nothing.
        s.Tutorial.SetTutorial(4);
        Assert.Equal(3, s.Tutorial.miInsNo);
        s.Tutorial.gameObject.SetActive(true);
        s.Tutorial.SetTutorial(4);
        s.Host.StepSeconds(GUITutorial.ShowDelay + 0.05f);
        s.Tutorial.gameObject.SetActive(false);
        // Once step 4 has been taken, step 5 is accepted on an inactive screen, and its delays
        // keep running there too.
        s.Tutorial.SetTutorial(5);
        s.Host.StepSeconds(GUITutorial.ShowDelay + 0.05f);
        Assert.Equal("Toturial \nCompleted", s.Text.text);
        s.Host.StepSeconds(GUITutorial.LoadDelay + 0.1f);
        Assert.Equal(loadMenu ? "LevelSelection" : "Tutorial", s.Host.Engine.ActiveScene.name);
    }
}
