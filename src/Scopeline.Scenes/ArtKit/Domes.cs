using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Turned architecture of domed monuments: onion domes on drums, small open kiosks with a domed roof, and
/// minarets of tapering stages parted by railed balconies. Each model is one vertex-coloured mesh (one draw),
/// cached by its measures; the colliders are simple shapes round the solid parts.
/// </summary>
public static class Domes
{
    static readonly Color Brass = new(0.78f, 0.64f, 0.3f);

    /// <summary>
    /// An onion dome of base radius <paramref name="radius"/> on a drum of the same radius and
    /// <paramref name="drumHeight"/>, crowned by a brass finial; <paramref name="position"/> is the foot of the drum.
    /// </summary>
    public static GameObject Onion(Transform? parent, Vector3 position, float radius, float domeHeight, float drumHeight, Color stone)
    {
        var root = ArtParts.Node(parent, "Dome", position);
        var mesh = ArtLibrary.Get(Invariant($"mesh:onion:{radius}:{domeHeight}:{drumHeight}:{ColourKey(stone)}"), () =>
        {
            var b = new MeshBuilder().Tint(stone);
            if (drumHeight > 0f)
            {
                Vector2[] drum = [new(radius * 1.04f, 0f), new(radius * 1.04f, drumHeight * 0.12f), new(radius, drumHeight * 0.12f), new(radius, drumHeight * 0.9f), new(radius * 1.08f, drumHeight * 0.92f), new(radius * 1.08f, drumHeight), new(radius * 0.98f, drumHeight)];
                b.Add(Lathe.Revolve(drum, 24, faceted: true), Vector3.Zero);
            }
            b.Add(Lathe.Revolve(Lathe.OnionProfile(radius, domeHeight), 24), new Vector3(0f, drumHeight, 0f));
            b.Tint(Brass).Add(Finial(radius * 0.09f, domeHeight * 0.22f), new Vector3(0f, drumHeight + domeHeight * 0.97f, 0f));
            return b.Build("Onion dome");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var drumBox = root.AddComponent<BoxCollider>();
        drumBox.center = new Vector3(0f, drumHeight * 0.5f, 0f);
        drumBox.size = new Vector3(radius * 1.6f, MathF.Max(drumHeight, 0.1f), radius * 1.6f);
        var bulb = root.AddComponent<SphereCollider>();
        bulb.center = new Vector3(0f, drumHeight + domeHeight * 0.38f, 0f);
        bulb.radius = radius * 1.05f;
        return root;
    }

    /// <summary>
    /// An open kiosk: a base slab, <paramref name="columns"/> slim columns in a ring, a wide overhanging eave and a
    /// small onion dome; <paramref name="size"/> is the width of the base. Shots pass between the columns.
    /// </summary>
    public static GameObject Kiosk(Transform? parent, Vector3 position, float size, Color stone, Color dome, int columns = 8)
    {
        var root = ArtParts.Node(parent, "Kiosk", position);
        var mesh = ArtLibrary.Get(Invariant($"mesh:kiosk:{size}:{columns}:{ColourKey(stone)}:{ColourKey(dome)}"), () => KioskMesh(size, stone, dome, columns, 0f));
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    static Mesh KioskMesh(float size, Color stone, Color dome, int columns, float y0)
    {
        var b = new MeshBuilder();
        KioskParts(b, size, stone, dome, columns, y0);
        return b.Build("Kiosk");
    }

    static void KioskParts(MeshBuilder b, float size, Color stone, Color dome, int columns, float y0)
    {
        float r = size * 0.5f;
        float h = size * 1.1f;
        b.Tint(stone).Add(Lathe.Revolve([new(r, 0f), new(r, size * 0.1f), new(0f, size * 0.1f)], 8, faceted: true), new Vector3(0f, y0, 0f));
        var column = Mesh.Cylinder(size * 0.05f, h, 6);
        for (int i = 0; i < columns; i++)
        {
            float a = i * 2f * MathF.PI / columns + MathF.PI / columns;
            b.Add(column, new Vector3(MathF.Cos(a) * r * 0.82f, y0 + size * 0.1f + h * 0.5f, MathF.Sin(a) * r * 0.82f));
        }
        float top = y0 + size * 0.1f + h;
        b.Add(Lathe.Revolve([new(r * 1.25f, 0f), new(r * 1.25f, size * 0.06f), new(r * 0.95f, size * 0.16f), new(0f, size * 0.16f)], 8, faceted: true), new Vector3(0f, top, 0f));
        b.Tint(dome).Add(Lathe.Revolve(Lathe.OnionProfile(r * 0.8f, size * 0.95f, 10), 16), new Vector3(0f, top + size * 0.16f, 0f));
        b.Tint(Brass).Add(Finial(size * 0.04f, size * 0.3f), new Vector3(0f, top + size * 0.16f + size * 0.92f, 0f));
    }

    /// <summary>The heights above the foot of a minaret's balconies, lowest first.</summary>
    public static float[] BalconyHeights(float height, int balconies)
    {
        var h = new float[balconies];
        // The shaft takes 84 % of the height, the kiosk on top the rest; the top balcony is at the shaft's head.
        for (int i = 0; i < balconies; i++) h[i] = height * 0.84f * (i + 1) / balconies;
        return h;
    }

    /// <summary>
    /// A minaret <paramref name="height"/> tall (to the kiosk's finial) on a base of radius
    /// <paramref name="radius"/>: tapering stages, each topped by a projecting railed balcony
    /// (<see cref="BalconyHeights"/>), an open kiosk with a dome on top. <paramref name="sides"/> 8 gives an
    /// octagonal shaft, more a round one. The shaft is solid; the balconies and kiosk let shots by.
    /// </summary>
    public static GameObject Minaret(Transform? parent, Vector3 position, float height, float radius, int balconies, Color stone, Color band, int sides = 12)
    {
        var root = ArtParts.Node(parent, "Minaret", position);
        var mesh = ArtLibrary.Get(Invariant($"mesh:minaret:{height}:{radius}:{balconies}:{sides}:{ColourKey(stone)}:{ColourKey(band)}"), () =>
        {
            var b = new MeshBuilder();
            var levels = BalconyHeights(height, balconies);
            float bottom = 0f;
            float r0 = radius;
            for (int i = 0; i < balconies; i++)
            {
                float top = levels[i];
                float r1 = radius * (1f - 0.22f * (i + 1) / balconies);
                // The stage, with a darker band a little below its head.
                b.Tint(stone).Add(Lathe.Revolve([new(r0, bottom), new(r1 + (r0 - r1) * 0.08f, top - 1.2f), new(r1 * 1.03f, top - 1.2f), new(r1 * 1.03f, top - 0.9f), new(r1, top - 0.9f), new(r1, top)], sides, faceted: true), Vector3.Zero);
                b.Tint(band).Add(Lathe.Revolve([new(r1 * 1.035f, top - 3.2f), new(r1 * 1.035f, top - 2.6f)], sides, faceted: true), Vector3.Zero);
                // The balcony: corbelled underside, floor, and a low parapet ring.
                float rb = r1 + 1.25f;
                b.Tint(stone).Add(Lathe.Revolve([new(r1, top - 0.9f), new(rb, top - 0.1f), new(rb, top + 0.15f), new(rb - 0.12f, top + 0.15f), new(rb - 0.12f, top + 1.05f), new(rb, top + 1.05f), new(rb, top + 1.15f), new(rb - 0.25f, top + 1.15f), new(rb - 0.25f, top + 0.15f), new(0f, top + 0.15f)], sides, faceted: true), Vector3.Zero);
                bottom = top + 0.15f;
                r0 = r1 * 0.96f;
            }
            // The kiosk on the top balcony.
            KioskParts(b, r0 * 2.3f, stone, stone, 8, bottom);
            return b.Build("Minaret");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var shaft = root.AddComponent<BoxCollider>();
        float shaftTop = BalconyHeights(height, balconies)[^1];
        shaft.center = new Vector3(0f, shaftTop * 0.5f, 0f);
        shaft.size = new Vector3(radius * 1.5f, shaftTop, radius * 1.5f);
        return root;
    }

    /// <summary>A finial: a stack of small bulbs and a spike.</summary>
    static Mesh Finial(float radius, float height)
    {
        Vector2[] p =
        [
            new(radius, 0f), new(radius * 1.8f, height * 0.12f), new(radius, height * 0.24f), new(radius * 0.6f, height * 0.3f),
            new(radius * 1.5f, height * 0.42f), new(radius * 0.5f, height * 0.55f), new(radius * 0.4f, height * 0.8f),
            new(radius * 1.1f, height * 0.84f), new(0f, height),
        ];
        return Lathe.Revolve(p, 8);
    }

    static string ColourKey(Color c) => Invariant($"{c.r:0.###},{c.g:0.###},{c.b:0.###}");
}
