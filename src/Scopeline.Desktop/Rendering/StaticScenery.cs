using System.Numerics;
using Scopeline.Engine;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>One merged mesh of static scenery: one texture and shading kind, one layer, one ground cell.</summary>
public sealed class StaticChunk
{
    public required GpuMesh mesh;
    public required Texture? texture;
    public bool unlit;
    public int layer;
    /// <summary>Holds pieces wider than a ground cell (the ground itself): drawn after the cells, so its hidden pixels fail the depth test.</summary>
    public bool large;
}

/// <summary>
/// Static scenery merged into a few large meshes when a scene is first drawn: opaque static mesh renderers
/// are grouped by texture, shading kind, layer and a square ground cell (so that each camera can still cull
/// the groups), with their material colours baked into the vertex colours. The merge is redone when a merged
/// renderer is switched off, moves, or changes its mesh or colour.
/// It is merged twice: in large cells for wide views (few draw calls), and in small cells for narrow views
/// such as the scope, whose few degrees of view would otherwise take in whole large cells beside what they see.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    /// <summary>Side of the square ground cells of wide views, in world units.</summary>
    public const float CellSize = 40f;

    /// <summary>Side of the square ground cells of narrow views, in world units.</summary>
    public const float FineCellSize = 10f;

    readonly struct MergedState
    {
        public readonly MeshRenderer renderer;
        public readonly Matrix4x4 pose;
        public readonly int meshVersion;
        public readonly Scopeline.Engine.Color color;
        public readonly Mesh mesh;
        public readonly Material material;

        public MergedState(MeshRenderer r, Mesh m, Material mat)
        {
            renderer = r; mesh = m; material = mat;
            pose = r.transform.localToWorldMatrix;
            meshVersion = m.version;
            color = mat.color;
        }

        public bool StillMatches()
        {
            var r = renderer;
            return r.isActiveAndEnabled && ReferenceEquals(r.mesh, mesh) && ReferenceEquals(r.sharedMaterial, material)
                && r.transform.localToWorldMatrix == pose && mesh.version == meshVersion && material.color == color;
        }
    }

    readonly List<StaticChunk> chunks = new();
    readonly List<StaticChunk> fineChunks = new();
    readonly List<MergedState> merged = new();
    readonly HashSet<MeshRenderer> mergedSet = new(ReferenceEqualityComparer.Instance);
    readonly GeometryBuilder builder = new();
    Scene? builtFor;
    bool dirty = true;

    /// <summary>The merge in large cells, for wide views.</summary>
    public IReadOnlyList<StaticChunk> Chunks => chunks;
    /// <summary>Bumped by every merge, so what is drawn once from the merged scenery (the sun's shadow) knows to redo it.</summary>
    public int Version { get; private set; }

    /// <summary>The same scenery in small cells, for narrow views (the pieces wider than a cell are shared).</summary>
    public IReadOnlyList<StaticChunk> FineChunks => fineChunks;
    public int MergedCount => merged.Count;

    /// <summary>True when the renderer is drawn as part of a merged mesh.</summary>
    public bool IsMerged(MeshRenderer r) => mergedSet.Contains(r);

    /// <summary>Rebuilds when the scene changed or a merged renderer no longer matches its merged copy.</summary>
    public void Ensure(Scene scene, RenderWorld world)
    {
        if (!ReferenceEquals(scene, builtFor)) dirty = true;
        if (!dirty)
        {
            for (int i = 0; i < merged.Count; i++)
                if (!merged[i].StillMatches()) { dirty = true; break; }
        }
        if (!dirty) return;
        Rebuild(world);
        Version++;
        builtFor = scene;
        dirty = false;
    }

    /// <summary>Forces a merge on the next frame (static objects added after loading).</summary>
    public void Invalidate() => dirty = true;

    void Rebuild(RenderWorld world)
    {
        Clear();
        var pieces = new List<(MeshRenderer r, Mesh m, Material mat, bool large)>();
        foreach (var r in world.MeshRenderers)
        {
            if (!r.isStatic || !r.isActiveAndEnabled) continue;
            var m = r.mesh;
            var mat = r.sharedMaterial;
            if (m is null || mat is null || mat.transparent || m.vertexCount == 0 || m.vertexCount > GeometryBuilder.MaxVertices) continue;
            var b = r.bounds;
            pieces.Add((r, m, mat, Math.Max(b.extents.X, b.extents.Z) > CellSize * 0.5f));
            merged.Add(new MergedState(r, m, mat));
            mergedSet.Add(r);
        }
        Merge(pieces, CellSize, chunks, includeLarge: true);
        Merge(pieces, FineCellSize, fineChunks, includeLarge: false);
        foreach (var c in chunks) if (c.large) fineChunks.Add(c);
    }

    void Merge(List<(MeshRenderer r, Mesh m, Material mat, bool large)> pieces, float cell, List<StaticChunk> into, bool includeLarge)
    {
        var groups = new Dictionary<(Texture? tex, bool unlit, int layer, int cx, int cz), List<(MeshRenderer r, Mesh m, Material mat)>>();
        foreach (var (r, m, mat, large) in pieces)
        {
            if (large && !includeLarge) continue;
            var c = r.bounds.center;
            var key = large
                ? (mat.mainTexture, mat.shader == Shader.Unlit, r.layer, LargeCell, LargeCell)
                : (mat.mainTexture, mat.shader == Shader.Unlit, r.layer, (int)MathF.Floor(c.X / cell), (int)MathF.Floor(c.Z / cell));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((r, m, mat));
        }
        foreach (var (key, list) in groups)
        {
            foreach (var (r, m, mat) in list)
            {
                if (!builder.Fits(m.vertexCount)) Flush(into, key.tex, key.unlit, key.layer, key.cx == LargeCell);
                var col = mat.color;
                builder.Add(MeshCache.Arrays(m), r.transform.localToWorldMatrix, new Vector4(col.r, col.g, col.b, col.a), mat.mainTextureScale, mat.mainTextureOffset);
            }
            Flush(into, key.tex, key.unlit, key.layer, key.cx == LargeCell);
        }
    }

    const int LargeCell = int.MinValue;

    void Flush(List<StaticChunk> into, Texture? tex, bool unlit, int layer, bool large)
    {
        if (builder.IsEmpty) return;
        into.Add(new StaticChunk { mesh = builder.Build(), texture = tex, unlit = unlit, layer = layer, large = large });
    }

    void Clear()
    {
        // The large pieces are in both lists; they belong to the wide one.
        foreach (var c in chunks) c.mesh.Dispose();
        foreach (var c in fineChunks) if (!c.large) c.mesh.Dispose();
        chunks.Clear();
        fineChunks.Clear();
        merged.Clear();
        mergedSet.Clear();
    }

    public void Dispose() => Clear();
}
