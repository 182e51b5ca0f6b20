using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class GroundTests
{
    static float Area(Mesh m, Func<Vector2, bool>? where = null)
    {
        var v = m.vertices;
        var t = m.triangles;
        float sum = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var centre = new Vector2(a.X + b.X + c.X, a.Z + b.Z + c.Z) / 3f;
            if (where is not null && !where(centre)) continue;
            sum += MathF.Abs(Vector3.Cross(b - a, c - a).Y) * 0.5f;
        }
        return sum;
    }

    // Holes as (min x, min z, max x, max z); the lawn is 0..100 on both axes.
    [Theory]
    [InlineData(new float[0], 10000f)]
    [InlineData(new[] { 40f, -10f, 60f, 110f }, 8000f)]                        // a road right across
    [InlineData(new[] { 40f, -10f, 60f, 110f, -10f, 45f, 110f, 55f }, 7200f)]  // a crossing of two roads
    [InlineData(new[] { 10f, 10f, 20f, 20f, 15f, 15f, 30f, 30f }, 9700f)]      // overlapping holes count once
    [InlineData(new[] { 200f, 200f, 210f, 210f }, 10000f)]                     // a hole outside changes nothing
    public void ALawnCoversItsRectangleLessItsHolesAndNothingInsideThem(float[] h, float expected)
    {
        var holes = new List<(Vector2, Vector2)>();
        for (int i = 0; i < h.Length; i += 4) holes.Add((new Vector2(h[i], h[i + 1]), new Vector2(h[i + 2], h[i + 3])));
        var mesh = Ground.LawnMesh(Vector2.Zero, new Vector2(100f), holes, 6f, Vector2.Zero);
        Assert.Equal(expected, Area(mesh), 1);
        foreach (var (a, b) in holes)
            Assert.Equal(0f, Area(mesh, p => p.X > a.X && p.X < b.X && p.Y > a.Y && p.Y < b.Y), 3);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
