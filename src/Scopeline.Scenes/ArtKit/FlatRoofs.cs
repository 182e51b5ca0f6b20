using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Pieces of a desert town of flat-roofed houses, one vertex-coloured static mesh each: water tanks on their stands,
/// open stairs climbing a house front to the roof, courtyard gates standing open, and roof clutter (a dish, an
/// awning of cloth). None of them stops a shot except where a summary says so.
/// </summary>
public static class FlatRoofs
{
    static readonly Color Steel = new(0.3f, 0.3f, 0.32f);
    static readonly Color[] TankColours =
    [
        new(0.16f, 0.16f, 0.18f), new(0.88f, 0.88f, 0.84f), new(0.22f, 0.42f, 0.66f), new(0.78f, 0.72f, 0.52f),
    ];

    /// <summary>
    /// A round water tank about 1.5 units across on a steel stand of four legs, standing on <paramref name="position"/>
    /// (a roof); <paramref name="variant"/> picks its colour.
    /// </summary>
    public static GameObject WaterTank(Transform? parent, Vector3 position, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Water tank", position);
        int v = ((variant % TankColours.Length) + TankColours.Length) % TankColours.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:water-tank:{v}"), () =>
        {
            var b = new MeshBuilder().Tint(Steel);
            for (int x = -1; x <= 1; x += 2)
                for (int z = -1; z <= 1; z += 2)
                    b.Box(new Vector3(x * 0.55f, 0.55f, z * 0.55f), new Vector3(0.08f, 1.1f, 0.08f));
            b.Box(new Vector3(0f, 1.12f, 0f), new Vector3(1.3f, 0.06f, 1.3f));
            var c = TankColours[v];
            b.Tint(c).Add(Mesh.Cylinder(0.75f, 1.3f, 12), new Vector3(0f, 1.8f, 0f));
            b.Tint(Color.Lerp(c, Color.black, 0.25f)).Add(Mesh.Cylinder(0.3f, 0.12f, 10), new Vector3(0f, 2.5f, 0f));
            b.Tint(Steel).Box(new Vector3(0.6f, 0.8f, 0f), new Vector3(0.05f, 1.3f, 0.05f));
            return b.Build("Water tank");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    /// <summary>
    /// An open stair of solid steps with a low side wall, climbing along local +X from <paramref name="position"/>
    /// (its foot, the first step's outer edge) by <paramref name="run"/> to a landing <paramref name="rise"/> up; its
    /// back (local +Z) goes against a house front. The steps stop shots.
    /// </summary>
    public static GameObject FacadeStair(Transform? parent, Vector3 position, float yaw, float rise, float run, float width, Color plaster)
    {
        var root = ArtParts.Node(parent, "Roof stair", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:facade-stair:{rise}:{run}:{width}:{ArtLibrary.Key(plaster)}"), () =>
        {
            var b = new MeshBuilder().Tint(plaster);
            int steps = Math.Max(2, (int)MathF.Round(rise / 0.3f));
            float tread = run / steps, riser = rise / steps;
            // Each step a block down to the ground, so the stair reads as built of masonry, not floating.
            for (int i = 0; i < steps; i++)
            {
                float h = riser * (i + 1);
                b.Box(new Vector3(tread * (i + 0.5f), h * 0.5f, width * 0.5f), new Vector3(tread, h, width));
            }
            // A side wall rising with the steps, its top stepped in three lengths.
            var rail = Color.Lerp(plaster, Color.black, 0.12f);
            for (int k = 0; k < 3; k++)
            {
                float x0 = run * k / 3f, x1 = run * (k + 1) / 3f, h = rise * (k + 1) / 3f + 0.9f;
                b.Tint(rail).Box(new Vector3((x0 + x1) * 0.5f, h * 0.5f, 0.08f), new Vector3(x1 - x0, h, 0.16f));
            }
            return b.Build("Roof stair");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        var c = root.AddComponent<BoxCollider>();
        c.center = new Vector3(run * 0.5f, rise * 0.25f, width * 0.5f);
        c.size = new Vector3(run, rise * 0.5f, width);
        return root;
    }

    /// <summary>
    /// A courtyard gate of two painted steel leaves, each hinged at one side of an opening <paramref name="width"/>
    /// wide centred on <paramref name="position"/>, swung open into the yard (local +Z), with a lintel between the
    /// posts. The leaves and lintel let shots by.
    /// </summary>
    public static GameObject Gate(Transform? parent, Vector3 position, float yaw, float width, Color paint, float wallHeight = 2.4f)
    {
        var root = ArtParts.Node(parent, "Gate", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:gate:{width}:{wallHeight}:{ArtLibrary.Key(paint)}"), () =>
        {
            var b = new MeshBuilder();
            float leaf = width * 0.5f;
            for (int side = -1; side <= 1; side += 2)
            {
                // Hinged at the post, swung 70 degrees inwards.
                var hinge = new Vector3(side * width * 0.5f, 0f, 0f);
                var turn = Rotation.Euler(0f, side * 70f, 0f);
                var mid = hinge + Vector3.Transform(new Vector3(-side * leaf * 0.5f, 1.05f, 0f), turn);
                b.Tint(paint).Box(mid, new Vector3(leaf, 2.1f, 0.06f), turn);
                var band = hinge + Vector3.Transform(new Vector3(-side * leaf * 0.5f, 1.7f, 0.04f), turn);
                b.Tint(Color.Lerp(paint, Color.white, 0.35f)).Box(band, new Vector3(leaf * 0.9f, 0.12f, 0.02f), turn);
                b.Tint(Steel).Box(hinge + new Vector3(side * 0.15f, wallHeight * 0.5f + 0.15f, 0f), new Vector3(0.3f, wallHeight + 0.3f, 0.5f));
            }
            b.Tint(Steel).Box(new Vector3(0f, wallHeight + 0.2f, 0f), new Vector3(width + 0.6f, 0.2f, 0.5f));
            return b.Build("Gate");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    /// <summary>A satellite dish on a short mast, facing local −Z and tilted up to the southern sky.</summary>
    public static GameObject Dish(Transform? parent, Vector3 position, float yaw)
    {
        var root = ArtParts.Node(parent, "Dish", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get("mesh:roof-dish", () => new MeshBuilder()
            .Tint(Steel).Box(new Vector3(0f, 0.4f, 0f), new Vector3(0.06f, 0.8f, 0.06f))
            .Tint(new Color(0.86f, 0.86f, 0.84f)).Add(Mesh.Cylinder(0.45f, 0.06f, 12), new Vector3(0f, 0.95f, -0.1f), Rotation.Euler(-55f, 0f, 0f))
            .Build("Dish"));
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    /// <summary>
    /// A cloth shade on four poles over part of a roof or yard, <paramref name="size"/> wide and deep, its cloth
    /// sagging a little at <paramref name="height"/>.
    /// </summary>
    public static GameObject Shade(Transform? parent, Vector3 position, float yaw, Vector2 size, float height, Color cloth)
    {
        var root = ArtParts.Node(parent, "Shade", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:shade:{size.X}:{size.Y}:{height}:{ArtLibrary.Key(cloth)}"), () =>
        {
            var b = new MeshBuilder().Tint(new Color(0.4f, 0.32f, 0.22f));
            for (int x = -1; x <= 1; x += 2)
                for (int z = -1; z <= 1; z += 2)
                    b.Box(new Vector3(x * size.X * 0.5f, height * 0.5f, z * size.Y * 0.5f), new Vector3(0.07f, height, 0.07f));
            b.Tint(cloth).Box(new Vector3(0f, height - 0.05f, -size.Y * 0.25f), new Vector3(size.X + 0.2f, 0.04f, size.Y * 0.5f + 0.05f), Rotation.Euler(4f, 0f, 0f));
            b.Tint(Color.Lerp(cloth, Color.black, 0.1f)).Box(new Vector3(0f, height - 0.05f, size.Y * 0.25f), new Vector3(size.X + 0.2f, 0.04f, size.Y * 0.5f + 0.05f), Rotation.Euler(-4f, 0f, 0f));
            return b.Build("Shade");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }
    static readonly Color[] Washing =
    [
        new(0.92f, 0.9f, 0.86f), new(0.3f, 0.45f, 0.7f), new(0.8f, 0.3f, 0.28f), new(0.9f, 0.78f, 0.3f), new(0.35f, 0.55f, 0.4f),
    ];

    /// <summary>A washing line <paramref name="length"/> long along local X between two poles, with cloths hung on it.</summary>
    public static GameObject WashingLine(Transform? parent, Vector3 position, float yaw, float length, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Washing line", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:washing-line:{length}:{variant % Washing.Length}"), () =>
        {
            var b = new MeshBuilder().Tint(Steel);
            for (int k = -1; k <= 1; k += 2) b.Box(new Vector3(k * length * 0.5f, 0.95f, 0f), new Vector3(0.05f, 1.9f, 0.05f));
            b.Box(new Vector3(0f, 1.85f, 0f), new Vector3(length, 0.02f, 0.02f));
            int n = Math.Max(2, (int)(length / 0.9f));
            for (int i = 0; i < n; i++)
            {
                if ((i + variant) % 4 == 3) continue;
                float x = -length * 0.5f + (i + 0.5f) * length / n;
                float h = 0.5f + 0.25f * ((i * 7 + variant) % 3);
                b.Tint(Washing[(i + variant) % Washing.Length]).Box(new Vector3(x, 1.84f - h * 0.5f, 0f), new Vector3(length / n * 0.8f, h, 0.02f));
            }
            return b.Build("Washing line");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    /// <summary>
    /// A wooden power pole about 8 units tall with a cross-arm, and the wires from it to a point
    /// <paramref name="span"/> along local +X, sagging a little. Neither stops a shot.
    /// </summary>
    public static GameObject PowerPole(Transform? parent, Vector3 position, float yaw, float span)
    {
        var root = ArtParts.Node(parent, "Power pole", position, new Vector3(0f, yaw, 0f));
        var mesh = ArtLibrary.Get(Invariant($"mesh:power-pole:{span}"), () =>
        {
            var b = new MeshBuilder().Tint(new Color(0.36f, 0.28f, 0.2f));
            b.Box(new Vector3(0f, 4f, 0f), new Vector3(0.2f, 8f, 0.2f));
            b.Box(new Vector3(0f, 7.6f, 0f), new Vector3(0.12f, 0.12f, 1.6f));
            b.Tint(new Color(0.12f, 0.12f, 0.12f));
            // Each wire in two straight halves dipping to the middle of the span.
            for (int k = -1; k <= 1; k += 2)
            {
                float z = k * 0.7f, sag = 0.6f, half = span * 0.5f;
                float tilt = MathF.Atan2(sag, half) * 180f / MathF.PI;
                float len = MathF.Sqrt(half * half + sag * sag);
                b.Box(new Vector3(half * 0.5f, 7.7f - sag * 0.5f, z), new Vector3(len, 0.03f, 0.03f), Rotation.Euler(0f, 0f, -tilt));
                b.Box(new Vector3(half * 1.5f, 7.7f - sag * 0.5f, z), new Vector3(len, 0.03f, 0.03f), Rotation.Euler(0f, 0f, tilt));
            }
            return b.Build("Power pole");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }
}
