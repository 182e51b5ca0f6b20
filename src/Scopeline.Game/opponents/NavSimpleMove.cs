// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier that runs once to an escape point.</summary>
public class NavSimpleMove : MonoBehaviour
{
    public bool mbIsDead;

    public void SetDead(bool pState) => mbIsDead = pState;
}
