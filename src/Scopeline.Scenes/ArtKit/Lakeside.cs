using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// A lake town's buildings and boats: carved houseboats with a front verandah and a roof deck, slim canopied
/// boats, timber-and-brick houses with steep tin roofs, and plank jetties. Each model is one vertex-coloured mesh
/// drawn in one batch; solid ones carry box colliders so shots and sight lines stop at them.
/// </summary>
public static class Lakeside
{
    /// <summary>A houseboat's length along its local X, its beam along Z, the height of its decks above the water line.</summary>
    public const float HouseboatLength = 24f, HouseboatBeam = 5.6f, DeckHeight = 0.9f, RoofDeckHeight = 4.4f;

    /// <summary>Length of the open front deck at the +X end of a houseboat.</summary>
    public const float VerandahLength = 4.5f;

    static readonly Color[] Cabins = [new(0.5f, 0.32f, 0.18f), new(0.62f, 0.42f, 0.24f), new(0.42f, 0.3f, 0.22f), new(0.56f, 0.36f, 0.2f)];
    static readonly Color[] Trims = [new(0.86f, 0.78f, 0.58f), new(0.78f, 0.2f, 0.16f), new(0.2f, 0.46f, 0.4f), new(0.9f, 0.86f, 0.72f)];
    static readonly Color[] Canopies = [new(0.8f, 0.18f, 0.2f), new(0.95f, 0.7f, 0.15f), new(0.2f, 0.45f, 0.7f), new(0.3f, 0.6f, 0.3f), new(0.85f, 0.4f, 0.6f)];
    static readonly Color[] Timbers = [new(0.46f, 0.3f, 0.18f), new(0.58f, 0.4f, 0.24f), new(0.38f, 0.27f, 0.2f), new(0.52f, 0.44f, 0.36f)];
    static readonly Color[] Tins = [new(0.26f, 0.42f, 0.32f), new(0.55f, 0.2f, 0.16f), new(0.5f, 0.52f, 0.54f), new(0.22f, 0.3f, 0.45f)];
    static readonly Color Hull = new(0.24f, 0.17f, 0.12f);
    static readonly Color Glass = new(0.14f, 0.17f, 0.2f);
    static readonly Color Brick = new(0.6f, 0.36f, 0.26f);

    /// <summary>
    /// A houseboat with its bow (the open verandah) towards local +X: a dark hull, a carved timber cabin with a
    /// band of windows, a railed roof deck and a canopy over the verandah. <paramref name="position"/> is the
    /// middle of the hull at the water line.
    /// </summary>
    public static GameObject Houseboat(Transform? parent, Vector3 position, float yaw = 0f, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Houseboat", position, new Vector3(0, yaw, 0));
        int v = variant % Cabins.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:houseboat:{v}"), () =>
        {
            const float L = HouseboatLength, B = HouseboatBeam;
            float cabinEnd = L * 0.5f - VerandahLength, cabinLength = L - VerandahLength - 0.6f;
            float cabinMid = cabinEnd - cabinLength * 0.5f, cabinH = RoofDeckHeight - DeckHeight;
            var b = new MeshBuilder().Tint(Hull)
                .Box(new Vector3(0, DeckHeight * 0.5f - 0.4f, 0), new Vector3(L, DeckHeight + 0.8f, B))
                .Box(new Vector3(L * 0.5f + 0.6f, DeckHeight * 0.5f, 0), new Vector3(1.2f, DeckHeight, B * 0.7f))
                .Tint(Cabins[v]).Box(new Vector3(cabinMid, DeckHeight + cabinH * 0.5f, 0), new Vector3(cabinLength, cabinH, B - 0.4f))
                .Tint(Trims[v])
                .Box(new Vector3(cabinMid, DeckHeight + 0.35f, 0), new Vector3(cabinLength + 0.1f, 0.25f, B - 0.3f))
                .Box(new Vector3(cabinMid, RoofDeckHeight - 0.25f, 0), new Vector3(cabinLength + 0.2f, 0.35f, B - 0.2f))
                .Tint(Glass).Box(new Vector3(cabinMid, DeckHeight + cabinH * 0.55f, 0), new Vector3(cabinLength - 1f, 1.1f, B - 0.3f))
                .Tint(Cabins[v]).Box(new Vector3(0, RoofDeckHeight + 0.05f, 0), new Vector3(L - 0.4f, 0.12f, B));
            // The carved window frames: light posts across the window band.
            b.Tint(Trims[v]);
            for (float x = cabinMid - cabinLength * 0.5f + 1.2f; x < cabinEnd - 0.8f; x += 1.6f)
                b.Box(new Vector3(x, DeckHeight + cabinH * 0.55f, 0), new Vector3(0.18f, 1.2f, B - 0.25f));
            // Roof-deck railing and the verandah canopy on four posts.
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(0, RoofDeckHeight + 0.55f, side * (B * 0.5f - 0.05f)), new Vector3(L - 0.4f, 0.08f, 0.08f));
                b.Box(new Vector3(L * 0.5f - 0.25f, DeckHeight + 1.3f, side * (B * 0.5f - 0.2f)), new Vector3(0.14f, 2.6f, 0.14f));
                b.Box(new Vector3(cabinEnd + 0.3f, DeckHeight + 1.3f, side * (B * 0.5f - 0.2f)), new Vector3(0.14f, 2.6f, 0.14f));
                b.Box(new Vector3(cabinEnd + VerandahLength * 0.5f, DeckHeight + 0.5f, side * (B * 0.5f - 0.1f)), new Vector3(VerandahLength - 0.4f, 0.08f, 0.08f));
            }
            for (float x = -L * 0.5f + 0.5f; x < L * 0.5f; x += 2f)
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(x, RoofDeckHeight + 0.3f, side * (B * 0.5f - 0.05f)), new Vector3(0.06f, 0.5f, 0.06f));
            b.Tint(Trims[v]).Box(new Vector3(cabinEnd + VerandahLength * 0.5f, DeckHeight + 2.65f, 0), new Vector3(VerandahLength + 0.3f, 0.14f, B + 0.2f));
            b.Tint(Cabins[v]).Box(new Vector3(cabinEnd + VerandahLength * 0.5f, DeckHeight + 2.85f, 0), new Vector3(VerandahLength, 0.3f, B - 0.6f));
            return b.Build("Houseboat");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        float cabinLen = HouseboatLength - VerandahLength - 0.6f;
        float mid = HouseboatLength * 0.5f - VerandahLength - cabinLen * 0.5f;
        Solid(root, "Hull", new Vector3(0, DeckHeight * 0.5f - 0.4f, 0), new Vector3(HouseboatLength, DeckHeight + 0.8f, HouseboatBeam));
        Solid(root, "Cabin", new Vector3(mid, (DeckHeight + RoofDeckHeight) * 0.5f, 0), new Vector3(cabinLen, RoofDeckHeight - DeckHeight, HouseboatBeam - 0.4f));
        return root;
    }

    /// <summary>A slim lake boat pointing along local +Z, with a bright canopy and cushions; no collider.</summary>
    public static GameObject Shikara(Transform? parent, Vector3 position, float yaw = 0f, int variant = 0)
    {
        var root = ArtParts.Node(parent, "Shikara", position, new Vector3(0, yaw, 0));
        int v = variant % Canopies.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:shikara:{v}"), () =>
        {
            var b = new MeshBuilder().Tint(Hull)
                .Box(new Vector3(0, 0.1f, 0), new Vector3(1.3f, 0.5f, 7f))
                .Box(new Vector3(0, 0.25f, 3.9f), new Vector3(0.5f, 0.5f, 1.2f), Rotation.Euler(-20f, 0, 0))
                .Box(new Vector3(0, 0.25f, -3.9f), new Vector3(0.5f, 0.5f, 1.2f), Rotation.Euler(20f, 0, 0))
                .Tint(Canopies[v]).Box(new Vector3(0, 1.75f, 0.2f), new Vector3(1.5f, 0.1f, 2.8f))
                .Box(new Vector3(0, 0.45f, 0.2f), new Vector3(1.1f, 0.3f, 2.4f))
                .Tint(Trims[v % Trims.Length]);
            for (int x = -1; x <= 1; x += 2)
                for (int z = -1; z <= 1; z += 2)
                    b.Box(new Vector3(x * 0.6f, 1.1f, 0.2f + z * 1.25f), new Vector3(0.06f, 1.3f, 0.06f));
            return b.Build("Shikara");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored);
        return root;
    }

    /// <summary>
    /// A lakeside house of <paramref name="size"/>: a brick ground floor, timber floors above with a balcony on the
    /// front (local −Z), and a steep tin roof; <paramref name="flatTop"/> gives a railed roof terrace instead.
    /// <paramref name="position"/> is the middle of its foot.
    /// </summary>
    public static GameObject WoodenHouse(Transform? parent, Vector3 position, float yaw, Vector3 size, int variant = 0, bool flatTop = false)
    {
        var root = ArtParts.Node(parent, "Wooden house", position, new Vector3(0, yaw, 0));
        int v = variant % Timbers.Length;
        var mesh = ArtLibrary.Get(Invariant($"mesh:wooden-house:{size.X}:{size.Y}:{size.Z}:{v}:{flatTop}"), () =>
        {
            float ground = MathF.Min(3f, size.Y * 0.4f);
            var b = new MeshBuilder().Tint(Brick)
                .Box(new Vector3(0, ground * 0.5f, 0), new Vector3(size.X, ground, size.Z))
                .Tint(Timbers[v]).Box(new Vector3(0, ground + (size.Y - ground) * 0.5f, 0), new Vector3(size.X - 0.2f, size.Y - ground, size.Z - 0.2f))
                .Tint(Trims[v]);
            // Floor bands, then window rows on the front and back.
            for (float y = ground; y < size.Y - 0.5f; y += 3f)
                b.Box(new Vector3(0, y, 0), new Vector3(size.X + 0.1f, 0.2f, size.Z + 0.1f));
            b.Tint(Glass);
            for (float y = 1.3f; y < size.Y - 1f; y += 3f)
                for (float x = -size.X * 0.5f + 1.6f; x < size.X * 0.5f - 1f; x += 2.4f)
                {
                    b.Box(new Vector3(x, y, -size.Z * 0.5f), new Vector3(1.1f, 1.4f, 0.12f));
                    b.Box(new Vector3(x, y, size.Z * 0.5f), new Vector3(1.1f, 1.4f, 0.12f));
                }
            if (size.Y > 5f)
            {
                // The carved balcony over the street side.
                b.Tint(Trims[v]).Box(new Vector3(0, ground + 3f, -size.Z * 0.5f - 0.6f), new Vector3(size.X * 0.7f, 0.15f, 1.2f));
                b.Box(new Vector3(0, ground + 3.5f, -size.Z * 0.5f - 1.15f), new Vector3(size.X * 0.7f, 0.9f, 0.08f));
            }
            if (flatTop)
            {
                b.Tint(Trims[v]);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Box(new Vector3(0, size.Y + 0.45f, side * size.Z * 0.5f), new Vector3(size.X, 0.1f, 0.1f));
                    b.Box(new Vector3(side * size.X * 0.5f, size.Y + 0.45f, 0), new Vector3(0.1f, 0.1f, size.Z));
                }
            }
            else
            {
                // Two steep roof planes meeting over the ridge (along local X), with a small dormer.
                float rise = size.Z * 0.42f, half = size.Z * 0.5f + 0.5f;
                float slope = MathF.Atan2(rise, half) * 180f / MathF.PI, plane = MathF.Sqrt(rise * rise + half * half);
                b.Tint(Tins[v]);
                b.Box(new Vector3(0, size.Y + rise * 0.5f, -half * 0.5f), new Vector3(size.X + 0.8f, 0.15f, plane), Rotation.Euler(-slope, 0, 0));
                b.Box(new Vector3(0, size.Y + rise * 0.5f, half * 0.5f), new Vector3(size.X + 0.8f, 0.15f, plane), Rotation.Euler(slope, 0, 0));
                b.Tint(Timbers[v]).Box(new Vector3(size.X * 0.2f, size.Y + rise * 0.45f, -half * 0.4f), new Vector3(1.6f, 1.4f, 1.2f));
                b.Tint(Timbers[v]);
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * size.X * 0.5f, size.Y + rise * 0.3f, 0), new Vector3(0.12f, rise * 0.6f, size.Z * 0.6f));
            }
            return b.Build("WoodenHouse");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        Solid(root, "Walls", new Vector3(0, size.Y * 0.5f, 0), size);
        return root;
    }

    /// <summary>A plank jetty along local +Z from <paramref name="position"/>, on posts standing in the water.</summary>
    public static GameObject Jetty(Transform? parent, Vector3 position, float yaw, float length, float width = 3f, float deck = 0.3f)
    {
        var root = ArtParts.Node(parent, "Jetty", position, new Vector3(0, yaw, 0));
        var mesh = ArtLibrary.Get(Invariant($"mesh:jetty:{length}:{width}:{deck}"), () =>
        {
            var b = new MeshBuilder().Tint(new Color(0.55f, 0.43f, 0.3f))
                .Box(new Vector3(0, deck - 0.08f, length * 0.5f), new Vector3(width, 0.16f, length))
                .Tint(new Color(0.3f, 0.22f, 0.16f));
            for (float z = 1f; z < length; z += 3f)
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (width * 0.5f - 0.1f), deck - 0.8f, z), new Vector3(0.2f, 1.6f, 0.2f));
            return b.Build("Jetty");
        });
        ArtParts.Show(root, mesh, ArtLibrary.VertexColored, isStatic: true);
        return root;
    }

    static void Solid(GameObject go, string name, Vector3 center, Vector3 size)
    {
        var part = ArtParts.Node(go.transform, name + " collider", Vector3.Zero);
        var c = part.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
    }
}
