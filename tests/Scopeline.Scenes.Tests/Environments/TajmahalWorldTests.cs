/*
 * Checks the Tajmahal scene's navigation grid and the step from its last mission to the next
 * environment. Each test opens its own MissionRun and passes it to Ground, which waits for the
 * scene to become active before it takes the NavGrid from the object of the same name. Two tests
 * put points and a path query to that grid; the campaign test uses Ground only for the wait and
 * then drives the level handler.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.Tajmahal;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments;

/// <summary>
/// The garden's ground: soldiers walk the lawns, the walks, the terrace and the town road, pass the great gateway
/// through its arch, and never walk the pool, the channels or the river; the campaign moves on from its last mission.
/// </summary>
[Collection("missions")]
public class TajmahalWorldTests
{
    const string Name = "Tajmahal";

    static NavGrid Ground(MissionRun run)
    {
        // The lookup below dereferences the object and its grid without a null check, so the wait
        // comes first; a scene that does not open in time fails here instead of as a null
        // reference.
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        return GameObject.Find(Name)!.GetComponent<NavGrid>()!;
    }

    public static TheoryData<string, float, float, bool> Places() => new()
    {
        { "the west walk beside the pool", -6.6f, -100f, true },
        { "the reflecting pool", 0f, -100f, false },
        { "the cross channel", -30f, -45f, false },
        { "the arch through the great gateway", 0f, -180f, true },
        { "a pier of the gateway", 11f, -180f, false },
        { "the terrace beside the platform", 50f, 120f, true },
        { "the marble platform", 0f, 100f, false },
        { "the strip behind the platform along the river parapet", 0f, 166f, true },
        { "the town road", 30f, -250f, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void SoldiersWalkTheGardenAndTheRoadButNeverTheWater(string place, float x, float z, bool walkable)
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        // The point must have a cell even where it may not be walked, so a false row proves a
        // blocked cell and not just a point outside the grid.
        Assert.True(grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz), place);
        Assert.True(grid.IsWalkable(cx, cz) == walkable, $"{place}: walkable {grid.IsWalkable(cx, cz)}");
    }

    [Fact]
    public void TheWayFromTheRoadIntoTheGardenIsThroughTheGatewayAndTheRiverIsOffTheGround()
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        var path = new List<Vector3>();
        // In the loop a segment counts as crossing when its ends' offsets from Z = -180 differ in
        // sign or one is zero: from -190 to -170 gives -10 × 10 = -100, and the segment's middle X
        // must then lie within -4 and 4.
        Assert.True(grid.FindPath(new Vector3(0f, 0f, -250f), new Vector3(-30f, 0f, -100f), path), "road to garden");
        // Every way in passes the arch: the path crosses the gateway's line within its opening.
        for (int i = 1; i < path.Count; i++)
            if ((path[i - 1].Z - -180f) * (path[i].Z - -180f) <= 0f) Assert.InRange((path[i - 1].X + path[i].X) * 0.5f, -4f, 4f);
        Assert.False(grid.TryGetCell(new Vector3(0f, 0f, 200f), out _, out _), "the river lies beyond the walkable ground");
    }

    [Fact]
    public void NextAfterTheLastMissionOpensTheFirstMissionOfTheNextEnvironment()
    {
        var missions = SceneCatalog.Game.Find(Name)!.Missions;
        using var run = new MissionRun(Name, missions.Count);
        Ground(run);
        run.Host.Step();
        var city = GameHandler.Find()!._CityLevelHandler!;
        // MissionRun counts missions from one and the handler counts levels from zero, so the last
        // of ten missions would read 9.
        Assert.Equal(missions.Count - 1, city.GetLevel());
        Assert.False(city.GetIsNextLevel());
        city.NextLevel();
        // The expected scene comes from the catalogue's Next entry, so the test follows a
        // reordered campaign.
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == SceneCatalog.Game.Find(Name)!.Next, 60));
    }
}
