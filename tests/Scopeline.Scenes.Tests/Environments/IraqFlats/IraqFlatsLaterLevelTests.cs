using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Environments.IraqFlats;
using Scopeline.Scenes.MissionKit;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments.IraqFlats;

/// <summary>
/// The town's later levels: they close its fifty, bring in its infiltrators (alone and with the other kinds of
/// opponent), and the last of them is the end of the road: its result offers no "Next".
/// </summary>
[Collection("missions")]
public class IraqFlatsLaterLevelTests
{
    [Fact]
    public void TheLaterHalfEndsTheTownsFiftyLevelsAndBringsInItsInfiltrators()
    {
        var later = IraqFlatsLaterMissions.Rows;
        Assert.Equal(50, IraqFlatsMissions.All.Count);
        Assert.Same(later[^1], IraqFlatsMissions.All[49]);
        // They go on from where the first half ends and only get stronger.
        var all = IraqFlatsMissions.All;
        for (int i = IraqFlatsMissions.Rows.Count; i < all.Count; i++)
            Assert.True(all[i].EnemyStrength >= all[i - 1].EnemyStrength, $"level {i + 1} is weaker than level {i}");
        // Snipers on their beat, a cell making for a gate, and infiltrators beside other opponents.
        Assert.Contains(later, m => m.Guards.Length > 0 && m.Guards.All(g => g.Goal is null) && m.EnemiesPlaced == m.Guards.Length);
        Assert.Contains(later, m => m.Guards.Length > 0 && m.Guards.All(g => g.Goal is not null));
        Assert.Contains(later, m => m.Guards.Length > 0 && m.Soldiers.Any(s => s.Hostage is not null));
        Assert.Contains(later, m => m.Guards.Length > 0 && m.Squads.Length > 0 && m.Lookouts.Length > 0);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void WinningALaterLevelOffersNextExceptAfterTheLast(int level, bool next)
    {
        using var run = new MissionRun("IraqFlats", level, TestCatalog.Catalog);
        var r = run.Play(BotMode.Play);
        Assert.True(r.Success, r.Line);
        Assert.True(run.Host.RunUntil(() => GameHandler.Find()!._GUIGameOver!.gameObject.activeInHierarchy, 60 * 10));
        run.Host.StepSeconds(1f);
        var result = GameHandler.Find()!._GUIGameOver!;
        Assert.Equal(next, result._NextBtn!.activeSelf);
        Assert.True(result._RetryBtn!.activeSelf);
        Assert.True(result._MenuBtn!.activeSelf);
    }
}
