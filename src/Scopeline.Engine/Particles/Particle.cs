using System.Numerics;

namespace Scopeline.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>The effect's start colour when the particle was emitted.</summary>
    public Color color;
    public float size;
    public float startLifetime;
    /// <summary>Seconds left before the particle dies.</summary>
    public float remainingLifetime;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float age01 => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From a disc of <see cref="ParticleShape.radius"/> facing the object's +Z, within <see cref="ParticleShape.angle"/> of +Z.</summary>
    Cone,
    /// <summary>From inside a sphere of <see cref="ParticleShape.radius"/>, flying outwards.</summary>
    Sphere,
}

/// <summary>The emitter shape of a <see cref="ParticleSystem"/>.</summary>
public struct ParticleShape
{
    public ParticleSystemShapeType shapeType;
    /// <summary>Cone half-angle in degrees.</summary>
    public float angle;
    public float radius;

    public ParticleShape(ParticleSystemShapeType shapeType, float angle, float radius)
    {
        this.shapeType = shapeType;
        this.angle = angle;
        this.radius = radius;
    }
}

/// <summary>What an effect does to its object when it has finished (stopped and every particle died).</summary>
public enum ParticleSystemStopAction { None, Disable, Destroy }
