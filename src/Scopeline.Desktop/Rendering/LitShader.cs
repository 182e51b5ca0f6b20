using System.Numerics;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>The scene lighting values a camera pass draws with (right-handed drawing space).</summary>
public struct Lighting
{
    /// <summary>Direction the light travels, normalised.</summary>
    public Vector3 lightDirection;
    public Vector3 lightColor;
    /// <summary>Sky light on faces turned up.</summary>
    public Vector3 ambient;
    /// <summary>Light bounced from the ground on faces turned down.</summary>
    public Vector3 ambientGround;
    /// <summary>Drawing space to the sun's shadow map (0..1 on every axis), row-vector form.</summary>
    public Matrix4x4 lightSpace;
    public Vector4 fogColor;
    /// <summary>Fog start and end distance; end ≤ start turns fog off.</summary>
    public Vector2 fogRange;
}

/// <summary>
/// The lit shader in its plain, instanced and world-space (merged scenery) forms, each textured and untextured (the
/// plain white texture), with cached uniform locations.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    sealed class Program
    {
        public Shader shader;
        public int lightDir, lightColor, ambient, ambientGround, lightSpace, viewPos, fogColor, fogRange, unlit;
        public Material material;
    }

    readonly Program plain, instanced, world, plainUntextured, instancedUntextured, worldUntextured;
    readonly Program[] all;

    LitShader(Program[] p)
    {
        (plain, instanced, world, plainUntextured, instancedUntextured, worldUntextured) = (p[0], p[1], p[2], p[3], p[4], p[5]);
        all = p;
    }

    /// <summary>Compiles both forms; null (after logging) when the driver rejects them.</summary>
    public static LitShader? Create(Action<string> log)
    {
        var p = new Program?[]
        {
            Compile(Shaders.Vertex, Shaders.Fragment, false),
            Compile(Shaders.VertexInstanced, Shaders.Fragment, true),
            Compile(Shaders.VertexWorld, Shaders.Fragment, false),
            Compile(Shaders.Vertex, Shaders.FragmentUntextured, false),
            Compile(Shaders.VertexInstanced, Shaders.FragmentUntextured, true),
            Compile(Shaders.VertexWorld, Shaders.FragmentUntextured, false),
        };
        if (Array.IndexOf(p, null) >= 0)
        {
            foreach (var q in p)
                if (q is not null) Raylib.UnloadShader(q.shader);
            log("the lit shader does not compile on this OpenGL driver; drawing falls back to flat colours");
            return null;
        }
        return new LitShader(p!);
    }

    static Program? Compile(string vs, string fs, bool isInstanced)
    {
        Shader s = Raylib.LoadShaderFromMemory(vs, fs);
        if (!Raylib.IsShaderValid(s)) return null;
        if (isInstanced) s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(s, "instanceTransform");
        var p = new Program
        {
            shader = s,
            lightDir = Raylib.GetShaderLocation(s, "lightDir"),
            lightColor = Raylib.GetShaderLocation(s, "lightColor"),
            ambient = Raylib.GetShaderLocation(s, "ambient"),
            ambientGround = Raylib.GetShaderLocation(s, "ambientGround"),
            lightSpace = Raylib.GetShaderLocation(s, "lightSpace"),
            viewPos = Raylib.GetShaderLocation(s, "viewPos"),
            fogColor = Raylib.GetShaderLocation(s, "fogColor"),
            fogRange = Raylib.GetShaderLocation(s, "fogRange"),
            unlit = Raylib.GetShaderLocation(s, "unlit"),
        };
        s.Locs[(int)ShaderLocationIndex.VectorView] = p.viewPos;
        // The sun's shadow map rides in the second material slot, which the draw binds to texture unit 1.
        s.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(s, "shadowMap");
        p.material = Raylib.LoadMaterialDefault();
        p.material.Shader = s;
        return p;
    }

    /// <summary>Binds the sun's shadow map (a depth texture with comparison on) to every form.</summary>
    public void SetShadowMap(Raylib_cs.Texture2D depth)
    {
        foreach (var p in all) p.material.Maps[(int)MaterialMapIndex.Metalness].Texture = depth;
    }

    /// <summary>Sets the pass's lighting and eye position on every form.</summary>
    public void Apply(in Lighting l, Vector3 eye)
    {
        foreach (var p in all) Set(p, l, eye);
    }

    static void Set(Program p, in Lighting l, Vector3 eye)
    {
        var s = p.shader;
        Raylib.SetShaderValue(s, p.lightDir, l.lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.lightColor, l.lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.ambient, l.ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.ambientGround, l.ambientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(s, p.lightSpace, Matrix4x4.Transpose(l.lightSpace));
        Raylib.SetShaderValue(s, p.viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.fogColor, l.fogColor, ShaderUniformDataType.Vec4);
        // As scale and offset of the distance: (d - start) / (end - start); fog off keeps it at 0.
        var ramp = l.fogRange.Y > l.fogRange.X
            ? new Vector2(1f / (l.fogRange.Y - l.fogRange.X), -l.fogRange.X / (l.fogRange.Y - l.fogRange.X))
            : Vector2.Zero;
        Raylib.SetShaderValue(s, p.fogRange, ramp, ShaderUniformDataType.Vec2);
    }

    /// <summary>Unlit draws (sprites, 3D text, particles, tracers) skip the light but keep fog.</summary>
    public void SetUnlit(bool unlitDraw)
    {
        float v = unlitDraw ? 1f : 0f;
        foreach (var p in all) Raylib.SetShaderValue(p.shader, p.unlit, v, ShaderUniformDataType.Float);
    }

    /// <summary>Material of a form; its diffuse colour and texture are set before each draw.</summary>
    public ref Material For(bool isInstanced, bool textured)
    {
        var p = isInstanced ? (textured ? instanced : instancedUntextured) : (textured ? plain : plainUntextured);
        return ref p.material;
    }

    /// <summary>Material of the world-space form, for meshes whose vertices are already in drawing space.</summary>
    public ref Material ForWorld(bool textured) => ref (textured ? world : worldUntextured).material;

    public void Dispose()
    {
        foreach (var p in all) Raylib.UnloadShader(p.shader);
    }
}
