/*
 * Plays levels of "BrokenCity" and compares the running scene with its row in SceneCatalog. Tests
 * that only need a level in place open a MissionRun, wait for the scene's name, then step ten more
 * times before reading the handlers reached from GameHandler.Find(). Tests of the result screen
 * use ScreensRun: the bot plays or waits the level out, then Retry or Next is pressed, and a
 * different GameHandler shows that a level has opened again. OnDuty turns a holder's active
 * children into the ordered list that the placement and target checks work on.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Environments.BrokenCity;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments;

/// <summary>
/// The ruined town as a fixed layout: each level puts the player on its hard-wired post and sends exactly that
/// level's soldiers of both sides to their first covers, the rest of the shared holders staying off duty; and a
/// level's enemies fire at that level's troops, who fire back.
/// </summary>
[Collection("missions")]
public class BrokenCityTests
{
    const string Name = "BrokenCity";

    [Theory]
    [InlineData(1, -173f, 93f, 73f, 90f)]
    [InlineData(2, -106f, 104f, -124f, 7f)]
    [InlineData(3, -191f, 104f, 245f, 140f)]
    [InlineData(4, 46f, 104f, 6f, 292f)]
    public void EachLevelStandsOnItsPostAndPutsOnlyItsOwnSoldiersOnDuty(int level, float x, float y, float z, float heading)
    {
        using var run = new MissionRun(Name, level);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        run.Host.Step(10);
        var afgan = GameHandler.Find()!._LevelHandlerAfgan!;
        Assert.Equal(level, afgan.GetCurrentLevel());
        Assert.Equal(new Vector3(x, y, z), afgan._Player!.position);
        // The position must match exactly, while the heading is compared to one decimal place,
        // which leaves room for the rounding of a rotation read back as angles.
        Assert.Equal(heading, afgan._Player.eulerAngles.Y, 1);
        // The row's post is the layout's post, so the catalogue's checks of the view hold for what is played.
        var row = SceneCatalog.Game.Find(Name)!.Missions[level - 1];
        Assert.Equal(afgan._Player.position, row.Post.At);
        Assert.Equal(heading, row.Post.Angles.Y, 1);

        var fight = row.Firefight!;
        var enemies = OnDuty(afgan._EnemyActive!.transform);
        var troops = OnDuty(afgan._PlayerActive!.transform);
        // Both counts come before the loop below, which uses one index for the soldiers found and
        // the catalogue's enemies: the n-th active child must be the n-th enemy of the row, within
        // 1 unit of its first cover.
        Assert.Equal(fight.Enemies.Length, enemies.Count);
        Assert.Equal(fight.Friends.Length, troops.Count);
        for (int i = 0; i < enemies.Count; i++)
            Assert.True(Vector3.Distance(enemies[i].position, fight.Enemies[i].Cover[0]) < 1f, $"{fight.Enemies[i].Name} is at {enemies[i].position}");
        // Each side shoots at the other side of this level, never at a soldier off duty.
        foreach (var e in enemies) Assert.Contains(e.GetComponent<NavTargetShoot>()?.mEnemyTarget ?? e.GetComponent<TargetShoot>()!.mtLookTarget!, troops);
        // Troops must carry NavTargetShoot. An enemy may aim through TargetShoot instead, which is
        // why the line above falls back to that component's look target when the first gives none.
        foreach (var t in troops) Assert.Contains(t.GetComponent<NavTargetShoot>()!.mEnemyTarget!, enemies);
        // The event handler's totals have to count this level's soldiers and not the whole shared
        // holder; the trooper test further down takes its number of deaths from
        // miTotalPlayerLevel.
        Assert.Equal(fight.Enemies.Length, GameHandler.Find()!._EventHandler!.miTotalEnimesLevel);
        Assert.Equal(fight.Friends.Length, GameHandler.Find()!._EventHandler!.miTotalPlayerLevel);
    }

    [Fact]
    public void OnTheFourthLevelTheFirstShotTurnsTheStationaryGunnersOnThePlayer()
    {
        using var run = new MissionRun(Name, 4);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        run.Host.Step(10);
        var hub = GameHandler.Find()!;
        var gunners = hub._LevelHandlerAfgan!._TankerLevel!._EnemyShoot;
        // Assert.All passes on an empty collection, so without this line a level with no gunners
        // would pass the checks that follow.
        Assert.NotEmpty(gunners);
        Assert.All(gunners, g => Assert.True(g.gameObject.activeInHierarchy));
        Assert.All(gunners, g => Assert.False(g.mbActiveSniper));
        // The fire event is raised directly, with no bullet in play. The checks above must run
        // first, as they pin the gunners as present but not yet active before the shot.
        hub._EventHandler!.SetFireEvent(1);
        Assert.All(gunners, g => Assert.Same(hub._LevelHandlerAfgan._Player, g.mtPlayer));
    }

    [Fact]
    public void RetryPlaysTheLostLevelAgainWithEverySoldierBack()
    {
        using var run = new Scopeline.Scenes.Tests.Screens.ScreensRun(2, environment: Name);
        Assert.False(run.Play(BotMode.Wait).Success);
        Assert.True(run.Host.RunUntil(() => run.Result.gameObject.activeInHierarchy, 300));
        run.Host.Step(120);
        // The hub of the lost level is kept before the button is pressed, so that the wait below
        // cannot be satisfied by the scene that is still open.
        var before = run.Hub;
        // The result screen's own button handler, as the screen tests press it.
        run.Result.SetButtonClick("Retry");
        // Find() may return null between two scenes, hence the pattern. A new hub alone is not
        // enough either: the game play screen must also be showing before the level's state is
        // read.
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() is { } h && h != before && h._GUIGamePlay!.gameObject.activeInHierarchy, 600), "the level did not open again");
        var afgan = run.Hub._LevelHandlerAfgan!;
        Assert.Equal(2, afgan.GetCurrentLevel());
        Assert.Equal(0, run.Events.miEnemiesDeadCount);
        Assert.All(OnDuty(afgan._PlayerActive!.transform), t => Assert.False(t.GetComponent<SoldierAnimation>()!.mbIsDead));
    }

    /// <summary>
    /// A next of 0 stands for "no following level" and selects the branch that only waits for the
    /// scene to change.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 0)]
    public void NextAfterAWinOpensTheFollowingLevelAndAfterTheLastTheLevelMap(int level, int next)
    {
        using var run = new Scopeline.Scenes.Tests.Screens.ScreensRun(level, environment: Name);
        Assert.True(run.Play(BotMode.Play).Success);
        Assert.True(run.Host.RunUntil(() => run.Result.gameObject.activeInHierarchy, 300));
        var before = run.Hub;
        run.Host.Step(120);
        run.Result.SetButtonClick("Next");
        if (next == 0)
        {
            Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name != Name, 600), "the level map did not open");
            return;
        }
        // Going from level 1 to level 2 keeps the scene's name, so only a hub other than the old
        // one, with its level handler set, tells that the new level is there.
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() is { } h && h != before && h._LevelHandlerAfgan != null, 600), "the next level did not open");
        Assert.Equal(next, run.Hub._LevelHandlerAfgan!.GetCurrentLevel());
    }

    /// <summary>
    /// Looks at direct children only and keeps their order, which the cover check relies on. It
    /// reads activeSelf, the child's own flag, so an inactive parent would not empty the list.
    /// </summary>
    static List<Transform> OnDuty(Transform holder)
    {
        var on = new List<Transform>();
        for (int i = 0; i < holder.childCount; i++)
            if (holder.GetChild(i).gameObject.activeSelf) on.Add(holder.GetChild(i));
        return on;
    }

    [Fact]
    public void LosingOneTrooperIsNotYetTheEndButLosingThemAllIs()
    {
        using var run = new MissionRun(Name, 3);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == Name, 30));
        run.Host.Step(10);
        var events = GameHandler.Find()!._EventHandler!;
        int troops = events.miTotalPlayerLevel;
        // With a single trooper the loop below would not run at all, and the check that the game
        // goes on would prove nothing.
        Assert.True(troops > 1);
        // All but one are reported dead: with three troopers the loop makes two calls and the flag
        // must still be false, then the third call sets it.
        for (int i = 0; i < troops - 1; i++) events.DeadStatus(true);
        Assert.False(events.mbGameOverCallOnce);
        events.DeadStatus(true);
        Assert.True(events.mbGameOverCallOnce);
        Assert.Equal(Scopeline.Game.EventHandler.FriendlyKilledReason, events.GetFailReason());
    }
}
