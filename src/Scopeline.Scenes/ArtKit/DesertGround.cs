using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Ground of a desert town: wind-rippled sand round it, and an unpaved road of packed pale earth worn into ruts by
/// the traffic. Both are static, with a thin box collider so missed shots raise dust.
/// </summary>
public static class DesertGround
{
    const int Size = 64;

    /// <summary>Sand with faint ripples across the texture's v axis and a coarse mottle.</summary>
    public static Texture2D SandTexture => ArtLibrary.Get("tex:desert-sand", () =>
    {
        var p = new Painter(Size, Size, new Color(0.78f, 0.66f, 0.48f));
        for (int y = 0; y < Size; y += 5)
            for (int x = 0; x < Size; x++)
            {
                int yy = y + (int)(2f * MathF.Sin(x * 0.2f + y));
                p.Blend(x, yy, new Color(0.62f, 0.5f, 0.36f, 0.35f));
            }
        return p.Grain(0.18f, 61).Grain(0.16f, 62, 12f).ToTexture("Sand");
    });

    /// <summary>Packed earth along the texture's v axis, with two worn, darker ruts per lane across its width.</summary>
    public static Texture2D EarthRoadTexture => ArtLibrary.Get("tex:earth-road", () =>
    {
        var p = new Painter(Size, Size, new Color(0.8f, 0.72f, 0.58f));
        p.Grain(0.14f, 71).Grain(0.18f, 72, 10f);
        // Ruts at a quarter and three quarters of each half: the wheels of both lanes.
        foreach (int x in new[] { 6, 22, 42, 58 })
            for (int y = 0; y < Size; y++)
                for (int dx = -2; dx <= 2; dx++)
                    p.Blend(x + dx + (int)(MathF.Sin(y * 0.1f + x) * 1.2f), y, new Color(0.5f, 0.42f, 0.32f, dx == 0 ? 0.45f : 0.22f));
        return p.ToTexture("Earth road");
    });

    /// <summary>A flat rectangle of sand centred on <paramref name="position"/>, its texture repeating every <paramref name="tile"/> units.</summary>
    public static GameObject Sand(Transform? parent, Vector3 position, Vector2 size, float tile = 8f)
    {
        var mesh = ArtLibrary.Get(Invariant($"mesh:ground:{size}:{tile}"), () => new MeshBuilder().Floor(Vector3.Zero, size, new Vector2(tile)).Build("Ground"));
        var go = ArtParts.Part(parent, "Sand", mesh, ArtLibrary.Textured("Desert sand", SandTexture, Color.white), position, isStatic: true);
        Slab(go, size);
        return go;
    }

    /// <summary>A straight earth road along its local +Z: <paramref name="length"/> long, <paramref name="width"/> wide, one texture across.</summary>
    public static GameObject EarthRoad(Transform? parent, Vector3 position, float yaw, float length, float width)
    {
        var mesh = ArtLibrary.Get(Invariant($"mesh:earth-road:{length}:{width}"), () => new MeshBuilder()
            .Floor(Vector3.Zero, new Vector2(width, length), new Vector2(width, 9f)).Build("Earth road"));
        var go = ArtParts.Part(parent, "Earth road", mesh, ArtLibrary.Textured("Earth road", EarthRoadTexture, Color.white), position, new Vector3(0f, yaw, 0f), isStatic: true);
        Slab(go, new Vector2(width, length));
        return go;
    }

    static void Slab(GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, -0.05f, 0f);
        c.size = new Vector3(size.X, 0.1f, size.Y);
    }
}
