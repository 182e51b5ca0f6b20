/*
 * Assembles outdoor scenery from boxes, cylinders, spheres and lathed shapes. Each public builder
 * makes a root under the given parent, fetches its meshes from ArtLibrary by string key with a
 * callback that builds them, shows them as static parts, and returns the root. A shape is modelled
 * around its foot, so the position passed in is the point on the ground. Anything that changes a
 * mesh's geometry must be part of its key, or two different shapes would share one entry. Solid
 * adds the collider for the builders that call it, in the root's own space, independently of the
 * visible mesh.
 */
using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Street furniture and cover, each one shared mesh per material and marked static: lamps, benches, barriers,
/// sandbag walls, crates, oil drums. Cover props carry a box collider so bullets and sight lines stop at them.
/// </summary>
public static class Props
{
    static readonly Color metal = new(0.25f, 0.27f, 0.28f);

    /// <summary>A street lamp: pole, arm over the road (towards +Z) and a glowing head.</summary>
    public static GameObject Lamp(Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = ArtParts.Node(parent, "Lamp", position, new Vector3(0, yaw, 0));
        // The arm runs from the pole's axis out to z 1.4, and the housing of the head spans z 1.1
        // to 1.6 with its underside at y 5.78.
        var pole = ArtLibrary.Get("mesh:lamp", () => new MeshBuilder()
            .Add(Mesh.Cylinder(0.09f, 6f, 8), new Vector3(0, 3f, 0))
            .Add(Mesh.Cylinder(0.16f, 0.6f, 8), new Vector3(0, 0.3f, 0))
            .Box(new Vector3(0, 5.9f, 0.7f), new Vector3(0.08f, 0.08f, 1.4f))
            .Box(new Vector3(0, 5.85f, 1.35f), new Vector3(0.3f, 0.14f, 0.5f))
            .Build("Lamp"));
        ArtParts.Show(root, pole, ArtLibrary.Solid(metal), isStatic: true);
        // A part of its own because it needs the unlit material. It spans y 5.75 to 5.79, so 0.03
        // of it shows below the housing; moving the housing means moving this too.
        ArtParts.Part(root.transform, "Light", ArtLibrary.Box(new(0.24f, 0.04f, 0.42f)), ArtLibrary.Unlit(new Color(1f, 0.93f, 0.7f)), new(0, 5.77f, 1.35f), isStatic: true);
        // Covers the pole only; the arm and the head lie outside the box.
        Solid(root, new Vector3(0, 3f, 0), new Vector3(0.2f, 6f, 0.2f));
        return root;
    }

    /// <summary>
    /// The backrest is on the +Z side, so whoever sits here faces the root's -Z. Wood and legs are
    /// separate meshes because their materials differ. No collider is added.
    /// </summary>
    public static GameObject Bench(Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = ArtParts.Node(parent, "Bench", position, new Vector3(0, yaw, 0));
        var wood = ArtLibrary.Get("mesh:bench-wood", () => new MeshBuilder()
            .Box(new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.06f, 0.45f))
            .Box(new Vector3(0, 0.8f, 0.2f), new Vector3(1.8f, 0.25f, 0.05f), Rotation.Euler(-10, 0, 0))
            .Build("BenchWood"));
        // The legs reach y 0.44 while the seat's underside is at 0.42, an overlap that hides the
        // joint. The rear posts run from 0.45 to 0.85, up behind the backrest.
        var legs = ArtLibrary.Get("mesh:bench-legs", () => new MeshBuilder()
            .Box(new Vector3(-0.75f, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.42f))
            .Box(new Vector3(0.75f, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.42f))
            .Box(new Vector3(-0.75f, 0.65f, 0.2f), new Vector3(0.05f, 0.4f, 0.05f))
            .Box(new Vector3(0.75f, 0.65f, 0.2f), new Vector3(0.05f, 0.4f, 0.05f))
            .Build("BenchLegs"));
        ArtParts.Show(root, wood, ArtLibrary.Textured("Planks", Textures.Planks, Color.white), isStatic: true);
        ArtParts.Part(root.transform, "Legs", legs, ArtLibrary.Solid(metal), Vector3.Zero, isStatic: true);
        return root;
    }

    /// <summary>A striped road barrier on two trestles, 2.4 units wide.</summary>
    public static GameObject Barrier(Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = ArtParts.Node(parent, "Barrier", position, new Vector3(0, yaw, 0));
        ArtParts.Show(root, ArtLibrary.Box(new(2.4f, 0.3f, 0.08f), new(0, 0.85f, 0)), ArtLibrary.Textured("Stripes", Textures.Stripes, Color.white), isStatic: true);
        // Each pair of legs stands 0.3 apart at mid-height and leans 18 degrees inwards; half a
        // leg (0.475) times sin 18 is about 0.15, so the two tops meet at z 0 behind the plank.
        var trestles = ArtLibrary.Get("mesh:trestles", () => new MeshBuilder()
            .Box(new Vector3(-1f, 0.45f, 0.15f), new Vector3(0.06f, 0.95f, 0.06f), Rotation.Euler(-18, 0, 0))
            .Box(new Vector3(-1f, 0.45f, -0.15f), new Vector3(0.06f, 0.95f, 0.06f), Rotation.Euler(18, 0, 0))
            .Box(new Vector3(1f, 0.45f, 0.15f), new Vector3(0.06f, 0.95f, 0.06f), Rotation.Euler(-18, 0, 0))
            .Box(new Vector3(1f, 0.45f, -0.15f), new Vector3(0.06f, 0.95f, 0.06f), Rotation.Euler(18, 0, 0))
            .Build("Trestles"));
        ArtParts.Part(root.transform, "Trestles", trestles, ArtLibrary.Solid(metal), Vector3.Zero, isStatic: true);
        return root;
    }

    /// <summary>A curved-free straight sandbag wall, <paramref name="bagsLong"/> bags long and <paramref name="rows"/> high (waist cover at 3).</summary>
    public static GameObject Sandbags(Transform? parent, Vector3 position, float yaw = 0f, int bagsLong = 5, int rows = 3)
    {
        var root = ArtParts.Node(parent, "Sandbags", position, new Vector3(0, yaw, 0));
        const float bag = 0.62f, h = 0.24f;
        // Both counts shape the mesh, so both are in the key; walls of equal counts share one mesh
        // whatever their place or yaw.
        var mesh = ArtLibrary.Get(Invariant($"mesh:sandbags:{bagsLong}:{rows}"), () =>
        {
            var b = new MeshBuilder();
            var one = Mesh.Sphere(0.5f, 8);
            // Odd rows have one bag fewer and sit half a bag over, like brickwork.
            for (int r = 0; r < rows; r++)
                for (int i = 0; i < bagsLong - (r % 2); i++)
                {
                    // Keeps every row centred on x 0. With 5 bags, row 0 runs from -1.24 to 1.24
                    // and row 1, with 4 bags, from -0.93 to 0.93.
                    float x = (i - (bagsLong - 1) * 0.5f + (r % 2) * 0.5f) * bag;
                    // A hash of 0.5 leaves the bag straight and each 0.1 away from that turns it
                    // by 1 degree. It takes only column and row, so it does not vary between
                    // walls.
                    float turn = (Painter.Hash(i, r, 5) - 0.5f) * 10f;
                    // The sphere is 1 unit across, so the scale is the bag's size. Bags are 0.651
                    // long at a spacing of 0.62 and 0.264 high at a row step of 0.216, so they
                    // overlap and leave no gaps.
                    b.Add(one, new Vector3(x, h * 0.5f + r * h * 0.9f, 0), Rotation.Euler(0, turn, 0), new Vector3(bag * 1.05f, h * 1.1f, 0.45f));
                }
            return b.Build("Sandbags");
        });
        ArtParts.Show(root, mesh, ArtLibrary.Solid(new Color(0.63f, 0.56f, 0.42f)), isStatic: true);
        // The centre is half the height, which puts the box's base on the ground. Three rows of
        // five bags give a box 3.1 long and 0.648 high, just under the visible top at about 0.68.
        Solid(root, new Vector3(0, rows * h * 0.45f, 0), new Vector3(bagsLong * bag, rows * h * 0.9f, 0.45f));
        return root;
    }

    /// <summary>A wooden crate; <paramref name="size"/> is its edge.</summary>
    public static GameObject Crate(Transform? parent, Vector3 position, float yaw = 0f, float size = 1f)
    {
        // The mesh is raised by half its edge so that the crate rests on the given position; the
        // collider below repeats the same offset.
        var root = ArtParts.Part(parent, "Crate", ArtLibrary.Box(new Vector3(size), new(0, size * 0.5f, 0)),
            ArtLibrary.Textured("Planks", Textures.Planks, Color.white), position, new Vector3(0, yaw, 0), isStatic: true);
        Solid(root, new Vector3(0, size * 0.5f, 0), new Vector3(size));
        return root;
    }

    /// <summary>
    /// A null colour gives a blue drum. The colour goes into the material only, so drums of every
    /// colour use the same mesh.
    /// </summary>
    public static GameObject Drum(Transform? parent, Vector3 position, Color? color = null)
    {
        var root = ArtParts.Part(parent, "Drum", ArtLibrary.Get("mesh:drum", () => new MeshBuilder()
            .Add(Mesh.Cylinder(0.3f, 0.9f, 10), new Vector3(0, 0.45f, 0)).Build("Drum")),
            ArtLibrary.Solid(color ?? new Color(0.2f, 0.35f, 0.55f)), position, isStatic: true);
        Solid(root, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f));
        return root;
    }

    /// <summary>
    /// A broad-leaved tree about <paramref name="height"/> tall (4 to 10 units): a tapering trunk that forks into
    /// three boughs, each carrying a cluster of leaf clumps in two greens. <paramref name="variant"/> turns and
    /// reshapes it; <paramref name="solid"/> gives the trunk a collider that stops shots.
    /// </summary>
    public static GameObject Tree(Transform? parent, Vector3 position, float height = 6f, int variant = 0, bool solid = true)
    {
        var root = ArtParts.Node(parent, "Tree", position, new Vector3(0, variant * 47f, 0));
        // The meshes are modelled for a height of 6, so a height of 3 gives a scale of 0.5.
        float k = height / 6f;
        // Wraps any variant into 0 to 2, negative ones included: 4 gives 1, and -1 gives 2, where
        // a plain remainder would stay at -1 and make a key of its own.
        int shape = ((variant % 3) + 3) % 3;
        ArtParts.Show(root, ArtLibrary.Get("mesh:tree-wood:" + shape, () => TreeWood(shape)), ArtLibrary.VertexColored, isStatic: true);
        ArtParts.Part(root.transform, "Leaves", ArtLibrary.Get("mesh:tree-leaves:" + shape, () => TreeLeaves(shape)), ArtLibrary.VertexColored, Vector3.Zero, isStatic: true);
        root.transform.localScale = new Vector3(k);
        // In model units like the meshes, not multiplied by the scale set on the root. The box
        // ends at 3.4, a little above the fork, and leaves the foliage out.
        if (solid) Solid(root, new Vector3(0, 1.7f, 0), new Vector3(0.4f, 3.4f, 0.4f));
        return root;
    }

    /// <summary>
    /// Goes into the mesh as vertex colour, which lets wood and leaves use the same material.
    /// </summary>
    static readonly Color Bark = new(0.34f, 0.26f, 0.18f);

    // Where each of the three boughs ends, per shape (the leaf clusters sit there).
    static Vector3[] BoughEnds(int shape) => shape switch
    {
        1 => [new(1.3f, 4.2f, 0.2f), new(-1.0f, 4.6f, -0.8f), new(0.1f, 5.2f, 1.1f)],
        2 => [new(0.9f, 4.8f, -0.6f), new(-1.2f, 4.0f, 0.4f), new(0.3f, 5.6f, 0.4f)],
        _ => [new(1.1f, 4.4f, 0.6f), new(-1.1f, 4.3f, 0.3f), new(0.2f, 4.9f, -1.0f)],
    };

    static Mesh TreeWood(int shape)
    {
        var b = new MeshBuilder().Tint(Bark);
        // A trunk flared at the foot, tapering to the fork at 2.6 units.
        b.Lathe(Vector3.Zero, [new(0.3f, 0f), new(0.2f, 0.35f), new(0.17f, 1.5f), new(0.14f, 2.6f), new(0.1f, 2.75f)], 7);
        // Must match the trunk ring at 2.6; the trunk's last ring at 2.75 covers the spot where
        // the boughs start.
        var fork = new Vector3(0f, 2.6f, 0f);
        foreach (var end in BoughEnds(shape))
        {
            // Each bough is lathed upright from the origin, then turned and moved to the fork. The
            // division by the length is sound because all bough ends lie at 4.0 or higher, well
            // above the fork.
            var dir = end - fork;
            float len = dir.Length();
            var rot = FromUp(dir / len);
            b.Add(new MeshBuilder().Lathe(Vector3.Zero, [new(0.11f, 0f), new(0.07f, len * 0.6f), new(0.03f, len)], 5).Build("Bough"), fork, rot);
        }
        return b.Build("Tree wood");
    }

    /// <summary>The turn that takes the up axis onto <paramref name="dir"/> (a unit vector).</summary>
    internal static Quaternion FromUp(Vector3 dir)
    {
        // The cross product is perpendicular to both directions, and its length is the sine of the
        // angle between them while dir.Y is the cosine, so Atan2 yields the full range from 0 to
        // 180 degrees.
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float s = axis.Length();
        // Along the vertical the axis vanishes and dividing by its length would give no usable
        // axis. Straight up needs no turn; straight down takes a half turn about X, where any
        // horizontal axis would do.
        if (s < 1e-6f) return dir.Y >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis / s, MathF.Atan2(s, dir.Y));
    }

    static Mesh TreeLeaves(int shape)
    {
        var b = new MeshBuilder();
        var ball = Mesh.Sphere(1f, 6);
        var dark = new Color(0.22f, 0.38f, 0.16f);
        var light = new Color(0.33f, 0.5f, 0.21f);
        var ends = BoughEnds(shape);
        // Counts on across the boughs, 0 to 5, so that each clump gets its own hash values.
        int n = 0;
        foreach (var end in ends)
        {
            // Each bough carries a big clump and a smaller one beside it, lighter towards the top.
            for (int i = 0; i < 2; i++, n++)
            {
                float h = Painter.Hash(n, shape, 5), h2 = Painter.Hash(n, shape, 9);
                // The first clump is lowered by 0.35, which sets the big one beneath the bough's
                // end and the small one at or near it.
                var at = end + new Vector3((h - 0.5f) * 1.2f, (i - 1) * 0.35f + h2 * 0.3f, (h2 - 0.5f) * 1.2f);
                float size = i == 0 ? 1.5f : 1.05f + 0.3f * h;
                // Height sets the blend, from dark at 3.8 to light at 5.6, so 4.7 is halfway; the
                // hash shifts it slightly and the clamp keeps it between the two greens. The tint
                // has to be set before the clump is added.
                b.Tint(Color.Lerp(dark, light, Math.Clamp((at.Y - 3.8f) / 1.8f + (h - 0.5f) * 0.4f, 0f, 1f)));
                b.Add(ball, at, Rotation.Euler(h * 60f, h2 * 90f, 0f), new Vector3(size, size * 0.82f, size));
            }
        }
        // A crown clump over the fork closes the gaps.
        b.Tint(Color.Lerp(dark, light, 0.7f)).Add(ball, new Vector3(0.1f, 5.3f, 0.1f), Quaternion.Identity, new Vector3(1.4f, 1.1f, 1.4f));
        return b.Build("Tree leaves");
    }

    /// <summary>A palm: a leaning trunk with a crown of drooping leaves.</summary>
    public static GameObject Palm(Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = ArtParts.Node(parent, "Palm", position, new Vector3(0, yaw, 0));
        // The two tilted cylinders meet near x 0.2 at a height of about 3.4, and the upper one
        // ends near (0.7, 6.8), where the crown is centred.
        ArtParts.Show(root, ArtLibrary.Get("mesh:palm-trunk", () => new MeshBuilder()
            .Add(Mesh.Cylinder(0.2f, 3.5f, 6), new Vector3(0.1f, 1.75f, 0), Rotation.Euler(0, 0, -4))
            .Add(Mesh.Cylinder(0.16f, 3.5f, 6), new Vector3(0.45f, 5.1f, 0), Rotation.Euler(0, 0, -8))
            .Build("PalmTrunk")), ArtLibrary.Solid(new Color(0.5f, 0.4f, 0.28f)), isStatic: true);
        ArtParts.Part(root.transform, "Crown", ArtLibrary.Get("mesh:palm-crown", () =>
        {
            var b = new MeshBuilder();
            // Each box is centred on the trunk's top and so forms two opposite leaves. Seven is
            // odd, so the steps of about 51 degrees never bring one box round onto another, as an
            // even count would.
            for (int i = 0; i < 7; i++)
                b.Box(new Vector3(0.7f, 6.8f, 0), new Vector3(0.35f, 0.05f, 2.6f), Rotation.Euler(25, i * 360f / 7f, 0));
            return b.Build("PalmCrown");
        }), ArtLibrary.Solid(new Color(0.28f, 0.48f, 0.2f)), Vector3.Zero, isStatic: true);
        // One upright box stands in for the leaning trunk, spanning x 0.1 to 0.5 between the foot
        // near 0 and the top near 0.7.
        Solid(root, new Vector3(0.3f, 3.5f, 0), new Vector3(0.4f, 7f, 0.4f));
        return root;
    }

    /// <summary>
    /// Centre and size are in the object's local space, so the box follows its position and yaw.
    /// Each call adds another collider.
    /// </summary>
    static void Solid(GameObject go, Vector3 center, Vector3 size)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
    }
}
