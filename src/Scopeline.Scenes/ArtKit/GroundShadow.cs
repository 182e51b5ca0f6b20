using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The soft dark patch under things that move (figures, vehicles): they are not in the sun's shadow map, which
/// is drawn once for the static scenery, so this is what sets them on the ground.
/// </summary>
public static class GroundShadow
{
    /// <summary>Height over the ground: clear of the surface's depth at mission ranges.</summary>
    public const float Lift = 0.05f;

    /// <summary>A patch <paramref name="size"/> wide and long under <paramref name="parent"/>'s origin.</summary>
    public static GameObject Under(Transform parent, Vector2 size, float darkness = 0.55f) =>
        Under(parent, size, darkness, new Color(0f, 0f, 0f, 1f), "Ground shadow");

    /// <summary>A soft round patch of <paramref name="colour"/> (its opacity <paramref name="opacity"/>) on the ground under <paramref name="parent"/>.</summary>
    public static GameObject Under(Transform parent, Vector2 size, float opacity, Color colour, string name)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var mesh = ArtLibrary.Get($"mesh:ground-patch:{size.X.ToString(inv)}x{size.Y.ToString(inv)}",
            () => new MeshBuilder().Floor(Vector3.Zero, size, size).Build("GroundPatch"));
        var material = ArtLibrary.Transparent($"{name} {ArtLibrary.Key(colour)} {opacity.ToString("0.00", inv)}",
            new Color(colour.r, colour.g, colour.b, opacity), Soft);
        return ArtParts.Part(parent, name, mesh, material, new Vector3(0f, Lift, 0f));
    }

    /// <summary>A round patch that fades from its middle to nothing at the rim.</summary>
    public static Texture2D Soft => ArtLibrary.Get("tex:ground-shadow", () =>
    {
        const int size = 64;
        var p = new Painter(size, size, new Color(1f, 1f, 1f, 0f));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                p.Set(x, y, new Color(1f, 1f, 1f, t * t * (3f - 2f * t)));
            }
        return p.ToTexture("GroundShadow", FilterMode.Bilinear, TextureWrapMode.Clamp);
    });
}
