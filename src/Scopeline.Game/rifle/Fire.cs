using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A flickering fire: each frame its particle records vary what their flags allow.</summary>
public class Fire : MonoBehaviour
{
    public List<ParticleHelper> particles = new();

    protected override void Update()
    {
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p == null) continue;
            if (p.varyAlpha) p.IncreaseAlpha();
            if (p.varyEmission) p.IncreaseEmission();
            if (p.varyIntensity) p.IncreaseIntensity();
            if (p.varyRange) p.IncreaseRange();
        }
    }
}
