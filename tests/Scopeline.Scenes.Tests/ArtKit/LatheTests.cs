using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>Turned shapes face outwards, close where their profile meets the axis, and the monuments built from them have solid shafts.</summary>
public class LatheTests
{
    public static TheoryData<string, Vector2[], int, bool> Profiles() => new()
    {
        { "a drum", [new(2f, 0f), new(2f, 3f)], 8, true },
        { "an onion dome", Lathe.OnionProfile(5f, 8f), 24, false },
        { "a cornice that steps out and back", [new(1f, 0f), new(1.6f, 0.2f), new(1.6f, 0.5f), new(1f, 0.5f), new(1f, 2f)], 12, true },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void EveryTriangleFacesTheWayItsNormalsPointAndAwayFromTheAxis(string shape, Vector2[] profile, int segments, bool faceted)
    {
        var mesh = Lathe.Revolve(profile, segments, faceted);
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        Assert.True(t.Length > 0, shape);
        // Wound the way the engine's own cylinder is: its first side triangle fixes which side is the front.
        float front = MathF.Sign(Facing(Mesh.Cylinder(1f, 2f, 8), 0));
        for (int i = 0; i < t.Length; i += 3)
        {
            if (Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]).LengthSquared() < 1e-12f) continue; // a sliver at the tip
            var average = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(MathF.Sign(Facing(mesh, i)) == front, $"{shape}: triangle {i / 3} is wound against its normals");
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var outward = new Vector3(centre.X, 0f, centre.Z);
            // Walls face away from the axis; flat rings (tops and undersides) face up or down.
            if (MathF.Abs(average.Y) < 0.9f * average.Length()) Assert.True(Vector3.Dot(average, outward) > 0f, $"{shape}: triangle {i / 3} faces the axis");
        }
    }

    [Fact]
    public void AProfileEndingOnTheAxisClosesToAPointAndADomeSwellsPastItsBase()
    {
        var profile = Lathe.OnionProfile(4f, 6f);
        Assert.Equal(0f, profile[^1].X);
        Assert.Equal(6f, profile[^1].Y, 4);
        Assert.True(profile.Max(p => p.X) > 4.2f, "the bulb is wider than its base");
        var mesh = Lathe.Revolve(profile, 16);
        var top = mesh.VertexSpan.ToArray().Where(p => p.Y > 5.999f).ToList();
        Assert.All(top, p => Assert.True(new Vector2(p.X, p.Z).Length() < 1e-4f, "the tip is one point"));
    }

    [Fact]
    public void AMinaretHasASolidShaftToItsTopBalconyAndSharesItsMeshWithItsTwins()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root").transform;
        var a = Domes.Minaret(root, Vector3.Zero, 40f, 2.4f, 3, Color.white, Color.gray);
        var b = Domes.Minaret(root, new Vector3(30f, 0f, 0f), 40f, 2.4f, 3, Color.white, Color.gray);
        var shaft = a.GetComponent<BoxCollider>()!;
        float top = Domes.BalconyHeights(40f, 3)[^1];
        Assert.Equal(top, shaft.center.Y + shaft.size.Y * 0.5f, 3);
        var levels = Domes.BalconyHeights(40f, 3);
        Assert.Equal(top / 3f, levels[0], 3);
        Assert.Equal(top * 2f / 3f, levels[1], 3);
        Assert.Same(a.GetComponent<MeshFilter>()!.sharedMesh, b.GetComponent<MeshFilter>()!.sharedMesh);
    }

    /// <summary>How far triangle <paramref name="first"/>'s winding agrees with its vertices' normals (the sign is what counts).</summary>
    static float Facing(Mesh mesh, int first)
    {
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        var face = Mesh.FaceNormal(v[t[first]], v[t[first + 1]], v[t[first + 2]]);
        return Vector3.Dot(face, n[t[first]] + n[t[first + 1]] + n[t[first + 2]]);
    }
}
