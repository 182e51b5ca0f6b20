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
        Block(root, size);
        return root;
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
