/*
 * Guards the HUD's per-frame path against garbage by comparing the current thread's allocation
 * counter across 300 frames of looking and zooming.
 */
using System.Numerics;

namespace Scopeline.Game.Tests.Gui;

[Collection("statics")]
public class HudAllocationTests
{
    [Fact]
    public void TheHudAndItsSliderAllocateNothingPerFrameWhileLookingAndZooming()
    {
        using var h = new HudScene();
        h.Knob.SetSlideLocalPos(0.5f);
        var at = new Vector2(400, 300);
        h.M.Host.TouchBegin(0, at);
        void Frame(int i)
        {
            at.X += (i & 1) == 0 ? 3 : -2;
            h.M.Host.TouchMove(0, at);
            h.M.Host.Input.Scroll((i & 1) == 0 ? 1f : -1f);
            h.Step();
        }
        // Warms up first, so one-time allocations stay out of the count. Scroll alternates +1 and
        // -1 over even frame counts, so zoom ends at its starting 0.5.
        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.5f, h.M.Control.GetZoomValue(), 3);
    }
}
