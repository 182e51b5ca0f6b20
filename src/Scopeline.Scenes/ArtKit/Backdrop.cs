using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Far scenery that closes the horizon: a range of mountains as one mesh of faceted peaks, grey-blue rock below
/// and snow above a line. No collider: nothing is ever shot that far.
/// </summary>
public static class Backdrop
{
    static readonly Color Rock = new(0.42f, 0.44f, 0.5f);
    static readonly Color DarkRock = new(0.32f, 0.34f, 0.4f);
    static readonly Color Snow = new(0.94f, 0.95f, 0.97f);

    /// <summary>
    /// <paramref name="peaks"/> peaks spread along local X over <paramref name="width"/> units, rising to about
    /// <paramref name="height"/>; snow covers the top <paramref name="snowLine"/> share of each. The range faces
    /// local −Z. <paramref name="seed"/> varies the heights and spacing.
    /// </summary>
    public static GameObject Mountains(Transform? parent, Vector3 position, float yaw, float width, float height, int peaks, int seed = 1, float snowLine = 0.4f)
    {
        var root = ArtParts.Node(parent, "Mountains", position, new Vector3(0, yaw, 0));
        var mesh = ArtLibrary.Get(Invariant($"mesh:mountains:{width}:{height}:{peaks}:{seed}:{snowLine}"), () => Range(width, height, peaks, seed, snowLine));
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    static Mesh Range(float width, float height, int peaks, int seed, float snowLine)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var tris = new List<int>();
        float step = width / peaks;
        for (int i = 0; i < peaks; i++)
        {
            float x = -width * 0.5f + (i + 0.5f) * step + (Painter.Hash(i, seed, 1) - 0.5f) * step * 0.6f;
            float h = height * (0.55f + 0.45f * Painter.Hash(i, seed, 2));
            float half = step * (0.8f + 0.6f * Painter.Hash(i, seed, 3));
            float depth = half * (0.7f + 0.4f * Painter.Hash(i, seed, 4));
            float z = (Painter.Hash(i, seed, 5) - 0.5f) * step;
            var apex = new Vector3(x + (Painter.Hash(i, seed, 6) - 0.5f) * half * 0.4f, h, z);
            Vector3[] foot = [new(x - half, 0, z - depth), new(x + half, 0, z - depth), new(x + half * 0.7f, 0, z + depth), new(x - half * 0.8f, 0, z + depth)];
            for (int f = 0; f < 4; f++)
            {
                var a = foot[f];
                var b = foot[(f + 1) % 4];
                var outward = (a + b) * 0.5f - new Vector3(x, 0, z);
                float t = 1f - snowLine * (0.7f + 0.6f * Painter.Hash(i, f, seed + 7));
                var ma = Vector3.Lerp(a, apex, t);
                var mb = Vector3.Lerp(b, apex, t);
                var rock = f % 2 == 0 ? Rock : DarkRock;
                Face(verts, normals, colors, tris, a, b, mb, ma, outward, rock);
                Face(verts, normals, colors, tris, ma, mb, apex, apex, outward, Snow);
            }
        }
        return Mesh.Create(verts.ToArray(), tris.ToArray(), new Vector2[verts.Count], colors.ToArray(), normals.ToArray(), "Mountains");
    }

    /// <summary>A flat quad (or triangle, when the last two corners meet) wound to face <paramref name="outward"/>.</summary>
    static void Face(List<Vector3> verts, List<Vector3> normals, List<Color> colors, List<int> tris, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        bool flip = Vector3.Dot(n, outward) < 0f;
        if (flip) n = -n;
        n = Vector3.Normalize(n);
        int s = verts.Count;
        verts.Add(a); verts.Add(b); verts.Add(c); verts.Add(d);
        for (int i = 0; i < 4; i++) { normals.Add(n); colors.Add(color); }
        if (flip) { tris.Add(s); tris.Add(s + 2); tris.Add(s + 1); tris.Add(s); tris.Add(s + 3); tris.Add(s + 2); }
        else { tris.Add(s); tris.Add(s + 1); tris.Add(s + 2); tris.Add(s); tris.Add(s + 2); tris.Add(s + 3); }
    }
}
