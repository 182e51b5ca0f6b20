using System.Numerics;

namespace Scopeline.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>How a texture repeats outside 0..1.</summary>
public enum TextureWrapMode { Repeat, Clamp }

/// <summary>An RGBA colour of four bytes.</summary>
public struct Color32
{
    public byte r, g, b, a;
    public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.r, c.g, c.b, c.a);
    public static implicit operator Color32(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>
/// An image in memory, row by row from the bottom. <see cref="Apply"/> marks it changed so a backend re-uploads it.
/// </summary>
public sealed class Texture2D
{
    readonly Color32[] pixels;
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public string name = "";
    public readonly int width;
    public readonly int height;
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;
    /// <summary>Counts <see cref="Apply"/> calls; a backend compares it to know when to upload again.</summary>
    public int version { get; private set; }

    public Color GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c;
    }
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();
    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException("The pixel count does not match the texture size.");
        Array.Copy(colors, pixels, pixels.Length);
    }
    /// <summary>The pixel store itself, for backends that upload it without a copy.</summary>
    public ReadOnlySpan<Color32> RawPixels => pixels;
    public void Apply() => version++;
}

/// <summary>A part of a texture drawn as a 2D picture; <see cref="border"/> (left, bottom, right, top, in texels) drives 9-slicing.</summary>
public sealed class Sprite
{
    public string name = "";
    public Texture2D texture { get; private init; } = null!;
    /// <summary>The area of the texture in texels.</summary>
    public Rect rect { get; private init; }
    /// <summary>Normalised pivot inside <see cref="rect"/>.</summary>
    public Vector2 pivot { get; private init; }
    public float pixelsPerUnit { get; private init; } = 100f;
    /// <summary>Left, bottom, right, top border widths in texels.</summary>
    public Vector4 border { get; private init; }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
        => new() { texture = texture, rect = rect, pivot = pivot, pixelsPerUnit = pixelsPerUnit, border = border, name = texture.name };
}
