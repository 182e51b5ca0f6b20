/*
 * Checks the IndiaGate mission table against its own rules and against the world it is played in.
 * Two tests read only the table: one its numbering and special missions, the other the angles from
 * each post to its soldiers. The other two open a scene, one to compare the ground's surfaces and
 * one to look up the soldiers' points on the NavGrid.
 */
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
            // A mission that asked for more kills than it has soldiers could not be won by killing
            // them.
            Assert.True(all[i].EnemiesToKill <= all[i].Soldiers.Length, $"level {i + 1} asks for more kills than it has soldiers");
        }
        // The table is indexed from zero, so these lines pin levels 5, 4 and 3 by position; moving
        // a mission in the table means changing the indices here.
        Assert.True(all[4].TimeBased);
        Assert.Equal(30f, all[4].CountdownSeconds);
        Assert.True(all[3].GameOverOnAlert);
        Assert.Contains(all[2].Soldiers, s => s.Hostage is not null);
    }

    [Fact]
    public void No_two_ground_surfaces_share_a_plane_where_they_overlap()
    {
        using var run = new MissionRun(4);
        run.Host.Step(2);
        var ground = GameObject.Find("Ground")!;
        // The lawns are left out of the pieces because bounds would be too coarse for them; they
        // are tested triangle by triangle in OnLawn.
        var pieces = ground.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name != "Lawns").ToList();
        var lawn = ground.transform.Find("Lawns")!;
        var lawnMesh = lawn.GetComponent<MeshFilter>()!.sharedMesh!;
        var v = lawnMesh.vertices.Select(p => lawn.TransformPoint(p)).ToArray();
        var t = lawnMesh.triangles;
        bool OnLawn(float x, float z)
        {
            for (int i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
                float d1 = (x - b.X) * (a.Z - b.Z) - (a.X - b.X) * (z - b.Z);
                float d2 = (x - c.X) * (b.Z - c.Z) - (b.X - c.X) * (z - c.Z);
                float d3 = (x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z);
                // Both signs are accepted because the mesh's triangles may wind either way once
                // seen from above.
                if ((d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0)) return true;
            }
            return false;
        }
        foreach (var r in pieces)
        {
            var b = r.bounds;
            // Points just inside the piece's corners and its middle lie on no lawn.
            foreach (var (fx, fz) in new[] { (0.1f, 0.1f), (0.9f, 0.1f), (0.1f, 0.9f), (0.9f, 0.9f), (0.5f, 0.5f) })
            {
                float x = b.min.X + b.size.X * fx, z = b.min.Z + b.size.Z * fz;
                Assert.False(OnLawn(x, z), $"{r.gameObject.name} at ({x}, {z}) lies on the lawn");
            }
        }
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
            {
                Bounds a = pieces[i].bounds, b = pieces[j].bounds;
                float ox = Math.Min(a.max.X, b.max.X) - Math.Max(a.min.X, b.min.X);
                float oz = Math.Min(a.max.Z, b.max.Z) - Math.Max(a.min.Z, b.min.Z);
                if (ox <= 0.01f || oz <= 0.01f) continue;
                // Only the top faces are compared: tops at 0.05 and 0.2 may overlap, tops at 0.05
                // and 0.1 may not.
                Assert.True(MathF.Abs(a.max.Y - b.max.Y) > 0.1f,
                    $"{pieces[i].gameObject.name} and {pieces[j].gameObject.name} overlap at nearly one height ({a.max.Y}, {b.max.Y})");
            }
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
                // Aims at a point 1.3 above where the soldier stands, so the angles are those to
                // his body and not to his feet.
                var d = s.At + new Vector3(0f, 1.3f, 0f) - post.At;
                // The bearing is zero along +Z and grows towards +X; taking off the post's heading
                // makes it relative to the view. The loops bring it back into half a turn each
                // way: a bearing of -170 with a heading of 150 gives -320, which becomes 40.
                float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI - heading;
                while (yaw > 180f) yaw -= 360f;
                while (yaw < -180f) yaw += 360f;
                // The height difference is negated so that looking down is positive, as in the
                // limits below: a soldier 10 below and 10 away lies at 45 degrees.
                float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
                // The look control keeps the view between 70 degrees left and 50 right, 30 up and 50 down.
                Assert.InRange(yaw, -65f, 45f);
                // These limits, like those for yaw, stop five degrees short of what the look
                // control allows, so a soldier never stands at the very edge of the reachable
                // view.
                Assert.InRange(pitch, -25f, 45f);
            }
        }
    }

    [Fact]
    public void Routes_and_cover_points_are_on_walkable_ground()
    {
        using var run = new MissionRun(1);
        run.Host.Step(2);
        // The world is opened once with mission 1, and its grid is then used for the points of all
        // the missions.
        var grid = GameObject.Find("IndiaGate")!.GetComponent<NavGrid>()!;
        var all = IndiaGateMissions.All;
        for (int level = 1; level <= all.Count; level++)
            foreach (var s in all[level - 1].Soldiers)
                foreach (var p in s.Route.Concat(s.Cover).Append(s.At))
                {
                    // Being off the grid and being blocked are reported apart, because IsWalkable
                    // needs the cell that this call finds.
                    Assert.True(grid.TryGetCell(p, out int x, out int z), $"level {level}, {s.Name}: {p} is off the grid");
                    Assert.True(grid.IsWalkable(x, z), $"level {level}, {s.Name}: {p} is inside something solid");
                }
    }
}
