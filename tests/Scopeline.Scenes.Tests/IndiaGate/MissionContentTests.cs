using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Environments.IndiaGate;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>Checks on the mission table a designer edits: what the levels place must be reachable and in sight.</summary>
[Collection("missions")]
public class MissionContentTests
{
    [Fact]
    public void Levels_use_their_own_objective_slots_in_order()
    {
        var all = IndiaGateMissions.All;
        for (int i = 0; i < all.Count; i++)
        {
            Assert.Equal(i + 1, all[i].LevelID);
            Assert.True(all[i].EnemiesToKill <= all[i].Soldiers.Length, $"level {i + 1} asks for more kills than it has soldiers");
        }
        Assert.True(all[4].TimeBased);
        Assert.Equal(30f, all[4].CountdownSeconds);
        Assert.True(all[3].GameOverOnAlert);
        Assert.Contains(all[2].Soldiers, s => s.Hostage is not null);
    }

    [Fact]
    public void Every_soldier_starts_inside_the_view_the_post_can_turn_to()
    {
        foreach (var m in IndiaGateMissions.All)
        {
            var post = m.Post;
            float heading = post.Angles.Y;
            foreach (var s in m.Soldiers)
            {
                var d = s.At + new Vector3(0f, 1.3f, 0f) - post.At;
                float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI - heading;
                while (yaw > 180f) yaw -= 360f;
                while (yaw < -180f) yaw += 360f;
                float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
                // The look control keeps the view between 70 degrees left and 50 right, 30 up and 50 down.
                Assert.InRange(yaw, -65f, 45f);
                Assert.InRange(pitch, -25f, 45f);
            }
        }
    }

    [Fact]
    public void Routes_and_cover_points_are_on_walkable_ground()
    {
        using var run = new MissionRun(1);
        run.Host.Step(2);
        var grid = GameObject.Find("IndiaGate")!.GetComponent<NavGrid>()!;
        var all = IndiaGateMissions.All;
        for (int level = 1; level <= all.Count; level++)
            foreach (var s in all[level - 1].Soldiers)
                foreach (var p in s.Route.Concat(s.Cover).Append(s.At))
                {
                    Assert.True(grid.TryGetCell(p, out int x, out int z), $"level {level}, {s.Name}: {p} is off the grid");
                    Assert.True(grid.IsWalkable(x, z), $"level {level}, {s.Name}: {p} is inside something solid");
                }
    }
}
