namespace Scopeline.Engine;

/// <summary>
/// A character's mesh. Characters here are articulated figures of separate parts, so nothing is skinned:
/// the mesh is drawn rigidly with this object's transform, like a <see cref="MeshRenderer"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [NonSerialized] Bounds cachedBounds;
    [NonSerialized] Mesh? cachedMesh;
    [NonSerialized] int cachedMeshVersion = -1, cachedPoseVersion = -1;

    public Mesh? sharedMesh;
    /// <summary>The figure's root bone, for lookups; drawing does not use it.</summary>
    public Transform? rootBone;

    public override Bounds bounds
    {
        get
        {
            var t = gameObjectField.transformField;
            var m = sharedMesh;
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

    internal override void Register(RenderWorld world) => world.skinnedMeshRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.skinnedMeshRenderers.Remove(this);
}
