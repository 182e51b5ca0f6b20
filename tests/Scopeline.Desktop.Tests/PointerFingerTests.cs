/*
 * Drives PointerFinger frame by frame and checks the touches it reports for a held pointer.
 * Update, Cancel and Lift return whether there is a touch to report, and the finger remembers its
 * state between calls, so the order of the calls in each test matters.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Desktop.Tests;

public sealed class PointerFingerTests
{
    [Fact]
    public void APressHoldMoveAndReleaseReportBeganStationaryMovedAndEnded()
    {
        var f = new PointerFinger(0);
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        void Frame(bool held, float x, float y)
        {
            // Frames without a touch add nothing, so the list also proves that hovering is silent.
            if (f.Update(held, new Vector2(x, y), 1f / 60f, out var t)) phases.Add((t.phase, t.position, t.deltaPosition));
        }
        Frame(false, 5, 5);       // hover: no touch
        Frame(true, 10, 20);
        Frame(true, 10, 20);
        Frame(true, 15, 22);
        Frame(false, 15, 22);
        Frame(false, 30, 30);     // hover again: no touch
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 20), Vector2.Zero),
            (TouchPhase.Stationary, new Vector2(10, 20), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(15, 22), new Vector2(5, 2)),
            (TouchPhase.Ended, new Vector2(15, 22), Vector2.Zero),
        }, phases);
    }

    [Fact]
    public void FocusLossCancelsAHeldFingerOnce()
    {
        var f = new PointerFinger(0);
        f.Update(true, new Vector2(1, 1), 0.016f, out _);
        Assert.True(f.Cancel(0.016f, out var t));
        Assert.Equal(TouchPhase.Canceled, t.phase);
        Assert.False(f.Cancel(0.016f, out _));
        // After a cancel, a pointer that is still held starts a new touch instead of continuing
        // the old one.
        Assert.True(f.Update(true, new Vector2(1, 1), 0.016f, out var again));
        Assert.Equal(TouchPhase.Began, again.phase);
    }

    [Fact]
    public void FocusLossLiftsTheMouseFingerWhereItIs()
    {
        var f = new PointerFinger(0);
        f.Update(true, new Vector2(4, 5), 0.016f, out _);
        // Lift takes no position, so the touch ends at the last one given to Update.
        Assert.True(f.Lift(0.016f, out var t));
        Assert.Equal(TouchPhase.Ended, t.phase);
        Assert.Equal(new Vector2(4, 5), t.position);
        Assert.False(f.Lift(0.016f, out _));
    }
}
