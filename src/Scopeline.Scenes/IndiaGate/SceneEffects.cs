using Scopeline.Engine;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>Effect templates of the mission: kept under an inactive holder, copied (and so started) where a shot lands.</summary>
static class SceneEffects
{
    static GameObject Burst(string name, Color color, int count, float speed, float size, float life, float gravity)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = color;
        ps.burstCount = count;
        ps.emissionRate = 0f;
        ps.duration = 0.2f;
        ps.loop = false;
        ps.startLifetime = life;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.gravityModifier = gravity;
        ps.maxParticles = count;
        ps.stopAction = ParticleSystemStopAction.Destroy;
        return go;
    }

    /// <summary>The red burst at the end of the bullet camera's flight.</summary>
    public static GameObject BloodBurst() => Burst("Blood burst", new Color(0.55f, 0.04f, 0.03f), 40, 2.5f, 0.12f, 0.8f, 0.6f);

    /// <summary>Dust thrown up where a shot misses.</summary>
    public static GameObject Dust() => Burst("Dust", new Color(0.72f, 0.64f, 0.5f, 0.8f), 24, 1.6f, 0.35f, 1.2f, 0.2f);

    /// <summary>The small spray on a hit zone.</summary>
    public static GameObject Impact() => Burst("Impact", new Color(0.5f, 0.05f, 0.04f), 14, 1.2f, 0.08f, 0.5f, 0.8f);
}
