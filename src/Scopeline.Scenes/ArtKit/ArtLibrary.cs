using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The shared meshes, materials and textures of the art kit. Every builder takes its assets from here, so a
/// street of twenty lamps holds one lamp mesh and one material, and the renderer can merge or instance them.
/// Assets are plain data (no scene objects), so one library serves every host and scene build.
/// </summary>
public static class ArtLibrary
{
    static readonly Dictionary<string, object> cache = new();
    static readonly Lock gate = new();

    /// <summary>The asset stored under <paramref name="key"/>, made once by <paramref name="make"/>.</summary>
    public static T Get<T>(string key, Func<T> make) where T : class
    {
        lock (gate)
        {
            if (cache.TryGetValue(key, out var found)) return (T)found;
            var made = make();
            cache[key] = made;
            return made;
        }
    }

    /// <summary>A lit, opaque material of one colour.</summary>
    public static Material Solid(Color color) =>
        Get("solid:" + Key(color), () => new Material(Shader.Standard) { name = "Solid " + Key(color), color = color });

    /// <summary>A flat (unlit) material: lamps, glass glow, overlays in the world.</summary>
    public static Material Unlit(Color color) =>
        Get("unlit:" + Key(color), () => new Material(Shader.Unlit) { name = "Unlit " + Key(color), color = color });

    /// <summary>An alpha-blended material; <paramref name="texture"/> may be null.</summary>
    public static Material Transparent(string name, Color color, Texture2D? texture = null) =>
        Get("transparent:" + name, () => new Material(Shader.Transparent) { name = name, color = color, mainTexture = texture });

    /// <summary>The white material of parts whose colours are in their vertices (figures, rifles carried by them).</summary>
    public static Material VertexColored => Get("vertex-colored", () => new Material(Shader.Standard) { name = "VertexColored", color = Color.white });

    /// <summary>An unlit, alpha-blended material: flashes, glows, sprites in the world.</summary>
    public static Material Glow(string name, Color color, Texture2D? texture) =>
        Get("glow:" + name, () => new Material(Shader.Unlit) { name = name, color = color, mainTexture = texture, transparent = true });

    /// <summary>A lit material with a texture tinted by <paramref name="tint"/>.</summary>
    public static Material Textured(string name, Texture2D texture, Color tint) =>
        Get("textured:" + name, () => new Material(Shader.Standard) { name = name, color = tint, mainTexture = texture });

    public static Mesh Box(Vector3 size) => Get("box:" + Key(size), () => Mesh.Box(size));

    /// <summary>A box whose centre sits at <paramref name="offset"/> from the object's origin (limbs hang from their joint).</summary>
    public static Mesh Box(Vector3 size, Vector3 offset) =>
        Get("box:" + Key(size) + "@" + Key(offset), () => new MeshBuilder().Box(offset, size).Build("Box"));

    public static Mesh Capsule(float radius, float height, int segments, Vector3 offset) =>
        Get(Invariant($"capsule:{radius}:{height}:{segments}@{Key(offset)}"), () => new MeshBuilder().Add(Mesh.Capsule(radius, height, segments), offset).Build("Capsule"));

    public static Mesh Sphere(float radius, int segments, Vector3 offset, Vector3 scale) =>
        Get(Invariant($"sphere:{radius}:{segments}@{Key(offset)}x{Key(scale)}"),
            () => new MeshBuilder().Add(Mesh.Sphere(radius, segments), offset, Quaternion.Identity, scale).Build("Sphere"));

    public static Mesh Cylinder(float radius, float height, int segments) =>
        Get(Invariant($"cylinder:{radius}:{height}:{segments}"), () => Mesh.Cylinder(radius, height, segments));

    public static Mesh Quad(float width, float height) => Get(Invariant($"quad:{width}:{height}"), () => Mesh.Quad(width, height));

    internal static string Key(Color c) => Invariant($"{c.r:0.###},{c.g:0.###},{c.b:0.###},{c.a:0.###}");
    static string Key(Vector3 v) => Invariant($"{v.X:0.####},{v.Y:0.####},{v.Z:0.####}");
}
