/*
 * Checks the geometry of generated meshes triangle by triangle. One test takes a shape's name, has
 * Make build it inside a headless scene, and compares each triangle's winding with its vertex
 * normals. The other builds an arch wall directly and looks for triangles where the opening should
 * be.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The curved and turned models of the art kit face outwards and close where they should.</summary>
public class ModelTests
{
    public static TheoryData<string> Shapes() => new() { "lathe", "dome", "minaret", "arch", "archwall", "tree wood", "tree leaves" };

    /// <summary>
    /// The last arm takes any name not listed above it, and "tree leaves" relies on that. A new
    /// name in Shapes needs its own arm here, or it silently tests the leaves again.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "lathe" => new MeshBuilder().Lathe(Vector3.Zero, [new(0f, 0f), new(1f, 0f), new(1f, 2f), new(0.5f, 2.5f), new(0f, 2.5f)], 12).Build("t"),
        "dome" => Part(Landmarks.Dome(null, Vector3.Zero, 4f, Color.white), "Dome"),
        "minaret" => Part(Landmarks.Minaret(null, Vector3.Zero, 30f, Color.white), "Minaret"),
        "arch" => Part(Landmarks.MemorialArch(null, Vector3.Zero, Color.white, Color.red), "Arch"),
        "archwall" => new MeshBuilder().ArchWall(Vector3.Zero, new Vector3(10f, 8f, 2f), 4f, 3f, 8).Build("t"),
        "tree wood" => Props.Tree(null, Vector3.Zero, 6f, 1).GetComponent<MeshFilter>()!.sharedMesh!,
        _ => Part(Props.Tree(null, Vector3.Zero, 6f, 2), "Leaves"),
    };

    static Mesh Part(GameObject root, string name) => root.transform.Find(name)!.GetComponent<MeshFilter>()!.sharedMesh!;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleWindsTowardsItsVertexNormals(string shape)
    {
        using var host = new HeadlessHost();
        Mesh mesh = null!;
        host.LoadScene("fixture", _ => mesh = Make(shape));
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.True(t.Length > 0);
        int wrong = 0, counted = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product's length is twice the triangle's area, so the limit of 1e-10 on
            // its square skips areas below about 5e-6, whose direction means nothing.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-10f) continue; // the closed tip of a lathe
            counted++;
            // Zero counts as wrong too: a face at right angles to its summed normals agrees with
            // neither side.
            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) <= 0f) wrong++;
        }
        Assert.True(wrong == 0, $"{shape}: {wrong} of {counted} triangles face against their normals");
    }

    [Fact]
    public void TheArchOpeningIsClearAndItsCrownIsRound()
    {
        var mesh = new MeshBuilder().ArchWall(Vector3.Zero, new Vector3(10f, 8f, 2f), 4f, 3f, 16).Build("t");
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var c = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // No face crosses the opening: inside it (off the curve's own soffit) there are no triangle centres.
            float top = 3f + MathF.Sqrt(MathF.Max(0f, 4f - c.X * c.X));
            // The opening is 4 wide and springs at 3, so its radius is 2: the top is 5 at x = 0
            // and about 3.62 at x = 1.9. The margins keep faces that border the opening, at x = ±2
            // and z = ±1, from counting as inside it.
            bool inside = MathF.Abs(c.X) < 1.9f && c.Y < top - 0.1f && MathF.Abs(c.Z) < 0.99f;
            Assert.False(inside, $"a triangle at {c} fills the opening");
        }
        // The crown of the curve is at the spring height plus the radius.
        Assert.Contains(v, p => MathF.Abs(p.X) < 1e-3f && MathF.Abs(p.Y - 5f) < 1e-3f);
    }
}
