using System.Numerics;
using Raylib_cs;
using Scopeline.Engine;
using Image = Raylib_cs.Image;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>
/// The sky behind the scene, worked out per pixel from the view direction: the zenith-to-horizon blend, a haze
/// band that meets the fog colour at the horizon (so fogged buildings melt into it), the sun's disc and glow,
/// a layer of clouds and a far skyline of hazy blocks along the horizon. Drawn on the far plane after the
/// opaque scene, so only the pixels no surface covers pay for it.
/// </summary>
public sealed class SkyDome : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 inverseViewProjection;
        out vec4 far;
        void main()
        {
            // The far-plane point in homogeneous form is linear across the quad, so it is found per corner and
            // only divided per pixel.
            far = inverseViewProjection * vec4(vertexTexCoord, 1.0, 1.0);
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec4 far;
        uniform vec3 eye;
        uniform float clouds;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 haze;
        out vec4 finalColor;

        // The clouds' noise is read from a small tiling texture made once; powers are taken by multiplication:
        // the software rasteriser pays dearly for sin, exp and pow per pixel.
        uniform sampler2D texture0;

        float hash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }

        void main()
        {
            vec3 dir = normalize(far.xyz / far.w - eye);
            float up = dir.y;
            // Zenith to horizon, then a band of haze that ends in the fog's own colour.
            vec3 sky = mix(skyHorizon, skyTop, sqrt(clamp(up, 0.0, 1.0)));
            float h = max(up, 0.0) * 6.0;
            sky = mix(sky, haze, 0.85 / (1.0 + h * (1.0 + h * (0.5 + h * 0.17))));
            // Clouds on a plane high above: soft heaps that thin out towards the horizon.
            if (clouds > 0.5 && up > 0.015)
            {
                vec2 uv = dir.xz / up * (1.6 / 8.0) + vec2(0.37, 0.21);
                float n = texture(texture0, uv).r;
                float cover = smoothstep(0.52, 0.78, n) * smoothstep(0.015, 0.25, up);
                vec3 cloud = mix(vec3(0.78, 0.8, 0.84), vec3(1.0), clamp(n * 1.4 - 0.3, 0.0, 1.0)) * (0.75 + 0.25 * sunColor);
                sky = mix(sky, cloud, cover * 0.85);
            }
            // The sun: a bright disc in a wide glow (powers of the cosine by repeated squaring).
            float s = max(dot(dir, toSun), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4, s16 = s8 * s8, s64 = s16 * s16 * s16 * s16;
            sky += sunColor * (smoothstep(0.99935, 0.9997, s) * 2.5 + s64 * 0.22 + s4 * s2 * 0.06);
            // Far off, a low skyline of blocks in the haze.
            // (Its blocks are at most 0.036 high, so the pixels above skip the angle and the hashes.)
            if (up < 0.0) sky = haze;
            else if (up < 0.036)
            {
                float a = atan(dir.z, dir.x) * 40.0;
                float block = floor(a);
                float top = 0.006 + hash(vec2(block, 3.0)) * 0.03 * step(0.3, hash(vec2(block, 9.0)));
                top = max(top, 0.004 + hash(vec2(floor(a * 0.37), 1.0)) * 0.014);
                if (up < top) sky = mix(haze, skyHorizon * 0.8, 0.35);
            }
            finalColor = vec4(sky, 1.0);
        }
        """;

    readonly Shader shader;
    readonly Texture2D cloudTexture;
    readonly int inverseViewProjection, eye, clouds, toSun, sunColor, skyTop, skyHorizon, haze;

    /// <summary>Texels along a side of the cloud texture; it holds 8 × 8 cells of the coarsest noise and tiles.</summary>
    const int CloudSize = 256, CloudCells = 8;

    SkyDome(Shader s)
    {
        shader = s;
        cloudTexture = MakeClouds();
        inverseViewProjection = Raylib.GetShaderLocation(s, "inverseViewProjection");
        eye = Raylib.GetShaderLocation(s, "eye");
        clouds = Raylib.GetShaderLocation(s, "clouds");
        toSun = Raylib.GetShaderLocation(s, "toSun");
        sunColor = Raylib.GetShaderLocation(s, "sunColor");
        skyTop = Raylib.GetShaderLocation(s, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(s, "skyHorizon");
        haze = Raylib.GetShaderLocation(s, "haze");
    }

    /// <summary>Three octaves of value noise (weights 0.55, 0.3, 0.15) on lattices that repeat across the texture.</summary>
    static unsafe Texture2D MakeClouds()
    {
        var pixels = new byte[CloudSize * CloudSize];
        for (int y = 0; y < CloudSize; y++)
            for (int x = 0; x < CloudSize; x++)
            {
                float u = x / (float)CloudSize * CloudCells, v = y / (float)CloudSize * CloudCells;
                float n = Noise(u, v, CloudCells, 1) * 0.55f + Noise(u * 2f, v * 2f, CloudCells * 2, 2) * 0.3f + Noise(u * 4f, v * 4f, CloudCells * 4, 3) * 0.15f;
                pixels[y * CloudSize + x] = (byte)Math.Clamp((int)(n * 255f + 0.5f), 0, 255);
            }
        Texture2D t;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = CloudSize, Height = CloudSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            t = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        return t;
    }

    static float Noise(float x, float y, int period, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy, period, seed), b = Hash(ix + 1, iy, period, seed);
        float c = Hash(ix, iy + 1, period, seed), d = Hash(ix + 1, iy + 1, period, seed);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    static float Hash(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Compiles the sky; null (after logging) when the driver rejects it, and the plain blend is drawn instead.</summary>
    public static SkyDome? Create(Action<string> log)
    {
        var s = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Raylib.IsShaderValid(s)) return new SkyDome(s);
        log("the sky shader does not compile on this OpenGL driver; the sky is a plain blend");
        return null;
    }

    /// <summary>Fills the pixels of the current viewport that the scene left empty; with or without the clouds.</summary>
    public void Draw(RenderEnvironment env, in ViewSetup v, in Lighting lighting, Vector3 eyeGl, bool withClouds = true)
    {
        Raylib.SetShaderValue(shader, clouds, withClouds ? 1f : 0f, ShaderUniformDataType.Float);
        Matrix4x4.Invert(v.view * v.projection, out var inverse);
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, Matrix4x4.Transpose(inverse));
        Raylib.SetShaderValue(shader, eye, eyeGl, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, toSun, -lighting.lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, lighting.lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyTop, Rgb(env.skyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, Rgb(env.skyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, haze, Rgb(env.fog ? env.fogColor : env.skyHorizonColor), ShaderUniformDataType.Vec3);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        // The quad's own texture is the clouds' noise (the batch binds it as texture0).
        Rlgl.SetTexture(cloudTexture.Id);
        // A full-viewport quad exactly on the far plane: the depth test (less or equal) keeps the scene in front.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(-1f, 1f); Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.TexCoord2f(-1f, -1f); Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.TexCoord2f(1f, -1f); Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static Vector3 Rgb(Scopeline.Engine.Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        Raylib.UnloadTexture(cloudTexture);
        Raylib.UnloadShader(shader);
    }
}
