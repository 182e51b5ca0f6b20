// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier that moves between cover points and shoots at the other side.</summary>
public class NavTargetShoot : MonoBehaviour
{
    /// <summary>This soldier's bar.</summary>
    public HealthBar? _HealthBar;
    /// <summary>Cover points.</summary>
    public List<Transform> _Targets = new();
    public bool mbIsDead;

    /// <summary>The soldier's shot event.</summary>
    public void SetTargetFire() { }

    public void SetDead(bool pState) => mbIsDead = pState;
}
