using System.Numerics;

namespace Scopeline.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>World point where the ray enters the collider.</summary>
    public Vector3 point;
    /// <summary>Outward surface normal at <see cref="point"/> (unit length).</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray origin to <see cref="point"/>.</summary>
    public float distance;
    /// <summary>Texture coordinate at the hit; zero for primitive colliders.</summary>
    public Vector2 textureCoord;
    public Collider collider;

    /// <summary>The transform of the hit collider's object.</summary>
    public readonly Transform transform => collider.transform;
    public readonly GameObject gameObject => collider.gameObject;
}
