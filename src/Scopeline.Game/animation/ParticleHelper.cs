// Minimal for now: the members the fire effect calls; the full record comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Varies one particle effect's alpha and emission over time.</summary>
[Serializable]
public class ParticleHelper
{
    public ParticleSystem? part;
    public Light? light;
    public bool varyAlpha;
    public bool varyEmission;
    public bool varyIntensity;
    public bool varyRange;

    public void IncreaseAlpha() { }
    public void IncreaseEmission() { }
    public void IncreaseIntensity() { }
    public void IncreaseRange() { }
}
