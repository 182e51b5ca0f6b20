// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A civilian's movement; the shot kills it.</summary>
public class NavCivilienMovement : MonoBehaviour
{
    public bool mbIsDead;
    public bool mbIsAlert;

    /// <summary>Starts the civilian's flight; only the first call counts.</summary>
    public void SetCivilenAlert(bool pState) => mbIsAlert = true;

    public void SetDead(bool pState) => mbIsDead = pState;
}
