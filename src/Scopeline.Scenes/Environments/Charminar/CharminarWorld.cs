using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.Charminar;

/// <summary>
/// The old city at dusk round the four-minaret monument. The monument stands on the crossing of the two bazaar
/// roads (the north road along Z, the east road along X, 16 m wide) with an arch open to each road; lanes 8 m
/// wide run parallel to them 48 m out, and old houses of two to four floors, with balconies, fill the blocks
/// between, 4 m alleys apart. Stalls with awnings and lamps line the bazaar roads; rickshaws wait at the kerbs.
/// </summary>
sealed class CharminarWorld(MissionBuildContext context) : WorldBuilder(context)
{
    /// <summary>Half the width of the bazaar roads, and the half-size of the monument's footprint.</summary>
    public const float RoadHalf = 8f, MonumentHalf = 12f;
    /// <summary>The lanes parallel to the bazaar roads run at ±<see cref="LaneAt"/>, <see cref="LaneHalf"/> either side.</summary>
    public const float LaneAt = 48f, LaneHalf = 4f;
    /// <summary>The walkable ground reaches this far from the crossing on both axes.</summary>
    public const float Extent = 130f;

    // The eyes of the posts: rooftops and balconies round the crossing, higher and farther through the levels.
    public static readonly Vector3 SouthWestBalcony = new(-17f, 8.1f, -17f);
    public static readonly Vector3 NorthEastRoof = new(22f, 11.3f, 16f);
    public static readonly Vector3 EastLaneRoof = new(54f, 14.5f, -14f);
    public static readonly Vector3 SouthRoadRoof = new(14f, 11.3f, -62f);
    public static readonly Vector3 WestTower = new(-62f, 17.7f, 14f);
    public static readonly Vector3 NorthLaneRoof = new(-22f, 17.7f, 40f);
    public static readonly Vector3 NorthRoadBalcony = new(-14f, 8.1f, 84f);
    public static readonly Vector3 EastRoadTower = new(90f, 17.7f, 14f);
    public static readonly Vector3 SouthLaneRoof = new(-58f, 14.5f, -48f);

    static readonly Color Granite = new(0.74f, 0.66f, 0.56f);
    static readonly Color Lime = new(0.86f, 0.8f, 0.7f);
    static readonly Color StoneShade = new(0.55f, 0.48f, 0.42f);
    static readonly Color Paving = new(0.5f, 0.44f, 0.4f);
    static readonly Color Timber = new(0.36f, 0.22f, 0.14f);
    static readonly Color LampGlow = new(1f, 0.78f, 0.42f);
    static readonly Color[] HouseColours =
    [
        new(0.82f, 0.66f, 0.5f), new(0.76f, 0.58f, 0.56f), new(0.7f, 0.72f, 0.62f), new(0.86f, 0.78f, 0.6f),
        new(0.64f, 0.6f, 0.7f), new(0.8f, 0.7f, 0.64f),
    ];
    static readonly Color[] Cloths =
    [
        new(0.78f, 0.18f, 0.16f), new(0.9f, 0.62f, 0.12f), new(0.16f, 0.42f, 0.5f), new(0.56f, 0.2f, 0.46f),
        new(0.22f, 0.5f, 0.26f), new(0.92f, 0.86f, 0.72f),
    ];
    static readonly Facade[] Facades = [Facade.Plaster, Facade.Brick, Facade.Plaster, Facade.Concrete];

    /// <summary>Where the houses of a quadrant stand along each axis (their centres, 12 m houses with 4 m alleys).</summary>
    static readonly float[] HouseLine = [19f, 35f, 61f, 77f, 93f, 109f];

    public override void Build(Transform root)
    {
        Lighting();
        var ground = new GameObject("Ground").transform;
        ground.SetParent(root, false);
        Context.TakeBlockers();
        Ground.Patch(ground, new Vector3(0f, 0f, 0f), new Vector2(600f, 600f), GroundKind.Dirt, 5f).name = "Old city";
        Ground.Road(ground, new Vector3(0f, 0.004f, 0f), 0f, 2f * Extent + 60f, 2f * RoadHalf).name = "North road";
        Ground.Road(ground, new Vector3(0f, 0.006f, 0f), 90f, 2f * Extent + 60f, 2f * RoadHalf).name = "East road";
        for (int s = -1; s <= 1; s += 2)
        {
            Box(ground, "Lane", new Vector3(s * LaneAt, 0.01f, 0f), new Vector3(2f * LaneHalf, 0.02f, 2f * Extent + 40f), Paving, solid: false);
            Box(ground, "Lane", new Vector3(0f, 0.012f, s * LaneAt), new Vector3(2f * Extent + 40f, 0.02f, 2f * LaneHalf), Paving, solid: false);
        }
        Box(ground, "Square paving", new Vector3(0f, 0.015f, 0f), new Vector3(36f, 0.02f, 36f), Paving, solid: false);
        Monument(root);
        Posts(root);
        Houses(root);
        Bazaar(root);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-Extent, 0f, -Extent), new Vector3(Extent, 0f, Extent), 1f, null, Context.TakeBlockers(), 0.4f);
    }

    static void Lighting()
    {
        var sun = Atmosphere.Apply(Weather.Dusk);
        // The last of the day: a violet sky over an orange horizon, the streets lit warm from below.
        RenderSettings.skyTopColor = new Color(0.22f, 0.2f, 0.42f);
        RenderSettings.skyHorizonColor = new Color(0.98f, 0.56f, 0.32f);
        RenderSettings.ambientLight = new Color(0.42f, 0.34f, 0.34f);
        RenderSettings.fogColor = new Color(0.62f, 0.44f, 0.4f);
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 420f;
        sun.transform.rotation = Rotation.Euler(16f, 245f, 0f);
        sun.intensity = 0.9f;
    }

    /// <summary>
    /// The monument: four piers round the crossing carrying the arched storey and a gallery, with a minaret rising
    /// from each corner; the arches open on all four roads.
    /// </summary>
    void Monument(Transform root)
    {
        var m = new GameObject("Monument").transform;
        m.SetParent(root, false);
        const float pierTop = 15f, h = MonumentHalf;
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
            {
                var corner = new Vector3(x * (h - 4f), 0f, z * (h - 4f));
                Block(m, "Pier", corner, new Vector3(8f, pierTop, 8f), Granite);
                Block(m, "Plinth", corner, new Vector3(8.6f, 1f, 8.6f), StoneShade, solid: false);
                Minaret(m, new Vector3(x * (h - 1f), 0f, z * (h - 1f)));
            }
        // The pointed arches: stepped voussoirs closing the opening under the arched storey.
        for (int face = 0; face < 4; face++)
        {
            float yaw = face * 90f;
            var q = Rotation.Euler(0f, yaw, 0f);
            for (int i = 0; i < 4; i++)
            {
                float w = 0.8f + i * 0.6f;
                for (int s = -1; s <= 1; s += 2)
                {
                    var local = new Vector3(s * (4f - w * 0.5f), pierTop - 0.6f - (3 - i) * 1.2f + 1.2f, h - 0.6f);
                    Box(m, "Arch step", Vector3.Transform(local, q), new Vector3(w, 1.2f, 1.2f), Granite, solid: false, yaw: yaw);
                }
            }
            Box(m, "Arch frame", Vector3.Transform(new Vector3(0f, pierTop + 2.2f, h + 0.05f), q), new Vector3(10f, 0.5f, 0.2f), StoneShade, solid: false, yaw: yaw);
            Box(m, "Clock", Vector3.Transform(new Vector3(0f, pierTop + 3.6f, h + 0.1f), q), new Vector3(1.8f, 1.8f, 0.2f), Lime, solid: false, yaw: yaw);
        }
        Box(m, "Arched storey", new Vector3(0f, pierTop + 3f, 0f), new Vector3(2f * h, 6f, 2f * h), Granite);
        Box(m, "Cornice", new Vector3(0f, pierTop + 6.3f, 0f), new Vector3(2f * h + 1.2f, 0.6f, 2f * h + 1.2f), StoneShade);
        Box(m, "Gallery", new Vector3(0f, pierTop + 8f, 0f), new Vector3(2f * h - 2f, 2.8f, 2f * h - 2f), Lime);
        for (int i = -4; i <= 4; i++)
        {
            // The gallery's small arches, dark between light stone.
            Box(m, "Gallery arch", new Vector3(i * 2.2f, pierTop + 7.8f, h - 0.95f), new Vector3(1.1f, 1.8f, 0.1f), StoneShade, solid: false);
            Box(m, "Gallery arch", new Vector3(i * 2.2f, pierTop + 7.8f, -h + 0.95f), new Vector3(1.1f, 1.8f, 0.1f), StoneShade, solid: false);
            Box(m, "Gallery arch", new Vector3(h - 0.95f, pierTop + 7.8f, i * 2.2f), new Vector3(0.1f, 1.8f, 1.1f), StoneShade, solid: false);
            Box(m, "Gallery arch", new Vector3(-h + 0.95f, pierTop + 7.8f, i * 2.2f), new Vector3(0.1f, 1.8f, 1.1f), StoneShade, solid: false);
        }
        Box(m, "Parapet", new Vector3(0f, pierTop + 9.8f, 0f), new Vector3(2f * h - 1f, 0.8f, 2f * h - 1f), StoneShade);
        ArtParts.Part(m, "Little dome", ArtLibrary.Sphere(3.2f, 10, Vector3.Zero, new Vector3(1f, 0.8f, 1f)), ArtLibrary.Solid(Lime), new Vector3(0f, pierTop + 10.4f, 0f), isStatic: true);
    }

    /// <summary>A minaret standing at <paramref name="foot"/>: a fluted shaft with three balconies and an onion top, 50 m high.</summary>
    void Minaret(Transform parent, Vector3 foot)
    {
        var stone = ArtLibrary.Solid(Granite);
        var light = ArtLibrary.Solid(Lime);
        var shaft = ArtParts.Part(parent, "Minaret", ArtLibrary.Cylinder(1.9f, 42f, 12), stone, foot + new Vector3(0f, 21f, 0f), isStatic: true);
        shaft.AddComponent<BoxCollider>().size = new Vector3(3.4f, 42f, 3.4f);
        foreach (float y in new[] { 24f, 32f, 40f })
        {
            ArtParts.Part(parent, "Minaret balcony", ArtLibrary.Cylinder(2.7f, 0.6f, 12), light, foot + new Vector3(0f, y, 0f), isStatic: true);
            ArtParts.Part(parent, "Balcony rail", ArtLibrary.Cylinder(2.6f, 0.9f, 12), stone, foot + new Vector3(0f, y + 0.75f, 0f), isStatic: true);
        }
        ArtParts.Part(parent, "Minaret top", ArtLibrary.Cylinder(1.4f, 4f, 12), light, foot + new Vector3(0f, 44f, 0f), isStatic: true);
        ArtParts.Part(parent, "Onion dome", ArtLibrary.Sphere(1.9f, 10, Vector3.Zero, new Vector3(1f, 1.3f, 1f)), light, foot + new Vector3(0f, 47f, 0f), isStatic: true);
        ArtParts.Part(parent, "Finial", ArtLibrary.Cylinder(0.12f, 2.4f, 6), ArtLibrary.Solid(StoneShade), foot + new Vector3(0f, 50f, 0f), isStatic: true);
    }

    readonly List<Bounds> postFootprints = [];

    /// <summary>A house under each level's post, its roof or balcony just below the player's eye and turned to its view.</summary>
    void Posts(Transform root)
    {
        var posts = new GameObject("Posts").transform;
        posts.SetParent(root, false);
        var built = new HashSet<Vector3>();
        for (int level = 1; level <= Context.Missions.Count; level++)
        {
            var post = Context.Missions[level - 1].Post;
            if (!built.Add(post.At)) continue;
            var d = post.LookAt - post.At;
            float sx = d.X >= 0f ? 1f : -1f, sz = d.Z >= 0f ? 1f : -1f;
            // The eye is 1.7 m over a roof of whole floors, 0.8 m in from the corner that faces the view, so the
            // roof never hides the street below.
            int floors = (int)MathF.Round((post.At.Y - 1.7f) / ArtKit.Buildings.FloorHeight);
            var centre = new Vector3(post.At.X - sx * 5.2f, 0f, post.At.Z - sz * 5.2f);
            ArtKit.Buildings.Block(posts, centre, 0f, 4, 4, floors, Facades[level % Facades.Length], shops: true).name = "Post house";
            AddBlocker(new Bounds(centre + new Vector3(0f, floors * ArtKit.Buildings.FloorHeight * 0.5f, 0f), new Vector3(12f, floors * ArtKit.Buildings.FloorHeight, 12f)));
            postFootprints.Add(new Bounds(centre, new Vector3(16f, 4f, 16f)));
        }
    }

    /// <summary>The old houses filling every block, each with a balcony on its street side and a parapet of its own.</summary>
    void Houses(Transform root)
    {
        var houses = new GameObject("Houses").transform;
        houses.SetParent(root, false);
        int n = 0;
        foreach (float ax in HouseLine)
            foreach (float az in HouseLine)
                for (int sx = -1; sx <= 1; sx += 2)
                    for (int sz = -1; sz <= 1; sz += 2)
                    {
                        var foot = new Vector3(sx * ax, 0f, sz * az);
                        n++;
                        if (Near(foot, 12f)) continue;
                        int floors = 2 + (n * 7 + (int)ax) % 3;
                        var b = ArtKit.Buildings.Block(houses, foot, 0f, 4, 4, floors, Facades[n % Facades.Length], shops: ax < 40f || az < 40f);
                        var size = new Vector3(12f, floors * ArtKit.Buildings.FloorHeight, 12f);
                        AddBlocker(new Bounds(foot + new Vector3(0f, size.Y * 0.5f, 0f), size));
                        // A carved wooden balcony on the first floor facing the nearer road.
                        bool eastWest = az < ax;
                        var face = eastWest ? new Vector3(0f, 0f, -sz * 6.6f) : new Vector3(-sx * 6.6f, 0f, 0f);
                        var bsize = eastWest ? new Vector3(6f, 0.9f, 1.2f) : new Vector3(1.2f, 0.9f, 6f);
                        Box(b.transform, "Balcony", new Vector3(0f, 4.1f, 0f) + face * 0.99f, bsize, Timber, solid: false);
                        Box(b.transform, "Balcony hood", new Vector3(0f, 6.0f, 0f) + face * 0.99f, bsize + new Vector3(0.4f, -0.7f, 0.4f), HouseColours[n % HouseColours.Length], solid: false);
                        if (n % 4 == 0) Kiosk(b.transform, new Vector3(sx * 2.5f, size.Y, sz * 2.5f), n);
                        else if (n % 4 == 2) ArtParts.Part(b.transform, "Water tank", ArtLibrary.Cylinder(0.9f, 1.6f, 10), ArtLibrary.Solid(StoneShade), new Vector3(-sx * 3f, size.Y + 0.8f, -sz * 3f), isStatic: true);
                    }
    }

    /// <summary>A little domed pavilion on a roof: four pillars, a slab and an onion dome, all of lime plaster.</summary>
    static void Kiosk(Transform house, Vector3 at, int n)
    {
        var lime = ArtLibrary.Solid(Lime);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                ArtParts.Part(house, "Kiosk pillar", ArtLibrary.Box(new Vector3(0.25f, 1.8f, 0.25f)), lime, at + new Vector3(x * 1.1f, 0.9f, z * 1.1f), isStatic: true);
        ArtParts.Part(house, "Kiosk slab", ArtLibrary.Box(new Vector3(2.8f, 0.25f, 2.8f)), ArtLibrary.Solid(HouseColours[n % HouseColours.Length]), at + new Vector3(0f, 1.9f, 0f), isStatic: true);
        ArtParts.Part(house, "Kiosk dome", ArtLibrary.Sphere(1.1f, 8, Vector3.Zero, new Vector3(1f, 1.25f, 1f)), lime, at + new Vector3(0f, 2.3f, 0f), isStatic: true);
    }

    /// <summary>Whether something standing at <paramref name="foot"/> would stand within <paramref name="margin"/> of a post's house.</summary>
    bool Near(Vector3 foot, float margin)
    {
        foreach (var b in postFootprints)
            if (MathF.Abs(foot.X - b.center.X) < margin && MathF.Abs(foot.Z - b.center.Z) < margin) return true;
        return false;
    }

    /// <summary>
    /// The bazaar along the two roads: stalls under striped awnings at both kerbs with a warm lamp over each,
    /// rickshaws parked between them, and strings of lights across the roads near the crossing.
    /// </summary>
    void Bazaar(Transform root)
    {
        var bazaar = new GameObject("Bazaar").transform;
        bazaar.SetParent(root, false);
        var glow = ArtLibrary.Unlit(LampGlow);
        int n = 0;
        for (float along = 22f; along <= 120f; along += 9f)
            for (int side = -1; side <= 1; side += 2)
                for (int end = -1; end <= 1; end += 2)
                {
                    n++;
                    if (MathF.Abs(along - LaneAt) < 8f) continue;
                    // A stall on the north road and one on the east road, 10.5 m out from the middle of each.
                    var north = new Vector3(side * 10.8f, 0f, end * along);
                    var east = new Vector3(end * along, 0f, side * 10.8f);
                    if (!Near(north, 8f)) Stall(bazaar, north, -90f * side, n, glow);
                    if (!Near(east, 8f)) Stall(bazaar, east, side > 0 ? 180f : 0f, n + 3, glow);
                    if (n % 3 == 0) Rickshaw(bazaar, new Vector3(side * 7f, 0f, end * (along + 4f)), 0f, n);
                }
        for (int i = 0; i < 4; i++)
        {
            // Festoons of lamps over each road just beyond the arches.
            float yaw = i * 90f;
            var q = Rotation.Euler(0f, yaw, 0f);
            for (float t = -7f; t <= 7f; t += 1.75f)
                ArtParts.Part(bazaar, "Festoon lamp", ArtLibrary.Box(new Vector3(0.16f, 0.2f, 0.16f)), glow,
                    Vector3.Transform(new Vector3(t, 7.4f - 0.02f * (49f - t * t), 20f), q), isStatic: true);
        }
        foreach (var p in new[] { new Vector3(14f, 0f, 14f), new Vector3(-14f, 0f, 14f), new Vector3(14f, 0f, -14f), new Vector3(-14f, 0f, -14f) })
            Props.Lamp(bazaar, p, MathF.Atan2(-p.X, -p.Z) * 180f / MathF.PI);
    }

    /// <summary>A stall standing at <paramref name="foot"/> with its counter to the road (the local +Z).</summary>
    void Stall(Transform parent, Vector3 foot, float yaw, int n, Material glow)
    {
        var stall = ArtParts.Node(parent, "Stall", foot, new Vector3(0f, yaw, 0f)).transform;
        var cloth = Cloths[n % Cloths.Length];
        ArtParts.Part(stall, "Counter", ArtLibrary.Box(new Vector3(3f, 1f, 1.4f)), ArtLibrary.Solid(Timber), new Vector3(0f, 0.5f, 0f), isStatic: true);
        ArtParts.Part(stall, "Goods", ArtLibrary.Box(new Vector3(2.6f, 0.35f, 1.1f)), ArtLibrary.Solid(Cloths[(n + 2) % Cloths.Length]), new Vector3(0f, 1.17f, 0f), isStatic: true);
        ArtParts.Part(stall, "Awning", ArtLibrary.Box(new Vector3(3.4f, 0.08f, 2.6f)), ArtLibrary.Solid(cloth), new Vector3(0f, 2.7f, 0.4f), new Vector3(14f, 0f, 0f), isStatic: true);
        ArtParts.Part(stall, "Awning stripe", ArtLibrary.Box(new Vector3(0.5f, 0.1f, 2.62f)), ArtLibrary.Solid(Lime), new Vector3(0f, 2.71f, 0.4f), new Vector3(14f, 0f, 0f), isStatic: true);
        for (int s = -1; s <= 1; s += 2)
            ArtParts.Part(stall, "Pole", ArtLibrary.Box(new Vector3(0.1f, 2.6f, 0.1f)), ArtLibrary.Solid(Timber), new Vector3(s * 1.6f, 1.3f, 1.5f), isStatic: true);
        ArtParts.Part(stall, "Lamp", ArtLibrary.Box(new Vector3(0.25f, 0.3f, 0.25f)), glow, new Vector3(0f, 2.2f, 1.2f), isStatic: true);
        AddBlocker(new Bounds(foot + new Vector3(0f, 0.5f, 0f), new Vector3(3.4f, 1f, 3.4f)));
    }

    /// <summary>A cycle rickshaw parked at the kerb: the hooded seat behind, the rider's frame and one wheel in front.</summary>
    void Rickshaw(Transform parent, Vector3 foot, float yaw, int n)
    {
        var r = ArtParts.Node(parent, "Parked rickshaw", foot, new Vector3(0f, yaw, 0f)).transform;
        var frame = ArtLibrary.Solid(new Color(0.2f, 0.24f, 0.3f));
        var tyre = ArtLibrary.Solid(new Color(0.06f, 0.06f, 0.06f));
        ArtParts.Part(r, "Seat", ArtLibrary.Box(new Vector3(1.2f, 0.5f, 0.8f)), ArtLibrary.Solid(Cloths[n % Cloths.Length]), new Vector3(0f, 0.9f, -0.4f), isStatic: true);
        ArtParts.Part(r, "Hood", ArtLibrary.Box(new Vector3(1.25f, 0.9f, 0.1f)), ArtLibrary.Solid(new Color(0.1f, 0.1f, 0.12f)), new Vector3(0f, 1.6f, -0.8f), new Vector3(-15f, 0f, 0f), isStatic: true);
        ArtParts.Part(r, "Frame", ArtLibrary.Box(new Vector3(0.08f, 0.08f, 1.6f)), frame, new Vector3(0f, 0.7f, 0.6f), isStatic: true);
        for (int s = -1; s <= 1; s += 2)
            ArtParts.Part(r, "Wheel", ArtLibrary.Box(new Vector3(0.06f, 0.7f, 0.7f)), tyre, new Vector3(s * 0.6f, 0.35f, -0.4f), isStatic: true);
        ArtParts.Part(r, "Front wheel", ArtLibrary.Box(new Vector3(0.06f, 0.7f, 0.7f)), tyre, new Vector3(0f, 0.35f, 1.3f), isStatic: true);
    }
}
