using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// Draws the host's scene: every enabled camera by depth into its viewport, then the canvases on top.
/// Runs inside the window's frame (between begin and end of drawing).
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    readonly Action<string> log;
    readonly FontLibrary fonts;
    readonly LitShader? shader;

    public RaylibRenderer(string assetsDir, Action<string> log)
    {
        this.log = log;
        fonts = new FontLibrary(assetsDir, log);
        shader = LitShader.Create(log);
    }

    /// <summary>Draw calls issued in the last frame (all cameras and canvases).</summary>
    public int DrawCalls { get; private set; }

    public void Render(EngineHost host)
    {
        DrawCalls = 0;
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
    }

    public void Dispose()
    {
        shader?.Dispose();
        fonts.Dispose();
    }
}
