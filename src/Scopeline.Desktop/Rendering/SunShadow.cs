using System.Numerics;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>
/// The sun's shadow over the static scenery: a depth map seen from the sun, drawn once when the merged scenery
/// or the sun's direction changes (not per frame), fitted to what casts shadows. The lit shader compares against
/// it per pixel, so buildings, trees and the arch shade the ground, each other and the figures that walk there.
/// </summary>
public sealed unsafe class SunShadow : IDisposable
{
    /// <summary>Texels along each side of the map.</summary>
    public const int Size = 2048;
    readonly uint framebuffer;
    readonly Texture2D depth;
    readonly Shader depthShader;
    Material depthMaterial;
    int drawnVersion = -1;
    Vector3 drawnDirection;

    /// <summary>Drawing space to the map's 0..1 cube (row-vector form); identity-like until first drawn.</summary>
    public Matrix4x4 LightSpace { get; private set; } = OutsideEverything;

    /// <summary>Times the map was drawn (once per scene and sun in play).</summary>
    public int Draws { get; private set; }

    /// <summary>Milliseconds the last drawing of the map took on the CPU side (the driver may finish it later).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>The depth texture the lit shader samples.</summary>
    public Texture2D Depth => depth;

    // Until a map is drawn every point falls on a cleared texel: no shadow anywhere.
    static readonly Matrix4x4 OutsideEverything = Matrix4x4.CreateScale(0f) with { M44 = 1f, M41 = 0.5f, M42 = 0.5f, M43 = 0f };

    SunShadow(uint framebuffer, Texture2D depth, Shader depthShader)
    {
        this.framebuffer = framebuffer;
        this.depth = depth;
        this.depthShader = depthShader;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        Clear();
    }

    /// <summary>Makes the map; null (after logging) when the driver lacks depth textures or the shader fails.</summary>
    public static SunShadow? Create(Action<string> log)
    {
        var shader = Raylib.LoadShaderFromMemory(Shaders.DepthVertex, Shaders.DepthFragment);
        if (!Raylib.IsShaderValid(shader))
        {
            log("the shadow map's shader does not compile; drawing without sun shadows");
            return null;
        }
        uint fbo = Rlgl.LoadFramebuffer();
        uint tex = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(fbo);
        GlNative.NoColourBuffers();
        Rlgl.DisableFramebuffer();
        if (fbo == 0 || tex == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            log("the shadow map's frame buffer is not complete on this driver; drawing without sun shadows");
            if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
            Raylib.UnloadShader(shader);
            return null;
        }
        GlNative.ShadowCompare(tex);
        var texture = new Texture2D { Id = tex, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        return new SunShadow(fbo, texture, shader);
    }

    bool soft = true;

    /// <summary>
    /// Soft: the comparison is filtered over the four nearest texels (the edge fades over a texel); hard: one
    /// comparison with the nearest texel, a quarter of the fetches per pixel.
    /// </summary>
    public void SetSoft(bool on)
    {
        if (on == soft) return;
        soft = on;
        Raylib.SetTextureFilter(depth, on ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    /// <summary>Redraws the map when the scenery was merged again or the sun turned.</summary>
    public void Ensure(StaticScenery scenery, Vector3 lightDirection)
    {
        if (scenery.Version == drawnVersion && lightDirection == drawnDirection) return;
        drawnVersion = scenery.Version;
        drawnDirection = lightDirection;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Draw(scenery, lightDirection);
        LastDrawMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlNative.ClearDepth();
        Rlgl.DisableFramebuffer();
    }

    void Draw(StaticScenery scenery, Vector3 l)
    {
        // The sun looks along its direction from beyond everything that casts (the ground pieces only receive).
        var chunks = scenery.Chunks;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var c in chunks)
        {
            if (c.large || c.unlit) continue;
            var centre = Handedness.Point(c.mesh.boundsCenter);
            min = Vector3.Min(min, centre - new Vector3(c.mesh.boundsRadius));
            max = Vector3.Max(max, centre + new Vector3(c.mesh.boundsRadius));
        }
        if (min.X > max.X) { LightSpace = OutsideEverything; Clear(); return; }
        var mid = (min + max) * 0.5f;
        float reach = (max - min).Length() * 0.5f + 1f;
        var up = MathF.Abs(l.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(mid - l * reach, mid, up);
        // Fit the square to the casters as the sun sees them.
        Vector3 lmin = new(float.MaxValue), lmax = new(float.MinValue);
        foreach (var c in chunks)
        {
            if (c.large || c.unlit) continue;
            var p = Vector3.Transform(Handedness.Point(c.mesh.boundsCenter), view);
            var r = new Vector3(c.mesh.boundsRadius);
            lmin = Vector3.Min(lmin, p - r);
            lmax = Vector3.Max(lmax, p + r);
        }
        var projection = Matrix4x4.CreateOrthographicOffCenter(lmin.X, lmax.X, lmin.Y, lmax.Y, -lmax.Z - 1f, -lmin.Z + 200f);
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        LightSpace = view * projection * toTexture;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlNative.ClearDepth();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both faces cast: thin walls and open boxes have no back to cast with.
        Rlgl.DisableBackfaceCulling();
        foreach (var c in chunks)
        {
            if (c.large || c.unlit) continue;
            Raylib.DrawMesh(c.mesh.mesh, depthMaterial, Matrix4x4.Identity);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Draws++;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depth.Id);
        Raylib.UnloadShader(depthShader);
    }
}
