using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Screens;

namespace Scopeline.Scenes.Tests.Environments.RedFort;

/// <summary>
/// "RedFort" in the campaign: "Next" after the last mission of the environment before it opens its first
/// mission, and "Next" after its own last mission opens the first of the environment after it; its missions
/// grow harder as they go.
/// </summary>
[Collection("missions")]
public class RedFortCampaignTests
{
    [Theory]
    [InlineData("IndiaGate", "RedFort")]
    [InlineData("RedFort", "SriNager")]
    public void NextAfterTheLastMissionWonOpensTheFirstMissionOfTheNextEnvironment(string from, string to)
    {
        int last = SceneCatalog.Game.Find(from)!.Missions.Count;
        using var run = new ScreensRun(last, environment: from);
        Assert.True(run.Play(BotMode.Play).Success);
        Assert.True(run.Host.RunUntil(() => run.Result.gameObject.activeInHierarchy, 600), "the result screen did not show");
        run.Host.Step(40);
        run.Tap("Next");
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == to, 600), $"{to} did not open");
        run.Host.Step(5);
        Assert.Equal(1, LevelHandler.Instance!.GetLevel());
        if (SceneCatalog.Game.Find(to)!.IsBuilt)
        {
            var city = GameHandler.Find()!._CityLevelHandler!;
            Assert.Equal(0, city.miLevelIndex);
            Assert.Equal(SceneCatalog.Game.Find(to)!.Missions[0].LevelID, city._CurrentLevelImplementation!._LevelID);
        }
    }

    [Fact]
    public void TheMissionsAskMoreAsTheyGo()
    {
        var missions = SceneCatalog.Game.Find("RedFort")!.Missions;
        Assert.Equal(MissionCounts.Of("RedFort"), missions.Count);
        for (int i = 1; i < missions.Count; i++)
            Assert.True(missions[i].EnemyStrength >= missions[i - 1].EnemyStrength, $"mission {i + 1} is weaker than mission {i}");
        Assert.True(missions[^1].EnemyStrength > missions[0].EnemyStrength);
        // The last third asks for more kills, and its soldiers stand further away, than the first third.
        static float Kills(IEnumerable<Scopeline.Scenes.MissionKit.Mission> ms) => (float)ms.Average(m => m.EnemiesToKill);
        static float Reach(IEnumerable<Scopeline.Scenes.MissionKit.Mission> ms) =>
            (float)ms.Where(m => m.Soldiers.Length > 0).Average(m => m.Soldiers.Average(s => Vector3.Distance(s.At, m.Post.At)));
        Assert.True(Kills(missions.Skip(10)) > Kills(missions.Take(5)));
        Assert.True(Reach(missions.Skip(10)) > Reach(missions.Take(5)));
        // No slot is used twice within the environment.
        Assert.Equal(missions.Count, missions.Select(m => m.LevelID).Distinct().Count());
    }
}
