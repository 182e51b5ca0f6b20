/*
 * Checks the controls a player presses: sprite buttons hit through colliders, canvas buttons and
 * toggles, multi-touch buttons and buttons chosen by gaze. Each scene puts a RecordingScreen above
 * the controls, which writes their reports into a shared log as "event name", and the tests
 * compare that log in order. Touches only set the input; a following Step lets the controls see
 * it, so what happens between two steps counts as one frame. Canvas controls also raise flags on
 * LevelHandler, which are read directly.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

/// <summary>
/// LevelHandler.Instance is static, so these tests must not run beside others that load scenes.
/// </summary>
[Collection("statics")]
public class ButtonTests
{
    sealed class SpriteButtonScene : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly List<string> Log = new();
        public GUIButton Button = null!;
        public GameObject Root = null!;

        public SpriteButtonScene()
        {
            Host.LoadScene("fixture", _ =>
            {
                GuiBits.GuiCamera();
                Root = new GameObject("Screen");
                // The button gets no manager of its own; its reports reach this screen, which is
                // its parent.
                Root.AddComponent<RecordingScreen>().Log = Log;
                var go = GuiBits.Child(Root, "Btn");
                go.transform.localPosition = new Vector3(0f, 0f, 10f);
                go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
                Button = go.AddComponent<GUIButton>();
            });
            // One frame runs before any touch, so that the components have started.
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// On is the middle of the button's 2 by 2 collider; Off lies well outside it.
    /// </summary>
    static readonly Vector2 On = GuiBits.Pixel(0f, 0f), Off = GuiBits.Pixel(-6f, -4f);

    // D press on the button, U release, O move off, N move back on, '.' one frame.
    [Theory]
    [InlineData("D.U.", "down Btn|hover Btn|click Btn|up Btn")]
    [InlineData("DU.", "down Btn|up Btn")]
    [InlineData("D..O.U.", "down Btn|hover Btn|up Btn")]
    [InlineData("D..O.N.U.", "down Btn|hover Btn|hover Btn|click Btn|up Btn")]
    public void PointerSequencesReportPressHoverClickAndRelease(string steps, string expected)
    {
        using var s = new SpriteButtonScene();
        // A click needs the finger to be over the button on an earlier frame and still there at
        // the release. In "DU." both fall into one frame, so there is no hover and no click. Hover
        // is reported on entering, not per frame: "D..O.U." holds for two frames but logs it once,
        // and only coming back with N logs it again.
        foreach (var c in steps)
        {
            switch (c)
            {
                case 'D': s.Host.TouchBegin(0, On); break;
                case 'U': s.Host.TouchEnd(0); break;
                case 'O': s.Host.TouchMove(0, Off); break;
                case 'N': s.Host.TouchMove(0, On); break;
                default: s.Host.Step(); break;
            }
        }
        Assert.Equal(expected, string.Join("|", s.Log));
    }

    [Fact]
    public void ThePressedSpriteShowsWhileOverAndTheNormalOneAfterTheRelease()
    {
        using var s = new SpriteButtonScene();
        // Both sprites use one texture, but they are separate objects, so Assert.Same tells them
        // apart.
        var tex = new Texture2D(2, 2);
        var normal = Sprite.Create(tex);
        var selected = Sprite.Create(tex);
        var view = s.Button.gameObject.AddComponent<SpriteRenderer>();
        s.Button._SpriteView = view;
        s.Button._Normal = normal;
        s.Button._Selected = selected;
        s.Host.TouchBegin(0, On);
        s.Host.Step(2);
        Assert.Same(selected, view.sprite);
        s.Host.TouchEnd(0);
        s.Host.Step();
        Assert.Same(normal, view.sprite);
    }

    /// <summary>
    /// A canvas with one control of 200 by 100 in its centre, either a button or a toggle. The name
    /// matters, because it decides which LevelHandler flag the control raises.
    /// </summary>
    sealed class CanvasScene : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly List<string> Log = new();

        public CanvasScene(string name, bool toggle)
        {
            Host.LoadScene("fixture", _ =>
            {
                var canvas = UIFactory.CreateCanvas("Screen");
                canvas.gameObject.AddComponent<RecordingScreen>().Log = Log;
                var go = UIFactory.CreateImage(name, canvas.transform, Color.white).gameObject;
                ((RectTransform)go.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
                GUIItem item;
                if (toggle)
                {
                    go.AddComponent<Toggle>();
                    item = go.AddComponent<GUIItemToggle>();
                }
                else
                {
                    go.AddComponent<Button>();
                    item = go.AddComponent<GUIItemButton>();
                }
                // Unlike the sprite buttons, a canvas item is handed its manager here.
                item._GUIItemsManager = canvas.GetComponent<RecordingScreen>();
            });
            Host.Step();
        }

        public LevelHandler Context => LevelHandler.Instance!;
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Names the LevelHandler flag a control should raise; None expects both to stay false. It has
    /// to be public because a public test method takes it as a parameter.
    /// </summary>
    public enum Flag { None, Shoot, Menu }

    [Theory]
    [InlineData("Shoot", false, Flag.Shoot, false)]
    [InlineData("AmmoGun2", false, Flag.Shoot, false)]
    [InlineData("Energy", false, Flag.Menu, false)]
    [InlineData("Gun2_Btn", false, Flag.Menu, false)]
    [InlineData("Play", false, Flag.None, false)]
    [InlineData("Shoot", true, Flag.Shoot, true)]
    public void HoldingAControlRaisesItsFlagUntilTheFingerLifts(string name, bool toggle, Flag flag, bool stillSetAfterRelease)
    {
        using var s = new CanvasScene(name, toggle);
        // The centre of the 1280 by 720 canvas, where the control sits.
        s.Host.TouchBegin(0, new Vector2(640f, 360f));
        s.Host.Step();
        Assert.Equal(flag == Flag.Shoot, s.Context.isShootClicked);
        Assert.Equal(flag == Flag.Menu, s.Context.isMainMenuBtnClicked);
        s.Host.TouchEnd(0);
        s.Host.Step();
        // A button drops its flag on release, while a toggle named Shoot keeps it set.
        Assert.Equal(flag == Flag.Shoot && stillSetAfterRelease, s.Context.isShootClicked);
        Assert.False(s.Context.isMainMenuBtnClicked);
    }

    [Fact]
    public void AClickReportsTheNameThenSelectsTheItem()
    {
        using var s = new CanvasScene("Retry", false);
        s.Host.Tap(new Vector2(640f, 360f));
        // The order counts: the click is reported before the item becomes the selected one.
        Assert.Equal(["click Retry", "selected Retry"], s.Log);
    }

    [Fact]
    public void TwoFingersOnTwoMultiTouchButtonsInOneFrameClickBoth()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.LoadScene("fixture", _ =>
        {
            GuiBits.GuiCamera();
            var root = new GameObject("Screen");
            root.AddComponent<RecordingScreen>().Log = log;
            foreach (var (name, x) in new[] { ("Left", -3f), ("Right", 3f) })
            {
                var go = GuiBits.Child(root, name);
                go.transform.localPosition = new Vector3(x, 0f, 10f);
                go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
                go.AddComponent<GUIButtonMultiTouch>();
            }
        });
        // Set before the touches, since the test needs two fingers tracked at once.
        host.Engine.Input.multiTouchEnabled = true;
        host.Step();
        // Both fingers go down before the next step, so they arrive in the same frame. Neither is
        // lifted, which means these buttons click on the press.
        host.TouchBegin(1, GuiBits.Pixel(-3f, 0f));
        host.TouchBegin(2, GuiBits.Pixel(3f, 0f));
        host.Step(2);
        Assert.Equal(["click Left", "click Right"], log);
    }

    [Fact]
    public void TheGazeMovingFromOneButtonToAnotherReleasesTheFirstAndAReleaseOfTheScreenClicksTheSecond()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Transform eye = null!;
        host.LoadScene("fixture", _ =>
        {
            var root = new GameObject("Screen");
            root.AddComponent<RecordingScreen>().Log = log;
            eye = GuiBits.Child(root, "CardboardCamera").transform;
            foreach (var (name, x) in new[] { ("A", 0f), ("B", 10f) })
            {
                var go = GuiBits.Child(root, name);
                // The tag marks an object as something the gaze can pick; the button component
                // alone is not what the test relies on.
                go.tag = GUIButtonCardBoard.GazeTag;
                go.transform.localPosition = new Vector3(x, 0f, 10f);
                go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
                go.AddComponent<GUIButton>();
            }
            var gaze = root.AddComponent<GUIButtonCardBoard>();
            gaze.mcCameraCardBoard = eye;
        });
        host.Step();
        // Looking at a button is enough to press and hover it; no touch has happened yet. The eye
        // starts at the origin facing along Z, straight at A.
        Assert.Equal(["down A", "hover A"], log);
        log.Clear();
        eye.LookAt(new Vector3(10f, 0f, 10f));
        host.Step();
        // A is let go without an "up A" report, so the log holds only B's events.
        Assert.Equal(["down B", "hover B"], log);
        log.Clear();
        // The touch is in a corner, away from both buttons: where the finger is does not matter,
        // only that it lifts while the gaze is on B.
        host.TouchBegin(0, new Vector2(10f, 10f));
        host.Step();
        host.TouchEnd(0);
        host.Step();
        Assert.Equal(["click B", "up B"], log);
    }

    [Fact]
    public void TheGazeCameraTurnsWithTheDragButNotOnThePressFrameAndNeverRolls()
    {
        using var host = new HeadlessHost();
        Transform eye = null!;
        host.LoadScene("fixture", _ =>
        {
            var root = new GameObject("Screen");
            eye = GuiBits.Child(root, "CardboardCamera").transform;
            root.AddComponent<GUIButtonCardBoard>().mcCameraCardBoard = eye;
        });
        host.Step();
        host.TouchBegin(0, new Vector2(300f, 300f));
        host.Step();
        // The press sets the reference point. Without that, the jump to (300, 300) would turn the
        // camera.
        Assert.Equal(Vector3.Zero, eye.localEulerAngles);
        host.TouchMove(0, new Vector2(320f, 290f));
        host.Step();
        // The drag is 20 pixels across and 10 down, at 0.1 degree per pixel: 2 degrees about Y and
        // 1 about X.
        Assert.Equal(2f, eye.localEulerAngles.Y, 3);
        Assert.Equal(1f, eye.localEulerAngles.X, 3);
        Assert.Equal(0f, eye.localEulerAngles.Z, 3);
    }

    [Fact]
    public void GazingAtATaggedObjectWithoutAButtonReleasesTheLookedAtButtonAndSelectsNothing()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Transform eye = null!;
        GUIButtonCardBoard gaze = null!;
        host.LoadScene("fixture", _ =>
        {
            var root = new GameObject("Screen");
            root.AddComponent<RecordingScreen>().Log = log;
            eye = GuiBits.Child(root, "CardboardCamera").transform;
            foreach (var (name, x, button) in new[] { ("A", 0f, true), ("Plain", 10f, false) })
            {
                var go = GuiBits.Child(root, name);
                go.tag = GUIButtonCardBoard.GazeTag;
                go.transform.localPosition = new Vector3(x, 0f, 10f);
                go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
                if (button) go.AddComponent<GUIButton>();
            }
            gaze = root.AddComponent<GUIButtonCardBoard>();
            gaze.mcCameraCardBoard = eye;
        });
        host.Step();
        eye.LookAt(new Vector3(10f, 0f, 10f));
        host.Step();
        Assert.Null(gaze._CurrSelectedButton);
        // The button reference is cleared, but the name of the last selected object stays. A is no
        // longer marked as hovered, and no further event reaches the log.
        Assert.Equal("A", gaze.msCurrSelObjName);
        Assert.False(eye.parent!.Find("A")!.GetComponent<GUIButton>()!.mbIsButtonOver);
        Assert.Equal(["down A", "hover A"], log);
    }
}
