/*
 * Runs the enemy activation and mid-map switch components inside a headless host and checks the
 * objects they act on. Each test builds its scene in the LoadScene callback and keeps references
 * in outer locals. After loading, one test calls the component directly, while the other steps a
 * frame so the component acts on its own.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Mission;

public class LevelSupportTests
{
    [Fact]
    public void ActiveSoldiersActivatesTheFirstSoldiersWithCopiesOfTheirWaypoints()
    {
        using var host = new HeadlessHost();
        ActiveSoldiers? holder = null;
        LevelSoldierPivots? pivots = null;
        var soldiers = new List<GameObject>();
        host.LoadScene("fixed layout", _ =>
        {
            holder = new GameObject("Enemies").AddComponent<ActiveSoldiers>();
            for (int i = 0; i < 3; i++)
            {
                var s = MissionScene.Child(holder.gameObject, "Soldier" + i);
                s.AddComponent<NavTargetShoot>();
                // Hidden at the start, so the two true values asserted below must come from
                // SetActiveSoliders.
                s.SetActive(false);
                soldiers.Add(s);
            }
            pivots = new GameObject("Level1Enemies").AddComponent<LevelSoldierPivots>();
            pivots._SoliderPivots =
            [
                new() { Pivots = [new GameObject("A").transform, new GameObject("B").transform] },
                new() { Pivots = [new GameObject("C").transform] },
            ];
        });
        holder!.SetActiveSoliders(2, pivots!.transform);
        Assert.Equal([true, true, false], soldiers.Select(s => s.activeSelf));
        var first = soldiers[0].GetComponent<NavTargetShoot>()!._Targets;
        Assert.Equal(pivots._SoliderPivots[0].Pivots, first);
        // The soldier's list is emptied so the next line can show that the level's pivots still
        // hold 2 entries.
        first.Clear();
        Assert.Equal(2, pivots._SoliderPivots[0].Pivots.Length);
        Assert.Equal("C", soldiers[1].GetComponent<NavTargetShoot>()!._Targets[0].name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMidMapObjectsFollowTheSwitchOnTheFirstFrame(bool on)
    {
        using var host = new HeadlessHost();
        GameObject? a = null, b = null;
        host.LoadScene("level", _ =>
        {
            a = new GameObject("A");
            b = new GameObject("B");
            // One object starts active and the other inactive, so either switch value has to
            // change one of them.
            b.SetActive(false);
            var mid = new GameObject("MidMap").AddComponent<MidMapHandler>();
            mid._MidMapObjects = [a, b];
            mid._IsOn = on;
        });
        host.Step();
        Assert.Equal(on, a!.activeSelf);
        Assert.Equal(on, b!.activeSelf);
    }
}
