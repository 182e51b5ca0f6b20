/*
 * Checks the input state that scripts read during a frame, using a headless host to script keys
 * and touches. Input queued on the host before a step becomes visible through the static Input
 * class once that step runs, so each test alternates between queuing events, stepping and reading.
 * The multi-touch switch decides whether several fingers or one are reported, and is set
 * explicitly where a test depends on it.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>The per-frame input snapshot: one set of flags for every reader, touch phases and finger ids.</summary>
public class InputContractTests
{
    [Fact]
    public void EveryReaderInAFrameSeesTheSameKeyFlags()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        Probe? a = null, b = null;
        host.LoadScene("fixture", s => { a = Probe.On(new GameObject("a"), "a"); b = Probe.On(new GameObject("b"), "b"); });
        // Uses up frame 1, so the recorded frames start at 2.
        host.Step();
        string Flags() => $"{Time.frameCount}:{Input.GetKeyDown(KeyCode.Escape)}/{Input.GetKey(KeyCode.Escape)}/{Input.GetKeyUp(KeyCode.Escape)}";
        a!.update = _ => seen.Add("a " + Flags());
        b!.update = _ => seen.Add("b " + Flags());
        a.late = _ => seen.Add("a-late " + Flags());
        // A single tap spans two frames: down and held in frame 2, up in frame 3, nothing in frame
        // 4.
        host.TapKey(KeyCode.Escape);
        host.Step(3);
        Assert.Equal(new[]
        {
            "a 2:True/True/False", "b 2:True/True/False", "a-late 2:True/True/False",
            "a 3:False/False/True", "b 3:False/False/True", "a-late 3:False/False/True",
            "a 4:False/False/False", "b 4:False/False/False", "a-late 4:False/False/False",
        }, seen);
    }

    [Fact]
    public void TouchesKeepTheirFingerIdAndReportEachPhaseOnce()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s => { });
        Input.multiTouchEnabled = true;
        var frames = new List<string>();
        // Steps once, then records each touch as id:phase:horizontal delta. A frame without
        // touches adds an empty string.
        void Frame()
        {
            host.Step();
            var parts = new List<string>();
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                parts.Add($"{t.fingerId}:{t.phase}:{t.deltaPosition.X}");
            }
            frames.Add(string.Join(" ", parts));
        }
        host.TouchBegin(0, new Vector2(100, 100));
        Frame();
        host.TouchBegin(1, new Vector2(500, 100));
        host.TouchMove(0, new Vector2(110, 100));
        Frame();
        host.TouchEnd(0);
        Frame();
        Frame();
        host.TouchEnd(1);
        Frame();
        Frame();
        // Finger 0 moves from x = 100 to 110, hence the 10. An ended touch is listed for one frame
        // and then dropped, while finger 1 keeps its id although it is now first.
        Assert.Equal(new[] { "0:Began:0", "0:Moved:10 1:Began:0", "0:Ended:0 1:Stationary:0", "1:Stationary:0", "1:Ended:0", "" }, frames);
        Input.multiTouchEnabled = false;
        host.TouchBegin(3, new Vector2(1, 1));
        host.TouchBegin(4, new Vector2(2, 2));
        host.Step();
        Assert.Equal(1, Input.touchCount);
    }

    [Theory]
    [InlineData(true, "1 0 | 1")]   // the held finger stays first, and is the one reported without multi-touch
    [InlineData(false, "0 1 | 0")]  // fingers landing in one frame are listed by id
    public void TouchesAreListedByTheTimeTheyBeganThenById(bool oneFrameApart, string expected)
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s => { });
        Input.multiTouchEnabled = true;
        host.TouchBegin(1, new Vector2(1100, 200));
        // With this step finger 1 began a frame earlier and leads; without it both begin together
        // and the lower id leads.
        if (oneFrameApart) host.Step();
        host.TouchBegin(0, new Vector2(300, 300));
        host.Step();
        string ids = string.Join(" ", Enumerable.Range(0, Input.touchCount).Select(i => Input.GetTouch(i).fingerId));
        // Switched off without another step, so the last read shows which finger of the same
        // snapshot is reported alone.
        Input.multiTouchEnabled = false;
        Assert.Equal(expected, ids + " | " + Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void AFingerLiftedInTheFrameItLandedStillReportsItsEndOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s => { });
        var phases = new List<string>();
        host.TouchBegin(0, new Vector2(10, 10));
        // Both events are queued before a single step, yet the end must not hide the beginning: it
        // is held back one frame.
        host.TouchEnd(0);
        for (int f = 0; f < 3; f++)
        {
            host.Step();
            phases.Add(Input.touchCount == 0 ? "-" : Input.GetTouch(0).phase.ToString());
        }
        Assert.Equal(new[] { "Began", "Ended", "-" }, phases);
    }

    [Fact]
    public void PointerAxesArePixelsOfMotionTimesTheSensitivity()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s => { });
        host.TouchBegin(0, new Vector2(100, 100));
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0));
        host.TouchMove(0, new Vector2(130, 80));
        host.Step();
        // 130 - 100 = 30 pixels reads as 3 and 80 - 100 = -20 as -2, a factor of 0.1 on both axes
        // with the sign of y kept.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 5);
        Assert.Equal(-2f, Input.GetAxis("Mouse Y"), 5);
        // A step without motion returns the axis to zero, though the finger is still down.
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }
}
