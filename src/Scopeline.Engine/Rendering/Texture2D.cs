using System.Numerics;

namespace Scopeline.Engine;

/// <summary>How texels are sampled between their centres.</summary>
public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>How texture coordinates outside 0..1 are treated.</summary>
public enum TextureWrapMode { Repeat, Clamp, Mirror }

/// <summary>An image asset. Shared by reference: copying a scene object never copies its textures.</summary>
public abstract class Texture
{
    public string name = "";
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Repeat;
    /// <summary>Bumped by <see cref="Texture2D.Apply"/>; the desktop backend re-uploads when it changes.</summary>
    public int version { get; protected set; }
    /// <summary>Size of one texel in texture coordinates.</summary>
    public Vector2 texelSize => new(1f / width, 1f / height);
}

/// <summary>
/// A texture built from pixels kept in memory. Pixels are stored row by row from the bottom row up
/// (index = y × width + x, y = 0 at the bottom). Writes take effect for drawing after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly int w, h;
    readonly Color32[] pixels;

    /// <summary>A transparent black texture of the given size (at least 1×1).</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(width <= 0 ? nameof(width) : nameof(height), "a texture needs a positive size");
        w = width;
        h = height;
        pixels = new Color32[width * height];
    }

    /// <summary>A texture filled from <paramref name="pixels"/> (copied), ready to draw.</summary>
    public Texture2D(int width, int height, Color32[] pixels) : this(width, height)
    {
        SetPixels32(pixels);
        Apply();
    }

    public override int width => w;
    public override int height => h;

    /// <summary>The stored pixels, for the backend's upload; read-only by contract.</summary>
    public ReadOnlySpan<Color32> PixelSpan => pixels;

    /// <summary>A copy of every pixel.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Copies every pixel into <paramref name="buffer"/>, which must hold width × height entries.</summary>
    public void GetPixels32(Color32[] buffer)
    {
        if (buffer.Length < pixels.Length) throw new ArgumentException($"the buffer holds {buffer.Length} pixels, the texture has {pixels.Length}", nameof(buffer));
        pixels.CopyTo(buffer, 0);
    }

    /// <summary>Replaces every pixel; the array must hold exactly width × height entries.</summary>
    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"{colors.Length} pixels given, the texture has {pixels.Length}", nameof(colors));
        colors.CopyTo(pixels, 0);
    }

    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) result[i] = pixels[i];
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"{colors.Length} pixels given, the texture has {pixels.Length}", nameof(colors));
        for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
    }

    /// <summary>The pixel at (x, y); coordinates outside the texture follow <see cref="Texture.wrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => pixels[Wrap(y, h) * w + Wrap(x, w)];

    public Color32 GetPixel32(int x, int y) => pixels[Wrap(y, h) * w + Wrap(x, w)];

    /// <summary>Writes one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)w || (uint)y >= (uint)h) return;
        pixels[y * w + x] = color;
    }

    /// <summary>Bilinear sample at texture coordinates (u, v), 0..1 from the bottom-left.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * w - 0.5f, fy = v * h - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 color) => Array.Fill(pixels, color);

    /// <summary>Marks the pixels changed so the next drawn frame uses them.</summary>
    public void Apply() => version++;

    int Wrap(int i, int n)
    {
        if ((uint)i < (uint)n) return i;
        switch (wrapMode)
        {
            case TextureWrapMode.Clamp: return i < 0 ? 0 : n - 1;
            case TextureWrapMode.Mirror:
                int period = 2 * n;
                int m = ((i % period) + period) % period;
                return m < n ? m : period - 1 - m;
            default: return ((i % n) + n) % n;
        }
    }
}
