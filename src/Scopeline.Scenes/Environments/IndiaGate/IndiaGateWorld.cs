using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.IndiaGate;

/// <summary>
/// The city around the memorial arch: the long avenue along Z with its lawns, canals and tree rows, the
/// cross road, the arch at the origin, the canopy to its north and blocks of buildings on both sides,
/// including the roofs the player's posts stand on.
/// </summary>
sealed class IndiaGateWorld(MissionBuildContext context) : WorldBuilder(context)
{
    static readonly Color Grass = new(0.36f, 0.5f, 0.26f);
    static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);
    static readonly Color Kerb = new(0.62f, 0.6f, 0.56f);
    static readonly Color Water = new(0.28f, 0.42f, 0.52f);
    static readonly Color Sandstone = new(0.82f, 0.68f, 0.5f);
    static readonly Color RedStone = new(0.62f, 0.34f, 0.25f);

    public override void Build(Transform root)
    {
        Lighting();
        var ground = new GameObject("Ground").transform;
        ground.SetParent(root, false);
        Context.TakeBlockers();
        // Each ground surface has its own footprint: the lawn leaves the roads, canals and paths out, and those
        // stop where a cross road passes, so no two of them share a plane.
        var crossings = new[] { (-158f, -142f), (113f, 127f) };
        var holes = new List<(Vector2, Vector2)>
        {
            (new Vector2(-10.2f, -420f), new Vector2(10.2f, 300f)),
            (new Vector2(-300f, -158f), new Vector2(300f, -142f)),
            (new Vector2(-300f, 113f), new Vector2(300f, 127f)),
        };
        for (int side = -1; side <= 1; side += 2)
        {
            holes.Add((new Vector2(side * 34f - 3f, -350f), new Vector2(side * 34f + 3f, -50f)));
            holes.Add((new Vector2(side * 48f - 2f, -370f), new Vector2(side * 48f + 2f, 130f)));
        }
        Ground.Lawn(ground, new Vector2(-450f, -500f), new Vector2(450f, 400f), holes).name = "Lawns";
        Ground.Road(ground, new Vector3(0f, 0f, -60f), 0f, 720f, 18f).name = "Avenue";
        for (int side = -1; side <= 1; side += 2)
        {
            // The cross roads meet the avenue's kerbs: each half runs from the kerb outwards.
            Ground.Road(ground, new Vector3(side * 155.1f, 0.004f, -150f), 90f, 289.8f, 16f).name = "Cross road";
            Ground.Road(ground, new Vector3(side * 155.1f, 0.004f, 120f), 90f, 289.8f, 14f).name = "North road";
            foreach (var (z0, z1) in Between(-420f, 300f, crossings))
                Box(ground, "Kerb", new Vector3(side * 9.6f, 0.08f, (z0 + z1) * 0.5f), new Vector3(1.2f, 0.16f, z1 - z0), Kerb, solid: false);
            foreach (var (z0, z1) in Between(-350f, -50f, crossings))
                Box(ground, "Canal", new Vector3(side * 34f, 0.02f, (z0 + z1) * 0.5f), new Vector3(6f, 0.04f, z1 - z0), Water, solid: false);
            foreach (var (z0, z1) in Between(-370f, 130f, crossings))
                Box(ground, "Path", new Vector3(side * 48f, 0.015f, (z0 + z1) * 0.5f), new Vector3(4f, 0.03f, z1 - z0), Kerb, solid: false);
        }
        Arch(root);
        Canopy(root);
        Trees(root);
        Buildings(root);
        SignalTower(root);
        Posts(root);
        // The walkable ground: everything around the arch but the footprints of what stands on it.
        var grid = root.gameObject.AddComponent<NavGrid>();
        // Wide enough for the traffic's loops, which turn at x = ±120; figures on the canopy's platform stand (and
        // fall) on its top, not on the lawn under it.
        grid.Build(new Vector3(-125f, 0f, -210f), new Vector3(125f, 0f, 130f), 1f, GroundHeight, Context.TakeBlockers(), 0.4f);
    }

    /// <summary>The stretches of <paramref name="from"/>..<paramref name="to"/> outside the <paramref name="gaps"/>.</summary>
    static IEnumerable<(float, float)> Between(float from, float to, (float, float)[] gaps)
    {
        float at = from;
        foreach (var (g0, g1) in gaps.OrderBy(g => g.Item1))
        {
            if (g1 <= at || g0 >= to) continue;
            if (g0 > at) yield return (at, g0);
            at = Math.Max(at, g1);
        }
        if (at < to) yield return (at, to);
    }

    static void Lighting()
    {
        RenderSettings.ambientLight = new Color(0.42f, 0.42f, 0.46f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.74f, 0.76f, 0.78f);
        RenderSettings.fogStartDistance = 120f;
        RenderSettings.fogEndDistance = 700f;
        RenderSettings.skyTopColor = new Color(0.36f, 0.55f, 0.82f);
        RenderSettings.skyHorizonColor = new Color(0.8f, 0.82f, 0.84f);
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.intensity = 1.1f;
        light.color = new Color(1f, 0.95f, 0.86f);
        sun.transform.rotation = Rotation.Euler(48f, 35f, 0f);
        RenderSettings.sun = light;
    }

    /// <summary>The memorial arch from the art kit, its piers kept clear of walkers, and the flame stand before it.</summary>
    void Arch(Transform root)
    {
        var arch = Landmarks.MemorialArch(root, Vector3.Zero, Sandstone, RedStone).transform;
        for (int side = -1; side <= 1; side += 2)
            AddBlocker(new Bounds(new Vector3(side * 10f, 1.2f, 0f), new Vector3(9f, 2.4f, 11f)));
        Block(arch, "Flame stand", new Vector3(0f, 0f, -14f), new Vector3(3f, 1f, 3f), RedStone);
    }

    static readonly Vector3 CanopyCentre = new(0f, 0f, 60f);
    const float CanopyPlatform = 0.4f, CanopyHalfWidth = 6f;

    static float GroundHeight(float x, float z) =>
        MathF.Abs(x - CanopyCentre.X) < CanopyHalfWidth && MathF.Abs(z - CanopyCentre.Z) < CanopyHalfWidth ? CanopyPlatform : 0f;

    /// <summary>The canopy north of the arch: four columns under a stepped roof.</summary>
    void Canopy(Transform root)
    {
        var canopy = new GameObject("Canopy").transform;
        canopy.SetParent(root, false);
        var c = CanopyCentre;
        Block(canopy, "Platform", c, new Vector3(CanopyHalfWidth * 2f, CanopyPlatform, CanopyHalfWidth * 2f), RedStone, solid: false);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Block(canopy, "Column", c + new Vector3(x * 4f, 0.4f, z * 4f), new Vector3(1f, 9f, 1f), Sandstone);
        Box(canopy, "Roof", c + new Vector3(0f, 9.9f, 0f), new Vector3(10f, 1f, 10f), Sandstone);
        Box(canopy, "Roof step", c + new Vector3(0f, 11f, 0f), new Vector3(7f, 1.2f, 7f), Sandstone);
        Box(canopy, "Finial", c + new Vector3(0f, 12.4f, 0f), new Vector3(2.5f, 1.6f, 2.5f), RedStone);
    }

    void Trees(Transform root)
    {
        var trees = new GameObject("Trees").transform;
        trees.SetParent(root, false);
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
            for (float z = -360f; z <= 200f; z += 24f)
            {
                if (MathF.Abs(z + 150f) < 14f || MathF.Abs(z - 120f) < 12f || MathF.Abs(z) < 20f) continue;
                foreach (float x in new[] { 22f, 62f })
                {
                    var p = new Vector3(side * x, 0f, z + (x > 30f ? 12f : 0f));
                    // Shots pass the avenue's trees as they always have: no collider.
                    Props.Tree(trees, p, 6.8f + (n % 3) * 0.5f, n++, solid: false);
                }
            }
    }

    static readonly Facade[] facades = [Facade.Plaster, Facade.Concrete, Facade.Brick, Facade.Plaster, Facade.Glass, Facade.Concrete];

    /// <summary>A textured block of the city whose foot is centred on <paramref name="foot"/>; its footprint blocks walking.</summary>
    void CityBlock(Transform parent, Vector3 foot, int bays, int depthBays, int floors, int n, float yaw = 0f)
    {
        ArtKit.Buildings.Block(parent, foot, yaw, bays, depthBays, floors, facades[n % facades.Length], shops: n % 3 == 0);
        var size = new Vector3(bays * ArtKit.Buildings.BayWidth, floors * ArtKit.Buildings.FloorHeight, depthBays * ArtKit.Buildings.BayWidth);
        if (MathF.Abs(yaw % 180f) > 1f) size = new Vector3(size.Z, size.Y, size.X);
        AddBlocker(new Bounds(foot + new Vector3(0f, size.Y * 0.5f, 0f), size));
    }

    void Buildings(Transform root)
    {
        var city = new GameObject("Buildings").transform;
        city.SetParent(root, false);
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
            for (float z = -300f; z <= 200f; z += 40f)
            {
                if (MathF.Abs(z + 150f) < 20f) continue;
                CityBlock(city, new Vector3(side * 120f, 0f, z), 9, 10, 4 + (n * 7 % 5), n);
                n++;
            }
        for (float x = -260f; x <= 260f; x += 44f)
        {
            CityBlock(city, new Vector3(x, 0f, 190f), 12, 8, 5 + (n % 3) * 2, n++);
            CityBlock(city, new Vector3(x, 0f, -330f), 12, 8, 5 + (n % 4), n++);
        }
    }

    /// <summary>A building or tower under each level's post, its roof just below the player's eye.</summary>
    void Posts(Transform root)
    {
        var posts = new GameObject("Posts").transform;
        posts.SetParent(root, false);
        for (int level = 1; level <= Context.Missions.Count; level++)
        {
            var p = Context.Missions[level - 1].Post.At;
            if (IndiaGatePosts.StandsOnBuilt(p)) continue;
            float roof = p.Y - 1.7f;
            // A block of the kit (tiled roof, parapet, cornice, courses), its foot sunk so that its roof is at the post's floor.
            int floors = (int)MathF.Ceiling(roof / ArtKit.Buildings.FloorHeight);
            var foot = new Vector3(p.X, roof - floors * ArtKit.Buildings.FloorHeight, p.Z - 4f);
            ArtKit.Buildings.Block(posts, foot, 0f, 3, 4, floors, facades[(level + 2) % facades.Length]).name = "Post building";
            AddBlocker(new Bounds(new Vector3(p.X, roof * 0.5f, p.Z - 4f), new Vector3(9f, roof, 12f)));
        }
    }

    /// <summary>
    /// The signal tower on the east lawn south of the cross road: four steel legs braced in three tiers under a
    /// railed platform with a signal mast, the highest post of the avenue.
    /// </summary>
    void SignalTower(Transform root)
    {
        var tower = new GameObject("Signal tower").transform;
        tower.SetParent(root, false);
        var at = new Vector3(IndiaGatePosts.Tower.X, 0f, IndiaGatePosts.Tower.Z);
        float floor = IndiaGatePosts.TowerFloor;
        var steel = new Color(0.34f, 0.36f, 0.38f);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Block(tower, "Tower leg", at + new Vector3(x * 2.2f, 0f, z * 2.2f), new Vector3(0.5f, floor - 0.4f, 0.5f), steel);
        for (int tier = 1; tier <= 3; tier++)
        {
            float y = floor * tier / 4f;
            for (int side = -1; side <= 1; side += 2)
            {
                Box(tower, "Brace", at + new Vector3(0f, y, side * 2.2f), new Vector3(4.9f, 0.25f, 0.25f), steel, solid: false);
                Box(tower, "Brace", at + new Vector3(side * 2.2f, y, 0f), new Vector3(0.25f, 0.25f, 4.9f), steel, solid: false);
            }
        }
        Box(tower, "Tower platform", at + new Vector3(0f, floor - 0.2f, 0f), new Vector3(6f, 0.4f, 6f), RedStone);
        // Rails at the back and the sides only, and the mast behind the player: nothing crosses the view north.
        Box(tower, "Rail", at + new Vector3(0f, floor + 0.9f, -2.9f), new Vector3(6f, 0.08f, 0.08f), steel, solid: false);
        for (int side = -1; side <= 1; side += 2)
            Box(tower, "Rail", at + new Vector3(side * 2.9f, floor + 0.9f, 0f), new Vector3(0.08f, 0.08f, 6f), steel, solid: false);
        Box(tower, "Mast", at + new Vector3(2.6f, floor + 3f, -2.6f), new Vector3(0.15f, 6f, 0.15f), steel, solid: false);
    }
}
