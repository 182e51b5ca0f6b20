using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine;

/// <summary>
/// The default <see cref="IColliderPicker"/>: a ray from every enabled camera whose viewport holds the point, against
/// the layers that camera draws; the nearest hit over all cameras wins.
/// </summary>
public sealed class CameraColliderPicker : IColliderPicker
{
    Camera[] cameras = new Camera[8];

    /// <inheritdoc/>
    public GameObject? Pick(Vector2 screenPoint)
    {
        if (cameras.Length < Camera.allCamerasCount) cameras = new Camera[Camera.allCamerasCount * 2];
        int n = Camera.GetAllCameras(cameras);
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < n; i++)
        {
            var cam = cameras[i];
            cameras[i] = null!;
            if (!cam.pixelRect.Contains(screenPoint)) continue;
            var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0f));
            if (!Physics.Raycast(ray, out var hit, cam.farClipPlane, cam.cullingMask)) continue;
            if (hit.distance >= bestDistance) continue;
            bestDistance = hit.distance;
            best = hit.collider.gameObject;
        }
        return best;
    }
}
