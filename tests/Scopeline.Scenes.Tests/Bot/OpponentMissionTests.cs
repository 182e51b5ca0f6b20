using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Opponents;
using Xunit.Abstractions;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.Tests.Bot;

/// <summary>
/// One fixture mission of each kind the opponents make: the bot wins each through input only, and a bot that
/// breaks the mission's own rule (waits, shoots a friendly, misses on purpose) loses it with that rule's voice line.
/// The post stands at the origin facing +Z; a wall closes the field at z = 140.
/// </summary>
[Collection("bot missions")]
public class OpponentMissionTests(ITestOutputHelper output)
{
    const int FrameBound = 60 * 150;

    static Vector3 V(float x, float z) => new(x, 0f, z);

    static readonly Dictionary<string, FixtureLevel> Levels = new()
    {
        // Three enemies behind the square fire on two of ours off to the sides; ours cannot win it alone.
        ["shootout"] = new FixtureLevel([])
        {
            SingleRay = true,
            Opponents = new OpponentPlacement
            {
                Firefight = new FirefightPlacement(
                    [
                        new("Rifleman west", [V(-10f, 85f), V(-14f, 88f)]),
                        new("Rifleman", [V(0f, 90f), V(4f, 92f)], EnemiesState.SquatFire),
                        new("Rifleman east", [V(10f, 85f), V(13f, 88f)]),
                    ],
                    [
                        new("Trooper west", [V(-34f, 55f)]),
                        new("Trooper east", [V(34f, 55f)]),
                    ],
                    EnemyDamage: 2.5f),
                ThreatArrows = true,
            },
        },
        // Our squad moves up the left side into the ground two lookouts watch; kill them before they see it.
        ["squad advance"] = new FixtureLevel([])
        {
            SingleRay = true,
            Opponents = new OpponentPlacement
            {
                Squads = [new SquadPlacement("Alpha", 4, [V(-40f, 30f), V(-40f, 45f), V(-38f, 60f), V(-36f, 78f)], [0f, 0f, 5f, 5f])],
                Lookouts =
                [
                    new("Lookout", V(-12f, 100f), 200f, new Vector3(-34f, 1f, 78f), new Vector3(16f, 4f, 12f), DelayForAttack: 1f),
                    new("Lookout east", V(8f, 105f), 210f, new Vector3(-34f, 1f, 78f), new Vector3(16f, 4f, 12f), DelayForAttack: 1f),
                ],
                ThreatArrows = true,
            },
        },
        // The patrol car crawls along the left; three riflemen on the right shoot at it.
        ["protect the patrol car"] = new FixtureLevel([])
        {
            SingleRay = true,
            Opponents = new OpponentPlacement
            {
                Vehicles = [new VehiclePlacement("Patrol car", VehicleKind.PatrolCar, [V(-45f, 50f), V(-8f, 55f)], Speed: 1.5f)],
                VehicleAttackers =
                [
                    new("Ambusher", [V(25f, 90f)]),
                    new("Ambusher north", [V(32f, 100f)], EnemiesState.SquatFire),
                    new("Ambusher east", [V(38f, 88f)]),
                ],
                VehicleAttackDamage = 2f,
            },
        },
        // The intel truck is burning: thirty seconds to clear the three men around it.
        ["protect the truck in 30 s"] = new FixtureLevel(
            [
                new("Raider", V(-5f, 75f), 180f),
                new("Raider west", V(-18f, 82f), 160f),
                new("Raider east", V(12f, 95f), 200f),
            ])
        {
            SingleRay = true,
            Opponents = new OpponentPlacement
            {
                Vehicles = [new VehiclePlacement("Intel truck", VehicleKind.IntelTruck, [V(-30f, 70f)], BurnSeconds: 30f)],
            },
        },
        // One robber drives for the far corner; the shot has to go through the cab.
        ["escaping car"] = new FixtureLevel([])
        {
            SingleRay = false,
            Opponents = new OpponentPlacement
            {
                Vehicles = [new VehiclePlacement("Getaway car", VehicleKind.GetawayCar, [V(-40f, 70f), V(-10f, 80f), V(30f, 95f)], Speed: 2.5f)],
                Wind = true,
            },
        },
        // Two robbers run for the edges of the field.
        ["two escaping robbers"] = new FixtureLevel([])
        {
            SingleRay = true,
            Opponents = new OpponentPlacement
            {
                Escapees =
                [
                    new("Robber", V(-8f, 60f), V(-45f, 100f), Speed: 2f),
                    new("Robber east", V(10f, 70f), V(40f, 110f), Speed: 2f),
                ],
            },
        },
        // Two guards walk their beats; any shot alarms them, and the first to open fire on the post gets the player.
        ["infiltration"] = new FixtureLevel([])
        {
            SingleRay = true,
            CountdownSeconds = 60,
            Opponents = new OpponentPlacement
            {
                Guards =
                [
                    new("Guard", [V(-20f, 70f), V(-8f, 70f), V(-8f, 82f), V(-20f, 82f)], Speed: 1f),
                    new("Guard east", [V(10f, 90f), V(22f, 90f), V(22f, 100f)], EnemiesState.SquatFire, Speed: 1f),
                ],
            },
        },
        // Three riflemen fire on the post from the start: kill them before the life bar runs out.
        ["life bar"] = new FixtureLevel(
            [
                new("Sniper", V(-12f, 80f), 180f, Pose: EnemiesState.StandFire),
                new("Sniper east", V(14f, 92f), 200f, Pose: EnemiesState.SquatFire),
                new("Sniper north", V(0f, 110f), 180f, Pose: EnemiesState.StandFire),
            ])
        {
            SingleRay = true,
            LifeBased = true,
            GunPower = 2.5f,
        },
    };

    (BotResult result, BotMission mission) Play(string level, BotMode mode)
    {
        var mission = new BotMission(Levels[level]);
        var result = BotRunner.Play(mission.Host.Engine, mission.Host.Input, mode, FrameBound, Environment.GetEnvironmentVariable("BOT_TRACE") == level ? output.WriteLine : null);
        Assert.Empty(mission.Host.Engine.Exceptions);
        output.WriteLine($"{level} {mode}: {result.Line} ({result.Frames} frames)");
        return (result, mission);
    }

    [Theory]
    [InlineData("shootout")]
    [InlineData("squad advance")]
    [InlineData("protect the patrol car")]
    [InlineData("protect the truck in 30 s")]
    [InlineData("escaping car")]
    [InlineData("two escaping robbers")]
    [InlineData("infiltration")]
    [InlineData("life bar")]
    public void TheBotWinsEveryKindOfMission(string level)
    {
        var (result, mission) = Play(level, BotMode.Play);
        using var _ = mission;
        Assert.True(result.Success, result.Line);
        Assert.Equal(result.Total, result.Kills);
        Assert.Equal(0, mission.Events.miPlayerDeadCount);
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
    public void MisbehavingLosesOnTheMissionsOwnRuleWithItsVoiceLine(string level, BotMode mode, string voice)
    {
        var (result, mission) = Play(level, mode);
        using var _ = mission;
        Assert.False(result.Success, result.Line);
        Assert.True(result.Frames < FrameBound, result.Line);
        mission.Host.StepSeconds(1f);
        Assert.True(mission.Audio.CountStarts(voice) > 0, $"no \"{voice}\"");
        var rule = level switch
        {
            "shootout" or "protect the patrol car" => mission.Events.miPlayerDeadCount > 0,
            "squad advance" => mission.Events.miPlayerDeadCount == 0,
            "life bar" => mission.Hub._LifeBar!.mfLife == 0f,
            "infiltration" => mission.Host.Time.time < 50f,
            _ => true,
        };
        Assert.True(rule, "lost, but not on the mission's own rule");
    }
}
