/*
 * Checks the geometry of Mesh: the built-in shapes, meshes built from arrays, merged meshes, and
 * the bounds a MeshRenderer derives from them. The common rule is that triangles are wound
 * clockwise seen from outside and that normals point to the same side as their faces. Make builds
 * a shape by name along with what is expected of it, and the primitive test walks its triangles
 * once, collecting edges for a check that the surface is closed. The other tests cover copying of
 * attributes, version counting and the rejection of arrays that do not fit together.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The flag marks closed surfaces. Plane and quad have open borders, whose edges have no
    /// opposite, so they skip the edge check.
    /// </summary>
    public static TheoryData<string, bool> Primitives => new()
    {
        { "box", true }, { "sphere", true }, { "sphere5", true }, { "sphere24", true },
        { "capsule", true }, { "capsule7", true }, { "cylinder", true }, { "cylinder3", true },
        { "plane", false }, { "quad", false },
    };

    /// <summary>
    /// The size is null where few segments may leave the round shape short of its full extent. The
    /// closed shapes are centred on the origin, so a triangle's centroid itself serves as the
    /// outward direction; flat shapes need a fixed one.
    /// </summary>
    static (Mesh mesh, Vector3? size, Func<Vector3, Vector3> outward) Make(string kind) => kind switch
    {
        "box" => (Mesh.Box(2, 1, 3), new Vector3(2, 1, 3), c => c),
        "sphere" => (Mesh.Sphere(), Vector3.One, c => c),
        "sphere5" => (Mesh.Sphere(1f, 5), null, c => c),
        "sphere24" => (Mesh.Sphere(1f, 24), new Vector3(2), c => c),
        "capsule" => (Mesh.Capsule(), new Vector3(1, 2, 1), c => c),
        "capsule7" => (Mesh.Capsule(0.3f, 3f, 7), null, c => c),
        "cylinder" => (Mesh.Cylinder(), new Vector3(1, 2, 1), c => c),
        "cylinder3" => (Mesh.Cylinder(1f, 1f, 3), null, c => c),
        "plane" => (Mesh.Plane(10, 4, 3), new Vector3(10, 0, 4), _ => Vector3.UnitY),
        "quad" => (Mesh.Quad(2, 1), new Vector3(2, 1, 0), _ => -Vector3.UnitZ),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreWoundClockwiseFromOutsideWithOutwardNormals(string kind, bool closed)
    {
        var (mesh, size, outward) = Make(kind);
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var tris = mesh.TriangleSpan;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.UvSpan.Length);
        Assert.InRange(mesh.triangleCount, 2, 600);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            var face = Mesh.FaceNormal(a, b, c);
            // A length near zero means that corners coincide or lie on one line, and then the
            // direction tests below would say nothing.
            Assert.True(face.Length() > 1e-6f, $"{kind}: triangle {i / 3} is degenerate");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward(centroid)) > 0, $"{kind}: triangle {i / 3} faces inward");
            for (int k = 0; k < 3; k++)
            {
                // Only the side is compared, since a smooth normal on a round shape differs from
                // the normal of its flat face.
                Assert.True(Vector3.Dot(n[tris[i + k]], face) > 0, $"{kind}: normal of vertex {tris[i + k]} disagrees with its face");
                Assert.Equal(1f, n[tris[i + k]].Length(), 4);
            }
            if (closed)
                for (int k = 0; k < 3; k++)
                {
                    // Edges are keyed by position and not by index, because corners are duplicated
                    // where normals differ: a box has 24 vertices for 8 corners. The modulo closes
                    // the triangle, giving edges 0-1, 1-2 and 2-0.
                    var key = (Round(v[tris[i + k]]), Round(v[tris[i + (k + 1) % 3]]));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
        }
        // A closed surface wound consistently uses every edge once in each direction.
        foreach (var ((from, to), count) in edges)
        {
            // A count of 2 would mean two triangles run along an edge in the same direction, so
            // one of them is flipped or repeated. For open shapes the dictionary is empty and the
            // loop does nothing.
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((to, from)), $"{kind}: edge {from}->{to} has no opposite");
        }
        Vector3 lo = v[0], hi = v[0];
        foreach (var p in v) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        Assert.True(Vector3.Distance(lo, mesh.bounds.min) < 1e-5f && Vector3.Distance(hi, mesh.bounds.max) < 1e-5f, $"{kind}: bounds {mesh.bounds}");
        // A known size also requires the shape to be centred on the origin.
        if (size is { } s) Assert.True(Vector3.Distance(s, mesh.bounds.size) < 1e-5f && mesh.bounds.center.Length() < 1e-5f, $"{kind}: bounds {mesh.bounds}");
    }

    /// <summary>
    /// Four decimals bring together positions that differ only by floating point error, such as
    /// those at the seam of a sphere.
    /// </summary>
    static Vector3 Round(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]   // tiny faces keep their direction
    public void CustomMeshGetsNormalsFromItsWinding(float s)
    {
        // The corners go up, right and down, which is clockwise seen from -Z, so the normals face
        // -Z. At scale 0.001 the cross product is only about 1e-6 long and must still be
        // normalised.
        var m = Mesh.Create([new(0, 0, 0), new(0, s, 0), new(s, s, 0), new(s, 0, 0)], [0, 1, 2, 0, 2, 3]);
        foreach (var normal in m.NormalSpan) Assert.Equal(-Vector3.UnitZ, normal);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0) * s, new Vector3(1, 1, 0) * s), m.bounds);
    }

    [Fact]
    public void CombinedMeshesKeepOutwardFacesEvenWhenMirrored()
    {
        var box = Mesh.Box();
        var quad = Mesh.Create([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)], [0, 1, 2, 0, 2, 3], colors: [Color.red, Color.red, Color.red, Color.red]);
        var placed = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(10, 0, 0);
        // A negative scale on one axis reverses the winding, so CombineMeshes has to swap the
        // triangle order here to keep the faces outward.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-10, 0, 0);
        var merged = new Mesh();
        merged.CombineMeshes([new(box, placed), new(box, mirrored), new(quad, Matrix4x4.Identity)]);
        // Two boxes of 24 vertices and 12 triangles plus the quad's 4 and 2 give 52 and 26.
        Assert.Equal(52, merged.vertexCount);
        Assert.Equal(26, merged.triangleCount);
        // The mirrored box reaches x -10.5, and the doubled one spans 9 to 11 in x and -1 to 1 in
        // y and z.
        Assert.Equal(new Vector3(-10.5f, -1, -1), merged.bounds.min);
        Assert.Equal(new Vector3(11, 1, 1), merged.bounds.max);
        // Only the quad was given colours; once merged, the box vertices must read as white so
        // that the colour array covers the whole mesh.
        Assert.Equal(Color.white, merged.ColorSpan[0]);
        Assert.Equal(Color.red, merged.ColorSpan[51]);
        var v = merged.VertexSpan;
        var t = merged.TriangleSpan;
        for (int i = 0; i < 24 * 3; i += 3)      // the two boxes' triangles
        {
            // The boxes lie on opposite sides of x 0, so the sign of one vertex tells which centre
            // to measure from.
            var centre = v[t[i]].X > 0 ? new Vector3(10, 0, 0) : new Vector3(-10, 0, 0);
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            Assert.True(Vector3.Dot(face, (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3 - centre) > 0, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, merged.NormalSpan[t[i]]) > 0, $"normal of triangle {i / 3} disagrees");
        }
    }

    [Fact]
    public void AttributesAreCopiedInAndOutAndBumpTheVersion()
    {
        var m = Mesh.Quad();
        int v0 = m.version;
        var colors = m.colors;
        Assert.Empty(colors);
        m.SetColors(Color.red);
        var read = m.colors;
        read[0] = Color.blue;                       // editing a copy changes nothing
        Assert.Equal(Color.red, m.ColorSpan[0]);
        m.colors = read;
        Assert.Equal(Color.blue, m.colors[0]);
        Assert.Equal(new Color32(0, 0, 255, 255), m.colors32[0]);
        m.colors32 = [new(255, 0, 0, 128), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0)];
        Assert.Equal(128 / 255f, m.colors[0].a, 5);
        // The three colour writes must raise the version at least once each; writing to the array
        // that was read out must not be relied on for that.
        Assert.True(m.version >= v0 + 3);
    }

    [Theory]
    [InlineData("triangles not in threes")]
    [InlineData("index past the vertices")]
    [InlineData("normals of the wrong length")]
    [InlineData("fewer vertices than the triangles use")]
    public void InconsistentGeometryIsRejected(string fault)
    {
        var m = Mesh.Quad();
        int version = m.version;
        // The quad has vertices 0 to 3, so index 4 is the first one out of range, and cutting the
        // vertices to three would leave index 3 without a target.
        Action write = fault switch
        {
            "triangles not in threes" => () => m.triangles = [0, 1],
            "index past the vertices" => () => m.triangles = [0, 1, 4],
            "normals of the wrong length" => () => m.normals = new Vector3[3],
            _ => () => m.vertices = new Vector3[3],
        };
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        Assert.Throws<ArgumentException>(write);
        // A rejected write must leave the mesh as it was, with the same version and both
        // triangles.
        Assert.Equal(version, m.version);
        Assert.Equal(2, m.triangleCount);
        m.Clear();
        m.vertices = new Vector3[3];                 // after clearing, a smaller mesh is fine
        // The vertices have to be set first, because indices are checked against them.
        m.triangles = [0, 1, 2];
    }

    [Fact]
    public void RendererBoundsFollowTheObjectAndTheMesh()
    {
        using var host = new HeadlessHost();
        MeshRenderer r = null!;
        MeshFilter f = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("crate");
            go.transform.position = new Vector3(5, 0, 0);
            go.transform.localScale = new Vector3(2, 1, 1);
            go.transform.eulerAngles = new Vector3(0, 90, 0);
            f = go.AddComponent<MeshFilter>();
            f.sharedMesh = Mesh.Box();
            r = go.AddComponent<MeshRenderer>();
        });
        void Check(Vector3 centre, Vector3 size)
        {
            var b = r.bounds;
            Assert.True(Vector3.Distance(centre, b.center) < 1e-4f && Vector3.Distance(size, b.size) < 1e-4f, $"bounds {b}");
        }
        // The box is scaled to 2 along its own x, and the quarter turn about y then lays that
        // length along z, giving (1, 1, 2).
        Check(new Vector3(5, 0, 0), new Vector3(1, 1, 2));
        r.transform.position = new Vector3(0, 3, 0);
        Check(new Vector3(0, 3, 0), new Vector3(1, 1, 2));
        // The mesh is changed in place while the filter keeps the same reference, so bounds cached
        // by mesh identity alone would be out of date. The new height of 4 is not affected by the
        // scale or the turn.
        f.sharedMesh!.vertices = Mesh.Box(1, 4, 1).vertices;
        Check(new Vector3(0, 3, 0), new Vector3(1, 4, 2));
    }
}
