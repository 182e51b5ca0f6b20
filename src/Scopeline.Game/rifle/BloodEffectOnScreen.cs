// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The fading red screen overlay.</summary>
public class BloodEffectOnScreen : MonoBehaviour
{
    /// <summary>Enables or disables the overlay.</summary>
    public void SeActive(bool pState) => enabled = pState;

    /// <summary>Stops the overlay for a new attempt.</summary>
    public void Reset() { }
}
