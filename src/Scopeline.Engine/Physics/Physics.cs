using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Ray casts against the colliders of the running host, at their current poses. Rays skip trigger colliders and
/// colliders that contain the ray origin; disabled colliders and inactive objects take no part.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except IgnoreRaycast, UI and GUI.</summary>
    public const int DefaultRaycastLayers = ~((1 << Layers.IgnoreRaycast) | (1 << Layers.UI) | (1 << Layers.GUI));
    public const int AllLayers = ~0;

    static PhysicsWorld World => EngineHost.Current.GetSystem<PhysicsWorld>();

    /// <summary>The nearest hit within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(ray, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// <summary>
    /// Every collider the ray enters within <paramref name="maxDistance"/>, one hit per collider (its entry point),
    /// in collider registration order, not by distance. Allocates the array; frame code uses <see cref="RaycastNonAlloc"/>.
    /// </summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.RaycastAllArray(ray, maxDistance, layerMask);

    /// <summary>Like <see cref="RaycastAll"/> into a caller's array; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.RaycastNonAlloc(ray, results, maxDistance, layerMask);
}
