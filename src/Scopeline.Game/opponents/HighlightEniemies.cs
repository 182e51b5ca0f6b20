// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Highlights the enemies on request.</summary>
public class HighlightEniemies : MonoBehaviour
{
    /// <summary>The HUD's spotter button asks for a highlight.</summary>
    public void SetHighlight(bool pState) { }
}
