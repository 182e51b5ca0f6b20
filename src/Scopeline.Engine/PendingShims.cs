// TEMPORARY stand-ins so the game code builds before the engine modules land; removed before merging them.
using System.Numerics;

namespace Scopeline.Engine
{

    public struct RaycastHit { public Vector3 point; public Vector3 normal; public float distance; public Collider collider; }
    public static class Physics
    {
        public const int DefaultRaycastLayers = ~((1 << 2) | (1 << 5) | (1 << 8));
        public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) { hit = default; return false; }
        public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance, int layerMask) => 0;
    }

}

namespace Scopeline.Engine.UI
{
    public class Text : Behaviour { public string text = ""; }
    public class Button : Behaviour { public bool interactable = true; }
}
