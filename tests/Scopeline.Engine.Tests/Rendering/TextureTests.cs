/*
 * Checks textures as stores of 8-bit pixels, and sprites as rectangles cut from them. Pixels lie
 * in one array, row after row from the bottom, and edits show in reads at once while the version
 * number moves only on Apply. The colour and sprite tests pin the conversions from floats to bytes
 * and from pixels to world units.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void PixelsRoundTripRowByRowFromTheBottom()
    {
        var pixels = new Color32[3 * 2];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 40), (byte)i, 7, 255);
        var tex = new Texture2D(3, 2, pixels);
        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Equal(pixels, tex.GetPixels32());
        // The index is y * width + x, here 1 * 3 + 2 = 5.
        Assert.Equal(pixels[1 * 3 + 2], tex.GetPixel32(2, 1));      // x = 2 on the top row
        pixels[0] = default;
        Assert.NotEqual(pixels[0], tex.GetPixels32()[0]);          // the texture keeps its own copy

        int version = tex.version;
        tex.SetPixel(1, 0, new Color(1, 0, 0, 0.5f));
        Assert.Equal(new Color32(255, 0, 0, 128), tex.GetPixel32(1, 0));
        // SetPixel changes the stored pixel but not the version; a reader that compares versions
        // sees the edit only after Apply adds one.
        Assert.Equal(version, tex.version);
        tex.Apply();
        Assert.Equal(version + 1, tex.version);
        Assert.Throws<ArgumentException>(() => tex.SetPixels32(new Color32[5]));
    }

    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 3)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    public void ReadsOutsideFollowTheWrapMode(TextureWrapMode mode, int x, int expectedX)
    {
        var tex = new Texture2D(4, 1) { wrapMode = mode };
        for (int i = 0; i < 4; i++) tex.SetPixel(i, 0, Color.FromBytes((byte)(i * 50), 0, 0));
        // The red values 0, 50, 100, 150 tell the columns apart. Mirror repeats the edge pixel: x
        // = 4 reads column 3 and x = -1 reads column 0.
        Assert.Equal(tex.GetPixel32(expectedX, 0), tex.GetPixel32(x, 0));
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 128, 64)]
    [InlineData(1f, 0f, 255, 0)]
    [InlineData(-0.2f, 1.5f, 0, 255)]
    public void Color32ConvertsWithClampingAndRounding(float r, float g, byte er, byte eg)
    {
        // 0.5 * 255 = 127.5 rounds up to 128, and 0.25 * 255 = 63.75 to 64.
        Color32 c = new Color(r, g, 0, 1);
        Assert.Equal(new Color32(er, eg, 0, 255), c);
        Color back = c;
        Assert.Equal(er / 255f, back.r, 6);
    }

    [Fact]
    public void SpriteMeasuresItsRectInWorldUnits()
    {
        var tex = new Texture2D(64, 32);
        // 32 pixels at 16 per unit make 2 units. The pivot at half width on the bottom edge is
        // pixel (16, 0), so the bounds' centre lies 1 unit above it.
        var sprite = Sprite.Create(tex, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0f), 16f, new Vector4(4, 4, 4, 4));
        Assert.Equal(new Vector2(16, 0), sprite.pivot);
        Assert.Equal(new Vector3(2, 2, 0), sprite.bounds.size);
        Assert.Equal(new Vector3(0, 1, 0), sprite.bounds.center);
        Assert.Equal(new Vector4(0, 0, 0.5f, 1), sprite.uvRect);
        // 40 + 32 = 72 runs past the texture's width of 64; below, borders of 5 + 5 don't fit in a
        // width of 8.
        Assert.Throws<ArgumentException>(() => Sprite.Create(tex, new Rect(40, 0, 32, 32), Vector2.Zero));
        Assert.Throws<ArgumentException>(() => Sprite.Create(tex, new Rect(0, 0, 8, 8), Vector2.Zero, 100, new Vector4(5, 0, 5, 0)));
    }
}
