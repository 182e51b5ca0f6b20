namespace Scopeline.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;
    [NonSerialized] Bounds cachedBounds;
    [NonSerialized] Mesh? cachedMesh;
    [NonSerialized] int cachedMeshVersion = -1, cachedPoseVersion = -1;

    /// <summary>The mesh drawn, from the object's mesh filter, or null.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter is null || filter.destroyed) filter = gameObjectField.GetComponent<MeshFilter>();
            return filter?.sharedMesh;
        }
    }

    /// <summary>The mesh's box carried into world space (a zero-size box at the object when there is no mesh).</summary>
    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            var t = gameObjectField.transformField;
            if (m is null) return new Bounds(t.position, default);
            if (!ReferenceEquals(m, cachedMesh) || m.version != cachedMeshVersion || t.version != cachedPoseVersion)
            {
                cachedBounds = m.bounds.Transformed(t.localToWorldMatrix);
                cachedMesh = m;
                cachedMeshVersion = m.version;
                cachedPoseVersion = t.version;
            }
            return cachedBounds;
        }
    }

    internal override void Register(RenderWorld world) => world.meshRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.meshRenderers.Remove(this);
}
