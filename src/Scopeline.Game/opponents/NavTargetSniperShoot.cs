// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A guard that walks a route and turns on the player once alerted.</summary>
public class NavTargetSniperShoot : MonoBehaviour
{
    public List<Transform> _Target = new();
    public bool mbIsDead;
    public bool mbIsAlert;

    /// <summary>Takes its route from the level rules.</summary>
    public void SetLevelParent(List<Transform> pTargets) => _Target = pTargets;

    /// <summary>The player fired: the guard becomes alert.</summary>
    public void SetTargetSniper() => mbIsAlert = true;

    public void SetDead(bool pState) => mbIsDead = pState;
}
