/*
 * Runs the actions for canvas elements and image colours against a real canvas in a headless host.
 * CanvasScene builds the canvas, and a table supplies for each row a setup, an action factory, a
 * reader and three expected values, which one theory steps through. The readers pack their values
 * into a Vector4, so rows of different types share one comparison. Further tests cover zero-length
 * actions, the two kinds of reverse, and a nested spawn driven by host frames instead of direct
 * Update calls.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

/// <summary>A canvas with one stretched element carrying an image.</summary>
public sealed class CanvasScene : IDisposable
{
    /// <summary>
    /// Owned by this fixture and released in Dispose, so tests hold the scene in a using
    /// declaration.
    /// </summary>
    public readonly HeadlessHost Host;
    /// <summary>
    /// Item and Image are filled by the scene callback in the constructor. Tests use them as soon
    /// as construction returns, so the callback has to have run by then.
    /// </summary>
    public RectTransform Item = null!;
    public Image Image = null!;

    public CanvasScene()
    {
        // Frames of 0.02 s; a test that steps the host converts its action lengths to frames with
        // this number.
        Host = new HeadlessHost(frameTime: 0.02f);
        Host.LoadScene("fixture", _ =>
        {
            var canvas = UIFactory.CreateCanvas("canvas");
            Image = UIFactory.CreateImage("item", canvas.transform, Color.white);
            Item = (RectTransform)Image.transform;
            Item.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 50f));
            // Set after Place, which was given a zero position; the table's start values rely on
            // this one.
            Item.anchoredPosition3D = new Vector3(10f, 20f, 0f);
            // A roll of 350 lets the rotation row tell a plain interpolation to 10, passing 180,
            // from the short way through 0.
            Item.eulerAngles = new Vector3(0f, 0f, 350f);
        });
    }

    public void Dispose() => Host.Dispose();
}

public class RectAndColourActionTests
{
    /// <summary>
    /// These overloads fill unused components with 0, so the expected vectors in the table carry
    /// zeros in the same places.
    /// </summary>
    static Vector4 V(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    static Vector4 V(Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>Each member on an element with anchors (0,0)-(1,1), size (100,50), position (10,20,0), roll 350: start, middle, end.</summary>
    public static TheoryData<string, Action<CanvasScene>, Func<CanvasScene, CAction>, Func<CanvasScene, Vector4>, Vector4, Vector4, Vector4> Members => new()
    {
        { "anchors", _ => { }, s => CRTAnchorTo.ChangeAnchorTo(s.Item, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 1f),
            s => new Vector4(s.Item.anchorMin.X, s.Item.anchorMin.Y, s.Item.anchorMax.X, s.Item.anchorMax.Y),
            new(0f, 0f, 1f, 1f), new(0.25f, 0.25f, 0.75f, 0.75f), new(0.5f, 0.5f, 0.5f, 0.5f) },
        { "size", _ => { }, s => CRTChangeSizeTo.ChangeSizeTo(s.Item, new Vector2(200f, 150f), 1f), s => V(s.Item.sizeDelta),
            new(100f, 50f, 0f, 0f), new(150f, 100f, 0f, 0f), new(200f, 150f, 0f, 0f) },
        { "anchored position", _ => { }, s => CRTMoveTo.MoveTo(s.Item, new Vector3(30f, -20f, 5f), 1f), s => V(s.Item.anchoredPosition3D),
            new(10f, 20f, 0f, 0f), new(20f, 0f, 2.5f, 0f), new(30f, -20f, 5f, 0f) },
        { "pivot", _ => { }, s => CRTPivotTo.ChangePivotTo(s.Item, new Vector2(0f, 1f), 1f), s => V(s.Item.pivot),
            new(0.5f, 0.5f, 0f, 0f), new(0.25f, 0.75f, 0f, 0f), new(0f, 1f, 0f, 0f) },
        { "pivot of a wide element", s => s.Item.sizeDelta = new Vector2(400f, 10f), s => CRTPivotTo.ChangePivotTo(s.Item, new Vector2(0f, 1f), 1f), s => V(s.Item.pivot),
            new(0.5f, 0.5f, 0f, 0f), new(0.25f, 0.75f, 0f, 0f), new(0f, 1f, 0f, 0f) },
        // Reported angles, no shortest way: 350 to 10 passes 180.
        { "rotation", _ => { }, s => CRTRotateTo.Rotate(s.Item, new Vector3(0f, 0f, 10f), 1f), s => V(s.Item.eulerAngles),
            new(0f, 0f, 350f, 0f), new(0f, 0f, 180f, 0f), new(0f, 0f, 10f, 0f) },
        { "scale", _ => { }, s => CRTScaleTo.ScaleTo(s.Item, new Vector3(2f, 3f, 1f), 1f), s => V(s.Item.localScale),
            new(1f, 1f, 1f, 0f), new(1.5f, 2f, 1f, 0f), new(2f, 3f, 1f, 0f) },
        { "image colour", _ => { }, s => CImageColorTo.ChangeColorTo(s.Image, Color.clear, 1f), s => V(s.Image.color),
            Vector4.One, new(0.5f, 0.5f, 0.5f, 0.5f), Vector4.Zero },
        { "menu picture colour", s => s.Image.color = new Color(0.2f, 0.4f, 0.6f, 0f), s => CChangeGUITextureColorTo.ChangeColor(s.Image, new Color(1f, 1f, 1f, 1f), 1f), s => V(s.Image.color),
            new(0.2f, 0.4f, 0.6f, 0f), new(0.6f, 0.7f, 0.8f, 0.5f), Vector4.One },
    };

    /// <summary>
    /// The setup runs before the action is made and started, so a row can replace a start value, as
    /// the wide element and the menu picture do. The two half-second updates add up to the 1 s
    /// length used in the rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void StartMiddleAndEnd(string name, Action<CanvasScene> setup, Func<CanvasScene, CAction> make, Func<CanvasScene, Vector4> read,
        Vector4 start, Vector4 middle, Vector4 end)
    {
        _ = name;
        using var scene = new CanvasScene();
        setup(scene);
        var a = make(scene);
        a.runAction();
        Near(start, read(scene));
        a.Update(0.5f);
        Near(middle, read(scene));
        a.Update(0.5f);
        // The end is compared exactly, whereas start and middle may be off by 1e-3: a finished
        // action has to leave the requested value, not one close to it.
        Assert.Equal(end, read(scene));
        Assert.Equal(ActionState.ActionNotRunning, a.State);
    }

    static void Near(Vector4 expected, Vector4 actual)
    {
        // The pattern is there to name the difference; the real condition is its largest component
        // against 1e-3.
        if (Vector4.Abs(expected - actual) is var d && MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) > 1e-3f)
            Assert.Fail($"Expected {expected}, got {actual}");
    }

    /// <summary>
    /// No Update follows runAction, so the values must be in place when it returns.
    /// </summary>
    [Fact]
    public void ZeroLengthChangesWriteTheEndValueInsideRun()
    {
        using var scene = new CanvasScene();
        CRTChangeSizeTo.ChangeSizeTo(scene.Item, new Vector2(7f, 8f), 0f).runAction();
        Assert.Equal(new Vector2(7f, 8f), scene.Item.sizeDelta);
        CImageColorTo.ChangeColorTo(scene.Image, Color.red, 0f).runAction();
        Assert.Equal(Color.red, scene.Image.color);
    }

    /// <summary>
    /// The reverses carry neither target values nor the 3 s of their forward actions. The forward
    /// end values differ from the fixture's state, so a reverse that wrote anything like them would
    /// show in the final comparison.
    /// </summary>
    [Fact]
    public void ReversesOfAnchorSizeAndPivotChangeNothingForOneSecond()
    {
        using var scene = new CanvasScene();
        var reverses = new[]
        {
            CRTAnchorTo.ChangeAnchorTo(scene.Item, Vector2.Zero, Vector2.Zero, 3f).reverseAction(),
            CRTChangeSizeTo.ChangeSizeTo(scene.Item, Vector2.Zero, 3f).reverseAction(),
            CRTPivotTo.ChangePivotTo(scene.Item, Vector2.Zero, 3f).reverseAction(),
            CImageColorTo.ChangeColorTo(scene.Image, Color.clear, 3f).reverseAction(),
            CChangeGUITextureColorTo.ChangeColor(scene.Image, Color.clear, 3f).reverseAction(),
        };
        foreach (var r in reverses)
        {
            Assert.Equal(typeof(CAction), r.GetType());
            // 51 steps of 0.02 s are 1.02 s, just past one second; a reverse that kept the 3 s
            // would need about 150.
            Assert.Equal(51, Stepping.StepsToFinish(r, 0.02f));
        }
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(100f, 50f), new Vector2(0.5f, 0.5f), Color.white),
            (scene.Item.anchorMin, scene.Item.anchorMax, scene.Item.sizeDelta, scene.Item.pivot, scene.Image.color));
    }

    /// <summary>
    /// A reverse here means the negated target with the same duration, not a way back. The casts
    /// also check the type, since they throw if the reverse is of another class.
    /// </summary>
    [Fact]
    public void ReversesOfMoveRotateAndScaleGoToTheNegatedValues()
    {
        using var scene = new CanvasScene();
        var move = (CRTMoveTo)CRTMoveTo.MoveTo(scene.Item, new Vector3(1f, 2f, 3f), 2f).reverseAction();
        var rotate = (CRTRotateTo)CRTRotateTo.Rotate(scene.Item, new Vector3(0f, 0f, 30f), 2f).reverseAction();
        var scale = (CRTScaleTo)CRTScaleTo.ScaleTo(scene.Item, new Vector3(2f, 2f, 2f), 2f).reverseAction();
        Assert.Equal((new Vector3(-1f, -2f, -3f), 2f), (move.mvDestinationPos, move._Duration));
        Assert.Equal((new Vector3(0f, 0f, -30f), 2f), (rotate.mvFinalRot, rotate._Duration));
        Assert.Equal((new Vector3(-2f, -2f, -2f), 2f), (scale.mvFinalScale, scale._Duration));
        Stepping.StepsToFinish(move, 0.5f);
        // The element began at (10, 20, 0), and the reverse still ends on the negated destination,
        // not where it started.
        Assert.Equal(new Vector3(-1f, -2f, -3f), scene.Item.anchoredPosition3D);
    }

    /// <summary>
    /// Combines a sequence, a delay, a curve ease, a spawn and an action set, the last of which is
    /// advanced by the host's frames.
    /// </summary>
    [Fact]
    public void CurveEasedSpawnOfRectActionsRunsInAnActionSet()
    {
        using var scene = new CanvasScene();
        int done = 0;
        var spawn = CSpawnAction.SpawnWithActions(
            CRTMoveTo.MoveTo(scene.Item, new Vector3(110f, 20f, 0f), 0.5f),
            CRTChangeSizeTo.ChangeSizeTo(scene.Item, new Vector2(300f, 50f), 0.5f),
            CImageColorTo.ChangeColorTo(scene.Image, Color.clear, 0.5f));
        var sequence = CSequence.SequenceWithActions(CDelayTime.Delay(0.2f), CEaseWRTCurve.EaseWith(spawn, AnimationCurve.DefaultEasing()));
        CActionSet.CreateAndRunWithMainAction(sequence, () => done++, eActionUpdateMode.Frame_FPSIndependant);
        // The delay and the spawn take 0.2 + 0.5 = 0.7 s, while 40 frames of 0.02 s give 0.8 s,
        // which leaves a margin of 0.1 s.
        scene.Host.Step(40);
        // The action set has to call back once, also with frames still running after the end.
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(110f, 20f, 0f), scene.Item.anchoredPosition3D);
        Assert.Equal(new Vector2(300f, 50f), scene.Item.sizeDelta);
        Assert.Equal(0f, scene.Image.color.a, 1e-5f);
    }
}
