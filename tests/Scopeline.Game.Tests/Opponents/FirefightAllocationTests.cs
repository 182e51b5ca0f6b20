/*
 * Guards the per-frame code of a large firefight against heap allocation, which would add
 * garbage-collection work during play. It alarms twenty soldiers, runs 600 frames to warm up, then
 * measures the bytes allocated by this thread over 600 more.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class FirefightAllocationTests
{
    [Fact]
    public void TwentyAlarmedSoldiersFiringFromCoverAllocateNothingPerFrame()
    {
        var soldiers = new List<Soldier>();
        MissionHud hud = null!;
        using var m = new MissionScene(configure: s =>
        {
            hud = MissionHud.Add(s);
            for (int i = 0; i < 20; i++)
            {
                // Five soldiers to a row, 12 units apart. The row uses whole-number division:
                // soldier 7 stands at x = 2 * 12 = 24 and z = 40 + 1 * 12 = 52.
                var at = new Vector3(i % 5 * 12f, 0f, 40f + i / 5 * 12f);
                soldiers.Add(Soldiers.Make("Soldier " + i, at,
                    route: [at + new Vector3(4f, 0f, 0f), at + new Vector3(0f, 0f, 4f)],
                    cover: [at + new Vector3(-3f, 0f, 0f), at + new Vector3(0f, 0f, -3f)]));
            }
        });
        m.Step();
        hud.Life.SetActive(true);
        foreach (var s in soldiers) s.Mover.SetSoliderAlert();
        int flashes = 0;
        // Endless life, so the mission goes on while the soldiers shoot.
        void Frame()
        {
            hud.Life.SetPercentage(100f);
            m.Step();
            foreach (var s in soldiers) if (s.Flash.activeSelf) flashes++;
        }
        for (int i = 0; i < 600; i++) Frame();
        // Restarted so that only flashes in the measured frames count; without any firing, zero
        // bytes would prove nothing.
        flashes = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(flashes > 20, $"the soldiers fire ({flashes} muzzle flashes seen)");
        Assert.Equal(0, allocated);
    }
}
