namespace Scopeline.Engine;

/// <summary>
/// Base of everything the desktop backend draws for an object: meshes, sprites, 3D text and lines.
/// A renderer is drawn while it is enabled on an active object (that is its visibility switch); it is
/// listed in the host's <see cref="RenderWorld"/> exactly then.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material? sharedMaterialField;
    // Whether sharedMaterialField is this renderer's own copy; a copied object makes its own copy again.
    [NonSerialized] bool ownsMaterial;
    [NonSerialized] internal int renderSlot = -1;

    /// <summary>Scenery that never moves after loading; the backend may merge such meshes per material.</summary>
    public bool isStatic;
    /// <summary>Order among sprites and texts drawn at similar depth; higher draws later.</summary>
    public int sortingOrder;

    /// <summary>Set by the desktop backend: drawn by at least one camera in the last frame. Always false headless.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The material as assigned, shared with every renderer that uses it.</summary>
    public Material? sharedMaterial
    {
        get => sharedMaterialField;
        set { sharedMaterialField = value; ownsMaterial = false; }
    }

    /// <summary>
    /// This renderer's own material: on first read the shared material is copied (or a default one is made),
    /// so that changing its colour or parameters affects only this renderer. Assigning one makes it the own material.
    /// </summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                var source = sharedMaterialField;
                sharedMaterialField = source is null ? new Material() : new Material(source) { name = source.name + " (Instance)" };
                ownsMaterial = true;
            }
            return sharedMaterialField!;
        }
        set { sharedMaterialField = value; ownsMaterial = true; }
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The layer of the object, for camera culling masks.</summary>
    public int layer => gameObjectField.layer;

    internal abstract void Register(RenderWorld world);
    internal abstract void Unregister(RenderWorld world);

    protected internal override void OnEnable() => Register(host.GetSystem<RenderWorld>());

    protected internal override void OnDisable()
    {
        isVisible = false;
        Unregister(host.GetSystem<RenderWorld>());
    }
}
