/*
 * Measures the managed memory that the game allocates in steady play and requires exactly zero
 * bytes. Each test warms a level up with a scouting bot, then adds up the allocation of 600 single
 * frames. Only the host's step lies between the two counter readings, so the bot and the test's
 * own checks are not charged to the game.
 */
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

[Collection("missions")]
public class TimedLevelAllocationTests
{
    [Theory]
    [InlineData(1)] // the teaching level, its hints on the HUD
    [InlineData(5)] // the timed level: its countdown changes every second
    public void SteadyPlayWithTheScopeUpAllocatesNothing(int level)
    {
        using var run = new MissionRun(level);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        // These 400 frames raise the scope and get first-use allocations out of the way before
        // counting starts.
        for (int i = 0; i < 400; i++) { bot.Tick(); host.Step(); }
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        // A level without a countdown leaves this null, hence the empty text below; the clock is
        // dereferenced again only for level 5.
        var clock = GameObject.FindObjectOfType<TimeCountInLevel>();
        string shownBefore = clock?._TimeCount?.text ?? "";
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            bot.Tick(); // the bot's own looking is not the game's
            // The counter covers the current thread only, so work done on other threads does not
            // appear in the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (level == 5) Assert.NotEqual(shownBefore, clock!._TimeCount!.text); // the countdown ran while measured
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void SteadyPlayUnderTheWindDisplayAllocatesNothing()
    {
        // Charminar's firefight level with the wind shown: its speed text flickers every 0.1 to 2 s.
        using var run = new MissionRun("Charminar", 15);
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        for (int i = 0; i < 600; i++) { bot.Tick(); host.Step(); }
        var wind = GameObject.FindObjectOfType<WindMeter>();
        Assert.True(wind != null && wind.mbIsWindOn, "the wind is shown");
        var text = wind!._WindSpeedText!;
        int changes = 0;
        string last = text.text;
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            bot.Tick();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // Comparing references counts each new string object put into the text, even one with
            // equal characters. The check sits after the measurement, so it adds nothing to the
            // bytes.
            if (!ReferenceEquals(last, text.text)) { changes++; last = text.text; }
        }
        // Without this, a wind text that stood still would let the zero below pass without testing
        // the flicker.
        Assert.True(changes >= 3, "the wind text changed while measured");
        Assert.Equal(0, bytes);
    }
}
