using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Tests.Missions;

/// <summary>The catalogue the program and the tests take their scenes from.</summary>
public class SceneCatalogTests
{
    static readonly SceneCatalog Catalog = SceneCatalog.Game;

    [Fact]
    public void TheBuildListStartsWithBootAndTheMapThenTheEnvironmentsInCampaignOrder()
    {
        string[] expected = ["Boot", "LevelSelection", "IndiaGate", "RedFort", "SriNager", "Tajmahal", "Charminar", "Hawa", "InitCommando", "BrokenCity", "IraqFlats"];
        Assert.Equal(expected, Catalog.SceneNames.Take(expected.Length));
        Assert.Contains("Demo", Catalog.SceneNames);
        Assert.Contains("ArtKit", Catalog.SceneNames);
        Assert.Equal(Catalog.SceneNames.Count, Catalog.SceneNames.Distinct().Count());
    }

    [Fact]
    public void TheCityEnvironmentsFollowTheMapAndTheCumulativeTableCountsTheirMissions()
    {
        // The older map's desert town is played by the city handler as well, but has no place on this map.
        var cities = Catalog.Environments.Where(e => e.Kind == EnvironmentKind.City && e.Name != "IraqFlats").ToList();
        Assert.Equal(MissionCounts.Environments, cities.Select(e => e.Name));
        Assert.Equal([15, 30, 45, 60, 75], MissionCounts.MaxLevelsIn1());
        Assert.Equal(91, MissionCounts.Total);
        // The table the screens read agrees with the catalogue's environments, entry by entry.
        int sum = 0;
        var table = MissionCounts.MaxLevelsIn1();
        for (int e = 0; e < table.Length; e++) Assert.Equal(table[e], sum += cities[e].PlannedMissions);
        Assert.Equal(MissionCounts.Total, sum + cities[^1].PlannedMissions);
        foreach (var e in cities) Assert.InRange(e.Missions.Count, 0, e.PlannedMissions);
    }

    [Fact]
    public void EachCityLeadsToTheEnvironmentTheCityHandlerLoadsAfterItsLastLevel()
    {
        foreach (var e in Catalog.Environments.Where(e => e.Kind == EnvironmentKind.City))
            Assert.Equal(CityLevelHandler.NextEnvironment(e.Name), e.Next);
    }

    [Fact]
    public void EachScreenGetsItsOwnCopyOfTheCumulativeTable()
    {
        var a = MissionCounts.MaxLevelsIn1();
        a[0] = 99;
        Assert.Equal(15, MissionCounts.MaxLevelsIn1()[0]);
    }

    [Theory]
    [InlineData(30f, 1f, 30f)]  // the clock shows 0:30
    [InlineData(90f, 2f, 30f)]  // 1:30
    [InlineData(60f, 1f, 60f)]  // a whole minute still runs out after 60 s
    [InlineData(125f, 3f, 5f)]
    [InlineData(0f, 0f, 0f)]    // no countdown
    public void ACountdownInSecondsBecomesTheClockFields(float seconds, float minutes, float secondsField)
    {
        Assert.Equal((minutes, secondsField), LevelBuilder.CountdownFields(seconds));
        if (seconds > 0f) Assert.Equal(seconds, (minutes - 1f) * 60f + secondsField);
    }
}

/// <summary>Scene builds keep their state in a build context: two builds at once share nothing that changes.</summary>
public class MissionBuildContextTests
{
    /// <summary>Builds the world of <paramref name="environment"/> alone in a host and counts its walkable cells.</summary>
    static int WalkableCellsOfWorld(EnvironmentEntry environment)
    {
        using var host = new HeadlessHost(new HostOptions());
        int n = 0;
        host.LoadScene("world", _ =>
        {
            var root = new GameObject(environment.Name);
            environment.World!(new MissionBuildContext(environment)).Build(root.transform);
            var grid = root.GetComponent<NavGrid>()!;
            for (int z = 0; z < grid.depth; z++)
                for (int x = 0; x < grid.width; x++)
                    if (grid.IsWalkable(x, z)) n++;
        });
        return n;
    }

    [Fact]
    public void WorldsBuiltOnSeveralThreadsAtOnceGetTheSameWalkableGroundAsOneBuiltAlone()
    {
        var environment = SceneCatalog.Game.First;
        int alone = WalkableCellsOfWorld(environment);
        Assert.True(alone > 1000, "the world has walkable ground");
        var counts = new int[4];
        Parallel.For(0, counts.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => counts[i] = WalkableCellsOfWorld(environment));
        Assert.All(counts, n => Assert.Equal(alone, n));
    }
}
