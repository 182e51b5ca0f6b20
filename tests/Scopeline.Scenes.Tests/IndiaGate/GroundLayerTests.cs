/*
 * Loads mission 4 and checks that the ground's pieces neither lie on the lawn nor overlap one
 * another at nearly the same height, where two surfaces would flicker against each other. The
 * lawn's mesh is turned into world triangles once, and five points of each other piece's bounds
 * are tested against them. The pieces are then compared pair by pair through their bounds.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>The avenue's ground: lawn, roads, kerbs, canals and paths each on their own footprint.</summary>
[Collection("missions")]
public class GroundLayerTests
{
    [Fact]
    public void NoTwoGroundSurfacesShareAPlaneWhereTheyOverlap()
    {
        using var run = new MissionRun(4);
        run.Host.Step(2);
        var ground = GameObject.Find("Ground")!;
        var pieces = ground.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name != "Lawns").ToList();
        var lawn = ground.transform.Find("Lawns")!;
        var lawnMesh = lawn.GetComponent<MeshFilter>()!.sharedMesh!;
        // The pieces' bounds are in world space, so the lawn's corners are brought there too
        // before the two are compared.
        var v = lawnMesh.vertices.Select(p => lawn.TransformPoint(p)).ToArray();
        var t = lawnMesh.triangles;
        bool OnLawn(float x, float z)
        {
            for (int i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
                // Each value tells on which side of one edge the point lies, seen from above;
                // three equal signs mean inside, whichever way the triangle winds. For corners
                // (0,0), (4,0), (0,4) and the point (1,1) they are 4, 8 and 4. A point exactly on
                // an edge gives zero and counts as outside.
                float d1 = (x - b.X) * (a.Z - b.Z) - (a.X - b.X) * (z - b.Z);
                float d2 = (x - c.X) * (b.Z - c.Z) - (b.X - c.X) * (z - c.Z);
                float d3 = (x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z);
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
                // The overlap on an axis is the smaller maximum less the larger minimum, negative
                // when the pieces are apart. Pieces that only meet at an edge, or overlap by no
                // more than 0.01, are skipped below.
                float ox = Math.Min(a.max.X, b.max.X) - Math.Max(a.min.X, b.min.X);
                float oz = Math.Min(a.max.Z, b.max.Z) - Math.Max(a.min.Z, b.min.Z);
                if (ox <= 0.01f || oz <= 0.01f) continue;
                Assert.True(MathF.Abs(a.max.Y - b.max.Y) > 0.1f,
                    $"{pieces[i].gameObject.name} and {pieces[j].gameObject.name} overlap at nearly one height ({a.max.Y}, {b.max.Y})");
            }
    }
}
