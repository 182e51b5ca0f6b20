// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Keeps a soldier's part aimed at a target until the soldier dies.</summary>
public class lookAt : MonoBehaviour
{
    public Transform? _Target;
    public bool IsDead;

    public void SetDead(bool pState) => IsDead = pState;
}
