// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A squad soldier's mover.</summary>
public class Navigation : MonoBehaviour
{
    public bool _IsCaptin;
    public int _TeamId;
    public int _DestinationId;
    public bool mbIsDead;

    public void SetDead(bool pState) => mbIsDead = pState;
}
