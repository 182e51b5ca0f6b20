using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The slow road life of an old city: a camel and the flat cart it draws, standing at the kerb. One
/// vertex-coloured mesh, marked static, facing local +Z (the camel in front), with one box collider.
/// </summary>
public static class Caravan
{
    static readonly Color Hide = new(0.72f, 0.56f, 0.36f);
    static readonly Color Wood = new(0.44f, 0.3f, 0.18f);
    static readonly Color[] Loads = [new(0.86f, 0.8f, 0.62f), new(0.8f, 0.34f, 0.2f), new(0.5f, 0.6f, 0.3f)];

    /// <summary>A camel cart about 6.5 units long; <paramref name="variant"/> picks its load and saddle cloth.</summary>
    public static GameObject CamelCart(Transform? parent, Vector3 position, float yaw, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Camel cart", position, new Vector3(0f, yaw, 0f));
        var load = Loads[variant % Loads.Length];
        var mesh = ArtLibrary.Get(Invariant($"mesh:camel-cart:{variant % Loads.Length}"), () =>
        {
            var b = new MeshBuilder().Tint(Hide);
            // The camel: long legs, a deep body with its hump, the neck reaching forward and up to a small head.
            for (int x = -1; x <= 1; x += 2)
                for (int z = 0; z <= 1; z++)
                    b.Box(new Vector3(x * 0.28f, 0.75f, 1.2f + z * 1.1f), new Vector3(0.16f, 1.5f, 0.16f));
            b.Box(new Vector3(0f, 1.75f, 1.75f), new Vector3(0.75f, 0.6f, 1.7f));
            b.Add(Mesh.Sphere(0.45f, 10), new Vector3(0f, 2.05f, 1.7f), Quaternion.Identity, new Vector3(1f, 0.9f, 1.2f));
            b.Box(new Vector3(0f, 2.2f, 2.85f), new Vector3(0.24f, 0.9f, 0.24f), Rotation.Euler(-35f, 0f, 0f));
            b.Box(new Vector3(0f, 2.65f, 3.25f), new Vector3(0.22f, 0.24f, 0.55f));
            b.Tint(Loads[(variant + 1) % Loads.Length]).Box(new Vector3(0f, 2.06f, 1.5f), new Vector3(0.8f, 0.08f, 0.7f));
            // The shafts, the cart's bed, its load and two large wheels.
            b.Tint(Wood);
            for (int x = -1; x <= 1; x += 2) b.Box(new Vector3(x * 0.55f, 1.3f, 0.9f), new Vector3(0.08f, 0.08f, 2.2f));
            b.Box(new Vector3(0f, 1.1f, -1f), new Vector3(1.7f, 0.15f, 2.6f));
            b.Tint(load).Box(new Vector3(0f, 1.5f, -1f), new Vector3(1.5f, 0.65f, 2.2f));
            b.Tint(new Color(0.2f, 0.16f, 0.12f));
            for (int x = -1; x <= 1; x += 2) b.Box(new Vector3(x * 0.95f, 0.6f, -1f), new Vector3(0.1f, 1.2f, 1.2f));
            return b.Build("Camel cart");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 1.2f, 0.6f);
        c.size = new Vector3(2f, 2.4f, 4.6f);
        return root;
    }
}
