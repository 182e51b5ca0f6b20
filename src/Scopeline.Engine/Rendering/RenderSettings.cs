using System.Numerics;

namespace Scopeline.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,
    /// <summary>1 − e^(−density × distance).</summary>
    Exponential,
    /// <summary>1 − e^(−(density × distance)²).</summary>
    ExponentialSquared,
}

/// <summary>
/// The lighting and atmosphere of one scene: ambient light, fog, sky colours and the sun.
/// Each scene starts with these defaults; its builder changes them through <see cref="RenderSettings"/>.
/// </summary>
public sealed class RenderEnvironment
{
    public Color ambientLight = new(0.4f, 0.42f, 0.45f, 1f);
    public bool fog;
    public Color fogColor = new(0.62f, 0.68f, 0.74f, 1f);
    public FogMode fogMode = FogMode.Linear;
    public float fogStartDistance = 50f;
    public float fogEndDistance = 400f;
    public float fogDensity = 0.01f;
    /// <summary>Sky colour straight up (drawn by cameras that clear to the sky).</summary>
    public Color skyTopColor = new(0.3f, 0.5f, 0.82f, 1f);
    /// <summary>Sky colour at the horizon; the sky blends from it to <see cref="skyTopColor"/>.</summary>
    public Color skyHorizonColor = new(0.76f, 0.83f, 0.9f, 1f);
    /// <summary>The light used as the sun; when null, the first directional light, else the fallback below.</summary>
    public Light? sun;
    /// <summary>Fallback sun direction (the way the light travels) when the scene has no directional light.</summary>
    public Vector3 fallbackSunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    public Color fallbackSunColor = new(1f, 0.96f, 0.9f, 1f);
    public float fallbackSunIntensity = 1f;

    /// <summary>Fog amount 0..1 at a distance from the camera (0 when fog is off).</summary>
    public float FogFactor(float distance)
    {
        if (!fog) return 0f;
        switch (fogMode)
        {
            case FogMode.Exponential: return 1f - MathF.Exp(-fogDensity * distance);
            case FogMode.ExponentialSquared:
                float d = fogDensity * distance;
                return 1f - MathF.Exp(-d * d);
            default:
                if (fogEndDistance <= fogStartDistance) return distance >= fogEndDistance ? 1f : 0f;
                return Mathf.Clamp01((distance - fogStartDistance) / (fogEndDistance - fogStartDistance));
        }
    }
}

/// <summary>
/// The lighting and atmosphere of the scene being built (inside a scene builder) or else of the active scene,
/// in the host running on this thread.
/// </summary>
public static class RenderSettings
{
    static RenderEnvironment E => EngineHost.Current.GetSystem<RenderWorld>().EditableEnvironment;

    public static Color ambientLight { get => E.ambientLight; set => E.ambientLight = value; }
    public static bool fog { get => E.fog; set => E.fog = value; }
    public static Color fogColor { get => E.fogColor; set => E.fogColor = value; }
    public static FogMode fogMode { get => E.fogMode; set => E.fogMode = value; }
    public static float fogStartDistance { get => E.fogStartDistance; set => E.fogStartDistance = value; }
    public static float fogEndDistance { get => E.fogEndDistance; set => E.fogEndDistance = value; }
    public static float fogDensity { get => E.fogDensity; set => E.fogDensity = value; }
    public static Color skyTopColor { get => E.skyTopColor; set => E.skyTopColor = value; }
    public static Color skyHorizonColor { get => E.skyHorizonColor; set => E.skyHorizonColor = value; }
    public static Light? sun { get => E.sun; set => E.sun = value; }
    public static Vector3 fallbackSunDirection { get => E.fallbackSunDirection; set => E.fallbackSunDirection = VectorMath.Normalized(value); }
    public static Color fallbackSunColor { get => E.fallbackSunColor; set => E.fallbackSunColor = value; }
    public static float fallbackSunIntensity { get => E.fallbackSunIntensity; set => E.fallbackSunIntensity = value; }
}
