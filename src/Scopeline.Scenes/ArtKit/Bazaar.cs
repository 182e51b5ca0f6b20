using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Market street pieces, one vertex-coloured mesh each and marked static: stalls with a sloping awning and goods
/// on the counter, and plastered town houses of any size with window bays, a roof kerb and a balcony slab.
/// </summary>
public static class Bazaar
{
    static readonly Color Wood = new(0.42f, 0.3f, 0.2f);
    static readonly Color[] Goods =
    [
        new(0.9f, 0.5f, 0.1f), new(0.85f, 0.2f, 0.25f), new(0.95f, 0.85f, 0.3f), new(0.3f, 0.6f, 0.3f), new(0.55f, 0.3f, 0.6f),
    ];

    /// <summary>
    /// A stall 3 units wide whose front faces local −Z: a counter with goods, four poles and an awning in
    /// <paramref name="awning"/> sloping down to the front. The counter stops shots and walkers.
    /// </summary>
    public static GameObject Stall(Transform? parent, Vector3 position, float yaw, Color awning, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Stall", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:stall:{ArtLibrary.Key(awning)}:{variant % Goods.Length}"), () =>
        {
            var b = new MeshBuilder().Tint(Wood);
            b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 1.4f));
            for (int x = -1; x <= 1; x += 2)
            {
                b.Box(new Vector3(x * 1.45f, 1.2f, -0.95f), new Vector3(0.08f, 2.4f, 0.08f));
                b.Box(new Vector3(x * 1.45f, 1.4f, 0.7f), new Vector3(0.08f, 2.8f, 0.08f));
            }
            b.Tint(awning).Box(new Vector3(0f, 2.6f, -0.15f), new Vector3(3.3f, 0.06f, 2.2f), Rotation.Euler(-12f, 0f, 0f));
            b.Tint(new Color(0.95f, 0.93f, 0.88f)).Box(new Vector3(0f, 2.5f, -1.22f), new Vector3(3.3f, 0.25f, 0.04f), Rotation.Euler(-12f, 0f, 0f));
            for (int i = 0; i < 5; i++)
            {
                var c = Goods[(variant + i) % Goods.Length];
                b.Tint(c).Box(new Vector3(-1.2f + i * 0.6f, 1.12f, -0.2f + 0.2f * (i % 2)), new Vector3(0.45f, 0.24f, 0.5f));
            }
            return b.Build("Stall");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 0.5f, 0f);
        c.size = new Vector3(3f, 1f, 1.4f);
        return root;
    }

    /// <summary>
    /// A plastered town house standing on its foot, <paramref name="size"/> wide (local X), high and deep, its
    /// street front towards local −Z: walls with window bays tinted <paramref name="tint"/>, a roof with a kerb,
    /// a plinth and, on houses of two floors or more, a balcony slab over the ground floor. One box collider.
    /// </summary>
    public static GameObject House(Transform? parent, Vector3 position, float yaw, Vector3 size, Color tint, Color trim)
    {
        var root = ArtParts.Node(parent, "House", position, new Vector3(0f, yaw, 0f));
        var walls = ArtLibrary.Get(Invariant($"mesh:house-walls:{size.X}:{size.Y}:{size.Z}"), () => new MeshBuilder()
            .Walls(new Vector3(0f, size.Y * 0.5f, 0f), size, new Vector2(Buildings.BayWidth, Buildings.FloorHeight)).Build("House walls"));
        ArtParts.Show(root, walls, ArtLibrary.Textured("House " + ArtLibrary.Key(tint), Textures.Window(Facade.Plaster), tint), isStatic: true);
        var trimMesh = ArtLibrary.Get(Invariant($"mesh:house-trim:{size.X}:{size.Y}:{size.Z}"), () =>
        {
            var b = new MeshBuilder();
            b.Floor(new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z), new Vector2(4f, 4f));
            const float kerb = 0.7f, t = 0.25f;
            b.Box(new Vector3(0f, size.Y + kerb * 0.5f, -size.Z * 0.5f + t * 0.5f), new Vector3(size.X, kerb, t));
            b.Box(new Vector3(0f, size.Y + kerb * 0.5f, size.Z * 0.5f - t * 0.5f), new Vector3(size.X, kerb, t));
            b.Box(new Vector3(-size.X * 0.5f + t * 0.5f, size.Y + kerb * 0.5f, 0f), new Vector3(t, kerb, size.Z));
            b.Box(new Vector3(size.X * 0.5f - t * 0.5f, size.Y + kerb * 0.5f, 0f), new Vector3(t, kerb, size.Z));
            b.Box(new Vector3(0f, size.Y - 0.2f, -size.Z * 0.5f - 0.15f), new Vector3(size.X + 0.3f, 0.4f, 0.3f));
            b.Box(new Vector3(0f, 0.3f, -size.Z * 0.5f - 0.1f), new Vector3(size.X, 0.6f, 0.2f));
            if (size.Y >= Buildings.FloorHeight * 2f)
                b.Box(new Vector3(0f, Buildings.FloorHeight, -size.Z * 0.5f - 0.6f), new Vector3(size.X * 0.8f, 0.15f, 1.2f));
            return b.Build("House trim");
        });
        ArtParts.Part(root.transform, "Trim", trimMesh, ArtLibrary.Solid(trim), Vector3.Zero, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, size.Y * 0.5f, 0f);
        c.size = size;
        return root;
    }
}
