using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Trees of a cool valley: tall slim poplars that line roads and shores, and broad chinars with wide spreading
/// crowns (green, or turning rust and amber). Only the trunk is solid: shots and sight lines pass the leaves.
/// </summary>
public static class Flora
{
    static readonly Color Bark = new(0.4f, 0.33f, 0.26f);
    static readonly Color PaleBark = new(0.62f, 0.6f, 0.52f);
    static readonly Color[] PoplarLeaves = [new(0.3f, 0.44f, 0.2f), new(0.36f, 0.48f, 0.22f), new(0.62f, 0.58f, 0.22f)];
    static readonly Color[] ChinarLeaves = [new(0.28f, 0.42f, 0.2f), new(0.74f, 0.36f, 0.14f), new(0.82f, 0.56f, 0.18f)];

    /// <summary>A poplar about <paramref name="height"/> units tall: a pale trunk and a narrow column of leaves.</summary>
    public static GameObject Poplar(Transform? parent, Vector3 position, float height = 14f, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Poplar", position, new Vector3(0, variant * 61f, 0));
        int v = variant % PoplarLeaves.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:poplar:{v}"), () =>
        {
            var ball = Mesh.Sphere(1f, 8);
            return new MeshBuilder().Tint(PaleBark)
                .Add(Mesh.Cylinder(0.16f, 4f, 6), new Vector3(0, 2f, 0))
                .Tint(PoplarLeaves[v])
                .Add(ball, new Vector3(0, 7.5f, 0), Quaternion.Identity, new Vector3(1.3f, 5.6f, 1.3f))
                .Add(ball, new Vector3(0.25f, 10.5f, 0.1f), Quaternion.Identity, new Vector3(0.9f, 3f, 0.9f))
                .Build("Poplar");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        root.transform.localScale = new Vector3(height / 14f);
        Trunk(root, 0.3f, 4f);
        return root;
    }

    /// <summary>
    /// A chinar about <paramref name="height"/> units tall: a thick trunk splitting low into limbs under a broad
    /// dome of leaves; variant 0 is summer green, 1 rust, 2 amber.
    /// </summary>
    public static GameObject Chinar(Transform? parent, Vector3 position, float height = 12f, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Chinar", position, new Vector3(0, variant * 73f, 0));
        int v = variant % ChinarLeaves.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:chinar:{v}"), () =>
        {
            var ball = Mesh.Sphere(1f, 8);
            var leaves = ChinarLeaves[v];
            var shade = new Color(leaves.r * 0.8f, leaves.g * 0.8f, leaves.b * 0.8f);
            return new MeshBuilder().Tint(Bark)
                .Add(Mesh.Cylinder(0.45f, 3.6f, 8), new Vector3(0, 1.8f, 0))
                .Box(new Vector3(1f, 4.2f, 0), new Vector3(0.4f, 2.4f, 0.4f), Rotation.Euler(0, 0, -35))
                .Box(new Vector3(-0.9f, 4.3f, 0.3f), new Vector3(0.4f, 2.4f, 0.4f), Rotation.Euler(10, 0, 35))
                .Tint(shade)
                .Add(ball, new Vector3(0, 7f, 0), Quaternion.Identity, new Vector3(5.6f, 3.2f, 5.2f))
                .Tint(leaves)
                .Add(ball, new Vector3(2.6f, 7.6f, 1f), Quaternion.Identity, new Vector3(3.2f, 2.6f, 3f))
                .Add(ball, new Vector3(-2.4f, 7.9f, -1.2f), Quaternion.Identity, new Vector3(3.4f, 2.6f, 3.2f))
                .Add(ball, new Vector3(0.4f, 9.2f, 0.2f), Quaternion.Identity, new Vector3(3.4f, 2.4f, 3.4f))
                .Build("Chinar");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        root.transform.localScale = new Vector3(height / 12f);
        Trunk(root, 0.9f, 3.6f);
        return root;
    }

    static void Trunk(GameObject go, float width, float height)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = new Vector3(0, height * 0.5f, 0);
        c.size = new Vector3(width, height, width);
    }
}
