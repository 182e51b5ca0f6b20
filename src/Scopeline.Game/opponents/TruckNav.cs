// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A truck driving its route.</summary>
public class TruckNav : MonoBehaviour
{
    public bool mbIsDead;

    public void SetDead(bool pState) => mbIsDead = pState;
}
