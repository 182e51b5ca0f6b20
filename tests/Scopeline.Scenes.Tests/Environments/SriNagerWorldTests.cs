/*
 * Checks where soldiers can stand and walk in "SriNager", and what follows its last mission.
 * Ground waits for the scene and returns the NavGrid of its root object; the tests then ask it for
 * cells, heights and paths. Many coordinates are worked out from SriNagerWorld's own layout
 * values, so those points move along when the layout does. The last test leaves the grid aside and
 * drives the city level handler into the next environment.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.SriNager;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments;

/// <summary>
/// The lake city's ground: soldiers walk the land, the jetties, the verandahs, the cluster's floating walk and the
/// island, never the water; and the campaign moves on from its last mission.
/// </summary>
[Collection("missions")]
public class SriNagerWorldTests
{
    const string Name = "SriNager";

    /// <summary>
    /// Call this before reading anything from the scene: until the active scene bears this name,
    /// the root object cannot be relied on to exist.
    /// </summary>
    static NavGrid Ground(MissionRun run)
    {
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        return GameObject.Find(Name)!.GetComponent<NavGrid>()!;
    }

    /// <summary>Points of the lake and its shores: walkable or not, and at what height a soldier stands there.</summary>
    public static TheoryData<string, float, float, bool, float> Places() => new()
    {
        { "the promenade", -30f, 12f, true, 0f },
        { "open water off the promenade", -30f, 60f, false, 0f },
        { "the verandah of a moored houseboat", SriNagerWorld.MooredAt[2], SriNagerWorld.MooredBow + 2f, true, 0.5f },
        { "the water beside that houseboat", SriNagerWorld.MooredAt[2] + 4f, SriNagerWorld.MooredBow + 2f, false, 0f },
        { "the middle of a jetty", SriNagerWorld.JettyX(2), 27f, true, 0.37f },
        { "the cluster's floating walk", 15f, 190f, true, 0.5f },
        { "the water between the cluster and the island", 80f, 220f, false, 0f },
        { "the island's lawn", SriNagerWorld.IslandCentre.X + 2f, SriNagerWorld.IslandCentre.Z - 4f, true, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void SoldiersWalkTheShoreTheDecksAndTheIslandButNeverTheWater(string place, float x, float z, bool walkable, float height)
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        Assert.True(grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz), place);
        Assert.True(grid.IsWalkable(cx, cz) == walkable, $"{place}: walkable {grid.IsWalkable(cx, cz)}");
        // Height matters only where someone can stand, so the 0 in the water rows is never
        // compared. The margin is narrow enough to tell decks apart: a jetty at 0.37 accepts 0.31
        // to 0.43, which rules out both the shore at 0 and a verandah at 0.5.
        if (walkable) Assert.InRange(grid.GetHeight(cx, cz), height - 0.06f, height + 0.06f);
    }

    [Fact]
    public void AJettyJoinsThePromenadeToItsHouseboatButNoPathCrossesTheWater()
    {
        using var run = new MissionRun(Name, 1);
        var grid = Ground(run);
        var path = new List<Vector3>();
        // Starts 10 units to the side of the houseboat, so the route must first follow the shore
        // and then turn onto the jetty.
        var promenade = new Vector3(SriNagerWorld.MooredAt[1] - 10f, 0f, 12f);
        Assert.True(grid.FindPath(promenade, new Vector3(SriNagerWorld.MooredAt[1], 0f, SriNagerWorld.MooredBow + 2f), path), "promenade to verandah");
        Assert.False(grid.FindPath(promenade, SriNagerWorld.IslandCentre, path), "promenade to island");
        // The target is the floating walk that Places lists as walkable, so the refusal comes from
        // the missing link across the water and not from a blocked goal.
        Assert.False(grid.FindPath(promenade, new Vector3(15f, 0f, 190f), path), "promenade to the cluster");
    }

    [Fact]
    public void NextAfterTheLastMissionOpensTheFirstMissionOfTheNextEnvironment()
    {
        var missions = SceneCatalog.Game.Find(Name)!.Missions;
        using var run = new MissionRun(Name, missions.Count);
        Ground(run);
        run.Host.Step();
        var city = GameHandler.Find()!._CityLevelHandler!;
        // The city handler counts missions from 0, while the run was opened with a number counted
        // from 1.
        Assert.Equal(missions.Count - 1, city.GetLevel());
        Assert.False(city.GetIsNextLevel());
        city.NextLevel();
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == SceneCatalog.Game.Find(Name)!.Next, 60));
        // This handler's level counts from 1, unlike the city handler's above, so 1 means the new
        // environment starts at its first mission and does not carry over the old number.
        Assert.Equal(1, LevelHandler.Instance!.GetLevel());
    }
}
