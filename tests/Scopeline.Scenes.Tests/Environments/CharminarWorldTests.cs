/*
 * Checks the walkable ground of "Charminar", one moving rickshaw and the step out of its last
 * mission. Each test opens a MissionRun and passes it to Ground, which waits for the scene and
 * hands back the NavGrid on its root object. The ground tests then question single cells or whole
 * paths, while the others call Ground for its wait alone and go on to scene objects or the level
 * handler.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments;

/// <summary>
/// The bazaar's ground: the four arches of the monument are open to walkers and cars while its piers, the houses
/// and the stalls are not; the rickshaws of the traffic drive their loop; the campaign moves on from the last mission.
/// </summary>
[Collection("missions")]
public class CharminarWorldTests
{
    const string Name = "Charminar";

    /// <summary>
    /// Has to run before anything is looked up in the scene. The root object bears the scene's own
    /// name, so one constant serves for both the wait and the search.
    /// </summary>
    static NavGrid Ground(MissionRun run)
    {
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        return GameObject.Find(Name)!.GetComponent<NavGrid>()!;
    }

    /// <summary>
    /// Columns are a label for the failure message, x, z and whether the cell is walkable. Close
    /// pairs pin the edges: at x = 10.8 the stall at z = 31 is blocked, while the alley at z = 27
    /// is open.
    /// </summary>
    public static TheoryData<string, float, float, bool> Places() => new()
    {
        { "under the monument, at the crossing", 0f, 0f, true },
        { "in the north arch", 0f, 10f, true },
        { "in the east arch", 10f, -1f, true },
        { "inside the south-west pier", -8f, -8f, false },
        { "inside the north-east pier", 8f, 8f, false },
        { "a stall at the north road's kerb", 10.8f, 31f, false },
        { "the alley between two stalls", 10.8f, 27f, true },
        { "an old house", 35f, 35f, false },
        { "the alley between two houses", 27f, 35f, true },
        { "the west lane", -48f, 70f, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void SoldiersWalkTheRoadsTheArchesAndTheAlleysButNotThroughStoneOrStalls(string place, float x, float z, bool walkable)
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        // A blocked place must still lie on the grid; a point outside it fails here and does not
        // pass as "not walkable".
        Assert.True(grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz), place);
        Assert.True(grid.IsWalkable(cx, cz) == walkable, $"{place}: walkable {grid.IsWalkable(cx, cz)}");
    }

    [Fact]
    public void BothBazaarRoadsRunStraightThroughTheMonument()
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(0f, 0f, -40f), new Vector3(0f, 0f, 40f), path), "south road to north road");
        // Finding a path is not enough, since it could lead around the monument; staying within 4
        // units of the axis forces it through the arches.
        Assert.All(path, p => Assert.InRange(p.X, -4f, 4f));
        Assert.True(grid.FindPath(new Vector3(-40f, 0f, -2f), new Vector3(40f, 0f, -2f), path), "west road to east road");
        // The list is used again, so this holds only if FindPath drops the earlier points: the
        // first route ran from z = -40 to z = 40.
        Assert.All(path, p => Assert.InRange(p.Z, -4f, 4f));
    }

    [Fact]
    public void ARickshawOfTheTrafficDrivesDownTheRoadOnThreeWheels()
    {
        // Level 7 sends a rickshaw down the north road between z = 110 and z = 24.
        using var run = new MissionRun(Name, 7);
        Ground(run);
        var rickshaw = GameObject.Find("Rickshaw")!;
        int wheels = 0;
        for (int i = 0; i < rickshaw.transform.childCount; i++)
            if (rickshaw.transform.GetChild(i).name == "Wheel") wheels++;
        Assert.Equal(3, wheels);
        float start = rickshaw.transform.position.Z;
        run.Host.StepSeconds(5f);
        // Driving down the road means z falls. More than 10 units in 5 seconds asks for an average
        // above 2 units per second.
        Assert.True(rickshaw.transform.position.Z < start - 10f, $"from z = {start} to {rickshaw.transform.position.Z}");
        Assert.InRange(rickshaw.transform.position.X, -8f, 8f);
    }

    [Fact]
    public void NextAfterTheLastMissionOpensTheNextEnvironment()
    {
        var missions = SceneCatalog.Game.Find(Name)!.Missions;
        using var run = new MissionRun(Name, missions.Count);
        Ground(run);
        run.Host.Step();
        var city = GameHandler.Find()!._CityLevelHandler!;
        // The run takes level numbers from 1 and the city handler counts from 0, so the last of n
        // missions reads n - 1.
        Assert.Equal(missions.Count - 1, city.GetLevel());
        // With no further mission here, the NextLevel call below has to leave the scene for the
        // one the catalogue names as Next.
        Assert.False(city.GetIsNextLevel());
        city.NextLevel();
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == SceneCatalog.Game.Find(Name)!.Next, 60));
    }
}
