using System.Numerics;
using System.Runtime.InteropServices;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The uploaded copy of each engine mesh in its local space, refreshed when the mesh's version changes.
/// Entries of meshes that were not drawn for a while are released when a scene changes.
/// </summary>
public sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public GpuMesh? gpu;
        public int version = int.MinValue;
        public int lastUsedFrame;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly GeometryBuilder builder = new();
    readonly List<Mesh> stale = new();
    readonly Action<string> log;
    int frame;

    public MeshCache(Action<string> log) => this.log = log;

    public void BeginFrame() => frame++;

    /// <summary>The uploaded mesh, or null for an empty or oversized mesh.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries[mesh] = e;
        }
        e.lastUsedFrame = frame;
        if (e.version == mesh.version) return e.gpu;
        e.gpu?.Dispose();
        e.gpu = null;
        e.version = mesh.version;
        if (mesh.vertexCount > GeometryBuilder.MaxVertices)
        {
            log($"mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than the {GeometryBuilder.MaxVertices} one mesh can draw; it is not drawn");
            return null;
        }
        if (mesh.vertexCount == 0 || mesh.triangleCount == 0) return null;
        builder.Add(Arrays(mesh), Matrix4x4.Identity, Vector4.One, Vector2.One, Vector2.Zero);
        e.gpu = builder.Build();
        return e.gpu;
    }

    /// <summary>The engine mesh's arrays without copying.</summary>
    public static MeshArrays Arrays(Mesh mesh)
        => new(mesh.VertexSpan, mesh.NormalSpan, mesh.UvSpan, MemoryMarshal.Cast<Scopeline.Engine.Color, Vector4>(mesh.ColorSpan), mesh.TriangleSpan);

    /// <summary>Releases meshes unused for <paramref name="frames"/> frames.</summary>
    public void Trim(int frames)
    {
        stale.Clear();
        foreach (var kv in entries) if (frame - kv.Value.lastUsedFrame > frames) stale.Add(kv.Key);
        foreach (var m in stale)
        {
            entries[m].gpu?.Dispose();
            entries.Remove(m);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.gpu?.Dispose();
        entries.Clear();
    }
}
