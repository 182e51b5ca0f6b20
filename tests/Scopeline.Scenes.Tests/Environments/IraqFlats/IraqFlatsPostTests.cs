using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.IraqFlats;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.Environments.IraqFlats;

/// <summary>
/// The posts of "IraqFlats" stand where a man can stand (a roof or the minaret's balcony, eye-high above it), the
/// town's levels follow its later ones in one list, and the first levels ask more as they go on.
/// </summary>
[Collection("missions")]
public class IraqFlatsPostTests
{
    [Fact]
    public void EveryPostStandsEyeHighOnARoofOrTheBalconyAndNotUnderAnything()
    {
        using var run = new MissionRun("IraqFlats", 1, TestCatalog.Catalog);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == "IraqFlats", 30));
        // Only the world is under the posts: the spawned level is put away.
        GameHandler.Find()!._CityLevelHandler!.mgCurrentLevel!.SetActive(false);
        var missions = IraqFlatsMissions.All;
        for (int level = 1; level <= missions.Count; level++)
        {
            var eye = missions[level - 1].Post.At;
            Assert.True(Physics.Raycast(eye, -Vector3.UnitY, out var floor, 100f), $"level {level}: nothing under the post at {eye}");
            Assert.InRange(floor.distance, 1.5f, 1.9f);
            Assert.False(Physics.Raycast(eye, Vector3.UnitY, out var above, 3f), $"level {level}: the eye is under {(above.collider != null ? above.collider.name : "")}");
        }
    }

    [Fact]
    public void TheTownsLevelsAreTheFirstListThenTheLaterOneAndTheFirstGrowHarder()
    {
        Assert.Equal([.. IraqFlatsMissions.Rows, .. IraqFlatsLaterMissions.Rows], IraqFlatsMissions.All);
        Assert.Same(IraqFlatsMissions.All, SceneCatalog.Game.Find("IraqFlats")!.Missions);
        var first = IraqFlatsMissions.Rows;
        for (int i = 1; i < first.Count; i++)
            Assert.True(first[i].EnemyStrength >= first[i - 1].EnemyStrength, $"level {i + 1} is weaker than level {i}");
        Assert.True(first[^1].EnemyStrength > first[0].EnemyStrength);
        // The rules the town teaches all come up: a clock, a stealth level, a life bar, a rescue, vehicles, a firefight, a squad.
        Assert.Contains(first, m => m.TimeBased);
        Assert.Contains(first, m => m.GameOverOnAlert);
        Assert.Contains(first, m => m.LifeBased);
        Assert.Contains(first, m => m.Soldiers.Any(s => s.Hostage is not null));
        Assert.Contains(first, m => m.Vehicles.Length > 0);
        Assert.Contains(first, m => m.Firefight is not null);
        Assert.Contains(first, m => m.Squads.Length > 0);
    }
}
