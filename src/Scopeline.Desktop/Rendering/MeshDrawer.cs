using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>
/// Issues mesh draws with the lit shader: single draws, instanced runs of the same mesh and look, and the
/// counters the benchmark reports. Allocation-free per frame (buffers grow once and are kept).
/// </summary>
public sealed unsafe class MeshDrawer
{
    /// <summary>Runs at least this long are drawn with instancing.</summary>
    public const int InstanceThreshold = 4;
    readonly LitShader? shader;
    RlMaterial fallback;
    Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    int unlitState = -1;
    static readonly Matrix4x4 identity = Matrix4x4.Identity;

    public MeshDrawer(LitShader? shader)
    {
        this.shader = shader;
        fallback = Raylib.LoadMaterialDefault();
    }

    /// <summary>When set, every draw is also reported here (the benchmark replays them without the engine).</summary>
    public IDrawRecorder? Recorder { get; set; }

    public int DrawCalls { get; set; }
    public long Triangles { get; set; }

    public void ResetState() { unlitState = -1; }

    void SetUnlit(bool unlit)
    {
        int v = unlit ? 1 : 0;
        if (v == unlitState || shader is null) return;
        unlitState = v;
        shader.SetUnlit(unlit);
    }

    // The plain white texture picks the untextured form, which skips the per-pixel fetch.
    ref RlMaterial Look(bool instanced, RlTexture texture, uint color, bool worldSpace = false)
    {
        ref var m = ref fallback;
        bool textured = texture.Id != Rlgl.GetTextureIdDefault();
        if (shader is not null) m = ref worldSpace ? ref shader.ForWorld(textured) : ref shader.For(instanced, textured);
        m.Maps[0].Texture = texture;
        m.Maps[0].Color = new RlColor((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
        return ref m;
    }

    /// <summary>One mesh with one model matrix (drawing layout).</summary>
    public void Draw(GpuMesh mesh, RlTexture texture, uint color, bool unlit, in Matrix4x4 modelGl)
    {
        SetUnlit(unlit);
        ref var m = ref Look(false, texture, color);
        Raylib.DrawMesh(mesh.mesh, m, modelGl);
        Recorder?.Mesh(mesh, texture, color, unlit, new ReadOnlySpan<Matrix4x4>(in modelGl), false);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>One mesh whose vertices are already in drawing space (merged scenery): no model matrix per vertex.</summary>
    public void DrawWorld(GpuMesh mesh, RlTexture texture, uint color, bool unlit)
    {
        SetUnlit(unlit);
        ref var m = ref Look(false, texture, color, true);
        Raylib.DrawMesh(mesh.mesh, m, Matrix4x4.Identity);
        Recorder?.Mesh(mesh, texture, color, unlit, new ReadOnlySpan<Matrix4x4>(in identity), false);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>Draws sorted opaque items, instancing runs that share mesh and look.</summary>
    public void DrawSorted(DrawItem[] items, int count)
    {
        int i = 0;
        while (i < count)
        {
            int j = i + 1;
            while (j < count && items[j].SameBatch(items[i])) j++;
            int run = j - i;
            ref var first = ref items[i];
            if (run >= InstanceThreshold && shader is not null)
            {
                if (instanceBuffer.Length < run) instanceBuffer = new Matrix4x4[Math.Max(run, instanceBuffer.Length * 2)];
                for (int k = 0; k < run; k++) instanceBuffer[k] = items[i + k].modelGl;
                SetUnlit(first.unlit);
                ref var m = ref Look(true, first.texture, first.color);
                fixed (Matrix4x4* p = instanceBuffer) Raylib.DrawMeshInstanced(first.mesh.mesh, m, p, run);
                Recorder?.Mesh(first.mesh, first.texture, first.color, first.unlit, instanceBuffer.AsSpan(0, run), true);
                DrawCalls++;
                Triangles += (long)first.mesh.TriangleCount * run;
            }
            else
            {
                for (int k = i; k < j; k++) Draw(items[k].mesh, items[k].texture, items[k].color, items[k].unlit, items[k].modelGl);
            }
            i = j;
        }
    }

    /// <summary>The material of a draw kind, for replaying recorded draws with the same shader.</summary>
    public RlMaterial MaterialFor(bool instanced, RlTexture texture, uint color, bool worldSpace = false)
    {
        return Look(instanced, texture, color, worldSpace);
    }

    public void SetUnlitFor(bool unlit) => SetUnlit(unlit);

    public static uint Pack(Scopeline.Engine.Color c)
    {
        var v = Vector4.Clamp(new Vector4(c.r, c.g, c.b, c.a), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)v.X | ((uint)v.Y << 8) | ((uint)v.Z << 16) | ((uint)v.W << 24);
    }
}
