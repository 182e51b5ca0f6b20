/*
 * Requires that the mission map allocates no managed memory per frame, both at rest and while its
 * strip glides. The test first runs the same key sequence that it measures later, so that
 * first-use allocations are over, then takes the thread's counter around an idle stretch and
 * around the scrolling.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Tests.LevelSelection;

[Collection("missions")]
public class MapAllocationTests
{
    [Fact]
    public void The_map_allocates_nothing_per_frame_while_idle_or_scrolling()
    {
        using var run = new MapRun();
        // Warm: the first glide across each region, then rest.
        for (int i = 0; i < 3; i++) { run.Host.Input.PressKey(KeyCode.PageDown); run.Host.Step(); run.Host.Input.ReleaseKey(KeyCode.PageDown); run.Host.Step(60); }
        // Three pages forward and three back end where they began, so the measured round starts
        // from the same place as this one.
        for (int i = 0; i < 3; i++) { run.Host.Input.PressKey(KeyCode.PageUp); run.Host.Step(); run.Host.Input.ReleaseKey(KeyCode.PageUp); run.Host.Step(60); }
        run.Host.Step(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(300);
        long idle = GC.GetAllocatedBytesForCurrentThread() - before;
        // Scrolling: the page keys glide the strip across three regions and back, the regions come and go.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) { run.Host.Input.PressKey(KeyCode.PageDown); run.Host.Step(); run.Host.Input.ReleaseKey(KeyCode.PageDown); run.Host.Step(60); }
        for (int i = 0; i < 3; i++) { run.Host.Input.PressKey(KeyCode.PageUp); run.Host.Step(); run.Host.Input.ReleaseKey(KeyCode.PageUp); run.Host.Step(60); }
        long scrolling = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, idle);
        Assert.Equal(0, scrolling);
        // Confirms that the strip has returned to the left end after the measured round.
        Assert.Equal(-50f, run.Map._Maps!.anchoredPosition.X, 1f);
    }
}
