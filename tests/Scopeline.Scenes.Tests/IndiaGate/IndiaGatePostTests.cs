using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.IndiaGate;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>
/// The posts of "IndiaGate" stand where the player can stand (on a roof, the canopy or the tower, eye-high above
/// it), each mission has its own, and the missions ask more as the environment goes on.
/// </summary>
[Collection("missions")]
public class IndiaGatePostTests
{
    [Fact]
    public void EveryPostStandsEyeHighOnAFloorAndNotInsideAnything()
    {
        using var run = new MissionRun(1);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == "IndiaGate", 30));
        // Only the world is under the posts: the spawned level is put away.
        GameHandler.Find()!._CityLevelHandler!.mgCurrentLevel!.SetActive(false);
        var missions = IndiaGateMissions.All;
        for (int level = 1; level <= missions.Count; level++)
        {
            var eye = missions[level - 1].Post.At;
            Assert.True(Physics.Raycast(eye, -Vector3.UnitY, out var floor, 100f), $"level {level}: nothing under the post at {eye}");
            Assert.InRange(floor.distance, 1.5f, 1.9f);
            // A post sunk into a taller building would find its ceiling straight above.
            Assert.False(Physics.Raycast(eye, Vector3.UnitY, out var above, 3f), $"level {level}: the eye is under {(above.collider != null ? above.collider.name : "")}");
        }
    }

    [Fact]
    public void EachMissionHasItsOwnPostAndTheEnemyGrowsStrongerToTheLast()
    {
        var missions = IndiaGateMissions.All;
        Assert.Equal(MissionCounts.Of("IndiaGate"), missions.Count);
        Assert.Equal(missions.Count, missions.Select(m => m.Post.At).Distinct().Count());
        for (int i = 1; i < missions.Count; i++)
            Assert.True(missions[i].EnemyStrength >= missions[i - 1].EnemyStrength, $"mission {i + 1} is weaker than mission {i}");
        Assert.True(missions[^1].EnemyStrength > missions[0].EnemyStrength);
    }
}
