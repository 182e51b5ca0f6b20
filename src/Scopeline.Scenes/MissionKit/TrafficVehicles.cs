/*
 * Builds traffic vehicles out of plain boxes under one root node. Build sends rickshaws to their
 * own method and shapes cars and trucks from shared measurements. Either way the root's origin
 * lies on the ground under the middle of the vehicle, with the front towards +Z. The root carries
 * one box collider for the whole shape and a metal shot surface.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>Simple cars and trucks for the traffic: a body, a cabin and four wheels.</summary>
static class TrafficVehicles
{
    /// <summary>
    /// Picked by remainder, so variant 7 takes index 2, the blue. Adding or reordering paints
    /// recolours existing variants.
    /// </summary>
    static readonly Color[] Paints =
    [
        new(0.75f, 0.12f, 0.1f), new(0.9f, 0.88f, 0.82f), new(0.16f, 0.26f, 0.5f), new(0.95f, 0.76f, 0.1f), new(0.2f, 0.22f, 0.24f),
    ];

    /// <summary>
    /// The exact name "Rickshaw" decides first, and then the truck flag is ignored. For the others
    /// the variant must not be negative, as the remainder would be a negative index.
    /// </summary>
    public static GameObject Build(Transform parent, string name, int variant, bool truck)
    {
        if (name == "Rickshaw") return Rickshaw(parent, name, variant);
        var root = ArtParts.Node(parent, name, Vector3.Zero);
        var paint = ArtLibrary.Solid(Paints[variant % Paints.Length]);
        var glass = ArtLibrary.Solid(new Color(0.18f, 0.24f, 0.3f));
        var tyre = ArtLibrary.Solid(new Color(0.06f, 0.06f, 0.06f));
        float length = truck ? 7.5f : 4.2f, width = truck ? 2.4f : 1.8f, height = truck ? 1.6f : 0.8f;
        // The body's underside is at 0.45, so its top is at 1.25 for a car and 2.05 for a truck;
        // the cabin and cargo heights below rest on those numbers.
        ArtParts.Part(root.transform, "Body", ArtLibrary.Box(new Vector3(width, height, length)), paint, new Vector3(0, 0.45f + height * 0.5f, 0));
        if (truck)
        {
            ArtParts.Part(root.transform, "Cargo", ArtLibrary.Box(new Vector3(width, 1.6f, 5f)), ArtLibrary.Solid(new Color(0.4f, 0.42f, 0.3f)), new Vector3(0, 2.9f, -1.1f));
            ArtParts.Part(root.transform, "Cabin", ArtLibrary.Box(new Vector3(width * 0.96f, 1.1f, 1.8f)), glass, new Vector3(0, 2.6f, 2.6f));
        }
        else ArtParts.Part(root.transform, "Cabin", ArtLibrary.Box(new Vector3(width * 0.9f, 0.6f, 2.2f)), glass, new Vector3(0, 1.55f, -0.2f));
        var wheel = ArtLibrary.Box(new Vector3(0.3f, 0.8f, 0.8f));
        // Each loop takes only -1 and 1, giving the four corners. Wheels 0.8 high centred at 0.4
        // touch the ground.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                ArtParts.Part(root.transform, "Wheel", wheel, tyre, new Vector3(x * width * 0.5f, 0.4f, z * length * 0.32f));
        var col = root.AddComponent<BoxCollider>();
        // Half the height used for the size below, so the collider starts at the ground: a car's
        // is 1.85 high and centred at 0.925, a truck's 3.85 and 1.925. Change both expressions
        // together.
        col.center = new Vector3(0, (0.45f + height + (truck ? 1.8f : 0.6f)) * 0.5f, 0);
        col.size = new Vector3(width, 0.45f + height + (truck ? 1.8f : 0.6f), length);
        root.AddComponent<ShotSurface>()._Kind = eSurface.Metal;
        return root;
    }

    /// <summary>An auto rickshaw: a three-wheeler with a canvas top, the driver's wheel in front and two behind.</summary>
    static GameObject Rickshaw(Transform parent, string name, int variant)
    {
        var root = ArtParts.Node(parent, name, Vector3.Zero);
        var body = ArtLibrary.Solid(variant % 2 == 0 ? new Color(0.95f, 0.78f, 0.12f) : new Color(0.2f, 0.5f, 0.28f));
        var top = ArtLibrary.Solid(new Color(0.08f, 0.08f, 0.09f));
        var tyre = ArtLibrary.Solid(new Color(0.06f, 0.06f, 0.06f));
        ArtParts.Part(root.transform, "Body", ArtLibrary.Box(new Vector3(1.3f, 0.7f, 2.6f)), body, new Vector3(0, 0.65f, 0));
        ArtParts.Part(root.transform, "Nose", ArtLibrary.Box(new Vector3(0.7f, 0.9f, 0.4f)), body, new Vector3(0, 0.8f, 1.35f));
        ArtParts.Part(root.transform, "Canopy", ArtLibrary.Box(new Vector3(1.34f, 0.1f, 2.2f)), top, new Vector3(0, 1.85f, -0.1f));
        // The pillars reach from 0.975 to 1.825, slightly into the body (top 1.0) and the canopy
        // (underside 1.8), so no gap shows.
        for (int x = -1; x <= 1; x += 2)
            ArtParts.Part(root.transform, "Pillar", ArtLibrary.Box(new Vector3(0.06f, 0.85f, 0.06f)), top, new Vector3(x * 0.62f, 1.4f, 0.9f));
        var wheel = ArtLibrary.Box(new Vector3(0.18f, 0.5f, 0.5f));
        ArtParts.Part(root.transform, "Wheel", wheel, tyre, new Vector3(0, 0.25f, 1.1f));
        for (int x = -1; x <= 1; x += 2)
            ArtParts.Part(root.transform, "Wheel", wheel, tyre, new Vector3(x * 0.62f, 0.25f, -0.8f));
        var col = root.AddComponent<BoxCollider>();
        // Centred at half of 1.9, the collider runs from the ground to the canopy's top.
        col.center = new Vector3(0, 0.95f, 0);
        col.size = new Vector3(1.3f, 1.9f, 2.8f);
        root.AddComponent<ShotSurface>()._Kind = eSurface.Metal;
        return root;
    }
}
