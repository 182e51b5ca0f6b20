using System.Numerics;

namespace Scopeline.Desktop;

/// <summary>
/// Collects triangles in engine space (several meshes, each with its own world matrix and tint) and turns
/// them into drawable meshes of the mirrored drawing space. Meshes index with 16 bits, so the output is cut
/// into parts of at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class GeometryBuilder
{
    public const int MaxVertices = 65535;
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<uint> colors = new();
    readonly List<int> indices = new();
    Vector3 min = new(float.MaxValue), max = new(float.MinValue);

    public int VertexCount => positions.Count;
    public bool IsEmpty => positions.Count == 0;

    /// <summary>Bounds of what was added, in engine space.</summary>
    public (Vector3 min, Vector3 max) Bounds => (min, max);

    /// <summary>True when a mesh of this many vertices still fits into the current part.</summary>
    public bool Fits(int vertexCount) => positions.Count + vertexCount <= MaxVertices;

    /// <summary>Adds a mesh transformed by <paramref name="world"/>; vertex colours (or white) are multiplied by the tint.</summary>
    public void Add(in MeshArrays mesh, in Matrix4x4 world, Vector4 tint, Vector2 uvScale, Vector2 uvOffset)
    {
        int baseIndex = positions.Count;
        Matrix4x4.Invert(world, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var v = mesh.positions;
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            positions.Add(p);
            var n = i < mesh.normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix)) : Vector3.UnitY;
            normals.Add(n);
            uvs.Add(i < mesh.uv.Length ? mesh.uv[i] * uvScale + uvOffset : Vector2.Zero);
            var c = i < mesh.colors.Length ? mesh.colors[i] * tint : tint;
            colors.Add(Pack(c));
        }
        bool flip = world.GetDeterminant() < 0;
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            indices.Add(baseIndex + t[i]);
            indices.Add(baseIndex + (flip ? t[i + 2] : t[i + 1]));
            indices.Add(baseIndex + (flip ? t[i + 1] : t[i + 2]));
        }
    }

    static uint Pack(Vector4 c)
    {
        c = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | ((uint)c.W << 24);
    }

    /// <summary>Uploads what was collected as one mesh and starts over.</summary>
    public GpuMesh Build(bool dynamic = false)
    {
        var mesh = GpuMesh.Upload(positions, normals, uvs, colors, indices, dynamic);
        mesh.boundsCenter = (min + max) * 0.5f;
        mesh.boundsRadius = (max - min).Length() * 0.5f;
        Clear();
        return mesh;
    }

    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear();
        min = new(float.MaxValue); max = new(float.MinValue);
    }
}

/// <summary>A mesh's arrays as the engine holds them (left-handed, clockwise-front index triples); attributes may be empty.</summary>
public readonly ref struct MeshArrays
{
    public readonly ReadOnlySpan<Vector3> positions;
    public readonly ReadOnlySpan<Vector3> normals;
    public readonly ReadOnlySpan<Vector2> uv;
    public readonly ReadOnlySpan<Vector4> colors;
    public readonly ReadOnlySpan<int> triangles;

    public MeshArrays(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Vector4> colors, ReadOnlySpan<int> triangles)
    {
        this.positions = positions; this.normals = normals; this.uv = uv; this.colors = colors; this.triangles = triangles;
    }
}
