using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Joins primitives into one mesh (one draw for a whole sandbag wall or rifle), each placed by an offset,
/// rotation and scale. Boxes can take world-sized texture coordinates so window grids keep their proportions.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();
    Color tint = Color.white;
    bool tinted;

    public int triangleCount => indices.Count / 3;

    /// <summary>
    /// Vertex colour for the parts added next (white by default). The colour multiplies the material's, so one
    /// white material can draw a whole figure of differently coloured parts in one batch.
    /// </summary>
    public MeshBuilder Tint(Color color)
    {
        tint = color;
        tinted |= color != Color.white;
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 offset) => Add(mesh, offset, Quaternion.Identity, Vector3.One);

    public MeshBuilder Add(Mesh mesh, Vector3 offset, Quaternion rotation) => Add(mesh, offset, rotation, Vector3.One);

    public MeshBuilder Add(Mesh mesh, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        int start = positions.Count;
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var uv = mesh.UvSpan;
        for (int i = 0; i < v.Length; i++)
        {
            positions.Add(Vector3.Transform(v[i] * scale, rotation) + offset);
            var normal = i < n.Length ? n[i] : Vector3.UnitY;
            normals.Add(Vector3.Normalize(Vector3.Transform(normal / scale, rotation)));
            uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            colors.Add(tint);
        }
        foreach (int t in mesh.TriangleSpan) indices.Add(start + t);
        return this;
    }

    /// <summary>An axis-aligned box with 0..1 texture coordinates on each face.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size) => Add(Mesh.Box(size), center);

    /// <summary>A rotated box.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion rotation) => Add(Mesh.Box(size), center, rotation);

    /// <summary>
    /// The four side walls of a box (no top or bottom) with texture coordinates in units of
    /// <paramref name="tile"/> (width of one tile, height of one tile), so a texture repeats per bay and floor.
    /// </summary>
    public MeshBuilder Walls(Vector3 center, Vector3 size, Vector2 tile)
    {
        var h = size * 0.5f;
        // Each wall: origin corner, the along-wall axis, its length, outward normal.
        Wall(center + new Vector3(-h.X, -h.Y, -h.Z), Vector3.UnitX, size.X, -Vector3.UnitZ, size.Y, tile);
        Wall(center + new Vector3(h.X, -h.Y, -h.Z), Vector3.UnitZ, size.Z, Vector3.UnitX, size.Y, tile);
        Wall(center + new Vector3(h.X, -h.Y, h.Z), -Vector3.UnitX, size.X, Vector3.UnitZ, size.Y, tile);
        Wall(center + new Vector3(-h.X, -h.Y, h.Z), -Vector3.UnitZ, size.Z, -Vector3.UnitX, size.Y, tile);
        return this;
    }

    /// <summary>A horizontal rectangle facing up with texture coordinates in units of <paramref name="tile"/>.</summary>
    public MeshBuilder Floor(Vector3 center, Vector2 size, Vector2 tile)
    {
        int s = positions.Count;
        var h = new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f);
        Vector3[] c = [center + new Vector3(-h.X, 0, -h.Z), center + new Vector3(-h.X, 0, h.Z), center + new Vector3(h.X, 0, h.Z), center + new Vector3(h.X, 0, -h.Z)];
        foreach (var p in c)
        {
            positions.Add(p);
            normals.Add(Vector3.UnitY);
            uvs.Add(new Vector2((p.X - center.X + h.X) / tile.X, (p.Z - center.Z + h.Z) / tile.Y));
            colors.Add(tint);
        }
        Quad(s, s + 1, s + 2, s + 3);
        return this;
    }

    /// <summary>
    /// A horizontal rectangle facing up whose texture coordinates are world positions (offset by
    /// <paramref name="worldOffset"/>) in units of <paramref name="tile"/>, so neighbouring pieces join without a seam.
    /// </summary>
    public MeshBuilder FloorWorldUv(Vector3 center, Vector2 size, Vector2 tile, Vector2 worldOffset)
    {
        int s = positions.Count;
        var h = new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f);
        Vector3[] c = [center + new Vector3(-h.X, 0, -h.Z), center + new Vector3(-h.X, 0, h.Z), center + new Vector3(h.X, 0, h.Z), center + new Vector3(h.X, 0, -h.Z)];
        foreach (var p in c)
        {
            positions.Add(p);
            normals.Add(Vector3.UnitY);
            uvs.Add(new Vector2((p.X + worldOffset.X) / tile.X, (p.Z + worldOffset.Y) / tile.Y));
            colors.Add(tint);
        }
        Quad(s, s + 1, s + 2, s + 3);
        return this;
    }

    /// <summary>
    /// A surface of revolution about the Y axis through <paramref name="center"/>: the profile runs from bottom to
    /// top as (radius, height) pairs and is swept round in <paramref name="segments"/> steps, with smooth normals
    /// round the axis and along the profile. Domes, drums, minarets, bowls, trunks and water tanks are made so.
    /// A profile that starts or ends at radius 0 closes the shape there.
    /// </summary>
    public MeshBuilder Lathe(Vector3 center, ReadOnlySpan<Vector2> profile, int segments)
    {
        segments = Math.Max(3, segments);
        int n = profile.Length;
        if (n < 2) return this;
        int s = positions.Count;
        for (int j = 0; j < n; j++)
        {
            // The profile's slope at this point, for a normal square to it.
            var prev = profile[Math.Max(0, j - 1)];
            var next = profile[Math.Min(n - 1, j + 1)];
            var along = next - prev;
            var outward = Vector2.Normalize(along.LengthSquared() > 1e-12f ? new Vector2(along.Y, -along.X) : new Vector2(1f, 0f));
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                float c = MathF.Cos(a), sn = MathF.Sin(a);
                positions.Add(center + new Vector3(profile[j].X * c, profile[j].Y, profile[j].X * sn));
                normals.Add(Vector3.Normalize(new Vector3(outward.X * c, outward.Y, outward.X * sn)));
                uvs.Add(new Vector2(i / (float)segments, j / (float)(n - 1)));
                colors.Add(tint);
            }
        }
        int row = segments + 1;
        for (int j = 0; j + 1 < n; j++)
            for (int i = 0; i < segments; i++)
            {
                int a = s + j * row + i, b = a + 1, c = a + row, d = c + 1;
                // Seen from outside: bottom-left, top-left, top-right, bottom-right.
                Quad(a, c, d, b);
            }
        return this;
    }

    /// <summary>
    /// A wall along X, <paramref name="size"/> wide, high and thick, its foot centred on <paramref name="foot"/>,
    /// pierced by a round-headed opening <paramref name="openingWidth"/> wide whose arch springs at
    /// <paramref name="springHeight"/>: both faces, the curved soffit and the jambs, the curve in
    /// <paramref name="steps"/> pieces. Pass an opening as wide as the wall for an arch over the whole span.
    /// </summary>
    public MeshBuilder ArchWall(Vector3 foot, Vector3 size, float openingWidth, float springHeight, int steps = 12)
    {
        float hw = size.X * 0.5f, ht = size.Z * 0.5f, r = openingWidth * 0.5f;
        // The opening's outline from the left jamb's foot over the crown to the right jamb's foot.
        var outline = new List<Vector2> { new(-r, 0f) };
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI - i * MathF.PI / steps;
            outline.Add(new Vector2(r * MathF.Cos(a), springHeight + r * MathF.Sin(a)));
        }
        outline.Add(new Vector2(r, 0f));
        // Each outline point is joined to the point of the wall's outer edge straight above or beside it.
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * ht;
            var normal = new Vector3(0f, 0f, side);
            for (int i = 0; i + 1 < outline.Count; i++)
            {
                var a = outline[i];
                var b = outline[i + 1];
                Vector2 oa = Outer(a, hw, size.Y, r), ob = Outer(b, hw, size.Y, r);
                int q = positions.Count;
                foreach (var p in new[] { a, oa, ob, b })
                {
                    positions.Add(foot + new Vector3(p.X, p.Y, z));
                    normals.Add(normal);
                    uvs.Add(new Vector2(p.X / size.X + 0.5f, p.Y / size.Y));
                    colors.Add(tint);
                }
                // Wound so that the face looks along its normal.
                if (side < 0) { indices.Add(q); indices.Add(q + 1); indices.Add(q + 2); indices.Add(q); indices.Add(q + 2); indices.Add(q + 3); }
                else { indices.Add(q); indices.Add(q + 2); indices.Add(q + 1); indices.Add(q); indices.Add(q + 3); indices.Add(q + 2); }
            }
        }
        // The soffit and jambs: the outline swept through the wall's thickness, facing into the opening.
        for (int i = 0; i + 1 < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            var mid = (a + b) * 0.5f;
            var inward = i == 0 ? new Vector2(1f, 0f) : i == outline.Count - 2 ? new Vector2(-1f, 0f) : Vector2.Normalize(new Vector2(-mid.X, springHeight - mid.Y));
            var n3 = new Vector3(inward.X, inward.Y, 0f);
            int q = positions.Count;
            foreach (var (p, z) in new[] { (a, -ht), (a, ht), (b, ht), (b, -ht) })
            {
                positions.Add(foot + new Vector3(p.X, p.Y, z));
                normals.Add(n3);
                uvs.Add(new Vector2(z > 0 ? 1f : 0f, i / (float)outline.Count));
                colors.Add(tint);
            }
            indices.Add(q); indices.Add(q + 2); indices.Add(q + 1); indices.Add(q); indices.Add(q + 3); indices.Add(q + 2);
        }
        // The wall's ends and top.
        Box(foot + new Vector3(0f, size.Y, 0f) + new Vector3(0f, -0.001f, 0f), new Vector3(size.X, 0.002f, size.Z));
        if (r < hw)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                int q = positions.Count;
                var n3 = new Vector3(side, 0f, 0f);
                foreach (var (y, z) in new[] { (0f, -ht), (size.Y, -ht), (size.Y, ht), (0f, ht) })
                {
                    positions.Add(foot + new Vector3(side * hw, y, z));
                    normals.Add(n3);
                    uvs.Add(new Vector2(z, y));
                    colors.Add(tint);
                }
                if (side > 0) { indices.Add(q); indices.Add(q + 1); indices.Add(q + 2); indices.Add(q); indices.Add(q + 2); indices.Add(q + 3); }
                else { indices.Add(q); indices.Add(q + 2); indices.Add(q + 1); indices.Add(q); indices.Add(q + 3); indices.Add(q + 2); }
            }
        }
        return this;
    }

    // The point on the wall's outer edge that an opening point is joined to: the jambs to the wall's ends, the
    // curve to the top edge above it (spread to the corners over the haunches).
    static Vector2 Outer(Vector2 p, float halfWidth, float height, float radius)
    {
        if (p.Y <= 0f) return new Vector2(MathF.Sign(p.X) * halfWidth, 0f);
        float t = radius > 0f ? p.X / radius : 0f;
        return new Vector2(t * halfWidth, height);
    }

    void Wall(Vector3 origin, Vector3 along, float length, Vector3 normal, float height, Vector2 tile)
    {
        int s = positions.Count;
        Vector3[] c = [origin, origin + Vector3.UnitY * height, origin + Vector3.UnitY * height + along * length, origin + along * length];
        Vector2[] t = [Vector2.Zero, new(0, height / tile.Y), new(length / tile.X, height / tile.Y), new(length / tile.X, 0)];
        for (int i = 0; i < 4; i++) { positions.Add(c[i]); normals.Add(normal); uvs.Add(t[i]); colors.Add(tint); }
        Quad(s, s + 1, s + 2, s + 3);
    }

    // Corners bottom-left, top-left, top-right, bottom-right seen from the front; clockwise is front-facing
    // in the left-handed convention the primitives use.
    void Quad(int bl, int tl, int tr, int br)
    {
        indices.Add(bl); indices.Add(tl); indices.Add(tr);
        indices.Add(bl); indices.Add(tr); indices.Add(br);
    }

    public Mesh Build(string name) =>
        Mesh.Create(positions.ToArray(), indices.ToArray(), uvs.ToArray(), tinted ? colors.ToArray() : null, normals.ToArray(), name);
}
