using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Briefing;

/// <summary>
/// The briefing's stage, built from the art kit: a command post behind a sandbag wall under a camouflage awning,
/// the operations table with its map, a field radio and ammunition crates, and beyond the wall the broken blocks
/// and smoke of the town at dusk; and the two characters, the captain bare-headed in khaki, the sergeant in helmet
/// and olive with his rifle.
/// </summary>
public static class BriefingSet
{
    static readonly Color Wood = new(0.42f, 0.3f, 0.2f);
    static readonly Color Net = new(0.3f, 0.33f, 0.22f);
    static readonly Color Metal = new(0.22f, 0.24f, 0.2f);

    public static void Build(Transform root)
    {
        Light(root);
        Ground.Patch(root, new Vector3(0f, 0f, 20f), new Vector2(160f, 120f), GroundKind.Dirt, 4f).name = "Dust";
        // The wall the post is dug in behind, and its wings.
        for (int i = -3; i <= 3; i++) Props.Sandbags(root, new Vector3(i * 3.05f, 0f, 3.6f), 0f, 5, 4);
        Props.Sandbags(root, new Vector3(-7.4f, 0f, 1.2f), 80f, 5, 4);
        Props.Sandbags(root, new Vector3(7.4f, 0f, 1.2f), -80f, 5, 4);
        Awning(root);
        Table(root);
        Radio(root, new Vector3(3.1f, 0f, 2.4f));
        Props.Crate(root, new Vector3(-3.3f, 0f, 2.5f), 12f, 0.8f);
        Props.Crate(root, new Vector3(-3.2f, 0.8f, 2.5f), -8f, 0.55f);
        Props.Drum(root, new Vector3(-4.4f, 0f, 2.8f), new Color(0.3f, 0.34f, 0.24f));
        Town(root);
    }

    /// <summary>Warm evening light from behind the viewer's left shoulder, a dusky sky and haze over the town.</summary>
    static void Light(Transform root)
    {
        RenderSettings.skyTopColor = new Color(0.22f, 0.26f, 0.42f);
        RenderSettings.skyHorizonColor = new Color(0.96f, 0.64f, 0.4f);
        RenderSettings.ambientLight = new Color(0.42f, 0.38f, 0.38f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.78f, 0.58f, 0.45f);
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 260f;
        var sun = ArtParts.Node(root, "Sun", Vector3.Zero, new Vector3(28f, 32f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.8f, 0.6f);
        sun.intensity = 1.05f;
        RenderSettings.sun = sun;
    }

    /// <summary>A camouflage net on four poles, sloping down toward the viewer.</summary>
    static void Awning(Transform root)
    {
        var mat = ArtLibrary.Solid(Metal);
        foreach (var x in (ReadOnlySpan<float>)[-5.2f, 5.2f])
        {
            ArtParts.Part(root, "Pole", ArtLibrary.Cylinder(0.06f, 3.8f, 6), mat, new Vector3(x, 1.9f, 3.2f), isStatic: true);
            ArtParts.Part(root, "Pole", ArtLibrary.Cylinder(0.06f, 3.5f, 6), mat, new Vector3(x, 1.75f, -1.2f), isStatic: true);
        }
        var net = ArtParts.Part(root, "Camouflage net", ArtLibrary.Box(new Vector3(11.4f, 0.05f, 4.8f)), ArtLibrary.Solid(Net), new Vector3(0f, 3.65f, 1f), isStatic: true);
        net.transform.localEulerAngles = new Vector3(-4f, 0f, 0f);
        // Rags of the net hanging from its front edge.
        for (int i = 0; i < 9; i++)
        {
            float x = -5f + i * 1.25f, drop = 0.3f + 0.35f * Painter.Hash(i, 1, 9);
            var rag = ArtParts.Part(root, "Rag", ArtLibrary.Box(new Vector3(0.7f, drop, 0.03f)), ArtLibrary.Solid(i % 2 == 0 ? Net : new Color(0.38f, 0.36f, 0.24f)),
                new Vector3(x, 3.5f - drop * 0.5f, -1.35f), isStatic: true);
            rag.transform.localEulerAngles = new Vector3(0f, 0f, (Painter.Hash(i, 2, 9) - 0.5f) * 12f);
        }
    }

    /// <summary>The operations table between the two, the town's map on it.</summary>
    static void Table(Transform root)
    {
        var wood = ArtLibrary.Solid(Wood);
        var at = new Vector3(0f, 0f, 1.9f);
        ArtParts.Part(root, "Table top", ArtLibrary.Box(new Vector3(1.8f, 0.06f, 1f)), wood, at + new Vector3(0f, 0.86f, 0f), isStatic: true);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.8f, -0.42f), (0.8f, -0.42f), (-0.8f, 0.42f), (0.8f, 0.42f)])
            ArtParts.Part(root, "Table leg", ArtLibrary.Box(new Vector3(0.07f, 0.84f, 0.07f)), wood, at + new Vector3(x, 0.42f, z), isStatic: true);
        var map = ArtParts.Part(root, "Operations map", ArtLibrary.Quad(1.5f, 0.86f), ArtLibrary.Textured("briefing map", BriefingArt.OperationsMap, Color.white),
            at + new Vector3(0f, 0.895f, 0f), isStatic: true);
        map.transform.localEulerAngles = new Vector3(90f, 0f, 4f);
        ArtParts.Part(root, "Lamp", ArtLibrary.Cylinder(0.08f, 0.3f, 8), ArtLibrary.Solid(Metal), at + new Vector3(0.7f, 1.04f, 0.3f), isStatic: true);
        ArtParts.Part(root, "Lamp glow", ArtLibrary.Sphere(0.09f, 8, Vector3.Zero, Vector3.One), ArtLibrary.Glow("lamp glow", new Color(1f, 0.85f, 0.5f), null),
            at + new Vector3(0.7f, 1.22f, 0.3f), isStatic: true);
    }

    /// <summary>A field radio on a crate, its whip antenna up.</summary>
    static void Radio(Transform root, Vector3 at)
    {
        Props.Crate(root, at, -10f, 0.7f);
        ArtParts.Part(root, "Radio", ArtLibrary.Box(new Vector3(0.5f, 0.32f, 0.3f)), ArtLibrary.Solid(new Color(0.25f, 0.29f, 0.2f)), at + new Vector3(0f, 0.86f, 0f), isStatic: true);
        ArtParts.Part(root, "Dial", ArtLibrary.Box(new Vector3(0.3f, 0.12f, 0.02f)), ArtLibrary.Solid(new Color(0.1f, 0.1f, 0.09f)), at + new Vector3(0f, 0.9f, -0.16f), isStatic: true);
        ArtParts.Part(root, "Antenna", ArtLibrary.Cylinder(0.01f, 1.6f, 4), ArtLibrary.Solid(Metal), at + new Vector3(0.18f, 1.8f, 0.05f), isStatic: true);
    }

    /// <summary>The ruined town beyond the wall: broken blocks, a burnt car, smoke going up.</summary>
    static void Town(Transform root)
    {
        var town = ArtParts.Node(root, "Town", Vector3.Zero).transform;
        for (int i = 0; i < 9; i++)
        {
            float x = -60f + i * 15f + (Painter.Hash(i, 1, 21) - 0.5f) * 6f;
            float z = 34f + 26f * Painter.Hash(i, 2, 21);
            Ruins.BrokenBlock(town, new Vector3(x, 0f, z), Painter.Hash(i, 3, 21) < 0.5f ? 0f : 90f, 10f + 6f * Painter.Hash(i, 4, 21), 9f, 2 + (int)(4f * Painter.Hash(i, 5, 21)), i);
        }
        Ruins.BurntCar(town, new Vector3(-9f, 0f, 16f), 70f, 3);
        Ruins.RubbleHeap(town, new Vector3(10f, 0f, 14f), 1.6f, 4);
        Ruins.SmokeColumn(town, new Vector3(-22f, 0f, 48f), 36f);
        Ruins.SmokeColumn(town, new Vector3(30f, 0f, 70f), 28f, fire: false);
        Backdrop.Mountains(root, new Vector3(0f, -10f, 260f), 0f, 900f, 80f, 6, seed: 3, snowLine: 0.9f);
    }

    /// <summary>The captain: khaki shirt, bare head, no rifle.</summary>
    public static GameObject Captain(Transform parent)
    {
        var outfit = new Outfit(new Color(0.5f, 0.44f, 0.3f), new Color(0.34f, 0.32f, 0.24f), new Color(0.64f, 0.48f, 0.36f),
            new Color(0.14f, 0.11f, 0.09f), new Color(0.12f, 0.1f, 0.08f), new Color(0.28f, 0.24f, 0.16f));
        var parts = Figures.Build(parent, "Captain", outfit, HeadGear.Hair, false, SoldierClips.Controller(), null);
        parts.root.transform.eulerAngles = new Vector3(0f, 142f, 0f);
        return parts.root;
    }

    /// <summary>The sergeant: olive uniform, helmet, his rifle.</summary>
    public static GameObject Sergeant(Transform parent)
    {
        var parts = Figures.Build(parent, "Sergeant", Outfit.Friendly, HeadGear.Helmet, true, SoldierClips.Controller(), null);
        parts.root.transform.eulerAngles = new Vector3(0f, 218f, 0f);
        return parts.root;
    }
}
