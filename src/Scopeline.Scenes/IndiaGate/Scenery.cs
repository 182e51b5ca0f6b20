using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>Small helpers for static scenery: solid boxes with or without a collider.</summary>
static class Scenery
{
    /// <summary>Footprints of the solid boxes made since the last <see cref="TakeBlockers"/>: where soldiers cannot walk.</summary>
    static readonly List<Bounds> blockers = new();

    /// <summary>Records a footprint made by another builder.</summary>
    public static void AddBlocker(Bounds b)
    {
        lock (blockers) blockers.Add(b);
    }

    public static List<Bounds> TakeBlockers()
    {
        var taken = new List<Bounds>(blockers);
        blockers.Clear();
        return taken;
    }

    /// <summary>A static box whose centre is <paramref name="center"/>; solid ones stop shots.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool solid = true, float yaw = 0f)
    {
        var go = ArtParts.Part(parent, name, ArtLibrary.Box(size), ArtLibrary.Solid(color), center, new Vector3(0f, yaw, 0f), isStatic: true);
        if (solid)
        {
            go.AddComponent<BoxCollider>().size = size;
            var world = parent.TransformPoint(center);
            // Turned boxes are not used for walls; their footprint is taken as it stands.
            if (size.Y < 50f && center.Y - size.Y * 0.5f < 2f) lock (blockers) blockers.Add(new Bounds(world, size));
        }
        return go;
    }

    /// <summary>A box standing on the ground: <paramref name="foot"/> is the middle of its base.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 foot, Vector3 size, Color color, bool solid = true, float yaw = 0f)
        => Box(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color, solid, yaw);
}
