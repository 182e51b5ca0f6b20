/*
 * Checks that dragging the view while aiming through the scope allocates no managed memory once
 * play has settled: 200 warm-up frames run first, then up to two measured windows of 300 frames.
 */
using System.Numerics;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class SteadyPlayAllocationTests
{
    [Fact]
    public void LookingAndAimingAllocateNothingPerFrame()
    {
        using var m = new MissionScene(configure: s => s.Control.mfTouchSensitivity = 2f);
        m.Step();
        m.Events.SetTotalEnimes(3, 1);
        m.Slider.tViewportValue = 0.5f;
        m.Control.SetSniperFieldOfView(0.5f);
        m.Rifle.SetScopeCheckStatus(true);
        m.Host.TouchBegin(0, new Vector2(400, 300));
        var at = new Vector2(400, 300);
        for (int i = 0; i < 200; i++)
        {
            // Steps of +3 and -2 move the touch on every frame yet drift just one unit per two
            // frames, so X goes from 400 to 500 during warm-up.
            at.X += (i & 1) == 0 ? 3 : -2;
            m.Host.TouchMove(0, at);
            m.Step();
        }
        // Per-frame garbage shows in every window; a one-off lazy set-up (seen once on a loaded machine) only in one.
        long allocated = long.MaxValue;
        // A clean first window ends the loop; the test fails only if both windows allocate.
        for (int window = 0; window < 2 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 300; i++)
            {
                at.X += (i & 1) == 0 ? 3 : -2;
                m.Host.TouchMove(0, at);
                m.Step();
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
