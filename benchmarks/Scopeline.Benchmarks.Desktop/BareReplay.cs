using System.Numerics;
using Raylib_cs;
using Scopeline.Desktop;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Benchmarks.Desktop;

/// <summary>
/// Records one frame of the renderer's camera passes and mesh draws, then draws exactly those meshes again with
/// plain library calls and no engine: the floor our frame time is compared with.
/// </summary>
sealed class BareReplay : IDrawRecorder
{
    sealed class Pass
    {
        public ViewSetup view;
        public Scopeline.Engine.Color clear;
        public readonly List<(GpuMesh mesh, RlTexture tex, uint color, bool unlit, Matrix4x4[] models, bool instanced)> draws = new();
    }

    readonly List<Pass> passes = new();
    public readonly List<(Rectangle rect, RlColor color)> rects = new();
    public readonly List<(string text, Vector2 at, float size)> texts = new();
    public bool Recording { get; set; }

    public int DrawCount => passes.Sum(p => p.draws.Count);

    public void BeginPass(in ViewSetup view, Scopeline.Engine.Color clear)
    {
        if (Recording) passes.Add(new Pass { view = view, clear = clear });
    }

    public void Mesh(GpuMesh mesh, RlTexture texture, uint color, bool unlit, ReadOnlySpan<Matrix4x4> modelsGl, bool instanced)
    {
        if (Recording) passes[^1].draws.Add((mesh, texture, color, unlit, modelsGl.ToArray(), instanced));
    }

    /// <summary>One frame: every recorded pass with its draws, then the HUD as flat rectangles and texts.</summary>
    public unsafe void DrawFrame(MeshDrawer drawer, LitShader? shader, in Lighting lighting, Font font, int sw, int sh)
    {
        Raylib.BeginDrawing();
        foreach (var p in passes)
        {
            var v = p.view;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(v.x, v.y, v.width, v.height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(v.x, v.y, v.width, v.height);
            Rlgl.ClearColor((byte)(p.clear.r * 255), (byte)(p.clear.g * 255), (byte)(p.clear.b * 255), 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(v.projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(v.view));
            Rlgl.EnableDepthTest();
            shader?.Apply(lighting, new Vector3(v.eye.X, v.eye.Y, -v.eye.Z));
            foreach (var d in p.draws)
            {
                drawer.SetUnlitFor(d.unlit);
                // Identity draws are the merged scenery: the same world-space form as the renderer's.
                var m = drawer.MaterialFor(d.instanced, d.tex, d.color, !d.instanced && d.models[0].IsIdentity);
                if (d.instanced)
                    fixed (Matrix4x4* ptr = d.models) Raylib.DrawMeshInstanced(d.mesh.mesh, m, ptr, d.models.Length);
                else Raylib.DrawMesh(d.mesh.mesh, m, d.models[0]);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, sw, sh);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, sw, sh, 0, -1, 1)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        foreach (var (r, c) in rects) Raylib.DrawRectangleRec(r, c);
        foreach (var (t, at, size) in texts) Raylib.DrawTextEx(font, t, at, size, 0f, RlColor.White);
        Raylib.EndDrawing();
    }
}
