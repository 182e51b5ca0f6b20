/*
 * Plays the range's missions from boot to result with the bot and judges how each one ended. Play
 * runs a mission and hands back both the bot's result and the still open run, because the tests go
 * on to read the hub and the audio device of that live scene. One test expects a win for every
 * kind; the other expects a loss, then tells the mission's own rule apart from other ways to lose.
 */
using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Environments.OpponentRange;
using Xunit.Abstractions;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.Tests.Missions;

/// <summary>
/// The range's mission of each kind the opponents make: the bot wins each through input only, and a bot that
/// breaks the mission's own rule (waits, shoots a friendly, misses on purpose) loses it with that rule's voice line.
/// </summary>
[Collection("missions")]
public class OpponentMissionTests(ITestOutputHelper output)
{
    /// <summary>
    /// 9000 frames, 150 seconds at 60 a second. The tests require fewer, so a bot that merely ran
    /// out of frames does not pass for a mission that ended.
    /// </summary>
    const int FrameBound = 60 * 150;

    public static TheoryData<string> Kinds => new(OpponentRange.Kinds);

    (BotResult result, MissionRun run) Play(string kind, BotMode mode)
    {
        // The caller owns this run and must dispose it, but only after its last look at Hub or the
        // audio.
        var run = new MissionRun(OpponentRange.Name, OpponentRange.Level(kind), SceneCatalog.Game);
        // The bot's trace is written only when BOT_TRACE holds exactly this kind's name; otherwise
        // the runner gets null.
        var trace = Environment.GetEnvironmentVariable("BOT_TRACE") == kind ? output.WriteLine : (Action<string>?)null;
        var result = BotRunner.Play(run.Host.Engine, run.Host.Input, mode, FrameBound, trace);
        Assert.Empty(run.Host.Engine.Exceptions);
        output.WriteLine($"{kind} {mode}: {result.Line} ({result.Frames} frames)");
        return (result, run);
    }

    static GameHandler Hub => GameHandler.Find()!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheBotWinsEveryKindOfMission(string kind)
    {
        var (result, run) = Play(kind, BotMode.Play);
        // Disposes the run when the test ends, after the hub has been read below.
        using var _ = run;
        Assert.True(result.Success, result.Line);
        Assert.Equal(result.Total, result.Kills);
        Assert.Equal(0, Hub._EventHandler!.miPlayerDeadCount);
        Assert.True(result.Frames < FrameBound, result.Line);
    }

    [Theory]
    [InlineData("shootout", BotMode.ShootFriendly, MissionEvents.FriendlyKilledClip)]
    [InlineData("shootout", BotMode.Wait, MissionEvents.FriendlyKilledClip)]
    [InlineData("squad advance", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("protect the patrol car", BotMode.Wait, MissionEvents.FriendlyKilledClip)]
    [InlineData("protect the truck in 30 s", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("escaping car", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("two escaping robbers", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("infiltration", BotMode.FireAtWall, MissionEvents.FailedClip)]
    [InlineData("life bar", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("infiltrators", BotMode.Wait, MissionEvents.FailedClip)]
    [InlineData("infiltrators", BotMode.FireAtWall, MissionEvents.FailedClip)]
    public void MisbehavingLosesOnTheMissionsOwnRuleWithItsVoiceLine(string kind, BotMode mode, string voice)
    {
        var (result, run) = Play(kind, mode);
        using var _ = run;
        Assert.False(result.Success, result.Line);
        Assert.True(result.Frames < FrameBound, result.Line);
        // Play stops with the result, so the mission gets one more second in which to start its
        // voice line.
        run.Host.StepSeconds(1f);
        Assert.True(run.Audio.CountStarts(voice) > 0, $"no \"{voice}\"");
        var events = Hub._EventHandler!;
        // FailedClip is shared by several rules, so the voice alone does not tell why the mission
        // was lost. The timed truck, for example, must be lost between 29 and 31 seconds, and the
        // life bar must stand at zero. Kinds without a case of their own, such as the escaping
        // car, are judged by the failure and the voice only.
        bool rule = kind switch
        {
            "shootout" or "protect the patrol car" => events.miPlayerDeadCount > 0,
            "squad advance" => events.miPlayerDeadCount == 0 && result.Seconds < 40f,
            "life bar" => Hub._LifeBar!.mfLife == 0f,
            // Got by a guard, well before the clock would have run out.
            "infiltration" => result.Seconds < 50f && events.GetFailReason() == MissionEvents.PlayerKilledReason,
            // Left alone they get in through the gap; alarmed, they fire on the post or run in.
            "infiltrators" => mode == BotMode.Wait
                ? events.GetFailReason() == MissionEvents.InfiltratedReason
                : events.GetFailReason() is MissionEvents.InfiltratedReason or MissionEvents.PlayerKilledReason,
            "protect the truck in 30 s" => result.Seconds is > 29f and < 31f,
            _ => true,
        };
        Assert.True(rule, "lost, but not on the mission's own rule");
    }
}
