using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Missions;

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
            Assert.Equal(i + 1, all[i].Rules.Level);
            Assert.Equal(i + 1, all[i].Rules.LevelID);
            Assert.True(all[i].Rules.EnemiesToKill <= all[i].Placement.Soldiers.Length, $"level {i + 1} asks for more kills than it has soldiers");
        }
        Assert.True(all[4].Rules.TimeBased);
        Assert.Equal((1f, 30f), (all[4].Rules.CountdownMinutes, all[4].Rules.CountdownSeconds));
        Assert.True(all[3].Rules.GameOverOnAlert);
        Assert.Contains(all[2].Placement.Soldiers, s => s.HostageIndex >= 0);
    }

    [Fact]
    public void Every_soldier_starts_inside_the_view_the_post_can_turn_to()
    {
        foreach (var m in IndiaGateMissions.All)
        {
            var post = m.Placement.Post;
            float heading = post.Angles.Y;
            foreach (var s in m.Placement.Soldiers)
            {
                var d = s.Start + new Vector3(0f, 1.3f, 0f) - post.Position;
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
        foreach (var m in IndiaGateMissions.All)
            foreach (var s in m.Placement.Soldiers)
                foreach (var p in s.Route.Concat(s.Cover).Append(s.Start))
                {
                    Assert.True(grid.TryGetCell(p, out int x, out int z), $"level {m.Rules.Level}, {s.Name}: {p} is off the grid");
                    Assert.True(grid.IsWalkable(x, z), $"level {m.Rules.Level}, {s.Name}: {p} is inside something solid");
                }
    }
}
