using System.Numerics;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>Receives the draws of a frame as the renderer issues them (for measuring the drawing alone).</summary>
public interface IDrawRecorder
{
    /// <summary>A camera pass starts: its viewport and matrices, the clear colour (alpha 0: no colour clear).</summary>
    void BeginPass(in ViewSetup view, Scopeline.Engine.Color clear);

    /// <summary>One mesh draw; instanced when <paramref name="instanced"/>, with one model matrix per instance.</summary>
    void Mesh(GpuMesh mesh, RlTexture texture, uint color, bool unlit, ReadOnlySpan<Matrix4x4> modelsGl, bool instanced);
}
