using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

[Collection("missions")]
public class MissionPlayTests
{
    [Fact]
    public void The_timed_level_ends_thirty_seconds_after_it_starts()
    {
        using var run = new MissionRun(5);
        var r = run.Play(BotMode.Wait);
        Assert.InRange(r.Seconds, 30f, 31.5f);
    }

    [Fact]
    public void Level_one_hints_find_then_zoom_then_fire_and_each_goes_once_done()
    {
        using var run = new MissionRun(1);
        var host = run.Host;
        host.RunUntil(() => GameObject.Find("EnemyText") != null, 120);
        Assert.NotNull(GameObject.Find("EnemyText"));
        host.StepSeconds(1.6f);
        Assert.Null(GameObject.Find("EnemyText"));
        Assert.NotNull(GameObject.Find("ZoomInTurtorial"));
        var r = run.Play(BotMode.Play);
        Assert.True(r.Success, r.Line);
        Assert.Equal(2, host.Settings.GetInt(ProgressKeys.OneTimeTu));
        Assert.Null(GameObject.Find("ShootTurtorial"));
    }

    [Fact]
    public void Later_levels_show_no_hints_even_on_a_fresh_store()
    {
        using var run = new MissionRun(2);
        var r = run.Play(BotMode.Play, maxFrames: 240);
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the bot zoomed in");
        Assert.Null(GameObject.Find("ShootTurtorial"));
        Assert.Equal(0, run.Host.Settings.GetInt(ProgressKeys.OneTimeTu));
    }

    [Fact]
    public void Steady_play_with_the_scope_up_allocates_nothing()
    {
        using var run = new MissionRun(2);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        for (int i = 0; i < 400; i++) { bot.Tick(); host.Step(); }
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            bot.Tick(); // the bot's own looking is not the game's
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
    }
}
