using System.Numerics;
using Scopeline.Scenes.Bot;
using Xunit.Abstractions;

namespace Scopeline.Scenes.Tests.Bot;

[Collection("bot missions")]
public class BotPlayerTests
{
    const int FrameBound = 60 * 60;

    static readonly FixtureSoldier[] Three =
    [
        new("Guard left", new Vector3(-12f, 0f, 55f), 180f),
        new("Guard right", new Vector3(14f, 0f, 90f), 200f),
        new("Patrol", new Vector3(-20f, 0f, 115f), 90f, Route: [new Vector3(-20f, 0f, 115f), new Vector3(5f, 0f, 115f)]),
    ];

    readonly ITestOutputHelper output;

    public BotPlayerTests(ITestOutputHelper output) => this.output = output;

    BotResult Play(FixtureLevel level, BotMode mode, int frames = FrameBound)
    {
        using var mission = new BotMission(level);
        var result = BotRunner.Play(mission.Host.Engine, mission.Host.Input, mode, frames, output.WriteLine);
        Assert.Empty(mission.Host.Engine.Exceptions);
        return result;
    }

    [Fact]
    public void WinsTheFixtureMission()
    {
        var result = Play(new FixtureLevel(Three), BotMode.Play);
        Assert.True(result.Success, result.Line);
        Assert.Equal((3, 3), (result.Kills, result.Total));
    }
}
