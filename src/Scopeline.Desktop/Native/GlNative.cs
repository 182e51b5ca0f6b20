using System.Runtime.InteropServices;

namespace Scopeline.Desktop;

/// <summary>The few OpenGL calls the drawing library does not offer: clearing depth alone, the depth offset of marks on surfaces, and the shadow map's setup.</summary>
static partial class GlNative
{
    const uint DepthBufferBit = 0x00000100;
    const int Texture2D = 0x0DE1, None = 0;
    const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, Linear = 0x2601;
    const int TextureWrapS = 0x2802, TextureWrapT = 0x2803, ClampToEdge = 0x812F;
    const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, Lequal = 0x0203;

    const int PolygonOffsetFill = 0x8037;

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(int cap);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(int cap);

    [LibraryImport("libGL.so.1", EntryPoint = "glPolygonOffset")]
    private static partial void GlPolygonOffset(float factor, float units);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glDrawBuffer")]
    private static partial void GlDrawBuffer(int mode);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadBuffer")]
    private static partial void GlReadBuffer(int mode);

    public static void ClearDepth() => GlClear(DepthBufferBit);

    /// <summary>Surfaces drawn until <see cref="NoDepthOffset"/> win the depth test over those they lie on.</summary>
    public static void DepthOffsetTowardsEye()
    {
        GlPolygonOffset(-1f, -2f);
        GlEnable(PolygonOffsetFill);
    }

    public static void NoDepthOffset() => GlDisable(PolygonOffsetFill);

    /// <summary>The bound frame buffer has no colour: only depth is drawn.</summary>
    public static void NoColourBuffers()
    {
        GlDrawBuffer(None);
        GlReadBuffer(None);
    }

    /// <summary>A depth texture that compares in hardware (less or equal) and filters the result linearly.</summary>
    public static void ShadowCompare(uint texture)
    {
        GlBindTexture(Texture2D, texture);
        GlTexParameteri(Texture2D, TextureMinFilter, Linear);
        GlTexParameteri(Texture2D, TextureMagFilter, Linear);
        GlTexParameteri(Texture2D, TextureWrapS, ClampToEdge);
        GlTexParameteri(Texture2D, TextureWrapT, ClampToEdge);
        GlTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        GlTexParameteri(Texture2D, TextureCompareFunc, Lequal);
        GlBindTexture(Texture2D, 0);
    }
}
