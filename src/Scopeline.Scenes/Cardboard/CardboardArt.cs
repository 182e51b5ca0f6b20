using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Cardboard;

/// <summary>Pictures of the head-mounted view drawn by code.</summary>
public static class CardboardArt
{
    /// <summary>The gaze ring: a white ring with a dark outline round a small dot, readable on sky and on walls.</summary>
    public static Sprite GazeRing(int size = 64) => ArtLibrary.Get("sprite:gaze-ring:" + size, () =>
    {
        float c = size * 0.5f, r = size * 0.36f, w = size * 0.06f;
        var p = new Painter(size, size, Color.clear);
        p.Radial(c, c, d =>
        {
            float ring = Math.Clamp(1f - MathF.Abs(d - r) / w, 0f, 1f);
            float outline = Math.Clamp(1f - MathF.Abs(d - r) / (w * 1.9f), 0f, 1f);
            float dot = Math.Clamp((size * 0.07f - d) / 1.2f, 0f, 1f);
            float white = MathF.Max(ring, dot);
            return new Color(white, white, white, MathF.Max(white, outline * 0.6f));
        });
        return Sprite.Create(p.ToTexture("GazeRing", FilterMode.Bilinear, TextureWrapMode.Clamp), new Rect(0, 0, size, size), new System.Numerics.Vector2(0.5f, 0.5f), 100f);
    });
}
