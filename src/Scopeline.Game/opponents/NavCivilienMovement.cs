// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A civilian's movement; the shot kills it.</summary>
public class NavCivilienMovement : MonoBehaviour
{
    public bool mbIsDead;

    public void SetDead(bool pState) => mbIsDead = pState;
}
