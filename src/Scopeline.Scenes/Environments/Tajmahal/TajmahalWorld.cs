using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.Tajmahal;

/// <summary>
/// The white mausoleum and its garden, laid out along Z: the town road at z = −250 with the school and the hotel
/// across it, the forecourt, the red great gateway at z = −180, the walled garden with its long reflecting pool
/// and cypress rows (z −172..70), the red terrace with the mosque to the west and its twin guest house to the east,
/// the marble platform (centred on z = 120) with the domed tomb and four minarets, and the river behind the
/// terrace's parapet at z = 172.
/// </summary>
sealed class TajmahalWorld(MissionBuildContext context) : WorldBuilder(context)
{
    static readonly Color Marble = new(0.95f, 0.94f, 0.9f);
    static readonly Color MarbleShade = new(0.8f, 0.8f, 0.79f);
    static readonly Color Inlay = new(0.55f, 0.5f, 0.45f);
    static readonly Color RedStone = new(0.66f, 0.3f, 0.22f);
    static readonly Color RedStoneDark = new(0.5f, 0.22f, 0.17f);
    static readonly Color Paving = new(0.56f, 0.42f, 0.35f);
    static readonly Color Walkway = new(0.74f, 0.72f, 0.68f);
    static readonly Color PoolWater = new(0.34f, 0.55f, 0.72f);
    static readonly Color RiverWater = new(0.42f, 0.5f, 0.5f);
    static readonly Color Cypress = new(0.16f, 0.32f, 0.16f);
    static readonly Color Bark = new(0.35f, 0.26f, 0.18f);
    static readonly Color Hull = new(0.42f, 0.3f, 0.2f);

    /// <summary>The gateway roof's post, looking north up the garden.</summary>
    public static readonly Vector3 GatewayNorth = new(0f, 23.7f, -172.6f);
    /// <summary>The gateway roof's post, looking south over the forecourt and the town road.</summary>
    public static readonly Vector3 GatewaySouth = new(0f, 23.7f, -187.4f);
    /// <summary>The mosque roof, at its east edge over the terrace.</summary>
    public static readonly Vector3 MosqueRoof = new(-64.3f, 15.7f, 104f);
    /// <summary>The guest house roof, at its east edge over the east lawns.</summary>
    public static readonly Vector3 GuestHouseRoof = new(64.3f, 15.7f, 100f);
    /// <summary>The middle balcony of the south-west minaret, looking down the garden.</summary>
    public static readonly Vector3 MinaretBalcony = new(-32f, 31.4f, 85.3f);
    /// <summary>The top of the north-east river tower, looking back over the terrace.</summary>
    public static readonly Vector3 RiverTower = new(94f, 17.7f, 166f);
    /// <summary>The roof of the west forecourt arcade, looking east along the forecourt and the road.</summary>
    public static readonly Vector3 ArcadeRoof = new(-90f, 8.7f, -214f);

    const float PlatformHeight = 6f;
    static readonly Vector3 TombCentre = new(0f, 0f, 120f);

    public override void Build(Transform root)
    {
        Lighting();
        var ground = new GameObject("Ground").transform;
        ground.SetParent(root, false);
        Context.TakeBlockers();
        // The fields stop at the river wall; the water lies lower beyond it.
        Ground.Patch(ground, new Vector3(0f, 0f, -90f), new Vector2(700f, 524f), GroundKind.Dirt, 6f).name = "Fields";
        Ground.Patch(ground, new Vector3(0f, 0.05f, -51f), new Vector2(200f, 242f), GroundKind.Grass, 5f).name = "Garden lawns";
        Ground.Road(ground, new Vector3(0f, 0.05f, -250f), 90f, 640f, 14f).name = "Town road";
        Box(ground, "Forecourt", new Vector3(0f, 0.08f, -212f), new Vector3(220f, 0.04f, 40f), Paving, solid: false);
        Box(ground, "Terrace", new Vector3(0f, 0.08f, 121f), new Vector3(200f, 0.04f, 102f), new Color(0.66f, 0.42f, 0.34f), solid: false);
        Garden(root);
        Gateway(root);
        Forecourt(root);
        Platform(root);
        Tomb(root);
        SideBuilding(root, "Mosque", -72f);
        SideBuilding(root, "Guest house", 72f);
        Riverside(root);
        Town(root);
        // The walkable ground: garden, terrace, forecourt and road; the pool, the walls and every footprint cut out.
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-130f, 0f, -262f), new Vector3(130f, 0f, 171f), 1f, null, Context.TakeBlockers(), 0.4f);
    }

    static void Lighting()
    {
        // Bright midday: a high white sun, a deep clear sky, strong ambient off the marble and little haze.
        RenderSettings.ambientLight = new Color(0.52f, 0.52f, 0.54f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.78f, 0.84f, 0.9f);
        RenderSettings.fogStartDistance = 220f;
        RenderSettings.fogEndDistance = 1200f;
        RenderSettings.skyTopColor = new Color(0.22f, 0.46f, 0.86f);
        RenderSettings.skyHorizonColor = new Color(0.76f, 0.86f, 0.95f);
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.intensity = 1.2f;
        light.color = new Color(1f, 0.98f, 0.93f);
        // From the south, high: the tomb's face towards the gateway is in full sun.
        sun.transform.rotation = Rotation.Euler(68f, 20f, 0f);
        RenderSettings.sun = light;
    }

    /// <summary>The walled garden: the long pool on the axis, the cross channel, the marble tank where they meet, paths and cypresses.</summary>
    void Garden(Transform root)
    {
        var garden = new GameObject("Garden").transform;
        garden.SetParent(root, false);
        // The long pool: marble kerbs, still blue water; nobody walks in it.
        Box(garden, "Reflecting pool", new Vector3(0f, 0.12f, -52f), new Vector3(6f, 0.04f, 224f), PoolWater, solid: false);
        AddBlocker(new Bounds(new Vector3(0f, 0.5f, -52f), new Vector3(6f, 1f, 224f)));
        for (int side = -1; side <= 1; side += 2)
        {
            Box(garden, "Pool kerb", new Vector3(side * 3.3f, 0.15f, -52f), new Vector3(0.6f, 0.3f, 224f), Marble, solid: false);
            Box(garden, "Walk", new Vector3(side * 6.6f, 0.1f, -52f), new Vector3(6f, 0.04f, 224f), Walkway, solid: false);
            Box(garden, "Outer path", new Vector3(side * 50f, 0.1f, -52f), new Vector3(4f, 0.04f, 224f), Walkway, solid: false);
            // The cross channel runs out to the side paths.
            Box(garden, "Cross channel", new Vector3(side * 27f, 0.12f, -45f), new Vector3(38f, 0.04f, 4f), PoolWater, solid: false);
            AddBlocker(new Bounds(new Vector3(side * 27f, 0.5f, -45f), new Vector3(38f, 1f, 4f)));
        }
        // The raised marble tank at the crossing, with its fountain basin.
        Block(garden, "Central tank", new Vector3(0f, 0f, -45f), new Vector3(15f, 0.9f, 15f), Marble);
        Box(garden, "Tank water", new Vector3(0f, 0.93f, -45f), new Vector3(10f, 0.04f, 10f), PoolWater, solid: false);
        Box(garden, "Fountain", new Vector3(0f, 1.3f, -45f), new Vector3(1f, 0.8f, 1f), Marble, solid: false);
        // Cypress rows flank the walks, broken at the crossing.
        var cypress = ArtLibrary.Get("mesh:cypress", () => new MeshBuilder().Tint(Bark).Add(Mesh.Cylinder(0.2f, 1.6f, 6), new Vector3(0f, 0.8f, 0f))
            .Tint(Cypress).Add(Lathe.Revolve([new(0.9f, 1.2f), new(1.25f, 3f), new(1.15f, 6f), new(0.6f, 8.6f), new(0f, 9.8f)], 8), Vector3.Zero)
            .Build("Cypress"));
        for (int side = -1; side <= 1; side += 2)
            for (float z = -160f; z <= 56f; z += 9f)
            {
                if (MathF.Abs(z + 45f) < 10f) continue;
                var tree = ArtParts.Part(garden, "Cypress", cypress, ArtLibrary.VertexColored, new Vector3(side * 10.6f, 0f, z), isStatic: true);
                var trunk = tree.AddComponent<BoxCollider>();
                trunk.center = new Vector3(0f, 0.8f, 0f);
                trunk.size = new Vector3(0.5f, 1.6f, 0.5f);
                AddBlocker(new Bounds(new Vector3(side * 10.6f, 0.8f, z), new Vector3(0.5f, 1.6f, 0.5f)));
            }
        // Broad shade trees in the four quarters.
        for (int side = -1; side <= 1; side += 2)
            foreach (float z in new[] { -140f, -100f, 0f, 40f })
                foreach (float x in new[] { 28f, 76f })
                {
                    var p = new Vector3(side * x, 0f, z + (x > 50f ? 14f : 0f));
                    Props.Tree(garden, p, 8f, (int)(x + z) & 3);
                    AddBlocker(new Bounds(p + new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f)));
                }
        // The garden walls, red sandstone with a marble coping.
        for (int side = -1; side <= 1; side += 2)
        {
            Block(garden, "Garden wall", new Vector3(side * 100.5f, 0f, -60f), new Vector3(1.2f, 5f, 226f), RedStone);
            Block(garden, "South wall", new Vector3(side * 59f, 0f, -172.5f), new Vector3(82f, 5f, 1.2f), RedStone);
            Box(garden, "Coping", new Vector3(side * 100.5f, 5.1f, -60f), new Vector3(1.5f, 0.2f, 226f), Marble, solid: false);
            Domes.Kiosk(garden, new Vector3(side * 100.5f, 5.2f, -172.5f), 4f, RedStone, Marble);
        }
    }

    /// <summary>The great gateway: a red block framed in marble, a tall pointed arch through it, kiosks along its roof.</summary>
    void Gateway(Transform root)
    {
        var gate = new GameObject("Great gateway").transform;
        gate.SetParent(root, false);
        const float z = -180f, h = 22f;
        for (int side = -1; side <= 1; side += 2)
        {
            Block(gate, "Gateway pier", new Vector3(side * 11f, 0f, z), new Vector3(14f, h, 16f), RedStone);
            Block(gate, "Corner tower", new Vector3(side * 18.5f, 0f, z), new Vector3(2.4f, h + 3f, 2.4f), RedStoneDark);
            Domes.Kiosk(gate, new Vector3(side * 18.5f, h + 3f, z), 3.4f, RedStone, Marble);
        }
        Box(gate, "Arch head", new Vector3(0f, 17f, z), new Vector3(8f, 10f, 16f), RedStone);
        Box(gate, "Roof", new Vector3(0f, h - 0.2f, z), new Vector3(36f, 0.4f, 16f), RedStoneDark);
        for (int face = -1; face <= 1; face += 2)
        {
            float fz = z + face * 8.05f;
            // The marble frame round the arch, the pointed arch in two leaning stones, inlaid bands.
            Box(gate, "Arch frame", new Vector3(0f, 9f, fz), new Vector3(12f, 18f, 0.15f), Marble, solid: false);
            Box(gate, "Arch opening", new Vector3(0f, 6f, fz + face * 0.02f), new Vector3(8f, 12f, 0.15f), RedStoneDark, solid: false);
            for (int s = -1; s <= 1; s += 2)
                Box(gate, "Arch point", new Vector3(s * 2f, 13.2f, fz + face * 0.03f), new Vector3(4.6f, 1f, 0.15f), Marble, solid: false, yaw: 0f).transform.localRotation = Rotation.Euler(0f, 0f, s * -38f);
            Box(gate, "Inscription band", new Vector3(0f, 19.5f, fz), new Vector3(30f, 1f, 0.15f), Marble, solid: false);
            for (int s = -1; s <= 1; s += 2)
                for (int tier = 0; tier < 2; tier++)
                    Box(gate, "Niche", new Vector3(s * 12f, 4f + tier * 8f, fz), new Vector3(5f, 6f, 0.15f), RedStoneDark, solid: false);
        }
        // Eleven small kiosks in a row along the middle of the roof, clear of the posts at its edges.
        for (int i = 0; i < 11; i++)
            Domes.Kiosk(gate, new Vector3(-15f + i * 3f, h, z), 1.8f, Marble, Marble, 4);
        Box(gate, "Parapet", new Vector3(0f, h + 0.4f, z + 7.8f), new Vector3(36f, 0.8f, 0.3f), RedStone, solid: false);
    }

    /// <summary>The forecourt before the gateway, with a low red arcade on each side.</summary>
    void Forecourt(Transform root)
    {
        var court = new GameObject("Forecourt").transform;
        court.SetParent(root, false);
        for (int side = -1; side <= 1; side += 2)
        {
            Block(court, "Arcade", new Vector3(side * 96f, 0f, -212f), new Vector3(14f, 7f, 34f), RedStone);
            Box(court, "Arcade parapet", new Vector3(side * 89.2f, 7.25f, -212f), new Vector3(0.4f, 0.5f, 34.4f), Marble, solid: false);
            Box(court, "Arcade parapet", new Vector3(side * 102.8f, 7.25f, -212f), new Vector3(0.4f, 0.5f, 34.4f), Marble, solid: false);
            for (int i = 0; i < 5; i++)
                Box(court, "Arcade arch", new Vector3(side * 88.95f, 2.6f, -226f + i * 7f), new Vector3(0.15f, 4.2f, 4.6f), RedStoneDark, solid: false);
            Domes.Kiosk(court, new Vector3(side * 96f, 7f, -228f), 3f, RedStone, Marble);
            // The forecourt's side walls between the arcades and the garden wall.
            Block(court, "Court wall", new Vector3(side * 100.5f, 0f, -184.5f), new Vector3(1.2f, 4f, 20f), RedStone);
            Props.Lamp(court, new Vector3(side * 22f, 0f, -200f));
            Props.Bench(court, new Vector3(side * 40f, 0f, -196f), 0f);
        }
    }

    /// <summary>The marble platform the tomb and its minarets stand on, with steps up its front.</summary>
    void Platform(Transform root)
    {
        var plat = new GameObject("Platform").transform;
        plat.SetParent(root, false);
        var c = TombCentre;
        Block(plat, "Plinth", c, new Vector3(74f, PlatformHeight, 74f), Marble);
        Box(plat, "Plinth band", c + new Vector3(0f, PlatformHeight - 0.5f, 0f), new Vector3(74.3f, 0.5f, 74.3f), MarbleShade, solid: false);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 7; i++)
                Box(plat, "Plinth arch", c + new Vector3(-30f + i * 10f, 2.4f, side * 37.05f), new Vector3(5f, 3.6f, 0.1f), MarbleShade, solid: false);
        // The red sandstone base under it, a step wider.
        Block(plat, "Red base", c, new Vector3(80f, 1f, 80f), RedStone);
        for (int i = 0; i < 6; i++)
            Box(plat, "Step", c + new Vector3(0f, 0.5f + i, -37.5f - (6 - i) * 0.7f), new Vector3(10f, 1f, 1.4f), Marble, solid: false);
        // Four minarets at the corners of the platform.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Domes.Minaret(plat, c + new Vector3(x * 32f, PlatformHeight, z * 32f), 42f, 2.4f, 3, Marble, Inlay);
    }

    /// <summary>The tomb: an eight-sided marble hall with a tall arched portal on each face, the great dome on its drum, four kiosks round it.</summary>
    void Tomb(Transform root)
    {
        var tomb = new GameObject("Tomb").transform;
        tomb.SetParent(root, false);
        var foot = TombCentre + new Vector3(0f, PlatformHeight, 0f);
        const float h = 26f, half = 20f;
        // Eight flat sides, the four long ones facing the axes.
        var hall = ArtLibrary.Get("mesh:tomb-hall", () => new MeshBuilder().Tint(Marble)
            .Add(Lathe.Revolve([new(half / MathF.Cos(MathF.PI / 8f), 0f), new(half / MathF.Cos(MathF.PI / 8f), h), new(0f, h)], 8, faceted: true), Vector3.Zero, Rotation.Euler(0f, 22.5f, 0f))
            .Build("Tomb hall"));
        var body = ArtParts.Part(tomb, "Tomb hall", hall, ArtLibrary.VertexColored, foot, isStatic: true);
        var box = body.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, h * 0.5f, 0f);
        box.size = new Vector3(half * 2f, h, half * 2f);
        for (int face = 0; face < 4; face++)
        {
            float yaw = face * 90f;
            var rot = Rotation.Euler(0f, yaw, 0f);
            Vector3 Out(float x, float y, float d) => foot + Vector3.Transform(new Vector3(x, y, -half - d), rot);
            // The portal frame rises above the roofline; the deep arch inside it in shadow; inlay round it.
            Part(tomb, "Portal frame", new Vector3(17f, h + 4f, 0.6f), Marble, Out(0f, (h + 4f) * 0.5f, 0.3f), yaw);
            Part(tomb, "Portal recess", new Vector3(11f, 17f, 0.1f), MarbleShade, Out(0f, 8.5f, 0.65f), yaw);
            Part(tomb, "Portal inlay", new Vector3(13f, 0.5f, 0.1f), Inlay, Out(0f, 20f, 0.65f), yaw);
            Part(tomb, "Portal inlay", new Vector3(0.5f, 20f, 0.1f), Inlay, Out(-6.5f, 10f, 0.65f), yaw);
            Part(tomb, "Portal inlay", new Vector3(0.5f, 20f, 0.1f), Inlay, Out(6.5f, 10f, 0.65f), yaw);
            for (int s = -1; s <= 1; s += 2)
            {
                var point = Part(tomb, "Arch point", new Vector3(6.6f, 1.1f, 0.1f), Marble, Out(s * 2.7f, 18.2f, 0.7f), yaw);
                point.transform.localRotation = Rotation.Euler(0f, yaw, s * -35f);
                // Two tiers of smaller arched niches either side of the portal.
                for (int tier = 0; tier < 2; tier++)
                    Part(tomb, "Niche", new Vector3(3.4f, 8.5f, 0.1f), MarbleShade, Out(s * 13.5f, 5.5f + tier * 11f, 0.05f), yaw);
            }
        }
        Box(tomb, "Parapet", foot + new Vector3(0f, h + 0.5f, 0f), new Vector3(38f, 1f, 38f), Marble, solid: false);
        Domes.Onion(tomb, foot + new Vector3(0f, h, 0f), 12f, 25f, 7f, Marble);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Domes.Kiosk(tomb, foot + new Vector3(x * 14.5f, h, z * 14.5f), 6f, Marble, Marble);
    }

    GameObject Part(Transform parent, string name, Vector3 size, Color color, Vector3 at, float yaw)
        => ArtParts.Part(parent, name, ArtLibrary.Box(size), ArtLibrary.Solid(color), at, new Vector3(0f, yaw, 0f), isStatic: true);

    /// <summary>A red sandstone hall on the terrace (the mosque, or its twin) with three marble domes and corner kiosks.</summary>
    void SideBuilding(Transform root, string name, float x)
    {
        var hall = new GameObject(name).transform;
        hall.SetParent(root, false);
        var c = new Vector3(x, 0f, TombCentre.Z);
        Block(hall, name, c, new Vector3(17f, 14f, 56f), RedStone);
        float face = -MathF.Sign(x) * 8.55f;
        Box(hall, "Portal", c + new Vector3(face, 8f, 0f), new Vector3(0.15f, 16f, 12f), Marble, solid: false);
        Box(hall, "Portal arch", c + new Vector3(face * 1.002f, 6f, 0f), new Vector3(0.15f, 11f, 7f), RedStoneDark, solid: false);
        for (int s = -1; s <= 1; s += 2)
            for (int i = 0; i < 2; i++)
                Box(hall, "Arch", c + new Vector3(face, 4.5f, s * (12f + i * 8f)), new Vector3(0.15f, 7f, 5f), RedStoneDark, solid: false);
        Box(hall, "Cornice", c + new Vector3(0f, 14.2f, 0f), new Vector3(17.6f, 0.4f, 56.6f), Marble, solid: false);
        Domes.Onion(hall, c + new Vector3(0f, 14f, 0f), 4.8f, 8f, 2f, Marble);
        Domes.Onion(hall, c + new Vector3(0f, 14f, -17f), 3.4f, 6f, 1.5f, Marble);
        Domes.Onion(hall, c + new Vector3(0f, 14f, 17f), 3.4f, 6f, 1.5f, Marble);
        for (int s = -1; s <= 1; s += 2)
            for (int t = -1; t <= 1; t += 2)
                Domes.Kiosk(hall, c + new Vector3(s * 7.2f, 14f, t * 26.5f), 2.6f, RedStone, Marble);
    }

    /// <summary>The parapet over the river, the two river towers, the river with its boats and the far bank.</summary>
    void Riverside(Transform root)
    {
        var river = new GameObject("Riverside").transform;
        river.SetParent(root, false);
        Block(river, "River parapet", new Vector3(0f, 0f, 172.6f), new Vector3(202f, 1.1f, 1.2f), RedStone);
        // The terrace drops to the water in a red wall.
        Box(river, "River wall", new Vector3(0f, -2f, 173.6f), new Vector3(202f, 4f, 1f), RedStoneDark);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 97f, 0f, 169f);
            var tower = ArtLibrary.Get("mesh:river-tower", () => new MeshBuilder().Tint(RedStone)
                .Add(Lathe.Revolve([new(4.6f, 0f), new(4.6f, 15.6f), new(5.1f, 15.6f), new(5.1f, 16f), new(0f, 16f)], 8, faceted: true), Vector3.Zero)
                .Tint(Marble).Add(Lathe.Revolve([new(4.65f, 14.6f), new(4.65f, 15.2f)], 8, faceted: true), Vector3.Zero)
                .Build("River tower"));
            ArtParts.Part(river, "River tower", tower, ArtLibrary.VertexColored, at, new Vector3(0f, 22.5f, 0f), isStatic: true).AddComponent<BoxCollider>().size = new Vector3(8f, 16f, 8f);
            river.GetChild(river.childCount - 1).GetComponent<BoxCollider>()!.center = new Vector3(0f, 8f, 0f);
            AddBlocker(new Bounds(at + new Vector3(0f, 8f, 0f), new Vector3(8.6f, 16f, 8.6f)));
            Domes.Kiosk(river, at + new Vector3(side * -2.6f, 16f, 2.6f), 3.2f, RedStone, Marble);
        }
        Box(river, "River", new Vector3(0f, -3.2f, 300f), new Vector3(1400f, 0.1f, 250f), RiverWater, solid: false);
        Box(river, "Far bank", new Vector3(0f, -2.6f, 520f), new Vector3(1400f, 1.2f, 200f), new Color(0.6f, 0.56f, 0.42f), solid: false);
        // The far bank: a long red ruin of an unfinished garden wall and a line of trees.
        Box(river, "Far ruin", new Vector3(40f, 0f, 440f), new Vector3(160f, 5f, 4f), RedStoneDark, solid: false);
        for (float fx = -320f; fx <= 320f; fx += 28f)
            Props.Tree(river, new Vector3(fx + (fx % 3f) * 4f, -2f, 452f + MathF.Abs(fx % 40f) * 0.3f), 10f, (int)MathF.Abs(fx) & 3);
        // Boats on the river, moored and out on the water.
        var boat = ArtLibrary.Get("mesh:river-boat", () => new MeshBuilder().Tint(Hull)
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(2f, 0.7f, 7f))
            .Box(new Vector3(0f, 0.6f, 3.6f), new Vector3(1.2f, 0.5f, 1.2f), Rotation.Euler(-20f, 45f, 0f))
            .Tint(new Color(0.85f, 0.8f, 0.6f)).Box(new Vector3(0f, 1.4f, -0.8f), new Vector3(1.8f, 0.1f, 2.6f))
            .Build("River boat"));
        Vector3[] moored = [new(-60f, -3.1f, 200f), new(-52f, -3.1f, 203f), new(200f, -3.1f, 210f)];
        for (int i = 0; i < moored.Length; i++)
            ArtParts.Part(river, "Boat", boat, ArtLibrary.VertexColored, moored[i], new Vector3(0f, 70f + i * 37f, 0f), isStatic: true);
        // Ferrymen rowing up and down the river, well out from the bank.
        Vector3[][] courses =
        [
            [new(-260f, -3.1f, 230f), new(240f, -3.1f, 250f)],
            [new(180f, -3.1f, 300f), new(-220f, -3.1f, 285f)],
            [new(-40f, -3.1f, 340f), new(120f, -3.1f, 330f), new(60f, -3.1f, 260f)],
        ];
        for (int i = 0; i < courses.Length; i++)
        {
            var ferry = ArtParts.Part(river, "Ferry", boat, ArtLibrary.VertexColored, courses[i][0]);
            var course = ferry.AddComponent<Behaviours.BoatCourse>();
            course._Points = courses[i];
            course._Speed = 1.6f + i * 0.4f;
        }
    }

    static readonly Facade[] facades = [Facade.Plaster, Facade.Brick, Facade.Plaster, Facade.Concrete];

    /// <summary>The town across the road: low blocks, the school and the hotel the missions name.</summary>
    void Town(Transform root)
    {
        var town = new GameObject("Town").transform;
        town.SetParent(root, false);
        int n = 0;
        for (float x = -300f; x <= 300f; x += 38f)
        {
            if (MathF.Abs(x - SchoolDoor.X) < 20f || MathF.Abs(x - HotelDoor.X) < 20f) continue;
            int floors = 2 + (n * 5 % 3);
            var foot = new Vector3(x, 0f, -276f);
            ArtKit.Buildings.Block(town, foot, 0f, 10, 6, floors, facades[n % facades.Length], shops: n % 2 == 0);
            AddBlocker(new Bounds(foot + new Vector3(0f, floors * 1.6f, 0f), new Vector3(30f, floors * 3.2f, 18f)));
            n++;
        }
        // The school: a long yellow block with a gate in its yard wall.
        Block(town, "School", SchoolDoor + new Vector3(0f, 0f, -12f), new Vector3(30f, 8f, 14f), new Color(0.9f, 0.78f, 0.46f));
        Box(town, "School sign", SchoolDoor + new Vector3(0f, 6.5f, -4.9f), new Vector3(10f, 1.2f, 0.1f), new Color(0.2f, 0.35f, 0.6f), solid: false);
        Block(town, "School yard wall", SchoolDoor + new Vector3(-9f, 0f, -1f), new Vector3(12f, 2f, 0.4f), new Color(0.8f, 0.7f, 0.5f));
        Block(town, "School yard wall", SchoolDoor + new Vector3(9f, 0f, -1f), new Vector3(12f, 2f, 0.4f), new Color(0.8f, 0.7f, 0.5f));
        // The hotel: white, taller, an awning over its door.
        Block(town, "Hotel", HotelDoor + new Vector3(0f, 0f, -10f), new Vector3(26f, 16f, 18f), new Color(0.9f, 0.88f, 0.84f));
        Box(town, "Hotel awning", HotelDoor + new Vector3(0f, 3.2f, 0.6f), new Vector3(6f, 0.2f, 3f), new Color(0.55f, 0.12f, 0.14f), solid: false);
        Box(town, "Hotel sign", HotelDoor + new Vector3(0f, 13f, -0.9f), new Vector3(12f, 1.6f, 0.1f), new Color(0.55f, 0.12f, 0.14f), solid: false);
    }

    /// <summary>The school's gate on the south side of the town road.</summary>
    public static readonly Vector3 SchoolDoor = new(-44f, 0f, -258f);
    /// <summary>The hotel's door on the south side of the town road.</summary>
    public static readonly Vector3 HotelDoor = new(52f, 0f, -258f);
}
