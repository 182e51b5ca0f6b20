using System.Numerics;
using Scopeline.Scenes.Bot;
using Xunit.Abstractions;

namespace Scopeline.Scenes.Tests.Bot;

[Collection("bot missions")]
public class BotPlayerTests(ITestOutputHelper output)
{
    const int FrameBound = 60 * 60;

    // Two stand guard, one walks a beat across the field; each has cover to run to when alarmed.
    static readonly FixtureSoldier[] Soldiers =
    [
        new("Guard left", new Vector3(-12f, 0f, 55f), 180f, Cover: [new Vector3(-18f, 0f, 60f), new Vector3(-14f, 0f, 70f)]),
        new("Guard right", new Vector3(14f, 0f, 90f), 200f, Cover: [new Vector3(20f, 0f, 95f), new Vector3(16f, 0f, 100f)]),
        new("Patrol", new Vector3(-20f, 0f, 115f), 90f, Route: [new Vector3(-20f, 0f, 115f), new Vector3(5f, 0f, 115f)],
            Cover: [new Vector3(-25f, 0f, 118f)]),
    ];

    static readonly Dictionary<string, FixtureLevel> Levels = new()
    {
        ["plain"] = new FixtureLevel(Soldiers),
        // The bot would take the right guard first, but a hit on him alarms the left one, which ends the mission.
        ["stealth"] = new FixtureLevel([Soldiers[0], Soldiers[1] with { Neighbours = [0] }, Soldiers[2]]) { Stealth = true },
        ["timed"] = new FixtureLevel(Soldiers) { CountdownSeconds = 25 },
        ["hostage"] = new FixtureLevel(Soldiers[..2]) { Civilians = [new Vector3(-4f, 0f, 70f)] },
        ["sprite fire button, start screen"] = new FixtureLevel(Soldiers[..2]) { PointerFireButton = true, StartScreen = true },
        ["canvas fire button"] = new FixtureLevel(Soldiers[..2]) { CanvasFireButton = true },
    };

    BotResult Play(string level, BotMode mode)
    {
        using var mission = new BotMission(Levels[level]);
        var result = BotRunner.Play(mission.Host.Engine, mission.Host.Input, mode, FrameBound);
        Assert.Empty(mission.Host.Engine.Exceptions);
        output.WriteLine($"{level} {mode}: {result.Line} ({result.Frames} frames)");
        return result;
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("stealth")]
    [InlineData("timed")]
    [InlineData("hostage")]
    [InlineData("sprite fire button, start screen")]
    [InlineData("canvas fire button")]
    public void WinsEveryFixtureLevel(string level)
    {
        var result = Play(level, BotMode.Play);
        Assert.True(result.Success, result.Line);
        Assert.Equal(result.Total, result.Kills);
        Assert.True(result.Frames < FrameBound, result.Line);
    }

    [Theory]
    [InlineData("stealth", BotMode.FireAtWall)]
    [InlineData("timed", BotMode.Wait)]
    [InlineData("hostage", BotMode.ShootHostage)]
    public void MisbehavingFailsOnTheLevelsRule(string level, BotMode mode)
    {
        var result = Play(level, mode);
        Assert.False(result.Success, result.Line);
        Assert.Equal(0, result.Kills);
        // The run ends with the result screen, not with the frame bound.
        Assert.True(result.Frames < FrameBound, result.Line);
    }

    [Fact]
    public void RunPrintsOneResultLineAndExitsZero()
    {
        using var mission = new BotMission(Levels["plain"]);
        var text = new StringWriter();
        int code = BotRunner.Run(mission.Host.Engine, mission.Host.Input, BotMode.Wait, 30, text);
        Assert.Equal(0, code);
        Assert.Equal("result: failure kills 0/3 headshots 0 time 0.5" + Environment.NewLine, text.ToString());
    }
}
