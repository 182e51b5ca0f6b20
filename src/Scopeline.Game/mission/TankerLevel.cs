// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The stationary shooters of the fixed-layout environment's fourth level.</summary>
public class TankerLevel : MonoBehaviour
{
    /// <summary>Turns every shooter on the player.</summary>
    public void SetTargetToPlayer() { }
}
