/*
 * Tests the cardboard menu: gaze hovers that fill a dwell bar and zoom the mission monitor, clicks
 * that load a level or quit, the swinging turn pointer, and gaze buttons driven by mouse motion.
 * The menu tests build a MenuScene, send button names straight to the screen script and step the
 * headless host to let time pass. The last two tests make a host and a small scene of their own.
 * The chosen level is read from the class-wide LevelHandler, so the class runs in the statics
 * collection.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Frontend;

[Collection("statics")]
public class CardboardScreenTests
{
    /// <summary>
    /// A small cardboard level selection: the screen with its dwell bar, the zooming monitor with one mission
    /// button's collider on it, the loading bar, and a registry with the mission scene and a level map to load.
    /// </summary>
    sealed class MenuScene : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly HeadlessAudioDevice Audio = new();
        public GuiLevelSelectionCardBoard Menu = null!;
        public ProgressBarContinuousMove Bar = null!;
        public GuiZoomHighlight Monitor = null!;
        public BoxCollider Button = null!;
        public GameObject Camera = null!;

        public MenuScene()
        {
            // Scenes are loaded by name, so each target is registered. The two stubs hold a single
            // object, which is enough for a load to finish and for the active scene's name to
            // change.
            var scenes = new SceneRegistry()
                .Add("Menu", _ => Build())
                .Add("LevelSelection", _ => Stub("Map"))
                .Add(GuiLevelSelectionCardBoard.MissionScene, _ => Stub("Mission"));
            var options = new HostOptions { Scenes = scenes };
            options.Services[typeof(IAudioDevice)] = Audio;
            Host = new HeadlessHost(options);
            Host.Settings.SetInt(ProgressKeys.SFX, 1);
            Host.LoadScene("Menu");
            // Runs one frame so that a test acts on a menu that has already been through an
            // update.
            Host.Step();
        }

        static void Stub(string name) => new GameObject(name).SetActive(true);

        void Build()
        {
            Camera = new GameObject("Main Camera") { tag = "MainCamera" };
            Camera.AddComponent<Camera>();
            Camera.AddComponent<AudioSource>();
            var sound = new GameObject("Sound");
            sound.AddComponent<AudioSource>();
            // The clip's name has to match the one the tests pass to CountStarts.
            sound.AddComponent<SoundHandler>()._AudioClip = [AudioClip.Create("ButtonClick", new float[441], 1, 44100)];
            var root = new GameObject("Screen");
            Menu = root.AddComponent<GuiLevelSelectionCardBoard>();
            var bar = GuiBits.Child(root, "DwellBar");
            Bar = bar.AddComponent<ProgressBarContinuousMove>();
            // The bar scales itself, and only on X, from 0 to 1. At speed 1 that takes about a
            // second, so its X scale can be read as the dwell progress.
            Bar._Target = bar.transform;
            Bar._ZoomScaleMin = new Vector3(0f, 1f, 1f);
            Bar._ZoomScaleMax = Vector3.One;
            Bar._ZoomingSpeed = 1f;
            bar.SetActive(false);
            var monitor = GuiBits.Child(root, "MissionPanel");
            Button = GuiBits.Child(monitor, "AfganMission1").AddComponent<BoxCollider>();
            var active = monitor.AddComponent<ActiveCollider>();
            active._Objects = [Button];
            Monitor = monitor.AddComponent<GuiZoomHighlight>();
            // At speed 4 a full zoom takes about a quarter of a second, which the 0.3 second waits
            // in the tests cover.
            Monitor._ZoomingSpeed = 4f;
            Monitor._ActiveCollider = active;
            // Starts at zero size and inactive, so a test that finds it active or at full size
            // knows the menu did it.
            monitor.transform.localScale = Vector3.Zero;
            monitor.SetActive(false);
            var loading = GuiBits.Child(root, "ProgressBar");
            var line = GuiBits.Child(loading, "ProgressLine");
            // Hidden at first, so that the click test can tell that loading brought it up.
            loading.SetActive(false);
            Menu._levelBar = Bar;
            Menu._levelMonitor = Monitor;
            Menu._ProgressBar = loading;
            Menu._ProgressLine = line.transform;
            Menu._LevelCamera = Camera;
            Menu._LevelColider = [monitor];
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Walks the whole chain on one hover call: the bar fills for a second, hides and hands over to
    /// the monitor, whose button collider stays off until the zoom ends. This keeps a half-grown
    /// monitor from being clicked.
    /// </summary>
    [Fact]
    public void AGazeOnTheMonitorFillsTheBarThenTheMonitorGrowsInAndItsButtonsWakeAtTheEnd()
    {
        using var s = new MenuScene();
        s.Menu.SetButtonHover("LevelSelectionMonitor");
        Assert.True(s.Bar.gameObject.activeSelf);
        s.Host.StepSeconds(0.5f);
        Assert.False(s.Monitor.gameObject.activeSelf);
        Assert.Equal(0.5f, s.Bar.transform.localScale.X, 1);
        // 1.05 seconds in total, just past the one-second fill: the bar is done, but the monitor
        // has had only about 0.05 of its 0.25 seconds to grow.
        s.Host.StepSeconds(0.55f);
        Assert.False(s.Bar.gameObject.activeSelf);
        Assert.True(s.Monitor.gameObject.activeSelf);
        Assert.False(s.Button.enabled);
        s.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, s.Monitor.transform.localScale);
        Assert.True(s.Button.enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LookingAtTheBorderZoomsAShownMonitorOutAndLeavesAHiddenOneHidden(bool shown)
    {
        using var s = new MenuScene();
        if (shown)
        {
            // Zooms the monitor in directly, without the dwell bar, and waits until it is at full
            // size.
            s.Monitor.SetZoom(true);
            s.Host.StepSeconds(0.3f);
        }
        s.Menu.SetButtonHover("LevelBorder");
        s.Host.Step();
        // A hidden monitor would pop up at full size to shrink away: it stays hidden instead.
        if (!shown) Assert.False(s.Monitor.gameObject.activeSelf);
        s.Host.StepSeconds(0.3f);
        Assert.False(s.Monitor.gameObject.activeSelf);
        // When shown is false this holds whatever the collider's state, so the button is checked
        // only for the monitor that was zoomed out.
        Assert.False(s.Button.enabled && shown);
    }

    /// <summary>
    /// Checks both sides of the one-second delay: no load operation exists at 0.9 seconds, and one
    /// does at 1.1. The click sound and the stop flag come at once, before any time passes.
    /// </summary>
    [Theory]
    [InlineData("AfganMission1", 1)]
    [InlineData("AfganMission2", 2)]
    [InlineData("AfganMission3", 3)]
    [InlineData("AfganMission4", 4)]
    public void AMissionButtonClicksPicksItsBrokenCityLevelAndLoadsItASecondLater(string button, int level)
    {
        using var s = new MenuScene();
        s.Menu.SetButtonClick(button);
        Assert.Equal(1, s.Audio.CountStarts("ButtonClick"));
        Assert.True(s.Menu.mbIsStopLoadLevel);
        s.Host.StepSeconds(0.9f);
        Assert.Null(s.Menu.ao);
        s.Host.StepSeconds(0.2f);
        Assert.NotNull(s.Menu.ao);
        Assert.Equal(level, LevelHandler.Instance!.GetLevel());
        Assert.True(s.Menu._ProgressBar!.activeSelf);
        Assert.False(s.Camera.activeSelf);
        // A second click while it loads changes nothing.
        s.Menu.SetButtonClick("AfganMission4");
        // Waits for the load to finish before reading the level again. For levels 1 to 3, an
        // accepted second click would have changed it to 4.
        Assert.True(s.Host.RunUntil(() => s.Host.Engine.ActiveScene.name == GuiLevelSelectionCardBoard.MissionScene, 120));
        Assert.Equal(level, LevelHandler.Instance!.GetLevel());
    }

    /// <summary>
    /// A name that works as a hover target is not thereby a click target: the monitor's name makes
    /// no sound here. Exit does click, but leaves the load flag unset because no level is being
    /// loaded.
    /// </summary>
    [Fact]
    public void OtherNamesClickNothingAndExitQuits()
    {
        using var s = new MenuScene();
        s.Menu.SetButtonClick("LevelSelectionMonitor");
        s.Menu.SetButtonClick("Back");
        Assert.Equal(0, s.Audio.CountStarts("ButtonClick"));
        Assert.False(s.Host.Engine.QuitRequested);
        s.Menu.SetButtonClick("Exit");
        Assert.Equal(1, s.Audio.CountStarts("ButtonClick"));
        Assert.True(s.Host.Engine.QuitRequested);
        Assert.False(s.Menu.mbIsStopLoadLevel);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void TheTurnPointerSwingsAFixedShareEachFrameAndStartsOverAtTheEnd(float frameTime)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        TutorialAngleCardBoard swing = null!;
        host.LoadScene("fixture", _ =>
        {
            var go = new GameObject("Pointer");
            // A non-zero X start makes an unwanted write to that axis visible: it must still be 10
            // at half way, although the swing's X angle is 80.
            go.transform.eulerAngles = new Vector3(10f, 0f, 0f);
            swing = go.AddComponent<TutorialAngleCardBoard>();
            swing._Y = true;
            swing._Angle = new Vector3(80f, 40f, 0f);
            swing._Speed = 2.5f;
        });
        host.Step();
        // 0.05 of the swing per frame: after ten frames half way, whatever the frame time; only the chosen axis moves.
        host.Step(9);
        // Ten frames of 0.05 make 0.5, and half of the 40 degree Y swing is 20.
        Assert.Equal(20f, swing.transform.eulerAngles.Y, 2);
        Assert.Equal(10f, swing.transform.eulerAngles.X, 2);
        // Twenty frames bring the share to 1, where both the timer and the Y angle wrap back to 0.
        host.Step(10);
        Assert.Equal(0f, swing.mfTime, 3);
        Assert.Equal(0f, swing.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void WithTheHeadAsTheMouseTheGazeTurnsWithoutAPressAndAClickClicksTheButtonLookedAt()
    {
        using var host = new HeadlessHost();
        host.Input.CanCapturePointer = true;
        var log = new List<string>();
        Transform eye = null!;
        host.LoadScene("fixture", _ =>
        {
            var root = new GameObject("Screen");
            root.AddComponent<RecordingScreen>().Log = log;
            eye = GuiBits.Child(root, "CardboardCamera").transform;
            var go = GuiBits.Child(root, "B");
            go.tag = GUIButtonCardBoard.GazeTag;
            // Equal X and Z offsets put the button 45 degrees to the right of the starting view.
            // The box spans X 9 to 11, so a gaze at 40 degrees, only about 8.8 across at the box's
            // far side, still misses it.
            go.transform.localPosition = new Vector3(10f, 0f, 10f);
            go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
            go.AddComponent<GUIButton>();
            var gaze = root.AddComponent<GUIButtonCardBoard>();
            gaze.mcCameraCardBoard = eye;
            gaze._TurnWithHead = true;
        });
        // The pointer is asked for on the first frame and held from the next.
        host.Step(2);
        Assert.True(host.Engine.Input.cursorCaptured);
        // "Mouse X" is the motion times 0.1: 450 pixels turn the head 45 degrees, onto B.
        for (int i = 0; i < 9; i++)
        {
            host.Input.MoveMouseBy(new Vector2(50f, 0f));
            host.Step();
        }
        Assert.Equal(45f, eye.localEulerAngles.Y, 2);
        // Both entries come from the gaze reaching the button; no mouse button has been pressed
        // yet.
        Assert.Equal(["down B", "hover B"], log);
        log.Clear();
        host.Input.SetButton(0, true);
        host.Step();
        // Pressing alone logs nothing, and resting on the same button does not repeat the hover.
        // The click comes on release, followed by the up.
        Assert.Empty(log);
        host.Input.SetButton(0, false);
        host.Step();
        Assert.Equal(["click B", "up B"], log);
    }
}
