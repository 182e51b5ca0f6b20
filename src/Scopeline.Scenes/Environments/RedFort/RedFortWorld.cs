using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.RedFort;

/// <summary>
/// The red sandstone fort in the late afternoon: its crenellated curtain runs along X at z = 0 with bastions, the
/// tall gate at x = 0 projects south between two domed towers, the moat lies in front of it, then the road and the
/// wide open ground down to the south road and its hotels; the old city's bazaar street runs along Z at x = 150,
/// with the clock tower on the ground's edge and the bazaar gate at its south end. Soldiers walk the ground, the
/// wall walk (18 m), the bastion tops (20 m) and the gate's terrace (26 m).
/// </summary>
sealed class RedFortWorld(MissionBuildContext context) : WorldBuilder(context)
{
    /// <summary>Height of the wall walk.</summary>
    internal const float WallWalk = 18f;
    /// <summary>Height of a bastion's top.</summary>
    internal const float BastionTop = 20f;
    /// <summary>Height of the gate's terrace.</summary>
    internal const float GateTop = 26f;
    internal const float WallHalf = 5f, WallEnd = 230f;
    internal static readonly float[] Bastions = [-160f, -80f, 80f, 160f];
    internal const float BastionZ = -6f, BastionRadius = 9f;
    internal const float GateHalf = 18f, GateFront = -20f, PassageHalf = 4f;
    internal const float MoatNear = -22f, MoatFar = -34f, BridgeHalf = 8f;
    internal const float FrontRoad = -46f, SouthRoad = -214f, BazaarX = 150f;

    static readonly Color Sandstone = new(0.66f, 0.28f, 0.2f);
    static readonly Color SandstoneTrim = new(0.52f, 0.21f, 0.15f);
    static readonly Color Marble = new(0.94f, 0.92f, 0.86f);
    static readonly Color Water = new(0.2f, 0.32f, 0.28f);
    static readonly Color Dust = new(0.74f, 0.62f, 0.44f);
    static readonly Color Paving = new(0.7f, 0.6f, 0.5f);
    static readonly Color Wood = new(0.3f, 0.2f, 0.13f);
    static readonly Color[] Plasters =
    [
        new(0.92f, 0.72f, 0.42f), new(0.9f, 0.66f, 0.62f), new(0.93f, 0.88f, 0.74f), new(0.66f, 0.76f, 0.82f),
        new(0.78f, 0.86f, 0.7f), new(0.88f, 0.56f, 0.36f), new(0.95f, 0.82f, 0.55f),
    ];
    static readonly Color[] Awnings =
    [
        new(0.95f, 0.55f, 0.1f), new(0.82f, 0.16f, 0.12f), new(0.16f, 0.36f, 0.72f), new(0.2f, 0.56f, 0.3f), new(0.95f, 0.82f, 0.2f),
        new(0.75f, 0.2f, 0.5f),
    ];

    /// <summary>Surfaces above the ground, in build order; the last one over a point gives its height.</summary>
    readonly List<(Vector2 Min, Vector2 Max, float Height)> raised = new();

    public override void Build(Transform root)
    {
        Lighting(root);
        Context.TakeBlockers();
        Grounds(root);
        Fort(root);
        Gate(root);
        Moat(root);
        OldCity(root);
        SouthSide(root);
        Greenery(root);
        Posts(root);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-236f, 0f, -312f), new Vector3(244f, 0f, 14f), 1f, HeightAt, Context.TakeBlockers(), 0.4f);
    }

    /// <summary>The walkable height at (x, z): the wall walk, a bastion top, the gate's terrace, or the ground.</summary>
    float HeightAt(float x, float z)
    {
        for (int i = raised.Count - 1; i >= 0; i--)
        {
            var (min, max, h) = raised[i];
            if (x >= min.X && x <= max.X && z >= min.Y && z <= max.Y) return h;
        }
        return 0f;
    }

    void Raise(float x0, float z0, float x1, float z1, float height) => raised.Add((new Vector2(x0, z0), new Vector2(x1, z1), height));

    /// <summary>Late afternoon: a low sun from the south-west lights the fort's face; warm, dusty air.</summary>
    static void Lighting(Transform root)
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.38f, 0.34f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.86f, 0.7f, 0.54f);
        RenderSettings.fogStartDistance = 160f;
        RenderSettings.fogEndDistance = 720f;
        RenderSettings.skyTopColor = new Color(0.34f, 0.48f, 0.72f);
        RenderSettings.skyHorizonColor = new Color(0.96f, 0.76f, 0.56f);
        var sun = ArtParts.Node(root, "Sun", Vector3.Zero, new Vector3(24f, 38f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.15f;
        sun.color = new Color(1f, 0.8f, 0.58f);
        RenderSettings.sun = sun;
    }

    void Grounds(Transform root)
    {
        var ground = ArtParts.Node(root, "Ground", Vector3.Zero).transform;
        // The dusty ground lies a little lower than the lawns, roads and pavements laid on it, so that even from the
        // far roofs no two surfaces share a depth; none of the upper surfaces overlap each other.
        Ground.Patch(ground, new Vector3(0f, -0.08f, -150f), new Vector2(1000f, 900f), GroundKind.Dirt, 6f).name = "Open ground";
        Ground.Patch(ground, new Vector3(-112.5f, 0f, -128f), new Vector2(215f, 150f), GroundKind.Grass, 5f).name = "Lawns";
        Ground.Patch(ground, new Vector3(42.5f, 0f, -128f), new Vector2(75f, 150f), GroundKind.Grass, 5f).name = "Lawns";
        Ground.Road(ground, new Vector3(0f, 0.01f, FrontRoad), 90f, 700f, 12f).name = "Fort road";
        Ground.Road(ground, new Vector3(-65f, 0.01f, SouthRoad), 90f, 360f, 12f).name = "South road";
        Ground.Patch(ground, new Vector3(0f, 0.012f, -126f), new Vector2(10f, 164f), GroundKind.Pavement, 3f).name = "Avenue";
        Ground.Patch(ground, new Vector3(BazaarX, 0.012f, -180f), new Vector2(22f, 256f), GroundKind.Pavement, 3f).name = "Bazaar street";
        Ground.Patch(ground, new Vector3(201f, 0.012f, -150f), new Vector2(80f, 12f), GroundKind.Pavement, 3f).name = "Cross lane";
        Box(ground, "Road kerb", new Vector3(0f, 0.08f, FrontRoad - 6.4f), new Vector3(700f, 0.16f, 0.8f), Paving, solid: false);
        Box(ground, "Road kerb", new Vector3(0f, 0.08f, FrontRoad + 6.4f), new Vector3(700f, 0.16f, 0.8f), Paving, solid: false);
        Box(ground, "Road kerb", new Vector3(-65f, 0.08f, SouthRoad + 6.4f), new Vector3(360f, 0.16f, 0.8f), Paving, solid: false);
    }

    /// <summary>The curtain walls, bastions, corner towers and the halls that show over the wall.</summary>
    void Fort(Transform root)
    {
        var fort = ArtParts.Node(root, "Fort", Vector3.Zero).transform;
        float westLength = WallEnd - PassageHalf;
        Fortifications.CrenellatedWall(fort, new Vector3(-(WallEnd + PassageHalf) * 0.5f, 0f, 0f), 0f, westLength, WallWalk, WallHalf * 2f, Sandstone, SandstoneTrim);
        Fortifications.CrenellatedWall(fort, new Vector3((WallEnd + PassageHalf) * 0.5f, 0f, 0f), 0f, westLength, WallWalk, WallHalf * 2f, Sandstone, SandstoneTrim);
        Fortifications.CrenellatedWall(fort, new Vector3(WallEnd, 0f, 140f), -90f, 280f, WallWalk, WallHalf * 2f, Sandstone, SandstoneTrim);
        Fortifications.CrenellatedWall(fort, new Vector3(-WallEnd, 0f, 140f), 90f, 280f, WallWalk, WallHalf * 2f, Sandstone, SandstoneTrim);
        // The walk behind the breastwork; the breastwork and the inner kerb are too high to step onto.
        Raise(-WallEnd, -WallHalf, WallEnd, WallHalf, WallWalk + 1f);
        Raise(-WallEnd, -WallHalf + Fortifications.ParapetDepth + 0.3f, WallEnd, WallHalf - 0.8f, WallWalk);
        Raise(-WallEnd - WallHalf, 0f, -WallEnd + WallHalf, 14f, WallWalk + 1f);
        Raise(WallEnd - WallHalf, 0f, WallEnd + WallHalf, 14f, WallWalk + 1f);
        foreach (float x in Bastions)
        {
            Fortifications.Tower(fort, new Vector3(x, 0f, BastionZ), BastionRadius, BastionTop, Sandstone, SandstoneTrim);
            float half = BastionRadius * 0.75f;
            Raise(x - half, BastionZ - half, x + half, BastionZ + half, BastionTop + 2f);
            Raise(x - half + 0.8f, BastionZ - half + 0.8f, x + half - 0.8f, BastionZ + half - 0.8f, BastionTop);
            Pavilion(fort, new Vector3(x, BastionTop, BastionZ + 3.5f), 4.5f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            Fortifications.Tower(fort, new Vector3(side * WallEnd, 0f, 0f), 11f, 22f, Sandstone, SandstoneTrim);
            Raise(side * WallEnd - 8.25f, -8.25f, side * WallEnd + 8.25f, 8.25f, 24f);
            Pavilion(fort, new Vector3(side * WallEnd, 22f, 3f), 6f);
        }
        // Halls and domes inside the fort, seen over the wall from the far posts.
        Block(fort, "Hall of audience", new Vector3(-50f, 0f, 70f), new Vector3(46f, 15f, 20f), Marble, solid: false);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Fortifications.DomedPavilion(fort, new Vector3(-50f + x * 20f, 15f, 70f + z * 7f), 4f, Marble, Marble);
        Block(fort, "Palace", new Vector3(70f, 0f, 80f), new Vector3(60f, 12f, 24f), Sandstone, solid: false);
        Block(fort, "Palace upper", new Vector3(70f, 12f, 80f), new Vector3(30f, 5f, 14f), Marble, solid: false);
        Block(fort, "Pearl mosque", new Vector3(140f, 0f, 60f), new Vector3(24f, 10f, 14f), Marble, solid: false);
        for (int i = -1; i <= 1; i++)
            ArtParts.Part(fort, "Dome", ArtLibrary.Sphere(i == 0 ? 4.4f : 3.4f, 12, Vector3.Zero, new Vector3(1f, 1.15f, 1f)), ArtLibrary.Solid(Marble),
                new Vector3(140f + i * 8f, 10f, 60f), isStatic: true);
        Block(fort, "Barracks", new Vector3(-150f, 0f, 90f), new Vector3(50f, 9f, 30f), SandstoneTrim, solid: false);
    }

    /// <summary>
    /// The gate: two piers and the lintel over the passage, the front arch framed in marble, a row of small
    /// pavilions on the terrace, a flag over the middle and the two towers with their domed pavilions.
    /// </summary>
    void Gate(Transform root)
    {
        var gate = ArtParts.Node(root, "Gate", Vector3.Zero).transform;
        float depth = WallHalf - GateFront, midZ = (GateFront + WallHalf) * 0.5f;
        float pier = GateHalf - PassageHalf;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (PassageHalf + pier * 0.5f);
            Masonry(gate, "Gate pier", new Vector3(x, GateTop * 0.5f, midZ), new Vector3(pier, GateTop, depth));
            Block(gate, "Arch jamb", new Vector3(side * (PassageHalf + 0.6f), 0f, GateFront - 0.2f), new Vector3(1.2f, 15f, 0.4f), Marble, solid: false);
            Block(gate, "Niche", new Vector3(side * 11f, 4f, GateFront - 0.05f), new Vector3(4f, 9f, 0.1f), SandstoneTrim, solid: false);
            Block(gate, "Niche", new Vector3(side * 11f, 15f, GateFront - 0.05f), new Vector3(4f, 6f, 0.1f), SandstoneTrim, solid: false);
            var tower = new Vector3(side * (GateHalf + 2f), 0f, GateFront + 3f);
            Fortifications.Tower(gate, tower, 4.5f, 31f, Sandstone, SandstoneTrim, merlons: false);
            AddBlocker(new Bounds(tower + new Vector3(0f, 1f, 0f), new Vector3(7f, 2f, 7f)));
            Pavilion(gate, new Vector3(side * (GateHalf + 2f), 31f, GateFront + 3f), 6f);
            // Terrace above each pier, behind its breastwork.
            Raise(side > 0 ? PassageHalf : -GateHalf, GateFront, side > 0 ? GateHalf : -PassageHalf, WallHalf, GateTop + 1f);
            Raise(side > 0 ? PassageHalf + 0.5f : -GateHalf + 0.5f, GateFront + 1.2f, side > 0 ? GateHalf - 0.5f : -PassageHalf - 0.5f, WallHalf - 1f, GateTop);
        }
        Masonry(gate, "Lintel", new Vector3(0f, (GateTop + 15f) * 0.5f, midZ), new Vector3(PassageHalf * 2f, GateTop - 15f, depth));
        Box(gate, "Arch head", new Vector3(0f, 15.6f, GateFront - 0.2f), new Vector3(PassageHalf * 2f + 2.4f, 1.2f, 0.4f), Marble, solid: false);
        Box(gate, "Arch crown", new Vector3(0f, 17f, GateFront - 0.2f), new Vector3(3f, 1.6f, 0.4f), Marble, solid: false);
        Box(gate, "Marble band", new Vector3(0f, 21f, GateFront - 0.1f), new Vector3(GateHalf * 2f, 1.2f, 0.2f), Marble, solid: false);
        Box(gate, "Breastwork", new Vector3(0f, GateTop + 0.5f, GateFront + 0.35f), new Vector3(GateHalf * 2f, 1f, 0.7f), Sandstone);
        for (int i = 0; i < 12; i++)
            Box(gate, "Merlon", new Vector3(-GateHalf + 1.5f + i * 3f, GateTop + 1.45f, GateFront + 0.35f), new Vector3(1.5f, 0.9f, 0.7f), Sandstone, solid: false);
        for (int i = -3; i <= 3; i++)
            Pavilion(gate, new Vector3(i * 4.6f, GateTop, GateFront + 2.4f), 2.4f);
        Block(gate, "Gate doors", new Vector3(0f, 0f, WallHalf - 0.3f), new Vector3(PassageHalf * 2f, 12f, 0.6f), Wood);
        Box(gate, "Passage ceiling", new Vector3(0f, 14.5f, 0f), new Vector3(PassageHalf * 2f, 1f, WallHalf * 2f), Sandstone, solid: false);
        Box(gate, "Over the passage", new Vector3(0f, 16.5f, 0f), new Vector3(PassageHalf * 2f, 3f, WallHalf * 2f), Sandstone);
        // The flag over the gate.
        Box(gate, "Flagpole", new Vector3(0f, GateTop + 6f, -6f), new Vector3(0.25f, 12f, 0.25f), new Color(0.85f, 0.85f, 0.82f), solid: false);
        Box(gate, "Flag", new Vector3(2.3f, GateTop + 11f, -6f), new Vector3(4.4f, 0.9f, 0.06f), new Color(0.98f, 0.55f, 0.16f), solid: false);
        Box(gate, "Flag", new Vector3(2.3f, GateTop + 10.1f, -6f), new Vector3(4.4f, 0.9f, 0.06f), new Color(0.97f, 0.97f, 0.95f), solid: false);
        Box(gate, "Flag", new Vector3(2.3f, GateTop + 9.2f, -6f), new Vector3(4.4f, 0.9f, 0.06f), new Color(0.1f, 0.5f, 0.2f), solid: false);
        // The passage through the gate is ground, up to the closed doors.
        Raise(-PassageHalf + 0.5f, GateFront - 1f, PassageHalf - 0.5f, WallHalf - 1f, 0f);
    }

    /// <summary>The moat along the walls, its stone banks and the bridge to the gate; water is not walked on.</summary>
    void Moat(Transform root)
    {
        var moat = ArtParts.Node(root, "Moat", Vector3.Zero).transform;
        float mid = (MoatNear + MoatFar) * 0.5f, width = MoatNear - MoatFar;
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side < 0 ? -WallEnd - 20f : BridgeHalf, x1 = side < 0 ? -BridgeHalf : WallEnd + 20f;
            var centre = new Vector3((x0 + x1) * 0.5f, 0.03f, mid);
            Box(moat, "Water", centre, new Vector3(x1 - x0, 0.06f, width), Water, solid: false);
            AddBlocker(new Bounds(centre, new Vector3(x1 - x0, 1f, width)));
            Box(moat, "Bank", new Vector3(centre.X, 0.2f, MoatNear + 0.3f), new Vector3(x1 - x0, 0.4f, 0.6f), SandstoneTrim, solid: false);
            Box(moat, "Bank", new Vector3(centre.X, 0.2f, MoatFar - 0.3f), new Vector3(x1 - x0, 0.4f, 0.6f), SandstoneTrim, solid: false);
            Box(moat, "Bridge rail", new Vector3(side * (BridgeHalf - 0.3f), 0.5f, mid), new Vector3(0.5f, 1f, width + 1.2f), Sandstone, solid: false);
        }
        Box(moat, "Bridge", new Vector3(0f, 0.1f, mid), new Vector3(BridgeHalf * 2f, 0.2f, width + 1.2f), Paving, solid: false);
    }

    /// <summary>
    /// The bazaar street: a row of plastered houses on each side with stalls in front, lanes between, the cross
    /// lane at z = −150, more blocks behind, the clock tower, the bazaar gate at the south end and the mosque.
    /// </summary>
    void OldCity(Transform root)
    {
        var city = ArtParts.Node(root, "Old city", Vector3.Zero).transform;
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = BazaarX + side * 19f;
            for (float z = -60f; z > -296f; n++)
            {
                float frontage = 10f + (n * 7 % 4) * 2f;
                float zc = z - frontage * 0.5f;
                z -= frontage + 2.5f;
                if (zc < -141f && zc > -159f) continue;
                if (PostHouse(x, zc, 7f, frontage * 0.5f)) continue;
                int floors = 2 + (n * 5 % 3);
                House(city, new Vector3(x, 0f, zc), side < 0 ? 90f : -90f, new Vector3(frontage, floors * Buildings.FloorHeight, 14f), n);
                if (n % 3 != 1)
                {
                    var stall = new Vector3(x - side * 9f, 0f, zc + (n % 2) * 2f);
                    Bazaar.Stall(city, stall, side < 0 ? 90f : -90f, Awnings[n % Awnings.Length], n);
                    AddBlocker(new Bounds(stall + new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1f, 3f)));
                }
            }
        }
        // The blocks behind the east row, lower towards the mosque so its domes show.
        for (float x = 190f; x <= 232f; x += 16f)
            for (float z = -62f; z > -296f; z -= 18f, n++)
            {
                if (z < -138f && z > -166f) continue;
                int floors = 1 + (n * 3 % 3);
                House(city, new Vector3(x, 0f, z - 7f), n % 2 == 0 ? 0f : 180f, new Vector3(13f, floors * Buildings.FloorHeight, 14f), n);
            }
        ClockTower(city, new Vector3(105f, 0f, -150f));
        BazaarGate(city, new Vector3(BazaarX, 0f, -304f));
        Mosque(city, new Vector3(300f, 0f, -160f));
    }

    void House(Transform parent, Vector3 foot, float yaw, Vector3 size, int n)
    {
        Bazaar.House(parent, foot, yaw, size, Plasters[n % Plasters.Length], n % 2 == 0 ? new Color(0.92f, 0.9f, 0.84f) : SandstoneTrim);
        var footprint = MathF.Abs(yaw % 180f) > 1f ? new Vector3(size.Z, size.Y, size.X) : size;
        AddBlocker(new Bounds(foot + new Vector3(0f, size.Y * 0.5f, 0f), footprint));
    }

    void ClockTower(Transform parent, Vector3 foot)
    {
        var tower = ArtParts.Node(parent, "Clock tower", foot).transform;
        Block(tower, "Shaft", Vector3.Zero, new Vector3(6f, 26f, 6f), new Color(0.7f, 0.36f, 0.26f));
        Block(tower, "Plinth", Vector3.Zero, new Vector3(8f, 3f, 8f), SandstoneTrim);
        foreach (var (dx, dz) in new[] { (0f, -3.05f), (0f, 3.05f), (-3.05f, 0f), (3.05f, 0f) })
            Box(tower, "Clock face", new Vector3(dx, 22f, dz), new Vector3(dz == 0f ? 0.1f : 3f, 3f, dz == 0f ? 3f : 0.1f), Marble, solid: false);
        // The belfry stands turned by 45 degrees, so the post on its north-west side looks out between two columns.
        var belfry = Fortifications.DomedPavilion(tower, new Vector3(0f, 26f, 0f), 6f, Sandstone, Marble);
        belfry.transform.localRotation = Rotation.Euler(0f, 45f, 0f);
    }

    void BazaarGate(Transform parent, Vector3 foot)
    {
        var gate = ArtParts.Node(parent, "Bazaar gate", foot).transform;
        for (int side = -1; side <= 1; side += 2)
        {
            Block(gate, "Pier", new Vector3(side * 9f, 0f, 0f), new Vector3(10f, 12f, 8f), Sandstone);
            Fortifications.DomedPavilion(gate, new Vector3(side * 11f, 12f, 0f), 3f, Sandstone, Marble);
        }
        Box(gate, "Lintel", new Vector3(0f, 10f, 0f), new Vector3(8f, 4f, 8f), Sandstone);
        Box(gate, "Breastwork", new Vector3(0f, 12.5f, -3.7f), new Vector3(28f, 1f, 0.6f), SandstoneTrim, solid: false);
    }

    void Mosque(Transform parent, Vector3 foot)
    {
        var mosque = ArtParts.Node(parent, "Mosque", foot).transform;
        Block(mosque, "Platform", Vector3.Zero, new Vector3(70f, 5f, 60f), Sandstone, solid: false);
        Block(mosque, "Prayer hall", new Vector3(0f, 5f, 14f), new Vector3(50f, 14f, 16f), Sandstone, solid: false);
        Block(mosque, "Hall front", new Vector3(0f, 5f, 5.9f), new Vector3(14f, 18f, 0.4f), Marble, solid: false);
        for (int i = -1; i <= 1; i++)
        {
            float r = i == 0 ? 7f : 5f;
            ArtParts.Part(mosque, "Drum", ArtLibrary.Cylinder(r, 3f, 16), ArtLibrary.Solid(Marble), new Vector3(i * 15f, 20.5f, 14f), isStatic: true);
            ArtParts.Part(mosque, "Dome", ArtLibrary.Sphere(r, 16, Vector3.Zero, new Vector3(1f, 1.15f, 1f)), ArtLibrary.Solid(Marble), new Vector3(i * 15f, 22f, 14f), isStatic: true);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            ArtParts.Part(mosque, "Minaret", ArtLibrary.Cylinder(1.8f, 40f, 12), ArtLibrary.Solid(Sandstone), new Vector3(side * 27f, 25f, 6f), isStatic: true);
            ArtParts.Part(mosque, "Gallery", ArtLibrary.Cylinder(2.6f, 0.8f, 12), ArtLibrary.Solid(Marble), new Vector3(side * 27f, 32f, 6f), isStatic: true);
            Fortifications.DomedPavilion(mosque, new Vector3(side * 27f, 45f, 6f), 3.2f, Marble, Marble);
        }
        Block(mosque, "East gate", new Vector3(0f, 5f, -28f), new Vector3(16f, 12f, 6f), Sandstone, solid: false);
    }

    /// <summary>The south side of the open ground: houses and hotels across the south road.</summary>
    void SouthSide(Transform root)
    {
        var south = ArtParts.Node(root, "South side", Vector3.Zero).transform;
        int n = 3;
        for (float x = -226f; x < 110f; n++)
        {
            float frontage = 18f + (n * 5 % 3) * 4f;
            float xc = x + frontage * 0.5f;
            x += frontage + 4f;
            if (PostHouse(xc, -236f, frontage * 0.5f, 10f)) continue;
            int floors = 3 + (n * 7 % 4);
            House(south, new Vector3(xc, 0f, -236f), 180f, new Vector3(frontage, floors * Buildings.FloorHeight, 20f), n);
        }
    }

    void Greenery(Transform root)
    {
        var green = ArtParts.Node(root, "Trees", Vector3.Zero).transform;
        int n = 0;
        for (float x = -220f; x <= 90f; x += 18f, n++)
        {
            // The approach to the bridge stays open: trunks there would stand in the shots from the south roofs.
            if (MathF.Abs(x) < 30f) continue;
            Props.Tree(green, new Vector3(x, 0f, FrontRoad - 9f), 7f + n % 3, n);
            Props.Tree(green, new Vector3(x + 9f, 0f, SouthRoad + 9f), 6f + n % 2, n + 1);
        }
        for (float z = -66f; z >= -200f; z -= 16f, n++)
            for (int side = -1; side <= 1; side += 2)
            {
                Props.Lamp(green, new Vector3(side * 6.5f, 0f, z), side < 0 ? 90f : -90f);
                if (n % 2 == 0) Props.Bench(green, new Vector3(side * 7.5f, 0f, z - 6f), side < 0 ? 90f : -90f);
            }
    }

    /// <summary>
    /// What each post stands on that the rest of the world does not already give: a house under a rooftop post.
    /// Posts on the wall, the towers, the gate, the clock tower and the bazaar gate stand on those.
    /// </summary>
    void Posts(Transform root)
    {
        var posts = ArtParts.Node(root, "Posts", Vector3.Zero).transform;
        foreach (var site in RedFortPosts.Houses)
            House(posts, site.Foot, site.Yaw, site.Size, (int)MathF.Abs(site.Foot.X));
    }

    /// <summary>A post's house stands on this footprint (centre and half sizes): the street's own house is left out.</summary>
    static bool PostHouse(float x, float z, float halfX, float halfZ)
    {
        foreach (var site in RedFortPosts.Houses)
        {
            bool turned = MathF.Abs(site.Yaw % 180f) > 1f;
            float sx = (turned ? site.Size.Z : site.Size.X) * 0.5f, sz = (turned ? site.Size.X : site.Size.Z) * 0.5f;
            if (MathF.Abs(site.Foot.X - x) < sx + halfX + 1f && MathF.Abs(site.Foot.Z - z) < sz + halfZ + 1f) return true;
        }
        return false;
    }

    /// <summary>Solid masonry whose top is walked on: a collider, but no footprint (the raised surface decides).</summary>
    void Masonry(Transform parent, string name, Vector3 center, Vector3 size) =>
        Box(parent, name, center, size, Sandstone, solid: false).AddComponent<BoxCollider>().size = size;

    void Pavilion(Transform parent, Vector3 foot, float width)
    {
        var p = Fortifications.DomedPavilion(parent, foot, width, Sandstone, Marble);
        if (foot.Y < 30f) AddBlocker(new Bounds(p.transform.position + new Vector3(0f, 0.5f, 0f), new Vector3(width, 1f, width)));
    }
}
