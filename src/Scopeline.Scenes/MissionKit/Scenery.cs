using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>Small helpers for static scenery: solid boxes with or without a collider.</summary>
public static class Scenery
{
    /// <summary>
    /// A static box whose centre is <paramref name="center"/>; solid ones stop shots, and those standing on the
    /// ground are kept in <paramref name="context"/> as footprints where soldiers cannot walk.
    /// </summary>
    public static GameObject Box(MissionBuildContext context, Transform parent, string name, Vector3 center, Vector3 size, Color color, bool solid = true, float yaw = 0f)
    {
        var go = ArtParts.Part(parent, name, ArtLibrary.Box(size), ArtLibrary.Solid(color), center, new Vector3(0f, yaw, 0f), isStatic: true);
        if (solid)
        {
            go.AddComponent<BoxCollider>().size = size;
            var world = parent.TransformPoint(center);
            // Turned boxes are not used for walls; their footprint is taken as it stands.
            if (size.Y < 50f && center.Y - size.Y * 0.5f < 2f) context.AddBlocker(new Bounds(world, size));
        }
        return go;
    }

    /// <summary>A box standing on the ground: <paramref name="foot"/> is the middle of its base.</summary>
    public static GameObject Block(MissionBuildContext context, Transform parent, string name, Vector3 foot, Vector3 size, Color color, bool solid = true, float yaw = 0f)
        => Box(context, parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color, solid, yaw);
}
