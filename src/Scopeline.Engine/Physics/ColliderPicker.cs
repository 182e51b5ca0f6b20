using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine;

/// <summary>
/// Finds the object whose collider is under a screen point, for collider pointer events: a ray through the point
/// from every enabled camera whose viewport holds it, against the layers that camera draws; the nearest hit wins.
/// Installed as the host's picker service when the first collider takes part, unless one is set already.
/// </summary>
internal sealed class ColliderPicker : IColliderPicker
{
    public GameObject? Pick(Vector2 screenPoint)
    {
        var host = EngineHost.Current;
        var world = host.FindSystem<PhysicsWorld>();
        if (world is null) return null;
        var cameras = host.GetSystem<RenderWorld>().CamerasByDepth();
        float best = float.PositiveInfinity;
        GameObject? found = null;
        for (int i = 0; i < cameras.Length; i++)
        {
            var cam = cameras[i];
            if (!cam.pixelRect.Contains(screenPoint)) continue;
            var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0f));
            int mask = cam.cullingMask & ~(1 << Layers.IgnoreRaycast);
            if (world.Raycast(ray, out var hit, cam.farClipPlane, mask) && hit.distance < best)
            {
                best = hit.distance;
                found = hit.collider.gameObject;
            }
        }
        return found;
    }
}
