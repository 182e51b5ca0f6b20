/*
 * Checks two screen switchers: one that shows and hides screens already in the scene, and one that
 * opens copies of templates. The Screens fixture gives its recording screens one shared log; the
 * tests call LoadScreen, step the host and compare the log with each object's active flag. The log
 * gives the order of exit and entry calls, the flags the moment of the visible change. That change
 * comes about 0.4 s after a request, so a test must step past it.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

public class ScreenManagerTests
{
    sealed class Screens : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public ScreenManager Switcher = null!;
        public readonly Dictionary<string, GameObject> ByName = new();
        public readonly List<string> Log = new();

        public Screens(params string[] names)
        {
            Host.LoadScene("fixture", _ =>
            {
                var root = new GameObject("Screens");
                foreach (var n in names)
                {
                    var screen = GuiBits.Child(root, n);
                    screen.AddComponent<RecordingScreen>().Log = Log;
                    screen.SetActive(false);
                    ByName[n] = screen;
                }
                // The root is off while the switcher is added and its list filled, so its start-up
                // code runs with the screens already in _GUIScreens.
                root.SetActive(false);
                Switcher = root.AddComponent<ScreenManager>();
                foreach (var n in names) Switcher._GUIScreens.Add(ByName[n]);
                root.SetActive(true);
            });
            Host.Step();
        }

        public bool Shown(string n) => ByName[n].activeSelf;
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheFirstScreenIsShownAtOnceAndTheSwitcherIsLinkedToEveryScreen()
    {
        using var s = new Screens("A", "B");
        Assert.True(s.Shown("A"));
        Assert.False(s.Shown("B"));
        // OnEntry logs activeSelf at the moment of the call, so shown=False proves that entry
        // comes before the screen is switched on.
        Assert.Equal(["A entry shown=False"], s.Log);
        Assert.Same(s.Switcher, s.ByName["B"].GetComponent<RecordingScreen>()!._ScreenManager);
    }

    [Fact]
    public void SwitchingTellsTheOldScreenAtOnceKeepsItUpForTheHandOverThenTellsTheNewOneBeforeItShows()
    {
        using var s = new Screens("A", "B");
        s.Log.Clear();
        s.Switcher.LoadScreen("B");
        Assert.Equal(["A exit"], s.Log);
        // The hand-over lies between 0.38 s and 0.43 s after the request, and these two steps end
        // on either side of it.
        s.Host.StepSeconds(0.38f);
        Assert.True(s.Shown("A"));
        Assert.False(s.Shown("B"));
        s.Host.StepSeconds(0.05f);
        Assert.False(s.Shown("A"));
        Assert.True(s.Shown("B"));
        Assert.Equal(["A exit", "B entry shown=False"], s.Log);
    }

    [Fact]
    public void AskingForTheShownScreenChangesNothing()
    {
        using var s = new Screens("A", "B");
        s.Log.Clear();
        s.Switcher.LoadScreen("A");
        s.Host.StepSeconds(1f);
        Assert.Empty(s.Log);
        Assert.True(s.Shown("A"));
    }

    [Fact]
    public void TwoRequestsWithinTheHandOverShowTheSecondOnceAtTheFirstHandOver()
    {
        using var s = new Screens("A", "B", "C");
        s.Log.Clear();
        s.Switcher.LoadScreen("B");
        s.Host.StepSeconds(0.2f);
        s.Switcher.LoadScreen("C");
        // This is 0.42 s after the first request but 0.22 s after the second, so C showing here
        // means the second request changed the target without restarting the wait.
        s.Host.StepSeconds(0.22f);
        Assert.True(s.Shown("C"));
        s.Host.StepSeconds(0.5f);
        // A is still current at both requests and so hears OnExit twice, while B is never entered.
        Assert.Equal(["A exit", "A exit", "C entry shown=False"], s.Log);
        Assert.False(s.Shown("B"));
    }

    [Fact]
    public void AnUnknownNameHidesEveryScreenAndTheOldScreenCanBeAskedForAgain()
    {
        using var s = new Screens("A", "B");
        s.Switcher.LoadScreen("Nope");
        s.Host.StepSeconds(0.5f);
        Assert.False(s.Shown("A"));
        Assert.False(s.Shown("B"));
        // A request for the current screen is ignored, so this one works because the failed switch
        // left A no longer current.
        s.Switcher.LoadScreen("A");
        s.Host.StepSeconds(0.5f);
        Assert.True(s.Shown("A"));
    }
}

public class TemplateScreenManagerTests
{
    [Fact]
    public void TemplatesOpenOncePerNameOnTheirCameraAndCanBeForgottenOrDestroyed()
    {
        using var host = new HeadlessHost();
        ScreenManager1 switcher = null!;
        Camera camera = null!;
        host.LoadScene("fixture", _ =>
        {
            camera = new GameObject("00 GUICamera").AddComponent<Camera>();
            var template = Scopeline.Engine.UI.UIFactory.CreateCanvas("Settings").gameObject;
            template.AddComponent<CanvasGroup>();
            template.AddComponent<RecordingScreen>()._RenderingOrder = 7;
            template.SetActive(false);
            switcher = new GameObject("Switcher").AddComponent<ScreenManager1>();
            switcher._GUIItmManagerTemplates.Add(template.GetComponent<RecordingScreen>()!);
            switcher._Camera = camera;
            switcher._DefaultScreen = "Settings";
        });
        host.Step();
        switcher.LoadScreen("Settings");
        switcher.LoadScreen("Nope");
        var open = Assert.Single(switcher.mOpenScreens);
        Assert.Equal("Settings", open.name);
        Assert.True(open.gameObject.activeInHierarchy);
        Assert.Same(switcher.transform, open.transform.parent);
        var canvas = open.GetComponent<Canvas>()!;
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.renderMode);
        Assert.Same(camera, canvas.worldCamera);
        Assert.Equal(7, canvas.sortingOrder);
        Assert.NotNull(open.mCanvasGroup);

        switcher.CloseGUIItemsManager("Settings");
        Assert.Empty(switcher.mOpenScreens);
        // Closing takes the screen off the list but leaves its object alive, so the next request
        // opens a second copy.
        Assert.True(open != null);
        switcher.LoadScreen("Settings");
        var second = switcher.mOpenScreens[0];
        switcher.RemoveGUIItemsManager("Settings");
        host.Step();
        // The variable still holds its reference; the comparison is true because the engine treats
        // a destroyed object as equal to null.
        Assert.True(second == null);
        Assert.True(open != null);
    }
}
