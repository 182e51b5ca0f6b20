using System.Numerics;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>A mesh uploaded to the GPU in mirrored (right-handed) space, with its bounding sphere in engine space.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    static int nextId;
    public Mesh mesh;
    /// <summary>Stable order key for batching.</summary>
    public readonly int Id = Interlocked.Increment(ref nextId);
    /// <summary>Bounding sphere in engine space (world space for merged meshes, local space for shared ones).</summary>
    public Vector3 boundsCenter;
    public float boundsRadius;
    bool disposed;

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>
    /// Uploads engine-space arrays: z is mirrored and each triangle's order is reversed, so faces that are
    /// clockwise towards an engine camera are counter-clockwise (front) in the drawing space.
    /// </summary>
    public static GpuMesh Upload(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<uint> colors, List<int> indices, bool dynamic)
    {
        int n = positions.Count;
        if (n > GeometryBuilder.MaxVertices) throw new ArgumentException($"a mesh holds at most {GeometryBuilder.MaxVertices} vertices (got {n})");
        var m = new Mesh { VertexCount = n, TriangleCount = indices.Count / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = positions[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = -p.Z;
            var q = normals[i];
            m.Normals[i * 3] = q.X; m.Normals[i * 3 + 1] = q.Y; m.Normals[i * 3 + 2] = -q.Z;
            var t = uvs[i];
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
            ((uint*)m.Colors)[i] = colors[i];
        }
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            m.Indices[i] = (ushort)indices[i];
            m.Indices[i + 1] = (ushort)indices[i + 2];
            m.Indices[i + 2] = (ushort)indices[i + 1];
        }
        Raylib.UploadMesh(&m, dynamic);
        return new GpuMesh { mesh = m };
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadMesh(mesh);
    }
}
