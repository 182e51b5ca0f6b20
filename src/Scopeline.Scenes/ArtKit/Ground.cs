using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>The kinds of ground surface.</summary>
public enum GroundKind { Grass, Dirt, Asphalt, Pavement }

/// <summary>Ground tiles and roads, static and with a thin box collider so shots that miss raise dust.</summary>
public static class Ground
{
    /// <summary>A flat rectangle of ground centred on <paramref name="position"/>, texture repeating every <paramref name="tile"/> units.</summary>
    public static GameObject Patch(Transform? parent, Vector3 position, Vector2 size, GroundKind kind, float tile = 4f)
    {
        var tex = kind switch { GroundKind.Dirt => Textures.Dirt, GroundKind.Asphalt => Textures.Asphalt, GroundKind.Pavement => Textures.Pavement, _ => Textures.Grass };
        var mesh = ArtLibrary.Get(Invariant($"mesh:ground:{size}:{tile}"), () => new MeshBuilder().Floor(Vector3.Zero, size, new Vector2(tile)).Build("Ground"));
        var go = ArtParts.Part(parent, "Ground " + kind, mesh, ArtLibrary.Textured("Ground " + kind, tex, Color.white), position, isStatic: true);
        Slab(go, size);
        return go;
    }

    /// <summary>
    /// A lawn (or any ground kind) over the rectangle <paramref name="min"/>..<paramref name="max"/> on the XZ
    /// plane that leaves out the <paramref name="holes"/> (footprints of roads, canals and paths laid on it), so
    /// no two ground surfaces lie in one plane and fight over the depth buffer at long range. One collider slab
    /// still covers the whole rectangle, so shots that hit a road's edge still meet the ground.
    /// </summary>
    public static GameObject Lawn(Transform? parent, Vector2 min, Vector2 max, IReadOnlyList<(Vector2 min, Vector2 max)> holes,
        GroundKind kind = GroundKind.Grass, float tile = 6f)
    {
        var tex = kind switch { GroundKind.Dirt => Textures.Dirt, GroundKind.Asphalt => Textures.Asphalt, GroundKind.Pavement => Textures.Pavement, _ => Textures.Grass };
        var center = (min + max) * 0.5f;
        var mesh = LawnMesh(min, max, holes, tile, center);
        var go = ArtParts.Part(parent, "Ground " + kind, mesh, ArtLibrary.Textured("Ground " + kind, tex, Color.white),
            new Vector3(center.X, 0f, center.Y), isStatic: true);
        Slab(go, max - min);
        return go;
    }

    /// <summary>
    /// The cells of the rectangle cut along every hole edge, less those inside a hole, joined along X into strips.
    /// Texture coordinates run in world units of <paramref name="tile"/> so the strips join seamlessly.
    /// </summary>
    internal static Mesh LawnMesh(Vector2 min, Vector2 max, IReadOnlyList<(Vector2 min, Vector2 max)> holes, float tile, Vector2 origin)
    {
        var xs = new SortedSet<float> { min.X, max.X };
        var zs = new SortedSet<float> { min.Y, max.Y };
        foreach (var (a, b) in holes)
        {
            foreach (float e in new[] { a.X, b.X }) if (e > min.X && e < max.X) xs.Add(e);
            foreach (float e in new[] { a.Y, b.Y }) if (e > min.Y && e < max.Y) zs.Add(e);
        }
        var x = xs.ToArray();
        var z = zs.ToArray();
        var builder = new MeshBuilder();
        for (int j = 0; j + 1 < z.Length; j++)
        {
            int i = 0;
            while (i + 1 < x.Length)
            {
                if (InHole(holes, (x[i] + x[i + 1]) * 0.5f, (z[j] + z[j + 1]) * 0.5f)) { i++; continue; }
                int end = i + 1;
                while (end + 1 < x.Length && !InHole(holes, (x[end] + x[end + 1]) * 0.5f, (z[j] + z[j + 1]) * 0.5f)) end++;
                var size = new Vector2(x[end] - x[i], z[j + 1] - z[j]);
                var c = new Vector3((x[i] + x[end]) * 0.5f - origin.X, 0f, (z[j] + z[j + 1]) * 0.5f - origin.Y);
                builder.FloorWorldUv(c, size, new Vector2(tile), new Vector2(origin.X, origin.Y));
                i = end;
            }
        }
        return builder.Build("Lawn");
    }

    static bool InHole(IReadOnlyList<(Vector2 min, Vector2 max)> holes, float x, float z)
    {
        foreach (var (a, b) in holes)
            if (x > a.X && x < b.X && z > a.Y && z < b.Y) return true;
        return false;
    }

    /// <summary>A straight road along its local +Z with a dashed centre line: <paramref name="length"/> long, <paramref name="width"/> wide.</summary>
    public static GameObject Road(Transform? parent, Vector3 position, float yaw, float length, float width = 8f)
    {
        var mesh = ArtLibrary.Get(Invariant($"mesh:road:{length}:{width}"), () => new MeshBuilder()
            .Floor(Vector3.Zero, new Vector2(width, length), new Vector2(width, 6f)).Build("Road"));
        var go = ArtParts.Part(parent, "Road", mesh, ArtLibrary.Textured("Road", Textures.Road, Color.white), position + new Vector3(0, 0.01f, 0), new Vector3(0, yaw, 0), isStatic: true);
        Slab(go, new Vector2(width, length));
        return go;
    }

    static void Slab(GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = new Vector3(0, -0.05f, 0);
        c.size = new Vector3(size.X, 0.1f, size.Y);
    }
}
