using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Old stone defences, each drawn as one vertex-coloured mesh and marked static: crenellated curtain walls with a
/// walk on top, many-sided towers and bastions, and the small domed pavilions that crown them. Colliders cover the
/// masonry a shot or a sight line meets; the merlons are drawn only, so a soldier on the walk shows over the
/// breastwork between them.
/// </summary>
public static class Fortifications
{
    /// <summary>Height of the breastwork on the outer edge of a wall walk, above the walk.</summary>
    public const float ParapetHeight = 1f;
    /// <summary>Depth of the breastwork; the walk is the rest of the wall's thickness.</summary>
    public const float ParapetDepth = 0.7f;
    const float MerlonHeight = 0.9f, MerlonWidth = 1.5f, MerlonPitch = 3f;

    /// <summary>
    /// A curtain wall along its local +X, <paramref name="length"/> long, its walk <paramref name="height"/> above the
    /// foot and its outer face towards local −Z: a plinth, a row of blind arches, a string course in
    /// <paramref name="trim"/>, the breastwork with merlons outside and a low kerb inside.
    /// </summary>
    public static GameObject CrenellatedWall(Transform? parent, Vector3 position, float yaw, float length, float height, float thickness,
        Color stone, Color trim)
    {
        var root = ArtParts.Node(parent, "Crenellated wall", position, new Vector3(0f, yaw, 0f));
        float half = thickness * 0.5f;
        var mesh = ArtLibrary.Get(Invariant($"mesh:crenellated:{length}:{height}:{thickness}:{ArtLibrary.Key(stone)}:{ArtLibrary.Key(trim)}"), () =>
        {
            var b = new MeshBuilder().Tint(stone);
            b.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(length, height, thickness));
            b.Tint(Shade(stone, 0.86f)).Box(new Vector3(0f, 1.2f, -half - 0.3f), new Vector3(length, 2.4f, 0.6f));
            int arches = Math.Max(1, (int)(length / 7f));
            b.Tint(Shade(stone, 0.55f));
            for (int i = 0; i < arches; i++)
            {
                float x = -length * 0.5f + (i + 0.5f) * length / arches;
                b.Box(new Vector3(x, height * 0.45f, -half - 0.03f), new Vector3(2.4f, height * 0.4f, 0.06f));
                b.Box(new Vector3(x, height * 0.65f + 0.4f, -half - 0.03f), new Vector3(1.6f, 0.8f, 0.06f));
            }
            b.Tint(trim).Box(new Vector3(0f, height - 0.5f, -half - 0.15f), new Vector3(length, 0.45f, 0.3f));
            b.Tint(stone).Box(new Vector3(0f, height + ParapetHeight * 0.5f, -half + ParapetDepth * 0.5f), new Vector3(length, ParapetHeight, ParapetDepth));
            int merlons = Math.Max(1, (int)(length / MerlonPitch));
            for (int i = 0; i < merlons; i++)
            {
                float x = -length * 0.5f + (i + 0.5f) * length / merlons;
                b.Box(new Vector3(x, height + ParapetHeight + MerlonHeight * 0.5f, -half + ParapetDepth * 0.5f), new Vector3(MerlonWidth, MerlonHeight, ParapetDepth));
                b.Tint(trim).Box(new Vector3(x, height + ParapetHeight + MerlonHeight + 0.08f, -half + ParapetDepth * 0.5f), new Vector3(MerlonWidth * 0.7f, 0.16f, ParapetDepth * 0.7f));
                b.Tint(stone);
            }
            b.Box(new Vector3(0f, height + 0.3f, half - 0.25f), new Vector3(length, 0.6f, 0.5f));
            return b.Build("Crenellated wall");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        Solid(root, "Masonry", new Vector3(0f, height * 0.5f, 0f), new Vector3(length, height, thickness));
        Solid(root, "Breastwork", new Vector3(0f, height + ParapetHeight * 0.5f, -half + ParapetDepth * 0.5f), new Vector3(length, ParapetHeight, ParapetDepth));
        return root;
    }

    /// <summary>
    /// A many-sided tower or bastion standing on its foot: a battered base, the shaft, a string course and, with
    /// <paramref name="merlons"/>, a crenellated rim around a flat top <paramref name="height"/> above the foot (a
    /// tower crowned by a pavilion goes without). The merlons stand between the sides' middles, so a gap faces
    /// every multiple of 360 / (2 × <paramref name="sides"/>) degrees.
    /// </summary>
    public static GameObject Tower(Transform? parent, Vector3 position, float radius, float height, Color stone, Color trim, int sides = 8,
        bool merlons = true)
    {
        var root = ArtParts.Node(parent, "Tower", position);
        var mesh = ArtLibrary.Get(Invariant($"mesh:tower:{radius}:{height}:{sides}:{merlons}:{ArtLibrary.Key(stone)}:{ArtLibrary.Key(trim)}"), () =>
        {
            var b = new MeshBuilder().Tint(Shade(stone, 0.86f));
            b.Add(Mesh.Cylinder(radius * 1.1f, 3f, sides), new Vector3(0f, 1.5f, 0f));
            b.Tint(stone).Add(Mesh.Cylinder(radius, height, sides), new Vector3(0f, height * 0.5f, 0f));
            b.Tint(trim).Add(Mesh.Cylinder(radius * 1.04f, 0.5f, sides), new Vector3(0f, height - 0.6f, 0f));
            b.Tint(stone);
            int count = merlons ? sides * 2 : 0;
            for (int i = 0; i < count; i++)
            {
                float a = (i + 0.5f) * MathF.Tau / count;
                var at = new Vector3(MathF.Sin(a) * (radius - 0.35f), height + 0.8f, MathF.Cos(a) * (radius - 0.35f));
                b.Box(at, new Vector3(1.1f, 1.6f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
            }
            return b.Build("Tower");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        // A square of the tower's inscribed size stops shots; the corners of the many-sided shaft are drawn only.
        float side = radius * 1.5f;
        Solid(root, "Masonry", new Vector3(0f, height * 0.5f, 0f), new Vector3(side, height, side));
        return root;
    }

    /// <summary>
    /// A small domed pavilion standing on a roof or tower: a plinth, a column at each corner, the deep eave, a drum
    /// and a dome in <paramref name="dome"/> with a finial. <paramref name="width"/> is the plinth's side; it
    /// stands about 1.9 times as high. Its plinth and eave stop shots; one sees between the columns.
    /// </summary>
    public static GameObject DomedPavilion(Transform? parent, Vector3 position, float width, Color stone, Color dome)
    {
        var root = ArtParts.Node(parent, "Domed pavilion", position);
        float w = width, column = w * 0.09f, clear = w * 0.9f;
        var mesh = ArtLibrary.Get(Invariant($"mesh:pavilion:{w}:{ArtLibrary.Key(stone)}:{ArtLibrary.Key(dome)}"), () =>
        {
            var b = new MeshBuilder().Tint(stone);
            b.Box(new Vector3(0f, w * 0.05f, 0f), new Vector3(w, w * 0.1f, w));
            float inset = w * 0.5f - column;
            for (int x = -1; x <= 1; x += 2)
                for (int z = -1; z <= 1; z += 2)
                    b.Box(new Vector3(x * inset, w * 0.1f + clear * 0.5f, z * inset), new Vector3(column * 1.4f, clear, column * 1.4f));
            float eave = w * 0.1f + clear;
            b.Tint(Shade(stone, 0.9f)).Box(new Vector3(0f, eave + w * 0.04f, 0f), new Vector3(w * 1.22f, w * 0.08f, w * 1.22f));
            b.Tint(stone).Box(new Vector3(0f, eave + w * 0.12f, 0f), new Vector3(w * 0.96f, w * 0.08f, w * 0.96f));
            float r = w * 0.4f, drumTop = eave + w * 0.16f + r * 0.9f;
            b.Add(Mesh.Cylinder(r * 1.02f, r * 0.9f, 16), new Vector3(0f, drumTop - r * 0.45f, 0f));
            b.Tint(dome).Add(Mesh.Sphere(r, 16), new Vector3(0f, drumTop, 0f), Quaternion.Identity, new Vector3(1f, 0.9f, 1f));
            b.Add(Mesh.Cylinder(w * 0.05f, w * 0.12f, 8), new Vector3(0f, drumTop + r * 0.92f, 0f));
            b.Add(Mesh.Sphere(w * 0.06f, 8), new Vector3(0f, drumTop + r * 0.98f + w * 0.06f, 0f));
            b.Add(Mesh.Cylinder(w * 0.015f, w * 0.2f, 6), new Vector3(0f, drumTop + r * 1.1f + w * 0.1f, 0f));
            return b.Build("Domed pavilion");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        Solid(root, "Plinth", new Vector3(0f, w * 0.05f, 0f), new Vector3(w, w * 0.1f, w));
        Solid(root, "Roof", new Vector3(0f, w * 0.1f + clear + w * 0.3f, 0f), new Vector3(w, w * 0.6f, w));
        return root;
    }

    /// <summary>The height of a <see cref="DomedPavilion"/> of plinth side <paramref name="width"/>, finial included.</summary>
    public static float PavilionHeight(float width) => width * 1.9f;

    static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    static void Solid(GameObject root, string name, Vector3 center, Vector3 size)
    {
        var c = ArtParts.Node(root.transform, name, Vector3.Zero).AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
    }
}
