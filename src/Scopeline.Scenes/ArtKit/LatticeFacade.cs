using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// A tall, shallow palace front of many small latticed windows in stepped tiers, and the arcade of shops that runs
/// along an old-city road. Each tier is one vertex-coloured mesh marked static (a tier of many bays stays well
/// inside a mesh's vertex budget), with one box collider over its masonry; the fronts face local −Z.
/// </summary>
public static class LatticeFacade
{
    /// <summary>The look of a stepped front: its stone, the darker stone of its recesses, the white trim and the lattice.</summary>
    public readonly record struct Palette(Color Stone, Color Shadow, Color Trim, Color Lattice);

    /// <summary>
    /// One tier of latticed window bays: a wall <paramref name="width"/> wide, <paramref name="height"/> high and
    /// <paramref name="depth"/> deep standing on its foot, with <paramref name="bays"/> oriels projecting from its
    /// front, each a lattice screen framed in trim under a small curved hood. The tier's top is flat (a ledge for
    /// the tier above to step back from).
    /// </summary>
    public static GameObject Tier(Transform? parent, Vector3 position, float width, float height, float depth, int bays, Palette p)
    {
        var root = ArtParts.Node(parent, "Lattice tier", position);
        var mesh = ArtLibrary.Get(Invariant($"mesh:lattice-tier:{width}:{height}:{depth}:{bays}:{ArtLibrary.Key(p.Stone)}:{ArtLibrary.Key(p.Lattice)}"), () =>
        {
            var b = new MeshBuilder().Tint(p.Stone);
            b.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth));
            float front = -depth * 0.5f;
            // The white string course under the ledge and the plinth band.
            b.Tint(p.Trim).Box(new Vector3(0f, height - 0.18f, front - 0.12f), new Vector3(width, 0.36f, 0.24f));
            b.Box(new Vector3(0f, 0.12f, front - 0.06f), new Vector3(width, 0.24f, 0.12f));
            float pitch = width / bays, w = MathF.Min(pitch * 0.7f, 2.2f), h = height * 0.62f, sill = height * 0.16f;
            for (int i = 0; i < bays; i++)
            {
                float x = -width * 0.5f + (i + 0.5f) * pitch;
                Oriel(b, new Vector3(x, sill, front), w, h, p, i);
            }
            return b.Build("Lattice tier");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, height * 0.5f, 0f);
        c.size = new Vector3(width, height, depth);
        return root;
    }

    /// <summary>
    /// One projecting window: a bracketed sill, a box <paramref name="w"/> by <paramref name="h"/> proud of the wall,
    /// its face a dark panel behind a grid of small lattice bars, framed in trim, and a hood over it that curves
    /// down at the sides. Every other bay carries a pointed finial so the tier does not read as a grid.
    /// </summary>
    static void Oriel(MeshBuilder b, Vector3 foot, float w, float h, Palette p, int n)
    {
        const float proud = 0.7f;
        float z = foot.Z - proud * 0.5f, faceZ = foot.Z - proud;
        b.Tint(p.Shadow).Box(new Vector3(foot.X, foot.Y - 0.25f, foot.Z - 0.3f), new Vector3(w * 0.6f, 0.5f, 0.6f));
        b.Tint(p.Stone).Box(new Vector3(foot.X, foot.Y + h * 0.5f, z), new Vector3(w, h, proud));
        b.Tint(p.Trim).Box(new Vector3(foot.X, foot.Y + 0.06f, faceZ - 0.08f), new Vector3(w + 0.2f, 0.12f, 0.3f));
        b.Tint(p.Lattice).Box(new Vector3(foot.X, foot.Y + h * 0.5f, faceZ - 0.01f), new Vector3(w * 0.8f, h * 0.82f, 0.02f));
        // The lattice: a fine grid of light bars over the dark panel.
        b.Tint(p.Trim);
        float gw = w * 0.8f, gh = h * 0.82f;
        for (int i = 1; i < 4; i++)
            b.Box(new Vector3(foot.X - gw * 0.5f + i * gw / 4f, foot.Y + h * 0.5f, faceZ - 0.04f), new Vector3(0.05f, gh, 0.03f));
        for (int i = 1; i < 5; i++)
            b.Box(new Vector3(foot.X, foot.Y + h * 0.09f + i * gh / 5f, faceZ - 0.04f), new Vector3(gw, 0.05f, 0.03f));
        // The frame.
        b.Box(new Vector3(foot.X - w * 0.45f, foot.Y + h * 0.5f, faceZ - 0.05f), new Vector3(w * 0.1f, h, 0.1f));
        b.Box(new Vector3(foot.X + w * 0.45f, foot.Y + h * 0.5f, faceZ - 0.05f), new Vector3(w * 0.1f, h, 0.1f));
        // The hood: a flattened half dome with its eave.
        float top = foot.Y + h;
        b.Tint(p.Trim).Box(new Vector3(foot.X, top + 0.06f, z - 0.1f), new Vector3(w + 0.3f, 0.12f, proud + 0.3f));
        b.Tint(p.Stone).Add(Mesh.Sphere(w * 0.5f, 10), new Vector3(foot.X, top + 0.12f, z - 0.05f), Quaternion.Identity, new Vector3(1f, 0.55f, 0.75f));
        if (n % 2 == 0) b.Tint(p.Trim).Box(new Vector3(foot.X, top + w * 0.32f + 0.15f, z - 0.05f), new Vector3(0.1f, 0.3f, 0.1f));
    }

    /// <summary>
    /// The whole stepped front: <paramref name="widths"/> gives each tier's width from the bottom up, each tier
    /// <paramref name="tierHeight"/> high and set <paramref name="step"/> behind the one below (the fronts step back
    /// as they rise), bays about <paramref name="bayPitch"/> apart; the base is <paramref name="baseHeight"/> of
    /// plain wall with arches. Returns the root; <see cref="TierTop"/> and <see cref="TierFront"/> give its ledges.
    /// </summary>
    public static GameObject SteppedFront(Transform? parent, Vector3 position, float yaw, float[] widths, float baseHeight, float tierHeight,
        float depth, float step, float bayPitch, Palette p)
    {
        var root = ArtParts.Node(parent, "Lattice front", position, new Vector3(0f, yaw, 0f));
        var baseMesh = ArtLibrary.Get(Invariant($"mesh:lattice-base:{widths[0]}:{baseHeight}:{depth}:{ArtLibrary.Key(p.Stone)}"), () =>
        {
            var b = new MeshBuilder().Tint(p.Stone);
            b.Box(new Vector3(0f, baseHeight * 0.5f, depth * 0.5f), new Vector3(widths[0], baseHeight, depth));
            int arches = Math.Max(1, (int)(widths[0] / 4f));
            for (int i = 0; i < arches; i++)
            {
                float x = -widths[0] * 0.5f + (i + 0.5f) * widths[0] / arches;
                b.Tint(p.Shadow).Box(new Vector3(x, baseHeight * 0.4f, -0.03f), new Vector3(2.2f, baseHeight * 0.7f, 0.06f));
                b.Tint(p.Trim).Box(new Vector3(x, baseHeight * 0.78f, -0.05f), new Vector3(2.6f, 0.2f, 0.1f));
            }
            b.Tint(p.Trim).Box(new Vector3(0f, baseHeight - 0.2f, -0.15f), new Vector3(widths[0], 0.4f, 0.3f));
            return b.Build("Lattice base");
        });
        ArtParts.Show(root, baseMesh, ArtLibrary.VertexColored, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, baseHeight * 0.5f, depth * 0.5f);
        c.size = new Vector3(widths[0], baseHeight, depth);
        for (int i = 0; i < widths.Length; i++)
        {
            int bays = Math.Max(1, (int)MathF.Round(widths[i] / bayPitch));
            Tier(root.transform, new Vector3(0f, baseHeight + i * tierHeight, i * step + depth * 0.5f), widths[i], tierHeight, depth, bays, p);
        }
        return root;
    }

    /// <summary>The height of the top of tier <paramref name="tier"/> (0 the lowest) of a <see cref="SteppedFront"/>.</summary>
    public static float TierTop(int tier, float baseHeight, float tierHeight) => baseHeight + (tier + 1) * tierHeight;

    /// <summary>How far behind the front's foot line the wall of tier <paramref name="tier"/> stands.</summary>
    public static float TierFront(int tier, float step) => tier * step;

    /// <summary>
    /// A run of arcade in front of shops along local +X, <paramref name="length"/> long: slim columns every
    /// <paramref name="pitch"/> on the kerb line (local z = 0), cusped arch heads between them and a flat roof
    /// back to the shop fronts <paramref name="depth"/> behind, with a low parapet. Drawn only: the caller keeps
    /// the columns' footprints and any collider it wants.
    /// </summary>
    public static GameObject Arcade(Transform? parent, Vector3 position, float yaw, float length, float height, float depth, float pitch, Palette p)
    {
        var root = ArtParts.Node(parent, "Arcade", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:arcade:{length}:{height}:{depth}:{pitch}:{ArtLibrary.Key(p.Stone)}"), () =>
        {
            var b = new MeshBuilder();
            int n = Math.Max(1, (int)(length / pitch));
            float step = length / n;
            for (int i = 0; i <= n; i++)
            {
                float x = -length * 0.5f + i * step;
                b.Tint(p.Trim).Box(new Vector3(x, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.7f));
                b.Tint(p.Stone).Box(new Vector3(x, height * 0.5f, 0f), new Vector3(0.45f, height, 0.45f));
                b.Tint(p.Trim).Box(new Vector3(x, height - 0.9f, 0f), new Vector3(0.7f, 0.2f, 0.7f));
                if (i < n)
                {
                    // The arch head: a spandrel with a darker cusped opening under it.
                    b.Tint(p.Stone).Box(new Vector3(x + step * 0.5f, height - 0.45f, 0f), new Vector3(step, 0.9f, 0.4f));
                    b.Tint(p.Shadow).Box(new Vector3(x + step * 0.5f, height - 0.75f, -0.21f), new Vector3(step * 0.55f, 0.3f, 0.02f));
                }
            }
            b.Tint(p.Stone).Box(new Vector3(0f, height + 0.15f, depth * 0.5f), new Vector3(length, 0.3f, depth + 0.4f));
            b.Tint(p.Trim).Box(new Vector3(0f, height + 0.02f, -0.25f), new Vector3(length, 0.12f, 0.2f));
            b.Tint(p.Stone).Box(new Vector3(0f, height + 0.6f, -0.1f), new Vector3(length, 0.6f, 0.2f));
            return b.Build("Arcade");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }
}
