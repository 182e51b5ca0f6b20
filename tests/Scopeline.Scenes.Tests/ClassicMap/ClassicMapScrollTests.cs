/*
 * Scrolls the older map by drag, wheel and keys, and checks both where the camera ends up and that
 * its frames allocate nothing. Every run opens the map with both towns built, so mission 32 exists
 * as the far end of the scroll. The camera's local X is compared with the limits held by the map's
 * scroll object.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Tests.ClassicMap;

/// <summary>The older map scrolls the way a desktop player expects: drag, wheel and arrow keys, inside its ends.</summary>
[Collection("missions")]
public class ClassicMapScrollTests
{
    public enum Scroll { DragLeft, WheelTowardThePlayer, RightArrow, End }

    [Theory]
    [InlineData(Scroll.DragLeft)]
    [InlineData(Scroll.WheelTowardThePlayer)]
    [InlineData(Scroll.RightArrow)]
    [InlineData(Scroll.End)]
    public void EachWayOfScrollingMovesTheCameraOnThroughTheMissionsAndStopsAtTheEnd(Scroll how)
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        var camera = run.Classic._Camera!;
        var limits = run.Classic._Scroll!;
        float start = camera.localPosition.X;
        Assert.Equal(limits._MinX, start, 3);
        // Eight rounds must suffice for each way of scrolling to reach the last mission, as the
        // check on "32" demands; End gets there by its key alone.
        for (int i = 0; i < 8; i++) Once(run, how);
        run.Host.StepSeconds(2f);
        float x = camera.localPosition.X;
        Assert.True(x > start + 1f, $"{how} moved the camera on: {start} to {x}");
        // The right-hand limit of X is the field named _MaxY. The 0.01 allows for rounding at the
        // ends.
        Assert.InRange(x, limits._MinX - 0.01f, limits._MaxY + 0.01f);
        Assert.True(run.OnScreen("32").inView, "the last mission came into view");
    }

    static void Once(ClassicMapRun run, Scroll how)
    {
        switch (how)
        {
            case Scroll.DragLeft:
                // The land follows the pointer: dragging it left brings the missions on the right.
                run.Host.Drag(new Vector2(900f, 420f), new Vector2(400f, 420f), 20);
                break;
            case Scroll.WheelTowardThePlayer:
                run.Host.Input.Scroll(-1f);
                run.Host.Step();
                break;
            case Scroll.RightArrow:
                run.Host.TapKey(KeyCode.RightArrow);
                run.Host.Step();
                break;
            default:
                run.Host.TapKey(KeyCode.End);
                run.Host.Step();
                break;
        }
        run.Host.StepSeconds(0.3f);
    }

    [Fact]
    public void TheOlderMapAllocatesNothingPerFrameWhileIdleOrScrolling()
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        // Warm: one glide to each end and back to rest.
        Glide(run);
        // Lets the last glide die out, so that the idle figure holds no scrolling.
        run.Host.Step(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(300);
        long idle = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        Glide(run);
        long scrolling = GC.GetAllocatedBytesForCurrentThread() - before;
        // Both figures are compared only after the measuring is over, so the asserts cannot add to
        // them.
        Assert.Equal(0, idle);
        Assert.Equal(0, scrolling);
    }

    /// <summary>
    /// One trip to the far end and back. The same method serves as warm-up and as the measured
    /// scroll, so both take the same path through the code.
    /// </summary>
    static void Glide(ClassicMapRun run)
    {
        run.Host.Input.PressKey(KeyCode.End);
        run.Host.Step();
        run.Host.Input.ReleaseKey(KeyCode.End);
        run.Host.Step(90);
        run.Host.Input.PressKey(KeyCode.Home);
        run.Host.Step();
        run.Host.Input.ReleaseKey(KeyCode.Home);
        run.Host.Step(90);
    }
}
