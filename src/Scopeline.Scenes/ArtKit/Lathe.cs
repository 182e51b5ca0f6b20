using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Turned shapes: a profile of (radius, height) points from the bottom up, swept round the vertical axis. Domes,
/// drums, minaret shafts and finials are all one profile each; few segments give faceted (octagonal) shafts.
/// </summary>
public static class Lathe
{
    /// <summary>
    /// The surface swept by <paramref name="profile"/> (x = radius, y = height, bottom first) in
    /// <paramref name="segments"/> steps. Normals are smoothed between neighbouring profile steps unless
    /// <paramref name="faceted"/>, which keeps each step flat (sharp cornices and bands). A point of radius 0
    /// closes the shape there.
    /// </summary>
    public static Mesh Revolve(ReadOnlySpan<Vector2> profile, int segments, bool faceted = false, string name = "Lathe")
    {
        segments = Math.Clamp(segments, 3, 64);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        int steps = profile.Length - 1;
        // Normal of each profile step in the (radius, height) plane, pointing outwards.
        var stepNormal = new Vector2[Math.Max(steps, 0)];
        for (int i = 0; i < steps; i++)
        {
            var d = profile[i + 1] - profile[i];
            var n = new Vector2(d.Y, -d.X);
            stepNormal[i] = n.LengthSquared() > 1e-10f ? Vector2.Normalize(n) : Vector2.UnitX;
        }
        for (int i = 0; i < steps; i++)
        {
            // One ring pair per step when faceted; smoothing shares the neighbours' normals at each ring.
            Vector2 nLow = faceted || i == 0 ? stepNormal[i] : Vector2.Normalize(stepNormal[i] + stepNormal[i - 1]);
            Vector2 nHigh = faceted || i == steps - 1 ? stepNormal[i] : Vector2.Normalize(stepNormal[i] + stepNormal[i + 1]);
            int start = positions.Count;
            for (int j = 0; j <= segments; j++)
            {
                float phi = j * 2f * MathF.PI / segments;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                var p0 = profile[i];
                var p1 = profile[i + 1];
                positions.Add(new Vector3(c * p0.X, p0.Y, s * p0.X));
                normals.Add(new Vector3(c * nLow.X, nLow.Y, s * nLow.X));
                uvs.Add(new Vector2((float)j / segments, (float)i / steps));
                positions.Add(new Vector3(c * p1.X, p1.Y, s * p1.X));
                normals.Add(new Vector3(c * nHigh.X, nHigh.Y, s * nHigh.X));
                uvs.Add(new Vector2((float)j / segments, (float)(i + 1) / steps));
            }
            for (int j = 0; j < segments; j++)
            {
                int bl = start + 2 * j, tl = bl + 1, br = bl + 2, tr = bl + 3;
                // The same winding as the engine's cylinder: bottom-left, top-left, top-right, bottom-right.
                indices.Add(bl); indices.Add(tl); indices.Add(tr);
                indices.Add(bl); indices.Add(tr); indices.Add(br);
            }
        }
        return Mesh.Create(positions.ToArray(), indices.ToArray(), uvs.ToArray(), null, normals.ToArray(), name);
    }

    /// <summary>
    /// The profile of an onion dome of base radius <paramref name="radius"/> and height <paramref name="height"/>
    /// (to the tip): it swells out past its base, then draws in to a point.
    /// </summary>
    public static Vector2[] OnionProfile(float radius, float height, int steps = 14)
    {
        var p = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            // A bulge that peaks a third of the way up at 1.12 times the base, then a concave neck to the tip.
            float r = t < 0.35f
                ? 1f + 0.12f * MathF.Sin(t / 0.35f * MathF.PI * 0.5f)
                : 1.12f * MathF.Pow(MathF.Cos((t - 0.35f) / 0.65f * MathF.PI * 0.5f), 1.35f);
            p[i] = new Vector2(radius * MathF.Max(r, 0f), height * t);
        }
        p[steps].X = 0f;
        return p;
    }
}
