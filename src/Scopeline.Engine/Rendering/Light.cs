namespace Scopeline.Engine;

public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (a sun).</summary>
    Directional,
    /// <summary>Light from the object's position, fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}

/// <summary>A light the desktop backend shades with; listed in the host's <see cref="RenderWorld"/> while enabled.</summary>
public sealed class Light : Behaviour
{
    [NonSerialized] internal int renderSlot = -1;

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>Reach of a point light in world units.</summary>
    public float range = 10f;
    /// <summary>Layers this light shines on.</summary>
    public int cullingMask = -1;

    /// <summary>The direction a directional light shines in (the object's forward axis).</summary>
    public System.Numerics.Vector3 direction => gameObjectField.transformField.forward;

    protected internal override void OnEnable() => host.GetSystem<RenderWorld>().lights.Add(this);
    protected internal override void OnDisable() => host.GetSystem<RenderWorld>().lights.Remove(this);
}
