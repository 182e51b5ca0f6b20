using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>Small helpers for static scenery: solid boxes with or without a collider.</summary>
static class Scenery
{
    /// <summary>A static box whose centre is <paramref name="center"/>; solid ones stop shots.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool solid = true, float yaw = 0f)
    {
        var go = ArtParts.Part(parent, name, ArtLibrary.Box(size), ArtLibrary.Solid(color), center, new Vector3(0f, yaw, 0f), isStatic: true);
        if (solid) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A box standing on the ground: <paramref name="foot"/> is the middle of its base.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 foot, Vector3 size, Color color, bool solid = true, float yaw = 0f)
        => Box(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color, solid, yaw);
}
