using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// What the renderer needs from a particle system: its live particles as camera-facing squares.
/// A particle system registers itself with <see cref="RenderWorld.Register(IRenderableParticles)"/> while it
/// is enabled on an active object and unregisters when disabled.
/// </summary>
public interface IRenderableParticles
{
    /// <summary>The object the system sits on (its layer decides which cameras draw it).</summary>
    GameObject gameObject { get; }

    /// <summary>Live particles, readable as indices 0 .. count − 1 during drawing.</summary>
    int particleCount { get; }

    /// <summary>One live particle: world position, colour (alpha included) and edge length in world units.</summary>
    void GetParticle(int index, out Vector3 position, out Color color, out float size);

    /// <summary>The material the particles are drawn with (null: untextured, alpha-blended).</summary>
    Material? particleMaterial => null;
}
