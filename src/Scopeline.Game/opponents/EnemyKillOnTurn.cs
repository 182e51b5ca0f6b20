// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier armed by a comrade's death raises the alarm when it turns towards the body.</summary>
public class EnemyKillOnTurn : MonoBehaviour
{
    public bool IsDead;

    public void DeadSate(bool pState) => IsDead = pState;
}
