using System.Numerics;

namespace Scopeline.Engine;

// Low-poly primitive builders. All are centred on the origin, wound clockwise seen from outside,
// with per-vertex normals pointing outward and texture coordinates.
public sealed partial class Mesh
{
    /// <summary>Fewest and most segments around a round primitive (the most keeps a sphere near 500 triangles).</summary>
    public const int MinSegments = 3, MaxSegments = 24;

    /// <summary>A box of the given size (a unit cube by default): 24 vertices, 12 triangles, flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new Builder(24, 36);
        var e = size * 0.5f;
        ReadOnlySpan<Vector3> faceNormals = [-Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];
        foreach (var n in faceNormals)
        {
            // Up as seen from the face's front; right follows so that the corners run clockwise.
            var up = MathF.Abs(n.Y) > 0.5f ? new Vector3(0, 0, n.Y > 0 ? 1 : -1) : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var c = n * e;
            var r = right * e;
            var u = up * e;
            int i = b.Vertex(c - r - u, n, new Vector2(0, 0));
            b.Vertex(c - r + u, n, new Vector2(0, 1));
            b.Vertex(c + r + u, n, new Vector2(1, 1));
            b.Vertex(c + r - u, n, new Vector2(1, 0));
            b.Quad(i, i + 1, i + 2, i + 3);
        }
        return b.Build("Box");
    }

    public static Mesh Box(float x = 1f, float y = 1f, float z = 1f) => Box(new Vector3(x, y, z));

    /// <summary>A UV sphere: <paramref name="segments"/> around (clamped to 3..24), half as many rings.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 12)
    {
        segments = Math.Clamp(segments, MinSegments, MaxSegments);
        int rings = Math.Max(2, segments / 2);
        var rows = new (float theta, float yOffset)[rings + 1];
        for (int i = 0; i <= rings; i++) rows[i] = (i * MathF.PI / rings, 0f);
        return Revolve("Sphere", radius, segments, rows, 2f * radius);
    }

    /// <summary>
    /// A capsule along Y: total <paramref name="height"/> including the two half-sphere caps (at least 2 × radius).
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12)
    {
        segments = Math.Clamp(segments, MinSegments, MaxSegments);
        int rings = Math.Max(2, segments / 2);
        if (rings % 2 == 1) rings++;
        int half = rings / 2;
        float c = MathF.Max(0f, height * 0.5f - radius);
        var rows = new (float theta, float yOffset)[rings + 2];
        for (int i = 0; i <= half; i++) rows[i] = (i * MathF.PI / rings, c);
        for (int i = half; i <= rings; i++) rows[i + 1] = (i * MathF.PI / rings, -c);
        return Revolve("Capsule", radius, segments, rows, 2f * (c + radius));
    }

    // Rows of rings from the top pole down; consecutive rows are joined by quads (triangles at the poles).
    static Mesh Revolve(string name, float radius, int segments, (float theta, float yOffset)[] rows, float height)
    {
        var b = new Builder(rows.Length * (segments + 1), rows.Length * segments * 6);
        for (int i = 0; i < rows.Length; i++)
        {
            var (theta, yOffset) = rows[i];
            float s = MathF.Sin(theta), cy = MathF.Cos(theta);
            if (i == 0 || i == rows.Length - 1) s = 0f; // exact poles
            for (int j = 0; j <= segments; j++)
            {
                float phi = j * 2f * MathF.PI / segments;
                var n = new Vector3(s * MathF.Cos(phi), cy, s * MathF.Sin(phi));
                var p = n * radius + new Vector3(0, yOffset, 0);
                b.Vertex(p, n, new Vector2((float)j / segments, 0.5f + p.Y / height));
            }
        }
        int stride = segments + 1;
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int tl = i * stride + j, tr = tl + 1, bl = tl + stride, br = bl + 1;
                // Increasing angle runs to the right seen from outside, rows run downwards.
                if (i > 0) b.Triangle(bl, tl, tr);
                if (i + 2 < rows.Length) b.Triangle(bl, tr, br);
            }
        }
        return b.Build(name);
    }

    /// <summary>A closed cylinder along Y with flat caps; <paramref name="segments"/> clamped to 3..24.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 12)
    {
        segments = Math.Clamp(segments, MinSegments, MaxSegments);
        var b = new Builder((segments + 1) * 4 + 2, segments * 12);
        float h = height * 0.5f;
        for (int j = 0; j <= segments; j++)
        {
            float phi = j * 2f * MathF.PI / segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            float u = (float)j / segments;
            b.Vertex(n * radius + new Vector3(0, h, 0), n, new Vector2(u, 1));
            b.Vertex(n * radius - new Vector3(0, h, 0), n, new Vector2(u, 0));
        }
        for (int j = 0; j < segments; j++)
        {
            int tl = 2 * j, bl = tl + 1, tr = tl + 2, br = tl + 3;
            b.Quad(bl, tl, tr, br);
        }
        Cap(b, radius, h, segments, top: true);
        Cap(b, radius, -h, segments, top: false);
        return b.Build("Cylinder");
    }

    static void Cap(Builder b, float radius, float y, int segments, bool top)
    {
        var n = top ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int j = 0; j <= segments; j++)
        {
            float phi = j * 2f * MathF.PI / segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            b.Vertex(new Vector3(cx * radius, y, cz * radius), n, new Vector2(0.5f + cx * 0.5f, 0.5f + cz * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            int a = centre + 1 + j, c = a + 1;
            // Seen from above the angle runs anticlockwise, seen from below clockwise.
            if (top) b.Triangle(centre, c, a);
            else b.Triangle(centre, a, c);
        }
    }

    /// <summary>
    /// A flat grid in the XZ plane facing +Y, <paramref name="width"/> along X and <paramref name="length"/> along Z,
    /// with <paramref name="subdivisions"/> cells per side (1..64).
    /// </summary>
    public static Mesh Plane(float width = 10f, float length = 10f, int subdivisions = 1)
    {
        int n = Math.Clamp(subdivisions, 1, 64);
        var b = new Builder((n + 1) * (n + 1), n * n * 6);
        for (int zi = 0; zi <= n; zi++)
        {
            for (int xi = 0; xi <= n; xi++)
            {
                float u = (float)xi / n, v = (float)zi / n;
                b.Vertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * length), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (int zi = 0; zi < n; zi++)
        {
            for (int xi = 0; xi < n; xi++)
            {
                int bl = zi * (n + 1) + xi, br = bl + 1, tl = bl + n + 1, tr = tl + 1;
                b.Quad(bl, tl, tr, br);
            }
        }
        return b.Build("Plane");
    }

    /// <summary>A rectangle in the XY plane facing −Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new Builder(4, 6);
        float x = width * 0.5f, y = height * 0.5f;
        var n = -Vector3.UnitZ;
        b.Vertex(new Vector3(-x, -y, 0), n, new Vector2(0, 0));
        b.Vertex(new Vector3(-x, y, 0), n, new Vector2(0, 1));
        b.Vertex(new Vector3(x, y, 0), n, new Vector2(1, 1));
        b.Vertex(new Vector3(x, -y, 0), n, new Vector2(1, 0));
        b.Quad(0, 1, 2, 3);
        return b.Build("Quad");
    }

    /// <summary>
    /// A mesh from custom vertex lists (copied). Normals are computed from the triangles when not given.
    /// </summary>
    public static Mesh Create(Vector3[] vertices, int[] triangles, Vector2[]? uv = null, Color[]? colors = null, Vector3[]? normals = null, string name = "Mesh")
    {
        var m = new Mesh(name) { vertices = vertices, triangles = triangles };
        if (uv is not null) m.uv = uv;
        if (colors is not null) m.colors = colors;
        if (normals is not null) m.normals = normals;
        else m.RecalculateNormals();
        return m;
    }

    sealed class Builder(int vertexCapacity, int indexCapacity)
    {
        readonly List<Vector3> positions = new(vertexCapacity);
        readonly List<Vector3> normals = new(vertexCapacity);
        readonly List<Vector2> uvs = new(vertexCapacity);
        readonly List<int> indices = new(indexCapacity);

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

        /// <summary>Corners in clockwise order seen from the front: bottom-left, top-left, top-right, bottom-right.</summary>
        public void Quad(int bl, int tl, int tr, int br) { Triangle(bl, tl, tr); Triangle(bl, tr, br); }

        public Mesh Build(string name) => new(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
    }
}
