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
