/*
 * Looks up one row of colours, angles and distances for the chosen weather, writes it to the
 * global RenderSettings, then builds a matching directional light. The settings are shared state,
 * so the latest call wins. Each call also adds another Sun object, so call it once per scene.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The looks of a mission's sky and air.</summary>
public enum Weather { ClearDay, HazyNoon, Dusk, DustStorm }

/// <summary>Sets the scene's sky colours, ambient light and fog and puts up the sun.</summary>
public static class Atmosphere
{
    /// <summary>Applies <paramref name="weather"/> to the scene being built; returns the sun (a directional light).</summary>
    public static Light Apply(Weather weather, Transform? parent = null)
    {
        // The last arm serves ClearDay and any undefined value. Every row keeps near below far,
        // which the linear fog ramp needs.
        var (top, horizon, fog, ambient, sunColor, sunAngles, near, far) = weather switch
        {
            Weather.HazyNoon => (new Color(0.45f, 0.6f, 0.8f), new Color(0.85f, 0.86f, 0.84f), new Color(0.8f, 0.8f, 0.78f),
                new Color(0.5f, 0.5f, 0.5f), new Color(1f, 0.97f, 0.9f), new Vector3(70f, 30f, 0f), 60f, 420f),
            Weather.Dusk => (new Color(0.2f, 0.25f, 0.45f), new Color(0.95f, 0.6f, 0.38f), new Color(0.7f, 0.52f, 0.42f),
                new Color(0.35f, 0.3f, 0.32f), new Color(1f, 0.7f, 0.45f), new Vector3(12f, 250f, 0f), 50f, 380f),
            Weather.DustStorm => (new Color(0.7f, 0.6f, 0.45f), new Color(0.82f, 0.7f, 0.52f), new Color(0.78f, 0.66f, 0.5f),
                new Color(0.5f, 0.45f, 0.38f), new Color(1f, 0.88f, 0.7f), new Vector3(50f, 120f, 0f), 15f, 160f),
            _ => (new Color(0.3f, 0.5f, 0.82f), new Color(0.74f, 0.82f, 0.9f), new Color(0.7f, 0.76f, 0.82f),
                new Color(0.42f, 0.44f, 0.48f), new Color(1f, 0.96f, 0.88f), new Vector3(50f, -30f, 0f), 80f, 600f),
        };
        RenderSettings.skyTopColor = top;
        RenderSettings.skyHorizonColor = horizon;
        RenderSettings.ambientLight = ambient;
        RenderSettings.fog = true;
        // Linear mode makes the start and end distances count: in DustStorm, 15 to 160, fog is
        // half thick at 87.5 units.
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = fog;
        RenderSettings.fogStartDistance = near;
        RenderSettings.fogEndDistance = far;
        // The angles are local, so a rotated parent turns the sunlight too; position doesn't
        // affect a directional light.
        var sun = ArtParts.Node(parent, "Sun", Vector3.Zero, sunAngles).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = sunColor;
        sun.intensity = weather == Weather.Dusk ? 0.8f : 1f;
        RenderSettings.sun = sun;
        return sun;
    }
}
