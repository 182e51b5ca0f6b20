namespace Scopeline.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;
    [NonSerialized] WorldBoundsCache worldBounds;

    /// <summary>The mesh drawn, from the object's mesh filter, or null.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter is null || filter.destroyed) filter = gameObjectField.GetComponent<MeshFilter>();
            return filter?.sharedMesh;
        }
    }

    /// <summary>The switch that decides, per camera, whether this renderer draws <see cref="standInMesh"/> instead of its mesh.</summary>
    public StandIn? standIn;
    /// <summary>What this renderer draws while its <see cref="standIn"/> shows the stand-in (null: nothing).</summary>
    public Mesh? standInMesh;

    /// <summary>The mesh's box carried into world space (a zero-size box at the object when there is no mesh).</summary>
    public override Bounds bounds => worldBounds.Get(mesh, gameObjectField.transformField);

    internal override void Register(RenderWorld world) => world.meshRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.meshRenderers.Remove(this);
}
