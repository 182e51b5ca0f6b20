using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The pool of blood marks a mission leaves on walls and the ground (<see cref="BloodDecals"/>): flat splashes with
/// droplets thrown the way the bullet went, lit like the surface they lie on and alpha-blended into it.
/// </summary>
public static class BloodMarks
{
    /// <summary>Marks kept at once; the oldest is reused when more are needed.</summary>
    public const int PoolSize = 24;

    /// <summary>The hidden pool under a new object "Blood marks" with its <see cref="BloodDecals"/>.</summary>
    public static BloodDecals Build(Transform? parent = null, int count = PoolSize)
    {
        var root = ArtParts.Node(parent, "Blood marks", Vector3.Zero);
        var decals = root.AddComponent<BloodDecals>();
        var marks = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            marks[i] = ArtParts.Part(root.transform, "Blood mark", Mesh, Material, Vector3.Zero);
            marks[i].SetActive(false);
        }
        decals._Marks = marks;
        return decals;
    }

    /// <summary>A mark shown for good (the showcase): on a surface facing <paramref name="normal"/>, running along <paramref name="along"/>.</summary>
    public static GameObject Mark(Transform parent, Vector3 localPosition, Vector3 normal, Vector3 along, float size)
    {
        var mark = ArtParts.Part(parent, "Blood mark", Mesh, Material, localPosition + Vector3.Normalize(normal) * BloodDecals.Lift);
        mark.transform.localRotation = BloodDecals.Facing(normal, along);
        mark.transform.localScale = new Vector3(size, size, 1f);
        return mark;
    }

    static Mesh Mesh => ArtLibrary.Get("mesh:blood-mark", () => Scopeline.Engine.Mesh.Quad(1f, 1f));
    static Material Material => ArtLibrary.Transparent("Blood mark", new Color(0.42f, 0.03f, 0.03f, 0.92f), Splash);

    /// <summary>
    /// A splash on a 128² texture: a ragged blot left of centre, streaks and droplets running to the right (+u, the
    /// way the bullet went), darker where the blood lies thick.
    /// </summary>
    public static Texture2D Splash => ArtLibrary.Get("tex:blood-mark", () =>
    {
        const int s = 128;
        var p = new Painter(s, s, new Color(1f, 1f, 1f, 0f));
        var rng = new System.Random(7);
        void Blot(float cx, float cy, float r, float thickness)
        {
            int x0 = (int)(cx - r - 2), x1 = (int)(cx + r + 2), y0 = (int)(cy - r - 2), y1 = (int)(cy + r + 2);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    // A ragged rim: the radius wobbles with the angle and with noise.
                    float wobble = 1f + 0.18f * MathF.Sin(MathF.Atan2(dy, dx) * 5f + cx) + 0.15f * (Painter.Noise(x * 0.2f, y * 0.2f, 3) - 0.5f);
                    float d = MathF.Sqrt(dx * dx + dy * dy) / (r * wobble);
                    if (d >= 1f) continue;
                    float a = Math.Clamp((1f - d) * 4f, 0f, 1f);
                    float shade = thickness * (0.75f + 0.25f * (1f - d));
                    p.Blend(x, y, new Color(shade, shade, shade, a));
                }
        }
        Blot(50, 64, 24, 0.85f);
        Blot(40, 72, 14, 0.7f);
        Blot(58, 54, 12, 0.8f);
        // Streaks thrown forward: runs of shrinking drops.
        for (int k = 0; k < 9; k++)
        {
            float angle = (float)(rng.NextDouble() - 0.5) * 1.4f;
            float len = 30f + (float)rng.NextDouble() * 45f;
            float r = 4.5f + (float)rng.NextDouble() * 2.5f;
            for (float t = 16f; t < len && 50f + MathF.Cos(angle) * t < s - 4; t += r * 0.8f)
            {
                Blot(50f + MathF.Cos(angle) * t, 64f + MathF.Sin(angle) * t, r * (1f - t / (len + 20f)), 0.95f);
            }
        }
        // Loose droplets.
        for (int k = 0; k < 22; k++)
        {
            float x = 60f + (float)rng.NextDouble() * 62f, y = 20f + (float)rng.NextDouble() * 88f;
            Blot(x, y, 1.2f + (float)rng.NextDouble() * 2.4f, 1f);
        }
        return p.ToTexture("BloodMark", FilterMode.Bilinear, TextureWrapMode.Clamp);
    });
}
