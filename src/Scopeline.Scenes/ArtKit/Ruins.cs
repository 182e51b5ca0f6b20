using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The leftovers of a fought-over town, marked static: shell-broken concrete blocks with bare slabs and torn
/// corners, burnt-out car wrecks, heaps of rubble and rising smoke. Blocks and wrecks carry one box collider each
/// so shots and sight lines stop at them; rubble and smoke do not.
/// </summary>
public static class Ruins
{
    static readonly Color Concrete = new(0.6f, 0.56f, 0.5f);
    static readonly Color Scorch = new(0.16f, 0.14f, 0.13f);
    static readonly Color Rust = new(0.36f, 0.22f, 0.14f);
    static readonly Color Debris = new(0.55f, 0.5f, 0.43f);

    /// <summary>
    /// A concrete block of <paramref name="floors"/> storeys (3.2 units each) and <paramref name="width"/> by
    /// <paramref name="depth"/> units, whose top storey and one corner are blown away: the floor slabs stick out over
    /// the gap, columns stand bare and the window holes are scorched. Its collider is its intact lower part.
    /// </summary>
    public static GameObject BrokenBlock(Transform? parent, Vector3 position, float yaw, float width, float depth, int floors, int seed = 1)
    {
        floors = Math.Max(2, floors);
        var root = ArtParts.Node(parent, "Broken block", position, new Vector3(0, yaw, 0));
        float storey = Buildings.FloorHeight, whole = (floors - 1) * storey;
        var walls = ArtLibrary.Get(Invariant($"mesh:broken-block:{width}:{depth}:{floors}:{seed}"), () =>
        {
            var b = new MeshBuilder();
            // The intact storeys, less a bite out of the front left corner that deepens with height.
            float bite = width * (0.2f + 0.2f * Painter.Hash(seed, 1, 3));
            b.Box(new Vector3(bite * 0.5f, whole * 0.5f, 0f), new Vector3(width - bite, whole, depth));
            b.Box(new Vector3(-width * 0.5f + bite * 0.5f, storey * 0.5f, 0.25f * depth), new Vector3(bite, storey, depth * 0.5f));
            // The top storey: bare columns and a few jagged wall stubs.
            for (int i = 0; i <= 3; i++)
            {
                float x = -width * 0.5f + bite + (width - bite) * i / 3f;
                float h = storey * (0.4f + 0.6f * Painter.Hash(i, seed, 5));
                b.Box(new Vector3(Math.Clamp(x, -width * 0.5f + 0.2f, width * 0.5f - 0.2f), whole + h * 0.5f, -depth * 0.5f + 0.2f), new Vector3(0.4f, h, 0.4f));
                b.Box(new Vector3(Math.Clamp(x, -width * 0.5f + 0.2f, width * 0.5f - 0.2f), whole + h * 0.35f, depth * 0.5f - 0.2f), new Vector3(0.4f, h * 0.7f, 0.4f));
            }
            for (int i = 0; i < 4; i++)
            {
                float h = 0.3f + 1.6f * Painter.Hash(i, seed, 9);
                float x = -width * 0.5f + bite + (i + 0.5f) * (width - bite) / 4f;
                b.Box(new Vector3(x, whole + h * 0.5f, depth * 0.5f - 0.15f), new Vector3((width - bite) / 4f, h, 0.3f));
            }
            // Slabs left hanging over the bitten corner, tilted where they broke.
            for (int f = 1; f < floors; f++)
            {
                float tilt = 6f + 14f * Painter.Hash(f, seed, 11);
                b.Box(new Vector3(-width * 0.5f + bite * 0.45f, f * storey - 0.3f * f, -depth * 0.1f), new Vector3(bite * 0.9f, 0.25f, depth * 0.6f), Rotation.Euler(0f, 0f, tilt));
            }
            return b.Build("BrokenBlock");
        });
        ArtParts.Part(root.transform, "Concrete", walls, ArtLibrary.Solid(Tint(Concrete, seed)), Vector3.Zero, isStatic: true);
        // Scorched window holes on the front and back faces of the intact storeys.
        var holes = ArtLibrary.Get(Invariant($"mesh:broken-block-holes:{width}:{depth}:{floors}:{seed}"), () =>
        {
            var b = new MeshBuilder();
            int bays = Math.Max(1, (int)(width / Buildings.BayWidth) - 1);
            for (int f = 0; f < floors - 1; f++)
                for (int i = 0; i < bays; i++)
                {
                    if (Painter.Hash(i, f, seed) < 0.25f) continue;
                    float x = width * 0.5f - (i + 0.5f) * (width / (bays + 1f)) - 0.5f;
                    float y = f * storey + storey * 0.55f;
                    b.Box(new Vector3(x, y, -depth * 0.5f - 0.02f), new Vector3(1.2f, 1.4f, 0.06f));
                    b.Box(new Vector3(x, y, depth * 0.5f + 0.02f), new Vector3(1.2f, 1.4f, 0.06f));
                }
            return b.Build("BrokenBlockHoles");
        });
        ArtParts.Part(root.transform, "Window holes", holes, ArtLibrary.Solid(Scorch), Vector3.Zero, isStatic: true);
        RubbleHeap(root.transform, new Vector3(-width * 0.5f - 0.6f, 0f, -depth * 0.5f - 1.2f), 0.8f + width * 0.06f, seed + 3);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, whole * 0.5f, 0f);
        c.size = new Vector3(width, whole, depth);
        return root;
    }

    /// <summary>A burnt-out car: a blackened, rust-streaked shell on its rims with the glass gone, roof dented in.</summary>
    public static GameObject BurntCar(Transform? parent, Vector3 position, float yaw, int seed = 1)
    {
        var root = ArtParts.Node(parent, "Burnt car", position, new Vector3(Painter.Hash(seed, 2, 1) * 4f - 2f, yaw, Painter.Hash(seed, 3, 1) * 6f - 3f));
        ArtParts.Show(root, ArtLibrary.Get("mesh:burnt-car", () => new MeshBuilder()
            .Box(new Vector3(0, 0.42f, 0), new Vector3(1.75f, 0.56f, 4.3f))
            .Box(new Vector3(0, 0.9f, -0.25f), new Vector3(1.55f, 0.36f, 2.1f), Rotation.Euler(0f, 0f, 3f))
            // Pillars of the burnt cabin standing out of the shell.
            .Box(new Vector3(-0.75f, 1.02f, 0.75f), new Vector3(0.08f, 0.5f, 0.08f))
            .Box(new Vector3(0.75f, 1.02f, 0.75f), new Vector3(0.08f, 0.5f, 0.08f))
            .Build("BurntCarBody")), ArtLibrary.Solid(Scorch));
        ArtParts.Part(root.transform, "Rust", ArtLibrary.Get("mesh:burnt-car-rust", () => new MeshBuilder()
            .Box(new Vector3(0, 0.46f, 1.6f), new Vector3(1.78f, 0.3f, 1.0f))
            .Box(new Vector3(-0.88f, 0.4f, -1.2f), new Vector3(0.04f, 0.3f, 1.4f))
            .Build("BurntCarRust")), ArtLibrary.Solid(Rust), Vector3.Zero, isStatic: true);
        var rim = ArtLibrary.Solid(new Color(0.22f, 0.2f, 0.19f));
        foreach (var (x, z) in new[] { (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.35f), (0.8f, -1.35f) })
            ArtParts.Part(root.transform, "Rim", ArtLibrary.Cylinder(0.26f, 0.14f, 8), rim, new Vector3(x, 0.2f, z), new Vector3(0, 0, 90), isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 0.6f, 0f);
        c.size = new Vector3(1.75f, 1.2f, 4.3f);
        return root;
    }

    /// <summary>A heap of broken concrete, bricks and bent bars about <paramref name="size"/> units high; it stops nothing.</summary>
    public static GameObject RubbleHeap(Transform? parent, Vector3 position, float size, int seed = 1)
    {
        var root = ArtParts.Node(parent, "Rubble", position, new Vector3(0f, Painter.Hash(seed, 5, 5) * 360f, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:rubble:{seed % 5}"), () =>
        {
            var b = new MeshBuilder();
            b.Add(Mesh.Sphere(1f, 8), new Vector3(0f, -0.45f, 0f), Quaternion.Identity, new Vector3(1.6f, 0.9f, 1.3f));
            for (int i = 0; i < 9; i++)
            {
                float s = 0.25f + 0.45f * Painter.Hash(i, seed % 5, 19);
                float a = i * 2.4f, r = 0.4f + 0.9f * Painter.Hash(i, seed % 5, 23);
                b.Box(new Vector3(MathF.Cos(a) * r, 0.2f + 0.25f * Painter.Hash(i, 1, 29), MathF.Sin(a) * r * 0.8f), new Vector3(s, s * 0.5f, s * 0.8f),
                    Rotation.Euler(25f * i, 47f * i, 13f * i));
            }
            return b.Build("Rubble");
        });
        var heap = ArtParts.Part(root.transform, "Heap", mesh, ArtLibrary.Solid(Tint(Debris, seed)), Vector3.Zero, isStatic: true);
        heap.transform.localScale = new Vector3(size, size, size);
        var bar = ArtLibrary.Solid(Rust);
        for (int i = 0; i < 2; i++)
            ArtParts.Part(root.transform, "Bent bar", ArtLibrary.Box(new Vector3(0.05f, 1.2f, 0.05f)), bar,
                new Vector3((i - 0.5f) * size * 0.8f, size * 0.6f, 0.2f * size), new Vector3(20f + 25f * i, 0f, -30f + 50f * i), isStatic: true);
        return root;
    }

    /// <summary>
    /// A column of smoke rising from a fire: dark puffs that swell, drift with the air and fade, about
    /// <paramref name="height"/> units tall, with the fire at its foot.
    /// </summary>
    public static GameObject SmokeColumn(Transform? parent, Vector3 position, float height = 30f, bool fire = true)
    {
        var root = ArtParts.Node(parent, "Smoke column", position);
        var go = ArtParts.Node(root.transform, "Smoke", Vector3.Zero, new Vector3(-90f, 0f, 0f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = new Color(0.24f, 0.22f, 0.21f, 0.55f);
        ps.loop = true;
        ps.playOnAwake = true;
        ps.duration = 1f;
        ps.startSpeed = 3f;
        ps.startLifetime = height / 3f;
        ps.startSize = 3.5f;
        ps.gravityModifier = -0.02f;
        ps.emissionRate = 6f;
        ps.maxParticles = (int)MathF.Ceiling(ps.emissionRate * ps.startLifetime) + 4;
        ps.shape = new ParticleShape(ParticleSystemShapeType.Cone, 8f, 1f);
        if (fire) Effects.Fire(root.transform);
        return root;
    }

    /// <summary>A little lighter or darker per seed, so neighbouring pieces do not look stamped out.</summary>
    static Color Tint(Color c, int seed)
    {
        float k = 0.88f + 0.24f * Painter.Hash(seed, 7, 31);
        return new Color(Math.Min(1f, c.r * k), Math.Min(1f, c.g * k), Math.Min(1f, c.b * k));
    }
}
