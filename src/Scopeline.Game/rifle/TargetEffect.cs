// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The hit marker of the HUD.</summary>
public class TargetEffect : MonoBehaviour
{
    /// <summary>Starts the hit marker.</summary>
    public void SetTargetEffect(bool state) { }
}
