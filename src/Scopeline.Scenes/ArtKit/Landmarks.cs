using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The great monuments the missions are set at, modelled with real curves: the memorial arch (a round-headed
/// vault through two piers, framed and corniced, under an attic and a crowning bowl), domes and minarets turned
/// on a lathe. Static, shared meshes; each adds box colliders where shots and walkers meet solid stone.
/// </summary>
public static class Landmarks
{
    /// <summary>Width, height to the top cornice, and depth of the memorial arch.</summary>
    public static readonly Vector3 ArchSize = new(28f, 33f, 10f);
    /// <summary>Width of the central opening and the height its arch springs from.</summary>
    public const float ArchOpening = 12f, ArchSpring = 20f;

    /// <summary>
    /// The memorial arch with its foot centred on <paramref name="position"/>, the opening along Z. Piers and
    /// vault are one curved mesh; the trim (plinths, the band round the arch, niches, cornices) is in
    /// <paramref name="trim"/>.
    /// </summary>
    public static GameObject MemorialArch(Transform? parent, Vector3 position, Color stone, Color trim)
    {
        var root = ArtParts.Node(parent, "Memorial arch", position);
        var body = ArtLibrary.Get("mesh:memorial-arch", () =>
        {
            var b = new MeshBuilder();
            b.ArchWall(Vector3.Zero, new Vector3(ArchSize.X, 32f, ArchSize.Z), ArchOpening, ArchSpring, 16);
            // The attic over the cornice, stepped twice, and the drum under the bowl.
            b.Box(new Vector3(0f, 35.5f, 0f), new Vector3(22f, 5.4f, 8f));
            b.Box(new Vector3(0f, 39.3f, 0f), new Vector3(15f, 1.2f, 6.5f));
            b.Box(new Vector3(0f, 40.4f, 0f), new Vector3(9f, 1.0f, 5.5f));
            b.Lathe(new Vector3(0f, 40.9f, 0f), [new(0f, 0f), new(2.6f, 0f), new(2.6f, 1.6f), new(2.2f, 1.8f), new(0f, 1.8f)], 16);
            return b.Build("Memorial arch");
        });
        ArtParts.Part(root.transform, "Arch", body, ArtLibrary.Solid(stone), Vector3.Zero, isStatic: true);
        var trimMesh = ArtLibrary.Get("mesh:memorial-arch-trim", () =>
        {
            var b = new MeshBuilder();
            float hw = ArchSize.X * 0.5f, hz = ArchSize.Z * 0.5f;
            foreach (float side in new[] { -1f, 1f })
            {
                // Plinths under the piers.
                b.Box(new Vector3(side * (hw - 4f), 1.2f, 0f), new Vector3(8.8f, 2.4f, ArchSize.Z + 0.8f));
                // Round-headed niches on the piers' faces, front and back and on the outer ends.
                foreach (float face in new[] { -1f, 1f })
                    b.ArchWall(new Vector3(side * (hw - 4f), 4f, face * (hz + 0.1f)), new Vector3(4.4f, 11f, 0.2f), 3f, 8.5f, 10);
                b.Add(NicheAlongZ(), new Vector3(side * (hw + 0.1f), 4f, 0f));
            }
            // A band framing the great arch on both faces.
            // Its opening a little wider than the vault's, so the two soffits never share a surface.
            b.ArchWall(Vector3.Zero, new Vector3(ArchOpening + 3f, ArchSpring + ArchOpening * 0.5f + 1.5f, ArchSize.Z + 0.3f), ArchOpening + 0.12f, ArchSpring, 16);
            // Cornices: over the vault and over the attic, with a course under the first.
            b.Box(new Vector3(0f, 32.4f, 0f), new Vector3(30f, 0.8f, 11.4f));
            b.Box(new Vector3(0f, 31.6f, 0f), new Vector3(29f, 0.3f, 10.8f));
            b.Box(new Vector3(0f, 38.5f, 0f), new Vector3(23f, 0.6f, 9f));
            b.Box(new Vector3(0f, 35.5f, -4.05f), new Vector3(14f, 1.6f, 0.1f));
            b.Box(new Vector3(0f, 35.5f, 4.05f), new Vector3(14f, 1.6f, 0.1f));
            b.Lathe(new Vector3(0f, 42.7f, 0f), [new(0f, 0f), new(1.4f, 0f), new(3.8f, 0.7f), new(3.9f, 0.9f), new(0f, 0.9f)], 20);
            return b.Build("Memorial arch trim");
        });
        ArtParts.Part(root.transform, "Trim", trimMesh, ArtLibrary.Solid(trim), Vector3.Zero, isStatic: true);
        foreach (float side in new[] { -1f, 1f })
        {
            var pier = ArtParts.Node(root.transform, "Pier", new Vector3(side * (ArchSize.X * 0.5f - 4f), 0f, 0f)).AddComponent<BoxCollider>();
            pier.center = new Vector3(0f, 14f, 0f);
            pier.size = new Vector3(8f, 28f, ArchSize.Z);
        }
        var top = ArtParts.Node(root.transform, "Vault", Vector3.Zero).AddComponent<BoxCollider>();
        top.center = new Vector3(0f, 34f, 0f);
        top.size = new Vector3(ArchSize.X, 12f, ArchSize.Z);
        return root;
    }

    static Mesh NicheAlongZ() => ArtLibrary.Get("mesh:niche-z", () =>
    {
        var b = new MeshBuilder().ArchWall(Vector3.Zero, new Vector3(4.4f, 11f, 0.2f), 3f, 8.5f, 10);
        var turned = new MeshBuilder().Add(b.Build("Niche"), Vector3.Zero, Rotation.Euler(0f, 90f, 0f));
        return turned.Build("Niche along Z");
    });

    /// <summary>A dome on a drum, <paramref name="radius"/> wide, with a pointed (onion) or round head and a finial.</summary>
    public static GameObject Dome(Transform? parent, Vector3 position, float radius, Color stone, bool onion = true)
    {
        var root = ArtParts.Node(parent, "Dome", position);
        var mesh = ArtLibrary.Get($"mesh:dome:{(onion ? "onion" : "round")}", () =>
        {
            // Profile for a unit radius: drum, a lip, the head and the finial.
            var p = new List<Vector2> { new(0f, 0f), new(1f, 0f), new(1f, 0.9f), new(1.06f, 0.95f), new(1.06f, 1.05f), new(0.98f, 1.08f) };
            for (int i = 1; i <= 10; i++)
            {
                float t = i / 10f, a = t * MathF.PI * 0.5f;
                float r = onion ? MathF.Cos(a) * (1f + 0.22f * MathF.Sin(t * MathF.PI)) : MathF.Cos(a);
                float y = 1.08f + (onion ? 1.25f : 1f) * MathF.Sin(a);
                p.Add(new Vector2(r * 0.98f, onion ? y + 0.35f * t * t * t : y));
            }
            p.Add(new Vector2(0.06f, p[^1].Y + 0.1f));
            p.Add(new Vector2(0.1f, p[^1].Y + 0.25f));
            p.Add(new Vector2(0.02f, p[^1].Y + 0.55f));
            return new MeshBuilder().Lathe(Vector3.Zero, p.ToArray(), 20).Build("Dome");
        });
        ArtParts.Part(root.transform, "Dome", mesh, ArtLibrary.Solid(stone), Vector3.Zero, isStatic: true);
        root.transform.localScale = new Vector3(radius);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 1.2f, 0f);
        c.size = new Vector3(2f, 2.4f, 2f);
        return root;
    }

    /// <summary>A minaret <paramref name="height"/> tall: a tapering shaft with two balconies, a lantern and a small dome.</summary>
    public static GameObject Minaret(Transform? parent, Vector3 position, float height, Color stone)
    {
        var root = ArtParts.Node(parent, "Minaret", position);
        var mesh = ArtLibrary.Get("mesh:minaret", () =>
        {
            // A 30-unit tower; the object's scale sets the real height.
            Vector2[] p =
            [
                new(0f, 0f), new(1.6f, 0f), new(1.6f, 1.2f), new(1.3f, 1.4f), new(1.15f, 12f),
                new(1.7f, 12.3f), new(1.7f, 12.9f), new(1.05f, 13.2f), new(0.95f, 21f),
                new(1.5f, 21.3f), new(1.5f, 21.9f), new(0.85f, 22.2f), new(0.85f, 25.5f), new(1.1f, 25.7f),
                new(1.0f, 26.6f), new(0.8f, 27.6f), new(0.45f, 28.4f), new(0.1f, 29f), new(0.04f, 30f),
            ];
            return new MeshBuilder().Lathe(Vector3.Zero, p, 12).Build("Minaret");
        });
        ArtParts.Part(root.transform, "Minaret", mesh, ArtLibrary.Solid(stone), Vector3.Zero, isStatic: true);
        root.transform.localScale = new Vector3(height / 30f);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 15f, 0f);
        c.size = new Vector3(2.4f, 30f, 2.4f);
        return root;
    }
}
