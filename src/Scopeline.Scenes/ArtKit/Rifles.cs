using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The player's two rifles (numbered like the rifle selection, 1 and 2).</summary>
public enum RifleKind { BoltAction = 1, Tactical = 2 }

/// <summary>
/// Rifle models: the soldiers' carried rifle, and the player's rifles for the first-person view with their
/// "Shoot" and "Bolt" clips on a clip player and a "BulletStart" point at the muzzle.
/// </summary>
public static class Rifles
{
    public const string MuzzleName = "BulletStart";

    static readonly Color gunmetal = new(0.13f, 0.13f, 0.14f);

    internal static Color Gunmetal => gunmetal;
    static readonly Color wood = new(0.42f, 0.25f, 0.12f);
    static readonly Color sand = new(0.55f, 0.5f, 0.38f);

    /// <summary>The soldier's rifle on its carrying joint (grip at the origin, barrel along +Z); returns the muzzle point.</summary>
    internal static Transform CarriedRifle(Transform joint)
    {
        var mesh = ArtLibrary.Get("mesh:carried-rifle", () => new MeshBuilder()
            .Tint(gunmetal)
            .Box(new(0, 0.02f, -0.15f), new(0.045f, 0.1f, 0.22f))
            .Box(new(0, 0.03f, 0.12f), new(0.05f, 0.07f, 0.34f))
            .Box(new(0, -0.06f, 0.1f), new(0.035f, 0.13f, 0.05f))
            .Box(new(0, 0.035f, 0.5f), new(0.022f, 0.022f, 0.42f))
            .Build("CarriedRifle"));
        ArtParts.Show(joint.gameObject, mesh, ArtLibrary.VertexColored);
        return ArtParts.Node(joint, "Muzzle", new Vector3(0, 0.035f, 0.72f)).transform;
    }

    /// <summary>
    /// A first-person rifle: root "Rifle{n}" (the object the rifle animation moves between its lowered and eye
    /// positions), a clip player on it, the model under "Body", and "BulletStart" at the muzzle.
    /// Barrel along +Z, about 1.1 units long, the grip at the origin.
    /// </summary>
    public static GameObject Build(RifleKind kind, Transform? parent = null)
    {
        var root = ArtParts.Node(parent, "Rifle" + (int)kind, Vector3.Zero);
        var body = ArtParts.Node(root.transform, "Body", Vector3.Zero);
        bool wooden = kind == RifleKind.BoltAction;
        var stock = ArtLibrary.Solid(wooden ? wood : sand);
        var metal = ArtLibrary.Solid(gunmetal);
        ArtParts.Show(body, StockMesh(kind), stock);
        ArtParts.Part(body.transform, "Action", MetalMesh(kind), metal, Vector3.Zero);
        var bolt = ArtParts.Node(body.transform, "Bolt", new Vector3(0.035f, 0.045f, -0.02f));
        ArtParts.Part(bolt.transform, "Handle", ArtLibrary.Box(new(0.07f, 0.018f, 0.018f), new(0.035f, 0, 0)), metal, Vector3.Zero);
        ArtParts.Part(bolt.transform, "Knob", ArtLibrary.Sphere(0.016f, 6, Vector3.Zero, Vector3.One), metal, new Vector3(0.07f, 0, 0));
        float barrelEnd = kind == RifleKind.BoltAction ? 0.86f : 0.8f;
        ArtParts.Node(body.transform, MuzzleName, new Vector3(0, 0.045f, barrelEnd));
        var player = root.AddComponent<Animation>();
        player.AddClip(RifleClips.Shoot(), RifleClips.ShootName);
        player.AddClip(RifleClips.Bolt(), RifleClips.BoltName);
        return root;
    }

    static Mesh StockMesh(RifleKind kind) => ArtLibrary.Get("mesh:stock" + (int)kind, () => kind == RifleKind.BoltAction
        ? new MeshBuilder()
            .Box(new(0, -0.01f, -0.25f), new(0.045f, 0.11f, 0.3f))
            .Box(new(0, -0.04f, -0.42f), new(0.046f, 0.14f, 0.06f))
            .Box(new(0, -0.045f, -0.04f), new(0.04f, 0.1f, 0.08f))
            .Box(new(0, 0.01f, 0.2f), new(0.05f, 0.05f, 0.5f))
            .Build("Stock1")
        : new MeshBuilder()
            .Box(new(0, 0f, -0.3f), new(0.04f, 0.1f, 0.2f))
            .Box(new(0, 0.05f, -0.27f), new(0.04f, 0.03f, 0.16f))
            .Box(new(0, -0.06f, -0.03f), new(0.035f, 0.1f, 0.05f))
            .Box(new(0, 0.02f, 0.2f), new(0.06f, 0.06f, 0.36f))
            .Build("Stock2"));

    static Mesh MetalMesh(RifleKind kind) => ArtLibrary.Get("mesh:action" + (int)kind, () =>
    {
        var b = new MeshBuilder()
            .Box(new(0, 0.045f, 0.02f), new(0.05f, 0.05f, 0.26f))
            .Add(Mesh.Cylinder(0.013f, kind == RifleKind.BoltAction ? 0.62f : 0.5f, 8), new(0, 0.045f, kind == RifleKind.BoltAction ? 0.55f : 0.55f), Rotation.Euler(90, 0, 0))
            // Telescopic sight on two rings.
            .Add(Mesh.Cylinder(0.024f, 0.34f, 8), new(0, 0.125f, 0.03f), Rotation.Euler(90, 0, 0))
            .Add(Mesh.Cylinder(0.032f, 0.07f, 8), new(0, 0.125f, 0.2f), Rotation.Euler(90, 0, 0))
            .Add(Mesh.Cylinder(0.029f, 0.06f, 8), new(0, 0.125f, -0.14f), Rotation.Euler(90, 0, 0))
            .Box(new(0, 0.085f, 0.1f), new(0.02f, 0.04f, 0.02f))
            .Box(new(0, 0.085f, -0.05f), new(0.02f, 0.04f, 0.02f))
            .Box(new(0, -0.035f, 0.05f), new(0.03f, 0.05f, 0.07f));
        if (kind == RifleKind.Tactical)
        {
            b.Box(new(0, 0.045f, 0.83f), new(0.035f, 0.035f, 0.07f)); // muzzle brake
            b.Box(new(0, -0.08f, 0.06f), new(0.035f, 0.12f, 0.07f));  // box magazine
            b.Box(new(0.02f, -0.05f, 0.45f), new(0.012f, 0.12f, 0.012f), Rotation.Euler(0, 0, 20)); // bipod legs folded
        }
        return b.Build("Action" + (int)kind);
    });

    /// <summary>The bullet: brass case and copper tip along +Z, with its model under "Model" for the spin.</summary>
    public static GameObject Bullet(Transform? parent = null)
    {
        var root = ArtParts.Node(parent, "Bullet", Vector3.Zero);
        var model = ArtParts.Node(root.transform, "Model", Vector3.Zero);
        ArtParts.Show(model, ArtLibrary.Get("mesh:bullet-case", () => new MeshBuilder()
            .Add(Mesh.Cylinder(0.012f, 0.07f, 10), new(0, 0, -0.02f), Rotation.Euler(90, 0, 0))
            .Build("BulletCase")), ArtLibrary.Solid(new Color(0.78f, 0.6f, 0.25f)));
        ArtParts.Part(model.transform, "Tip", ArtLibrary.Get("mesh:bullet-tip", () => new MeshBuilder()
            .Add(Mesh.Sphere(0.012f, 10), Vector3.Zero, Quaternion.Identity, new(1f, 1f, 2.6f))
            .Build("BulletTip")), ArtLibrary.Solid(new Color(0.72f, 0.38f, 0.2f)), new Vector3(0, 0, 0.015f));
        return root;
    }
}
