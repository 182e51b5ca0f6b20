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
