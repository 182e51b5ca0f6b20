namespace Scopeline.Engine;

/// <summary>
/// What the window's renderer says about the 3D views' picture: the share of the window's pixels it drew the last
/// frame at (the automatic render scale moves it). A host service; absent when there is no window.
/// </summary>
public interface IRenderScaleReport
{
    /// <summary>The render scale of the last frame drawn, 0.25..1.</summary>
    float RenderScaleInUse { get; }
}
