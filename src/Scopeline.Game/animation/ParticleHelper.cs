using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// How one particle effect of a fire varies: its start alpha and its emission rate creep up (with a random flicker)
/// or down between limits, per second of frame time. The limit is tested before the change, so a value may overshoot
/// it by one step and then stays there.
/// </summary>
[Serializable]
public class ParticleHelper
{
    public ParticleSystem? part;
    public Light? light;
    public bool varyAlpha;
    public bool varyEmission;
    public bool varyIntensity;
    public bool varyRange;
    public float minAlpha;
    public float maxAlpha;
    public float alphaIncreaseRate;
    public float alphaDecreaseRate;
    public float alphaVariation;
    public float minEmission;
    public float maxEmission;
    public float emissionIncreaseRate;
    public float emissionDecreaseRate;
    public float emissionVariation;
    public float minIntensity;
    public float maxIntensity;
    public float intensityIncreaseRate;
    public float intensityDecreaseRate;
    public float intensityVariation;
    public float minRange;
    public float maxRange;
    public float rangeIncreaseRate;
    public float rangeDecreaseRate;
    public float rangeVariation;

    public void IncreaseAlpha()
    {
        if (part == null) return;
        var c = part.startColor;
        if (c.a >= maxAlpha) return;
        c.a += alphaIncreaseRate * Time.deltaTime + Random.Range(0f, alphaVariation);
        part.startColor = c;
    }

    public void DecreaseAlpha()
    {
        if (part == null) return;
        var c = part.startColor;
        if (c.a <= minAlpha) return;
        c.a -= alphaDecreaseRate * Time.deltaTime;
        part.startColor = c;
    }

    public void IncreaseEmission()
    {
        if (part == null || part.emissionRate >= maxEmission) return;
        part.emissionRate += emissionIncreaseRate * Time.deltaTime + Random.Range(0f, emissionVariation);
    }

    public void DecreaseEmission()
    {
        if (part == null || part.emissionRate <= minEmission) return;
        part.emissionRate -= emissionDecreaseRate * Time.deltaTime;
    }

    // The light's intensity and range are left as they are; the fire's flicker is in its particles.
    public void IncreaseIntensity() { }

    public void DecreaseIntensity() { }

    public void IncreaseRange() { }

    public void DecreaseRange() { }
}
