using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>Canvases: drawn over every camera, in sorting order.</summary>
public sealed partial class RaylibRenderer
{
    void DrawCanvases(EngineHost host, int screenWidth, int screenHeight)
    {
        SweepLayouts(static o => o is Component c && c);
    }
}
