using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.IraqFlats;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments.IraqFlats;

/// <summary>
/// The desert town: soldiers walk its road, lanes and yards but not through houses, walls or stalls, and reach a
/// yard through its open gate; the posts stand where a man can stand (a roof or the minaret's balcony, eye-high
/// above it); the town's levels are the first list then the later one, the first growing harder as they go on.
/// </summary>
[Collection("missions")]
public class IraqFlatsWorldTests
{
    const string Name = "IraqFlats";

    static NavGrid Ground(MissionRun run)
    {
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        return GameObject.Find(Name)!.GetComponent<NavGrid>()!;
    }

    public static TheoryData<string, float, float, bool> Places() => new()
    {
        { "the main road", 60f, 0f, true },
        { "a lane between two compounds", -15f, 30f, true },
        { "a yard behind its gate", 0f, 20f, true },
        { "the school's yard", 30f, -20f, true },
        { "the mosque's court", -88f, 30f, true },
        { "inside a house", 0f, 32f, false },
        { "in a yard wall", -11.8f, 20f, false },
        { "the foot of the minaret", -54f, 21f, false },
        { "a stall in the square", 30f, 24f, false },
        { "inside the hotel", 90f, -22f, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void SoldiersWalkTheRoadLanesAndYardsButNotThroughHousesWallsOrStalls(string place, float x, float z, bool walkable)
    {
        using var run = new MissionRun(Name, 1, TestCatalog.Catalog);
        var grid = Ground(run);
        Assert.True(grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz), place);
        Assert.True(grid.IsWalkable(cx, cz) == walkable, $"{place}: walkable {grid.IsWalkable(cx, cz)}");
    }

    [Fact]
    public void AYardIsReachedFromTheRoadThroughItsGate()
    {
        using var run = new MissionRun(Name, 1, TestCatalog.Catalog);
        var grid = Ground(run);
        var path = new List<Vector3>();
        // The compound north of the road at x = 0: its front wall at z = 14, the gate 3.6 m wide in the middle.
        Assert.True(grid.FindPath(new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 20f), path), "road to yard");
        foreach (var p in path)
            if (p.Z is > 13.5f and < 14.5f) Assert.InRange(p.X, -1.8f, 1.8f);
    }

    [Fact]
    public void EveryPostStandsEyeHighOnARoofOrTheBalconyAndNotUnderAnything()
    {
        using var run = new MissionRun(Name, 1, TestCatalog.Catalog);
        Ground(run);
        // Only the world is under the posts: the spawned level is put away.
        GameHandler.Find()!._CityLevelHandler!.mgCurrentLevel!.SetActive(false);
        var missions = IraqFlatsMissions.All;
        for (int level = 1; level <= missions.Count; level++)
        {
            var eye = missions[level - 1].Post.At;
            Assert.True(Physics.Raycast(eye, -Vector3.UnitY, out var floor, 100f), $"level {level}: nothing under the post at {eye}");
            Assert.InRange(floor.distance, 1.5f, 1.9f);
            Assert.False(Physics.Raycast(eye, Vector3.UnitY, out var above, 3f), $"level {level}: the eye is under {(above.collider != null ? above.collider.name : "")}");
        }
    }

    [Fact]
    public void TheTownsLevelsAreTheFirstListThenTheLaterOneAndTheFirstGrowHarder()
    {
        Assert.Equal([.. IraqFlatsMissions.Rows, .. IraqFlatsLaterMissions.Rows], IraqFlatsMissions.All);
        Assert.Same(IraqFlatsMissions.All, SceneCatalog.Game.Find(Name)!.Missions);
        var first = IraqFlatsMissions.Rows;
        for (int i = 1; i < first.Count; i++)
            Assert.True(first[i].EnemyStrength >= first[i - 1].EnemyStrength, $"level {i + 1} is weaker than level {i}");
        Assert.True(first[^1].EnemyStrength > first[0].EnemyStrength);
        // The rules the town teaches all come up: a clock, a stealth level, a life bar, a rescue, vehicles, a firefight, a squad.
        Assert.Contains(first, m => m.TimeBased);
        Assert.Contains(first, m => m.GameOverOnAlert);
        Assert.Contains(first, m => m.LifeBased);
        Assert.Contains(first, m => m.Soldiers.Any(s => s.Hostage is not null));
        Assert.Contains(first, m => m.Vehicles.Length > 0);
        Assert.Contains(first, m => m.Firefight is not null);
        Assert.Contains(first, m => m.Squads.Length > 0);
    }
}
