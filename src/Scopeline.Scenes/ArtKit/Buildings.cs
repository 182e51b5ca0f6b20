using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Low-poly buildings marked static: walls textured with window bays (3 × 3.2 units per bay and floor), a roof slab
/// with a parapet, optional shop fronts on the ground floor, and ruins with broken upper floors. Each building
/// has one box collider so shots and sight lines stop at it.
/// </summary>
public static class Buildings
{
    public const float BayWidth = 3f, FloorHeight = 3.2f;

    /// <summary>A block of flats or offices: <paramref name="bays"/> wide, <paramref name="depthBays"/> deep, <paramref name="floors"/> high.</summary>
    public static GameObject Block(Transform? parent, Vector3 position, float yaw, int bays, int depthBays, int floors,
        Facade facade = Facade.Concrete, bool shops = false)
    {
        var size = new Vector3(bays * BayWidth, floors * FloorHeight, depthBays * BayWidth);
        var root = ArtParts.Node(parent, "Building " + facade, position, new Vector3(0, yaw, 0));
        float upperStart = shops ? FloorHeight : 0f;
        var upper = new Vector3(size.X, size.Y - upperStart, size.Z);
        ArtParts.Part(root.transform, "Walls", WallMesh(upper, new Vector2(BayWidth, FloorHeight), upperStart),
            ArtLibrary.Textured("Facade " + facade, Textures.Window(facade), Color.white), Vector3.Zero, isStatic: true);
        if (shops)
        {
            ArtParts.Part(root.transform, "Shops", WallMesh(new Vector3(size.X, FloorHeight, size.Z), new Vector2(BayWidth * 1.5f, FloorHeight), 0f),
                ArtLibrary.Textured("ShopFront", Textures.ShopFront, Color.white), Vector3.Zero, isStatic: true);
            ArtParts.Part(root.transform, "Awning", ArtLibrary.Box(new(size.X + 0.2f, 0.12f, 1.4f)), ArtLibrary.Solid(new Color(0.2f, 0.42f, 0.36f)),
                new(0, FloorHeight - 0.3f, -size.Z * 0.5f - 0.7f), new(-12f, 0, 0), isStatic: true);
        }
        Roof(root.transform, size);
        ArtParts.Part(root.transform, "Details", ArtLibrary.Get($"mesh:building-details:{bays}:{depthBays}:{floors}:{facade}:{shops}",
            () => Details(bays, depthBays, floors, facade, shops)), ArtLibrary.VertexColored, Vector3.Zero, isStatic: true);
        Block(root, size);
        return root;
    }

    /// <summary>
    /// What gives a block its depth: a string course at every other floor and a cornice under the parapet,
    /// pilasters at the corners and between groups of bays, balconies on plastered fronts, a shop sign, and a
    /// water tank on a plinth on the roof. All in one vertex-coloured mesh per kind of block.
    /// </summary>
    static Mesh Details(int bays, int depthBays, int floors, Facade facade, bool shops)
    {
        var size = new Vector3(bays * BayWidth, floors * FloorHeight, depthBays * BayWidth);
        var (trim, dark) = facade switch
        {
            Facade.Brick => (new Color(0.82f, 0.78f, 0.7f), new Color(0.42f, 0.24f, 0.18f)),
            Facade.Plaster => (new Color(0.93f, 0.88f, 0.76f), new Color(0.62f, 0.5f, 0.38f)),
            Facade.Glass => (new Color(0.55f, 0.58f, 0.62f), new Color(0.3f, 0.32f, 0.35f)),
            _ => (new Color(0.78f, 0.77f, 0.74f), new Color(0.5f, 0.5f, 0.49f)),
        };
        var b = new MeshBuilder().Tint(trim);
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        // String courses: a thin band round the block at every other floor line, standing out a hand's width.
        for (int f = 2; f < floors; f += 2)
            Ring(b, f * FloorHeight, hx, hz, 0.14f, 0.16f);
        // The cornice under the parapet, deeper than the courses.
        b.Tint(dark);
        Ring(b, size.Y - 0.2f, hx, hz, 0.3f, 0.35f);
        // Pilasters at the corners and every third bay along the long faces.
        b.Tint(trim);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                b.Box(new Vector3(sx * (hx - 0.15f), size.Y * 0.5f, sz * (hz - 0.15f)), new Vector3(0.5f, size.Y, 0.5f));
        if (facade != Facade.Glass)
            for (int i = 3; i < bays; i += 3)
                foreach (float sz in new[] { -1f, 1f })
                    b.Box(new Vector3(-hx + i * BayWidth, size.Y * 0.5f, sz * (hz + 0.06f)), new Vector3(0.36f, size.Y, 0.16f));
        // Balconies on every other bay of plastered fronts, from the first floor up.
        if (facade == Facade.Plaster)
            for (int f = 1; f < floors; f++)
                for (int i = (f % 2); i < bays; i += 2)
                {
                    float x = -hx + (i + 0.5f) * BayWidth;
                    b.Tint(dark).Box(new Vector3(x, f * FloorHeight + 0.05f, -hz - 0.5f), new Vector3(BayWidth * 0.8f, 0.14f, 1f));
                    b.Tint(trim).Box(new Vector3(x, f * FloorHeight + 0.55f, -hz - 0.98f), new Vector3(BayWidth * 0.8f, 0.9f, 0.06f));
                }
        // A shop sign above the awning.
        if (shops)
        {
            var sign = facade == Facade.Brick ? new Color(0.16f, 0.3f, 0.55f) : new Color(0.72f, 0.55f, 0.12f);
            b.Tint(sign).Box(new Vector3(-hx + size.X * 0.3f, FloorHeight + 0.45f, -hz - 0.12f), new Vector3(Math.Min(6f, size.X * 0.4f), 0.8f, 0.12f));
        }
        // A water tank on four legs near a back corner of the roof.
        var tank = new Vector3(hx * 0.45f, size.Y, hz * 0.35f);
        b.Tint(dark);
        b.Box(tank + new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 1.2f, 1.3f));
        b.Tint(facade == Facade.Glass ? new Color(0.6f, 0.62f, 0.64f) : new Color(0.2f, 0.22f, 0.24f));
        b.Lathe(tank + new Vector3(0f, 1.2f, 0f), [new(0.85f, 0f), new(0.85f, 1.3f), new(0.7f, 1.45f), new(0f, 1.5f)], 8);
        return b.Build("Building details");
    }

    // A band round the block at height y: front, top and underside of each side, standing out by depth.
    static void Ring(MeshBuilder b, float y, float hx, float hz, float depth, float height)
    {
        b.Box(new Vector3(0f, y, -hz - depth * 0.5f), new Vector3(hx * 2f + depth * 2f, height, depth));
        b.Box(new Vector3(0f, y, hz + depth * 0.5f), new Vector3(hx * 2f + depth * 2f, height, depth));
        b.Box(new Vector3(-hx - depth * 0.5f, y, 0f), new Vector3(depth, height, hz * 2f));
        b.Box(new Vector3(hx + depth * 0.5f, y, 0f), new Vector3(depth, height, hz * 2f));
    }

    /// <summary>A plain brick wall or compound wall segment.</summary>
    public static GameObject Wall(Transform? parent, Vector3 position, float yaw, float length, float height = 2.4f, float thickness = 0.35f)
    {
        var root = ArtParts.Node(parent, "Wall", position, new Vector3(0, yaw, 0));
        var mesh = ArtLibrary.Get(Invariant($"mesh:wall:{length}:{height}:{thickness}"), () => new MeshBuilder()
            .Walls(new Vector3(0, height * 0.5f, 0), new Vector3(length, height, thickness), new Vector2(2f, 1f))
            .Floor(new Vector3(0, height, 0), new Vector2(length, thickness), new Vector2(2f, 1f))
            .Build("Wall"));
        ArtParts.Show(root, mesh, ArtLibrary.Textured("Brick", Textures.Brick, Color.white), isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0, height * 0.5f, 0);
        c.size = new Vector3(length, height, thickness);
        return root;
    }

    /// <summary>A bombed-out building: full lower floors, jagged broken upper walls, rubble at the foot.</summary>
    public static GameObject Ruin(Transform? parent, Vector3 position, float yaw, int bays, int depthBays, int floors, int seed = 1)
    {
        var root = Block(parent, position, yaw, bays, depthBays, Math.Max(1, floors - 1), Facade.Plaster);
        root.name = "Ruin";
        float baseY = Math.Max(1, floors - 1) * FloorHeight;
        var w = new Vector2(bays * BayWidth, depthBays * BayWidth);
        var mesh = ArtLibrary.Get(Invariant($"mesh:ruin:{bays}:{depthBays}:{seed}"), () =>
        {
            var b = new MeshBuilder();
            // Broken wall stubs of uneven height along the front and one side.
            for (int i = 0; i < bays * 2; i++)
            {
                float h = 0.4f + 2.6f * Painter.Hash(i, seed, 3);
                b.Box(new Vector3(-w.X * 0.5f + (i + 0.5f) * BayWidth * 0.5f, baseY + h * 0.5f, -w.Y * 0.5f + 0.15f), new Vector3(BayWidth * 0.5f, h, 0.3f));
            }
            for (int i = 0; i < depthBays * 2; i++)
            {
                float h = 0.3f + 2f * Painter.Hash(i, seed, 7);
                b.Box(new Vector3(-w.X * 0.5f + 0.15f, baseY + h * 0.5f, -w.Y * 0.5f + (i + 0.5f) * BayWidth * 0.5f), new Vector3(0.3f, h, BayWidth * 0.5f));
            }
            for (int i = 0; i < 6; i++)
            {
                float s = 0.4f + 0.8f * Painter.Hash(i, seed, 11);
                var at = new Vector3((Painter.Hash(i, seed, 13) - 0.5f) * w.X, s * 0.3f, -w.Y * 0.5f - 0.5f - Painter.Hash(i, seed, 17));
                b.Box(at, new Vector3(s, s * 0.6f, s), Rotation.Euler(10f * i, 37f * i, 5f * i));
            }
            return b.Build("Ruin");
        });
        ArtParts.Part(root.transform, "Broken", mesh, ArtLibrary.Solid(new Color(0.7f, 0.64f, 0.54f)), Vector3.Zero, isStatic: true);
        return root;
    }

    /// <summary>A domed monument (gate, tomb or mosque silhouette) for skylines.</summary>
    public static GameObject Monument(Transform? parent, Vector3 position, float yaw, float scale = 1f)
    {
        var root = ArtParts.Node(parent, "Monument", position, new Vector3(0, yaw, 0));
        var stone = ArtLibrary.Solid(new Color(0.86f, 0.8f, 0.7f));
        var mesh = ArtLibrary.Get("mesh:monument", () => new MeshBuilder()
            .Box(new Vector3(0, 4f, 0), new Vector3(16f, 8f, 16f))
            .Box(new Vector3(0, 3f, -8.1f), new Vector3(5f, 6f, 0.4f))
            .Add(Mesh.Cylinder(4.5f, 2f, 16), new Vector3(0, 9f, 0))
            .Add(Mesh.Sphere(5f, 16), new Vector3(0, 11f, 0), Quaternion.Identity, new Vector3(1f, 1.1f, 1f))
            .Add(Mesh.Cylinder(0.2f, 3f, 6), new Vector3(0, 17f, 0))
            .Add(Mesh.Cylinder(0.8f, 14f, 8), new Vector3(-9f, 7f, -9f))
            .Add(Mesh.Cylinder(0.8f, 14f, 8), new Vector3(9f, 7f, -9f))
            .Add(Mesh.Cylinder(0.8f, 14f, 8), new Vector3(-9f, 7f, 9f))
            .Add(Mesh.Cylinder(0.8f, 14f, 8), new Vector3(9f, 7f, 9f))
            .Build("Monument"));
        ArtParts.Show(root, mesh, stone, isStatic: true);
        ArtParts.Part(root.transform, "Arch", ArtLibrary.Box(new(3.4f, 4.6f, 0.2f)), ArtLibrary.Solid(new Color(0.2f, 0.16f, 0.13f)), new(0, 2.3f, -8.35f), isStatic: true);
        root.transform.localScale = new Vector3(scale);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0, 6f, 0);
        c.size = new Vector3(16f, 12f, 16f);
        return root;
    }

    static Mesh WallMesh(Vector3 size, Vector2 tile, float baseY) => ArtLibrary.Get(Invariant($"mesh:walls:{size}:{tile}:{baseY}"), () =>
        new MeshBuilder().Walls(new Vector3(0, baseY + size.Y * 0.5f, 0), size, tile).Build("Walls"));

    static void Roof(Transform root, Vector3 size)
    {
        var roof = ArtLibrary.Textured("Roof", Textures.Roof, Color.white);
        var mesh = ArtLibrary.Get(Invariant($"mesh:roof:{size}"), () =>
        {
            const float parapet = 0.8f, t = 0.25f;
            var b = new MeshBuilder().Floor(new Vector3(0, size.Y, 0), new Vector2(size.X, size.Z), new Vector2(4f, 4f));
            b.Box(new Vector3(0, size.Y + parapet * 0.5f, -size.Z * 0.5f + t * 0.5f), new Vector3(size.X, parapet, t));
            b.Box(new Vector3(0, size.Y + parapet * 0.5f, size.Z * 0.5f - t * 0.5f), new Vector3(size.X, parapet, t));
            b.Box(new Vector3(-size.X * 0.5f + t * 0.5f, size.Y + parapet * 0.5f, 0), new Vector3(t, parapet, size.Z));
            b.Box(new Vector3(size.X * 0.5f - t * 0.5f, size.Y + parapet * 0.5f, 0), new Vector3(t, parapet, size.Z));
            return b.Build("Roof");
        });
        ArtParts.Part(root, "Roof", mesh, roof, Vector3.Zero, isStatic: true);
    }

    static void Block(GameObject root, Vector3 size)
    {
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0, size.Y * 0.5f, 0);
        c.size = size;
    }
}
