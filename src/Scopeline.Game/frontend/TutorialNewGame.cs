// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The first-mission hints.</summary>
public class TutorialNewGame : MonoBehaviour
{
    public static TutorialNewGame? instance;

    /// <summary>Look control switched zooming: the zoom hint is done.</summary>
    public void DisabaleZoomIn() { }

    /// <summary>A screen item was selected: the shoot hint is done.</summary>
    public void OffShoot() { }
}
