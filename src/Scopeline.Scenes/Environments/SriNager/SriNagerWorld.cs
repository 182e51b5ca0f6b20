using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Behaviours;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.SriNager;

/// <summary>
/// The lake city: the shore runs along X at z = 20 with the lake to the north. On the land, from the water
/// inwards: the promenade with its poplars, the boulevard, chinars, and rows of timber houses. Houseboats are
/// moored off the promenade on jetties; out on the water lie a cluster of houseboats on a floating walk, a small
/// chinar island, a floating market and boats on the move; the far shore and snow-topped mountains close the view.
/// The water is not walkable; jetties, decks and the island are.
/// </summary>
sealed class SriNagerWorld(MissionBuildContext context) : WorldBuilder(context)
{
    /// <summary>Where the shore meets the water, and the water's surface.</summary>
    public const float Shore = 20f, WaterLevel = -0.4f;

    // The player's posts: the eye over a roof, a tower's platform or a houseboat's roof deck.
    public static readonly Vector3 RoofPost = new(-60f, 12.5f, -26.5f);
    public static readonly Vector3 TowerPost = new(110f, 21.7f, 12f);
    public static readonly Vector3 HotelPost = new(-175f, 17.7f, -23f);
    public static readonly Vector3 BoatPost = new(-200f, WaterLevel + Lakeside.RoofDeckHeight + 1.7f, 100f);
    public static readonly Vector3 FarShorePost = new(10f, 14.2f, 464f);

    /// <summary>
    /// The houseboats moored off the promenade (x of their centres), bow to the shore: each verandah (z from 34 to
    /// 38.2) is reached by a jetty from the promenade.
    /// </summary>
    public static readonly float[] MooredAt = [-140f, -80f, 20f, 80f, 160f];
    public const float MooredZ = 46f, MooredBow = MooredZ - Lakeside.HouseboatLength * 0.5f;
    /// <summary>The houseboats of the cluster out on the lake, side by side with their bows to +X at x = 0.</summary>
    public static readonly float[] ClusterZ = [180f, 192f, 204f];
    /// <summary>The floating walk along the cluster's bows: x from 12 to 18, z from 172 to 212.</summary>
    public static readonly Vector3 WalkMin = new(12f, 0f, 172f), WalkMax = new(18f, 0f, 212f);
    public static readonly Vector3 IslandCentre = new(150f, 0.4f, 260f);
    public static readonly Vector2 IslandSize = new(40f, 30f);

    static readonly Color Water = new(0.34f, 0.47f, 0.52f);
    static readonly Color Stone = new(0.6f, 0.6f, 0.58f);
    static readonly Color Planks = new(0.52f, 0.4f, 0.28f);
    static readonly Color Lily = new(0.3f, 0.45f, 0.26f);
    static readonly Color TowerWood = new(0.46f, 0.32f, 0.2f);
    static readonly Color TowerRoof = new(0.3f, 0.4f, 0.34f);

    /// <summary>Walkable rectangles above the water: x, z bounds and the floor height.</summary>
    readonly List<(Vector2 Min, Vector2 Max, float Low, float High)> decks = new();

    public override void Build(Transform root)
    {
        Lighting();
        Context.TakeBlockers();
        var ground = ArtParts.Node(root, "Ground", Vector3.Zero).transform;
        Land(ground);
        Lake(root);
        Trees(root);
        Houses(root);
        Posts(root);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-230f, 0f, -95f), new Vector3(230f, 0f, 300f), 1f, FloorHeight, Context.TakeBlockers(), 0.4f);
        // Water is no one's ground: only the land, the jetties, the decks and the island are walked.
        for (int z = 0; z < grid.depth; z++)
            for (int x = 0; x < grid.width; x++)
            {
                var c = grid.CellCenter(x, z);
                if (c.Z >= Shore && !OnDeck(c.X, c.Z, out _)) grid.walkable[z * grid.width + x] = false;
            }
        grid.Rebuilt();
    }

    /// <summary>A cool, clear morning: a low sun from the east, pale sky and a haze that thickens over the water.</summary>
    static void Lighting()
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.49f, 0.56f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.78f, 0.83f, 0.88f);
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 1150f;
        RenderSettings.skyTopColor = new Color(0.5f, 0.66f, 0.86f);
        RenderSettings.skyHorizonColor = new Color(0.85f, 0.88f, 0.92f);
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.95f;
        light.color = new Color(1f, 0.92f, 0.8f);
        sun.transform.rotation = Rotation.Euler(24f, 250f, 0f);
        RenderSettings.sun = light;
    }

    float FloorHeight(float x, float z) => z >= Shore && OnDeck(x, z, out float h) ? h : 0f;

    bool OnDeck(float x, float z, out float height)
    {
        foreach (var d in decks)
            if (x >= d.Min.X && x <= d.Max.X && z >= d.Min.Y && z <= d.Max.Y)
            {
                // Jetties rise from the promenade to the verandah they lead to.
                float t = d.Max.Y > d.Min.Y ? (z - d.Min.Y) / (d.Max.Y - d.Min.Y) : 0f;
                height = d.Low + (d.High - d.Low) * t;
                return true;
            }
        height = 0f;
        return false;
    }

    void Deck(Vector3 min, Vector3 max, float height) => decks.Add((new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), height, height));

    void Land(Transform ground)
    {
        Ground.Patch(ground, new Vector3(0f, 0f, -80f), new Vector2(700f, 200f), GroundKind.Grass, 6f).name = "Town ground";
        Ground.Patch(ground, new Vector3(0f, 0.035f, 12.5f), new Vector2(700f, 15f), GroundKind.Pavement, 3f).name = "Promenade";
        Ground.Road(ground, new Vector3(0f, 0.02f, -2f), 90f, 700f, 14f).name = "Boulevard";
        Box(ground, "Embankment", new Vector3(0f, -0.3f, Shore + 0.4f), new Vector3(700f, 0.8f, 0.8f), Stone, solid: false);
        Box(ground, "Kerb", new Vector3(0f, 0.08f, 5.4f), new Vector3(700f, 0.16f, 0.8f), Stone, solid: false);
        for (float x = -210f; x <= 210f; x += 30f) Props.Lamp(ground, new Vector3(x, 0f, 6.2f), 180f);
        for (float x = -195f; x <= 195f; x += 45f)
        {
            if (NearJetty(x, 4f)) continue;
            Props.Bench(ground, new Vector3(x, 0f, 18.4f), 180f);
            AddBlocker(new Bounds(new Vector3(x, 0.4f, 18.4f), new Vector3(1.8f, 0.8f, 0.5f)));
        }
        // (Promenade and boulevard sit a few centimetres up so the grass never shows through them far off.)
        // The far shore, beyond the lake.
        Ground.Patch(ground, new Vector3(0f, 0f, 600f), new Vector2(1400f, 240f), GroundKind.Grass, 8f).name = "Far shore";
    }

    void Lake(Transform root)
    {
        var lake = ArtParts.Node(root, "Lake", Vector3.Zero).transform;
        Box(lake, "Water", new Vector3(0f, WaterLevel - 0.05f, 270f), new Vector3(1400f, 0.1f, 500f), Water, solid: false)
            .AddComponent<BoxCollider>().size = new Vector3(1400f, 0.1f, 500f);
        // Lily pads in the shallows near the shore and around the island.
        var pad = ArtLibrary.Cylinder(1f, 0.02f, 8);
        var padMaterial = ArtLibrary.Solid(Lily);
        for (int i = 0; i < 40; i++)
        {
            float x = -220f + 440f * Painter.Hash(i, 3, 11), z = 64f + 40f * Painter.Hash(i, 5, 11);
            if (i % 2 == 1) { x = IslandCentre.X + (Painter.Hash(i, 7, 11) - 0.5f) * 70f; z = IslandCentre.Z - 20f - 10f * Painter.Hash(i, 9, 11); }
            float r = 1.2f + 2.5f * Painter.Hash(i, 1, 13);
            var p = ArtParts.Part(lake, "Lily pads", pad, padMaterial, new Vector3(x, WaterLevel + 0.02f, z), isStatic: true);
            p.transform.localScale = new Vector3(r, 1f, r * 0.8f);
        }

        // Houseboats moored bow to the shore, each on a jetty that climbs to its verandah.
        var moored = ArtParts.Node(lake, "Moored houseboats", Vector3.Zero).transform;
        for (int i = 0; i < MooredAt.Length; i++)
        {
            Houseboat(moored, new Vector3(MooredAt[i], WaterLevel, MooredZ), i, bowToShore: true);
            float jettyEnd = MooredBow + 0.3f;
            var jetty = Lakeside.Jetty(moored, new Vector3(MooredAt[i], 0f, Shore - 0.5f), 0f, jettyEnd - Shore + 0.5f, 3f, 0.3f);
            float rise = WaterLevel + Lakeside.DeckHeight - 0.3f;
            jetty.transform.localRotation = Rotation.Euler(-MathF.Atan2(rise, jettyEnd - Shore) * 180f / MathF.PI, 0f, 0f);
            decks.Add((new Vector2(MooredAt[i] - 1.4f, Shore), new Vector2(MooredAt[i] + 1.4f, MooredBow), 0.25f, WaterLevel + Lakeside.DeckHeight));
        }
        // The cluster out on the lake and its floating walk.
        var cluster = ArtParts.Node(lake, "Houseboat cluster", Vector3.Zero).transform;
        for (int i = 0; i < ClusterZ.Length; i++) Houseboat(cluster, new Vector3(0f, WaterLevel, ClusterZ[i]), i + 2);
        float walkY = WaterLevel + Lakeside.DeckHeight;
        Box(cluster, "Floating walk", new Vector3((WalkMin.X + WalkMax.X) * 0.5f, walkY - 0.1f, (WalkMin.Z + WalkMax.Z) * 0.5f),
            new Vector3(WalkMax.X - WalkMin.X, 0.2f, WalkMax.Z - WalkMin.Z), Planks, solid: false);
        Deck(WalkMin, WalkMax, Lakeside.DeckHeight + WaterLevel);
        // A boat tied up at the walk's north end: the way off the cluster.
        Lakeside.Shikara(cluster, new Vector3(WalkMax.X + 1.2f, WaterLevel + 0.1f, WalkMax.Z - 2f), 10f, 3);
        // Post houseboat, moored alone to the west.
        Houseboat(lake, new Vector3(BoatPost.X, WaterLevel, BoatPost.Z), 1);

        Island(lake);
        Market(lake);
        Boats(lake);
    }

    static bool NearJetty(float x, float within)
    {
        for (int i = 0; i < MooredAt.Length; i++)
            if (MathF.Abs(x - JettyX(i)) < within) return true;
        return false;
    }

    public static float JettyX(int moored) => MooredAt[moored];

    /// <summary>
    /// A houseboat whose verandah is walkable (the rest of it stands in water nobody walks): bow to +X, or to the
    /// shore (−Z) when <paramref name="bowToShore"/>.
    /// </summary>
    void Houseboat(Transform parent, Vector3 waterLine, int variant, bool bowToShore = false)
    {
        Lakeside.Houseboat(parent, waterLine, bowToShore ? 90f : 0f, variant);
        float half = Lakeside.HouseboatBeam * 0.5f, tip = Lakeside.HouseboatLength * 0.5f, deck = Lakeside.VerandahLength - 0.3f;
        float height = waterLine.Y + Lakeside.DeckHeight;
        if (bowToShore) Deck(new Vector3(waterLine.X - half, 0f, waterLine.Z - tip), new Vector3(waterLine.X + half, 0f, waterLine.Z - tip + deck), height);
        else Deck(new Vector3(waterLine.X + tip - deck, 0f, waterLine.Z - half), new Vector3(waterLine.X + tip, 0f, waterLine.Z + half), height);
    }

    void Island(Transform lake)
    {
        var island = ArtParts.Node(lake, "Chinar island", Vector3.Zero).transform;
        var c = IslandCentre;
        Box(island, "Island bank", new Vector3(c.X, c.Y - 0.5f, c.Z), new Vector3(IslandSize.X + 2f, 1f, IslandSize.Y + 2f), Stone, solid: false)
            .AddComponent<BoxCollider>().size = new Vector3(IslandSize.X + 2f, 1f, IslandSize.Y + 2f);
        Ground.Patch(island, c + new Vector3(0f, 0.01f, 0f), IslandSize, GroundKind.Grass, 4f).name = "Island lawn";
        Deck(new Vector3(c.X - IslandSize.X * 0.5f, 0f, c.Z - IslandSize.Y * 0.5f), new Vector3(c.X + IslandSize.X * 0.5f, 0f, c.Z + IslandSize.Y * 0.5f), c.Y);
        // Four great chinars at the corners, as such islands have.
        int n = 0;
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
            {
                var at = c + new Vector3(x * 13f, 0f, z * 9f);
                Flora.Chinar(island, at, 15f, n++ % 3);
                AddBlocker(new Bounds(at + new Vector3(0f, 2f, 0f), new Vector3(1.2f, 4f, 1.2f)));
            }
        Block(island, "Pavilion", c + new Vector3(-16f, 0f, 0f), new Vector3(4f, 3f, 6f), TowerWood);
        Box(island, "Pavilion roof", c + new Vector3(-16f, 3.4f, 0f), new Vector3(5.5f, 0.6f, 7.5f), TowerRoof, solid: false);
    }

    /// <summary>The floating market: boats laden with greens and flowers gathered off the western moorings.</summary>
    static void Market(Transform lake)
    {
        var market = ArtParts.Node(lake, "Floating market", Vector3.Zero).transform;
        var produce = ArtLibrary.Box(new Vector3(0.9f, 0.35f, 2f));
        Color[] goods = [new(0.3f, 0.55f, 0.2f), new(0.85f, 0.3f, 0.3f), new(0.95f, 0.75f, 0.2f), new(0.6f, 0.3f, 0.6f)];
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector3(-118f + 18f * Painter.Hash(i, 2, 17), WaterLevel + 0.1f, 68f + 20f * Painter.Hash(i, 4, 17));
            var boat = Lakeside.Shikara(market, at, 360f * Painter.Hash(i, 6, 17), i);
            ArtParts.Part(boat.transform, "Produce", produce, ArtLibrary.Solid(goods[i % goods.Length]), new Vector3(0f, 0.45f, -2.2f));
        }
    }

    /// <summary>Boats crossing the lake all morning; they carry no collider, so they never take a shot.</summary>
    static void Boats(Transform lake)
    {
        var boats = ArtParts.Node(lake, "Lake boats", Vector3.Zero).transform;
        Vector3[][] loops =
        [
            [new(-210f, WaterLevel + 0.1f, 64f), new(200f, WaterLevel + 0.1f, 64f)],
            [new(180f, WaterLevel + 0.1f, 110f), new(-150f, WaterLevel + 0.1f, 140f)],
            [new(-60f, WaterLevel + 0.1f, 230f), new(90f, WaterLevel + 0.1f, 320f), new(-120f, WaterLevel + 0.1f, 360f)],
            [new(60f, WaterLevel + 0.1f, 420f), new(-200f, WaterLevel + 0.1f, 300f)],
            [new(230f, WaterLevel + 0.1f, 200f), new(40f, WaterLevel + 0.1f, 150f)],
        ];
        for (int i = 0; i < loops.Length; i++)
        {
            var boat = Lakeside.Shikara(boats, loops[i][0], 0f, i + 1);
            var course = boat.AddComponent<BoatCourse>();
            course._Points = loops[i];
            course._Speed = 2.2f + 0.4f * i;
        }
    }

    void Trees(Transform root)
    {
        var trees = ArtParts.Node(root, "Trees", Vector3.Zero).transform;
        int n = 0;
        // Poplars along the promenade, leaving the jetties' heads open.
        for (float x = -222f; x <= 222f; x += 14f)
        {
            if (NearJetty(x, 5f) || MathF.Abs(x - TowerPost.X) < 6f) continue;
            var at = new Vector3(x, 0f, 15.5f);
            Flora.Poplar(trees, at, 15f + 3f * Painter.Hash(n, 1, 5), n++);
            AddBlocker(new Bounds(at + new Vector3(0f, 2f, 0f), new Vector3(0.6f, 4f, 0.6f)));
        }
        // Chinars between the boulevard and the houses, and poplar rows on the far shore.
        for (float x = -215f; x <= 215f; x += 26f)
        {
            // None right under the roof terrace or the hotel roof, whose views they would fill.
            if (MathF.Abs(x - RoofPost.X) < 22f || MathF.Abs(x - HotelPost.X) < 22f) continue;
            var at = new Vector3(x + 6f * Painter.Hash(n, 2, 5), 0f, -15f);
            Flora.Chinar(trees, at, 11f + 3f * Painter.Hash(n, 3, 5), n++ % 3);
            AddBlocker(new Bounds(at + new Vector3(0f, 2f, 0f), new Vector3(1.2f, 4f, 1.2f)));
        }
        for (float x = -400f; x <= 400f; x += 16f)
            Flora.Poplar(trees, new Vector3(x, 0f, 505f + 8f * Painter.Hash(n, 4, 5)), 16f + 6f * Painter.Hash(n, 5, 5), n++);
        for (float x = -380f; x <= 380f; x += 60f)
            Flora.Chinar(trees, new Vector3(x, 0f, 540f), 16f, n++ % 3);
    }

    void Houses(Transform root)
    {
        var town = ArtParts.Node(root, "Houses", Vector3.Zero).transform;
        int n = 0;
        // The first row faces the lake across the boulevard; the hotel and the roof post stand in it.
        for (float x = -215f; x <= 215f; x += 19f)
        {
            if (MathF.Abs(x - HotelPost.X) < 14f || MathF.Abs(x - RoofPost.X) < 12f) continue;
            var size = new Vector3(12f + 3f * Painter.Hash(n, 1, 9), 7f + 3f * (n % 3), 11f);
            House(town, new Vector3(x, 0f, -32f), 180f, size, n++);
        }
        for (float x = -205f; x <= 205f; x += 23f)
        {
            var size = new Vector3(13f, 6f + 3f * (n % 2), 10f);
            House(town, new Vector3(x + 5f * Painter.Hash(n, 2, 9), 0f, -60f), 180f, size, n++);
        }
        // The far shore's houses, a mosque-like shrine with a tiered roof, and the hills and mountains behind.
        for (float x = -330f; x <= 330f; x += 22f)
        {
            if (MathF.Abs(x - FarShorePost.X) < 16f) continue;
            Lakeside.WoodenHouse(town, new Vector3(x, 0f, 478f + 10f * Painter.Hash(n, 3, 9)), 0f, new Vector3(12f, 7f + 3f * (n % 3), 10f), n++);
        }
        var shrine = new Vector3(-120f, 0f, 482f);
        Block(town, "Shrine", shrine, new Vector3(16f, 8f, 16f), new Color(0.86f, 0.84f, 0.78f));
        Box(town, "Shrine roof", shrine + new Vector3(0f, 9f, 0f), new Vector3(19f, 1.6f, 19f), TowerRoof, solid: false);
        Box(town, "Shrine roof tier", shrine + new Vector3(0f, 11f, 0f), new Vector3(11f, 2.4f, 11f), TowerRoof, solid: false);
        Box(town, "Shrine spire", shrine + new Vector3(0f, 15f, 0f), new Vector3(2.2f, 6f, 2.2f), TowerRoof, solid: false);
        Backdrop.Mountains(root, new Vector3(0f, -2f, 640f), 0f, 900f, 90f, 9, 3, 0.04f).name = "Hills";
        Backdrop.Mountains(root, new Vector3(0f, -5f, 820f), 0f, 1500f, 300f, 11, 7, 0.45f);
        Backdrop.Mountains(root, new Vector3(-760f, -5f, 300f), 90f, 900f, 220f, 6, 11, 0.4f);
        Backdrop.Mountains(root, new Vector3(760f, -5f, 320f), -90f, 900f, 240f, 6, 13, 0.4f);
        // The hills behind the town, seen from the far shore.
        Backdrop.Mountains(root, new Vector3(0f, -5f, -390f), 180f, 1300f, 160f, 10, 17, 0.3f);
    }

    /// <summary>A timber house on the land, whose footprint blocks walking.</summary>
    void House(Transform parent, Vector3 foot, float yaw, Vector3 size, int variant, bool flatTop = false)
    {
        Lakeside.WoodenHouse(parent, foot, yaw, size, variant, flatTop);
        AddBlocker(new Bounds(foot + new Vector3(0f, size.Y * 0.5f, 0f), size));
    }

    /// <summary>The buildings under the posts: a house with a roof terrace, the clock tower, the hotel and the far-shore house.</summary>
    void Posts(Transform root)
    {
        var posts = ArtParts.Node(root, "Posts", Vector3.Zero).transform;
        float roof = RoofPost.Y - 1.7f;
        House(posts, new Vector3(RoofPost.X, 0f, RoofPost.Z - 4.5f), 180f, new Vector3(13f, roof, 11f), 1, flatTop: true);

        var t = TowerPost;
        float platform = t.Y - 1.7f;
        Block(posts, "Clock tower", new Vector3(t.X, 0f, t.Z), new Vector3(6f, platform, 6f), TowerWood);
        Box(posts, "Clock face", new Vector3(t.X, platform - 3f, t.Z + 3.05f), new Vector3(2.6f, 2.6f, 0.1f), new Color(0.92f, 0.9f, 0.82f), solid: false);
        Box(posts, "Clock face", new Vector3(t.X, platform - 3f, t.Z - 3.05f), new Vector3(2.6f, 2.6f, 0.1f), new Color(0.92f, 0.9f, 0.82f), solid: false);
        // An open platform under the sky with a thin rail, so nothing stands between the eye and the lake.
        Box(posts, "Tower cornice", new Vector3(t.X, platform - 0.3f, t.Z), new Vector3(6.8f, 0.6f, 6.8f), TowerRoof, solid: false);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(posts, "Tower rail", new Vector3(t.X + side * 3.3f, platform + 1f, t.Z), new Vector3(0.06f, 0.06f, 6.6f), TowerWood, solid: false);
            Box(posts, "Tower rail", new Vector3(t.X, platform + 1f, t.Z + side * 3.3f), new Vector3(6.6f, 0.06f, 0.06f), TowerWood, solid: false);
        }

        var h = HotelPost;
        float hotelFloors = MathF.Round((h.Y - 1.7f) / ArtKit.Buildings.FloorHeight);
        var hotelFoot = new Vector3(h.X, 0f, h.Z - 5f);
        ArtKit.Buildings.Block(posts, hotelFoot, 180f, 6, 4, (int)hotelFloors, Facade.Plaster, shops: true);
        AddBlocker(new Bounds(hotelFoot + new Vector3(0f, h.Y * 0.5f, 0f), new Vector3(18f, h.Y, 12f)));

        var f = FarShorePost;
        Lakeside.WoodenHouse(posts, new Vector3(f.X, 0f, f.Z + 4.5f), 0f, new Vector3(13f, f.Y - 1.7f, 11f), 2, flatTop: true);
    }
}
