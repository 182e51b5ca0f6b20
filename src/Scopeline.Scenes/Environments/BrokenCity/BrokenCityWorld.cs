using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.BrokenCity;

/// <summary>
/// The ruined town on its plateau: dusty streets between shell-broken concrete blocks, burnt cars and heaps of
/// rubble, smoke rising from fires, the mosque with its minaret (the third post stands on its balcony), and the
/// buildings under the other three posts, in a haze of dust-coloured light. Nothing solid stands between a post
/// and the soldiers of its level.
/// </summary>
sealed class BrokenCityWorld(MissionBuildContext context) : WorldBuilder(context)
{
    const float G = BrokenCityMissions.GroundY;
    static readonly Color Concrete = new(0.62f, 0.57f, 0.5f);
    static readonly Color Plaster = new(0.72f, 0.64f, 0.52f);
    static readonly Color Scorch = new(0.2f, 0.18f, 0.16f);
    static readonly Color MosqueStone = new(0.78f, 0.7f, 0.58f);
    static readonly Color Dome = new(0.42f, 0.5f, 0.46f);

    /// <summary>Where the walkable ground is laid: every soldier of the four levels stands and runs inside it.</summary>
    static readonly Vector3 GridMin = new(-215f, G, -110f), GridMax = new(30f, G, 260f);

    public override void Build(Transform root)
    {
        Lighting(root);
        Context.TakeBlockers();
        var ground = ArtParts.Node(root, "Ground", Vector3.Zero).transform;
        Ground.Patch(ground, new Vector3(-80f, G, 70f), new Vector2(700f, 700f), GroundKind.Dirt, 8f).name = "Dust";
        Ground.Road(ground, new Vector3(-100f, G, 70f), 90f, 520f, 12f).name = "Main street";
        Ground.Road(ground, new Vector3(-60f, G + 0.004f, 60f), 0f, 520f, 10f).name = "Market street";
        Backdrop.Mountains(root, new Vector3(-80f, G - 20f, 520f), 0f, 1100f, 120f, 7, seed: 3, snowLine: 0.9f);
        Backdrop.Mountains(root, new Vector3(-80f, G - 20f, -400f), 180f, 1100f, 90f, 6, seed: 5, snowLine: 0.9f);
        Posts(root);
        Minaret(root);
        Town(root);
        Wrecks(root);
        Smoke(root);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(GridMin, GridMax, 1f, (_, _) => G, Context.TakeBlockers(), 0.4f);
    }

    /// <summary>Low sun through dust: a pale ochre sky, warm ambient light and a brown haze that eats the distance.</summary>
    static void Lighting(Transform root)
    {
        RenderSettings.skyTopColor = new Color(0.55f, 0.56f, 0.58f);
        RenderSettings.skyHorizonColor = new Color(0.84f, 0.74f, 0.58f);
        RenderSettings.ambientLight = new Color(0.5f, 0.45f, 0.38f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.8f, 0.7f, 0.55f);
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 520f;
        var sun = ArtParts.Node(root, "Sun", Vector3.Zero, new Vector3(38f, 60f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.86f, 0.66f);
        sun.intensity = 1f;
        RenderSettings.sun = sun;
    }

    /// <summary>A solid box standing on the town's ground, kept as a footprint where soldiers cannot walk.</summary>
    GameObject Solid(Transform parent, string name, Vector3 foot, Vector3 size, Color color, float yaw = 0f)
    {
        var go = Box(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color, solid: true, yaw);
        AddBlocker(Footprint(foot, size, yaw));
        return go;
    }

    /// <summary>The upright box around <paramref name="size"/> turned by <paramref name="yaw"/>, standing on <paramref name="foot"/>.</summary>
    static Bounds Footprint(Vector3 foot, Vector3 size, float yaw)
    {
        float a = yaw * MathF.PI / 180f, c = MathF.Abs(MathF.Cos(a)), s = MathF.Abs(MathF.Sin(a));
        var extent = new Vector3(size.X * c + size.Z * s, size.Y, size.X * s + size.Z * c);
        return new Bounds(foot + new Vector3(0f, size.Y * 0.5f, 0f), extent);
    }

    static Vector3 Along(float heading, float d)
    {
        float a = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * d, 0f, MathF.Cos(a) * d);
    }

    /// <summary>Under the first, second and fourth posts a building whose roof is just below the eye, the post at its front edge.</summary>
    void Posts(Transform root)
    {
        var posts = ArtParts.Node(root, "Posts", Vector3.Zero).transform;
        for (int level = 1; level <= Context.Missions.Count; level++)
        {
            if (level == 3) continue; // the minaret
            var post = Context.Missions[level - 1].Post;
            float heading = post.Angles.Y, roof = post.At.Y - 1.7f - G;
            var foot = new Vector3(post.At.X, G, post.At.Z) - Along(heading, 5f);
            Solid(posts, "Post building", foot, new Vector3(12f, roof, 12f), level == 1 ? Plaster : Concrete, heading);
            // What is left of the floor above: stubs of wall and columns behind the post, a rubble heap at the foot.
            var back = foot - Along(heading, 4.5f);
            Box(posts, "Broken wall", back + new Vector3(0f, roof + 1f, 0f), new Vector3(9f, 2f, 0.4f), level == 1 ? Plaster : Concrete, solid: false, heading);
            Box(posts, "Column stub", back + Along(heading + 90f, 5.6f) + new Vector3(0f, roof + 1.5f, 0f), new Vector3(0.5f, 3f, 0.5f), Concrete, solid: false, heading);
            Box(posts, "Scorch", foot + Along(heading, 6.02f) + new Vector3(0f, roof * 0.55f, 0f), new Vector3(5f, roof * 0.3f, 0.05f), Scorch, solid: false, heading);
            Ruins.RubbleHeap(posts, foot + Along(heading + 90f, 7.5f), 1.4f, level);
        }
    }

    /// <summary>
    /// The mosque: a prayer hall with a cracked dome behind the minaret, whose round shaft rises behind the third post
    /// to a railed balcony just below the eye, then a slimmer top and a cap.
    /// </summary>
    void Minaret(Transform root)
    {
        var post = Context.Missions[2].Post;
        float heading = post.Angles.Y, balcony = post.At.Y - 1.7f;
        var m = ArtParts.Node(root, "Mosque", Vector3.Zero).transform;
        var foot = new Vector3(post.At.X, G, post.At.Z) - Along(heading, 2.4f);
        var stone = ArtLibrary.Solid(MosqueStone);
        float shaft = balcony - G;
        var tower = ArtParts.Part(m, "Minaret", ArtLibrary.Cylinder(1.7f, shaft, 12), stone, foot + new Vector3(0f, shaft * 0.5f, 0f), isStatic: true);
        var col = tower.AddComponent<BoxCollider>();
        col.size = new Vector3(3.4f, shaft, 3.4f);
        AddBlocker(Footprint(foot, new Vector3(3.4f, shaft, 3.4f), 0f));
        ArtParts.Part(m, "Balcony", ArtLibrary.Cylinder(3.2f, 0.4f, 14), stone, new Vector3(foot.X, balcony - 0.2f, foot.Z), isStatic: true);
        ArtParts.Part(m, "Balcony rail", ArtLibrary.Cylinder(3.25f, 0.1f, 14), ArtLibrary.Solid(Scorch), new Vector3(foot.X, balcony + 0.9f, foot.Z), isStatic: true);
        ArtParts.Part(m, "Upper shaft", ArtLibrary.Cylinder(1.2f, 6f, 12), stone, foot - Along(heading, 0.6f) + new Vector3(0f, shaft + 3f, 0f), isStatic: true);
        ArtParts.Part(m, "Cap", ArtLibrary.Sphere(1.4f, 10, Vector3.Zero, new Vector3(1f, 1.6f, 1f)), ArtLibrary.Solid(Dome), foot - Along(heading, 0.6f) + new Vector3(0f, shaft + 6.6f, 0f), isStatic: true);
        for (int i = 0; i < 3; i++)
            ArtParts.Part(m, "Band", ArtLibrary.Cylinder(1.8f, 0.3f, 12), ArtLibrary.Solid(Dome), foot + new Vector3(0f, 4f + i * (shaft - 6f) / 3f, 0f), isStatic: true);
        var hall = foot - Along(heading, 14f);
        Solid(m, "Prayer hall", hall, new Vector3(18f, 8f, 18f), MosqueStone, heading);
        ArtParts.Part(m, "Dome", ArtLibrary.Sphere(6.5f, 14, Vector3.Zero, new Vector3(1f, 0.8f, 1f)), ArtLibrary.Solid(Dome), hall + new Vector3(0f, 8f, 0f), isStatic: true);
        Box(m, "Dome breach", hall + Along(heading + 60f, 4.5f) + new Vector3(0f, 11f, 0f), new Vector3(3f, 2f, 3f), Scorch, solid: false, heading);
    }

    /// <summary>
    /// The broken blocks of the town on a loose grid, each turned square to the streets; any that would stand in a
    /// post's view of its level's soldiers, on a post or on the streets is left out.
    /// </summary>
    void Town(Transform root)
    {
        var town = ArtParts.Node(root, "Town", Vector3.Zero).transform;
        int n = 0;
        for (float x = -300f; x <= 150f; x += 24f)
            for (float z = -230f; z <= 360f; z += 24f)
            {
                n++;
                float jx = (Painter.Hash(n, 1, 41) - 0.5f) * 8f, jz = (Painter.Hash(n, 2, 41) - 0.5f) * 8f;
                var foot = new Vector3(x + jx, G, z + jz);
                float w = 10f + 8f * Painter.Hash(n, 3, 41), d = 9f + 7f * Painter.Hash(n, 4, 41);
                int floors = 2 + (int)(4f * Painter.Hash(n, 5, 41));
                float yaw = Painter.Hash(n, 6, 41) < 0.5f ? 0f : 90f;
                var extent = Footprint(foot, new Vector3(w, 1f, d), yaw).size;
                float reach = MathF.Max(extent.X, extent.Z) * 0.5f;
                if (!Clear(foot, reach + 4f)) continue;
                if (MathF.Abs(foot.Z - 70f) < 6f + extent.Z * 0.5f || MathF.Abs(foot.X + 60f) < 5f + extent.X * 0.5f) continue;
                if (Painter.Hash(n, 7, 41) < 0.15f) continue; // an empty lot
                Ruins.BrokenBlock(town, foot, yaw, w, d, floors, n);
                AddBlocker(Footprint(foot, new Vector3(w, (floors - 1) * Buildings.FloorHeight, d), yaw));
            }
    }

    /// <summary>Burnt cars along the streets and rubble heaps in the lots, out of every post's view of its soldiers.</summary>
    void Wrecks(Transform root)
    {
        var wrecks = ArtParts.Node(root, "Wrecks", Vector3.Zero).transform;
        int n = 0;
        for (float x = -280f; x <= 130f; x += 17f)
        {
            n++;
            var car = new Vector3(x + Painter.Hash(n, 1, 43) * 6f, G, 70f + (n % 2 == 0 ? 3.5f : -3.5f));
            if (Painter.Hash(n, 2, 43) < 0.5f && Clear(car, 6f))
            {
                float yaw = 90f + (Painter.Hash(n, 3, 43) - 0.5f) * 40f;
                Ruins.BurntCar(wrecks, car, yaw, n);
                AddBlocker(Footprint(car, new Vector3(1.8f, 1.2f, 4.3f), yaw));
            }
        }
        for (float z = -200f; z <= 320f; z += 19f)
        {
            n++;
            var car = new Vector3(-60f + (n % 2 == 0 ? 3f : -3f), G, z + Painter.Hash(n, 1, 47) * 6f);
            if (Painter.Hash(n, 2, 47) < 0.45f && Clear(car, 6f))
            {
                float yaw = (Painter.Hash(n, 3, 47) - 0.5f) * 50f;
                Ruins.BurntCar(wrecks, car, yaw, n);
                AddBlocker(Footprint(car, new Vector3(1.8f, 1.2f, 4.3f), yaw));
            }
        }
        // Rubble stops no shot, so it may lie anywhere but on a soldier's spot.
        for (int i = 0; i < 70; i++)
        {
            var p = new Vector3(-260f + 380f * Painter.Hash(i, 1, 53), G, -180f + 480f * Painter.Hash(i, 2, 53));
            if (NearCover(p, 3f)) continue;
            Ruins.RubbleHeap(wrecks, p, 0.8f + 1.4f * Painter.Hash(i, 3, 53), i);
        }
    }

    /// <summary>Smoke from fires in the town, beyond the soldiers of the levels and along the skyline.</summary>
    void Smoke(Transform root)
    {
        var smoke = ArtParts.Node(root, "Smoke", Vector3.Zero).transform;
        Vector3[] fires = [new(-40f, G, 100f), new(-110f, G, -10f), new(-60f, G, 190f), new(-150f, G, 140f), new(-20f, G, -60f), new(-230f, G, 20f)];
        for (int i = 0; i < fires.Length; i++)
        {
            if (NearCover(fires[i], 6f)) continue;
            Ruins.SmokeColumn(smoke, fires[i], 26f + 10f * (i % 3));
        }
    }

    /// <summary>True when nothing solid within <paramref name="reach"/> of <paramref name="p"/> stands on a post, in a view or on a soldier.</summary>
    bool Clear(Vector3 p, float reach)
    {
        foreach (var m in Rows())
        {
            var post = new Vector2(m.Post.At.X, m.Post.At.Z);
            var at = new Vector2(p.X, p.Z);
            if (Vector2.Distance(at, post) < reach + 22f) return false;
            foreach (var c in Spots(m))
                if (SegmentDistance(at, post, new Vector2(c.X, c.Z)) < reach + 3f) return false;
        }
        return true;
    }

    bool NearCover(Vector3 p, float reach)
    {
        foreach (var m in Rows())
            foreach (var c in Spots(m))
                if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(c.X, c.Z)) < reach) return true;
        return false;
    }

    /// <summary>The town's levels and its training missions: every one of them must see its soldiers.</summary>
    IEnumerable<Mission> Rows() => Context.Missions.Concat(Context.Environment.Training);

    /// <summary>Every point a soldier of <paramref name="m"/> stands, walks or takes cover at.</summary>
    static IEnumerable<Vector3> Spots(Mission m)
    {
        if (m.Firefight is { } f)
            foreach (var side in new[] { f.Enemies, f.Friends })
                foreach (var r in side)
                    foreach (var c in r.Cover) yield return c;
        foreach (var s in m.Soldiers)
        {
            yield return s.At;
            foreach (var c in s.Route) yield return c;
            foreach (var c in s.Cover) yield return c;
        }
    }

    /// <summary>Distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>, extended 12 units past b.</summary>
    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.Length();
        var dir = ab / len;
        float t = Math.Clamp(Vector2.Dot(p - a, dir), 0f, len + 12f);
        return Vector2.Distance(p, a + dir * t);
    }
}
