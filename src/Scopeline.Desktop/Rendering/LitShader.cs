using System.Numerics;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>The scene lighting values a camera pass draws with (right-handed drawing space).</summary>
public struct Lighting
{
    /// <summary>Direction the light travels, normalised.</summary>
    public Vector3 lightDirection;
    public Vector3 lightColor;
    public Vector3 ambient;
    public Vector4 fogColor;
    /// <summary>Fog start and end distance; end ≤ start turns fog off.</summary>
    public Vector2 fogRange;
}

/// <summary>The lit shader in its plain and instanced forms, with cached uniform locations.</summary>
public sealed unsafe class LitShader : IDisposable
{
    sealed class Program
    {
        public Shader shader;
        public int lightDir, lightColor, ambient, viewPos, fogColor, fogRange, unlit, textured;
        public Material material;
    }

    readonly Program plain, instanced;

    LitShader(Program plain, Program instanced)
    {
        this.plain = plain;
        this.instanced = instanced;
    }

    /// <summary>Compiles both forms; null (after logging) when the driver rejects them.</summary>
    public static LitShader? Create(Action<string> log)
    {
        var a = Compile(Shaders.Vertex, false, log);
        var b = Compile(Shaders.VertexInstanced, true, log);
        if (a is null || b is null) return null;
        return new LitShader(a, b);
    }

    static Program? Compile(string vs, bool isInstanced, Action<string> log)
    {
        Shader s = Raylib.LoadShaderFromMemory(vs, Shaders.Fragment);
        if (!Raylib.IsShaderValid(s))
        {
            log("the lit shader does not compile on this OpenGL driver; drawing falls back to flat colours");
            return null;
        }
        if (isInstanced) s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(s, "instanceTransform");
        var p = new Program
        {
            shader = s,
            lightDir = Raylib.GetShaderLocation(s, "lightDir"),
            lightColor = Raylib.GetShaderLocation(s, "lightColor"),
            ambient = Raylib.GetShaderLocation(s, "ambient"),
            viewPos = Raylib.GetShaderLocation(s, "viewPos"),
            fogColor = Raylib.GetShaderLocation(s, "fogColor"),
            fogRange = Raylib.GetShaderLocation(s, "fogRange"),
            unlit = Raylib.GetShaderLocation(s, "unlit"),
            textured = Raylib.GetShaderLocation(s, "textured"),
        };
        s.Locs[(int)ShaderLocationIndex.VectorView] = p.viewPos;
        p.material = Raylib.LoadMaterialDefault();
        p.material.Shader = s;
        return p;
    }

    /// <summary>Sets the pass's lighting and eye position on both forms.</summary>
    public void Apply(in Lighting l, Vector3 eye)
    {
        Set(plain, l, eye);
        Set(instanced, l, eye);
    }

    static void Set(Program p, in Lighting l, Vector3 eye)
    {
        var s = p.shader;
        Raylib.SetShaderValue(s, p.lightDir, l.lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.lightColor, l.lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.ambient, l.ambient, ShaderUniformDataType.Vec3);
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
        Raylib.SetShaderValue(plain.shader, plain.unlit, v, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(instanced.shader, instanced.unlit, v, ShaderUniformDataType.Float);
    }

    /// <summary>Whether the next draws sample their texture (off for the plain white one).</summary>
    public void SetTextured(bool isTextured)
    {
        float v = isTextured ? 1f : 0f;
        Raylib.SetShaderValue(plain.shader, plain.textured, v, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(instanced.shader, instanced.textured, v, ShaderUniformDataType.Float);
    }

    /// <summary>Material of the plain form; its diffuse colour and texture are set before each draw.</summary>
    public ref Material Plain => ref plain.material;
    public ref Material Instanced => ref instanced.material;

    public void Dispose()
    {
        Raylib.UnloadShader(plain.shader);
        Raylib.UnloadShader(instanced.shader);
    }
}
