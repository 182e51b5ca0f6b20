namespace Scopeline.Engine;

/// <summary>
/// A character's mesh. Characters here are articulated figures of separate parts, so nothing is skinned:
/// the mesh is drawn rigidly with this object's transform, like a <see cref="MeshRenderer"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [NonSerialized] WorldBoundsCache worldBounds;

    public Mesh? sharedMesh;
    /// <summary>The figure's root bone, for lookups; drawing does not use it.</summary>
    public Transform? rootBone;

    public override Bounds bounds => worldBounds.Get(sharedMesh, gameObjectField.transformField);

    internal override void Register(RenderWorld world) => world.skinnedMeshRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.skinnedMeshRenderers.Remove(this);
}
